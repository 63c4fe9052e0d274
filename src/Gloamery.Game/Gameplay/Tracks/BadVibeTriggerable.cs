using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Gameplay;

/// <summary>
/// A threat that piles up bad vibes and scares unless all of them have been shaken off. No score track selects it: it
/// comes into a level as the element of a skin, under a plain monster track.
/// </summary>
public sealed class BadVibeTriggerable : MonsterTriggerableElement
{
    public const int MAX_SHAKE_COUNT = 8;

    private int currentShakeCount;
    private int remainingBadVibeCount;
    private (Vector3 Position, Quaternion Rotation) wrapperHome;
    private (Vector3 Position, Quaternion Rotation) heroHome;

    /// <summary>A bad vibe has come, or one has been shaken off; the stage shows how many are left.</summary>
    public event Action<int>? OnBadVibesChanged;

    /// <summary>A shake that counted, with the shakes that the present bad vibe has taken so far.</summary>
    public event Action<int>? OnShaken;

    public int RemainingBadVibes => remainingBadVibeCount;

    public int ShakesTaken => currentShakeCount;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Map(Action.APPEAR, new AppearTriggerableAction(ScreenPosition.MID))
                .Map(Action.ADD_BAD_VIBE, new ParamTriggerableAction(1))
                .Map(Action.END_BAD_VIBE, new AttackTriggerableAction(null))
        );

    public override void init()
    {
        base.init();
        if (monsterWrapper is { } wrapper)
            wrapperHome = (wrapper.LocalPosition, wrapper.LocalRotation);
        heroHome = (virtualPurrkin.LocalPosition, virtualPurrkin.LocalRotation);
    }

    /// <summary>It stays on stage from one round to the next, so a scare's staging is undone when it has passed.</summary>
    public override void AfterScare()
    {
        base.AfterScare();
        monsterWrapper?.LocalPosition = wrapperHome.Position;
        monsterWrapper?.LocalRotation = wrapperHome.Rotation;
        (virtualPurrkin.LocalPosition, virtualPurrkin.LocalRotation) = heroHome;
        if (dollFirstPos is { } doll)
            SetVirtualDollPositionAndRotation(doll);
        virtualCamera.clearPOVs();
        virtualCamera.setBasePos(cameraBasePos, suddenTransition: false);
        virtualCamera.addPointOfView(basePOV, suddenTransition: false);
        AnimateHero(HeroState.Stand);
    }

    public override void reset()
    {
        base.reset();
        ClearScared();
        currentShakeCount = remainingBadVibeCount = 0;
        OnBadVibesChanged?.Invoke(0);
    }

    /// <summary>Nothing else answers a bad vibe, so shaking is what the player may do while it is on stage.</summary>
    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        EnableAction(PlayerCtrl.PlayerAction.Shake);
        AnimateHero(HeroState.Stand);
        AnimateDoll(DollState.Float);
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Managers.renderManager.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DEFAULT, Beats(4));
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        remainingBadVibeCount += (int)param!;
        OnBadVibesChanged?.Invoke(remainingBadVibeCount);
        // Left and right in turn shake it off, so both sides light up.
        ShowHint(InputManager.ACTION_LIGHT_ATTACK_LEFT, noteEvent);
        ShowHint(InputManager.ACTION_LIGHT_ATTACK_RIGHT, noteEvent);
        AnimateHero(HeroState.BodyTension);
    }

    public override void attack(object? param, NoteSongEvent noteEvent) =>
        scareIfMonsterIsAbleToDoSo(remainingBadVibeCount > 0);

    public override void shake(Vector3 direction)
    {
        if (IsDefeated() || scared || remainingBadVibeCount == 0)
            return;
        AnimateHero(direction.X < 0 ? HeroState.WaveLeft : HeroState.WaveRight, 0.05f);
        if (++currentShakeCount < MAX_SHAKE_COUNT)
        {
            OnShaken?.Invoke(currentShakeCount);
            return;
        }

        currentShakeCount = 0;
        OnShaken?.Invoke(MAX_SHAKE_COUNT);
        OnBadVibesChanged?.Invoke(--remainingBadVibeCount);
        if (remainingBadVibeCount == 0)
            defeated();
        else
            Managers.soundManager.playSound("CarQuickHorn", 1, 0);
    }

    public override void defeated()
    {
        base.defeated();
        Managers.soundManager.playSound("BalloonBurst", 1, 0);
        AnimateDoll(DollState.Celebration);
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        Managers.soundManager.playSound("PigeonAttack", 1, 0);
    }

    public static class Action
    {
        public const int APPEAR = 59;
        public const int ADD_BAD_VIBE = 60;
        public const int END_BAD_VIBE = 61;
    }
}

namespace Gloamery.Game.Monsters;

/// <summary>What the boss lends her modes: her windows, her notes, her scares and the hero's marker.</summary>
public sealed partial class EvilMotherTriggerableElement
{
    // Her modes' stages stand hundreds of units apart; no mark within one is this far from another.
    private const float OtherStageDistance = 100;

    public void setVulnerabilityFromMode(Vulnerability vulnerability, NoteSongEvent originalNoveEvent) =>
        OpenWindow(vulnerability, originalNoveEvent);

    public bool isVulnerableFromMode(Vulnerability vulnerability) => isVulnerableTo(vulnerability);

    public bool IsDefeatedFromMode() => IsDefeated();

    public bool IsCurrentVulnerabilityDefeatedFromMode() => IsCurrentVulnerabilityDefeated();

    public void ClearVulnerabilityFromMode() => ClearCurrentVulnerability();

    public void DefeatedFromMode() => defeated();

    public void applyNotesFromMode() => CheckAndApplyNotesForCurrentTime();

    public void ForceApplyNotesPerfectFromMode() => ForceApplyNotesPerfect();

    public void AttackAvoided() => MonsterAttackAvoided();

    public bool doScareIf(bool condition, double scareDuration) => scareIfMonsterIsAbleToDoSo(condition, scareDuration);

    public void fakeScare(double scareDuration) => doFakeScare(scareDuration);

    /// <summary>Sends the hero to a mark; on another mode's stage, hundreds of units off, he is there at once.</summary>
    public void SetPurrkinPos(SceneObject target)
    {
        var onAnotherStage = Vector3.Distance(virtualPurrkin.Position, target.Position) > OtherStageDistance;
        SetVirtualPurrkinPositionAndRotation(target);
        if (onAnotherStage)
            purrkinFollowSpeed = CUTSCENE_SPEED;
    }

    public SceneObject GetVirtualDollFromMode() => virtualDoll;

    public SceneObject getVirtualPurrkin() => virtualPurrkin;

    /// <param name="cut">False lets the camera take the shot's point of view in its own time.</param>
    public void PlayAmbientCamera(
        SequencePlayer director,
        PointOfView pointOfView,
        Sequence shot,
        bool loop,
        bool cut = true
    ) => PlayAmbientCam(director, pointOfView, shot, loop, cut);

    public void PlaceForAmbientCamera(
        SequencePlayer director,
        PointOfView pointOfView,
        Sequence shot,
        float transitionDuration
    ) => PlaceForAmbientCam(director, pointOfView, shot, transitionDuration);

    /// <summary>Asks the hero's animator for a state, for this element.</summary>
    public void AnimateHeroFromMode(string animation, float transitionInSec = 0) =>
        AnimateHero(animation, transitionInSec);

    /// <summary>The hero's own point of view, which the modes add to their cameras.</summary>
    public PointOfView HeroPointOfView => Hero.getPointOfView();

    public void ForceHeroAnimation(string animation) => Hero.GetAnimationCtrl().ForceAnimate(animation, 0);

    /// <summary>The sound of her catching the hero, over the scare of every mode.</summary>
    public void PlayCatchSound() => Managers.soundManager.PlaySoundOneShot("EvilMotherAttack");

    /// <summary>Plays a reaction at once, when the device's latency lets it help.</summary>
    public static void PlayReaction(string soundName) => PlayNow(soundName);

    /// <summary>Seconds that a number of beats lasts at the present tempo.</summary>
    public static float BeatsInSeconds(float count) => Beats(count);
}

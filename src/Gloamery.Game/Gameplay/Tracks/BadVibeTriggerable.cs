namespace Gloamery.Game.Gameplay;

/// <summary>A threat that piles up bad vibes and scares unless all of them have been shaken off. No score track selects it.</summary>
public sealed class BadVibeTriggerable : MonsterTriggerableElement
{
    public const int MAX_SHAKE_COUNT = 8;

    private int currentShakeCount;
    private int remainingBadVibeCount;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Map(Action.APPEAR, new AppearTriggerableAction(ScreenPosition.MID))
                .Map(Action.ADD_BAD_VIBE, new ParamTriggerableAction(1))
                .Map(Action.END_BAD_VIBE, new AttackTriggerableAction(null))
        );

    public override void reset()
    {
        base.reset();
        ClearScared();
        currentShakeCount = remainingBadVibeCount = 0;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Managers.renderManager.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DEFAULT, Beats(4));
    }

    public override void param(object? param, NoteSongEvent noteEvent) => remainingBadVibeCount += (int)param!;

    public override void attack(object? param, NoteSongEvent noteEvent) =>
        scareIfMonsterIsAbleToDoSo(remainingBadVibeCount > 0);

    public override void shake(Vector3 direction)
    {
        if (IsDefeated() || scared || remainingBadVibeCount == 0 || ++currentShakeCount < MAX_SHAKE_COUNT)
            return;

        currentShakeCount = 0;
        if (--remainingBadVibeCount == 0)
            defeated();
        else
            Managers.soundManager.playSound("CarQuickHorn", 1, 0);
    }

    public override void defeated()
    {
        base.defeated();
        Managers.soundManager.playSound("BalloonBurst", 1, 0);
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

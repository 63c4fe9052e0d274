using System.Collections;

namespace Gloamery.Game.Gameplay;

/// <summary>Cuts the song short when the hero runs out of health, and shows him waking up. Its shot opens the game-over screen.</summary>
public sealed class GameOverTriggerableElement : SeqTriggerableElement
{
    public const string TRIGGERABLE_ID = "GameOver";

    private const string BossLevelId = "lvl-evil-mother";
    private const int FirstShotNote = 1;
    private const int LeadInQuarterBeats = 2;

    public SequencePlayer ambientDirector { get; set; } = null!;

    public PointOfView ambientPOV { get; set; } = null!;

    /// <summary>The long shot, shown once a run for each kind of shadow.</summary>
    public Sequence ambientLookAtCorridor1Shot { get; set; } = null!;

    public Sequence ambientShortGameOverShot { get; set; } = null!;

    /// <summary>Gives the shadow, the sky and the window light of the long shot the boss's look (true) or the usual one.</summary>
    public Action<bool> DressLongShot { get; set; } = null!;

    public override string GetTriggerableId() => TRIGGERABLE_ID;

    public override void init()
    {
        base.init();
        CurrentPlayer.OnWakeUp += OnWakeUp;
    }

    public override void end()
    {
        base.end();
        CurrentPlayer.OnWakeUp -= OnWakeUp;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionBlackAmbient(RenderManager.BackgroundColors.DARK, transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        // An element that could not disappear has not handed the stage over.
        var manager = Managers.triggerableManager;
        if (manager.currentTriggerable != this)
            manager.setCurrentTriggerable(new(id, Managers.trackManager.GetCurrentQuarterBeat(), FirstShotNote));

        base.appear(param, noteEvent);
        Render.EnableRealWorldEffects();
        Managers.gameManager.StopSong();
        Managers.uIManager.HideInterface();
        Managers.timeManager.SetTimescaleTo1();
        PlayAmbientCam(ambientDirector, ambientPOV, ChooseShot(), loop: false);
    }

    private Sequence ChooseShot()
    {
        var shown = PerRun<Shown>.Value;
        var evil = Managers.resourceManager.currentLevelManifest?.id == BossLevelId;
        if (shown.Standard && (shown.EvilMother || !evil))
            return ambientShortGameOverShot;

        DressLongShot(evil);
        shown.EvilMother |= evil;
        shown.Standard |= !evil;
        return ambientLookAtCorridor1Shot;
    }

    private void OnWakeUp()
    {
        CurrentPlayer.OnWakeUp -= OnWakeUp;
        SaveStateManager.PlayerData.LoseLife();
        SaveStateManager.savePlayerDataChanges();
        StartRoutine(TakeOverAfterScare());
    }

    // Waits, so that nothing that the scare or the lost game still does can undo the take-over.
    private IEnumerator TakeOverAfterScare()
    {
        var manager = Managers.triggerableManager;
        ClearSong();
        yield return Wait.Until(() =>
            !manager.Elements.Any(element => element is MonsterTriggerableElement { isScaring: true })
        );
        ClearSong();

        var at = Managers.trackManager.GetCurrentQuarterBeat() + LeadInQuarterBeats;
        if (manager.currentTriggerable is { appeared: true } current && current.FindDisappearNote() is { } disappear)
            Managers.songManager.AddDynamicSongEvents(
                [new NoteSongEvent(at, disappear, current.id)],
                "before-disappear"
            );
        Managers.songManager.AddDynamicSongEvents([new NoteSongEvent(at, FirstShotNote, id)], "game-over");
        if (Managers.trackManager.IsStopped())
            Managers.gameManager.AfterScare();
    }

    private static void ClearSong()
    {
        Managers.triggerableManager.DropHeldActions();
        Managers.triggerableManager.ClearTriggerableAppearancesByQuarterBeat();
        Managers.songManager.ClearAllSongEvents();
    }

    private sealed class Shown
    {
        public bool Standard { get; set; }

        public bool EvilMother { get; set; }
    }
}

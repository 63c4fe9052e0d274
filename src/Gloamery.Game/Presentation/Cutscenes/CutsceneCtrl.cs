namespace Gloamery.Game.Presentation;

/// <summary>The root of a cutscene, beside its sequence player. The sequence's clips and signals call it.</summary>
public sealed class CutsceneCtrl : Component
{
    private InputManager? input;

    public bool skippable { get; init; } = true;

    /// <summary>The dialog lines: one text for each language, whose name ends in the language's code.</summary>
    public IReadOnlyList<(string Name, string Text)> textAssets { get; init; } = [];

    private SequencePlayer Director => Object.Get<SequencePlayer>();

    public bool IsSkippable() => skippable;

    public void Dialog(int line) => Managers.uIManager.ShowDialog(line, autohide: true, waitForCutscenePause: false);

    public void DialogNoAutohide(int line) =>
        Managers.uIManager.ShowDialog(line, autohide: false, waitForCutscenePause: false);

    /// <summary>Holds the cutscene until the player dismisses the line on screen; with none there, it plays on.</summary>
    public void PauseDayCutscene()
    {
        Director.Pause();
        Run(PlayOnWithoutDialog());
    }

    public void OnSkipDialog()
    {
        if (Managers.uIManager.IsAnyDialogOpen() && Managers.uIManager.CloseBottomDialogIfCompleted())
            Director.Resume();
    }

    public void ShowGameOverScreen() => Managers.uIManager.ShowGameOverScreen();

    public void EndCutscene() => Managers.cutsceneManager.FinishCutscene();

    protected override void OnCreate() => LocalizationManager.ExtractDialogDataFromTextAssets(textAssets);

    protected override void OnStart()
    {
        input = Managers.Find<InputManager>();
        input?.OnSkipDialog += OnSkipDialog;
    }

    protected override void OnDestroy() => input?.OnSkipDialog -= OnSkipDialog;

    private System.Collections.IEnumerator PlayOnWithoutDialog()
    {
        yield return Wait.Until(() => !Managers.uIManager.IsAnyDialogOpen());
        Director.Resume();
    }
}

using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>The picture that covers the screen while something loads: a hint, the controls in use and a spinner.</summary>
public sealed class UITransitionOverlapCtrl : UIPanelCtrl
{
    public const float TRANSITION_OVERLAP_DURATION_IN_SECONDS = 0.5f;

    private string? writtenForScheme;

    public enum HintType
    {
        None = 0,
        GameTitle = 1,
        MainMenu = 2,
        InGame = 3,
    }

    public required SceneObject gameTitleLayout { get; init; }

    /// <summary>In the order in which they take turns.</summary>
    public required List<SceneObject> inGameLayouts { get; init; }

    public required List<SceneObject> mainMenuLayouts { get; init; }

    /// <summary>Layouts that make sense only with the touch controller.</summary>
    public required IReadOnlyList<SceneObject> touchSchemeLayouts { get; init; }

    public required SceneObject spinner { get; init; }
    public required UIText tapToContinue { get; init; }
    public required UIText schemeText { get; init; }
    public required UIImage schemeIcon { get; init; }

    /// <summary>By the id of the control scheme.</summary>
    public required IReadOnlyDictionary<string, Sprite> SchemeSprites { get; init; }

    public required IReadOnlyList<UIImage> imagesToReplaceWithStepActionIcon { get; init; }

    /// <summary>
    /// Written each time that their layout is shown: the overlay can be older than the language pack, and the keys
    /// that a text names can change.
    /// </summary>
    public required IReadOnlyList<(UIText Label, Func<string> Text)> HintTexts { get; init; }

    public Task DisplayHint(HintType h)
    {
        HideAllLayouts();
        GetLayout(h)?.SetActive(true);
        spinner.SetActive(true);
        tapToContinue.Object.SetActive(false);
        WriteTexts();
        return FadeTo(1);
    }

    public Task Hide() => FadeTo(0);

    public bool IsHidden() => canvasGroup.Alpha == 0;

    public void ReadyToContinue()
    {
        spinner.SetActive(false);
        tapToContinue.Object.SetActive(true);
        WriteTexts();
    }

    public void PressedContinue(bool stillLoading)
    {
        spinner.SetActive(stillLoading);
        tapToContinue.Object.SetActive(false);
    }

    /// <summary>The prompt follows the device that the player takes up.</summary>
    public override void execute(float deltaTime)
    {
        if (
            tapToContinue.IsLive
            && Managers.Find<InputManager>() is { } input
            && input.GetCurrentSchemeId() != writtenForScheme
        )
            WriteTexts();
    }

    public void HideAllLayouts()
    {
        foreach (var layout in inGameLayouts.Concat(mainMenuLayouts).Append(gameTitleLayout))
            layout.SetActive(false);
    }

    public SceneObject? GetLayout(HintType h) =>
        h switch
        {
            HintType.GameTitle => gameTitleLayout,
            HintType.MainMenu => ShiftLayouts(mainMenuLayouts),
            HintType.InGame => ShiftLayouts(inGameLayouts),
            _ => null,
        };

    /// <summary>Rotates the list to the next layout that suits the controller, and answers with that one.</summary>
    public SceneObject? ShiftLayouts(List<SceneObject> layouts)
    {
        for (var tries = layouts.Count; tries > 0; tries--)
        {
            layouts.Add(layouts[0]);
            layouts.RemoveAt(0);
            if (!touchSchemeLayouts.Contains(layouts[^1]) || Managers.inputManager.IsTouchControllerRunning())
                break;
        }
        return layouts.LastOrDefault();
    }

    private void WriteTexts()
    {
        var input = Managers.inputManager;
        var hasLanguage = LocalizationManager.AreLocalizationResourcesLoaded();
        schemeText.Text = hasLanguage
            ? LocalizationManager.getString("input.scheme.using", LocalizationManager.GetCurrentSchemeLocalizedName())
            : "";
        tapToContinue.Text = hasLanguage
            ? LocalizationManager.GetStringInputMode("common", "pressSubmitToContinue")
            : "";
        writtenForScheme = input.GetCurrentSchemeId();
        schemeIcon.Sprite = SchemeSprites.GetValueOrDefault(writtenForScheme) ?? schemeIcon.Sprite;
        foreach (var (label, text) in HintTexts.Where(hint => hint.Label.IsLive))
            label.Text = hasLanguage ? text() : "";
        foreach (var image in imagesToReplaceWithStepActionIcon.Where(image => image.IsLive))
            image.Sprite = input.GetActionIcon("Step", 0);
    }

    /// <summary>Steered by the frame and not by a tween, which a change of scene would cancel halfway.</summary>
    private Task FadeTo(float alpha)
    {
        StopAllRoutines();
        Run(Fade(canvasGroup.Alpha, alpha, Time.Real));
        return Delay.Milliseconds((int)(TRANSITION_OVERLAP_DURATION_IN_SECONDS * 1000));
    }

    private IEnumerator Fade(float from, float to, double startedAt)
    {
        // The screen below must not take a second click while it is being covered.
        canvasGroup.BlocksPointer = canvasGroup.BlocksPointer || to > 0;
        for (var t = 0f; t < 1; t = (float)(Time.Real - startedAt) / TRANSITION_OVERLAP_DURATION_IN_SECONDS)
        {
            canvasGroup.Alpha = float.Lerp(from, to, t);
            yield return null;
        }
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (to, to > 0);
    }
}

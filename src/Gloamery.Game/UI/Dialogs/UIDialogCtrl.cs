using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>A box that types a line out letter by letter, with the speeds and pauses of its markup.</summary>
public sealed class UIDialogCtrl : UIElementCtrl, ITypingState
{
    public const string DOLL_SPEAKER = "doll";
    public const string MONSTER_SPEAKER = "monster";
    public const string EVIL_MOTHER_SPEAKER = "mother";
    public const string FULL = "full";

    private const float FadeSeconds = 0.125f;

    // Imported levels bring their own markup, which must not be able to hold a line up for good.
    private const float FastestSpeed = 0.001f;
    private const float SlowestSpeed = 2;
    private const float LongestPause = 10;

    private const float ScrollSeconds = 0.2f;

    private Queue<ExpressionUtil.Expression> currentActionExpressions = [];
    private DialogData? line;
    private string? currentDialogId;
    private bool isAutohide;
    private bool waitForCutscenePause;
    private AutoHideDelays currentAutoHideDelay = AutoHideDelays.NONE;
    private Routine? currentAutoHideRoutine;
    private bool opened;
    private bool transition;
    private float currentScrollvalue = 1;
    private int scrolltween = -1;

    /// <summary>The whole line is visible; carries whether it hides itself and whether it waits for a song pause.</summary>
    public event Action<bool, bool>? OnDialogComplete;

    /// <summary>Carries the line's key and whether it was to hide itself.</summary>
    public event Action<string?, bool>? OnDialogClosed;

    public enum AutoHideDelays
    {
        SUDDEN = 0,
        NORMAL = 1,
        FAST = 2,
        NONE = 3,
    }

    public required UIText textDialog { get; init; }
    public required UIGroup canvasGroup { get; init; }
    public UIText? textSpeaker { get; init; }

    /// <summary>Hidden for a line without a speaker.</summary>
    public SceneObject? NameTag { get; set; }

    public UIScrollBar? scrollbar { get; init; }

    /// <summary>The lines that the box shows at once: typing scrolls by whole lines once it goes past them.</summary>
    public int VisibleLines { get; init; } = 2;

    /// <summary>Shown only for the doll, in her chosen skin.</summary>
    public UIImage? speakerImage { get; init; }

    public DialogSpeaker? Speaker { get; private set; }

    /// <summary>Seconds for each character.</summary>
    public float CurrentSpeed
    {
        get;
        set => field = value > 0 ? Math.Clamp(value, FastestSpeed, SlowestSpeed) : field;
    } = 0.025f;

    public float CurrentPause
    {
        get;
        set => field = value > 0 ? MathF.Min(value, LongestPause) : 0;
    }

    public float TimeSpeedCounts { get; set; }

    public float TimePauseCounts { get; set; }

    public bool IsOpened() => opened;

    /// <summary>A line is on show that nobody waits for: it hides itself.</summary>
    public bool IsHidingItself => opened && isAutohide;

    public bool HasDialogData() => opened;

    public bool isDialogPaused() => TimePauseCounts < CurrentPause;

    public bool isCompleted() => textDialog.VisibleCharacters >= textDialog.CharacterCount;

    /// <summary>Replaces the line on show, which then raises no closed event.</summary>
    public void displayDialog(
        DialogData dialogData,
        bool isAutohide,
        bool waitForCutscenePause,
        AutoHideDelays autoHideDelay
    )
    {
        (this.isAutohide, this.waitForCutscenePause, currentAutoHideDelay) = (
            isAutohide,
            waitForCutscenePause,
            autoHideDelay
        );
        (line, currentDialogId, CurrentPause) = (dialogData, dialogData.DialogId, 0);
        ShowSpeaker(dialogData.Speaker);
        show();
        var parsed = ExpressionUtil.parseMsg(dialogData.SourceMessage ?? "", []);
        (textDialog.Text, textDialog.VisibleCharacters) = (parsed.parsedMessage, 0);
        currentActionExpressions = new(parsed.actionExpressions);
        ScrollToTop();
        UISystem.Current.Invalidate();
        checkActionExpressions();
    }

    /// <summary>
    /// Writes the line on show anew for the device now in use, whose keys and wording it may name. What was typed
    /// stays typed, and a complete line stays complete without telling anyone again.
    /// </summary>
    public void Reword()
    {
        if (!opened || line is null)
            return;
        var (typed, wasCompleted) = (textDialog.VisibleCharacters, isCompleted());
        var parsed = ExpressionUtil.parseMsg(line.SourceMessage ?? "", []);
        if (parsed.parsedMessage == textDialog.Text)
            return;
        textDialog.Text = parsed.parsedMessage;
        UISystem.Current.Invalidate();
        textDialog.VisibleCharacters = wasCompleted ? int.MaxValue : Math.Min(typed, textDialog.CharacterCount);
        currentActionExpressions = wasCompleted
            ? []
            : new(parsed.actionExpressions.Where(action => action.index > typed));
        scrollLine();
        if (!wasCompleted && isCompleted())
            Complete();
    }

    public void show()
    {
        ascend(hide: false);
        cancelAutohide();
    }

    public void close(bool dispatchEvent)
    {
        if (!opened)
            return;
        ascend(hide: true);
        cancelAutohide();
        var closedId = currentDialogId;
        (currentDialogId, line) = (null, null);
        if (dispatchEvent)
            OnDialogClosed?.Invoke(closedId, isAutohide);
    }

    /// <summary>Shows the rest of the line at once.</summary>
    public void skip()
    {
        currentActionExpressions.Clear();
        addNewCharToDialog(textDialog.CharacterCount - textDialog.VisibleCharacters);
    }

    public void cancelAutohide() => currentAutoHideRoutine?.Stop();

    public override void execute(float deltaTime)
    {
        if (!opened || transition || isCompleted())
            return;
        if (!isDialogPaused())
        {
            checkAddChar();
            TimeSpeedCounts += deltaTime;
        }
        TimePauseCounts += deltaTime;
    }

    protected override void OnCreate() => (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (0, false);

    private void checkAddChar()
    {
        while (TimeSpeedCounts >= CurrentSpeed && !isCompleted())
        {
            TimeSpeedCounts -= CurrentSpeed;
            if (!checkActionExpressions())
                addNewCharToDialog(1);
        }
    }

    /// <summary>Applies the next action if typing has reached it, one character early: a pause follows its mark.</summary>
    private bool checkActionExpressions()
    {
        if (!currentActionExpressions.TryPeek(out var action) || textDialog.VisibleCharacters < action.index - 1)
            return false;
        ExpressionUtil.processActionExpression(currentActionExpressions.Dequeue(), this);
        return true;
    }

    private void addNewCharToDialog(int amount)
    {
        if (isCompleted())
            return;
        var typed = textDialog.CodePointAt(textDialog.VisibleCharacters);
        textDialog.VisibleCharacters += amount;
        if (textDialog.VisibleCharacters % 2 == 0 && typed != '.')
            PlayVoice();
        scrollLine();
        if (isCompleted())
            Complete();
    }

    private void Complete()
    {
        // Started first, so that a listener that shows the next line also cancels it.
        if (currentAutoHideDelay != AutoHideDelays.NONE)
            currentAutoHideRoutine = Run(
                autoHide(
                    currentAutoHideDelay switch
                    {
                        AutoHideDelays.NORMAL => 3,
                        AutoHideDelays.FAST => 1.5f,
                        _ => 0,
                    }
                )
            );
        OnDialogComplete?.Invoke(isAutohide, waitForCutscenePause);
    }

    private IEnumerator autoHide(float delay)
    {
        yield return new CustomWaitForSeconds(delay);
        close(true);
    }

    /// <summary>Eases the text up by a line whenever typing begins a line below those in sight.</summary>
    private void scrollLine()
    {
        if (scrollbar is null)
            return;
        UISystem.Current.Refresh();
        var linesPassed = textDialog.LineOf(textDialog.VisibleCharacters) + 1 - VisibleLines;
        if (linesPassed <= 0)
        {
            ScrollToTop();
            return;
        }
        var target = 1 - (float)linesPassed / (textDialog.LineCount - VisibleLines);
        if (target == currentScrollvalue)
            return;
        currentScrollvalue = target;
        TweenUtils.cancel(scrolltween);
        scrolltween = TweenUtils
            .value(scrollbar.Object, scrollbar.Value, target, ScrollSeconds)
            .WithEase(Ease.InOutQuad)
            .OnStep(value => scrollbar.Value = value)
            .Id;
    }

    private void ScrollToTop()
    {
        TweenUtils.cancel(scrolltween);
        currentScrollvalue = 1;
        scrollbar?.Value = 1;
    }

    private void ascend(bool hide)
    {
        (opened, transition) = (!hide, true);
        TweenUtils.cancel(canvasGroup.Object);
        canvasGroup.Fade(canvasGroup.Alpha, hide ? 0 : 1, FadeSeconds).OnComplete(() => transition = false);
    }

    private void ShowSpeaker(DialogSpeaker? speaker)
    {
        Speaker = speaker;
        textSpeaker?.Text = NameOf(speaker);
        NameTag?.SetActive(textSpeaker?.Text != "");
        var isDoll = speaker?.originalName == DOLL_SPEAKER;
        speakerImage?.Object.SetActive(isDoll);
        if (isDoll && speakerImage is not null)
            speakerImage.Sprite =
                Managers.Find<ResourceManager>()?.GetBundleLargeSprite(SaveStateManager.PlayerData.ds)
                ?? speakerImage.Sprite;
    }

    /// <summary>Dialog files name their speakers by the English words that route them, which are not for showing.</summary>
    private static string NameOf(DialogSpeaker? speaker) =>
        speaker?.speakerName is DOLL_SPEAKER or MONSTER_SPEAKER or EVIL_MOTHER_SPEAKER or "narrator"
            ? LocalizationManager.getString("dialog.speaker." + speaker.speakerName)
            : speaker?.speakerName ?? "";

    private void PlayVoice()
    {
        var voice = Speaker?.originalName switch
        {
            DOLL_SPEAKER => "DollVoice",
            MONSTER_SPEAKER => "MonsterVoice",
            EVIL_MOTHER_SPEAKER => "EvilMotherVoice",
            _ => null,
        };
        if (voice is not null)
            Managers.Find<SoundManager>()?.PlayVoiceOneShot(voice);
    }
}

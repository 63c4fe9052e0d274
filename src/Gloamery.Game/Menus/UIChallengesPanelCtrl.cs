namespace Gloamery.Game.Menus;

/// <summary>
/// Every challenge that has not expired, after the stone that breaks into today's one while there is none yet. It
/// keeps its place in the list while the player looks at a challenge or plays it.
/// </summary>
public sealed class UIChallengesPanelCtrl : UIPanelCtrl
{
    /// <summary>The list's scroll position while the panel is left, for when it comes back.</summary>
    public static float scrollbarValue
    {
        get => PerRun<ListScroll>.Value.Position;
        private set => PerRun<ListScroll>.Value.Position = value;
    }

    /// <summary>Makes an object with a <see cref="UIChallengeButtonCtrl"/>.</summary>
    public required Template challengeButtonTemplate { get; init; }
    public required SceneObject buttonsWrapper { get; init; }
    public required UIChallengeDetailPanelCtrl challengeDetailPanelCtrl { get; init; }
    public required UIScrollBar scrollbar { get; init; }
    public UIChallengesMiniPanelCtrl? miniPanelCtrl { get; init; }

    public UIChallengeButtonCtrl? newChallengeButton { get; private set; }

    /// <summary>The challenge whose page was opened last, which keeps the focus when the list comes back.</summary>
    private string? lookedAt;

    public IEnumerable<UIChallengeButtonCtrl> Buttons =>
        buttonsWrapper.Children.Select(child => child.Find<UIChallengeButtonCtrl>()).OfType<UIChallengeButtonCtrl>();

    public override void open(object? parameter)
    {
        base.open(parameter);
        // Back from a challenge's level: the way back has been taken, and must not steer the screens that follow.
        string? played = null;
        if (SceneUtils.param is MainMenuManager.MainMenuTransitionParam back && back.sectionName == Object.Name)
        {
            played = back.bundleOrChallengeId;
            SceneUtils.ClearParameter();
        }
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        foreach (var button in Buttons)
            button.OnOpenChallengeDetail -= OnOpenChallengeDetail;
        buttonsWrapper.DestroyChildren();
        newChallengeButton = null;
        if (ChallengeUtils.IsChallengeGenerationAvailable())
        {
            newChallengeButton = Add();
            newChallengeButton.SetAsGenerationChallengeButton();
        }
        foreach (var challenge in ChallengeUtils.GetUnexpiredChallenges())
            Add().SetData(challenge);
        Managers.notificationManager.AddAdviceNotification(
            "challenge-welcome-message",
            LocalizationManager.getString("challenge.welcomeMessage.title"),
            LocalizationManager.getString("challenge.welcomeMessage.body")
        );
        var focused = played ?? lookedAt;
        lastFocusCursor = (
            Buttons.FirstOrDefault(button => focused is not null && button.challenge?.id == focused)
            ?? Buttons.FirstOrDefault()
        )?.Object;
        scrollbar.Value = scrollbarValue;
    }

    public override void back(object? parameter)
    {
        scrollbarValue = scrollbar.Value;
        base.back(parameter);
    }

    public void OnOpenChallengeDetail(ChallengeUtils.ChallengeUIInfoData challenge)
    {
        scrollbarValue = scrollbar.Value;
        lookedAt = challenge.id;
        goToWithoutAnimation(challengeDetailPanelCtrl, challenge);
    }

    private UIChallengeButtonCtrl Add()
    {
        var button = challengeButtonTemplate.Instantiate<UIChallengeButtonCtrl>(buttonsWrapper);
        button.OnOpenChallengeDetail += OnOpenChallengeDetail;
        return button;
    }

    /// <summary>A new game starts with the list at its beginning.</summary>
    private sealed class ListScroll
    {
        public float Position { get; set; }
    }
}

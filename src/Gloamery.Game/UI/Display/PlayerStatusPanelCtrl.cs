namespace Gloamery.Game.UI;

/// <summary>What the player sees over a level: health, shield, progress, hints and the flash of each answer.</summary>
public sealed class PlayerStatusPanelCtrl : UIPanelCtrl
{
    public static readonly Color PLAYER1_COLOR = new(1, 0.6868738f, 0);
    public static readonly Color PLAYER2_COLOR = new(0, 0.4612613f, 1);

    private const ushort PerfectAnswer = 2;
    private const float HideSeconds = 0.25f;

    private PlayerCtrl? player;
    private SongManager? song;
    private InputManager? input;

    public required UIGroup hideUICanvasGroup { get; init; }

    /// <summary>One for each amount of health, from 1 up.</summary>
    public required IReadOnlyList<Sprite> hpSprites { get; init; }

    public required UIImage hpImage { get; init; }
    public required SceneObject guardShieldIcon { get; init; }

    /// <summary>Its parent is the whole bar, which is hidden for a song without an end.</summary>
    public required UIImage levelSongProgress { get; init; }

    public required NotesPanelCtrl notesPanel { get; init; }
    public required UIGraphic rightTapSprite { get; init; }
    public required UIGraphic rightTapHorizontalSprite { get; init; }
    public required Color nonPerfectInteractionColor { get; init; }
    public required RhythmGuide Guide { get; init; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public static Color GetPlayerColor(int playerIndex) => playerIndex == 0 ? PLAYER1_COLOR : PLAYER2_COLOR;

    public void Show() => FadeTo(1);

    public void Hide() => FadeTo(0);

    public void ShowRhythmGuide(bool show) => Guide.Object.SetActive(show);

    public void addHint(string? actionName, int playerIndex, ScreenPosition position) =>
        Guide.Add(actionName, null, playerIndex, position);

    public void addHint(Sprite? sprite, int playerIndex, ScreenPosition position) =>
        Guide.Add(null, sprite, playerIndex, position);

    public void Pause() => Managers.playerManager.getCurrent().Pause();

    public override void executePanel(float deltaTime) =>
        Guide.Fade(deltaTime, hidden: player is { isBeingScared: true });

    /// <summary>There is nothing to go back to from a level.</summary>
    public override void back(object? parameter) { }

    public override void end()
    {
        notesPanel.end();
        song?.OnBeat -= OnBeat;
        player?.OnHPChange -= OnHPChange;
        player?.OnGotNote -= OnGotNote;
        player?.OnGuardShieldEnabled -= RefreshShield;
        player?.OnGuardShieldLost -= HideShield;
        input?.OnUsingNewController -= OnUsingNewController;
    }

    protected override void OnStart()
    {
        (player, song, input) = (Managers.playerManager.getCurrent(), Managers.songManager, Managers.inputManager);
        input.OnUsingNewController += OnUsingNewController;
        notesPanel.Object.SetActive(Managers.resourceManager.DoesCurrentLevelGiveNotes());
        song.OnBeat += OnBeat;
        player.OnHPChange += OnHPChange;
        player.OnGotNote += OnGotNote;
        player.OnGuardShieldEnabled += RefreshShield;
        player.OnGuardShieldLost += HideShield;
        RefreshShield();
        levelSongProgress.Fill = 0;
        levelSongProgress.Object.Parent?.SetActive(song.HasCurrentSongEnd());
        ShowHealth(player.GetHP());
    }

    private static void Flash(UIGraphic graphic, Color color, float fromScale, Vector3 toScale)
    {
        var seconds = 4 * Beat;
        TweenUtils.cancel(graphic.Object);
        (graphic.Color, graphic.Object.LocalScale) = (color, new Vector3(fromScale));
        TweenUtils.scale(graphic.Object, toScale, seconds).WithEase(Ease.OutQuad);
        // From above full opacity, so that it holds for a moment before it fades.
        graphic.Fade(3, 0, seconds).WithEase(Ease.OutExpo);
    }

    private void OnBeat(int beatNumber)
    {
        if (beatNumber % 4 == 0)
            Managers.uIManager.animateScaleRhythm(hpImage.Object);
        Guide.Beat();
        if (Managers.songManager.HasCurrentSongEnd())
            levelSongProgress.Fill = (float)Managers.trackManager.nQuarters / Managers.songManager.GetQuarterSongEnd();
    }

    private void OnUsingNewController(InputCtrl controller) => Guide.RefreshIcons();

    private void OnHPChange(int hp)
    {
        if (hp <= 0)
            return;
        ShowHealth(hp);
        hpImage.Object.Zoom(2, 1, Beat).WithEase(Ease.OutBounce);
    }

    private void ShowHealth(int hp) => hpImage.Sprite = hpSprites[Math.Clamp(hp, 1, hpSprites.Count) - 1];

    private void OnGotNote(ushort amount)
    {
        var color = amount == PerfectAnswer ? Color.White : nonPerfectInteractionColor;
        Flash(rightTapSprite, color, 0, new Vector3(20));
        Flash(rightTapHorizontalSprite, color, 1, new Vector3(20, 0, 0));
    }

    private void RefreshShield() => guardShieldIcon.SetActive(player is { HasGuardShieldEnabled: true });

    private void HideShield() => guardShieldIcon.SetActive(false);

    private void FadeTo(float alpha)
    {
        TweenUtils.cancel(hideUICanvasGroup.Object);
        hideUICanvasGroup.Fade(hideUICanvasGroup.Alpha, alpha, HideSeconds);
    }
}

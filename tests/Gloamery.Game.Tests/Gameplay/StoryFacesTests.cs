using Gloamery.Game.Monsters;
using Gloamery.Robot;
using SkiaSharp;

namespace Gloamery.Game.Tests.Gameplay;

/// <summary>
/// While a level tells its story (its stage showing through the loading picture, its name, and every line said or
/// told over the whole screen), the faces of Purrkin, the doll and the monsters stay whole in the window and clear of
/// the cards.
/// </summary>
public sealed class StoryFacesTests
{
    private static readonly Resolution[] Windows = [new(1280, 720, 60), new(1024, 768, 60), new(1680, 720, 60)];

    private const float SeenAlpha = 0.3f;

    // The level's name grows to this and beyond while it is held.
    private const float HeldName = 0.9f;

    // Past this, a fade or the loading picture hides the stage.
    private const float Hidden = 0.7f;

    /// <summary>The story's row of levels, as the game's content lists it.</summary>
    public static TheoryData<string> StoryLevels() => Official(UIExtraLevelsPanelCtrl.IsStoryLevel);

    /// <summary>Every other level that the menus start: the extra row's.</summary>
    public static TheoryData<string> ExtraLevels() => Official(UIExtraLevelsPanelCtrl.IsExtraLevel);

    private static TheoryData<string> Official(Func<LevelUIInfoData, bool> row)
    {
        using var run = new GameRun();
        run.StartBackstage();
        return [.. Managers.resourceManager.GetOfficialLevelsUIData().Where(row).Select(level => level.Id)];
    }

    [Theory]
    [MemberData(nameof(StoryLevels))]
    [MemberData(nameof(ExtraLevels))]
    public void EveryFaceInSightWhileTheLevelTellsItsStoryIsWholeAndClearOfItsCards(string level)
    {
        using var rig = new LevelRig(null, level);
        var watch = new Watch(level);
        Managers.gameManager.OnLevelLoaded += watch.Start;
        App.Current.On(Phase.FrameEnd, watch.Look);

        Assert.Equal(LevelOutcome.Kind.Completed, rig.Play().Ending);
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults));
        Assert.Contains("loading", watch.Moments);
        // The credits roll tells itself in words over the whole screen, and the blocks game opens on its board and its
        // panels: neither says a name.
        if (
            level != BundleIds.LEVEL_CREDITS
            && Managers.resourceManager.GetLevelInfoData(level) is not { IsBlocksLevel: true }
        )
            Assert.Contains("name", watch.Moments);
    }

    /// <summary>Looks at each frame in which the story is told, in every window shape, and keeps the first of each fault.</summary>
    private sealed class Watch(string level)
    {
        private readonly HashSet<string> faultsTold = [];
        private HashSet<string> lastSeen = [];
        private HashSet<string> seenNow = [];
        private int frame;
        private double? loadedAt;

        public List<string> Faults { get; } = [];

        public HashSet<string> Moments { get; } = [];

        public void Look()
        {
            if (loadedAt is null || frame++ % 2 != 0)
                return;
            (lastSeen, seenNow) = (seenNow, []);
            // The loading picture was watched as it faded, even where a slow song's first dark hid the stage behind it.
            if (UIManager.transitionOverlap is { canvasGroup.Alpha: > 0 and <= Hidden })
                Moments.Add("loading");
            var told = Told().ToList();
            if (told.Count == 0)
                return;
            Moments.UnionWith(told);
            string moment = string.Join(" with the ", told);
            Resolution playing = Screen.Resolution;
            foreach (Resolution window in Windows)
            {
                Screen.Resolution = window;
                UISystem.Current.ScreenSize = Screen.Size;
                var cards = Cards().ToList();
                foreach ((string face, SKRect seen) in FacesInSight.Now().Where(face => !BehindItsDoor(face.Face)))
                {
                    string where = $"{level} {moment} at {window.Width}x{window.Height}: {face} {Describe(seen)}";
                    if (!FacesInSight.IsWhole(seen))
                        Tell($"{where} is cut by the window's edge");
                    foreach (
                        string card in cards
                            .Where(card => card.Covers.IntersectsWith(seen))
                            .Select(card => card.Name)
                            .Distinct()
                    )
                        Tell($"{where} is under {card}");
                }
            }
            Screen.Resolution = playing;
            UISystem.Current.ScreenSize = Screen.Size;
        }

        public void Start() => loadedAt = Time.Real;

        /// <summary>
        /// A fault seen in two looks running is told once, at the first of them: one that lasts a single frame, as
        /// when a shot moves the figures a frame before it moves the camera, is not seen.
        /// </summary>
        private void Tell(string fault)
        {
            string kind = string.Join(' ', fault.Split(' ').Where(word => !word.StartsWith('(')));
            seenNow.Add(kind);
            if (lastSeen.Contains(kind) && faultsTold.Add(kind))
                Faults.Add($"{fault}, {Time.Real - loadedAt:0.0} s in");
        }

        /// <summary>What the story is telling in this frame; nothing while nothing can be seen.</summary>
        private static IEnumerable<string> Told()
        {
            UIManager ui = Managers.uIManager;
            if (Veiled(ui))
                yield break;
            if (UIManager.transitionOverlap is { } loading && loading.canvasGroup.Alpha > 0)
            {
                if (loading.canvasGroup.Alpha <= Hidden)
                    yield return "loading";
                yield break;
            }
            foreach (
                UIDialogCtrl? box in (UIDialogCtrl?[])[ui.dialogCtrl, ui.introductionDialogCtrl, ui.monsterDialogCtrl]
            )
                if (box is not null && box.IsOpened() && box.canvasGroup.Alpha >= SeenAlpha)
                    yield return $"line \"{Beginning(box.textDialog.Text)}\"";
            if (ui.fullScreenText is { } full && full.Alpha >= SeenAlpha)
                yield return $"text \"{Beginning(full.Text)}\"";
            // The name counts while it is held, not in the fifth of a second in which it grows from nothing or shrinks away.
            if (
                ui.adviceText is { } advice
                && advice.Object.IsActiveInWorld
                && advice.Text == Name
                && advice.Object.LocalScale.X >= HeldName
            )
                yield return "name";
        }

        /// <summary>
        /// The counting thing waits in its cupboard, whose shut door hides it from wherever the camera looks at it.
        /// </summary>
        private static bool BehindItsDoor(string face) =>
            face == "Whispers"
            && World
                .All<WhispersTriggerableElement>()
                .Any(thing =>
                    MathF.Abs(
                        Quaternion.Dot(
                            thing.door.LocalRotation,
                            Rotations.Euler(WhispersTriggerableElement.DOOR_CLOSED_ANGLE)
                        )
                    ) > 0.9999f
                );

        private static string Name => Managers.resourceManager.GetCurrentLevelInfoData().TranslatedName;

        private static bool Veiled(UIManager ui) =>
            ui.blackScreen?.Object.Parent is { } fades && CoverAudit.Covering(fades, Hidden).Count > 0;

        /// <summary>The cards with which the story is told, and the cinematic bars, which cut the picture as its edges do.</summary>
        private static IEnumerable<(string Name, SKRect Covers)> Cards()
        {
            UIManager ui = Managers.uIManager;
            var window = SKRect.Create(Screen.Width, Screen.Height);
            SceneObject[] roots = [ui.adviceText!.Object.Parent!, ui.cinematicBars!.Object];
            foreach (SceneObject root in roots)
            foreach ((UIGraphic graphic, SKRect covers) in CoverAudit.Covering(root, SeenAlpha))
                // A dimming over the whole window is no card.
                if (!covers.Contains(window))
                    yield return (NameOf(graphic.Object), covers);
        }

        private static string NameOf(SceneObject part)
        {
            for (SceneObject? above = part; above is not null; above = above.Parent)
                if (above.Parent?.Find<UICanvas>() is not null)
                    return above.Name;
            return part.Name;
        }

        private static string Beginning(string text) => text.Length <= 24 ? text : text[..24] + "...";

        private static string Describe(SKRect seen) => $"({seen.Left:0},{seen.Top:0})-({seen.Right:0},{seen.Bottom:0})";
    }
}

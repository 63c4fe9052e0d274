/*
 * Sets up what every level shares: the camera with its world pointer, the managers on one root,
 * and the interface. Build runs top to bottom, since each screen builder needs the result of the
 * one before. The debug manager comes last because the developer overlay draws on the status
 * canvas of the finished interface. Outside developer mode a bare DebugManager takes its place.
 */
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Flow;

/// <summary>The empty theatre in which every level is played; the level's elements bring their own stages.</summary>
public static class GameScene
{
    [Scene(SceneUtils.GAME)]
    public static void Build()
    {
        Theatre.AddMainCamera().Object.Add<WorldPointer>();
        var managers = SceneManagers.Add().WithSong();
        managers.Add<GameManager>();
        managers.Add<PlayerManager>();
        managers.Add<CameraManager>();
        managers.Add<RenderManager>();
        managers.Add(new TriggerableManager { triggerablesRoot = new SceneObject("Triggerables") });
        var ui = CommonScreens.Build(managers);
        LevelScreens.Build(ui);
        managers.Add(DebugManager.IsDeveloperModeOn ? DeveloperOverlay(ui.Canvas(Layer.Status)) : new DebugManager());
    }

    private static DebugManager DeveloperOverlay(UIRect canvas)
    {
        var corner = canvas.Column(Space.Tiny).At(Anchor.TopLeft, Space.Medium, 180).Sized(520, null);
        // Each call adds a new text to the column, so the order of the initialisers below is the
        // order in which the rows are added.
        UIText Line() => corner.Text(size: TextSize.Least);
        var panel = corner.Object.Add(
            new DebugPanelCtrl
            {
                text = Line(),
                loopText = Line(),
                currentQuarterText = Line(),
                vulnerabilityStatusImage = corner.Solid(Color.White).Sized(24),
                appearancesText = Line(),
            }
        );
        // Without this setting the manager gets the panel alone and Strip stays unset.
        if (!App.Current.Settings.IsOn("DEVELOPER_SONG_EVENTS"))
            return new DebugManager { Panel = panel };

        var entry = Templates.Of(parent => parent.Label(size: TextSize.Least).At(Anchor.Center));
        var strip = canvas
            .Area("Song events")
            .At(Anchor.Bottom, 0, 220)
            .Sized(0)
            .Object.Add(new SongEventStrip { songEventEntryTemplate = entry });
        return new DebugManager { Panel = panel, Strip = strip };
    }
}

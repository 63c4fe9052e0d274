using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// What every story cutscene stands on: a root that the cutscene manager finds, its shot rig with the main camera
/// riding the shot's point of view, the doll's lines in every language, and a theme that plays under it all. The
/// cutscene's one shot fades in from black and out again, and each line holds the shot until the player reads on.
/// </summary>
internal sealed class StoryCutscene
{
    private readonly Camera eye;

    private StoryCutscene(ShotRig rig, Camera eye, AudioSource music, Figure? hero, Figure? doll) =>
        (Rig, this.eye, Music, Hero, Doll) = (rig, eye, music, hero, doll);

    public ShotRig Rig { get; }

    /// <summary>Purrkin, when the cutscene brings its own; the shot's hero keys move him.</summary>
    public Figure? Hero { get; }

    /// <summary>The doll beside him, with her lantern lit.</summary>
    public Figure? Doll { get; }

    public AudioSource Music { get; }

    /// <summary>
    /// Builds the cutscene's root for the bundle <paramref name="id"/>, with the song <paramref name="theme"/>. Given a
    /// <paramref name="stage"/>, it also puts Purrkin and the doll on it, for the shot's hero and doll keys to move.
    /// </summary>
    public static StoryCutscene Begin(string id, string theme, SceneObject? stage = null)
    {
        (SceneObject? heroMark, Figure? hero) = stage is null
            ? default
            : Place(stage, "Purrkin's mark", mark => Purrkin.Model(mark));
        (SceneObject? dollMark, Figure? doll) = stage is null
            ? default
            : Place(stage, "Doll's mark", mark => Characters.Doll.Model(mark));
        if (doll is not null)
        {
            Light lantern = doll.Object.FindBelow<Light>()!;
            (lantern.Intensity, lantern.Range) = (2.6f, 9);
            doll.Halo("Lantern", new(0, -0.2f, 0), Paints.Amber.WithAlpha(0.45f), 2);
        }
        ShotRig rig = ShotRig.Add(new SceneObject("Cutscene"), heroMark, dollMark, followsSong: false);
        if (hero is not null && doll is not null)
        {
            rig.Player.Bind(CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR, hero.Animator);
            rig.Player.Bind(CutsceneManager.BINDTRACK_DOLL_ANIMATOR, doll.Animator);
        }
        SceneObject root = rig.Object;
        root.Tag = Tags.CUTSCENE_WRAPPER;
        Camera eye = Theatre.AddMainCamera(rig.View.Object);
        eye.Object.LocalPosition = Vector3.Zero;
        root.Add(
            new CutsceneCtrl
            {
                textAssets = new[] { "en_GB", "es_ES" }
                    .Select(code => ($"{id}-{code}", Bundled.Text($"dialog-{id}-{code}")))
                    .ToList(),
            }
        );
        var music = root.Add(new AudioSource { Clip = Bundled.Clip(theme), Loop = true });
        return new StoryCutscene(rig, eye, music, hero, doll);
    }

    private static (SceneObject, Figure) Place(SceneObject stage, string name, Func<SceneObject, Figure> model)
    {
        SceneObject mark = stage.AddChild(name);
        return (mark, model(mark));
    }

    /// <summary>The quarter beat at which the cutscene finishes, just before its shot ends.</summary>
    public static float LastMoment(Shot shot) => shot.Sequence.Duration / Tempo.QuarterBeat - 4;

    /// <summary>A point under a face, so that the face sits above the dialog box.</summary>
    public static Vector3 Below(Vector3 face) => face - new Vector3(0, 0.45f, 0);

    /// <summary>
    /// Begins the one shot, <paramref name="quarterBeats"/> long, with the music starting and the picture coming up
    /// from black over <paramref name="fadeIn"/> seconds.
    /// </summary>
    public Shot Shot(string name, float quarterBeats, float fadeIn = 2.5f) =>
        Rig.Shot(name, quarterBeats).Cue(0, Music.Play).Cue(0, () => Managers.uIManager.FadeBlack(1, 0, fadeIn));

    /// <summary>
    /// Ends the shot: from <paramref name="from"/> the picture goes to black and the music dies away over
    /// <paramref name="length"/> quarter beats, and the cutscene finishes just before the shot's end. Each line of
    /// <paramref name="said"/> is shown at its moment and holds the shot until the player dismisses it. A cutscene
    /// <paramref name="onTimer"/> ends as something in it runs down, at <see cref="LastMoment"/>.
    /// </summary>
    public void Finish(Shot shot, (float At, int Line)[] said, float from, float length, bool onTimer = false)
    {
        // The picture is taken by the camera that rides the shot's point of view: it must see as wide as the shot says.
        shot.Each(_ => eye.FieldOfView = Rig.View.getCamera()!.FieldOfView);
        float seconds = length * Tempo.QuarterBeat;
        shot.Cue(from, () => Managers.uIManager.FadeBlack(0, 1, seconds * 0.9f));
        shot.Sequence.AddTrack("Music", Music)
            .Sample<AudioSource>(
                from * Tempo.QuarterBeat,
                seconds,
                (source, since) => source.Volume = 1 - since / seconds
            );

        SequenceTrack lines = shot.Sequence.AddTrack("Dialog");
        foreach ((float at, int line) in said)
        {
            lines.Add(new CutsceneDialogControlAsset(line, autohide: false) { Start = at * Tempo.QuarterBeat });
            lines.Add(new CutscenePauseControlAsset { Start = (at + 2) * Tempo.QuarterBeat });
        }
        float end = LastMoment(shot) * Tempo.QuarterBeat;
        lines.Add(onTimer ? new AnimateTimerControlAsset { Start = end } : new CutsceneEndControlAsset { Start = end });
        Rig.Object.FindChild("Focus")!.Tag = Tags.FOCUS_POINT;
    }
}

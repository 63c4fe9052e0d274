/*
 * Puts one template or scene into a headless host with a hidden window and turns it into a
 * ContactSheet. Photograph calls Build, then picks one of three routes: shots of the rigs, poses
 * of a figure, or a single wide view. Each route makes a list of Takes, whose actions Shoot runs
 * one by one just before it captures the screen. The takes share one World, Camera.Main and
 * Screen, so time and changes carry over from one to the next.
 */
using Gloamery.Desktop.Hosting;
using Gloamery.Scenes;
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Tools.Looking;

/// <summary>Builds one subject in a headless app and photographs it: its shots, its states, or all round.</summary>
internal sealed class Studio : IDisposable
{
    private const int SheetWidth = 1920;

    private readonly LookRequest request;
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("gloamery-look");
    private readonly GameWindow window = new(hidden: true);
    private readonly HeadlessHost host;

    public Studio(LookRequest request)
    {
        this.request = request;
        host = new HeadlessHost(GameBuilders.Catalog, Settings.Empty.With("DATA_DIR", dataFolder.FullName));
        host.App.Provide<IDisplay>(window);
        // The early return comes before the flag is set, so such a message neither prints nor
        // alters the exit code. Warnings are printed but do not count as errors.
        Log.Written += (level, text) =>
        {
            // A shot may call on the game's managers, and the studio has none.
            if (text.Contains("This scene has no", StringComparison.Ordinal))
                return;
            HadErrors |= level == LogLevel.Error;
            if (level != LogLevel.Info)
                Console.Error.WriteLine(text);
        };
    }

    public bool HadErrors { get; private set; }

    public ContactSheet Photograph()
    {
        SceneObject? subject = Build();
        List<ShotRig> rigs = [.. World.All<ShotRig>(includeInactive: true)];
        if (request.Shots.Length > 0)
            return Shoot(Shots(rigs), wide: true);

        // With no figure requested each name is compared with itself, so the first animator wins.
        // A requested name that is not found gives null, which Poses refuses.
        Animator? figure = World
            .All<Animator>(includeInactive: true)
            .FirstOrDefault(each => each.Object.Name == (request.Figure ?? each.Object.Name));
        // A null subject means Build loaded a scene, which counts as having its own stage. A
        // template without one goes to Poses, which lays a floor for it.
        bool hasStage =
            subject is null
            || subject.Find<TriggerableElement>()?.stageObject is not null
            || subject.FindBelow<Ground>() is not null;
        if (request.States.Length > 0 || request.Figure is not null || !hasStage)
            return Shoot(Poses(figure, figure?.Object ?? subject), wide: false);
        // Only the first requested moment counts on this route; without one the wait is 32 quarter
        // beats.
        return Shoot([new Take(request.Subject, () => Wait(request.Times.FirstOrDefault(32)))], wide: true);
    }

    public void Dispose()
    {
        host.Dispose();
        window.Dispose();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>
    /// Names are looked up in the order asked. A missing one throws with the list of valid names,
    /// which LookCommand prints. The check relies on FirstOrDefault giving null, so T has to be a
    /// reference type: Shots pairs with Tuple.Create because a value tuple would never be null.
    /// </summary>
    private static IEnumerable<T> Chosen<T>(IEnumerable<T> all, Func<T, string> nameOf, string[] wanted) =>
        wanted is ["all"] && all.Any()
            ? all
            : wanted.Select(name =>
                all.FirstOrDefault(each => nameOf(each) == name)
                ?? throw new KeyNotFoundException(
                    $"There is no \"{name}\" among: {string.Join(", ", all.Select(nameOf))}"
                )
            );

    private static void Aim(Vector3 from, Vector3 toward, float fov)
    {
        Camera.Main!.Object.SetPose(from, Rotations.Look(toward - from));
        Camera.Main.FieldOfView = fov;
    }

    private SceneObject? Build()
    {
        BuilderCatalog catalog = GameBuilders.Catalog;
        // "car" is tried as it stands, then as "carTriggerable"; if neither is a template, the
        // name is loaded as a scene and the method returns null.
        SceneObject? subject = (
            catalog.FindTemplate(request.Subject) ?? catalog.FindTemplate(request.Subject + "Triggerable")
        )?.Instantiate();
        if (subject is null)
            World.Load(request.Subject);
        host.RunFrames(2);
        if (Camera.Main is null)
        {
            Theatre.AddMainCamera();
            Aim(new Vector3(0, 3.5f, -16), new Vector3(0, 2.2f, 0), 36);
        }
        if (
            subject?.Find<TriggerableElement>() is { virtualPurrkin: { } hero, virtualDoll: { } doll }
            && request.Figure is null
            && request.States.Length == 0
        )
        {
            Animator purrkin = Purrkin.Model(hero).Animator;
            Animator mouse = Doll.Model(doll).Animator;
            // Inactive rigs are bound too, because Play switches a rig on only when its shot is
            // due.
            foreach (ShotRig rig in World.All<ShotRig>(includeInactive: true))
            {
                rig.Player.Bind(CutsceneManager.BINDTRACK_PURRKIN_ANIMATOR, purrkin);
                rig.Player.Bind(CutsceneManager.BINDTRACK_DOLL_ANIMATOR, mouse);
            }
        }
        Atmosphere air = Atmosphere.Current;
        // Without a requested colour the sky keeps its own, but the ambient ground takes the sky's
        // colour either way.
        air.Sky.Color = air.AmbientGround = request.Sky ?? air.Sky.Color;
        return subject;
    }

    private List<Take> Shots(List<ShotRig> rigs) =>
        [
            .. from pair in Chosen(
                rigs.SelectMany(rig => rig.Shots.Select(shot => Tuple.Create(rig, shot))),
                pair => pair.Item2.Name,
                request.Shots
            )
            from at in Moments(pair.Item2.Duration, 4)
            select new Take($"{pair.Item2.Name} {at:0}", () => Play(rigs, pair.Item1, pair.Item2, at)),
        ];

    /// <summary>
    /// Leaves one rig active, runs its shot up to the moment, and only then copies the rig's view
    /// to the main camera, since the shot may have moved that view.
    /// </summary>
    private void Play(List<ShotRig> rigs, ShotRig rig, Sequence shot, float at)
    {
        rigs.ForEach(each => each.Object.SetActive(each == rig));
        rig.Player.Play(shot);
        PlayOn(rig.Player, at);
        Camera.Main!.Object.SetPose(rig.View.Object);
        Camera.Main.FieldOfView = rig.View.getCamera()!.FieldOfView;
        // Without a depth-of-field target the distance is measured to the world's origin.
        Camera.Main.FocusDistance = Vector3.Distance(
            rig.View.Object.Position,
            rig.View.GetDOFTransform()?.Position ?? default
        );
        Camera.Main.Aperture = MathF.Max(1, 2 * CameraManager.ApertureAt(Camera.Main.FocusDistance));
    }

    private List<Take> Poses(Animator? animator, SceneObject? figure)
    {
        // A subject without an animator may still be posed, but not if a figure or states were
        // asked for. The animator! uses below rest on this.
        if (figure is null || (animator is null && (request.Figure is not null || request.States.Length > 0)))
            throw new KeyNotFoundException($"\"{request.Subject}\" has no such figure.");
        // The figure must become a root first, or switching off the other roots would hide it
        // along with its parent.
        figure.SetParent(null);
        foreach (SceneObject other in World.Roots.Where(root => root != figure && root != Camera.Main!.Object).ToList())
            other.SetActive(false);
        figure.SetActive(true);
        figure.ResetLocalPose();
        (Vector3 centre, float radius, float bottom) = Measure(figure);
        // The floor is made after the other roots are hidden, so it stays visible. A bottom of -2
        // puts it at -3; a bottom above 0 leaves it at 0.
        new Stage(new SceneObject("Studio") { LocalPosition = new Vector3(0, MathF.Min(bottom, 0) * 1.5f, 0) }).Floor(
            Paints.Indigo
        );

        // The single null stands for one pass in which no state is played.
        AnimatorState?[] states =
            request.States.Length > 0 ? [.. Chosen(animator!.States, state => state.Name, request.States)] : [null];
        float[] turns =
            request.Turns.Length > 0 ? request.Turns
            : states[0] is null ? [0, 35, 90, 160]
            : [25];
        float away = radius * (states[0] is null ? 4.4f : 6.2f);
        // Up to six states get six moments each, and more get one each, so 6 states make 36 takes
        // per turn and 7 make 7. Without a state nothing is restarted, so each turn is seen 8
        // quarter beats after the last.
        return
        [
            .. from state in states
            from at in state is null ? [8] : Moments(state.Seconds, states.Length > 6 ? 1 : 6)
            from turn in turns
            select new Take(
                state is null ? $"{turn:0}°" : $"{state.Name} {at:0}",
                () =>
                {
                    if (state is not null)
                        animator!.Play(state.Name);
                    Wait(at);
                    Aim(
                        centre + Rotations.Euler(-8, turn, 0).Rotate(Vector3.UnitZ * away),
                        centre + Vector3.UnitY * (away * 0.05f - radius * 0.22f),
                        30
                    );
                }
            ),
        ];
    }

    /// <summary>
    /// Bounds the solid meshes in world space, so the figure must already be in its final place.
    /// The radius is the largest half side: a box of 2 by 4 by 1 gives 2. With no solid vertices
    /// the box runs from -1 to 1 on each axis.
    /// </summary>
    private static (Vector3 Centre, float Radius, float Bottom) Measure(SceneObject figure)
    {
        List<Vector3> points =
        [
            .. from renderer in figure.AllBelow<MeshRenderer>()
            where renderer.Material.Blending == Blending.Solid
            from vertex in renderer.Mesh.Build(0.5f).Vertices.ToArray()
            select renderer.Object.ToWorld(vertex.Position),
        ];
        (Vector3 min, Vector3 max) = (
            points.DefaultIfEmpty(-Vector3.One).Aggregate(Vector3.Min),
            points.DefaultIfEmpty(Vector3.One).Aggregate(Vector3.Max)
        );
        Vector3 half = (max - min) / 2;
        return (min + half, MathF.Max(half.X, MathF.Max(half.Y, half.Z)), min.Y);
    }

    /// <summary>
    /// Requested times win. Otherwise the moments run evenly from the start to 95% of the length:
    /// four fall at 0, 32, 63 and 95%. A single one falls at 30%, which also avoids dividing by
    /// zero.
    /// </summary>
    private float[] Moments(float seconds, int count) =>
        request.Times.Length > 0
            ? request.Times
            :
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => seconds / Tempo.QuarterBeat * (count == 1 ? 0.3f : 0.95f * i / (count - 1))),
            ];

    private void Wait(float quarterBeats) => host.RunFrames(Frames(quarterBeats));

    /// <summary>
    /// Counts 60 frames to the second and at least one, so that moment 0 still runs a frame.
    /// </summary>
    private static int Frames(float quarterBeats) =>
        Math.Max(1, (int)MathF.Round(quarterBeats * Tempo.QuarterBeat * 60));

    /// <summary>Plays on for so long, reading on at once wherever a cutscene's line holds the shot.</summary>
    private void PlayOn(SequencePlayer player, float quarterBeats)
    {
        for (int frame = Frames(quarterBeats); frame > 0; frame--)
        {
            // At the end of the sequence, or with none, the comparison is false and the player
            // stays stopped.
            if (!player.IsPlaying && player.Position < player.Sequence?.Duration)
                player.Resume();
            host.RunFrames(1);
        }
    }

    private ContactSheet Shoot(List<Take> takes, bool wide)
    {
        // Two shots at four moments make 8 wide takes in 4 columns, one shot to a row. Never more
        // columns than takes, so no cell stays empty in a single row.
        int columns = wide
            ? Math.Min(takes.Count > 4 ? Math.Max(request.Times.Length, 4) : 2, takes.Count)
            : Math.Min(takes.Count > 24 ? 8 : 6, takes.Count);
        // Four wide columns give cells of 480 by 270, and six columns of poses give squares of
        // 320. A requested size replaces both, and the sheet may then exceed SheetWidth.
        int width = Math.Min(SheetWidth / columns, wide ? 1280 : 720);
        Screen.Resolution = request.Size is [var w, var h]
            ? new((int)w, (int)h, 60)
            : new(width, wide ? width * 9 / 16 : width, 60);
        var sheet = new ContactSheet(columns);
        foreach (Take take in takes)
        {
            // Arranging comes first because it may set the camera, which the request's own camera
            // then overrides.
            take.Arrange();
            Screen.Quality = request.Quality;
            Camera.Main!.LensEffects = request.Quality == QualityLevel.All.Count - 1;
            if (request.Camera is [var x, var y, var z, var toX, var toY, var toZ, .. var rest])
                Aim(new Vector3(x, y, z), new Vector3(toX, toY, toZ), rest.FirstOrDefault(32));
            else if (!wide)
                Camera.Main.FieldOfView = 30f * Math.Min(1, Screen.Width * 9f / (16 * Screen.Height));
            sheet.Add(take.Label, Screen.Capture());
            Report(take.Label);
        }
        return sheet;
    }

    private void Report(string label)
    {
        if (!request.IsTimed)
            return;
        var frame = new FrameDescription();
        FrameRecorder.Record(frame);
        // The frame is recorded once and drawn 30 times; the minimum leaves out delays caused by
        // other work on the machine.
        double fastest = Enumerable.Range(0, 30).Min(_ => window.Time(frame).TotalMilliseconds);
        Console.WriteLine(
            $"{label}: {frame.Meshes.Count} meshes, {window.Triangles} triangles in view, {fastest:0.0} ms"
        );
    }

    private sealed record Take(string Label, Action Arrange);
}

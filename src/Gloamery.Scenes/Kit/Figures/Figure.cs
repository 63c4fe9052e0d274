namespace Gloamery.Scenes.Kit;

/// <summary>
/// A jointed toy under construction. It faces +z with its right side at +x, and starts with the joint "Root" at its
/// origin. Each joint carries one mesh, modelled around the joint's pivot.
/// </summary>
public sealed class Figure
{
    private readonly Dictionary<string, SceneObject> holders = [];

    /// <param name="aura">Makes it a monster: it can dissolve, and its edge is lit in this colour.</param>
    public Figure(SceneObject parent, string name, Color? aura = null)
    {
        Object = parent.AddChild(name);
        Animator = Object.Add<Animator>();
        Material = new Material
        {
            Rim = Paints.Moonlight * 0.3f,
            Glow = aura is null ? 0.22f : 0.08f,
            Dissolves = aura is not null,
            Aura = (aura ?? Color.Black) * 0.3f,
        };
        holders["Root"] = Object.AddChild("Root");
    }

    public SceneObject Object { get; }

    public Animator Animator { get; }

    public Material Material { get; }

    /// <summary>Just in front of the first painted face, where a custom level may stick a picture.</summary>
    public SceneObject? FaceMark { get; set; }

    /// <summary>The object that moves with a joint, for lights, marks and things held.</summary>
    public SceneObject this[string joint] => holders[joint];

    /// <param name="lag">Where its tip lies, to make it trail behind the figure's movement: ears, tails, hems.</param>
    public Figure Joint(string name, string parent, Vector3 pivot, Mesh? mesh = null, Vector3? lag = null)
    {
        SceneObject holder = holders[parent].AddChild(name, pivot);
        if (lag is { } tip)
            holder = holder.AddChild(name + " lag").Add(new Lag { Tip = tip }).Object;
        holders[name] = holder;
        return mesh is null ? this : Wear(name, mesh);
    }

    /// <summary>Adds a right joint as given and its mirror image, named with R and L. The parent may be a pair too.</summary>
    public Figure Pair(string name, string parent, Vector3 pivot, Mesh mesh, Vector3? lag = null)
    {
        var mirror = new Vector3(-1, 1, 1);
        bool paired = !holders.ContainsKey(parent);
        return Joint(name + "R", paired ? parent + "R" : parent, pivot, mesh, lag)
            .Joint(name + "L", paired ? parent + "L" : parent, pivot * mirror, mesh.Scale(-1, 1, 1), lag * mirror);
    }

    /// <summary>Adds another mesh to a joint: a hat, a scarf.</summary>
    public Figure Wear(string joint, Mesh mesh)
    {
        holders[joint].Show(mesh, Material);
        return this;
    }

    /// <summary>
    /// Paints a face on the front of a shape. Each mood is SVG on a canvas from -100 to 100, y down, which covers a
    /// square of <paramref name="size"/>. The first mood is the resting one; one named "Blink" interrupts it now and then.
    /// </summary>
    /// <param name="surface">The shape that the joint shows, around the origin.</param>
    /// <param name="centre">Where the joint shows it.</param>
    /// <param name="glow">1 for eyes that are lit from within.</param>
    public Figure Face(
        string joint,
        Mesh surface,
        Vector3 centre,
        float size,
        float glow,
        params (string Mood, string Svg)[] moods
    )
    {
        FaceMark ??= holders[joint]
            .AddChild("Face mark", centre + new Vector3(0, 0, 0.55f * size), new Vector3(0, 180, 0));
        Material paint = Material.Copy();
        (paint.Blending, paint.Glow) = (Blending.Alpha, glow);
        Mesh mask = surface
            .Cut(point => point.Z - 0.02f * size)
            .Project(-size, size)
            .At(centre + new Vector3(0, 0, 0.008f * size));
        holders[joint]
            .AddChild(joint + " face")
            .Show(mask.Paint(Color.White), paint)
            .Add(new Face(paint, Animator, moods));
        return this;
    }

    /// <summary>Marks a face that the figure's shape makes, with no painting: the box it fills about a joint.</summary>
    public Figure ShapedFace(string joint, Vector3 from, Vector3 to)
    {
        holders[joint].AddChild(joint + " face").Add(new ShapedFace { From = from, To = to });
        return this;
    }

    /// <summary>
    /// Cuts every part's curves, its painted faces' too, into more or fewer segments: a lighter build of the same figure
    /// for a stage that shows many of them at once, or far away.
    /// </summary>
    public Figure Detail(float factor)
    {
        foreach (MeshRenderer part in Object.AllBelow<MeshRenderer>(includeInactive: true))
            part.Mesh = part.Mesh.Detail(factor);
        return this;
    }

    /// <summary>Gives it a contact shadow of these radii.</summary>
    public Figure Shadow(float across, float along = 0)
    {
        holders["Root"]
            .Add(new ContactShadow { Size = new Vector2(across, along > 0 ? along : across), Material = Material });
        return this;
    }

    /// <summary>Adds a glow that fades with the figure.</summary>
    public Flare Halo(string joint, Vector3 at, Color color, float size) =>
        holders[joint]
            .AddChild("Halo", at)
            .Add(
                new Flare
                {
                    Color = color,
                    Size = size,
                    Material = Material,
                }
            );

    /// <summary>Adds a state that repeats. The first state added is the one that the figure starts in.</summary>
    public Figure Loop(string name, float quarterBeats, Action<Pose, float> pose) =>
        Add(new AnimatorState(name, quarterBeats * Tempo.QuarterBeat, pose) { Loops = true });

    /// <summary>Adds a state that plays once and then goes on to another, or holds its end.</summary>
    public Figure Once(string name, float quarterBeats, string? next, Action<Pose, float> pose) =>
        Add(new AnimatorState(name, quarterBeats * Tempo.QuarterBeat, pose) { Next = next });

    /// <summary>The controller through which the game asks for states and keeps them in time with the song.</summary>
    public AnimationCtrl Control() =>
        Object.Find<AnimationCtrl>()
        ?? Object.Add(new AnimationCtrl { animator = Animator, baseTempo = Tempo.BeatsPerMinute });

    private Figure Add(AnimatorState state)
    {
        Animator.Add(state);
        return this;
    }
}

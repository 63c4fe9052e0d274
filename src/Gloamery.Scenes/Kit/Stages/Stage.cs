namespace Gloamery.Scenes.Kit;

/// <summary>
/// A diorama under construction. The floor is y = 0 and the audience looks along +z. All that is added through it
/// fades with its object, lights and shadows included.
/// </summary>
public sealed class Stage
{
    private const float FloorRadius = 135;

    public Stage(SceneObject parent, string name = "Stage") => Object = parent.AddChild(name);

    public SceneObject Object { get; }

    /// <summary>For props and buildings.</summary>
    public Material Solid { get; } = new() { Rim = Paints.Moonlight * 0.1f };

    /// <summary>For floors and walls, which a rim light would wash out.</summary>
    public Material Matte { get; } = new();

    /// <summary>For far cut-outs: unlit, tinted by the fog.</summary>
    public Material Painted { get; } =
        new()
        {
            Lit = false,
            Fog = 0.72f,
            TwoSided = true,
        };

    /// <summary>For beams and pools of light, by the alpha of their paint.</summary>
    public Material Shining { get; } =
        new()
        {
            Lit = false,
            Blending = Blending.Additive,
            Fog = 0.7f,
        };

    /// <summary>Adds a prop; with a shadow radius it gets a contact shadow.</summary>
    public SceneObject Put(Mesh mesh, float x = 0, float y = 0, float z = 0, float yaw = 0, float shadow = 0)
    {
        SceneObject prop = Object.Mark("Prop", x, y, z, yaw).Show(mesh, Solid);
        if (shadow > 0)
            prop.Add(new ContactShadow { Size = new Vector2(shadow), Material = Solid });
        return prop;
    }

    /// <summary>
    /// Closes a room of floorboards and papered walls around the stage, from its back wall at z = back to its front edge
    /// at z = front, with side walls a shade darker and a dim ceiling.
    /// </summary>
    public void Room(float width, float height, float back, float front, Color paper, Color boards)
    {
        float depth = back - front;
        float middle = (back + front) / 2;
        Floor(Surfaces.Boards(width, depth, boards).At(0, 0, middle));
        Lay(Surfaces.Wall(width, height, paper).At(0, 0, back));
        foreach (int side in new[] { -1, 1 })
            Lay(Surfaces.Wall(depth, height, paper * 0.85f).Turn(0, side * 90, 0).At(side * width / 2, 0, middle));
        Lay(Shape.Tile(width, depth).Turn(180, 0, 0).At(0, height, middle).Paint(paper * 0.4f));
    }

    /// <summary>
    /// Hangs a curtained window on the back wall, with the night outside painted behind its panes: the view is SVG of
    /// 420 by 500.
    /// </summary>
    public SceneObject NightWindow(Vector3 centre, Color curtains, string view)
    {
        Put(Indoors.Window(curtains).Scale(1.4f).Detail(0.5f), centre.X, centre.Y, centre.Z - 0.1f);
        return Painting(centre, 4.2f, 5, view);
    }

    /// <summary>Adds floor or wall surfaces.</summary>
    public SceneObject Lay(Mesh mesh) => Object.AddChild("Surface").Show(mesh, Matte);

    /// <summary>Adds a floor that runs out into the fog on every side, and takes contact shadows.</summary>
    public Stage Floor(Color color) => Floor(Shape.Disc(FloorRadius).Paint(color));

    public Stage Floor(Mesh mesh)
    {
        Lay(mesh).Add(new Ground { FadesWith = Matte });
        return this;
    }

    /// <summary>Adds a closed room around the origin: boards, striped wallpaper, panelling. Its walls are seen only from within.</summary>
    public Stage Room(float width, float depth, float height, Color paper, Color floor)
    {
        Floor(Surfaces.Boards(width, depth, floor));
        for (int side = 0; side < 4; side++)
        {
            (float length, float away) = side % 2 == 0 ? (width, depth / 2) : (depth, width / 2);
            Lay(Surfaces.Wall(length, height, paper).At(0, 0, away).Turn(0, 90 * side, 0));
        }
        Lay(Shape.Tile(width, depth).Turn(180, 0, 0).At(0, height, 0).Paint(paper * 0.5f));
        return this;
    }

    /// <summary>Adds a real light, with a halo of the given radius. A mesh takes only the few lights that matter most to it.</summary>
    public Light Lamp(Vector3 at, Color color, float intensity = 1, float range = 10, float halo = 0)
    {
        if (halo > 0)
            Halo(at, color, halo);
        return Object
            .AddChild("Lamp", at)
            .Add(
                new Light
                {
                    Color = color,
                    Intensity = intensity,
                    Range = range,
                    FadesWith = Solid,
                }
            );
    }

    /// <summary>Adds a real spot light.</summary>
    public Light Spot(Vector3 from, Vector3 toward, Color color, float intensity = 1.5f, float angle = 40)
    {
        Light light = Lamp(from, color, intensity, 2.5f * Vector3.Distance(from, toward));
        (light.SpotAngle, light.Object.LocalRotation) = (angle, Rotations.Look(toward - from));
        return light;
    }

    /// <summary>Adds a glow that lights nothing, and costs next to nothing.</summary>
    public Flare Halo(Vector3 at, Color color, float size) =>
        Object
            .AddChild("Halo", at)
            .Add(
                new Flare
                {
                    Color = color,
                    Size = size,
                    Material = Solid,
                }
            );

    /// <summary>Paints a pool of light on the floor.</summary>
    public SceneObject Pool(float x, float z, float radius, Color color) =>
        Object.Mark("Pool", x, 0.06f, z).Show(Surfaces.Pool(radius, color), Shining);

    /// <summary>Adds a visible shaft of light that widens to a radius; the colour's alpha is its strength.</summary>
    public SceneObject Beam(Vector3 from, Vector3 to, float radius, Color color)
    {
        SceneObject beam = Object.AddChild("Beam", from);
        beam.LocalRotation = Rotations.Look(to - from);
        return beam.Show(Surfaces.Beam(Vector3.Distance(from, to), radius, color), Shining);
    }

    /// <summary>Fills a box with drifting specks: fireflies out of doors, dust within.</summary>
    public ParticleEmitter Motes(Vector3 centre, Vector3 reach, Color color, float rate = 7) =>
        Object
            .AddChild("Motes", centre)
            .Add(
                new ParticleEmitter
                {
                    Style = Effects.Motes with { Color = color, Area = reach, Rate = rate },
                    Material = Solid,
                }
            );

    /// <summary>Adds an upright SVG painting (y down) that faces the audience, its canvas 100 units to each world unit.</summary>
    public SceneObject Painting(Vector3 centre, float width, float height, string svg, bool lit = false)
    {
        float sharpness = MathF.Min(1.28f, 10.24f / MathF.Max(width, height));
        var texture = Texture.FromSvg((int)(width * 100), (int)(height * 100), svg, sharpness);
        return Object
            .AddChild("Painting", centre)
            .Show(
                Shape.Card(width, height),
                new Material
                {
                    Texture = texture,
                    Blending = Blending.Alpha,
                    Lit = lit,
                    Order = -1,
                }
            );
    }
}

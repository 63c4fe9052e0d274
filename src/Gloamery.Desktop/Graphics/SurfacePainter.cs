/*
 * Draws one mesh at a time with a shader variant picked from its lighting, texture and dissolve.
 * Begin stores the frame and view, and must come before Draw or WarmUp. Draw ranks the frame's
 * lights for the mesh, and Use compiles the variant if it is new and gives it the frame's shared
 * lighting once. WarmUp goes through the whole set of variants ahead of need, so a kind of surface
 * added to Draw belongs in Variant.All too.
 */
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>Draws single meshes with the toon shader, each under the lights that matter most to it.</summary>
internal sealed class SurfacePainter(GL gl, GpuAssets assets)
{
    private const int MaxLights = 4;

    private readonly Dictionary<Variant, ShaderProgram> programs = [];
    /// <summary>
    /// The programs that already have this frame's lighting; the values stay in a program, so once
    /// a frame is enough.
    /// </summary>
    private readonly HashSet<ShaderProgram> begun = [];
    private FrameDescription frame = null!;
    private ViewState view;

    public void Begin(FrameDescription frame, in ViewState view)
    {
        (this.frame, this.view) = (frame, view);
        begun.Clear();
    }

    public void Draw(in MeshDraw draw, in PlacedMesh placed)
    {
        // A texture that cannot be found is treated like none, and the mesh takes an untextured
        // variant.
        GpuTexture? texture = draw.Texture == null ? null : assets.Textures.Get(draw.Texture);
        // Each light takes three vectors, as ChooseLights packs them.
        Span<Vector4> lights = stackalloc Vector4[3 * MaxLights];
        int count = draw.Lit ? ChooseLights(placed, lights) : 0;
        // Each variant stalls the driver once, so the rare kinds of surface share one count; spare lights are black.
        if (draw.Lit && (texture != null || draw.Dissolve > 0))
            count = MaxLights;
        // The count is part of the key, and the shader gets it as LIGHTS; it must agree with the 3
        // * count vectors sent below.
        ShaderProgram program = Use(new Variant(draw.Lit, count, texture != null, draw.Dissolve > 0));
        texture?.Bind();
        program.Set("uWorld", draw.World);
        program.Set("uColor", draw.Color);
        program.Set(
            "uSurface",
            new Vector4(draw.Fog, draw.Gloss, draw.Dissolve, draw.Blending == Blending.Additive ? 0 : 1)
        );
        if (draw.Lit)
        {
            // The inverse transpose keeps normals at right angles to surfaces under uneven
            // scaling: a stretch by 2 along x scales a normal's x by 0.5.
            Matrix4x4.Invert(draw.World, out Matrix4x4 inverse);
            program.Set("uNormalMatrix", Matrix4x4.Transpose(inverse));
            program.Set("uGlow", draw.Glow);
            program.Set("uRim", draw.Rim);
            program.Set("uLights", lights[..(3 * count)]);
        }

        // A mirroring matrix, such as a scale of -1 along x, has a negative determinant and turns
        // the winding round. Without the swap, culling would remove the outer faces.
        gl.FrontFace(draw.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (draw.TwoSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        placed.Mesh.Draw();
    }

    /// <summary>Has the driver compile every variant for the present state now, rather than in the middle of a song.</summary>
    public void WarmUp(GpuMesh stream)
    {
        assets.Textures.Get(SparkAtlas.Texture)?.Bind();
        foreach (Variant variant in Variant.All)
        {
            // A driver may put off compiling until something is drawn, so each variant draws a
            // triangle. It lies just ahead of the eye, where it is not clipped, and is too tiny to
            // matter in the picture.
            Use(variant).Set("uColor", Vector4.Zero);
            Use(variant).Set("uWorld", Matrix4x4.CreateTranslation(view.Eye + view.Forward));
            stream.Stream([
                default,
                new Vertex { Position = view.Up * 1e-5f },
                new Vertex { Position = view.Right * 1e-5f },
            ]);
        }
    }

    private ShaderProgram Use(Variant variant)
    {
        if (!programs.TryGetValue(variant, out ShaderProgram? program))
            programs[variant] = program = new ShaderProgram(gl, "surface", [.. variant.Switches()]);
        // Add is true only for the first use since Begin. A program compiled in mid-frame gets its
        // lighting here as well.
        if (begun.Add(program))
            SetLighting(program);
        program.Use();
        return program;
    }

    private void SetLighting(ShaderProgram program)
    {
        // As in a theatre, the key light hangs over the audience's left shoulder wherever the camera turns.
        Vector3 right = Vector3.Normalize(view.Right with { Y = 0 } + new Vector3(1e-4f, 0, 0));
        // Points towards the light. With right at (1, 0, 0) the cross product is (0, 0, 1), so the
        // key is about (-0.5, 0.66, -0.56): left, above and behind a camera that looks along +z.
        Vector3 key = Vector3.Normalize(
            -0.5f * right + 0.66f * Vector3.UnitY - 0.56f * Vector3.Cross(right, Vector3.UnitY)
        );
        AtmosphereState air = frame.Atmosphere;
        program.Begin(frame, view);
        // Sends the inverse of the fog's depth: 10 to 60 gives 0.02. The floor of 0.01 avoids a
        // division by zero when start and end meet.
        program.Set("uFog", new Vector2(air.FogStart, 1 / MathF.Max(air.FogEnd - air.FogStart, 0.01f)));
        program.Set("uAmbientAbove", air.AmbientAbove);
        program.Set("uAmbientAround", air.AmbientAround);
        program.Set("uAmbientBelow", air.AmbientBelow);
        program.Set("uKeyColor", air.KeyLight);
        program.Set("uKeyDirection", key);
        // Halfway between the light and the way back to the viewer. It uses the view's direction,
        // not each point's, so one value serves the whole picture.
        program.Set("uKeyHalfway", Vector3.Normalize(key - view.Forward));
        program.Set("uRimDirection", Vector3.Normalize(view.Right + 0.6f * view.Up));
    }

    private int ChooseLights(in PlacedMesh placed, Span<Vector4> values)
    {
        Span<float> weights = stackalloc float[frame.Lights.Count];
        Span<int> order = stackalloc int[frame.Lights.Count];
        for (int i = 0; i < order.Length; i++)
            (order[i], weights[i]) = (i, -Weight(frame.Lights[i], placed));
        // The weights are negated, so an ascending sort puts the strongest light first and moves
        // the indices along with them.
        weights.Sort(order);

        int count = 0;
        // Stops at the first light that is black or out of reach, as those after it weigh no more.
        // Quality.Lights must not exceed MaxLights, for which the caller's span is sized.
        for (; count < Math.Min(order.Length, frame.Quality.Lights) && weights[count] < 0; count++)
        {
            LightState light = frame.Lights[order[count]];
            // No cosine lies below -1, so such a value marks a light without a cone. Narrower
            // cones get sharper edges: 0.9 gives about 30, and 1.001 keeps the divisor above zero
            // at a cosine of 1.
            float edgeSharpness = light.ConeCosine < -1 ? 1 : 3 / (1.001f - light.ConeCosine);
            values[3 * count] = new Vector4(light.Position - view.Eye, 1 / (light.Range * light.Range));
            values[3 * count + 1] = new Vector4(light.Direction, light.ConeCosine);
            values[3 * count + 2] = new Vector4(light.Color, edgeSharpness);
        }
        return count;
    }

    // A light counts for more the brighter it is, the nearer to the mesh and the more of the picture it can fill.
    private float Weight(in LightState light, in PlacedMesh placed)
    {
        // The closest point of the mesh's box; for a light inside the box it is the light's own
        // position, and the reach is then 1.
        Vector3 nearest = Vector3.Clamp(light.Position, placed.Centre - placed.Half, placed.Centre + placed.Half);
        // Falls to 0 at the range and below it beyond: range 10 at distance 4 gives 0.6. A
        // negative weight keeps the light from being chosen.
        float reach = 1 - Vector3.Distance(nearest, light.Position) / light.Range;
        return reach * light.Color.Length() * light.Range / (light.Range + Vector3.Distance(light.Position, view.Eye));
    }

    private readonly record struct Variant(bool Lit, int Lights, bool Textured, bool Dissolving)
    {
        /// <summary>
        /// Eight variants come from three bits: 4 is lit, 2 dissolving, 1 textured, so 6 is lit and
        /// dissolving with MaxLights. Plain lit surfaces add the counts 0 to 3, which makes twelve.
        /// </summary>
        public static IEnumerable<Variant> All =>
            Enumerable
                .Range(0, 8)
                .Select(bits => new Variant(bits >= 4, bits >= 4 ? MaxLights : 0, (bits & 1) != 0, (bits & 2) != 0))
                .Concat(Enumerable.Range(0, MaxLights).Select(lights => new Variant(true, lights, false, false)));

        public IEnumerable<string> Switches()
        {
            // Defined even for unlit variants, with the value 0, unlike the switches below, which
            // are present or absent.
            yield return $"LIGHTS {Lights}";
            if (Lit)
                yield return "LIT";
            if (Textured)
                yield return "TEXTURED";
            if (Dissolving)
                yield return "DISSOLVING";
        }
    }
}

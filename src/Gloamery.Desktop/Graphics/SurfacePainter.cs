using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>Draws single meshes with the toon shader, each under the lights that matter most to it.</summary>
internal sealed class SurfacePainter(GL gl, GpuAssets assets)
{
    private const int MaxLights = 4;
    private static readonly string[] Switches = ["LIT", "TEXTURED", "DISSOLVING"];

    private readonly ShaderProgram[] programs =
    [
        .. Enumerable
            .Range(0, 1 << Switches.Length)
            .Select(bits => new ShaderProgram(gl, "surface", [.. Switches.Where((_, i) => (bits >> i & 1) != 0)])),
    ];

    private FrameDescription frame = null!;
    private Vector3 eye;

    public void Begin(FrameDescription frame, in ViewState view)
    {
        (this.frame, eye) = (frame, view.Eye);
        AtmosphereState air = frame.Atmosphere;

        // As in a theatre, the key light hangs over the audience's left shoulder wherever the camera turns.
        Vector3 right = Vector3.Normalize(view.Right with { Y = 0 } + new Vector3(1e-4f, 0, 0));
        Vector3 ahead = Vector3.Cross(right, Vector3.UnitY);
        Vector3 key = Vector3.Normalize(-0.5f * right + 0.66f * Vector3.UnitY - 0.56f * ahead);
        foreach (ShaderProgram program in programs)
        {
            program.Begin(frame, view);
            program.Set("uFog", new Vector2(air.FogStart, 1 / MathF.Max(air.FogEnd - air.FogStart, 0.01f)));
            program.Set("uAmbientAbove", air.AmbientAbove);
            program.Set("uAmbientAround", air.AmbientAround);
            program.Set("uAmbientBelow", air.AmbientBelow);
            program.Set("uKeyColor", air.KeyLight);
            program.Set("uKeyDirection", key);
            program.Set("uKeyHalfway", Vector3.Normalize(key - view.Forward));
            program.Set("uRimDirection", Vector3.Normalize(view.Right + 0.6f * view.Up));
        }
    }

    public void Draw(in MeshDraw draw, in PlacedMesh placed)
    {
        GpuTexture? texture = draw.Texture == null ? null : assets.Textures.Get(draw.Texture);
        ShaderProgram program = programs[(draw.Lit ? 1 : 0) | (texture != null ? 2 : 0) | (draw.Dissolve > 0 ? 4 : 0)];
        program.Use();
        texture?.Bind();
        program.Set("uWorld", draw.World);
        program.Set("uColor", draw.Color);
        program.Set(
            "uSurface",
            new Vector4(draw.Fog, draw.Gloss, draw.Dissolve, draw.Blending == Blending.Additive ? 0 : 1)
        );
        if (draw.Lit)
        {
            Matrix4x4.Invert(draw.World, out Matrix4x4 inverse);
            program.Set("uNormalMatrix", Matrix4x4.Transpose(inverse));
            program.Set("uGlow", draw.Glow);
            program.Set("uRim", draw.Rim);
            SetLights(program, placed);
        }

        gl.FrontFace(draw.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (draw.TwoSided)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        placed.Mesh.Draw();
    }

    private void SetLights(ShaderProgram program, in PlacedMesh placed)
    {
        Span<float> weights = stackalloc float[frame.Lights.Count];
        Span<int> order = stackalloc int[frame.Lights.Count];
        for (int i = 0; i < order.Length; i++)
            (order[i], weights[i]) = (i, -Weight(frame.Lights[i], placed));
        weights.Sort(order);

        Span<Vector4> values = stackalloc Vector4[3 * MaxLights];
        int count = 0;
        for (; count < Math.Min(order.Length, frame.Quality.Lights) && weights[count] < 0; count++)
        {
            LightState light = frame.Lights[order[count]];
            float edgeSharpness = light.ConeCosine < -1 ? 1 : 3 / (1.001f - light.ConeCosine);
            values[3 * count] = new Vector4(light.Position - eye, 1 / (light.Range * light.Range));
            values[3 * count + 1] = new Vector4(light.Direction, light.ConeCosine);
            values[3 * count + 2] = new Vector4(light.Color, edgeSharpness);
        }
        program.Set("uLightCount", count);
        program.Set("uLights", values);
    }

    // A light counts for more the brighter it is, the nearer to the mesh and the more of the picture it can fill.
    private float Weight(in LightState light, in PlacedMesh placed)
    {
        Vector3 nearest = Vector3.Clamp(light.Position, placed.Centre - placed.Half, placed.Centre + placed.Half);
        float reach = 1 - Vector3.Distance(nearest, light.Position) / light.Range;
        return reach * light.Color.Length() * light.Range / (light.Range + Vector3.Distance(light.Position, eye));
    }
}

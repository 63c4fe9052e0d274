namespace Gloamery.Engine.Rendering;

/// <summary>Shows a mesh where its object stands.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh Mesh { get; set; }

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        Material look = Material;
        if (look.Presence <= 0 || Object.WorldMatrix.GetDeterminant() == 0)
            return;
        frame.Meshes.Add(
            new MeshDraw
            {
                Mesh = Mesh,
                World = Object.WorldMatrix,
                Texture = look.Texture,
                Color = look.Color.ToVector4() with { W = look.Color.A * look.Opacity },
                Rim = look.Rim.ToVector3() + look.Aura.ToVector3() * Atmosphere.Current.AuraStrength,
                Glow = look.Glow,
                Gloss = look.Gloss,
                Fog = look.Fog,
                Dissolve = look.Dissolved,
                Blending = look.Blending,
                Lit = look.Lit,
                TwoSided = look.TwoSided,
                Order = look.Order,
            }
        );
    }

    protected override void OnCreate() => Prepare();

    /// <summary>Has the mesh and texture made ready ahead, so that their first showing does not hold a frame up.</summary>
    public void Prepare() => Prepare(Material.Texture);

    /// <summary>The same for a texture that the mesh will show later.</summary>
    public void Prepare(Texture? texture)
    {
        if (App.FindService<IDisplay>() is not null)
            RenderState.Current.Upcoming.Add((Mesh, texture));
    }
}

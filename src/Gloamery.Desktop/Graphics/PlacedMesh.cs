namespace Gloamery.Desktop.Graphics;

/// <summary>A mesh that is in the picture, with its box in the world and its place in the order of drawing.</summary>
/// <param name="Index">Its place in the frame's list of meshes.</param>
internal readonly record struct PlacedMesh(int Index, GpuMesh Mesh, Vector3 Centre, Vector3 Half)
    : IComparable<PlacedMesh>
{
    public (float First, float Then) Rank { get; init; }

    public static PlacedMesh Place(int index, GpuMesh mesh, in Matrix4x4 world)
    {
        Vector3 half = (mesh.Max - mesh.Min) / 2;
        Vector3 reach =
            Vector3.Abs(new Vector3(world.M11, world.M12, world.M13)) * half.X
            + Vector3.Abs(new Vector3(world.M21, world.M22, world.M23)) * half.Y
            + Vector3.Abs(new Vector3(world.M31, world.M32, world.M33)) * half.Z;
        return new PlacedMesh(index, mesh, Vector3.Transform(mesh.Min + half, world), reach);
    }

    public int CompareTo(PlacedMesh other) =>
        (Rank.First, Rank.Then, Index).CompareTo((other.Rank.First, other.Rank.Then, other.Index));
}

namespace Gloamery.Engine.Rendering;

/// <summary>Writes a circle of changing radius swept along a curve, closed by half spheres.</summary>
internal static class Tube
{
    /// <param name="path">Positions, each with the radius in W.</param>
    public static void Write(Geometry geometry, Vector4[] path)
    {
        int around = geometry.Segments(path.Max(p => p.W));
        List<Vector4> curve = Spline.Through(path, path.Length == 2 ? 1 : Math.Clamp(around / 3, 3, 5));
        var rings = new List<Section>();
        Vector3 side = new(0.36f, 0.48f, 0.8f);
        for (int i = 0; i < curve.Count; i++)
        {
            Vector4 step = curve[Math.Min(i + 1, curve.Count - 1)] - curve[Math.Max(i - 1, 0)];
            Vector3 ahead = Vector3.Normalize(step.AsVector3());
            // Carrying the side along from ring to ring keeps the tube from twisting.
            side = Vector3.Normalize(side - ahead * Vector3.Dot(side, ahead));
            float taper = MathF.Asin(Math.Clamp(-step.W / step.AsVector3().Length(), -0.9f, 0.9f));
            rings.Add(new Section(curve[i].AsVector3(), curve[i].W, ahead, side, taper));
        }

        int capSteps = Math.Max(2, around / 4);
        (Section first, Section last) = (rings[0], rings[^1]);
        for (int i = 1; i <= capSteps; i++)
        {
            rings.Insert(0, first with { Tilt = float.Lerp(first.Tilt, -MathF.PI / 2, i / (float)capSteps) });
            rings.Add(last with { Tilt = float.Lerp(last.Tilt, MathF.PI / 2, i / (float)capSteps) });
        }
        geometry.Sheet(rings.Count, around + 1, (row, column) => rings[row].At(column / (float)around));
    }

    /// <summary>A circle of latitude on a sphere that sits on the curve; the tilt is in radians toward its pole.</summary>
    private readonly record struct Section(Vector3 Centre, float Radius, Vector3 Ahead, Vector3 Side, float Tilt)
    {
        public (Vector3, Vector3) At(float turns)
        {
            (float sin, float cos) = float.SinCosPi(2 * turns);
            Vector3 normal =
                (Side * cos + Vector3.Cross(Ahead, Side) * sin) * MathF.Cos(Tilt) + Ahead * MathF.Sin(Tilt);
            return (Centre + normal * Radius, normal);
        }
    }
}

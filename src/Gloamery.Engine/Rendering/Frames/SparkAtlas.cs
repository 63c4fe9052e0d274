/*
 * Draws the spark shapes as SVG into one square grid, so that quads of different shapes can share
 * a texture and a batch. A shape's number picks its cell twice: when the texture is laid out and
 * again in Uv, so the two must use the same arithmetic.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>One white picture for each <see cref="SparkShape"/>, in a single texture.</summary>
public static class SparkAtlas
{
    /// <summary>
    /// Cells in a row and in a column, which gives room for 16 shapes.
    /// </summary>
    private const int Side = 4;

    /// <summary>
    /// SVG fits a gradient to the bounds of whatever it fills, so the same two serve circles of
    /// several sizes and a thin ellipse.
    /// </summary>
    private const string Gradients = """
        <radialGradient id="glow"><stop stop-color="#fff"/><stop offset=".16" stop-color="#fff" stop-opacity=".62"/>
        <stop offset=".36" stop-color="#fff" stop-opacity=".26"/><stop offset=".65" stop-color="#fff" stop-opacity=".07"/>
        <stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        <radialGradient id="soft"><stop offset=".3" stop-color="#fff"/><stop offset=".7" stop-color="#fff" stop-opacity=".4"/>
        <stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        """;

    // In the order of SparkShape, each drawn from -50 to 50.
    private static readonly string[] Cells =
    [
        """<circle r="48" fill="url(#glow)"/>""",
        """<circle r="48" fill="url(#soft)"/>""",
        """<circle r="42"/>""",
        """<circle r="30" fill="url(#glow)"/><path d="M0-47Q4-4 47 0Q4 4 0 47Q-4 4-47 0Q-4-4 0-47"/>""",
        """<path d="M0-38L11-13 38-11 17 8 24 34 0 20-24 34-17 8-38-11-11-13Z" stroke="#fff" stroke-width="12" stroke-linejoin="round"/>""",
        """<circle r="42" fill="none" stroke="#fff" stroke-width="5"/>""",
        """<circle cx="-20" cy="8" r="23"/><circle cx="2" cy="-12" r="28"/><circle cx="22" cy="10" r="22"/><circle cy="16" r="22"/>""",
        """<path d="M0 40C-70-8-26-58 0-20C26-58 70-8 0 40"/>""",
        """<ellipse cx="-13" cy="26" rx="19" ry="15"/><path d="M-2 26V-42H6Q12-26 28-20Q40-10 30 6Q28-12 6-14V26Z"/>""",
        """<rect x="-36" y="-20" width="72" height="40" rx="6"/>""",
        """<ellipse rx="5" ry="48" fill="url(#soft)"/>""",
    ];

    /// <summary>
    /// Must stay below Cells: static initializers run in textual order, and this one reads the
    /// array. Cell 6 lands in column 2, row 1, with its centre at (250, 150).
    /// </summary>
    public static Texture Texture { get; } =
        Texture.FromSvg(
            Side * 100,
            Side * 100,
            Gradients
                + string.Concat(
                    Cells.Select(
                        (cell, i) =>
                            $"""<g fill="#fff" transform="translate({i % Side * 100 + 50} {i / Side * 100 + 50})">{cell}</g>"""
                    )
                ),
            pixelsPerUnit: 1.28f
        );

    /// <summary>
    /// Both divisions of the shape are whole-number ones. The middle of shape 6 gives (2.5, 1.5) /
    /// 4 = (0.625, 0.375), which is (250, 150) of 400.
    /// </summary>
    internal static Vector2 Uv(SparkShape shape, float u, float v) =>
        new Vector2((int)shape % Side + u, (int)shape / Side + v) / Side;
}

/*
 * Paints each mood as a piece of SVG in the colours of one look. Moods pairs every painting with
 * its name; Purrkin.Model gives the pairs to the figure's face, and the poses choose among them
 * with the constants here. Coordinates are centred on the face with y growing downward, and most
 * paired features are drawn once and mirrored.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Scenes.Kit.Face;

namespace Gloamery.Scenes.Characters;

/// <summary>Purrkin's moods, and the paintings that show them.</summary>
public static class PurrkinFace
{
    public const string Calm = nameof(Calm);
    /// <summary>
    /// The key is "Blink", not the constant's own name. Police lists a shut-eyed painting under the
    /// same key, so don't change this to nameof like its neighbours.
    /// </summary>
    public const string Asleep = "Blink";
    public const string Happy = nameof(Happy);
    public const string Worried = nameof(Worried);
    public const string Terrified = nameof(Terrified);
    public const string Brave = nameof(Brave);
    public const string Ouch = nameof(Ouch);
    public const string Sad = nameof(Sad);

    private const string Smile =
        """<path d="M-13 36Q-6 44 0 34Q6 44 13 36" fill="none" stroke="#5a2a3c" stroke-width="3"/>""";
    private const string Laugh =
        """<path d="M-13 35Q-6 40 0 34Q6 40 13 35Q12 58 0 58Q-12 58-13 35Z" fill="#6b2440"/><ellipse cy="52" rx="7.5" ry="6" fill="#ff8fa3"/>""";
    private const string Quiver =
        """<path d="M-13 44Q-9 37-4 42Q0 46 4 42Q9 37 13 44" fill="none" stroke="#5a2a3c" stroke-width="3"/>""";
    /// <summary>
    /// Later shapes cover earlier ones, so the tongue and then the fangs must follow the mouth. The
    /// tongue ends at y = 64, level with the mouth's lower edge.
    /// </summary>
    private const string Scream =
        """<path d="M-15 60Q-18 35 0 35Q18 35 15 60Q0 68-15 60Z" fill="#4a1830"/><ellipse cy="59" rx="9" ry="5" fill="#ff8fa3"/><path d="M-11 39l3 8 3-10M11 39l-3 8-3-10" fill="#fff"/>""";
    /// <summary>
    /// With y growing downward, the middle at 39.5 is higher than the corners at 44, so the mouth
    /// turns down.
    /// </summary>
    private const string Frown = """<path d="M-9 44Q0 35 9 44" fill="none" stroke="#5a2a3c" stroke-width="3"/>""";

    internal static (string, string)[] Moods(PurrkinLook look)
    {
        // The order is the layering: fur markings at the bottom, then eyes and mouth, then the
        // skin's own paint over everything.
        string Paint(string features) => Markings(look) + features + look.FacePaint;
        string raised = Brows("M22-34Q36-32 52-22", look);
        return
        [
            (Calm, Paint(Eyes(look) + Smile)),
            (Asleep, Paint(Lids("M21 8Q39 22 57 6") + Smile)),
            (Happy, Paint(Lids("M22 12Q39-14 56 12") + Laugh)),
            (Worried, Paint(Eyes(look, pupil: 0.72f) + raised + Quiver)),
            (Terrified, Paint(Eyes(look, pupil: 0.3f) + Brows("M22-40Q38-42 54-30", look) + Scream)),
            (
                Brave,
                Paint(
                    Eyes(look)
                        + Mirrored($"""<path d="M14-4L62-20V-26H14Z" fill="{look.Fur.Svg()}"/>""")
                        + Lids("M18-6L58-19")
                        + Smile
                )
            ),
            (Ouch, Paint(Lids("M54-8L26 6L54 18") + Quiver)),
            (
                Sad,
                Paint(
                    Eyes(look)
                        + raised
                        + Frown
                        + Mirrored("""<path d="M24 24Q40 32 56 20Q58 30 52 36Q46 30 24 24" fill="#bfe9ff"/>""")
                )
            ),
        ];
    }

    private static string Markings(PurrkinLook look) =>
        $"""
            <path d="M0 4Q8 22 30 26Q46 34 40 54Q26 78 0 78Q-26 78-40 54Q-46 34-30 26Q-8 22 0 4Z" fill="{look.Paws.Svg()}"/>
            <g fill="{look.Markings.Svg()}"><path d="M-7-76H7Q5-52 0-40Q-5-52-7-76Z"/>
            {Mirrored("""<path d="M17-74L29-70Q25-54 18-46Q16-60 17-74Z"/><path d="M94-8L72 0L95 5Z"/>""")}</g>
            {Mirrored("""<ellipse cx="63" cy="33" rx="14" ry="9" fill="#ff6f86" opacity=".5"/>""")}
            <path d="M-6 24H6L0 30Z" fill="#f0647f" stroke="#f0647f" stroke-width="4"/>
            """;

    // A small pupil leaves the white of the eye showing, which is what reads as fear.
    private static string Eyes(PurrkinLook look, float pupil = 1)
    {
        // Invariant formatting keeps the decimal point. With a decimal comma, 0.72 would become
        // scale(0,72), which SVG reads as two factors, flattening the pupil to nothing. At 0.3 the
        // pupil is 5.7 wide from its centre, in a white of 19.5.
        string Eye(int x) =>
            FormattableString.Invariant(
                $"""
                <g transform="translate({x} 3)"><ellipse rx="19.5" ry="23" fill="#fff" stroke="#2b1740" stroke-width="3"/>
                <g transform="scale({pupil})"><ellipse rx="19" ry="22.5" fill="#2b1740"/>
                <path d="M-16 4Q0 22 16 4Q14 20 0 20.5Q-14 20-16 4Z" fill="{look.Iris.Svg()}"/>
                <circle cx="-6" cy="-9" r="7.5" fill="#fff"/><circle cx="8" cy="6" r="3.4" fill="#fff"/></g></g>
                """
            );
        // The eyes are shifted copies, not mirrored ones, so the highlights fall on the same side
        // in both.
        return Eye(-39) + Eye(39);
    }

    /// <summary>
    /// Takes the stroke for one eye only. Most moods that use it leave out Eyes altogether; Brave
    /// lays it along the edge of a fur-coloured lid that cuts off the top of the open eye.
    /// </summary>
    private static string Lids(string path) =>
        Mirrored($"""<path d="{path}" fill="none" stroke="#2b1740" stroke-width="5.5"/>""");

    private static string Brows(string path, PurrkinLook look) =>
        Mirrored($"""<path d="{path}" fill="none" stroke="{(look.Markings * 0.6f).Svg()}" stroke-width="5"/>""");
}

/*
 * Holds the settings of every instrument and finds one by its name. The entries are data for three
 * kinds of synthesis: Struck adds up sines that die away, Sustained reads a looped cycle of
 * harmonics, and DrumKit mixes noise and sine layers. Constructor arguments shape the tone, and
 * the initialisers replace defaults declared in the classes. The instruments are built once, when
 * this class is first used, and Named hands out those same objects; this works because Play keeps
 * nothing between notes.
 */
namespace Gloamery.Music;

/// <summary>The orchestra.</summary>
internal static class Instruments
{
    /// <summary>
    /// Shared by bass, upright and tuba. Being below 48, it makes Instrument.PanOf keep them in the
    /// centre; at 48 or above they would lean left or right with pitch. For the two struck ones it
    /// also sets the ring: decay times hold as written at pitch 50, twelve above this, and are 1.26
    /// times longer at pitch 38.
    /// </summary>
    private const int BassRange = 38;

    /// <summary>
    /// A Struck overtone is a frequency ratio, a level and a decay in seconds: (17.5, 0.1, 0.015)
    /// on a note of 440 hertz is a faint 7700 hertz that is gone almost at once. Struck.String
    /// works out 24 such overtones from where the string is plucked. Sustained takes bare levels
    /// for harmonics 1, 2, 3 and so on, so a zero must stay to hold its place, as for the organ's
    /// fifth and seventh. In Bright a steeper slope is duller: the second harmonic is 0.27 for the
    /// pad and 0.45 for the accordion. Levels matter only relative to each other, since the sum is
    /// levelled afterwards.
    /// </summary>
    private static readonly Instrument[] All =
    [
        new Struck(
            "musicbox",
            new(1, 1, 0.6),
            new(1.003, 0.25, 0.8),
            new(2, 0.14, 0.3),
            new(3, 0.05, 0.15),
            new(6.27, 0.22, 0.07),
            new(17.5, 0.1, 0.015)
        )
        {
            // With no Damping given, the note rings on after release: at pitch 79 it lasts 5.6
            // seconds however briefly it is held, which is the longest decay, 0.8, times 7. Lowest
            // does more than place chords, because Struck.Play measures the ring from it; raising
            // it by 12 makes the same note decay 1.26 times slower. Decibels is not applied in
            // Struck.Play, so changing it leaves the samples as they are.
            Knock = 0.3,
            Attack = 0.001,
            Decibels = 1,
            Lowest = 67,
            Reverb = 0.38,
        },
        new Struck("celesta", new(1, 1, 0.5), new(2, 0.2, 0.25), new(4, 0.14, 0.12), new(7.1, 0.04, 0.04))
        {
            Knock = 0.15,
            Lowest = 67,
            Reverb = 0.38,
        },
        new Struck("glock", new(1, 1, 0.7), new(2.76, 0.25, 0.16), new(5.4, 0.12, 0.06), new(8.93, 0.05, 0.03))
        {
            Knock = 0.2,
            Attack = 0.001,
            Decibels = -4,
            Lowest = 72,
            Reverb = 0.4,
        },
        new Struck("toypiano", new(1, 1, 0.3), new(2.01, 0.25, 0.18), new(3.14, 0.2, 0.1), new(6.1, 0.3, 0.05))
        {
            Knock = 0.8,
            Attack = 0.001,
            Decibels = -1,
            Lowest = 67,
        },
        new Struck("marimba", new(1, 1, 0.24), new(4, 0.35, 0.06), new(9.9, 0.1, 0.018)) { Knock = 0.3, Reverb = 0.25 },
        new Struck("xylophone", new(1, 1, 0.12), new(3, 0.45, 0.05), new(6.2, 0.2, 0.02))
        {
            Knock = 0.6,
            Attack = 0.001,
            Decibels = -2,
            Lowest = 67,
            Reverb = 0.25,
        },
        new Struck("vibes", new(1, 1, 1.2), new(2, 0.04, 0.5), new(4, 0.3, 0.25), new(10, 0.06, 0.04))
        {
            Knock = 0.12,
            Tremolo = 0.3,
            Damping = 0.5,
        },
        new Struck("kalimba", new(1, 1, 0.35), new(2, 0.08, 0.15), new(5.9, 0.25, 0.035), new(13.2, 0.06, 0.012))
        {
            Knock = 0.35,
            Lowest = 60,
        },
        new Struck(
            "bell",
            new(0.5, 0.3, 1.4),
            new(1, 1, 1.1),
            new(1.004, 0.3, 1.1),
            new(2, 0.55, 0.7),
            new(2.99, 0.35, 0.45),
            new(4.17, 0.25, 0.25),
            new(5.43, 0.12, 0.14)
        )
        {
            Knock = 0.3,
            Decibels = -3,
            Reverb = 0.45,
        },
        new Struck(
            "epiano",
            new(1, 1, 1.2),
            new(2, 0.42, 0.55),
            new(3, 0.18, 0.3),
            new(4, 0.08, 0.18),
            new(5, 0.04, 0.1),
            new(7.02, 0.1, 0.06),
            new(14, 0.03, 0.025)
        )
        {
            Damping = 0.14,
            Tremolo = 0.15,
            Decibels = -2,
            Reverb = 0.25,
        },
        new Struck(
            "piano",
            [
                .. Struck.String(0.12, 1.5, 0.5, 0.1, 0.0003),
                new(1.0012, 0.2, 1.8),
                new(2.003, 0.1, 1.2),
                new(3.006, 0.04, 0.8),
            ]
        )
        {
            Knock = 0.1,
            Damping = 0.22,
            Decibels = -1,
        },
        new Struck("harp", Struck.String(0.3, 1.6, 0.7, 0.35))
        {
            Knock = 0.05,
            Attack = 0.003,
            Damping = 0.8,
            Decibels = -4,
            Reverb = 0.38,
        },
        new Struck("guitar", Struck.String(0.17, 1.3, 0.65, 0.25))
        {
            Knock = 0.1,
            Damping = 0.15,
            Decibels = -2,
            Lowest = 52,
            Reverb = 0.2,
        },
        new Struck("pizzicato", Struck.String(0.22, 1.2, 0.13, 0.2))
        {
            Knock = 0.1,
            Attack = 0.004,
            Decibels = -2,
        },
        new Struck("banjo", Struck.String(0.1, 0.9, 0.22, 0.1))
        {
            Knock = 0.2,
            Damping = 0.2,
            Decibels = -4,
            Reverb = 0.2,
        },
        new Struck("harpsichord", Struck.String(0.13, 0.8, 0.6, 0.06))
        {
            Knock = 0.15,
            Damping = 0.1,
            Decibels = -5,
        },
        new Struck(
            "bass",
            new(1, 1, 0.9),
            new(2, 0.55, 0.5),
            new(3, 0.25, 0.28),
            new(4, 0.12, 0.16),
            new(5, 0.06, 0.1),
            new(6, 0.03, 0.07)
        )
        {
            Attack = 0.005,
            Damping = 0.06,
            Lowest = BassRange,
            Reverb = 0.03,
        },
        new Struck("upright", Struck.String(0.2, 1.35, 0.42, 0.3))
        {
            Knock = 0.12,
            Attack = 0.005,
            Damping = 0.07,
            Decibels = 1,
            Lowest = BassRange,
            Reverb = 0.06,
        },
        new Sustained("tuba", 1, 0.9, 0.6, 0.35, 0.18, 0.09, 0.04)
        {
            Scoop = 0.4,
            Release = 0.08,
            Decibels = -1,
            Lowest = BassRange,
            Reverb = 0.1,
        },
        new Sustained("pad", Sustained.Bright(8, 1.9))
        {
            Attack = 0.4,
            Release = 0.9,
            Players = [0, -0.08, 0.07],
            Vibrato = 0.03,
            Decibels = -9,
            Reverb = 0.5,
        },
        new Sustained("strings", Sustained.Bright(16, 1.35))
        {
            Attack = 0.1,
            Release = 0.4,
            Players = [0, -0.07, 0.09],
            Vibrato = 0.1,
            Breath = 0.05,
            Decibels = -7,
            Reverb = 0.45,
        },
        new Sustained("choir", 1, 0.6, 0.35, 0.06, 0.02, 0.02, 0.04, 0.03)
        {
            Attack = 0.18,
            Release = 0.6,
            Players = [0, -0.1, 0.08],
            Vibrato = 0.14,
            Breath = 0.12,
            Decibels = -7,
            Reverb = 0.55,
        },
        new Sustained("flute", 1, 0.25, 0.1, 0.03, 0.01)
        {
            Vibrato = 0.12,
            Breath = 0.22,
            Decibels = -2,
            Lowest = 67,
            Reverb = 0.35,
        },
        new Sustained("clarinet", 1, 0.04, 0.5, 0.05, 0.24, 0.04, 0.1, 0.02, 0.03)
        {
            Vibrato = 0.04,
            Breath = 0.07,
            Decibels = -3,
        },
        new Sustained("trumpet", 0.7, 1, 0.8, 0.6, 0.38, 0.22, 0.12, 0.06, 0.03)
        {
            Attack = 0.018,
            Scoop = 0.5,
            Vibrato = 0.1,
            Breath = 0.05,
            Decibels = -4,
        },
        new Sustained("organ", 1, 0.6, 0.35, 0.25, 0, 0.1, 0, 0.08)
        {
            Attack = 0.008,
            Release = 0.07,
            Players = [0, 0.05],
            Decibels = -6,
        },
        new Sustained("accordion", Sustained.Bright(12, 1.15))
        {
            Release = 0.07,
            Players = [0, 0.13],
            Decibels = -6,
            Reverb = 0.2,
        },
        new Sustained("whistle", 1, 0.05, 0.015)
        {
            Attack = 0.035,
            Release = 0.2,
            Scoop = 1,
            Vibrato = 0.28,
            Breath = 0.04,
            Decibels = -3,
            Lowest = 72,
            Reverb = 0.45,
        },
        new DrumKit { Reverb = 0.12 },
    ];

    /// <summary>
    /// The match is exact, case included, and the first entry of that name wins, so names must stay
    /// unique. An unknown name throws at the given line instead of returning null. The message
    /// lists the names because Instrument.ToString returns Name, so a new entry appears there by
    /// itself.
    /// </summary>
    public static Instrument Named(string name, SourceLine line) =>
        Array.Find(All, instrument => instrument.Name == name)
        ?? throw line.Error($"there is no instrument \"{name}\"; there are: {string.Join(' ', All.AsEnumerable())}");
}

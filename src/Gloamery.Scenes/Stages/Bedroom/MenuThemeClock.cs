namespace Gloamery.Scenes.Stages;

/// <summary>
/// Listens to the menu's two themes, which play in step: where they stand in their bars, and how far the second one
/// has taken over. While neither plays it keeps time by itself, so that the room breathes from the first frame and
/// through a level's preview.
/// </summary>
public sealed class MenuThemeClock : Component
{
    /// <summary>The tempo of both themes, as their song files set it.</summary>
    public const float BeatsPerMinute = 96;

    /// <summary>The themes are waltzes.</summary>
    public const int BeatsPerBar = 3;

    private const float SearchSeconds = 0.5f;

    private AudioSource? main;
    private AudioSource? second;
    private float sinceSearch = SearchSeconds;

    public static float SecondsPerBeat => 60 / BeatsPerMinute;

    /// <summary>Beats since the themes began; the fraction is the way through the present beat.</summary>
    public double Beats { get; private set; }

    /// <summary>0 while the main theme is heard, 1 once the second has faded in.</summary>
    public float Secondary { get; private set; }

    /// <summary>Whether the present beat is the first of its bar.</summary>
    public bool OnDownbeat => (long)Math.Floor(Beats) % BeatsPerBar == 0;

    /// <summary>Seconds since the present beat fell.</summary>
    public float SinceBeat => (float)(Beats - Math.Floor(Beats)) * SecondsPerBeat;

    protected override void OnFrame()
    {
        sinceSearch += Time.Delta;
        (main, second) = (Alive(main), Alive(second));
        if ((main is null || second is null) && sinceSearch >= SearchSeconds)
        {
            sinceSearch = 0;
            main ??= Find(SongNames.MAIN_MENU1);
            second ??= Find(SongNames.MAIN_MENU2);
        }

        // A muted theme, under the unlocking fanfare, still keeps the time.
        AudioSource? leader =
            main is { IsPlaying: true } ? main
            : second is { IsPlaying: true } ? second
            : null;
        Beats = leader is null ? Beats + Time.Delta / SecondsPerBeat : leader.Position / SecondsPerBeat;
        (float first, float other) = (Loudness(main), Loudness(second));
        if (first + other > 0.02f)
            Secondary = other / (first + other);
    }

    private static AudioSource? Find(string song) =>
        World.All<AudioSource>().FirstOrDefault(source => source.Clip?.Name == song);

    private static AudioSource? Alive(AudioSource? source) => source is { IsDestroyed: false } ? source : null;

    private static bool Heard(AudioSource? source) => source is { IsPlaying: true, Mute: false };

    private static float Loudness(AudioSource? source) => Heard(source) ? source!.Volume : 0;
}

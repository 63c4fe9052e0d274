namespace Gloamery.Scenes.Stages;

/// <summary>
/// Turns the room from the look of the main theme to that of the second as the music cross-fades, so that picture and
/// sound change together.
/// </summary>
public sealed class ThemeLook : Component
{
    /// <summary>The music cross-fades in half a second; a lamp going down takes a little longer.</summary>
    private const float ShiftsPerSecond = 1.2f;

    private readonly List<Action<float>> shifts = [];
    private float shown;

    public required MenuThemeClock Clock { get; init; }

    /// <summary>Adds a thing to change; it gets 0 for the main look, 1 for the second and the blend between.</summary>
    public ThemeLook Shift(Action<float> show)
    {
        shifts.Add(show);
        show(shown);
        return this;
    }

    /// <summary>Shifts a value between its main and its second look.</summary>
    public ThemeLook Shift(float main, float second, Action<float> show) =>
        Shift(weight => show(Scalar.Lerp(main, second, weight)));

    protected override void OnFrame()
    {
        shown = Scalar.MoveTowards(shown, Clock.Secondary, ShiftsPerSecond * Time.Delta);
        float eased = Ease.InOutSine.At(shown);
        foreach (Action<float> show in shifts)
            show(eased);
    }
}

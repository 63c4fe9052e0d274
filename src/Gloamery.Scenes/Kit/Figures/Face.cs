/*
 * Renders each mood's SVG to a texture and gives the animator a channel per mood that writes into
 * a shared array of weights. Each late frame reads those weights and picks one texture. A mood's
 * index is the same in the paintings, the weights and the channels.
 */
namespace Gloamery.Scenes.Kit;

/// <summary>Shows the painting of the mood that the animator asks for most strongly, and blinks.</summary>
public sealed class Face : Component
{
    private const string Blink = "Blink";
    private const float BlinkSeconds = 0.13f;

    private readonly Material paint;
    private readonly Texture[] paintings;
    private readonly float[] weights;
    private readonly int blink;
    private float untilBlink = 2.2f;
    private int blinks;

    internal Face(Material paint, Animator animator, (string Mood, string Svg)[] moods)
    {
        this.paint = paint;
        paintings =
        [
            .. moods.Select(mood =>
                Texture.FromSvg(
                    200,
                    200,
                    $"""<g transform="translate(100 100)" stroke-linecap="round" stroke-linejoin="round">{mood.Svg}</g>""",
                    2.56f
                )
            ),
        ];
        weights = new float[moods.Length];
        // Gives -1 when no mood has that name, which the test for blink > 0 then rules out.
        blink = Array.FindIndex(moods, mood => mood.Mood == Blink);
        paint.Texture = paintings[0];
        foreach ((int index, (string mood, _)) in moods.Index())
            animator.AddChannel(mood, weight => weights[index] = weight);
    }

    /// <summary>A painting together with its mirror image.</summary>
    public static string Mirrored(string svg) => $"""{svg}<g transform="scale(-1 1)">{svg}</g>""";

    protected override void OnCreate() => Array.ForEach(paintings, Object.Get<MeshRenderer>().Prepare);

    protected override void OnLateFrame()
    {
        untilBlink -= Time.Delta;
        // The count runs on below zero while the eyes are shut, from 0 to -0.13, and only then is
        // a new wait drawn.
        if (untilBlink < -BlinkSeconds)
            untilBlink = Noise.Between(0.4f, 4.5f, blinks++, paintings.Length);

        (int mood, float strongest) = (0, 0.4f);
        for (int i = 0; i < weights.Length; i++)
        {
            // A mood must exceed 0.4 to replace the resting one, and on a tie the earlier wins.
            if (weights[i] > strongest)
                (mood, strongest) = (i, weights[i]);
        }
        paint.Texture = paintings[mood == 0 && untilBlink < 0 && blink > 0 ? blink : mood];
    }
}

namespace Gloamery.Engine.Text;

/// <summary>A parsed text that can be broken into lines. Lengths are in font sizes.</summary>
internal sealed class Paragraph
{
    /// <summary>Forgives rounding, so that a text fits the width that it asked for.</summary>
    private const float Slack = 0.01f;

    /// <summary>The width of all letters before each index.</summary>
    private readonly float[] offsets;

    public Paragraph(Letter[] letters)
    {
        Letters = letters;
        offsets = new float[letters.Length + 1];
        for (var i = 0; i < letters.Length; i++)
        {
            offsets[i + 1] = offsets[i] + letters[i].Advance;
        }
        NaturalWidth = Wrap(float.PositiveInfinity).Max(line => line.Width);
    }

    public Letter[] Letters { get; }

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float NaturalWidth { get; }

    public float WidthOf(int start, int end) => offsets[end] - offsets[start];

    /// <summary>Breaks after spaces and hyphens, and inside a word only when it is wider than a line.</summary>
    public List<TextLine> Wrap(float width)
    {
        List<TextLine> lines = [];
        var (start, lastGap) = (0, 0);
        for (var i = 0; i < Letters.Length; i++)
        {
            var letter = Letters[i];
            while (!letter.IsSpace && !letter.IsLineBreak && i > start && WidthOf(start, i + 1) > width + Slack)
            {
                var splitsWord = lastGap <= start;
                EndLine(splitsWord ? i : lastGap, splitsWord);
            }
            if (letter.IsLineBreak)
            {
                EndLine(i + 1, false);
            }
            else if (letter.IsSpace || letter.CodePoint is '-' or '/')
            {
                lastGap = i + 1;
            }
        }
        EndLine(Letters.Length, false);
        return lines;

        void EndLine(int end, bool splitsWord)
        {
            var inked = end;
            while (inked > start && (Letters[inked - 1].IsSpace || Letters[inked - 1].IsLineBreak))
            {
                inked--;
            }
            lines.Add(new TextLine(start, end, WidthOf(start, inked), splitsWord));
            start = end;
        }
    }
}

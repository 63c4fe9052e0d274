/*
 * Turns marked-up text into a flat array of letters, each carrying the style and link in force
 * where it stands. Parse makes one reader per text and calls ReadNext until nothing is left; each
 * call either has ReadTag consume a whole tag or adds one character. Open and Close maintain the
 * list of open tags that the current style is built from.
 */
using System.Text;
using SkiaSharp;

namespace Gloamery.Engine.Text;

/// <summary>
/// Reads the tags b, u, color, style, link and sprite. Anything else in angle brackets is ordinary text, and
/// unbalanced tags are harmless, because players can write texts too.
/// </summary>
internal sealed class RichText
{
    private readonly List<Letter> letters = [];
    private readonly List<(string Tag, TextStyle Style)> open = [];
    private readonly StyleSheet? sheet;
    private readonly TextStyle plain;
    private TextStyle style;
    private string? link;

    private RichText(StyleSheet? sheet, TextStyle plain) => (this.sheet, this.plain, style) = (sheet, plain, plain);

    /// <summary>Without a style sheet, tags are shown as they are written.</summary>
    public static Letter[] Parse(string text, StyleSheet? sheet, bool bold)
    {
        var reader = new RichText(sheet, new TextStyle(Bold: bold));
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            rest = rest[reader.ReadNext(rest)..];
        }
        return [.. reader.letters];
    }

    private int ReadNext(ReadOnlySpan<char> text)
    {
        if (sheet is not null && text[0] == '<')
        {
            // With b between the brackets, end is 2 and 3 characters are consumed. When no bracket
            // follows, end is 0, which is the opening bracket itself, so it is read as ordinary
            // text.
            var end = text[1..].IndexOfAny('<', '>') + 1;
            if (text[end] == '>' && ReadTag(text[1..end].ToString(), sheet))
            {
                return end + 1;
            }
        }
        // A lone surrogate becomes the replacement character with length 1, so the loop in Parse
        // still moves on.
        Rune.DecodeFromUtf16(text, out var rune, out var length);
        letters.Add(new Letter(rune.Value, style, link));
        return length;
    }

    private bool ReadTag(string tag, StyleSheet sheet)
    {
        var parts = tag.Split('=', 2);
        var (name, value) = (parts[0], parts.Length > 1 ? parts[1] : "");
        switch (name)
        {
            case "b" or "u":
                Open(name, new TextStyle(Bold: name == "b", Underline: name == "u"));
                return true;
            case "style":
                // An unknown name adds an empty style, but is still listed so that its closing tag
                // finds its own entry.
                Open(name, sheet.Styles.GetValueOrDefault(value.Trim('"')));
                return true;
            // A colour that cannot be parsed falls through to the default case and is shown as
            // written.
            case "color" when SKColor.TryParse(value.Trim('"'), out var color):
                Open(name, new TextStyle(new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f)));
                return true;
            case "link" or "/link":
                link = name == "link" ? value.Trim('"') : null;
                return true;
            case "sprite name":
                var sprite = sheet.FindSprite(value.TrimEnd('/', ' ').Trim('"'));
                letters.Add(new Letter(Letter.SpriteCodePoint, style, link, sprite));
                return true;
            case "/b" or "/u" or "/style" or "/color":
                Close(name[1..]);
                return true;
            default:
                return false;
        }
    }

    private void Open(string tag, TextStyle added)
    {
        open.Add((tag, added));
        style = added.Within(style);
    }

    private void Close(string tag)
    {
        // The latest entry of this name goes, even from under tags opened after it: b, u, /b
        // leaves only u. The rest are then merged again from the plain style, since a merged style
        // cannot be taken apart.
        var index = open.FindLastIndex(entry => entry.Tag == tag);
        if (index >= 0)
        {
            open.RemoveAt(index);
            style = open.Aggregate(plain, (outer, entry) => entry.Style.Within(outer));
        }
    }
}

/*
 * Pairs a text, held in v, with the code of its language, held in l.
 */
namespace Gloamery.Game.Content;

/// <summary>A text in one language.</summary>
public sealed class LocalizedStringWrapper()
{
    public string v = "";
    public string l = "";

    public LocalizedStringWrapper(string value, string languageCode)
        : this() => (v, l) = (value, languageCode);

    public string GetValue() => v;

    public string GetLanguageCode() => l;
}

/*
 * Describes an asset by its kind, name and fingerprint, with a function that yields its bytes
 * later. Text and Drawing hash their text at once, so a fingerprint is there to compare without
 * the bytes being produced. Read calls the function, and for a drawing that is also when the SVG
 * is checked.
 */
using System.IO.Hashing;
using System.Text;
using System.Xml;

namespace Gloamery.ContentBuild;

/// <summary>An asset whose bytes are fetched only if its bundle has to be packed again.</summary>
/// <param name="Fingerprint">Changes whenever the bytes would.</param>
internal sealed record PlannedAsset(AssetKind Kind, string Name, string Fingerprint, Func<byte[]> Bytes)
{
    public static PlannedAsset Text(string name, string text, AssetKind kind = AssetKind.Text) =>
        new(kind, name, Hash(text), () => Encoding.UTF8.GetBytes(text));

    public static PlannedAsset Drawing(string name, string file)
    {
        // Read once, so the fingerprint and the later bytes come from the same text even if the
        // file changes in between.
        var svg = File.ReadAllText(file);
        // The check sits inside the function, so a faulty drawing is reported when its bytes are
        // fetched and not during planning.
        return new(AssetKind.Sprite, name, Hash(svg), () => Encoding.UTF8.GetBytes(Checked(svg, file)));
    }

    /// <summary>
    /// Gives 32 hexadecimal digits, padded with zeros. Only the text counts, not the asset's name
    /// or kind.
    /// </summary>
    public static string Hash(string text) => XxHash128.HashToUInt128(Encoding.UTF8.GetBytes(text)).ToString("x32");

    public Asset Read() => new(Kind, Name, Bytes());

    private static string Checked(string svg, string file)
    {
        try
        {
            // Without a resolver, external entities and DTDs are not fetched.
            var document = new XmlDocument { XmlResolver = null };
            document.LoadXml(svg);
            // A viewBox is enough by itself, but without one both width and height are needed. The
            // text is returned unchanged.
            return
                document.DocumentElement is { LocalName: "svg", NamespaceURI: "http://www.w3.org/2000/svg" } root
                && (root.HasAttribute("viewBox") || root.HasAttribute("width") && root.HasAttribute("height"))
                ? svg
                : throw new Place(file).Mistake(
                    "Expected an <svg> element with the SVG namespace, and a viewBox or a size."
                );
        }
        catch (XmlException error)
        {
            throw new Place(file, error.LineNumber).Mistake(error.Message);
        }
    }
}

namespace Gloamery.Engine.Assets;

/// <summary>
/// The assets of the loaded bundles by name, for builders. The bundle loaded last is asked first; "bundle/name" asks
/// one bundle only. A missing asset is logged and replaced by a blank, so that the rest of the scene still appears.
/// </summary>
public static class Bundled
{
    private static readonly Lazy<Sprite> Blank = new(() =>
        Assets.Sprite.FromSvg("blank", """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>""")
    );

    public static Sprite Sprite(string name) => FindSprite(name) ?? Missing("sprite", name, Blank.Value);

    public static AudioClip Clip(string name) =>
        FindClip(name) ?? Missing("sound", name, AudioClip.FromSamples(name, new float[4800], 1, 48000));

    public static string Text(string name) => FindText(name) ?? Missing("text", name, "");

    public static Sprite? FindSprite(string name) => Find(name, static (bundle, asset) => bundle.FindSprite(asset));

    public static AudioClip? FindClip(string name) => Find(name, static (bundle, asset) => bundle.FindClip(asset));

    public static string? FindText(string name) => Find(name, static (bundle, asset) => bundle.FindText(asset));

    private static T? Find<T>(string name, Func<AssetBundle, string, T?> take)
        where T : class
    {
        var slash = name.IndexOf('/');
        var asset = name[(slash + 1)..];
        for (var i = AssetBundle.Loaded.Count - 1; i >= 0; i--)
        {
            var bundle = AssetBundle.Loaded[i];
            if ((slash < 0 || name.AsSpan(0, slash).SequenceEqual(bundle.Name)) && take(bundle, asset) is { } found)
                return found;
        }
        return null;
    }

    private static T Missing<T>(string kind, string name, T blank)
    {
        Log.Error($"No loaded bundle holds the {kind} \"{name}\".");
        return blank;
    }
}

namespace Gloamery.Engine.Assets;

/// <summary>A loaded bundle. Asking for an asset that it does not hold answers null; case does not matter.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle(BundleFile file) => File = file;

    /// <summary>The bundles of the running app, oldest first.</summary>
    public static IReadOnlyList<AssetBundle> Loaded => PerRun<List<AssetBundle>>.Value;

    public string Name => File.Name;

    public BundleFile File { get; }

    /// <summary>Loads the bundle; null when one of its name is loaded already.</summary>
    public static AssetBundle? Load(BundleFile file)
    {
        if (Loaded.Any(other => other.Name == file.Name))
            return null;
        var bundle = new AssetBundle(file);
        PerRun<List<AssetBundle>>.Value.Add(bundle);
        return bundle;
    }

    /// <summary>Unloads the bundle and frees its decoded audio. Sprites taken from it last while they are referred to.</summary>
    public void Unload()
    {
        PerRun<List<AssetBundle>>.Value.Remove(this);
        foreach (var clip in clips.Values)
            clip.Unload();
    }

    public string? FindText(string name) => File.FindText(name);

    public Sprite? FindSprite(string name) =>
        sprites.GetValueOrDefault(name) ?? (File.FindSprite(name) is { } sprite ? sprites[name] = sprite : null);

    public AudioClip? FindClip(string name) =>
        clips.GetValueOrDefault(name)
        ?? (
            File.Find(AssetKind.Audio, name) is { } asset
                ? clips[name] = AudioClip.Decode(asset.Name, asset.Bytes.ToArray())
                : null
        );

    /// <summary>Null also when no builder has the name that the asset gives.</summary>
    public Template? FindTemplate(string name) =>
        File.Find(AssetKind.Template, name) is { } asset ? App.Current.Options.Builders.FindTemplate(asset.Text) : null;

    public Typeface? FindTypeface(string name) =>
        File.Find(AssetKind.Typeface, name)?.Text switch
        {
            nameof(Typeface.Regular) => Typeface.Regular,
            nameof(Typeface.Bold) => Typeface.Bold,
            _ => null,
        };

    /// <summary>The asset of that name, of whichever kind.</summary>
    public object? Find(string name) =>
        FindTemplate(name) ?? FindSprite(name) ?? FindClip(name) ?? (object?)FindTypeface(name) ?? FindText(name);

    public override string ToString() => Name;
}

using System.Collections.Concurrent;
using System.IO.Hashing;

namespace Gloamery.Engine.Assets;

/// <summary>The bytes of a bundle, before encryption (docs/formats.md). Immutable, so any thread may read one.</summary>
public sealed class BundleFile(string name, IReadOnlyList<Asset> assets)
{
    private const ushort Version = 1;
    private const int HeaderBytes = 14;

    // Parsing SVG is slow and a sprite is immutable, so a drawing is parsed once however often its bundle is loaded.
    private static readonly ConcurrentDictionary<(string Name, UInt128 Hash), Sprite> Drawings = new();

    public string Name { get; } = name;

    public IReadOnlyList<Asset> Assets { get; } = assets;

    private static ReadOnlySpan<byte> Signature => "GLMB"u8;

    /// <summary>Reads a bundle. Bytes after its end, such as a cipher's padding, are ignored.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a bundle, are cut short or are damaged.</exception>
    public static BundleFile Read(byte[] bytes)
    {
        if (bytes.Length < HeaderBytes || !bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not a bundle, or was packed with another key.");
        using var reader = new BinaryReader(new MemoryStream(bytes) { Position = Signature.Length });
        if (reader.ReadUInt16() != Version)
            throw new InvalidDataException("It was packed for another version of the game.");
        var length = reader.ReadUInt32();
        if (length > bytes.Length - HeaderBytes)
            throw new InvalidDataException("It is cut short.");
        if (reader.ReadUInt32() != Crc32.HashToUInt32(bytes.AsSpan(HeaderBytes, (int)length)))
            throw new InvalidDataException("Its checksum is wrong.");

        var name = reader.ReadString();
        List<Asset> assets = [];
        while (reader.BaseStream.Position < HeaderBytes + length)
        {
            var (kind, assetName, size) = ((AssetKind)reader.ReadByte(), reader.ReadString(), reader.ReadInt32());
            assets.Add(new Asset(kind, assetName, bytes.AsMemory((int)reader.BaseStream.Position, size)));
            reader.BaseStream.Position += size;
        }
        return new BundleFile(name, assets);
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream { Position = HeaderBytes };
        using var writer = new BinaryWriter(stream);
        writer.Write(Name);
        foreach (var asset in Assets)
        {
            writer.Write((byte)asset.Kind);
            writer.Write(asset.Name);
            writer.Write(asset.Bytes.Length);
            writer.Write(asset.Bytes.Span);
        }

        var body = stream.GetBuffer().AsSpan(HeaderBytes, (int)stream.Length - HeaderBytes);
        stream.Position = 0;
        writer.Write(Signature);
        writer.Write(Version);
        writer.Write(body.Length);
        writer.Write(Crc32.HashToUInt32(body));
        return stream.ToArray();
    }

    /// <summary>The asset of that kind and name, whatever its case.</summary>
    public Asset? Find(AssetKind kind, string name)
    {
        for (var i = 0; i < Assets.Count; i++)
        {
            if (Assets[i].Kind == kind && Assets[i].Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                return Assets[i];
        }
        return null;
    }

    public string? FindText(string name) => Find(AssetKind.Text, name)?.Text;

    /// <summary>A game without a window parses a drawing only once something draws or measures it.</summary>
    public Sprite? FindSprite(string name) => FindSprite(name, whenNeeded: App.IsRunning && App.Current.IsHeadless);

    /// <param name="whenNeeded">Parses the drawing only once it is drawn or measured (see <see cref="Sprite.FromSvgWhenNeeded"/>).</param>
    public Sprite? FindSprite(string name, bool whenNeeded) =>
        Find(AssetKind.Sprite, name) is { } asset
            ? Drawings.GetOrAdd(
                (asset.Name, XxHash128.HashToUInt128(asset.Bytes.Span)),
                key =>
                    whenNeeded ? Sprite.FromSvgWhenNeeded(key.Name, asset.Text) : Sprite.FromSvg(key.Name, asset.Text)
            )
            : null;
}

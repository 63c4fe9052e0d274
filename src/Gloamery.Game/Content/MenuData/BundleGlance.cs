using System.Collections.Concurrent;

namespace Gloamery.Game.Content;

/// <summary>
/// The few pictures and facts that the menu takes from one bundle file. A game that starts again in the same process,
/// as the tools and the tests do, finds the same files: so the answers are kept while the file stays as it was, and the
/// file is read and decrypted again only for a question that was not asked before. Any thread may ask.
/// </summary>
internal sealed class BundleGlance
{
    private static readonly ConcurrentDictionary<string, BundleGlance> Kept = new();

    private readonly Dictionary<(string Kind, string Name), object?> answers = [];
    private readonly string? stamp;
    private BundleSource source;
    private bool drawsWhenNeeded;
    private BundleFile? file;

    private BundleGlance(BundleSource source, string? stamp) => (this.source, this.stamp) = (source, stamp);

    /// <summary>
    /// The glance kept for the source's file if it has not changed since, or a new one. Made on the main thread: without
    /// a window, its pictures are parsed only once something draws or measures them.
    /// </summary>
    public static BundleGlance Of(BundleSource source)
    {
        var glance = source.Stamp is not { } stamp
            ? new BundleGlance(source, null)
            : Kept.AddOrUpdate(
                source.Path!,
                _ => new BundleGlance(source, stamp),
                (_, kept) => kept.stamp == stamp ? kept : new BundleGlance(source, stamp)
            );
        lock (glance.answers)
            (glance.source, glance.drawsWhenNeeded) = (source, App.Current.IsHeadless);
        return glance;
    }

    public Sprite? FindSprite(string name) =>
        (Sprite?)Answer(("sprite", name), file => file.FindSprite(name, drawsWhenNeeded));

    /// <summary>What a text of the bundle says, read by a parser whose answer nobody changes.</summary>
    /// <exception cref="System.Text.Json.JsonException">The parser's.</exception>
    public T? Parse<T>(string name, Func<string, T> parse)
        where T : class =>
        (T?)Answer(($"{typeof(T).FullName} of", name), file => file.FindText(name) is { } text ? parse(text) : null);

    /// <summary>Lets go of the file's bytes, which a later question reads again.</summary>
    public void Close()
    {
        lock (answers)
            file = null;
    }

    /// <exception cref="ResourceManager.ResourceNotFoundException">The file is gone.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    private object? Answer((string, string) question, Func<BundleFile, object?> find)
    {
        lock (answers)
        {
            if (answers.TryGetValue(question, out var known))
                return known;
            var found = find(file ??= source.Read());
            if (stamp is not null)
                answers[question] = found;
            return found;
        }
    }
}

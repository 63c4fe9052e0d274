namespace Gloamery.Desktop.Graphics;

/// <summary>
/// Keeps what the graphics card made of a mesh or texture for as long as the game still holds the source.
/// The slow half of the making runs on the thread pool when the source is announced ahead.
/// </summary>
internal sealed class GpuCache<TSource, TData, TMade>(Func<TSource, TData> prepare, Func<TData, TMade> upload)
    where TSource : class
    where TMade : class, IGpuObject
{
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<TSource, Entry> entries = [];
    private readonly List<(WeakReference<TSource> Source, TMade Made)> uploaded = [];

    /// <summary>What the graphics card holds for this cache now.</summary>
    public GpuShare Share => new(uploaded.Count, uploaded.Sum(pair => pair.Made.Bytes));

    // Every drawn mesh is announced every frame: only a new one may cost an allocation.
    public void Announce(TSource source)
    {
        if (!entries.TryGetValue(source, out _))
            entries.Add(source, new Entry { Data = Prepare(source) });
    }

    /// <summary>Null for a source that could not be prepared; that is logged once.</summary>
    public TMade? Get(TSource source)
    {
        if (!entries.TryGetValue(source, out Entry? entry))
        {
            Announce(source);
            return Get(source);
        }
        if (entry.Data is { } data)
        {
            entry.Data = null;
            entry.Made = Upload(source, data);
        }
        return entry.Made;
    }

    /// <summary>Frees what belongs to sources that are gone, or everything.</summary>
    public void Sweep(bool everything = false)
    {
        if (everything)
            entries.Clear();
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            if (!everything && uploaded[i].Source.TryGetTarget(out _))
                continue;
            uploaded[i].Made.Dispose();
            uploaded.RemoveAt(i);
        }
    }

    private Task<TData> Prepare(TSource source) => Task.Run(() => prepare(source));

    private TMade? Upload(TSource source, Task<TData> data)
    {
        try
        {
            TMade made = upload(data.GetAwaiter().GetResult());
            uploaded.Add((new WeakReference<TSource>(source), made));
            return made;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"A {typeof(TSource).Name} cannot be drawn: {failure}");
            return null;
        }
    }

    private sealed class Entry
    {
        public Task<TData>? Data { get; set; }
        public TMade? Made { get; set; }
    }
}

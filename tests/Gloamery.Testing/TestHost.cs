namespace Gloamery.Testing;

/// <summary>A headless app with a data folder of its own. Any error that the test did not expect fails it on disposal.</summary>
public class TestHost : HeadlessHost
{
    private readonly List<string> errors = [];
    private readonly TempFolder? ownFolder;

    /// <summary>Give settings with a DATA_DIR to start again on the data of an earlier host.</summary>
    public TestHost(BuilderCatalog? builders = null, Settings? settings = null, int seed = 1)
        : this(builders, settings ?? Settings.Empty, seed, settings?.Get("DATA_DIR") is null ? new TempFolder() : null)
    { }

    private TestHost(BuilderCatalog? builders, Settings settings, int seed, TempFolder? folder)
        : base(builders, folder is null ? settings : settings.With("DATA_DIR", folder.Path), seed)
    {
        ownFolder = folder;
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
    }

    /// <summary>Hands over the errors logged so far, which then no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        ownFolder?.Dispose();
        if (TakeErrors() is { Length: > 0 } unexpected)
            throw new InvalidOperationException(
                $"Errors were logged:\n{string.Join('\n', unexpected.Distinct().Take(5))}"
            );
    }
}

using Gloamery.Scenes;

namespace Gloamery.Robot;

/// <summary>The whole game without a window, on its built content. It keeps the errors that were logged.</summary>
public class GameRun : HeadlessHost
{
    private readonly List<string> errors = [];
    private readonly DirectoryInfo? ownFolder;

    /// <summary>Without a DATA_DIR setting it starts from an empty data folder, which it deletes afterwards.</summary>
    public GameRun(Settings? settings = null, int seed = 1)
        : this(
            settings ?? Settings.Empty,
            seed,
            settings?.Get("DATA_DIR") is null ? Directory.CreateTempSubdirectory("gloamery-") : null
        ) { }

    private GameRun(Settings settings, int seed, DirectoryInfo? folder)
        : base(GameBuilders.Catalog, folder is null ? settings : settings.With("DATA_DIR", folder.FullName), seed)
    {
        ownFolder = folder;
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
    }

    public IReadOnlyList<string> Errors => errors;

    public override void Dispose()
    {
        base.Dispose();
        ownFolder?.Delete(recursive: true);
    }
}

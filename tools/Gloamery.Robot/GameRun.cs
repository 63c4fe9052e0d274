using Gloamery.Scenes;

namespace Gloamery.Robot;

/// <summary>The whole game without a window, on its built content. It keeps the errors that were logged.</summary>
public class GameRun : HeadlessHost
{
    private readonly List<string> errors = [];
    private readonly DirectoryInfo? ownFolder;

    /// <summary>Without a DATA_DIR setting it starts from an empty data folder, which it deletes afterwards.</summary>
    /// <param name="record">
    /// The name of a record file in the robot's Records folder, which that data folder then starts with: a record as a
    /// player could bring it from another install.
    /// </param>
    public GameRun(Settings? settings = null, int seed = 1, string? record = null)
        : this(
            settings ?? Settings.Empty,
            seed,
            settings?.Get("DATA_DIR") is null ? StartWith(record, Directory.CreateTempSubdirectory("gloamery-")) : null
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

    private static DirectoryInfo StartWith(string? record, DirectoryInfo folder)
    {
        if (record is not null)
            File.Copy(
                Path.Combine(AppContext.BaseDirectory, "Records", $"{record}.json"),
                Path.Combine(folder.FullName, Preferences.FileName)
            );
        return folder;
    }

    public override void Dispose()
    {
        base.Dispose();
        ownFolder?.Delete(recursive: true);
    }
}

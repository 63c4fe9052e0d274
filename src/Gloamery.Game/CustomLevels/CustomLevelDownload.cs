namespace Gloamery.Game.CustomLevels;

/// <summary>
/// Imports a level from a web address: downloads it aside, proves it by reading it whole, and only then gives it its
/// place in the custom levels folder. Whatever fails, the folder is left as it was. One download runs at a time.
/// </summary>
public sealed class CustomLevelDownload
{
    public const string TEMPORAL_CUSTOM_LEVEL_NAME = "downloaded-level-temporal-name";

    private const int ErrorStatus = 400;

    /// <summary>
    /// The longest silence of the server, the longest a whole download may take however steadily it comes, and the
    /// largest level: the same as the editor's, so that whatever one player makes another can import.
    /// </summary>
    public sealed record Limits(TimeSpan Silence, TimeSpan Whole, long MaxBytes);

    public static readonly Limits DefaultLimits = new(
        TimeSpan.FromSeconds(20),
        TimeSpan.FromMinutes(10),
        CustomLevelBuilder1.MaxFileBytes
    );

    public enum Outcome
    {
        Imported = 0,
        DownloadFailed = 1,
        NotALevel = 2,
        AlreadyExists = 3,
        UnknownError = 4,
        TooLarge = 5,
        Cancelled = 6,

        /// <summary>A level, but one that the list would not take: the reason is the one the list gives.</summary>
        Refused = 7,
    }

    public sealed record Result(Outcome Outcome, string? LevelId = null, string Reason = "");

    private readonly CancellationToken cancellation;
    private readonly WebRequest request;

    private CustomLevelDownload(string address, Limits limits, CancellationToken cancellation)
    {
        this.cancellation = cancellation;
        request = new WebRequest(address)
        {
            Timeout = limits.Silence,
            TimeLimit = limits.Whole,
            MaxBytes = limits.MaxBytes,
            Cancellation = cancellation,
        };
        Task = Run();
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => request.Progress;

    public Task<Result> Task { get; }

    /// <summary>The limits of the downloads that start from now on.</summary>
    public static Limits CurrentLimits
    {
        get => Running.Limits;
        set => Running.Limits = value;
    }

    private static Holder Running => PerRun<Holder>.Value;

    public static bool IsRunning => Running.Download is { Task.IsCompleted: false };

    /// <summary>Starts a download; null while another runs.</summary>
    /// <param name="cancellation">Gives the download up, unless its level is already being filed.</param>
    public static CustomLevelDownload? Start(string address, CancellationToken cancellation = default) =>
        IsRunning ? null : Running.Download = new CustomLevelDownload(address, CurrentLimits, cancellation);

    private async Task<Result> Run()
    {
        var response = await Http.Send(request);
        if (cancellation.IsCancellationRequested)
            return new(Outcome.Cancelled, Reason: response.Error);
        if (response.IsTooLarge)
            return new(Outcome.TooLarge, Reason: response.Error);
        // Any other answer, an empty one too, has its body proved like any file: an empty body is not a level.
        if (response.Status is WebResponse.NoAnswer or >= ErrorStatus)
            return new(Outcome.DownloadFailed, Reason: response.Error);
        return Import(response.Body);
    }

    /// <summary>Files the bytes as a level, if they are one.</summary>
    public static Result Import(byte[] bytes)
    {
        string folder;
        string draft;
        try
        {
            folder = CustomLevelUtils.CheckIfCustomLevelsFolderExists();
            // Not named as a level, so that a crash in between leaves nothing in the list; and written whole or not at
            // all, so that a full disk leaves no part of it behind.
            draft = Path.Combine(folder, TEMPORAL_CUSTOM_LEVEL_NAME + ".download");
            AtomicFile.Write(draft, bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new(Outcome.UnknownError, Reason: failure.Message);
        }
        try
        {
            return FileAway(draft, folder);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    private static Result FileAway(string draft, string folder)
    {
        CustomLevelBundleData level;
        try
        {
            // Whole, with its assets, so that a file cut short or with a broken song is caught here and not in play.
            level = CustomLevelUtils.LoadFile(draft, extractAssets: true);
        }
        catch (Exception failure)
        {
            LogUtils.Log("e: " + failure.Message);
            return new(Outcome.NotALevel, Reason: failure.Message);
        }
        // A file of an unknown version is not told apart from any other bytes: a web page has a "version" too.
        if (level.Manifest is not { } manifest)
        {
            var reason = level.GetErrorMessage() ?? "";
            LogUtils.Log("e: " + reason);
            return new(Outcome.NotALevel, Reason: reason);
        }
        // The same words as the list would show for this file, so that the two never disagree.
        if (CustomLevelListing.FindFault(manifest) is { } fault)
            return fault == "customlevels.error.file.duplicateId"
                ? new(Outcome.AlreadyExists, manifest.id)
                : new(Outcome.Refused, manifest.id, LocalizationManager.getString(fault));
        var target = Path.Combine(folder, manifest.id + CustomLevelUtils.CUSTOM_LEVEL_EXTENSION);
        try
        {
            File.Move(draft, target, overwrite: false);
            return new(Outcome.Imported, manifest.id);
        }
        catch (IOException failure)
        {
            return CustomLevelIds.FindFile(manifest.id, folder) is not null
                ? new(Outcome.AlreadyExists, manifest.id)
                : new(Outcome.UnknownError, manifest.id, failure.Message);
        }
    }

    private sealed class Holder
    {
        public CustomLevelDownload? Download;
        public Limits Limits = DefaultLimits;
    }
}

using System.Reflection;

namespace Gloamery.Engine.Storage;

/// <summary>Where the game finds what it ships with, and where it may write.</summary>
public static class DataFolders
{
    /// <summary>The user's own folder for saves, custom levels and the log. It exists once it has been asked for.</summary>
    public static string User => PerRun<UserFolder>.Value.Path;

    /// <summary>The installed game.</summary>
    public static string Installation => AppContext.BaseDirectory;

    /// <summary>The read-only content.</summary>
    public static string Content =>
        Path.GetFullPath(App.Current.Settings.Get("CONTENT_DIR") ?? Path.Combine(Installation, "content"));

    private sealed class UserFolder
    {
        public string Path { get; } =
            Directory.CreateDirectory(App.Current.Settings.Get("DATA_DIR") ?? Usual()).FullName;

        private static string Usual() =>
            System.IO.Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                typeof(DataFolders).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product
            );
    }
}

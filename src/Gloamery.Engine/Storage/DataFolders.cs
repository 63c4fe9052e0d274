using System.Reflection;

namespace Gloamery.Engine.Storage;

/// <summary>Where the game finds what it ships with, and where it may write.</summary>
public static class DataFolders
{
    private const string UserSetting = "DATA_DIR";

    /// <summary>The user's own folder for saves, custom levels and the log. It exists once it has been asked for.</summary>
    public static string User => PerRun<UserFolder>.Value.Path;

    /// <summary>The installed game.</summary>
    public static string Installation => AppContext.BaseDirectory;

    /// <summary>The read-only content.</summary>
    public static string Content =>
        Path.GetFullPath(App.Current.Settings.Get("CONTENT_DIR") ?? Path.Combine(Installation, "content"));

    /// <summary>The user's folder that the settings name, made when it is missing.</summary>
    /// <exception cref="FormatException">It is a file, or it cannot be made; the message says which, in a sentence.</exception>
    public static string UserIn(Settings settings)
    {
        var named = settings.Get(UserSetting);
        var path = Path.GetFullPath(named ?? UsualUser());
        var which = named is null ? $"The data folder \"{path}\"" : $"The setting {UserSetting} is \"{path}\", which";
        if (File.Exists(path))
            throw new FormatException(
                $"{which} is a file, but must be a folder: the game keeps its save there, and makes it when it is missing."
            );
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{which} cannot be made into a folder: {failure.Message}", failure);
        }
    }

    private static string UsualUser() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            typeof(DataFolders).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product
        );

    private sealed class UserFolder
    {
        public string Path { get; } = UserIn(App.Current.Settings);
    }
}

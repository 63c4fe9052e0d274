namespace Gloamery.Engine.Services;

/// <summary>Leaves each post in a folder, as a picture and a text file, for the player to share as they like.</summary>
public sealed class FolderSharingService(string folder) : ISharingService
{
    public string? Account { get; private set; }

    public void Initialize() => Directory.CreateDirectory(folder);

    public Task<string> SignIn() => Task.FromResult(Account = Environment.UserName);

    public async Task<string?> Compose(string account, string imageAddress, string text, IReadOnlyList<string> hashtags)
    {
        var image = await Http.ReadFile(imageAddress);
        if (!image.IsOk)
            throw new IOException(image.Error);
        var path = AtomicFile.NextFreePath(folder, "post", ".png");
        AtomicFile.Write(path, image.Body);
        AtomicFile.WriteText(Path.ChangeExtension(path, ".txt"), $"{text} {string.Join(' ', hashtags)}\n");
        return Path.GetFileNameWithoutExtension(path);
    }
}

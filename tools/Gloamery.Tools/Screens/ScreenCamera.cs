namespace Gloamery.Tools.Screens;

/// <summary>Photographs the screen in every size asked for, and reads each picture's texts for faults.</summary>
internal sealed class ScreenCamera(string folder, string language, IReadOnlyList<Resolution> sizes)
{
    private readonly HashSet<string> taken = [];
    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    public IReadOnlyCollection<string> Taken => taken;

    /// <summary>The picture file of one screen, such as "pause-es_ES-1024x768".</summary>
    public static string NameOf(string screen, string language, Resolution size) =>
        $"{screen}-{language}-{size.Width}x{size.Height}";

    /// <summary>Takes each screen once, however often it is reached.</summary>
    public void Take(string screen)
    {
        if (!taken.Add(screen))
            return;
        var playing = Screen.Resolution;
        foreach (var size in sizes)
        {
            Screen.Resolution = size;
            var name = NameOf(screen, language, size);
            Screenshots.Save(folder, name);
            faults.AddRange(Audit().Select(fault => $"{name}: {fault}"));
        }
        Screen.Resolution = playing;
        UISystem.Current.ScreenSize = Screen.Size;
        Console.WriteLine($"  {screen}");
    }

    private static IEnumerable<string> Audit()
    {
        UISystem.Current.ScreenSize = Screen.Size;
        var untranslated = TextAudit
            .VisibleTexts()
            .Select(label => label.Text)
            .Where(text => text.Contains(LocalizationManager.UNDEFINED_STRING) || text.Contains("<Error"))
            .Select(text => $"\"{text}\" is not translated");
        return TextAudit.FindFaults().Concat(untranslated);
    }
}

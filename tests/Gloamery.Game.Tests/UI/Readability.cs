namespace Gloamery.Game.Tests.UI;

internal static class Readability
{
    /// <summary>Fails on any clipped, overlapping or missing text, in a narrow window and in a wide one.</summary>
    public static void Check(string screen)
    {
        foreach (var size in (Vector2[])[new(1024, 768), new(1280, 720)])
        {
            UISystem.Current.ScreenSize = size;
            var unreadable = TextAudit
                .VisibleTexts()
                .Select(label => label.Text)
                .Where(text => text.Contains(LocalizationManager.UNDEFINED_STRING) || text.Contains("<Error"));
            var faults = TextAudit.FindFaults().Concat(unreadable).ToList();
            Assert.True(faults.Count == 0, $"{screen} at {size}: {string.Join("; ", faults)}");
        }
    }
}

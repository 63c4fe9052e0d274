using System.Text;
using SkiaSharp;

namespace Gloamery.Game.Localization;

/// <summary>The languages that the game offers, in the order of their index.</summary>
internal sealed class LanguageList
{
    public static LanguageList Current => PerRun<LanguageList>.Value;

    public OrderedDictionary<string, UIPicklistModalCtrl.SelectOption> langOptionsByLangCode { get; } = [];
    public Dictionary<string, LocalizationManager.LanguageEntry> langEntriesBySystemLang { get; } = [];

    /// <summary>A faulty line is logged and ends the list; the languages before it stay.</summary>
    /// <param name="readFile">Gives the bytes of a file of the languages folder.</param>
    public async Task Read(Func<string, Task<byte[]>> readFile)
    {
        var index = Encoding.UTF8.GetString(await readFile("languages.txt")).TrimStart('\uFEFF');
        langOptionsByLangCode.Clear();
        langEntriesBySystemLang.Clear();
        try
        {
            foreach (var line in index.Replace("\r", "").TrimEnd('\n').Split('\n'))
                await Add(line, readFile);
        }
        catch (Exception failure)
        {
            LogUtils.LogError($"The language index is faulty: {failure.Message}");
        }
    }

    /// <summary>The saved language if it is offered, or else the best one for the machine's language.</summary>
    public string Choose(string? savedCode, string systemLanguage)
    {
        if (savedCode is not null && langOptionsByLangCode.ContainsKey(savedCode))
            return savedCode;
        return langEntriesBySystemLang.GetValueOrDefault(systemLanguage)?.code
            ?? (
                systemLanguage == "Basque"
                    ? LocalizationManager.DEFAULT_SPANISH_LANGUAGE
                    : LocalizationManager.DEFAULT_ENGLISH_LANGUAGE
            );
    }

    private async Task Add(string line, Func<string, Task<byte[]>> readFile)
    {
        if (
            line.Split(LocalizationManager.LANGUAGES_FILE_SEPARATOR) is not [var name, var code, var systemLanguage, ..]
        )
            throw new FormatException($"'{line}' needs a name, a code and a system language.");
        var flag =
            SKImage.FromEncodedData(await readFile($"{code}.png"))
            ?? throw new LocalizationManager.LanguagePicturesNotFoundException();
        langEntriesBySystemLang.Add(systemLanguage, new(name, code, systemLanguage));
        langOptionsByLangCode.Add(code, new(name, code, Sprite.FromImage(code, flag)));
    }
}

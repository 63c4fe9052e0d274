namespace Gloamery.Game.Localization;

/// <summary>
/// Gives every text in the player's language. The tables last for the whole run, so the lookups are static; loading a
/// language is the work of a scene's manager.
/// </summary>
public sealed class LocalizationManager : Manager
{
    public const string DEFAULT_ENGLISH_LANGUAGE = "en_GB";
    public const string DEFAULT_SPANISH_LANGUAGE = "es_ES";
    public const char LANGUAGES_FILE_SEPARATOR = ',';
    public const string LINE_COMMENT_PREFIX = "#";
    public const char STRINGS_SEPARATOR = '\t';
    public const string DIALOG_KEY_PREFIX = "dialog";
    public const string UNDEFINED_STRING = "undefined-string";

    private const string LoadFailureText = "The game's language files cannot be read. Please install the game again.";

    public event Action? OnStringsLoaded;

    private static TextTables Tables => TextTables.Current;

    public override void init()
    {
        base.init();
        Tables.ReadOverridesOnce();
    }

    /// <summary>Chooses the language at start-up and loads it. On failure the player is told and the game ends.</summary>
    public void CheckAvailableLanguagesAndAskToDownload(Action? callback) =>
        ThenCall(ChooseAndLoad(), callback).Forget();

    /// <summary>Loads the saved language, unless one is loaded. On failure the player is told and the game ends.</summary>
    public void ProceedAndLoadCurrentLanguageResources(Action? callback) =>
        ThenCall(LoadBasicLocalizationResources(SaveStateManager.GetLanguage()), callback).Forget();

    public async Task LoadBasicLocalizationResources(string? languageCode)
    {
        if (AreLocalizationResourcesLoaded())
            return;
        if (string.IsNullOrEmpty(languageCode))
            throw new InvalidOperationException("Language is null.");
        var pack = await Managers.resourceManager.LoadBasicLocalizationAssets(languageCode);
        loadStrings(pack.BasicStrings, isDialogData: false);
        Tables.Pack = pack;
        OnStringsLoaded?.Invoke();
    }

    public void ShowPickALanguage(bool showCancelButton, Action? successcallback, bool fromMainMenu) =>
        new LanguagePicker(this, showCancelButton, successcallback, fromMainMenu).Open();

    public void ShowPickAndConfirmLanguageModal(
        bool showCancelButton,
        List<UIPicklistModalCtrl.SelectOption> options,
        Action? successcallback,
        bool fromMainMenu
    ) => new LanguagePicker(this, showCancelButton, successcallback, fromMainMenu).Offer(options);

    public static bool AreLocalizationResourcesLoaded() => Tables.Pack is not null;

    public static void setCurrentLanguageCode(string code) => SaveStateManager.SetLanguageCode(code);

    public static List<UIPicklistModalCtrl.SelectOption> GetLanguageOptions() =>
        [.. LanguageList.Current.langOptionsByLangCode.Values];

    /// <exception cref="KeyNotFoundException">The language is not in the list.</exception>
    public static Sprite GetLanguageSprite(string langCode) =>
        LanguageList.Current.langOptionsByLangCode[langCode].icon!;

    /// <summary>Reads the list of languages, unless it has been read.</summary>
    public static async Task FetchLanguagesData()
    {
        if (LanguageList.Current.langOptionsByLangCode.Count > 0)
            return;
        try
        {
            await ReadLanguageIndex();
        }
        catch (Exception failure)
        {
            throw new LanguagesFileNotFoundException(failure);
        }
    }

    /// <summary>The lines of a string or dialog file, without empty lines and comments.</summary>
    public static List<string> ParseStringsFile(string data) =>
        [
            .. data.TrimStart('\uFEFF')
                .Replace("\r", "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => !line.StartsWith(LINE_COMMENT_PREFIX, StringComparison.Ordinal)),
        ];

    /// <exception cref="FormatException">A line has too few fields; the lines before it stay in the table.</exception>
    public static void ProcessStrings(IEnumerable<string> lines, bool isDialogData, string? resourceId)
    {
        foreach (var line in lines)
            Tables.Add(line, isDialogData, resourceId);
    }

    public static void loadStrings(string data, bool isDialogData) =>
        ProcessStrings(ParseStringsFile(data), isDialogData, null);

    /// <summary>Adds a level's dialog lines; the override file can replace each under "resource id.line key".</summary>
    public static void LoadDialogStrings(string resourceId, string data) =>
        ProcessStrings(ParseStringsFile(data), true, resourceId);

    /// <summary>Adds the dialog lines of those texts whose name ends with the player's language code.</summary>
    public static void ExtractDialogDataFromTextAssets(IEnumerable<(string Name, string Text)> textAssets)
    {
        foreach (var (name, text) in textAssets)
        {
            if (name.EndsWith(SaveStateManager.GetLanguage(), StringComparison.Ordinal))
                loadStrings(text, isDialogData: true);
        }
    }

    public static bool isDialogDataLoaded(string id) => Tables.dialogData.ContainsKey(id);

    public static void clearDialogData() => Tables.dialogData.Clear();

    public static void CutsceneEnd() => clearDialogData();

    public static void GameEndBackToMainMenu() => clearDialogData();

    public static bool AreCustomStringsSet() => Tables.customStrings is not null;

    public static string? GetUnprocessedString(string id) =>
        Tables.customStrings?.GetValueOrDefault(id) ?? Tables.strings.GetValueOrDefault(id);

    /// <summary>The text of a key with its markup expanded, or "undefined-string".</summary>
    public static string getString(string id, params IReadOnlyList<string>? stringParams) =>
        GetUnprocessedString(id) is { } text
            ? ExpressionUtil.parseMsg(text, stringParams).parsedMessage
            : UNDEFINED_STRING;

    public static string getStringWithPlural(
        string idSingular,
        string idPlural,
        bool isSingular,
        params IReadOnlyList<string>? stringParams
    ) => getString(isSingular ? idSingular : idPlural, stringParams);

    /// <summary>The text of "prefix.touch.suffix", or its like for the kind of device in use.</summary>
    public static string GetStringInputMode(
        string? idPrefix,
        string? idSufix,
        params IReadOnlyList<string>? stringParams
    ) => getString(KeyForInputMode(idPrefix, idSufix), stringParams);

    public static string GetCurrentSchemeLocalizedName() =>
        getString($"input.scheme.{Managers.inputManager.GetCurrentSchemeId().ToLowerInvariant()}");

    /// <summary>A line that is not loaded comes back as "undefined-string" with no speaker.</summary>
    public static DialogData getDialogData(int dialogNumber) =>
        Tables.dialogData.GetValueOrDefault($"{DIALOG_KEY_PREFIX}{dialogNumber}")
        ?? new DialogData(null, null, UNDEFINED_STRING);

    public static string GetTranslatedStringFromTranslationsMapOrCustomLang(
        IReadOnlyDictionary<string, string> map,
        string customKey
    ) =>
        Tables.customStrings?.GetValueOrDefault(customKey) is { } custom
            ? ExpressionUtil.parseMsg(custom).parsedMessage
            : GetTranslatedStringFromTranslationsMap(map);

    /// <exception cref="TranslationNotFoundException">The map lacks the player's language.</exception>
    public static string GetTranslatedStringFromTranslationsMap(IReadOnlyDictionary<string, string> map) =>
        map.TryGetValue(SaveStateManager.GetLanguage(), out var text)
            ? ExpressionUtil.parseMsg(text).parsedMessage
            : throw new TranslationNotFoundException();

    public static string GenerateIconTagsString(string iconName) => $"<sprite name=\"{iconName}\">";

    public static string GetInputActionIconName(string device, string button) =>
        $"input_{device.ToLowerInvariant()}_{button}";

    internal static string KeyForInputMode(string? prefix, string? suffix)
    {
        var mode = InputSession.Current[0].Scheme.ToLowerInvariant();
        return string.Join('.', new[] { prefix, mode, suffix }.Where(part => !string.IsNullOrEmpty(part)));
    }

    private static Task ReadLanguageIndex() =>
        LanguageList.Current.Read(name => ResourceManager.GetAssetBytesFromAndroidAssetPack($"languages/{name}"));

    private static async Task ThenCall(Task loading, Action? callback)
    {
        try
        {
            await loading;
        }
        catch (Exception failure)
        {
            LogUtils.LogError($"No language could be loaded: {failure}");
            TellAndQuit();
            return;
        }
        callback?.Invoke();
    }

    private static void TellAndQuit()
    {
        if (Managers.Find<UIManager>() is { } ui)
            ui.ShowInformationModal("Error", LoadFailureText, null, App.Quit);
        else
            App.Quit();
    }

    private async Task ChooseAndLoad()
    {
        await ReadLanguageIndex();
        var saved = SaveStateManager.IsLanguageSet() ? SaveStateManager.GetLanguage() : null;
        var code = LanguageList.Current.Choose(saved, SystemInfo.Language);
        if (code != saved)
            SaveStateManager.SetLanguageCode(code);
        await LoadBasicLocalizationResources(code);
    }

    /// <param name="systemLanguage">The English name of the machine's language for which it is chosen.</param>
    public sealed record LanguageEntry(string name, string code, string systemLanguage);

    /// <summary>Sprite tags that screens put into texts.</summary>
    public static class TextTags
    {
        public const string BADGE_LEVEL_COMPLETED = "<sprite name=\"badge_completed\">";
        public const string BADGE_GUIDELESS = "<sprite name=\"badge_guideless\">";
        public const string BADGE_PERFECT_HP = "<sprite name=\"badge_perfect_hp\">";
        public const string NOTES_IN_WALLET_ICON = "<sprite name=\"notes_in_wallet\">";
        public const string CHALLENGE_SEEK = "<sprite name=\"badge_seek_challenge\">";
        public const string CHALLENGE_FAST = "<sprite name=\"badge_fast_challenge\">";
        public const string CHALLENGE_ACCURACY = "<sprite name=\"badge_accuracy_challenge\">";
        public const string NOTE_ICON = "<sprite name=\"blue_note\">";
        public const string FILE_WAV = "<sprite name=\"file_wav\">";
        public const string FILE_TXT = "<sprite name=\"file_txt\">";
        public const string FILE_MID = "<sprite name=\"file_mid\">";
    }

    public sealed class LanguagesFileNotFoundException(Exception cause)
        : Exception("The language index cannot be read.", cause);

    public sealed class LanguagePicturesNotFoundException() : Exception("A language's flag cannot be read.");

    public sealed class TranslationNotFoundException() : Exception("A text is missing in the player's language.");
}

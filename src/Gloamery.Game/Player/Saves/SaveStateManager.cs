namespace Gloamery.Game.Player;

/// <summary>The one owner of the player record, the device settings and the chosen language.</summary>
public static class SaveStateManager
{
    internal const string SaveKey = "d";
    private const string DeviceSettingsKey = "dev";
    private const string LanguageKey = "lang";

    public static string SAVES_FOLDER => DataFolders.User;

    public static PlayerData0 PlayerData => Kept.playerData ?? throw new Exception("Player data not loaded.");

    /// <summary>A local save has happened that the cloud copy does not hold yet.</summary>
    public static bool AreTherePendingChangesForCloud => Kept.pendingChangesForCloudSave;

    public static DeviceDependentSettings0 DeviceSettings => Kept.deviceSettings ?? LoadDeviceSettings();

    private static State Kept => PerRun<State>.Value;

    public static bool IsPlayerDataLoaded() => Kept.playerData is not null;

    public static bool DoesSaveExist() => Preferences.Current.Has(SaveKey);

    public static ushort getCurrentSaveVersionNumber() => SaveContainer.CurrentVersion;

    /// <summary>
    /// Writes the record to disk at once, and to the cloud when that is due. When the disk refuses, the player is told,
    /// the record goes back to the one on disk, so that what was just given or bought can be had again once there is
    /// room, and the answer is false: a caller that would announce the change announces nothing.
    /// </summary>
    /// <exception cref="SaveFailedException">The disk refused, and holds no record to go back to.</exception>
    public static bool savePlayerDataChanges()
    {
        var record = PlayerData;
        var playTimeFrom = record.PlayTimeCountedFrom;
        // Encoding may have to write too: the key of a first save is made of an install id that is stored first.
        if (
            SaveFailure.Write(SaveKey, () => Convert.ToBase64String(SaveContainer.Encode(record, toCloud: false))) is
            { } refusal
        )
        {
            GoBackToTheSaveOnDisk(playTimeFrom, refusal);
            return false;
        }
        Kept.pendingChangesForCloudSave = true;
        SaveCloudData(force: false);
        return true;
    }

    /// <summary>The start-up load. When the save cannot be read it tells the player and answers false.</summary>
    /// <param name="onStartedAnew">Called when the player answers an unreadable save by starting a new game.</param>
    public static bool CreateOrLoadExistingPlayerData(Action? onStartedAnew = null)
    {
        try
        {
            if (!DoesSaveExist() && Preferences.Current.DamagedFile is not null)
                throw new WrongSaveFileFormatException();
            if (!DoesSaveExist())
                CreateNewPlayerData();
            LoadAndSetPlayerDataFromLocalFile();
            return true;
        }
        catch (Exception error) when (UnreadableSave.IsCauseOf(error))
        {
            UnreadableSave.Report(error, onStartedAnew);
            return false;
        }
    }

    public static void LoadAndSetPlayerDataFromLocalFile()
    {
        if (!DoesSaveExist())
            throw new SaveFileNotfoundException();
        OverwritePlayerData(ExtractPlayerDataFromBytes(GetSavedBytes(), fromCloud: false));
        UpdateFieldsOnOpenSaveData();
    }

    public static void CreateNewPlayerData()
    {
        var record = new PlayerData0 { Platform = PlayerData0.PLATFORM_ANDROID };
        record.initialize();
        OverwritePlayerData(record);
        savePlayerDataChanges();
    }

    public static void createNewSaveData() => CreateNewPlayerData();

    /// <summary>Makes the record the loaded one. It reaches the disk with the next save.</summary>
    public static void OverwritePlayerData(PlayerData0 record)
    {
        Kept.playerData = record;
        RecalculateBundlesVariables();
    }

    public static void RecalculateBundlesVariables() => PlayerData.RefreshCalculatedFields();

    public static byte[] GetSavedBytes()
    {
        try
        {
            return Convert.FromBase64String(Preferences.Current.Get(SaveKey));
        }
        catch (FormatException error)
        {
            throw SaveContainer.WrongFormat(error);
        }
    }

    public static PlayerData0 ExtractPlayerDataFromBytes(byte[] bytes, bool fromCloud) =>
        SaveContainer.Decode(bytes, fromCloud);

    public static byte[] ConvertPlayerDataToCompressedAndEncryptedBytes(PlayerData0 record, bool toCloud) =>
        SaveContainer.EncodeBody(record, toCloud);

    /// <summary>Writes the whole save and answers the stream's position after it.</summary>
    public static long FillStreamWithSaveDataBytes(Stream stream, PlayerData0 record, bool toCloud)
    {
        stream.Write(SaveContainer.Encode(record, toCloud));
        return stream.Position;
    }

    /// <summary>
    /// Copies the local save to the cloud when that is possible and due. Always calls back, once: with how this save
    /// ended, with Fail when a forced save could not start, and with null when there was nothing to do.
    /// </summary>
    public static void SaveCloudData(bool force, Action<CloudServicesUtils.OperationStatus?>? callback = null)
    {
        if (!IsCloudSaveDue(force))
        {
            callback?.Invoke(null);
            return;
        }
        // The cloud gets the local save as it stands: its moment, its play time and so its check value.
        var copy = ExtractPlayerDataFromBytes(GetSavedBytes(), fromCloud: false);
        var bytes = SaveContainer.Encode(copy, toCloud: true, copyOfSave: true);
        var started = CloudServicesUtils.SaveProgress(
            CloudServicesUtils.SavedGameName,
            bytes,
            copy.TimePlayed,
            status => callback?.Invoke(status),
            force
        );
        Kept.pendingChangesForCloudSave = !started;
        // The player asked for this save, and must hear that it did not happen rather than how the one before ended.
        if (!started)
            callback?.Invoke(force ? CloudServicesUtils.OperationStatus.Fail : null);
    }

    /// <summary>Answers false, after telling the player, when the disk refuses; the settings stay as they are now.</summary>
    public static bool SaveDeviceSettingChanges() =>
        SaveFailure.WriteOrTell(DeviceSettingsKey, () => Json.Write(DeviceSettings));

    public static bool IsLanguageSet() => Preferences.Current.Has(LanguageKey);

    public static string GetLanguage() => Preferences.Current.Get(LanguageKey);

    /// <summary>Answers false, after telling the player, when the disk refuses; the language stays as it was.</summary>
    public static bool SetLanguageCode(string code) => SaveFailure.WriteOrTell(LanguageKey, () => code);

    private static bool IsCloudSaveDue(bool force)
    {
        if (
            !CloudServicesUtils.IsAvailable()
            || !CloudServicesUtils.DoesSaveGameInCloudFromScript()
            || !CloudServicesUtils.IsAuthenticated()
        )
            return false;
        if (!Kept.pendingChangesForCloudSave && !force)
        {
            LogUtils.Log("Nothing new to save to cloud.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Makes the record on disk the loaded one again, still counting the play time since the last save that reached
    /// the disk.
    /// </summary>
    private static void GoBackToTheSaveOnDisk(DateTime playTimeFrom, IOException refusal)
    {
        PlayerData0? onDisk = null;
        try
        {
            if (DoesSaveExist())
                onDisk = ExtractPlayerDataFromBytes(GetSavedBytes(), fromCloud: false);
        }
        catch (Exception unreadable) when (UnreadableSave.IsCauseOf(unreadable)) { }
        if (onDisk is null)
        {
            Kept.playerData = null;
            throw new SaveFailedException(SaveFailure.Describe(canGoOn: false), refusal);
        }
        onDisk.PlayTimeCountedFrom = playTimeFrom;
        OverwritePlayerData(onDisk);
        SaveFailure.Tell();
    }

    /// <summary>A player who stopped without lives finds one waiting on a later day.</summary>
    private static void UpdateFieldsOnOpenSaveData()
    {
        if (!PlayerData.HasLives && PlayerData.LastSavedDate.Date < DateTimeUtils.GetNowLocal().Date)
            PlayerData.AddLife();
        savePlayerDataChanges();
    }

    private static DeviceDependentSettings0 LoadDeviceSettings()
    {
        bool repaired = false;
        string stored = Preferences.Current.Get(DeviceSettingsKey);
        Kept.deviceSettings = DeviceDependentSettings0.Read(
            stored,
            problem =>
            {
                Log.Warning($"Device settings: {problem}; the default is used.");
                repaired = true;
            }
        );
        if (Kept.deviceSettings is null && stored != "")
            Log.Warning("The device settings cannot be read; the defaults are used.");
        if (Kept.deviceSettings is null || repaired)
        {
            Kept.deviceSettings ??= new DeviceDependentSettings0();
            SaveDeviceSettingChanges();
        }
        return Kept.deviceSettings;
    }

    private sealed class State
    {
        public PlayerData0? playerData;
        public DeviceDependentSettings0? deviceSettings;
        public bool pendingChangesForCloudSave;
    }
}

/*
 * Holds the player's progress, wallet, settings and purchases, and guards part of them with a
 * check value. After a load or creation, initialize rebuilds the lookups from the saved lists;
 * later changes go to list and lookup together. RefreshCalculatedFields recounts the badge and
 * mini-game totals. Before an encoding, updateFieldsBeforeSaving stamps the time, adds the play
 * time and stores the hash in h, which isHashOK compares with a fresh one. Adding and spending
 * notes both pass through ChangeWallet, so that each leaves a transaction.
 */
namespace Gloamery.Game.Player;

/// <summary>
/// Everything saved about a player. The public fields are the save's JSON keys (docs/formats.md). Operations change
/// memory only, unless they say otherwise: call <see cref="SaveStateManager.savePlayerDataChanges"/> afterwards.
/// </summary>
public sealed class PlayerData0 : IPlayerData
{
    public const byte MAX_LIVES = 99;
    public const int MAX_GUARD_SHIELDS = 100;
    public const int ADDITIONAL_HP_WITH_GUARD_SHIELD = 1;
    public const byte PLATFORM_ANDROID = 0;
    public const byte PLATFORM_DESKTOP = 1;
    public const byte PLATFORM_IOS = 2;

    public const string DefaultPurrkinSkin = "trg-purrkin";
    public const string DefaultDollSkin = "trg-doll";

    private const int GuardShieldsPerPack = 5;

    public string cui = "";

    /// <summary>The device model at the last load.</summary>
    public string sis = SystemInfo.DeviceModel;
    public long lsd;
    public double tp;
    public string timeZoneName = SystemInfo.TimeZoneName;

    /// <summary>The bundles whose cover the player has broken in the menus.</summary>
    public List<string> ob = [];

    /// <summary>The check value at the last save.</summary>
    public long h;
    /// <summary>
    /// A new player starts with two lives.
    /// </summary>
    public SByte l = new(2);
    public SInt niw = new(0);
    /// <summary>
    /// Notes ever added; spending from the wallet does not lower it.
    /// </summary>
    public uint tnn;
    public bool clbtd;
    public List<PlayerNotesTransactionData> nt = [];
    public StoreData0 sd = new();
    public ChallengesData0 cd = new();
    public ReplayBonusData0 rbd = new();
    public NotificationsData0 nd = new();
    public List<string> processedPushNotifications = [];
    public List<LevelData0> ld = [];
    public string ns = DefaultPurrkinSkin;
    public string ds = DefaultDollSkin;
    public SInt rgs = new(0);
    public SByte ptf = new(PLATFORM_ANDROID);
    public string aib1 = "";
    public string aib2 = "";
    public string fgdb = "xbox";
    public bool emw;
    public bool nb3c;
    public List<InputDeviceBindingPair> deviceBindingOverrides = [];

    /// <summary>
    /// Holds the same objects as ld, by level id, so a change through either is seen in both.
    /// </summary>
    private Dictionary<string, LevelData0> levelsDataDictionary = [];
    private Dictionary<string, string> jsonOverrideByDeviceName = [];
    /// <summary>
    /// The transactions by local calendar day. Null means not built since the last wallet change.
    /// </summary>
    private ILookup<DateOnly, PlayerNotesTransactionData>? notesTransactionsPerDay;

    /// <summary>In UTC, so that a change to or from summer time adds no play time.</summary>
    private DateTime lastSaveTimeDuringSession = DateTimeUtils.GetNowUTC();

    /// <summary>The moment from which the play time not yet saved is counted.</summary>
    internal DateTime PlayTimeCountedFrom
    {
        get => lastSaveTimeDuringSession;
        set => lastSaveTimeDuringSession = value;
    }

    public byte Lives => l.GetValue();
    /// <summary>
    /// The super fan badge counts as having lives even when Lives is 0.
    /// </summary>
    public bool HasLives => Lives > 0 || sd.IsSuperFanBadgeAcquired;
    public int NotesInWallet => niw.GetValue();
    public uint TotalNotes => tnn;
    public int RemainingGuardShields => rgs.GetValue();
    public bool HasGuardShields => RemainingGuardShields > 0;
    public DateTime LastSavedDate => DateTimeUtils.GetDateTimeFromMillisInLocal(lsd);
    public TimeSpan TimePlayed => TimeSpan.FromMilliseconds((long)tp);
    public string CloudUserId => cui;
    public ChallengesData0 Challenges => cd;
    public ReplayBonusData0 ReplayBonusData => rbd;
    public NotificationsData0 NotificationsData => nd;
    public List<PlayerNotesTransactionData> NoteTransactions => nt;
    public StoreData0 StoreData => sd;

    public byte Platform
    {
        get => ptf.GetValue();
        set => ptf = new SByte(value);
    }
    public string PurrkinSkin
    {
        get => ns;
        set => ns = value;
    }
    public string DollSkin
    {
        get => ds;
        set => ds = value;
    }
    public string FavoriteGamepadDeviceButtons
    {
        get => fgdb;
        set => fgdb = value;
    }
    public bool HasBeenCalibrated
    {
        get => clbtd;
        set => clbtd = value;
    }
    public bool EvilMotherWords
    {
        get => emw;
        set => emw = value;
    }
    public bool NightmareBlocksCombined3Blocks
    {
        get => nb3c;
        set => nb3c = value;
    }

    public ushort LevelCompletedBadgeAmount { get; private set; }
    public ushort PerfectHPBadgeAmount { get; private set; }
    public ushort GuidelessBadgeAmount { get; private set; }
    public ushort SmartBadgeAmount { get; private set; }
    public ushort AccuracyBadgeAmount { get; private set; }
    public ushort ChallengeBadgeAmount { get; private set; }
    public ushort BlocksPointsCompleted { get; private set; }
    public ushort BlocksPuzzleCompleted { get; private set; }
    public ushort CakeLevelsCompleted { get; private set; }
    public ushort BasementLevelsCompleted { get; private set; }

    public IPlayerData? generateNewSaveVersionFile() => null;

    public void initialize()
    {
        sis = SystemInfo.DeviceModel;
        timeZoneName = SystemInfo.TimeZoneName;
        // An empty ns resets both skins, the doll's too, even if that one was set.
        if (ns.Length == 0)
            (ns, ds) = (DefaultPurrkinSkin, DefaultDollSkin);
        BlocksPointsCompleted = BlocksPuzzleCompleted = CakeLevelsCompleted = BasementLevelsCompleted = 0;
        // Without this step after a load, getLevelData would find no known level and append a
        // second record for it. A repeated id throws here.
        levelsDataDictionary = ld.ToDictionary(level => level.id);
        ld.ForEach(level => level.Init());
        // Play time is counted from here, so the time before the load is not added at the next
        // save.
        lastSaveTimeDuringSession = DateTimeUtils.GetNowUTC();
        notesTransactionsPerDay = null;
        jsonOverrideByDeviceName = deviceBindingOverrides.ToDictionary(
            pair => pair.deviceName,
            pair => pair.jsonOverride
        );
    }

    /// <summary>
    /// Stamps the record with the moment of its encoding. A record read back from a save to be copied elsewhere keeps
    /// that save's moment and play time, so that the copy and the record it came from have one check value.
    /// </summary>
    public void updateFieldsBeforeSaving(bool copyOfSave = false)
    {
        // One reading serves as the end of this span and the start of the next, so no time is lost
        // or counted twice. A record saved at 10:00 and again at 10:05 gains 300000 milliseconds
        // in tp.
        var now = DateTimeUtils.GetNowUTC();
        if (!copyOfSave)
        {
            lsd = DateTimeUtils.getCurrentDateTimeInUTCMillis();
            // A clock that was set back takes no play time away.
            tp += Math.Max(0, (now - lastSaveTimeDuringSession).TotalMilliseconds);
        }
        // Must follow the stamping of lsd, which enters the hash; computed earlier, h would not
        // match and isHashOK would fail. Neither tp nor cui enters it.
        h = GetHashCode();
        cui = CloudServicesUtils.GetPlayerId();
        lastSaveTimeDuringSession = now;
    }

    /// <summary>Recounts the badges and completed mini-games, and derives the ad-free mode.</summary>
    public void RefreshCalculatedFields()
    {
        // Custom levels are left out of the badge totals, while the mini-game counts below start
        // from the whole of ld.
        var official = ld.Where(level => !level.cl).ToList();
        LevelCompletedBadgeAmount = (ushort)official.Count(level => level.cbg);
        PerfectHPBadgeAmount = (ushort)official.Count(level => level.hpbg);
        GuidelessBadgeAmount = (ushort)official.Count(level => level.gbg);
        SmartBadgeAmount = (ushort)official.Count(level => level.sb);
        AccuracyBadgeAmount = (ushort)official.Count(level => level.ab);
        ChallengeBadgeAmount = (ushort)cd.c.Count(challenge => challenge.IsCompleted);

        // FindLevel gives null for a level that is not in the catalogue; OfType drops it, so a
        // level no longer installed is not counted.
        var completed = ld.Where(level => level.cbg)
            .Select(level => MenuCatalogue.Current.FindLevel(level.id))
            .OfType<LevelUIInfoData>()
            .ToList();
        BlocksPointsCompleted = (ushort)completed.Count(level => level.IsPointsBlocksLevel);
        BlocksPuzzleCompleted = (ushort)completed.Count(level => level.IsPuzzleBlocksLevel);
        CakeLevelsCompleted = (ushort)completed.Count(level => level.IsCakeLevel);
        BasementLevelsCompleted = (ushort)completed.Count(level => level.IsBasementLevel);

        sd.CheckIsSuperFanBadgeObtained();
    }

    /// <summary>The check value: equal for two records that hold the same progress, saved at the same moment.</summary>
    public override int GetHashCode() =>
        CheckValue.Sum(
            CheckValue.Of(lsd),
            Lives,
            NotesInWallet,
            CheckValue.Of(tnn),
            CheckValue.Of(ns),
            CheckValue.Of(ds),
            Platform,
            CheckValue.Sum(ld.Select(level => level.GetHashCode())),
            CheckValue.Sum(nt.Select(transaction => transaction.GetHashCode()))
        );

    /// <summary>
    /// Hashes the record as it is now, so a change to lives, notes or skins can make it fail until
    /// updateFieldsBeforeSaving runs again.
    /// </summary>
    public bool isHashOK() => h == GetHashCode();

    public bool CanAddMoreLives() => Lives < MAX_LIVES;

    /// <summary>
    /// Does not look at MAX_LIVES itself; CanAddMoreLives is the question to ask first.
    /// </summary>
    public void AddLife() => l++;

    public void LoseLife()
    {
        if (Lives > 0)
            l--;
    }

    /// <summary>
    /// Asks whether a whole pack fits below the maximum, which is itself out of reach: 94 shields
    /// would give 99 and pass, 95 would give 100 and are refused.
    /// </summary>
    public bool CanAddMoreGuardShields() => RemainingGuardShields + GuardShieldsPerPack < MAX_GUARD_SHIELDS;

    /// <summary>Spends a shield, if one is left, and saves.</summary>
    public void UseOneGuardShield()
    {
        if (!HasGuardShields)
            return;
        rgs--;
        CloudServicesUtils.Event.SubmitEvent("GUARD_SHIELD_CONSUMED", 1);
        SaveStateManager.savePlayerDataChanges();
    }

    public void AddNotesToWallet(uint amount, int reasonCode, string reasonParam = "")
    {
        // Comes first because it may throw; tnn then keeps its value.
        ChangeWallet(amount, reasonCode, reasonParam);
        tnn += amount;
    }

    /// <exception cref="NotEnoughNotesInWallet">The wallet holds less; nothing has changed.</exception>
    public void DecreaseNotesFromWallet(uint amount, int reasonCode, string reasonParam = "") =>
        ChangeWallet(-amount, reasonCode, reasonParam);

    public bool HasEnoughNotesInWallet(uint price) => NotesInWallet >= price;

    public bool AreDailyNotesRewardClaimed()
    {
        // Built on the first question and kept until ChangeWallet clears it, so repeated calls do
        // not regroup the whole history.
        notesTransactionsPerDay ??= nt.ToLookup(transaction =>
            DateOnly.FromDateTime(DateTimeUtils.GetDateTimeFromMillisInLocal(transaction.date))
        );
        // A day without transactions gives an empty group, hence false. The day is the local one,
        // so the answer starts afresh at local midnight.
        return notesTransactionsPerDay[DateOnly.FromDateTime(DateTimeUtils.GetNowLocal())]
            .Any(transaction => transaction.r == PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD);
    }

    /// <summary>The level's record, made on first use.</summary>
    public LevelData0 getLevelData(string levelId)
    {
        if (levelsDataDictionary.TryGetValue(levelId, out var known))
            return known;
        var info = MenuCatalogue.Current.FindLevel(levelId);
        // A level that the catalogue lacks gets an empty name and counts as not custom.
        var level = new LevelData0(levelId, info?.TranslatedName ?? "", info?.IsCustomLevel ?? false);
        // List and lookup must both get it: the list is what is saved, the lookup is what the next
        // call asks.
        ld.Add(level);
        levelsDataDictionary.Add(levelId, level);
        return level;
    }

    public List<LevelData0> getLevelsData() => ld;

    public string? GetActionOverridesForDevice(string deviceName) =>
        jsonOverrideByDeviceName.GetValueOrDefault(deviceName);

    public bool HasOverrideForDevice(string deviceName) => jsonOverrideByDeviceName.ContainsKey(deviceName);

    public void SetJSONOverrideForDevice(string deviceName, string jsonOverride)
    {
        jsonOverrideByDeviceName[deviceName] = jsonOverride;
        // Changes the saved pair instead of adding another, because initialize builds its lookup
        // with ToDictionary, which throws on a repeated device name.
        if (deviceBindingOverrides.Find(pair => pair.deviceName == deviceName) is { } known)
            known.jsonOverride = jsonOverride;
        else
            deviceBindingOverrides.Add(new() { deviceName = deviceName, jsonOverride = jsonOverride });
    }

    public void ClearAllBindingOverrides()
    {
        deviceBindingOverrides.Clear();
        jsonOverrideByDeviceName.Clear();
    }

    public void BundleCloudBroken(string bundleId) => ob.Add(bundleId);

    public bool IsBundleCloudBroken(string bundleId) => ob.Contains(bundleId);

    public bool IsPushNotificationProcessed(string id) => processedPushNotifications.Contains(id);

    /// <summary>
    /// Does not look for the id first; DownloadPushNotifications asks IsPushNotificationProcessed
    /// beforehand, which keeps repeats out of the list.
    /// </summary>
    public void MarkPushNotificationAsProcessed(string id) => processedPushNotifications.Add(id);

    private void ChangeWallet(long amount, int reasonCode, string reasonParam)
    {
        // The sum is made as long and narrowed with a check, so a balance above int.MaxValue
        // throws OverflowException before anything changes. A wallet of 20 with an amount of -30
        // gives -10, which throws NotEnoughNotesInWallet below.
        var balance = checked((int)(NotesInWallet + amount));
        if (balance < 0)
            throw new NotEnoughNotesInWallet();
        // Made before niw is replaced, since it takes the old balance from there: spending 30 of
        // 50 records 50 and 20.
        nt.Add(new PlayerNotesTransactionData(reasonCode, (uint)NotesInWallet, (uint)balance, reasonParam));
        notesTransactionsPerDay = null;
        niw = new SInt(balance);
    }

    /// <summary>A wallet change would have left a negative balance.</summary>
    public sealed class NotEnoughNotesInWallet : Exception;
}

/*
 * Copies from a manifest the facts that menus show, and works out translated texts and the lock
 * state from them. The constructor only extracts the requirements: IsUnlocked stays false and the
 * requirement texts stay empty until a recalculation runs. MenuCatalogue calls RecalculateLock on
 * its records before RecalculateUnlockedVariables on any, because a requirement's text can depend
 * on another record's lock. Progress and purchases are not kept here but looked up by Id in the
 * player's data at each call.
 */
namespace Gloamery.Game.Content;

/// <summary>What the menus know about a bundle without loading it. The lock state is that of the last recalculation.</summary>
public class BundleUIInfoData
{
    private readonly Dictionary<string, string> nameByLanguage;
    private readonly Dictionary<string, string> descriptionByLanguage;

    /// <exception cref="FormatException">A requirement of the manifest cannot be read.</exception>
    public BundleUIInfoData(BundleManifest manifest)
    {
        Id = manifest.GetId();
        Order = manifest.Order;
        IsEssential = manifest.IsApplicationBundle();
        SizeInMB = manifest.GetSizeInMB();
        nameByLanguage = manifest.GetNameTranslationsMap();
        descriptionByLanguage = manifest.GetDescriptionTranslationsMap();
        // A Resource bundle gets no requirements and a price of 0 whatever its manifest says, so
        // the first recalculation finds nothing unmet and unlocks it.
        var canBeLocked = manifest.GetTypeOfBundle() != BundleManifest.TypeOfBundle.Resource;
        Requirements = canBeLocked ? BundleRequirementUtils.ExtractRequirementsFromFileContent(manifest) : [];
        StorePrice = canBeLocked ? manifest.Store.Price : 0;
    }

    public string Id { get; }
    public int Order { get; }
    public bool IsEssential { get; }
    public float SizeInMB { get; }

    /// <summary>In notes; 0 when the bundle is not sold.</summary>
    public uint StorePrice { get; }
    public List<BundleRequirements> Requirements { get; }
    public Sprite? FullImage { get; set; }
    public Sprite? Icon { get; set; }

    public bool HasStoreData => StorePrice != 0;
    public bool HasRequirements => Requirements.Count > 0;
    public bool HasPurchaseRequirement => Requirements.Any(requirement => requirement is PurchasedRequirement);
    public bool IsUnlocked { get; private set; }

    /// <summary>Nothing but buying it stands between the player and this bundle.</summary>
    public bool IsOnlyPurchaseRequirementPending { get; private set; }

    /// <summary>A line for each unmet requirement.</summary>
    public string RequirementsString { get; private set; } = "";
    public string RequirementsStringWithoutPurchaseOne { get; private set; } = "";

    public string TranslatedName
    {
        get
        {
            if (Translate(nameByLanguage, "name") is { } name)
                return name;
            Log.Error($"TranslatedName error: {Id} has no name in this language.");
            return LocalizationManager.getString("bundle.name.notfound");
        }
    }

    /// <summary>The name, kept secret while the bundle is locked.</summary>
    public string TranslatedNameProtected =>
        IsUnlocked
            ? Translate(nameByLanguage, "name") ?? LocalizationManager.getString("bundle.name.notfound")
            : LocalizationManager.getString("levels.lockedLevelName");

    public string TranslatedDescription =>
        Translate(descriptionByLanguage, "desc") ?? LocalizationManager.getString("bundle.description.notfound");

    /// <summary>The player's progress in this bundle, made on first use.</summary>
    protected LevelData0 Progress => SaveStateManager.PlayerData.getLevelData(Id);

    public virtual BundleManifest.TypeOfBundle GetTypeOfBundle() => BundleManifest.TypeOfBundle.Unknown;

    /// <summary>
    /// Sets both pictures to null but keeps the rest of the record, so whoever shows it must cope
    /// with missing pictures.
    /// </summary>
    public virtual void UnloadResources() => FullImage = Icon = null;

    public bool IsPurchased() => SaveStateManager.PlayerData.StoreData.IsPurchased(Id);

    /// <summary>
    /// True when such a requirement is listed, whether met or not; the level id must match exactly,
    /// case included.
    /// </summary>
    public bool HasLevelCompletedRequirementForId(string levelId) =>
        Requirements
            .OfType<SpecificLevelCompletedRequirement>()
            .Any(requirement => requirement.GetLevelId() == levelId);

    /// <summary>
    /// Settles the lock, then builds both texts from the same unmet list. If a purchase and one
    /// level are unmet, the first text has two entries and the second has one; if nothing is unmet,
    /// both are empty.
    /// </summary>
    public void RecalculateUnlockedVariables()
    {
        var unmet = RecalculateLock();
        RequirementsString = Describe(unmet);
        RequirementsStringWithoutPurchaseOne = Describe(
            unmet.Where(requirement => requirement is not PurchasedRequirement)
        );
    }

    /// <summary>Answers the unmet requirements.</summary>
    internal List<BundleRequirements> RecalculateLock()
    {
        var unmet = Requirements.FindAll(requirement => !requirement.CheckIfAccomplished());
        IsUnlocked = unmet.Count == 0;
        // The pattern matches a list of exactly one item that is a PurchasedRequirement, so an
        // empty list gives false, and so does a purchase with another requirement beside it.
        IsOnlyPurchaseRequirementPending = unmet is [PurchasedRequirement];
        return unmet;
    }

    private string Describe(IEnumerable<BundleRequirements> unmet) =>
        string.Join(
            '\n',
            unmet.Select(requirement =>
                LocalizationManager.getString("requirement.fullListEntry", requirement.GetFullText(Id))
            )
        );

    /// <summary>
    /// Also passes a key made of the id and the suffix, such as "lvl-cake-1.name". A missing
    /// translation becomes null, so that each caller can choose its fallback; other exceptions pass
    /// through.
    /// </summary>
    private string? Translate(Dictionary<string, string> byLanguage, string keySuffix)
    {
        try
        {
            return LocalizationManager.GetTranslatedStringFromTranslationsMapOrCustomLang(
                byLanguage,
                $"{Id}.{keySuffix}"
            );
        }
        catch (LocalizationManager.TranslationNotFoundException)
        {
            return null;
        }
    }
}

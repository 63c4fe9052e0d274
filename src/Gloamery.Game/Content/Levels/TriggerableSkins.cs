namespace Gloamery.Game.Content;

/// <summary>
/// The skins of one level: which bundle plays each triggerable under which skin index, their templates, and their
/// instances in the running game scene.
/// </summary>
/// <param name="filesByTriggerable">The manifest's own table, which gains the default skins.</param>
internal sealed class TriggerableSkins(OrderedDictionary<string, OrderedDictionary<int, string>> filesByTriggerable)
{
    private readonly Dictionary<int, string> triggerableIdBySkinIndex = filesByTriggerable
        .SelectMany(entry => entry.Value.Keys.Select(index => (index, entry.Key)))
        .ToDictionary();

    private readonly Dictionary<string, OrderedDictionary<int, Template?>> templatesByTriggerable = [];
    private readonly Dictionary<int, SceneObject> instantiatedSkinBySkinIndex = [];
    private int numberOfLoadedSkins;

    public TriggerableSkins()
        : this([]) { }

    public List<string> TriggerableIds => [.. filesByTriggerable.Keys];

    /// <summary>"trg-evil-mother" holds the template "evilmotherTriggerable".</summary>
    public static string TemplateName(string skinFile) =>
        skinFile.Replace(BundlesManager.TRIGGERABLE_BUNDLE_PREFIX, "").Replace("-", "") + "Triggerable";

    /// <summary>
    /// Loads the skins of the named triggerables, and of the table's others that are not loaded yet. A failure waits
    /// for the other loads to end.
    /// </summary>
    public Task LoadAll(IEnumerable<string> triggerableNames)
    {
        foreach (var name in triggerableNames)
            filesByTriggerable.TryAdd(name.ToLowerInvariant(), []);
        return Task.WhenAll([
            .. filesByTriggerable
                .Where(entry => !templatesByTriggerable.ContainsKey(entry.Key))
                .Select(entry => LoadTriggerableSkinsAsync(entry.Key, entry.Value)),
        ]);
    }

    public OrderedDictionary<int, Template?> TemplatesOf(string triggerableId) =>
        templatesByTriggerable.GetValueOrDefault(triggerableId.ToLowerInvariant())
        ?? throw new Exception($"The triggerable prefab is not loaded: \"{triggerableId}\"");

    public string FirstFileOf(string triggerableId) =>
        filesByTriggerable.GetValueOrDefault(triggerableId.ToLowerInvariant())?.Values.FirstOrDefault()
        ?? throw new Exception(
            $"There are no triggerable skins for \"{triggerableId}. Make sure at least one skin is loaded for it."
        );

    public ResourceManager.SkinPrefabBySkinIndexWrapper InstanceOf(int skinIndex) =>
        new(triggerableIdBySkinIndex[skinIndex], instantiatedSkinBySkinIndex[skinIndex]);

    /// <summary>Puts every skin in the scene. A triggerable's first skin becomes its default element.</summary>
    public void InstantiateAll(TriggerableManager triggerables)
    {
        foreach (var id in filesByTriggerable.Keys)
        {
            foreach (var (index, template) in TemplatesOf(id))
            {
                var element = Instantiate(id, index, template, triggerables.triggerablesRoot);
                if (!triggerables.IsDefaultTriggerableElementSet(id))
                    triggerables.SetDefaultTriggerableElement(id, element);
                triggerables.AddTriggerableInstance(element);
                instantiatedSkinBySkinIndex[index] = element.Object;
            }
        }
    }

    public void ForgetInstances() => instantiatedSkinBySkinIndex.Clear();

    private async Task LoadTriggerableSkinsAsync(string triggerableId, OrderedDictionary<int, string> filesBySkinIndex)
    {
        if (filesBySkinIndex.Count == 0)
            filesBySkinIndex.Add(~numberOfLoadedSkins++, BundlesManager.GenerateTriggerableBundleId(triggerableId));

        OrderedDictionary<int, Template?> templates = [];
        foreach (var (index, file) in filesBySkinIndex)
        {
            await BundlesManager.LoadDependencies(file, triggerableId);
            var bundle = await BundlesManager.GetAssetBundleAsync(file.ToLowerInvariant());
            templates.Add(index, ResourceManager.ExtractTriggerablePrefabFromBundle(bundle, file));
            var manifest = ResourceManager.ExtractBundleManifestFromLevelBundle(bundle!);
            await LoadedLevel.Current.Assets.ExtractFromBundles(bundle!.Name, manifest.GetRequiredAssetsByBundleId());
        }
        templatesByTriggerable[triggerableId] = templates;
    }

    private TriggerableElement Instantiate(string id, int index, Template? template, SceneObject parent)
    {
        if (template is null)
        {
            Log.Error($"InstantiateRequiredTriggerables {id} - {index} - ");
            throw new ArgumentException(
                $"No builder makes the template of the skin \"{filesByTriggerable[id][index]}\"."
            );
        }
        // The id is set inside the build, so that the element already has it when it hears of its creation.
        return World.Build(() =>
        {
            var element = template.Instantiate<TriggerableElement>(parent);
            element.id = id;
            return element;
        });
    }
}

using System.Text.Json;

namespace Gloamery.Game.Content;

/// <summary>
/// Turns the pack's catalog into menu records. Their pictures come out of the bundles in one parallel batch, which
/// reads each file once and leaves nothing loaded.
/// </summary>
internal sealed class MenuDataBatch
{
    private readonly OrderedDictionary<string, List<Action<BundleFile>>> basicUIDataRequestsDict = [];

    public static async Task<List<BundleUIInfoData>> LoadBundlesCatalogAsync()
    {
        var catalog = await BundleCatalog.Current.LoadPackCatalog();
        var batch = new MenuDataBatch();
        var records = catalog.bundles.Select(batch.RecordOf).OfType<BundleUIInfoData>().ToList();
        await batch.LoadAssetBundleResourceRequestsAsync();
        return records;
    }

    public static void SetTriggerableIdsForLevelUIData(
        LevelUIInfoData levelUIData,
        IEnumerable<string> triggerableNames
    ) =>
        levelUIData.TriggerablesId = [
            .. triggerableNames.Select(name => BundlesManager.TRIGGERABLE_BUNDLE_PREFIX + name),
        ];

    private BundleUIInfoData? RecordOf(BundleManifest manifest) =>
        manifest.GetTypeOfBundle() switch
        {
            BundleManifest.TypeOfBundle.Level => Request(new LevelUIInfoData(manifest), manifest.id, FillLevel),
            BundleManifest.TypeOfBundle.Cutscene => Request(
                new CutsceneUIInfoData(manifest),
                BundleIds.RES_CUTSCENE_PICTURES,
                FillMemory
            ),
            BundleManifest.TypeOfBundle.Triggerable => Request(
                new TriggerableUIInfoData(manifest),
                manifest.id,
                FillPictures
            ),
            BundleManifest.TypeOfBundle.GalleryItem => Request(
                new GalleryUIInfoData(manifest),
                manifest.id,
                FillPictures
            ),
            BundleManifest.TypeOfBundle.Resource => new BundleUIInfoData(manifest),
            _ => null,
        };

    private T Request<T>(T record, string bundleId, Action<T, BundleFile> fill)
    {
        basicUIDataRequestsDict.TryAdd(bundleId, []);
        basicUIDataRequestsDict[bundleId].Add(file => fill(record, file));
        return record;
    }

    // Each record is filled from one bundle, and nobody else sees it before the batch ends, so no lock is needed.
    private Task LoadAssetBundleResourceRequestsAsync()
    {
        var jobs = basicUIDataRequestsDict
            .Select(entry => (Source: BundleSource.Of(entry.Key), Requests: entry.Value))
            .ToList();
        return Background.Run(async () =>
        {
            await Parallel.ForEachAsync(
                jobs,
                (job, _) =>
                {
                    var file = job.Source.Read();
                    job.Requests.ForEach(request => request(file));
                    return ValueTask.CompletedTask;
                }
            );
            return jobs.Count;
        });
    }

    private static void FillPictures(BundleUIInfoData record, BundleFile file) =>
        (record.Icon, record.FullImage) = (
            file.FindSprite(ResourceManager.IconSprite),
            file.FindSprite(ResourceManager.LargeSprite)
        );

    private static void FillMemory(CutsceneUIInfoData memory, BundleFile pictures) =>
        memory.FullImage = pictures.FindSprite(memory.Id);

    private static void FillLevel(LevelUIInfoData level, BundleFile file)
    {
        level.FullImage = file.FindSprite(ResourceManager.LargeSprite);
        try
        {
            if (file.FindText(level.Id) is { } manifest)
                SetTriggerableIdsForLevelUIData(
                    level,
                    Json.Read<BundleManifest>(manifest).Score.GetTriggerablesNames()
                );
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"Wrong file format for {level.Id}", failure);
        }
    }
}

/*
 * Builds the records that the menu catalogue is filled with, one for each catalog entry of a known
 * type. Work goes in two passes: the first makes the records and queues, under a bundle id, the
 * action that will fill each; the second opens those bundles and runs the queues in parallel.
 * Records are therefore incomplete until the second pass has been awaited. A failure in either
 * pass reaches the caller in place of the list.
 */
using System.Text.Json;

namespace Gloamery.Game.Content;

/// <summary>
/// Turns the pack's catalog into menu records. Their pictures come out of the bundles in one parallel batch, which
/// reads each file at most once and leaves nothing loaded but the answers (see <see cref="BundleGlance"/>).
/// </summary>
internal sealed class MenuDataBatch
{
    /// <summary>
    /// Fill actions by bundle id. Ten cutscenes give ten actions under the one shared pictures id,
    /// so a single glance serves them all.
    /// </summary>
    private readonly OrderedDictionary<string, List<Action<BundleGlance>>> basicUIDataRequestsDict = [];

    public static async Task<List<BundleUIInfoData>> LoadBundlesCatalogAsync()
    {
        var catalog = await BundleCatalog.Current.LoadPackCatalog();
        var batch = new MenuDataBatch();
        // ToList runs RecordOf now; left lazy, the requests would be queued only after the batch
        // had run. OfType drops the nulls of unknown types.
        var records = catalog.bundles.Select(batch.RecordOf).OfType<BundleUIInfoData>().ToList();
        await batch.LoadAssetBundleResourceRequestsAsync();
        return records;
    }

    /// <summary>
    /// Replaces the list with bundle ids, keeping order and duplicates, so that they can be looked
    /// up in the catalog.
    /// </summary>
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

    private T Request<T>(T record, string bundleId, Action<T, BundleGlance> fill)
    {
        basicUIDataRequestsDict.TryAdd(bundleId, []);
        basicUIDataRequestsDict[bundleId].Add(file => fill(record, file));
        return record;
    }

    // Each record is filled from one bundle, and nobody else sees it before the batch ends, so no lock is needed.
    private Task LoadAssetBundleResourceRequestsAsync()
    {
        var jobs = basicUIDataRequestsDict
            .Select(entry => (Glance: BundleGlance.Of(BundleSource.Of(entry.Key)), Requests: entry.Value))
            .ToList();
        return Background.Run(async () =>
        {
            // Bundles run in parallel, but the requests of one bundle run in turn, so its glance
            // is used by one at a time.
            await Parallel.ForEachAsync(
                jobs,
                (job, _) =>
                {
                    job.Requests.ForEach(request => request(job.Glance));
                    job.Glance.Close();
                    return ValueTask.CompletedTask;
                }
            );
            return jobs.Count;
        });
    }

    private static void FillPictures(BundleUIInfoData record, BundleGlance file) =>
        (record.Icon, record.FullImage) = (
            file.FindSprite(ResourceManager.IconSprite),
            file.FindSprite(ResourceManager.LargeSprite)
        );

    /// <summary>
    /// The bundle is shared by the cutscenes, so the sprite is found by the record's own id.
    /// </summary>
    private static void FillMemory(CutsceneUIInfoData memory, BundleGlance pictures) =>
        memory.FullImage = pictures.FindSprite(memory.Id);

    private static void FillLevel(LevelUIInfoData level, BundleGlance file)
    {
        level.FullImage = file.FindSprite(ResourceManager.LargeSprite);
        try
        {
            // The catalog's entry carries no score, so the names come from the full manifest
            // inside the bundle. A null answer leaves TriggerablesId as it was.
            if (
                file.Parse(
                    level.Id,
                    manifest => Json.Read<BundleManifest>(manifest).Score.GetTriggerablesNames().ToArray()
                ) is
                { } names
            )
                SetTriggerableIdsForLevelUIData(level, names);
        }
        catch (JsonException failure)
        {
            // Names the level at fault, and ends the whole load.
            throw new InvalidDataException($"Wrong file format for {level.Id}", failure);
        }
    }
}

/*
 * Loads the overlay's bundle, instantiates its template and keeps the result across scenes; Get
 * hands the same task to each caller unless that load has failed.
 */
namespace Gloamery.Game.UI;

/// <summary>Makes the run's one overlay. Requests that come while it is loading share that load.</summary>
internal sealed class TransitionOverlaySource
{
    private const string Bundle = "res-transition-overlap";
    private const string TemplateName = "TransitionOverlap";

    private Task<UITransitionOverlapCtrl>? creation;

    public UITransitionOverlapCtrl? Overlay { get; private set; }

    /// <summary>
    /// A faulted task is replaced by a new load, so one failure does not block later requests;
    /// those who awaited the failed load still get its exception.
    /// </summary>
    public Task<UITransitionOverlapCtrl> Get() => creation is { IsFaulted: false } ? creation : creation = Create();

    private async Task<UITransitionOverlapCtrl> Create()
    {
        var resources = Managers.resourceManager;
        await resources.LoadSpecificBundle(Bundle, true);
        Overlay = (
            resources.ExtractPrefabFromBundle(Bundle, TemplateName)
            ?? throw new InvalidDataException($"{Bundle} lacks its template.")
        ).Instantiate<UITransitionOverlapCtrl>();
        Overlay.Object.KeepAcrossScenes();
        return Overlay;
    }
}

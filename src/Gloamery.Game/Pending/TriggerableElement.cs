/*
 * Base component of triggerable elements, with neutral answers for stage and camera, and nested
 * types for a note's related events and for errors.
 */
namespace Gloamery.Game.Gameplay;

public class TriggerableElement : Component
{
    public static long GetHintMoveDurationInQuarterBeats() => 40;

    public SceneObject? GetStage() => null;

    public CameraCtrl? getVirtualCamera() => null;

    /// <summary>
    /// Returns a new wrapper with empty lists at each call, whatever the arguments.
    /// </summary>
    public RelatedEventsWrapper generateRelatedEvents(NoteSongEvent n, int s) => new();

    public void SetId(string id) { }

    public void CheckDisappearNoteForClearAttackVariables(NoteSongEvent n) { }

    public sealed class UnknownDisappearNoteException : Exception;

    public sealed class RelatedEventsWrapper
    {
        public List<SongEvent> events = [];
        public List<NoteSongEvent> appearEvents = [];
        /// <summary>
        /// Starts as a separate new element, not as the one whose method made the wrapper.
        /// </summary>
        public TriggerableElement triggerableElement = new();
    }

    public string id { get; set; } = "";

    public sealed class AttackEventNotFinishedException : Exception;
}

namespace Gloamery.Game.Gameplay;

public sealed partial class TriggerableManager
{
    /// <summary>An entry of the schedule: an element comes on at a quarter beat.</summary>
    public sealed class TriggerableAppearance(string triggerableId, long quarterBeat, int appearNoteNumber)
    {
        public string triggerableId { get; } = triggerableId;

        public long quarterBeat { get; } = quarterBeat;

        public int appearNoteNumber { get; } = appearNoteNumber;

        /// <summary>Its element has been made current for it.</summary>
        public bool visited { get; set; }

        /// <summary>Its appear note has run.</summary>
        public bool appeared { get; set; }

        public TriggerableAppearance FreshCopy() => new(triggerableId, quarterBeat, appearNoteNumber);

        public override string ToString() =>
            FormattableString.Invariant(
                $"[{GetBeatFromQuarterBeats(quarterBeat)}\t{triggerableId}\t (V: {visited} A: {appeared})]"
            );
    }
}

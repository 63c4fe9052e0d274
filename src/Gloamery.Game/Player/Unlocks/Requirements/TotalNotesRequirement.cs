namespace Gloamery.Game.Player;

/// <summary>Earn a number of notes, spent or not.</summary>
public sealed class TotalNotesRequirement(uint requiredNumberOfNotes)
    : CountedRequirement("requirement.totalNotes", requiredNumberOfNotes, record => record.TotalNotes)
{
    public int GetNumberOfRemainingNotes() => Remaining;
}

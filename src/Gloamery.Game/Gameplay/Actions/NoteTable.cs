namespace Gloamery.Game.Gameplay;

/// <summary>An element's mappings, written a kind at a time. Each action carries its note number as its parameter.</summary>
public sealed class NoteTable : List<Note2TriggerableEventMapping>
{
    public NoteTable Map(int note, TriggerableAction action)
    {
        Add(new Note2TriggerableEventMapping(note, action));
        return this;
    }

    public NoteTable Appear(params IEnumerable<int> notes) => MapEach(notes, note => new AppearTriggerableAction(note));

    public NoteTable Disappear(int note) => Map(note, new DisappearTriggerableAction());

    public NoteTable Param(params IEnumerable<int> notes) => MapEach(notes, note => new ParamTriggerableAction(note));

    public NoteTable Attack(params IEnumerable<int> notes) => MapEach(notes, note => new AttackTriggerableAction(note));

    /// <summary>The window and hint notes of one kind of attack.</summary>
    public NoteTable Windows(object? param, int suffix)
    {
        AddRange(MonsterTriggerableElement.generateAttackRelatedMapping(param, suffix));
        return this;
    }

    private NoteTable MapEach(IEnumerable<int> notes, Func<int, TriggerableAction> action)
    {
        foreach (var note in notes)
            Map(note, action(note));
        return this;
    }
}

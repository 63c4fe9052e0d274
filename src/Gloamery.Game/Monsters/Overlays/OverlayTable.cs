namespace Gloamery.Game.Monsters;

/// <summary>What both picture tracks share: every note up to 199 is a parameter carrying its own number.</summary>
internal static class OverlayTable
{
    public const int LastNote = 199;

    public static List<Note2TriggerableEventMapping> Build()
    {
        var table = new NoteTable();
        for (var note = 0; note <= LastNote; note++)
            table.Map(note, new ParamTriggerableAction((uint)note));
        return MonsterTriggerableElement.generateBasicAttackMapping(table);
    }
}

namespace Gloamery.Game.Gameplay;

/// <summary>Swaps the skin of another element: a note's number is the skin's index in the level's manifest.</summary>
public sealed class SkinSwitcherTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "SkinSwitcher";

    private const int SkinIndexes = 100;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(new NoteTable().Param(Enumerable.Range(0, SkinIndexes)));

    public override void init() { }

    public override void param(object? param, NoteSongEvent noteEvent) =>
        Managers.triggerableManager.SetCurrentTriggerableSkinByIndex((int)param!);
}

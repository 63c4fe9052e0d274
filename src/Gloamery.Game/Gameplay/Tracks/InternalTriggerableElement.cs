namespace Gloamery.Game.Gameplay;

/// <summary>Writes story flags to the player's record. Custom levels may not use it.</summary>
public sealed class InternalTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "Internal";

    public override bool IsBasic => true;

    public override List<Note2TriggerableEventMapping> getMappings() => new NoteTable().Param(Action.EVIL_MOTHER_WORDS);

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        SaveStateManager.PlayerData.EvilMotherWords = true;
        SaveStateManager.savePlayerDataChanges();
    }

    public static class Action
    {
        public const int EVIL_MOTHER_WORDS = 0;
    }
}

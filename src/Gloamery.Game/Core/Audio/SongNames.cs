namespace Gloamery.Game.Core;

/// <summary>The names of the menu's music.</summary>
public static class SongNames
{
    public const string MAIN_MENU1 = "main-menu1";
    public const string MAIN_MENU2 = "main-menu2";
    public const string UNLOCKED = "unlocked";
}

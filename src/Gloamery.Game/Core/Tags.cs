namespace Gloamery.Game.Core;

/// <summary>The tags by which code finds scene objects.</summary>
public static class Tags
{
    public const string MONSTER = "Monster";
    public const string MAIN_CAMERA = "MainCamera";
    public const string FOCUS_POINT = "FocusPoint";
    public const string CUTSCENE_WRAPPER = "CutsceneWrapper";
    public const string EVENT_SYSTEM = "EventSystem";
}

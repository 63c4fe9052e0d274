namespace Gloamery.Tools.Checking.Charts;

/// <summary>What a note does to its element, as the element's own note table says.</summary>
public enum NoteRole
{
    Other,
    Appear,
    Disappear,
    Attack,
}

/*
 * Names the hints for a transition, with None as the default value.
 */
namespace Gloamery.Game.UI;

public sealed class UITransitionOverlapCtrl
{
    public enum HintType
    {
        None,
        GameTitle,
        MainMenu,
        InGame,
    }
}

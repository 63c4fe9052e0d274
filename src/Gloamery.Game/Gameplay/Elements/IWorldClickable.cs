namespace Gloamery.Game.Gameplay;

/// <summary>A component beside a <see cref="PickBox"/> that answers clicks and taps on it.</summary>
public interface IWorldClickable
{
    void OnPointerClick();
}

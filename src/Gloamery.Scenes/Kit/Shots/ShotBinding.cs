namespace Gloamery.Scenes.Kit;

/// <summary>
/// Names the tracks of the shots that move this object, so that the game can give them to what it stands for as it
/// plays them. The object itself moves wherever a shot is shown without the game.
/// </summary>
public sealed class ShotBinding : Component
{
    public required string Track { get; init; }
}

namespace Gloamery.Game.Monsters;

/// <summary>The marks of one of the three sides at which the nurse shows herself.</summary>
public sealed record NurseSide
{
    public required SceneObject Pos { get; init; }

    public required PointOfView POV { get; init; }

    /// <summary>Where the doll goes to attack this side.</summary>
    public required SceneObject DollPos { get; init; }

    public required SceneObject ScarePos { get; init; }

    public required PointOfView ScarePOV { get; init; }

    public required SceneObject PurrkinScarePos { get; init; }
}

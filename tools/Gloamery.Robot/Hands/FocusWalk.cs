namespace Gloamery.Robot;

/// <summary>Finds a way for the focus to a control: towards it, and round whatever turns out to be in the way.</summary>
internal sealed class FocusWalk
{
    private static readonly (NavDirection Direction, Vector2 Heading)[] Moves =
    [
        (NavDirection.Up, Vector2.UnitY),
        (NavDirection.Down, -Vector2.UnitY),
        (NavDirection.Left, -Vector2.UnitX),
        (NavDirection.Right, Vector2.UnitX),
    ];

    private readonly Dictionary<(SceneObject? From, NavDirection Direction), int> tries = [];

    public NavDirection NextStep(SceneObject? from, UIControl to)
    {
        var way = to.Rect.ScreenCenter - (from?.Find<UIRect>()?.ScreenCenter ?? Vector2.Zero);
        var step = Moves
            .OrderBy(move => tries.GetValueOrDefault((from, move.Direction)))
            .ThenByDescending(move => Vector2.Dot(way, move.Heading))
            .First()
            .Direction;
        tries[(from, step)] = tries.GetValueOrDefault((from, step)) + 1;
        return step;
    }

    public void Forget() => tries.Clear();
}

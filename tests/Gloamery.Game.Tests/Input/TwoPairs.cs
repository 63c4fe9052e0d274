using Gloamery.Robot;

namespace Gloamery.Game.Tests.Input;

/// <summary>
/// Two players' hands. In turns, the one whose turn it is answers; together, the first lights and the second dodges
/// and steps. The second player answers every prompt, so that both devices are heard throughout.
/// </summary>
internal sealed class TwoPairs(Hands first, Hands second) : Hands
{
    private bool IsTogether =>
        PlayerManager.GetTwoPlayerModeLevelParam() == PlayerManager.TwoPlayerMode.CooperativeSimultaneous;

    private Hands InTurn => Managers.playerManager.GetCurrentPlayerIndex() == 0 ? first : second;

    public override void Attack(ScreenPosition position) => (IsTogether ? first : InTurn).Attack(position);

    public override void Dodge(SwipeDirection direction) => (IsTogether ? second : InTurn).Dodge(direction);

    public override void Step() => (IsTogether ? second : InTurn).Step();

    public override void Skip() => second.Skip();

    public override void Pause() => InTurn.Pause();

    public override bool Reach(UIControl control) => first.Reach(control);
}

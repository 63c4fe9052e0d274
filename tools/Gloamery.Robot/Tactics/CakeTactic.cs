namespace Gloamery.Robot;

/// <summary>
/// Starts the party once each guest has been heard, then keeps a candle lit before every guest who walks, and blows
/// out a candle that no walker needs so that its wax lasts.
/// </summary>
public sealed class CakeTactic : Tactic<CakeGameTriggerableElement>
{
    private const double SecondsBetweenPresses = 0.12;
    private const double SecondsOfListening = 4;

    private double nextPressAt;
    private double listeningSince = -1;

    public override void Play()
    {
        if (!Element.running || Time.Real < nextPressAt)
            return;
        switch (Element.currentStatus)
        {
            case CakeGameTriggerableElement.GameStatus.ListenTime:
                if (listeningSince < 0)
                    listeningSince = Time.Real;
                else if (Time.Real - listeningSince > SecondsOfListening)
                    Press(() => Hands.Attack(ScreenPosition.TOP));
                break;
            case CakeGameTriggerableElement.GameStatus.GameRunning when !Element.IsScaring():
                Tend();
                break;
        }
    }

    private void Tend()
    {
        var slices = Element.Slices;
        var n = slices.Count;
        bool Wrong(CakeSliceCtrl slice) => slice.GetCandle().IsOn() != slice.GetMonster().IsMoving();
        if (Wrong(slices[Element.currentPos]) && !slices[Element.currentPos].GetCandle().IsCandleMelted())
        {
            Press(() => Hands.Attack(ScreenPosition.TOP));
            return;
        }
        int Turns(int index) => Math.Min((index - Element.currentPos + n) % n, (Element.currentPos - index + n) % n);
        // A walker comes first, the nearest to the cake; then a candle that burns for nobody, the nearest first.
        var target = Enumerable
            .Range(0, n)
            .Where(index => Wrong(slices[index]) && !slices[index].GetCandle().IsCandleMelted())
            .OrderBy(index => slices[index].GetMonster().IsMoving() ? 0 : 1)
            .ThenBy(index =>
                slices[index].GetMonster().IsMoving()
                    ? slices[index].GetMonster().currentDistanceToCenter
                    : Turns(index)
            )
            .Select(index => (int?)index)
            .FirstOrDefault();
        if (target is not { } chosen)
            return;
        var leftward = (chosen - Element.currentPos + n) % n;
        Press(() => Hands.Dodge(leftward <= n - leftward ? SwipeDirection.LEFT : SwipeDirection.RIGHT));
    }

    private void Press(Action press)
    {
        press();
        nextPressAt = Time.Real + SecondsBetweenPresses;
    }
}

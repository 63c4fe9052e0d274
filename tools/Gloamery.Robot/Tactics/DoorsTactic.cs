namespace Gloamery.Robot;

/// <summary>Listens at the right door while the landing is dark, and steps back to the middle as soon as it lights up.</summary>
public sealed class DoorsTactic : Tactic<ToiletDoorGameTriggerableElement>
{
    private const double SecondsBetweenPresses = 0.15;

    private double nextPressAt;

    public override void Play()
    {
        if (!Element.running || !Element.isGameStarted || Element.IsScaring() || Time.Real < nextPressAt)
            return;
        var dark = Element.currentMonsterStatus == ToiletDoorGameTriggerableElement.MonsterStatus.Hidden;
        if (Element.isListeningToDoor && (!dark || Element.currentPosition == ScreenPosition.LEFT))
            Press(ScreenPosition.LEFT);
        else if (!Element.isListeningToDoor && dark)
            Press(ScreenPosition.RIGHT);
    }

    private void Press(ScreenPosition position)
    {
        Hands.Attack(position);
        nextPressAt = Time.Real + SecondsBetweenPresses;
    }
}

namespace Gloamery.Game.Gameplay;

public sealed partial class PlayerCtrl
{
    public void lightAttack(ScreenPosition p) { }

    public void dodge(SwipeDirection d) { }

    public void step() { }

    public void Pause() { }

    public event Action OnWakeUp
    {
        add { }
        remove { }
    }

    public static string GenerateAccuracyString(float c) => "";
}

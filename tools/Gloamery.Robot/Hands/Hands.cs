namespace Gloamery.Robot;

/// <summary>The robot's only way of acting on the game: events of one device, sent just as the platform sends them.</summary>
public abstract class Hands
{
    public static Hands For(Device device) =>
        device switch
        {
            Device.Keyboard => new ButtonHands(InputHub.Current.Keyboard),
            Device.Pad => new ButtonHands(InputHub.Current.Add(new Gamepad())),
            Device.Touch => new TouchHands(InputHub.Current.Add(new Touchscreen())),
            _ => new MouseHands(InputHub.Current.Mouse),
        };

    public abstract void Attack(ScreenPosition position);

    public abstract void Dodge(SwipeDirection direction);

    public abstract void Step();

    /// <summary>Dismisses a dialog or a prompt.</summary>
    public abstract void Skip();

    public abstract void Pause();

    /// <summary>Makes one move towards pressing a control; true when that move was the press.</summary>
    public abstract bool Reach(UIControl control);
}

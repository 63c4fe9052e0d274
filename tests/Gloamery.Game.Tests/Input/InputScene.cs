namespace Gloamery.Game.Tests.Input;

/// <summary>A scene with an input manager, every kind of device, and a list of what the manager has reported.</summary>
internal sealed class InputScene : IDisposable
{
    private readonly List<string> heard = [];

    public InputScene(
        InputManager.ActionMapping mapping,
        Settings? settings = null,
        Action<SceneObject>? addManagers = null
    )
    {
        Host = new TestHost(settings: settings);
        SaveStateManager.CreateOrLoadExistingPlayerData();
        Pad = InputHub.Current.Add(new Gamepad("Pad"));
        Screen = InputHub.Current.Add(new Touchscreen());
        Load(addManagers);
        Input.SetActionMapping(mapping);
    }

    public TestHost Host { get; }
    public Gamepad Pad { get; }
    public Touchscreen Screen { get; }
    public Keyboard Keys => InputHub.Current.Keyboard;
    public Mouse Mouse => InputHub.Current.Mouse;
    public InputManager Input => Managers.inputManager;

    public void Load(Action<SceneObject>? addManagers = null)
    {
        World.Load(
            "input",
            () =>
            {
                var root = new SceneObject("Managers");
                root.Add<Managers>();
                var managers = root.AddChild("All");
                managers.Add<InputManager>();
                managers.Add<TimeManager>();
                addManagers?.Invoke(managers);
            }
        );
        Host.RunFrames(3);
        Input.OnAttack += position => heard.Add($"attack:{position}");
        Input.OnDodge += direction => heard.Add($"dodge:{direction}");
        Input.OnStep += () => heard.Add("step");
        Input.OnSkipDialog += () => heard.Add("skip");
        Input.OnPause += () => heard.Add("pause");
        Input.OnCancel += () => heard.Add("cancel");
    }

    /// <summary>Lets one poll pass and hands over what was reported since the last call.</summary>
    public string Heard()
    {
        Host.Step();
        var text = string.Join(' ', heard);
        heard.Clear();
        return text;
    }

    /// <summary>Presses a control and waits until a rebinding has settled on it.</summary>
    public void Answer(InputDevice device, string control)
    {
        device.Tap(control);
        Host.Run(0.35);
    }

    public void Dispose() => Host.Dispose();
}

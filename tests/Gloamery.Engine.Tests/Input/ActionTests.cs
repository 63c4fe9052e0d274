/*
 * Drives simulated keys and sticks through the input hub and checks which action reports come out,
 * and in what order. A test builds maps and actions in the shared set, enables them, feeds device
 * changes to the hub or the pad, and lets the host advance before it compares the `heard` list.
 * The Button helper writes an action's name into that list when it is performed; other tests add
 * their own text. xUnit makes a new instance for each test case, so the list and the set start
 * empty.
 */
namespace Gloamery.Engine.Tests.Input;

public sealed class ActionTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before InputHub.Current is
    /// read and the pad is added to it.
    /// </summary>
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly InputHub hub = InputHub.Current;
    private readonly ActionSet set = new("test");
    private readonly Gamepad pad = InputHub.Current.Add(new Gamepad());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One step at one frame per second must still deliver each press. The four calls make three
    /// presses, because the second Press finds space already down with no Release in between.
    /// </summary>
    [Fact]
    public void EveryPressArrivesOnceWithinOnePollWhateverTheFrameRate()
    {
        host.FramesPerSecond = 1;
        Button(set.AddMap("play"), "jump", "<Keyboard>/space", "<Keyboard>/w").Enable();

        hub.Keyboard.Tap("space");
        hub.Keyboard.Press("space");
        hub.Keyboard.Press("space");
        hub.Keyboard.Press("w");
        host.Step();

        Assert.Equal(["jump", "jump", "jump"], heard);
    }

    [Fact]
    public void AMapSwitchedInACallbackHearsNeitherThatPressNorItsHolding()
    {
        var (first, second) = (set.AddMap("first"), set.AddMap("second"));
        var leave = Button(first, "leave", "<Keyboard>/escape");
        Button(first, "also", "<Keyboard>/escape");
        Button(second, "return", "<Keyboard>/escape");
        // This handler is added after the one in Button, so "leave" is already in the list when
        // the maps are switched. It acts on the performed phase only, as Reported is raised for
        // other phases too.
        leave.Reported += context =>
        {
            if (!context.IsPerformed)
                return;
            first.Disable();
            second.Enable();
        };
        first.Enable();

        // "also" shares the key but its map is off by the time its turn comes, and "return" must
        // not fire for a key that was down before its map was enabled. Only a release and a new
        // press reach it.
        hub.Keyboard.Press("escape");
        host.Run(0.1);
        Assert.Equal(["leave"], heard);

        hub.Keyboard.Release("escape");
        hub.Keyboard.Press("escape");
        host.Step();
        Assert.Equal(["leave", "return"], heard);
    }

    /// <summary>
    /// Traced: (0.7, 0.6) presses right; (0.6, 0.7) leans slightly more upward but does not switch;
    /// 0.45 does not let go, so the next 0.7 is no new press; (0.2, 0.9) switches to up; the centre
    /// releases, and (1, 0) presses right again. The moves all precede one step, so intermediate
    /// positions must count.
    /// </summary>
    [Fact]
    public void AStickPressesItsDominantDirectionAndDoesNotChatter()
    {
        var map = set.AddMap("play");
        Button(map, "right", "<Gamepad>/leftStick/right");
        Button(map, "up", "<Gamepad>/leftStick/up");
        map.Enable();

        (float X, float Y)[] path =
        [
            (0.2f, 0.1f),
            (0.7f, 0.6f),
            (0.6f, 0.7f),
            (0.45f, 0),
            (0.7f, 0),
            (0.2f, 0.9f),
            (0, 0),
            (1, 0),
        ];
        foreach (var (x, y) in path)
            pad.MoveStick("leftStick", new Vector2(x, y));
        host.Step();

        Assert.Equal(["right", "up", "right"], heard);
    }

    /// <summary>
    /// Values are written in rounded tenths. W and D together give a diagonal of length one, 0.707
    /// each way, hence "7 7". The stick at (-0.8, -0.6) is inverted and halved to (0.4, 0.3), hence
    /// "4 3".
    /// </summary>
    [Fact]
    public void AValueFollowsItsCompositeAndProcessorsAndEndsWhenItsPadIsUnplugged()
    {
        var move = set.AddMap("look")
            .Add(
                "move",
                ActionKind.Value,
                ControlKind.Vector,
                new ControlBinding("<Gamepad>/leftStick", "", "stick")
                {
                    Processors = [Processors.Invert, Processors.Scale(0.5f)],
                },
                new ControlBinding("", "", "keys") { Composite = CompositeKind.Vector },
                new ControlBinding("<Keyboard>/w", "", "w") { IsPart = true, Name = "up" },
                new ControlBinding("<Keyboard>/d", "", "d") { IsPart = true, Name = "right" }
            );
        move.Reported += context => heard.Add($"{context.Phase} {context.Vector.X * 10:0} {context.Vector.Y * 10:0}");
        // W goes down a step before the action is enabled, so the first two reports show that a
        // value action picks up a key already held.
        hub.Keyboard.Press("w");
        host.Step();

        move.Enable();
        hub.Keyboard.Press("d");
        hub.Keyboard.Release("w");
        pad.MoveStick("leftStick", new Vector2(-0.8f, -0.6f));
        hub.Keyboard.Release("d");
        host.Step();
        // No step follows, so the Canceled report has to be raised within Remove itself.
        hub.Remove(pad);

        Assert.Equal(
            ["Started 0 10", "Performed 0 10", "Performed 7 7", "Performed 10 0", "Performed 4 3", "Canceled 0 0"],
            heard
        );
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillHearThePress()
    {
        hub.Pressed += _ => throw new InvalidOperationException("broken");
        Button(set.AddMap("play"), "jump", "*/{Submit}").Enable();

        pad.Tap("buttonSouth");
        host.Step();

        Assert.Equal(["jump"], heard);
        Assert.Contains("broken", Assert.Single(host.TakeErrors()));
    }

    /// <summary>
    /// The right stick is deflected before the rebinding starts, so pushing it further must not
    /// count. Left x reaches 0.6 first, but 0.2 seconds do not settle the choice, and y at 0.8 then
    /// beats it.
    /// </summary>
    [Fact]
    public void ARebindingTakesTheClearestAxisAndIgnoresAStickThatWasAlreadyHeld()
    {
        var zoom = set.AddMap("look")
            .Add("zoom", ActionKind.Value, ControlKind.Axis, new ControlBinding("<Gamepad>/rightStick/y", "", "id"));
        pad.MoveStick("rightStick", new Vector2(0.8f, 0));
        host.Step();
        _ = new Rebinding(zoom, 0, _ => 1, control => heard.Add(control.Name));

        pad.MoveStick("rightStick", Vector2.UnitX);
        pad.MoveStick("leftStick", new Vector2(0.6f, 0.1f));
        host.Run(0.2);
        pad.MoveStick("leftStick", new Vector2(0.3f, 0.8f));
        host.Run(0.15);

        Assert.Equal(["leftStick/y"], heard);
        Assert.Equal(
            """{"bindings":[{"action":"zoom","id":"id","path":"<Gamepad>/leftStick/y","interactions":"","processors":""}]}""",
            BindingOverrides.Save(set)
        );
    }

    /// <summary>
    /// The rows are a cut-off text, a bare null, a null entry, and an entry with a matching id but
    /// an unusable path. Each must make Load return false and keep the earlier override.
    /// </summary>
    [Theory]
    [InlineData("{\"bindings\":[{\"id\":")]
    [InlineData("null")]
    [InlineData("{\"bindings\":[null]}")]
    [InlineData("{\"bindings\":[{\"id\":\"<Keyboard>/space\",\"path\":\"nonsense\"}]}")]
    public void DamagedOverridesChangeNothing(string json)
    {
        var binding = Button(set.AddMap("play"), "jump", "<Keyboard>/space").Bindings[0];
        binding.OverridePath = "<Keyboard>/j";

        Assert.False(BindingOverrides.Load(set, json));
        Assert.Equal("<Keyboard>/j", binding.EffectivePath);
    }

    /// <summary>
    /// Each path becomes a binding whose id is the path itself, which is how the overrides test can
    /// name a binding. The action comes back disabled, so the caller enables it or its map.
    /// </summary>
    private BoundAction Button(ActionMap map, string name, params string[] paths)
    {
        var action = map.Add(
            name,
            ActionKind.Button,
            ControlKind.Button,
            [.. paths.Select(path => new ControlBinding(path, "", path))]
        );
        action.Reported += context =>
        {
            if (context.IsPerformed)
                heard.Add(name);
        };
        return action;
    }
}

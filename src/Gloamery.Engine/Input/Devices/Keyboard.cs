namespace Gloamery.Engine.Input;

/// <summary>The keys, named by their place on a US keyboard, and the text typed with them.</summary>
public sealed class Keyboard : InputDevice
{
    private const string NamedKeys =
        "space enter escape tab backspace leftArrow rightArrow upArrow downArrow leftShift rightShift leftCtrl "
        + "rightCtrl leftAlt rightAlt insert delete home end pageUp pageDown minus equals leftBracket rightBracket "
        + "backslash semicolon quote backquote comma period slash numpadPlus numpadMinus numpadMultiply "
        + "numpadDivide numpadPeriod";

    internal Keyboard()
        : base("Keyboard", "Keyboard", "Keyboard")
    {
        foreach (var key in NamedKeys.Split(' '))
            Add(key);
        for (var letter = 'a'; letter <= 'z'; letter++)
            Add($"{letter}");
        for (var digit = 0; digit <= 9; digit++)
        {
            Add($"{digit}");
            Add($"numpad{digit}");
        }
        for (var number = 1; number <= 12; number++)
            Add($"f{number}");
        this["enter"].Usage = "Submit";
        this["escape"].Usage = "Cancel";
    }

    /// <summary>Queues text, as the system's keyboard layout and input method composed it.</summary>
    public void Type(string text) => Hub?.Enqueue(new RawEvent(null, Text: text));

    /// <summary>Queues an editing key. Unlike presses, these repeat while the key is held.</summary>
    public void Edit(TextEdit edit) => Hub?.Enqueue(new RawEvent(null, Edit: edit));
}

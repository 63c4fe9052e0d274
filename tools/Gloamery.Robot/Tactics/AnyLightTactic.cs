namespace Gloamery.Robot;

/// <summary>For monsters whose windows ask for a plain step, a light of any aim or an upward dodge.</summary>
public abstract class AnyLightTactic<T> : WindowTactic<T>
    where T : TriggerableElement
{
    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind)
    {
        if (kind == TriggerableElement.Vulnerability.Light)
            Hands.Attack(ScreenPosition.MID);
        else if (kind == TriggerableElement.Vulnerability.Dodge)
            Hands.Dodge(SwipeDirection.UP);
        else
            Hands.Step();
    }
}

public sealed class PigeonTactic : AnyLightTactic<PigeonTriggerableElement>;

public sealed class ClownTactic : AnyLightTactic<ClownTriggerableElement>;

public sealed class WhispersTactic : AnyLightTactic<WhispersTriggerableElement>;

public sealed class PoliceTactic : AnyLightTactic<PoliceTriggerableElement>;

public sealed class CarerTactic : AnyLightTactic<CarerTriggerableElement>;

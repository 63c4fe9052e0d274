namespace Gloamery.Game.Core;

/// <summary>A wait in scaled time that counts down only while the game is not paused.</summary>
public sealed class CustomWaitForSeconds : Wait
{
    private readonly TimeManager timeManager = Managers.timeManager;

    public CustomWaitForSeconds(float seconds)
    {
        remainingSecs = seconds;
        timeManager.RegisterWaitForSeconds(this);
    }

    public float remainingSecs { get; private set; }

    public bool keepWaiting
    {
        get
        {
            if (remainingSecs <= 0)
                timeManager.UnregisterWaitForSeconds(this);
            return remainingSecs > 0;
        }
    }

    public override bool KeepWaiting => keepWaiting;

    public void DecreaseTime(float deltaTime) => remainingSecs = remainingSecs > 0 ? remainingSecs - deltaTime : 0;
}

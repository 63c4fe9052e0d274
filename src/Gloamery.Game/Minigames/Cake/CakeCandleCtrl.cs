namespace Gloamery.Game.Minigames;

/// <summary>The candle of a slice: lit, it burns down while no monster walks towards it, and once melted it stays out.</summary>
public sealed class CakeCandleCtrl : Component
{
    public event Action<string>? OnFlameOn;
    public event Action<string>? OnFlameOff;

    /// <summary>The id and the remaining fraction of the candle's life.</summary>
    public event Action<string, float>? OnCandleProgress;

    /// <summary>The flame, shown while the candle burns; it sinks with the wax.</summary>
    public SceneObject? flameEffect { get; set; }

    public Light? flameLight { get; set; }

    public Vector3 flameStartPos { get; set; }

    public Vector3 flameEndPos { get; set; }

    /// <summary>The wax, which shrinks from the top as the candle burns.</summary>
    public SceneObject? candleRenderer { get; set; }

    public string monsterId { get; private set; } = "";

    public bool candleTurnedOn { get; private set; }

    public float maxCandleDuration { get; private set; }

    public float remainingCandleLife { get; private set; }

    private float flameIntensity = 1;

    public void Initialize(float maxDuration, string id)
    {
        monsterId = id;
        maxCandleDuration = remainingCandleLife = maxDuration;
        flameIntensity = flameLight?.Intensity ?? 1;
        TurnOff();
        Show(1);
    }

    public bool IsOn() => candleTurnedOn;

    public bool IsCandleMelted() => remainingCandleLife <= 0;

    /// <summary>Lights an unlit candle and blows out a lit one; a melted candle does nothing.</summary>
    public void Toggle()
    {
        if (IsCandleMelted())
            return;
        if (candleTurnedOn)
            TurnOff();
        else
            TurnOn();
    }

    public void TurnOn()
    {
        candleTurnedOn = true;
        flameEffect?.SetActive(true);
        flameLight?.Enabled = true;
        flameLight?.Intensity = flameIntensity;
        OnFlameOn?.Invoke(monsterId);
    }

    public void TurnOff()
    {
        candleTurnedOn = false;
        flameEffect?.SetActive(false);
        flameLight?.Enabled = false;
        OnFlameOff?.Invoke(monsterId);
    }

    public void Execute(float deltaTime, bool isMonsterActive)
    {
        if (!candleTurnedOn || isMonsterActive)
            return;
        remainingCandleLife -= deltaTime;
        if (remainingCandleLife <= 0)
            TurnOff();
        var left = remainingCandleLife / maxCandleDuration;
        Show(left);
        OnCandleProgress?.Invoke(monsterId, left);
    }

    private void Show(float left)
    {
        var burnt = Math.Clamp(1 - left, 0, 1);
        candleRenderer?.LocalScale = new Vector3(1, Math.Max(0.04f, 1 - burnt), 1);
        flameEffect?.LocalPosition = Vector3.Lerp(flameStartPos, flameEndPos, burnt);
    }
}

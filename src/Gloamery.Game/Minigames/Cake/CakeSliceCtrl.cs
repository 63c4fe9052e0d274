namespace Gloamery.Game.Minigames;

/// <summary>One slice of the cake, with its candle and the monster that wants it.</summary>
public sealed class CakeSliceCtrl : Component
{
    public CakeMonster monster { get; private set; } = null!;

    public float candleDuration { get; private set; }

    public required CakeCandleCtrl candleCtrl { get; init; }

    public void Initialize(CakeMonster owner, float duration)
    {
        (monster, candleDuration) = (owner, duration);
        candleCtrl.Initialize(duration, owner.GetMonsterId());
    }

    public void Execute(float deltaTime) => candleCtrl.Execute(deltaTime, monster.IsMoving());

    public CakeMonster GetMonster() => monster;

    public CakeCandleCtrl GetCandle() => candleCtrl;
}

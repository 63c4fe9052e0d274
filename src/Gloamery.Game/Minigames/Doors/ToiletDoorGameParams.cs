namespace Gloamery.Game.Minigames;

/// <summary>How fast the chances of the door monster's appearance and attack grow, bar after bar.</summary>
public sealed class ToiletDoorGameParams : LevelBundleParams
{
    public float monsterAppearCoef;
    public float monsterAttackCoef;

    public float GetMonsterAppearCoef() => monsterAppearCoef;

    public float GetMonsterAttackCoef() => monsterAttackCoef;

    public override void Validate()
    {
        RequireNotNegative(nameof(monsterAppearCoef), monsterAppearCoef);
        RequireNotNegative(nameof(monsterAttackCoef), monsterAttackCoef);
    }
}

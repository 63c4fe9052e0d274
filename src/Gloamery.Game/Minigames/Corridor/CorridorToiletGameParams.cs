/*
 * Sets the corridor's length and, through the spare steps (trackLength less stepsToWin), how many
 * events the sequence generator has to fit into it. Validate applies the same HasRoom test that
 * the generator repeats before it builds the walk.
 */
namespace Gloamery.Game.Minigames;

/// <summary>The length of the corridor walk and how many visits, attacks and warnings its spare steps hold.</summary>
public sealed class CorridorToiletGameParams : LevelBundleParams
{
    public float attackCoef;
    public float trollAttackCoef;
    public float extraWarnCoef;
    public float fakeWarnCoef;
    public uint trackLength;
    public uint stepsToWin;

    public float getAttackCoef() => attackCoef;

    public float getTrollAttackCoef() => trollAttackCoef;

    public float getExtraWarnCoef() => extraWarnCoef;

    public float getFakeWarnCoef() => fakeWarnCoef;

    public uint getTrackLength() => trackLength;

    public uint getStepsToWin() => stepsToWin;

    public override void Validate()
    {
        RequireNotNegative(nameof(attackCoef), attackCoef);
        RequireNotNegative(nameof(trollAttackCoef), trollAttackCoef);
        RequireNotNegative(nameof(extraWarnCoef), extraWarnCoef);
        RequireNotNegative(nameof(fakeWarnCoef), fakeWarnCoef);
        if (trackLength < 2)
            throw Refused(nameof(trackLength), $"must be 2 or more, not {trackLength}.");
        // Comes before HasRoom, which subtracts stepsToWin from trackLength. With 100 and 60, 40
        // steps are spare; an attackCoef of 0.25 makes 10 attacks, which take 30 of them.
        RequireRange(nameof(stepsToWin), stepsToWin, nameof(trackLength), trackLength);
        if (!CorridorToiletGameSequenceGenerator.HasRoom(this))
            throw Refused(
                nameof(trackLength),
                $"({trackLength}) leaves too few spare steps for the visits that the coefficients ask for."
            );
    }
}

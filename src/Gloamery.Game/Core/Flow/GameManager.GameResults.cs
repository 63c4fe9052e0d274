namespace Gloamery.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Obtained over possible accuracy notes.</summary>
    public static float GetAccuracyCoef(ushort nNotesObtainedInLevel, ushort maxNNotes) =>
        (float)nNotesObtainedInLevel / maxNNotes;

    /// <summary>The whole percentage, rounded down; 0 of 0 is 0.</summary>
    public static ushort GetNotesPercentageUShort(ushort nNotesObtainedInLevel, ushort maxNNotes) =>
        (ushort)(maxNNotes == 0 ? 0 : nNotesObtainedInLevel * 100 / maxNNotes);

    // 0.53f lies just under 53 %. The nudge is above that error and below any true fraction of two 16-bit counts.
    public static ushort GetNotesPercentageUShort(float accuracyCoef) => (ushort)(accuracyCoef * 100.0 + 1e-5);

    /// <summary>What the player achieved in a level, and what it pays.</summary>
    public sealed class GameResults(
        string levelId,
        bool showGameResults,
        ushort accuracyNotes,
        ushort totalAccuracyNotes,
        ushort timesScared,
        int hp,
        bool guidelessMode,
        int nBlocksGameMovements,
        bool replayBonusEnabled
    )
    {
        private readonly SUshort timesScared = new(timesScared);
        private readonly SUshort accuracyNotes = new(accuracyNotes);
        private readonly SUshort totalAccuracyNotes = new(totalAccuracyNotes);

        public bool alreadyBonified { get; private set; }

        public bool replayBonified { get; private set; }

        public string getLevelId() => levelId;

        public bool IsShowingGameResults() => showGameResults;

        public int GetHp() => hp;

        public bool isGuidelessModeEnabled() => guidelessMode;

        public bool IsReplayBonusEnabled() => replayBonusEnabled;

        public int GetNBlockMovementsPerformed() => nBlocksGameMovements;

        public ushort GetAccuracyNotes() => accuracyNotes.GetValue();

        public ushort GetTotalAccuracyNotes() => totalAccuracyNotes.GetValue();

        public ushort getNumberOfScares() => timesScared.GetValue();

        public bool isPerfectHPAccomplished() => getNumberOfScares() == 0;

        public void MultiplyNotesBonification() => alreadyBonified = true;

        public void ApplyReplayBonification() => replayBonified = true;

        /// <summary>The musical notes that the level pays, with the bonuses granted so far.</summary>
        public ushort GetNotes()
        {
            var notes =
                GetNotesPercentageUShort(GetAccuracyNotes(), GetTotalAccuracyNotes())
                * NotesEconomyUtils.DEFAULT_NOTES_PER_LEVEL.GetValue()
                / 100;
            if (alreadyBonified)
                notes *= NotesEconomyUtils.NOTES_BONUS_REWARD_FACTOR.GetValue();
            if (replayBonified)
                notes += NotesEconomyUtils.REPLAY_LEVEL_BONUS_NOTES_AMOUNT.GetValue();
            return (ushort)notes;
        }
    }
}

/*
 * Keeps the player's challenges in a saved list, with an index by id that is built on first lookup
 * and kept in step by AddChallenge. One of the three public Generate methods makes a challenge,
 * AddChallenge files it, and MarkAsViewed and MarkAsCompleted later change the object itself,
 * which list and index share. Completion is the stored instant fd, where zero means not yet.
 * Nothing here saves the record; that is left to the caller.
 */
using System.Globalization;

namespace Gloamery.Game.Player;

/// <summary>Every challenge the player has been given, oldest first.</summary>
public sealed class ChallengesData0
{
    public List<ChallengeData> c = [];

    /// <summary>
    /// Null until first use. Once built, it learns of new challenges through AddChallenge only, so
    /// adding to c directly would leave them unfound.
    /// </summary>
    private Dictionary<string, ChallengeData>? byId;

    public List<ChallengeData> ChallengesList => c;

    /// <summary>
    /// With a repeated id the first challenge wins; without DistinctBy, ToDictionary would throw.
    /// </summary>
    private Dictionary<string, ChallengeData> ById =>
        byId ??= c.DistinctBy(challenge => challenge.id).ToDictionary(challenge => challenge.id);

    public void AddChallenge(ChallengeData challenge)
    {
        // Throws on an id already held, before the list is touched, so both stay in step.
        ById.Add(challenge.id, challenge);
        c.Add(challenge);
    }

    public bool Contains(string id) => ById.ContainsKey(id);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, where IsCompleted answers false.
    /// </summary>
    public ChallengeData GetChallengeData(string id) => ById[id];

    public bool IsCompleted(string challengeId) => ById.GetValueOrDefault(challengeId)?.IsCompleted ?? false;

    public List<ChallengeData> GetCompletedChallengesForLevel(string levelId) =>
        c.FindAll(challenge => challenge.IsCompleted && challenge.lid == levelId);

    /// <summary>One challenge. Its instants are Unix milliseconds.</summary>
    public sealed class ChallengeData
    {
        public const byte TYPE_SEEK_BADGE = 0;
        public const byte TYPE_ACCURACY = 1;
        public const byte TYPE_FAST_MODE = 2;

        public string id = "";
        public double ed;
        public long cd;
        public long fd;
        public byte t;
        public string p1 = "";
        public string p2 = "";
        public string lid = "";
        public bool d;
        public bool v;

        public string Id => id;
        public string LevelId => lid;
        public byte Type => t;
        public bool IsDaily => d;
        public bool Viewed => v;
        public bool IsCompleted => fd != 0;
        public DateTime CompletedDate => DateTimeUtils.GetDateTimeFromMillisInLocal(fd);
        public DateTime CreationDate => DateTimeUtils.GetDateTimeFromMillisInLocal(cd);
        public DateTime ExpirationDate => DateTimeUtils.GetDateTimeFromMillisInLocal(ed);
        public string TriggerableId => p1;
        /// <summary>
        /// Accuracy and fast-mode challenges leave p2 empty, which gives 0. Index 3 is stored as
        /// "3" and comes back as 3; text that is no number throws.
        /// </summary>
        public uint HideoutIndex => p2.Length == 0 ? 0 : uint.Parse(p2, CultureInfo.InvariantCulture);

        public static ChallengeData GenerateAccuracyChallenge(
            string id,
            double expirationDateInMillis,
            bool daily,
            string levelId
        ) => Generate(TYPE_ACCURACY, id, expirationDateInMillis, daily, levelId);

        public static ChallengeData GenerateFastModeChallenge(
            string id,
            double expirationDateInMillis,
            bool daily,
            string levelId
        ) => Generate(TYPE_FAST_MODE, id, expirationDateInMillis, daily, levelId);

        public static ChallengeData GenerateSeekChallenge(
            string id,
            double expirationDateInMillis,
            bool daily,
            string levelId,
            string triggerableName,
            uint hideoutIndex
        )
        {
            var challenge = Generate(TYPE_SEEK_BADGE, id, expirationDateInMillis, daily, levelId);
            challenge.p1 = triggerableName;
            challenge.p2 = hideoutIndex.ToString(CultureInfo.InvariantCulture);
            return challenge;
        }

        public void MarkAsViewed() => v = true;

        /// <summary>
        /// A second call would move the completion date.
        /// </summary>
        public void MarkAsCompleted() => fd = DateTimeUtils.getCurrentDateTimeInUTCMillis();

        private static ChallengeData Generate(byte type, string id, double expiry, bool daily, string levelId) =>
            new()
            {
                id = id,
                ed = expiry,
                cd = DateTimeUtils.getCurrentDateTimeInUTCMillis(),
                t = type,
                lid = levelId,
                d = daily,
            };
    }
}

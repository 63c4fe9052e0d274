/*
 * Maps jump quarter beats to tag ids and tag ids to quarter beats, which JumpFrom joins into a
 * LoopJump. LoopPath and SongClock query the shared Current table to find the way through the
 * song. KeepAsOriginal snapshots the working maps, and RestoreOriginal brings that snapshot back
 * after changes.
 */
namespace Gloamery.Game.Core;

/// <summary>The tags and jumps of the current song. They are set while a level loads, so they outlive scenes.</summary>
internal sealed class LoopTable
{
    private Dictionary<int, long> tagQBByTagId = [];
    private SortedList<long, int> tagIdByJumpQB = [];
    private Dictionary<int, long> originalTagQBByTagId = [];
    private SortedList<long, int> originalTagIdByJumpQB = [];

    public static LoopTable Current => PerRun<LoopTable>.Value;

    public void AddTag(int tagId, long quarterBeat)
    {
        if (!tagQBByTagId.TryAdd(tagId, quarterBeat))
            throw new InvalidDataException($"The score sets loop tag {tagId} twice.");
    }

    public void AddJump(int tagId, long quarterBeat)
    {
        if (!tagIdByJumpQB.TryAdd(quarterBeat, tagId))
            throw new InvalidDataException($"The score has two jumps at quarter beat {quarterBeat}.");
    }

    /// <summary>
    /// The kept originals stay, so RestoreOriginal still works afterwards.
    /// </summary>
    public void Clear() => (tagQBByTagId, tagIdByJumpQB) = ([], []);

    /// <summary>
    /// Both directions copy the maps, so later additions cannot alter the snapshot.
    /// </summary>
    public void KeepAsOriginal() =>
        (originalTagQBByTagId, originalTagIdByJumpQB) = (new(tagQBByTagId), new(tagIdByJumpQB));

    public void RestoreOriginal() =>
        (tagQBByTagId, tagIdByJumpQB) = (new(originalTagQBByTagId), new(originalTagIdByJumpQB));

    public bool IsJump(long quarterBeat) => tagIdByJumpQB.ContainsKey(quarterBeat);

    /// <summary>
    /// Call only where IsJump holds, since the indexer throws on other quarter beats. A missing tag
    /// shows up here, not in AddJump, so a jump may be added before its tag.
    /// </summary>
    public LoopJump JumpFrom(long quarterBeat) =>
        tagQBByTagId.TryGetValue(tagIdByJumpQB[quarterBeat], out var tag)
            ? new LoopJump(quarterBeat, tag)
            : throw new InvalidDataException($"The jump at quarter beat {quarterBeat} has no tag to go to.");

    /// <summary>
    /// Strictly after: with jumps at 16 and 48, 15 gives 16, 16 gives 48 and 48 gives null. The
    /// ascending keys make the first match the nearest.
    /// </summary>
    public long? FirstJumpAfter(long quarterBeat)
    {
        var jumps = tagIdByJumpQB.Keys;
        for (var i = 0; i < jumps.Count; i++)
        {
            if (jumps[i] > quarterBeat)
                return jumps[i];
        }
        return null;
    }
}

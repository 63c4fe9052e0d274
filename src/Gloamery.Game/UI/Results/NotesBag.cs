using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>The bag on the results screen: earned notes fall into it one by one, and it bulges as it fills.</summary>
public sealed class NotesBag : Component
{
    /// <summary>Seconds between notes.</summary>
    public const float SlowDrop = 0.05f;

    public const float QuickDrop = 0.015f;

    private const int NotesPerWidening = 25;
    private const float Widening = 1.05f;
    private const float RisePerNote = 5;
    private const float SettleSeconds = 2;

    private int currentNotesThrownAmount;
    private float width = 1;

    public required SequencePlayer notesBigBagAnimationContainer { get; init; }

    /// <summary>What widens: the bag's pictures and its edge.</summary>
    public required IReadOnlyList<SceneObject> notesBigBagContainer { get; init; }

    public required SolidEdge edgeColliderBagBottom { get; init; }

    /// <summary>The parent of the notes, inside the physics space.</summary>
    public required SceneObject NotesLayer { get; init; }

    public required IReadOnlyList<Vector3> noteSpawnPositions { get; init; }

    /// <summary>Makes an object with a <see cref="NoteFallGameResultsCtrl"/>.</summary>
    public required Template NoteTemplate { get; init; }

    public required UIText totalNotesText { get; init; }
    public required UIGroup replayBonusIcon { get; init; }
    public required UIGroup noteRewardMultiplicatorIcon { get; init; }

    public IEnumerator Appear()
    {
        notesBigBagAnimationContainer.Play();
        yield return Wait.RealSeconds(notesBigBagAnimationContainer.Sequence!.Duration);
    }

    /// <summary>Drops notes until the bag holds an amount, and lets them settle.</summary>
    public IEnumerator AnimateNotesFall(int amount, float noteFallDelay)
    {
        List<NoteFallGameResultsCtrl> dropped = [];
        var startedAt = Time.Real;
        while (currentNotesThrownAmount < amount)
        {
            // Against the clock, since several notes can be due within one frame.
            if (Time.Real < startedAt + dropped.Count * noteFallDelay)
                yield return null;
            else
                dropped.Add(InstantiateFallingNote(dropped.Count * RisePerNote));
        }
        yield return Wait.RealSeconds(SettleSeconds);
        totalNotesText.Object.Pulse(2, 0.2f, Ease.OutQuad);
        dropped.ForEach(note => note.Freeze());
    }

    public IEnumerator DropBonus(UIGroup icon, int newTotal, float noteFallDelay)
    {
        icon.Alpha = 1;
        icon.Object.Zoom(0, 1, 0.25f).WithEase(Ease.InOutElastic);
        yield return AnimateNotesFall(newTotal, noteFallDelay);
        icon.Fade(1, 0, 0.5f);
    }

    protected override void OnCreate()
    {
        (replayBonusIcon.Alpha, noteRewardMultiplicatorIcon.Alpha, totalNotesText.Text) = (0, 0, "0");
        notesBigBagAnimationContainer.Evaluate(0);
    }

    private NoteFallGameResultsCtrl InstantiateFallingNote(float rise)
    {
        var note = NoteTemplate.Instantiate<NoteFallGameResultsCtrl>(NotesLayer);
        // A little to one side, or notes from the same spot would balance in a tower.
        note.Object.LocalPosition = Chance.Pick(noteSpawnPositions) + new Vector3(Chance.Range(-4f, 4f), rise, 0);
        note.Object.LocalEulerAngles = new Vector3(0, 0, Chance.Range(0f, 360f));
        note.Init(edgeColliderBagBottom);
        totalNotesText.Text = $"{++currentNotesThrownAmount}";
        if (currentNotesThrownAmount % NotesPerWidening == 0)
            Widen();
        return note;
    }

    private void Widen()
    {
        width *= Widening;
        foreach (var part in notesBigBagContainer)
            TweenUtils.scaleX(part, width, 0.5f).WithEase(Ease.InOutQuad);
    }
}

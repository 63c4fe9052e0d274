using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>
/// The bag on the results screen: earned notes fall into it one by one, and it bulges as it fills. Once they are
/// counted it gives way to a small tied bag that carries the count.
/// </summary>
public sealed class NotesBag : Component
{
    /// <summary>Seconds between notes.</summary>
    public const float SlowDrop = 0.05f;

    public const float QuickDrop = 0.015f;

    private const int NotesPerWidening = 25;
    private const float Widening = 1.05f;
    private const float RisePerNote = 5;
    private const float SettleSeconds = 2;

    /// <summary>How far below the small bag's middle the count sits, in canvas units.</summary>
    private const float CountBelowSmallBag = 60;

    private int currentNotesThrownAmount;
    private float width = 1;

    public required SequencePlayer notesBigBagAnimationContainer { get; init; }

    /// <summary>What widens: the bag's pictures and its edge.</summary>
    public required IReadOnlyList<SceneObject> notesBigBagContainer { get; init; }

    public required UIImage notesSmallBagImage { get; init; }

    public required SolidEdge edgeColliderBagBottom { get; init; }

    /// <summary>The parent of the notes, inside the physics space.</summary>
    public required SceneObject NotesLayer { get; init; }

    public required IReadOnlyList<Vector3> noteSpawnPositions { get; init; }

    /// <summary>Makes an object with a <see cref="NoteFallGameResultsCtrl"/>.</summary>
    public required Template NoteTemplate { get; init; }

    public required UIText totalNotesText { get; init; }
    public required UIGroup totalNotesGroup { get; init; }
    public required UIGroup replayBonusIcon { get; init; }
    public required UIGroup noteRewardMultiplicatorIcon { get; init; }

    private SceneObject BigBag => notesBigBagAnimationContainer.Object;

    private UIGroup BigBagGroup => BigBag.Get<UIGroup>();

    /// <summary>Neither bag nor count shows until the notes are about to be counted.</summary>
    public void Hide()
    {
        BigBag.SetActive(false);
        notesSmallBagImage.Object.SetActive(false);
        totalNotesGroup.Alpha = 0;
    }

    public IEnumerator Appear()
    {
        ShowBigBag();
        notesBigBagAnimationContainer.Evaluate(0);
        notesBigBagAnimationContainer.Play();
        yield return Wait.RealSeconds(notesBigBagAnimationContainer.Sequence!.Duration);
        totalNotesText.Object.LocalPosition = Vector3.Zero;
        totalNotesGroup.Fade(0, 1, 0.5f).Unscaled();
    }

    /// <summary>Drops notes until the bag holds an amount, and lets them settle.</summary>
    public IEnumerator AnimateNotesFall(int amount, float noteFallDelay)
    {
        ShowBigBag();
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

    /// <summary>The counted notes go into the small bag, which takes the count along.</summary>
    public void NotesAnimationEndHideBigBag()
    {
        totalNotesText.Rect.ScreenCenter = SmallBagCenter();
        totalNotesText.Object.LocalPosition += new Vector3(0, -CountBelowSmallBag, 0);
        TweenUtils.cancel(BigBag);
        BigBagGroup
            .Fade(1, 0, 0.25f)
            .OnComplete(() =>
            {
                notesSmallBagImage.Object.SetActive(true);
                BigBag.SetActive(false);
            });
    }

    protected override void OnCreate()
    {
        (replayBonusIcon.Alpha, noteRewardMultiplicatorIcon.Alpha, totalNotesText.Text) = (0, 0, "0");
        notesBigBagAnimationContainer.Evaluate(0);
    }

    /// <summary>Where the small bag stands, which is laid out only while it is active.</summary>
    private Vector2 SmallBagCenter()
    {
        var wasShown = notesSmallBagImage.Object.IsActive;
        notesSmallBagImage.Object.SetActive(true);
        var center = notesSmallBagImage.Rect.ScreenCenter;
        notesSmallBagImage.Object.SetActive(wasShown);
        return center;
    }

    private void ShowBigBag()
    {
        notesSmallBagImage.Object.SetActive(false);
        TweenUtils.cancel(BigBag);
        BigBag.SetActive(true);
        BigBagGroup.Alpha = 1;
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

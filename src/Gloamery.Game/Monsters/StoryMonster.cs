namespace Gloamery.Game.Monsters;

/// <summary>
/// What the monsters of the story share: one player for their camera shots, and one way of numbering notes. 58
/// disappears, 59 appears, 60 to 99 are the monster's own, 100 and up appear with a shot, and negative ones are generated.
/// </summary>
public abstract class StoryMonster : MonsterTriggerableElement
{
    protected const int DisappearNote = 58;
    protected const int AppearNote = 59;
    protected const int FirstAmbientNote = 100;

    /// <summary>How far to one side a cue sounds.</summary>
    protected const float SidePan = 0.85f;

    public SequencePlayer ambientDirector { get; set; } = null!;

    public PointOfView ambientPOV { get; set; } = null!;

    protected static RenderManager Render => Managers.renderManager;

    public override int GetDisappearNote() => DisappearNote;

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator)
    {
        var related = new RelatedEventsWrapper(this);
        if (AppearNotes.Contains(noteEvent.n))
            related.AddAppearanceEvent(this, noteEvent);
        Expand(noteEvent, signatureNumerator, related);
        return related;
    }

    /// <summary>The notes of a score at which the monster appears.</summary>
    protected abstract IEnumerable<int> AppearNotes { get; }

    protected static IEnumerable<int> Notes(int first, int last) => Enumerable.Range(first, last - first + 1);

    protected static string Numbered(string name, int number) => FormattableString.Invariant($"{name}{number}");

    /// <summary>Adds what a note of the score needs besides its appearance.</summary>
    protected abstract void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related);

    /// <summary>A table that already holds the appear notes, the disappear note, sounds and windows without a suffix.</summary>
    protected NoteTable StartTable() =>
        (NoteTable)generateBasicAttackMapping(new NoteTable().Appear(AppearNotes).Disappear(DisappearNote));

    protected void AddWindow(RelatedEventsWrapper related, NoteSongEvent attackNote, int suffix = NoSuffix) =>
        related.AddEvents(generatePreAndPostRelatedEvents(attackNote, suffix));

    protected void PlayShot(Sequence shot, bool loop = false) =>
        PlayAmbientCam(ambientDirector, ambientPOV, shot, loop);

    protected void PlaceShot(Sequence shot, float transitionDuration) =>
        PlaceForAmbientCam(ambientDirector, ambientPOV, shot, transitionDuration);

    protected void StopShot() => DisableAmbientDirector(ambientDirector);

    /// <summary>Moves the camera to a base and makes it look at these points of view only.</summary>
    protected void Frame(SceneObject cameraBase, bool sudden, params ReadOnlySpan<PointOfView> views)
    {
        virtualCamera.clearPOVs();
        virtualCamera.setBasePos(cameraBase, sudden);
        foreach (var view in views)
            virtualCamera.addPointOfView(view, sudden);
    }

    /// <summary>Plays the sound of a scare. A tutorial shows its gentle wrong-answer signal instead.</summary>
    protected void SoundScare(string soundName)
    {
        if (IsTutorialLevel)
            ControlTrack.DisplayWrongSignal();
        else
            Managers.soundManager.PlaySoundOneShot(soundName);
    }
}

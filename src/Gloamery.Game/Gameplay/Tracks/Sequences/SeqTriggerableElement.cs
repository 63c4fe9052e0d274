namespace Gloamery.Game.Gameplay;

/// <summary>An interlude of prepared shots: note k plays shot k - 1, and note 0 ends it.</summary>
public class SeqTriggerableElement : MonsterTriggerableElement
{
    /// <summary>One for each shot, with its sequence set and its point of view on or below its object.</summary>
    public List<SequencePlayer> directors { get; } = [];

    /// <summary>The colour that the sky moves to when the sequence is shown, if any.</summary>
    public Color? backgroundColorTransition { get; set; }

    /// <summary>The shot being played; -1 before the first.</summary>
    public int currentDirectorIndex { get; private set; } = -1;

    protected static RenderManager Render => Managers.renderManager;

    public override List<Note2TriggerableEventMapping> getMappings()
    {
        var table = new NoteTable().Disappear(Action.DISAPPEAR);
        for (var shot = 0; shot < directors.Count; shot++)
            table.Map(shot + 1, new AppearTriggerableAction(shot));
        return table;
    }

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator)
    {
        var related = new RelatedEventsWrapper(this);
        if (noteEvent.n > Action.DISAPPEAR)
            related.AddAppearanceEvent(this, noteEvent);
        return related;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        if (backgroundColorTransition is { } sky)
            Render.BackgroundColorTransitionDefault(sky, transitionDuration);

        // Gives the camera somewhere to go; otherwise it would glide to wherever the last shot left it.
        if (
            directors.ElementAtOrDefault(appearNoteNumber - 1) is { Sequence: { } shot } director
            && currentDirectorIndex < 0
        )
            PlaceForAmbientCam(director, Isolate(director), shot, transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        currentDirectorIndex = (int)param!;
        var director = directors[currentDirectorIndex];
        PlayAmbientCam(director, Isolate(director), director.Sequence!, loop: false);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        currentDirectorIndex = -1;
    }

    /// <summary>Switches every shot off, and finds the point of view of the one that is about to be switched on.</summary>
    private PointOfView Isolate(SequencePlayer director)
    {
        directors.ForEach(each => each.Object.SetActive(false));
        return director.Object.FindBelow<PointOfView>(includeInactive: true)
            ?? throw new InvalidOperationException($"The shot {director.Object} has no point of view.");
    }

    public static class Action
    {
        public const int DISAPPEAR = 0;
    }
}

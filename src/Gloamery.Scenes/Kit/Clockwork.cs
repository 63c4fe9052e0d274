namespace Gloamery.Scenes.Kit;

/// <summary>Moves a piece of decoration by the time alone, and stands still while the game is paused.</summary>
public sealed class Clockwork : Component
{
    private float seconds;

    public required Action<SceneObject, float> Move { get; init; }

    protected override void OnFrame()
    {
        if (Managers.Find<RenderManager>()?.AreAnimatorsPaused() != true)
            Move(Object, seconds += Time.Delta);
    }
}

/*
 * Reports no current cutscene, and defines the transition step that names a cutscene.
 */
namespace Gloamery.Game.Presentation;

public sealed partial class CutsceneManager : Manager
{
    public CutsceneCtrl? GetCurrentCutsceneCtrl() => null;

    public void FinishCutscene() { }

    /// <summary>
    /// next goes to the base constructor and may be null.
    /// </summary>
    public sealed class CutsceneTransitionParam(string cutsceneId, TransitionParam? next) : TransitionParam(next)
    {
        public string cutsceneId { get; } = cutsceneId;
    }
}

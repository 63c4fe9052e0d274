/*
 * Carries one cutscene flag, false unless set at creation and fixed afterwards.
 */
namespace Gloamery.Game.Presentation;

public sealed class CutsceneCtrl
{
    public bool skippable { get; init; }
}

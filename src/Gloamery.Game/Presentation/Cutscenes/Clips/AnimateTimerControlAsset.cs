namespace Gloamery.Game.Presentation;

/// <summary>Ends a cutscene that runs against a timer.</summary>
public sealed class AnimateTimerControlAsset : CutsceneEndControlAsset;

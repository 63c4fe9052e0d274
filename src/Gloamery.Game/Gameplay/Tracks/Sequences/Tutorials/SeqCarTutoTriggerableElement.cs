namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the car's tutorial.</summary>
public sealed class SeqCarTutoTriggerableElement : OpeningSequence;

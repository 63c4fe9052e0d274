namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the clown's tutorial.</summary>
public sealed class SeqClownTutoTriggerableElement : OpeningSequence;

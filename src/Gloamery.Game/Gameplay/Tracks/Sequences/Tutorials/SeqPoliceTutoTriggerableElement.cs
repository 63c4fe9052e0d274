namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the police's tutorial.</summary>
public sealed class SeqPoliceTutoTriggerableElement : OpeningSequence;

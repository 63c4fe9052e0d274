namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the carer's tutorial.</summary>
public sealed class SeqCarerTutoTriggerableElement : OpeningSequence;

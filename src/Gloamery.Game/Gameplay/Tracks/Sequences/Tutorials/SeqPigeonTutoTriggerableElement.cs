namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the pigeon's tutorial.</summary>
public sealed class SeqPigeonTutoTriggerableElement : OpeningSequence;

namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the photographer's tutorial.</summary>
public sealed class SeqPhotographerTutoTriggerableElement : OpeningSequence;

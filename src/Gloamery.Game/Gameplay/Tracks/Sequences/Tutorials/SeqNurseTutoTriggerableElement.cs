namespace Gloamery.Game.Gameplay;

/// <summary>The shots of the nurse's tutorial.</summary>
public sealed class SeqNurseTutoTriggerableElement : OpeningSequence;

namespace Gloamery.Game.Gameplay;

/// <summary>The opening of the story.</summary>
public sealed class SeqIntroTriggerableElement : OpeningSequence;

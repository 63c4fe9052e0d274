namespace Gloamery.Game.Monsters;

/// <summary>One way in which the boss plays an appearance. The boss hands each mode its part of the notes and swipes.</summary>
public interface IEvilMotherMode
{
    /// <summary>Called once, when the level is set up; the mode hides its stage.</summary>
    void init(EvilMotherTriggerableElement evilMotherTriggerable);

    void reset();

    void appear();

    void disappear();

    void preAttack(NoteSongEvent noteEvent);

    void attack();

    void postAttack();

    void dodge(SwipeDirection direction);

    void showTransition();

    void hideTransition(float transitionDuration);

    void scare();

    void AfterScare();

    void sisterHelps();
}

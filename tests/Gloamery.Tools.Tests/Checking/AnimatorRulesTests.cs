/*
 * Checks that the animator rules notice when a level element sets a state which the target
 * figure's animator lacks. The tests take sound shipped content, replace its elements with a few
 * chosen ones and pass it to AnimatorRules.Find. Elements are given as types, with the state names
 * of their animator beside them, so a test breaks the content just by leaving a name out of a set.
 */
using Gloamery.Tools.Checking.Animators;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Tools.Tests.Checking;

public sealed class AnimatorRulesTests
{
    [Theory]
    [InlineData(HeroState.Afraid)]
    [InlineData(HeroState.CornerJumpLeft)]
    public void A_state_that_an_element_sets_on_a_figure_must_be_in_its_animator(string missing)
    {
        // StatesOf supplies the full set, so the one name filtered out is the only thing wrong.
        var hero = HeroStates().Where(state => state != missing).ToHashSet();

        var problem = Assert.Single(Judge(hero));

        Assert.Contains(
            $"CarTriggerableElement sets the animator state \"{missing}\" on purrkinTriggerable",
            problem.Reason
        );
    }

    [Fact]
    public void A_figure_with_every_state_asked_of_it_passes() => Assert.Empty(Judge(HeroStates()));

    [Fact]
    public void An_element_that_animates_its_own_figure_needs_those_states()
    {
        var someone = typeof(ThatPlaceSomeoneTriggerableElement);
        // "Idle" is left out on purpose; a single problem below means that these five cover
        // everything else the class asks for.
        HashSet<string> own = ["WaveRight", "WaveLeft", "PassBall", "Sitting", "Disappointment"];
        var content = new SmallShipped().Build() with
        {
            Elements = [new("lvl-one", "thatplacesomeone", someone, "thatplacesomeoneTriggerable", own)],
        };

        var problem = Assert.Single(new AnimatorRules().Find(content));

        Assert.Contains("sets the animator state \"Idle\" on thatplacesomeoneTriggerable", problem.Reason);
    }

    /// <summary>The car asks the hero for these among others, and the hero's own class for more.</summary>
    private static HashSet<string> HeroStates() => AnimatorRules.StatesOf(typeof(PurrkinTriggerableElement));

    private static IEnumerable<Gloamery.Tools.Checking.Problem> Judge(HashSet<string> heroStates)
    {
        // The var pattern matches any value and only gives the built content a name for the with
        // expression, so the null branch is never taken.
        var content = new SmallShipped().Build() is var shipped
            ? shipped with
            {
                Elements =
                [
                    new("lvl-one", "car", typeof(CarTriggerableElement), "carTriggerable", new HashSet<string>()),
                    new("lvl-one", "purrkin", typeof(PurrkinTriggerableElement), "purrkinTriggerable", heroStates),
                ],
            }
            : null!;
        return new AnimatorRules().Find(content);
    }
}

/*
 * Checks how ExpressionUtil turns marked-up text into what is displayed and a list of typing
 * actions, each placed at a position in the text, and how such an action changes the typing.
 * Strings that the markup refers to are loaded first. The host is there to collect the errors that
 * a faulty text logs.
 */
using System.Globalization;

namespace Gloamery.Game.Tests.Localization;

public sealed class MarkupTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Hello.", "Hello.", "pause 0.5@6")]
    [InlineData("Wait…", "Wait...", "pause 0.3@5 pause 0.3@6 pause 0.3@7")]
    [InlineData("a....", "a....", "pause 0.3@2 pause 0.3@3 pause 0.3@4 pause 0.5@5")]
    [InlineData("A, B?!", "A, B?!", "pause@2 pause 0.2@5 pause 0.3@6")]
    [InlineData("1$%&5{pause 0.25}", "1.5", "pause 0.25@3")]
    [InlineData("x{bold}y{endbold}{slow}", "x<b>y</b>", "slow@2")]
    [InlineData("{emphasis hint}Tip{endemphasis}{newline}!", "<style=hint>Tip</style>\n!", "pause 0.3@5")]
    [InlineData("{icon a,b},", "<sprite name=\"a\"/><sprite name=\"b\"/>,", "pause@3")]
    [InlineData(
        "{link {supportsite}}go{endlink}",
        "<link=https://gloamery.example/support><style=link>go</style></link>",
        ""
    )]
    [InlineData("{かな}{猫}", "<style=kanji2>かな</style>", "猫@2")]
    [InlineData("{0} {1}{0 x}", "a{b}. <Error string>1", "0 x@21")]
    [InlineData("{string inner} {string {0}}", "In. Out undefined-string", "")]
    [InlineData("{actiondesc Step}", "space", "")]
    public void ExpandsTextAndPlacesActionsByVisibleCharacters(string text, string expanded, string actions)
    {
        LocalizationManager.loadStrings("inner\tIn. {slow}Out\naction.description.keyboardmouse.Step\tspace", false);

        // The second argument fills {0} and is inserted as it is: its braces are not expanded and
        // its full stop adds no pause.
        var result = ExpressionUtil.parseMsg(text, "a{b}.");

        Assert.Equal(expanded, result.parsedMessage);
        // Every list opens with normal@0. Positions count what is seen: style tags count nothing
        // and a sprite counts one, so the comma after two icons pauses at 3. The text of an error
        // counts in full, which puts "0 x" at 21.
        Assert.Equal(
            $"normal@0 {actions}".Trim(),
            string.Join(' ', result.actionExpressions.Select(e => $"{e.expression}@{e.index}"))
        );
    }

    [Fact]
    public void AnUnclosedBraceIsReported()
    {
        var result = ExpressionUtil.parseMsg("Oh {no.");

        // One unclosed brace costs the whole text: neither "Oh" nor the usual first action is
        // kept.
        Assert.Equal("ERRPRS", result.parsedMessage);
        Assert.Empty(result.actionExpressions);
        Assert.Contains("ParseString error:", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void ATextThatIncludesItselfManyTimesComesToAnEnd()
    {
        // Fifty inclusions of itself would multiply by fifty at every level, so expansion needs a
        // limit; the expected start is the error text that takes an inclusion's place.
        LocalizationManager.loadStrings("loop\t" + string.Concat(Enumerable.Repeat("{string loop}", 50)), false);

        Assert.StartsWith("<Error string>string", LocalizationManager.getString("loop"));
    }

    [Theory]
    [InlineData("slow", 0.3f, 0)]
    [InlineData("speed 0.5", 0.5f, 0)]
    [InlineData("speed 0", 0.1f, 0)]
    [InlineData("speed NaN", 0.1f, 0)]
    [InlineData("pause", 0.1f, 0.5f)]
    [InlineData("pause 1.5", 0.1f, 1.5f)]
    [InlineData("pause Infinity", 0.1f, 0)]
    [InlineData("pause soon", 0.1f, 0)]
    public void ActionsSetTheTypingAndIgnoreBadNumbersInAnyCulture(string action, float speed, float pause)
    {
        // Here a comma marks decimals and a full stop groups digits, so parsing by the current
        // culture would read 0.5 as 5.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        var typing = new Typing { CurrentSpeed = 0.1f };

        ExpressionUtil.processActionExpression(new(action, 0), typing);

        // A pause with no number lasts 0.5, while zero speed, NaN, Infinity and words change
        // nothing. The speed counter ends equal to the speed in each case, even when the speed was
        // left alone.
        Assert.Equal((speed, pause, speed), (typing.CurrentSpeed, typing.CurrentPause, typing.TimeSpeedCounts));
    }

    private sealed class Typing : ITypingState
    {
        public float CurrentSpeed { get; set; }
        public float CurrentPause { get; set; }
        public float TimePauseCounts { get; set; }
        public float TimeSpeedCounts { get; set; }
    }
}

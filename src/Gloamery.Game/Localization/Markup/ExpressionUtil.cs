using System.Globalization;

namespace Gloamery.Game.Localization;

/// <summary>Expands the <c>{action param}</c> markup of texts into rich text and timed typing actions.</summary>
public static class ExpressionUtil
{
    public const char SUBPARAM_SEPARATOR = ',';
    public const string KANJI_STYLE_PREFIX = "kanji";
    public const string EMPHASIS = "emphasis";
    public const string STRING = "string";
    public const string NORMAL = "normal";
    public const string SLOW = "slow";
    public const string SLEEPY = "sleepy";
    public const string FAST = "fast";
    public const string SPEED = "speed";
    public const string PAUSE = "pause";
    public const string END_PREFIX = "end";
    public const string HINT = "hint";
    public const string ENEMY = "enemy";

    // Imported levels bring their own texts, and a value beyond these would stall a dialog box.
    private const float FastestSpeed = 0.0001f;
    private const float SlowestSpeed = 5;
    private const float LongestPause = 30;

    private const int CharactersInPlainPause = 5;

    /// <summary>Never fails: a text that cannot be parsed is logged and comes back as "ERRPRS".</summary>
    public static ParseMessageResult parseMsg(string? s, params IReadOnlyList<string>? stringParams) =>
        new MarkupParser().Parse(s ?? "", stringParams ?? []);

    /// <summary>Applies a typing action. A speed or pause that is no sensible number is ignored.</summary>
    public static void processActionExpression(Expression e, ITypingState dialog)
    {
        var words = e.expression.Split(' ');
        var param = words.ElementAtOrDefault(1) ?? "";
        var number = float.TryParse(param, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : float.NaN;
        dialog.CurrentSpeed = words[0] switch
        {
            SLOW => 0.3f,
            SLEEPY => 0.1f,
            NORMAL => 0.025f,
            FAST => 0.016f,
            SPEED when number is >= FastestSpeed and <= SlowestSpeed => number,
            _ => dialog.CurrentSpeed,
        };
        if (words[0] == PAUSE && (param.Length == 0 || number is >= 0 and <= LongestPause))
        {
            dialog.CurrentPause = param.Length == 0 ? CharactersInPlainPause * dialog.CurrentSpeed : number;
            dialog.TimePauseCounts = 0;
        }
        dialog.TimeSpeedCounts = dialog.CurrentSpeed;
    }

    /// <summary>A typing action of a text.</summary>
    /// <param name="expression">What stood between the braces.</param>
    /// <param name="index">How many visible characters come before it.</param>
    public sealed record Expression(string expression, int index);

    public sealed record ParseMessageResult(string parsedMessage, List<Expression> actionExpressions);
}

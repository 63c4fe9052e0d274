/*
 * Turns marked-up text into rich text and a list of typing actions, each placed by the count of
 * visible characters before it. Parse cuts the text into tokens: literals are written with the
 * pauses that their punctuation calls for, while braced expressions go through Evaluate to Expand,
 * which gives a replacement, or null for a typing action. Include calls Parse again on the same
 * instance for another string, so both counters span the whole tree of included texts.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Gloamery.Game.Localization;

/// <summary>
/// Expands one text, and the texts that it includes, in a single pass: what an expression yields is never scanned again.
/// </summary>
internal sealed partial class MarkupParser
{
    private const string Unparsable = "ERRPRS";
    private const string ErrorPrefix = "<Error string>";

    /// <summary>Stands for a full stop that no pause follows.</summary>
    private const string PlainFullStop = "$%&";

    /// <summary>
    /// Limits depth, so a string that includes itself ends at the ninth level with "&lt;Error
    /// string&gt;string" in its place.
    /// </summary>
    private const int MostNesting = 8;
    /// <summary>
    /// Limits the total, since with depth alone ten inclusions in each text would still grow
    /// tenfold at every level.
    /// </summary>
    private const int MostInclusions = 200;

    private int nesting;
    private int inclusions;

    public ExpressionUtil.ParseMessageResult Parse(string text, IReadOnlyList<string> parameters)
    {
        var output = new StringBuilder();
        List<ExpressionUtil.Expression> actions = [new(ExpressionUtil.NORMAL, 0)];
        var visible = 0;
        foreach (var token in Tokens().Matches(text).Select(match => match.Value))
        {
            // The token pattern yields a lone brace for "{}" or for a "{" that is never closed.
            // The result then loses its actions too, even the opening "normal".
            if (token == "{")
            {
                LogUtils.LogError($"ParseString error:{text} -> a brace opens no expression");
                return new(Unparsable, []);
            }
            if (token[0] != '{')
                WriteLiteral(token);
            else if (Evaluate(token, parameters) is { } replacement)
                Write(replacement);
            else
                actions.Add(new(token[1..^1], visible));
        }
        return new(output.ToString(), actions);

        void WriteLiteral(string token)
        {
            // An ellipsis is typed as three separate stops: "Wait…" becomes "Wait..." with a pause
            // of 0.3 at 5, 6 and 7 visible characters.
            var isEllipsis = token is "..." or "。。。" or "…";
            for (var i = 0; i < (isEllipsis ? 3 : 1); i++)
            {
                Write(isEllipsis ? "." : token.Replace(PlainFullStop, "."));
                if (PauseAfter(token) is { } pause)
                    actions.Add(new(pause, visible));
            }
        }

        void Write(string piece)
        {
            output.Append(piece);
            // Positions count what the player sees: a sprite tag adds 1, "<b>" adds 0, and a
            // character made of a surrogate pair adds 1.
            visible += Tags().Replace(piece, tag => tag.Groups["sprite"].Success ? " " : "").EnumerateRunes().Count();
        }
    }

    /// <summary>
    /// A "pause" without a number lasts as long as five characters at the current speed, 0.125
    /// seconds at the normal 0.025.
    /// </summary>
    private static string? PauseAfter(string token) =>
        token switch
        {
            "..." or "。。。" or "…" or "!" or "！" => "pause 0.3",
            "," or "，" or "、" => "pause",
            "." or "。" => "pause 0.5",
            "?" or "？" => "pause 0.2",
            _ => null,
        };

    /// <summary>The replacement of a braced expression; null for a typing action.</summary>
    private string? Evaluate(string braced, IReadOnlyList<string> parameters)
    {
        var words = braced[1..^1].Replace(PlainFullStop, ".").Split(' ', 2);
        var (action, param) = (words[0], words.ElementAtOrDefault(1) ?? "");
        if (action.Length == 0 || nesting >= MostNesting)
            return ErrorPrefix + action;
        nesting++;
        // The inner expression is expanded first and its result becomes the parameter. It has to
        // fill the whole parameter, because Evaluate cuts off the first and last character; a lone
        // "{" is too short for that cut and counts as empty.
        if (param.Contains('{'))
            param = param.Length > 2 ? Evaluate(param, []) ?? "" : "";
        var replacement = Expand(action, param, parameters);
        nesting--;
        return replacement;
    }

    private string? Expand(string action, string param, IReadOnlyList<string> parameters)
    {
        // Text that starts in this range, such as kana, is shown rather than run: "{かな}" gives
        // "<style=kanji2>かな</style>".
        if (action[0] is >= '\u3000' and <= '\u3FFF')
            return $"<style={ExpressionUtil.KANJI_STYLE_PREFIX}{action.Length}>{action}</style>";
        // Numbers count from zero: with two parameters "{1}" gives the second and "{2}" gives
        // "<Error string>2".
        if (param.Length == 0 && int.TryParse(action, CultureInfo.InvariantCulture, out var number))
            return number >= 0 && number < parameters.Count ? parameters[number] ?? "" : ErrorPrefix + action;
        // An unknown word also ends as null, so a misspelt action leaves the visible text and
        // joins the typing actions without an error.
        return action switch
        {
            "bold" => "<b>",
            "endbold" => "</b>",
            ExpressionUtil.EMPHASIS => $"<style={param}>",
            ExpressionUtil.END_PREFIX + ExpressionUtil.EMPHASIS => "</style>",
            "link" => $"<link={param}><style=link>",
            "endlink" => "</style></link>",
            "newline" => "\n",
            "icon" => string.Concat(
                param.Split(ExpressionUtil.SUBPARAM_SEPARATOR).Select(name => $"<sprite name=\"{name}\"/>")
            ),
            "actionicon" or "actionicons" => Managers
                .Find<InputManager>()
                ?.GetBindingsStringForAction2(param, true, action == "actionicon")
                ?? "",
            ExpressionUtil.STRING => Include(action, param),
            "schemestr" => Include(action, LocalizationManager.KeyForInputMode(param, null)),
            "actiondesc" => Include(action, LocalizationManager.KeyForInputMode("action.description", param)),
            "maxhp" => "99",
            "purrkinsite" => WebAddresses.Maker,
            "supportsite" => WebAddresses.Support,
            "purrkinworkshopsite" => WebAddresses.Workshop,
            _ => null,
        };
    }

    private string Include(string action, string key)
    {
        if (++inclusions > MostInclusions)
            return ErrorPrefix + action;
        // Only the text of the included string is kept: its pauses and speeds are dropped, and a
        // "{0}" in it finds no parameter.
        return LocalizationManager.GetUnprocessedString(key) is { } text
            ? Parse(text, []).parsedMessage
            : LocalizationManager.UNDEFINED_STRING;
    }

    /// <summary>An expression, a stray brace, a punctuation mark, or a run of anything else.</summary>
    [GeneratedRegex(@"\{[^}]+\}+|\{|\.\.\.|。。。|[.。…,，、!！?？]|[^{.。…,，、!！?？]+")]
    private static partial Regex Tokens();

    /// <summary>The tags of rich text. A sprite takes the room of one character and the others none.</summary>
    [GeneratedRegex("<(?:(?<sprite>sprite name=[^<>]*)|/?(?:b|u|style|color|link)(?:=[^<>]*)?)>")]
    private static partial Regex Tags();
}

/*
 * Adds validators that System.CommandLine runs on the parsed values, so that zero or less becomes
 * an error naming the option. Both overloads return the option they were given, so the call can be
 * chained onto its creation.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Gloamery.Tools;

/// <summary>Rules on the values of options, so that a wrong one is refused plainly before any work begins.</summary>
internal static class OptionRules
{
    public static Option<T> MustBePositive<T>(this Option<T> option)
        where T : struct, INumber<T>
    {
        option.Validators.Add(result => Refuse(result, option.Name, result.GetValueOrDefault<T>()));
        return option;
    }

    public static Option<T?> MustBePositive<T>(this Option<T?> option)
        where T : struct, INumber<T>
    {
        option.Validators.Add(result =>
        {
            // An option left out has no value and passes; only a given number is checked.
            if (result.GetValueOrDefault<T?>() is { } value)
                Refuse(result, option.Name, value);
        });
        return option;
    }

    private static void Refuse<T>(OptionResult result, string name, T value)
        where T : INumber<T>
    {
        if (value <= T.Zero)
            result.AddError($"{name} must be more than 0.");
    }
}

/*
 * Masks a float by adding a small whole offset that GetValue subtracts again; operators compute on
 * the plain values and mask the result anew.
 */
using System.Text.Json.Serialization;

namespace Gloamery.Game.Core;

/// <summary>A single-precision number masked like <see cref="SByte"/>, with an offset small enough to keep its digits.</summary>
[method: JsonConstructor]
public readonly record struct SFloat([property: JsonInclude] int o, [property: JsonInclude] float v)
{
    public SFloat(float value)
        : this(DrawOffset(value), 0) => v = o + value;

    public static SFloat operator +(SFloat a, SFloat b) => new(a.GetValue() + b.GetValue());

    public static SFloat operator -(SFloat a, SFloat b) => new(a.GetValue() - b.GetValue());

    public static SFloat operator *(SFloat a, SFloat b) => new(a.GetValue() * b.GetValue());

    /// <summary>
    /// A zero divisor is not caught here: float rules give infinity or NaN, and the mask passes
    /// both through.
    /// </summary>
    public static SFloat operator /(SFloat a, SFloat b) => new(a.GetValue() / b.GetValue());

    public float GetValue() => v - o;

    public override int GetHashCode() => (int)(v + o);

    public override string ToString() => FormattableString.Invariant($"{GetValue()}");

    private static int DrawOffset(float value)
    {
        const int Shrink = 10_000_000;
        // Saturating keeps huge values within int, so the subtractions below cannot overflow.
        var whole = int.CreateSaturating(MathF.Round(value));
        // One bound shrinks as the value nears the int limits: 0 draws from -214 to 213,
        // 2,000,000,000 from -214 to 13.
        return value < 0
            ? MaskOffset.Draw((int.MinValue - whole) / Shrink, 213)
            : MaskOffset.Draw(-214, (int.MaxValue - whole) / Shrink - 1);
    }
}

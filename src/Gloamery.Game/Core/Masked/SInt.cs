/*
 * Masks an int with an offset drawn from nearly the whole int range; operators unmask, compute and
 * mask again.
 */
using System.Text.Json.Serialization;

namespace Gloamery.Game.Core;

/// <summary>A 32-bit integer masked like <see cref="SByte"/>. Arithmetic wraps.</summary>
[method: JsonConstructor]
public readonly record struct SInt([property: JsonInclude] int o, [property: JsonInclude] int v)
{
    /// <summary>
    /// The bounds keep o + value from overflowing: 5 draws at most int.MaxValue - 6, and -5 at
    /// least int.MinValue + 5. The extra 1 leaves room for the max + 1 in Draw.
    /// </summary>
    public SInt(int value)
        : this(MaskOffset.Draw(int.MinValue - Math.Min(value, 0), int.MaxValue - 1 - Math.Max(value, 0)), 0) =>
        v = o + value;

    public static SInt operator +(SInt a, SInt b) => new(a.GetValue() + b.GetValue());

    public static SInt operator -(SInt a, SInt b) => new(a.GetValue() - b.GetValue());

    public static SInt operator *(SInt a, SInt b) => new(a.GetValue() * b.GetValue());

    /// <summary>
    /// Dividing as long lets int.MinValue / -1 wrap back to int.MinValue instead of throwing; a
    /// zero divisor gives 0.
    /// </summary>
    public static SInt operator /(SInt a, SInt b) =>
        new(b.GetValue() == 0 ? 0 : (int)((long)a.GetValue() / b.GetValue()));

    public static SInt operator ++(SInt a) => new(a.GetValue() + 1);

    public static SInt operator --(SInt a) => new(a.GetValue() - 1);

    public int GetValue() => v - o;

    public override int GetHashCode() => v + o;

    public override string ToString() => FormattableString.Invariant($"{GetValue()}");
}

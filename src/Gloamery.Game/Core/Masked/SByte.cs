/*
 * Masks a byte by storing a random offset beside the shifted value; each operator unmasks its
 * operands, computes on plain numbers and masks the result under a newly drawn offset.
 */
using System.Text.Json.Serialization;

namespace Gloamery.Game.Core;

/// <summary>An unsigned byte held, and saved, as a random offset and the value plus that offset. Arithmetic wraps.</summary>
[method: JsonConstructor]
public readonly record struct SByte([property: JsonInclude] byte o, [property: JsonInclude] byte v)
{
    /// <summary>
    /// The upper bound keeps o + value within a byte: 200 draws an offset from 0 to 55, so v lands
    /// between 200 and 255.
    /// </summary>
    public SByte(byte value)
        : this((byte)MaskOffset.Draw(0, byte.MaxValue - value), 0) => v = (byte)(o + value);

    public static SByte operator +(SByte a, SByte b) => new((byte)(a.GetValue() + b.GetValue()));

    public static SByte operator -(SByte a, SByte b) => new((byte)(a.GetValue() - b.GetValue()));

    public static SByte operator *(SByte a, SByte b) => new((byte)(a.GetValue() * b.GetValue()));

    /// <summary>
    /// A zero divisor gives 0 instead of throwing.
    /// </summary>
    public static SByte operator /(SByte a, SByte b) =>
        new((byte)(b.GetValue() == 0 ? 0 : a.GetValue() / b.GetValue()));

    public static SByte operator ++(SByte a) => a + new SByte(1);

    public static SByte operator --(SByte a) => a - new SByte(1);

    public byte GetValue() => (byte)(v - o);

    public override int GetHashCode() => v + o;

    public override string ToString() => FormattableString.Invariant($"{GetValue()}");
}

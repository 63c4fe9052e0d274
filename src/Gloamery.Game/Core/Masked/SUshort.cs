using System.Text.Json.Serialization;

namespace Gloamery.Game.Core;

/// <summary>An unsigned 16-bit count masked like <see cref="SByte"/>. Leaving its range is an overflow error.</summary>
[method: JsonConstructor]
public readonly record struct SUshort([property: JsonInclude] ushort o, [property: JsonInclude] ushort v)
{
    public SUshort(ushort value)
        : this((ushort)MaskOffset.Draw(0, ushort.MaxValue - 1 - value), 0) => v = (ushort)(o + value);

    public static SUshort operator +(SUshort a, SUshort b) => Checked(a.GetValue() + b.GetValue());

    public static SUshort operator -(SUshort a, SUshort b) => Checked(a.GetValue() - b.GetValue());

    public static SUshort operator *(SUshort a, SUshort b) => Checked((long)a.GetValue() * b.GetValue());

    public static SUshort operator /(SUshort a, SUshort b) =>
        Checked(b.GetValue() == 0 ? 0 : a.GetValue() / b.GetValue());

    public static SUshort operator ++(SUshort a) => Checked(a.GetValue() + 1);

    public static SUshort operator --(SUshort a) => Checked(a.GetValue() - 1);

    public ushort GetValue() => checked((ushort)(v - o));

    public override int GetHashCode() => v + o;

    public override string ToString() => FormattableString.Invariant($"{GetValue()}");

    private static SUshort Checked(long value) => new(checked((ushort)value));
}

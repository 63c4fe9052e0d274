using System.Text.Json.Serialization;

namespace Gloamery.Game.Core;

/// <summary>An unsigned 16-bit count masked like <see cref="SByte"/>. Leaving its range is an overflow error.</summary>
[method: JsonConstructor]
public readonly record struct SUshort(ushort o, ushort v)
{
    [JsonInclude]
    public ushort o { get; } = o;

    /// <summary>A pair whose value would lie below zero is refused as it is read, rather than whenever it is used.</summary>
    [JsonInclude]
    public ushort v { get; } =
        v >= o ? v : throw new OverflowException($"A masked count of {v} - {o} lies below zero.");

    public SUshort(ushort value)
        : this(Masked(value)) { }

    private SUshort((ushort O, ushort V) pair)
        : this(pair.O, pair.V) { }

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

    private static (ushort O, ushort V) Masked(ushort value)
    {
        var offset = (ushort)MaskOffset.Draw(0, ushort.MaxValue - 1 - value);
        return (offset, (ushort)(offset + value));
    }
}

/*
 * Checks that masked numbers survive JSON with any offset, and how each type behaves at the limits
 * of its range.
 */
namespace Gloamery.Game.Tests.Core;

public sealed class MaskedNumberTests
{
    [Fact]
    public void ASavedNumberIsReadWithAnyOffsetAndWrittenInTheSameForm()
    {
        // The value is v less o: 20 - 17 = 3. Writing keeps the offset that was read.
        Assert.Equal(3, Json.Read<SUshort>("""{"o":17,"v":20}""").GetValue());
        Assert.Equal("""{"o":17,"v":20}""", Json.Write(Json.Read<SByte>("""{"o":17,"v":20}""")));
        foreach (var value in (int[])[int.MinValue, -1, 0, int.MaxValue])
            Assert.Equal(value, Json.Read<SInt>(Json.Write(new SInt(value))).GetValue());
    }

    [Fact]
    public void BytesAndIntegersWrapButCountsOverflow()
    {
        Assert.Equal(255, (new SByte(0) - new SByte(1)).GetValue());
        Assert.Equal(int.MinValue, (new SInt(int.MaxValue) + new SInt(1)).GetValue());
        // Plain C# integer division throws for both this case and a zero divisor; here the first
        // wraps to int.MinValue and the second gives 0.
        Assert.Equal(int.MinValue, (new SInt(int.MinValue) / new SInt(-1)).GetValue());
        Assert.Equal(0, (new SInt(7) / new SInt(0)).GetValue());
        Assert.Equal(-2.5f, (new SFloat(5) / new SFloat(-2)).GetValue());
        // Unlike SByte, where 0 - 1 wraps to 255, SUshort throws below zero.
        Assert.Throws<OverflowException>(() => new SUshort(0) - new SUshort(1));
    }
}

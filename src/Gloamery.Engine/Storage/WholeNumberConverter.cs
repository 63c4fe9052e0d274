using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gloamery.Engine.Storage;

/// <summary>Reads an integer from any JSON spelling of it, such as 2.0 or 1e3, which other writers may choose.</summary>
internal sealed class WholeNumberConverter<T> : JsonConverter<T>
    where T : struct, IBinaryInteger<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDecimal(out var number))
            throw new JsonException();
        var value = T.CreateSaturating(number);
        return decimal.CreateChecked(value) == number ? value : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(long.CreateChecked(value));
}

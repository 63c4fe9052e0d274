using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gloamery.Engine.Storage;

/// <summary>
/// Compact JSON for plain records. A record's members are its public fields and whatever carries
/// <see cref="JsonIncludeAttribute"/>, in declaration order, those of a base class first.
/// Reading leaves missing members at their defaults and skips unknown ones.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
        Converters =
        {
            new WholeNumberConverter<byte>(),
            new WholeNumberConverter<ushort>(),
            new WholeNumberConverter<int>(),
            new WholeNumberConverter<uint>(),
            new WholeNumberConverter<long>(),
        },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">The text is not a record of this shape.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text.TrimStart('\uFEFF'), type, Options)
        ?? throw new JsonException($"Expected a {type.Name} but found null.");

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var stored = type
            .Properties.Where(IsStored)
            .OrderBy(property => Depth(MemberOf(property).DeclaringType))
            .ToList();
        type.Properties.Clear();
        foreach (var property in stored)
            type.Properties.Add(property);
    }

    private static MemberInfo MemberOf(JsonPropertyInfo property) => (MemberInfo)property.AttributeProvider!;

    private static bool IsStored(JsonPropertyInfo property) =>
        MemberOf(property) is FieldInfo || MemberOf(property).IsDefined(typeof(JsonIncludeAttribute));

    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}

using System.Globalization;
using System.Text.Json.Nodes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Gloamery.ContentBuild;

/// <summary>A YAML value that knows where it was written. Reading it as what it is not is a mistake at that place.</summary>
internal sealed record Node(Place Place)
{
    private string? Scalar { get; init; }
    private bool IsQuoted { get; init; }
    private List<Node>? Items { get; init; }
    private OrderedDictionary<string, Node>? Fields { get; init; }

    public bool IsSingle => Scalar is not null;

    public string Text => Scalar ?? throw Place.Mistake("Expected a single value.");

    public bool Flag =>
        Text switch
        {
            "true" => true,
            "false" => false,
            _ => throw Place.Mistake("Expected true or false."),
        };

    /// <summary>A single value counts as a list of one.</summary>
    public IReadOnlyList<Node> List => Items ?? (Scalar is null ? throw Place.Mistake("Expected a list.") : [this]);

    /// <summary>Nothing at all counts as an empty map.</summary>
    public IReadOnlyDictionary<string, Node> Map =>
        Fields ?? (Scalar == "" ? [] : throw Place.Mistake("Expected \"key: value\" pairs."));

    /// <summary>A map's pairs, or else a list's values, each under the last word of its path.</summary>
    public IEnumerable<(string Name, Node Value)> Named =>
        Fields?.Select(pair => (pair.Key, pair.Value)) ?? List.Select(item => (Path.GetFileName(item.Text), item));

    public Node? this[string key] => Map.GetValueOrDefault(key);

    /// <summary>The documents of a file, which "---" separates.</summary>
    public static List<Node> Read(string file)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(File.ReadAllText(file)));
            return [.. stream.Documents.Select(document => From(document.RootNode, file))];
        }
        catch (YamlException error)
        {
            throw new Place(file, (int)error.Start.Line).Mistake(error.Message);
        }
    }

    public T Number<T>()
        where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        T.TryParse(Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Place.Mistake($"Expected a whole number from {T.MinValue} to {T.MaxValue}.");

    public Node Required(string key) => this[key] ?? throw Place.Mistake($"\"{key}\" is missing.");

    /// <summary>This value laid over a default: maps are merged key by key, and anything else replaces.</summary>
    public Node Over(Node? defaults)
    {
        if (defaults?.Fields is null || Fields is null && Scalar != "")
            return this;
        var merged = new OrderedDictionary<string, Node>(defaults.Fields);
        foreach (var (key, value) in Map)
            merged[key] = value.Over(defaults[key]);
        return new Node(Place) { Fields = merged };
    }

    public Node Replace(string placeholder, string value) =>
        this with
        {
            Scalar = Scalar?.Replace(placeholder, value),
            Items = Items?.ConvertAll(item => item.Replace(placeholder, value)),
            Fields = Fields is null
                ? null
                : new(Fields.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Replace(placeholder, value)))),
        };

    /// <summary>Unquoted numbers and truth values keep their type; every other single value is a text.</summary>
    public JsonNode ToJson()
    {
        if (Fields is not null)
            return new JsonObject(Fields.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value.ToJson())));
        if (Items is not null)
            return new JsonArray([.. Items.Select(item => item.ToJson())]);
        if (!IsQuoted && Text is "true" or "false")
            return JsonValue.Create(Flag);
        return !IsQuoted && decimal.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? JsonValue.Create(number)
            : JsonValue.Create(Text);
    }

    private static Node From(YamlNode yaml, string file)
    {
        var node = new Node(new Place(file, (int)yaml.Start.Line));
        return yaml switch
        {
            YamlScalarNode scalar => node with
            {
                Scalar = scalar.Value ?? "",
                IsQuoted = scalar.Style != ScalarStyle.Plain,
            },
            YamlSequenceNode list => node with { Items = [.. list.Select(item => From(item, file))] },
            _ => node with
            {
                // A map's value is placed at its key, which is where a reader looks for it.
                Fields = new(
                    ((YamlMappingNode)yaml).Select(pair =>
                        KeyValuePair.Create(
                            From(pair.Key, file).Text,
                            From(pair.Value, file) with
                            {
                                Place = From(pair.Key, file).Place,
                            }
                        )
                    )
                ),
            },
        };
    }
}

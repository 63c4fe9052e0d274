using System.Text.Json;

namespace Gloamery.Engine.Input;

/// <summary>The player's changes to an action set, as JSON text.</summary>
public static class BindingOverrides
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The empty text when nothing is overridden.</summary>
    public static string Save(ActionSet set)
    {
        Entry[] entries =
        [
            .. from action in set.Actions
            from binding in action.Bindings
            where binding.OverridePath is not null
            select new Entry(action.Name, binding.Id, binding.OverridePath, "", ""),
        ];
        return entries.Length == 0 ? "" : JsonSerializer.Serialize(new Document(entries), Json);
    }

    /// <summary>
    /// Replaces the overrides of the set, or of one group of its bindings, by those of the text. Damaged text changes
    /// nothing and answers false.
    /// </summary>
    public static bool Load(ActionSet set, string json, string? group = null)
    {
        if (Parse(json) is not { } entries)
            return false;
        foreach (var binding in set.Actions.SelectMany(action => action.Bindings))
        {
            if (!binding.IsComposite && (group is null || binding.Group == group))
                binding.OverridePath = entries.LastOrDefault(entry => entry?.Id == binding.Id)?.Path;
        }
        return true;
    }

    private static Entry?[]? Parse(string json)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<Document>(json, Json)?.Bindings;
            return entries?.All(entry => new ControlPath(entry?.Path ?? "").IsWellFormed) == true ? entries : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Document(Entry?[]? Bindings);

    private sealed record Entry(string? Action, string? Id, string? Path, string? Interactions, string? Processors);
}

using Gloamery.Tools.Checking.Animators;
using Gloamery.Tools.Checking.Charts;

namespace Gloamery.Tools.Checking;

/// <summary>Everything that the check judges: the content as the game reads it once packed, and the game's builders.</summary>
public sealed record Shipped
{
    public required IReadOnlyDictionary<string, ShippedBundle> Bundles { get; init; }

    /// <summary>Key to text, by language code.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Languages { get; init; }

    public required IReadOnlySet<string> TemplateBuilders { get; init; }

    public required IReadOnlySet<string> SceneBuilders { get; init; }

    public IReadOnlyList<LevelChart> Charts { get; init; } = [];

    /// <summary>The elements that the levels put on stage, with the states of their figures' animators.</summary>
    public IReadOnlyList<StagedElement> Elements { get; init; } = [];

    /// <summary>Keys that the game's code asks for by a literal string.</summary>
    public IReadOnlyList<CodeText> CodeTexts { get; init; } = [];

    /// <summary>Sounds that the game's code plays by a literal name.</summary>
    public IReadOnlyList<CodeSound> CodeSounds { get; init; } = [];

    /// <summary>Where each bundle is declared, such as <c>content/levels/car.yaml:14</c>.</summary>
    public IReadOnlyDictionary<string, string> Declarations { get; init; } = new Dictionary<string, string>();

    public string PlaceOf(string bundleId) => Declarations.GetValueOrDefault(bundleId) ?? bundleId;
}

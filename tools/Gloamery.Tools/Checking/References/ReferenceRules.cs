/*
 * Reports references in the shipped content that lead nowhere. Find goes through the bundles
 * first, then the sounds of each chart's notes, then the sounds that code plays. For a bundle,
 * OfBundle tests the bundles it names, its resources through Missing, its pictures through
 * Pictures, and the builders behind its templates and scenes. A sound due in a level has to be
 * among the chart's ServedSounds, while one that code may play anywhere has to be in a bundle that
 * LoadedByTitle accepts. The class keeps no state of its own, and problems are worked out only as
 * they are enumerated.
 */
using Gloamery.Tools.Checking.Charts;

namespace Gloamery.Tools.Checking.References;

/// <summary>Every bundle, asset, builder and sound that the content names is there.</summary>
public sealed class ReferenceRules : IRuleFamily
{
    public IEnumerable<Problem> Find(Shipped content) =>
        content
            .Bundles.Values.SelectMany(bundle => OfBundle(content, bundle))
            .Concat(content.Charts.SelectMany(chart => Sounds(chart)))
            .Concat(content.Charts.SelectMany(chart => LevelSoundsOfCode(content, chart)))
            .Concat(SoundsOfCode(content));

    /// <summary>
    /// Runs for bundles of every type, not only levels, so the manifest's score, skins and
    /// resources must be readable on each of them.
    /// </summary>
    private static IEnumerable<Problem> OfBundle(Shipped content, ShippedBundle bundle)
    {
        var manifest = bundle.Manifest;
        var place = content.PlaceOf(bundle.Id);
        // Each reason is worded to stand between the two ids in the message below: bundle a with
        // the missing cutscene b gives "a is led into by the cutscene b, which no catalog lists."
        IEnumerable<(string Bundle, string Why)> named =
        [
            .. manifest.bd.Select(id => (id, "loads first")),
            .. manifest.skins.Select(skin => (skin.file, $"plays {skin.triggerable} with the skin")),
            .. manifest
                .Score.GetTriggerablesNames()
                .Select(track => (BundlesManager.GenerateTriggerableBundleId(track), $"has a {track} track, so needs")),
            .. (
                manifest.HasCutscene()
                    ? [(manifest.cutscene, "is led into by the cutscene")]
                    : Array.Empty<(string, string)>()
            ),
        ];
        // Distinct compares id and reason together, so an id repeated for one reason is reported
        // once, but an id named for two reasons is reported twice.
        foreach (var (id, why) in named.Distinct())
            if (!content.Bundles.ContainsKey(id))
                yield return new(place, $"{bundle.Id} {why} {id}, which no catalog lists.");

        foreach (var resource in manifest.resources)
            if (Missing(content, bundle, resource) is { } reason)
                yield return new(
                    place,
                    $"{bundle.Id} asks for the {resource.type} \"{resource.alias}\" as {resource.file}, but {reason}."
                );

        foreach (var problem in Pictures(manifest, place))
            yield return problem;

        foreach (var asset in bundle.Assets)
        {
            // Kinds other than templates and scenes get null here and are skipped, since no
            // builder makes them.
            var builders = asset.Kind switch
            {
                AssetKind.Template => content.TemplateBuilders,
                AssetKind.Scene => content.SceneBuilders,
                _ => null,
            };
            // The builder is looked up by the asset's text, not its name, so the reader has to
            // keep the text of templates and scenes. The sets that ShippedReader fills ignore
            // case.
            if (builders is not null && !builders.Contains(asset.Text))
                yield return new(
                    place,
                    $"{bundle.Id} names the {asset.Kind.ToString().ToLowerInvariant()} \"{asset.Text}\", which no [{asset.Kind}(\"{asset.Text}\")] builder in Gloamery.Scenes makes."
                );
        }
    }

    /// <summary>
    /// A level's own pictures: each on a note of its own from 1 to 199, in a place that exists, on a monster that the
    /// level has, and showing one of the level's sprites.
    /// </summary>
    private static IEnumerable<Problem> Pictures(BundleManifest manifest, string place)
    {
        var sprites = manifest
            .resources.Where(resource => resource.type == BundleRequiredResource.RESOURCE_TYPE_SPRITE)
            .Select(resource => resource.alias)
            .ToHashSet();
        // Track names are lowered here but target ids are not lowered below, so a target matches
        // only if it is written in lower case.
        var tracks = manifest.Score.GetTriggerablesNames().Select(track => track.ToLowerInvariant()).ToHashSet();
        // Both kinds of picture are cast to one request type so that a single loop can judge them.
        // OnMonster is true for meme sprites alone, as screen sprites need no track.
        IEnumerable<(BundleSpriteRequest Request, string Kind, IReadOnlyList<string> Targets, bool OnMonster)> all =
        [
            .. manifest.memeSprites.Select(meme =>
                ((BundleSpriteRequest)meme, "meme sprite", BundleMemeSprite1.ALL_TARGETS, true)
            ),
            .. manifest.screenSprites.Select(screen =>
                ((BundleSpriteRequest)screen, "screen sprite", BundleScreenSprite1.ALL_TARGETS, false)
            ),
        ];
        // The kind is part of the key: a meme sprite and a screen sprite may both have index 5,
        // but a second meme sprite on 5 is a fault.
        var notes = new HashSet<(string, uint)>();
        foreach (var (request, kind, targets, onMonster) in all)
        {
            var said = $"{manifest.id}'s {kind} {request.GetIndex()} ({request.GetTargetId()})";
            // The tests are separate, so one picture can give several problems. Indexes 1 and 199
            // pass; 0 and 200 are reported.
            if (request.GetIndex() is < 1 or > 199)
                yield return new(place, $"{said} is on a note outside 1 to 199.");
            // Add returns false for an index already taken, so the later picture is reported and
            // the first is not.
            if (!notes.Add((kind, request.GetIndex())))
                yield return new(place, $"{said} shares its note with another {kind}.");
            // The monster is looked for only once the target is known to exist, so a wrong target
            // gives one problem, not two.
            if (!targets.Contains(request.GetTargetId()))
                yield return new(place, $"{said} goes on none of {string.Join(", ", targets)}.");
            else if (onMonster && !tracks.Contains(request.GetTargetId()))
                yield return new(place, $"{said} goes on a monster that the level does not have.");
            if (!sprites.Contains(request.GetSpriteAlias()))
                yield return new(
                    place,
                    $"{said} shows \"{request.GetSpriteAlias()}\", which is none of the level's sprites."
                );
        }
    }

    /// <summary>Why the asset cannot be found; null when it can.</summary>
    private static string? Missing(Shipped content, ShippedBundle owner, BundleRequiredResource resource)
    {
        // No result is used, so the call matters only for its effect on the resource, and it comes
        // before the bundle and asset name are read.
        resource.Process();
        var id = resource.IsResourceInAnotherBundle() ? resource.GetBundleId() : owner.Id;
        if (!content.Bundles.TryGetValue(id, out var holder))
            return $"no catalog lists {id}";
        // Strings need one asset per language: with languages en and fr, both names must be held.
        // With no languages the list is empty, and nothing counts as missing.
        string[] names =
            resource.type == BundleRequiredResource.RESOURCE_TYPE_STRINGS
                ?
                [
                    .. content.Languages.Keys.Select(code =>
                        resource.GetAssetName() + ResourceManager.LANGUAGE_CODE_IN_FILE_SEPARATOR + code
                    ),
                ]
                : [resource.GetAssetName()];
        // Any type that is neither sprite nor strings is looked up as audio, so a new resource
        // type needs its own case here.
        var kind = resource.type switch
        {
            BundleRequiredResource.RESOURCE_TYPE_SPRITE => AssetKind.Sprite,
            BundleRequiredResource.RESOURCE_TYPE_STRINGS => AssetKind.Text,
            _ => AssetKind.Audio,
        };
        var absent = names.Where(name => !holder.Has(kind, name)).ToList();
        // Only the absent names are listed, and the phrase has to read on after "but" in
        // OfBundle's message.
        return absent.Count == 0 ? null : $"{id} holds no {string.Join(" nor ", absent)}";
    }

    /// <summary>The sounds that the level's elements play, which the game looks up by name when they are due.</summary>
    private static IEnumerable<Problem> Sounds(LevelChart chart) =>
        chart
            .Notes.SelectMany(note =>
                note.Added.Where(added => added.Sound is not null).Select(added => (note, added.Sound!))
            )
            .Where(asked => !chart.ServedSounds.Contains(asked.Item2))
            .DistinctBy(asked => (asked.Item2, asked.note.Track))
            .Select(asked => new Problem(
                asked.note.Place,
                $"{asked.note} plays the sound \"{asked.Item2}\", which neither {chart.LevelId}, its elements' bundles, what they need, nor res-base holds."
            ));

    /// <summary>What the code plays by name during a level, where the code belongs to the level's elements or to no element.</summary>
    private static IEnumerable<Problem> LevelSoundsOfCode(Shipped content, LevelChart chart) =>
        content
            .CodeSounds.Where(sound => !sound.Anywhere && !chart.ServedSounds.Contains(sound.Name))
            .Where(sound =>
                !sound.Caller.IsSubclassOf(typeof(TriggerableElement))
                || content.Elements.Any(element =>
                    element.Level == chart.LevelId && element.Class.IsAssignableTo(sound.Caller)
                )
            )
            .Select(sound => new Problem(
                sound.Where,
                $"The code plays the sound \"{sound.Name}\" in {chart.LevelId}, which neither the level, its elements' bundles, what they need, nor res-base holds."
            ));

    /// <summary>What the menus play by name comes from the bundles that the title loads.</summary>
    private static IEnumerable<Problem> SoundsOfCode(Shipped content) =>
        content
            .CodeSounds.Where(sound =>
                sound.Anywhere
                && !content.Bundles.Values.Any(bundle =>
                    LoadedByTitle(bundle) && bundle.Has(AssetKind.Audio, sound.Name)
                )
            )
            .Select(sound => new Problem(
                sound.Where,
                $"The code plays the sound \"{sound.Name}\", which no bundle that the title loads holds (such as res-base)."
            ));

    /// <summary>
    /// Either test is enough. A bundle that meets neither does not count for SoundsOfCode, so a
    /// sound held only there is still reported.
    /// </summary>
    private static bool LoadedByTitle(ShippedBundle bundle) =>
        bundle.Manifest.ab || ResourceManager.RequiredToLoadAtStartup.Contains(bundle.Id);
}

/*
 * Checks that ReferenceRules reports references that lead nowhere and pictures that cannot be
 * shown. Each theory case takes a fresh SmallShipped, applies one change from Broken, builds it
 * with the standard chart and expects a single problem with the given text. The other tests cover
 * unbroken content, which must stay silent, and sounds, which are asked only of a level that
 * stages their element.
 */
using Gloamery.Tools.Checking;
using Gloamery.Tools.Checking.Coverage;
using Gloamery.Tools.Checking.Locks;
using Gloamery.Tools.Checking.References;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class ReferenceRulesTests
{
    /// <summary>
    /// Each entry pairs one change with a part of the reason it must cause. A change may cause one
    /// problem only, since the theory asserts a single one. For example, a pigeon note added to the
    /// score gives the level a track whose bundle, trg-pigeon, does not exist, while the rest stays
    /// sound.
    /// </summary>
    private static readonly Dictionary<string, (Action<SmallShipped> Break, string Reason)> Broken = new()
    {
        ["a dependency"] = (
            content => content[Level].bd.Add("res-nowhere"),
            "loads first res-nowhere, which no catalog"
        ),
        ["a track's bundle"] = (
            content => content[Level].score.ne.Add(new NoteSongEvent(0, 60, "Pigeon")),
            "has a pigeon track, so needs trg-pigeon"
        ),
        ["a skin"] = (content => content[Level].skins.Add(new(0, "car", "trg-car-night")), "trg-car-night"),
        ["a cutscene"] = (content => content[Level].cutscene = "scn-cutscene-gone", "scn-cutscene-gone"),
        ["a sprite"] = (
            content =>
                content[Level].resources.Add(new("poster", BundleRequiredResource.RESOURCE_TYPE_SPRITE, "poster")),
            "lvl-one holds no poster"
        ),
        ["a track's audio"] = (
            content =>
                content[Level].resources.Add(new("late", BundleRequiredResource.RESOURCE_TYPE_TRACK, "res-song/late")),
            "res-song holds no late"
        ),
        ["a dialog in one language"] = (
            content =>
                content
                    .Bundles[Level]
                    .Assets.RemoveAll(asset => asset.Name.EndsWith("es_ES", StringComparison.Ordinal)),
            "holds no dialog-lvl-one-es_ES"
        ),
        ["a template's builder"] = (content => content.Templates.Clear(), "no [Template(\"carTriggerable\")] builder"),
        ["a scene's builder"] = (content => content.Scenes.Clear(), "no [Scene(\"game\")] builder"),
        ["a sound of the menus"] = (
            content => content.CodeSounds.Add(new("Chime", typeof(SoundManager), "SoundManager.PlayChime", true)),
            "\"Chime\", which no bundle that the title loads holds"
        ),
        ["a picture on a monster that the level lacks"] = (
            content =>
                content[Level]
                    .memeSprites.Add(
                        new()
                        {
                            index = 1,
                            target = "Pigeon",
                            spriteAlias = "large",
                        }
                    ),
            "meme sprite 1 (pigeon) goes on a monster that the level does not have"
        ),
        ["a picture in no place on the screen"] = (
            content =>
                content[Level]
                    .screenSprites.Add(
                        new()
                        {
                            index = 2,
                            target = "middle",
                            spriteAlias = "large",
                        }
                    ),
            "screen sprite 2 (middle) goes on none of"
        ),
        ["two pictures on one note"] = (
            content =>
                content[Level]
                    .screenSprites.AddRange([
                        new()
                        {
                            // Both pictures have index 3, and that is the clash: left comes first
                            // in the list, so up is the one reported.
                            index = 3,
                            target = "left",
                            spriteAlias = "large",
                        },
                        new()
                        {
                            index = 3,
                            target = "up",
                            spriteAlias = "large",
                        },
                    ]),
            "screen sprite 3 (up) shares its note"
        ),
        ["a picture that the level does not hold"] = (
            content =>
                content[Level]
                    .memeSprites.Add(
                        new()
                        {
                            index = 4,
                            target = "car",
                            spriteAlias = "nowhere",
                        }
                    ),
            "shows \"nowhere\", which is none of the level's sprites"
        ),
        ["a sound of a level's element"] = (
            content => content.CodeSounds.Add(new("Crash", typeof(CarTriggerableElement), "Car.dash", false)),
            "\"Crash\" in lvl-one"
        ),
    };

    /// <summary>
    /// The theory gets just the names and looks the change up in Broken. The keys are read when the
    /// property is called, after Broken is filled.
    /// </summary>
    public static TheoryData<string> Faults => [.. Broken.Keys];

    [Fact]
    public void Sound_content_has_no_faults_in_any_family()
    {
        // Nothing is broken first, so a fault that slips into SmallShipped itself shows up here,
        // and not just as an extra problem in the theory cases.
        var content = new SmallShipped().Build(Chart());

        // A game this small cannot use every note of every monster, nor every kind of lock.
        Assert.Empty(
            ContentCheck
                .Families.Where(family => family is not (NoteCoverage or KeywordRules))
                .SelectMany(family => family.Find(content))
        );
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_reference_is_reported_where_it_is_declared(string fault)
    {
        // The changes edit lists and manifests in place, so each case needs its own instance or
        // one fault would leak into the next.
        var content = new SmallShipped();
        Broken[fault].Break(content);

        // Single fails on a second problem as well as on none, so a change that trips two rules
        // does not pass.
        var problem = Assert.Single(new ReferenceRules().Find(content.Build(Chart())));

        Assert.Contains(Broken[fault].Reason, problem.Reason);
    }

    [Fact]
    public void A_sound_of_an_element_that_the_level_does_not_stage_is_not_asked_of_it()
    {
        // SmallShipped stages a car only, so no level has to hold a pigeon's sound. The Crash
        // entry in Broken is the counterpart: it belongs to the car's element and is reported in
        // lvl-one.
        var content = new SmallShipped();
        content.CodeSounds.Add(new("Coo", typeof(PigeonTriggerableElement), "Pigeon.attack", false));

        Assert.Empty(new ReferenceRules().Find(content.Build(Chart())));
    }

    [Fact]
    public void A_sound_that_an_element_plays_must_be_served()
    {
        // The car's attack in the standard chart adds the sound CarHorn, and an empty set leaves
        // nothing to serve it.
        var chart = Chart() with { ServedSounds = new HashSet<string>() };

        var problem = Assert.Single(new ReferenceRules().Find(new SmallShipped().Build(chart)));

        // The place is that of the written attack at 64, not the time 24 of the sound that the
        // attack adds.
        Assert.Equal(("content/songs/one.song:64", true), (problem.Place, problem.Reason.Contains("\"CarHorn\"")));
    }
}

/*
 * Turns the declaration of one bundle into its manifest and its list of assets. Plan runs the
 * steps in a fixed order; each reads keys of the declaration and writes to the one BundlePlan they
 * share, while the ContentPlanner supplies translations, media and look-ups of other bundles. A
 * wrong source is reported by throwing a mistake, which ends the planning of this bundle at that
 * point. A level goes on to a LevelPlanner as the last step, which writes to the same plan.
 */
using Gloamery.Music;
using static Gloamery.Game.Content.BundleManifest;
using static Gloamery.Game.Content.BundleRequiredResource;

namespace Gloamery.ContentBuild;

/// <summary>Fills in the plan of one declared bundle. The keys are described in docs/content.md.</summary>
internal sealed class BundlePlanner(Declaration bundle, BundlePlan plan, ContentPlanner content)
{
    /// <summary>
    /// The text of a "requires" entry that stands for the bundle declared just before this one in
    /// its family.
    /// </summary>
    private const string PreviousLevel = "previous";

    private BundleManifest Manifest => plan.Manifest;

    /// <summary>Whether the game serves this bundle's assets by alias while a level is played.</summary>
    private bool IsPlayed => bundle.Kind is TypeOfBundle.Level or TypeOfBundle.Triggerable;

    public void Plan()
    {
        // Has to run before PlanRequirements, which reads the price set here to decide whether a
        // purchase is required.
        PlanMenuEntry();
        PlanRequirements();
        PlanMedia();
        PlanDialog();
        PlanBuilders();
        if (bundle.Kind == TypeOfBundle.Triggerable)
            PlanTriggerable();
        if (bundle.Kind == TypeOfBundle.Level)
            new LevelPlanner(bundle, plan, content).Plan();
    }

    private void PlanMenuEntry()
    {
        // A listed bundle must have a name, while others may leave it out. Since && binds tighter
        // than ||, the exception for the base cutscene belongs to the three kinds only, and the
        // skin flag lists a bundle by itself.
        var isListed =
            bundle.Kind is TypeOfBundle.Level or TypeOfBundle.GalleryItem or TypeOfBundle.Cutscene
                && bundle.Id != BundleIds.SCN_CUTSCENE_BASE
            || bundle.Flag("skin");
        if ((isListed ? bundle.Fields.Required("name") : bundle["name"]) is { } name)
            Manifest.nms = content.Languages.Translations(name);
        if (bundle["description"] is { } description)
            Manifest.ds = content.Languages.Translations(description);
        Manifest.o = bundle.Order;
        Manifest.ab = bundle.Flag("application");
        // Without a price this is 0, and PlanRequirements then adds no purchase of its own.
        Manifest.str.p = bundle["price"]?.Number<uint>() ?? 0;
    }

    private void PlanRequirements()
    {
        foreach (var entry in bundle.List("requires"))
        {
            // The first bundle of a family has no previous one, so there the entry is dropped
            // without a mistake. If lvl-a and lvl-b share a default of "previous", lvl-b requires
            // lvl-a and lvl-a requires nothing.
            if (entry.Text != PreviousLevel)
                Manifest.requirements.Add(Requirement(entry));
            else if (bundle.Previous is { } previous)
                Manifest.requirements.Add(
                    new() { field = BundleRequirementUtils.SPECIFIC_LEVEL_COMPLETED, value = previous }
                );
        }
        // A price above 0 implies a purchase. The row is added only if the declaration has not
        // listed it already, so it never appears twice through this step.
        if (Manifest.str.p > 0 && Manifest.requirements.All(row => row.field != BundleRequirementUtils.PURCHASED))
            Manifest.requirements.Add(new() { field = BundleRequirementUtils.PURCHASED });
    }

    private BundleRequirement Requirement(Node entry)
    {
        // Splits at the first space only: "field 5" gives the field "field" and the value "5", and
        // a single word gives an empty value. Further spaces stay in the value.
        var words = entry.Text.Split(' ', 2, StringSplitOptions.TrimEntries);
        var row = new BundleRequirement { field = words[0], value = words.ElementAtOrDefault(1) ?? "" };
        try
        {
            // The parsed requirement is thrown away: the call only tests the row, and the row
            // itself goes into the manifest. Null means an unknown field, and a FormatException a
            // value that is not a number.
            return BundleRequirementUtils.FromRow(row, bundle.Id) is null
                ? throw entry.Place.Mistake($"\"{row.field}\" is no kind of requirement.")
                : row;
        }
        catch (FormatException)
        {
            throw entry.Place.Mistake($"\"{row.field}\" needs a whole number after it.");
        }
    }

    private void PlanMedia()
    {
        foreach (var asset in content.MediaOf(bundle))
        {
            // The bundle's own media are both packed and registered, under their bare names.
            plan.Add(asset);
            Register(asset, asset.Name);
        }
        foreach (var name in bundle.List("needs"))
        {
            var needed = content.Declared(name.Text, name.Place);
            if (bundle.Flag("application") && !needed.Flag("application"))
                throw name.Place.Mistake(
                    $"An application bundle is loaded before the pack, so it cannot need {needed.Id}."
                );
            Manifest.bd.Add(needed.Id);
            // Media of a needed resource bundle are registered but not added to this plan, because
            // that bundle packs them itself. A sprite "stick" in res-drums keeps the alias "stick"
            // and gets the file "res-drums/stick".
            foreach (var asset in IsPlayed && needed.Kind == TypeOfBundle.Resource ? content.MediaOf(needed) : [])
                Register(asset, $"{needed.Id}/{asset.Name}");
        }
    }

    private void Register(PlannedAsset asset, string file)
    {
        // The icon and the large picture are packed but get no alias. MediaOf yields only sprites
        // and audio, so whatever is not a sprite can be registered as a sound.
        if (IsPlayed && asset.Name is not (ResourceManager.IconSprite or ResourceManager.LargeSprite))
            Manifest.AddRequiredResource(
                new(asset.Name, asset.Kind == AssetKind.Sprite ? RESOURCE_TYPE_SPRITE : RESOURCE_TYPE_SOUND, file)
            );
    }

    private void PlanDialog()
    {
        var named = bundle["dialog"];
        // Without a "dialog" key, a dialog is looked for under the bundle's own id, and having
        // none is allowed. A key skips this test, so the dialog it names is always read.
        if (named is null && !content.Languages.HasDialog(bundle.Id))
            return;
        var name = named?.Text ?? bundle.Id;
        var asset = $"dialog-{name}";
        // Each language becomes a text asset of its own with the code at the end of its name. The
        // manifest gets a single entry without the code, under the fixed alias "dialog".
        foreach (var (code, text) in content.Languages.ReadDialog(name, named?.Place ?? bundle.Place))
            plan.Add(PlannedAsset.Text(asset + ResourceManager.LANGUAGE_CODE_IN_FILE_SEPARATOR + code, text));
        Manifest.AddRequiredResource(new("dialog", RESOURCE_TYPE_STRINGS, asset));
    }

    private void PlanBuilders()
    {
        var builder = bundle["template"]?.Text;
        // The "is var" pattern matches any value and only gives the template name a variable, so
        // the kind alone decides. The same name serves as the builder unless "template" gives
        // another.
        if (bundle.Kind == TypeOfBundle.Triggerable && ResourceManager.GetSkinTemplateName(bundle.Id) is var skin)
            AddTemplate(skin, builder ?? skin);
        if (bundle.Kind == TypeOfBundle.GalleryItem)
            AddTemplate(ResourceManager.GalleryContent, builder ?? bundle.Id);
        foreach (var (name, template) in bundle["templates"]?.Named ?? [])
            AddTemplate(name, template.Text);
        // At most two parts are made, so a scene name keeps its later hyphens: what follows the
        // prefix in "prefix-old-mill" is "old-mill". That name is both the asset's name and its
        // content.
        if (bundle.Id.Split('-', 2) is [BundlesManager.TYPE_OF_BUNDLE_SCENE, var scene])
            plan.Add(PlannedAsset.Text(scene, scene, AssetKind.Scene));

        void AddTemplate(string name, string builderName) =>
            plan.Add(PlannedAsset.Text(name, builderName, AssetKind.Template));
    }

    private void PlanTriggerable()
    {
        Manifest.sk = bundle.Flag("skin");
        Manifest.nHideouts = bundle["hideouts"]?.Number<byte>() ?? 0;
        if (bundle["patterns"] is not { } file)
            return;
        foreach (
            var (name, notes) in SongFile.ReadPatterns(
                content.Sources.Existing($"songs/{file.Text}.patterns", file.Place)
            )
        )
        {
            // The query is lazy; the spread into the wrapper below runs it once for each pattern.
            var events = notes.Select(note => new NoteSongEvent
            {
                t = note.QuarterBeat,
                d = note.Ticks,
                v = note.Velocity,
                n = note.Number,
                tId = note.Track,
            });
            Manifest.AddPatternWrapper(new(name, [.. events]));
        }
    }
}

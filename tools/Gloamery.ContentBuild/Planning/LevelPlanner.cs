/*
 * Completes a level's manifest and assets on the plan that BundlePlanner has already begun. Plan
 * reads the song once and passes it to the steps for the score and the tracks; the other steps
 * work from the declaration alone or look up other bundles. The preview setting has to be in the
 * manifest before PlanTracks, which uses it to choose where the music is kept. The first mistake
 * thrown ends the work on this level.
 */
using Gloamery.Music;

namespace Gloamery.ContentBuild;

/// <summary>Fills in what only a level has: its score, tracks, skins, challenges and parameters.</summary>
internal sealed class LevelPlanner(Declaration level, BundlePlan plan, ContentPlanner content)
{
    private BundleManifest Manifest => plan.Manifest;

    public void Plan()
    {
        var name = level.Fields.Required("song");
        var song = content.Audio.Song(name);
        Manifest.tutorial = level.Flag("tutorial");
        // Holds the opposite of "preview": a level has a preview unless its declaration says
        // otherwise.
        Manifest.psd = !level.Flag("preview", fallback: true);
        // Going through Declared makes an unknown cutscene a mistake at its own place. An empty
        // string means no cutscene.
        Manifest.cutscene = level["cutscene"] is { } cutscene ? content.Declared(cutscene.Text, cutscene.Place).Id : "";
        Manifest.memeSprites = SpriteRequests<BundleMemeSprite1>("memeSprites");
        Manifest.screenSprites = SpriteRequests<BundleScreenSprite1>("screenSprites");
        PlanScore(song, name.Place);
        PlanTracks(song, name.Place);
        PlanSkins();
        PlanChallenges();
        PlanParams();
    }

    private void PlanScore(Song song, Place place)
    {
        try
        {
            // The song is turned into MIDI in memory and read back as a score. Only the two errors
            // named below become a mistake at the song's place; others pass through.
            Manifest.score = QXSD.FromMidi(new MemoryStream(song.ToMidi()), isPlayerCustomLevel: false);
        }
        catch (Exception error) when (error is QXFD.NoNotesInMidi or InvalidDataException)
        {
            throw place.Mistake($"The song's chart cannot be read: {error.Message}");
        }
        // The results are not used. The loop makes sure that each triggerable in the score has a
        // declared bundle.
        foreach (var track in Manifest.score.GetTriggerablesNames())
            content.Declared(BundlesManager.GenerateTriggerableBundleId(track), place);
    }

    private void PlanTracks(Song song, Place place)
    {
        // With a preview, the level packs the song's full mix under its own id.
        if (!Manifest.psd)
            plan.Add(content.Audio.Music(level.Id, song));
        // A song of one stem is its own mix, which the level already holds for its preview.
        var songBundle = !Manifest.psd && song.Stems.Count == 1 ? null : content.SongBundle(song, place);
        // Null only if the level has a preview and the song a single stem; otherwise the level
        // depends on the bundle that holds the stems.
        if (songBundle is not null)
            Manifest.bd.Add(songBundle);
        foreach (var stem in song.Stems)
        {
            // For lvl-a with a preview and one stem, the track's file is "lvl-a", the mix packed
            // above. With two stems, or without a preview, a stem "drums" is found at the song
            // bundle's id followed by "/drums".
            var file = songBundle is null ? level.Id : $"{songBundle}/{stem.Name}";
            Manifest.AddRequiredResource(new(stem.Name, BundleRequiredResource.RESOURCE_TYPE_TRACK, file, stem.Muted));
        }
    }

    private void PlanSkins()
    {
        foreach (var skin in level.List("skins"))
        {
            var index = skin.Required("index").Number<ushort>();
            // Compares with the skins added so far, so the second use of an index is the one
            // reported.
            if (Manifest.skins.Any(other => other.index == index))
                throw skin.Place.Mistake($"The skin index {index} is used twice.");
            Manifest.skins.Add(
                new(
                    index,
                    skin.Required("triggerable").Text,
                    content.Declared(skin.Required("bundle").Text, skin.Place).Id
                )
            );
        }
    }

    private void PlanChallenges()
    {
        var kinds = level.List("challenges");
        // Refuses unknown words before the flags are set, since the tests below would pass over
        // them. Naming a kind twice has the same effect as once.
        if (kinds.FirstOrDefault(kind => kind.Text is not ("accuracy" or "fast")) is { } unknown)
            throw unknown.Place.Mistake("A challenge is \"accuracy\" or \"fast\"; seek challenges go under \"seek\".");
        Manifest.challenge.accuracy = kinds.Any(kind => kind.Text == "accuracy");
        Manifest.challenge.fast = kinds.Any(kind => kind.Text == "fast");
        Manifest.challenge.seekSkins = [.. level.List("seek").Select(triggerable => triggerable.Text)];
    }

    /// <summary>The game's own reader judges them, so a level that packs will also load.</summary>
    private void PlanParams()
    {
        if (level["params"] is not { } parameters)
            return;
        var json = parameters.ToJson().ToJsonString();
        try
        {
            // The result is dropped, as only its success matters. A null result is thrown as an
            // exception so that the catch below reports it in the same form as the reader's own
            // errors.
            _ = LevelParamsReader.Read(json) ?? throw new InvalidDataException("\"type\" names no mini-game.");
        }
        catch (Exception error)
        {
            throw parameters.Place.Mistake($"The parameters of {level.Id} are refused: {error.Message}");
        }
        // Packs the very text that the reader has just accepted.
        plan.Add(PlannedAsset.Text(ResourceManager.PARAMS_FILE_NAME, json));
    }

    /// <summary>
    /// Builds one request per entry, each with all three keys required. A level without the key
    /// gets an empty list, not null.
    /// </summary>
    private List<T> SpriteRequests<T>(string key)
        where T : BundleSpriteRequest, new() =>
        [
            .. level
                .List(key)
                .Select(request => new T
                {
                    index = request.Required("index").Number<uint>(),
                    target = request.Required("target").Text,
                    spriteAlias = request.Required("sprite").Text,
                }),
        ];
}

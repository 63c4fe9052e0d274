/*
 * Reads the real content through ShippedReader and checks the result mainly on the car level. The
 * assertions go from the place of a note in the song, through the events that its attack adds, to
 * the sounds, stems, texts and elements found. It needs the content folder under the root that
 * FindRoot returns, and an edit to the car's song can change what it sees.
 */
using Gloamery.Tools.Checking;
using Gloamery.Tools.Checking.Charts;

namespace Gloamery.Tools.Tests.Checking;

/// <summary>The check reads the built content as the game does, so its rules see what ships.</summary>
public sealed class ShippedReaderTests
{
    [Fact]
    public void The_car_level_is_read_with_what_its_elements_add()
    {
        var reader = new ShippedReader(new ContentSources(ContentSources.FindRoot()));
        var content = reader.Read();
        var car = Assert.Single(content.Charts, chart => chart.LevelId == BundleIds.LEVEL_CAR);
        var attack = car.Notes.First(note => note.IsOn(CarTriggerableElement.ID) && note.Role == NoteRole.Attack);

        Assert.Empty(reader.Problems);
        Assert.Equal("content/songs/car.song", car.SongPlace);
        Assert.Matches(@"^content/songs/car\.song:\d+$", attack.Place);
        // The appearance is an event that the attack adds, and it must lie before the attack
        // itself.
        Assert.Contains(attack.Added, added => added.Role == NoteRole.Appear && added.At < attack.At);
        Assert.Contains(attack.Added, added => added.Sound == "CarHorn");
        Assert.Contains("CarHorn", car.ServedSounds);
        Assert.NotEmpty(car.Stems);
        // No stem may end before the last note sounds, nor run longer than 300 seconds.
        Assert.All(car.Stems.Values, seconds => Assert.InRange(seconds, car.Seconds(car.Notes[^1].At), 300));
        Assert.Equal(["en_GB", "es_ES"], content.Languages.Keys.Order());
        Assert.Contains(
            content.Elements,
            element =>
                element.Class == typeof(PurrkinTriggerableElement)
                && element.States.Contains(PurrkinTriggerableElement.Animation.Afraid)
        );
        Assert.Contains(content.CodeTexts, text => text.Key == "bundle.name.notfound");
        Assert.Contains(
            new CodeSound("Tap", typeof(SoundManager), "SoundManager.PlayTapSound", true),
            content.CodeSounds
        );
        // RestoreHP is not marked as playable anywhere, so the next line asks that the car level
        // itself serves it.
        Assert.Contains(content.CodeSounds, sound => sound is { Name: "RestoreHP", Anywhere: false });
        Assert.Contains("RestoreHP", car.ServedSounds);
        Assert.Matches(@"^content/levels/car\.yaml:\d+$", content.PlaceOf(BundleIds.LEVEL_CAR));
    }
}

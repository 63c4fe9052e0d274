using Gloamery.Robot;
using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Gameplay;

/// <summary>Tracks that only the story's own scores drive, played from those scores as the player meets them.</summary>
public sealed class StoryTracksTests
{
    private static TriggerableManager Triggerables => Managers.triggerableManager;

    private static bool Over => Managers.gameManager.IsLevelCompleted;

    [Fact]
    public void TheFirstLevelOpensOnBothShotsOfTheFirstNightBeforeTheLesson()
    {
        using var level = new LevelRig(score: null, "lvl-pigeon-tutorial");
        level.RunTo(0);
        var intro = Triggerables.GetTriggerableElement<SeqIntroTriggerableElement>("SeqIntro");
        List<int> shots = [];
        var player = new LevelPlayer(level, level.Hands, new PlayOptions { TimeLimit = 200 });

        player.PlayUntil(() =>
        {
            if (Triggerables.currentTriggerable == intro && intro.currentDirectorIndex >= 0)
                if (shots.LastOrDefault(-1) != intro.currentDirectorIndex)
                    shots.Add(intro.currentDirectorIndex);
            return Over || Triggerables.currentTriggerable is SeqPigeonTutoTriggerableElement;
        });

        Assert.Equal([0, 1], shots);
        Assert.Equal(LevelOutcome.Kind.Completed, player.Play().Ending);
    }

    [Fact]
    public void TheCarLevelSwapsInItsSecondCarWhileTheDreamIsOnStageAndSendsItDownTheAlley()
    {
        using var level = new LevelRig(score: null, "lvl-car");
        level.RunTo(0);
        var first = Triggerables.getTriggerableElement("Car");
        var second = Managers
            .resourceManager.GetTriggerableSkinPrefabBySkinIndex(1)
            .skinSceneObject.Get<TriggerableElement>();
        var player = new LevelPlayer(level, level.Hands, new PlayOptions { TimeLimit = 200 });
        Assert.NotSame(first, second);

        player.PlayUntil(() => Over || Triggerables.getTriggerableElement("Car") == second);
        Assert.IsType<NotesTriggerableElement>(Triggerables.currentTriggerable);

        player.PlayUntil(() => Over || (Triggerables.currentTriggerable == second && second.visible));
        Assert.True(second.visible);
        Assert.False(first.visible);
        Assert.Equal(new LevelOutcome("lvl-car", LevelOutcome.Kind.Completed, 100, 0), player.Play());
    }

    // Between two interludes the camera and the hero glide for a few seconds: they glide to where the coming shot
    // begins, so that it starts from there instead of jumping to its place as it begins. So too when the interlude
    // has been on stage before.
    [Theory]
    [InlineData("")]
    [InlineData("seqintro:8:1 seqintro:24:0 ")]
    public void AnInterludeAfterAGlideBeginsWhereTheGlideLeftTheCameraAndTheHero(string before)
    {
        using var level = new LevelRig(
            before + "seqpigeontuto:40:1 seqpigeontuto:64:0 seqintro:120:1 seqintro:200:0 core:240:5",
            "lvl-pigeon-tutorial"
        );
        level.RunTo(118);
        var hero = Triggerables
            .GetTriggerableElement<PurrkinTriggerableElement>(PurrkinTriggerableElement.TRIGGERABLE_ID)
            .Object;
        var (camera, purrkin) = (Managers.cameraManager.GetMainCamera()!.Object.Position, hero.Position);

        level.RunTo(121);

        Assert.Equal(0, Vector3.Distance(camera, Managers.cameraManager.GetMainCamera()!.Object.Position), 0.3f);
        Assert.Equal(0, Vector3.Distance(purrkin, hero.Position), 0.3f);
    }

    // The party's last shot: the lamp dies from 40 to 64 quarter beats in, and after that the room keeps no light of
    // its own.
    [Fact]
    public void OnceTheBirthdayLampHasDiedOnlyTheNightLightsTheRoom()
    {
        using var level = new LevelRig("seqbirthday:32:3 seqbirthday:288:0 core:320:5", "lvl-birthday");

        level.RunTo(32 + 56);
        Assert.NotEqual(Paints.Night, Atmosphere.Current.AmbientSky);

        level.RunTo(32 + 72);
        Assert.Equal(Paints.Night, Atmosphere.Current.AmbientSky);
    }

    // In the party's last shot the focus leaves the room for the doorway once she stands in it, 96 quarter beats in.
    [Fact]
    public void WhenTheShadowStandsInTheDoorwayTheFocusGoesToHer()
    {
        using var level = new LevelRig("seqbirthday:32:3 seqbirthday:288:0 core:320:5", "lvl-birthday");
        level.RunTo(32 + 80);
        var party = (SeqTriggerableElement)Triggerables.currentTriggerable!;
        PointOfView view = party.directors[2].Object.FindBelow<PointOfView>()!;
        Assert.NotEqual("Shadow in the doorway", view.GetDOFTransform()?.Name);

        level.RunTo(32 + 112);
        SceneObject doorway = view.GetDOFTransform()!;
        party.virtualCamera.CalculateFOVParamsForPOVs(out float distance, out _);
        Assert.Equal("Shadow in the doorway", doorway.Name);
        Assert.Equal(Vector3.Distance(party.virtualCamera.Object.Position, doorway.Position), distance, 0.01f);
    }
}

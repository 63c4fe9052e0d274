using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The shots under which the doll explains the clown: the two of them on the rug, the clown, and a full balloon.</summary>
public static class ClownTutorialTemplate
{
    /// <summary>Behind the camera that looks at the clown, so that the two of them are not in its way.</summary>
    private static readonly Vector3 Offstage = new(-6, 0, -6.5f);

    [Template("seqclowntutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        PartyRoom.Build(sequence.Stage);
        PartyRoom.AddLamp(sequence.Stage);
        SceneObject spot = sequence.Stage.Object.Mark("Clown's place", 0, 0, PartyRoom.ClownZ, 180);
        Figure clown = Clown.Model(spot);
        SceneObject weight = sequence.Stage.Object.Mark(
            "Balloon weight",
            0,
            PartyRoom.TableTop,
            PartyRoom.TableZ + 0.3f,
            180
        );
        Figure balloon = Balloon.Model(weight, "Balloon", ClownTemplate.BalloonColors[0]);
        Vector3 hero = ClownShots.HeroPlace;
        var onTheTable = new Vector3(0, PartyRoom.TableTop, PartyRoom.TableZ + 0.3f);
        sequence
            .Shot("Rug", 256)
            // Looking down on the two, so that the clown stands above the level's name and they stand between it and
            // the doll's lines; the balloon is not blown yet.
            .Camera(0, hero + new Vector3(-2.2f, 2.2f, -8.5f), hero + new Vector3(0, 1.7f, 2), 34)
            .Camera(256, hero + new Vector3(-1.2f, 2, -7.5f), hero + new Vector3(0, 1.7f, 2), 32)
            .Hero(0, hero, 200)
            .HeroPlays(0, "Stand")
            .Doll(0, hero + new Vector3(-1.4f, 1.5f, 0), 160)
            .DollPlays(0, "Float")
            .Play(clown, 0, Clown.BeforeBlow, 0)
            .Move(weight, 0, onTheTable, new(0, 180, 0), scale: 0);
        sequence
            .Shot("Clown", 256)
            .Camera(0, new(-6, 3.4f, -7), new(0, 3.5f, PartyRoom.TableZ + 1), 34)
            .Camera(256, new(-2.5f, 3.6f, -7.5f), new(0, 3.5f, PartyRoom.TableZ + 1), 32)
            .Hero(0, hero + Offstage, 0)
            .HeroPlays(0, "Afraid")
            .Doll(0, ClownShots.DollPlace + Offstage, 10)
            .DollPlays(0, "Float")
            .Play(clown, 0, Clown.Blow1, 0)
            .Play(clown, 64, Clown.Blow2, 4)
            .Play(clown, 128, Clown.Blow1, 4)
            .Move(weight, 0, onTheTable, new(0, 180, 0))
            .Play(balloon, 0, Balloon.State(1), 0)
            .Play(balloon, 64, Balloon.State(2), 8)
            .Play(balloon, 128, Balloon.State(3), 8);
        sequence
            .Shot("Balloon", 256)
            // The full balloon's face above the doll's lines.
            .Camera(0, new(2.2f, 3.2f, -4.5f), new(0, 3.2f, PartyRoom.TableZ), 34)
            .Camera(256, new(-1.8f, 3.4f, -4.2f), new(0, 3.2f, PartyRoom.TableZ), 32)
            .Hero(0, hero, 0)
            .HeroPlays(0, "BodyTension")
            .Doll(0, hero + new Vector3(-1.3f, 1.8f, 0), 10)
            .DollPlays(0, "Float")
            .Play(clown, 0, Clown.BeforeBlow, 0)
            .Move(weight, 0, onTheTable, new(0, 180, 0))
            .Play(balloon, 0, Balloon.State(3), 0);
        sequence.Install(
            new SeqClownTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }
}

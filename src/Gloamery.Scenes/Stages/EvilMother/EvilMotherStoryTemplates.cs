/*
 * Builds three story scenes in the nursery: one before the fight, one after it and the credits.
 * Each method makes a SequenceSet, dresses its stage, describes the shots in playing order and
 * installs an element last. Before and After also place the mother's figure, while Credits does
 * without her and puts a warm panel in the doorway. Camera keys at 0 and at the shot's length make
 * each camera drift through the whole shot, so a new length needs a new last key too.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The story around the boss: the nursery door before she comes, and after her, the same room as it is by day. The
/// last two shots of the ending leave the nightmare's look behind.
/// </summary>
public static class EvilMotherStoryTemplates
{
    private static readonly Vector3 Hero = new(0, 0, -1);
    /// <summary>
    /// Static fields are initialised in the order they are written, so Hero has to stay above this
    /// one. The result is (-1.4, 1.8, -0.8).
    /// </summary>
    private static readonly Vector3 Doll = Hero + new Vector3(-1.4f, 1.8f, 0.2f);
    /// <summary>
    /// The spot is 1.2 in front of the back wall, on the room's side, and follows the wall if that
    /// moves.
    /// </summary>
    private static readonly Vector3 Doorway = new(0, 0, Nursery.BackWall - 1.2f);

    [Template("seqevilmotherTriggerable")]
    public static void Before(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Nursery.Build(sequence.Stage);
        Nursery.AddBackLight(sequence.Stage);
        Figure mother = EvilMother.Model(sequence.Set.Wrapper);
        EvilMother.AddGlows(mother);
        // The camera stays low, at a height of 1, and looks up to nearly 5 at the doorway, which
        // makes her loom over the hero in front.
        sequence
            .Shot("The open door", 256)
            .Camera(0, new(-3.2f, 1, -16.5f), new(0, 4.9f, Doorway.Z), 44)
            .Camera(256, new(-2.2f, 1, -15), new(0, 4.8f, Doorway.Z), 43)
            .Hero(0, Hero, 0)
            .HeroPlays(0, "Afraid")
            .Doll(0, Doll, 10)
            .DollPlays(0, "Float")
            .Move(sequence.Set.Wrapper, 0, Doorway, new(0, 180, 0), 0.9f)
            .Play(mother, 0, EvilMother.Idle, 0);
        // The view turns to the hero's face, so he stands at 200 instead of 0 and the mother's
        // figure is hidden for this shot.
        sequence
            .Shot("Wick's light", 256)
            .Camera(0, Hero + new Vector3(2.2f, 1.9f, -6.4f), Hero + new Vector3(-0.5f, 1.1f, 0), 32)
            .Camera(256, Hero + new Vector3(1.8f, 1.8f, -5.8f), Hero + new Vector3(-0.5f, 1.1f, 0), 30)
            .Hero(0, Hero, 200)
            .HeroPlays(0, "BodyTension")
            .Doll(0, Hero + new Vector3(-1.2f, 1.6f, -0.2f), 160)
            .DollPlays(0, "Float")
            .Hide(mother.Object);
        sequence.Install(new SeqEvilMotherTriggerableElement());
    }

    [Template("seqlaststorylevelTriggerable")]
    public static void After(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Nursery.Build(sequence.Stage);
        Nursery.AddBackLight(sequence.Stage);
        Figure mother = EvilMother.Model(sequence.Set.Wrapper);
        EvilMother.AddGlows(mother);
        // Morning comes in warm through the open door once she has gone.
        SceneObject dawn = sequence
            .Stage.Lamp(new Vector3(-3, 7, Nursery.BackWall - 2), Color.Hex(0xffc98a), 2.4f, 30)
            .Object;
        SceneObject dawnGlow = sequence
            .Stage.Halo(new Vector3(0, 4.5f, Nursery.BackWall - 0.3f), Color.Hex(0xffd9a0).WithAlpha(0.7f), 8)
            .Object;
        // Each shot states for itself whether the dawn lamp and glow are seen: hidden in the first
        // two, shown in the last two. A shot added here should name both as well, and the mother
        // too.
        sequence
            .Shot("She goes", 128)
            .Camera(0, new(0, 2.5f, -8), new(0, 1.5f, Doorway.Z), 44)
            .Camera(128, new(0, 2.3f, -7), new(0, 1.2f, Doorway.Z), 42)
            .Hero(0, Hero, 0)
            .HeroPlays(0, "Stand")
            .Doll(0, Doll, 10)
            .DollPlays(0, "Float")
            .Move(sequence.Set.Wrapper, 0, Doorway, new(0, 180, 0))
            .Play(mother, 0, EvilMother.Leave, 0)
            .Hide(dawn)
            .Hide(dawnGlow);
        // She has left by now, so her figure is hidden from this shot to the end of the sequence.
        sequence
            .Shot("Together", 128)
            .Camera(0, Hero + new Vector3(0.4f, 2, -7.4f), Hero + new Vector3(-0.3f, 0.9f, 0), 32)
            .Camera(128, Hero + new Vector3(0, 1.9f, -6.8f), Hero + new Vector3(-0.3f, 0.9f, 0), 30)
            .Hero(0, Hero, 170)
            .HeroPlays(0, "Celebrate")
            .Doll(0, Hero + new Vector3(-0.9f, 1.4f, -0.3f), 190)
            .DollPlays(0, "Celebration")
            .Hide(mother.Object)
            .Hide(dawn)
            .Hide(dawnGlow);
        // The look point moves from the middle of the room to x = -4, which brings the bed with
        // the sleeping hero towards the centre of the picture.
        sequence
            .Shot("Morning", 192)
            .Camera(0, new(-6, 5, -10), new(0, 2, 4), 40)
            .Camera(192, new(-3, 4, -8), new(-4, 1.5f, 5), 38)
            .Hero(0, new(-6.6f, 1.3f, 5), 90)
            .HeroPlays(0, "Sleep")
            .Doll(0, new(-6.6f, 1.9f, 3.6f), 90)
            .DollPlays(0, "Float")
            .Hide(mother.Object)
            .Show(dawn)
            .Show(dawnGlow);
        // The hero keeps the exact place he had in the shot before, so the cut does not move him.
        // The doll comes down from 1.9 to 1.6 and changes from Float to Toy, while the camera
        // closes in on a fixed point.
        sequence
            .Shot("Asleep", 192)
            .Camera(0, new(-1.5f, 3.4f, -2), new(-6.8f, 1.4f, 5), 34)
            .Camera(192, new(-2.5f, 3, -0.5f), new(-6.8f, 1.4f, 5), 30)
            .Hero(0, new(-6.6f, 1.3f, 5), 90)
            .HeroPlays(0, "Sleep")
            .Doll(0, new(-6.6f, 1.6f, 3.9f), 90)
            .DollPlays(0, "Toy")
            .Hide(mother.Object)
            .Show(dawn)
            .Show(dawnGlow);
        sequence.Install(new SeqLastStoryLevelTriggerableElement());
    }

    /// <summary>The credits: the nursery, quiet now, with the two friends on the rug while the thanks go by.</summary>
    [Template("seqcreditsTriggerable")]
    public static void Credits(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Nursery.Build(sequence.Stage);
        sequence.Stage.Lamp(new Vector3(0, 5, -2), Paints.Lamplight, 1.2f, 18);
        // The nightmare's glow in the doorway has given way to the landing's warm light.
        sequence.Stage.Put(
            Shape.Block(3.6f, 8.4f, 0.05f).Paint(Color.Hex(0xe0925a)).Glow(0.3f),
            0,
            0,
            Nursery.BackWall - 0.06f
        );
        sequence.Stage.Halo(new Vector3(0, 4.5f, Nursery.BackWall - 0.4f), Color.Hex(0xffc98a).WithAlpha(0.3f), 8);
        sequence.Stage.Lamp(new Vector3(-3, 7, Nursery.BackWall - 2), Color.Hex(0xffc98a), 1.6f, 30);
        // A single long shot carries the whole scene, with the camera crossing slowly from x = -3
        // to 2 as it moves nearer.
        sequence
            .Shot("The room", 1024)
            .Camera(0, new(-3, 3.2f, -10), new(0, 2, 2), 38)
            .Camera(1024, new(2, 2.8f, -8.5f), new(0, 1.8f, 1), 34)
            .Hero(0, Hero, 200)
            .HeroPlays(0, "Sitting")
            .Doll(0, Hero + new Vector3(-1.2f, 1.2f, 0.1f), 160)
            .DollPlays(0, "Toy");
        // No special element is needed here; the general one is used, with its background colour
        // transition set to the default.
        sequence.Install(
            new SeqTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }
}

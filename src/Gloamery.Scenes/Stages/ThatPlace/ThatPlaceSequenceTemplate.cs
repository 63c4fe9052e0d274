using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The way into that place: the hero and the doll at the railings, looking in at the empty court; then the school by
/// the light of its one window, with someone waiting on the far side of the court.
/// </summary>
public static class ThatPlaceSequenceTemplate
{
    private static readonly Vector3 AtTheGate = new(0, 0, -6);
    private static readonly Vector3 DollAtTheGate = new(1.4f, 1.9f, -6.3f);

    [Template("seqthatplaceTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Playground.Build(sequence.Stage);
        Figure duck = Someone.Model(sequence.Set.Wrapper);
        SceneObject body = sequence.Set.Wrapper;
        sequence
            .Shot("Gate", 128)
            .Camera(0, new(-4.5f, 2, -17), new(0, 2, -2), 38)
            .Camera(128, new(-3, 1.9f, -15), new(0, 2.1f, 4), 38)
            .Hero(0, AtTheGate + new Vector3(0, 0, -2), 0)
            .Hero(64, AtTheGate, 0)
            .HeroPlays(0, "Walk")
            .HeroPlays(64, "BodyTension")
            .Doll(0, DollAtTheGate + new Vector3(0, 0, -2), 10)
            .Doll(64, DollAtTheGate, 10)
            .DollPlays(0, "Float")
            .Move(body, 0, new(0, 0, 40), new(0, 180, 0));
        sequence
            .Shot("Window", 128)
            .Camera(0, new(2, 2.4f, -4), new(-1, 4.5f, 22), 40)
            .Camera(128, new(1, 2.2f, -1.5f), new(0, 2.6f, SomeoneTemplate.SomeonePlace.Z), 36)
            .Hero(0, AtTheGate, 0)
            .HeroPlays(0, "Stand")
            .Doll(0, DollAtTheGate, 10)
            .DollPlays(0, "Float")
            .Move(body, 0, SomeoneTemplate.SomeonePlace, new(0, 180, 0))
            .Play(duck, 0, Someone.Idle, 0)
            .Play(duck, 88, Someone.WaveRight);
        sequence.Install(
            new SeqThatPlaceTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }
}

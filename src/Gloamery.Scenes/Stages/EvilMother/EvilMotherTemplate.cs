using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>The boss, with one stage and one set of shots for each of her modes, all under her own stage.</summary>
public static class EvilMotherTemplate
{
    [Template("evilmotherTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        // Every shot of her modes moves her body by the track that the game gives to her body as it plays them.
        set.Wrapper.Add(new ShotBinding { Track = EvilMotherTriggerableElement.BINDTRACK_EVILMOTHER_TRANSFORM });
        Figure mother = EvilMother.Model(set.Wrapper);
        EvilMother.AddGlows(mother);
        Figure sister = Sister.Model(set.Stage.Object.AddChild("Sister"));
        sister.Object.SetActive(false);
        var element = new EvilMotherTriggerableElement
        {
            monsterTransform = set.Wrapper,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
        };
        element.clawMode = ClawsStage.Build(set, mother, sister, RedVeil(root));
        element.hideAndSeekMode = HideAndSeekStage.Build(set, mother);
        element.foregroundMode = ForegroundStage.Build(set, mother, sister, EvilMother.AddGaze(mother));
        element.runMode = RunStage.Build(set, mother, sister);
        set.Install(element, mother);
    }

    /// <summary>A red veil over the whole screen, for the moment a claw lands.</summary>
    private static UIImage RedVeil(SceneObject root) =>
        root.AddChild("Red veil")
            .AsCanvas(Layer.Fades)
            .Solid(Color.Hex(0xb0204a).WithAlpha(0.55f))
            .Named("Red")
            .Pinned(Anchor.Fill)
            .With(image => (image.Enabled, image.Alpha) = (false, 0));
}

using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The bad vibe as a skin: Purrkin's own bad dream, sulking on a moonlit rooftop under a storm cloud of its moods. Each
/// bad vibe is a puff of that cloud, and shaking left and right blows them away.
/// </summary>
public static class BadVibeTemplate
{
    public static readonly Vector3 Sulker = new(1.7f, Rooftop.Height, 3.2f);

    // Low over the sulker's hat, so that the cloud's brows stand clear below the first line of the level's name.
    public static readonly Vector3 Cloud = Sulker + new Vector3(0, 3.2f, 0.4f);

    [Template("badvibeTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        (set.HeroMark.LocalPosition, set.HeroMark.LocalEulerAngles) = (new(-1.5f, Rooftop.Height, 0.3f), new(0, 35, 0));
        (set.DollMark.LocalPosition, set.DollMark.LocalEulerAngles) = (
            new(-3.1f, Rooftop.Height + 2.1f, -0.2f),
            new(0, 50, 0)
        );
        Rooftop.Build(set.Stage);
        set.Wrapper.Position = Sulker;
        Figure sulker = Purrkin.Model(set.Wrapper, Skins.PurrkinLookOf("trg-purrkin-evil"));
        sulker.Object.LocalEulerAngles = new Vector3(0, 200, 0);
        SceneObject sky = set.Wrapper.AddChild("Cloud", Cloud - Sulker);
        Figure gloom = Gloom.Model(sky);
        gloom.Object.LocalEulerAngles = new Vector3(0, 180, 0);
        // The camera looks left of the pair, so that the cloud's face stands in the right third: beside the second line
        // of the level's name as it opens, and below the first, at any window shape.
        var element = new BadVibeTriggerable
        {
            cameraBasePos = set.Marks.CameraBase("Camera", -0.3f, Rooftop.Height + 3.6f, -10.8f, 40),
            basePOV = set.Marks.Gaze("Gaze", -1.9f, Rooftop.Height + 2.8f, 2),
        };
        set.MarkScare(element, faceHeight: 4, Paints.Plum);
        element.posMonsterScare = set.Marks.Mark("Bad dream, looming", 0.4f, 0, 2.4f, 180);
        set.Install(element, gloom);
        // It stays on stage between rounds: a scare must not dissolve it.
        element.monsterToDissolve = null;
        sky.Add(
            new GloomPuffs
            {
                Element = element,
                Gloom = gloom.Animator,
                Sulker = sulker.Animator,
            }
        );
    }
}

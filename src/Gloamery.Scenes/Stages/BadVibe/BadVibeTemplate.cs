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
    public static readonly Vector3 Cloud = Sulker + new Vector3(0, 4.3f, 0.2f);

    [Template("badvibeTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Rooftop.Build(set.Stage);
        set.Wrapper.Position = Sulker;
        Figure sulker = Purrkin.Model(set.Wrapper, Skins.PurrkinLookOf("trg-purrkin-evil"));
        sulker.Object.LocalEulerAngles = new Vector3(0, 200, 0);
        SceneObject sky = set.Wrapper.AddChild("Cloud", Cloud - Sulker);
        Figure gloom = Gloom.Model(sky);
        var element = new BadVibeTriggerable
        {
            cameraBasePos = set.Marks.CameraBase("Camera", -0.6f, Rooftop.Height + 3.1f, -10.5f, 38),
            basePOV = set.Marks.Gaze("Gaze", 0.5f, Rooftop.Height + 2.7f, 2),
            virtualPurrkin = set.Marks.Mark("Hero", -1.6f, Rooftop.Height, 0.2f, 35),
            virtualDoll = set.Marks.Mark("Doll", -2.9f, Rooftop.Height + 2, -0.4f, 60),
        };
        set.MarkScare(element, faceHeight: 5, Paints.Plum);
        set.Install(element, gloom);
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

namespace Gloamery.Scenes.Kit;

/// <summary>
/// What the template of every monster, track and story sequence carries: a stage, a virtual camera, the markers that
/// the hero and the doll follow, and a rig for shots. Build on it, then <see cref="Install"/> the element.
/// </summary>
public sealed class MonsterSet
{
    /// <param name="followsSong">False plays the shots at one speed, whatever the song's tempo.</param>
    public MonsterSet(SceneObject root, bool followsSong = true)
    {
        Root = root;
        Stage = new Stage(root);
        Marks = root.AddChild("Marks");
        Wrapper = root.AddChild("Monster");
        HeroMark = Marks.Mark("Hero", 0, 0, 0);
        DollMark = Marks.Mark("Doll", 1.5f, 1.9f, 0);
        Shots = ShotRig.Add(Marks, HeroMark, DollMark, followsSong);
    }

    public SceneObject Root { get; }

    public Stage Stage { get; }

    /// <summary>The parent of the markers and the shot rig, and the place for marks of your own.</summary>
    public SceneObject Marks { get; }

    /// <summary>The parent for the monster's figure; the game moves it to stage a scare.</summary>
    public SceneObject Wrapper { get; }

    public SceneObject HeroMark { get; }

    public SceneObject DollMark { get; }

    public ShotRig Shots { get; }

    /// <summary>Fills in every common reference that the element does not have yet, and puts it on the root.</summary>
    /// <param name="body">The monster's figure, if it has one: it gets the element's animation requests and dissolves.</param>
    public T Install<T>(T element, Figure? body = null)
        where T : MonsterTriggerableElement
    {
        element.stageObject ??= Stage.Object;
        element.virtualPurrkin ??= HeroMark;
        element.virtualDoll ??= DollMark;
        element.dollFirstPos ??= Marks.AddChild(
            "Doll's first place",
            DollMark.LocalPosition,
            DollMark.LocalEulerAngles
        );
        element.cameraBasePos ??= Marks.CameraBase("Camera base", 0, 3.2f, -13, 34);
        element.basePOV ??= Marks.Gaze("Gaze", 0, 2, 0);
        element.virtualCamera ??= AddVirtualCamera(element.cameraBasePos, element.basePOV);
        if (body is not null)
        {
            element.animationCtrl ??= body.Control();
            element.monsterWrapper ??= Wrapper;
            element.monsterToDissolve ??= Wrapper;
            element.faceMemeSpritePosition ??= body.FaceMark;
        }
        return Root.Add(element);
    }

    /// <summary>Stages the usual scare: the monster right behind the hero, both facing a low camera, lit from below.</summary>
    /// <param name="faceHeight">How high the monster's face is.</param>
    public void MarkScare(MonsterTriggerableElement element, float faceHeight, Color light)
    {
        element.posPurrkinScare = Marks.Mark("Hero, scared", 0.7f, 0, -0.6f, 190);
        element.dollScaredPos = Marks.Mark("Doll, scared", -1.6f, 1.3f, -0.6f, 170);
        element.posMonsterScare = Marks.Mark("Monster, scaring", 0, 0, 1.8f, 180);
        element.baseCamScare = Marks.Mark("Scare camera", 0, 1.2f, -4.5f - 1.3f * faceHeight);
        element.scarePOV = Marks.Gaze("Scare gaze", 0, 0.5f + faceHeight / 2, 1);
        element.scareLight = Stage.Lamp(new Vector3(0, 0.4f, -2.5f), light, 2.5f, 6 + 1.5f * faceHeight);
    }

    /// <summary>Adds a prop that a click topples, showing whatever a challenge has hidden in it.</summary>
    /// <param name="size">The prop's width, height and depth.</param>
    public TriggerableHideoutCtrl Hideout(Mesh cover, Vector3 size, float x, float z)
    {
        SceneObject spot = Stage.Object.Mark("Hideout", x, 0, z);
        Figure lid = new Figure(spot, "Cover")
            .Joint("Cover", "Root", default, cover)
            .Joint("Item", "Root", Vector3.UnitY * size.Y / 2)
            .Shadow(0.7f * size.X)
            .Once(
                "Open",
                24,
                null,
                (p, t) =>
                    p.Move("Cover", -size.X * t, size.Y * Motion.Hop(t) + size.X * t / 2, size.Z * t)
                        .Turn("Cover", 0, 0, 90 * t)
                        .Move("Item", 0, 0.6f * Ease.OutBack.At(t))
                        .Scale("Item", Ease.OutBack.At(t))
            );
        lid.Animator.Play("Open");
        spot.Add(new PickBox { Centre = Vector3.UnitY * size.Y / 2, Size = size });
        return spot.Add(new TriggerableHideoutCtrl { itemPosition = lid["Item"], animator = lid.Animator });
    }

    private CameraCtrl AddVirtualCamera(SceneObject from, PointOfView toward)
    {
        SceneObject eye = Root.CameraBase("Virtual camera", 0, 0, 0, from.Find<Camera>()?.FieldOfView ?? 32);
        eye.Position = from.Position;
        eye.LookAt(toward.Object.Position);
        return eye.Add<CameraCtrl>();
    }
}

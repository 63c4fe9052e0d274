using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The photographer with its garden and its shots. The hero hides against the post box on a turntable that also
/// carries the camera, so that turning him walks the view round the box; the photographer's marks turn separately.
/// </summary>
public static class PhotographerTemplate
{
    private const float FlashReach = 30;

    private static readonly Color Magnesium = Color.Hex(0xe8f0ff);

    [Template("photographerTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Garden.Build(set.Stage);
        Figure photographer = Photographer.Model(set.Wrapper);
        // Out by the fence until the first flash puts the wrapper in its place.
        photographer.Object.LocalPosition = PhotographerShots.Lurking;
        photographer.Object.LocalEulerAngles = new Vector3(0, 180, 0);

        SceneObject turntable = set.Marks.AddChild("Turntable");
        SceneObject hidingPlace = turntable.Mark("Hiding place", 0, 0, PhotographerShots.HidingPlace.Z, 180);
        SceneObject flashes = set.Marks.AddChild("Flash marks");
        SceneObject right = Stand(flashes, "right", new(5.6f, 0, 7));
        SceneObject left = Stand(flashes, "left", new(-5.6f, 0, 7));
        var element = new PhotographerTriggerableElement
        {
            photographerBody = photographer.Object,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            purrkinAndCamWrapper = turntable,
            purrkinAndCamWrapperPurrkinPos = hidingPlace,
            cameraBasePos = turntable.CameraBase("Camera base", 0, 3.4f, -11.5f, 36),
            basePOV = turntable.Gaze("Gaze", 0, 2.6f, 2),
            dollFirstPos = turntable.Mark("Doll's first place", 1.25f, 1.65f, -1.75f, 200),
            spotLightWrapper = flashes,
            monsterRightPos = right,
            monsterLeftPos = left,
            rightSpotLightPos = Aim(flashes, "right", FlashOf(right)),
            leftSpotLightPos = Aim(flashes, "left", FlashOf(left)),
            midSpotLightPos = Aim(flashes, "middle", new(0, 6.5f, 8.5f)),
            dodgeHalo = Halo(flashes),
            cameraFlare = Photographer.AddGlows(photographer),
            spotLight = set.Stage.Spot(new(0, 6.5f, 8.5f), new(0, 0.8f, -1.2f), Magnesium, 7, 44),
        };
        element.spotLight.Range = FlashReach;
        element.ambientShots.AddRange(new PhotographerShots(set, photographer).All());
        set.MarkScare(element, faceHeight: 4, Paints.Moonlight);
        element.posPurrkinScare = hidingPlace;
        element.dollScaredPos = turntable.Mark("Doll, scared", 1.7f, 1.4f, -2.3f, 200);
        element.scarePOV = turntable.Gaze("Scare gaze", 0, 4.3f, -6.25f);
        element.monsterToDissolve = photographer.Object;
        element.itemHideouts.Add(set.Hideout(Garden.FlowerPot(), new Vector3(1.1f, 1, 1.1f), 4.5f, 11));
        element.itemHideouts.Add(set.Hideout(Garden.FlowerPot(), new Vector3(1.1f, 1, 1.1f), -10, -6));
        RideAlong(turntable, set.DollMark);
        set.Install(element, photographer);
    }

    /// <summary>A mark where the photographer stands to flash, turned to the hiding place.</summary>
    private static SceneObject Stand(SceneObject parent, string side, Vector3 at)
    {
        Vector3 toward = PhotographerShots.HidingPlace - at;
        float yaw = MathF.Atan2(toward.X, toward.Z) * 180 / MathF.PI;
        return parent.Mark("Photographer, " + side, at.X, at.Y, at.Z, yaw);
    }

    private static Vector3 FlashOf(SceneObject stand) =>
        stand.LocalPosition + stand.LocalRotation.Rotate(Photographer.FlashHeld);

    /// <summary>A mark for the flash, pointed at the post box and the hero behind it.</summary>
    private static SceneObject Aim(SceneObject parent, string side, Vector3 from)
    {
        SceneObject mark = parent.AddChild("Flash, " + side, from);
        mark.LocalRotation = Rotations.Look(new Vector3(0, 0.8f, -1.2f) - from);
        return mark;
    }

    /// <summary>A glow on the grass round the hero, where the flash did not find him.</summary>
    private static SceneObject Halo(SceneObject parent)
    {
        var glow = new Material
        {
            Lit = false,
            Blending = Blending.Additive,
            Fog = 0.4f,
        };
        SceneObject halo = parent.AddChild("Safe glow", PhotographerShots.HidingPlace + new Vector3(0, 0.05f, 0));
        halo.Show(Surfaces.Pool(2.6f, Paints.Lamplight.WithAlpha(0.55f)), glow);
        halo.AddChild("Ring", new Vector3(0, 0.02f, 0))
            .Show(Shape.Ring(1.9f, 0.035f).Scale(1, 0.15f, 1).Paint(Paints.Lamplight.WithAlpha(0.3f)), glow);
        halo.SetActive(false);
        return halo;
    }

    // The doll floats beside the hero, so she goes round with the turntable whenever it turns.
    private static void RideAlong(SceneObject turntable, SceneObject doll)
    {
        float turned = 0;
        turntable.Drive(
            (self, _) =>
            {
                float yaw = self.LocalEulerAngles.Y;
                float change = yaw - turned;
                turned = yaw;
                if (change == 0)
                    return;
                doll.LocalPosition = Rotations.Euler(0, change, 0).Rotate(doll.LocalPosition);
                doll.LocalEulerAngles += new Vector3(0, change, 0);
            }
        );
    }
}

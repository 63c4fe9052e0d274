/*
 * Builds the car's whole scene under a root object. Both template entries pass only a paint to the
 * shared Build, which lays the street, models the car on the set's wrapper and has CarShots make
 * the sequences. These go into one CarTriggerableElement, which is handed to Install once its
 * lights and hideouts are filled in.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The car monster with its street and its shots.</summary>
public static class CarTemplate
{
    [Template("carTriggerable")]
    public static void Build(SceneObject root) => Build(root, Paints.Berry);

    /// <summary>The second car down the street, in the alley of the car's level.</summary>
    [Template("cartealTriggerable")]
    public static void BuildTeal(SceneObject root) => Build(root, Paints.Teal);

    /// <summary>The same with the car in another colour, for a skin.</summary>
    public static void Build(SceneObject root, Color paint)
    {
        var set = new MonsterSet(root);
        Street.Build(set.Stage);
        Figure car = Car.Model(set.Wrapper, paint);
        // On the right road, about 22 up from the hero: atan(11 / 19) is 30 degrees, the same as
        // Street.RoadAngle. Shots that place the wrapper overwrite this.
        set.Wrapper.LocalPosition = new Vector3(11, 0, 19);
        var shots = new CarShots(set, car);
        var element = new CarTriggerableElement
        {
            carBody = car.Object,
            purrkinFirstPos = set.Marks.Mark("Hero's first place", 0, 0, 0, 180),
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            ambientWarnRightShot = shots.Warning("WarnRight", 1),
            ambientWarnLeftShot = shots.Warning("WarnLeft", -1),
            ambientDashShot = shots.Dash(),
            ambientScareShot = shots.Scare(),
            ambientShot1 = shots.Sleeping(),
            ambientShot2 = shots.Staring(),
            ambientShot3 = shots.Circling(),
            ambientShot4 = shots.Following(),
            ambientPurrkinAndDollShot = shots.Friends(),
            ambientIntroMoveToPurrkinShot = shots.Opening(),
        };
        element.carSpotLights.AddRange(Car.AddHeadlights(car));
        // Both bins stand clear of the roads. This one is about 4.2 from the left road's middle
        // line, against a half width of 3.6.
        element.itemHideouts.Add(set.Hideout(Street.Dustbin(), new Vector3(1.3f, 1.7f, 1.3f), -2.4f, 12.6f));
        element.itemHideouts.Add(set.Hideout(Street.Dustbin(), new Vector3(1.3f, 1.7f, 1.3f), 11.5f, 8.2f));
        set.Install(element, car);
    }
}

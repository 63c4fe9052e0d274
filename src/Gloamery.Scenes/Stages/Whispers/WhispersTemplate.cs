/*
 * Builds the stage under a root object and wires its parts into one WhispersTriggerableElement.
 * Build makes the set first, because the room, the figure, the marks and the shots are all made on
 * it. The points that WhispersShots names are used again for several marks, so moving one of them
 * there moves the mark made here too. Display makes a separate canvas whose screens, texts and
 * verdict plates start at alpha 0, so the picture is uncovered until something raises them.
 * Install comes last, when the element has its references and hideouts.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The counting thing with its box room, its shots, and what it shows over the picture: the countdown at the top,
/// the verdict on a strike below the door, and the flashes.
/// </summary>
public static class WhispersTemplate
{
    [Template("whispersTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        // The room comes back as its door, closed at the angle that the element itself defines, so
        // the built pose and the element's closed pose are one value.
        SceneObject door = BoxRoom.Build(set.Stage, WhispersTriggerableElement.DOOR_CLOSED_ANGLE);
        Figure whispers = Whispers.Model(set.Wrapper);
        Whispers.AddGlows(whispers);
        whispers.Object.LocalPosition = BoxRoom.Inside;
        // Half a turn about the vertical axis, so the figure faces the opposite way from an
        // unturned one.
        whispers.Object.LocalEulerAngles = new Vector3(0, 180, 0);
        SceneObject marks = set.Marks;
        // One WhispersShots makes the intro, counting and scare shots below, so the three work on
        // the same set and figure.
        var shots = new WhispersShots(set, whispers);
        var element = new WhispersTriggerableElement
        {
            display = Display(root),
            door = door,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            waitingBasePOV = marks.CameraBase(
                "Camera, waiting",
                WhispersShots.Waiting.X,
                WhispersShots.Waiting.Y,
                WhispersShots.Waiting.Z,
                36
            ),
            waitingPOV = marks.Gaze(
                "Gaze, at the door",
                WhispersShots.WaitingGaze.X,
                WhispersShots.WaitingGaze.Y,
                WhispersShots.WaitingGaze.Z
            ),
            adviceBasePOV = marks.CameraBase("Camera, advice", -3.5f, 2.8f, 5.4f, 38),
            advicePOV = marks.Gaze("Gaze, at the two of them", 0.4f, 1.6f, 0),
            purrkinInitialPos = marks.Mark("Hero's place", WhispersShots.Hero.X, 0, WhispersShots.Hero.Z),
            dollAdvicePos = marks.Mark("Doll, advising", -1.3f, 1.8f, 0.8f, 200),
            dollFirstPos = marks.Mark("Doll's first place", 1.5f, 1.9f, -0.3f, 200),
            ambientShotIntro = shots.Intro(),
            ambientShotPurrkinHorizontal = shots.Counting(),
            ambientShotScare = shots.Scare(),
            posPurrkinScare = marks.Mark("Hero, scared", WhispersShots.Scared.X, 0, WhispersShots.Scared.Z, 195),
            dollScaredPos = marks.Mark("Doll, scared", -1.5f, 1.3f, -0.6f, 170),
            posMonsterScare = marks.Mark("Thing, scaring", 0, 0, 3.4f, 180),
            baseCamScare = marks.Mark("Scare camera", -0.8f, 1.3f, -5.6f),
            scarePOV = marks.Gaze("Scare gaze", 0, 3, 1.5f),
            scareLight = set.Stage.Lamp(new Vector3(0, 0.5f, -1.5f), BoxRoom.Glow, 1.5f, 10),
        };
        // The initialiser above does not assign itemHideouts, so the element must already own the
        // list that these two blocks are added to.
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Paints.Lilac), new Vector3(0.9f, 0.9f, 0.9f), -5, 2.5f)
        );
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Paints.Rose), new Vector3(0.9f, 0.9f, 0.9f), 7.5f, 1.5f)
        );
        // Keep this after the hideouts are added: the element is handed over complete, together
        // with the figure.
        set.Install(element, whispers);
    }

    private static WhispersDisplay Display(SceneObject root)
    {
        var canvas = root.AddChild("Counting").AsCanvas(Layer.Display);
        // The doll's strike is lamplight, not a white-out.
        var white = canvas.Solid(Paints.Lamplight.WithAlpha(0));
        // Full colour with alpha 0: a fade need only raise the alpha.
        var black = canvas.Solid(Color.Black.WithAlpha(0));
        var count = canvas.Area("Count").Pinned(Anchor.Top, 0, 150);
        var result = canvas.Area("Result").Pinned(Anchor.Center, 0, -40);
        var ok = result.Area("Ok").Padded(new Insets(40, 16)).Painted(Palette.Paper, Papers.Round, Palette.Ink, 4).Rect;
        var perfect = result
            .Area("Perfect")
            .Padded(new Insets(40, 16))
            .Painted(Palette.Amber, Papers.Round, Palette.Ink, 4)
            .Rect;
        // The plates are hidden through their groups, so the paper, the border and the label added
        // below need no transparent tint of their own, unlike the banners.
        ok.Group().Alpha = perfect.Group().Alpha = 0;
        // The banners and labels get null for their text, as the words come later. countText and
        // countTextHelp share the Count area, the amber one at 170 against 150, so both stand in
        // the same place.
        return root.Add(
            new WhispersDisplay
            {
                whiteScreen = white,
                blackFadeScreen = black,
                countText = count.Banner(null, 150).Tinted(Palette.Paper.WithAlpha(0)),
                countTextHelp = count.Banner(null, 170).Tinted(Palette.Amber.WithAlpha(0)),
                tooLateEarlyText = canvas
                    .Area("Advice")
                    .Pinned(Anchor.Bottom, 0, 120)
                    .Banner(null, TextSize.Heading * 1.4f)
                    .Tinted(Palette.Paper.WithAlpha(0)),
                okAccuracyText = ok.Label(null, TextSize.Heading),
                perfectAccuracyText = perfect.Label(null, TextSize.Heading),
                noteAccuracyOkResult = ok.Group(),
                noteAccuracyPerfectResult = perfect.Group(),
            }
        );
    }
}

using Gloamery.Scenes.Characters;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Purrkin sitting up in bed and the doll floating over his shoulder, both keeping time with the menu's music. The room makes
/// them in their first skins; the menu puts in their place the models it makes from the chosen skins' templates.
/// </summary>
public sealed class BedroomWardrobe : Component
{
    private ThemeBeatPose? hero;
    private ThemeBeatPose? doll;

    /// <summary>Where Purrkin sits up in bed, whatever he wears.</summary>
    public required SceneObject HeroPlace { get; init; }

    /// <summary>Where the doll floats over his shoulder.</summary>
    public required SceneObject DollPlace { get; init; }

    /// <summary>Lights the two of them while the wardrobe is open; off otherwise.</summary>
    public required Light FittingLight { get; init; }

    public required MenuThemeClock Clock { get; init; }

    public required Func<PurrkinLook, ThemeBeatPose> dressHero { get; init; }

    public required Func<DollLook, ThemeBeatPose> dressDoll { get; init; }

    /// <summary>Runs once the room is in the world: the menu shows its models of the two from there.</summary>
    public Action? onStart { get; set; }

    public ThemeBeatPose Hero => hero ??= dressHero(new PurrkinLook());

    public ThemeBeatPose Doll => doll ??= dressDoll(new DollLook());

    public string HeroSkin { get; private set; } = PlayerData0.DefaultPurrkinSkin;

    public string DollSkin { get; private set; } = PlayerData0.DefaultDollSkin;

    /// <summary>Sits a model of Purrkin in bed, in the pose the figure there had, and lets that figure go.</summary>
    public void PoseHero(TriggerableElement model, string skin)
    {
        var state = hero?.State ?? PurrkinTriggerableElement.Animation.Sitting;
        hero?.Object.Destroy();
        hero = Keep(model, ((PurrkinTriggerableElement)model).GetPurrkinAnimator(), state, bars: 2, breath: 0.03f);
        HeroSkin = skin;
    }

    /// <summary>Floats a model of the doll over his shoulder, her lantern lighting the bed, and lets the figure there go.</summary>
    public void PoseDoll(TriggerableElement model, string skin)
    {
        var state = doll?.State ?? "Float";
        doll?.Object.Destroy();
        var figure = (DollTriggerable)model;
        doll = Keep(model, figure.GetAnimator(), state, bars: 1, breath: 0.05f);
        Lantern(figure, Skins.DollLookOf(skin).Light);
        DollSkin = skin;
    }

    /// <summary>The doll's lantern in the room: brighter and wider than in a level, with a soft glow round it.</summary>
    private static void Lantern(DollTriggerable doll, Color light)
    {
        (doll.light.Intensity, doll.light.Range) = (2.6f, 9);
        doll.flare.Object.Parent!.AddChild("Halo", new Vector3(0, -0.2f, 0))
            .Add(
                new Flare
                {
                    Color = light.WithAlpha(0.45f),
                    Size = 2,
                    Material = doll.flare.Material,
                }
            );
    }

    protected override void OnStart() => onStart?.Invoke();

    private ThemeBeatPose Keep(TriggerableElement model, Animator animator, string state, int bars, float breath)
    {
        model.Object.Add(new ThemeBreath { Clock = Clock, Amount = breath });
        return model.Object.Add(
            new ThemeBeatPose
            {
                Clock = Clock,
                Animator = animator,
                State = state,
                Bars = bars,
            }
        );
    }
}

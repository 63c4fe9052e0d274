using Gloamery.Scenes.Characters;

namespace Gloamery.Scenes.Stages;

/// <summary>Dresses Purrkin and the doll in the room in their chosen skins, making each figure anew only when it changes.</summary>
public sealed class BedroomWardrobe : Component
{
    private ThemeBeatPose? hero;
    private ThemeBeatPose? doll;

    /// <summary>Where Purrkin sits up in bed, whatever he wears.</summary>
    public required SceneObject HeroPlace { get; init; }

    /// <summary>Where the doll floats beside him.</summary>
    public required SceneObject DollPlace { get; init; }

    /// <summary>Lights the two of them while the wardrobe is open; off otherwise.</summary>
    public required Light FittingLight { get; init; }

    public required Func<PurrkinLook, ThemeBeatPose> dressHero { get; init; }

    public required Func<DollLook, ThemeBeatPose> dressDoll { get; init; }

    public ThemeBeatPose Hero => hero ??= dressHero(new PurrkinLook());

    public ThemeBeatPose Doll => doll ??= dressDoll(new DollLook());

    public string HeroSkin { get; private set; } = PlayerData0.DefaultPurrkinSkin;

    public string DollSkin { get; private set; } = PlayerData0.DefaultDollSkin;

    public void Wear(string heroSkin, string dollSkin)
    {
        if (heroSkin != HeroSkin)
        {
            var state = Hero.State;
            Hero.Object.Destroy();
            hero = dressHero(Skins.PurrkinLookOf(heroSkin));
            (hero.State, HeroSkin) = (state, heroSkin);
        }
        if (dollSkin != DollSkin)
        {
            var state = Doll.State;
            Doll.Object.Destroy();
            doll = dressDoll(Skins.DollLookOf(dollSkin));
            (doll.State, DollSkin) = (state, dollSkin);
        }
        Managers.Find<RenderManager>()?.ReApplyShaderToAllRendersOnScene();
    }
}

namespace Gloamery.Scenes.Stages;

/// <summary>What the menu needs of the bedroom.</summary>
/// <param name="MainView">
/// The whole room, for the first page: the cards stand in its quiet middle, with the bed and the toys by the night
/// light to their left.
/// </param>
/// <param name="LevelsView">The window and the moon, for the pages that choose a level.</param>
/// <param name="BedView">Purrkin and the doll up close on the left, for the page of the picture's settings.</param>
/// <param name="PageView">
/// The room turned toward the window, with the bed at the far left: the pages that stand their cards in the middle
/// leave the two of them in sight beside the cards, from 4:3 to 21:9.
/// </param>
/// <param name="Monsters">The monsters of the chapters as toys about the room, hidden until the menu shows them.</param>
/// <param name="Wardrobe">Purrkin and the doll, in the skins that the menu chooses.</param>
/// <remarks>The views are cameras that are copied, never drawn.</remarks>
public sealed record BedroomSet(
    Camera MainView,
    Camera LevelsView,
    Camera BedView,
    Camera PageView,
    BedroomMonsters Monsters,
    BedroomWardrobe Wardrobe
)
{
    /// <summary>Purrkin's pose in bed, which a cutscene may change.</summary>
    public ThemeBeatPose Hero => Wardrobe.Hero;

    /// <summary>The doll's pose over his shoulder.</summary>
    public ThemeBeatPose Doll => Wardrobe.Doll;
}

/// <summary>The toy of each chapter's monster.</summary>
public sealed record BedroomMonsters(
    SceneObject Pigeon,
    SceneObject Car,
    SceneObject Photographer,
    SceneObject Police,
    SceneObject Carer,
    SceneObject Nurse,
    SceneObject Clown
);

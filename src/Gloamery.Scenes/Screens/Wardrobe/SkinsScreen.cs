using Gloamery.Scenes.Characters;

namespace Gloamery.Scenes.Screens;

/// <summary>The wardrobe, on the right of the room, so that Purrkin and the doll show what they wear on the left.</summary>
public static class SkinsScreen
{
    public static UISkinsPanelCtrl Build(UIManager ui)
    {
        var page = ui.Page("SkinsPanel", "skins.title");
        var row = page.Body.Row(Space.Large).Growing();
        row.Spacer();
        var (purrkinList, purrkinName, purrkinDescription) = Wardrobe(row, "skins.purrkin");
        var (dollList, dollName, dollDescription) = Wardrobe(row, "skins.doll");
        return page.Attach(
            new UISkinsPanelCtrl
            {
                skinButtonTemplate = Templates.Of(SkinButton),
                purrkinSkinButtonsContainer = purrkinList,
                dollSkinButtonsContainer = dollList,
                purrkinSkinNameText = purrkinName,
                purrkinSkinDescText = purrkinDescription,
                dollSkinNameText = dollName,
                dollSkinDescText = dollDescription,
                coloursOf = ColoursOf,
            }
        );
    }

    /// <summary>The fur, the clothes and the eyes or the lamp of a skin.</summary>
    public static IReadOnlyList<Color> ColoursOf(string skinId) =>
        UISkinsPanelCtrl.IsPurrkinSkin(skinId)
            ? Skins.PurrkinLookOf(skinId) is var hero
                ? [hero.Fur, hero.Pyjamas, hero.Iris]
                : []
            : Skins.DollLookOf(skinId) is var doll
                ? [doll.Cloth, doll.Dress, doll.Light]
                : [];

    private static (SceneObject List, UIText Name, UIText Description) Wardrobe(UIRect row, string titleKey)
    {
        var card = row.Card(Space.Small).Sized(560, null);
        card.Heading(titleKey);
        var name = card.Text().With(text => text.Bold = true);
        var description = card.Caption().Sized(null, 110).FromTop();
        card.Divider();
        var list = card.List(Space.Small);
        return (list.Content.Object, name, description);
    }

    private static UISkinButtonCtrl SkinButton(UIRect parent)
    {
        var button = parent.BlankButton(20, depth: 0).AtLeast(0, Buttons.Height);
        var face = button.Face().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Small, 10));
        var swatches = Enumerable
            .Range(0, 3)
            .Select(_ => face.Area("Swatch").Sized(40).Painted(Color.White, Papers.Round, Palette.Ink, 3))
            .ToList<UIGraphic>();
        var words = face.Column(2).Growing();
        var label = words.Text().With(text => text.Bold = true);
        var requirement = words.Caption();
        var worn = face.Area("Worn").Sized(52).Painted(Palette.Mint, Papers.Round, Palette.Ink, 3);
        worn.Rect.Icon(Icons.Check, 32);
        button.Showing(null, label);
        return button.Object.Add(
            new UISkinButtonCtrl
            {
                button = button,
                minihead = worn.Object,
                swatches = swatches,
                requirementText = requirement,
            }
        );
    }
}

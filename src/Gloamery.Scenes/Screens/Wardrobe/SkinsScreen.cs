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
            }
        );
    }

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

    /// <summary>
    /// A skin's name on a line of its own, over its picture and what it still asks for, one thing a line. While it is
    /// worn, its wearer's head sits on the picture's corner like a sticker.
    /// </summary>
    private static UISkinButtonCtrl SkinButton(UIRect parent)
    {
        var button = parent.BlankButton(20, depth: 0).AtLeast(0, Buttons.Height);
        var face = button.Face().AsColumn(Space.Tiny).Padded(new Insets(Space.Small, 8));
        var label = face.Text().With(text => text.Bold = true);
        var row = face.Row(Space.Small);
        var picture = row.Image(null, 96);
        // A locked skin's silhouette stays black on its dimmed button: the picture's own alpha makes up for the
        // button's half, and is clamped to whole on a button that is not dimmed.
        picture.Group().Alpha = 2;
        var requirement = row.Caption().Growing();
        var worn = picture.Object.Rect().Image(null, 40).Named("Worn").Pinned(Anchor.BottomRight, -24, -6);
        button.Showing(null, label);
        return button.Object.Add(
            new UISkinButtonCtrl
            {
                button = button,
                iconImage = picture,
                minihead = worn,
                purrkinMiniheadSprite = Pictures.Get("awake"),
                dollMiniheadSprite = Pictures.Doll,
                requirementText = requirement,
            }
        );
    }
}

/*
 * Builds three linked pages, from the innermost outwards: the article's detail, the list of
 * articles, then the hub with its three sections. The hub holds the list and the list holds the
 * detail, so each is made before the page that needs it. The detail also points back to the hub,
 * and that link can only be set once the hub exists. Build returns the hub and leaves the detail
 * on the UIManager as well.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The store's three pages: its sections, the articles of one section, and one article with its price.</summary>
public static class StoreScreens
{
    public static UIStorePanelCtrl Build(UIManager ui)
    {
        // Detail comes first because Items takes it as an argument, and the hub in turn takes
        // items.
        var detail = Detail(ui);
        ui.storeItemDetailPanelCtrl = detail;
        var items = Items(ui, detail);

        var page = ui.Page("StorePanel", "store.title");
        var tiles = page.Body.Area().Growing().Row(Space.Large, 0.5f).At(Anchor.Center);
        var skins = tiles.Tile("store.skins", Pictures.Get("doll_portrait"), 380, 440);
        var levels = tiles.Tile("store.levels", Pictures.Get("moon"), 380, 440);
        var memories = tiles.Tile("store.memories", Pictures.Get("star"), 380, 440);
        var lives = page.Footer.Button("lives.modal.title", Icons.Heart);
        var history = page.Footer.Button("store.transactions.title", Icons.Book);
        var hub = page.Attach(
            new UIStorePanelCtrl
            {
                pendingSkinBubble = skins.Object.Rect().Bubble(),
                pendingLevelBubble = levels.Object.Rect().Bubble(),
                pendingCutsceneBubble = memories.Object.Rect().Bubble(),
                storeItemsPanelCtrl = items,
                livesButton = lives.Object,
            }
        );
        // Closes the circle: the detail was built before the hub, so this field cannot be filled
        // in its own initializer.
        detail.storePanelCtrl = hub;
        skins.Does(hub.DisplaySkinItems);
        levels.Does(hub.DisplayLevelItems);
        memories.Does(hub.DisplayMemoryItems);
        lives.Does(hub.ShowLivesModal);
        history.Does(hub.ShowTransactionsHistory);
        return hub;
    }

    private static UIStoreItemsPanelCtrl Items(UIManager ui, UIStoreItemDetailPanelCtrl detail)
    {
        var page = ui.Page("StoreItemsPanel", "store.title").Widened();
        var empty = page.Body.Text("store.nothingForSale").Centered().Hidden();
        // A kind with few articles, as the levels and the memories are, shows them in the middle of the page.
        var shelf = page.Body.Shelf(justify: 0.5f);
        // Negative side margins cancel the page's own, so the shelf runs wider than the rest of
        // the body: by twice Page.Side in all.
        shelf.Frame.Margined(new Insets(-Page.Side, 0, -Page.Side, 0));
        return page.Attach(
            new UIStoreItemsPanelCtrl
            {
                detailPanel = detail,
                itemButtonTemplate = Templates.Of(ItemButton),
                itemButtonsContainer = shelf.Content.Object,
                scrollbar = shelf.Bar,
                notUnlockedItemSprite = Pictures.Get("cloud_empty"),
                emptyText = empty.Object,
            }
        );
    }

    /// <summary>
    /// The recipe for one article's tile, passed to Templates.Of. Name and picture are null here
    /// because they differ from article to article; the controller gets both components to fill.
    /// </summary>
    private static UIStoreItemButton ItemButton(UIRect parent)
    {
        var tile = parent.Tile(null, null, 380, 460);
        // The icon's parent is used so that pills and ribbons become siblings of the picture,
        // which the ordering of the ribbons below relies on.
        var face = tile.iconImage!.Object.Parent!.Rect();
        var price = face.Pill().Named("Price").Pinned(Anchor.TopLeft, -Space.Small, -Space.Small);
        price.Image(Pictures.Get("notes_in_wallet"), 44);
        var priceText = price.Label();
        // Pinned to the same corner with the same offsets as the price, so the two would overlap
        // if shown together. It starts hidden.
        var sold = face.Pill().Named("Sold").Pinned(Anchor.TopLeft, -Space.Small, -Space.Small).Hidden();
        sold.Icon(Icons.Check, 40).Tinted(Palette.Mint);
        sold.Label("store.sold");
        // The ribbon of the article's kind lies between its picture and its name, so that the picture shows whole.
        SceneObject Belt(string key)
        {
            var belt = face.Pill().Named(key).Hidden();
            // Each ribbon is put directly after the picture and pushes the earlier ones on. With
            // the picture at 0, the skin's goes to 1, then the level's takes 1 and the skin's
            // moves to 2, and so on. All three start hidden.
            belt.Object.SiblingIndex = tile.iconImage.Object.SiblingIndex + 1;
            belt.Caption(key);
            return belt.Object;
        }
        return tile.Object.Add(
            new UIStoreItemButton
            {
                button = tile,
                priceText = priceText,
                itemNameText = tile.uITextLocale!.Object.Get<UIText>(),
                iconImage = tile.iconImage!,
                soldLabel = sold.Object,
                notificationBubbleCtrl = tile.Object.Rect().Bubble(),
                skinBelt = Belt("store.skin"),
                levelBelt = Belt("store.level"),
                memoryBelt = Belt("store.memory"),
                memoryItemSprite = Pictures.Get("star"),
            }
        );
    }

    private static UIStoreItemDetailPanelCtrl Detail(UIManager ui)
    {
        // The page has no title key; its title text is handed to the panel as titleText instead,
        // along with the page's back button.
        var page = ui.Page("StoreItemDetailPanel", null);
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var pictureCard = row.Card().Sized(700, 640);
        var picture = pictureCard.Image(null).Growing();
        var info = row.Card().Sized(760, 640);
        var description = info.Text().FromTop().Growing();
        var price = info.Heading().Centered();
        var buy = info.Button("store.purchaseAction", Icons.Bag).Main();
        var panel = page.Attach(
            new UIStoreItemDetailPanelCtrl
            {
                titleText = page.Title,
                descriptionText = description,
                priceText = price,
                itemImage = picture,
                purchaseButton = buy,
                backButton = page.BackButton.Object,
            }
        );
        buy.Does(panel.PurchaseItem);
        return panel;
    }
}

namespace Gloamery.Scenes.Screens;

/// <summary>The UI that every scene has: the facade, the generic modals, the spinner and the cursor.</summary>
public static class CommonScreens
{
    /// <summary>Adds the facade under a scene's managers.</summary>
    public static UIManager Build(SceneObject managers)
    {
        var ui = managers.AddChild(nameof(UIManager)).Add<UIManager>();
        ui.inputActionSpritesAtlas = ControlIcons.Find;
        ui.levelAndBadgesSpritesAtlas = FindLevelOrBadge;
        ui.monsterAttackActionIcon = Pictures.Star;
        MessageModals.Build(ui);
        RewardModals.Build(ui);
        SupplyModals.Build(ui);
        ui.loadingSpinner = LoadingSpinner(ui.Canvas(Layer.Waiting).Area("LoadingSpinner"));
        ui.progressBarCtrl = LoadingProgress(ui.Canvas(Layer.Waiting));
        ui.totalNotesPanel = Wallet(ui.Canvas(Layer.Status));
        ui.cursor = Cursor(ui.Canvas(Layer.Cursor));
        return ui;
    }

    /// <summary>A level without a picture of that name is shown by its large picture.</summary>
    private static Sprite? FindLevelOrBadge(string name) =>
        Pictures.Find(name)
        ?? Bundled.FindSprite(name)
        ?? Managers.Find<ResourceManager>()?.GetLevelInfoData(name)?.FullImage;

    private static UILoadingSpinnerCtrl LoadingSpinner(UIRect root)
    {
        var background = root.Scrim().Group();
        var container = root.Area().Sized(220);
        container.Spinner(220);
        container.Image(Pictures.Moon, 100);
        return root.Hidden()
            .Object.Add(new UILoadingSpinnerCtrl { background = background, container = container.Object });
    }

    /// <summary>
    /// In the free corner of the title row, where no page of the custom levels has a card or a button, so that the
    /// bar can stay up while the player moves among them.
    /// </summary>
    private static UIProgressBarCtrl LoadingProgress(UIRect canvas)
    {
        var corner = canvas.Area("Download").At(Anchor.TopRight, 64, 44);
        var pill = corner.Pill().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Medium, Space.Small));
        pill.Icon(Icons.Download, 44);
        var bar = pill.Area().Sized(240, null).ProgressBar();
        // As wide as "99%", so that the pill keeps its size as the count goes up.
        var count = pill.Label(null, TextSize.Caption).Sized(96, null).AlignedRight();
        return corner.Object.Add(
            new UIProgressBarCtrl
            {
                canvasGroup = corner.Group(),
                progressText = count,
                completedImage = bar,
            }
        );
    }

    private static UITotalNotesPanelCtrl Wallet(UIRect canvas)
    {
        var corner = canvas.Area("Wallet").At(Anchor.TopRight, 64, 44).Hidden();
        return corner.Object.Add(new UITotalNotesPanelCtrl { notesText = corner.Counter(Pictures.Wallet) });
    }

    private static ScreenVirtualCursorCtrl Cursor(UIRect canvas)
    {
        // The picture hangs below and right of the point, so that it leaves a button's label readable.
        var point = canvas.Area("Cursor").At(Anchor.Center).Sized(0);
        var paw = point.Image(Pictures.Get("cursor"), 64).Moved(26, -28);
        return point.Object.Add(new ScreenVirtualCursorCtrl { cursorTransform = point, cursorImage = paw });
    }
}

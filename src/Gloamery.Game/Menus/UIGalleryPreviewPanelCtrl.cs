namespace Gloamery.Game.Menus;

/// <summary>
/// One gallery item up close. A song plays on its turning record, with play, stop and skips; a figurine stands on the
/// stand, where the player turns it, zooms and moves the view about it. While a figurine is shown the input is the
/// gallery's; back gives the menu's input back.
/// </summary>
public sealed class UIGalleryPreviewPanelCtrl : UIPanelCtrl
{
    public const float MOVEMENT_RANGE = 6;
    public const float CAMERA_MOVE_SPEED = 3;
    public const float CAMERA_ROTATE_SPEED = 0.5f;
    public const float UNZOOMED_FIELD_OF_VIEW = 85;
    public const float ZOOMED_FIELD_OF_VIEW = 15;

    /// <summary>The height of a figurine's middle above its stand, which the view turns to as it comes nearer.</summary>
    private const float FigurineMiddle = 1.6f;

    /// <summary>How far the view rises for the whole travel of the vertical bar.</summary>
    private const float ScrollbarRise = 5;

    /// <summary>Counts the loads, so that one overtaken by another, or by back, makes nothing.</summary>
    private int contentRequest;

    private bool listening;
    private bool lensEffectsBefore;
    private Vector3 originalCamPos;
    private Quaternion originalCamRot;

    public required UIImage fullImage { get; init; }

    public required UIText itemTitleText { get; init; }

    /// <summary>What a song is about, among the song's controls; a figurine speaks for itself.</summary>
    public UIText? descriptionText { get; init; }

    /// <summary>Where the item's content stands.</summary>
    public required SceneObject contentPos { get; init; }

    public required SceneObject songPreviewLayout { get; init; }

    public required SceneObject figurinePreviewLayout { get; init; }

    /// <summary>Tells the figurine's controls for the device in use.</summary>
    public required UIText controlsLegendText { get; init; }

    public required UISectionButtonCtrl songStopButton { get; init; }

    public required UISectionButtonCtrl songPauseResumeButton { get; init; }

    public required SceneObject backButton { get; init; }

    /// <summary>The bar beside a figurine that raises and lowers the view; it starts at the bottom for each item.</summary>
    public UIScrollBar? verticalScrollbar { get; init; }

    /// <summary>The play and pause pictures of the song's main button; set by the scene.</summary>
    public (Sprite Play, Sprite Pause)? songButtonIcons { get; init; }

    /// <summary>Loads an item's content; by default from its bundle, in place of the item before.</summary>
    public Func<string, Task<Template>> contentLoader { get; set; } =
        id => Managers.resourceManager.GetGalleryItemContent(id);

    public GalleryUIInfoData? itemUIData { get; private set; }

    public GalleryItemCtrl? instantiatedItem { get; private set; }

    public float minCamX { get; private set; }
    public float maxCamX { get; private set; }
    public float minCamY { get; private set; }
    public float maxCamY { get; private set; }

    /// <summary>In turns: 1 is a whole turn.</summary>
    public float targetRotation { get; private set; }

    /// <summary>From 0, the whole figurine, to 1, as near as the view goes.</summary>
    public float targetZoom { get; private set; }

    private Camera View => panelCamera ?? throw new InvalidOperationException("The gallery preview has no camera.");

    private bool IsFigurine => itemUIData?.GetTypeOfItem() == GalleryItemCtrl.TypeOfItem.Figurine;

    public override void executePanel(float deltaTime)
    {
        base.executePanel(deltaTime);
        if (IsOpen())
            TitleLight.Shine(itemTitleText, Object);
    }

    public override void open(object? parameter)
    {
        // Coming back from a modal keeps the item that is shown.
        if (parameter is not GalleryUIInfoData item)
        {
            base.open(parameter);
            return;
        }
        base.open(parameter);
        originalCamPos = View.Object.Position;
        originalCamRot = View.Object.Rotation;
        itemUIData = item;
        controlsLegendText.Text = LocalizationManager.GetStringInputMode("gallery", "figurineCameraControls");
        songPreviewLayout.SetActive(false);
        figurinePreviewLayout.SetActive(false);
        LoadContent(item).Forget();
        itemTitleText.Text = item.TranslatedNameProtected;
        descriptionText?.Text = IsFigurine ? "" : item.TranslatedDescription;
        fullImage.Sprite = item.FullImage;
        // A figurine is there to be seen in the round: its picture would only repeat it.
        fullImage.Object.SetActive(item.FullImage is not null && !IsFigurine);
        ShowSongState(playing: false);
        // A computer has no back key on the screen otherwise; every device may leave by it.
        backButton.SetActive(true);
        if (IsFigurine)
        {
            Managers.uIManager.ForceHideCursor();
            (minCamX, maxCamX) = (originalCamPos.X - MOVEMENT_RANGE, originalCamPos.X + MOVEMENT_RANGE);
            (minCamY, maxCamY) = (originalCamPos.Y - MOVEMENT_RANGE, originalCamPos.Y + MOVEMENT_RANGE);
            verticalScrollbar?.Value = 0;
            Listen(true);
            Managers.inputManager.SetActionMapping(InputManager.ActionMapping.Gallery);
            var lens = Managers.mainMenuManager.mainCamera.cam;
            lensEffectsBefore = lens.LensEffects;
            lens.LensEffects = lensEffectsBefore && Managers.renderManager.getCurrentImageQuality() != 0;
        }
        songStopButton.disable();
        lastFocusCursor = IsFigurine ? backButton : songPauseResumeButton.Object;
        // Only a figurine is zoomed; a song's record is always seen whole.
        View.FieldOfView = FieldOfView(IsFigurine ? targetZoom : 0);
    }

    /// <summary>However the page is left, it takes its item and the gallery's input with it.</summary>
    public override void close()
    {
        Leave();
        base.close();
    }

    public void DoMove(float x, float y)
    {
        var eye = View.Object;
        var moved = new Vector3(eye.Position.X - x, eye.Position.Y + y, eye.Position.Z);
        if (moved.X > minCamX && moved.X < maxCamX && moved.Y > minCamY && moved.Y < maxCamY)
            eye.Position = moved;
    }

    public void DoRotate(float delta)
    {
        targetRotation += delta;
        // Unturned, a figurine looks at the view.
        instantiatedItem?.Object.Rotation = Rotations.Around(Vector3.UnitY, 180 + targetRotation * 360);
    }

    public void DoZoom(float delta)
    {
        targetZoom = Scalar.Clamp01(targetZoom + delta);
        View.FieldOfView = FieldOfView(targetZoom);
        // Whole, the figurine stands clear of the page's card; nearer, the view turns to it so it stays in sight.
        var eye = View.Object;
        var facing = Rotations.Look(contentPos.Position + Vector3.UnitY * FigurineMiddle - eye.Position);
        eye.Rotation = Quaternion.Slerp(originalCamRot, facing, targetZoom);
    }

    public static float FieldOfView(float zoom) =>
        (1 - zoom) * (UNZOOMED_FIELD_OF_VIEW - ZOOMED_FIELD_OF_VIEW) + ZOOMED_FIELD_OF_VIEW;

    public void OnMoveVerticallyScrollbarChange(float value) =>
        View.Object.Position = originalCamPos + Vector3.UnitY * value * ScrollbarRise;

    public void SongPlayFromUI()
    {
        if (instantiatedItem is not SongGalleryItemCtrl song)
            return;
        song.PlayPause();
        songStopButton.enable();
        ShowSongState(song.IsPlaying);
    }

    public void SongStopFromUI()
    {
        if (instantiatedItem is not SongGalleryItemCtrl song)
            return;
        song.Stop();
        songStopButton.disable();
        ShowSongState(playing: false);
        Managers.uIManager.SetSelectedObject(this, songPauseResumeButton.Object);
    }

    public void SongForwardFromUI() => (instantiatedItem as SongGalleryItemCtrl)?.Forward();

    public void SongRewindFromUI() => (instantiatedItem as SongGalleryItemCtrl)?.Rewind();

    public void OnGalleryMove(Vector2 move) =>
        DoMove(move.X * Time.Delta * CAMERA_MOVE_SPEED, move.Y * Time.Delta * CAMERA_MOVE_SPEED);

    public void OnGalleryRotate(float value) => DoRotate(Time.Delta * value * CAMERA_ROTATE_SPEED);

    public void OnGalleryZoom(float value) => DoZoom(Time.Delta * value);

    public void OnGalleryBack() => GoBack();

    protected override void OnDestroy()
    {
        Listen(false);
        base.OnDestroy();
    }

    private async Task LoadContent(GalleryUIInfoData item)
    {
        var request = ++contentRequest;
        var template = await contentLoader(item.Id);
        // A later item, or back, has taken the stand since: nothing is made, so nothing is left behind.
        if (request != contentRequest)
            return;
        var content = template.Instantiate(contentPos);
        Managers.renderManager.ReApplyShaderToProvided(content);
        (content.LocalPosition, content.LocalRotation, content.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        instantiatedItem = content.Find<GalleryItemCtrl>() ?? content.Add<FigurineGalleryItemCtrl>();
        if (instantiatedItem.GetItemType() == GalleryItemCtrl.TypeOfItem.Song)
        {
            Managers.musicManager.MuteSecondaryMainMenuMusic();
            songPreviewLayout.SetActive(true);
            Managers.uIManager.SetSelectedObject(this, songPauseResumeButton.Object);
        }
        else
        {
            figurinePreviewLayout.SetActive(true);
            Managers.renderManager.SetDissolveAmount(content, 0);
            DoRotate(0);
        }
        if (content.FindBelow<Camera>() is { } own)
            View.Object.SetPose(own.Object);
    }

    private void Leave()
    {
        contentRequest++;
        if (IsFigurine && listening)
        {
            Listen(false);
            Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
            Managers.mainMenuManager.mainCamera.cam.LensEffects = lensEffectsBefore;
        }
        if (instantiatedItem is { } shown)
        {
            if (shown is SongGalleryItemCtrl song)
            {
                song.Stop();
                Managers.musicManager.UnmuteSecondaryMainMenuMusic();
            }
            shown.Object.Destroy();
            instantiatedItem = null;
        }
        if (itemUIData is { } item)
            Managers.resourceManager.UnloadBundle(item.Id);
        View.Object.SetPose(originalCamPos, originalCamRot);
    }

    private void ShowSongState(bool playing)
    {
        if (songButtonIcons is { } icons)
            songPauseResumeButton.SetIcon(playing ? icons.Pause : icons.Play);
    }

    private void Listen(bool on)
    {
        if (on == listening)
            return;
        listening = on;
        var input = Managers.Find<InputManager>();
        if (input is null)
            return;
        if (on)
        {
            input.OnGalleryMove += OnGalleryMove;
            input.OnGalleryRotate += OnGalleryRotate;
            input.OnGalleryZoom += OnGalleryZoom;
            input.OnGalleryBack += OnGalleryBack;
        }
        else
        {
            input.OnGalleryMove -= OnGalleryMove;
            input.OnGalleryRotate -= OnGalleryRotate;
            input.OnGalleryZoom -= OnGalleryZoom;
            input.OnGalleryBack -= OnGalleryBack;
        }
    }
}

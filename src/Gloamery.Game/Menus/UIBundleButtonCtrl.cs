namespace Gloamery.Game.Menus;

/// <summary>
/// A bundle in a row of bundles. A locked one shows what it still asks for; an unlocked one is covered by a stone
/// that the player breaks with a few taps, and only then opens.
/// </summary>
public class UIBundleButtonCtrl : UIElementCtrl
{
    public const float STONE_BREAK_1 = 0.75f;
    public const float STONE_BREAK_2 = 0.4f;
    public const float ZOOM_DURATION_IN_SEC = 0.5f;

    private UIManager? listeningTo;

    public event Action<UIBundleButtonCtrl>? OnOpenBundleButtonDetail;

    /// <summary>
    /// The pieces of a bundle's tile: its button, whose moving part grows to open the bundle; the framed window of an
    /// open bundle, with what shows in it once the stone is broken (the picture), and what shows over the tile then;
    /// the frame's border, and the clouds gathered along the window's edge while the stone is there; its lock; the
    /// three stages of the stone (which crack further as it is tapped) in their group, with the opening of the cracked
    /// ones and the picture seen through it; the glow that loops behind a stone waiting to be broken; the shine that
    /// flashes when the stone breaks; the container whose children are the capsules of the unmet requirements; and the
    /// debris that one tap knocks off the stone.
    /// </summary>
    public sealed record TileParts(
        UISectionButtonCtrl Button,
        SceneObject Frame,
        SceneObject Unlocked,
        SceneObject Available,
        UIImage Miniature,
        UIBox Border,
        UIImage CloudBorder,
        SceneObject Lock,
        SceneObject Stones,
        SceneObject Stone1,
        SceneObject Stone2,
        SceneObject Stone3,
        SceneObject StoneMiniatureMask,
        UIImage StoneMiniature,
        SequencePlayer Glow,
        UIImage Shine,
        SceneObject Requirements,
        Template Debris
    );

    /// <summary>The colour of a stone's border and of its debris, unless the bundle's kind has its own.</summary>
    public static readonly Color DefaultCloudColor = new(0.426f, 0.299f, 0.5f, 1);

    public required TileParts tile { get; init; }

    public UISectionButtonCtrl button => tile.Button;
    public UIImage miniatureImage => tile.Miniature;
    public SceneObject unlockedContainer => tile.Unlocked;
    public SceneObject availableLevelGroup => tile.Available;
    public SceneObject stoneMiniatureMask => tile.StoneMiniatureMask;
    public UIImage stoneMiniatureImage => tile.StoneMiniature;
    public UIBox borderColorImage => tile.Border;
    public UIImage cloudBorderImage => tile.CloudBorder;
    public SceneObject lockImage => tile.Lock;
    public SceneObject stoneGroup => tile.Stones;
    public SceneObject stone1 => tile.Stone1;
    public SceneObject stone2 => tile.Stone2;
    public SceneObject stone3 => tile.Stone3;
    public SequencePlayer glowAnimationContainer => tile.Glow;
    public UIImage brokenShine => tile.Shine;
    public SceneObject requirementsContainer => tile.Requirements;
    public Template breakParticlesEffect => tile.Debris;

    public ushort tapsToBreakStone { get; init; } = 12;

    /// <summary>The size an opened tile grows to, given in canvas units; from its data on, what it adds to the tile.</summary>
    public Vector2 zoomedSizeIncrement { get; private set; } = new(2006.8f, 1689.6f);

    /// <summary>The size of the tile at rest, taken with its data.</summary>
    public Vector2 originalSize { get; private set; }

    /// <summary>Off while the tile grows or shrinks, which holds its floating.</summary>
    public bool transitionCompleted { get; private set; } = true;

    public List<string> requirementsFullStrings { get; } = [];
    public BundleUIInfoData? bundleInfoData { get; private set; }
    public Color cloudColor { get; private set; } = DefaultCloudColor;
    public uint remainingHitsToBreakStone { get; private set; }
    public bool breakAnimationCompleted { get; private set; }

    private bool IsBroken => SaveStateManager.PlayerData.IsBundleCloudBroken(GetBundleId());

    public string GetBundleId() => GetInfoData().Id;

    public BundleUIInfoData GetInfoData() =>
        bundleInfoData ?? throw new InvalidOperationException("The button has no bundle yet.");

    public Sprite? GetFullSprite() => miniatureImage.Sprite;

    public virtual void setBundleData(BundleUIInfoData data)
    {
        bundleInfoData = data;
        cloudColor = CloudColorOf(data);
        // Each border keeps its own opacity.
        borderColorImage.BorderColor = cloudColor.WithAlpha(borderColorImage.BorderColor.A);
        cloudBorderImage.Color = cloudColor.WithAlpha(cloudBorderImage.Alpha);
        if (originalSize == Vector2.Zero)
        {
            var rect = Object.Get<UIRect>();
            originalSize = new Vector2(rect.Width ?? rect.Size.X, rect.Height ?? rect.Size.Y);
            zoomedSizeIncrement -= originalSize;
        }
        Refresh();
        if (listeningTo is null)
        {
            listeningTo = Managers.uIManager;
            // A broken stone or a purchase can meet what another bundle asks for.
            listeningTo.OnBreakBundleButtonStone += OnRequirementMayBeMet;
            listeningTo.OnPurchaseStoreItem += OnRequirementMayBeMet;
        }
    }

    /// <summary>The colour of the stone's border and debris: the kind of bundle may have its own.</summary>
    protected virtual Color CloudColorOf(BundleUIInfoData data) => DefaultCloudColor;

    /// <summary>Follows the record, which a level played or a stone broken since the last opening has changed.</summary>
    public virtual void Refresh()
    {
        var data = GetInfoData();
        (miniatureImage.Sprite, stoneMiniatureImage.Sprite) = (data.FullImage, data.FullImage);
        CheckRequirements();
        if (data.IsUnlocked && IsBroken)
            (remainingHitsToBreakStone, breakAnimationCompleted) = (0, true);
        else if (remainingHitsToBreakStone == 0 || !data.IsUnlocked)
            (remainingHitsToBreakStone, breakAnimationCompleted) = (tapsToBreakStone, tapsToBreakStone == 0);
        RefreshStoneAppearance(false);
    }

    public void CheckRequirements()
    {
        requirementsFullStrings.Clear();
        var data = GetInfoData();
        data.RecalculateUnlockedVariables();
        var capsules = requirementsContainer
            .Children.Select(child => child.Find<UICapsuleCtrl>())
            .OfType<UICapsuleCtrl>();
        using var free = capsules.GetEnumerator();
        if (!data.IsUnlocked)
            foreach (var requirement in data.Requirements)
            {
                if (requirement.GetRequirementResultText(data.Id) is not { } texts || !free.MoveNext())
                    continue;
                free.Current.setText(texts.shortText, texts.doEmphasis && data.IsOnlyPurchaseRequirementPending);
                free.Current.Object.LocalScale = Vector3.One;
                free.Current.Object.SetActive(true);
                requirementsFullStrings.Add(LocalizationManager.getString("requirement.fullListEntry", texts.fullText));
            }
        while (free.MoveNext())
            free.Current.Object.SetActive(false);
        requirementsContainer.SetActive(requirementsFullStrings.Count > 0);
        // A bundle that has just opened drops the name it kept while it was locked.
        button.SetLabel(data.TranslatedNameProtected);
        tile.Frame.SetActive(data.IsUnlocked);
        stoneMiniatureMask.SetActive(data.IsUnlocked);
        miniatureImage.Object.SetActive(data.IsUnlocked);
        lockImage.SetActive(!data.IsUnlocked);
        if (data.IsUnlocked)
            RefreshStoneAppearance(false);
    }

    public void RefreshStoneAppearance(bool calledFromTap)
    {
        uint taps = tapsToBreakStone;
        uint left = remainingHitsToBreakStone;
        bool unlocked = GetInfoData().IsUnlocked;
        Float();
        cloudBorderImage.Object.SetActive(left > 0);
        glowAnimationContainer.Object.SetActive(left > 0 && unlocked);
        // What an open bundle shows waits for its stone to go.
        availableLevelGroup.SetActive(left == 0);
        unlockedContainer.SetActive(left == 0);
        stoneGroup.SetActive(left > 0);
        if (left > 0)
        {
            brokenShine.Object.SetActive(false);
            bool cracked = unlocked && taps * STONE_BREAK_2 > left;
            bool chipped = unlocked && !cracked && left < taps * STONE_BREAK_1;
            stone1.SetActive(!cracked && !chipped);
            stone2.SetActive(chipped);
            stone3.SetActive(cracked);
            // Once the stone has cracked open, the picture stays in sight through it.
            if (!cracked)
                stoneMiniatureImage.Object.SetActive(chipped);
            return;
        }
        if (calledFromTap)
            StoneWasBroken();
        else
            brokenShine.Object.SetActive(false);
        foreach (var stone in new[] { stone1, stone2, stone3 })
            stone.SetActive(false);
    }

    public void tap()
    {
        var data = GetInfoData();
        if (!data.IsUnlocked)
        {
            TellRequirements(data);
            return;
        }
        if (!IsBroken)
        {
            if (--remainingHitsToBreakStone == 0)
            {
                SaveStateManager.PlayerData.BundleCloudBroken(data.Id);
                SaveStateManager.savePlayerDataChanges();
            }
            Scatter();
            RefreshStoneAppearance(true);
            Run(Shake());
            Managers.soundManager.PlayTapStoneToBreakSound();
            return;
        }
        if (!breakAnimationCompleted)
            return;
        OnOpenBundleButtonDetail?.Invoke(this);
        zoom(true);
        Managers.soundManager.PlayBundleOpenSound();
    }

    /// <summary>
    /// Keeps the glow going from a moment of its own, so that the stones of a row never glow in step, and slides the
    /// picture against the way the tile crosses the screen, as if it lay further off than its frame.
    /// </summary>
    public override void execute(float deltaTime)
    {
        Float();
        var glow = glowAnimationContainer;
        if (glow.Object.IsActiveInWorld && !glow.IsPlaying && glow.Sequence is { } loop)
        {
            glow.Play(loop, loop: true);
            glow.Evaluate(Chance.Range(0f, loop.Duration));
        }
        if (bundleInfoData is not null)
            SlidePicture();
    }

    /// <summary>Only an open bundle floats, once its stone is gone, and not while it grows or shrinks.</summary>
    private void Float() =>
        button.floats = bundleInfoData is { IsUnlocked: true } && transitionCompleted && remainingHitsToBreakStone == 0;

    private void SlidePicture()
    {
        var rect = Object.Get<UIRect>();
        float screenWidth = UISystem.Current.ScreenSize.X;
        float at = rect.ScreenCenter.X;
        // The tile's width on the screen, from its width in canvas units.
        float reach = 1.25f * rect.Size.X * UICanvas.ScaleFor(UISystem.Current.ScreenSize);
        if (at + reach <= 0 || at - reach >= screenWidth)
            return;
        var picture = miniatureImage.Object;
        picture.LocalPosition = picture.LocalPosition with { X = (0.5f - at / screenWidth) * rect.Size.X };
    }

    /// <summary>
    /// Grows the tile to open it, drawn over the rest of its row, or shrinks it back. Only its moving part changes
    /// size, so that the row keeps its place; its middle travels with the growth from the tile's to the view's, so that
    /// a tile at the edge of its row covers the view as well as one in the middle does.
    /// </summary>
    public void zoom(bool zoomIn)
    {
        var region = (button.movingContainer ?? button.Object).Get<UIRect>();
        var zoomed = zoomedSizeIncrement;
        var (from, to) = zoomIn ? (originalSize, zoomed) : (zoomed, originalSize);
        var size = from;
        var toMiddle = TowardsViewMiddle();
        void Resize(Vector2 now)
        {
            size = now;
            region.Margin = GrownMargin(originalSize, zoomed, size, toMiddle);
        }
        TweenUtils.cancel(region.Object);
        Object.Get<UIRect>().DrawsOnTop = true;
        transitionCompleted = false;
        Float();
        Resize(from);
        int running = 2;
        void Done()
        {
            if (--running > 0)
                return;
            transitionCompleted = true;
            if (!zoomIn)
                Object.Get<UIRect>().DrawsOnTop = false;
        }
        TweenUtils
            .value(region.Object, from.X, to.X, ZOOM_DURATION_IN_SEC)
            .WithEase(Ease.OutQuad)
            .OnStep(width => Resize(size with { X = width }))
            .OnComplete(Done);
        TweenUtils
            .value(region.Object, from.Y, to.Y, ZOOM_DURATION_IN_SEC)
            .WithEase(Ease.OutQuad)
            .OnStep(height => Resize(size with { Y = height }))
            .OnComplete(Done);
    }

    public void zoomOut() => zoom(false);

    /// <summary>
    /// The margin of the moving part at a size between the tile's and the opened one: it grows about the tile's middle,
    /// moved by the share of the growth done so far along the way to the view's middle (in canvas units, y down).
    /// </summary>
    internal static Insets GrownMargin(Vector2 original, Vector2 zoomed, Vector2 size, Vector2 toMiddle)
    {
        var grown = (size - original) / 2;
        var span = zoomed - original;
        var done = new Vector2(
            span.X == 0 ? 1 : Math.Clamp((size.X - original.X) / span.X, 0, 1),
            span.Y == 0 ? 1 : Math.Clamp((size.Y - original.Y) / span.Y, 0, 1)
        );
        var shift = toMiddle * done;
        return new Insets(shift.X - grown.X, shift.Y - grown.Y, -shift.X - grown.X, -shift.Y - grown.Y);
    }

    /// <summary>From the tile's middle to the view's, in canvas units with y down.</summary>
    private Vector2 TowardsViewMiddle()
    {
        var screen = UISystem.Current.ScreenSize;
        float scale = UICanvas.ScaleFor(screen);
        if (scale <= 0)
            return Vector2.Zero;
        // The screen's centre is measured from the bottom left, with y up.
        var away = (screen / 2 - Object.Get<UIRect>().ScreenCenter) / scale;
        return away with { Y = -away.Y };
    }

    protected override void OnCreate()
    {
        button.OnClick += tap;
        Float();
    }

    protected override void OnDestroy()
    {
        listeningTo?.OnBreakBundleButtonStone -= OnRequirementMayBeMet;
        listeningTo?.OnPurchaseStoreItem -= OnRequirementMayBeMet;
        listeningTo = null;
    }

    private static void TellRequirements(BundleUIInfoData data)
    {
        Managers.soundManager.PlayErrorSound();
        string title = LocalizationManager.getString("levels.requirementsModal.title");
        string body = LocalizationManager.getString("levels.requirementsModal.body", data.RequirementsString);
        if (data.HasPurchaseRequirement && data.IsOnlyPurchaseRequirementPending)
            Modals.Confirm(
                title,
                body,
                () => Managers.uIManager.ShowBundleStoreItemDetail(data),
                acceptLabel: LocalizationManager.getString("levels.goToStore")
            );
        else
            Modals.Inform(title, body);
    }

    private void OnRequirementMayBeMet(string bundleId) => CheckRequirements();

    /// <summary>Knocks a few pieces off the stone: they fly out over the row, fall and fade, and then are gone.</summary>
    private void Scatter()
    {
        var debris = breakParticlesEffect.Instantiate(Object.Parent);
        debris.LocalEulerAngles = new Vector3(0, 0, Chance.Range(-180f, 180f));
        foreach (var piece in debris.AllBelow<UIImage>(includeInactive: true))
            piece.Color = cloudColor;
        // Laid out with the new debris in it, so that it can be put where the tile is.
        UISystem.Current.Invalidate();
        debris.Get<UIRect>().ScreenCenter = Object.Get<UIRect>().ScreenCenter;
    }

    private void StoneWasBroken()
    {
        Managers.uIManager.BundleStoneButtonWasBroken(GetBundleId());
        Managers.soundManager.PlayBreakStoneSound();
        var shine = brokenShine.Object;
        shine.SetActive(true);
        shine.LocalScale = Vector3.One;
        TweenUtils.scale(shine, new Vector3(5), 0.2f);
        brokenShine
            .Fade(1, 0, 2)
            .OnComplete(() =>
            {
                shine.SetActive(false);
                breakAnimationCompleted = true;
            });
    }

    private System.Collections.IEnumerator Shake()
    {
        var moving = button.movingContainer ?? button.Object;
        yield return new CustomWaitForSeconds(0.025f);
        for (int i = 0; i < 4; i++)
        {
            moving.LocalPosition = new Vector3(Chance.Range(-20, 20), Chance.Range(-20, 20), 0);
            yield return new CustomWaitForSeconds(0.025f);
        }
        moving.LocalPosition = Vector3.Zero;
    }
}

namespace Gloamery.Scenes.Screens;

/// <summary>The frame of a menu screen: a header with a back button and a title, a body, and a row of buttons.</summary>
public sealed class Page
{
    private const float HeaderHeight = 150;

    /// <summary>The room on either side of a page's body.</summary>
    internal const float Side = 64;

    private readonly UIManager ui;
    private readonly UIRect sheet;

    internal Page(UIManager ui, UIRect root, string? titleKey)
    {
        (this.ui, Root) = (ui, root);
        // The body comes before the header, so that the first focus is not on the back button.
        sheet = root.Column()
            .Padded(new Insets(Side, HeaderHeight + Space.Small, Side, Space.Large))
            .AtMost(UICanvas.DesignSize.X);
        Body = sheet.Column().Named("Body").Growing();
        Header = root.Row()
            .Named("Header")
            .At(Anchor.TopEdge)
            .Sized(null, HeaderHeight)
            .Padded(new Insets(Side, Space.Small, Side, 0))
            .AtMost(UICanvas.DesignSize.X);
        BackButton = Header.IconButton(Icons.Back).Named("BackButton");
        Title = Header.Banner(titleKey).Growing().With(title => (title.Align, title.Wraps) = (TextAlign.Left, false));
        Title.Object.Add(new TitleHandOver { Page = root });
    }

    /// <summary>The whole screen.</summary>
    public UIRect Root { get; }

    /// <summary>A row; what is added stands on the right of the title.</summary>
    public UIRect Header { get; }

    public UISectionButtonCtrl BackButton { get; }

    public UIText Title { get; }

    /// <summary>A column that takes all the room between header and footer.</summary>
    public UIRect Body { get; }

    /// <summary>
    /// Lets the body run out to the window's sides however wide the window is, for a row that scrolls sideways and
    /// must be cut by the window's edge alone; the header keeps its place.
    /// </summary>
    public Page Widened()
    {
        sheet.AtMost(float.PositiveInfinity);
        return this;
    }

    /// <summary>A centred row for the page's buttons, made on first use.</summary>
    public UIRect Footer => field ??= sheet.Row(Space.Large, 0.5f).Named("Footer");

    /// <summary>Gives the page its controller, registers it and binds the back button.</summary>
    public T Attach<T>(T panel)
        where T : UIPanelCtrl
    {
        BackButton.Does(panel.GoBack);
        return ui.Register(Root, panel);
    }
}

/// <summary>
/// Shows a page's title only over the nearer half of the page's fade, so that while one page fades into the next the
/// old title is gone before the new one appears in its place, and the two never blend into one unreadable word.
/// </summary>
internal sealed class TitleHandOver : Component
{
    public required UIRect Page { get; init; }

    private UIGroup Own => field ??= Object.Rect().Group();

    /// <summary>What the title's own group adds to a page's opacity, so that together they show as a fade over its upper half.</summary>
    internal static float AlphaOver(float pageAlpha) =>
        pageAlpha <= 0.5f ? 0 : MathF.Min(1, 2 * pageAlpha - 1) / MathF.Min(1, pageAlpha);

    protected override void OnLateFrame() => Own.Alpha = AlphaOver(Page.Object.Find<UIGroup>()?.Alpha ?? 1);
}

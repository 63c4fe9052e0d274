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
    }

    /// <summary>The whole screen.</summary>
    public UIRect Root { get; }

    /// <summary>A row; what is added stands on the right of the title.</summary>
    public UIRect Header { get; }

    public UISectionButtonCtrl BackButton { get; }

    public UIText Title { get; }

    /// <summary>A column that takes all the room between header and footer.</summary>
    public UIRect Body { get; }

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

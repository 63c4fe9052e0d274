namespace Gloamery.Scenes.Screens;

/// <summary>The frame of a modal: a dimmed screen and a card that is as tall as its content, up to the screen's height.</summary>
public sealed class ModalFrame
{
    private const float MaxHeight = 980;

    private readonly UIImage scrim;

    internal ModalFrame(UIRect root, string? titleKey, float width)
    {
        Root = root;
        scrim = root.Scrim();
        Window = root.Card()
            .Named("Window")
            .At(Anchor.Center)
            .Sized(width, null)
            .AtMost(width, MaxHeight)
            .Padded(new Insets(72, 52, 72, 64));
        Title = Window.Heading(titleKey).Named("Title").Centered().AtMost(width, 150);
        Body = Window.Column().Named("Body").Growing();
    }

    /// <summary>The whole screen.</summary>
    public UIRect Root { get; }

    public UIRect Window { get; }

    public UIText Title { get; }

    /// <summary>A column. Put a list in it when its content may be taller than the screen.</summary>
    public UIRect Body { get; }

    /// <summary>A centred row for the modal's buttons, made on first use. The main one goes last.</summary>
    public UIRect Footer => field ??= Window.Row(40, 0.5f).Named("Footer").Margined(new Insets(0, Space.Tiny, 0, 0));

    /// <summary>Sets a picture on the window's top edge, like a seal.</summary>
    public UIImage Crest(Sprite picture)
    {
        Window.Padding = Window.Padding with { Top = 100 };
        Window.MaxSize = Window.MaxSize with { Y = MaxHeight - 100 };
        return Window.Image(picture, 170).Pinned(Anchor.Top, 0, -85);
    }

    /// <summary>Gives the frame its controller, closed at first.</summary>
    /// <param name="cancel">What the cancel action does; with none the modal cannot be cancelled.</param>
    public T Attach<T>(T modal, Action<T>? cancel = null)
        where T : UIModalCtrl
    {
        (modal.modalCanvasGroup, modal.blackBackground, modal.titleText) = (Window.Group(), scrim.Group(), Title);
        modal.CancelAction = cancel is null ? null : () => cancel(modal);
        return Root.Hidden().Object.Add(modal);
    }
}

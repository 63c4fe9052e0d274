namespace Gloamery.Scenes.Screens;

/// <summary>Where screens begin: a canvas, a page or a modal.</summary>
public static class Frames
{
    /// <summary>Makes an object the root of a canvas of its own, as for a triggerable's screens.</summary>
    public static UIRect AsCanvas(this SceneObject node, Layer layer) =>
        node.Rect().With(_ => node.Add(new UICanvas { Depth = (int)layer }));

    extension(UIManager ui)
    {
        /// <summary>The scene's canvas of a layer.</summary>
        public UIRect Canvas(Layer layer) =>
            ui.Object.Children.FirstOrDefault(child => child.Name == $"{layer}")?.Rect()
            ?? ui.Object.AddChild($"{layer}").AsCanvas(layer);

        /// <summary>A panel with a title and a back button. The name is the panel's name in the history.</summary>
        public Page Page(string name, string? titleKey = null) => new(ui, ui.Canvas(Layer.Panels).Area(name), titleKey);

        /// <summary>Makes a full-screen area of one's own design a panel of this scene, closed at first.</summary>
        public T Register<T>(UIRect root, T panel)
            where T : UIPanelCtrl
        {
            root.Hidden().Group();
            ui.panels.Add(root.Object.Add(panel));
            return panel;
        }

        public ModalFrame Modal(string name, string? titleKey = null, float width = 1040) =>
            new(ui.Canvas(Layer.Modals).Area(name), titleKey, width);
    }
}

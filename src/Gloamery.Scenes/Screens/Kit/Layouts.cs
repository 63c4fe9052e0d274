namespace Gloamery.Scenes.Screens;

/// <summary>Containers, and the modifiers that size and place any part. Modifiers answer with the part, to be chained.</summary>
public static class Layouts
{
    /// <summary>The object's rectangle, added if it has none: the way into the kit from a template's root.</summary>
    public static UIRect Rect(this SceneObject node) => node.Find<UIRect>() ?? node.Add<UIRect>();

    extension(UIRect parent)
    {
        /// <summary>Fills its room, and lays its children over one another.</summary>
        public UIRect Area(string name = "Area") => parent.Object.AddChild(name).Rect();

        public UIRect Row(float gap = Space.Medium, float justify = 0) => parent.Area("Row").AsRow(gap, justify);

        public UIRect Column(float gap = Space.Medium, float justify = 0) =>
            parent.Area("Column").AsColumn(gap, justify);

        public UIRect Grid(int columns, float gap = Space.Medium) => parent.Area("Grid").AsGrid(columns, gap);

        /// <summary>Takes up the spare room of a row or column.</summary>
        public UIRect Spacer() => parent.Area("Spacer").Growing();

        public UIRect AsRow(float gap = Space.Medium, float justify = 0) =>
            parent.With(rect => rect.Arrangement = Arrangement.Row(gap, justify));

        public UIRect AsColumn(float gap = Space.Medium, float justify = 0) =>
            parent.With(rect => rect.Arrangement = Arrangement.Column(gap, justify));

        public UIRect AsGrid(int columns, float gap = Space.Medium) =>
            parent.With(rect => rect.Arrangement = Arrangement.Grid(columns, gap));
    }

    extension<T>(T part)
        where T : Component
    {
        public T With(Action<T> change)
        {
            change(part);
            return part;
        }

        /// <summary>A side left null stretches, or fits its content.</summary>
        public T Sized(float? width, float? height) => Shape(part, rect => (rect.Width, rect.Height) = (width, height));

        public T Sized(float side) => part.Sized(side, side);

        public T AtLeast(float width, float height = 0) =>
            Shape(part, rect => rect.MinSize = new Vector2(width, height));

        public T AtMost(float width, float height = float.PositiveInfinity) =>
            Shape(part, rect => rect.MaxSize = new Vector2(width, height));

        /// <summary>Stops stretching and sits at an anchor, some way in from the edges (out, if negative).</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            Shape(part, rect => (rect.Anchor, rect.Margin) = (anchor, new Insets(x, y)));

        /// <summary>Like <c>At</c>, but outside its parent's row, column and padding, and taking no room there.</summary>
        public T Pinned(Anchor anchor, float x = 0, float y = 0) =>
            Shape(part.At(anchor, x, y), rect => rect.Floats = true);

        /// <summary>Shares the spare room of its row or column.</summary>
        public T Growing(float share = 1) => Shape(part, rect => rect.Grow = share);

        public T Padded(Insets padding) => Shape(part, rect => rect.Padding = padding);

        public T Margined(Insets margin) => Shape(part, rect => rect.Margin = margin);

        /// <summary>Shifts it from its place, y up.</summary>
        public T Moved(float x, float y) => part.With(_ => part.Object.LocalPosition = new Vector3(x, y, 0));

        public T Tilted(float degrees) => part.With(_ => part.Object.LocalEulerAngles = new Vector3(0, 0, degrees));

        public T Named(string name) => part.With(_ => part.Object.Name = name);

        public T Hidden() => part.With(_ => part.Object.SetActive(false));

        /// <summary>The group that fades or locks it, added if it has none.</summary>
        public UIGroup Group() => part.Object.Find<UIGroup>() ?? part.Object.Add<UIGroup>();

        /// <summary>Drifts gently up and down.</summary>
        public T Bobbing(float height = 6) => part.With(_ => part.Object.Add(new Bob { Height = height }));
    }

    private static T Shape<T>(T part, Action<UIRect> change)
        where T : Component => part.With(_ => change(part.Object.Rect()));

    private sealed class Bob : Component
    {
        public required float Height { get; init; }

        protected override void OnFrame() =>
            Object.LocalPosition = Object.LocalPosition with { Y = Height * MathF.Sin((float)Time.Real * 3) };
    }
}

namespace Gloamery.Scenes.Screens;

/// <summary>Templates for the rows and items that a controller makes at run time.</summary>
public static class Templates
{
    /// <summary>Builds one part under the parent that it is given; that part's object is the instance.</summary>
    public static Template Of<T>(Func<UIRect, T> build)
        where T : Component =>
        Template.Under(
            typeof(T).Name,
            parent => build((parent ?? throw new ArgumentNullException(nameof(parent))).Rect()).Object
        );
}

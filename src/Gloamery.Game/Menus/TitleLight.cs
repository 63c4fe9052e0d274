namespace Gloamery.Game.Menus;

/// <summary>The light that swings to and fro across a preview page's title while the page is open.</summary>
internal static class TitleLight
{
    public static void Shine(UIText title, SceneObject owner) =>
        title.LightAngle = MathF.Sin((float)(Time.Scaled - owner.Scene.LoadedAt)) * 6;
}

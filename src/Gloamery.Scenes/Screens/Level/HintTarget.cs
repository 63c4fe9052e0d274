namespace Gloamery.Scenes.Screens;

/// <summary>The ring on which hints land. It is open, so that the stage shows through it.</summary>
internal static class HintTarget
{
    public const float Size = 156;

    /// <summary>Answers with the light ring, which can be tinted.</summary>
    public static UIImage Build(UIRect parent) =>
        parent.Image(Pictures.Get("hint_target"), Size).Named("HintTarget").Tinted(Palette.Paper);
}

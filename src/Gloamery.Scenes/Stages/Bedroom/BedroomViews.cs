namespace Gloamery.Scenes.Stages;

/// <summary>The points of view of the bedroom that menu pages glide the camera to. They are copied, never drawn.</summary>
/// <param name="Main">The whole room, for the first page: the cards stand in its quiet middle.</param>
/// <param name="Levels">The window and the moon, for the pages that choose a level.</param>
public sealed record BedroomViews(Camera Main, Camera Levels);

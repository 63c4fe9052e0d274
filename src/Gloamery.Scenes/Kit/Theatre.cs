namespace Gloamery.Scenes.Kit;

/// <summary>What every scene with a picture needs.</summary>
public static class Theatre
{
    /// <summary>Adds the camera that makes the picture, with its screen effect and the listener for placed sounds.</summary>
    public static Camera AddMainCamera(SceneObject? parent = null)
    {
        var eye = new SceneObject("Main Camera", parent) { Tag = Tags.MAIN_CAMERA, LocalPosition = new(0, 2.5f, -12) };
        eye.Add<AudioListener>();
        eye.Add<PostProcessExample>();
        return eye.Add<Camera>();
    }
}

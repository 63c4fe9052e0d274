/*
 * Each template only adds its element to the root and builds no canvas, figure or shot, so what
 * such a track does rests with the element's own class.
 */
namespace Gloamery.Scenes.Stages;

/// <summary>The tracks that have nothing to show.</summary>
public static class PlainTracks
{
    [Template("melodyTriggerable")]
    public static void Melody(SceneObject root) => root.Add<MelodyTriggerableElement>();

    [Template("dialogTriggerable")]
    public static void Dialog(SceneObject root) => root.Add<DialogTriggerableElement>();

    [Template("adviceTriggerable")]
    public static void Advice(SceneObject root) => root.Add<AdviceTriggerableElement>();

    [Template("internalTriggerable")]
    public static void Internal(SceneObject root) => root.Add<InternalTriggerableElement>();

    [Template("skinswitcherTriggerable")]
    public static void SkinSwitcher(SceneObject root) => root.Add<SkinSwitcherTriggerableElement>();
}

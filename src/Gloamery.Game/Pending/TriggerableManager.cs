/*
 * Reports no current element, and takes registrations, defaults and appearances without storing
 * them.
 */
namespace Gloamery.Game.Gameplay;

public sealed partial class TriggerableManager : Manager
{
    public TriggerableElement? currentTriggerable => null;

    /// <summary>
    /// The default is null for a class T and a zeroed value for a struct.
    /// </summary>
    public T GetTriggerableElement<T>(string id) => default!;

    public event Action<TriggerableElement>? OnActiveTriggerableChange
    {
        add { }
        remove { }
    }

    public static void AddTriggerableAppearance(TriggerableElement e, NoteSongEvent n, bool o) { }

    public void StartLoop() { }

    public void UpdateAppearancesSortedList() { }

    public SceneObject triggerablesRoot => null!;

    /// <summary>
    /// Does not depend on SetDefaultTriggerableElement, so it still answers false after that call.
    /// </summary>
    public bool IsDefaultTriggerableElementSet(string id) => false;

    public void SetDefaultTriggerableElement(string id, TriggerableElement e) { }

    public void AddTriggerableInstance(TriggerableElement e) { }
}

/*
 * Calls one callback on the components that override it, so that the rest cost nothing per frame.
 * Offer filters by class and parks a component among the newcomers; the next Run drops destroyed
 * members, seats the newcomers by order and then calls. Parking them keeps the member list
 * unchanged while it is being enumerated.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gloamery.Engine.Scenes;

/// <summary>The components whose class overrides one callback, in calling order.</summary>
internal sealed class CallbackList(string callbackName, Action<Component> callback)
{
    /// <summary>
    /// Shared by all lists, so reflection normally runs once per class and callback name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private readonly List<Component> members = [];
    private readonly List<Component> newcomers = [];

    public void Offer(Component component)
    {
        if (Overrides.GetOrAdd((component.GetType(), callbackName), IsOverridden))
            newcomers.Add(component);
    }

    public void Run()
    {
        members.RemoveAll(static member => member.IsDestroyed);
        SeatNewcomers();
        foreach (var member in members)
        {
            if (member.IsLive && member.HasStarted)
                Log.Guard(callback, member);
        }
    }

    private void SeatNewcomers()
    {
        foreach (var newcomer in newcomers)
        {
            // Searching from the end keeps equal orders in arrival order: a newcomer of order 0
            // joining 0, 0, 5 lands at index 2.
            var seat = members.Count;
            while (seat > 0 && members[seat - 1].Order > newcomer.Order)
                seat--;
            members.Insert(seat, newcomer);
        }
        newcomers.Clear();
    }

    private static bool IsOverridden((Type Type, string Name) key) =>
        key.Type.GetMethod(key.Name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}

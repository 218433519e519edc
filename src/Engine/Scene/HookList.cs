/*
 * Components wait in a joining list until the next run, so a hook may add some without shifting
 * the members being walked. Each run calls the running ones and drops the rest.
 */
namespace Ironlark.Engine;

/// <summary>The running components that override one per-frame hook, in the order in which they started.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public void Add(Component component)
    {
        if ((component.Traits.FrameHooks & hook) == 0 || (component.Listed & hook) != 0)
            return;
        component.Listed |= hook;
        _joining.Add(component);
    }

    public void Run()
    {
        AdmitJoiners();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (component.IsRunning)
            {
                // Survivors slide down over dropped entries: with A, B, C and B stopped, C moves
                // to index 1.
                _members[kept++] = component;
                component.Call(hook);
            }
            else
            {
                component.Listed &= ~hook;
            }
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitJoiners()
    {
        foreach (var component in _joining)
        {
            var place = _members.Count;
            // Stops at an equal order, so equals keep their joining sequence: 0 joining -5, 0, 10
            // lands at index 2.
            while (place > 0 && _members[place - 1].Traits.Order > component.Traits.Order)
                place--;
            _members.Insert(place, component);
        }
        _joining.Clear();
    }
}

namespace Ironlark.Engine;

/// <summary>Behaviour or data on a node. An exception ends the hook it came from and is logged.</summary>
public abstract partial class Component : EngineObject
{
    private bool _created;
    private bool _started;
    private bool _dying;

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Its routines run on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null && _created)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active node, and past <see cref="OnEnable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());

    /// <summary>The per-frame lists that hold this component at present.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Removes this component, not its node, at the end of the frame or after some scaled seconds.</summary>
    public void DestroyComponent(float delay = 0)
    {
        if (!Destroyed && !Node.IsTemplate)
            World.Current.QueueDestroy(this, delay);
    }

    /// <summary>Removes this component, not its node, at once.</summary>
    public void DestroyComponentNow() => DestroyNow();

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    /// <summary>Runs once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, when everything made with this component has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after all updates, routines and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node, or one above it, has moved to another parent.</summary>
    protected virtual void OnReparented() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Refreshes a batch, those of an earlier <see cref="RunOrderAttribute"/> first.</summary>
    internal static void Refresh(List<Component> components)
    {
        foreach (var component in components)
        {
            if (component.Traits.Order < 0)
                component.Refresh();
        }
        foreach (var component in components)
            component.Refresh();
    }

    /// <summary>Runs whichever hooks bring the component in line with its switches; hooks may flip those again.</summary>
    internal void Refresh()
    {
        if (Destroyed)
            return;
        if (!Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!_created && !_dying)
        {
            _created = true;
            Call(Hook.Create);
        }

        var running = Enabled && Node.ActiveInHierarchy && !_dying;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && _started)
            World.Current.ScheduleUpdates(this);
        else if (running)
            World.Current.QueueStart(this);
        Call(running ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Whether no per-frame list holds the component any more, so that its copy can be reused.</summary>
    internal bool IsUnlisted => Listed == 0 && _routines is not { Count: > 0 };

    /// <summary>Brings a component of a pooled copy back to the engine's state of a new one, before its creation.</summary>
    internal void Revive(bool enabled)
    {
        Renumber();
        (Destroyed, _created, _started, _dying, IsRunning) = (false, false, false, false, false);
        Enabled = enabled;
    }

    internal void StartIfRunning()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        World.Current.ScheduleUpdates(this);
        Call(Hook.Start);
    }

    internal void DestroyNow()
    {
        NotifyDestroy();
        Node.Remove(this);
        Destroyed = true;
    }

    internal void NotifyDestroy()
    {
        if (_dying)
            return;
        _dying = true;
        Refresh();
        if (_created)
            Call(Hook.Destroy);
        StopAllRoutines();
    }

    internal bool Receive(string message, object? argument)
    {
        if (Traits.FindReceiver(message, argument) is not { } receiver)
            return false;
        try
        {
            receiver.Deliver(this, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{message} of {this}");
        }
        return true;
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{hook} of {this}");
        }
    }

    private void Dispatch(Hook hook)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.FixedUpdate: OnFixedUpdate(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Reparented: OnReparented(); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}

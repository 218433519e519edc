/*
 * Splits one frame into a fixed order: clocks and input first, then fixed steps, updates, late
 * updates, destruction and layout. New components wait in one queue and doomed objects in another,
 * and Step drains both at set points. The start queue is emptied before each group of component
 * hooks, so what one stage creates has its start handled before the next stage runs.
 */
namespace Ironlark.Engine;

public sealed partial class World
{
    private readonly HookList _updates = new(Hook.Update);
    private readonly HookList _fixedUpdates = new(Hook.FixedUpdate);
    private readonly HookList _lateUpdates = new(Hook.LateUpdate);
    private readonly List<Component> _toStart = [];
    private readonly List<EngineObject> _toDestroy = [];
    private int _nextToStart;

    /// <summary>Runs one frame. The input's events are taken, which leaves it empty for the next.</summary>
    public void Step(float deltaTime, InputFrame? input = null)
    {
        Clocks.Advance(deltaTime);
        Input.Advance(input);
        Scenes.LoadRequested();
        StartNewComponents();
        Run(FramePhase.Input);
        RunFixedSteps();

        StartNewComponents();
        _updates.Run();
        TimedCalls.Run();
        Routines.Resume();
        StartNewComponents();
        Run(FramePhase.Animation);

        StartNewComponents();
        _lateUpdates.Run();
        Routines.ResumeEndOfFrame();
        StartNewComponents();
        Run(FramePhase.Effects);

        // Objects doomed without delay stay in place through late updates and effects, and are
        // gone before layout measures anything.
        DestroyDoomed();
        Run(FramePhase.Layout);
        Preferences.SaveIfDue(Clocks.Unscaled);
    }

    internal void QueueStart(Component component)
    {
        var place = _toStart.Count;
        // Sorts only among components not yet started, and ties keep their arrival order. With
        // orders 0 and 5 waiting, a new 0 lands between them.
        while (place > _nextToStart && _toStart[place - 1].Traits.Order > component.Traits.Order)
            place--;
        _toStart.Insert(place, component);
    }

    internal void ScheduleUpdates(Component component)
    {
        _updates.Add(component);
        _fixedUpdates.Add(component);
        _lateUpdates.Add(component);
    }

    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0)
            TimedCalls.AddDestruction(target, delay);
        else
            _toDestroy.Add(target);
    }

    private void StartNewComponents()
    {
        // The index moves on before the call, so a component queued by the one now starting lands
        // at or after it and is started in this same loop.
        while (_nextToStart < _toStart.Count)
            _toStart[_nextToStart++].StartIfRunning();
        _toStart.Clear();
        _nextToStart = 0;
    }

    private void RunFixedSteps()
    {
        while (Clocks.BeginFixedStep())
        {
            _fixedUpdates.Run();
            Run(FramePhase.Physics);
        }
    }

    private void DestroyDoomed()
    {
        // Count is read again each turn, so objects doomed during a destruction go in the same
        // pass; a foreach would throw when the list grew.
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            if (_toDestroy[i] is Node node)
                node.DestroyNow();
            else
                ((Component)_toDestroy[i]).DestroyNow();
        }
        _toDestroy.Clear();
    }

    private void Run(FramePhase phase)
    {
        // Indexing lets a system's step create another system, which appends to this list.
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase != phase)
                continue;
            try
            {
                _systems[i].Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, _systems[i].GetType().Name);
            }
        }
    }
}

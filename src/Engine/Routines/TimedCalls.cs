namespace Ironlark.Engine;

/// <summary>Calls that are due after some scaled time and die with their owner.</summary>
internal sealed class TimedCalls
{
    private readonly List<Call> _calls = [];

    public void Add(EngineObject owner, Action action, float delay) =>
        _calls.Add(new Call(owner, action) { Due = World.Current.Clocks.Scaled + delay });

    /// <summary>Destroys the owner when due, without a closure to make: effects end so at every frame.</summary>
    public void AddDestruction(EngineObject owner, float delay) =>
        _calls.Add(new Call(owner, null) { Due = World.Current.Clocks.Scaled + delay });

    public void Cancel(EngineObject owner, string? name)
    {
        foreach (var call in _calls)
            call.Over |= call.Matches(owner, name);
    }

    public void Run()
    {
        var now = World.Current.Clocks.Scaled;
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var call = _calls[i];
            call.Over |= call.Owner.Destroyed;
            if (call.Over || call.Due > now)
                continue;
            call.Over = true;
            if (call.Action is null)
            {
                World.Current.QueueDestroy(call.Owner, 0);
                continue;
            }
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{call.Action.Method.Name} of {call.Owner}");
            }
        }
        _calls.RemoveAll(static call => call.Over);
    }

    /// <summary>A call of the action, or without one the owner's destruction.</summary>
    private sealed record Call(EngineObject Owner, Action? Action)
    {
        public double Due { get; set; }
        public bool Over { get; set; }

        public bool Matches(EngineObject owner, string? name) =>
            !Over && Owner == owner && (name is null || Action?.Method.Name == name);
    }
}

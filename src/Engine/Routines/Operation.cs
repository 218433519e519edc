namespace Ironlark.Engine;

/// <summary>Work that takes several frames. A routine yields it to wait for its end.</summary>
public abstract class Operation
{
    public bool IsDone { get; private set; }

    /// <summary>Why the work failed; null while it runs and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    protected void Finish(string? error = null)
    {
        IsDone = true;
        Error = error;
    }
}

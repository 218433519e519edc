namespace Ironlark.Engine;

/// <summary>The places in a frame at which systems run, in their order.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before any component: finished requests, pointer events.</summary>
    Input,

    /// <summary>Once per fixed step, after <c>OnFixedUpdate</c>.</summary>
    Physics,

    /// <summary>After <c>OnUpdate</c> and the routines.</summary>
    Animation,

    /// <summary>After <c>OnLateUpdate</c>: particles, trails, sound.</summary>
    Effects,

    /// <summary>Last of all, when the frame's destroyed objects are gone.</summary>
    Layout,
}

/// <summary>A service that the world steps every frame; made on first use by <see cref="World.System{T}"/>.</summary>
public abstract class WorldSystem
{
    public abstract FramePhase Phase { get; }

    public abstract void Step();

    /// <summary>Called once when the world ends.</summary>
    public virtual void Shutdown() { }
}

namespace Ironlark.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Update = 1 << 0,
    FixedUpdate = 1 << 1,
    LateUpdate = 1 << 2,
    Create = 1 << 3,
    Enable = 1 << 4,
    Start = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Reparented = 1 << 8,
    FocusGained = 1 << 9,
    FocusLost = 1 << 10,
    Paused = 1 << 11,
    Resumed = 1 << 12,
    Quit = 1 << 13,
}

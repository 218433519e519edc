namespace Ironlark.Client;

/// <summary>
/// Marks an operation of the player state that tells the player something itself, where the operation is what the
/// player meets and there is no window to follow an event: the reason is written with it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TellsThePlayerAttribute(string aReason) : Attribute
{
    public string Reason { get; } = aReason;
}

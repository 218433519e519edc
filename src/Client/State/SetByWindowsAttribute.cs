namespace Ironlark.Client;

/// <summary>
/// Marks a field of the player state that windows may set themselves: a screen or navigation choice, such as the
/// tab shown or the pilot chosen, that books nothing. Every other field is written by the state's own operations.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SetByWindowsAttribute : Attribute;

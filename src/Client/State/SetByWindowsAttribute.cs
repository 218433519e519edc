namespace Ironlark.Client;

/// <summary>
/// Marks a field of the player state that code outside the state may set itself: a screen or navigation choice, such
/// as the tab shown or the pilot chosen, that books nothing. Windows set it, and so do the flow and the battle where
/// they open a screen, as they choose the next screen as often as windows do. Every other field is written by the
/// state's own operations.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SetByWindowsAttribute : Attribute;

namespace Ironlark.Client;

/// <summary>
/// Marks a developer tool that sets up a made-up player in the player state itself (her pilot, gear, stage and
/// name), since no server stands behind it: the one place outside the state that writes its fields.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MakesUpPlayersAttribute : Attribute;

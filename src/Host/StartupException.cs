namespace Ironlark.Host;

/// <summary>The game cannot start. The message is one line, written for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

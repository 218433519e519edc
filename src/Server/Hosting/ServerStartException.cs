namespace Ironlark.Server;

/// <summary>The server cannot start. The message is written for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);

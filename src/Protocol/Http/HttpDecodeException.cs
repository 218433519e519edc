namespace Ironlark.Protocol;

/// <summary>A body is not the JSON of the record that its path calls for.</summary>
public sealed class HttpDecodeException(string message, Exception? cause = null) : Exception(message, cause);

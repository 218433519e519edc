namespace Ironlark.Protocol;

/// <summary>How the publisher's plug-in asks a game server whether it is up.</summary>
public static class HealthCheck
{
    public const string Path = "/health";
    public const string Healthy = """{"result":"1000"}""";
}

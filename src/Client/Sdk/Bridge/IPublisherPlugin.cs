namespace Ironlark.Client;

/// <summary>The publisher's plug-in: a component of the host, which answers through <see cref="BrevoltSDKEventListener"/>.</summary>
public interface IPublisherPlugin
{
    void Call(string method, object?[] arguments);
}

/*
 * Receives the plug-in's messages and calls the BrevoltSDKInterface method of the same name on the
 * listener set beforehand. The names are collected once by reflection, and a message with no
 * listener or no matching method is logged and dropped.
 */
using System.Reflection;

namespace Ironlark.Client;

/// <summary>Hands each text message of the plug-in to the listener's operation of the same name.</summary>
public sealed class BrevoltSDKEventListener : Component
{
    /// <summary>
    /// setNeedToPermission takes an array, which the single text from Receive could not fill.
    /// ExceptBy also keeps just the first method of a name, so overloads would not make
    /// ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> Operations = typeof(BrevoltSDKInterface)
        .GetMethods()
        .ExceptBy(
            [nameof(BrevoltSDKInterface.onShowSplashEnd), nameof(BrevoltSDKInterface.setNeedToPermission)],
            operation => operation.Name
        )
        .ToDictionary(operation => operation.Name);

    private BrevoltSDKInterface? brevoltSDKInterface;

    public void setListener(BrevoltSDKInterface v) => brevoltSDKInterface = v;

    public void Receive(string message, string text)
    {
        if (brevoltSDKInterface is null || !Operations.TryGetValue(message, out var operation))
        {
            Log.Error($"Nobody takes the publisher's message {message}.");
            return;
        }

        object[] arguments = operation.GetParameters() is [] ? [] : [text];
        // DoNotWrapExceptions lets an error in the listener surface as itself, not inside a
        // TargetInvocationException.
        operation.Invoke(brevoltSDKInterface, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}

/*
 * Passes operations to the IPublisherPlugin component as a method name and an argument array.
 * getInstance finds the binding or creates it, OnCreate keeps it across scenes and looks up the
 * plug-in, and Announce logs the name before handing on to Call.
 */
namespace Ironlark.Client;

/// <summary>Turns each operation of the facade into a call of the plug-in by name.</summary>
public sealed class BrevoltSDKAndroidBinding : SceneSingleton<BrevoltSDKAndroidBinding>
{
    private const string Tag = "[BrevoltSDKAndroidBinding]";

    private IPublisherPlugin? mSDKClass;

    public static BrevoltSDKAndroidBinding getInstance() =>
        Existing ?? new Node(nameof(BrevoltSDKAndroidBinding)).Add<BrevoltSDKAndroidBinding>();

    public void checkPermission() => Announce(nameof(checkPermission));

    /// <summary>
    /// The extra brackets keep the array as one argument. Passed bare, a string[] would itself
    /// become the params array, and each permission would arrive as an argument of its own.
    /// </summary>
    public void setNeedToPermission(string[] permissions) => Announce(nameof(setNeedToPermission), [permissions]);

    public void getAvailableExternalStorageSize() => Call(nameof(getAvailableExternalStorageSize));

    public void postScreenShot(string filePath) =>
        logD("[postScreenShot] = " + filePath).Call(nameof(postScreenShot), filePath);

    internal BrevoltSDKAndroidBinding logD(string msg)
    {
        Log.Info(Tag + msg);
        return this;
    }

    /// <summary>A call that is logged under its name.</summary>
    internal void Announce(string method, params object?[] arguments) => logD($"[{method}]").Call(method, arguments);

    internal void Call(string method, params object?[] arguments) =>
        (mSDKClass ?? throw new InvalidOperationException($"There is no plug-in to take {method}.")).Call(
            method,
            arguments
        );

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        // The plug-in is looked up here and not again in Call, so it must be in the scenes when
        // the binding is created; without it, Call throws.
        mSDKClass = Scenes.Find<IPublisherPlugin>();
    }
}

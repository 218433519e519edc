namespace Ironlark.Client;

/// <summary>Carries the plug-in's settings, and the receiver to which the plug-in sends its messages.</summary>
public sealed class BrevoltSDKAndroidManager : SceneSingleton<BrevoltSDKAndroidManager>
{
    public string token = "";
    public BrevoltCommon.GameOrientation orientation = BrevoltCommon.GameOrientation.landscape;

    protected override void OnCreate()
    {
        if (Existing != this)
        {
            Node.Destroy();
            return;
        }

        Node.Add<BrevoltSDKEventListener>();
        Node.KeepAcrossScenes();
    }
}

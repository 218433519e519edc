using static Ironlark.Client.BrevoltCommon;

namespace Ironlark.Client;

/// <summary>
/// Turns the screen of the sample scenes the way the plug-in's settings say. The desktop window has no orientation
/// to turn, so only the size is set, as the graphics options set theirs: a limit on the pixels drawn.
/// </summary>
public sealed class Setting : Component
{
    public static void setSceenOrientationForSample() =>
        setScreenLandscape(BrevoltSDKAndroidManager.Instance.orientation == GameOrientation.landscape);

    public static void setScreenLandscape(bool landscape)
    {
        Screen.RenderSizeLimit = landscape ? (960, 540) : (540, 960);
        BrevoltSDKAndroidManager.Instance.orientation = landscape
            ? GameOrientation.landscape
            : GameOrientation.portrait;
    }

    protected override void OnCreate()
    {
        DebugLog.Write("Setting Start()");
        setSceenOrientationForSample();
    }
}

/*
 * Captures the screen once the frame has ended, writes it as a PNG one frame later, and only then
 * posts the path, so that the file is in place when the binding learns of it.
 */
namespace Ironlark.Client;

/// <summary>Takes the screenshot that the plug-in asks for.</summary>
public sealed class SampleBehaviour : Component
{
    private const string FileName = "GLShareImage.png";

    public void captureScreenShot() => StartRoutine(SaveScreenShot());

    private static Routine SaveScreenShot()
    {
        yield return Wait.EndOfFrame;
        var picture = ScreenPicture.Take();
        yield return Wait.Frame;
        string path = Path.Combine(Device.DataFolder ?? Path.GetTempPath(), FileName);
        SafeFile.Replace(path, picture.ToPng(), durable: false);
        BrevoltSDKAndroidBinding.getInstance().postScreenShot(path);
    }
}

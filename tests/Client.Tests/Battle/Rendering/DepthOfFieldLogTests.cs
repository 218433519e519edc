/*
 * Checks that depth of field reports a missing camera, focus texture or image effect support as
 * information lines while zelGlobalData.ms_WriteLog is on, and stays silent while it is off. Each
 * row leaves out one part, calls the code that needs it and compares the lines logged. The flag is
 * static, so it is raised only around that call and lowered again even when the call throws.
 */
namespace Ironlark.Client.Tests;

/// <summary>What the depth of field tells the developers when it lacks a part, and only while their log is on.</summary>
public sealed class DepthOfFieldLogTests : LoggedWorld
{
    [Theory]
    [InlineData("camera", false, null)]
    [InlineData("camera", true, "null == p.camera")]
    [InlineData("focus texture", false, null)]
    [InlineData("focus texture", true, "null == cocTexture")]
    [InlineData("focus", false, null)]
    [InlineData("focus", true, "null == p.camera | null == p.camera")]
    [InlineData("image effects", false, null)]
    [InlineData("image effects", true, "Image effects are not supported on this platform.")]
    public void AMissingPartIsADeveloperLine(string aMissing, bool aLogging, string? aLine)
    {
        var helper = new Node("Camera").Add<zelDoFHelper>();
        if (aMissing != "camera")
            helper.m_EffectCamera = helper.Node.Add<Camera>();

        zelGlobalData.ms_WriteLog = aLogging;
        try
        {
            if (aMissing == "camera")
                helper.Init();
            else if (aMissing == "focus")
                FocusWithoutACamera(helper);
            else if (aMissing == "focus texture")
                helper.RenderDOFBlur(new RenderTexture(16, 16), new RenderTexture(16, 16), null);
            else
                Assert.False(StartOnADeviceWithoutImageEffects(helper.Node).Enabled);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // A null line stands for no information at all. Otherwise the text is split at the bar, so
        // the focus row expects the same line twice, once from each step that misses the camera.
        Assert.Equal(aLine?.Split(" | ") ?? [], InfoLines);
        Assert.Empty(Lines);
    }

    // The focus is worked out first, and it misses the camera too.
    private static void FocusWithoutACamera(zelDoFHelper aHelper)
    {
        // The test gave this helper a camera, since only the "camera" row goes without, so it has
        // to be taken away here.
        aHelper.m_EffectCamera = null;
        aHelper.RenderCOCTexture(new RenderTexture(16, 16), new RenderTexture(16, 16), 0);
    }

    private zelDoF StartOnADeviceWithoutImageEffects(Node aCamera)
    {
        var platform = (HeadlessPlatform)Device.Platform;
        // Support is withdrawn before the effect is added, so it is already missing when the
        // effect comes up.
        platform.Graphics = platform.Graphics with { SupportsImageEffects = false };
        var effect = aCamera.Add<zelDoF>(effect => effect.DOFEnabled = true);
        Step();
        return effect;
    }
}

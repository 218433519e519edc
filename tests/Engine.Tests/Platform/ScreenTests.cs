/*
 * Checks which render size limits outlive a restart, which ends the world and starts another on
 * the same folders.
 */
namespace Ironlark.Engine.Tests;

public sealed class ScreenTests : WorldTest
{
    [Fact]
    public void AKeptRenderSizeLimitIsThereAtTheNextStartAndASetOneLastsForTheRunAlone()
    {
        Screen.KeepRenderSizeLimit((852, 480));
        Restart();
        Assert.Equal((852, 480), Screen.RenderSizeLimit);

        Screen.RenderSizeLimit = (960, 540);
        Restart();
        // The limit of 960 by 540 was set but not kept, so the earlier kept one returns.
        Assert.Equal((852, 480), Screen.RenderSizeLimit);

        Screen.KeepRenderSizeLimit(null);
        Restart();
        Assert.Null(Screen.RenderSizeLimit);
    }

    // A hand-edited file must not leave the 3D view a pixel high.
    [Theory]
    [InlineData("0x480")]
    [InlineData("852x0")]
    [InlineData("-852x480")]
    [InlineData("852")]
    [InlineData("852x480x2")]
    [InlineData("wide x tall")]
    public void AKeptLimitThatIsNoSizeIsNoLimit(string kept)
    {
        // Writes the raw text past KeepRenderSizeLimit; the restart then has to parse it.
        Preferences.SetString(ScreenState.KeptLimitKey, kept);
        Restart();
        Assert.Null(Screen.RenderSizeLimit);
    }
}

namespace Ironlark.Client.Tests;

public sealed class LobbyDroneTests : LoggedWorld
{
    [Theory]
    [InlineData(2160, 1080, 0.37f)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1600, 1200, 0)]
    [InlineData(2400, 1080, 0.666f)]
    public void OnScreensWiderThanSixteenByNineTheDronesMoveApart(int width, int height, float widening)
    {
        Screen.Resize(width, height);
        Assert.Equal(widening, zelLobbyMain.WideScreenWidening(), 3);
    }
}

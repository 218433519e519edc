using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>
/// A player far from the server's time zone, whose data folder has spaces and Korean letters in its path. The
/// machine's language cannot reach the game, which is built to write and read everything the same way everywhere.
/// </summary>
public class LocaleTests
{
    private const string FolderName = "Spiel Daten 게임 데이터";

    [Theory]
    [InlineData("Pacific/Honolulu", "Asia/Seoul")]
    [InlineData("Pacific/Kiritimati", "America/Los_Angeles")]
    public void AFarAwayPlayerStartsSignsInAndStartsAgain(string clientZone, string serverZone)
    {
        var options = new JourneyOptions
        {
            FolderName = FolderName,
            ClientZone = TimeZoneInfo.FindSystemTimeZoneById(clientZone),
            ServerZone = TimeZoneInfo.FindSystemTimeZoneById(serverZone),
        };
        var (client, server) = (options.ClientZone, options.ServerZone);
        TimeSpan serverClockError = TimeSpan.MaxValue;
        int downloadsAgain = -1;

        Journey.Play(
            options,
            game =>
            {
                game.ReachTitle();
                game.Enlist("Iris");
                game.Tap("BoxCollider");
                SignInChainTests.RunToTheEnd(game);
                Assert.Equal("Iris", ms_Nickname);
                serverClockError = GetServerNowTime() - TimeZoneInfo.ConvertTime(Time.Now, client, server);
            },
            game =>
            {
                game.ReachTitle();
                Assert.EndsWith(FolderName, Device.DataFolder);
                downloadsAgain = game.Network.CountOf(BuiltContent.BundleExtension);
            }
        );

        Assert.InRange(serverClockError, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
        Assert.Equal(0, downloadsAgain);
    }
}

using System.Globalization;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>
/// A player whose machine writes numbers and dates its own way, far from the server's time zone, with a data folder
/// whose path has spaces and Korean letters. The culture is the whole process's, so these journeys run alone.
/// </summary>
[Collection(nameof(LocaleTests))]
[CollectionDefinition(nameof(LocaleTests), DisableParallelization = true)]
public class LocaleTests
{
    private const string FolderName = "Spiel Daten 게임 데이터";

    [Theory]
    [InlineData("de-DE", "Pacific/Honolulu", "Asia/Seoul")]
    [InlineData("tr-TR", "Pacific/Kiritimati", "America/Los_Angeles")]
    public void AFarAwayPlayerStartsSignsInAndStartsAgain(string culture, string clientZone, string serverZone)
    {
        var options = new JourneyOptions
        {
            FolderName = FolderName,
            ClientZone = TimeZoneInfo.FindSystemTimeZoneById(clientZone),
            ServerZone = TimeZoneInfo.FindSystemTimeZoneById(serverZone),
        };
        var (client, server) = (options.ClientZone, options.ServerZone);
        string shownCulture = "";
        TimeSpan serverClockError = TimeSpan.MaxValue;
        int downloadsAgain = -1;

        UnderCulture(
            culture,
            () =>
                Journey.Play(
                    options,
                    game =>
                    {
                        shownCulture = CultureInfo.CurrentCulture.Name;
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
                )
        );

        Assert.Equal(culture, shownCulture);
        Assert.InRange(serverClockError, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
        Assert.Equal(0, downloadsAgain);
    }

    private static void UnderCulture(string name, Action play)
    {
        var (culture, interfaceCulture) = (
            CultureInfo.DefaultThreadCurrentCulture,
            CultureInfo.DefaultThreadCurrentUICulture
        );
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = new CultureInfo(name);
        try
        {
            play();
        }
        finally
        {
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = (
                culture,
                interfaceCulture
            );
        }
    }
}

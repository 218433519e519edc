using System.Text.RegularExpressions;

namespace Ironlark.Journeys;

public class ContentUpdateTests
{
    /// <summary>
    /// The download question may wait as long as the player likes: the stall watchdog would otherwise clear the
    /// bundles that the check has loaded, and a yes would then bring up the game without them.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void AnUpdateDownloadsOnlyTheBundleThatChanged(float aPondering) =>
        Journey.Play(
            game => game.ReachTitle(),
            game =>
            {
                // The lobby's windows have a new version; the rest is as the first start left it.
                string patch = File.ReadAllText(Path.Combine(BuiltContent.Data, "patch.xml"));
                string updated = Regex.Replace(
                    patch,
                    """(name="resui_lobby" url="[^"]*" version=")(\d+)""",
                    match => match.Groups[1].Value + (long.Parse(match.Groups[2].Value) + 1)
                );
                Assert.NotEqual(patch, updated);
                game.Network.Answer("patch.xml", updated);

                game.WaitForText("has to be downloaded");
                if (aPondering == 0)
                    game.Screenshot("Startup/UpdateQuestion");
                game.Wait(aPondering);
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.ReachTitle();
                Assert.Equal(
                    (1, 1),
                    (game.Network.CountOf(BuiltContent.BundleExtension), game.Network.CountOf("resui_lobby.bundle"))
                );
            }
        );
}

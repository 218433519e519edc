using System.Text.RegularExpressions;

namespace Ironlark.Journeys;

public class ContentUpdateTests
{
    [Fact]
    public void AnUpdateDownloadsOnlyTheBundleThatChanged() =>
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
                game.Screenshot("Startup/UpdateQuestion");
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.ReachTitle();
                Assert.Equal(
                    (1, 1),
                    (game.Network.CountOf(BuiltContent.BundleExtension), game.Network.CountOf("resui_lobby.bundle"))
                );
            }
        );
}

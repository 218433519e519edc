namespace Ironlark.Journeys;

/// <summary>The other players that a new server holds, as the friend window meets them.</summary>
public sealed class GeneratedPlayerTests
{
    [Fact]
    public void TheFriendWindowRecommendsTheGeneratedPlayersTheMostRecentlySeenFirst() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var players = game.GeneratedPlayers();
            game.Tap("Menu_Btn");
            game.Tap("Friends_Btn");
            game.WaitFor("FrmFriend/Tab02_Btn");
            game.Tap("FrmFriend/Tab02_Btn");
            game.WaitFor("FrmFriend/Name_label");
            game.Settle();
            var rows = game.FindAll("FrmFriend/Name_label")
                .Select(name => name.GetInParent<zelGUI_Friend_ListItem>()!.Node)
                .OrderByDescending(row => row.Position.Y)
                .Select(row =>
                    (
                        Sight.Reading(row.FindDeep("Name_label")!.Get<Label>()!),
                        Sight.Reading(row.FindDeep("Level_label")!.Get<Label>()!)
                    )
                )
                .ToList();
            // The sheet lists them from the most recently seen; the first rows of the page are in view.
            var expected = players.Select(player => (player.Nickname, $"{player.Level}")).ToList();
            Assert.Equal(expected.Take(rows.Count), rows);
            Assert.True(rows.Count >= 4, $"{rows.Count} rows");
            game.Screenshot("Social/Friend-Recommended");

            // Her profile: her pilot in what she wears, with her drones.
            var first = game.FindAll("FrmFriend/Name_label")
                .Single(label => Sight.Reading(label.Get<Label>()!) == players[0].Nickname)
                .GetInParent<zelGUI_Friend_ListItem>()!;
            game.Tap(first.Node.FindDeep("Detail_Btn")!);
            game.WaitForState(GameState.OtherUserMain);
            game.WaitFor("FrmOtherUserMain/Part 1");
            game.Settle();
            Assert.NotEmpty(game.Find("FrmOtherUserMain/Drone_Grid").Children.ToArray());
            game.Screenshot("Social/Profile-Generated");
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
        });
}

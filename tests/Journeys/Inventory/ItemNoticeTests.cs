/*
 * Checks when a chat notice raises the banner, how its line is worded and in which colour it is
 * shown. The first test runs a whole journey: the server commits a change for another player or
 * adds a notice, and the client's label or chat list is then read. The second sets a game state by
 * hand and asks the main system directly whether it would show a find. The third skips the window
 * and compares the static wording method with expected lines. Its table row is shared data, so the
 * row's grade must be put back afterwards.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The banner that tells of system notices and of other players' finds.</summary>
public sealed class ItemNoticeTests
{
    private static zelGUILogic_ItemNoticePopup Banner => Client.Windows.Get<zelGUILogic_ItemNoticePopup>()!;

    [Fact]
    public void AnotherPlayersFindIsToldInWhiteOutsideBattleAndASystemNoticeInYellow() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // Finds reach the client as chat messages, so the chat connection has to be up before
            // the server grants anything.
            game.WaitUntil(TCPObject.IsAliveChatting);
            ulong rival = game.GeneratedPlayer("Ursa").UserIdx;
            // The S grade matters for the expected text: it puts the colour tag [A055A1] before
            // the drone's name.
            var drone = zelTableDrone.Instance.m_Drone.First(row => row.m_Grade == DroneGrade.S);
            game.Server.Realm.Transact(work =>
            {
                // The path is set on the transaction that adds the drone, and it ends up as the
                // place in the line: Shop is told with the text of ShopTitle.
                work.AcquiredBy = ItemAcquirePathType.Shop;
                work.Accounts.Find(rival)!.SelectedPilot.AddDrone(drone.m_Index);
            });
            game.WaitFor("FrmItemNoticePopup/Alarm_Label");
            var label = game.Find<Label>("FrmItemNoticePopup/Alarm_Label");
            Assert.Equal(Str(Text.ItemNoticeIn, "Ursa", "[A055A1]", drone.GetName(), Str(Text.ShopTitle)), label.Text);
            Assert.Equal(Color.White, label.Color);
            game.Screenshot("Inventory/ItemNotice-Find");

            // The banner goes by itself, and a system notice follows in yellow.
            game.WaitForGone("FrmItemNoticePopup", 20);
            game.Server.Realm.Transact(work =>
                work.Notices.Add(new pn.CChatNormalNotice { msg = "The harbour closes at dusk." })
            );
            game.WaitFor("FrmItemNoticePopup/Alarm_Label");
            // The label found for the first banner is read again here, so the window must keep the
            // same label node from one showing to the next.
            Assert.Equal("The harbour closes at dusk.", label.Text);
            Assert.Equal(new Color(1f, 0.92f, 0.016f, 1f), label.Color);
            game.Screenshot("Inventory/ItemNotice-System");
            game.WaitForGone("FrmItemNoticePopup", 20);

            // None over her own battle. The lobby slid its buttons away while the banners passed: the hand on the mouse
            // brings them back.
            game.Send(input => input.MovePointer(new(400, 300)));
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Launch("Stage_1");
            // The count is taken before the grant. Once the list has grown past it the find has
            // surely arrived, so the missing banner below means it was held back and not that it
            // was late.
            int lines = ms_Chat_AllTextList.Count;
            game.Server.Realm.Transact(work =>
            {
                work.AcquiredBy = ItemAcquirePathType.Shop;
                work.Accounts.Find(rival)!.SelectedPilot.AddDrone(drone.m_Index);
            });
            game.WaitUntil(() => ms_Chat_AllTextList.Count > lines, 20, "the find reaches the chat");
            game.Settle();
            Assert.False(game.IsShown("FrmItemNoticePopup"), "nothing is told over a battle");
        });

    /// <summary>Another player's find waits for no battle of the drone dungeon, but for every other play.</summary>
    [Theory]
    [InlineData(GameState.Dungeon_Drone_Ingame, true)]
    [InlineData(GameState.Dungeon_Drone_IngameResult, true)]
    [InlineData(GameState.Single_Dead, true)]
    [InlineData(GameState.Single_Ingame, false)]
    [InlineData(GameState.RaidReal_LoadingGame, false)]
    [InlineData(GameState.Navy_Result, false)]
    public void AFindIsToldOutsidePlayAndInTheDroneDungeon(GameState state, bool told) =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var flow = zelMainSystem.Instance;
            // The state is assigned without entering its scene. The message carries nothing but
            // its text type, so the state alone separates the six cases, and the flag is read
            // straight after the call with no wait between.
            flow.m_GameState = state;
            flow.ShowItemNoticePopup(new ChattingData { m_ChattingTextType = ChattingTextType.AcquireNotice });
            Assert.Equal(told, flow.m_IsShowItemNoticePopup);
        });

    /// <summary>The lines of finds: grade codes and names, the rare maker's mark, place texts and unknown items.</summary>
    [Fact]
    public void EachFindIsWordedByItsPathWithItsGradesColour() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            var item = zelTableItem.Instance.m_Item[0];
            var drone = zelTableDrone.Instance.m_Drone.First(row => row.m_Grade == DroneGrade.S);
            // The row belongs to the loaded table, so its own grade is kept here and restored in
            // the finally block even when an assertion fails. Otherwise later readers of the table
            // would meet a Rare SR item.
            var (kind, grade) = (item.m_Grade_type, item.m_Grade);
            (item.m_Grade_type, item.m_Grade) = (EquipGradeType.Rare, EquipGrade.SR);
            try
            {
                // A Rare item gets the coloured maker's mark before its name. Paths 8 and 6 use
                // the graded wording, with colour and "SR" but no place. The drone cases name a
                // place by path: 5 the shop, 7 the mission text, 1 the episodes, while 9 leaves it
                // empty. Drone -1 has no row, so name and colour stay empty, and gold is worded in
                // the same way.
                string rare = "[D97A41FF][T.A.R.N][-] " + item.GetName();
                (UserAssetType Type, int Id, int Path, string Line)[] cases =
                [
                    (
                        UserAssetType.Equipment,
                        item.m_Id,
                        8,
                        Str(Text.ItemNoticeGrade, "Bea", "[FB1E0D]", rare, "[FB1E0D]", "SR")
                    ),
                    (
                        UserAssetType.Equipment,
                        item.m_Id,
                        6,
                        Str(Text.ItemNoticeGrade, "Bea", "[FB1E0D]", rare, "[FB1E0D]", "SR")
                    ),
                    (
                        UserAssetType.Drone,
                        drone.m_Index,
                        5,
                        Str(Text.ItemNoticeIn, "Bea", "[A055A1]", drone.GetName(), Str(Text.ShopTitle))
                    ),
                    (
                        UserAssetType.Drone,
                        drone.m_Index,
                        7,
                        Str(Text.ItemNoticeIn, "Bea", "[A055A1]", drone.GetName(), Str(Text.ChatPathMission))
                    ),
                    (
                        UserAssetType.Drone,
                        drone.m_Index,
                        9,
                        Str(Text.ItemNoticeIn, "Bea", "[A055A1]", drone.GetName(), "")
                    ),
                    (UserAssetType.Drone, -1, 1, Str(Text.ItemNoticeIn, "Bea", "", "", Str(Text.EpisodesTitle))),
                    (UserAssetType.Gold, 0, 0, Str(Text.ItemNoticeIn, "Bea", "", "", "")),
                ];
                foreach (var (type, id, path, line) in cases)
                {
                    var find = new ChattingData
                    {
                        m_ChattingTextType = ChattingTextType.AcquireNotice,
                        m_UserNickname = "Bea",
                        m_ItemType = (int)type,
                        m_ItemID = id,
                        m_PathType = path,
                    };
                    // The method takes the message alone, so no banner has to be open for this
                    // comparison.
                    Assert.Equal(line, zelGUILogic_ItemNoticePopup.AcquiredText(find));
                }
            }
            finally
            {
                (item.m_Grade_type, item.m_Grade) = (kind, grade);
            }
        });
}

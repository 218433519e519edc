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
            game.WaitUntil(TCPObject.IsAliveChatting);
            ulong bea = game.EnlistRival("Bea");
            var drone = zelTableDrone.Instance.m_Drone.First(row => row.m_Grade == DroneGrade.S);
            game.Server.Realm.Transact(work =>
            {
                work.AcquiredBy = ItemAcquirePathType.Shop;
                work.Accounts.Find(bea)!.SelectedPilot.AddDrone(drone.m_Index);
            });
            game.WaitFor("FrmItemNoticePopup/Alarm_Label");
            var label = game.Find<Label>("FrmItemNoticePopup/Alarm_Label");
            Assert.Equal(Str(Text.ItemNoticeIn, "Bea", "[A055A1]", drone.GetName(), Str(Text.ShopTitle)), label.Text);
            Assert.Equal(Color.White, label.Color);
            game.Screenshot("Inventory/ItemNotice-Find");

            // The banner goes by itself, and a system notice follows in yellow.
            game.WaitForGone("FrmItemNoticePopup", 20);
            game.Server.Realm.Transact(work =>
                work.Notices.Add(new pn.CChatNormalNotice { msg = "The harbour closes at dusk." })
            );
            game.WaitFor("FrmItemNoticePopup/Alarm_Label");
            Assert.Equal("The harbour closes at dusk.", label.Text);
            Assert.Equal(new Color(1f, 0.92f, 0.016f, 1f), label.Color);
            game.Screenshot("Inventory/ItemNotice-System");
            game.WaitForGone("FrmItemNoticePopup", 20);

            // None over her own battle.
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Launch("Stage_1");
            int lines = ms_Chat_AllTextList.Count;
            game.Server.Realm.Transact(work =>
            {
                work.AcquiredBy = ItemAcquirePathType.Shop;
                work.Accounts.Find(bea)!.SelectedPilot.AddDrone(drone.m_Index);
            });
            game.WaitUntil(() => ms_Chat_AllTextList.Count > lines, 20, "the find reaches the chat");
            game.Settle();
            Assert.False(game.IsShown("FrmItemNoticePopup"), "nothing is told over a battle");
        });
}

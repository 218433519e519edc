/*
 * Checks how clan points are spent on marks and who may apply them. Each journey prepares a clan
 * on the server, opens the clan page and enters the mark window from there; the boss's journeys
 * set the clan's points before that, so the page loads them. Prices and row positions are taken
 * from the client's mark table, which keeps the expected labels and the tapped rows in step with
 * its data. Purchases are followed through the label, the client's fields and, in the first
 * journey, the server's clan.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The boss buys a symbol with the clan's points and wears it; the clan page shows it.</summary>
public sealed class ClanMarkTests
{
    /// <summary>
    /// The mark id of the symbol whose sprite is Clan_Symbol_Tower. It is an id and not a row: each
    /// use on screen first looks up its index in the symbol table.
    /// </summary>
    private const int Tower = 103;

    [Fact]
    public void TheBossBuysASymbolWithClanPointsAndAppliesIt() =>
        Journey.Play(game =>
        {
            int clan = 0;
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.ChangePilot(api.UserIndex, pilot => pilot.Record.Gold = 60_000);
                clan = api.FoundClan("Wrens", joinType: 1);
                // With Tower at 1,000 points, 5,000 leave 4,000 after the purchase. The label, and
                // the server's total at the end, are both checked against this difference.
                game.ChangeClan(clan, c => c.PointTotal = 5_000);
            });
            game.OpenClanPage();
            Assert.Equal("5,000", game.TextOf("FrmClanMain/ClanPoint_Label"));
            game.Tap("FrmClanMain/MarkMgr_Btn");
            game.WaitFor("FrmClanMarkManage/Panel_02/Symbol_Icon");
            game.Settle();
            int price = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(Tower)!.m_Price;
            // The panel names its rows by their position in this list of symbols, so the index
            // found here serves as the row in the paths below.
            int row = zelTableClanMark
                .Instance.GetClanMarkSymbolByType(ClanMarkType.Symbol)
                .FindIndex(m => m.m_Id == Tower);
            Assert.Equal($"{price:n0}", game.TextOf($"FrmClanMarkManage/Panel_02/{row}/Point_Label"));
            Assert.False(game.IsShown("FrmClanMarkManage/Nomarl_Label"));
            // Each row keeps a margin round its card, and the rows overlap by fifteen.
            var (first, second) = (
                game.Find("FrmClanMarkManage/Panel_02/0"),
                game.Find("FrmClanMarkManage/Panel_02/1")
            );
            // A row 200 wide would put the second one 185 to the right of the first. The tolerance
            // of 0.01 absorbs float rounding.
            float width = first.Get<Widget>()!.Size.X;
            Assert.Equal(width - 15, second.LocalPosition.X - first.LocalPosition.X, 0.01f);
            game.Screenshot("Clans/MarkManage");

            game.Tap($"FrmClanMarkManage/Panel_02/{row}/Select_Btn");
            game.WaitFor("FrmClanMarkSymbolPopup");
            game.Settle();
            game.Screenshot("Clans/MarkSymbolPopup");
            game.Tap("FrmClanMarkSymbolPopup/Purchase_Btn");
            game.WaitForGone("FrmClanMarkSymbolPopup");
            Assert.Equal($"{5_000 - price:n0}", game.TextOf("FrmClanMarkManage/Points/Point_Label"));
            Assert.Contains(Tower, ms_ClanMarkList);

            // A skin the clan's level has not opened tells what it needs.
            int banner = zelTableClanMark.Instance.GetClanMarkSkinByType(ClanMarkType.Skin).FindIndex(m => m.m_Id == 4);
            game.Tap($"FrmClanMarkManage/Panel_01/{banner}/Select_Btn");
            game.WaitFor("FrmClanMarkSkinPopup");
            game.Settle();
            Assert.Equal("Clan level 6", game.TextOf("FrmClanMarkSkinPopup/Condition01_Label"));
            game.Screenshot("Clans/MarkSkinPopup");
            game.Tap("FrmClanMarkSkinPopup/Close_Btn");
            game.WaitForGone("FrmClanMarkSkinPopup");

            // Buying does not put the symbol on. Now that Tower is owned, it is selected again and
            // MarkApply_Btn applies it, which closes the window.
            game.Tap($"FrmClanMarkManage/Panel_02/{row}/Select_Btn");
            game.Tap("FrmClanMarkManage/MarkApply_Btn");
            game.WaitForGone("FrmClanMarkManage");
            game.Settle();
            Assert.Equal("Clan_Symbol_Tower", game.Find<Sprite>("FrmClanMain/Mark_Symbol").SpriteName);
            // Symbol and points are read in one transaction, so they belong to the same state of
            // the clan. The "is var c" pattern matches any value and only gives the clan a name
            // inside the expression; the default branch is never taken.
            Assert.Equal(
                (Tower, 5_000 - price),
                game.Server.Realm.Transact(work =>
                    Clans.Existing(work, clan) is var c ? (c.Symbol, c.PointTotal) : default
                )
            );
            game.Screenshot("Clans/Main-NewMark");
        });

    /// <summary>A member sees the marks without the button to apply one, and no words of the editor's own.</summary>
    [Fact]
    public void AMemberSeesTheMarksWithoutTheApplyButton() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                // The pilot joins a generated clan and founds none, so she opens the page as a
                // member and not as its boss.
                game.JoinClan(api.UserIndex, game.ClanNamed("Nightjar"));
            });
            game.OpenClanPage();
            game.Tap("FrmClanMain/MarkMgr_Btn");
            game.WaitFor("FrmClanMarkManage/Panel_02/Symbol_Icon");
            game.Settle();
            Assert.False(game.IsShown("FrmClanMarkManage/MarkApply_Btn"));
            Assert.False(game.IsShown("FrmClanMarkManage/Nomarl_Label"));
            game.Screenshot("Clans/MarkManageMember");
        });

    /// <summary>
    /// After a purchase the next symbol's price is measured against the points left, not against those the clan page
    /// stored before: 3,500 less 3,000 leaves too little for a symbol of 1,000.
    /// </summary>
    [Fact]
    public void ASymbolIsAffordableOnlyWithThePointsLeftAfterAPurchase() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.ChangePilot(api.UserIndex, pilot => pilot.Record.Gold = 60_000);
                int clan = api.FoundClan("Wrens", joinType: 1);
                game.ChangeClan(clan, c => c.PointTotal = 3_500);
            });
            game.OpenClanPage();
            game.Tap("FrmClanMain/MarkMgr_Btn");
            game.WaitFor("FrmClanMarkManage/Panel_02/Symbol_Icon");
            // One list serves both rows, 104 and Tower, as a purchase changes what is owned and
            // not the order of the table.
            var symbols = zelTableClanMark.Instance.GetClanMarkSymbolByType(ClanMarkType.Symbol);
            game.Tap($"FrmClanMarkManage/Panel_02/{symbols.FindIndex(m => m.m_Id == 104)}/Select_Btn");
            game.WaitFor("FrmClanMarkSymbolPopup");
            game.Tap("FrmClanMarkSymbolPopup/Purchase_Btn");
            game.WaitForGone("FrmClanMarkSymbolPopup");
            // The two fields part here: point_total has dropped to 500, while ms_ClanHavePoint
            // still holds the 3,500 from before. This makes the last check telling, because a
            // button measured against ms_ClanHavePoint would still be enabled for a price of
            // 1,000.
            Assert.Equal((500, 3_500), (ms_MyClanInfo.point_total, ms_ClanHavePoint));
            game.Tap($"FrmClanMarkManage/Panel_02/{symbols.FindIndex(m => m.m_Id == Tower)}/Select_Btn");
            game.WaitFor("FrmClanMarkSymbolPopup");
            game.Settle();
            Assert.False(
                game.Find<Button>("FrmClanMarkSymbolPopup/Purchase_Btn").Interactable,
                "500 points buy no Tower"
            );
        });
}

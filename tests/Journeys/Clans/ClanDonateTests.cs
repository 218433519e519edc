using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>A member's day of donations: three of them, the first reward step claimed at 50 points, and no fourth.</summary>
public sealed class ClanDonateTests
{
    private const int ClanStage = 7;

    [Fact]
    public void ThreeDonationsFillTheBarAndTheFirstStepIsClaimed() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanStage);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Gold = 50_000;
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = 200;
                    }
                );
                game.JoinClan(api.UserIndex, game.GeneratedClan("Skylarks").ClanIdx);
            });
            game.Tap("Clan_Btn");
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain/ClanName_Label");
            game.Settle();
            Assert.True(game.IsShown("FrmClanMain/ClanDonation_NewIcon"), "three donations are left today");
            game.Tap("FrmClanMain/ClanDonationBtn");
            game.WaitFor("FrmClanDonate");
            game.Settle();
            // Level 6 begins at 1,650 of the summed needs and level 7 needs 1,080 more: 350 / 1,080 of the way.
            Assert.Equal("32.41%", game.TextOf("FrmClanDonate/ClanEXP_Num_Label"));
            Assert.Equal("3/3", game.TextOf("FrmClanDonate/Choice_Label"));
            // The clan's points of the day, and below them its latest donations of any day: each says which.
            Assert.True(game.Reads("Daily points") && game.Reads("Latest donations"));
            game.Screenshot("Clans/Donate");

            // Spare change twice (10,000 gold, 10 exp and 10 daily points each), then a fair share (30 minerals, 30).
            game.Tap("FrmClanDonate/Normal_Btn");
            game.Settle();
            game.Tap("FrmClanDonate/Normal_Btn");
            game.Settle();
            Assert.Equal("20/150", game.TextOf("FrmClanDonate/AchieveNum_Label"));
            Assert.False(game.IsShown("FrmClanDonate/Bonus_01_Active"), "20 points are short of the first step");
            game.Tap("FrmClanDonate/Better_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmClanDonate/Bonus_01_Active"), "50 points reach the first step");
            Assert.Equal((170, 30_000), (ms_Userinfo.cash, GetCharacterByType(ms_LastSelect_CharacterID)!.gold));
            // 400 / 1,080 of the way to level 7.
            Assert.Equal("37.04%", game.TextOf("FrmClanDonate/ClanEXP_Num_Label"));
            Assert.Equal("0/3", game.TextOf("FrmClanDonate/Choice_Label"));
            Assert.Equal("50/150", game.TextOf("FrmClanDonate/AchieveNum_Label"));
            Assert.False(game.CanTap("FrmClanDonate/Best_Btn"), "a fourth donation is not offered");

            game.Tap("FrmClanDonate/Bonus_01");
            game.WaitFor("FrmClanDonateRewardPopup");
            game.Settle();
            Assert.Equal(2, game.FindAll("FrmClanDonateRewardPopup/Grid/Title_Label").Count);
            game.Screenshot("Clans/DonateReward");
            game.Tap("FrmClanDonateRewardPopup/Accept_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.Equal([1], ms_ClanDonateRewardList);
            game.Settle();
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            // The claimed step's cover and its word lie over the rows, not under them.
            var cover = game.Find("FrmClanDonateRewardPopup/Item_BlackBG");
            var row = game.FindAll("FrmClanDonateRewardPopup/Grid/Title_Label")[0];
            Assert.True(Panel.Of(cover)!.Depth > Panel.Of(row)!.Depth, "the cover draws over the rows");
            game.Screenshot("Clans/DonateRewardClaimed");
            game.Tap("FrmClanDonateRewardPopup/Close_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmClanDonate/Bonus_01_Clear"), "the step is claimed");
            game.Screenshot("Clans/Donate-Claimed");

            // The page built again forgets the claimed steps before it asks for them: a refused list leaves none.
            game.Network.Answer("/clan/member/reward/list", """{"result_code":2021}""");
            game.AllowError("Token is 0!");
            game.AllowError("ClanMemberRewardList recv Error: 2021");
            Ironlark.Client.Windows.Bound<zelGUILogic_ClanMain>()!.DoBuild();
            game.WaitFor("FrmPopup");
            Assert.Empty(ms_ClanDonateRewardList);
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            // Built once more, the page holds the claimed step again.
            Ironlark.Client.Windows.Bound<zelGUILogic_ClanMain>()!.DoBuild();
            game.Settle();
            Assert.Equal([1], ms_ClanDonateRewardList);

            // The server refuses a fourth donation and keeps the books as they were.
            using var api = new Api(game.ServerAddress) { Pilot = ms_LastSelect_CharacterID };
            api.SignIn(ms_AuthID, ms_PrivateKey);
            var refused = api.Send<HttpResponse.Response>(
                new HttpRequest.ClanMemberDonate { character_type = ms_LastSelect_CharacterID, donate_id = 1 }
            );
            Assert.Equal(HttpResponse.ResultCodeType.MAXIMUM_DONATE_COUNT, refused.GetResultCode());
        });

    [Fact]
    public void TheDaysPointsGoOnPastTheLastStep() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanStage);
                game.ChangePilot(api.UserIndex, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 200);
                game.JoinClan(api.UserIndex, game.GeneratedClan("Skylarks").ClanIdx);
            });
            game.Tap("Clan_Btn");
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain/ClanDonationBtn");
            game.Settle();
            game.Tap("FrmClanMain/ClanDonationBtn");
            game.WaitFor("FrmClanDonate");
            game.Settle();
            // Two grand gestures bring 120 points each: the day's points go on past the last step, 150.
            for (int donation = 0; donation < 2; donation++)
            {
                game.Tap("FrmClanDonate/Best_Btn");
                game.Settle();
            }
            Assert.Equal("240/150", game.TextOf("FrmClanDonate/AchieveNum_Label"));
            Assert.True(game.IsShown("FrmClanDonate/Bonus_03_Active"), "the last step is reached");
            game.Screenshot("Clans/Donate-LastStep");
        });

    /// <summary>
    /// A donation that lifts the clan past another in the week's ranking books the points at once, and the lock lifts
    /// with its reply; the page's header then reads the place that the ranking lists.
    /// </summary>
    [Fact]
    public void ADonationThatLiftsTheClanMovesThePagesRankWithIt() =>
        Journey.Play(game =>
        {
            int kestrels = 0;
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanStage);
                game.ChangePilot(api.UserIndex, pilot => pilot.Record.Gold = 50_000);
                kestrels = game.GeneratedClan("Kestrels").ClanIdx;
                int nightjar = game.GeneratedClan("Nightjar").ClanIdx;
                // Nightjar leads Kestrels by five points this week: one donation of ten passes it.
                game.Server.Realm.Transact(work =>
                    Clans.Existing(work, nightjar).ContributionWeek =
                        Clans.Existing(work, kestrels).ContributionWeek + 5
                );
                game.JoinClan(api.UserIndex, kestrels);
            });
            game.Tap("Clan_Btn");
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain/ClanName_Label");
            game.Settle();
            int before = ms_MyClanInfo.rank;
            Assert.True(before > 1, "a clan ranks above hers");
            string shown = game.TextOf("FrmClanMain/ClanRank_Label");
            game.Tap("FrmClanMain/ClanDonationBtn");
            game.WaitFor("FrmClanDonate");
            game.Settle();
            int asked = game.Network.CountOf(HttpRequest.ClanBasic.command);
            game.Tap("FrmClanDonate/Normal_Btn");
            game.Settle();
            // The place is read once more, and the header follows; the lock had lifted with the donation.
            Assert.Equal(
                (asked + 1, before - 1),
                (game.Network.CountOf(HttpRequest.ClanBasic.command), ms_MyClanInfo.rank)
            );
            Assert.NotEqual(shown, game.TextOf("FrmClanMain/ClanRank_Label"));
            Assert.Contains($"{before - 1}", game.TextOf("FrmClanMain/ClanRank_Label"));
            game.Tap("FrmClanDonate/Close_Btn");
            game.WaitForGone("FrmClanDonate");

            // The ranking lists the clan in its new place, and so does the page opened again from the lobby.
            game.Tap("FrmClanMain/ClanRankingBtn");
            game.WaitFor("FrmClanMainRanking/Page_02_Panel/ClanName_Label");
            game.Settle();
            Assert.Equal(before - 1, ms_ClanRankList.FindIndex(clan => clan.clan_idx == kestrels) + 1);
            game.Tap("FrmClanMainRanking/Close_Btn");
            game.WaitForGone("FrmClanMainRanking");
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();
            game.OpenClanPage();
            Assert.Equal(before - 1, ms_MyClanInfo.rank);
            Assert.Contains($"{before - 1}", game.TextOf("FrmClanMain/ClanRank_Label"));
            game.Screenshot("Clans/Main-RankAfterDonation");
        });
}

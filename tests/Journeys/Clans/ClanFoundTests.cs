using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>A member leaves her clan, waits out the day, and founds a clan of her own with a mark she chose.</summary>
public sealed class ClanFoundTests
{
    private const int Gold = 60_000;

    [Fact]
    public void AMemberLeavesWaitsADayAndFoundsAClan() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = 12;
                        pilot.Record.Gold = Gold;
                    }
                );
                game.JoinClan(api.UserIndex, game.GeneratedClan("Skylarks").ClanIdx);
            });
            game.OpenClanPage();
            game.Tap("FrmClanMain/ClanDataBtn");
            game.WaitFor("FrmClanManagement/Page_01_Panel/Name_label");
            game.Settle();
            Assert.Equal("4 / 22", game.TextOf("FrmClanManagement/ClanMemberCount"));
            // A member's time in the clan is told in its largest unit alone.
            int first = ms_ClanMemberList.FindIndex(member => member.nickname == "Petra");
            Assert.Equal(
                GetStringTime_One(SocialTimes.Since(ms_ClanMemberList[first].reg_time)),
                game.TextOf($"FrmClanManagement/Page_01_Panel/{first}/PlayTime_label")
            );
            game.Screenshot("Clans/Management-Members");

            // A member's profile, and back to the clan page.
            int petra = ms_ClanMemberList.FindIndex(member => member.nickname == "Petra");
            game.Tap($"FrmClanManagement/Page_01_Panel/{petra}/Formation_Btn");
            game.WaitForState(GameState.OtherUserMain);
            game.WaitFor("FrmOtherUserMain/Part 1");
            Assert.Equal("Petra", ms_OtherUserNickName);
            game.WaitUntil(() => zelLobbyMain.Instance.m_OtherUserMainActor.OrNull() is not null);
            var pilot = zelLobbyMain.Instance.m_OtherUserMainActor!;
            game.Key(Key.Escape);
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain/ClanName_Label");
            // The member's pilot goes with her profile.
            Assert.True(pilot.m_AutoDestroy);
            game.Tap("FrmClanMain/ClanDataBtn");
            game.WaitFor("FrmClanManagement/Page_01_Panel/Name_label");
            game.Settle();
            petra = ms_ClanMemberList.FindIndex(member => member.nickname == "Petra");
            game.Tap($"FrmClanManagement/Page_01_Panel/{petra}/Friendadd_Btn");
            game.WaitForText("Friend request sent.");
            Assert.NotNull(GetFriendRequestByUserIdx(ms_ClanMemberList[petra].user_idx));
            // A second request to her is told as the server tells one made already, and nothing is sent.
            game.Tap($"FrmClanManagement/Page_01_Panel/{petra}/Friendadd_Btn");
            game.WaitForText(Localized.Str(Text.FriendAsked));
            game.Tap("FrmClanManagement/Tab02_Btn");
            game.Settle();
            Assert.Equal("Skylarks", game.TextOf("FrmClanManagement/Clan_Name"));
            game.Screenshot("Clans/Management-Info");
            game.Tap("FrmClanManagement/Tab03_Btn");
            game.WaitFor("FrmClanManagement/Page_03_Panel/Title_Label");
            game.Settle();
            game.Screenshot("Clans/Management-History");

            game.Tap("FrmClanManagement/ClanLeave_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.Lobby);
            Assert.Equal(0, ms_Userinfo.clan_idx);

            // Just after leaving, the join popup tells of the wait and sends nothing.
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            TapJoin(game, "Kestrels");
            // The wait reads the rearranging ships' minutes left, with the hours before them.
            game.WaitForText("23 h ");
            game.Tap("FrmPopup/Okay_Btn");
            int requests = game.Network.CountOf(HttpRequest.ClanRegisterRequest.command);
            Assert.Equal(0, requests);
            game.Tap("FrmClanJoinPopup/Close_Btn");
            game.Tap("FrmClanList/Close_Btn");
            game.Settle();

            // 23 h 30 min after leaving, half an hour is left: the skip stops half a minute short, which the taps to
            // the question then take a few seconds of.
            var left = DateTime.Parse(ms_ClanLeaveTime, System.Globalization.CultureInfo.InvariantCulture);
            game.SkipTime(left + TimeSpan.FromHours(23.5) - GetServerNowTime() - TimeSpan.FromSeconds(30));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            TapJoin(game, "Kestrels");
            game.WaitForText("30 min left");
            game.Screenshot("Clans/JoinPopup-Wait");
            game.Tap("FrmPopup/Okay_Btn");
            game.Tap("FrmClanJoinPopup/Close_Btn");

            // After the wait, she founds a clan with a mark chosen in the editor.
            game.SkipTime(TimeSpan.FromHours(1));
            game.Tap("FrmClanList/Tab03_Btn");
            game.Settle();
            game.Tap("FrmClanList/Create_Btn");
            game.WaitForText("Enter a clan name.");
            game.Tap("FrmPopup/Okay_Btn");
            // The inputs take any length: the tab itself refuses a name or a notice that is too long.
            game.Type("FrmClanList/ClanName_Input", "Wrensnest");
            game.Tap("FrmClanList/Create_Btn");
            game.WaitForText("A clan name has at most 8 characters.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Type("FrmClanList/ClanName_Input", "Wrens");
            game.Type("FrmClanList/ClanNotice_Input", new string('n', 101));
            game.Tap("FrmClanList/Create_Btn");
            game.WaitForText("A notice has at most 100 characters.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Type("FrmClanList/ClanNotice_Input", "Small and quick.");
            game.Tap("FrmClanList/Create_Btn");
            game.WaitForText("Choose a frame and a symbol for your clan's mark.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Tap("FrmClanList/MarkChange_Btn");
            game.WaitFor("FrmClanMarkManage/Panel_01/Skin_Icon");
            game.Settle();
            Assert.Equal(5, game.FindAll("FrmClanMarkManage/Panel_01/Skin_Icon").Count);
            Assert.True(game.IsShown("FrmClanMarkManage/MarkApply_Btn"), "the founder may apply the mark");
            Assert.Equal(ClanPositionType.Boss, ms_ClanMyPosition);
            game.Tap("FrmClanMarkManage/Panel_01/1/Select_Btn");
            game.Tap("FrmClanMarkManage/Panel_02/1/Select_Btn");
            game.Settle();
            game.Screenshot("Clans/MarkManage-Founding");
            game.Tap("FrmClanMarkManage/MarkApply_Btn");
            game.WaitForGone("FrmClanMarkManage");
            Assert.Equal(ClanPositionType.Boss, ms_ClanMyPosition);
            game.Tap("FrmClanList/Join_Off_Btn");
            game.Tap("FrmClanList/Next_Btn");
            game.Settle();
            Assert.Equal("Lv.2", game.TextOf("FrmClanList/Lev_Limit_Label"));
            Assert.Null(game.Find("FrmClanList/Create_Btn").FindDeep("Create_Price_Label"));
            game.Screenshot("Clans/List-Create");
            game.Tap("FrmClanList/Create_Btn");
            game.WaitForGone("FrmClanList");
            // The player is back where the list was opened, with no word of its own.
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
            Assert.False(game.IsShown("FrmItemGetAlarm"), "no word follows the founding");
            game.Screenshot("Clans/Founded");
            Assert.NotEqual(0, ms_Userinfo.clan_idx);
            int price = zelTableCommon.Instance.m_ClanCreatePrice;
            Assert.Equal(Gold - price, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
            var founded = game.Server.Realm.Transact(work => Clans.Existing(work, ms_Userinfo.clan_idx));
            Assert.Equal(
                ("Wrens", 2, 2, 2, 102),
                (founded.Name, founded.JoinType, founded.JoinLevel, founded.Skin, founded.Symbol)
            );
            Assert.Equal(ClanPositionType.Boss, founded.Member(ms_UserIdx)!.Position);

            game.OpenClanPage();
            Assert.Equal("Wrens", game.TextOf("FrmClanMain/ClanName_Label"));
            game.Screenshot("Clans/Main-Founded");
        });

    private static void TapJoin(Game game, string clan)
    {
        game.Tap($"FrmClanList/Page_01_Panel/{ms_ClanJoinList.FindIndex(row => row.name == clan)}/Join_Btn");
        game.WaitFor("FrmClanJoinPopup");
        game.Tap("FrmClanJoinPopup/Okay_Btn");
    }
}

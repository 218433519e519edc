using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class EventWindowTests
{
    private const int SalvageTokens = 46001;
    private const int SalvageExchange = 13001;
    private const int FlightSchoolGate = 11001;
    private const int FiveSorties = 12001;

    /// <summary>Waits until the lobby has shown what it greets her with.</summary>
    private static void WaitForTheLobbysGreeting(Game game)
    {
        var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
        game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
    }

    /// <summary>Opens the event window from the lobby's banner, on its first page.</summary>
    private static void OpenEvents(Game game)
    {
        game.Tap("Banner01_Btn");
        game.WaitFor("FrmEvent/Page01");
        game.Settle();
    }

    private static void OpenTab(Game game, string name)
    {
        var tab = game.FindAll("FrmEvent/Package_Title")
            .Concat(game.FindAll("FrmEvent/Select_Title"))
            .First(label => Sight.Reading(label.Get<Label>()!) == name)
            .GetInParent<zelGUI_Tab_ListItem>()!;
        game.Tap(tab.Node);
        game.Settle();
    }

    private static List<zelGUI_EventMission_ListItem> Rows(Game game, string page) =>
        [
            .. game.FindAll($"{page}/Mission_Tiltle_Label")
                .Select(label => label.GetInParent<zelGUI_EventMission_ListItem>()!)
                .OrderByDescending(row => row.Node.Position.Y)
                .ThenBy(row => row.Node.Position.X),
        ];

    /// <summary>
    /// Taps a row's reward and checks that its box stands by the row, where the row stands in its scrolled list, moved
    /// on by the page's own shift.
    /// </summary>
    private static void RewardBox(Game game, Node aRow, string aIcon, string aList, Vector2 aShift, string aPicture)
    {
        game.Tap(aRow.FindDeep(aIcon)!);
        game.WaitFor("FrmEvent/ItemInfo");
        var clip = game.Find(aList).Get<Panel>()!.ClipOffset;
        Assert.Equal(
            aRow.LocalPosition with { Z = 0 } + new Vector3(aShift - clip, 0),
            game.Find("FrmEvent/ItemInfo").LocalPosition
        );
        game.Screenshot(aPicture);
        game.Tap("FrmEvent/RewardCol");
        game.WaitForGone("FrmEvent/ItemInfo");
    }

    private static void CloseRewards(Game game)
    {
        game.WaitFor("FrmRewardAlarmPopup");
        game.Wait(0.8f);
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup");
        game.Settle();
    }

    [Fact]
    public void TheBannerOpensTheEventsWhoseChainsOrdersTimeAndExchangeAllPay() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(4);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Add(UserAssetType.Material, 100, SalvageTokens);
                        pilot.Account.Get<EventRecord>().Points[SalvageExchange] = 40;
                    }
                );
            });
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);

            // The banner opens on its own event: the whole chain of Flight School on one page.
            OpenEvents(game);
            var chain = Rows(game, "Page01");
            Assert.Equal(8, chain.Count);
            Assert.False(game.IsShown("Page01_ForwardBtn") || game.IsShown("Page01_BackwardBtn"));
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, chain[0].m_EventMissionState);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.NotDoing, chain[1].m_EventMissionState);
            game.Screenshot("Missions/Event-Linked");
            RewardBox(game, chain[1].Node, "Itme_Icon", "Page01_Panel", new(-180, 162), "Missions/Event-LinkedReward");

            // Receiving the first enters its successor, which is under way at once.
            game.Tap(chain[0].Node.FindDeep("Receive_Btn")!);
            CloseRewards(game);
            Assert.Contains(11001, ms_EventMissionRewarded);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.Rewarded, chain[0].m_EventMissionState);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.Doing, chain[1].m_EventMissionState);
            Assert.Equal("0 / 1", Sight.Reading(chain[1].Node.FindDeep("Mission_Info_Label")!.Get<Label>()!));

            OpenTab(game, "Daily Orders");
            Assert.True(game.IsShown("Page03"));
            Assert.Equal(2, Rows(game, "Page03").Count);
            game.Screenshot("Missions/Event-Daily");
            RewardBox(
                game,
                Rows(game, "Page03")[0].Node,
                "Itme_Icon",
                "Page03_Panel",
                new(-207, -26),
                "Missions/Event-DailyReward"
            );

            // The exchange: a hand-in of tokens brings points, and the points open their steps.
            OpenTab(game, "Salvage Exchange");
            Assert.True(game.IsShown("Page02"));
            var trade = game.FindAll("Page02/MissionTitle")
                .Select(label => label.GetInParent<zelGUI_EventChange_ListItem>()!)
                .First(row => Sight.Reading(row.Node.FindDeep("MissionTitle")!.Get<Label>()!) == "Tokens for Minerals");
            RewardBox(game, trade.Node, "NeedItem_Icon", "Page02_Panel", new(84, 95), "Missions/Event-ExchangeReward");
            game.Tap(trade.Node.FindDeep("Receive_Btn")!);
            CloseRewards(game);
            Assert.Equal(50, ms_EventMissionPoint);
            Assert.Equal([1f, 1f, 0.5f], Enumerable.Range(1, 3).Select(n => game.Find<Slider>($"BonusEXP_0{n}").Value));
            Assert.True(game.IsShown("Bonus_01_Active") && game.IsShown("Bonus_02_Active"));
            Assert.False(game.IsShown("Bonus_03_Active"));
            Assert.Equal("50/60", game.TextOf("PointNum_Label"));
            // Each trade shows what it gives after the arrow, drawn above the card that holds it.
            Assert.All(
                game.FindAll("Page02/ChangeItem_Panel"),
                rewards =>
                {
                    Assert.NotEmpty(rewards.FindDeep("ChangeItem_Grid")!.Children.ToArray());
                    Assert.True(rewards.Get<Panel>()!.Depth > Panel.Of(rewards.Parent!)!.Depth);
                }
            );
            game.Screenshot("Missions/Event-Exchange");
            game.Screenshot("Missions/Event-Exchange-1080", 1920, 1080);

            game.Tap("Bonus_01");
            game.WaitFor("FrmEpisodeStarPopup");
            game.Tap("FrmEpisodeStarPopup/Accept_Btn");
            game.WaitForGone("FrmEpisodeStarPopup");
            // The step is paid by mail, and the alarm says so.
            game.WaitFor("FrmItemGetAlarm/Alarm_Label");
            Assert.Equal("The reward has been sent to your mail.", game.TextOf("FrmItemGetAlarm/Alarm_Label"));
            game.Snapshot("Missions/Event-StepClaimed");
            game.Settle();
            Assert.True(game.IsShown("Bonus_01_Clear"));
            Assert.Equal([20], ms_ChangeEventRewardedList);

            // Time on deck: the chat server counts it, and the page shows whole minutes.
            var counting = game.LockLines(() =>
            {
                OpenTab(game, "Time on Deck");
                game.WaitFor("FrmEvent/Page04/Mission_Tiltle_Label");
                game.Settle();
            });
            // The chat server's count is followed by the missions' request, which shows no lock of its own.
            Assert.DoesNotContain("ShowLock.", counting);
            Assert.EndsWith("m ", game.TextOf("Access_Time"));
            game.Screenshot("Missions/Event-TimeOnDeck");

            // Closing hands the lobby's greeting back at its event-alarm step, which has nothing more to show.
            lobby.m_LobbyShowPopupState = zelGUILogic_Lobby.LobbyShowPopupState.None;
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);

            // An answer of the chat server that comes after the window has gone still reloads the time on deck.
            int doing = game.Network.CountOf("/mission/list/doing");
            Assert.True(TCPObject.Instance.m_TCPChatting.Send_C_MISSION_CONNECTION_REFRESH());
            game.WaitUntil(() => game.Network.CountOf("/mission/list/doing") > doing);
            game.Settle();
            Assert.NotEmpty(ms_AccumulateList);

            // Opened on the exchange, the window builds its page as the tab selects itself, and once more when all the
            // tabs are made. It lifts the lock as the page is up, while its points are still on their way, whose
            // answers lift nothing more.
            ms_CheckEventMissionData = zelTableMissionEvent.Instance.GetMissionListBGroupID(SalvageExchange)[0];
            int asked = game.Network.CountOf(HttpRequest.EventMissionPoint.command);
            var opening = game.LockLines(() =>
            {
                zelMainSystem.Instance.ShowEvent().Run();
                game.WaitFor("FrmEvent/Page02");
                game.Settle();
            });
            Assert.Equal(asked + 2, game.Network.CountOf(HttpRequest.EventMissionPoint.command));
            Assert.Equal(["ShowLock.", "ShowLock.", "HideLock.", "ShowLock.", "HideLock."], opening);
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");

            // A mission's shortcut leads where it is done.
            OpenEvents(game);
            game.Tap(Rows(game, "Page01")[1].Node.FindDeep("ShortCut_Btn")!);
            game.WaitForState(GameState.EquipMain);
        });

    /// <summary>
    /// A step of Flight School that is not open yet reads nothing done, and once open counts what she did before it:
    /// the Foreman of stage 1-5, beaten before his step came, needs no second fight, and level 10 is reached at 14.
    /// </summary>
    [Fact]
    public void FlightSchoolsStepsCountWhatWasDoneBeforeTheyOpened() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(5);
                game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 14);
            });
            game.WaitForGone("FrmItemGetAlarm");
            WaitForTheLobbysGreeting(game);
            game.Settle();

            var chain = OpenFlightSchool(game);
            // A step that is not open yet shows nothing done, and its cover.
            Assert.Equal(
                [("0 / 1", true), ("0 / 10", true)],
                new[] { chain[2], chain[5] }.Select(row => (Progress(row), Covered(row)))
            );
            game.Screenshot("Missions/Event-FlightSchoolLocked");

            // Stage 1-4 was cleared before she joined the event; the other steps are done as each opens.
            (int Step, MissionType? Done)[] steps =
            [
                (0, null),
                (1, MissionType.Equipment_Enhance),
                (2, null),
                (3, MissionType.Drone_PartsEnhance),
                (4, MissionType.Batting_Stage_Clear),
            ];
            foreach (var (step, done) in steps)
            {
                if (done is { } type)
                {
                    game.ChangePilot(ms_UserIdx, pilot => pilot.AdvanceMissions(type));
                    game.Tap("FrmEvent/Close_Btn");
                    game.WaitForGone("FrmEvent");
                    chain = OpenFlightSchool(game);
                }
                // The Foreman's step, which the window cannot count itself, reads the server's count as soon as the
                // step before it is collected, with its button and no way back to the fight.
                Assert.Equal(
                    (step, zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, "1 / 1", false, false),
                    (
                        step,
                        chain[step].m_EventMissionState,
                        Progress(chain[step]),
                        Covered(chain[step]),
                        chain[step].Node.FindDeep("ShortCut_Btn")!.ActiveInHierarchy
                    )
                );
                if (step == 2)
                    game.Screenshot("Missions/Event-FlightSchoolForeman");
                Collect(game, chain[step]);
            }
            // The level step is done the moment it opens.
            Assert.Equal(
                (zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, "10 / 10"),
                (chain[5].m_EventMissionState, Progress(chain[5]))
            );
            Collect(game, chain[5]);
        });

    private static List<zelGUI_EventMission_ListItem> OpenFlightSchool(Game game)
    {
        OpenEvents(game);
        return Rows(game, "Page01");
    }

    private static string Progress(zelGUI_EventMission_ListItem aRow) =>
        Sight.Reading(aRow.Node.FindDeep("Mission_Info_Label")!.Get<Label>()!);

    private static bool Covered(zelGUI_EventMission_ListItem aRow) =>
        aRow.Node.FindDeep("Disable_Mission")!.ActiveInHierarchy;

    private static void Collect(Game game, zelGUI_EventMission_ListItem aRow)
    {
        game.Tap(aRow.Node.FindDeep("Receive_Btn")!);
        CloseRewards(game);
        Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.Rewarded, aRow.m_EventMissionState);
    }

    /// <summary>
    /// The daily boss order counts the bosses that end the acts, and says so: the elite who leads stage 1-3 shows a
    /// boss bar and counts nothing, the Foreman at the end of act 1 counts.
    /// </summary>
    [Fact]
    public void TheDailyBossOrderSaysWhichBossesItCounts() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(4));
            Fly(game, "Stage_3");
            Assert.Equal(
                ("Destroy an act's final boss today.", zelGUI_EventMission_ListItem.EventMissionState.Doing),
                BossOrder(game)
            );
            game.Screenshot("Missions/Event-BossOrder");
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            Fly(game, "Stage_5");
            Assert.Equal(
                ("Destroy an act's final boss today.", zelGUI_EventMission_ListItem.EventMissionState.UnRewarded),
                BossOrder(game)
            );
        });

    /// <summary>Wins a stage from its card and goes back to the lobby; a boss is fought by keys.</summary>
    private static void Fly(Game game, string aCard)
    {
        game.Launch(aCard);
        ActOneTests.WinOnTheWay(game);
        game.WaitFor("FrmIngameResult");
        game.WaitUntil(() =>
        {
            if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                game.Tap("FrmLevelup/BGSprite");
            return game.CanTap("GotoLobby_Btn");
        });
        game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
        game.WaitFor("FrmLobby");
        WaitForTheLobbysGreeting(game);
        game.Settle();
        game.PassOverFoundEquipment();
    }

    /// <summary>
    /// A daily order done today waits with its button; collecting it shows what it paid, the reward and its amount,
    /// and books it.
    /// </summary>
    [Fact]
    public void ADailyOrderCollectedShowsWhatItPaid() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.WaitForGone("FrmItemGetAlarm");
            WaitForTheLobbysGreeting(game);
            game.Settle();
            // The orders run once she has looked at the events; then five sorties are flown.
            OpenEvents(game);
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.ChangePilot(ms_UserIdx, pilot => pilot.AdvanceMissions(MissionType.Stage_Clear, 5, 1));
            OpenEvents(game);
            OpenTab(game, "Daily Orders");
            var order = Rows(game, "Page03").Single(row => row.m_MissionID == FiveSorties);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, order.m_EventMissionState);
            // A daily order shows no count of its own, only whether it is done.
            Assert.False(order.Node.FindDeep("Mission_Info_Label")!.ActiveInHierarchy);
            var reward = zelTableMissionReward.Instance.GetMissionRewardByID(FiveSorties)!;
            int held = GetInventoryInfo(UserAssetType.Material, reward.m_Reward_id)?.amount ?? 0;
            game.Tap(order.Node.FindDeep("Receive_Btn")!);
            game.WaitFor("FrmRewardAlarmPopup");
            game.Settle();
            game.Screenshot("Missions/Event-DailyCollected");
            Assert.Equal(Localized.Str(Text.Missions), game.TextOf("FrmRewardAlarmPopup/Title_Label"));
            Assert.Equal(Localized.Str(Text.MissionRewardReceived), game.TextOf("FrmRewardAlarmPopup/Main_Label"));
            Assert.Equal(
                [((int)reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value)],
                ms_RewardDataList.Select(line => (line.item_type, line.item_id, line.amount))
            );
            Assert.Single(game.FindAll("FrmRewardAlarmPopup/PF_Material_Slot"));
            CloseRewards(game);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.Rewarded, order.m_EventMissionState);
            Assert.Equal(
                held + reward.m_Reward_value,
                GetInventoryInfo(UserAssetType.Material, reward.m_Reward_id)?.amount ?? 0
            );
        });

    /// <summary>
    /// The daily orders are fewer than the days that stay in view: a later order that waits for its claim leaves the
    /// list at its start rather than pushing it away to the right.
    /// </summary>
    [Fact]
    public void AShortDailyListWithALaterOrderWaitingStaysAtItsStart() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.WaitForGone("FrmItemGetAlarm");
            WaitForTheLobbysGreeting(game);
            game.Settle();
            OpenEvents(game);
            OpenTab(game, "Daily Orders");
            float start = game.Find("Page03_Panel").LocalPosition.X;
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
            game.ChangePilot(ms_UserIdx, pilot => pilot.AdvanceMissions(MissionType.Kill_Monsters, 1, 3));
            OpenEvents(game);
            OpenTab(game, "Daily Orders");
            var rows = Rows(game, "Page03");
            Assert.Equal(
                [
                    zelGUI_EventMission_ListItem.EventMissionState.Doing,
                    zelGUI_EventMission_ListItem.EventMissionState.UnRewarded,
                ],
                rows.Select(row => row.m_EventMissionState)
            );
            Assert.Equal(start, game.Find("Page03_Panel").LocalPosition.X, 0.01f);
        });

    /// <summary>The boss order's words and where it stands, from the events' daily orders.</summary>
    private static (string, zelGUI_EventMission_ListItem.EventMissionState) BossOrder(Game game)
    {
        OpenEvents(game);
        OpenTab(game, "Daily Orders");
        var order = Rows(game, "Page03")
            .Single(row => Sight.Reading(row.Node.FindDeep("Mission_Tiltle_Label")!.Get<Label>()!).Contains("boss"));
        return (Sight.Reading(order.Node.FindDeep("Mission_Tiltle_Label")!.Get<Label>()!), order.m_EventMissionState);
    }

    /// <summary>An event mission that waits for its claim is a hint under the top bar's bell, which leads to its event.</summary>
    [Fact]
    public void TheBellsHintOfAnEventMissionOpensItsEvent() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(4));
            game.WaitForGone("FrmItemGetAlarm");
            WaitForTheLobbysGreeting(game);
            // The mission window's lists bring the news home.
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Settle();
            Assert.Contains(FlightSchoolGate, ms_MissionListCompleteUnrewarded);

            game.Tap("Alarm");
            game.WaitFor("Alarm_List/Main_Label");
            game.Settle();
            string title = zelTableMission.Instance.GetMissionByID(FlightSchoolGate)!.Get_View_name();
            var hint = game.FindAll("Alarm_List/Main_Label")
                .Single(label => Sight.Reading(label.Get<Label>()!) == title)
                .GetInParent<zelGUI_AlarmList_ListItem>()!;
            game.Screenshot("Missions/Event-Bell");
            game.Tap(hint.Node);
            game.WaitFor("FrmEvent/Page01");
            game.Settle();
            Assert.Equal(
                zelTableMissionEvent.Instance.GetMissionEventByMissionID(FlightSchoolGate),
                ms_CheckEventMissionData
            );
            var chain = Rows(game, "Page01");
            Assert.Equal(8, chain.Count);
            Assert.Equal(zelGUI_EventMission_ListItem.EventMissionState.UnRewarded, chain[0].m_EventMissionState);
            game.Tap("FrmEvent/Close_Btn");
            game.WaitForGone("FrmEvent");
        });
}

using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The duels from the PvP zone: the main page's rankings, the search, the presentation, the match, the result.</summary>
public class DuelTests
{
    [Fact]
    public void ADuelIsFoundPresentedWonAndScoredAsWorkedOutByHand() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            // Two wins in a row already: the third earns a streak bonus of (3 - 1) tenths of a win's 20.
            ReachDuelMain(game, record: (40, 2, 2, 60));
            Assert.Equal("2W 0L 2-win streak", game.TextOf("PvpLogNum_Label"));
            Assert.Equal($"{zelGlobalData.ms_Vs1Info.season}", game.TextOf("PvpTitleNum_Label"));
            Assert.Contains(zelGlobalData.ms_Vs1Rank, row => row.nickname == "Marlowe" && row.rank == 1);
            Assert.Equal("Marlowe", game.TextOf("FrmArenaVSMain/0/PvpRankName_Label"));
            game.Screenshot("Arena/DuelMain");

            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.True(game.IsShown("FriendInfo"), "without friends the page offers to find some");
            game.Tap("Tab03_Btn");
            game.Settle();
            // The season rewards take the rankings' place in the one list; the champion's award wears the first
            // place's medal, and the bands of shares follow.
            Assert.True(game.IsShown("Page_01_Panel/0/1_Deco"));
            Assert.False(game.IsShown("Page_01_Panel/0/PvpRankName_Label"), "no ranking row is left among them");
            game.Screenshot("Arena/DuelRewards");
            // A reward's icon describes it beside the row: the first reward's box stands 188 right of its row and 10
            // below, the second's 319 further right.
            var row = game.Find("Page_01_Panel/0");
            // The duel points have no description: telling them is an error line, and their box opens empty.
            game.AllowError("UserAssetType is Not Setting! : Single_PvpPoint");
            foreach (var (slot, right, named) in new[] { (1, 188, true), (2, 188 + 319, false) })
            {
                game.Tap($"Page_01_Panel/0/Reward_Icon_{slot}");
                game.Settle();
                var box = game.Find("FrmArenaVSMain/ItemInfo");
                Assert.True(game.IsShown("FrmArenaVSMain/ItemInfo"), $"the reward {slot} has its box");
                Assert.Equal(new Vector3(right, -10, 0), box.Position - row.Position);
                Assert.True(box.Position.X + box.Get<Widget>()!.Area.Max.X <= Canvas.Width / 2, "on the screen");
                // The duel points of the second icon have no description: their box stands there empty.
                Assert.Equal(named, game.TextOf("FrmArenaVSMain/ItemName_Label") != "");
                game.Wait(1);
                game.Screenshot($"Arena/DuelRewardInfo{slot}");
                game.Tap("FrmArenaVSMain/RewardCol");
                game.Settle();
                Assert.False(game.IsShown("FrmArenaVSMain/ItemInfo"), "a tap beside the box closes it");
            }
            game.Tap("Tab01_Btn");
            game.Settle();
            Assert.Equal("Marlowe", game.TextOf("FrmArenaVSMain/0/PvpRankName_Label"));

            game.Tap("PvpReady_Btn");
            // Her duel set is empty while she holds gear: she is offered to wear it, and goes as she is.
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.Settle();
            game.Screenshot("Arena/DuelGearQuestion");
            game.TapText(Localized.Str(Text.ContentOpenedLater));
            game.WaitFor("FrmArenaVSSearch");
            game.WaitForText("3");
            game.Screenshot("Arena/DuelSearch");
            game.WaitForText("2");
            game.WaitForText("1");
            game.WaitForState(GameState.PVPRealVS_Match);
            game.WaitFor("FrmArenaVSMatch");
            var rival = zelGlobalData.ms_PVPVS1OtherInfo!;
            Assert.Equal(
                ("Ada", rival.nickname),
                (game.TextOf("MyInfo_Nickname_Label"), game.TextOf("OtherInfo_Nickname_Label"))
            );
            game.Wait(1);
            game.Snapshot("Arena/DuelMatch");
            game.WaitForText("3");
            game.WaitForState(GameState.PVPRealVS_Ingame);

            WinTheMatch(game, won: true, fromMatch: true, picture: "Arena/DuelFight");
            game.WaitFor("FrmArenaVSResult");
            game.Settle();
            Assert.True(game.IsShown("Victory_Title"));
            Assert.Equal(
                ("20", "4", "24", "30", "64"),
                (
                    game.TextOf("Result_BasicPointNum_Label"),
                    game.TextOf("Result_SuccessivePointNum_Label"),
                    game.TextOf("Result_AllGetPointNum_Label"),
                    game.TextOf("Result_GetHonorPointNum_Label"),
                    game.TextOf("Result_WeekPointNum_Label")
                )
            );
            Assert.Equal("3", game.TextOf("Result_PvpSuccessiveNum_Label"));
            // Without a betting series the way back is worded as every result's way on is.
            Assert.Equal("Continue", game.TextOf("FrmArenaVSResult/OK_Btn_Label"));
            // The points won are those that the lobby counts and the duel shop's tab is priced in, under one name: the
            // result called them honour points, the drone arena's name for its own.
            Assert.Equal((true, false), (game.Reads("Duel points"), game.Reads("Honour points")));
            // The share as the server gave it, every digit of it.
            Assert.Equal(
                $"{zelGlobalData.ms_Vs1Result.m_RankPercent}%",
                game.TextOf("FrmArenaVSResult/Part1/LeagueRankingPer_Label")
            );
            game.Screenshot("Arena/DuelResult");
            game.Tap("OK_Btn");
            game.WaitForState(GameState.PVPRealVS_Main);
            game.WaitFor("FrmArenaVSMain");
            game.Settle();
            Assert.Equal("3W 0L 3-win streak", game.TextOf("PvpLogNum_Label"));
            Assert.True(game.Reads("Duel points"));
        });

    /// <summary>
    /// A player far from the server: the page counts to the season's close on her device's clock, shows her rank's
    /// share with every digit the server gave, and its greyed reward button still says that no reward waits. The
    /// friends' first page asks under a lock of its own, which the whole ranking's answer lifts; the record's request goes
    /// under a lock that the page lifts as it shows.
    /// </summary>
    [Fact]
    public void ThePageCountsOnTheDevicesClockAndItsGreyRewardButtonAnswers() =>
        Journey.Play(
            new JourneyOptions
            {
                ClientZone = TimeZoneInfo.FindSystemTimeZoneById("Pacific/Honolulu"),
                ServerZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul"),
            },
            game =>
            {
                var locks = game.LockLines(() => ReachDuelMain(game, record: (40, 2, 0, 60)));
                // The lock of the first request is lifted as the page shows.
                Assert.Equal(
                    ["ShowLock.", "HideLock.", "ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
                    locks.TakeLast(6)
                );
                Assert.Equal("2W 0L", game.TextOf("PvpLogNum_Label"));
                // Tenth of eleven: ten elevenths of the field.
                Assert.Equal((10, "(90.90909%)"), (zelGlobalData.ms_Vs1Info.rank, game.TextOf("RankingPer_Label")));

                var day = zelTableCommon.Instance.m_PVPVSSingleDay;
                Assert.NotEqual(
                    zelGUILogic_ArenaVSMain.CloseText(Time.Now, day),
                    zelGUILogic_ArenaVSMain.CloseText(zelGlobalData.GetServerNowTime(), day)
                );
                Assert.Equal(zelGUILogic_ArenaVSMain.CloseText(Time.Now, day), game.TextOf("PvpEndTime_Label"));

                Assert.True(game.Find<Button>("Reward_Btn").LooksDisabled, "nothing to claim");
                game.Tap("Reward_Btn");
                game.WaitForText(Localized.Str(Text.DuelNoRewardWaiting));
                game.Settle();
                game.Screenshot("Arena/DuelNoRewardWaiting");

                // A reward's box left open as she goes back is gone when she comes again, while the page loads.
                game.Tap("Tab03_Btn");
                game.Settle();
                game.Tap("Page_01_Panel/0/Reward_Icon_1");
                game.Settle();
                Assert.True(game.IsShown("FrmArenaVSMain/ItemInfo"));
                game.Key(Key.Escape);
                game.WaitForState(GameState.PvpZone);
                game.Settle();
                game.Tap("PvpZone_01");
                game.WaitFor("FrmArenaVSMain");
                Assert.Equal(1, game.Network.CountOf("/vs1/rank/friend"));
                Assert.False(game.IsShown("FrmArenaVSMain/ItemInfo"), "the box is closed as the page opens");
                Assert.False(game.IsShown("FrmArenaVSMain/RewardCol"), "and so is its click catcher");
            }
        );

    /// <summary>
    /// Three awards of past seasons wait: one tap on the reward button claims them one request after another and lists
    /// what all of them pay in one popup, and the mail holds them. Then the button greys, and says that none waits.
    /// </summary>
    [Fact]
    public void WaitingSeasonAwardsAreClaimedInOneTapAndListedTogether() =>
        Journey.Play(game =>
        {
            int[] awards = [1, 3, 4];
            ReachDuelMain(
                game,
                record: (40, 2, 0, 60),
                past: duel =>
                    duel.Awards.AddRange(
                        awards.Select(id => new DuelAward(duel.Season - 1, id, new DateTime(2026, 1, 1)))
                    )
            );
            Assert.Equal(awards, Ironlark.Client.Windows.Bound<zelGUILogic_ArenaVSMain>()!.m_PvpRewardIDList);
            Assert.False(game.Find<Button>("Reward_Btn").LooksDisabled, "awards wait");
            var paid = awards
                .SelectMany(id => zelTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID(id))
                .Select(row => ((int)row.m_Item_type, row.m_Item_type_id, row.m_Amount))
                .ToList();

            game.Tap("Reward_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal(awards.Length, game.Network.CountOf("/vs1/reward/recv"));
            Assert.Equal(
                paid,
                zelGlobalData.ms_RewardDataList.Select(line => (line.item_type, line.item_id, line.amount)).ToList()
            );
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"));
            game.Screenshot("Arena/DuelSeasonRewards");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.Settle();

            Assert.True(game.Find<Button>("Reward_Btn").LooksDisabled, "all of them claimed");
            game.Tap("Reward_Btn");
            game.WaitForText(Localized.Str(Text.DuelNoRewardWaiting));
            Assert.Equal(awards.Length, game.Network.CountOf("/vs1/reward/recv"));
        });

    /// <summary>
    /// The gear question's amber button says Equip and equips, by click or by Enter: the best gear is offered, and no
    /// duel is sought; the other button goes as she is.
    /// </summary>
    [Fact]
    public void TheGearQuestionsEquipButtonOffersTheBestGearAndSeeksNoDuel() =>
        Journey.Play(game =>
        {
            ReachDuelMain(game);
            foreach (
                var answer in new Action[]
                {
                    () => game.TapText(Localized.Str(Text.WearBest)),
                    () => game.Key(Key.Enter),
                }
            )
            {
                game.Tap("PvpReady_Btn");
                game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
                game.Settle();
                Assert.Equal(
                    (Localized.Str(Text.WearBest), Localized.Str(Text.ContentOpenedLater)),
                    (game.TextOf("FrmPopupOKCancel/Okay_Label"), game.TextOf("FrmPopupOKCancel/Cancel_Label"))
                );
                answer();
                game.WaitFor("FrmEquipAutoPopup");
                game.Settle();
                Assert.False(game.IsShown("FrmArenaVSSearch"));
                game.Screenshot("Arena/DuelGearEquip");
                game.Tap("FrmEquipAutoPopup/Close_Btn");
                game.WaitForGone("FrmEquipAutoPopup");
                game.Settle();
            }

            // The question has its two buttons only: Escape leaves it as it is, and it waits for her answer.
            game.Tap("PvpReady_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.Settle();
            game.Key(Key.Escape);
            game.Settle();
            Assert.True(game.IsShown("FrmPopupOKCancel"), "the question waits for an answer");
            Assert.False(game.IsShown("FrmPopupOKCancel/Close_Btn"), "the question offers no way to choose neither");
            game.TapText(Localized.Str(Text.ContentOpenedLater));
            game.WaitForGone("FrmPopupOKCancel");
            game.Settle();
            Assert.False(game.IsShown("FrmEquipAutoPopup"));
        });

    /// <summary>
    /// Dressed for the duel by the gear question's Equip and the automatic choice's Equip all, she meets a rival whose
    /// plain pieces, never awakened, are each named for the awakening row that none has; her own are not.
    /// </summary>
    [Fact]
    public void ARivalsPiecesNeverAwakenedAreEachNamedAsTheyAreDressed() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            ReachDuelMain(game);
            int before = game.LogLines.Count;
            game.Tap("PvpReady_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.Settle();
            WearTheBestForDuels(game);
            Assert.NotEmpty(zelGlobalData.GetEquipmentSlots(EquipmentPlayType.Battle));

            game.Tap("PvpReady_Btn");
            game.WaitFor("FrmArenaVSSearch");
            game.WaitForState(GameState.PVPRealVS_Match);
            game.WaitFor("FrmArenaVSMatch");
            game.WaitForState(GameState.PVPRealVS_Ingame);
            game.Settle();
            Assert.NotEmpty(zelGlobalData.ms_PVPVS1OtherInfo!.equip_list);
            int plain = zelGlobalData.ms_PVPVS1OtherInfo.equip_list.Count(item =>
                item.awaken_type == 0 && zelTableItem.Instance.GetEquipItemByID(item.equip_id) is not null
            );
            Assert.NotEqual(0, plain);
            var named = game.LogLines.Skip(before).Where(line => line.Contains("ItemAwaken")).ToList();
            Assert.Equal(plain, named.Count);
            Assert.All(named, line => Assert.EndsWith("not find ItemAwaken type: None grade: 0", line));
        });

    /// <summary>A veteran's record runs into the thousands: the page writes its counts plain and her score grouped.</summary>
    [Fact]
    public void AVeteransThousandsReadAsThePageWritesThem() =>
        Journey.Play(game =>
        {
            ReachDuelMain(game, record: (12_400, 1_250, 12, 60), past: duel => duel.Lose = 1_003);
            Assert.Equal(
                ("1250W 1003L 12-win streak", "12,400"),
                (game.TextOf("PvpLogNum_Label"), game.TextOf("PvpPointNum_Label"))
            );
            game.Screenshot("Arena/DuelMainThousands");
        });

    /// <summary>A search cancelled during its countdown tells so, closes, and never asks for the duel.</summary>
    [Fact]
    public void ACancelledSearchTellsSoAndSendsNoStart() =>
        Journey.Play(game =>
        {
            ReachDuelMain(game);
            game.Tap("PvpReady_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.TapText(Localized.Str(Text.ContentOpenedLater));
            game.WaitFor("FrmArenaVSSearch");
            game.Tap("FrmArenaVSSearch/MatchCancel_Btn");
            game.WaitForText(Localized.Str(Text.DuelSearchCancelled));
            game.WaitForGone("FrmArenaVSSearch");
            game.Wait(4);
            Assert.Equal(0, game.Network.CountOf("/vs1/start"));
        });

    /// <summary>Before her first duel the page has no record: its season, gear score and record read "-".</summary>
    [Fact]
    public void BeforeTheFirstDuelThePageReadsDashes() =>
        Journey.Play(game =>
        {
            game.AllowError("Vs1Info recv Error: 271");
            ReachDuelMain(game, begun: false);
            Assert.True(game.IsShown("Record"));
            Assert.Equal(
                ("-", "-", Localized.Str(Text.RankFormat, "-"), "(-%)"),
                (
                    game.TextOf("PvpTitleNum_Label"),
                    game.TextOf("PvpLogNum_Label"),
                    game.TextOf("RankingNum_Label"),
                    game.TextOf("RankingPer_Label")
                )
            );
            game.Screenshot("Arena/DuelMainNoRecord");
        });

    /// <summary>
    /// The page takes part in its first lesson: after the guide's words its picture page shows the made-up ranking
    /// row, a touch ends the lesson with its reward popup, which books it, and the real ranking comes back.
    /// </summary>
    [Fact]
    public void TheDuelLessonShowsItsMadeUpRowAndEndsWithItsRewards() =>
        Journey.Play(game =>
        {
            ReachDuelMain(game, tutorialsLeft: group => group == TutorialGroupState.TU_PVPVS1);
            Assert.Same(
                Ironlark.Client.Windows.Bound<zelGUILogic_ArenaVSMain>(),
                TutorialScreens.ScreenOf(TutorialGroupState.TU_PVPVS1)
            );
            var lesson = Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>;
            game.WaitFor("FrmTutorial/BG_Black");
            while (game.IsShown("FrmTutorial/BG_Black"))
            {
                game.WaitUntil(() => !game.IsShown("FrmTutorial/BG_Black") || lesson()!.m_IsEnableTouch);
                if (game.IsShown("FrmTutorial/BG_Black"))
                    game.Tap("FrmTutorial/BG_Black");
                game.Settle();
            }

            game.WaitFor("FrmTutorial/Duel_Pages");
            game.Settle();
            // The made-up row is a sample marksman under her pilot's name, not the player.
            string sample = zelGlobalData.GetCharacterName((int)PCType.Ghost);
            Assert.Equal("Kestrel", sample);
            Assert.Equal(sample, game.TextOf("FrmArenaVSMain/0/PvpRankName_Label"));
            Assert.Equal("LV.50", game.TextOf("FrmArenaVSMain/0/PvpRankLevel_Label"));
            Assert.Equal("1,000 pts", game.TextOf("FrmArenaVSMain/0/PvpPointNum_Label"));
            Assert.False(game.IsShown("FrmArenaVSMain/1/PvpRankName_Label"), "one row alone");
            Assert.True(game.IsShown("FrmArenaVSMain/0/1_Deco"), "the made-up row stands first");
            // It has its profile button as every row has; the lesson's page over it takes the tap.
            Assert.True(game.IsShown("FrmArenaVSMain/0/Pvp_DetailBtn"));
            Assert.False(game.CanTap("FrmArenaVSMain/0/Pvp_DetailBtn"));
            game.Screenshot("Arena/DuelLessonPage");
            game.WaitUntil(() => lesson()!.m_IsEnableTouch);
            game.Tap("FrmTutorial/PageBlackBG");

            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Screenshot("Arena/DuelLessonRewards");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_PVPVS1));
            game.Settle();
            const string first = "FrmArenaVSMain/0/PvpRankName_Label";
            Assert.False(game.IsShown(first) && game.TextOf(first) == sample, "the ranking is the real one again");
            Assert.Equal(0, game.Network.CountOf("/target/custom/info"));
        });

    /// <summary>
    /// From the lobby through the battle zone and the PvP zone to the duel page, as a player taps, after the stages
    /// that open it or as many as are given.
    /// </summary>
    internal static void ReachDuelMain(
        Game game,
        (int Score, int Win, int Streak, int Point)? record = null,
        int tickets = 0,
        Func<TutorialGroupState, bool>? tutorialsLeft = null,
        bool begun = true,
        Action<DuelRecord>? past = null,
        int stages = 9,
        Action<Api>? prepare = null
    )
    {
        game.ReachLobby(
            tutorialsLeft: tutorialsLeft,
            prepare: api =>
            {
                api.ClearStages(stages);
                prepare?.Invoke(api);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        if (tickets > 0)
                            pilot.Ticket(TicketType.PvpVS).Amount = tickets;
                        if (!begun)
                            return;
                        var duel = pilot.Account.Get<DuelRecord>();
                        duel.Begin(DuelSeasons.Current(pilot.Transaction));
                        if (record is var (score, win, streak, point))
                            (duel.Score, duel.Win, duel.Streak, duel.Point) = (score, win, streak, point);
                        past?.Invoke(duel);
                    }
                );
            }
        );
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.Tap("BattleZone_03");
        game.WaitForState(GameState.PvpZone);
        game.Tap("PvpZone_01");
        game.WaitForState(GameState.PVPRealVS_Main);
        game.WaitFor("FrmArenaVSMain");
        game.Settle();
    }

    /// <summary>At the gear question, the amber Equip and then the automatic choice's Equip all.</summary>
    internal static void WearTheBestForDuels(Game game)
    {
        game.TapText(Localized.Str(Text.WearBest));
        game.WaitFor("FrmEquipAutoPopup");
        game.Settle();
        game.Tap("FrmEquipAutoPopup/Okay_Btn");
        game.WaitForGone("FrmEquipAutoPopup");
        game.Settle();
    }

    /// <summary>Plays the match to its end as won or lost, from the search or from the presentation.</summary>
    internal static void WinTheMatch(Game game, bool won, bool fromMatch = false, string? picture = null)
    {
        if (!fromMatch)
            game.WaitForState(GameState.PVPRealVS_Match, seconds: 30);
        game.WaitForState(GameState.PVPRealVS_Ingame);
        var battle = zelGameSystem.Instance;
        game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
        if (picture is not null)
        {
            // Both panels show their pilot filmed in the look she chose, the rival's hair dye as well as hers.
            foreach (var panel in (string[])["P1", "P2"])
                game.WaitUntil(
                    () => game.Find<Picture>($"{panel}_Icon_Texture").Texture is RenderTexture,
                    10,
                    $"the panel {panel} shows its pilot as she looks"
                );
            game.Screenshot(picture);
        }
        var loser = battle.m_PCList.Single(pilot =>
            pilot.m_GameTeamType == (won ? GameTeamType.Blue : GameTeamType.Red)
        );
        loser.m_CurHP = 0;
        loser.CheckDie(false, null, "");
        game.WaitForState(GameState.PVPRealVS_IngameResult);
        game.WaitFor("FrmArenaVSResult");
        game.Settle();
    }
}

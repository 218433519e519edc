using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The outpost window, reached from a result: a floor climbed from it, the day's all-clears and its reset.</summary>
public class OutpostTests
{
    private const int FirstFloor = 30001;

    private static zelGUILogic_Outpost Outpost => Client.Windows.Bound<zelGUILogic_Outpost>()!;

    private static int Dropped(UserAssetType aType) =>
        ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == aType).Sum(drop => drop.m_Amount);

    /// <summary>The marker of a floor on the map.</summary>
    private static Node Marker(int aFloor) =>
        Scenes
            .FindAll<zelGUI_Outpost_ListItem>()
            .SelectMany(row => row.m_OutPostStage)
            .First(slot => slot.m_StageIndex == aFloor && slot.m_StageBG.ActiveInHierarchy)
            .m_StageBG;

    private static bool Breathes(Node aMarker) => aMarker.Get<TweenScale>()!.Enabled;

    private static void Read(Game game)
    {
        game.WaitFor("FrmTutorial/BG_Black");
        while (game.IsShown("FrmTutorial/BG_Black"))
        {
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial/BG_Black") || Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
        game.WaitUntil(() => IsDoneTutorial(TutorialGroupState.TU_Outpost));
        game.Settle();
    }

    /// <summary>
    /// Plays the floor under way to its end and goes on from the result, back to the outpost; first, when asked, reads
    /// the question that the way on to the next floor puts, and cancels it.
    /// </summary>
    private static void ClimbAndComeBack(Game game, bool aAskOnward = false)
    {
        game.ClearTheStage(GameState.Outpost_Ingame);
        game.WaitForState(GameState.Single_IngameResult);
        // The floor's clock counted down from its limit; the result shows the time the climb took, which a quick
        // clear keeps under a minute.
        game.WaitFor("ClearTime_Label");
        Assert.StartsWith("00:", game.TextOf("ClearTime_Label"));
        game.Screenshot("Outpost/Result");
        game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
        while (game.IsShown("FrmLevelup/BGSprite"))
        {
            game.Tap("FrmLevelup/BGSprite");
            game.WaitUntil(() => game.CanTap("Next_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
        }
        if (aAskOnward)
            AskOnward(game);
        game.Tap("Next_Btn");
        game.WaitForState(GameState.Outpost_Ready);
    }

    /// <summary>The question names the power that the next floor asks for as the table holds it, and the player's own.</summary>
    private static void AskOnward(Game game)
    {
        var floor = zelTableStage.Instance.GetStageByIndex(ms_PlayStageIndex)!;
        int asked = zelTableStage.Instance.GetStageByIndex(floor.m_Next_Index)!.m_Gear_point_min;
        game.Tap("Retry_Btn");
        game.WaitFor("FrmPopupOKCancel/Main_Label");
        game.Settle();
        Assert.StartsWith(
            $"The next outpost asks for a power of {asked:n0}. Yours is ",
            game.TextOf("FrmPopupOKCancel/Main_Label")
        );
        game.Screenshot("Outpost/NextFloorQuestion");
        game.Tap("FrmPopupOKCancel/Cancel_Btn");
        game.WaitForGone("FrmPopupOKCancel/Main_Label");
        game.Settle();
    }

    /// <summary>Runs an all-clear from the window and closes its result; gives the minerals it changed by.</summary>
    private static void AllClear(Game game)
    {
        game.WaitFor("FrmItemResultPopup/ResultPopup", 60);
        game.Settle();
        // The outpost's buttons take taps again once the reply is in, before the result is closed.
        Assert.True(game.Find<Button>("FrmOutpost/Battle_Btn").Interactable);
        game.Tap("FrmItemResultPopup/Okay_Btn");
        game.WaitForGone("FrmItemResultPopup/Okay_Btn");
        game.Settle();
    }

    /// <summary>
    /// A supernova key that an episode found and no result announced, as when the notice of the outposts that the same
    /// clear opened took her straight there, is no find of the floor's: its result keeps its screen and leads on by
    /// its own buttons, and the key is left for the episode map to announce.
    /// </summary>
    [Fact]
    public void AKeyThatAnEpisodeFoundIsNotAnnouncedOverAFloorsResult() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby(tutorialsLeft: group => group == TutorialGroupState.TU_Outpost);
            game.StartThrough<HttpResponse.PlayOutpostStart>(
                reply => HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, FirstFloor, reply),
                reply =>
                {
                    StorePlayOutpostStart(FirstFloor, reply);
                    zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
                }
            );
            ms_IsNovaTicketGet = true;
            game.ClearTheStage(GameState.Outpost_Ingame);
            game.WaitForState(GameState.Single_IngameResult);
            // The floor takes her a level up, whose page comes first.
            game.WaitFor("FrmLevelup/BGSprite", 60);
            while (game.IsShown("FrmLevelup/BGSprite"))
            {
                game.Tap("FrmLevelup/BGSprite");
                game.Settle();
            }
            game.Wait(3);
            Assert.False(game.CanTap("FrmSuperNovaTicketPopup/ColliderBG"), "the floor's result announced a key");
            Assert.True(ms_IsNovaTicketGet, "the key waits for the episode map");
            game.Tap("Next_Btn");
            game.WaitForState(GameState.Outpost_Ready);
        });

    [Fact]
    public void AResultLeadsToTheOutpostWhoseNextFloorIsClimbedAndWhoseAllClearsArePricedAndResetAtMidnight() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachLobby(
                prepare: api => game.ChangePilot(api.UserIndex, pilot => pilot.Add(UserAssetType.Mineral, 500)),
                tutorialsLeft: group => group == TutorialGroupState.TU_Outpost
            );
            game.StartThrough<HttpResponse.PlayOutpostStart>(
                reply => HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, FirstFloor, reply),
                reply =>
                {
                    StorePlayOutpostStart(FirstFloor, reply);
                    zelMainSystem.Instance.GameStart_EpisodeInGame().Run();
                }
            );
            ClimbAndComeBack(game, aAskOnward: true);
            Read(game);
            game.WaitUntil(() => !Outpost.IsGliding);
            Assert.Equal(FirstFloor + 1, Outpost.SelectedStage);
            Assert.Equal(
                ("Floor 2", "ZONE2", "Free 1/1"),
                (game.TextOf("Title_Label"), game.TextOf("Return_Btn_Label"), game.TextOf("FreeAllClear_Num_Label"))
            );
            game.Screenshot("Outpost/Main");

            // The return button glides the map back to the next floor, with the input held until it stands.
            game.Tap("Return_Btn");
            game.Wait(0.1f);
            Assert.True(Outpost.IsGliding);
            Assert.True(LockWatch.IsLocked);
            game.WaitUntil(() => !Outpost.IsGliding);
            Assert.Equal(FirstFloor + 1, Outpost.SelectedStage);

            // The open floor's marker breathes and the climbed one's stands still; a tap on a marker chooses its
            // floor, and a tap on the open one chooses it again.
            Assert.Equal((true, false), (Breathes(Marker(FirstFloor + 1)), Breathes(Marker(FirstFloor))));
            game.Tap(Marker(FirstFloor));
            game.Settle();
            Assert.Equal((FirstFloor, "Floor 1"), (Outpost.SelectedStage, game.TextOf("Title_Label")));
            game.Screenshot("Outpost/ClimbedFloor");
            // A reward's box stands 30 above the first reward, and 174 further on for each reward before it in
            // its row; it hangs down and left from there, within the screen and below the top of the reward, so
            // that the heading above the rewards stays clear.
            game.Tap("FrmOutpost/Item_1");
            game.WaitFor("FrmOutpost/ItemInfo");
            var box = game.Find("FrmOutpost/ItemInfo");
            var reward = game.Find("FrmOutpost/Item_1");
            Assert.Equal(new Vector3(0, 30, 0), box.Position - reward.Position);
            var boxArea = box.Get<Widget>()!.Area;
            Assert.Equal((0f, 0f), (boxArea.Max.X, boxArea.Max.Y));
            Assert.True(box.Position.Y < reward.Position.Y + reward.Get<Widget>()!.Area.Max.Y);
            game.Screenshot("Outpost/RewardInfo");
            game.Tap("FrmOutpost/Collider");
            game.WaitForGone("FrmOutpost/ItemInfo");
            game.Tap(Marker(FirstFloor + 1));
            game.Settle();
            Assert.Equal((FirstFloor + 1, "Floor 2"), (Outpost.SelectedStage, game.TextOf("Title_Label")));

            // The next floor starts from the window's own button.
            game.Tap("Battle_Btn");
            ClimbAndComeBack(game);
            Assert.Equal(FirstFloor + 1, ms_OutpostInfo.stage_idx);
            game.Settle();
            Assert.Equal(FirstFloor + 2, Outpost.SelectedStage);
            Assert.Equal("Outpost 1F-2F", game.TextOf("AllClear_Btnn_Info_Label"));

            // The day's free all-clear goes at once; the next costs the first paid price.
            int minerals = ms_Userinfo.cash;
            game.Tap("AllClear_Btn");
            AllClear(game);
            Assert.Equal(minerals + Dropped(UserAssetType.Mineral), ms_Userinfo.cash);
            // The all-clear pays the gold and experience of the two floors cleared, as their rows give them.
            var floors = new[] { FirstFloor, FirstFloor + 1 }.Select(floor =>
                zelTableStage.Instance.GetStageByIndex(floor)!
            );
            Assert.Equal(
                (floors.Sum(floor => floor.m_Reward_gold), floors.Sum(floor => floor.m_Reward_exp)),
                (ms_StageResult!.m_Gold, ms_StageResult.m_Exp)
            );
            Assert.Equal(
                ("Free 0/1", "Paid 3/3"),
                (game.TextOf("FreeAllClear_Num_Label"), game.TextOf("AllClear_Btn_Num_Label"))
            );
            int price = zelTableCommon.Instance.m_Outpost_AllClear_Price[0];
            Assert.Equal($"{price}", game.TextOf("Mineral_Num_label"));
            game.Screenshot("Outpost/AllClearPaid");

            minerals = ms_Userinfo.cash;
            game.Tap("AllClear_Btn");
            game.WaitForText($"Clear every floor again for {price} Minerals?");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            AllClear(game);
            Assert.Equal(minerals - price + Dropped(UserAssetType.Mineral), ms_Userinfo.cash);
            Assert.Equal("Paid 2/3", game.TextOf("AllClear_Btn_Num_Label"));

            // At midnight the countdown runs the refresh once, and the new day's all-clear is free again.
            int lists = game.Network.CountOf("/play/outpost/list");
            var now = GetServerNowTime();
            game.SkipTime(now.Date.AddDays(1).AddMinutes(1).AddSeconds(5) - now);
            game.WaitUntil(() => game.Network.CountOf("/play/outpost/list") > lists);
            game.Wait(2);
            Assert.Equal((lists + 1, 0), (game.Network.CountOf("/play/outpost/list"), ms_OutpostInfo.sweep));
        });
}

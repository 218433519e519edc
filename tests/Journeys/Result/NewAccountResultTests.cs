namespace Ironlark.Journeys;

/// <summary>A new player's whole way, by the lessons' own clicks, to the result of her first drone sortie.</summary>
public class NewAccountResultTests
{
    private const int Pip = 50003;
    private const int FlightHours = 2001;

    /// <summary>
    /// From the title, the download and the first pilot, through the training sortie, the lobby's lessons, stages 1-1
    /// and 1-2 in auto play, the drone shop's lesson that buys Pip and the formation that takes her along, to the
    /// first clear of 1-3: the pilot stands beside its result from its start, through each page of the drone's
    /// lesson, until the result is gone. Either as the rig answers, each reply in a frame, or with every reply from
    /// the third stage's launch on some frames late, the level-up window left open a while and the pages read slowly.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(10, false, 4f)]
    public void ANewPlayerStandsBesideTheResultOfHerFirstSortieWithADrone(
        int replyFrames,
        bool levelUpAtOnce,
        float reading
    ) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The lessons take her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            string shots = replyFrames == 0 ? "NewAccount/" : "NewAccount/Late-";
            game.ReachFirstPilot("Skylark");
            game.Tap("Select_Btn");
            game.FlyTrainingSortie();
            game.WaitForState(GameState.Lobby);
            bool late = false;
            for (
                int step = 0;
                step < 3000
                    && !(
                        zelMainSystem.Instance.m_GameState == GameState.Single_IngameResult
                        && zelGlobalData.ms_PlayStageIndex == 3
                    );
                step++
            )
            {
                if (
                    !late
                    && replyFrames > 0
                    && zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond)
                )
                {
                    // Every reply from here on, the stage's start and end, the lessons' saves and the rest, comes late:
                    // a path of nothing is the end of every path.
                    for (int reply = 0; reply < 200; reply++)
                        game.Network.Delay("", replyFrames);
                    late = true;
                }
                // Auto play is on, as it is at first: the pilot fights the stage by herself.
                if (zelMainSystem.Instance.m_GameState == GameState.Single_Ingame)
                    game.Wait(1);
                else
                    FollowWhatIsAsked(game);
            }
            Assert.Equal(GameState.Single_IngameResult, zelMainSystem.Instance.m_GameState);
            Assert.NotNull(zelGlobalData.GetDroneInfo(Pip));
            Assert.Equal(1, game.Network.CountOf("/shop/normal/buy"));

            var pilot = zelGameSystem.Instance.m_CenterPC!;
            var camera = pilot.Node.FindDeep("Result_Camera")?.Get<Camera>();
            game.WaitFor("FrmIngameResult");
            game.WaitUntil(() => camera is { Enabled: true } && camera.Node.ActiveInHierarchy, 10);
            Stands(game, "at the result's start", shots + "DroneSortieResult-Start");
            for (int round = 0; round < 120 && !game.Reads("We make a good team!"); round++)
            {
                if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                {
                    if (!levelUpAtOnce)
                    {
                        game.Wait(8);
                        Stands(game, "beside the level-up window", shots + "DroneSortieResult-LevelUp");
                    }
                    game.Tap("FrmLevelup/BGSprite");
                }
                game.Wait(0.5f);
            }
            Stands(game, "on the lesson's first page", shots + "DroneSortieResult-FirstPage");
            game.Wait(reading);
            Follow(game, "BG_Black");
            game.WaitFor("Result_Lobby/ClickObj");
            Stands(game, "on the lesson's last page", shots + "DroneSortieResult-LastPage");
            game.Wait(reading);
            Follow(game, "Result_Lobby/ClickObj");
            // No frame on the way to the lobby shows the result without her.
            while (zelMainSystem.Instance.m_GameState != GameState.Lobby)
            {
                if (game.IsShown("FrmIngameResult"))
                    Assert.True(
                        zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is not null && Missing() is null,
                        "she is beside the result on the way to the lobby"
                    );
                game.Step();
            }
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay));
            Assert.All(Enumerable.Range(1, 3), stage => Assert.True(zelGlobalData.GetEpisode(stage)?.star > 0));
            // The week's count of cleared episode stages has the three stages, and not the landing drill.
            Assert.Equal(3, zelGlobalData.GetMissionInfo(FlightHours)?.value);
        });

    private static void Stands(Game game, string when, string shot)
    {
        game.Screenshot(shot);
        if (Missing() is { } fault)
            Assert.Fail($"{when}: {fault}");
    }

    /// <summary>What keeps her from being seen beside the result, or null.</summary>
    private static string? Missing()
    {
        try
        {
            TutorialBattleTests.AssertThePilotStandsBesideTheResult();
            return null;
        }
        catch (Xunit.Sdk.XunitException failure)
        {
            return failure.Message.ReplaceLineEndings(" ");
        }
    }

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    /// <summary>Taps what the lessons, the results and their popups ask for, as a new player would.</summary>
    internal static void FollowWhatIsAsked(Game game, bool asPlayer = false)
    {
        // What a click has just taken away may be followed at once by what it opens: look again once that is up. A
        // player does not know of the shield, nor of a lesson that does not take touches yet: she presses what she
        // sees, and the press is written down.
        if (!asPlayer && PointerSystem.Current.IsShielding)
        {
            game.Wait(0.1f);
            return;
        }
        if (game.IsShown("FrmLevelup") && CanTap("FrmLevelup/BGSprite"))
        {
            Tap("FrmLevelup/BGSprite");
            return;
        }
        var lesson = game.IsShown("FrmTutorial") ? Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>() : null;
        if (!asPlayer && lesson is { m_IsEnableTouch: false })
        {
            game.Wait(0.25f);
            return;
        }
        var frame = lesson is null ? null : Sight.Named("ClickObj").FirstOrDefault(Sight.Shows);
        // The hangar's lesson turns its pages by the dark band over them.
        if (lesson is not null && frame?.Parent?.Name == "Drone_Pages")
            Tap("FrmTutorial/PageBlackBG");
        else if (game.IsShown("FrmPopupYesNo/Okay_Btn"))
            Tap("FrmPopupYesNo/Okay_Btn");
        else if (lesson is not null && game.IsShown("FrmTutorial/PageBlackBG"))
            Tap("FrmTutorial/PageBlackBG");
        else if (frame is not null)
            TapNode(frame);
        else if (lesson is not null && game.IsShown("BG_Black"))
            Tap("BG_Black");
        else if (game.IsShown("FrmRewardAlarmPopup/Background_Black"))
        {
            game.Wait(0.8f);
            Tap("FrmRewardAlarmPopup/Background_Black");
        }
        else if (
            game.FindAll("FrmEventMissionClearAlarmPopup/Close_Btn") is [var close, ..]
            && (asPlayer ? Aim.AsSeen(close) : Aim.At(close)).Point is not null
        )
            TapNode(close);
        else if (game.IsShown("FrmSimpleEquipPopup"))
            Tap("FrmSimpleEquipPopup/Close_Btn");
        else if (game.IsShown("FrmPopup/Okay_Btn"))
            Tap("FrmPopup/Okay_Btn");
        // The events stay up after their lesson.
        else if (lesson is null && CanTap("FrmEvent/Close_Btn"))
            Tap("FrmEvent/Close_Btn");
        else
            game.Wait(1);

        bool CanTap(string path) => asPlayer ? game.CanSee(path) : game.CanTap(path);

        // She presses what she is asked to once it looks ready to her; what goes before then she leaves, and what
        // stays in sight and never looks ready fails the journey by its name.
        void Tap(string path)
        {
            if (!asPlayer)
                game.Tap(path);
            else
                OwnWay.PressOnceReady(game, path);
        }

        void TapNode(Node node)
        {
            if (!asPlayer)
                game.Tap(node);
            else
                OwnWay.PressOnceReady(game, node);
        }
    }
}

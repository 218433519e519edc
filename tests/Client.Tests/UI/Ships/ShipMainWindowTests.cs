using System.Reflection;
using System.Text;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The fleet home with its real layout, opening against a web that answers each list as a case asks.</summary>
public sealed class ShipMainWindowTests : FlowStage
{
    public ShipMainWindowTests()
        : base("ships", "slots")
    {
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        zelGlobalData.ms_CharacterList = [new() { character_type = (int)PCType.Ghost, level = 1 }];
    }

    private const string Positions = "/ship/list/position",
        Raids = "/ship/attack/list",
        Revenges = "/ship/defence/list";

    private static byte[] Reply(Code code, string rest) =>
        Encoding.UTF8.GetBytes($$"""{"result_code":{{(int)code}},"token":1{{rest}}}""");

    private zelGUILogic_ShipMain Open()
    {
        zelGUILogic_ShipMain? home = null;
        Flow.Open<zelGUILogic_ShipMain>(window => (home = window).DoShow()).Run();
        Run(1);
        return home!;
    }

    /// <summary>
    /// A refused opening list is answered once: the general popup takes the lock away itself, and the window leaves
    /// it to that popup.
    /// </summary>
    [Theory]
    [InlineData(Positions)]
    [InlineData(Revenges)]
    public void ARefusedOpeningListLiftsTheLockOnce(string refused)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = [] };
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[refused] = Reply(Code.LACK_GOLD, "");
        int lifted = zelMainSystem.LocksLifted;

        Open();

        // The raid list's timer and the opening each lift their own lock once.
        Assert.Equal(2, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Errors.Clear();
    }

    /// <summary>
    /// A ship called home whose loads, or whose return, the server refuses, from the home or from the return popup, is
    /// answered by the general popup, which lifts the lock, and the answer lifts it once more, as every answer of the
    /// calls home does.
    /// </summary>
    [Theory]
    [InlineData("loads")]
    [InlineData("return")]
    [InlineData("popup's return")]
    public void ARefusedCallHomeLiftsTheLockAfterTheGeneralPopup(string aRefused)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>().m_ShipLevel.Add(new() { m_Level = 0, m_Gather_slot = 1 });
        Managers.Add<zelTableShip>().m_Ship = [new() { m_Id = 1, m_Gather_time = 60 }];
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableShipPassive>();
        Managers.Add<zelTableShipOffer>().m_ShipOffer = [new() { m_Gather_slot = 5 }];
        Managers.Add<zelTableDrone>();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = [] };
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        Files["/ship/gathering/refresh"] = Reply(
            aRefused == "loads" ? Code.FAIL : Code.SUCCESS,
            ""","action_time":"","result":[]"""
        );
        Files["/ship/gathering/return"] = Reply(Code.FAIL, "");
        var home = Open();
        var ship = new HttpResponse.ShipListDetail.Result
        {
            m_Index = "s",
            ship_id = 1,
            ship_state = (int)(aRefused == "return" ? ShipState.GatherMoving : ShipState.Gathering),
            action_time = FormatServerTime(Time.Now),
            skill = [],
        };
        ship.m_GatherCount = 1;
        ms_ShipListDetail = [ship];
        (home.m_ShipDataList[0].m_ShipIndex, home.m_ShipDataList[0].m_ShipData) = ("s", new() { m_Gather_time = 60 });
        home.m_ShipDataList[0].m_ShipListDetailInfo = ship;
        int lifted = zelMainSystem.LocksLifted;

        home.OnClick_BatchReturn();
        Run(1);
        if (aRefused != "loads")
        {
            lifted = zelMainSystem.LocksLifted;
            if (aRefused == "return")
                Tap("Okay_Btn");
            else
                typeof(zelGUILogic_ShipReturnPopup)
                    .GetMethod("OnClick_OKBtn", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .Invoke(Client.Windows.Bound<zelGUILogic_ShipReturnPopup>(), []);
            Run(1);
        }

        Assert.Equal(2, zelMainSystem.LocksLifted - lifted);
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        Assert.Equal(
            [aRefused == "loads" ? "ShipGatheringRefresh recv Error: FAIL" : "ShipGatheringReturn recv Error: FAIL"],
            Errors
        );
        Errors.Clear();
    }

    /// <summary>
    /// Opening again blanks the rows and leaves their touch areas as they were, so that a row that was open stays
    /// open to a touch when a later list of the opening is refused.
    /// </summary>
    [Fact]
    public void OpeningAgainLeavesAnOpenRowTouchable()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>().m_ShipLevel.Add(new() { m_Level = 0, m_Gather_slot = 1 });
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = [] };
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        var home = Open();
        Assert.True(home.m_ShipDataList[0].m_BG.Interactable);
        Assert.False(home.m_ShipDataList[1].m_BG.Interactable);

        Files[Revenges] = Reply(Code.LACK_GOLD, "");
        home.DoShow();
        Run(1);

        Assert.False(home.m_ShipDataList[0].m_EmptyBG.ActiveSelf);
        Assert.True(home.m_ShipDataList[0].m_BG.Interactable);
        Errors.Clear();
    }

    /// <summary>
    /// A placed ship that the ship table no longer has shows its level and its progress, without a line in the log.
    /// </summary>
    [Fact]
    public void AShipWithoutATableRowStillShowsItsWayOut()
    {
        Managers.Add<zelTableCommon>().m_ShipGatherMovingTime = 600;

        var row = OpenWithAShipTheTableLacks(ShipState.GatherMoving);

        Assert.Equal(
            (true, true, Localized.Str(Text.ShipSettingOut)),
            (row.m_ActiveBG.ActiveSelf, row.m_ProgressInfoProgress.ActiveSelf, row.m_ProgressInfoMainLabel.Text)
        );
        Assert.Equal(Localized.Str(Text.ShipLevelOf, 3), row.m_LevelLabel.Text);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Sending a ship out from its set-up saves its place, then starts the gathering: the answer to the save takes
    /// away every lock, the gathering's own among them, and the gathering's answer takes it away again.
    /// </summary>
    [Fact]
    public void ExploringFromTheSetupLiftsTheLockAtTheSavesAnswer()
    {
        Files["/ship/place/set"] = Reply(Code.SUCCESS, "");
        Files["/ship/gathering/start"] = Reply(Code.SUCCESS, "");
        OpenTheSetupWithAShipChosen();
        var (shown, lifted, posted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted, Posts.Count);

        Tap("Explore_Btn");
        Run(1);

        Assert.Equal(["/ship/place/set", "/ship/gathering/start"], Posts.Skip(posted).Select(post => post.Path));
        Assert.Equal((2, 2), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));
        Assert.False(IsLocked);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
    }

    /// <summary>
    /// A save of the set-up that the server refuses stops there: a code that the set-up words is told in its own popup
    /// and the answer lifts the lock; any other gets the general popup, which lifts it, and the answer lifts it again.
    /// </summary>
    [Theory]
    [InlineData(Code.DISBALE_ALREADYSETTING, 1)]
    [InlineData(Code.FAIL, 2)]
    public void ARefusedSaveOfTheSetupLiftsTheLockAsEveryAnswerDoes(Code aCode, int aLifts)
    {
        Files["/ship/place/set"] = Reply(aCode, "");
        OpenTheSetupWithAShipChosen();
        var (lifted, posted) = (zelMainSystem.LocksLifted, Posts.Count);

        Tap("Explore_Btn");
        Run(1);

        Assert.Equal(["/ship/place/set"], Posts.Skip(posted).Select(post => post.Path));
        Assert.Equal(aLifts, zelMainSystem.LocksLifted - lifted);
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("ShipPlaceSet recv Error: ")));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));
    }

    /// <summary>The fleet home with one idle ship, and its set-up open on the first gathering place with it chosen.</summary>
    private void OpenTheSetupWithAShipChosen()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>().m_ShipLevel.Add(new() { m_Level = 0, m_Gather_slot = 1 });
        // A ship gathers a load every few minutes, as every ship of the content does.
        Managers.Add<zelTableShip>().m_Ship = [new() { m_Id = 1, m_Gather_time = 600 }];
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableShipPassive>();
        // Every grade and type of ship has its cargo terms, as in the content.
        Managers.Add<zelTableShipOffer>().m_ShipOffer = [new()];
        Managers.Add<zelTableDrone>();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = ["s"] };
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "s",
                ship_id = 1,
                level = 1,
                ship_state = (int)ShipState.StandBy,
                skill = [],
            },
        ];
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        Open();
        zelGUILogic_ShipSetupPopup? setup = null;
        Flow.Open<zelGUILogic_ShipSetupPopup>(popup =>
                (setup = popup).DoShow(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, 1)
            )
            .Run();
        Run();
        setup!.Click_ShipListItem("s");
    }

    /// <summary>
    /// A paid renewal that the server refuses lets the next press ask again: left marked as on its way, the renewal
    /// would answer every later press with "already on its way", and its OK only with the same question.
    /// </summary>
    [Fact]
    public void ARefusedRenewalLetsTheNextPressRenewAgain()
    {
        const string Renewal = "/ship/attack/refresh";
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>();
        Managers.Add<zelTableCommon>();
        ms_Userinfo = new();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = [] };
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        Files[Renewal] = Reply(Code.LACK_CASH, "");
        Open();

        for (int press = 0; press < 2; press++)
        {
            Tap("Renew_Btn");
            Tap("Okay_Btn");
            Tap("Okay_Btn");
        }

        Assert.Equal(2, Posts.Count(post => post.Path == Renewal));
        Assert.False(IsLocked);
        Errors.Clear();
    }

    /// <summary>A gathering ship that the ship table no longer has shows its level, without a line in the log.</summary>
    [Fact]
    public void AGatheringShipWithoutATableRowStillShowsItsLevel()
    {
        var row = OpenWithAShipTheTableLacks(ShipState.Gathering);

        Assert.Equal(Localized.Str(Text.ShipLevelOf, 3), row.m_LevelLabel.Text);
        Assert.Empty(Errors);
    }

    /// <summary>A ship placed by the server in a slot past the window's rows leaves every row as the level draws it.</summary>
    [Fact]
    public void APlacementPastTheRowsLeavesThemDrawn()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>().m_ShipLevel.Add(new() { m_Level = 0, m_Gather_slot = 1 });
        Managers.Add<zelTableShip>().m_Ship = [new() { m_Id = 1 }];
        Managers.Add<zelTableShipOffer>();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = ["s"] };
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "s",
                ship_id = 1,
                level = 1,
            },
        ];
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[{"ship_idx":"s","position_type":0,"position_slot":99}]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");

        var home = Open();
        home.SetShipDataByShipIndex("s");

        Assert.All(home.m_ShipDataList, row => Assert.False(row.m_ActiveBG.ActiveSelf));
        Assert.True(home.m_ShipDataList[0].m_EmptyBG.ActiveSelf);
        Assert.False(IsLocked);
    }

    /// <summary>The window over one placed ship of level 3, in this state, whose id the ship table does not have.</summary>
    private zelGUILogic_ShipMain.ShipData OpenWithAShipTheTableLacks(ShipState aState)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableShipLevel>().m_ShipLevel.Add(new() { m_Level = 0, m_Gather_slot = 1 });
        Managers.Add<zelTableShip>();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ship);
        ms_ShipListIndex = new() { result = ["s"] };
        ms_ShipListDetail =
        [
            new()
            {
                m_Index = "s",
                ship_id = 999,
                level = 3,
                ship_state = (int)aState,
                action_time = FormatServerTime(GetServerNowTime()),
            },
        ];
        Files[Positions] = Reply(Code.SUCCESS, ""","result":[{"ship_idx":"s","position_type":0,"position_slot":1}]""");
        Files[Raids] = Reply(Code.SUCCESS, ""","attack_time":"2027-01-01 00:00:00","result":[]""");
        Files[Revenges] = Reply(Code.SUCCESS, ""","result":[]""");
        return Open().m_ShipDataList[0];
    }
}

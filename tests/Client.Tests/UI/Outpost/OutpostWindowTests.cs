using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The outpost window with its real layout: the chosen floor's rewards.</summary>
public sealed class OutpostWindowTests() : FlowStage("outpost")
{
    private const int Floor = 30001,
        Drop = 30001;

    /// <summary>
    /// Each reward that the tables lack says which table in its own line and keeps its slot, hidden; a kind that the
    /// floors do not give says so too. The rewards that the tables know fill the slots after the gaps.
    /// </summary>
    [Fact]
    public void AFloorsMissingRewardsAreLoggedEachInItsOwnWordsAndLeaveGaps()
    {
        // What is missing is noted for the developers, while their switch is on.
        zelGlobalData.ms_WriteLog = true;
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Floor,
                    m_Type = StageType.Dungeon_Outpost,
                    m_Stage_id = 1,
                    m_Reward_drop_1 = Drop,
                },
            ]
        );
        Managers.Add<zelTableStageReward>(table =>
            table.m_StageReward = [
                Reward(UserAssetType.Material, 49999),
                Reward(UserAssetType.GachaTicket, 77),
                Reward(UserAssetType.SocialPoint, 1),
                Reward(UserAssetType.Gold, 2),
            ]
        );
        Managers.Add<zelTableItemMaterial>();
        Managers.Add<zelTableShopPaid>();
        Managers.Add<zelTableCommon>();
        ms_OutpostInfo = new() { stage_idx = 0 };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Outpost];

        Flow.Open<zelGUILogic_Outpost>(window => window.DoShow()).Run();
        Run();

        Assert.Equal(["ItemMaterialTable is Null! : 49999", "ShopPaidTable is Null! : 77"], Errors);
        Errors.Clear();
        // A kind of reward the floor does not show is only noted.
        Assert.Equal(1, Notes.RemoveAll(line => line == "Not Setting AssetType : SocialPoint"));
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmOutpost")!.Node);
        Assert.Equal(
            [false, false, false, true, false],
            Enumerable.Range(1, 5).Select(n => window.Find($"Item_{n}").ActiveSelf)
        );
    }

    /// <summary>The all-clear, hidden while nothing is cleared, comes back once a floor is.</summary>
    [Fact]
    public void TheAllClearHiddenBeforeTheFirstClearComesBackAfterIt()
    {
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Floor,
                    m_Type = StageType.Dungeon_Outpost,
                    m_Stage_id = 1,
                },
            ]
        );
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableCommon>(table => (table.m_OutpostFreeSweepCount, table.m_OutpostAddSweepCount) = (1, 3));
        ms_OutpostInfo = new() { stage_idx = 0 };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Outpost];
        Flow.Open<zelGUILogic_Outpost>(window => window.DoShow()).Run();
        Run();
        var button = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmOutpost")!.Node).Find(
            "AllClear_Btn"
        );
        Assert.False(button.ActiveSelf);

        ms_OutpostInfo = new() { stage_idx = Floor };
        Client.Windows.Bound<zelGUILogic_Outpost>()!.SetAllClearBtn();

        Assert.True(button.ActiveSelf);
    }

    /// <summary>A stage table without floors still opens the window, whose way back to the next floor does nothing.</summary>
    [Fact]
    public void AnOutpostWithoutFloorsOpensAndItsWayBackDoesNothing()
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableCommon>();
        ms_OutpostInfo = new() { stage_idx = 0 };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Outpost];
        Flow.Open<zelGUILogic_Outpost>(window => window.DoShow()).Run();
        Run();

        Tap("Return_Btn");

        Assert.Contains("FrmOutpost", Shown);
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A locked floor leaves its icon drawn as it was; a state the row does not know shows the marker and its number
    /// and changes nothing else.
    /// </summary>
    [Fact]
    public void ALockedFloorKeepsItsIconsDrawingAndAnUnknownStateOnlyShowsTheMarker()
    {
        var row = Client.Windows.Spawn<zelGUI_Outpost_ListItem>(
            zelGUILogic_Outpost.m_Outpost_ListItem,
            new Node("Map")
        );
        var (locked, unknown) = (row.m_OutPostStage[0], row.m_OutPostStage[1]);
        locked.m_OpenIcon.Greyscale = true;
        unknown.m_Active.SetActive(true);
        unknown.m_OpenIcon.Node.SetActive(false);
        unknown.m_Clear.SetActive(true);

        row.SetData(zelGUI_Outpost_ListItem.StageState.Lock, 1, Floor, 0);
        row.SetData((zelGUI_Outpost_ListItem.StageState)7, 2, Floor + 1, 1);

        Assert.True(locked.m_OpenIcon.Greyscale);
        Assert.False(locked.m_OpenIcon.Node.ActiveSelf);
        Assert.True(unknown.m_StageBG.ActiveSelf);
        Assert.Equal("2", unknown.m_Num.Text);
        Assert.Equal(
            (true, false, true),
            (unknown.m_Active.ActiveSelf, unknown.m_OpenIcon.Node.ActiveSelf, unknown.m_Clear.ActiveSelf)
        );
    }

    private static zelTableStageReward.StageReward Reward(UserAssetType type, int id) =>
        new()
        {
            id = Drop,
            reward_type = type,
            reward_id = id,
            amount = 1,
        };

    /// <summary>A start whose floor the tables lack is noted, keeps its drops and spends nothing here.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartOfAFloorTheTablesLackIsNotedAndSpendsNothing(bool logOn)
    {
        ms_WriteLog = logOn;
        Managers.Add<zelTableStage>();
        ms_PlayStageIndex = 0;

        StorePlayOutpostStart(Floor, new() { result = [new() { item_type = (int)UserAssetType.Gold, amount = 5 }] });

        Assert.Empty(Errors);
        Assert.Equal(logOn ? 1 : 0, Notes.RemoveAll(line => line == "StageTable is Null! : " + Floor));
        Assert.Equal(0, ms_PlayStageIndex);
        Assert.Single(ms_IngameStartDrop);
    }
}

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

    /// <summary>
    /// The map opens on the row of the next floor, so many rows above its bottom, and the way back glides there from
    /// wherever the player has dragged it.
    /// </summary>
    [Fact]
    public void TheMapOpensRowsUpOnTheNextFloorAndTheWayBackGlidesFromWhereItStands()
    {
        OpenClimb(floors: 100, cleared: 10);
        var list = WindowNode().FindDeep("List")!.Get<ScrollView>()!;
        float row = WindowNode().FindDeep("Grid")!.Get<Grid>()!.CellSize.Y;
        float Rise() => list.Panel.View.Min.Y - list.ContentBounds.Min.Y;
        // Floor 11 lies in the third row from the bottom.
        Assert.Equal(2 * row, Rise(), 0.5f);
        // All cleared, the row after the top one lies beyond the map: the view stops at its top.
        ms_OutpostInfo = new() { stage_idx = Floor + 99 };
        Client.Windows.Bound<zelGUILogic_Outpost>()!.DoShow();
        Assert.Equal(list.ContentBounds.Size.Y - list.Panel.View.Size.Y, Rise(), 0.5f);
        ms_OutpostInfo = new() { stage_idx = Floor + 9 };
        Client.Windows.Bound<zelGUILogic_Outpost>()!.DoShow();

        list.MoveRelative(new(0, -4 * row));
        float dragged = Rise();
        Assert.True(dragged > 5 * row);
        Tap("Return_Btn");

        // On its way, not at its end already.
        Assert.InRange(Rise(), 2 * row + 1, dragged - 1);
        Run(0.6f);
        Assert.Equal(2 * row, Rise(), 0.5f);
    }

    /// <summary>
    /// The all-clears come back a minute after the day's reset; shown over an hour late, the countdown waits for its
    /// minute to pass as well.
    /// </summary>
    [Fact]
    public void TheDayIsRefreshedOnlyOnceItsMinutesArePastTheReset()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/mission/list/complete/rewarded"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/play/outpost/list"] =
            """{"result_code":0,"token":1,"result":{"stage_idx":30001,"sweep":0}}"""u8.ToArray();
        OpenClimb(floors: 5, cleared: 1);
        Flow.m_GameState = GameState.Outpost_Ready;
        var midnight = GetServerNowTime().Date.AddDays(1);
        bool Refreshed() =>
            Posts.Any(post => post.Path.EndsWith("/mission/list/complete/rewarded", StringComparison.Ordinal));

        SetServerTime(FormatServerTime(midnight.AddMinutes(60).AddSeconds(20)));
        Run(0.04f);
        Assert.False(Refreshed());

        SetServerTime(FormatServerTime(midnight.AddMinutes(61).AddSeconds(5)));
        Run(0.04f);
        Assert.True(Refreshed());
    }

    private void OpenClimb(int floors, int cleared)
    {
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                .. Enumerable
                    .Range(1, floors)
                    .Select(n => new zelTableStage.Stage
                    {
                        m_Index = Floor - 1 + n,
                        m_Type = StageType.Dungeon_Outpost,
                        m_Stage_id = n,
                    }),
            ]
        );
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableCommon>();
        ms_OutpostInfo = new() { stage_idx = cleared == 0 ? 0 : Floor - 1 + cleared };
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Outpost];
        Flow.Open<zelGUILogic_Outpost>(window => window.DoShow()).Run();
        Run();
    }

    private static Node WindowNode() => zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmOutpost")!.Node;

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

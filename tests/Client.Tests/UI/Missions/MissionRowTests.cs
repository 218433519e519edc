using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The mission window on its real layout, with a made-up mission and all-clear mission.</summary>
public sealed class MissionRowTests() : StateStage("missions")
{
    private const int Mission = 1;
    private const int AllClear = 99;
    private const int Chip = 10032;

    /// <summary>
    /// A finished mission whose way is still locked shows the lock and its claim over it, which the player can press;
    /// the all-clear panel, not yet finished, leaves its disabled claim uncovered, and names its material prize.
    /// </summary>
    [Fact]
    public void AFinishedMissionIsClaimedOverItsLockAndTheAllClearNamesItsPrize()
    {
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = Mission,
                m_View_type = MissionViewType.Daily,
                m_Mission_value = 3,
                m_Quick_link = 7,
            },
            new()
            {
                m_Id = AllClear,
                m_View_type = MissionViewType.Daily,
                m_Mission_type = MissionType.Mission_AllClear,
                m_Mission_value = 5,
            },
        ];
        zelTableMissionReward.Instance.m_MissionReward =
        [
            new()
            {
                m_Mission_id = Mission,
                m_Reward_type = UserAssetType.Gold,
                m_Reward_value = 100,
            },
            new()
            {
                m_Mission_id = AllClear,
                m_Reward_type = UserAssetType.Material,
                m_Reward_id = Chip,
                m_Reward_value = 5,
            },
        ];
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Chip, m_Name_string = Text.Material }];
        zelTableQuickLink.Instance.m_QuickLink = [new() { m_Index = 7, m_Type = QuickLinkType.Supply }];
        // The supply base opens with a stage that she has not played.
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 10103,
                m_Division = 1,
                m_Stage_id = 3,
                m_Open_zone = [(int)QuickLinkType.Supply],
            },
        ];
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_Mission_Lobby);
        Answer("/mission/list/complete/rewarded", members: "\"result\":[],");
        Answer("/mission/list/complete/unrewarded", members: $"\"result\":[{Mission}],");
        Answer("/mission/list/doing", members: "\"result\":[],");
        Flow.Open<zelGUILogic_Mission>(window => window.DoShow()).Run();
        Run(0.5f);

        var row = Scenes.FindAll<zelGUI_Mission_ListItem>().Single(row => row.Node.ActiveInHierarchy);
        var claim = row.Node.FindDeep("Receive_Btn")!;
        Assert.Equal(
            (MissionState.MissionUnrewarded, true, true, false),
            (
                row.m_MissionState,
                row.Node.FindDeep("Mission_Lock")!.ActiveSelf,
                claim.ActiveSelf,
                row.Node.FindDeep("ShortCut_Btn")!.ActiveSelf
            )
        );
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmMission")!.Node;
        var special = window.FindDeep("Special_Mission")!;
        Assert.False(special.FindDeep("Receive_Btn")!.Get<Button>()!.Interactable);
        Assert.False(special.FindDeep("DisableBG")?.ActiveSelf ?? false);
        Assert.Equal($"5 {Localized.Str(Text.Material)}", special.FindDeep("Bonus_Title_Label")!.Get<Label>()!.Text);

        // The server, already past it, refuses; what matters is that the press reached the claim.
        Answer("/mission/complete", code: (int)HttpResponse.ResultCodeType.ALREADY_COMPLETE_MISSION, "\"result\":[],");
        PressAt(claim.Position.AsVector2());
        Run();
        Assert.Contains(Posts, post => post.Path == "/mission/complete");
    }

    /// <summary>
    /// An all-clear mission without a reward row leaves its prize unset, and a tab of no period shows nothing more;
    /// neither is an error.
    /// </summary>
    [Fact]
    public void AnAllClearWithoutItsRewardAndATabOfNoPeriodLogNothing()
    {
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = AllClear,
                m_View_type = MissionViewType.Daily,
                m_Mission_type = MissionType.Mission_AllClear,
                m_Mission_value = 5,
            },
        ];
        zelTableMissionReward.Instance.m_MissionReward = [];
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_Mission_Lobby);
        Answer("/mission/list/complete/rewarded", members: "\"result\":[],");
        Answer("/mission/list/complete/unrewarded", members: "\"result\":[],");
        Answer("/mission/list/doing", members: "\"result\":[],");
        Flow.Open<zelGUILogic_Mission>(window => window.DoShow()).Run();
        Run(0.5f);

        Client.Windows.Bound<zelGUILogic_Mission>()!.SetData(0);

        Assert.Empty(Errors);
    }

    /// <summary>A mission's progress: its count, its bar and the percentage cut to a whole number.</summary>
    [Theory]
    [InlineData(0, 5, "0 / 5", 0f, "0")]
    [InlineData(3, 5, "3 / 5", 0.6f, "60")]
    [InlineData(1, 3, "1 / 3", 0.333f, "33")]
    [InlineData(0, 0, "0 / 0", 0f, "0")] // a target of none is no progress, not a share of nothing
    [InlineData(3, 0, "3 / 0", 0f, "0")]
    public void ProgressShowsItsCountItsBarAndACutPercentage(int value, int target, string count, float bar, string per)
    {
        var node = Managers.AddChild("Progress");
        var (countLabel, progress, percent) = (
            node.AddChild("Count").Add<Label>(),
            node.AddChild("Bar").Add<ProgressBar>(),
            node.AddChild("Per").Add<Label>()
        );

        zelGUILogic_Mission.ShowProgress(countLabel, progress, percent, value, target);

        Assert.Equal((count, per), (countLabel.Text, percent.Text));
        Assert.Equal(bar, progress.Value, 3);
    }
}

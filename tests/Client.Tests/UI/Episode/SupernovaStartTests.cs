namespace Ironlark.Client.Tests;

/// <summary>The supernova stage popup's rewards and start, on the real window.</summary>
public sealed class SupernovaStartTests() : StateStage("episode", "slots")
{
    private const int Supernova = 900;

    /// <summary>
    /// A start refused for a missing key fetches the day's missions and keys again behind its notice, with the input
    /// free: only the start itself locks it, and every reply after it lifts the lock again.
    /// </summary>
    [Fact]
    public void AStartWithoutTheKeyFetchesTheDayAgainWithoutLockingTheInput()
    {
        Answer("/mission/list/complete/rewarded", members: "\"result\":[7],");
        Answer("/play/episode/nova", members: "\"nova_group\":3,\"result\":[],");
        OpenWithoutTheKey();
        Errors.Clear();
        zelGlobalData.ms_WriteLog = true;
        Notes.Clear();

        Client.Windows.Bound<zelGUILogic_EpisodeSupernovaPopup>()!.OnClick_GameStart();
        Run(0.5f);
        zelGlobalData.ms_WriteLog = false;

        Assert.Equal(
            [
                "/play/nova/start",
                "/mission/list/complete/rewarded",
                "/mission/list/complete/rewarded",
                "/play/episode/nova",
            ],
            Posts.Select(post => post.Path.Replace(Server, ""))
        );
        Assert.Equal(3, zelGlobalData.ms_NovaGroup);
        Assert.Equal(
            ["ShowLock.", "HideLock.", "HideLock.", "HideLock.", "HideLock."],
            Notes.Where(line => line is "ShowLock." or "HideLock.")
        );
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        // The refusal is the developers' line.
        Assert.Contains("PlayNovaStart recv Error: 90013", Notes);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error"));
    }

    /// <summary>
    /// A grade's drop is described in the box for the kinds the popup names; another kind, such as social points,
    /// opens no box.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Gold, true)]
    [InlineData(UserAssetType.SocialPoint, false)]
    [InlineData(UserAssetType.Drone_PvpTicket, false)]
    public void AGradesDropIsDescribedOnlyForTheKindsThePopupNames(UserAssetType type, bool described)
    {
        const int Drops = 31;
        zelTableStage.Instance.m_Stage = [new() { m_Index = Supernova, m_Type = StageType.Super_Nova }];
        zelTableStageRewardSupernova.Instance.m_StageRewardSupernova =
        [
            new()
            {
                m_Stage_id = Supernova,
                m_Rating = IngameRankGradeType.B,
                m_Reward_id = Drops,
            },
        ];
        zelTableStageReward.Instance.m_StageReward =
        [
            new()
            {
                id = Drops,
                reward_type = type,
                amount = 5,
            },
        ];
        zelGlobalData.ms_SelectStageIndex = Supernova;
        Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
        Run();
        var slot = Scenes.FindAll<zelGUI_MaterialItem>().Single(row => row.Node.ActiveInHierarchy);

        Client.Windows.Bound<zelGUILogic_EpisodeSupernovaPopup>()!.SetRewardInfo(type, 0, slot);

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEpisodeSupernovaPopup")!.Node);
        Assert.Equal(described, popup.Find("ItemInfo").ActiveSelf);
        // The made-up stage has no fixed rewards and only one grade's drops.
        Errors.Clear();
    }

    /// <summary>
    /// The popup offers the launch, the boss to turn and the rewards to touch: no count of keys beside the launch.
    /// </summary>
    [Fact]
    public void ThePopupShowsNoCountOfKeysBesideTheLaunch()
    {
        zelTableStage.Instance.m_Stage = [new() { m_Index = Supernova, m_Type = StageType.Super_Nova }];
        zelGlobalData.ms_SelectStageIndex = Supernova;
        Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
        Run();

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmEpisodeSupernovaPopup")!.Node);
        Assert.Null(popup.TryFind("Keys_Label"));
        Errors.Clear();
    }

    /// <summary>
    /// Without the equipment slot's template, a sure reward of equipment is noted and left out, and a grade's drop of
    /// equipment is left out without a word; the gold beside them still shows.
    /// </summary>
    [Fact]
    public void EquipmentWithoutItsTemplateIsNotedOnlyAmongTheSureRewards()
    {
        const int Sure = 30,
            Drops = 31;
        zelTableStage.Instance.m_Stage = [new() { m_Index = Supernova, m_Type = StageType.Super_Nova }];
        zelTableStageNovaReward.Instance.m_StageNovaReward =
        [
            new()
            {
                m_Group = zelGlobalData.ms_NovaGroup,
                m_Stage_index = Supernova,
                m_Betting_0 = Sure,
            },
        ];
        zelTableStageRewardSupernova.Instance.m_StageRewardSupernova =
        [
            new()
            {
                m_Stage_id = Supernova,
                m_Rating = IngameRankGradeType.B,
                m_Reward_id = Drops,
            },
        ];
        zelTableStageReward.Instance.m_StageReward =
        [
            new() { id = Sure, reward_type = UserAssetType.Equipment },
            new() { id = Drops, reward_type = UserAssetType.Equipment },
            new()
            {
                id = Drops,
                reward_type = UserAssetType.Gold,
                amount = 5,
            },
        ];
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data => data.m_UIResName == Slots.Equipment);
        zelGlobalData.ms_SelectStageIndex = Supernova;

        // The note is the developers' line.
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
            Run();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(1, Notes.RemoveAll(line => line == "not finde ui res name: " + Slots.Equipment));
        Assert.Single(Scenes.FindAll<zelGUI_MaterialItem>(), row => row.Node.ActiveInHierarchy);
        // The made-up stage has only one grade's drops.
        Errors.Clear();
    }

    /// <summary>
    /// The supernova day fetched again, by the episode map at a new day or by the stage popup after a start without the
    /// key: every reply lifts the input lock, a refusal that the general error popup answers too, after that popup's own.
    /// </summary>
    [Theory]
    [InlineData("episode map", 4)]
    [InlineData("stage popup", 5)]
    public void ARefusedDayLiftsTheLockAfterTheGeneralPopup(string aAsker, int aLifts)
    {
        Answer("/mission/list/complete/rewarded", members: "\"result\":[7],");
        Answer("/play/episode/nova", (int)HttpResponse.ResultCodeType.FAIL);
        var popup = aAsker == "stage popup" ? OpenWithoutTheKey() : null;
        int lifted = zelMainSystem.LocksLifted;

        if (popup is null)
            zelGUISystem.Instance.GetGUILogic<zelGUILogic_EpisodeMain>("GUILogic_EpisodeMain")!.Send_RefreschNova();
        else
            popup.OnClick_GameStart();
        Run(0.5f);

        // The map's missions and nova list lift it once each; the popup's start lifts it first.
        Assert.Equal(aLifts, zelMainSystem.LocksLifted - lifted);
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        ExpectError("PlayEpisodeNova recv Error: FAIL");
    }

    private zelGUILogic_EpisodeSupernovaPopup OpenWithoutTheKey()
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Supernova,
                m_Type = StageType.Super_Nova,
                m_Division = 1,
                m_Stage_grade = 1,
            },
        ];
        zelGlobalData.ms_SelectStageIndex = Supernova;
        zelGlobalData.ms_CharacterList[0].slot = 50;
        Answer("/play/nova/start", (int)HttpResponse.ResultCodeType.LACK_NOVATICKET);
        Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
        Run();
        Errors.Clear();
        return Client.Windows.Bound<zelGUILogic_EpisodeSupernovaPopup>()!;
    }
}

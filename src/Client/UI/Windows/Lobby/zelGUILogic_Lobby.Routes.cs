using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Where the lobby's buttons lead.
public sealed partial class zelGUILogic_Lobby
{
    /// <summary>The equipment screen opens on all groups of the episode set, whichever it showed last.</summary>
    public void MoveEquipment()
    {
        var equipment = Windows.Get<zelGUILogic_EquipMain>()!;
        (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        ChangeTo(GameState.EquipMain);
    }

    public void MoveSkill() => ChangeTo(GameState.Skill);

    /// <summary>The hangar opens on the growth of the drone's parts.</summary>
    public void Move_Drone()
    {
        Windows.Get<zelGUILogic_Drone>()!.m_CurTabType = zelGUILogic_Drone.TabType.PartsEnhance;
        ChangeTo(GameState.Drone);
    }

    public void Move_DroneShop() => ChangeTo(GameState.DroneShop);

    public void Move_BattleZone() => ChangeTo(GameState.BattleZone);

    /// <summary>Opens the episodes on the chapter of the last stage played, or on the first.</summary>
    public void Move_Episode()
    {
        if (SupernovaLessonOpener() is { } lesson)
            ReturnToAct(lesson.m_Division, lesson.m_Stage_grade);
        else if (ms_PlayEpisodeList.Count > 0 && ms_PlayEpisodeList[^1].episode_idx != 0)
        {
            zelTableStageChapter.Instance.GetEpisodeSeasonIDByStageIndex(
                ms_PlayEpisodeList[^1].episode_idx,
                out ms_EpisodeStartID,
                out ms_EpisodeEndID
            );
        }
        else if (zelTableStageChapter.Instance.GetStageChapterByIndex(1) is { } first)
            (ms_EpisodeStartID, ms_EpisodeEndID) = (first.m_Start_id, first.m_End_stage);
        else
            Log.Error("StageChapterTalbe is Null!      >>  ");
        ChangeTo(GameState.EpisodeMain);
    }

    /// <summary>
    /// While the supernova lesson leads to the map, the boss stage that opened the first supernova: the lesson frames
    /// the supernova of the act on show, and the map would show the next act, whose keys box is still locked.
    /// </summary>
    private static zelTableStage.Stage? SupernovaLessonOpener()
    {
        if (IsDoneTutorial(TutorialGroupState.TU_F_SuperNova))
            return null;
        if (Windows.Bound<zelGUILogic_Tutorial>()?.m_MainGroup != TutorialGroupState.TU_F_SuperNova)
            return null;
        return zelTableStage.Instance.GetStageByOpenStage(OpenContentsType.SuperNova);
    }

    /// <summary>Checks with the server that the black shop is open before going in.</summary>
    public void Enter_BlackShop() =>
        HttpNetwork.Instance.Send_ServerDungeon(
            (int)ServerDungeon.BlackShop,
            Reply
                .Unlocked<HttpResponse.Response>(_ => ChangeTo(GameState.ShopSpecial))
                .Explain(ShopRefusals.BlackShopOpen)
        );

    private static void ChangeTo(GameState aState) => zelMainSystem.SetGameState(aState, aShowLoading: true);

    private static void OnClick_Material() => zelMainSystem.SetGameState(GameState.Inventory, aShowLoading: true);

    private static void OnClick_Costume() => ChangeTo(GameState.Costume);

    /// <summary>The shop opens on its packages, without the loading screen.</summary>
    private static void OnClick_Shop()
    {
        Windows.Get<zelGUILogic_Shop>()!.m_TabType = ShopTabType.Package;
        zelMainSystem.SetGameState(GameState.Shop);
    }

    private void OnClick_BlackShop() => Enter_BlackShop();

    private static void OnClick_Menu_Btn() => Flow.ShowLobbyMenuPopup().Run();

    private void OnClick_BattleZone() => Move_BattleZone();

    private static void OnClick_LottoShop() => ChangeTo(GameState.LottoShop);

    private static void OnClick_Lotto() => Flow.ShowLotto(ms_LottoSeasonID).Run();

    private void OnClick_Mission()
    {
        if (m_NewCheckState_Mission != NewCheckState.None)
            return;
        LookAtMissions();
        Windows.Get<zelGUILogic_Mission>()!.m_TabType = MissionViewType.Daily;
        ChangeTo(GameState.Mission);
    }

    private static int ClanStage()
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)OpenContentsType.Clan, out int stage);
        return stage;
    }

    private static void OnClick_ClanList()
    {
        int stage = ClanStage();
        if (GetEpisode(stage) is not null)
        {
            if (ms_Userinfo.clan_idx != 0)
                EnterClanMain();
            else
                Flow.ShowClanList().Run();
        }
        else if (zelTableStage.Instance.GetStageByIndex(stage) is { } row)
            ShowLocked(row);
        else
            DebugLog.Write("stage is null! idx:" + stage);
    }

    /// <summary>The clan's main screen is loaded before the state changes to it.</summary>
    private static void EnterClanMain()
    {
        Windows.Get<zelGUILogic_ClanMain>();
        ChangeTo(GameState.ClanMain);
    }

    private static void OnClick_Laboratory()
    {
        if (IsLaboratoryOpen(out int stage))
            zelMainSystem.SetGameState(GameState.Laboratory);
        else if (zelTableStage.Instance.GetStageByIndex(stage) is { } row)
            ShowLocked(row);
    }

    private static bool IsLaboratoryOpen(out int aStage)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)OpenContentsType.Laboratory, out aStage, out _, out _);
        return aStage == 0 || GetEpisode(aStage) is not null;
    }

    private static void ShowLocked(zelTableStage.Stage aOpener) =>
        Popups.Alarm(zelGlobalData.Str(Text.OpensAtStage, aOpener.GetShownActName(), aOpener.m_Stage_id), 3);

    /// <summary>Fills the marks, then lets the greeting popups run; the buttons answer when they are done.</summary>
    private void SetData()
    {
        SetPackageIconList();
        SetShopNewMark(false);
        SetSkillNewMark();
        SetDroneNewMark();
        SetLobbyPopupState(LobbyShowPopupState.None);
    }
}

/*
 * Shows the defeat window, or the question before giving up, and carries out the player's answer.
 * DoShow stores the kind of showing and the stage type in m_Die and m_StageType and opens the
 * group that fits; the button handlers read both fields later, so DoShow has to come before a
 * click. A revive is handed to Flow, while GiveUpBattle and LeaveBattle load the lobby scene with
 * a chosen screen. An episode defeat also starts the routine SetRepeatPlay_Die, which runs beside
 * the window until it is stopped or done.
 */
namespace Ironlark.Client;

/// <summary>The defeat window: revive for minerals or retreat; and the question before giving up.</summary>
public sealed partial class zelGUILogic_IngameDie : WindowLogic
{
    /// <summary>
    /// Once SetData has run, at most one of these groups is active: Step1 offers the revive of an
    /// episode, Nova that of a supernova, End reports a defeat without a revive, and Step2 asks
    /// before giving up.
    /// </summary>
    private Node m_Step1_Popup,
        m_Step2_Popup,
        m_End_Popup,
        m_Nova_Popup;
    /// <summary>
    /// The message lines of Step1, Nova and End. Step2 has its own field because ShowGiveUp writes
    /// that line alone.
    /// </summary>
    private List<Label> m_Messages = [];
    private Label m_Step2_Message;
    private Label m_Step1_MineralInfo;
    private Label m_Step1_ReviveMineral;
    private Label m_Nova_MineralInfo;
    private Label m_Nova_ReviveMineral;

    public bool m_Die;
    public StageType m_StageType;

    /// <summary>
    /// A stage type without a battle mode counts as having no revive.
    /// </summary>
    private BattleRevive Revive => BattleMode.Of(m_StageType)?.Revive ?? BattleRevive.None;

    /// <summary>
    /// The price grows by the first price with each continue: a first price of 10 gives 10, 20 and
    /// 30 after 0, 1 and 2 continues. It is worked out at each use, so the click checks the price
    /// of that moment and not the text on the label.
    /// </summary>
    public static int RevivePrice =>
        zelTableCommon.Instance.m_FirstRevivePrice * (zelGlobalData.ms_ContinueGameCount + 1);

    protected override void Bind(WindowBinder window)
    {
        m_Step1_Popup = window.Find("Step1");
        m_Step2_Popup = window.Find("Step2");
        m_End_Popup = window.Find("End_Popup");
        m_Nova_Popup = window.Find("NovaStage");
        // The groups use the same name for their message label, so each is looked up through a
        // binder on its own group and not on the whole window.
        m_Messages =
        [
            .. new[] { m_Step1_Popup, m_Nova_Popup, m_End_Popup }.Select(group =>
                new WindowBinder(group).Label("1_Label")
            ),
        ];
        m_Step2_Message = new WindowBinder(m_Step2_Popup).Label("1_Label");
        m_Step1_MineralInfo = window.Label("MineralNum_Label");
        m_Step1_ReviveMineral = window.Label("Mineral_Label");
        m_Nova_MineralInfo = window.Label("NovaStage_MineralNum_Label");
        m_Nova_ReviveMineral = window.Label("NovaStage_Mineral_Label");
        window.Button("Exit_Btn", OnClick_Step1_Exit);
        window.Button("NovaStage_Exit_Btn", OnClick_Nova_Exit);
        window.Button("Revival_Btn", OnClick_Step1_Revive);
        // Both revive buttons share one handler, which tells a supernova from an episode by
        // Revive.
        window.Button("NovaStage_Revival_Btn", OnClick_Step1_Revive);
        window.Button("Close_Btn", OnClick_Step2_Cancel);
        window.Button("Okay_Btn", OnClick_Step2_OK);
        window.Button("End_Exit_Btn", OnClick_End_OK);
        foreach (var group in (Node[])[m_Step1_Popup, m_End_Popup, m_Nova_Popup])
            BindGrowthLinks(new WindowBinder(group));
    }

    /// <summary>
    /// Binds the links to the growth screens inside one group. The names recur from group to group,
    /// hence one call for each, and a link that a group does not have is passed over.
    /// </summary>
    private void BindGrowthLinks(WindowBinder aGroup)
    {
        void Link(string aName, Action aClick)
        {
            if (aGroup.TryFind(aName) is not null)
                aGroup.Button(aName, aClick);
        }
        Link("Skill_Btn", OnClick_Skill);
        Link("Drone_Btn", OnClick_Drone);
        Link("Enchent_Btn", OnClick_Equipment);
        Link("Shop01_Btn", OnClick_ShopEquip);
        Link("Shop02_Btn", OnClick_ShopDrone);
    }

    public void DoShow(bool aDie, StageType aStageType)
    {
        SetData(aDie, aStageType);
        m_Window.DoShow();
    }

    /// <summary>
    /// Hides the four groups first, as one may still be active from an earlier showing. The fields
    /// are set before the branch because NotSetting reports m_StageType.
    /// </summary>
    private void SetData(bool aDie, StageType aStageType)
    {
        foreach (var group in (Node[])[m_Step1_Popup, m_Step2_Popup, m_End_Popup, m_Nova_Popup])
            group.SetActive(false);
        (m_Die, m_StageType) = (aDie, aStageType);
        if (aDie)
            ShowDefeat(aStageType);
        else
            ShowGiveUp(aStageType);
    }

    /// <summary>
    /// Picks the group for a lost battle. Only an episode and a supernova open a group with a
    /// revive offer and its price; the stage types that open End_Popup can only be left.
    /// </summary>
    private void ShowDefeat(StageType aStageType)
    {
        switch (aStageType)
        {
            case StageType.Dungeon_Episode:
                SetMessages(Text.PilotDown);
                m_Step1_Popup.SetActive(true);
                (m_Step1_MineralInfo.Text, m_Step1_ReviveMineral.Text) = (MineralsHeld, $"{RevivePrice}");
                // A defeat shown again before the last one's wait ran out would otherwise start the lost stage twice,
                // and pay its energy twice.
                StopRoutines(nameof(SetRepeatPlay_Die));
                // Started on every episode defeat; without a repeat or sequential series the
                // routine ends at once.
                StartRoutine(SetRepeatPlay_Die());
                break;
            case StageType.Super_Nova:
                SetMessages(Text.PilotDown);
                m_Nova_Popup.SetActive(true);
                (m_Nova_MineralInfo.Text, m_Nova_ReviveMineral.Text) = (MineralsHeld, $"{RevivePrice}");
                break;
            case StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario:
                SetMessages(Text.PilotDown);
                m_End_Popup.SetActive(true);
                break;
            case StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp:
                SetMessages(Text.MatchLost);
                m_End_Popup.SetActive(true);
                break;
            case StageType.Raid_Real:
                SetMessages(Text.PilotDown);
                Log.Error("작업 안됨.");
                break;
            default:
                NotSetting();
                break;
        }
    }

    /// <summary>
    /// Opens the question in Step2 directly, with no offer before it. A stage type that has no
    /// message has no question either: it is logged and no group opens.
    /// </summary>
    private void ShowGiveUp(StageType aStageType)
    {
        if (GiveUpMessageOf(aStageType) is not { } message)
        {
            NotSetting();
            return;
        }
        m_Step2_Message.Text = Str(message);
        m_Step2_Popup.SetActive(true);
    }

    /// <summary>
    /// Writes Step2 as well, so the question already has its line when an exit button switches to
    /// it after a defeat.
    /// </summary>
    private void SetMessages(int aText)
    {
        m_Messages.ForEach(label => label.Text = Str(aText));
        m_Step2_Message.Text = Str(aText);
    }

    private static string MineralsHeld => Str(Text.MineralsHeld, zelGlobalData.ms_Userinfo.cash);

    private void NotSetting() => Log.Error("StageType is Not Setting! : " + m_StageType);

    /// <summary>The line over the question before giving up: a battle against other players, or at sea, is a lost match.</summary>
    internal static int? GiveUpMessageOf(StageType aStageType) =>
        aStageType switch
        {
            StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario
            or StageType.Super_Nova => Text.PilotDown,
            StageType.PVP_Drone or StageType.Navy or StageType.ClanDronePvp => Text.MatchLost,
            StageType.PVP_Single_1VS => zelGlobalData.ms_IsArenaVsBetting ? Text.BetLost : Text.MatchLost,
            _ => null,
        };

    /// <summary>
    /// Leaves the offer for the question but does not stop the automatic restart, whose wait runs
    /// on while the question is open.
    /// </summary>
    private void OnClick_Step1_Exit() => Switch(m_Step1_Popup, m_Step2_Popup);

    private void OnClick_Nova_Exit() => Switch(m_Nova_Popup, m_Step2_Popup);

    private static void Switch(Node aFrom, Node aTo)
    {
        aFrom.SetActive(false);
        aTo.SetActive(true);
    }

    /// <summary>
    /// Calls off the series before looking at the minerals, so a revive refused for want of them
    /// ends it too. Minerals equal to the price are enough. The price is only compared here, not
    /// deducted.
    /// </summary>
    private void OnClick_Step1_Revive()
    {
        Cancel_AutoReplay();
        if (zelGlobalData.ms_Userinfo.cash < RevivePrice)
        {
            Popups.Notice(Text.NotEnoughMinerals);
            return;
        }
        if (Revive == BattleRevive.Supernova)
            Flow.ContinueIngame_SuperNova().Run();
        else
            Flow.ContinueIngame().Run();
    }

    private static void Cancel_AutoReplay()
    {
        zelGlobalData.CallOffAutoReplay();
        // The HUD drops its repeat banner and offers the auto buttons again. The shooting stages have no pilots' HUD,
        // and the one of an earlier stage went with its scene: a supernova revive or give-up would fail on it.
        zelGameSystem.ms_GUIIngame?.Cancel_Replay();
    }

    /// <summary>
    /// After a defeat, cancelling returns to the revive offer the question came from. When the
    /// battle is not lost there was no offer, so the window simply closes.
    /// </summary>
    private void OnClick_Step2_Cancel()
    {
        if (!m_Die)
        {
            // The same test as in ShowGiveUp, so the window closes only for stage types that could
            // ask the question.
            if (GiveUpMessageOf(m_StageType) is null)
                NotSetting();
            else
                m_Window.DoHide();
            return;
        }
        switch (m_StageType)
        {
            case StageType.Super_Nova:
                Switch(m_Step2_Popup, m_Nova_Popup);
                break;
            case StageType.Dungeon_Episode:
                // Going back to the revive offer calls off the automatic restart.
                StopRoutines(nameof(SetRepeatPlay_Die));
                Switch(m_Step2_Popup, m_Step1_Popup);
                break;
            default:
                NotSetting();
                break;
        }
    }

    /// <summary>
    /// Confirms giving up. A lost battle is dealt with first and always returns; then come the clan
    /// and arena drone battles, which have their own ways out; what remains goes to the home screen
    /// of its battle mode.
    /// </summary>
    private void OnClick_Step2_OK()
    {
        if (m_Die)
        {
            // Only these two types have an offer whose exit leads to the question after a defeat.
            if (m_StageType is not (StageType.Dungeon_Episode or StageType.Super_Nova))
            {
                NotSetting();
                return;
            }
            // A stage index the table does not know skips the mission step, but the battle is
            // still left.
            if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is { } stage)
                zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
            // The episode's state is closed before the scene changes; GiveUpBattle comes last
            // because it starts loading the lobby.
            zelGlobalData.LeaveLostEpisode();
            SetTutorial_Die();
            GiveUpBattle(GameState.EpisodeMain);
            return;
        }
        // This and the next check must stay ahead of the Home lookup, or these battles would be
        // left by the general path below.
        if (m_StageType == StageType.ClanDronePvp)
        {
            GiveUpClanBattle();
            return;
        }
        if (m_StageType == StageType.PVP_Drone)
        {
            GiveUpArenaBattle();
            return;
        }
        // A raid is left by its own question, and a drone dungeon or a gunnery play only from the developer tools:
        // none has a screen to go back to.
        if (BattleMode.Of(m_StageType)?.Home is not { } home)
        {
            Log.Error("StageType is Not Setting! : " + m_StageType);
            return;
        }
        // Giving up ends the episodes' repeats.
        if (home == GameState.EpisodeMain)
            zelGlobalData.EndAutoReplay();
        // A duel given up ends its betting series; nothing is sent.
        if (m_StageType == StageType.PVP_Single_1VS)
            zelGlobalData.EndDuelBetting();
        GiveUpBattle(home);
    }

    /// <summary>
    /// Leaves the defeats that offer no revive. The four types named here must each have a battle
    /// mode with a home screen, since neither is checked for null.
    /// </summary>
    private void OnClick_End_OK()
    {
        if (
            m_StageType
            is StageType.Dungeon_Training
                or StageType.Dungeon_Supply
                or StageType.Dungeon_Outpost
                or StageType.Scenario
        )
            GiveUpBattle(BattleMode.Of(m_StageType)!.Home!.Value);
        else
            NotSetting();
    }

    private void OnClick_Skill() => LeaveForGrowth(GameState.Skill);

    private void OnClick_Drone() => LeaveForGrowth(GameState.Drone);

    /// <summary>
    /// The filters are set before leaving, so the equipment screen finds them when it opens;
    /// without that window only this step is skipped.
    /// </summary>
    private void OnClick_Equipment()
    {
        if (Windows.Get<zelGUILogic_EquipMain>() is { } equipment)
            (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        LeaveForGrowth(GameState.EquipMain);
    }

    private void OnClick_ShopEquip()
    {
        // Chosen before the scene loads, since the shop is opened by the state passed on and not
        // by a call that could name a tab.
        zelGlobalData.ms_ShopTabType = ShopTabType.Package;
        LeaveForGrowth(GameState.Shop);
    }

    private void OnClick_ShopDrone() => LeaveForGrowth(GameState.DroneShop);

    /// <summary>A growth link abandons the lost battle for one of the screens that make the pilot stronger.</summary>
    private static void LeaveForGrowth(GameState aGameState)
    {
        // The series is called off first, so that it is over before the lost episode is closed and
        // another screen is opened.
        Cancel_AutoReplay();
        zelGlobalData.LeaveLostEpisode();
        CheckTutoMission_Die();
        GiveUpBattle(aGameState);
    }

    /// <summary>
    /// Does the mission and tutorial steps for a growth link. It looks the stage up by
    /// ms_PlayStageIndex, whereas the give-up answer uses ms_SelectStageIndex.
    /// </summary>
    private static void CheckTutoMission_Die()
    {
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is { } stage)
            zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
        SetTutorial_Die();
    }

    /// <summary>A pilot still in her first lessons is taken back to their start after a defeat.</summary>
    private static void SetTutorial_Die()
    {
        // One unfinished group of the three is enough to send her back; only a pilot who has done
        // them all is left alone.
        if (
            !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Episode)
            || !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Skill_Lobby)
            || !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_Equip)
        )
            zelGlobalData.StartTutorialAt(2);
    }

    /// <summary>Leaves the battle for the lobby scene and the given screen.</summary>
    public static void GiveUpBattle(GameState aGameState)
    {
        // Time.Scale is static and the battle may have run at another speed, so it is put back to
        // normal before the lobby loads. The result window calls LeaveBattle directly and skips
        // this step.
        Time.Scale = 1;
        LeaveBattle(aGameState);
    }

    /// <summary>Loads the lobby scene, and the given screen in it, behind the loading tip.</summary>
    public static void LeaveBattle(GameState aGameState)
    {
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(zelMainSystem.LobbyScene, zelMainSystem.LoadingGameWindow, aGameState, true);
    }
}

/*
 * Runs the checks that come before the window can be used, then handles its clicks.
 * SetPopupCheckState passes from one check to the next until one opens a popup or tutorial, or
 * until Finish connects the buttons. The navigation clicks work out m_ActId and m_Grade together
 * and hand over to RedrawAct, which stores and draws them. Act numbers run on across difficulties
 * and chapters: an act is ActBase, plus m_EndAct for each lower difficulty, plus its position from
 * 1.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_EpisodeMain
{
    /// <summary>Runs the checks that precede the window's buttons, one after the other.</summary>
    public void SetPopupCheckState(PopupCheckState aState)
    {
        m_PopupCheckState = aState;
        switch (aState)
        {
            case PopupCheckState.SuperNovaKey:
                if (!zelGlobalData.ms_IsNovaTicketGet)
                {
                    SetPopupCheckState(PopupCheckState.ForceTutorial);
                    return;
                }
                zelGlobalData.DismissNovaTicket();
                // The chain stops here while the popup is up; it goes on only when
                // SetPopupCheckState is called again with a later state.
                Flow.ShowSuperNovaTicketPopup(zelGUILogic_SuperNovaTicketPopup.ShowType.EpisodeMain, false).Run();
                break;
            case PopupCheckState.ForceTutorial:
                ForceTutorial();
                break;
            case PopupCheckState.ObtainEquip:
                // The popup of the best equipment moves the checks on when it closes.
                if (!zelGlobalData.ShowObtainBestEquip())
                    SetPopupCheckState(PopupCheckState.WebView);
                break;
            case PopupCheckState.WebView:
                zelGlobalData.ForgetLostEpisode();
                SetPopupCheckState(PopupCheckState.Finish);
                break;
            case PopupCheckState.Finish:
                // Reaching this state is what gives the buttons their clicks, so a check that
                // neither waits for a popup nor moves on would leave the window without response.
                ConnectOnClickEvent();
                break;
        }
    }

    /// <summary>
    /// The first unfinished tutorial in this order wins and the chain waits on it. The handlers
    /// below lead to another game state, so the remaining tutorials get their turn when the checks
    /// run again. The unfinished equip lesson skips the tutorial window and goes straight to stage
    /// 3. Only when nothing is due does the chain move on to ObtainEquip.
    /// </summary>
    private void ForceTutorial()
    {
        if (!IsDone(TutorialGroupState.TU_F_Episode))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Episode, OnTutoCompleteEvent_TU_Episode);
        else if (!IsDone(TutorialGroupState.TU_F_Skill_Lobby))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Skill_Lobby, OnTutoCompleteEvent_TU_Skill_Lobby);
        else if (!IsDone(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond))
            Flow.TutorialCheck(
                TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
                OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby
            );
        else if (!IsDone(TutorialGroupState.TU_F_EquipmentDrone_Equip))
            LessonStage(3);
        else if (!IsDone(TutorialGroupState.TU_F_SuperNova) && Records.Count >= 5)
            Flow.TutorialCheck(TutorialGroupState.TU_F_SuperNova, OnTutoCompleteEvent_TU_F_SuperNova);
        else if (Records.Count > 0 && IsChapterTwoDue() && !IsDone(TutorialGroupState.TU_Stage_Chapter))
            Flow.TutorialCheck(TutorialGroupState.TU_Stage_Chapter, OnTutoCompleteEvent_TU_Stage_Chapter);
        else
            SetPopupCheckState(PopupCheckState.ObtainEquip);
    }

    /// <summary>
    /// Compares the stage after the last one played with the stage chapter two needs: if that is
    /// 41, a last record of 40 is enough. Records must not be empty, since the last entry is read;
    /// the caller tests that first.
    /// </summary>
    private static bool IsChapterTwoDue() =>
        zelTableStageChapter.Instance.GetStageChapterByIndex(2) is { } second
        && Records[^1].episode_idx + 1 >= second.m_Need_stage_id;

    private static bool IsDone(TutorialGroupState aGroup) => zelGlobalData.IsDoneTutorial((int)aGroup);

    public void OnTutoCompleteEvent_TU_Episode(zelGUILogic_Tutorial _) => LessonStage(1);

    public void OnTutoCompleteEvent_TU_Skill_Lobby(zelGUILogic_Tutorial _) => LessonStage(2);

    public void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby(zelGUILogic_Tutorial _) => LessonStage(3);

    public void OnTutoCompleteEvent_TU_F_SuperNova(zelGUILogic_Tutorial _) =>
        ChangeState(GameState.EpisodeSuperNova_Ready);

    public void OnTutoCompleteEvent_TU_SuperNova(zelGUILogic_Tutorial _) =>
        ChangeState(GameState.EpisodeSuperNova_Ready);

    public void OnTutoCompleteEvent_TU_Stage_Chapter(zelGUILogic_Tutorial _) => MoveEpisodeZone();

    public void CallBack_TutorialClear_TU_Nova_Lobby(zelGUILogic_Tutorial _) => ChangeState(GameState.Lobby);

    public void MoveEpisodeZone() => ChangeState(GameState.EpisodeZone);

    /// <summary>The episode tutorial's first page points at Easy act 1.</summary>
    public void TutorialPageEvent_Tab1()
    {
        if (m_ActId == 1)
            return;
        // Sets the act without RedrawAct, so the last viewed act in zelGlobalData keeps its value
        // through the tutorial page.
        m_Grade = 1;
        m_ActId = m_EndAct < 1 ? m_EndAct : 1;
        SetLevelSelect();
        SetAct();
        SetActButton();
        SetTweenBG();
    }

    // A lesson leads to its stage without touching how the last play was started.
    private static void LessonStage(int aStageIndex)
    {
        zelGlobalData.ms_SelectStageIndex = aStageIndex;
        ChangeState(GameState.Single_Ready);
    }

    private static void ChangeState(GameState aState) =>
        zelMainSystem.Instance.SetGameState(aState, "", aShowLoading: true).Run();

    private void ConnectOnClickEvent()
    {
        // Clearing first keeps a second Finish from listing the same buttons twice in m_Listened.
        DisconnectOnClickEvent();
        Listen(m_ReturnBtn, OnClick_ReturnBtn);
        Listen(m_BackBtn, OnClick_ActLeftArrow);
        Listen(m_ForwardBtn, OnClick_ActRightArrow);
        Listen(m_EpisodeZoneBtn, MoveEpisodeZone, keepsHotTime: true);
        // Each pass has its own i, so every reward button keeps the index of its own step.
        foreach (var (i, step) in m_StarReward.Index())
            Listen(step.m_StarRewardBtn.Get<Button>()!, () => OnClick_StarReward(i));
        Action[] grades = [OnClick_EasyBtn, OnClick_NormalBtn, OnClick_HardBtn, OnClick_HellBtn];
        // Buttons and handlers are paired by position, so this array must keep the order of
        // m_GradeBtns, from Easy to Hell.
        foreach (var (button, onClick) in m_GradeBtns.Zip(grades))
            Listen(button, onClick);
        Listen(m_NovaInfoBtn, OnClick_NovaBtn);
        // These icons must not close the hot time panel before their own handler runs, as the
        // handler deals with that panel itself.
        foreach (var icon in m_HotTime)
            Listen(icon.Get<Button>()!, OnClick_HotTime, keepsHotTime: true);
    }

    /// <summary>
    /// Assigning Click replaces any earlier handler, so a button has one at a time. The button is
    /// also noted in m_Listened, the list from which DisconnectOnClickEvent later takes the
    /// handlers away.
    /// </summary>
    private void Listen(Button aButton, Action aOnClick, bool keepsHotTime = false)
    {
        m_Listened.Add(aButton);
        Listener.Of(aButton.Node).Click = _ =>
        {
            if (!keepsHotTime)
                m_HotTimeInfo.SetActive(false);
            aOnClick();
        };
    }

    // Until the checks have finished, the window's own buttons take no clicks.
    private void DisconnectOnClickEvent()
    {
        foreach (var button in m_Listened)
            Listener.Of(button.Node).Click = null;
        m_Listened.Clear();
    }

    public void OnClick_ActLeftArrow() => MoveAct(m_ActId - 1);

    public void OnClick_ActRightArrow() => MoveAct(m_ActId + 1);

    private void MoveAct(int aAct)
    {
        // The difficulty follows from the act. With ActBase 8 and two acts each, act 11 gives (11
        // - 8 - 1) / 2 + 1 = 2. An m_EndAct of 0 would throw here; SetActButton hides both arrows
        // in that case.
        m_Grade = (aAct - ActBase - 1) / m_EndAct + 1;
        // Keeps the act from falling below the first of its difficulty: with ActBase 0 and two
        // acts each, a step back from act 1 asks for act 0 and ends at act 1.
        m_ActId = Math.Max(aAct, ActBase + m_EndAct * (m_Grade - 1) + 1);
        RedrawAct(withArrows: true);
    }

    private void SetGrade(int aGrade)
    {
        // A difficulty without acts in the chapter leaves none to count across: the position in it would be taken
        // modulo 0, and the press would end in that exception. The arrows are put away for it; the difficulty buttons
        // stay, and do nothing.
        if (m_EndAct < 1)
            return;
        // Keeps the position within the difficulty. With ActBase 8 and two acts each, going from
        // act 10 to Hard gives 1 + 8 + 1 + 2 * 2 = 14, the second act there.
        m_ActId = (m_ActId - 1) % m_EndAct + ActBase + 1 + m_EndAct * (aGrade - 1);
        m_Grade = aGrade;
        // The position stays the same, so the arrows are already right.
        RedrawAct(withArrows: false);
    }

    public void OnClick_EasyBtn() => SetGrade(1);

    public void OnClick_NormalBtn() => SetGrade(2);

    public void OnClick_HardBtn() => SetGrade(3);

    public void OnClick_HellBtn() => SetGrade(4);

    /// <summary>
    /// Leads back to the act of the stage that is next to play; with no record yet, that is the
    /// start of division 1 at the difficulty shown.
    /// </summary>
    public void OnClick_ReturnBtn()
    {
        int target;
        if (Records.Count == 0)
        {
            if (Stages.GetStartStageByDivision(m_Grade, 1) is not { } start)
                return;
            target = start.m_Index;
        }
        else
        {
            target = Math.Clamp(
                Records[^1].episode_idx,
                zelGlobalData.ms_EpisodeStartID,
                zelGlobalData.ms_EpisodeEndID
            );
            // Moves on to the stage after the last one played, but not past the chapter's end; a
            // next index of 0 leaves the played stage as the target.
            if (Stages.GetStageByIndex(target) is { m_Next_Index: > 0 } played)
                target = Math.Min(played.m_Next_Index, zelGlobalData.ms_EpisodeEndID);
        }
        // Nothing moves when the target's act is already shown, and an m_EndAct below 1 has to
        // stop here because it is the divisor two steps further on.
        if (Stages.GetStageByIndex(target) is not { } row || row.m_Division == m_ActId || m_EndAct < 1)
            return;
        m_ActId = Math.Max(row.m_Division, ActBase + m_EndAct * (m_Grade - 1) + 1);
        m_Grade = (m_ActId - ActBase - 1) / m_EndAct + 1;
        RedrawAct(withArrows: true);
    }

    /// <summary>
    /// Expects m_ActId and m_Grade to be set already. It stores them as the last viewed act, which
    /// ShowLastViewedAct picks up when ShowEpisode next runs, and then redraws what depends on
    /// them.
    /// </summary>
    private void RedrawAct(bool withArrows)
    {
        zelGlobalData.ms_ShowEpisodeAct = m_ActId;
        zelGlobalData.ms_ShowEpisodeGrade = m_Grade;
        SetLevelSelect();
        if (withArrows)
            SetActButton();
        SetAct();
        SetTweenBG();
    }

    private void OnClick_Stage(Node aSender)
    {
        // The stage number is read off the node's name: "Stage_3" gives 3, while "Stage_6",
        // "Stage_10" or another name gives 0.
        int stageId =
            aSender.Name is ['S', 't', 'a', 'g', 'e', '_', var digit] && digit is >= '1' and <= '5' ? digit - '0' : 0;
        // A stage can be entered up to one past the number of play records: with 7 records, index
        // 8 opens and index 9 does nothing. This counts on stage indices running from 1 without
        // gaps.
        if (Stages.GetStage(m_Grade, m_ActId, stageId) is not { } row || row.m_Index > Records.Count + 1)
            return;
        // The choice is stored before the state changes, and the start type is reset so that
        // nothing from an earlier play carries over.
        zelGlobalData.ms_SelectStageIndex = row.m_Index;
        zelGlobalData.ms_EpisodeStartType = EpisodeStartType.None;
        ChangeState(GameState.Single_Ready);
    }

    private void OnClick_StarReward(int aStep)
    {
        var thresholds = zelTableStageRewardStar.Instance.GetStarCountListByAct(m_ActId);
        // An act with fewer reward rows than steps has no threshold for the step pressed: reading one would throw.
        if (aStep >= thresholds.Count)
            return;
        // The popup gets the stars won beside the most the act can give, its stage count times
        // STAR_MAX. aStep picks both the threshold and the reward state, so the two lists must
        // share one order.
        Flow.ShowEpisodeStarPopup(
                m_ActId,
                m_StarCount,
                m_EpisodeList.Count * STAR_MAX,
                thresholds[aStep],
                m_StarReward[aStep].m_StarRewardState,
                zelGUILogic_EpisodeStarPopup.OpenState.Episode_Star
            )
            .Run();
    }
}

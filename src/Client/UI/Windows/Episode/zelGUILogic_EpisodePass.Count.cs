namespace Ironlark.Client;

// The reveal of the panels, the counts, and passing again.
public sealed partial class zelGUILogic_EpisodePass
{
    private const float ScrollStepsPerSecond = 7;
    private const float CountsPerSecond = 2;
    private const float FirstPause = 0.5f;
    private const float PanelPause = 0.5f;
    private const float ScrollPause = 0.1f;

    public bool m_IsExpBarUpdate;
    public float m_ExpProgressPer;
    public bool m_IsGoldUpdate;
    public float m_GoldProgressPer;
    public bool m_IsMoveScroll;
    public float m_MoveScrollPer;
    public float m_MoveScrollPerHeight;
    public bool m_IsInitScrollViewPos;
    private Vector3 m_ScrollOrigin;

    private Routine ShowReward_1()
    {
        yield return Wait.Seconds(FirstPause);
        zelMainSystem.ShowMissionComplete();
        m_PassRewardList[0].m_RewardBG.SetActive(true);
        yield return Wait.Seconds(PanelPause);
        m_IsExpBarUpdate = true;
    }

    private Routine ShowReward_5()
    {
        yield return Wait.Seconds(ScrollPause);
        zelMainSystem.ShowMissionComplete();
        for (int i = 0; i < m_PassRewardList.Count; i++)
        {
            yield return Wait.Seconds(PanelPause);
            m_PassRewardList[i].m_RewardBG.SetActive(true);
            m_MoveScrollPerHeight = m_PassRewardList[i].m_ScrollHeight;
            yield return Wait.Seconds(ScrollPause);
            if (i > 0)
                (m_MoveScrollPer, m_IsMoveScroll) = (0, true);
        }
        yield return Wait.Seconds(PanelPause);
        m_IsExpBarUpdate = true;
    }

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        if (m_IsMoveScroll)
        {
            // The steps start from the list's origin: until it is seen there, nothing else moves.
            if (!m_IsInitScrollViewPos)
            {
                if (m_ScrollView.Node.LocalPosition != m_ScrollOrigin)
                    return;
                m_IsInitScrollViewPos = true;
            }
            StepScroll();
        }
        if (m_IsExpBarUpdate)
            StepExperience();
        if (m_IsGoldUpdate)
            StepGold();
    }

    // Each step moves the list on by one panel in about a seventh of a second.
    private void StepScroll()
    {
        float progress = MathF.Min(1, m_MoveScrollPer + ScrollStepsPerSecond * Time.DeltaTime);
        m_ScrollView.MoveRelative(new Vector2(0, (progress - m_MoveScrollPer) * m_MoveScrollPerHeight));
        m_MoveScrollPer = progress;
    }

    private void StepExperience()
    {
        m_ExpProgressPer = MathF.Min(1, m_ExpProgressPer + CountsPerSecond * Time.DeltaTime);
        var table = zelTableCharacterExp.Instance;
        int exp = (int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ExpProgressPer);
        int level = table.GetLevelByExp(exp);
        int lo = table.GetCharacterExpByLevel(level - 1);
        int hi = table.GetCharacterExpByLevel(level);
        if (zelGUILogic_IngameResult.ExpFraction(exp, lo, hi) is { } ratio)
        {
            if (m_ExpBar_Add.Value > ratio)
                m_ExpBar_Back.Node.SetActive(false);
            m_ExpBar_Add.Value = ratio;
            bool atMax = level == zelTableCommon.Instance.m_CharacterMaxLevel;
            m_ExpPerLabel.Text = $"{(atMax ? 0 : ratio * 100):F2}%";
            m_CharLevel.Text = $"Lv. {level}";
            ShowCount((int)float.Lerp(0, m_TotalExp, m_ExpProgressPer), m_IsBooster_Exp, m_ExpLabel, m_AddExpLabel);
        }
        foreach (var slot in m_DroneSlotList.Where(slot => slot.m_IsEquip && !slot.m_IsMax))
            slot.Step(m_ExpProgressPer);
        if (m_ExpProgressPer >= 1)
        {
            (m_IsExpBarUpdate, m_IsGoldUpdate) = (false, true);
            m_Close.Interactable = true;
        }
    }

    private void StepGold()
    {
        m_GoldProgressPer = MathF.Min(1, m_GoldProgressPer + CountsPerSecond * Time.DeltaTime);
        ShowCount((int)float.Lerp(0, m_TotalGold, m_GoldProgressPer), m_IsBooster_Gold, m_GoldLabel, m_AddGoldLabel);
        if (m_GoldProgressPer < 1)
            return;
        (m_GoldProgressPer, m_IsGoldUpdate) = (0, false);
        m_ScrollViewCol.SetActive(false);
        if (m_ShowLevelUp >= 1)
            Flow.ShowLevelup(m_ShowLevelUp).Run();
        else
            zelGlobalData.CheckEventMissionClear(null, true);
        m_SweepBtn.Interactable = true;
    }

    // With the booster, half of the amount is the booster's and shows beside the rest.
    private static void ShowCount(int aValue, bool aBoosted, Label aLabel, Label aBoosterLabel)
    {
        aLabel.Text = $"{(aBoosted ? aValue / 2 : aValue):N0}";
        if (aBoosted)
            aBoosterLabel.Text = $"+ {aValue / 2:N0}";
    }

    /// <summary>Passes the same stage again, as many times and with the same boosters.</summary>
    public void OnClick_Sweep()
    {
        DoHide();
        int times = m_EpisodePassType switch
        {
            EpisodePassType.Reward_1 => 1,
            EpisodePassType.Reward_5 => PanelCount,
            _ => 0,
        };
        if (times == 0)
        {
            DebugLog.Write("PassType is Not Setting!    >> " + m_EpisodePassType);
            return;
        }
        if (!CanPass(times))
            return;
        if (Windows.Bound<zelGUILogic_EpisodePopup>() is not { } popup)
        {
            DebugLog.Write("zelGUILogic_EpisodePopup is Null!");
            return;
        }
        popup.SendPass(times);
    }

    /// <summary>The checks before a pass: tickets, energy, room in the inventory and the chosen boosters.</summary>
    /// <remarks>
    /// Sweep again's own checks, which differ from the briefing's (zelGUILogic_EpisodePopup.CanPassFromBriefing) as
    /// the two screens' rules do: this one counts the pass tickets itself, and asks one pass as five for every chosen
    /// booster and for the item booster's room whether or not one is held.
    /// </remarks>
    public static bool CanPass(int aTimes)
    {
        var (room, itemRoom) = (EpisodeRooms.PassRoom(aTimes), EpisodeRooms.ItemBoosterRoom(aTimes));
        if (zelGlobalData.GetRealMaterialCount((int)BoosterType.PASS) < aTimes)
        {
            Popups.Alarm(Str(Text.PassTicketsShort));
            return false;
        }
        if (!EpisodeRooms.HasBatteries(zelGlobalData.ms_UseBattery * aTimes))
        {
            EpisodeRooms.OfferBattery();
            return false;
        }
        if (!EpisodeRooms.HasEquipmentRoom(room))
        {
            EpisodeRooms.AskForEquipmentRoom(room);
            return false;
        }
        foreach (int booster in zelGlobalData.ms_BoosterList_Pass)
        {
            if (zelGlobalData.GetRealMaterialCount(booster) < aTimes)
            {
                Popups.Ask(Str(Text.BoostersShortTitle), Str(Text.BoostersShort), () => { });
                return false;
            }
            if (booster == (int)BoosterType.ITEM && !EpisodeRooms.HasEquipmentRoom(itemRoom))
            {
                EpisodeRooms.AskForEquipmentRoom(itemRoom);
                return false;
            }
        }
        return true;
    }

    public override void DoHide()
    {
        m_ScrollView.ResetPosition();
        base.DoHide();
    }

    public void OnClick_Close()
    {
        Windows.Get<zelGUILogic_EpisodePopup>()!.SetEquipDroneInfo();
        zelGlobalData.CheckEventMissionClear(null, true);
        DoHide();
    }

    /// <summary>After a pass's level-up page: a level that offers a package shows it once.</summary>
    public void CheckShowWebViewByLevel()
    {
        int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
        if (zelGUILogic_IngameResult.PackageLevel(zelGlobalData.ms_PrevLevel, level) is not null)
            zelGlobalData.ShowPackageViewByViewType(PackageViewType.LevelUp);
    }
}

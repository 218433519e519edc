using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// A save is a chain of single requests: releases first, then equips, each sent from the reply of the one before.
public sealed partial class zelGUILogic_EpisodeFormationDronePopup
{
    /// <summary>Starts a save of the formation as it stands; a save that was refused part of the way starts afresh.</summary>
    public void Send_PositionSet()
    {
        m_SavePlan = null;
        SendNextStep();
    }

    /// <summary>Sends the next step of the save, or ends it when nothing is left to change.</summary>
    private void SendNextStep()
    {
        m_SendDroneData = NextStep();
        if (m_SendDroneData is null)
        {
            m_SavePlan = null;
            FinishSave();
            return;
        }
        var (slot, drone) = (m_SendDroneData.m_SendDronePosInfo.m_Slot, m_SendDroneData.m_SendDronePosInfo.m_DroneID);
        int character = zelGlobalData.ms_LastSelect_CharacterID;
        bool equip = m_SendDroneData.m_SendType == SendType.Equip;
        if (IsSupply)
            HttpNetwork.Instance.Send_PlaySupplyDrone(character, slot, equip ? drone : 0, SupplyReply());
        else if (equip)
            HttpNetwork.Instance.Send_EquipmentEquip(
                character,
                slot,
                (int)EquipmentPlayType.Episode,
                $"{drone}",
                EquipmentReply<EquipmentEquip>().ExplainEquip()
            );
        else
            HttpNetwork.Instance.Send_EquipmentRelease(
                character,
                (int)EquipmentPlayType.Episode,
                slot,
                EquipmentReply<EquipmentRelease>()
            );
    }

    /// <summary>The same save in the supply base, whose steps go to the supply's own slots.</summary>
    public void Send_SupplyPositionSet() => Send_PositionSet();

    /// <summary>
    /// Walks the formation from its end: unchanged slots leave it, an emptied slot or a drone that moves from the other
    /// slot is released first; with no release left, the first entry is equipped.
    /// </summary>
    internal SendDroneData? NextStep()
    {
        // The steps are taken off a copy: the player's choice stays as it is shown, also when a step is refused.
        m_SavePlan ??= m_DronePosInfo.ConvertAll(entry => new DronePosInfo
        {
            m_DroneID = entry.m_DroneID,
            m_Slot = entry.m_Slot,
        });
        var (first, second) = SlotPair;
        return NextStepOf(m_SavePlan, first, second, SavedDrone);
    }

    /// <summary>The next request that brings the saved slots towards the plan, taking it off the plan; null when none.</summary>
    internal static SendDroneData? NextStepOf(List<DronePosInfo> aPlan, int aFirst, int aSecond, Func<int, int> aSaved)
    {
        int savedFirst = aSaved(aFirst);
        int savedSecond = aSaved(aSecond);
        for (int i = aPlan.Count - 1; i >= 0; i--)
        {
            var entry = aPlan[i];
            if (entry.m_Slot != aFirst && entry.m_Slot != aSecond)
                continue;
            var (own, other, otherSlot) =
                entry.m_Slot == aFirst ? (savedFirst, savedSecond, aSecond) : (savedSecond, savedFirst, aFirst);
            if (entry.m_DroneID == own)
            {
                aPlan.RemoveAt(i);
                continue;
            }
            if (own != 0 && entry.m_DroneID == 0)
                return new SendDroneData { m_SendDronePosInfo = entry, m_SendType = SendType.UnEquip };
            if (entry.m_DroneID == other)
                return new SendDroneData
                {
                    m_SendDronePosInfo = new DronePosInfo { m_DroneID = 0, m_Slot = otherSlot },
                    m_SendType = SendType.UnEquip,
                };
        }
        if (aPlan.Count == 0)
            return null;
        var next = aPlan[0];
        aPlan.RemoveAt(0);
        return new SendDroneData { m_SendDronePosInfo = next, m_SendType = SendType.Equip };
    }

    private Reply<T> EquipmentReply<T>()
        where T : Response => Reply.Locked<T>(_ => OnStepSaved()).WhenRefused(KeepChoice).ExplainRelease();

    private Reply<PlaySupplyDrone> SupplyReply() =>
        Reply.Locked<PlaySupplyDrone>(_ => OnStepSaved()).WhenRefused(KeepChoice).Explain(DroneRefusals.SupplyDrone);

    private void OnStepSaved()
    {
        if (m_SendDroneData is not { } step)
            return;
        var (slot, drone) = (
            step.m_SendDronePosInfo.m_Slot,
            step.m_SendType == SendType.Equip ? step.m_SendDronePosInfo.m_DroneID : 0
        );
        if (IsSupply)
            zelGlobalData.StoreSupplyDrone(slot, drone);
        else
            zelGlobalData.StoreSlotWorn(EquipmentPlayType.Episode, slot, $"{drone}");
        // The next step's lock stays up until its reply: lifted in between, a second OK would start a second save
        // whose steps, read from the same saved slots, equip a drone twice.
        SendNextStep();
    }

    /// <summary>After a refusal the popup stays with the player's choice, which OK tries to save again.</summary>
    private void KeepChoice()
    {
        m_SavePlan = null;
        SetDroneSlot();
    }

    private void FinishSave()
    {
        if (IsSupply)
        {
            RefreshSupplyPopup();
            return;
        }
        if (zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond))
        {
            RefreshEpisodePopup();
            return;
        }
        Flow.Send_TutorialDone(
            TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
            CallBack_TutorialDone_TU_F_EquipmentDrone_Lobby
        );
    }

    public void CallBack_TutorialDone_TU_F_EquipmentDrone_Lobby()
    {
        Windows.Get<zelGUILogic_EpisodePopup>()!.TutorialCheck();
        RefreshEpisodePopup();
    }

    private void RefreshEpisodePopup()
    {
        if (Windows.Bound<zelGUILogic_EpisodePopup>() is { } popup)
        {
            popup.ShowDroneEquipPopup();
            popup.SetEquipDroneInfo();
        }
        DoHide();
    }

    private void RefreshSupplyPopup()
    {
        Windows.Bound<zelGUILogic_SupplyBase>()?.SetDroneSlot();
        DoHide();
    }

    private void TutorialCheck()
    {
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond))
            Flow.TutorialCheck(
                TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
                OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby1
            );
    }

    public void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby1(zelGUILogic_Tutorial aSender)
    {
        var row = m_Grid
            .Node.Children.ToArray()
            .Select(child => child.Get<zelGUI_DroneSlot>())
            .FirstOrDefault(slot => slot is not null);
        row?.OnClick_BG();
        Flow.TutorialCheck(
            TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
            OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby2
        );
    }

    public void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby2(zelGUILogic_Tutorial aSender) => Send_PositionSet();
}

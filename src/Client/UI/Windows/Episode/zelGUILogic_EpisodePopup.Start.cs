/*
 * Runs the player's choices in the stage briefing and launches the play. Bet, boosters and drones
 * live in zelGlobalData, and the methods here change them there and mirror them onto the controls.
 * OnClick_GameStart passes a row of checks, any of which may end in a question whose callback
 * resumes at GameStart or leaves for another screen. GameStart sends the request, OnStarted books
 * the costs on the client once the server agrees, and StartEpisode enters the battle. m_CurrStage
 * must be set before the pass locks or the tutorial start are used.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_EpisodePopup
{
    /// <summary>
    /// Ceiling for any stage. The smaller of this and m_BettingMaxCount decides, so a stage maximum
    /// of 3 stops the bet at 3 and one of 7 stops it at 5.
    /// </summary>
    private const int MaxBetting = 5;
    private const int EquipmentRoomNeeded = 5;
    /// <summary>
    /// Replaces the ordinary 5 when the item booster is chosen and is in the inventory.
    /// </summary>
    private const int EquipmentRoomForItemBooster = 8;
    /// <summary>
    /// Slot ids 6 and 7 become positions 0 and 1 of m_DroneSlotList by subtracting this.
    /// </summary>
    private const int FirstDroneSlot = 6;
    private const int PassesForFive = 5;

    /// <summary>
    /// Indexed by button position, so the order must match the order in which Bind fills m_Booster.
    /// </summary>
    private static readonly int[] BoosterIds = [(int)BoosterType.Exp, (int)BoosterType.COIN, (int)BoosterType.ITEM];

    public void OnClick_Betting() => Click_Batting();

    /// <summary>Raises the bet by one step, and past the highest offers to go back to none.</summary>
    public void Click_Batting()
    {
        // A maximum of zero means that the stage takes no bet, and the click is dropped without a
        // message.
        if (m_BettingMaxCount == 0)
            return;
        if (!m_IsEnableBetting)
        {
            Popups.Alarm(Str(Text.BettingNeedsThreeStars));
            return;
        }
        // The bet is raised before it is tested, so while the question is open the stored value
        // lies past the limit. Both answers of the callback correct it: one clears the bet, the
        // other takes the step back.
        zelGlobalData.RaiseNovaBetting();
        if (zelGlobalData.ms_NovaBetting > MaxBetting || zelGlobalData.ms_NovaBetting > m_BettingMaxCount)
        {
            Popups.Choose(
                Str(Text.Notice),
                Str(Text.BettingAtMostStartAgain),
                Str(Text.No),
                Str(Text.ResultGoOn),
                CallBack_OnPopupClickEvent_BettingInit
            );
            return;
        }
        RedrawBetting();
    }

    /// <summary>
    /// The second button answers true and the first false, here as in the other two-button
    /// questions of this window.
    /// </summary>
    public void CallBack_OnPopupClickEvent_BettingInit(bool aOK)
    {
        if (aOK)
        {
            zelGlobalData.ResetNovaBetting();
            RedrawBetting();
        }
        else
        {
            // No redraw is needed, because Click_Batting returned before drawing the raised value
            // and the screen still shows the former bet.
            zelGlobalData.LowerNovaBetting();
        }
    }

    private void RedrawBetting()
    {
        m_ItemAddFx.SetActive(false);
        m_RewardGrid.Layout();
        SetStageInfoByBetting();
    }

    /// <summary>Shows which boosters the player holds and which are chosen, and locks the passes that cannot run.</summary>
    public void SetBooster()
    {
        m_BoosterDes.Text = Str(Text.BoosterExplained);
        foreach (var (i, booster) in m_Booster.Index())
        {
            int id = BoosterIds[i];
            // Each button starts out as not owned and not clickable, so a booster without an
            // inventory record needs no display code of its own.
            booster.m_SelectBtn.Interactable = false;
            booster.m_BotCount.Text = "[847550FF]0[-]";
            booster.m_Active.SetActive(false);
            booster.m_Select = false;
            bool chosen = zelGlobalData.GetBooster(id);
            if (zelGlobalData.GetInventoryInfo(UserAssetType.Material, id) is { } owned)
            {
                booster.m_BotCount.Text = $"[55E273FF]{owned.amount}[-]";
                if (owned.amount > 0)
                {
                    booster.m_SelectBtn.Interactable = true;
                    booster.m_Select = chosen;
                    booster.m_Active.SetActive(chosen);
                }
                else if (chosen)
                {
                    // The choice is stored outside this window and outlives the stock. Without
                    // this, GetBooster would go on reporting a booster that has run out.
                    zelGlobalData.UntickBooster(id);
                }
            }
            else if (chosen)
            {
                zelGlobalData.UntickBooster(id);
            }
        }
        SetPassLocks();
    }

    /// <summary>
    /// Works out the locks and their reasons afresh. The star test comes last and overwrites the
    /// count reason, so a player short of both passes and stars is told about the stars. With 3
    /// passes and 3 stars, the single pass is open and the five-pass is locked for its count.
    /// </summary>
    private void SetPassLocks()
    {
        (m_Pass1_State, m_Pass5_State) = (PassState.None, PassState.None);
        (m_IsEnablePass1, m_IsEnablePass5, m_IsEnableBetting) = (true, true, true);
        var passes = zelGlobalData.GetInventoryInfo(UserAssetType.Material, (int)BoosterType.PASS);
        m_PassCount.Text = (passes?.amount ?? 0).ToString();
        // Four passes or fewer lock the five-pass; a missing inventory record counts as none.
        if (passes is null || passes.amount <= PassesForFive - 1)
            (m_Pass5_State, m_IsEnablePass5) = (PassState.Limit_PassCount, false);
        if (passes is null || passes.amount <= 0)
            (m_Pass1_State, m_IsEnablePass1) = (PassState.Limit_PassCount, false);
        // The pattern also fails on null, so a stage without a stored record is locked just like
        // one with 1 or 2 stars. Betting hangs on the same condition, which is why Click_Batting
        // answers with the three-star message.
        if (zelGlobalData.GetEpisode(m_CurrStage!.m_Index) is not { star: > 2 })
        {
            (m_Pass1_State, m_IsEnablePass1) = (PassState.Limit_StarCount, false);
            (m_Pass5_State, m_IsEnablePass5) = (PassState.Limit_StarCount, false);
            m_IsEnableBetting = false;
        }
        m_Pass_1_Lock.SetActive(!m_IsEnablePass1);
        m_Pass_5_Lock.SetActive(!m_IsEnablePass5);
    }

    /// <summary>
    /// The position, 0 to 2, indexes both m_Booster and BoosterIds. The button state flips first,
    /// then the stored choice follows it.
    /// </summary>
    public void OnClick_Booster(int aPosition)
    {
        var booster = m_Booster[aPosition];
        int id = BoosterIds[aPosition];
        booster.m_Select = !booster.m_Select;
        booster.m_Active.SetActive(booster.m_Select);
        if (!booster.m_Select)
        {
            zelGlobalData.UntickBooster(id);
            m_BoosterDes.Text = Str(Text.BoosterExplained);
            return;
        }
        zelGlobalData.TickBooster(id);
        // A booster missing from the material table leaves the previous description standing.
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(id) is { } material)
            m_BoosterDes.Text = material.GetDes();
    }

    /// <summary>Shows the two drones of the episode formation.</summary>
    public void SetEquipDroneInfo()
    {
        // The filter also guards the index below: another slot id would fall outside the two
        // faces.
        foreach (var record in zelGlobalData.ms_EquipmentListSlots_Episode.Where(slot => slot.slot_id is 6 or 7))
        {
            var slot = m_DroneSlotList[record.slot_id - FirstDroneSlot];
            slot.m_BG.SetActive(false);
            // Text that is not a number counts as 0, the same as an empty slot.
            int droneId = int.TryParse(record.equip_idx, out int id) ? id : 0;
            if (droneId == 0)
            {
                (record.slot_id == FirstDroneSlot ? m_DroneSlotFX1 : m_DroneSlotFX2).SetActive(false);
                continue;
            }
            // OnClick_GameStart counts these backgrounds to learn how many drones are placed, so
            // they must be lit for filled slots only.
            slot.m_BG.SetActive(true);
            // Unlike the supply base, a drone the table lacks still shows the player's level and rank.
            if (slot.ShowKind(droneId) is null)
                DebugLog.Write("DroneTable is Null! : " + droneId);
            if (slot.ShowOwned(droneId) is null)
                DebugLog.Write("DroneList is Null! : " + droneId);
        }
    }

    public void ShowDroneEquipPopup()
    {
        foreach (var effect in (Node[])[m_DroneSlotFX1, m_DroneSlotFX2])
        {
            // Switching off first makes an effect that is already active go through its activation
            // again.
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }

    public void OnClick_DroneChange() => Flow.ShowEpisodeFormationDronePopup(Flow.m_GameState).Run();

    /// <summary>Checks the day, the energy, the inventory room and the drone slots, then starts.</summary>
    public void OnClick_GameStart()
    {
        // m_CheckDt is taken when the briefing opens. If the server day has changed since, the
        // start is refused and the notice's callback requests the data again.
        if (!ServerToday.IsSameServerDay(m_CheckDt))
        {
            zelMainSystem.ShowOKOnlyPopup(CallBack_OnPopupClickEvent, Str(Text.Notice), Str(Text.EpisodeDayChanged));
            return;
        }
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < zelGlobalData.ms_UseBattery)
        {
            OfferBattery();
            return;
        }
        // With 100 places and 94 items, the ordinary start passes (94 + 5 = 99), but the item
        // booster does not (94 + 8 = 102), and the question then names 8. With 96 items even 5 do
        // not fit, and it names 5.
        if (!HasEquipmentRoom(EquipmentRoomNeeded) || NeedsRoomForItemBooster())
        {
            // The room that any start wants is asked about first.
            AskForEquipmentRoom(
                HasEquipmentRoom(EquipmentRoomNeeded) ? EquipmentRoomForItemBooster : EquipmentRoomNeeded
            );
            return;
        }
        // The question appears only if a drone is left to place. One filled slot and three owned
        // drones ask; one filled slot and a single owned drone start at once.
        int shown = m_DroneSlotList.Count(slot => slot.m_BG.ActiveSelf);
        bool emptySlot = shown < m_DroneSlotList.Count;
        if (emptySlot && zelGlobalData.ms_DroneList.Count > shown)
        {
            Popups.ChooseOrClose(
                Str(Text.Notice),
                EmptyDroneSlots.Question(),
                Str(PlaceDrones),
                Str(Text.Launch),
                CallBack_NoneDroneEquip
            );
            return;
        }
        GameStart();
    }

    /// <summary>The day's data is fetched again; the notice goes, and the back step leaves the briefing.</summary>
    public void CallBack_OnPopupClickEvent(zelGUILogic_Popup aSender, ref bool aVisible, bool aOK)
    {
        aVisible = false;
        Windows.Get<zelGUILogic_EpisodeMain>()!.Send_RefreschNova();
        aSender.DoHide();
        Flow.UpdateEscape();
    }

    /// <summary>
    /// The limit is inclusive: items plus the wanted room may equal the capacity exactly. The
    /// capacity belongs to the selected character, who must exist.
    /// </summary>
    private static bool HasEquipmentRoom(int aRoom) =>
        zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.slot
        >= zelGlobalData.ms_EquipmentList.Count + aRoom;

    private static bool NeedsRoomForItemBooster() =>
        zelGlobalData.ms_BoosterList_Pass.Contains((int)BoosterType.ITEM)
        && zelGlobalData.GetInventoryInfo(UserAssetType.Material, (int)BoosterType.ITEM) is not null
        && !HasEquipmentRoom(EquipmentRoomForItemBooster);

    private void AskForEquipmentRoom(int aRoom)
    {
        // Set before the question opens, because CallBack_EquipException reads it to know what to
        // resume.
        m_EquipExceptionType = EquipExceptionType.EpisodeStart;
        Popups.ChooseOrClose(
            Str(Text.Notice),
            EpisodeRooms.LaunchWithLittleRoom(aRoom),
            Str(Text.ToEquipment),
            Str(Text.Launch),
            CallBack_EquipException
        );
    }

    private static void OfferBattery() =>
        Popups.Ask(
            Str(Text.NotEnoughEnergyTitle),
            Str(Text.NotEnoughEnergyQuestion),
            yes: () => zelMainSystem.Instance.GoShop(ShopTabType.Energy)
        );

    /// <summary>
    /// False leads to the equipment screen whatever the reason was. True launches only for
    /// EpisodeStart; another value is logged and nothing starts.
    /// </summary>
    public void CallBack_EquipException(bool aOK)
    {
        if (!aOK)
            OnClick_Equipment();
        else if (m_EquipExceptionType == EquipExceptionType.EpisodeStart)
            GameStart();
        else
            DebugLog.Write("EquipExceptionType is Error! : " + m_EquipExceptionType);
    }

    /// <summary>
    /// Launching from here goes straight to GameStart, as the day, energy and room checks were
    /// passed before this question was asked.
    /// </summary>
    public void CallBack_NoneDroneEquip(bool aOK)
    {
        if (aOK)
            GameStart();
        else
            OnClick_DroneChange();
    }

    /// <summary>Asks the server to start the stage, once or as the first of a repeat.</summary>
    public void GameStart()
    {
        // Overwrites a Retry or AutoStart left from before. DoShow spares the bet only on Retry,
        // so unless that is set again the next briefing opens without a bet.
        zelGlobalData.ms_EpisodeStartType = EpisodeStartType.Start;
        // Both requests share this handling and differ only in the refusal texts added at the
        // call.
        var reply = Reply
            .Locked<HttpResponse.EpisodeStartReply>(OnStarted)
            .ExplainStartRefusals()
            .ExplainFullWallet()
            .LogsAs(LogKind.Developer)
            // A refused repeat must not turn the next plain start into a paid one.
            .WhenRefused(zelGlobalData.EndAutoReplay);
        var (character, stage) = (zelGlobalData.ms_LastSelect_CharacterID, zelGlobalData.ms_SelectStageIndex);
        var boosters = zelGlobalData.ms_BoosterList_Pass;
        // Only Repeat has its own request. Sequential play goes out as an ordinary start, so its
        // first stage is not charged the repeat gold.
        if (zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Repeat)
            HttpNetwork.Instance.Send_PlayEpisodeRepeatStart(
                character,
                stage,
                boosters,
                zelGlobalData.ms_NovaBetting,
                reply.Explain(EpisodeStartRefusals.Repeat)
            );
        else
            HttpNetwork.Instance.Send_PlayEpisodeStart(
                character,
                stage,
                boosters,
                zelGlobalData.ms_NovaBetting,
                reply.Explain(EpisodeStartRefusals.Locked)
            );
    }

    /// <summary>
    /// Runs on an accepted start and tells the two kinds apart by the reply's type, not by
    /// ms_AutoReplay.
    /// </summary>
    private void OnStarted(HttpResponse.EpisodeStartReply aReply)
    {
        bool repeat = aReply is HttpResponse.PlayEpisodeRepeatStart;
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_SelectStageIndex);
        if (!repeat)
            zelGlobalData.AwaitEpisodeEnd();
        zelGlobalData.StoreEpisodeStart(aReply);
        // Takes one of each chosen booster from the client's own stock.
        foreach (int id in zelGlobalData.ms_BoosterList_Pass)
            zelGlobalData.SpendUserAsset(UserAssetType.Material, id, 1, aGroupID: false);
        // The gold price applies to a repeat alone and comes from the stage in the briefing.
        if (repeat && m_CurrStage is { } stage)
            zelGlobalData.SpendUserAsset(UserAssetType.Gold, 0, stage.m_Auto_gold, aGroupID: false);
        StartEpisode();
    }

    /// <summary>Pays the energy and hands the play over to the battle.</summary>
    public void StartEpisode()
    {
        // OnStarted calls this last. The energy is deducted here rather than there, so another
        // caller of this method pays it too.
        DebugLog.Write("Battery      >>      " + zelGlobalData.ms_UseBattery);
        zelGlobalData.SpendUserAsset(UserAssetType.Battery, 0, zelGlobalData.ms_UseBattery, aGroupID: false);
        zelGlobalData.StartEpisodePlay();
        Flow.GameStart_EpisodeInGame().Run();
    }

    /// <summary>Runs the first pending forced tutorial of the briefing; true when one started.</summary>
    public bool TutorialCheck()
    {
        // The order of the branches is the order of the tutorials, and one call starts at most
        // one. With the first two done, the drone lobby tutorial runs, and the equip one has to
        // wait for a later call.
        if (!IsDone(TutorialGroupState.TU_F_Episode))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Episode, OnTutoCompleteEvent_TU);
        else if (!IsDone(TutorialGroupState.TU_F_Skill_Lobby))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Skill_Lobby, OnTutoCompleteEvent_TU);
        else if (!IsDone(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond))
            Flow.TutorialCheck(
                TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
                OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby
            );
        else if (!IsDone(TutorialGroupState.TU_F_EquipmentDrone_Equip))
            Flow.TutorialCheck(TutorialGroupState.TU_F_EquipmentDrone_Equip, OnTutoCompleteEvent_TU);
        else
            return false;
        return true;
    }

    private static bool IsDone(TutorialGroupState aGroup) => zelGlobalData.IsDoneTutorial((int)aGroup);

    /// <summary>
    /// Finishing the tutorial launches the stage through the shortened checks.
    /// </summary>
    public void OnTutoCompleteEvent_TU(zelGUILogic_Tutorial aSender) => Tuto_GameStart();

    public void OnTutoCompleteEvent_TU_F_EquipmentDrone_Lobby(zelGUILogic_Tutorial aSender) => OnClick_DroneChange();

    /// <summary>The start that a tutorial points at: it checks only the energy and the inventory room.</summary>
    public void Tuto_GameStart()
    {
        // Energy is tested first, so a player short of both energy and room sees only the battery
        // offer. Having exactly the cost is enough.
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < m_CurrStage!.m_Coin)
            OfferBattery();
        else if (HasEquipmentRoom(EquipmentRoomNeeded))
            GameStart();
        else
            AskForEquipmentRoom(EquipmentRoomNeeded);
    }

    public void OnClick_AutoPlay()
    {
        // Nothing is sent yet. The repeat popup comes back to GameStart once the player confirms
        // there.
        zelGlobalData.ms_EpisodeStartType = EpisodeStartType.AutoStart;
        Flow.ShowEpisodeRepeatPopup().Run();
    }

    public void OnClick_Equipment() => Flow.GoEquipMain();

    public void OnClick_Inventory() => zelMainSystem.Instance.SetGameState(GameState.Inventory, "", true).Run();

    /// <summary>The button of the drone question that opens the drone formation, as every sortie's question reads.</summary>
    internal static int PlaceDrones => Text.EquipDrones;
}

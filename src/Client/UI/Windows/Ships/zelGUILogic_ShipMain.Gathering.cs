using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Sending ships out, one or all at once, and calling them home: with their loads through the return popup, or
// straight home when nothing has come in yet.
public sealed partial class zelGUILogic_ShipMain
{
    /// <summary>The ships that the last return brought home, whose rows show their new level once it ends.</summary>
    private readonly List<string> m_ReturnedShips = [];

    private void OnClick_SetBtn(ShipData aRow)
    {
        int slot = m_ShipDataList.IndexOf(aRow) + 1;
        if (aRow.m_ShipListDetailInfo is not { } ship)
        {
            OpenSetup(slot);
            return;
        }
        switch ((ShipState)ship.ship_state)
        {
            case ShipState.GatherMoving or ShipState.Gathering:
                CallBack(aRow, slot);
                break;
            case ShipState.StandBy or ShipState.Rearrange:
                OpenSetup(slot);
                break;
        }
    }

    private void OpenSetup(int aSlot) =>
        Flow.ShowShipSetupPopup(zelGUILogic_ShipSetupPopup.EnterState.ShipMain, ShipPositionType.Gather, aSlot).Run();

    /// <summary>Calls one ship home: its loads are looked at first, or, with none, the player is asked.</summary>
    private void CallBack(ShipData aRow, int aSlot)
    {
        m_ReturnGatherShipDataList = [Entry(aRow, aSlot)];
        m_SendReturnGaterIndex = 0;
        if (LoadsOf(aRow) > 0)
        {
            ForgetShipGatheringRefresh();
            SendGatheringRefresh();
        }
        else
            AskToReturn();
    }

    private static int LoadsOf(ShipData aRow)
    {
        int nextIn = 0,
            loads = 0;
        if (aRow is { m_ShipListDetailInfo: { } ship, m_ShipData: { } table })
            ship.GetGatherInfo(table.m_Gather_time, ref nextIn, ref loads);
        return loads;
    }

    private static SendShipData Entry(ShipData aRow, int aSlot) =>
        new()
        {
            m_ShipIndex = aRow.m_ShipIndex,
            m_ShipPositionSlot = aSlot,
            m_ShipPositionType = ShipPositionType.Gather,
        };

    private void AskToReturn() =>
        Popups.Ask(
            Text.ShipCallBackEmpty,
            () =>
            {
                SetRewards([]);
                SendReturn();
            }
        );

    /// <summary>Sends out the ship that the setup popup saved with its Explore choice, or offers to call it home.</summary>
    public void StartGathering(string aShipIdx)
    {
        var row = m_ShipDataList.Find(row => row.m_ShipIndex == aShipIdx);
        if (row is null)
            return;
        int slot = m_ShipDataList.IndexOf(row) + 1;
        switch ((ShipState?)row.m_ShipListDetailInfo?.ship_state)
        {
            case null:
                Popups.Alarm(Localized.Str(Text.ShipSlotHasNoShip));
                break;
            case ShipState.GatherMoving or ShipState.Gathering:
                CallBack(row, slot);
                break;
            case ShipState.Rearrange:
                Popups.Alarm(Localized.Str(Text.ShipBeingRearranged));
                break;
            case ShipState.StandBy when CrewRearranging(slot):
                Popups.Alarm(Localized.Str(Text.ShipCrewRearranging));
                break;
            case ShipState.StandBy:
                m_GatheringShipDataList = [Entry(row, slot)];
                m_SendGatherType = SendGatherType.SetupPopup;
                SendAllGather();
                break;
        }
    }

    private static bool CrewRearranging(int aSlot) =>
        GetShipPropertyDroneList(ShipPositionType.Gather)
            ?.GetShipPropertyDroneListByPositionSlot(aSlot)
            .Exists(drone => drone.drone_state == (int)ShipState.Rearrange)
        ?? false;

    /// <summary>Sends out every ship standing by whose crew is ready; a crew still rearranging is named once a row.</summary>
    private void OnClick_AllGatherBtn()
    {
        m_GatheringShipDataList = [];
        int empty = 0;
        for (int i = 0; i < m_ShipDataList.Count; i++)
        {
            var row = m_ShipDataList[i];
            if (row.m_ShipListDetailInfo is not { } ship)
            {
                empty++;
                continue;
            }
            if (ship.ship_state != (int)ShipState.StandBy)
                continue;
            if (CrewRearranging(i + 1))
                Popups.Alarm(Localized.Str(Text.ShipCrewRearranging));
            else
                m_GatheringShipDataList.Add(Entry(row, i + 1));
        }
        if (empty == m_ShipDataList.Count)
            Popups.Alarm(Localized.Str(Text.NoShipToSend));
        else if (m_GatheringShipDataList.Count > 0)
        {
            m_SendGatherType = SendGatherType.AllGather;
            SendAllGather();
        }
        else
            Popups.Alarm(Localized.Str(Text.EveryShipIsOut));
    }

    /// <summary>
    /// Sends the waiting ships out one by one; a refusal stops there, the rest waiting in the list. The lock holds from
    /// the press to the last answer, not lifted at each: a second press in between would build the list anew and send
    /// the ships still waiting in it a second time, each refused with its popup.
    /// </summary>
    private void SendAllGather()
    {
        if (m_GatheringShipDataList.Count == 0)
            return;
        RequestChain
            .Of(StartSteps())
            .Explain(ShipRefusals.GatheringStart)
            .Locked()
            .Start(() =>
            {
                if (m_SendGatherType == SendGatherType.SetupPopup)
                    Windows.Get<zelGUILogic_ShipSetupPopup>()!.DoHide();
            });
    }

    private IEnumerable<ChainStep> StartSteps()
    {
        while (m_GatheringShipDataList is [var entry, ..])
            yield return Ask<HttpResponse.ShipGatheringStart>(
                then =>
                    Net.Send_ShipGatheringStart(
                        Pilot,
                        entry.m_ShipIndex,
                        (int)entry.m_ShipPositionType,
                        entry.m_ShipPositionSlot,
                        then
                    ),
                _ =>
                {
                    BookShipGatheringStart(entry.m_ShipIndex);
                    SetShipDataByShipIndex(entry.m_ShipIndex);
                    m_GatheringShipDataList.Remove(entry);
                }
            );
    }

    /// <summary>Calls every ship that is out home; the window's buttons offer only the one-ship call.</summary>
    public void OnClick_BatchReturn()
    {
        m_ReturnGatherShipDataList = [];
        m_SendReturnGaterIndex = 0;
        int total = 0;
        for (int i = 0; i < m_ShipDataList.Count; i++)
        {
            var row = m_ShipDataList[i];
            if (row.m_ShipListDetailInfo is not { } ship || !(ship.ship_state is 1 or 2))
                continue;
            total += LoadsOf(row);
            m_ReturnGatherShipDataList.Add(Entry(row, i + 1));
        }
        if (m_ReturnGatherShipDataList.Count == 0)
            Popups.Alarm(Localized.Str(Text.NoShipIsOut));
        else if (total > 0)
        {
            ForgetShipGatheringRefresh();
            SendGatheringRefresh();
        }
        else
            AskToReturn();
    }

    /// <summary>
    /// Looks at the loads of every ship called home, then opens the return popup on the same list. Each request locks
    /// the input, and each answer lifts the lock while the next request goes, a refusal after the general error
    /// popup's own lift as well.
    /// </summary>
    private void SendGatheringRefresh() =>
        RequestChain
            .Of(RefreshSteps())
            .Explain(ShipRefusals.GatheringRefresh)
            .LockedTillAnswered()
            .LiftsAgainAfterGeneralPopup()
            .Start(() => Flow.ShowShipReturnPopup(m_ReturnGatherShipDataList).Run());

    private IEnumerable<ChainStep> RefreshSteps()
    {
        while (m_SendReturnGaterIndex < m_ReturnGatherShipDataList.Count)
        {
            var entry = m_ReturnGatherShipDataList[m_SendReturnGaterIndex];
            yield return Ask<HttpResponse.ShipGatheringRefresh>(
                then => Net.Send_ShipGatheringRefresh(Pilot, entry.m_ShipIndex, then),
                reply =>
                {
                    entry.m_ShipLoadageCount = StoreShipGatheringRefresh(entry.m_ShipIndex, reply);
                    m_SendReturnGaterIndex++;
                }
            );
        }
    }

    /// <summary>
    /// Brings home the ships that gathered nothing, one by one, then shows what came back, if anything. The returns go
    /// without the input lock: a ship called home twice is refused by the server the second time, which books it once.
    /// Each answer still lifts whatever lock is up, as every answer of the calls home does, a refusal after the general
    /// error popup's own lift as well.
    /// </summary>
    /// <remarks>
    /// It books each reply as the return popup does, not crediting every line whatever its state: a raided line is
    /// not paid by the server, and a return that brought loads counts for the gathering mission, as there.
    /// </remarks>
    private void SendReturn()
    {
        m_ReturnedShips.Clear();
        RequestChain
            .Of(ReturnSteps(m_ReturnGatherShipDataList))
            .Explain(ShipRefusals.GatheringReturn)
            .LiftsLockAtEveryReply()
            .LiftsAgainAfterGeneralPopup()
            .Start(() =>
            {
                if (ms_RewardDataList.Count > 0)
                    Popups.Rewards(Localized.Str(Text.ShipsHomeTitle), Localized.Str(Text.ShipsHomeMessage));
                SetReturnShip();
            });
    }

    /// <summary>The steps of a return chain over a list of ships, which each success takes its front entry off.</summary>
    public IEnumerable<ChainStep> ReturnSteps(List<SendShipData> aShips)
    {
        while (aShips is [var entry, ..])
            yield return Ask<HttpResponse.ShipGatheringReturn>(
                then => Net.Send_ShipGatheringReturn(Pilot, entry.m_ShipIndex, then),
                reply =>
                {
                    StoreShipGatheringReturn(
                        entry.m_ShipIndex,
                        entry.m_ShipPositionType,
                        entry.m_ShipPositionSlot,
                        reply
                    );
                    m_ReturnedShips.Add(entry.m_ShipIndex);
                    aShips.Remove(entry);
                }
            );
    }

    /// <summary>
    /// Rebuilds the rows of the ships that the last return brought home, so that their level shows what the loads
    /// raised it to; the list of ships called home is empty by then.
    /// </summary>
    public void SetReturnShip()
    {
        foreach (var index in m_ReturnedShips.Concat(m_ReturnGatherShipDataList.Select(entry => entry.m_ShipIndex)))
            SetShipDataByShipIndex(index);
        m_ReturnedShips.Clear();
    }
}

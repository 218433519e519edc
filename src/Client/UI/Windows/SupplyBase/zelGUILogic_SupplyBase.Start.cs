using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The way into a run: enough energy, the drones placed, then the start, whose refusals each say what went wrong.
public sealed partial class zelGUILogic_SupplyBase
{
    private void OnClick_SupplyStart()
    {
        ChooseSequentialSupply(false);
        SupplyStart();
    }

    /// <summary>A sequential run goes on by itself from the result; the player is warned first.</summary>
    private void OnClick_SupplySequentialStart()
    {
        ChooseSequentialSupply(true);
        Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.SupplySequentialWarning), yes: SupplyStart);
    }

    /// <summary>Checks the energy (the full cost, a hot time's discount aside) and the free drone places.</summary>
    public void SupplyStart()
    {
        if (GetTicketByType(TicketType.Battery)!.amount < m_SupplySectorInfo.m_Coin)
        {
            Popups.Ask(
                Localized.Str(Text.NotEnoughEnergyTitle),
                Localized.Str(Text.NotEnoughEnergyQuestion),
                yes: () => Flow.GoShop(ShopTabType.Energy),
                no: () => ShowPackageViewByViewType(PackageViewType.Lack_Energy)
            );
            return;
        }
        int empty = m_DroneSlotList.Count(slot => !slot.m_BG.ActiveSelf);
        int owned = ms_DroneList.Count;
        if (empty >= 1 && owned > m_DroneSlotList.Count - empty && owned >= 1)
        {
            Popups.ChooseOrClose(
                Localized.Str(Text.Notice),
                EmptyDroneSlots.Question(),
                Localized.Str(PlaceDrones),
                Localized.Str(Text.Launch),
                CallBack_NoneDroneEquip
            );
            return;
        }
        Send_SupplyStart();
    }

    private void CallBack_NoneDroneEquip(bool aOK)
    {
        if (aOK)
            Send_SupplyStart();
        else
            Flow.ShowSupplyBaseFormationDronePopup().Run();
    }

    private void Send_SupplyStart()
    {
        int sector = m_SectorIdx;
        HttpNetwork.Instance.Send_PlaySupplyStart(
            ms_LastSelect_CharacterID,
            sector,
            Reply
                .Locked<PlaySupplyStart>(_ => OnSupplyStarted(sector))
                .Explain(SupplyBaseRefusals.Start)
                .LogsAs(LogKind.Developer)
                .TellsClosedBase()
                .OnUnlogged(ResultCodeType.INITMONTH_SUPPLY, OnMonthTurned)
                .On(
                    ResultCodeType.MAXIMUM_EQUIPMENT,
                    _ => Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(), yes: Flow.GoEquipMain)
                )
        );
    }

    private static void OnSupplyStarted(int aSector)
    {
        BookSupplyStart(aSector);
        zelMainSystem.Instance.GameStart_SupplyInGame().Run();
    }

    /// <summary>
    /// The month turned since the base was listed: the new month's base, back at its first sector. That is a way on,
    /// not a refusal, unless the reply lacks the new month.
    /// </summary>
    /// <remarks>
    /// The reply's whole month is taken, not its buy count alone: kept, last month's cleared sector would still be
    /// offered, and its start refused, and the prize stored with last month's list would be shown and booked again.
    /// </remarks>
    private void OnMonthTurned(PlaySupplyStart aReply)
    {
        if (aReply.reward is not { } reward)
        {
            RefusalLog.Write(
                HttpRequest.CommandType.PlaySupplyStart,
                ResultCodeType.INITMONTH_SUPPLY,
                kind: LogKind.Developer
            );
            RefusalCatalogue.Tell(ResultCodeType.INITMONTH_SUPPLY);
            return;
        }
        StorePlaySupplyMonth(reward);
        LoadSectorList();
        if (ms_SupplyMonthlyReward is { } prize)
            Flow.ShowSupplyBaseRewardPopup(prize.item_type, prize.item_id, prize.amount).Run();
    }

    /// <summary>The button of the drone question that opens the drone formation, as every sortie's question reads.</summary>
    internal static int PlaceDrones => Text.EquipDrones;
}

using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What leaves the outpost window: a climb of the next floor, an all-clear through the item result popup, and the
// daily refresh that the countdown starts.
public sealed partial class zelGUILogic_Outpost
{
    private int m_AutoPrice;

    private void OnClick_BattleBtn()
    {
        if (zelTableStage.Instance.GetStageByIndex(m_CurStageIndex) is not { } stage)
        {
            DebugLog.Write("StageTable is Null!     >>      " + m_CurStageIndex);
            return;
        }
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < stage.m_Coin)
        {
            Popups.Ask(
                Localized.Str(Text.NotEnoughEnergyTitle),
                Localized.Str(Text.NotEnoughEnergyQuestion),
                yes: () => Flow.GoShop(ShopTabType.Energy),
                no: () => zelGlobalData.ShowPackageViewByViewType(PackageViewType.Lack_Energy)
            );
            return;
        }
        int floor = m_CurStageIndex;
        HttpNetwork.Instance.Send_PlayOutpostStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            floor,
            Reply
                .Locked<PlayOutpostStart>(reply =>
                {
                    zelGlobalData.StorePlayOutpostStart(floor, reply);
                    Flow.GameStart_EpisodeInGame().Run();
                })
                .Explain(OutpostRefusals.Start)
                .LogsAs(LogKind.Developer)
                .On(
                    ResultCodeType.MAXIMUM_EQUIPMENT,
                    _ => Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(), yes: Flow.GoEquipMain)
                )
        );
    }

    /// <summary>The day's first all-clear goes at once; a paid one asks, and checks the minerals.</summary>
    private void OnClick_AllClearBtn()
    {
        int used = zelGlobalData.ms_OutpostInfo.sweep;
        if (used > 3)
            return;
        m_AutoPrice = zelGUILogic_ItemResultPopup.AllClearPrice(used, zelTableCommon.Instance.m_Outpost_AllClear_Price);
        if (m_AutoPrice < 1)
        {
            OpenAllClear();
            return;
        }
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.OutpostAllClearAsk, m_AutoPrice),
            yes: CallBack_OnPopupClickEvent_Outpost_AutoPlay
        );
    }

    private void CallBack_OnPopupClickEvent_Outpost_AutoPlay()
    {
        if (zelGlobalData.ms_Userinfo.cash < m_AutoPrice)
            Popups.Ask(
                Localized.Str(Text.NotEnoughMineralsTitle),
                Localized.Str(Text.NotEnoughMineralsQuestion),
                yes: () => Flow.GoShop(ShopTabType.Mineral),
                no: () => zelGlobalData.ShowPackageViewByViewType(PackageViewType.Lack_Mineral)
            );
        else
            OpenAllClear();
    }

    private void OpenAllClear()
    {
        SetEnabled(false);
        Flow.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.Outpost).Run();
    }

    /// <summary>The battle and all-clear buttons, off while an all-clear is under way.</summary>
    public void SetEnabled(bool aEnabled) => m_BattleBtn.Interactable = m_AllClearBtn.Interactable = aEnabled;

    /// <summary>A new day: the rewarded missions of account and pilot, then the outpost's own list.</summary>
    private void Refresh_OutPost() =>
        RequestChain
            .Of(zelGlobalData.RefreshOutpostDay(zelGlobalData.ms_LastSelect_CharacterID))
            .Explain(OutpostRefusals.Refresh)
            .LogsAs(LogKind.Developer)
            .Locked()
            .Start();
}

using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Locking the chosen ship, taking it off its position, and breaking it down for ship pieces.
public sealed partial class zelGUILogic_ShipManagement
{
    private void OnClick_LockBG()
    {
        if (Selected is not { } ship)
            return;
        string index = m_SelShipIndex;
        bool locking = ship.locked == 0;
        var net = HttpNetwork.Instance;
        if (locking)
            net.Send_ShipPropertyLock(
                Pilot,
                index,
                Reply.Locked<HttpResponse.ShipPropertyLock>(_ => OnLocked(index, true))
            );
        else
            net.Send_ShipPropertyUnlock(
                Pilot,
                index,
                Reply.Locked<HttpResponse.ShipPropertyUnlock>(_ => OnLocked(index, false))
            );
    }

    private void OnLocked(string aIndex, bool aLocked)
    {
        BookShipLocked(aIndex, aLocked);
        if (aIndex == m_SelShipIndex)
        {
            m_LockActive.SetActive(aLocked);
            m_Decomposition.Interactable = !aLocked;
        }
        SetShipDataLockIcon(aIndex, aLocked);
    }

    /// <summary>Puts the padlock on, or takes it off, the first row that shows the ship.</summary>
    public void SetShipDataLockIcon(string aShipIndex, bool aLock) =>
        m_List
            .GetList()
            .Select(row => row.m_GameObject)
            .Where(row => row.ActiveSelf)
            .Select(row => row.GetInChildren<zelGUI_Ship_List_Slot>(includeInactive: true))
            .FirstOrDefault(slot => slot?.m_ShipIndex == aShipIndex)
            ?.SetActiveLockIcon(aLock);

    private void OnClick_ReleaseBtn() => ReleaseShip(m_SelShipIndex, RefreshReleaseShip);

    private void RefreshReleaseShip()
    {
        Popups.Alarm(Localized.Str(Text.ShipReleased));
        RefreshShipDataInList(m_SelShipIndex);
        m_ReleaseBtn.SetActive(false);
        SetTipInfo();
    }

    /// <summary>The chosen ship's row shows the store's current records of it.</summary>
    public void RefreshShipDataInList(string aShipIndex)
    {
        if (m_ShipDataList.Find(entry => entry.m_Index == aShipIndex) is { } entry)
        {
            entry.m_ShipListDetail = GetShipListDetailByIndex(aShipIndex);
            entry.m_ShipListPosition = GetShipListPositionByIndex(aShipIndex);
            m_List.Refresh(m_ShipDataList);
        }
        SetRedDot();
    }

    /// <summary>A placed, rearranging or locked ship is kept; any other is broken down after a question.</summary>
    private void OnClick_Decomposition()
    {
        if (Selected is not { } ship)
            return;
        if (GetShipListPositionByIndex(m_SelShipIndex) is not null)
            Popups.Notice(Text.ShipPlacedCannotBreak);
        else if (ship.ship_state == (int)ShipState.Rearrange)
            Popups.Notice(Text.ShipRearrangingCannotBreak);
        else if (ship.locked == 1)
            Popups.Notice(Text.ShipIsLocked);
        else
            Popups.Ask(Text.BreakShipQuestion, SendDestroy);
    }

    private void SendDestroy()
    {
        string index = m_SelShipIndex;
        SetRewards([]);
        HttpNetwork.Instance.Send_ShipPropertyDestroy(
            Pilot,
            index,
            Reply.Locked<HttpResponse.ShipPropertyDestroy>(_ => OnDestroyed(index)).Explain(ShipRefusals.Destroy)
        );
    }

    /// <summary>
    /// The pieces come from the ship's offer row, and the ship goes when their popup closes. A ship whose rows are
    /// missing is granted nothing and stays.
    /// </summary>
    private void OnDestroyed(string aIndex)
    {
        if (BookShipDestroyPieces(aIndex) > 0)
            Popups.Rewards(
                Localized.Str(Text.ShipBrokenDownTitle),
                Localized.Str(Text.ShipBrokenDownMessage),
                then: () => CallBack_ShipDelete(aIndex)
            );
    }

    private void CallBack_ShipDelete(string aIndex)
    {
        BookShipDestroyed(aIndex);
        ShipDeleteInList(aIndex);
        SetShipCount();
    }

    /// <summary>Takes a ship off the list; with none left the window is left.</summary>
    private void ShipDeleteInList(string aShipIndex)
    {
        m_ShipDataList.RemoveFirst(entry => entry.m_Index == aShipIndex);
        if (m_ShipDataList.Count == 0)
        {
            Flow.GoBackState();
            return;
        }
        m_SelShipIndex = m_ShipDataList[0].m_Index;
        m_List.Show(m_ShipDataList);
        SetInfoBG();
    }
}

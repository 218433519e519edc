/*
 * Decides whether a shop row offers its free draw now, counts down to it, or stays as it was.
 * SetupFree, which needs m_ShopPaid set, checks the action type and the opening stage, then passes
 * the record of earlier draws to the setup for that type. Both setups end in OfferFree or
 * WaitForFree, and WaitForFree raises the flag that makes OnUpdate refresh the countdown. Once the
 * time has passed, SetData is called again with the same offer.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The free draw of an offer: five a day five minutes apart for the supply crate, one every three days for the vault,
// once the stage that opens the shop has been played. While it waits, the row counts down to it.
public sealed partial class zelGUI_ShopListItem
{
    private const int FreeDrawsPerDay = 5;
    private static readonly TimeSpan FreeDrawWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RareFreeDrawWait = TimeSpan.FromDays(3);

    /// <summary>
    /// True means that the row is counting down, not that a draw can be taken now: WaitForFree sets
    /// it and OfferFree does not.
    /// </summary>
    public bool m_IsFreeItem;
    public DateTime m_NextFreeTime;
    public int m_RemainFreeCount;
    public int m_ShopID_FreeTime;
    public zelTableShopPaid.ShopPaidAction.ActionType m_ActionType;

    public void SetupFree(zelTableShopPaid.ShopPaidAction aShopPaidAction)
    {
        var kind = aShopPaidAction.m_ActionType;
        if (
            kind
            is not (
                zelTableShopPaid.ShopPaidAction.ActionType.Free_Equipment
                or zelTableShopPaid.ShopPaidAction.ActionType.Free_RareEquipment
            )
        )
            return;
        // The pattern turns away both a missing stage and one whose index is 0.
        if (zelTableStage.Instance.GetStageByOpenStage(OpenContentsType.Shop) is not { m_Index: not 0 } opener)
            return;
        if (GetEpisode(opener.m_Index) is null)
            return;

        m_ShopItemEventBG.SetActive(true);
        m_ShopID_FreeTime = m_ShopPaid.m_Free_shop;
        m_ActionType = kind;
        var taken = GetShopFreeDataByShopID(m_ShopPaid.m_Free_shop);
        if (kind == zelTableShopPaid.ShopPaidAction.ActionType.Free_Equipment)
            SetupFreeDraw(taken);
        else
            SetupRareFreeDraw(taken, aShopPaidAction.m_ID);
    }

    private void SetupFreeDraw(HttpResponse.ShopFreeList.Result? aTaken)
    {
        if (aTaken is null)
        {
            OfferFree(Localized.Str(Text.ShopFreeDrawsToday));
            return;
        }
        if (aTaken.shop_count >= FreeDrawsPerDay)
            return;
        // With 2 draws taken and the last at 12:00, the next is due at 12:05: at 12:03 the row
        // waits with 3 left, at 12:06 it offers the draw with 3 left.
        var next = aTaken.GetLastTime() + FreeDrawWait;
        if (next >= Time.Now)
            WaitForFree(next, FreeDrawsPerDay - aTaken.shop_count);
        else
            OfferFree(Localized.Str(Text.ShopFreeDrawsLeft, FreeDrawsPerDay - aTaken.shop_count));
    }

    private void SetupRareFreeDraw(HttpResponse.ShopFreeList.Result? aTaken, int aActionID)
    {
        // The three days apply only when the offer's free shop ID equals the action's ID;
        // otherwise the wait is zero and a draw taken in the past holds nothing back. With the
        // wait, a draw taken on Monday at 10:00 blocks the next until Thursday at 10:00.
        var wait = m_ShopPaid.m_Free_shop == aActionID ? RareFreeDrawWait : TimeSpan.Zero;
        if (aTaken is not null && aTaken.GetLastTime() + wait >= Time.Now)
            WaitForFree(aTaken.GetLastTime() + wait, 1);
        else
            OfferFree(Localized.Str(Text.ShopRareFreeDraw));
    }

    private void OfferFree(string aNote)
    {
        m_BuyBtn.Node.SetActive(false);
        m_FreeBtn.Node.SetActive(true);
        m_FreeBtn.Interactable = true;
        // OnClick_FreeBtn sends m_ShopID, so it has to point to the free shop here, while
        // m_ShopPaid remains the row's own offer.
        m_ShopID = m_ShopPaid.m_Free_shop;
        m_ShopItemDesEvent.Text = aNote;
    }

    private void WaitForFree(DateTime aNext, int aRemain)
    {
        m_NextFreeTime = aNext;
        m_RemainFreeCount = aRemain;
        m_IsFreeItem = true;
        // The paid button stays up during the wait, so the offer can still be bought.
        m_BuyBtn.Node.SetActive(true);
        HideFreeButton();
    }

    protected override void OnUpdate()
    {
        if (m_IsFreeItem)
            ShowCountdown();
    }

    private void ShowCountdown()
    {
        var remaining = m_NextFreeTime - Time.Now;
        // Strictly below zero, to match the setups, which still wait when the due time equals now.
        // Ending the countdown at exactly zero could send the row straight back into waiting.
        if (remaining < TimeSpan.Zero)
        {
            SetData(m_ShopPaid);
            return;
        }
        string time = GetStringTime_One(remaining);
        m_ShopItemDesEvent.Text =
            m_ActionType == zelTableShopPaid.ShopPaidAction.ActionType.Free_RareEquipment
                ? Localized.Str(Text.ShopRareFreeDrawIn, time)
                : Localized.Str(Text.ShopFreeDrawIn, time, m_RemainFreeCount);
    }
}

/*
 * Shows the rewards held in the shared ms_IngameResultDrop list once an exploration has been
 * collected. Each DoShow rebuilds the slots from that list, so the list must be filled beforehand;
 * the popup only reads it.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>What a finished exploration brought back, up to four slots, under the chapter's title.</summary>
public sealed class zelGUILogic_ScenarioExploreResult_Popup : WindowLogic
{
    private const int MaxSlots = 4;

    private Label m_TitleTip;
    private List<SlotHolder> m_ExploreSlot;

    protected override void Bind(WindowBinder window)
    {
        m_TitleTip = window.Label("Tip_Label1");
        m_ExploreSlot = window.Holders("Slot{0}");
        window.OnClick("Background_Collider", DoHide);
    }

    public void DoShow(string aTitle)
    {
        zelMainSystem.ShowLock();
        DoBuild(aTitle);
        m_Window.DoShow();
    }

    private void DoBuild(string aTitle)
    {
        // Slots are reused between showings, so each is emptied and hidden first; otherwise two
        // drops shown after four would leave the old third and fourth visible.
        foreach (var slot in m_ExploreSlot)
        {
            slot.Clear();
            slot.Node.SetActive(false);
        }
        m_TitleTip.Text = Localized.Str(Text.ExploreResultTip, aTitle);
        for (int n = 0; n < ms_IngameResultDrop.Count; n++)
        {
            // At n = 4, the fifth drop, the loop logs and stops.
            if (n >= MaxSlots)
            {
                DebugLog.Write("ResultDrop Count Over!!(Max: 4)");
                break;
            }
            var line = ms_IngameResultDrop[n];
            var slot = m_ExploreSlot[n];
            // The exploration's reward names items, not their groups.
            ScenarioSlots.ShowReward(slot, line.m_UserAssetType, line.m_ID, line.m_Amount, aIsGroupId: false);
            slot.Node.SetActive(true);
        }
        zelMainSystem.HideLock();
    }
}

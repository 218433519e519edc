using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>What a finished exploration brought back, up to four slots, under the chapter's title.</summary>
public sealed class zelGUILogic_ScenarioExploreResult_Popup : WindowLogic
{
    private Label m_TitleTip;
    private List<SlotHolder> m_ExploreSlot;
    private Label m_Nothing;

    protected override void Bind(WindowBinder window)
    {
        m_TitleTip = window.Label("Tip_Label1");
        m_ExploreSlot = window.Holders("Slot{0}");
        m_Nothing = window.Label("Nothing_Label");
        window.OnClick("Background_Collider", DoHide);
        window.Button("Okay_Btn", DoHide);
    }

    public void DoShow(string aTitle)
    {
        DoBuild(aTitle);
        m_Window.DoShow();
    }

    private void DoBuild(string aTitle)
    {
        foreach (var slot in m_ExploreSlot)
        {
            slot.Clear();
            slot.Node.SetActive(false);
        }
        m_TitleTip.Text = Localized.Str(Text.ExploreResultTip, aTitle);
        m_Nothing.Node.SetActive(ms_IngameResultDrop.Count == 0);
        for (int n = 0; n < ms_IngameResultDrop.Count; n++)
        {
            if (n >= m_ExploreSlot.Count)
            {
                Log.Error($"ResultDrop Count Over!!(Max: {m_ExploreSlot.Count})");
                break;
            }
            var line = ms_IngameResultDrop[n];
            var slot = m_ExploreSlot[n];
            // The exploration's reward names items, not their groups.
            ScenarioSlots.ShowReward(slot, line.m_UserAssetType, line.m_ID, line.m_Amount, aIsGroupId: false);
            slot.Node.SetActive(true);
        }
    }
}

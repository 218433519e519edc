/*
 * Shows one ready-made chat line in the player's language and, when tapped, sends its index, not
 * its text, through RaidChatPalette.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One ready-made line of a raid chat palette; it travels by its index alone.</summary>
[BindsIn("PF_Raid_FixedTextListItem")]
public sealed class zelGUI_Raid_FixedTextListItem : ListRow
{
    private Label m_TextLabel;

    public zelTableCommon.RaidFixedTextData? m_RaidFixedTextData;

    protected override void Bind(WindowBinder row)
    {
        m_TextLabel = row.Label("Text");
        row.Button("Line_Btn", OnClick_BG);
        Node.SetActive(true);
    }

    public void DoShow(zelTableCommon.RaidFixedTextData aLine)
    {
        m_RaidFixedTextData = aLine;
        m_TextLabel.Text = Localized.Str(aLine.m_StringId);
    }

    private void OnClick_BG()
    {
        // Until DoShow has given the row its line, a tap does nothing.
        if (m_RaidFixedTextData is { } line)
            RaidChatPalette.Send(RaidChaatingTextType.FixedText, line.m_Index);
    }
}

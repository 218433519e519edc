/*
 * Shows one emoticon's picture and, when tapped, sends the emoticon's index to the raid chat
 * through RaidChatPalette.
 */
namespace Ironlark.Client;

/// <summary>One emoticon of a raid chat palette.</summary>
[BindsIn("PF_Raid_EmoticonListItem")]
public sealed class zelGUI_Raid_EmoticonListItem : ListRow
{
    private Picture m_TexIcon;

    public zelTableCommon.RaidEmoticonData? m_RaidEmoticonData;

    protected override void Bind(WindowBinder row)
    {
        m_TexIcon = row.Find<Picture>("Icon");
        row.Button("Emoticon_Btn", OnClick_BG);
        Node.SetActive(true);
    }

    public void DoShow(zelTableCommon.RaidEmoticonData aEmoticon)
    {
        m_RaidEmoticonData = aEmoticon;
        m_TexIcon.Texture = aEmoticon.GetEmoticonTexture();
    }

    private void OnClick_BG()
    {
        // DoShow sets the emoticon, so a tap on a row not yet filled sends nothing.
        if (m_RaidEmoticonData is { } emoticon)
            RaidChatPalette.Send(RaidChaatingTextType.Emoticon, emoticon.m_Index);
    }
}

/*
 * Builds one coloured sentence from a donation record. Bind must have found the label before
 * SetClanDonateContents joins the giver's name and the kind of donation into it; a null record is
 * logged and leaves the line as it was.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One line of the clan's donation history: who gave, and which kind, each in its colour.</summary>
[BindsIn("PF_Clan_Donate_ListItem")]
public sealed class zelGUI_Clan_Donate_ListItem : ListRow
{
    public enum DHType
    {
        None = 0,
        Normal = 1,
        Better = 2,
        Best = 3,
    }

    private Label m_Donatelb;

    public string m_UserName = "";
    public string m_DonateType = "";

    protected override void Bind(WindowBinder row)
    {
        m_Donatelb = row.Label("ChatText_Label");
        Node.SetActive(true);
    }

    public void SetClanDonateContents(ClanHistoryDonate.Result? aDonateHistory)
    {
        if (aDonateHistory is null)
        {
            DebugLog.Write("aDonateHistory is Null");
            return;
        }
        // The nickname is escaped first and coloured second; the other way round, the colour
        // markup itself would be escaped.
        m_UserName = Markup.Coloured("C6E2E2", Markup.Escape(aDonateHistory.nickname));
        // The donation's id selects both wording and colour: 2 is Better and gives the fair
        // donation's text in 4F97AB.
        m_DonateType = (DHType)aDonateHistory.donate_id switch
        {
            DHType.Normal => Markup.Coloured("838383", Localized.Str(Text.ClanDonateSmall)),
            DHType.Better => Markup.Coloured("4F97AB", Localized.Str(Text.ClanDonateFair)),
            DHType.Best => Markup.Coloured("DAAD42", Localized.Str(Text.ClanDonateGrand)),
            _ => m_DonateType,
        };
        m_Donatelb.Text = Localized.Str(Text.ClanDonationLine, m_UserName, m_DonateType);
    }
}

using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One mail: its title or sender, its goods, the time it is kept and whose it is.</summary>
[BindsIn("PF_Mail_Board")]
public sealed class zelGUI_MailBoard : ListRow
{
    private const int NoTitle = 30110;
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);

    // The owner's colour and name for the account's box and each pilot's.
    private static readonly (string Colour, int Name)[] Owners =
    [
        ("ffffff", Text.MailAccountOwner),
        ("ffde5a", Text.PilotMarine),
        ("f19348", Text.PilotGhost),
        ("9eef5d", Text.PilotRory),
        ("6fc3df", Text.PilotSamurai),
    ];

    private Label m_MessageTitle;
    private Label m_Message;
    private Label m_Period;
    private Node m_MailIcon;
    private Node m_MaterialIcon;
    private Button m_Recv;
    private Label m_ChrType_Label;

    public MailList.Result m_MailData = new();

    protected override void Bind(WindowBinder row)
    {
        m_MessageTitle = row.Label("Message_Title");
        m_Message = row.Label("Message_Label");
        m_Period = row.Label("TimeDate_Label");
        m_MailIcon = row.OnClick("Gift_Icon", OnClick_MailIcon);
        m_MaterialIcon = row.Find("Material_Icon");
        m_Recv = row.Button("Receive_Btn", OnClick_Recv);
        m_ChrType_Label = row.Label("ChrType_Label");
    }

    public void SetData(MailList.Result? aMailData)
    {
        if (aMailData is null)
            return;
        m_MaterialIcon.SetActive(false);
        m_MailData = aMailData;
        var type = (UserAssetType)aMailData.item_type;
        // A ticket whose shop row is missing is named by nothing; the rest of the row is still this mail's. Left as the
        // mail before filled it, a reused row would show that mail's title, owner and button while its receive button
        // takes this one.
        string goods = Goods(aMailData, type) ?? "";
        m_MessageTitle.Text = aMailData.str_idx is 0 or NoTitle ? aMailData.nickname : Str(aMailData.str_idx);
        m_Message.Text = Str(Text.MailRewardLine, Markup.Coloured("45d9ff", goods));
        // The time left is counted on the server's clock, on which the mail was stamped; moving the stamp by the clock
        // gap and comparing it with the device's clock comes to the same span.
        var left = SocialTimes.Left(aMailData.reg_time, KeptFor);
        m_Period.Text = PeriodText(left);
        zelGlobalData.SetIconSpriteName(m_MailIcon, type, aMailData.item_id, true);
        if (aMailData.m_CharacterType is >= 0 and < 5)
        {
            var (colour, name) = Owners[aMailData.m_CharacterType];
            string owner = Markup.Coloured(colour, Str(name));
            m_ChrType_Label.Text = aMailData.m_CharacterType == 0 ? owner : Str(Text.MailPilotOwner, owner);
        }
        m_Recv.Interactable = IsMine;
        Node.SetActive(true);
    }

    private bool IsMine =>
        m_MailData.m_CharacterType == 0 || m_MailData.m_CharacterType == zelGlobalData.ms_LastSelect_CharacterID;

    /// <summary>The whole days and the hours beyond them that a letter is still kept.</summary>
    public static string PeriodText(TimeSpan aLeft) => Str(Text.DaysHours, (int)aLeft.TotalDays, aLeft.Hours);

    /// <summary>The goods as the row names them; null when a ticket's shop or gacha row is missing.</summary>
    private string? Goods(MailList.Result aMail, UserAssetType aType)
    {
        string name = zelGlobalData.GetStringAssetName(aType, aMail.item_id);
        switch (aType)
        {
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aMail.item_id) is not { } shop)
                {
                    DebugLog.Error($"ShopPaidID is None: {aMail.item_id}");
                    return null;
                }
                if (zelTableGachaRate.Instance.GetGachaRateDataByID(shop.m_Item_type_id) is not { } gacha)
                {
                    DebugLog.Error($"GachaRateID is None: {shop.m_Item_type_id}");
                    return null;
                }
                return Str(Text.NamedCount, gacha.GetGacha_name(), aMail.amount);
            case UserAssetType.Material:
                m_MaterialIcon.SetActive(zelGlobalData.GetMaterialPieceIcon(aMail.item_id));
                return Str(Text.NamedCount, name, aMail.amount);
            default:
                m_MaterialIcon.SetActive(aType == UserAssetType.DronePiece);
                return $"{aMail.amount:n0} {name}";
        }
    }

    private void OnClick_Recv()
    {
        if (Windows.Bound<zelGUILogic_Mail>() is not { } mail)
            return;
        if (IsMine)
            mail.Recv_Mail_One(m_MailData.mail_idx, m_MailData.m_CharacterType);
        else
            Popups.Notice(Text.MailOtherPilot);
    }

    private void OnClick_MailIcon() =>
        Windows
            .Get<zelGUILogic_Mail>()!
            .SetItemItemInfo((UserAssetType)m_MailData.item_type, m_MailData.item_id, Node.Position);
}

using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>A mail row, from its real template.</summary>
public sealed class MailRowTests() : StateStage("social")
{
    /// <summary>
    /// The row says whose mail it is: the account's box by its name alone, a pilot's by the pilot's name in the pilot's
    /// colour with the words after it; an owner of no kind leaves what the reused row showed.
    /// </summary>
    [Theory]
    [InlineData(0, "[ffffff]Anyone[-]")]
    [InlineData(1, "[ffde5a]Marine[-]'s")]
    [InlineData(4, "[6fc3df]Samurai[-]'s")]
    [InlineData(5, "[f19348]Ghost[-]'s")]
    public void AMailRowNamesWhoseMailItIs(int owner, string label)
    {
        WordTexts(
            (Text.MailAccountOwner, "Anyone"),
            (Text.PilotMarine, "Marine"),
            (Text.PilotGhost, "Ghost"),
            (Text.PilotSamurai, "Samurai"),
            (Text.MailPilotOwner, "{0}'s")
        );
        var row = Client.Windows.Spawn<zelGUI_MailBoard>("PF_Mail_Board", Managers.AddChild("Rows"));
        row.SetData(Mail(2));
        row.SetData(Mail(owner));
        Assert.Equal(label, row.Node.FindDeep("ChrType_Label")!.Require<Label>().Text);
    }

    /// <summary>
    /// A ticket whose shop row is missing is told to the developers and named by nothing, and the reused row is still
    /// filled from this mail: left as the mail before showed it, its title, owner and button would be another mail's
    /// while a tap on it takes this one.
    /// </summary>
    [Fact]
    public void ATicketWithoutItsShopRowStillFillsTheRowFromItsOwnMail()
    {
        const int MissingOffer = 999;
        WordTexts((Text.MailAccountOwner, "Anyone"), (Text.PilotGhost, "Ghost"), (Text.MailPilotOwner, "{0}'s"));
        zelGlobalData.ms_LastSelect_CharacterID = 3;
        var row = Client.Windows.Spawn<zelGUI_MailBoard>("PF_Mail_Board", Managers.AddChild("Rows"));
        row.SetData(Mail(2));
        var ticket = Mail(0);
        (ticket.item_type, ticket.item_id, ticket.nickname) = ((int)UserAssetType.GachaTicket, MissingOffer, "Vault");
        zelGlobalData.ms_WriteLog = true;

        row.SetData(ticket);

        Label Of(string name) => row.Node.FindDeep(name)!.Require<Label>();
        Assert.Equal(("Vault", "[ffffff]Anyone[-]"), (Of("Message_Title").Text, Of("ChrType_Label").Text));
        Assert.True(row.Node.FindDeep("Receive_Btn")!.Require<Button>().Interactable);
        ExpectError($"ShopPaidID is None: {MissingOffer}");
        // The ticket's icon is looked up by its shop row too, which tells of it in its own words.
        ExpectError($"ShoppaidID is None: {MissingOffer}");
    }

    private static MailList.Result Mail(int owner) =>
        new()
        {
            m_CharacterType = owner,
            item_type = (int)UserAssetType.Gold,
            amount = 10,
            nickname = "Depot",
            reg_time = zelGlobalData.FormatServerTime(Time.Now),
        };
}

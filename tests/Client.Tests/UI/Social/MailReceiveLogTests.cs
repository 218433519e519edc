using System.Reflection;

namespace Ironlark.Client.Tests;

/// <summary>What the mailbox writes of goods it cannot credit: lines for the developers alone, each of its own level.</summary>
public sealed class MailReceiveLogTests() : StateStage("social", "lobby")
{
    private const string Line = "UserAssetType is Not Setting! : Package_InShop";

    // Taking one mail calls it a developer error; taking them all only notes it.
    [Theory]
    [InlineData(false, false, null, null)]
    [InlineData(false, true, Line, null)]
    [InlineData(true, false, null, null)]
    [InlineData(true, true, null, Line)]
    public void GoodsTheMailboxCannotCreditAreToldToTheDevelopersAlone(
        bool aAll,
        bool aWriteLog,
        string? aError,
        string? aNote
    )
    {
        const string Goods = "\"item_type\":22,\"item_id\":1,\"amount\":1";
        Answer("/mail/recv/one", members: $"\"result\":{{{Goods}}},");
        Answer("/mail/recv/all", members: $"\"result\":[{{\"mail_idx\":\"m1\",{Goods}}}],");
        zelGlobalData.ms_MailList = [new() { mail_idx = "m1", item_type = (int)UserAssetType.Package_InShop }];
        // The mailbox is opened under the top menu, whose mark tells what is left to collect.
        Assert.True(Client.Windows.Get<zelGUILogic_TopMenu>()!.InitWindow());
        var mail = Client.Windows.Get<zelGUILogic_Mail>()!;
        mail.InitWindow();
        mail.m_MailType = zelGUILogic_Mail.MailType.Items;
        mail.SetGroup();
        zelGlobalData.ms_WriteLog = aWriteLog;

        if (aAll)
            typeof(zelGUILogic_Mail)
                .GetMethod("OnClick_RecvAll", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(mail, null);
        else
            mail.Recv_Mail_One("m1", 0);
        Run(1);

        Assert.Equal(aError, Errors.SingleOrDefault(line => line == Line));
        Assert.Equal(aNote, Notes.FirstOrDefault(line => line == Line));
        // The reward popup and the rows have lines of their own on such goods, which are not the mailbox's.
        Errors.Clear();
    }
}

namespace Ironlark.Server;

/// <summary>Listing mail and taking its goods. Goods from the account's box go to the selected pilot.</summary>
[Commands]
internal static class MailCommands
{
    private enum MailTab
    {
        SocialPoints = 1,
        Battery = 2,
        Items = 3,
    }

    public static HttpResponse.MailList List(Account account, HttpRequest.MailList request)
    {
        // The client asks for the box of every character type, owned or not.
        var type = (PCType)request.character_type;
        Require(type is >= PCType.None and <= PCType.Samurai, Code.ERROR_CHARACTERTYPE);
        Holder box = type == PCType.None ? account : new Pilot(account, type);
        return new() { result = box.Letters().ConvertAll(letter => Describe(letter, Recipient(account, box))) };
    }

    public static HttpResponse.MailRecvOne TakeOne(Account account, HttpRequest.MailRecvOne request)
    {
        var box = account.SelfOrPilot(request.character_type);
        var letter = box.Letters().Find(letter => letter.Index == request.mail_idx);
        Require(letter != null, Code.NONE_MAIL);
        var goods = Take(account, box, letter);
        return new()
        {
            result = new()
            {
                item_type = goods.item_type,
                item_id = goods.item_id,
                amount = goods.amount,
            },
        };
    }

    public static HttpResponse.MailRecvAll TakeAll(Account account, HttpRequest.MailRecvAll request)
    {
        var tab = (MailTab)request.mail_type;
        Require(Enum.IsDefined(tab), Code.ERROR_PARAMETER);
        var box = account.SelfOrPilot(request.character_type);
        var reply = new HttpResponse.MailRecvAll { result = [] };
        foreach (var letter in box.Letters().FindAll(letter => TabOf(letter) == tab))
        {
            var goods = Take(account, box, letter);
            reply.result.Add(
                new()
                {
                    mail_idx = letter.Index,
                    item_type = goods.item_type,
                    item_id = goods.item_id,
                    amount = goods.amount,
                }
            );
        }
        return reply;
    }

    private static AssetAmount Take(Account account, Holder box, Letter letter)
    {
        box.Letters().Remove(letter);
        var granted = Recipient(account, box).Grant([letter.Goods]);
        return granted.FirstOrDefault() ?? new AssetAmount { item_type = (int)UserAssetType.Gold };
    }

    private static Pilot Recipient(Account account, Holder box) => box as Pilot ?? account.SelectedPilot;

    private static MailTab TabOf(Letter letter) =>
        letter.Goods.Type == UserAssetType.SocialPoint ? MailTab.SocialPoints
        : Tickets.TypeOf(letter.Goods.Type) != null ? MailTab.Battery
        : MailTab.Items;

    private static HttpResponse.MailList.Result Describe(Letter letter, Pilot recipient) =>
        new()
        {
            mail_idx = letter.Index,
            item_type = (int)letter.Goods.Type,
            item_id = letter.Goods.IdFor(recipient),
            amount = letter.Goods.Amount,
            str_idx = letter.Title,
            nickname = letter.Sender,
            reg_time = letter.Sent.ToWire(),
        };
}

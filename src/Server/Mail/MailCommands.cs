/*
 * Answers the client's requests to list a box of mail, to take one letter and to take a tab's
 * letters at once. A box belongs to the account or to one pilot, and both ways of taking go
 * through Take, which finds the recipient, checks for room, removes the letter and grants its
 * goods. Letters() drops expired mail on each call and hands out the box's own list, so a removal
 * from that list changes the box.
 */
namespace Ironlark.Server;

/// <summary>Listing mail and taking its goods. Goods from the account's box go to the selected pilot.</summary>
[Commands]
internal static class MailCommands
{
    /// <summary>
    /// The numbers are matched against the request's mail_type by a plain cast, so they have to
    /// stay as the client sends them.
    /// </summary>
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
        // The day's points of generated friends are in the account's box when she looks in it.
        if (type == PCType.None)
            RivalFriends.Give(account);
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
        // FindAll copies the matches into a new list, so Take can remove letters from the box
        // while the loop runs.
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
        var recipient = Recipient(account, box);
        // The check comes before the removal, so a refusal for want of room leaves the letter in
        // the box.
        CheckRoom(recipient, letter.Goods);
        box.Letters().Remove(letter);
        var granted = recipient.Grant([letter.Goods]);
        // A grant that returns no line is answered as gold with no amount set, since both callers
        // read the fields of the result.
        return granted.FirstOrDefault() ?? new AssetAmount { item_type = (int)UserAssetType.Gold };
    }

    /// <summary>
    /// Refuses goods that would take a count past what it can hold: the count would stop at its cap, while the
    /// client books the whole amount and the letter would be gone.
    /// </summary>
    private static void CheckRoom(Pilot recipient, Reward goods)
    {
        Code? full = goods.Type switch
        {
            UserAssetType.Mineral => Code.MAXIMUM_CASH,
            UserAssetType.Gold => Code.MAXIMUM_GOLD,
            UserAssetType.Battery => Code.MAXIMUM_BATTERY,
            UserAssetType.SocialPoint => Code.MAXIMUM_SOCIALPOINT,
            _ when Inventory.Holds(goods.Type) => Code.MAXIMUM_INVENTORY,
            _ => null,
        };
        if (full is not { } code)
            return;
        // Held as a long so that the sum cannot wrap: 2,000,000,000 + 500,000,000 as int would
        // turn negative and pass. Landing exactly on the cap is allowed.
        long held = recipient.Balance(goods.Type, goods.IdFor(recipient));
        Require(held + goods.Amount <= Balances.Cap, code);
    }

    private static Pilot Recipient(Account account, Holder box) => box as Pilot ?? account.SelectedPilot;

    /// <summary>
    /// Social points are tested first and so keep their own tab; goods with a ticket type go under
    /// Battery, and the rest under Items.
    /// </summary>
    private static MailTab TabOf(Letter letter) =>
        letter.Goods.Type == UserAssetType.SocialPoint ? MailTab.SocialPoints
        : Tickets.TypeOf(letter.Goods.Type) != null ? MailTab.Battery
        : MailTab.Items;

    private static HttpResponse.MailList.Result Describe(Letter letter, Pilot recipient)
    {
        // When the title comes back as 0, the sender may hold the title's words instead of the
        // letter's sender.
        var (title, sender) = LetterTitles.Shown(recipient.Transaction.Tables, letter);
        return new()
        {
            mail_idx = letter.Index,
            item_type = (int)letter.Goods.Type,
            item_id = letter.Goods.IdFor(recipient),
            amount = letter.Goods.Amount,
            str_idx = title,
            nickname = sender,
            reg_time = letter.Sent.ToWire(),
        };
    }
}

/*
 * Serves free shop draws and remembers, per account and shop entry, the last draw's time and the
 * day's count. Take runs the checks, then books the draw, then rolls the gacha and grants the
 * result to the pilot. Both Take and Book read the records through Taken, which first clears
 * counts from earlier days, so no separate daily reset is needed.
 */
using System.Globalization;

namespace Ironlark.Server;

/// <summary>
/// The shop's free draws: the supply crate five times a day, five minutes apart, and the vault once in three days.
/// A day turns at the server's midnight.
/// </summary>
[Commands]
internal static class FreeDraws
{
    private const int DrawsPerDay = 5;
    private static readonly TimeSpan DrawWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RareDrawWait = TimeSpan.FromDays(3);

    public static HttpResponse.ShopFreeBuy Take(Pilot pilot, HttpRequest.ShopFreeBuy request)
    {
        var setup =
            pilot.Tables.Find<ShopActionRow>(row => row.Group == ShopActionGroup.Setup && row.Id == request.shop_idx)
            ?? throw new Refusal(Code.NONE_GOODSINFO);
        var row =
            pilot.Tables.Find<ShopRow>(row => row.ShopId == request.shop_idx) ?? throw new Refusal(Code.NONE_GOODSINFO);
        var now = pilot.Now;
        var taken = Taken(pilot.Account).Find(draw => draw.shop_idx == row.ShopId);
        // Stays null for an entry never drawn, which passes either wait below.
        DateTime? last = taken is null ? null : DateTime.Parse(taken.last_time, CultureInfo.InvariantCulture);
        switch (setup.ActionType)
        {
            case ShopActionType.Free_Equipment:
                Require(taken is null || taken.shop_count < DrawsPerDay, Code.LIMIT_COUNT_SHOPFREE);
                // The wait runs on across midnight, as only the count is reset: after a draw at
                // 23:58 the next must come later than 00:03. Exactly five minutes is still
                // refused.
                Require(last is null || now > last + DrawWait, Code.NOTTIME_SHOPFREE);
                break;
            case ShopActionType.Free_RareEquipment:
                // Counts elapsed time, not calendar days, and has no daily limit beside it.
                Require(last is null || now > last + RareDrawWait, Code.NOTTIME_SHOPFREE);
                break;
            default:
                throw new Refusal(Code.ERROR_GOODSID);
        }
        if (row.InvenCheck == UserAssetType.Equipment)
            Require(pilot.Get<Armoury>().Items.Count < pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);

        // Comes after the last check, so a refused draw uses up neither the count nor the wait.
        Book(pilot.Account, row.ShopId, now);
        pilot.AdvanceMissions(MissionType.Shop_Purchase, row.MissionSubCount, row.MissionSubType);
        var draw = Gacha.Draw(pilot.Dice, Gacha.Lines(pilot.Tables, row.ItemTypeId)).Reward();
        return new() { result = pilot.Grant([draw]) };
    }

    /// <summary>The draws taken, with the count of a day gone by set back to none.</summary>
    internal static List<FreeTakes> Taken(Account account)
    {
        // This is the list held in Purchases, not a copy, so Book can add to what Taken returns.
        var free = account.Get<Purchases>().Free;
        var today = account.Transaction.Now.Date;
        foreach (var draw in free)
        {
            if (DateTime.Parse(draw.last_time, CultureInfo.InvariantCulture).Date < today)
                draw.shop_count = 0;
        }
        return free;
    }

    private static void Book(Account account, int shopId, DateTime now)
    {
        // Clearing old counts first makes a new day's first draw count as 1, even after five
        // yesterday.
        var free = Taken(account);
        if (free.Find(draw => draw.shop_idx == shopId) is { } taken)
        {
            taken.shop_count++;
            taken.last_time = now.ToWire();
            return;
        }
        free.Add(
            new()
            {
                shop_idx = shopId,
                shop_count = 1,
                last_time = now.ToWire(),
            }
        );
    }
}

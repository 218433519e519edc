/*
 * Keeps one way to read and change counts that live in different stores: the pilot's own record,
 * fleet, inventory and tickets, and the account's event points and currencies. Balance picks the
 * store by asset kind; Add and Spend work out the new count from it and write it back through
 * SetBalance. Balance and SetBalance must agree on the store of a kind, or a count would be
 * written where it is not read.
 */
namespace Ironlark.Server;

/// <summary>Reads, raises and spends whatever is held as a plain count: currencies, tickets and stacks.</summary>
internal static class Balances
{
    /// <summary>The most of anything that a count holds.</summary>
    public const int Cap = 999_999_999;

    extension(Pilot pilot)
    {
        public int Balance(UserAssetType type, int id = 0) =>
            type switch
            {
                UserAssetType.Gold => pilot.Record.Gold,
                UserAssetType.ShipPiece => pilot.Get<Fleet>().Pieces,
                UserAssetType.Event_MissionPoint => pilot.Account.Get<EventRecord>().Points.GetValueOrDefault(id),
                _ when Inventory.Holds(type) => pilot.Get<Inventory>().Tab(type).GetValueOrDefault(id),
                _ when Tickets.TypeOf(type) is { } ticket => pilot.Ticket(ticket).Amount,
                _ when IsAccountWide(type) => pilot.Account.Record.Currencies.GetValueOrDefault(type),
                _ => throw new InvalidDataException($"{type} is not held as a count."),
            };

        // What would pass the cap is lost: 999,999,990 held plus 50 leaves 999,999,999. The gold
        // mission still advances by the full amount, not by what fitted.
        public void Add(UserAssetType type, int amount, int id = 0)
        {
            Require(amount >= 0, Code.ERROR_PARAMETER);
            // The sum is made as a long because a full count plus 2,000,000,000 would overflow an
            // int before Min could cut it down.
            SetBalance(pilot, type, id, (int)Math.Min((long)pilot.Balance(type, id) + amount, Cap));
            if (type == UserAssetType.Gold)
                pilot.AdvanceMissions(MissionType.Gold_Obtain, amount);
        }

        /// <summary>Refuses a negative amount, and with the asset's own code one that the pilot cannot afford.</summary>
        public void Spend(UserAssetType type, long amount, int id = 0)
        {
            var held = pilot.Balance(type, id);
            Require(amount >= 0, Code.ERROR_PARAMETER);
            Require(amount <= held, LackOf(type));
            // The checks above leave a difference between 0 and the held count, so the cast from
            // long loses nothing.
            SetBalance(pilot, type, id, (int)(held - amount));
        }
    }

    /// <summary>
    /// The last branch takes whatever kind is left without a check. Add and Spend read Balance
    /// first, which throws for a kind that is not a count, so none ends up among the currencies.
    /// </summary>
    private static void SetBalance(Pilot pilot, UserAssetType type, int id, int amount)
    {
        if (type == UserAssetType.Gold)
            pilot.Record.Gold = amount;
        else if (type == UserAssetType.ShipPiece)
            pilot.Get<Fleet>().Pieces = amount;
        else if (type == UserAssetType.Event_MissionPoint)
            pilot.Account.Get<EventRecord>().Points[id] = amount;
        else if (Inventory.Holds(type))
            pilot.Get<Inventory>().Set(type, id, amount);
        else if (Tickets.TypeOf(type) is { } ticket)
            pilot.Ticket(ticket).Amount = amount;
        else
            pilot.Account.Record.Currencies[type] = amount;
    }

    /// <summary>
    /// A currency that is absent here makes Balance throw, even if the account's dictionary holds
    /// it.
    /// </summary>
    private static bool IsAccountWide(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Single_PvpPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.LottoTicket;

    /// <summary>
    /// Kinds without a case of their own, such as ShipPiece, are refused with LACK_MATERIAL.
    /// </summary>
    private static Code LackOf(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => Code.LACK_CASH,
            UserAssetType.Gold => Code.LACK_GOLD,
            UserAssetType.Battery => Code.LACK_BATTERY,
            UserAssetType.SocialPoint => Code.LACK_SOCIALPOINT,
            UserAssetType.DronePiece => Code.LACK_DRONE_PIECE,
            UserAssetType.Drone_PvpTicket => Code.LACK_PVPBATTERY,
            UserAssetType.Drone_PvpPoint or UserAssetType.Single_PvpPoint => Code.LACK_PVPPOINT,
            UserAssetType.Single_PvpTicket => Code.LACK_PVPVS1TICKET,
            UserAssetType.Clan_DonatePoint => Code.LACK_CLANPOINT,
            UserAssetType.Event_MissionPoint => Code.LACK_EVENTPOINT,
            UserAssetType.LottoTicket => Code.NOT_LOTTO_TICKET,
            _ => Code.LACK_MATERIAL,
        };
}

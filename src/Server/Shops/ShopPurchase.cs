namespace Ironlark.Server;

/// <summary>Buying one entry of the catalogue with a game currency.</summary>
[Commands]
internal static class ShopPurchase
{
    private const int EnergyCap = 9999;
    private const int BattleTicketCap = 999;
    private const int DrawsOfTen = 10;

    public static HttpResponse.ShopNormalBuy Buy(Pilot pilot, HttpRequest.ShopNormalBuy request)
    {
        var row = pilot.Tables.Find<ShopRow>(row => row.ShopId == request.shop_idx);
        // Nothing is sold for real money here, nor what stands off the shelves (the free draws, for one), but for the
        // packages that their own windows offer.
        Require(
            row is { PriceType: not UserAssetType.Cash }
                && (row.SortId > 0 || PackageSales.IsOffered(pilot.Tables, row)),
            Code.NONE_GOODSINFO
        );
        // A package is bought from the package tab alone, and its window buys it: the shelf only opens the window.
        Require(!ShopRow.IsPackage(row!.ItemType) || row.ShopTap == (int)ShopTabType.Package, Code.ERROR_GOODSID);
        if (ShopRow.IsPackage(row.ItemType))
            PackageSales.Check(pilot, row);
        var counts = PilotPurchases.Of(pilot, row);
        int bought = counts.GetValueOrDefault(row.ShopId);
        Require(row.BuyLimit == 0 || bought < row.BuyLimit, Code.OVER_BUY_SHOP);
        CheckRoomAndCaps(pilot, row);
        if (row.ItemType == UserAssetType.Drone)
        {
            Require(pilot.Get<EpisodeProgress>().Stars.Count >= row.LimitDroneBuy, Code.DRONEBUY_STAGE_NOT_OPEN);
            // The drone shop offers no drone of a group that the pilot flies already; bought, it would be pieces.
            var drone = new Reward(row.ItemType, row.ItemTypeId, row.Amount).IdFor(pilot);
            Require(pilot.PiecesInsteadOf(drone) is null, Code.EXIST_DRONE);
        }
        if (row.ItemType == UserAssetType.Costume)
            CheckCostume(pilot, row.ItemTypeId);
        if (row.ItemType == UserAssetType.CostumePackage)
            ShopPackages
                .Contents(pilot, row)
                .Where(content => content.ItemType == UserAssetType.Costume)
                .ToList()
                .ForEach(content => CheckCostume(pilot, content.ItemTypeId));

        pilot.Spend(row.PriceType, ShopSales.PriceOf(pilot.Transaction, row));
        counts[row.ShopId] = bought + 1;
        pilot.AdvanceMissions(MissionType.Shop_Purchase, row.MissionSubCount, row.MissionSubType);
        if (ShopRow.IsPackage(row.ItemType))
            return new() { result = ShopPackages.Book(pilot, row).ConvertAll(ResultOf) };
        return Deliver(pilot, row, bought + 1);
    }

    /// <summary>What the purchase brings: a crate is opened at once, anything else is given as it is.</summary>
    private static HttpResponse.ShopNormalBuy Deliver(Pilot pilot, ShopRow row, int purchaseNumber)
    {
        switch (row.ItemType)
        {
            case UserAssetType.GachaTicket:
                var draw = DrawOnce(pilot, row, purchaseNumber);
                return new() { result = pilot.Grant([draw]).ConvertAll(ResultOf) };
            case UserAssetType.GachaTicket_10:
                var lines = Gacha.Lines(pilot.Tables, row.ItemTypeId);
                var ten = Enumerable.Range(0, DrawsOfTen).Select(_ => Gacha.Draw(pilot.Dice, lines).Reward());
                var granted = pilot.Grant(ten).ConvertAll(ResultOf);
                var bonus = pilot.Grant([Gacha.Draw(pilot.Dice, lines).Reward()]).ConvertAll(ResultOf);
                return new() { result = granted, bonus = bonus.FirstOrDefault() };
            case UserAssetType.Ship_SummonTicket:
                // A summon ticket is drawn at once, as a crate is: its gacha names the ship that joins the fleet.
                var ship = Gacha.Draw(pilot.Dice, Gacha.Lines(pilot.Tables, row.ItemTypeId));
                return new() { result = [Launch(pilot, ship)] };
            default:
                return new()
                {
                    result = pilot.Grant([new Reward(row.ItemType, row.ItemTypeId, row.Amount)]).ConvertAll(ResultOf),
                };
        }
    }

    private static HttpResponse.ShopNormalBuy.Result Launch(Pilot pilot, GachaRow line)
    {
        if (line.ItemType != UserAssetType.Ship)
            return ResultOf(pilot.Grant([line.Reward()]).Single());
        var (index, ship) = pilot.AddShip(line.ItemTypeId);
        return new()
        {
            item_type = (int)UserAssetType.Ship,
            item_id = ship.ship_id,
            amount = 1,
            item_idx = index,
            skill_list = ship.skill.ConvertAll(skill => new ShipSkill { slot = skill.slot, skill_id = skill.id }),
        };
    }

    /// <summary>
    /// One draw of an offer's gacha. A showcase gives a rare piece with every full round of purchases: one of the rare
    /// kind at grade A or better, as the reveal frames in red; a piece of that grade of the plain kind opens in gold,
    /// and the round's notice would name as the rare piece one that the card does not show as rare.
    /// </summary>
    private static Reward DrawOnce(Pilot pilot, ShopRow row, int purchaseNumber)
    {
        var lines = Gacha.Lines(pilot.Tables, row.ItemTypeId);
        if (ShopShowcase.RoundOf(pilot.Tables, row.ShopId) is { } round && purchaseNumber % round == 0)
            lines = [.. lines.Where(line => IsRarePiece(pilot, line))];
        return Gacha.Draw(pilot.Dice, lines).Reward();
    }

    private static bool IsRarePiece(Pilot pilot, GachaRow line) =>
        line.ItemType == UserAssetType.Equipment
        && line.Grade >= Gacha.RareGrade
        && pilot.Tables.Find<ShowcaseItemRow>(item => item.Id == line.Reward().IdFor(pilot))?.GradeType
            == EquipGradeType.Rare;

    /// <summary>Refuses what the pilot has no room for, or already holds to its limit.</summary>
    private static void CheckRoomAndCaps(Pilot pilot, ShopRow row)
    {
        if (row.InvenCheck == UserAssetType.Equipment)
        {
            int needed = row.ItemType == UserAssetType.GachaTicket_10 ? DrawsOfTen + 1 : 1;
            int held = pilot.Get<Armoury>().Items.Count;
            Require(held + needed <= pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);
        }
        switch (row.ItemType)
        {
            case UserAssetType.Mineral:
                Require(pilot.Balance(UserAssetType.Mineral) < Balances.Cap, Code.MAXIMUM_CASH);
                break;
            case UserAssetType.Gold:
                Require(pilot.Balance(UserAssetType.Gold) < Balances.Cap, Code.MAXIMUM_GOLD);
                break;
            case UserAssetType.Battery:
                Require(pilot.Ticket(TicketType.Battery).Amount < EnergyCap, Code.MAXIMUM_BATTERY);
                break;
            case UserAssetType.Drone_PvpTicket:
                Require(pilot.Ticket(TicketType.Pvp).Amount < BattleTicketCap, Code.MAXIMUM_DRONEPVPTICKET);
                break;
            case UserAssetType.Single_PvpTicket:
                Require(pilot.Ticket(TicketType.PvpVS).Amount < BattleTicketCap, Code.MAXIMUM_SINGLEPVPTICKET);
                break;
            case UserAssetType.Ship_SummonTicket:
                pilot.RequireShipRoom();
                break;
        }
    }

    private static void CheckCostume(Pilot pilot, int group)
    {
        var id =
            pilot.Tables.Find<ItemGroupRow>(row => row.Index == group)?.ItemOf(pilot.Type)
            ?? throw new Refusal(Code.NONE_COSTUME);
        var costume = pilot.Tables.Find<CostumeRow>(row => row.Id == id) ?? throw new Refusal(Code.NONE_COSTUME);
        Require(costume.LimitJob == pilot.Type, Code.COSTUME_NOT_CHARACTERTYPE);
        Require(!pilot.Get<Wardrobe>().Owned.Contains(id), Code.OVERLAP_PURCHASE);
    }

    internal static HttpResponse.ShopNormalBuy.Result ResultOf(GrantedItem item) =>
        new()
        {
            item_type = item.item_type,
            item_id = item.item_id,
            amount = item.amount,
            item_idx = item.item_idx,
            awaken_type = item.awaken_type,
            awaken_level = item.awaken_level,
            option = item.option,
            socket = item.socket,
        };
}

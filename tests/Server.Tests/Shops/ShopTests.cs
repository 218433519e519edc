/*
 * Buys from a running server's shops as a player would, and compares replies, result codes and
 * balances with numbers fixed in the tests. Each test makes a new player, sets the pilot's state
 * from inside through Arrange, and then sends protocol requests: Ask reads the reply, Do expects
 * success and AssertRefused expects a given code. Waiting times and sale ends are reached by Skip,
 * which moves the server's time on. The steps of a test build on one another, since balances,
 * counters and owned goods carry over from one request to the next.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The shops' prices, limits, draws and rotations, on the game's own catalogue.</summary>
public class ShopTests : ServerTest
{
    /// <summary>
    /// These ids come from the built content, and the prices and counts asserted below hold for its
    /// rows. RequisitionForm is used in two ways: as the material that pays for a selection, and as
    /// a shop id that must be refused.
    /// </summary>
    private const int Vault = 101,
        VaultOfEleven = 102,
        FreeVault = 103,
        FreeSupplyCrate = 203,
        RequisitionForm = 401,
        FirstGold = 3001;

    /// <summary>
    /// Loads the built catalogue in place of the base options' content, so a change to a price or
    /// an offer there can fail these tests without any change to the server.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private static ShopNormalBuy Buy(int shop) => new() { character_type = Player.Pilot, shop_idx = shop };

    /// <summary>
    /// A slot is bought by its group as well as its number: a group other than the one on the
    /// market is refused, even if the slot number exists.
    /// </summary>
    private static ShopBlackBuy BlackBuy(int group, int slot) =>
        new()
        {
            character_type = Player.Pilot,
            group_id = group,
            slot_id = slot,
        };

    private static SkillPointBuy Points(int amount) => new() { character_type = Player.Pilot, amount = amount };

    private static InventorySelect Select(int item) =>
        new()
        {
            character_type = Player.Pilot,
            material_id = RequisitionForm,
            item_id = item,
        };

    /// <summary>
    /// Sets the balance outright rather than adding to it, so that later assertions can subtract
    /// prices from a known figure. Minerals lie on the account's record, not on the pilot's.
    /// </summary>
    private void SetMinerals(Player player, int minerals) =>
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = minerals);

    /// <summary>What stands off the shelves, and is not a package that its window sells, is refused.</summary>
    [Theory]
    [InlineData(FreeVault, Code.NONE_GOODSINFO)]
    [InlineData(RequisitionForm, Code.NONE_GOODSINFO)]
    [InlineData(12345, Code.NONE_GOODSINFO)]
    public void OffersOffTheShelvesAreRefused(int shop, Code expected)
    {
        // The three cases are an offer for free draws, a number that is a material's id, and a
        // number far from the other ids. They share one code, so the reply does not tell them
        // apart.
        var player = NewPlayerWithLooks();
        AssertRefused(player, expected, Buy(shop));
    }

    /// <summary>Every offer on the shelves can be bought once by a pilot who can afford it and has room for it.</summary>
    [Fact]
    public void EveryOfferOnTheShelvesCanBeBought()
    {
        var player = NewPlayerWithLooks();
        // Keeps offers with a positive SortId, leaves out those priced in Cash and the
        // Package_InShop type, and takes other packages only when they stand in the package tab. A
        // new kind of offer that passes this filter is bought by the test without further work.
        var offers = Server.Realm.Tables.Where<ShopRow>(row =>
            row is { SortId: > 0, PriceType: not UserAssetType.Cash, ItemType: not UserAssetType.Package_InShop }
            && (!ShopRow.IsPackage(row.ItemType) || row.ShopTap == (int)ShopTabType.Package)
        );
        // Clears away the grounds for refusal that have nothing to do with the offer: money,
        // equipment room and episode progress.
        Arrange(
            player,
            pilot =>
            {
                // Distinct makes each currency be added once, however many offers are priced in
                // it. Without it the sum would grow with the number of offers.
                foreach (var price in offers.Select(row => row.PriceType).Distinct())
                    pilot.Add(price, 10_000_000);
                pilot.Record.EquipmentRoom = 1_000;
                foreach (var stage in pilot.Tables.Where<StageRow>(stage => stage.IsEpisode))
                    pilot.Get<EpisodeProgress>().Stars[stage.Index] = EpisodeProgress.MaxStars;
            }
        );
        // Try returns the reply without asserting, so one refusal does not end the run, and the
        // failure message lists each refused offer with its type and code. The purchases happen
        // while the query is enumerated; ToList runs them once, in order, on the same pilot, so
        // what one offer gives counts towards the limits of the next.
        var refused = offers
            .Select(row => (row.ShopId, row.ItemType, Code: player.Try(Buy(row.ShopId)).GetResultCode()))
            .Where(bought => bought.Code != Code.SUCCESS)
            .ToList();
        Assert.Empty(refused);
    }

    /// <summary>A summon ticket brings its ship into the fleet at once, as long as the pilot's level has room for it.</summary>
    [Fact]
    public void ASummonTicketLaunchesAShipUpToTheFleetLimit()
    {
        // Gold is reckoned at 30,000 for each of ten ships. As the starters are not paid for, some
        // is left at the end, and the last refusal comes from the fleet limit and not from an
        // empty purse.
        const int SalvagedHull = 601,
            FleetAtLevelOne = 10;
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Add(UserAssetType.Gold, 30_000 * FleetAtLevelOne));
        var index = new ShipListIndex { character_type = Player.Pilot };
        // Beside the ships that a new pilot comes with.
        var starters = player.Ask<HttpResponse.ShipListIndex>(index).result;
        var bought = Assert.Single(player.Ask<HttpResponse.ShopNormalBuy>(Buy(SalvagedHull)).result);
        Assert.Equal((int)UserAssetType.Ship, bought.item_type);
        // The comparison is ordered: the new ship must come after the starters, under the same
        // index that the purchase reply gave.
        Assert.Equal([.. starters, bought.item_idx], player.Ask<HttpResponse.ShipListIndex>(index).result);
        var ship = player
            .Ask<HttpResponse.ShipListDetail>(
                new ShipListDetail { character_type = Player.Pilot, ship_idx = bought.item_idx }
            )
            .result;
        Assert.Equal((bought.item_id, 1, 0), (ship.ship_id, ship.level, ship.exp));
        // The purchase reply and the ship's detail name the skill's id differently, so both are
        // brought to pairs of slot and id before they are compared.
        Assert.Equal(
            ship.skill.Select(skill => (skill.slot, skill.id)),
            bought.skill_list!.Select(skill => (skill.slot, skill.skill_id))
        );
        Assert.Equal(3, ship.skill.Count);

        // Starts one above the starters because one ship has been bought already. With two
        // starters, launched runs from 3 to 9, which buys seven more and makes ten ships; the next
        // purchase must fail.
        for (int launched = starters.Count + 1; launched < FleetAtLevelOne; launched++)
            player.Do(Buy(SalvagedHull));
        AssertRefused(player, Code.MAXIMUM_SHIP, Buy(SalvagedHull));
    }

    /// <summary>
    /// The offer costs 1,500 minerals, and 15 percent off makes it 1,275. From 3,000 the first
    /// purchase leaves 1,725, and the second, at full price, leaves 225.
    /// </summary>
    [Fact]
    public void ASaleLowersThePriceUntilItEnds()
    {
        var player = NewPlayerWithLooks();
        SetMinerals(player, 3_000);
        // Writes the sale straight into the plan's document. It is dated by the pilot's Now, so
        // that it has begun when the next request asks for it and ends after an hour of the
        // server's own time.
        Arrange(
            player,
            pilot =>
                pilot
                    .Transaction.Documents.Get<ShopSalePlan>()
                    .Sales.Add(new Sale(VaultOfEleven, 15, pilot.Now, pilot.Now.AddHours(1)))
        );
        var sales = player.Ask<HttpResponse.ShopNormalDiscount>(new ShopNormalDiscount()).result;
        Assert.Equal([(VaultOfEleven, 15)], sales.Select(sale => (sale.shop_idx, sale.discount)));

        var reply = player.Ask<HttpResponse.ShopNormalBuy>(Buy(VaultOfEleven));
        // The eleventh piece is not in the result list but comes apart from it, as the bonus.
        Assert.Equal(10, reply.result.Count);
        Assert.NotNull(reply.bonus);
        Assert.Equal(3_000 - 1_275, player.Minerals);

        // Skipping exactly the sale's length brings the time to its end, where the discount must
        // no longer be listed or charged.
        Skip(TimeSpan.FromHours(1));
        Assert.Empty(player.Ask<HttpResponse.ShopNormalDiscount>(new ShopNormalDiscount()).result);
        player.Do(Buy(VaultOfEleven));
        Assert.Equal(3_000 - 1_275 - 1_500, player.Minerals);
    }

    /// <summary>
    /// Eleven pieces need eleven free slots; full Minerals cannot be topped up, and gold just under its cap is topped
    /// up to it, the reply giving what was added.
    /// </summary>
    [Fact]
    public void RoomAndCapsAreChecked()
    {
        var player = NewPlayerWithLooks();
        SetMinerals(player, 5_000);
        // The pieces that a new pilot holds are counted first, and the room is set relative to
        // them, so the test does not depend on how many there are.
        int held = 0;
        Arrange(player, pilot => held = pilot.Get<Armoury>().Items.Count);
        // Ten free slots are one too few, though the result list holds just ten pieces: the bonus
        // needs a slot too. The refused purchase must leave the pilot able to buy once there are
        // eleven.
        Arrange(player, pilot => pilot.Record.EquipmentRoom = held + 10);
        AssertRefused(player, Code.MAXIMUM_EQUIPMENT, Buy(VaultOfEleven));
        Arrange(player, pilot => pilot.Record.EquipmentRoom = held + 11);
        player.Do(Buy(VaultOfEleven));

        // Five below the cap, the offer adds 5 and the reply says 5 instead of the offer's full
        // amount. At the cap itself nothing could be added, so the purchase is refused.
        Arrange(player, pilot => pilot.Record.Gold = Balances.Cap - 5);
        Assert.Equal(5, player.Ask<HttpResponse.ShopNormalBuy>(Buy(FirstGold)).result.Single().amount);
        int gold = 0;
        Arrange(player, pilot => gold = pilot.Record.Gold);
        Assert.Equal(Balances.Cap, gold);
        AssertRefused(player, Code.MAXIMUM_GOLD, Buy(FirstGold));
    }

    /// <summary>
    /// Every tenth vault is a rare piece of grade A or better, of the rare kind that the reveal frames in red; the
    /// showcase then starts over.
    /// </summary>
    [Fact]
    public void TheShowcaseGivesARarePieceEveryTenthPurchase()
    {
        var player = NewPlayerWithLooks();
        SetMinerals(player, 5_000);
        // Three rounds, as most pieces of grade A or better in the vault are not of the rare kind.
        for (int bought = 0; bought < 30; bought++)
        {
            // Read before each purchase, the count includes the one about to be made: 10 before
            // the first, 1 before the tenth, and 10 again before the eleventh.
            var left = player
                .Ask<HttpResponse.TarnShow>(new TarnShow { character_type = Player.Pilot })
                .result.Single(s => s.shop_idx == Vault);
            Assert.Equal(10 - bought % 10, left.remain_count);
            var piece = player.Ask<HttpResponse.ShopNormalBuy>(Buy(Vault)).result.Single();
            if (bought % 10 == 9)
            {
                // The last digit of a piece's id is its grade, so the remainder by 10 can be
                // compared with the lowest grade that counts as rare.
                Assert.True(piece.item_id % 10 >= Gacha.RareGrade, $"piece {piece.item_id} is rare");
                EquipGradeType kind = default;
                // The grade alone does not prove the kind, so the piece is looked up in the
                // showcase table as well. A piece without a row there would fail the test at this
                // lookup.
                Arrange(
                    player,
                    pilot => kind = pilot.Tables.Find<ShowcaseItemRow>(row => row.Id == piece.item_id)!.GradeType
                );
                Assert.Equal(EquipGradeType.Rare, kind);
            }
        }
        Assert.Equal(
            10,
            player
                .Ask<HttpResponse.TarnShow>(new TarnShow { character_type = Player.Pilot })
                .result.Single(s => s.shop_idx == Vault)
                .remain_count
        );
    }

    /// <summary>The supply crate is free five times a day, five minutes apart; the vault once in three days.</summary>
    /// <summary>
    /// The drone shop sells a drone only to a pilot who flies none of its group: not the same drone again, and not
    /// one whose higher grade she has, which would come as pieces that no shelf sells.
    /// </summary>
    [Fact]
    public void ADroneOfAGroupThatThePilotFliesIsNotSoldAgain()
    {
        var player = NewPlayerWithLooks();
        var offers = Server.Realm.Tables.Where<ShopRow>(row => row is { ItemType: UserAssetType.Drone, SortId: > 0 });
        // Needs at least two drones on the shelves, and of different groups, since the first must
        // still be for sale to a pilot who flies the higher grade of the second.
        var (first, second) = (offers[0], offers[1]);
        Arrange(
            player,
            pilot =>
            {
                pilot.Add(UserAssetType.Gold, 10_000_000);
                pilot.Add(UserAssetType.Mineral, 10_000_000);
                foreach (var stage in pilot.Tables.Where<StageRow>(stage => stage.IsEpisode))
                    pilot.Get<EpisodeProgress>().Stars[stage.Index] = EpisodeProgress.MaxStars;
                // The offer names an item group, which ItemOfGroup turns into a drone. The pilot
                // is then given a drone of the same group and a higher grade, never the offered
                // one, so the later refusal can rest only on the group.
                var drone = pilot.Tables.Drone(pilot.ItemOfGroup(second.ItemTypeId));
                var higher = pilot.Tables.Find<DroneRow>(row => row.Group == drone.Group && row.Grade > drone.Grade)!;
                pilot.AddDrone(higher.Index);
            }
        );
        player.Do(Buy(first.ShopId));
        AssertRefused(player, Code.EXIST_DRONE, Buy(first.ShopId));
        AssertRefused(player, Code.EXIST_DRONE, Buy(second.ShopId));
    }

    /// <summary>
    /// Crate draws are limited by a wait and by a daily count, the vault by a wait of three days.
    /// The vault is tried 30 minutes too early and again 31 minutes later, one minute past its
    /// time.
    /// </summary>
    [Fact]
    public void FreeDrawsWaitTheirTime()
    {
        var player = NewPlayerWithLooks();
        var crate = new ShopFreeBuy { character_type = Player.Pilot, shop_idx = FreeSupplyCrate };
        var vault = new ShopFreeBuy { character_type = Player.Pilot, shop_idx = FreeVault };
        for (int draw = 0; draw < 5; draw++)
        {
            player.Do(crate);
            // Left out after the fifth draw, when the day's count is used up too. That limit is
            // checked below, after the wait has passed, so that only the count can be the reason.
            if (draw < 4)
                AssertRefused(player, Code.NOTTIME_SHOPFREE, crate);
            // The extra second puts the next draw clearly past the wait, so the test does not
            // settle what happens at exactly five minutes.
            Skip(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        }
        AssertRefused(player, Code.LIMIT_COUNT_SHOPFREE, crate);
        player.Do(vault);
        Skip(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(30));
        AssertRefused(player, Code.NOTTIME_SHOPFREE, vault);
        // The next day brings five draws again.
        player.Do(crate);
        Skip(TimeSpan.FromMinutes(31));
        player.Do(vault);
        AssertRefused(player, Code.NONE_GOODSINFO, new ShopFreeBuy { character_type = Player.Pilot, shop_idx = Vault });
    }

    /// <summary>
    /// Slot 6 costs 135 minerals and slot 9 does not exist. The price of a refresh rises by 5 each
    /// time: 15 for the first, 60 for the tenth, 375 for all ten, well within the 10,000 set here.
    /// </summary>
    [Fact]
    public void TheBlackMarketSellsEachSlotOnceAndRefreshesTenTimes()
    {
        var player = NewPlayerWithLooks();
        SetMinerals(player, 10_000);
        var list = player.Ask<HttpResponse.ShopBlackList>(new ShopBlackList { character_type = Player.Pilot });
        var buy = BlackBuy(list.group_id, 6);
        player.Do(buy);
        AssertRefused(player, Code.ALREADY_BUYGOODS, buy);
        AssertRefused(player, Code.NONE_GOODS, BlackBuy(list.group_id, 9));
        Assert.Equal(10_000 - 135, player.Minerals);

        for (int refresh = 1; refresh <= 10; refresh++)
        {
            int before = player.Minerals;
            var fresh = player.Ask<HttpResponse.ShopBlackRefresh>(
                new ShopBlackRefresh { character_type = Player.Pilot }
            );
            Assert.Equal(refresh, fresh.refresh_count);
            Assert.NotEqual(list.group_id, fresh.group_id);
            Assert.Equal(before - (10 + 5 * refresh), player.Minerals);
            // Moves the known group on, so that each refresh is compared with the group just
            // before it, and the purchase after the loop starts from the current one.
            list.group_id = fresh.group_id;
        }
        AssertRefused(player, Code.NONE_REFRESHCOUNT, new ShopBlackRefresh { character_type = Player.Pilot });
        // Steps to the next group number, with 1 after 6, which is never the current group: 2
        // gives 3, and 6 gives 1. Slot 6 has been sold in an earlier group, yet the code must be
        // the one for a stale group.
        AssertRefused(player, Code.TIMEOUT_SHOPDARK, BlackBuy(list.group_id % 6 + 1, 6));

        // Six hours on the market has moved on, unrefreshed and unsold.
        Skip(TimeSpan.FromHours(6));
        var next = player.Ask<HttpResponse.ShopBlackList>(new ShopBlackList { character_type = Player.Pilot });
        Assert.Equal((0, 0), (next.refresh_count, next.slot_list.Count));
    }

    /// <summary>A stack that the slot would take past what it holds is refused, not cut, since the client books it all.</summary>
    [Fact]
    public void TheBlackMarketRefusesMaterialsThatAStackCannotHold()
    {
        var player = NewPlayerWithLooks();
        var list = player.Ask<HttpResponse.ShopBlackList>(new ShopBlackList { character_type = Player.Pilot });
        // The material in slot 4 follows from the group: group 3 gives 41001 and group 4 gives
        // 41002. The stack filled must be the very one that the slot sells, or the purchase would
        // go through.
        int material = 41001 + list.group_id % 3;
        Arrange(
            player,
            pilot =>
            {
                pilot.Record.Gold = 100_000;
                pilot.Get<Inventory>().Set(UserAssetType.Material, material, 999_999_996);
            }
        );
        // The slot's amount fits on top of 999,999,994 but not of 999,999,996. The gold must be
        // untouched after the refusal, so room is settled before anything is paid.
        AssertRefused(player, Code.MAXIMUM_INVENTORY, BlackBuy(list.group_id, 4));
        Assert.Equal(100_000, player.Record.gold);

        Arrange(player, pilot => pilot.Get<Inventory>().Set(UserAssetType.Material, material, 999_999_994));
        player.Do(BlackBuy(list.group_id, 4));
    }

    /// <summary>
    /// A point costs 50 minerals, so 3 cost 150. With 3 bought, 198 more would make 201 and are
    /// refused whole, while 197 reach the cap of 200. That costs 10,000 altogether, so minerals
    /// never run short.
    /// </summary>
    [Fact]
    public void SkillPointsAreBoughtUpToTheCap()
    {
        var player = NewPlayerWithLooks();
        SetMinerals(player, 20_000);
        var buy = Points(3);
        player.Do(buy);
        Assert.Equal(20_000 - 150, player.Minerals);
        AssertRefused(player, Code.MAXIMUM_SKILLPOINT, Points(198));
        AssertRefused(player, Code.ERROR_PARAMETER, Points(0));
        player.Do(Points(197));
        AssertRefused(player, Code.MAXIMUM_SKILLPOINT, Points(1));
    }

    /// <summary>
    /// One ticket is held for one exchange. The wrong item must not use it up, or the valid request
    /// after it would fail; the valid one takes it, and the same request then fails for want of a
    /// ticket.
    /// </summary>
    [Fact]
    public void ASelectionTicketIsExchangedForALineOfItsOffer()
    {
        var player = NewPlayerWithLooks();
        var select = Select(214);
        AssertRefused(player, Code.LACK_MATERIAL, select);
        Arrange(player, pilot => pilot.Get<Inventory>().Set(UserAssetType.SelectGachaTicket, RequisitionForm, 1));
        AssertRefused(player, Code.NONE_SELECTITEM, Select(105));
        var reply = player.Ask<HttpResponse.InventorySelect>(select);
        Assert.Equal((int)UserAssetType.Equipment, reply.result.Single().item_type);
        Assert.Equal(0, player.Held(RequisitionForm, UserAssetType.SelectGachaTicket));
        AssertRefused(player, Code.LACK_MATERIAL, select);
    }
}

using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Packages bought from their own windows for Minerals, on the game's own catalogue and offers.</summary>
public class PackageSaleTests : ServerTest
{
    private const int SortiePackage = 1001,
        MonthlyRations = 1003,
        PilotsLadder = 1010,
        FirstRung = 1011,
        SecondRung = 1012,
        CareerPackage = 16001,
        ParadePackage = 5101;

    // The pilot's third costume, which the costume package holds besides its gold, and which is sold nowhere else.
    private const int ParadeBlues = 209003;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private static ShopNormalBuy Buy(int shop) => new() { character_type = Player.Pilot, shop_idx = shop };

    private Player RichPlayer()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 10_000);
        return player;
    }

    private List<Reward> Mail(Player player)
    {
        List<Reward> goods = [];
        Arrange(player, pilot => goods = pilot.Letters().ConvertAll(letter => letter.Goods));
        return goods;
    }

    private static int Bought(Player player, int package) =>
        player
            .Ask<HttpResponse.ShopPackagePurchased>(new ShopPackagePurchased())
            .result.Find(bought => bought.package_id == package)
            ?.count
        ?? 0;

    /// <summary>A package of the shop costs its price, is counted, and its contents come by mail, as often as wanted.</summary>
    [Fact]
    public void APackageOfTheShopIsPaidCountedAndMailed()
    {
        var player = RichPlayer();
        int mail = Mail(player).Count;
        Assert.Empty(player.Ask<HttpResponse.ShopNormalBuy>(Buy(SortiePackage)).result);
        Assert.Equal(10_000 - 300, player.Minerals);
        Assert.Equal(1, Bought(player, SortiePackage));
        Assert.Equal(
            [UserAssetType.Battery, UserAssetType.Material, UserAssetType.Material],
            Mail(player).Skip(mail).Select(goods => goods.Type)
        );
        player.Do(Buy(SortiePackage));
        Assert.Equal((10_000 - 600, 2), (player.Minerals, Bought(player, SortiePackage)));
    }

    /// <summary>
    /// A month is not sold while it runs, and its monthly item is the month itself: its rewards come day by day, not
    /// as a letter of their own.
    /// </summary>
    [Fact]
    public void AMonthIsSoldAgainOnlyOnceItHasRun()
    {
        var player = RichPlayer();
        int mail = Mail(player).Count;
        player.Do(Buy(MonthlyRations));
        var month = Assert.Single(player.Ask<HttpResponse.ShopPackageMonthly>(new ShopPackageMonthly()).result);
        Assert.Equal(MonthlyRations, month.shop_idx);
        Assert.DoesNotContain(Mail(player).Skip(mail), goods => goods.Type == UserAssetType.Package_Monthly);
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(MonthlyRations));

        Skip(TimeSpan.FromDays(31));
        player.Do(Buy(MonthlyRations));
        Assert.Equal(10_000 - 2 * 900, player.Minerals);
    }

    /// <summary>A step package is bought step by step, in its order and once each; never as a whole.</summary>
    [Fact]
    public void StepsAreBoughtInTheirTurn()
    {
        var player = RichPlayer();
        AssertRefused(player, Code.NONE_GOODSINFO, Buy(PilotsLadder));
        AssertRefused(player, Code.ERROR_GOODSID, Buy(SecondRung));
        player.Do(Buy(FirstRung));
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(FirstRung));
        player.Do(Buy(SecondRung));
        Assert.Equal(
            (1, 1, 10_000 - 100 - 300),
            (Bought(player, FirstRung), Bought(player, SecondRung), player.Minerals)
        );
    }

    /// <summary>A level package, bought once, opens its levels.</summary>
    [Fact]
    public void ALevelPackageOpensItsLevelsOnce()
    {
        var player = RichPlayer();
        int Open() =>
            new[] { 0, Player.Pilot }
                .SelectMany(holder =>
                    player.Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = holder }).result
                )
                .Count(mission => mission.id is >= CareerPackage and < CareerPackage + 100);
        int before = Open();
        player.Do(Buy(CareerPackage));
        Assert.True(Open() > before, "the levels of the package are under way");
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(CareerPackage));
    }

    /// <summary>
    /// A costume package is given at once, as the costume window books it, and not by mail: the costume is owned, not
    /// yet worn, and the gold is held. It is bought once, and never for a costume that is owned already.
    /// </summary>
    [Fact]
    public void ACostumePackageIsGivenAtOnceAndOnlyOnce()
    {
        var player = RichPlayer();
        Arrange(player, pilot => pilot.Get<Wardrobe>().Add(ParadeBlues));
        AssertRefused(player, Code.OVERLAP_PURCHASE, Buy(ParadePackage));
        Assert.Equal(10_000, player.Minerals);
        Arrange(player, pilot => pilot.Get<Wardrobe>().Owned.Clear());

        int mail = Mail(player).Count;
        int gold = player.Record.gold;
        var reply = player.Ask<HttpResponse.ShopNormalBuy>(Buy(ParadePackage));
        Assert.Equal(
            [((int)UserAssetType.Costume, ParadeBlues, 1), ((int)UserAssetType.Gold, 0, 100_000)],
            reply.result.Select(item => (item.item_type, item.item_id, item.amount))
        );
        Assert.Equal((10_000 - 900, gold + 100_000), (player.Minerals, player.Record.gold));
        Assert.Equal(1, Bought(player, ParadePackage));
        Assert.Equal(mail, Mail(player).Count);
        var owned = player.Ask<HttpResponse.CostumeList>(new CostumeList { character_type = Player.Pilot }).result;
        Assert.Equal([(ParadeBlues, 0)], owned.Select(costume => (costume.costume_id, costume.is_equip)));
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(ParadePackage));
    }

    /// <summary>
    /// The costume package holds each pilot's own costume, and each pilot buys it once, whichever bought it first: her
    /// count is her own, and neither another pilot's purchase nor a pilot the account lacks gets round it. A package
    /// for a lifetime is still the account's, whichever pilot asks.
    /// </summary>
    [Fact]
    public void EachPilotBuysTheCostumePackageOnceForHerOwnCostume()
    {
        const int Wren = (int)PCType.Rory;
        var player = RichPlayer();
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Rory)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        player.Do(
            new CharacterCreate
            {
                character_type = Wren,
                hair_idx = looks[CustomizingType.Hair].First(),
                face_idx = looks[CustomizingType.Face].First(),
            }
        );
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 10_000);
        ShopNormalBuy WrenBuys(int shop) => new() { character_type = Wren, shop_idx = shop };
        int Counted(int pilot) =>
            player
                .Ask<HttpResponse.ShopNormalPurchased>(new ShopNormalPurchased { character_type = pilot })
                .result.Find(bought => bought.shop_idx == ParadePackage)
                ?.count
            ?? 0;

        player.Do(Buy(ParadePackage));
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(ParadePackage));
        Assert.Equal((1, 0), (Counted(Player.Pilot), Counted(Wren)));

        var wrensOwn = Server.Realm.Tables.Find<ItemGroupRow>(row => row.Index == 9003)!.ItemOf(PCType.Rory);
        Assert.NotEqual(ParadeBlues, wrensOwn);
        var reply = player.Ask<HttpResponse.ShopNormalBuy>(WrenBuys(ParadePackage));
        Assert.Contains(reply.result, item => (item.item_type, item.item_id) == ((int)UserAssetType.Costume, wrensOwn));
        var owned = player.Ask<HttpResponse.CostumeList>(new CostumeList { character_type = Wren }).result;
        Assert.Equal([wrensOwn], owned.Select(costume => costume.costume_id));
        AssertRefused(player, Code.OVER_BUY_SHOP, WrenBuys(ParadePackage));
        AssertRefused(player, Code.OVER_BUY_SHOP, Buy(ParadePackage));
        AssertRefused(player, Code.NONE_CHARACTER, new ShopNormalBuy { character_type = 4, shop_idx = ParadePackage });
        Assert.Equal((1, 1, 10_000 - 2 * 900), (Counted(Player.Pilot), Counted(Wren), player.Minerals));

        player.Do(Buy(CareerPackage));
        AssertRefused(player, Code.OVER_BUY_SHOP, WrenBuys(CareerPackage));
    }

    [Fact]
    public void APackageThatIsShortOfMineralsIsRefused()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 299);
        AssertRefused(player, Code.LACK_CASH, Buy(SortiePackage));
    }
}

/*
 * Checks the two ways to get a costume, directly with CostumeBuy and through a shop offer with
 * ShopNormalBuy, and the putting on and taking off of one that is owned. Both ways must charge the
 * same minerals, put the costume in the wardrobe unworn, and refuse a second purchase. Wardrobe
 * reads the state back through CostumeList as pairs of costume and worn flag.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Buying and wearing costumes, on the game's own wardrobe and catalogue.</summary>
public class CostumeTests : ServerTest
{
    // Ghost's two costumes; the catalogue sells them as item groups 9001 and 9002.
    private const int DressWhites = 209001,
        NightRecon = 209002,
        DeckCrew = 309001;
    private const int DressWhitesOffer = 5001,
        NightReconOffer = 5002;

    /// <summary>
    /// The costume ids, offers and prices below exist only in the built content, so the server must
    /// load that instead of the base options' directory.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void ACostumeIsBoughtOnceForItsMineralsAndThenWornOrTakenOff()
    {
        var player = NewPlayerWithLooks();
        AssertRefused(player, Code.NONE_COSTUME, Buy(0));
        AssertRefused(player, Code.NONE_COSTUME, Buy(12345));
        // DeckCrew is a real costume, but of another character type, so it gets a code of its own
        // instead of NONE_COSTUME.
        AssertRefused(player, Code.COSTUME_NOT_CHARACTERTYPE, Buy(DeckCrew));
        // Wearing needs ownership: the costume exists, but has not been bought yet.
        AssertRefused(player, Code.NONE_GET_COSTUME, Wear(DressWhites, 1));
        AssertRefused(player, Code.NONE_COSTUME, Wear(0, 1));

        player.Do(Buy(DressWhites));
        Assert.Equal(1_400, player.Minerals);
        Assert.Equal([(DressWhites, 0)], Wardrobe(player));
        AssertRefused(player, Code.OVERLAP_PURCHASE, Buy(DressWhites));
        // The flag must be 0 or 1 and must change something. The costume is already off, so 0 is
        // refused as well as 2.
        AssertRefused(player, Code.ERROR_PARAMETER, Wear(DressWhites, 0));
        AssertRefused(player, Code.ERROR_PARAMETER, Wear(DressWhites, 2));

        player.Do(Wear(DressWhites, 1));
        Assert.Equal([(DressWhites, 1)], Wardrobe(player));
        // The same rule from the other side: it is already worn.
        AssertRefused(player, Code.ERROR_PARAMETER, Wear(DressWhites, 1));
        player.Do(Wear(DressWhites, 0));
        Assert.Equal([(DressWhites, 0)], Wardrobe(player));

        // Minerals are kept on the account, not on the pilot's record. 1,199 is too little for the
        // second costume.
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1_199);
        AssertRefused(player, Code.LACK_CASH, Buy(NightRecon));
    }

    [Fact]
    public void TheCatalogueSellsTheCostumeOfTheBuyersOwnType()
    {
        var player = NewPlayerWithLooks();
        var reply = player.Ask<HttpResponse.ShopNormalBuy>(Offer(DressWhitesOffer));
        // The offer names an item group, but the reply must give the costume itself, with an
        // amount of one.
        Assert.Equal([((int)UserAssetType.Costume, DressWhites, 1)], Items(reply));
        Assert.Equal(1_400, player.Minerals);
        Assert.Equal([(DressWhites, 0)], Wardrobe(player));

        // Ownership also bars the offer, so the catalogue cannot sell a costume twice.
        AssertRefused(player, Code.OVERLAP_PURCHASE, Offer(DressWhitesOffer));
        AssertRefused(player, Code.NONE_GOODSINFO, Offer(99_999));
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 1_199);
        AssertRefused(player, Code.LACK_CASH, Offer(NightReconOffer));

        // The wardrobe's first mission is open as soon as the costume is owned, and counts while it is worn.
        var doing = player.Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = Player.Pilot });
        // Dividing by 100 drops the mission's own number and leaves its group, 150 plus the
        // character type. For type 2 that would match ids 15200 to 15299.
        Assert.Contains(doing.result, mission => mission.id / 100 == 150 + Player.Pilot);
    }

    private static CostumeBuy Buy(int costume) => new() { character_type = Player.Pilot, costume_id = costume };

    private static CostumeEquip Wear(int costume, int wear) =>
        new()
        {
            character_type = Player.Pilot,
            costume_id = costume,
            is_equip = wear,
        };

    private static ShopNormalBuy Offer(int shop) => new() { character_type = Player.Pilot, shop_idx = shop };

    private static List<(int, int, int)> Items(HttpResponse.ShopNormalBuy reply) =>
        [.. reply.result.Select(item => (item.item_type, item.item_id, item.amount))];

    private static List<(int, int)> Wardrobe(Player player) =>
        [
            .. player
                .Ask<HttpResponse.CostumeList>(new CostumeList { character_type = Player.Pilot })
                .result.Select(costume => (costume.costume_id, costume.is_equip)),
        ];
}

using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The packages listed by group, and the levels of a level package, on the game's own catalogue.</summary>
public class PackageListTests : ServerTest
{
    private const int SortiePackage = 1001,
        WorkshopPackage = 1002,
        MonthlyRations = 1003,
        FieldPromotion = 1004,
        PilotsLadder = 1010,
        CareerPackage = 16001,
        FirstLevel = 16001;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private static MissionComplete Claim(int mission) => new() { character_type = Player.Pilot, mission_id = mission };

    [Theory]
    [InlineData(PackageType.One, FieldPromotion, PackageGroupType.Growth)]
    [InlineData(PackageType.Month, MonthlyRations, PackageGroupType.Month)]
    [InlineData(PackageType.Level, CareerPackage, PackageGroupType.Growth)]
    public void EachKindListsItsCataloguePackagesInItsGroup(PackageType type, int package, PackageGroupType group)
    {
        var player = NewPlayerWithLooks();
        var listed = player.Ask<HttpResponse.ShopPackageList>(new ShopPackageList { package_type = (int)type });
        var only = Assert.Single(listed.result);
        Assert.Equal((package, (int)group, 1), (only.package_id, only.package_group, only.buy_count));
    }

    /// <summary>A step package lists its steps in their order; neither it nor a step is a single package.</summary>
    [Fact]
    public void AStepPackageListsItsSteps()
    {
        var player = NewPlayerWithLooks();
        var steps = new ShopPackageList { package_type = (int)PackageType.Step };
        var ladder = Assert.Single(player.Ask<HttpResponse.ShopPackageList>(steps).result);
        Assert.Equal(
            (PilotsLadder, "Pilot's Ladder", (int)PackageGroupType.NotGroup),
            (ladder.package_id, ladder.package_name, ladder.package_group)
        );
        Assert.Equal(
            [(1011, 1), (1012, 2), (1013, 3)],
            ladder.detail_list.Select(step => (step.package_id, step.package_order))
        );
        var single = new ShopPackageList { package_type = (int)PackageType.One };
        Assert.Equal(
            [FieldPromotion],
            player.Ask<HttpResponse.ShopPackageList>(single).result.Select(package => package.package_id)
        );
    }

    /// <summary>The realm's offers: a package for each moment that has one, and the entries of a condition package.</summary>
    [Fact]
    public void TheRealmOffersPackagesForItsMomentsAndConditions()
    {
        var player = NewPlayerWithLooks();
        var views = player.Ask<HttpResponse.ShopPackageView>(new ShopPackageView()).result;
        Assert.Equal(
            [
                (PackageViewType.In_Shop_Package, PilotsLadder),
                (PackageViewType.In_Shop_Gold, MonthlyRations),
                (PackageViewType.In_Shop_Gold, SortiePackage),
                (PackageViewType.In_Shop_Mineral, CareerPackage),
                (PackageViewType.Lack_Energy, MonthlyRations),
                (PackageViewType.Lack_Gold, MonthlyRations),
                (PackageViewType.Lack_Mineral, FieldPromotion),
            ],
            views.Select(view => ((PackageViewType)view.view_type, view.package_idx))
        );

        var conditions = new ShopPackageList { package_type = (int)PackageType.Condition };
        var offer = Assert.Single(player.Ask<HttpResponse.ShopPackageList>(conditions).result);
        Assert.Equal((int)PackageGroupType.NotGroup, offer.package_group);
        Assert.Equal(
            [(SortiePackage, "Sortie Package", 13, 5), (WorkshopPackage, "Workshop Package", 11, 5)],
            offer.detail_list.Select(entry =>
                (entry.package_id, entry.package_name, entry.condition_type, entry.condition_count)
            )
        );
    }

    /// <summary>The packages of all kinds have places of their own, so that a group's tabs have one order.</summary>
    [Fact]
    public void NoTwoPackagesShareAPlace()
    {
        var player = NewPlayerWithLooks();
        var orders = new[] { PackageType.One, PackageType.Month, PackageType.Level }.SelectMany(type =>
            player
                .Ask<HttpResponse.ShopPackageList>(new ShopPackageList { package_type = (int)type })
                .result.Select(package => package.order)
        );
        Assert.Equal([1, 2, 3], orders.Order());
    }

    /// <summary>A month mails its daily rewards once for each day begun, however often it is asked about.</summary>
    [Fact]
    public void AMonthMailsItsRewardsOnceForEachDayBegun()
    {
        var player = NewPlayerWithLooks();
        int before = 0;
        Arrange(
            player,
            pilot =>
            {
                before = pilot.Account.Letters().Count;
                pilot
                    .Account.Get<Purchases>()
                    .Months.Add(
                        new()
                        {
                            shop_idx = MonthlyRations,
                            start_time = pilot.Now.ToWire(),
                            end_time = pilot.Now.AddDays(30).ToWire(),
                        }
                    );
            }
        );
        int Mailed()
        {
            player.Ask<HttpResponse.ShopPackageMonthly>(new ShopPackageMonthly());
            int letters = 0;
            Arrange(player, pilot => letters = pilot.Account.Letters().Count);
            return letters - before;
        }

        // Its minerals and its energy, for the first day, then for the third day begun.
        Assert.Equal((2, 2), (Mailed(), Mailed()));
        Skip(TimeSpan.FromDays(2.5));
        Assert.Equal(6, Mailed());

        // Long after its end, the days left come at once and no more; the first week's mail has expired by then.
        Skip(TimeSpan.FromDays(40));
        before = 0;
        Assert.Equal((27 * 2, 27 * 2), (Mailed(), Mailed()));
    }

    /// <summary>A level reached pays nothing without the package; with it, it pays once, booked in one go.</summary>
    [Fact]
    public void ALevelOfALevelPackagePaysOnceAndOnlyToItsOwner()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Record.Level = 20);
        AssertRefused(player, Code.NOT_PROGRESS_MISSION, Claim(FirstLevel));

        Arrange(
            player,
            pilot => pilot.Account.Get<Purchases>().Packages.Add(new() { package_id = CareerPackage, count = 1 })
        );
        int minerals = 0;
        Arrange(player, pilot => minerals = pilot.Account.Record.Currencies[UserAssetType.Mineral]);
        var paid = player.Ask<HttpResponse.MissionComplete>(Claim(FirstLevel)).result.Single();
        Assert.Equal(((int)UserAssetType.Mineral, 300), (paid.item_type, paid.amount));
        Arrange(player, pilot => Assert.Equal(minerals + 300, pilot.Account.Record.Currencies[UserAssetType.Mineral]));
        AssertRefused(player, Code.ALREADY_COMPLETE_MISSION, Claim(FirstLevel));
        AssertRefused(player, Code.LACK_CONDITION_MISSION, Claim(FirstLevel + 2));
    }
}

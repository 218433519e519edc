/*
 * Checks fleet rules against small tables whose results can be worked out by hand. The constructor
 * fills the tables before each test case, Hull makes their ship rows, and Ship puts an owned ship
 * into ms_ShipListDetail, which the storing and booking methods read and change. The sorting, team
 * and experience bar tests pass their input straight to the window logic. The others prepare the
 * shared lists first, call the method, and then read the lists, the gold or the ship record again.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The fleet's rules, with values worked out by hand: sort orders, crew teams and a gathering's return.</summary>
public sealed class ShipRuleTests : StateStage
{
    // Gear scores weigh attack 2: the strong hull scores 400, the others 200.
    private const int WeakE = 1,
        WeakD = 2,
        StrongE = 3;

    /// <summary>
    /// xUnit makes a new instance for each case, so these rows replace whatever an earlier test
    /// left in the shared table instances. A test that needs passives or missions sets them itself.
    /// </summary>
    public ShipRuleTests()
    {
        zelTableCommon.Instance.m_GearScore = [new() { m_Type = OptionType.Attack, m_Value = 2 }];
        zelTableShip.Instance.m_Ship =
        [
            Hull(WeakE, ShipGrade.E, 100),
            Hull(WeakD, ShipGrade.D, 100),
            Hull(StrongE, ShipGrade.E, 200),
        ];
        // Grade E with type Attack is the one pair that has terms here. The grade D hull finds
        // none, which the break-down test relies on.
        zelTableShipOffer.Instance.m_ShipOffer =
        [
            new()
            {
                m_Grade = ShipGrade.E,
                m_Type = ShipType.Attack,
                m_Gather_slot = 2,
                m_Gather_exp = 15,
                m_Sell_price = 5,
                m_Evolution_pirce_value = 20,
            },
        ];
        // A grade E ship needs 20 experience for level 2 and 40 for level 3.
        zelTableShipExp.Instance.m_ShipExp =
        [
            new() { m_Level = 1 },
            new() { m_Level = 2, m_Need_exp_1 = 20 },
            new() { m_Level = 3, m_Need_exp_1 = 40 },
        ];
    }

    private static zelTableShip.Ship Hull(int id, ShipGrade grade, int attack) =>
        new()
        {
            m_Id = id,
            m_Grade = grade,
            m_Type = ShipType.Attack,
            m_Att = attack,
        };

    /// <summary>
    /// Returns the same record it adds, so a test can read later changes through its own variable.
    /// It leaves ms_ShipListIndex alone; a test that needs the index fills it.
    /// </summary>
    private static HttpResponse.ShipListDetail.Result Ship(string index, int id, ShipState state, int level = 1)
    {
        var ship = new HttpResponse.ShipListDetail.Result
        {
            m_Index = index,
            ship_id = id,
            level = level,
            ship_state = (int)state,
            action_time = FormatServerTime(GetServerNowTime()),
            skill = [],
        };
        ms_ShipListDetail.Add(ship);
        return ship;
    }

    /// <summary>
    /// The empty row needs 0 experience, so dividing 50 by it would give no finite share; the bar
    /// has to read 1 instead.
    /// </summary>
    [Fact]
    public void AResultBarWhoseLevelNeedsNothingReadsFull() =>
        Assert.Equal(1f, zelGUILogic_ShipResultPopup.ExpShare(new zelTableShipExp(), ShipGrade.E, 50));

    [Fact]
    public void TheShipyardListsFreeShipsFirstThenTheStrongerTheBetterGradeAndTheHigherLevel()
    {
        // A position record is what makes a ship count as placed: "placed" is on stand-by like the
        // free ships and differs from "strong" only by this.
        HttpResponse.ShipListPosition.Result gathering = new() { position_type = 0, position_slot = 1 };
        List<zelGUILogic_ShipManagement.ShipSetupData> list =
        [
            Entry(Ship("out", StrongE, ShipState.Gathering)),
            Entry(Ship("placed", StrongE, ShipState.StandBy), gathering),
            Entry(Ship("refit", StrongE, ShipState.Rearrange)),
            Entry(Ship("weak", WeakE, ShipState.StandBy)),
            Entry(Ship("weak2", WeakE, ShipState.StandBy, level: 2)),
            Entry(Ship("graded", WeakD, ShipState.StandBy)),
            Entry(Ship("strong", StrongE, ShipState.StandBy)),
        ];

        // The input is the exact reverse of the expected order, so a sort that skips one of the
        // rules fails. "strong" leads with 400; the other free ships tie at 200, where grade D
        // goes before E and then level 2 before level 1. "refit", "placed" and "out" also score
        // 400 yet stay behind, because the group is compared before the score.
        zelGUILogic_ShipManagement.SortShipData(list);

        Assert.Equal(
            ["strong", "graded", "weak2", "weak", "refit", "placed", "out"],
            list.Select(entry => entry.m_Index)
        );
    }

    private static zelGUILogic_ShipManagement.ShipSetupData Entry(
        HttpResponse.ShipListDetail.Result aShip,
        HttpResponse.ShipListPosition.Result? aPlace = null
    ) =>
        new()
        {
            m_Index = aShip.m_Index,
            m_ShipListDetail = aShip,
            m_ShipListPosition = aPlace,
        };

    [Fact]
    public void TheSetupPopupOrdersWithinAGroupByGearScoreThenGradeThenLevel()
    {
        List<zelGUILogic_ShipSetupPopup.ShipSetupData> list =
        [
            new()
            {
                // "weak" and "here" share hull and level, so only the smaller m_SortID can bring
                // "here" to the front, even ahead of the ship that scores 400.
                m_Index = "weak",
                m_ShipListDetail = Ship("weak", WeakE, ShipState.StandBy),
                m_SortID = 2,
            },
            new()
            {
                m_Index = "here",
                m_ShipListDetail = Ship("here", WeakE, ShipState.StandBy),
                m_SortID = 1,
            },
            new()
            {
                m_Index = "graded",
                m_ShipListDetail = Ship("graded", WeakD, ShipState.StandBy),
                m_SortID = 2,
            },
            new()
            {
                m_Index = "strong",
                m_ShipListDetail = Ship("strong", StrongE, ShipState.StandBy),
                m_SortID = 2,
            },
            new()
            {
                m_Index = "lv3",
                m_ShipListDetail = Ship("lv3", WeakE, ShipState.StandBy, 3),
                m_SortID = 2,
            },
        ];

        // List.Sort does not keep the order of equal entries, so the expected order is certain
        // only because every two entries differ in group, score, grade or level.
        list.Sort(zelGUILogic_ShipSetupPopup.CompareShips);

        Assert.Equal(["here", "strong", "graded", "lv3", "weak"], list.Select(entry => entry.m_Index));
    }

    /// <summary>
    /// The first case tells order from size: attack asks for 2 and support for 1, yet the answer is
    /// Buffer with 1.
    /// </summary>
    [Theory]
    // The first role the ability asks any of, support before defence before attack, and how many of it.
    [InlineData(2, 0, 1, JobType.Buffer, 1)]
    [InlineData(1, 2, 0, JobType.Defender, 2)]
    [InlineData(3, 0, 0, JobType.Attacker, 3)]
    [InlineData(0, 0, 0, JobType.None, 0)]
    public void ACrewMakesTheShipsTeamWithTheRoleItsAbilityNeedsMost(
        int attack,
        int defence,
        int support,
        JobType job,
        int count
    )
    {
        zelTableShipPassive.Instance.m_ShipPassive =
        [
            new()
            {
                m_Id = 301,
                m_Need_drone_att = attack,
                m_Need_drone_def = defence,
                m_Need_drone_sport = support,
            },
        ];
        var hull = Hull(WeakE, ShipGrade.E, 100);
        hull.m_Att_ability = 301;
        Assert.Equal((job, count), zelGUILogic_ShipMain.TeamOf(hull));
        // No passive row has the id 302, and a missing row must give the same empty team as a row
        // that asks for nobody.
        hull.m_Att_ability = 302;
        Assert.Equal((JobType.None, 0), zelGUILogic_ShipMain.TeamOf(hull));
    }

    [Fact]
    public void AReturnPaysOnlyTheLoadsRaidersLeftAndCountsEveryLoadForExperience()
    {
        // The ship starts at level 1 with no experience, and its grade E offer gives 15 for a
        // load.
        var ship = Ship("home", WeakE, ShipState.Gathering);
        ms_CharacterList[0].gold = 100;
        var reply = new HttpResponse.ShipGatheringReturn
        {
            result =
            [
                new()
                {
                    item_type = (int)UserAssetType.Gold,
                    item_amount = 300,
                    item_state = 1,
                },
                new()
                {
                    item_type = (int)UserAssetType.Gold,
                    item_amount = 500,
                    item_state = 2,
                },
            ],
        };

        // Starts with no rewards, so that the single line expected below can only come from this
        // return.
        SetRewards([]);
        StoreShipGatheringReturn("home", ShipPositionType.Gather, 1, reply);

        // Two loads of 15 are 30: 20 take the ship to level 2 and 10 remain.
        Assert.Equal(400, ms_CharacterList[0].gold);
        // Only the load with item_state 1 is paid: 100 + 300 makes 400 gold. The 500 with
        // item_state 2 reaches neither the gold nor the reward lines, though it still earns
        // experience.
        Assert.Equal([300], ms_RewardDataList.Select(line => line.amount));
        // The remaining 10 is below the 40 that level 3 needs, so the climb stops at level 2. The
        // return also ends the gathering state.
        Assert.Equal((2, 10, (int)ShipState.StandBy), (ship.level, ship.exp, ship.ship_state));
    }

    // Every return counts once for the gathering missions, however many loads it brought.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryReturnCountsOnceForTheGatheringMissions(int aLoads)
    {
        Ship("home", WeakE, ShipState.Gathering);
        // The mission in progress and its table row are joined by the id 26011; the row's type
        // makes a gathering return count, and the progress starts at 0.
        ms_MissionListDoing.Add(new() { id = 26011 });
        zelTableMission.Instance.m_Mission.Add(
            new()
            {
                m_Id = 26011,
                m_Mission_type = MissionType.Ship_Obtain_ItemByGather,
                m_Mission_value = 10,
            }
        );
        // The loads are blank records, so the two cases differ only in how many there are.
        var reply = new HttpResponse.ShipGatheringReturn
        {
            result = [.. Enumerable.Range(0, aLoads).Select(_ => new HttpResponse.ShipGatheringReturn.Result())],
        };

        SetRewards([]);
        StoreShipGatheringReturn("home", ShipPositionType.Gather, 1, reply);

        Assert.Equal(1, ms_MissionListDoing[0].value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABreakDownPaysTheOffersPiecesAndAShipWithoutRowsPaysNothing(bool logOn)
    {
        ms_WriteLog = logOn;
        Ship("sold", WeakE, ShipState.StandBy);
        // The two failing ships stop at different lookups: id 99 has no ship row at all, while the
        // grade D hull has a ship row but no offer for its grade.
        Ship("unknown", 99, ShipState.StandBy);
        Ship("unoffered", WeakD, ShipState.StandBy);
        ms_ShipListIndex = new() { result = ["sold", "unknown", "unoffered"] };

        // The 5 is m_Sell_price of the grade E offer.
        Assert.Equal(5, BookShipDestroyPieces("sold"));
        // RemoveAll gives the number of lines it took out, so each check below also proves that
        // the error was written exactly once.
        Assert.Equal(0, BookShipDestroyPieces("unknown"));
        // A missing row is an error line, whether the developers' log is on or not.
        Assert.Equal(1, Errors.RemoveAll(line => line == "TableShipData is null!!!!  ShipID : 99"));
        Assert.Equal(0, BookShipDestroyPieces("unoffered"));
        Assert.Equal(1, Errors.RemoveAll(line => line == "TableShipOfferData is null!!!!  Grade : D"));
        // The pieces for "sold" are already booked here, so they go straight to the balance and
        // make no reward line.
        Assert.Empty(ms_RewardDataList);
        // Booking pieces does not remove a ship. "sold" gets no BookShipDestroyed call and
        // therefore stays in the index, while the other two leave it even though they paid
        // nothing.
        BookShipDestroyed("unknown");
        BookShipDestroyed("unoffered");

        Assert.Equal(5, ms_ShipListIndex.ship_piece);
        Assert.Equal(["sold"], ms_ShipListIndex.result);
    }

    [Fact]
    public void AShipPurchaseAddsEveryShipItBroughtAndNoShipForAnotherKindOfLine()
    {
        ms_ShipListDetail = [];
        ms_ShipListIndex = new() { result = [], ship_piece = 30 };
        var offer = new zelTableShopPaid.ShopPaid
        {
            m_Shop_id = 7,
            m_Price_type = UserAssetType.ShipPiece,
            m_Price_kor = 10,
        };
        var reply = new HttpResponse.ShopNormalBuy
        {
            result =
            [
                new()
                {
                    // Only this line's type makes a ship; its item_idx becomes the index of the
                    // new record.
                    item_type = (int)UserAssetType.Ship,
                    item_id = WeakE,
                    item_idx = "bought",
                    amount = 1,
                    skill_list = [new() { slot = 1, skill_id = 301 }, new() { slot = 2, skill_id = 302 }],
                },
                new()
                {
                    item_type = (int)UserAssetType.ShipPiece,
                    item_idx = "pieces",
                    amount = 3,
                },
            ],
        };

        BookShipPurchase(offer, reply);

        Assert.Equal(["bought"], ms_ShipListIndex.result);
        var ship = Assert.Single(ms_ShipListDetail);
        // The reply's skill_id is stored as id, with the slot kept beside it.
        Assert.Equal([(1, 301), (2, 302)], ship.skill.Select(skill => (skill.slot, skill.id)));
        // The reply names no level, experience or lock, so a bought ship starts at level 1, with 0
        // experience and unlocked.
        Assert.Equal((1, 0, 0), (ship.level, ship.exp, ship.locked));
        // Both lines are shown as rewards, although one of them brought a ship.
        Assert.Equal(2, ms_RewardDataList.Count);
    }

    [Fact]
    public void RankUpsPayThePriceOfTheGradeBeforeAndARandomOneKeepsTheShipsPlaceInTheList()
    {
        var ship = Ship("main", WeakE, ShipState.StandBy, level: 10);
        ship.skill = [new() { slot = 1, id = 101 }];
        Ship("material", WeakE, ShipState.StandBy, level: 10);
        // Grade E asks 20 pieces, so 25 leaves 5. Grade D has no offer row, so the price has to be
        // taken from the grade held before the rank-up.
        ms_ShipListIndex = new() { result = ["first", "main", "material"], ship_piece = 25 };
        ms_ShipListPosition = [];

        var before = StoreShipEvolutionSpecific(
            "main",
            new()
            {
                result = new() { ship_id = WeakD, skill = [new() { slot = 1, skill_id = 201 }] },
            }
        );
        // The returned record must be separate from the live one: it still shows the old hull at
        // level 10 after the ship itself was changed in place.
        Assert.Equal((WeakE, 10), (before!.ship_id, before.level));
        Assert.Equal((WeakD, 1, 0, 5), (ship.ship_id, ship.level, ship.exp, ms_ShipListIndex.ship_piece));
        // The new skill is added behind the old one, even though both name slot 1.
        Assert.Equal([101, 201], ship.skill.Select(skill => skill.id));

        StoreShipEvolutionRandom(
            "main",
            "material",
            new()
            {
                result = new() { ship_idx = "made", ship_id = StrongE },
            }
        );
        // "made" stands where "main" stood, and "material" is gone from the index and from the
        // details. The ship variable still refers to the live record, which now carries the new
        // index and hull.
        Assert.Equal(["first", "made"], ms_ShipListIndex.result);
        Assert.Equal(("made", StrongE, 1), (ship.m_Index, ship.ship_id, ship.level));
        Assert.Null(GetShipListDetailByIndex("material"));
    }
}

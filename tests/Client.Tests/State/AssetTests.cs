/*
 * Checks how the client books what a player owns in the static state of zelGlobalData: currencies,
 * tickets, inventory rows, drones, equipment and the rewards that bring them. Both classes build
 * on StateStage and call Stock in their constructor, which xUnit runs anew for every test. A test
 * then replaces the lists it cares about, adds or spends through the booking methods, and reads
 * the lists back. Log output is checked as well, errors through Errors and ExpectError and
 * developer lines through Notes, and some tests answer server requests with Answer and let them
 * play out with Run.
 */
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class AssetTests : StateStage
{
    /// <summary>
    /// An id that neither the drone table nor the equipment table holds, so looking it up fails and
    /// logs an error.
    /// </summary>
    private const int Unlisted = 50999;
    /// <summary>
    /// A pilot without a row in the character list, so gold spent in this pilot's name must change
    /// nobody's balance.
    /// </summary>
    private const int UnheldPilot = (int)PCType.Samurai;

    public AssetTests() => Stock();

    [Fact]
    public void EachCurrencyIsBookedInItsOwnPlace()
    {
        ms_Userinfo.clan_idx = 1;
        ms_ShipListIndex = new();
        // The three rows serve energy, drone tickets and single tickets in that order, which is
        // how their amounts are read back below.
        ms_TicketList = [new() { type = 1 }, new() { type = 3 }, new() { type = 4 }];
        UserAssetType[] currencies =
        [
            UserAssetType.Mineral,
            UserAssetType.Gold,
            UserAssetType.Battery,
            UserAssetType.Drone_PvpTicket,
            UserAssetType.Single_PvpTicket,
            UserAssetType.SocialPoint,
            UserAssetType.Drone_PvpPoint,
            UserAssetType.Single_PvpPoint,
            UserAssetType.Clan_DonatePoint,
            UserAssetType.ShipPiece,
        ];

        // Each currency gets 100 plus its place and loses 30, which leaves 70 to 79. The amounts
        // differ so that a currency booked in another's place shows up: SocialPoint, at place 5,
        // must end at 75. This list and the balances below must therefore keep the same order.
        foreach (var (place, currency) in currencies.Index())
        {
            AddUserAsset(currency, 0, 100 + place, false);
            SpendUserAsset(currency, 0, 30, false);
        }
        // Gold belongs to a pilot, named by the second argument; with 0 it was booked to the first
        // one. The other pilot drops to -5, as spending does not stop at zero.
        SpendUserAsset(UserAssetType.Gold, OtherPilot, 5, false);
        SpendUserAsset(UserAssetType.Gold, UnheldPilot, 5, false);

        int[] balances =
        [
            ms_Userinfo.cash,
            ms_CharacterList[0].gold,
            .. ms_TicketList.Select(tickets => tickets.amount),
            ms_Userinfo.sns_point,
            ms_Userinfo.pvp_point,
            ms_Userinfo.vs1_point,
            ms_Userinfo.clan_point,
            ms_ShipListIndex.ship_piece,
        ];
        Assert.Equal(Enumerable.Range(70, 10), balances);
        Assert.Equal(-5, ms_CharacterList[1].gold);
    }

    [Fact]
    public void LottoTicketsBoughtAsRewardLinesAreCounted()
    {
        // One held, three bought and two spent leave 2. The purchase arrives as a reward line with
        // its kind as a number, so both ways into the ledger must know this kind.
        ms_LottoTicket = 1;

        BookRewards([new() { item_type = (int)UserAssetType.LottoTicket, amount = 3 }]);
        SpendUserAsset(UserAssetType.LottoTicket, 0, 2, false);

        Assert.Equal(2, ms_LottoTicket);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The same spending runs twice, once with the developer log off and once with it on, and the
    /// error may appear in the second run alone.
    /// </summary>
    [Fact]
    public void ResearchPointsOfAGroupNotHeldAreAnErrorOnlyInTheDeveloperLog()
    {
        SpendUserAsset(UserAssetType.ResearchPoint, 1, 5, false);
        Assert.Empty(Errors);

        zelGlobalData.ms_WriteLog = true;
        try
        {
            SpendUserAsset(UserAssetType.ResearchPoint, 1, 5, false);
        }
        finally
        {
            // The flag is static and would outlast this test, so it is reset even when the call
            // throws.
            zelGlobalData.ms_WriteLog = false;
        }
        ExpectError($"연구소 포인트가 없음. Group : {(LabGroupType)1}");
    }

    /// <summary>
    /// Both item kinds use the id 1001, so a row keyed by id alone would mix them up. The material
    /// adds up in one row, 5 + 5 - 3 = 7, and the ticket's row is gone once it reaches 0.
    /// </summary>
    [Fact]
    public void InventoryRowsAreKeyedByTypeAndIdAndVanishWhenSpent()
    {
        AddUserAsset(UserAssetType.Material, 1001, 5, false);
        AddUserAsset(UserAssetType.Material, 1001, 5, false);
        AddUserAsset(UserAssetType.GachaTicket, 1001, 5, false);
        SpendUserAsset(UserAssetType.Material, 1001, 3, false);
        SpendUserAsset(UserAssetType.GachaTicket, 1001, 5, false);

        Assert.Equal([(UserAssetType.Material, 7)], ms_InventoryList.Select(row => (row.m_UserAssetType, row.amount)));
    }

    [Fact]
    public void TicketsAskedForAfterTheGameWasAwayTakeEveryClockAnew()
    {
        // Three hours in the past is far from any expected value, so a clock that the reply fails
        // to set cannot pass unnoticed.
        var before = Time.Now.AddHours(-3);
        (ms_BatteryNextChargeTime, ms_PvpDroneNextChargeTime, ms_PvpRealVSNextChargeTime) = (before, before, before);

        OnResponseEvent_TicketList(
            new()
            {
                result =
                [
                    new()
                    {
                        type = (int)TicketType.Battery,
                        amount = 3,
                        charge_time = 60,
                    },
                    new()
                    {
                        type = (int)TicketType.Pvp,
                        amount = 4,
                        charge_time = 120,
                    },
                    new()
                    {
                        type = (int)TicketType.PvpVS,
                        amount = 5,
                        charge_time = 180,
                    },
                ],
            }
        );

        // The new times are counted from now and not from the old clocks. The comparison is exact,
        // so it relies on Time.Now standing still while the test runs.
        Assert.Equal(
            (Time.Now.AddSeconds(60), Time.Now.AddSeconds(120), Time.Now.AddSeconds(180)),
            (ms_BatteryNextChargeTime, ms_PvpDroneNextChargeTime, ms_PvpRealVSNextChargeTime)
        );
    }

    /// <summary>
    /// Going from 10 to 9 leaves the full stock and starts an hour's wait. Going from 9 to 8 does
    /// not, as a recharge is then already due and must not be pushed back.
    /// </summary>
    [Theory]
    [InlineData(10, 3600)]
    [InlineData(9, 0)]
    public void OnlyAFullStockOfTicketsStartsTheRecharge(int held, int seconds)
    {
        ms_TicketList = [new() { type = (int)TicketType.Pvp, amount = held }];

        SpendUserAsset(UserAssetType.Drone_PvpTicket, 0, 1, false);

        Assert.Equal(Time.Now.AddSeconds(seconds), ms_PvpDroneNextChargeTime);
    }

    /// <summary>
    /// The refill starts when the stock was at or above the cap of 60 and ends below it: 60 - 6 =
    /// 54 and 70 - 12 = 58 do so. 70 - 6 = 64 and 70 - 10 = 60 do not fall below, and 59 was below
    /// already, so its clock keeps running.
    /// </summary>
    [Theory]
    [InlineData(60, 6, 600)]
    [InlineData(70, 12, 600)]
    [InlineData(70, 6, 0)]
    [InlineData(70, 10, 0)]
    [InlineData(59, 6, 0)]
    public void OnlyEnergyTakenBelowItsCapStartsItsRefill(int held, int spent, int seconds)
    {
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = held }];
        m_MaxBattery = 60;
        // Starting the clock at the present makes 0 seconds mean that the spending left it alone.
        ms_BatteryNextChargeTime = Time.Now;

        SpendUserAsset(UserAssetType.Battery, 0, spent, false);

        Assert.Equal(Time.Now.AddSeconds(seconds), ms_BatteryNextChargeTime);
        Assert.Equal(held - spent, ms_TicketList[0].amount);
    }

    [Fact]
    public void ANewDroneOpensSkillsByGradeAndASecondBecomesPieces()
    {
        // The grade decides how many skills open, and the return value is the number of pieces
        // that a second copy turns into.
        zelTableDroneOffer.Instance.m_DroneOffer = [new() { m_Grade = DroneGrade.B, m_Return_piece = 30 }];
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = Drone, m_Ghost_item = Drone }];
        SetServerTime(FormatServerTime(Time.Now.AddHours(-3)));

        AddUserAsset(UserAssetType.Drone, Drone, 1, true);
        AddUserAsset(UserAssetType.Drone, Drone, 1, true);

        // Grade B opens four of the six skills at level 1. There is a single row even after two
        // grants, since the second one became 30 pieces.
        Assert.Equal([1, 1, 1, 1, 0, 0], DroneGrowth.Of(Assert.Single(ms_DroneList)).SkillLevels);
        var ashore = GetShipPropertyDroneInfoByDroneID(Drone)!;
        Assert.Equal((-1, (int)ShipState.StandBy), (ashore.position_slot, ashore.drone_state));
        // A new drone's time is the moment of the grant: it may lie up to a second back but not
        // ahead.
        Assert.InRange((ashore.m_ActionTime - Time.Now).TotalSeconds, -1, 0);
        Assert.Equal(30, GetDronePieceInfo(Drone)?.amount);
    }

    /// <summary>
    /// Four bookings run with the log on: a new drone, the same one again, five of its pieces
    /// spent, and a drone that the tables lack. The pieces end at 30 - 5 = 25.
    /// </summary>
    [Fact]
    public void TheDeveloperLogTellsANewDroneFromOneAlreadyOwned()
    {
        zelTableDroneOffer.Instance.m_DroneOffer = [new() { m_Grade = DroneGrade.B, m_Return_piece = 30 }];
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = Drone, m_Ghost_item = Drone }];
        zelGlobalData.ms_WriteLog = true;
        try
        {
            AddUserAsset(UserAssetType.Drone, Drone, 1, true);
            AddUserAsset(UserAssetType.Drone, Drone, 1, true);
            SpendUserAsset(UserAssetType.DronePiece, Drone, 5, true);
            AddUserAsset(UserAssetType.Drone, Unlisted, 1, false);
        }
        finally
        {
            // Notes keeps its lines after the log is switched off, so the checks can wait until
            // the flag is safely reset.
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Contains($"드론 미보유!!! : {Drone}, 갯수 : 1", Notes);
        Assert.Contains($"드론 보유!!! : {Drone}", Notes);
        // The pieces that the second drone became, and those spent, name the drone they belong to.
        Assert.Equal(4, Notes.Count(line => line == $"DroneID : {Drone}"));
        // A drone the tables lack is not booked, but its grant is still told.
        Assert.Contains($"드론 미보유!!! : {Unlisted}, 갯수 : 1", Notes);
        Assert.Equal(25, GetDronePieceInfo(Drone)?.amount);
        ExpectError($"DroneTable is Null! : {Unlisted}");
    }

    /// <summary>
    /// The server has granted the item, so its row, sockets and awakening are kept even though id
    /// 999 has no table row. What depends on that row is left out: the offer as better gear, the
    /// mark as new and the entry in ms_SendTarnEquipInfo.
    /// </summary>
    [Fact]
    public void AGrantedItemTheTablesLackIsBookedWithoutMarkOrCount()
    {
        AddEquipment("x", 999, [], [], new());

        Assert.Equal("x", Assert.Single(ms_EquipmentList).equipment_idx);
        Assert.Single(ms_EquipmentListSockets);
        Assert.Single(ms_EquipmentListAwaken);
        Assert.Empty(m_ObtainBestEquipList);
        Assert.False(Equip_IsNewAsset("x"));
        Assert.Empty(ms_SendTarnEquipInfo);
        // The missing row is reported as the item is scored.
        ExpectError("Equipdata is None: 999");
    }

    [Fact]
    public void AGrantedItemIsScoredWithItsAwakeningAndMarkedUntilRemoved()
    {
        AddEquipment(
            "a",
            Rifle,
            [],
            [],
            new()
            {
                equipment_idx = "a",
                awaken_type = 1,
                awaken_level = 1,
            }
        );

        // The score comes to 260 + 125 = 385 with the awakening passed in above.
        Assert.Equal(2 * 130 + 500 / 4, Assert.Single(m_ObtainBestEquipList).m_GearScore);
        Assert.True(Equip_IsNewAsset("a"));

        // Adding the item made no such row, so one is put in by hand to show that removal clears
        // this list too.
        ms_EquipmentBeyondList.Add(new() { equip_idx = "a" });
        RemoveEquipmentList(["a"]);

        Assert.Empty(ms_EquipmentList);
        Assert.Empty(ms_EquipmentListAwaken);
        Assert.Empty(ms_EquipmentBeyondList);
        Assert.Empty(m_ObtainBestEquipList);
        Assert.False(Equip_IsNewAsset());
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    /// <summary>
    /// The worn weapon scores 100. A noted 120 is offered, while an equal 100 or a lower 90 is not,
    /// so a tie changes nothing.
    /// </summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(100, false)]
    [InlineData(90, false)]
    public void AnItemIsOfferedAsBetterOnlyWhileItBeatsWhatItsPlaceWears(int noted, bool offered)
    {
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = "worn",
                equip_id = Rifle,
                m_GearScoreAll = 100,
            },
            new()
            {
                equipment_idx = "new",
                equip_id = Rifle,
                m_GearScoreAll = noted,
            },
        ];
        ms_EquipmentListSlots_Episode = [new() { slot_id = (int)EquipKindType.Weapon, equip_idx = "worn" }];
        m_ObtainBestEquipList =
        [
            new()
            {
                m_EquipIdx = "new",
                m_EquipID = Rifle,
                m_EquipSlot = (int)EquipKindType.Weapon,
                m_GearScore = noted,
            },
        ];

        Assert.Equal(offered, ShowObtainBestEquip());
        // Asking also tidies the list: an entry that no longer beats the worn item is taken out,
        // so its count follows the answer.
        Assert.Equal(offered, m_ObtainBestEquipList.Count == 1);
    }

    /// <summary>
    /// Slot 14 wears 100 and slot 15 wears 50. The best spare ring, 120, goes to the weaker side,
    /// and the next, 110, still beats the 100. The 60 would beat the 50 but comes too late. Indexes
    /// equal scores here, and the eight leading empty entries are places without a better item.
    /// </summary>
    [Fact]
    public void RingsReplaceTheWeakerSideFirst()
    {
        ms_EquipmentList =
        [
            .. new[] { 100, 50, 60, 110, 120 }.Select(score => new HttpResponse.EquipmentListEquipments.Result
            {
                equipment_idx = $"{score}",
                equip_id = Ring,
                m_GearScoreAll = score,
            }),
        ];
        ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 14, equip_idx = "100" },
            new() { slot_id = 15, equip_idx = "50" },
        ];

        Assert.Equal(",,,,,,,,110,120", string.Join(",", GetHightEquipByCurrentEquip(EquipmentPlayType.Episode)));
    }

    [Fact]
    public void RareItemsAreLockedInTurnAndTheScreenIsFreed()
    {
        // The reply has to be in place before the stage runs, because adding a rare item sets off
        // a lock request by itself.
        Answer("/equipment/lock");

        foreach (var idx in new[] { "a", "b", "c" })
            AddEquipment(idx, RareRifle, [], [], new());
        Run(1);

        // The requests go out in the order in which the items were added, and the screen must be
        // free again after the last one.
        Assert.Equal(["a", "b", "c"], Posted("equip_idx"));
        Assert.All(ms_EquipmentList, item => Assert.Equal(1, item.locked));
        Assert.False(IsLocked);
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    [Theory]
    [InlineData(42, "42")]
    [InlineData(325, "325")]
    [InlineData(1, "FAIL")]
    public void ARefusedLockStopsTheAutomaticLockButFreesTheScreen(int code, string logged)
    {
        Answer("/equipment/lock", code);
        // The counter is static and may not start at 0, so the test compares the difference.
        int lifted = zelMainSystem.LocksLifted;

        foreach (var idx in new[] { "a", "b" })
            AddEquipment(idx, RareRifle, [], [], new());
        Run(1);
        // An item that arrives after the refusal must not start the automatic lock again. It joins
        // the two that still wait, which makes three entries while a remains the sole request.
        AddEquipment("c", RareRifle, [], [], new());
        Run(1);

        Assert.Equal(["a"], Posted("equip_idx"));
        Assert.All(ms_EquipmentList, item => Assert.Equal(0, item.locked));
        Assert.Equal(3, ms_SendTarnEquipInfo.Count);
        Assert.False(IsLocked);
        // Once, after the refusal's own popup or by the general error popup, which lifts it itself.
        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        ExpectError($"EquipmentLock recv Error: {logged}");
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    [Fact]
    public void MonstersNeverTakeMoreCoinsThanTheStageHolds()
    {
        ms_IngameStartDrop = [new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1000 }];

        // Fifty draws come from one pile of 1000. No share exceeds 250, and once the pile is used
        // up the remaining draws give 0, so the sum is exactly 1000. The array is filled before
        // the boss is asked, who then finds nothing left.
        int[] shares = [.. Enumerable.Range(0, 50).Select(_ => GetDropNormalCoin(1000, 10))];

        Assert.All(shares, share => Assert.InRange(share, 0, 250));
        Assert.Equal((1000, 0), (shares.Sum(), GetDropBossCoin()));
    }

    [Theory]
    [InlineData(Drop_Res_Type.Coin, 0, false)]
    [InlineData(Drop_Res_Type.ItemN, 2 + 32, true)]
    [InlineData(Drop_Res_Type.ItemR, 3, true)]
    [InlineData(Drop_Res_Type.MatN, 4, false)]
    [InlineData(Drop_Res_Type.MatR, 16, false)]
    public void ADyingMonsterTakesEveryDropOfItsClassOnce(Drop_Res_Type kind, int count, bool looksUpEquipment)
    {
        zelTableItem.Instance.m_Item.Add(new() { m_Id = 103, m_Grade = EquipGrade.C });
        zelTableItemMaterial.Instance.m_ItemMaterial.AddRange(
            new() { m_Id = 901, m_Grade = 2 },
            new() { m_Id = 902, m_Grade = 7 },
            new() { m_Id = 903, m_Grade = 3 }
        );
        // The amounts tell which lines were taken. ItemN gets 2 + 32 from the two rifles and ItemR
        // the 3 of grade C; MatN gets the 4 of grade 2 and MatR the 16 of grade 3. The material of
        // grade 7 and the unknown equipment 999 fall in no class.
        ms_IngameStartDrop =
        [
            Drop(UserAssetType.Gold, 0, 1000),
            Drop(UserAssetType.Equipment, Rifle, 2),
            Drop(UserAssetType.Equipment, 103, 3),
            Drop(UserAssetType.Material, 901, 4),
            Drop(UserAssetType.Material, 902, 8),
            Drop(UserAssetType.Material, 903, 16),
            Drop(UserAssetType.Equipment, PercentRifle, 32),
            Drop(UserAssetType.Equipment, 999, 64),
        ];

        // The tuple is evaluated from left to right: the first call takes everything in the class,
        // so the second must find 0.
        Assert.Equal((count, 0), (GetDropCount(kind), GetDropCount(kind)));
        Assert.Equal(
            (1000, 8, 64),
            (GetDropTotalCoin(), ms_IngameStartDrop[4].m_Amount, ms_IngameStartDrop[7].m_Amount)
        );
        // Only the equipment classes look up equipment lines; coins and the other values look up nothing at all.
        Assert.Equal(looksUpEquipment, Errors.RemoveAll(line => line == "not find item id: 999") > 0);
        // The expected lines were removed from the list just above, so whatever remains is an
        // error that nobody foresaw.
        Assert.Empty(Errors);

        static IngameResultDrop Drop(UserAssetType type, int id, int amount) =>
            new()
            {
                m_UserAssetType = type,
                m_ID = id,
                m_Amount = amount,
            };
    }

    /// <summary>
    /// A drone is drawn by a Picture and a currency by a Sprite, so the widget is exchanged when
    /// the kind changes. There must be a single widget afterwards, and the width of 96 and depth of
    /// 4 must survive both exchanges.
    /// </summary>
    [Fact]
    public void AnIconChangesBetweenSpriteAndPictureInPlace()
    {
        var icon = new Node("Icon");
        icon.Add<Sprite>(sprite => (sprite.Width, sprite.Depth) = (96, 4));

        SetIconSpriteName(icon, UserAssetType.Drone, Drone, false);
        Assert.IsType<Picture>(Assert.Single(icon.GetAll<Widget>()));
        SetIconSpriteName(icon, UserAssetType.Gold, 0, false);

        var shown = Assert.IsType<Sprite>(Assert.Single(icon.GetAll<Widget>()));
        Assert.Equal(("Icon_Money_Gold_Big", 96, 4), (shown.SpriteName, shown.Width, shown.Depth));

        SetIconSpriteName(icon, UserAssetType.Clan_DonatePoint, 0, false);
        Assert.Equal("Icon_Money_Clan_Point", icon.Get<Sprite>()!.SpriteName);
        SetIconSpriteName(icon, UserAssetType.LottoTicket, 0, false);
        Assert.Equal("Icon_Money_Lotto_Ticket", icon.Get<Sprite>()!.SpriteName);
    }

    /// <summary>
    /// A name with its amount: a missing equipment row writes its empty name, while a kind without a format leaves the
    /// label as it was.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Gold, 0, "1,234,567 Gold", "")]
    [InlineData(UserAssetType.Equipment, Unlisted, "", "EquipmentID is None: 50999")]
    [InlineData(UserAssetType.JobPoint, 0, "Before", "Not Setting! : JobPoint")]
    public void ANameWithItsAmountIsWrittenByKind(UserAssetType aType, int aID, string aText, string aError)
    {
        // The starting text tells a label that was left alone from one that was emptied.
        var label = new Node("Reward").Add<Label>(label => label.Text = "Before");

        SetAssetTypeFormat(label, aType, aID, 1234567);

        // The word for gold comes from the text table, so the expected line is built from it and
        // not tied to one language.
        Assert.Equal(aText.Replace("Gold", Str(Text.Gold)), label.Text);
        if (aError != "")
            ExpectError(aError);
    }

    /// <summary>
    /// Sign 1 follows the option: a rate is kept in hundredths of a percent, so 1234 shows as
    /// 12.34%, while Attack is a plain number with separators. Sign 2 shows both options as
    /// percentages, with a times sign for Hit_Rate. Sign 3 gives the bare number with its own
    /// minus.
    /// </summary>
    [Theory]
    [InlineData(1234, OptionType.Critical_Rate, 1, "+ 12.34%")]
    [InlineData(1234, OptionType.Attack, 1, "+ 1,234")]
    [InlineData(500, OptionType.HP, 2, "+ 5%")]
    [InlineData(500, OptionType.Hit_Rate, 2, "× 5%")]
    [InlineData(-300, OptionType.Attack, 3, "-300")]
    public void OptionValuesShowTheirSign(int value, OptionType type, int sign, string text) =>
        Assert.Equal(text, GetSignString(value, type, sign));

    /// <summary>
    /// The ledger itself accepts ship pieces through AddUserAsset, but the costume shop chooses by
    /// kind on its own and reports this one.
    /// </summary>
    [Fact]
    public void ACostumePurchaseOfAKindThatItCannotBookLogsAnError()
    {
        zelGUILogic_Costume.Grant(
            new()
            {
                item_type = (int)UserAssetType.ShipPiece,
                item_id = 1,
                amount = 1,
            },
            new zelTableShopPaid.ShopPaid()
        );
        ExpectError("ShopNormalBuy is Not UsserAssetType! : ShipPiece");
    }
}

/// <summary>
/// Covers rewards that reach the ledger as server reply lines, where the meaning of item_id depends
/// on the source: a supply drop names the drone itself, an exploration names an item group that
/// leads to it.
/// </summary>
public sealed class SupplyDropTests : StateStage
{
    public SupplyDropTests() => Stock();

    [Fact]
    public void ASupplyDroneIsBookedUnderItsOwnIdAsTheServerGrantsIt()
    {
        // An item group of the same number names no drone of this pilot's.
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = Drone, m_Ghost_item = Drone + 1 }];

        zelMainSystem.BookSupplyDrops([
            new()
            {
                item_type = (int)UserAssetType.Drone,
                item_id = Drone,
                amount = 1,
            },
        ]);

        // Had the id been resolved through the item group, Drone + 1 would stand here.
        Assert.Equal(Drone, Assert.Single(ms_DroneList).drone_id);
        Assert.Equal(Drone, Assert.Single(ms_IngameResultDrop).m_ID);
    }

    /// <summary>
    /// An exploration's drones and pieces come named by their item group, which the pilot's own drone stands for; the
    /// result lists them as the server named them.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Drone)]
    [InlineData(UserAssetType.DronePiece)]
    public void AnExplorationsDronesAndPiecesAreBookedByTheirItemGroup(UserAssetType aKind)
    {
        const int Group = 60001;
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = Group, m_Ghost_item = Drone }];
        // The running exploration is found by its division, the first argument of
        // BookChapterReward, and its row is removed once the reward is booked.
        ms_ChapterSearchList = [new() { division = 1 }];

        BookChapterReward(1, ExplorationReward(aKind, Group, 3));

        // The amount is 3 in both cases. Pieces add up to 3, while a drone still makes a single
        // row.
        if (aKind == UserAssetType.Drone)
            Assert.Equal(Drone, Assert.Single(ms_DroneList).drone_id);
        else
            Assert.Equal(3, GetDronePieceInfo(Drone)?.amount);
        var line = Assert.Single(ms_IngameResultDrop);
        Assert.Equal((aKind, Group), (line.m_UserAssetType, line.m_ID));
        Assert.Empty(ms_ChapterSearchList);
    }

    /// <summary>A reward of a kind that an exploration does not book is an error, whatever the developer log says.</summary>
    [Fact]
    public void AnExplorationRewardOfAKindThatItCannotBookIsAnErrorWrittenAlways()
    {
        ms_ChapterSearchList = [new() { division = 1 }];

        BookChapterReward(1, ExplorationReward(UserAssetType.Ship, 1, 1));

        ExpectError("UserAssetType is Not Link! : Ship");
        // A kind that is refused is not shown among the results either.
        Assert.Empty(ms_IngameResultDrop);
    }

    private static HttpResponse.PlayChapterReward ExplorationReward(UserAssetType aKind, int aID, int aAmount) =>
        new()
        {
            result =
            [
                new()
                {
                    item_type = (int)aKind,
                    item_id = aID,
                    amount = aAmount,
                },
            ],
        };

    /// <summary>What the state passes over for want of a widget or a record is told to the developers alone.</summary>
    [Theory]
    [InlineData("icon", true)]
    [InlineData("icon", false)]
    [InlineData("exploration", true)]
    [InlineData("exploration", false)]
    public void WhatTheStatePassesOverIsADeveloperLine(string aCase, bool aLogOn)
    {
        // Each case runs with the log on and off, so the same omission is seen both told and
        // untold.
        ms_WriteLog = aLogOn;
        string[] lines;
        if (aCase == "icon")
        {
            // The node carries no widget, so there is nothing to put the icon on.
            SetIconSpriteName(new Node("Bare"), UserAssetType.Gold, 0, false);
            lines = ["widget is null !!"];
        }
        else
        {
            ms_ChapterSearchList = [];
            // No exploration is running, so division 77 cannot be found. The empty result keeps
            // reward lines from adding messages of their own.
            BookChapterReward(77, new() { result = [] });
            lines = ["PlayChapterList is Null! : 77"];
        }
        // The flag is reset before the checks, as a failing one would end the test with it still
        // on.
        ms_WriteLog = false;

        Assert.Empty(Errors);
        // Notes is narrowed to the expected line, so other developer output does not disturb the
        // comparison. With the log off nothing may remain.
        Assert.Equal(aLogOn ? lines : [], Notes.Where(line => lines.Contains(line)));
    }
}

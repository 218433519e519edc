/*
 * Checks how the equipment screen adds up a character's stats and turns them into label text. The
 * tests of the sums fill the shared lists of zelGlobalData through Wear or OwnEverything, let
 * Accumulate total them against the stocked tables, and pick out single totals with SumOf. The
 * constructor has to stock the tables first, because Base reads its row from them; xUnit builds a
 * new instance for each case, so that happens before every one. The last two tests leave the lists
 * alone and call the percentage and label arithmetic directly.
 */
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;
using Stat = Ironlark.Protocol.OptionType;

namespace Ironlark.Client.Tests;

// The grown rifle gives attack 161 (154 with 5% research), HP 550, an added 27, a rune of 180 and an awakening of
// 30 attack and 100 HP; the costume 100 + 8 + 16 HP; the passive skill 5% of 1234 attack; the drone parts 3 + 5 + 3
// defence and its mission 10 more.
public sealed class EquipSheetTests : StateStage
{
    public EquipSheetTests() => Stock();

    /// <summary>
    /// This is the live row of the table, so a test that writes to it changes what the code under
    /// test reads.
    /// </summary>
    private static zelTableCharacter.CharacterData Base => zelTableCharacter.Instance.m_CharacterList[0];

    /// <summary>
    /// A stat without an entry reads as 0, just like an entry that sums to 0; a test that cares
    /// about the difference must look at the entries themselves.
    /// </summary>
    private static int SumOf(List<zelGUILogic_EquipMain.OptionType> sums, Stat type) =>
        sums.Find(entry => entry.m_TypeIndex == type)?.m_Value ?? 0;

    private static List<zelGUILogic_EquipMain.OptionType> Accumulate(
        EquipmentPlayType playType = EquipmentPlayType.Episode
    ) => zelGUILogic_EquipMain.Accumulate(Base, playType, [], []);

    /// <summary>
    /// Puts the piece in the owned list and in the Episode slots only, joined by idx, so a sum for
    /// another play type does not find it there.
    /// </summary>
    private static HttpResponse.EquipmentListEquipments.Result Wear(
        string idx,
        int item,
        int slot,
        bool awakened = false
    )
    {
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = idx,
                equip_id = item,
                level = 1,
            }
        );
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = slot, equip_idx = idx });
        if (awakened)
            ms_EquipmentListAwaken.Add(
                new()
                {
                    equipment_idx = idx,
                    awaken_type = 1,
                    awaken_level = 1,
                }
            );
        // The entry just added is handed back so that the caller can go on to grow it.
        return ms_EquipmentList[^1];
    }

    private static void OwnEverything()
    {
        var rifle = Wear("r", Rifle, slot: 1, awakened: true);
        (rifle.level, rifle.limit_level) = (5, 2);
        // Only the option at position 4 may count: with the 999 of position 3 the attack total
        // would be far above the 459 expected.
        ms_EquipmentListOptions.Add(
            new()
            {
                equip_idx = "r",
                option =
                [
                    new()
                    {
                        position = 3,
                        index = 1,
                        value = 999,
                    },
                    new()
                    {
                        position = 4,
                        index = 1,
                        value = 25,
                    },
                ],
            }
        );
        // Socket 1 holds no chip and must add nothing; the 180 comes from socket 2 alone.
        ms_EquipmentListSockets.Add(
            new() { equip_idx = "r", socket = [new() { socket_idx = 1 }, new() { socket_idx = 2, chip_id = Rune }] }
        );
        ms_EquipmentBeyondList.Add(new() { equip_idx = "r", beyond = [new() { slot = 2, level = 3 }] });
        // The 5% of research lifts 154 to 161.7, which is cut to 161.
        for (var id = 1; id <= 3; id++)
            SetResearchSkill(LabGroupType.Weapon, new() { skill_id = id, level = 1 });
        ms_SkillList_Episode = [new() { id = ActiveSkill, level = 1 }, new() { id = PassiveSkill, level = 1 }];
        ms_CostumeList.Add(new() { costume_id = Costume });
        ms_MissionListCompleteRewarded = [71, 72];
        UpdateCostumeMissionCount();
        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                level = 1,
                part1 = 1,
                part2 = 2,
                part3 = 1,
            }
        );
        ms_DroneMissionList.Add(DroneMission);
    }

    [Fact]
    public void EverySourceAddsToItsStatInTheOrderTheStatsFirstAppear()
    {
        OwnEverything();
        var sums = Accumulate();
        // The last term is the passive skill: 5% of 1234 is 61.7, cut to 61.
        Assert.Equal(161 + 27 + 180 + 30 + 61, SumOf(sums, Stat.Attack));
        Assert.Equal(550 + 100 + 124, SumOf(sums, Stat.HP));
        Assert.Equal(3 + 5 + 3 + 10, SumOf(sums, Stat.Defense));
        // The awakening's empty third option makes an entry that no label shows.
        Assert.Equal([Stat.Attack, Stat.HP, Stat.None, Stat.Defense], sums.Select(entry => entry.m_TypeIndex));
    }

    [Fact]
    public void WithoutAPlayTypeNoEquipmentCountsButTheRestDoes()
    {
        OwnEverything();
        // The 398 attack and 650 HP that hang on the worn rifle drop out, leaving the skill, the
        // costume and the drone.
        var sums = Accumulate(EquipmentPlayType.None);
        Assert.Equal(61, SumOf(sums, Stat.Attack));
        Assert.Equal(124, SumOf(sums, Stat.HP));
        Assert.Equal(21, SumOf(sums, Stat.Defense));
    }

    /// <summary>
    /// The steps add up: 2 HP at two pieces, 30 more at three, 400 more at four. The fifth piece
    /// lands in slot 6, where a rifle adds no attack in the test of empty places, and the total
    /// stays 432.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2 + 30)]
    [InlineData(4, 2 + 30 + 400)]
    [InlineData(5, 2 + 30 + 400)]
    public void AwakenedArmourOfOneSetPaysFromTwoToFourPieces(int pieces, int hp)
    {
        for (int n = 0; n < pieces; n++)
            Wear($"a{n}", Armour, slot: 2 + n, awakened: true);
        // This piece is not awakened and must not count towards the set; if it did, two awakened
        // pieces would already pay 32.
        Wear("plain", Armour, slot: 11);
        Assert.Equal(hp, SumOf(Accumulate(), Stat.HP));
    }

    /// <summary>
    /// Two rings pay nothing, three pay 30, and five pay all three steps, 5430.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 30)]
    [InlineData(5, 30 + 400 + 5000)]
    public void AccessoriesOfOneSetPayFromThreeToFivePieces(int pieces, int hp)
    {
        for (int n = 0; n < pieces; n++)
            Wear($"ring{n}", Ring, slot: 11 + n);
        Assert.Equal(hp, SumOf(Accumulate(), Stat.HP));
    }

    [Fact]
    public void EmptyPlacesAndDronePanelsAddNothing()
    {
        // The indexes "0" and "null" mean an empty slot even though owned pieces bear them here;
        // slots 6 and 7 are passed over whatever they hold.
        foreach (var (idx, slot) in new[] { ("0", 1), ("null", 2), ("p", 6), ("q", 7) })
            Wear(idx, Rifle, slot);
        Assert.Equal(0, SumOf(Accumulate(), Stat.Attack));
    }

    /// <summary>
    /// 7% of 150 is 10.5 and gives 10; the negative case gives -10, where rounding down would give
    /// -11.
    /// </summary>
    [Theory]
    [InlineData(7, 150, 10)]
    [InlineData(-7, 150, -10)]
    public void APercentageOfTheBaseIsCutTowardZero(int value, int attack, int expected)
    {
        Base.m_AttackPower = attack;
        Assert.Equal(expected, zelGUILogic_EquipMain.OfBase(Stat.Attack, value, Base));
        // A stat that is no share of a base value comes back unchanged.
        Assert.Equal(value, zelGUILogic_EquipMain.OfBase(Stat.Damage_Increase_Rate, value, Base));
    }

    [Theory]
    [InlineData(Stat.Hit_Rate, 125, "96.25%")]
    [InlineData(Stat.Damage_Increase_Rate, 150, "1.5%")]
    [InlineData(Stat.Damage_Increase_Rate, 0, "0%")]
    [InlineData(Stat.PVP_Attack, 0, "0")]
    // Flat points past what a single-precision number holds keep every digit.
    [InlineData(Stat.PVP_Attack, 16_777_217, "16777217")]
    [InlineData(Stat.PVP_HP, 16_777_219, "16777219")]
    [InlineData(Stat.Attack, 66, "1300")]
    public void ALabelReadsItsBaseAndTheSum(Stat type, int sum, string text)
    {
        // Rates count in hundredths of a percent: 9500 + 125 = 9625 reads as 96.25%. Attack adds
        // its base of 1234 to 66 and reads as 1300.
        Base.m_HitRate = 9500;
        Assert.Equal(text, zelGUILogic_EquipMain.ReadStat(type, Base, sum));
    }
}

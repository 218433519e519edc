/*
 * Checks how drones grow and where they serve: ranks and promotion, parts, skills, training with
 * cores, the supply base and collections. Each test puts drones, materials and gold in place
 * through Arrange, sends the commands, and reads the outcome from the server's replies or the
 * player's holdings. The helpers at the end build the requests, and those for parts, skills and
 * cores always act on Pip. Where several checks could fail at once, the expected code also fixes
 * which comes first.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Rank-ups, promotions, parts, skills and memory cores, on the game's own drones.</summary>
public class DroneGrowthTests : ServerTest
{
    // Pip is born at grade C: 50003, then 50004 (B) to 50006 (S). Its pieces are kept under its group, 50003.
    private const int Pip = 50003,
        PipB = 50004,
        PipS = 50006,
        Glint = 50102;
    private const int StandardCore = 45002,
        Chip = 30011;

    /// <summary>
    /// The prices, grades and growth limits that the tests count on come from the built content, so
    /// the base options' directory is replaced.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void FiveRankStepsPromoteTheDroneAndEveryPlaceKeepsIt()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                // One term for each of the five steps, 66 pieces in all, so a wrong price at any
                // step shows in what is left.
                pilot.Add(UserAssetType.DronePiece, 6 + 9 + 12 + 15 + 24, Pip);
                // What the pilot already holds is subtracted, which makes the balance exactly
                // 99,000, the price of all five steps.
                pilot.Add(UserAssetType.Gold, 9_000 + 13_500 + 18_000 + 22_500 + 36_000 - pilot.Record.Gold);
                // The drone's id is now kept in three more places: as text in an equipment set, in
                // the account's arena positions and in the supply base. Promotion changes the id,
                // so each of them must follow or it would point at a drone the pilot no longer
                // has.
                pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Panel_L] = $"{Pip}";
                pilot.Account.Get<ArenaPositions>().Drones[1] = Pip;
                pilot.Get<SupplyBase>().Drones.Add(new() { slot = 1, drone_id = Pip });
            }
        );
        AssertRefused(player, Code.NONE_DRONEINFO, RankUp(Glint));
        // These four steps raise the rank and leave the id alone. They cost 6 + 9 + 12 + 15 = 42
        // pieces, which leaves 24 for the fifth.
        for (int rank = 1; rank <= 4; rank++)
        {
            player.Do(RankUp(Pip));
            Assert.Equal((Pip, rank), (Drone(player).drone_id, Drone(player).rank_level));
        }
        Assert.Equal(24, player.Held(Pip, UserAssetType.DronePiece));
        player.Do(RankUp(Pip));
        var promoted = Drone(player);
        // The fifth step gives the next grade's id, sets the rank back to 0 and opens the fourth
        // skill at level 1.
        Assert.Equal((PipB, 0, 1), (promoted.drone_id, promoted.rank_level, promoted.skill4));
        Assert.Equal((0, 0), (player.Held(Pip, UserAssetType.DronePiece), player.Record.gold));
        // Arrange serves here to look at the pilot's stored state, which the replies above do not
        // show.
        Arrange(
            player,
            pilot =>
            {
                Assert.Equal($"{PipB}", pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Panel_L]);
                Assert.Equal(PipB, pilot.Account.Get<ArenaPositions>().Drones[1]);
                Assert.Equal(PipB, pilot.Get<SupplyBase>().Drones[0].drone_id);
            }
        );
        // Pieces and gold are both at zero, so the code shows that pieces are checked first.
        AssertRefused(player, Code.LACK_DRONE_PIECE, RankUp(PipB));
    }

    [Fact]
    public void RankUpsRefuseATopDroneAndAShortPurse()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                pilot.AddDrone(PipS);
                // Grade S has no next grade, so at rank 4 there is no fifth step to take.
                pilot.FindDrone(PipS)!.rank_level = 4;
                pilot.Add(UserAssetType.DronePiece, 100, Pip);
                // One short of the 9,000 for Pip's first step, while the pieces are plentiful, so
                // only gold can be the reason.
                pilot.Record.Gold = 8_999;
            }
        );
        AssertRefused(player, Code.MAXIMUM_GRADE_DRONE, RankUp(PipS));
        AssertRefused(player, Code.LACK_GOLD, RankUp(Pip));
    }

    [Fact]
    public void APartGrowsToTheDronesLevelForItsRowsMaterialsAndGold()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                // A part may grow as far as its drone's level, so level 2 leaves room for one step
                // from 1.
                pilot.FindDrone(Pip)!.level = 2;
                pilot.Add(UserAssetType.Material, 1, Chip);
                // The step needs three materials, 30011, 30021 and 30031. The last is held back at
                // first to bring about LACK_MATERIAL.
                pilot.Add(UserAssetType.Material, 1, Chip + 10);
                pilot.Record.Gold = 1_000;
            }
        );
        // Parts are numbered 1 to 3, so these are the nearest numbers outside.
        AssertRefused(player, Code.ERROR_DRONEPART_SLOT, Part(0));
        AssertRefused(player, Code.ERROR_DRONEPART_SLOT, Part(4));
        AssertRefused(player, Code.LACK_MATERIAL, Part(1));
        Arrange(player, pilot => pilot.Add(UserAssetType.Material, 1, Chip + 20));
        int gold = player.Record.gold;
        player.Do(Part(1));
        Assert.Equal(2, Drone(player).part1);
        Assert.Equal(0, player.Held(Chip));
        Assert.True(player.Record.gold < gold);
        // The part has reached the drone's level. The chip is used up too, so the level is judged
        // before the materials.
        AssertRefused(player, Code.MAXIMUM_LEVEL_DRONEPART, Part(1));
    }

    [Fact]
    public void SkillsOpenWithTheGradeAndPayForEveryLevelGained()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                // The drone's level is also the limit for its skills: a skill at 1 can gain four
                // levels at most.
                pilot.FindDrone(Pip)!.level = 5;
                pilot.Record.Gold = 100_000;
            }
        );
        AssertRefused(player, Code.ERROR_DRONE_SKILLSOLT, Skill(0, 1));
        AssertRefused(player, Code.ERROR_DRONE_SKILLSOLT, Skill(7, 1));
        // The fourth skill opens with grade B, and Pip is still at C.
        AssertRefused(player, Code.NOT_OPEN_DRONE_SKILL, Skill(4, 1));
        AssertRefused(player, Code.ERROR_PARAMETER, Skill(1, 0));
        AssertRefused(player, Code.ERROR_PARAMETER, Skill(1, -1));
        // 1 + 5 makes 6, one past the drone's level of 5.
        AssertRefused(player, Code.MAXIMUM_SKILL_DRONE, Skill(1, 5));
        // So many levels that the sum would wrap round below the drone's level.
        AssertRefused(player, Code.MAXIMUM_SKILL_DRONE, Skill(1, int.MaxValue));
        player.Do(Skill(1, 2));
        Assert.Equal(3, Drone(player).skill1);
        // Going from 1 to 3 in one request costs the rows of levels 2 and 3 together, not just
        // that of the level reached. The sum is read from the tables, so a change of prices does
        // not break the test.
        int levels23 = Server
            .Realm.Tables.Where<SkillLevelRow>(row => row.LevelType == 3 && row.SkillLevel is 2 or 3)
            .Sum(row => row.Gold);
        Assert.Equal(100_000 - levels23, player.Record.gold);
    }

    [Fact]
    public void CoresTrainTheDroneNoFurtherThanItsPilot()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                // The pilot's level is the ceiling for training; 6 is high enough not to cut the
                // first feed short.
                pilot.Record.Level = 6;
                pilot.Add(UserAssetType.Material, 2, StandardCore);
                pilot.Add(UserAssetType.Material, 1, Chip);
            }
        );
        AssertRefused(player, Code.ERROR_PARAMETER, Feed());
        AssertRefused(player, Code.ERROR_PARAMETER, Feed((StandardCore, 0)));
        // Two cores are held, so the amounts would be covered: it is naming the same material
        // twice that is refused.
        AssertRefused(player, Code.ERROR_PARAMETER, Feed((StandardCore, 1), (StandardCore, 1)));
        // The chip is held as well, but it is not a material that trains drones.
        AssertRefused(player, Code.NOT_DRONEMEDIC, Feed((Chip, 1)));
        AssertRefused(player, Code.LACK_MATERIAL, Feed((StandardCore, 3)));
        player.Do(Feed((StandardCore, 1)));
        // With the ceiling out of reach, one core brings the drone to level 4 with 150 experience
        // towards the next.
        Assert.Equal((4, 150), (Drone(player).level, Drone(player).exp));
        Arrange(
            player,
            pilot =>
            {
                (pilot.FindDrone(Pip)!.level, pilot.FindDrone(Pip)!.exp) = (1, 0);
                // The same core would again reach level 4, but now the pilot stands at 3.
                pilot.Record.Level = 3;
            }
        );
        player.Do(Feed((StandardCore, 1)));
        // The drone stops at the pilot's level with its experience at 0: the surplus is dropped,
        // not saved up, and the core is spent all the same.
        Assert.Equal((3, 0), (Drone(player).level, Drone(player).exp));
        Assert.Equal(0, player.Held(StandardCore));
    }

    /// <summary>A feed worth more than a count can hold takes the drone to its pilot's level, not below where it was.</summary>
    [Fact]
    public void CoresPastTheLargestCountStillTrainTheDrone()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                // Some experience is already there, so the huge gain is added to a sum that does
                // not start from zero.
                pilot.FindDrone(Pip)!.exp = 150;
                pilot.Record.Level = Experience.MaxLevel;
                pilot.Add(UserAssetType.Material, Balances.Cap, StandardCore);
            }
        );
        player.Do(Feed((StandardCore, Balances.Cap)));
        Assert.Equal((Experience.MaxLevel, 0), (Drone(player).level, Drone(player).exp));
        // All the cores are taken, including those beyond what the drone needed.
        Assert.Equal(0, player.Held(StandardCore));
    }

    [Fact]
    public void TheSupplyBaseTakesTwoOwnedDronesOnce()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                pilot.AddDrone(Glint);
            }
        );
        // There are two slots, 1 and 2.
        AssertRefused(player, Code.ERROR_PARAMETER, Supply(3, Pip));
        AssertRefused(player, Code.NONE_DRONEINFO, Supply(1, PipS));
        player.Do(Supply(1, Pip));
        // A drone serves in one slot at a time; asking for another does not move it.
        AssertRefused(player, Code.EQUIPDRONE_INANOTHERSLOT_SUPPLY, Supply(2, Pip));
        player.Do(Supply(2, Glint));
        // Drone 0 empties the slot. The slot itself stays in the list, as the pair (1, 0) below
        // shows.
        player.Do(Supply(1, 0));
        var drones = player
            .Ask<HttpResponse.PlaySupplyList>(new PlaySupplyList { character_type = Player.Pilot })
            .result.drone;
        Assert.Equal([(1, 0), (2, Glint)], drones.Select(slot => (slot.slot, slot.drone_id)));
    }

    [Fact]
    public void ACollectionIsCompleteWithAllThreeOfItsDrones()
    {
        const int Pathfinders = 401,
            Bubble = 50202;
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(Pip);
                pilot.AddDrone(Glint);
            }
        );
        // Two of the three drones are not enough.
        Assert.DoesNotContain(Pathfinders, CompletedMissions(player));
        Arrange(player, pilot => pilot.AddDrone(Bubble));
        // The collection completes through ownership alone, with no command to claim it in
        // between.
        Assert.Contains(Pathfinders, CompletedMissions(player));
    }

    private static List<int> CompletedMissions(Player player) =>
        player.Ask<HttpResponse.DroneMissionList>(new DroneMissionList { character_type = Player.Pilot }).result;

    /// <summary>
    /// Finds Pip at whatever grade it has reached: 50003 to 50006 all give 500 when divided by 100,
    /// while Glint's 50102 gives 501. Single throws if the player owns two drones of that family,
    /// so this cannot be used where both Pip and PipS were added.
    /// </summary>
    private static HttpResponse.DroneList.Result Drone(Player player) =>
        player
            .Ask<HttpResponse.DroneList>(new DroneList { character_type = Player.Pilot })
            .result.Single(drone => drone.drone_id / 100 == Pip / 100);

    private static DroneRankup RankUp(int drone) => new() { character_type = Player.Pilot, drone_id = drone };

    private static DronePartInc Part(int part) =>
        new()
        {
            character_type = Player.Pilot,
            drone_id = Pip,
            part = part,
        };

    private static DroneSkillInc Skill(int skill, int level) =>
        new()
        {
            character_type = Player.Pilot,
            drone_id = Pip,
            skill = skill,
            level = level,
        };

    /// <summary>
    /// Called with no cores it sends an empty list, which is itself one of the refused cases.
    /// </summary>
    private static InventoryDrone_exp Feed(params (int Id, int Amount)[] cores) =>
        new()
        {
            character_type = Player.Pilot,
            drone_id = Pip,
            material_list = [.. cores.Select(core => new DroneMedic { id = core.Id, amount = core.Amount })],
        };

    private static PlaySupplyDrone Supply(int slot, int drone) =>
        new()
        {
            character_type = Player.Pilot,
            slot = slot,
            drone_id = drone,
        };
}

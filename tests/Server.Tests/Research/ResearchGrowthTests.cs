/*
 * Takes a player through the laboratory's commands and checks both the replies and the state the
 * server keeps. Pieces puts equipment straight into her store, Feed builds the request that
 * consumes it, and Group reads a research group back through the list command. Arrange sets what
 * play would reach slowly, such as a high level or an exact sum of gold. The steps within a test
 * build on one another, so their order matters.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Feeding research, claiming its points and learning its skills, on the game's own tables.</summary>
public class ResearchGrowthTests : ServerTest
{
    /// <summary>
    /// A skill of the weapon group. Its first level costs the one point and the 5,000 gold that the
    /// second test gives her.
    /// </summary>
    private const int SocketOne = 111;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// Adds count copies of one table row and returns their indexes in the order added; the copies
    /// differ only in index.
    /// </summary>
    private List<string> Pieces(Player player, EquipKindType kind, EquipGrade grade, int count)
    {
        List<string> indexes = [];
        Arrange(
            player,
            pilot =>
            {
                // Takes the first normal row of the kind and grade whose id, divided by 100000,
                // gives the pilot's number or 9: an id of 912345 would give 9. Without such a row,
                // the loop below fails on null.
                var row = pilot.Tables.Find<LabItemRow>(row =>
                    pilot.Tables.Item(row.Id).Kind == kind
                    && row.Grade == grade
                    && row.GradeType == EquipGradeType.Normal
                    && row.Id / 100000 is Player.Pilot or 9
                )!;
                for (int i = 0; i < count; i++)
                    indexes.Add(pilot.AddEquipment(row.Id).Index);
            }
        );
        return indexes;
    }

    /// <summary>
    /// Called without arguments it sends an empty list, which is one of the refused cases below.
    /// </summary>
    private static ResearchGroupWeapon Feed(params string[] indexes) =>
        new() { character_type = Player.Pilot, item_idx_list = [.. indexes] };

    /// <summary>
    /// Asks the server anew at each call, so it shows the kept state and not an earlier reply. A
    /// group she does not have comes back as null in spite of the mark, and reading its members
    /// throws.
    /// </summary>
    private HttpResponse.ResearchGroupList.Result Group(Player player, LabGroupType group) =>
        player
            .Ask<HttpResponse.ResearchGroupList>(new HttpRequest.ResearchGroupList { character_type = Player.Pilot })
            .result.Find(owned => owned.group_id == (int)group)!;

    [Fact]
    public void FedWeaponsRaiseTheLevelAndTheClaimPaysItsPointsAndStartsAgain()
    {
        var player = NewPlayerWithLooks();
        // Thirteen, because each has its part: 0 and 1 are fed, 2 is kept for the last refusal, 11
        // gets locked, 12 gets worn, and the first eleven together make a list that is too long.
        var spare = Pieces(player, EquipKindType.Weapon, EquipGrade.C, 13);
        var helmet = Pieces(player, EquipKindType.Helmet, EquipGrade.C, 1)[0];
        player.Do(
            new EquipmentEquip
            {
                character_type = Player.Pilot,
                slot = (int)EquipKindType.Weapon,
                play_type = (int)EquipmentPlayType.Raid,
                equip_idx = spare[12],
            }
        );
        player.Do(
            new EquipmentLock
            {
                character_type = Player.Pilot,
                equip_idx = spare[11],
                locked = 1,
            }
        );
        // Nothing has been fed yet, so there is no level to be paid for.
        AssertRefused(
            player,
            Code.ERROR_PARAMETER,
            new ResearchGroupPoint { character_type = Player.Pilot, group = 1 }
        );
        // Each request breaks one rule: no pieces, too many, the same one twice, an unknown index,
        // a worn piece, a locked one, another kind. The sound spare[0] goes along in most of them
        // and must survive every refusal, as it is fed in earnest afterwards.
        foreach (
            var (code, request) in new (Code, ResearchGroupWeapon)[]
            {
                (Code.OVER_LABMAT, Feed()),
                (Code.OVER_LABMAT, Feed([.. spare.Take(11)])),
                (Code.OVER_LABMAT, Feed(spare[0], spare[0])),
                (Code.NONE_EQUIPMENT, Feed(spare[0], "404")),
                (Code.NOT_LABMAT, Feed(spare[0], spare[12])),
                (Code.LOCKED_EQUIPMENT, Feed(spare[0], spare[11])),
                (Code.NOTEQUAL_MATEQUIPMENT, Feed(spare[0], helmet)),
            }
        )
            AssertRefused(player, code, request);

        var fed = player.Ask<HttpResponse.ResearchGroupWeapon>(Feed(spare[0], spare[1])).result;
        Assert.Equal((2, 60), (fed.level, fed.exp));
        Assert.Equal((2, 60, 0), (Group(player, LabGroupType.Weapon).level, Group(player, LabGroupType.Weapon).exp, 0));
        var left = player
            .Ask<HttpResponse.EquipmentListEquipindex>(
                new EquipmentListEquipindex { character_type = Player.Pilot, cont = Paging.First }
            )
            .result;
        Assert.DoesNotContain(spare[0], left);

        var claimed = player
            .Ask<HttpResponse.ResearchGroupPoint>(new ResearchGroupPoint { character_type = Player.Pilot, group = 1 })
            .result;
        // The claim turns level 2 into one point and sets the group back to level 1 with no
        // experience.
        Assert.Equal((1, 0, 1), (claimed.level, claimed.exp, claimed.point));
        AssertRefused(
            player,
            Code.ERROR_GROUPTYPE,
            new ResearchGroupPoint { character_type = Player.Pilot, group = 4 }
        );

        // Feeding has created the group, so the first entry exists. spare[2] is neither worn,
        // locked nor used, which leaves the level as the only ground for refusal.
        Arrange(player, pilot => pilot.Get<Laboratory>().Groups[0].level = 11);
        AssertRefused(player, Code.MAXLEVEL_LABGROUP, Feed(spare[2]));
    }

    [Fact]
    public void ASkillLevelCostsItsPointsAndGoldWhateverTheRoll()
    {
        var player = NewPlayerWithLooks();
        ResearchSkillInc Learn(int skill) => new() { character_type = Player.Pilot, skill_id = skill };
        AssertRefused(player, Code.ERROR_PARAMETER, Learn(999));
        // The skill exists, but she has no research group yet and so no point to pay with.
        AssertRefused(player, Code.LACK_LABPOINT, Learn(SocketOne));
        Arrange(
            player,
            pilot =>
                pilot
                    .Get<Laboratory>()
                    .Groups.Add(
                        new()
                        {
                            group_id = 1,
                            level = 1,
                            point = 1,
                        }
                    )
        );
        // One gold short of the price, with the point in hand, so that gold alone is lacking. The
        // next step gives exactly 5,000, which must be enough.
        Arrange(player, pilot => pilot.Record.Gold = 4_999);
        AssertRefused(player, Code.LACK_GOLD, Learn(SocketOne));
        Arrange(player, pilot => pilot.Record.Gold = 5_000);

        var learned = player.Ask<HttpResponse.ResearchSkillInc>(Learn(SocketOne)).result;
        Assert.Equal((1, 1), (learned.success, learned.level));
        // The price is taken in full: 5,000 - 5,000 gold and 1 - 1 points both leave 0.
        Assert.Equal(0, player.Record.gold);
        Assert.Equal(0, Group(player, LabGroupType.Weapon).point);
        var skills = player
            .Ask<HttpResponse.ResearchSkillList>(new ResearchSkillList { character_type = Player.Pilot, group = 1 })
            .result;
        Assert.Equal((SocketOne, 1), (skills[0].skill_id, skills[0].level));

        // SocketOne is the only skill she has learned, hence the first entry. Points and gold are
        // spent by now, yet the refusal must name the level, so the level has to be checked before
        // the price.
        Arrange(player, pilot => pilot.Get<Laboratory>().Skills[LabGroupType.Weapon][0].level = 5);
        AssertRefused(player, Code.MAXLEVEL_LABSKILL, Learn(SocketOne));
    }
}

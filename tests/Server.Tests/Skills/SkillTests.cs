/*
 * Raises skills, fits modules, fills slots and resets points through protocol requests, and reads
 * the outcome back through the list requests. The private builders at the end make the requests
 * for the pilot and, unless told otherwise, for the episode set. Set, Tabs and Slots ask the
 * server again, so the assertions rest on its answers and not on its stored state. Points, levels
 * and tabs are kept apart for each play type, which some tests check by reading the Pvp set after
 * changing the other.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Skill points, sub skills, main-skill slots and resets, on the game's own skill tree.</summary>
public class SkillTests : ServerTest
{
    // Ids are 10000 x pilot + 100 x tab + slot: slots 1 to 4 tune the tab's main skill, 5 to 8 are its modules, and
    // tab 5 holds the passives that all pilots share. Tab n opens at level 2^(n-1).
    private const int Lance = 20100,
        LancePower = 20101,
        LanceOvercharge = 20105,
        LanceIncendiary = 20106,
        Volley = 20200,
        VolleyPower = 20201,
        Drill = 20505,
        OtherPilots = 30101;
    /// <summary>
    /// The play types that choose between the pilot's separate skill sets. The values 0 and 4 are
    /// used below as ones that the server refuses.
    /// </summary>
    private const int Episode = 1,
        Pvp = 2;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// A new pilot has 3 points in each set. Tuning rises from 0 to 1 and the module from 1 to 2,
    /// which leaves 1 point. The refusals between must not take it, as Drill spends it near the end
    /// and the next raise finds none.
    /// </summary>
    [Fact]
    public void APointBuysOneLevelOfAnOpenTuningModuleOrPassive()
    {
        var player = NewPlayerWithLooks();
        player.Do(Raise(LancePower));
        player.Do(Raise(LanceOvercharge));
        Assert.Equal((1, $"{Lance}:1 {LancePower}:1 {LanceOvercharge}:2"), Set(player, Episode));
        Assert.Equal(3, Set(player, Pvp).Points);

        AssertRefused(player, Code.ERROR_SKILLPLAYTYPE, Raise(Drill, playType: 0));
        AssertRefused(player, Code.ERROR_SKILLPLAYTYPE, Raise(Drill, playType: 4));
        AssertRefused(player, Code.ERROR_SKILLID, Raise(OtherPilots));
        // The main skill itself takes no points. The two refusals after it are for level: tab 2 is
        // closed to a pilot of level 1, and so is the second module of tab 1.
        AssertRefused(player, Code.IMPOSSIBLE_SKILL_LEVELUP, Raise(Lance));
        AssertRefused(player, Code.LIMITLEVEL_SKILL_OPEN, Raise(VolleyPower));
        AssertRefused(player, Code.LIMITLEVEL_SKILL_OPEN, Raise(LanceIncendiary));
        // Puts the module at its highest level directly, as the points at hand would not reach it.
        // One point is still unspent, so the refusal is about the level and not about points.
        Arrange(player, pilot => pilot.Get<SkillBook>().Sets[SkillPlayType.Episode].Levels[LanceOvercharge] = 6);
        AssertRefused(player, Code.MAXIMUM_SKILLLEVEL, Raise(LanceOvercharge));
        player.Do(Raise(Drill));
        AssertRefused(player, Code.LACK_SKILLPOINT, Raise(Drill));
    }

    /// <summary>
    /// Tab 5 is refused because it holds passives, and slot 1 because it is tuning and not a
    /// module. Slot 6 and tab 2 are valid but not yet open. After these refusals the module fitted
    /// first must still be in place.
    /// </summary>
    [Fact]
    public void EachTabFitsOneOpenModule()
    {
        var player = NewPlayerWithLooks();
        player.Do(Fit(tab: 1, slot: 5));
        AssertRefused(player, Code.ERROR_SKILLTAB_INDEX, Fit(tab: 0, slot: 5));
        AssertRefused(player, Code.ERROR_SKILLTAB_INDEX, Fit(tab: 5, slot: 5));
        AssertRefused(player, Code.ERROR_SKILLSLOTID, Fit(tab: 1, slot: 1));
        AssertRefused(player, Code.LIMITLEVEL_SKILL_OPEN, Fit(tab: 1, slot: 6));
        AssertRefused(player, Code.LIMITLEVEL_SKILL_OPEN, Fit(tab: 2, slot: 5));
        Assert.Equal([(1, 5)], Tabs(player, Episode));
        Assert.Empty(Tabs(player, Pvp));

        AssertRefused(player, Code.ERROR_SKILLTAB_INDEX, Release(tab: 0));
        player.Do(Release(tab: 1));
        Assert.Empty(Tabs(player, Episode));
    }

    /// <summary>
    /// With 3 points added the pilot has 6; four raises leave 2, and the reset brings back 4.
    /// Tuning and passive fall to 0 but the module to 1, the level it has without points. A reset
    /// with nothing spent is refused.
    /// </summary>
    [Fact]
    public void AResetGivesBackEveryPointSpentForFiftyMineralsAndKeepsTheTabs()
    {
        var player = NewPlayerWithLooks();
        AssertRefused(player, Code.NONE_INIT_SKILL, Reset());
        Arrange(player, pilot => pilot.Get<SkillBook>().Sets[SkillPlayType.Episode].Points += 3);
        foreach (int skill in (int[])[LancePower, Drill, Drill, LanceOvercharge])
            player.Do(Raise(skill));
        player.Do(Fit(tab: 1, slot: 5));

        int minerals = player.Minerals;
        var reply = player.Ask<HttpResponse.SkillPointInit>(Reset());
        Assert.Equal(6, reply.skill_point);
        Assert.Equal(minerals - 50, player.Minerals);
        Assert.Equal((6, $"{Lance}:1 {LancePower}:0 {LanceOvercharge}:1 {Drill}:0"), Set(player, Episode));
        Assert.Equal([(1, 5)], Tabs(player, Episode));

        // Spends a point again, since a reset with nothing to give back would be refused for that
        // reason before the 49 minerals, one short of the price, could matter.
        player.Do(Raise(Drill));
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 49);
        AssertRefused(player, Code.LACK_CASH, Reset());
    }

    /// <summary>
    /// Slot 2 holds Volley from the start. Putting it into slot 1 as well leaves slot 2 alone: the
    /// skills are not swapped, and the same one may stand twice.
    /// </summary>
    [Fact]
    public void AMainSkillGoesIntoASlotEvenWhileAnotherSlotHoldsIt()
    {
        var player = NewPlayerWithLooks();
        player.Do(Slot(1, Volley));
        Assert.Equal([(1, Volley), (2, Volley), (3, 20300)], Slots(player, Episode));
        player.Do(Slot(2, Lance));
        Assert.Equal([(1, Volley), (2, Lance), (3, 20300)], Slots(player, Episode));

        AssertRefused(player, Code.ERROR_SKILLSLOT, Slot(4, Lance));
        AssertRefused(player, Code.ERROR_SKILLSLOT, Slot(0, Lance));
        AssertRefused(player, Code.ERROR_SKILLTYPE, Slot(1, LancePower));
        AssertRefused(player, Code.ERROR_SKILLID, Slot(1, 30100));
        AssertRefused(player, Code.ERROR_SKILLPLAYTYPE, Slot(1, Lance, playType: 0));
    }

    private static SkillInc Raise(int skill, int playType = Episode) =>
        new()
        {
            character_type = Player.Pilot,
            play_type = playType,
            skill_id = skill,
        };

    private static SkillTabEquip Fit(int tab, int slot) =>
        new()
        {
            character_type = Player.Pilot,
            play_type = Episode,
            skill_tab = tab,
            slot_id = slot,
        };

    private static SkillTabRelease Release(int tab) =>
        new()
        {
            character_type = Player.Pilot,
            play_type = Episode,
            skill_tab = tab,
        };

    private static SkillPointInit Reset() => new() { character_type = Player.Pilot, play_type = Episode };

    private static SkillSlotEquip Slot(int slot, int skill, int playType = Episode) =>
        new()
        {
            character_type = Player.Pilot,
            play_type = playType,
            slot = slot,
            skill_id = skill,
        };

    /// <summary>
    /// Gives the unspent points and the levels as one string, in the reply's order. Dividing by 100
    /// and taking the remainder by 100 yields the tab: 20105 gives 1 and 20505 gives 5. The other
    /// tabs are dropped to keep the expected strings short.
    /// </summary>
    private static (int Points, string Levels) Set(Player player, int playType)
    {
        var reply = player.Ask<HttpResponse.SkillList>(
            new SkillList { character_type = Player.Pilot, play_type = playType }
        );
        var levels = reply.result.Where(skill => skill.id / 100 % 100 <= 1 || skill.id / 100 % 100 == 5);
        return (reply.skill_point, string.Join(" ", levels.Select(skill => $"{skill.id}:{skill.level}")));
    }

    /// <summary>
    /// Lists pairs of tab and fitted slot; a tab without a module has no pair, so an empty list
    /// means that nothing is fitted.
    /// </summary>
    private static List<(int, int)> Tabs(Player player, int playType) =>
        [
            .. player
                .Ask<HttpResponse.SkillTabList>(
                    new SkillTabList { character_type = Player.Pilot, play_type = playType }
                )
                .result.Select(tab => (tab.skill_tab, tab.slot_id)),
        ];

    private static List<(int, int)> Slots(Player player, int playType) =>
        [
            .. player
                .Ask<HttpResponse.SkillSlotList>(
                    new SkillSlotList { character_type = Player.Pilot, play_type = playType }
                )
                .result.Select(slot => (slot.slot, slot.skill_id)),
        ];
}

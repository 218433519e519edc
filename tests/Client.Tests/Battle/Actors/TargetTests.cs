/*
 * Builds a small field of actors from a line of text, asks the battle for a target, and compares
 * the names it returns. Build parses the line and Add places each actor, applies its state words
 * and puts it in the battle list for its kind. The battle is switched off and nothing is stepped,
 * so actors keep the positions and states they were given. Name turns the answer back into text
 * for the comparison.
 */
using System.Globalization;

namespace Ironlark.Client.Tests;

/// <summary>
/// Target queries on one small field. "Me" is a red pilot at the origin; everyone else is named by what matters:
/// distance, kind, team and state.
/// </summary>
public sealed class TargetTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly Dictionary<string, zelActor> _actors = [];

    /// <summary>
    /// The stage has to exist before Build runs, since the word "raid" changes its type in place.
    /// </summary>
    public TargetTests() =>
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );

    // Each actor is "name:kind:team:distance[:state]"; kinds are pc, mob, boss, gimmick, wall, drone.
    [Theory]
    [InlineData("mob5:mob:blue:5 pc5:pc:blue:5", "mob5")]
    [InlineData("pc5:pc:blue:5 mob6:mob:blue:6", "pc5")]
    [InlineData("ally:pc:red:1 mob9:mob:blue:9", "mob9")]
    [InlineData("dead:mob:blue:1:dead empty:mob:blue:2:nohp far:mob:blue:50", "far")]
    [InlineData("hidden:mob:blue:1:hidden far:mob:blue:50", "far")]
    [InlineData("drone:drone:blue:1 gimmick:gimmick:blue:2 wall:wall:blue:3", "")]
    [InlineData("rising:boss:blue:1:create far:mob:blue:50", "rising")]
    [InlineData("rising:boss:blue:1:create far:mob:blue:50 raid", "far")]
    public void The_nearest_enemy_is(string field, string expected)
    {
        // At an equal distance of 5 the monster is preferred to the pilot, but a pilot at 5 beats
        // a monster at 6. Dead, inactive and zero-HP actors are passed over however near they are,
        // and so are drones, gimmicks and walls. A boss still in its Create state counts in an
        // episode but not in a raid, where the search goes on to the monster at 50.
        var me = Build(field);
        Assert.Equal(expected, Name(_battle.GetFindEnemy(me, GameTeamType.Red)));
    }

    // Sight of 10: one at exactly 10 counts; a monster's sight passes over drones and walls but not gimmicks.
    [Theory]
    [InlineData("pc", "edge:mob:blue:10 out:mob:blue:10.5", "edge")]
    [InlineData("pc", "out:mob:blue:10.5", "")]
    [InlineData("pc", "drone:drone:blue:3 mob:mob:blue:4", "drone")]
    [InlineData("mob", "drone:drone:blue:3 pc:pc:blue:4", "pc")]
    [InlineData("pc", "gimmick:gimmick:blue:3 mob:mob:blue:4", "gimmick")]
    [InlineData("mob", "wall:wall:blue:3 gimmick:gimmick:blue:4", "gimmick")]
    [InlineData("pc", "absent:mob:blue:3:none mob:mob:blue:4", "mob")]
    public void The_nearest_enemy_in_sight_is(string seeker, string field, string expected)
    {
        // The seeker's kind matters: the same drone at 3 is the answer for a pilot, while a
        // monster passes over it and takes the pilot at 4. An actor in state None is skipped for
        // the next one.
        var me = Build(field, seeker);
        Assert.Equal(expected, Name(_battle.GetNearestTargetByTeam(10, me)));
    }

    [Theory]
    [InlineData(false, "edge:mob:blue:10 near:mob:blue:3 mid:mob:blue:7", "near")]
    [InlineData(true, "edge:mob:blue:10 near:mob:blue:3 mid:mob:blue:7", "mid")]
    [InlineData(true, "edge:mob:blue:10 gimmick:gimmick:blue:9", "")]
    public void A_skill_of_sight_10_reaches_strictly_within_it(bool far, string field, string expected)
    {
        var me = Build(field);
        // The limit is exclusive here, unlike plain sight: of 3, 7 and 10, the far search gives 7,
        // because 10 is not below 10. A gimmick at 9 is within reach but is not a target, so that
        // row finds nobody.
        var skill = new zelTableSkillBase.Skill { m_Look_Distance = 10 };
        Assert.Equal(expected, Name(_battle.FindEnemyNearAndFar(skill, me, GameTeamType.Red, far)));
    }

    // A target skill: its type, its selection and sort values, and the names it lists in order.
    [Theory]
    [InlineData(
        SkillType.Target_Buff,
        1,
        1,
        "weak:pc:red:4:hp100 strong:pc:red:2:hp900 foe:mob:blue:1",
        "weak Me strong"
    )]
    [InlineData(
        SkillType.Target_Buff,
        1,
        2,
        "weak:pc:red:4:hp100 strong:pc:red:2:hp900 foe:mob:blue:1",
        "strong Me weak"
    )]
    [InlineData(SkillType.Target_Buff, 2, 3, "b:mob:blue:4 a:mob:blue:2 c:pc:blue:9", "a b c")]
    [InlineData(SkillType.Target_Buff, 2, 4, "b:mob:blue:4 a:mob:blue:2 c:pc:blue:9", "c b a")]
    [InlineData(SkillType.Target_Buff, 4, 0, "ally:pc:red:2 foe:mob:blue:1", "Me")]
    [InlineData(SkillType.Target_Buff, 2, 0, "hidden:mob:blue:1:hidden gimmick:gimmick:blue:2 foe:mob:blue:3", "foe")]
    [InlineData(
        SkillType.Target_EffectAttack,
        2,
        0,
        "hidden:mob:blue:1:hidden dead:mob:blue:2:dead drone:drone:blue:3",
        "hidden"
    )]
    [InlineData(SkillType.Die_Buff, 0, 2, "dead:mob:blue:2:dead ally:pc:red:1", "dead")]
    [InlineData(SkillType.Buff_Status, 2, 0, "foe:mob:blue:1", "")]
    public void A_target_skill_lists(SkillType type, int param1, int param2, string field, string expected)
    {
        // For Target_Buff, m_Param1 picks the group: 1 the own team with the caster, 2 the
        // enemies, 4 the caster alone. m_Param2 sorts it: 1 by rising HP, 2 by falling HP, 3
        // nearest first, 4 farthest first. "Me" has the default 500 HP and so stands between 100
        // and 900. Target_Buff leaves out inactive enemies while Target_EffectAttack keeps them,
        // and Die_Buff lists the dead.
        var me = Build(field);
        var skill = new zelTableSkillBase.Skill
        {
            m_Type = type,
            m_Param1 = param1,
            m_Param2 = param2,
        };
        Assert.Equal(expected, string.Join(' ', _battle.GetEnemyBySkill(me, skill).Select(Name)));
    }

    [Theory]
    [InlineData(
        zelBulletObject.FindEnemyDistanceType.Near,
        FindActorType.OtherTeam,
        "far:mob:blue:9 near:pc:blue:3",
        "near"
    )]
    [InlineData(
        zelBulletObject.FindEnemyDistanceType.Far,
        FindActorType.OtherTeam,
        "far:mob:blue:9 near:pc:blue:3",
        "far"
    )]
    [InlineData(
        zelBulletObject.FindEnemyDistanceType.Near,
        FindActorType.MyTeam,
        "ally:pc:red:9 foe:mob:blue:3",
        "ally"
    )]
    [InlineData(zelBulletObject.FindEnemyDistanceType.Random, FindActorType.MyTeam, "foe:mob:blue:3", "")]
    [InlineData(
        zelBulletObject.FindEnemyDistanceType.Random,
        FindActorType.OtherTeam,
        "hidden:mob:blue:3:hidden",
        "hidden"
    )]
    public void A_guided_bullet_flies_at(
        zelBulletObject.FindEnemyDistanceType distance,
        FindActorType team,
        string field,
        string expected
    )
    {
        // The shooter is never its own target: with MyTeam the ally at 9 is chosen although "Me"
        // stands at 0, and with no ally there is no target at all. The Random rows have at most
        // one candidate, which keeps their result fixed.
        var me = Build(field);
        var bullet = new Node("Bullet").Add<zelBulletObject>(shot =>
            (shot.Enabled, shot.m_FindEnemyDistanceType, shot.m_FindActorType) = (false, distance, team)
        );
        Assert.Equal(expected, Name(_battle.GetFindEnemyByBullet(me, bullet)));
    }

    private zelActor Build(string aField, string aSeeker = "pc")
    {
        var words = aField.Split(' ');
        // "raid" is a switch for the stage and not an actor, so it is left out of the loop below.
        if (words.Contains("raid"))
            _battle.m_CurrentStage!.m_Type = StageType.Raid_Real;
        var me = Add("Me", aSeeker, "red", 0, []);
        foreach (var word in words.Where(word => word != "raid"))
        {
            // A word with only four parts gives an empty flag array, which leaves the actor in its
            // default state.
            var parts = word.Split(':');
            Add(parts[0], parts[1], parts[2], float.Parse(parts[3], CultureInfo.InvariantCulture), parts[4..]);
        }
        return me;
    }

    // Monsters lie along X and everyone else along Z, so that equal distances are possible across lists.
    private zelActor Add(string aName, string aKind, string aTeam, float aDistance, string[] aFlags)
    {
        bool onX = aKind is "mob" or "boss" or "gimmick" or "wall";
        var actor = new Node(aName) { Position = onX ? new(aDistance, 0, 0) : new(0, 0, aDistance) }.Add<zelActor>(
            actor =>
            {
                actor.Enabled = false;
                actor.m_GameTeamType = aTeam == "red" ? GameTeamType.Red : GameTeamType.Blue;
                // These are the defaults of a living, targetable actor; the flags below are
                // applied afterwards and override them.
                actor.m_CurHP = 500;
                actor.m_ActorState = zelActor.ActorState.Idle;
                (actor.m_ActorPlayerType, actor.m_MonsterType) = aKind switch
                {
                    "pc" => (ActorPlayerType.PC, MonsterType.None),
                    "drone" => (ActorPlayerType.SingleDrone, MonsterType.None),
                    "boss" => (ActorPlayerType.Monster, MonsterType.BossMonster),
                    "gimmick" => (ActorPlayerType.Monster, MonsterType.GimmickMonster),
                    "wall" => (ActorPlayerType.Monster, MonsterType.Indestructible_Gimmick),
                    _ => (ActorPlayerType.Monster, MonsterType.NormalMonster),
                };
            }
        );
        foreach (var flag in aFlags)
        {
            switch (flag)
            {
                case "dead":
                    actor.m_ActorState = zelActor.ActorState.Dead;
                    break;
                case "create":
                    actor.m_ActorState = zelActor.ActorState.Create;
                    break;
                case "none":
                    actor.m_ActorState = zelActor.ActorState.None;
                    break;
                case "nohp":
                    actor.m_CurHP = 0;
                    break;
                case "hidden":
                    actor.Node.SetActive(false);
                    break;
                default:
                    // Anything that is not a known flag is read as "hp" and a number, so "hp900"
                    // gives 900. A misspelt flag such as "hiden" therefore throws on the parse
                    // instead of passing unnoticed.
                    actor.m_CurHP = float.Parse(flag[2..], CultureInfo.InvariantCulture);
                    break;
            }
        }
        // The queries search the battle's lists, so an actor left out of them would not be found.
        // Bosses, gimmicks and walls share the monster list and differ only in m_MonsterType.
        var list = aKind switch
        {
            "pc" => _battle.m_PCList,
            "drone" => _battle.m_DroneList,
            _ => _battle.m_MonsterList,
        };
        list.Add(actor);
        _actors[aName] = actor;
        return actor;
    }

    private static string Name(zelActor? aActor) => aActor?.Node.Name ?? "";
}

namespace Ironlark.Journeys;

/// <summary>The supply crates of the first stage spill repair cells when they break, which the pilot walks into.</summary>
public class RepairCellTests
{
    private const float Repair = 0.08f;

    [Fact]
    public void ABrokenCrateSpillsCellsAroundThePilotAndWalkingIntoOneRepairsHerAndTakesItAway() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            game.Launch("Stage_1");
            game.WaitForGone("GameStart");
            game.WaitUntil(() => game.IsShown("AutoSkill_Btn"), 5, "the pilot fights on her own");
            var battle = zelGameSystem.Instance;
            var pilot = battle.m_CenterPC!;
            // The crates come with the camp's leader; she leaves the fight to break one, which spills its cells
            // around her.
            game.WaitUntil(() => Crates(battle).Count == 2, StageRun.Longest, "the crates are out");
            SetAuto(game, "AutoOFF_Btn");
            var crate = Crates(battle).MinBy(crate => Flat(crate.Position - pilot.Position).Length())!;
            // Round the leader's guard, who stand between her and the crates.
            var lane = new Vector3(crate.Position.X, 0, pilot.Position.Z);
            WalkTo(game, pilot, () => lane, 1.5f);
            WalkTo(game, pilot, () => crate.Position, 1.5f);
            for (int swing = 0; Cells().Count == 0; swing++)
            {
                Assert.True(swing < 60, "the crate broke");
                game.HoldKeys(0.3f, Key.J);
            }
            // Two cells lie on the ground around her.
            var cells = Cells();
            Assert.Equal(2, cells.Count);
            Assert.All(cells, cell => Assert.Equal(908, cell.m_SkillData?.m_ID));
            Assert.All(cells, cell => Assert.InRange(Flat(cell.Node.Position - pilot.Position).Length(), 1, 16));

            // Walking into one repairs her and takes that one away; the other stays.
            pilot.m_CurHP = pilot.GetMaxHP() / 2;
            // The broken crate still stands in the way of a cell behind it.
            var target = cells
                .OrderBy(cell => Clear(pilot.Position, cell.Node.Position, crate.Position) ? 0 : 1)
                .ThenBy(cell => Flat(cell.Node.Position - pilot.Position).Length())
                .First();
            WalkTo(game, pilot, () => target.Node.Position, 3);
            game.Snapshot("Episode/RepairCells");
            float before = pilot.m_CurHP;
            WalkTo(
                game,
                pilot,
                () => target.Node.Position,
                0,
                () => before = pilot.m_CurHP,
                () => target.m_AutoDestroy || !target.Node.IsAlive
            );
            game.Wait(0.2f);
            Assert.False(target.Node.IsAlive, "the cell she took is gone");
            Assert.Single(Cells());
            Assert.True(
                pilot.m_CurHP >= before + Repair * pilot.GetMaxHP() * 0.9f,
                $"the cell repaired her: {before} to {pilot.m_CurHP} of {pilot.GetMaxHP()}"
            );
        });

    private static List<zelActor> Crates(zelGameSystem aBattle) =>
        [
            .. aBattle
                .GetAllActorList(false)
                .Where(actor => actor.m_MonsterType == MonsterType.GimmickMonster && !actor.IsDie()),
        ];

    private static void SetAuto(Game game, string aShown)
    {
        while (!game.IsShown(aShown))
            game.Key(Key.O);
    }

    /// <summary>Leans the stick towards a node until the pilot is that near it, or until she has got there.</summary>
    private static void WalkTo(
        Game game,
        zelActor pilot,
        Func<Vector3> aGoal,
        float aNear,
        Action? aEachStep = null,
        Func<bool>? aArrived = null
    )
    {
        for (int step = 0; Flat(aGoal() - pilot.Position).Length() > aNear; step++)
        {
            if (aArrived?.Invoke() == true)
                break;
            Assert.True(step < 300, $"she reached {aGoal()}");
            aEachStep?.Invoke();
            var way = Vector2.Normalize(Flat(aGoal() - pilot.Position));
            game.Send(input => input.LeftStick = Stick(way));
            game.Wait(0.05f);
        }
        game.Send(input => input.LeftStick = Vector2.Zero);
    }

    private static List<zelRandomGimmick> Cells() =>
        [.. Scenes.FindAll<zelRandomGimmick>().Where(cell => cell.Node.IsAlive)];

    private static Vector2 Flat(Vector3 aWay) => new(aWay.X, aWay.Z);

    /// <summary>Whether the straight way between two places passes the obstacle ahead with room to spare.</summary>
    private static bool Clear(Vector3 aFrom, Vector3 aTo, Vector3 aObstacle)
    {
        var (from, way, at) = (Flat(aFrom), Flat(aTo - aFrom), Flat(aObstacle));
        float along = Vector2.Dot(at - from, way) / way.LengthSquared();
        return along <= 0 || Vector2.Distance(from + way * Math.Min(along, 1), at) > 2;
    }

    /// <summary>
    /// The lean of the stick that walks the pilot a way over the ground: the stick's up is the way the camera looks,
    /// and the camera turns as she does.
    /// </summary>
    private static Vector2 Stick(Vector2 aWay)
    {
        var battle = zelGameSystem.Instance;
        var camera =
            zelGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
                ? battle.m_PlayCamera_Action!
                : battle.m_PlayCamera_Normal!;
        var up = Vector2.Normalize(Flat(camera.Node.Forward));
        var right = new Vector2(up.Y, -up.X);
        return new Vector2(Vector2.Dot(aWay, right), Vector2.Dot(aWay, up));
    }
}

using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Journeys;

/// <summary>The pilot's rifle, fired by its key at a short machine near and far.</summary>
public class CloseRangeTests
{
    public static TheoryData<float> Distances => [1.2f, 2, 5];

    [Theory]
    [MemberData(nameof(Distances))]
    public void TheRifleHitsAnEnemyStandingInFrontOfThePilot(float aDistance) =>
        Journey.Play(game =>
        {
            var (battle, pilot) = EnterTheFirstStage(game);
            var target = StandInFront(game, battle, pilot, aDistance);
            float before = target.m_CurHP;

            game.HoldKeys(1.5f, Key.J);

            Assert.True(target.m_CurHP < before, $"an enemy {aDistance} m ahead kept {target.m_CurHP} of {before} HP");
        });

    /// <summary>Launches the first stage and waits for the pilot to be free to act; nothing hurts her.</summary>
    internal static (zelGameSystem Battle, zelActor Pilot) EnterTheFirstStage(Game game)
    {
        game.ReachEpisodes();
        zelGlobalData.ms_SelectStageIndex = 1;
        zelMainSystem.SetGameState(GameState.Single_Ready);
        game.Tap("Ready_Btn");
        game.WaitForState(GameState.Single_Ingame);
        var battle = zelGameSystem.Instance;
        game.WaitUntil(() => battle.m_CenterPC is { m_Lock: false });
        var pilot = battle.m_CenterPC!;
        pilot.m_LockDamage = true;
        return (battle, pilot);
    }

    /// <summary>A machine of the smallest kind, straight ahead of the pilot, that outlasts the test.</summary>
    internal static zelActor StandInFront(Game game, zelGameSystem aBattle, zelActor aPilot, float aDistance)
    {
        var kind = zelTableMonster.Instance.m_Monster.First(row => row.m_Type == MonsterType.NormalMonster).m_ID;
        var place = aPilot.Node.Position + aPilot.Node.Forward.Flat.Normalized * aDistance;
        var order = new MonsterInfo
        {
            aMonsterID = kind,
            aClinetID = 95_000,
            aLookAtCenter = true,
            aPos = new V3(place),
        };
        aBattle.StartRoutine(aBattle.DoCreateMonster(order, null));
        game.WaitUntil(() => aBattle.m_MonsterList.Exists(monster => monster.IsAlive && monster.m_ClientID == 95_000));
        var target = aBattle.m_MonsterList.Find(monster => monster.m_ClientID == 95_000)!;
        target.m_Attribute.m_Att[OptionType.HP] = 1e6f;
        target.RestoreHP();
        // Nothing else stands in the way, or draws the pilot's aim.
        foreach (var other in aBattle.m_MonsterList)
            if (other != target)
                other.Node.Destroy();
        game.Wait(2);
        return target;
    }
}

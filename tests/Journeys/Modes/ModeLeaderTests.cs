using Ironlark.Server;
using Xunit.Abstractions;

namespace Ironlark.Journeys;

/// <summary>
/// The elites that lead the modes' stages: every fifth sector of the supply base, every fifth floor of the outposts
/// and each chapter's last sortie. A pilot who comes to one with what the episodes and the mode's stages below it gave
/// her clears it in good time, whether she lets auto play fight or holds the attack herself, and the elite stands long
/// enough past its key for her to take it.
/// </summary>
public class ModeLeaderTests(ITestOutputHelper output)
{
    public enum Fight
    {
        Auto,
        Held,
    }

    /// <summary>The share of a stage's time that a clear may take and still leave a player room.</summary>
    private const float RoomToSpare = 0.75f;

    /// <summary>Far more than any clear needs: a stage still under way by then is lost.</summary>
    private const float Longest = 300;

    /// <summary>The episode stages that open the supply base, the outposts and the scenario.</summary>
    private const int SupplyOpens = 8,
        OutpostOpens = 12,
        ScenarioOpens = 14;

    /// <summary>
    /// Each leader met by a pilot with what the episodes before it and the mode's stages below it gave her, on auto
    /// play and by hand, each pilot in turn; the first of each mode as soon as the mode opens.
    /// </summary>
    public static TheoryData<int, PCType, int, Fight> Leaders() =>
        new()
        {
            { 20005, PCType.Ghost, SupplyOpens, Fight.Auto },
            { 20005, PCType.Samurai, SupplyOpens, Fight.Held },
            { 20005, PCType.Rory, 15, Fight.Held },
            { 20010, PCType.Samurai, 25, Fight.Auto },
            { 20010, PCType.Ghost, 25, Fight.Held },
            { 20015, PCType.Rory, 35, Fight.Auto },
            { 20015, PCType.Ghost, 35, Fight.Auto },
            { 20015, PCType.Samurai, 35, Fight.Auto },
            { 20015, PCType.Samurai, 35, Fight.Held },
            { 30005, PCType.Rory, OutpostOpens, Fight.Auto },
            { 30005, PCType.Ghost, OutpostOpens, Fight.Held },
            { 30010, PCType.Ghost, 19, Fight.Auto },
            { 30010, PCType.Samurai, 19, Fight.Held },
            { 30015, PCType.Samurai, 29, Fight.Auto },
            { 30015, PCType.Rory, 29, Fight.Held },
            { 30020, PCType.Ghost, 39, Fight.Auto },
            { 30020, PCType.Rory, 39, Fight.Held },
            // A chapter opens at a level and a stage of its own (8 and 10, 16 and 15, 24 and 20): the first levels come
            // with the episodes that open the mode, the others some stages after theirs.
            { 80013, PCType.Samurai, ScenarioOpens, Fight.Auto },
            { 80013, PCType.Rory, ScenarioOpens, Fight.Held },
            { 80023, PCType.Rory, 17, Fight.Auto },
            { 80023, PCType.Ghost, 17, Fight.Held },
            { 80033, PCType.Ghost, 28, Fight.Auto },
            { 80033, PCType.Samurai, 28, Fight.Held },
        };

    [Theory]
    [MemberData(nameof(Leaders))]
    public void TheLeaderFallsInTimeAndStandsForItsKey(int aStage, PCType aPilot, int aEpisodes, Fight aFight)
    {
        string measured = "";
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            Come(game, aStage, aPilot, aEpisodes);
            int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;
            int gear = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
            game.StartModeStage(aStage);
            var ingame = ModeWay.IngameState(aStage);
            game.WaitForState(ingame);
            game.WaitFor("Attack_Btn");
            var battle = zelGameSystem.Instance;
            float start = Time.Unscaled;
            var (keyToFall, cleared) = aFight == Fight.Held ? FightByHand(game, battle) : FightByAutoPlay(game, battle);
            float limit = TimeAllowed(battle.m_CurrentStage!);
            float taken = cleared - start;
            measured =
                $"level {level}, gear {gear} (asked {battle.m_CurrentStage!.m_Gear_point_min}): "
                + $"cleared in {taken:0.0} s of {limit:0} s, "
                + (float.IsNaN(keyToFall) ? "no key showed" : $"the leader fell {keyToFall:0.00} s after its key");
            Assert.Equal(InGameWinType.Win, battle.m_InGameWin);
            Assert.True(taken <= limit * RoomToSpare, $"stage {aStage}: {measured}");
            Assert.True(keyToFall >= FinishingMoveTests.TimeToTakeTheKey, $"stage {aStage}: {measured}");
        });
        output.WriteLine(measured);
    }

    /// <summary>
    /// Signs a pilot in with the first episode stages won, and the stages of the mode that lead up to this one, and
    /// puts on what the map offers her of what they gave.
    /// </summary>
    private static void Come(Game game, int aStage, PCType aPilot, int aEpisodes)
    {
        int first = aStage / 10000 == 8 ? aStage - (aStage - 1) % 10 : aStage - aStage % 10000 + 1;
        game.ReachLobby(
            pilot: aPilot,
            prepare: api =>
            {
                api.ClearStages(aEpisodes);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Add(UserAssetType.Battery, 200);
                        // A sortie admits for one order of its own.
                        for (int stage = first; stage <= aStage && aStage / 10000 == 8; stage++)
                            pilot.Add(UserAssetType.Material, 1, pilot.Tables.Stage(stage)!.Coin);
                    }
                );
                for (int stage = first; stage < aStage; stage++)
                    api.WinModeStage(stage);
            },
            tutorialsLeft: _ => false
        );
        FinishingMoveTests.OpenTheMapAndPutOnWhatItOffers(game);
        // The scenario's window lists the sorties cleared as it opens; the other modes' lists come with the lobby.
        if (aStage / 10000 == 8)
            ScenarioTests.EnterScenario(game);
        else
        {
            zelMainSystem.Instance.GoLobbyScene();
            game.WaitForState(GameState.Lobby);
            game.Settle();
        }
    }

    /// <summary>
    /// Auto play fights the whole stage, waves and leader; gives how long the leader stood after its key showed, and
    /// the moment the stage was won.
    /// </summary>
    private static (float KeyToFall, float Cleared) FightByAutoPlay(Game game, zelGameSystem battle)
    {
        battle.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        zelActor? leader = null;
        float? keyAt = null,
            fellAt = null;
        float start = Time.Unscaled;
        while (battle.m_GameState < zelGameSystem.GameState.PlayFinish && Time.Unscaled - start < Longest)
        {
            Assert.False(
                game.IsShown("FrmIngameDie"),
                $"the pilot fell on auto play, {Time.Unscaled - start:0} s in, "
                    + (
                        leader is null
                            ? "before the leader came"
                            : $"{FinishingMoveTests.Named(leader)} at {leader.m_CurHP} HP"
                    )
            );
            game.Step();
            leader ??= FinishingMoveTests.Leader(battle);
            if (leader is null)
                continue;
            if (keyAt is null && game.IsShown("SkillSpecial_Icon") && battle.m_ActionKeyActive)
                keyAt = Time.Unscaled;
            if (fellAt is null && FinishingMoveTests.HasFallen(leader))
                fellAt = Time.Unscaled;
        }
        Assert.True(
            battle.m_GameState >= zelGameSystem.GameState.PlayFinish,
            $"the stage was still under way after {Longest} s"
        );
        return ((fellAt ?? float.NaN) - (keyAt ?? float.NaN), Time.Unscaled);
    }

    /// <summary>
    /// Her waves fall at once; she stands and holds her attack on the leader until it falls, as a newcomer who does not
    /// take the key does, and lives through its blows; it stands long enough after its key shows for one who does.
    /// Gives how long it stood after its key, and the moment the stage was won.
    /// </summary>
    private static (float KeyToFall, float Cleared) FightByHand(Game game, zelGameSystem battle)
    {
        var pilot = battle.m_CenterPC!;
        var leader = FinishingMoveTests.AwaitTheLeader(game, battle);
        string fell() =>
            $"the pilot fell to {FinishingMoveTests.Named(leader)} under a held attack, "
            + $"the leader at {leader.m_CurHP} HP";
        try
        {
            FinishingMoveTests.HoldFireUntilTheKeyShows(game, battle, leader);
        }
        catch (JourneyFailure) when (Down(game, pilot))
        {
            throw new JourneyFailure(fell() + ", before its key showed");
        }
        float stood = FinishingMoveTests.HoldFireWhileItStands(game, leader, Longest);
        Assert.False(Down(game, pilot), fell());
        Assert.True(
            stood >= FinishingMoveTests.TimeToTakeTheKey,
            $"{FinishingMoveTests.Named(leader)} fell {stood:0.00} s after its key showed, under a held attack"
        );
        game.Send(input => input.ReleaseKey(Key.J));
        game.WaitUntil(() => battle.m_GameState >= zelGameSystem.GameState.PlayFinish, Longest);
        return (stood, Time.Unscaled);
    }

    /// <summary>Whether the pilot is down, or the offer to rise shows.</summary>
    private static bool Down(Game game, zelActor aPilot) =>
        aPilot.m_CurHP <= 0 || aPilot.IsDie() || game.IsShown("FrmIngameDie");

    /// <summary>
    /// The stage's clock, or for a stage that has none (the supply base's sectors, the scenario's sorties), the time
    /// within which its row grades a clear best.
    /// </summary>
    private static float TimeAllowed(zelTableStage.Stage aStage) =>
        aStage.m_Limit_Time is > 0 and < 100_000 ? aStage.m_Limit_Time : aStage.m_Grade_time.First();
}

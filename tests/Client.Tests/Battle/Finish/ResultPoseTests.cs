namespace Ironlark.Client.Tests;

/// <summary>How the battle poses its fighters on the result stand once the result window is up.</summary>
public sealed class ResultPoseTests : StateStage
{
    private readonly zelGameSystem _battle;

    public ResultPoseTests()
        : base("drones")
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_GameState = zelGameSystem.GameState.PlayResultWait;
        });
        _battle.m_CenterPC = Fighter("Pilot");
        _battle.m_SuperNovaAUnit = Fighter("AUnit");
    }

    // Only the A-unit's result brings a hidden pilot back; the pilot sheds her buffs and the A-unit keeps its own.
    [Theory]
    [InlineData(StageType.Super_Nova, true)]
    [InlineData(StageType.AUnit_Real, true)]
    [InlineData(StageType.Dungeon_Episode, false)]
    [InlineData(StageType.PVP_Single_1VS, false)]
    public void ThePoseShowsAndStripsOnlyWhomItsStageSays(StageType aStage, bool aShowsPilot)
    {
        _battle.m_CurrentStage = new() { m_Type = aStage };
        var pilot = _battle.m_CenterPC!;
        pilot.Node.SetActive(false);
        var (pilotBuff, unitBuff) = (pilot.m_BuffList[0], _battle.m_SuperNovaAUnit!.m_BuffList[0]);

        _battle.SetGameState(zelGameSystem.GameState.PlayResult);
        Run();

        Assert.Equal(
            (aShowsPilot, true, false),
            (pilot.Node.ActiveSelf, pilotBuff.m_AutoDestroy, unitBuff.m_AutoDestroy)
        );
        Assert.Equal(new Vector3(40, 40, 40), pilot.Node.Position);
    }

    // A raid has no pose of its own: nobody is moved, and the battle says so as an error, with the developer
    // switch off as the players have it.
    [Fact]
    public void ARaidResultPosesNobodyAndSaysSo()
    {
        _battle.m_CurrentStage = new() { m_Type = StageType.Raid_Real };
        var pilot = _battle.m_CenterPC!;
        var before = pilot.Node.Position;

        _battle.SetGameState(zelGameSystem.GameState.PlayResult);
        Run();

        Assert.Equal(before, pilot.Node.Position);
        Assert.Equal(["처리안됨."], Errors);
        Errors.Clear();
    }

    // The red line-up takes the stand's points in order and the other side leaves; a drone beyond the last point
    // stays where it was, since there is nowhere to put it.
    [Fact]
    public void TheArenaStandPosesTheRedLineUpOnItsPoints()
    {
        _battle.m_CurrentStage = new() { m_Type = StageType.PVP_Drone };
        var point = new Node("Point") { Position = new Vector3(5, 0, 0) };
        new Node("Stand").Add<zelDroneResult>(stand => stand.m_PosList = [point]);
        var (first, second, rival) = (Fighter("Red1"), Fighter("Red2"), Fighter("Blue"));
        (first.m_GameTeamType, second.m_GameTeamType, rival.m_GameTeamType) = (
            GameTeamType.Red,
            GameTeamType.Red,
            GameTeamType.Blue
        );
        _battle.m_DroneList = [first, second, rival];

        _battle.SetGameState(zelGameSystem.GameState.PlayResult);
        Run();

        Assert.Equal(
            (new Vector3(5, 0, 0), Vector3.Zero, false),
            (first.Node.Position, second.Node.Position, rival.Node.ActiveSelf)
        );
    }

    /// <summary>
    /// The stand shows no sky, and a darkness that ends while it stands brings back the sky that the result found:
    /// none, where the result came in the dark.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStandKeepsItsSkyAwayWhateverADarknessLeftBehind(bool aInTheDark)
    {
        Atmosphere.Current.Sky = new Material(Shaders.Scenery);
        _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        if (aInTheDark)
            _battle.StartDarkness();

        _battle.SetGameState(zelGameSystem.GameState.PlayResult);
        Run();
        Assert.Null(Atmosphere.Current.Sky);
        if (aInTheDark)
            _battle.EndDarkness();

        Assert.Null(Atmosphere.Current.Sky);
        Errors.RemoveAll(line => line.Contains("map null", StringComparison.Ordinal));
    }

    private static zelActor Fighter(string aName)
    {
        var fighter = new Node(aName).Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorState, actor.m_CurHP) = (false, zelActor.ActorState.Idle, 100)
        );
        fighter.m_BuffList.Add(new Node(aName + "-Buff").Add<zelBuff>(buff => buff.Enabled = false));
        return fighter;
    }
}

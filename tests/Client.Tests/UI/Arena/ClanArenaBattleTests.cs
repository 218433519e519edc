using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The clan battle's preparation on its real layout.</summary>
public sealed class ClanArenaBattleTests : StateStage
{
    // The screens under test stand in the lobby scene, whose controller builds their models. The preparation opens
    // on a target chosen from an opponent's members, with her defence read.
    public ClanArenaBattleTests()
        : base("arena")
    {
        GiveTheLobby();
        ChooseClanBattleTarget(new() { nickname = "Quinn", level = 22 }, new() { name = "Ravens", level = 3 });
        ms_ClanPvpMatchDrone = new() { drone_list = [] };
    }

    /// <summary>Each showing starts from empty slots and an empty count of attacks, which the formation's answer fills.</summary>
    [Fact]
    public void AShowingRefusedItsFormationKeepsNoCountOfAnEarlierOne()
    {
        ms_MyClanPvpInfo = new() { battle_count = 4 };
        Answer("/clan/battle/atk/info", members: "\"result\":[],");
        Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
        Run(0.3f);
        Assert.Equal("[4/5]", TextOf("FrmArenaClanBattle", "Energy_Label"));

        Answer("/clan/battle/atk/info", 1);
        Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
        Run(0.3f);

        Assert.Equal("", TextOf("FrmArenaClanBattle", "Energy_Label"));
        ExpectError("ClanBattleAtkInfo recv Error: FAIL");
    }

    /// <summary>
    /// An attack drone that the player no longer has, or that the tables lack, is neither counted nor shown, and the
    /// score and the slots each log it for the developers; so is a drone of the target's defence that the tables lack.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackDroneNoLongerHeldIsLoggedByTheScoreAndBySlot(bool developerLog)
    {
        ms_WriteLog = developerLog;
        const int Drone = 50003,
            Unknown = 50004;
        zelTableDrone.Instance.m_Drone = [new() { m_Index = Drone, m_Group = Drone }];
        Answer(
            "/clan/battle/atk/info",
            members: $$"""
            "result":[{"slot":2,"drone_id":{{Drone}}},{"slot":3,"drone_id":{{Unknown}}}],
            """
        );
        // The target's defence holds a drone that the tables lack too.
        ms_ClanPvpMatchDrone = new() { drone_list = [new() { drone_id = Unknown + 1 }] };
        Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
        Run(0.3f);

        Assert.Equal(developerLog ? 1 : 0, Notes.RemoveAll(line => line == $"DroneTable is Null! : {Unknown + 1}"));
        string[] notes =
        [
            "DroneList is Null! : 50003",
            "DroneTable is Null! : 50004",
            "DroneInfo is Null! : 50003",
            "DroneTable is Null! : 50004",
        ];
        Assert.Equal(developerLog ? notes : [], Notes.Where(line => line.Contains("is Null! : 5000")));
        Assert.Equal("0", TextOf("FrmArenaClanBattle", "User1_GearScorel_Label"));
    }

    /// <summary>
    /// The battle button's own look is off, so it neither glows nor sinks, yet its press is heard, on the first showing
    /// and on a later one after the window was hidden: without attacks left it says so each time.
    /// </summary>
    [Fact]
    public void TheBattleButtonIsPressableOnEveryShowing()
    {
        ms_MyClanPvpInfo = new() { battle_count = 0 };
        Answer("/clan/battle/atk/info", members: "\"result\":[],");
        for (int showing = 1; showing <= 2; showing++)
        {
            Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
            Run(0.3f);
            var button = new WindowBinder(
                zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaClanBattle")!.Node
            ).Find<Button>("Battle_Btn");
            Assert.True(button.Interactable, $"showing {showing}");
            Assert.False(button.Enabled, $"showing {showing}");

            Tap("Battle_Btn");

            Assert.Equal(Localized.Str(Text.ClanArenaNoAttacksLeft), TextOf("FrmItemGetAlarm", "Alarm_Label"));
            // The alarm goes by itself; the window is then hidden before it is shown again.
            Run(3.5f);
            Assert.DoesNotContain("FrmItemGetAlarm", Shown);
            Client.Windows.Bound<zelGUILogic_ArenaClanBattle>()!.DoHide();
            Run();
            Assert.DoesNotContain("FrmArenaClanBattle", Shown);
        }
    }
}

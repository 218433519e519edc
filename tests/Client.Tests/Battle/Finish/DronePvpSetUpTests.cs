using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client.Tests;

/// <summary>How the drones of an arena match are listed before they are made, with the team buffs shared out.</summary>
public sealed class DronePvpSetUpTests : StateStage
{
    private const int TeamBuff = 1_000_010;
    private const int Strike = 1_000_020;

    // Every drone of both sides gets every team buff once; a skill without a row, an empty slot too, is told and kept.
    [Fact]
    public void TeamBuffsGoToEveryDroneAndSkillsWithoutARowAreTold()
    {
        zelTableSkillDrone.Instance.m_SkillList =
        [
            new()
            {
                m_ID = TeamBuff,
                m_SkillLevel = 1,
                m_Type = SkillType.Passive_TeamBuff,
            },
            new()
            {
                m_ID = Strike,
                m_SkillLevel = 1,
                m_Type = SkillType.Passive_Status,
            },
        ];
        var host = new Node("Host").Add<zelLocalRealGameServer>();
        var buff = new Skill { m_SkillID = TeamBuff, m_SkillLevel = 1 };
        var empty = new Skill();
        var ours = new DroneInfo { m_Skill = [new() { m_SkillID = Strike, m_SkillLevel = 1 }, buff] };
        var theirs = new DroneInfo { m_Skill = [empty] };
        host.m_UserList = [new() { m_DroneList = [ours] }, new() { m_DroneList = [theirs] }];
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

        battle.StartRoutine(battle.InitDronePVPDataByServer());
        Run();

        var listed = battle.m_StartPlayerList.Cast<DroneInfo>().ToList();
        Assert.Equal(
            [
                [Strike, TeamBuff],
                [0, TeamBuff],
            ],
            listed.Select(drone => drone.m_Skill.Select(s => s.m_SkillID))
        );
        ExpectError("not find skill id: 0");
    }
}

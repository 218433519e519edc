/*
 * Builds the outgoing match packets from the callers' arguments or from shared match state and
 * hands them to Queue. Nothing reaches the wire here: the relay later takes one queued packet per
 * frame, encodes it and, if that succeeds, puts it into its own receive queue as well. A packet's
 * effect therefore comes after the method has returned, and the echo must pass the same checks as
 * a packet from another machine.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

public sealed partial class ClientGameTCPNetwork
{
    public void Send_LSGameLoading()
    {
        var packet = new LSGameLoading();
        foreach (var user in zelLocalRealGameServer.Instance.m_UserList)
        {
            // A user without player info gets a blank one, since RosterIDs reads a client id from
            // each entry. The drones are cloned because the packet waits in the queue, and the
            // host's list may change before it is encoded; the player info is not cloned here.
            packet.m_UserList.Add(
                new PlayInitData
                {
                    m_UserIDX = user.m_UserIDX,
                    m_PlayerInfo = user.m_PlayerInfo ?? new PlayerInfo(),
                    m_DroneList = user.m_DroneList.ConvertAll(drone => drone.Clone()),
                }
            );
        }
        Queue(packet, "LSGameLoading", $"count: {packet.m_UserList.Count}");
    }

    /// <summary>
    /// Refused on arrival unless a spawn packet has been applied first.
    /// </summary>
    public void Send_LSPlayStart() => Queue(new LSPlayStart(), "LSPlayStart", "");

    /// <summary>
    /// The master's echo does not reach NetworkLevel, so this call alone does not change the level
    /// of the master's own battle.
    /// </summary>
    public void Send_LSLevel(int aLevelIndex) =>
        Queue(new LSLevel { m_LevelIndex = aLevelIndex }, "LS_LEVEL", $"\t LevelIndex: {aLevelIndex}");

    public void Send_LCGameLoading() =>
        Queue(
            new LCGameLoading { m_UserID = zelGlobalData.ms_UserIdx },
            "LCGameLoading",
            $"userid: {zelGlobalData.ms_UserIdx}"
        );

    /// <summary>
    /// The dispatcher calls this once it has placed the actors of a spawn packet.
    /// </summary>
    public void Send_LCPlayerSpwan() =>
        Queue(new LCPlayerSpwan { m_UserID = zelGlobalData.ms_UserIdx }, "LCPlayerSpwan", "");

    public void Send_LBCreateMonster(MonsterInfo aInfo) =>
        Queue(new LBCreateMonster { m_MonsterInfo = aInfo }, "LBCreateMonster", $"\t ClientID: {aInfo.aClinetID}");

    /// <summary>
    /// A state outside 0 to 100 is dropped on arrival, by the sender's own echo too.
    /// </summary>
    public void Send_LBLoadinginfo(ulong aUserIDX, int aState) =>
        Queue(
            new LBLoadinginfo { m_UserIDX = aUserIDX, m_State = aState },
            "LBLoadinginfo",
            $"\t UserIDX: {aUserIDX}\t State: {aState}"
        );

    /// <summary>
    /// Direction comes before position here and in the skill and action senders; both are Vector3,
    /// so swapped arguments still compile.
    /// </summary>
    public void Send_LBMove(int aClinetID, Vector3 aDir, Vector3 aPos, bool aRunStop, float aSpeed) =>
        Queue(
            new LBMove
            {
                m_ClinetID = aClinetID,
                m_Pos = new(aPos),
                m_Dir = new(aDir),
                m_RunStop = aRunStop,
                m_Speed = aSpeed,
            },
            "LBMove",
            $"\t Pos: {aPos}\t RunStop: {aRunStop}"
        );

    public void Send_LBSkill(
        int aClinetID,
        int aTargetClientID,
        int aSkillID,
        int aSkillLevel,
        Vector3 aDir,
        Vector3 aPos
    ) =>
        Queue(
            new LBSkill
            {
                m_ClinetID = aClinetID,
                m_TargetClientID = aTargetClientID,
                m_SkillID = aSkillID,
                m_SkillLevel = aSkillLevel,
                m_Pos = new(aPos),
                m_Dir = new(aDir),
            },
            "LBSkill",
            $"\t ClinetID: {aClinetID}\t Pos: {aPos}\t Dir: {aDir}\t TargetClientID: {aTargetClientID}"
                + $"\t SkillID: {aSkillID}\t SkillLevel: {aSkillLevel}"
        );

    public void Send_LBAction(int aClinetID, zelActor.ActorState aState, Vector3 aDir, Vector3 aPos) =>
        Queue(
            new LBAction
            {
                m_ClinetID = aClinetID,
                m_ActorState = aState,
                m_Pos = new(aPos),
                m_Dir = new(aDir),
            },
            "LBAction",
            $"\t ClinetID: {aClinetID}\t Pos: {aPos}\t Dir: {aDir}\t ActorState: {aState}"
        );

    /// <summary>
    /// Only members other than the master apply this on arrival, so the master's own actor must get
    /// its hit points elsewhere.
    /// </summary>
    public void Send_LBHP(int aClinetID, int aHP, bool aCri, int aSkillID, string aForceDeadMotionKey) =>
        Queue(
            new LBHP
            {
                m_ClinetID = aClinetID,
                m_HP = aHP,
                m_Cri = aCri,
                m_SkillID = aSkillID,
                m_ForceDeadMotionKey = aForceDeadMotionKey,
            },
            "LBHP",
            $"\t ClinetID: {aClinetID}\t HP: {aHP}"
        );

    /// <summary>
    /// The index must be from 0 to 3, or BattleRefusal drops the packet.
    /// </summary>
    public void Send_LBDroneSpawn(int aClinetID, int aPlayerIndex) =>
        Queue(
            new LBDroneSpwan { m_ClinetID = aClinetID, m_PlayerIndex = aPlayerIndex },
            "LBDroneSpwan",
            $"\t ClinetID: {aClinetID}\t PlayerIndex: {aPlayerIndex}"
        );

    /// <summary>
    /// Receivers refuse more than four users, a negative damage, a ratio outside 0 to 100, or a
    /// rank outside 1 to the number of users.
    /// </summary>
    public void Send_LBContribution(zelGameSystem.RaidContribution aContribution)
    {
        var packet = new LBContribution { m_TotalDamage = aContribution.m_TotalDamage };
        foreach (var user in aContribution.m_User)
        {
            // A user with several client ids is reported under the first: ids 12 and 13 give 12. A
            // user with none gets the default value.
            packet.m_DataList.Add(
                new ContributionData
                {
                    m_ClientID = user.m_ClientIDList.FirstOrDefault(),
                    m_Damage = user.m_SumDamage,
                    m_Ratio = user.m_ContributionRatio,
                    m_Rank = user.m_Rank,
                }
            );
        }
        Queue(packet, "LBContribution", $"\t TotalDamage: {packet.m_TotalDamage}");
    }

    /// <summary>
    /// The log line is written on queuing, not on sending: a packet too long for the buffer is
    /// logged here and still dropped later by SendData.
    /// </summary>
    private void Queue(PacketBase aPacket, string aName, string aSummary)
    {
        Send(aPacket);
        Note(TCPSendLog, aName, aSummary);
    }
}

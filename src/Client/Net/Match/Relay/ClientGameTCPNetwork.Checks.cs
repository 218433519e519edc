/*
 * Decides whether a received packet may be applied, before MessageProcess acts on it. IsOfItsClass
 * first compares the packet's class with the one its id calls for; Refusal then picks a check and
 * returns a reason text, or null to let the packet through. The checks read m_Phase, the match
 * host and the running battle but change none of them.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// Members' packets come from other machines. Each is held against the step the match has reached and against the
// roster before anything acts on it.
public sealed partial class ClientGameTCPNetwork
{
    /// <summary>
    /// Bounds the roster, the contribution list and a drone's player index, whose valid values are
    /// therefore 0 to 3.
    /// </summary>
    public const int MaxMembers = 4;
    private const int FullProgress = 100;
    private const int FullShare = 100;

    /// <summary>Why a packet must not be applied now, or null.</summary>
    private string? Refusal(PacketBase aPacket)
    {
        var host = zelLocalRealGameServer.Instance;
        // Each host step needs the phase that the one before it left: spawn needs Roster, start
        // needs Spawned, level needs Playing. Members' answers pass in any phase, and loading
        // progress needs only a value from 0 to 100, even with no battle running.
        return aPacket switch
        {
            LSGameLoading roster => RosterRefusal(roster, host),
            LSSpwanPlayer spawn => m_Phase != Phase.Roster ? OutOfTurn : SpawnRefusal(spawn, host),
            LSPlayStart => m_Phase != Phase.Spawned ? OutOfTurn : null,
            LSLevel => m_Phase != Phase.Playing ? OutOfTurn : null,
            LCGameLoading or LCPlayerSpwan => null,
            LBLoadinginfo loading => loading.m_State is < 0 or > FullProgress ? "its progress is no percentage" : null,
            _ when aPacket.Msg is >= MID.LB_CREATEMONSTER and <= MID.LB_CONTRIBUTION => BattleRefusal(aPacket),
            _ => null,
        };
    }

    private string? BattleRefusal(PacketBase aPacket)
    {
        // Idle and Roster compare as less than Spawned and are refused; Spawned and Playing pass.
        if (m_Phase < Phase.Spawned)
            return OutOfTurn;
        // The phase can outlast the battle's scene, so a live battle is checked as well;
        // DispatchBattle relies on this when it uses its battle argument.
        if (!zelGameSystem.InstanceOrNull.IsAlive)
            return "no battle is running";
        return aPacket switch
        {
            LBContribution contribution => ShareRefusal(contribution),
            LBDroneSpwan { m_PlayerIndex: < 0 or >= MaxMembers } => "no such player",
            _ => null,
        };
    }

    private const string OutOfTurn = "the match is not at that step";

    private string? RosterRefusal(LSGameLoading aRoster, zelLocalRealGameServer aHost)
    {
        // A roster reloads the map; once a battle runs, none may arrive, and the master takes only its own.
        if (m_Phase == Phase.Roster || zelGameSystem.InstanceOrNull.IsAlive)
            return "a battle is already under way";
        if (aHost.m_Master && aHost.m_GameServerState != zelLocalRealGameServer.State.GameLoading)
            return "the master sends the roster itself";
        if (aRoster.m_UserList.Count is 0 or > MaxMembers)
            return $"it lists {aRoster.m_UserList.Count} members";
        // Drone ids count too: members 1 and 2, where the first has a drone with id 2, give three
        // ids but two distinct ones, so the roster is refused.
        var ids = RosterIDs(aRoster).ToList();
        return ids.Distinct().Count() != ids.Count ? "two of its actors share an id" : null;
    }

    private static string? SpawnRefusal(LSSpwanPlayer aSpawn, zelLocalRealGameServer aHost)
    {
        if (!zelGameSystem.InstanceOrNull.IsAlive)
            return "no battle is loaded";
        // With ids 1, 2 and 3 in the roster, four entries fail on the count and an entry with id 9
        // fails on membership. Fewer entries than members pass.
        var known = aHost.RosterClientIDs.ToHashSet();
        if (aSpawn.m_DataList.Count > known.Count)
            return $"it places {aSpawn.m_DataList.Count} actors";
        return aSpawn.m_DataList.Exists(entry => !known.Contains(entry.m_ClientID))
            ? "it places an actor that is not in the roster"
            : null;
    }

    private static string? ShareRefusal(LBContribution aContribution)
    {
        var shares = aContribution.m_DataList;
        if (shares.Count > MaxMembers)
            return $"it shares among {shares.Count}";
        if (aContribution.m_TotalDamage < 0 || shares.Exists(share => share.m_Damage < 0))
            return "it holds a negative damage";
        // Ranks are bounded by the list's own length: among three shares, ranks 1 to 3 pass and 4
        // is refused. Equal ranks pass.
        return shares.Exists(share =>
            share.m_Ratio is < 0 or > FullShare || share.m_Rank < 1 || share.m_Rank > shares.Count
        )
            ? "a share or rank is out of range"
            : null;
    }

    /// <summary>A packet whose class is not that of its id is no packet of that kind; it is passed over.</summary>
    private static bool IsOfItsClass(PacketBase aPacket) =>
        ClassOf(aPacket.Msg) is not { } expected || aPacket.GetType() == expected;

    /// <summary>
    /// Refusal picks the battle check by id, while DispatchBattle picks its case by class, so the
    /// two must agree. An id not listed here gives null and is not held to a class; a new packet
    /// kind needs an entry.
    /// </summary>
    private static Type? ClassOf(MID aID) =>
        aID switch
        {
            MID.LS_GAMELOADING => typeof(LSGameLoading),
            MID.LS_SPWAN_PLAYER => typeof(LSSpwanPlayer),
            MID.LS_PLAYSTART => typeof(LSPlayStart),
            MID.LS_LEVEL => typeof(LSLevel),
            MID.LC_GAMELOADING => typeof(LCGameLoading),
            MID.LC_PLAYERSPWAN => typeof(LCPlayerSpwan),
            MID.LB_CREATEMONSTER => typeof(LBCreateMonster),
            MID.LB_MOVE => typeof(LBMove),
            MID.LB_SKILL => typeof(LBSkill),
            MID.LB_ACTION => typeof(LBAction),
            MID.LB_HP => typeof(LBHP),
            MID.LB_DRONESPAWN => typeof(LBDroneSpwan),
            MID.LB_CONTRIBUTION => typeof(LBContribution),
            MID.LB_LOADINGINFO => typeof(LBLoadinginfo),
            _ => null,
        };
}

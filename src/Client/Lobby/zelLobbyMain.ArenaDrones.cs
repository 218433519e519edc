/*
 * Puts arena drones into the lobby scene and plays their greeting. One path fills numbered slots
 * of an opponent's detail, each with its own model and turn angle; the other builds a whole line
 * through MakeDroneLine, shared by four entry methods that differ in root, list, side, name and
 * end routine. Both load models across waits, so nodes are checked again afterwards, and both
 * finish with a touch motion whose returned length times the way back to idle.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The drones of the arenas: one per slot of an opponent's detail, and two facing lines before a battle.
public sealed partial class zelLobbyMain
{
    /// <summary>Where the first three drones of a line stand, from the front; the opposing line is its mirror.</summary>
    private static readonly Vector2[] s_linePlaces = [new(0.53f, 0), new(0.24f, -1.08f), new(-0.2f, -2.2f)];

    /// <summary>
    /// Degrees about the vertical axis, multiplied by the side: -60 for side 1 and 60 for side -1,
    /// so the two lines mirror each other.
    /// </summary>
    private const float LineTurn = -60;

    /// <summary>
    /// Indexed by slot, with the same index as m_DronePvpInfoRoot; null marks a slot that has no
    /// model yet.
    /// </summary>
    public List<zelActorLobby?> m_DronePvpInfo = [];
    public List<float> m_DronePvpInfo_RotateY = [];

    [Unsaved]
    public List<zelActorLobby?> m_PVPDrone_L = [];

    [Unsaved]
    public List<zelActorLobby?> m_PVPDrone_R = [];

    [Unsaved]
    public List<zelActorLobby?> m_ClanPvp_L = [];

    [Unsaved]
    public List<zelActorLobby?> m_ClanPvp_R = [];

    public Routine MakePC_DronePvpInfo(int aDroneID, int aNum)
    {
        if (aNum < 0 || aNum >= m_DronePvpInfoRoot.Count)
        {
            Log.Error("DronePvp List Over  >>  ");
            yield break;
        }
        var loaded = new LoadedDrone();
        yield return Wait.For(LoadWindowDrone(aDroneID, m_DronePvpInfoOffSet, loaded));
        // Checked after the load, as the slot's node may go during the wait. Leaving here keeps
        // the slot's earlier drone.
        if (loaded.Template is not { } template || m_DronePvpInfoRoot[aNum].OrNull() is not { } parent)
            yield break;
        var offset = loaded.Offset;

        // The slot's model and turn lists start empty, since the set piece gives them no length: the first model of a
        // slot makes its entries, where taking them as they stand would be past their end.
        while (m_DronePvpInfo.Count <= aNum)
            m_DronePvpInfo.Add(null);
        // The callback below writes by index, so the entry must exist first; slot 2 on an empty
        // list adds three zeros.
        while (m_DronePvpInfo_RotateY.Count <= aNum)
            m_DronePvpInfo_RotateY.Add(0);
        var model = PlaceUnder(template, parent, offset, turn => m_DronePvpInfo_RotateY[aNum] = turn, aScaled: true);
        var drone = model.GetOrAdd<zelActorLobby>();
        model.Name = "Drone-" + template.Name;
        drone.DoInit(ActorPlayerType.PVPDrone, aDroneID);
        model.SetActive(true);
        drone.m_NavMeshAgent.OrNull()?.Enabled = false;
        m_DronePvpInfo[aNum] = Replaced(m_DronePvpInfo[aNum], drone);
        // One shadow serves the slots, so it follows the latest drone that came with an offset;
        // without one it stays where it was.
        if (offset is not null)
            m_DronePvpInfoShadow.OrNull()?.LocalPosition = offset.m_OffsetPos - new Vector3(0, DroneShadowDrop, 0);
        DronePvpInfoTouchMotion(aNum);
    }

    public void DronePvpInfoTouchMotion(int aNum)
    {
        if (aNum < 0 || aNum >= m_DronePvpInfo.Count || m_DronePvpInfo[aNum].OrNull() is not { } drone)
            return;
        StartRoutine(DronePvpInfoMotionEnd(drone.Motion(TouchMotion, true), aNum));
    }

    public Routine DronePvpInfoMotionEnd(float aAniTime, int aNum)
    {
        yield return Wait.Seconds(aAniTime);
        // Read again by slot after the wait, so the idle goes to the drone standing there now, or
        // to none if it is gone.
        if (aNum < m_DronePvpInfo.Count)
            m_DronePvpInfo[aNum].OrNull()?.Motion(LobbyIdle, false);
    }

    public void RotateDronePvpInfo(float aDeltaY, int aNum)
    {
        // The turn list grows as models are made, so a slot past the highest one built is refused
        // here.
        if (aNum < 0 || aNum >= m_DronePvpInfo_RotateY.Count)
        {
            Log.Error("DronePvpInfoList Over!  >> ");
            return;
        }
        var model = aNum < m_DronePvpInfo.Count ? m_DronePvpInfo[aNum] : null;
        m_DronePvpInfo_RotateY[aNum] = TurnModel(model, m_DronePvpInfo_RotateY[aNum], aDeltaY);
    }

    public Routine MakePC_PvpDrone(List<int> aDroneIDList) =>
        MakeDroneLine(aDroneIDList, m_PVPDroneRoot_L, m_PVPDrone_L, 1, "PvpDrone-", DronePvpMotionEnd);

    public Routine MakePC_PvpOtherDrone(List<int> aDroneIDList) =>
        MakeDroneLine(aDroneIDList, m_PVPDroneRoot_R, m_PVPDrone_R, -1, "PvpOtherDrone-", DronePvpEnemyMotionEnd);

    public Routine MakePC_ClanPvpDrone(List<int> aDroneIDList) =>
        MakeDroneLine(aDroneIDList, m_ClanPvpRoot_L, m_ClanPvp_L, 1, "ClanPvpDrone-", ClanPvpDroneMotionEnd);

    public Routine MakePC_ClanPvpOtherDrone(List<int> aDroneIDList) =>
        MakeDroneLine(aDroneIDList, m_ClanPvpRoot_R, m_ClanPvp_R, -1, "PvpOtherDrone-", ClanPvpEnemyMotionEnd);

    public void PvpDroneTouchMotion() => TouchLine(m_PVPDrone_L, DronePvpMotionEnd);

    public void PvpEnemyDroneTouchMotion() => TouchLine(m_PVPDrone_R, DronePvpEnemyMotionEnd);

    public void ClanPvpDroneTouchMotion() => TouchLine(m_ClanPvp_L, ClanPvpDroneMotionEnd);

    public void ClanPvpEnemyDroneTouchMotion() => TouchLine(m_ClanPvp_R, ClanPvpEnemyMotionEnd);

    public Routine DronePvpMotionEnd(float aAniTime, zelActorLobby aDroneActor) => IdleAfter(aAniTime, aDroneActor);

    public Routine DronePvpEnemyMotionEnd(float aAniTime, zelActorLobby aDroneActor) =>
        IdleAfter(aAniTime, aDroneActor);

    public Routine ClanPvpDroneMotionEnd(float aAniTime, zelActorLobby aDroneActor) => IdleAfter(aAniTime, aDroneActor);

    public Routine ClanPvpEnemyMotionEnd(float aAniTime, zelActorLobby aDroneActor) => IdleAfter(aAniTime, aDroneActor);

    /// <summary>
    /// Builds a line of drones in formation order, skipping empty places. A drone that the content lacks ends the
    /// line there, and then none of it greets.
    /// </summary>
    private Routine MakeDroneLine(
        List<int> aDroneIDList,
        Node? aRoot,
        List<zelActorLobby?> aLine,
        float aSide,
        string aPrefix,
        Func<float, zelActorLobby, Routine> aEnd
    )
    {
        // The old line is let go before the root is checked, so even with no root the list ends up
        // empty.
        foreach (var old in aLine)
            old.OrNull()?.m_AutoDestroy = true;
        aLine.Clear();
        if (!aRoot.IsAlive)
            yield break;

        int placed = 0;
        // The filter reads the list lazily across the loading waits, so the caller must not change
        // the list until the routine ends, or the enumeration throws.
        foreach (int id in aDroneIDList.Where(id => id != 0))
        {
            if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } row)
            {
                Log.Error("not find Drone table id: " + id);
                // Drones already built stay standing and in the list, so the next call for this
                // line removes them.
                yield break;
            }
            yield return Wait.For(row.LoadPVPDrone());
            if (row.GetPVPDroneModel() is not { } template)
            {
                Log.Error("not find monster res id: " + id);
                yield break;
            }
            if (!aRoot.IsAlive)
                yield break;

            var model = template.Instantiate(aRoot);
            // Hidden until it is placed and initialised, so no half set up drone shows.
            model.SetActive(false);
            // Counts built drones, not list positions: ids 0, 7, 9 put 7 at x 0.53 and 9 at x
            // 0.24, z -1.08, with x negated for side -1. A fourth drone gets no place and stays
            // where Instantiate left it.
            if (placed < s_linePlaces.Length)
                model.LocalPosition = new Vector3(s_linePlaces[placed].X * aSide, 0, s_linePlaces[placed].Y);
            placed++;
            model.LocalEulerAngles = new Vector3(0, LineTurn * aSide, 0);
            model.LocalScale = Vector3.One;
            var drone = model.GetOrAdd<zelActorLobby>();
            model.Name = aPrefix + template.Name + "-";
            drone.DoInit(ActorPlayerType.PVPDrone, id);
            model.SetActive(true);
            if (ms_Quality_Shadow == Quality_Shadow.On)
                drone.ShowShadow();
            drone.m_NavMeshAgent.OrNull()?.Enabled = false;
            aLine.Add(drone);
        }
        TouchLine(aLine, aEnd);
    }

    private void TouchLine(List<zelActorLobby?> aLine, Func<float, zelActorLobby, Routine> aEnd)
    {
        foreach (var drone in aLine)
        {
            // Motion and routine start together, since a greeting begun without its routine would
            // not be returned to idle.
            if (drone.IsAlive && Node.ActiveInHierarchy)
                StartRoutine(aEnd(drone.Motion(TouchMotion, true), drone));
        }
    }

    private static Routine IdleAfter(float aAniTime, zelActorLobby aModel)
    {
        yield return Wait.Seconds(aAniTime);
        // The line may have been rebuilt during the wait, so the drone can be gone by now.
        aModel.OrNull()?.Motion(LobbyIdle, false);
    }
}

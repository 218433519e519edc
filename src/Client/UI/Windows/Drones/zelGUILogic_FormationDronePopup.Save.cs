using pn;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;
using static pn.RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT;

namespace Ironlark.Client;

// Each mode saves the formation its own way: the arena and the clan attack a position at a time, releasing a drone
// from its old position first; the clan defence in one request; the raid room in one message to the raid server.
public sealed partial class zelGUILogic_FormationDronePopup
{
    private DronePosInfo CheckedEntry => m_DronePosInfo[m_DroneCheckCount];

    /// <summary>The arena position or clan attack slot that the release in flight empties.</summary>
    private int m_ReleasedPlace;

    /// <summary>
    /// The places that this chain has released and no step has filled since. A release is booked at once, so that a
    /// chain that stops after it leaves client and server alike; but until a step fills it again, such a place does
    /// not count as one more empty place that an empty entry would release first, as its record would still have
    /// named the drone that left it. So moving a drone and emptying its old place sends a release, the placing and
    /// the emptying, and no second release of the same place.
    /// </summary>
    private readonly HashSet<int> m_ReleasedPlaces = [];

    private int ArenaPosition => CheckedEntry.m_Slot + m_DroneSlotPos;

    /// <summary>Checks the formation, asks when drones are left out that could have been placed, then saves.</summary>
    public void OnClick_OK()
    {
        int empty = m_DronePosInfo.Count(entry => entry.m_DroneID == 0);
        int placed = Positions - empty;
        bool clan = m_GameState is GameState.ClanPVPDrone_Main or GameState.ClanPVPDrone_Ready;
        int free = zelGlobalData.ms_DroneList.Count + (clan ? m_DroneSubCount : 0);
        bool ask = empty > 0 && placed < free;
        switch (m_GameState)
        {
            case GameState.ClanPVPDrone_Main when empty == Positions:
            case GameState.ClanPVPDrone_Ready when empty == Positions:
                Popups.Alarm(Str(Text.FormationNeedsADrone));
                break;
            case GameState.ClanPVPDrone_Main:
                SaveOrAsk(ask, CallBack_OnPopupClickEvent_SetClanDrone, SaveClanDefence);
                break;
            case GameState.ClanPVPDrone_Ready:
                SaveOrAsk(ask, CallBack_OnPopupClickEvent_SetClanPvpAtk, SetClanPvpAtkDrone);
                break;
            case GameState.PVPDrone_Main or GameState.PVPDrone_Ready:
                SaveOrAsk(ask, CallBack_OnPopupClickEvent_SetDronePosition, DronePvpPositionSet);
                break;
            case GameState.RaidReal_Popup or GameState.RaidReal_UserRoom:
                SaveOrAsk(ask, CallBack_OnPopupClickEvent_SetRaidDrone, Send_RaidDroneSetting);
                break;
        }
    }

    private static void SaveOrAsk(bool aAsk, Action<bool> aAnswer, Action aSave)
    {
        if (aAsk)
            Popups.Ask(Str(Text.FormationEmptyTitle), Str(Text.FormationEmptyQuestion), aAnswer);
        else
            aSave();
    }

    public void CallBack_OnPopupClickEvent_SetClanDrone(bool aOK) => Answer(aOK, SaveClanDefence);

    public void CallBack_OnPopupClickEvent_SetClanPvpAtk(bool aOK) => Answer(aOK, SetClanPvpAtkDrone);

    public void CallBack_OnPopupClickEvent_SetDronePosition(bool aOK) => Answer(aOK, DronePvpPositionSet);

    public void CallBack_OnPopupClickEvent_SetRaidDrone(bool aOK) => Answer(aOK, Send_RaidDroneSetting);

    private static void Answer(bool aOK, Action aSave)
    {
        if (aOK)
            aSave();
    }

    private int DroneOf(int aEntry) => aEntry < m_DronePosInfo.Count ? m_DronePosInfo[aEntry].m_DroneID : 0;

    private void SaveClanDefence() =>
        HttpNetwork.Instance.Send_ClanBattleDefSet(
            DroneOf(0),
            DroneOf(1),
            DroneOf(2),
            Reply.Locked<ClanBattleDefSet>(_ => OnClanDefenceSet()).Explain(DroneRefusals.ClanDefence)
        );

    private void OnClanDefenceSet()
    {
        zelGlobalData.StoreClanDefence(DroneOf(0), DroneOf(1), DroneOf(2));
        DoHide();
    }

    /// <summary>Saves the arena positions that changed, one request each.</summary>
    public void DronePvpPositionSet()
    {
        if (m_DronePosInfo.Count(entry => entry.m_DroneID == 0) > 2)
        {
            Popups.Alarm(Str(Text.FormationNeedsADrone));
            return;
        }
        SaveChanged(
            entry => zelGlobalData.GetDronePvpPositionInfoByPosition(entry.m_Slot + m_DroneSlotPos)?.drone_id,
            Send_PvpPositionSet
        );
    }

    /// <summary>Drops the entries that the server holds already and saves the rest; with none left it closes.</summary>
    private void SaveChanged(Func<DronePosInfo, int?> aSavedDrone, Action aSave)
    {
        m_DronePosInfo.RemoveAll(entry => aSavedDrone(entry) == entry.m_DroneID);
        if (m_DronePosInfo.Count == 0)
        {
            DoHide();
            return;
        }
        aSave();
    }

    // The input lock stays up from the first request of a chain to its last reply: lifted between two steps, a second
    // OK would start a second chain over the same entries, whose steps would place a drone twice. A refused step
    // leaves the popup open with what is left to save; OK starts again.
    public void Send_PvpPositionSet() =>
        RequestChain.Of(ArenaSteps()).Explain(DroneRefusals.ArenaFormation).Locked().Start(OnArenaSaved);

    /// <summary>A drone that stands elsewhere in the same half leaves that position first.</summary>
    private IEnumerable<ChainStep> ArenaSteps() =>
        PlacingSteps(
            drone =>
                zelGlobalData
                    .ms_DronePvp_PositionInfo.OfType<PvpPositionInfo.Result>()
                    .Where(place =>
                        place.drone_id == drone && (place.position > ArenaAttackPositions ? 1 : 0) == m_DroneParts
                    )
                    .Select(place => place.position),
            () => ArenaPosition,
            (place, drone, reply) => HttpNetwork.Instance.Send_PvpPositionSet(drone, place, reply)
        );

    /// <summary>Saves the clan attack slots that changed, one request each.</summary>
    public void SetClanPvpAtkDrone() =>
        SaveChanged(entry => zelGlobalData.GetClanPvpAtkDroneByPosition(entry.m_Slot)?.drone_id, Send_ClanBattleAtkSet);

    public void Send_ClanBattleAtkSet() =>
        RequestChain.Of(ClanAttackSteps()).Explain(DroneRefusals.ClanAttack).Locked().Start(OnClanAttackSaved);

    private IEnumerable<ChainStep> ClanAttackSteps() =>
        PlacingSteps(
            drone =>
                zelGlobalData.ms_ClanPvpAtkList.Where(saved => saved.drone_id == drone).Select(saved => saved.slot),
            () => CheckedEntry.m_Slot,
            (place, drone, reply) => HttpNetwork.Instance.Send_ClanBattleAtkSet(place, drone, reply)
        );

    /// <summary>
    /// A step for each entry in turn, with a release first where its drone stands in another place: the first of
    /// <paramref name="aPlacesOf"/>, in the saved order, that this chain has not released.
    /// </summary>
    private IEnumerable<ChainStep> PlacingSteps(
        Func<int, IEnumerable<int>> aPlacesOf,
        Func<int> aPlace,
        Action<int, int, HttpNetwork.OnResponseEvent> aSend
    )
    {
        m_ReleasedPlaces.Clear();
        for (m_DroneCheckCount = 0; m_DroneCheckCount < m_DronePosInfo.Count; m_DroneCheckCount++)
        {
            var entry = CheckedEntry;
            if (
                aPlacesOf(entry.m_DroneID).FirstOrDefault(place => !m_ReleasedPlaces.Contains(place))
                is > 0
                    and var elsewhere
            )
            {
                (m_DorneSet, m_ReleasedPlace) = (DorneSet.Release, elsewhere);
                yield return Step(reply => aSend(elsewhere, 0, reply));
            }
            m_DorneSet = DorneSet.Equip;
            yield return Step(reply => aSend(aPlace(), entry.m_DroneID, reply));
        }
    }

    private ChainStep Step(Action<HttpNetwork.OnResponseEvent> aSend) =>
        ChainStep.Ask<Response>(aSend, OnResponseEvent_DronePositionSet);

    /// <summary>Books a saved step: a released place is empty now, even if the chain stops before the next.</summary>
    public void OnResponseEvent_DronePositionSet(Response aResponse)
    {
        var entry = CheckedEntry;
        int drone = m_DorneSet == DorneSet.Release ? 0 : entry.m_DroneID;
        switch (aResponse)
        {
            case PvpPositionSet:
                int position = m_DorneSet == DorneSet.Release ? m_ReleasedPlace : ArenaPosition;
                NoteReleased(position);
                zelGlobalData.StoreArenaPosition(position, drone);
                break;
            case ClanBattleAtkSet:
                int slot = m_DorneSet == DorneSet.Release ? m_ReleasedPlace : entry.m_Slot;
                NoteReleased(slot);
                zelGlobalData.StoreClanAttackDrone(slot, drone);
                break;
        }
    }

    private void NoteReleased(int aPlace)
    {
        if (m_DorneSet == DorneSet.Release)
            m_ReleasedPlaces.Add(aPlace);
        else
            m_ReleasedPlaces.Remove(aPlace);
    }

    private void OnArenaSaved()
    {
        DoHide();
        switch (m_GameState)
        {
            case GameState.PVPDrone_Main when !zelGlobalData.HasPvpInfo:
                Windows.Bound<zelGUILogic_ArenaMain>()?.ReloadStanding();
                break;
            case GameState.PVPDrone_Ready:
                Windows.Bound<zelGUILogic_ArenaBattle>()?.LoadMyInfo();
                break;
        }
    }

    private void OnClanAttackSaved()
    {
        DoHide();
        if (m_GameState == GameState.ClanPVPDrone_Ready)
            Windows.Bound<zelGUILogic_ArenaClanBattle>()?.LoadMyInfo();
    }

    /// <summary>The raid room's drones go to the raid server in one message, reconnecting first when needed.</summary>
    public void Send_RaidDroneSetting()
    {
        if (!TCPObject.IsAliveRaid())
        {
            ReconnectRaid(OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ);
            return;
        }
        SendRaidDrones(m_DronePosInfo);
    }

    /// <summary>
    /// Takes back the raid room's reply and connection handlers where they are still this popup's: the connection
    /// manager lasts the whole run, and neither slot is emptied by its answer.
    /// </summary>
    private void LetGoOfTheRaidServer()
    {
        if (TCPObject.InstanceOrNull is not { } sockets)
            return;
        var raid = sockets.m_TCPGame;
        if (raid.OnRecv_R_ROOM_CHANGE_SETTING_RES == OnRecvEvent_R_ROOM_CHANGE_SETTING_RES)
            raid.OnRecv_R_ROOM_CHANGE_SETTING_RES = null;
        if (
            sockets.m_OnDoConnectRaidServer == OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ
            || sockets.m_OnDoConnectRaidServer == OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ
        )
            sockets.m_OnDoConnectRaidServer = null;
    }

    private static void ReconnectRaid(TCPObject.OnDoConnectRaidServerEvent aThen)
    {
        var sockets = TCPObject.Instance;
        Flow.DoConnectRaidServer(sockets.m_LastRaidIP, sockets.m_LastRaidPort, aThen);
    }

    private void SendRaidDrones(IEnumerable<DronePosInfo> aEntries)
    {
        List<RaidDroneSetting> placing =
        [
            .. aEntries.Select(entry => new RaidDroneSetting { slot = entry.m_Slot, drone_id = entry.m_DroneID }),
        ];
        zelMainSystem.ShowLock();
        TCPObject
            .GetTCPRaid()
            .Send_R_ROOM_CHANGE_SETTING_REQ(
                zelGlobalData.ms_RaidDungeonType,
                placing,
                OnRecvEvent_R_ROOM_CHANGE_SETTING_RES
            );
    }

    public void OnDoConnectRaidServerEvent_R_ROOM_CHANGE_SETTING_REQ(
        TCPObject? aSender,
        TCPObject.ResultConnectRaidServer eResultType,
        string aErrorMsg
    )
    {
        switch (eResultType)
        {
            case TCPObject.ResultConnectRaidServer.Fail:
                Flow.ShowRaidConnectFail(Str(Text.RaidServerLostWhy, Str(Text.RaidServerLost), aErrorMsg));
                break;
            case TCPObject.ResultConnectRaidServer.Success:
                // Only what differs from the stored placing goes on this path.
                var stored = zelGlobalData.ms_RaidDroneList;
                SendRaidDrones(
                    m_DronePosInfo.Where(
                        (entry, i) =>
                            i < stored.Count && stored[i].slot == entry.m_Slot && stored[i].drone_id != entry.m_DroneID
                    )
                );
                break;
        }
    }

    public void OnRecvEvent_R_ROOM_CHANGE_SETTING_RES(RRoomChangeSettingRes aResult)
    {
        if (Flow.m_GameState == GameState.RaidReal_UserRoom)
        {
            if (TCPObject.IsAliveRaid())
                RefreshRoomTime();
            else
                ReconnectRaid(OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ);
        }
        switch (aResult.result)
        {
            case R_ROOM_CHANGE_SETTING_SUCCESS:
                zelGlobalData.StoreRaidDrones(m_DronePosInfo.Select(entry => (entry.m_Slot, entry.m_DroneID)));
                if (Flow.m_GameState == GameState.RaidReal_UserRoom)
                    Windows.Get<zelGUILogic_RaidUserRoom>()!.SetTeamOptionInfo();
                else
                    Windows.Bound<zelGUILogic_RaidPopup>()?.LoadDroneSlot();
                DoHide();
                break;
            case R_ROOM_CHANGE_SETTING_FAILED_DRONE:
                Popups.Notice(Text.RaidDronesRefused);
                break;
        }
        zelMainSystem.HideLock();
    }

    public void OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ(
        TCPObject? aSender,
        TCPObject.ResultConnectRaidServer eResultType,
        string aErrorMsg
    )
    {
        switch (eResultType)
        {
            case TCPObject.ResultConnectRaidServer.Fail:
                Flow.ShowRaidConnectFail(Str(Text.RaidServerLostWhy, Str(Text.RaidServerLost), aErrorMsg));
                break;
            case TCPObject.ResultConnectRaidServer.Success:
                RefreshRoomTime();
                break;
        }
    }

    private static void RefreshRoomTime()
    {
        TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
        zelGlobalData.ResetRaidNotReadyTime();
    }
}

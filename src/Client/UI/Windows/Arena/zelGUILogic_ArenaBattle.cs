using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The preparation of a drone arena battle: the player's attack formation against the opponent's defence, with
/// their drones in the lobby behind, the formation popup and the start, plain for a ticket or as a revenge.
/// </summary>
public sealed partial class zelGUILogic_ArenaBattle : WindowLogic
{
    /// <summary>A position of the player's attack formation, and the drone on it; 0 for none.</summary>
    public sealed class DronePosInfo
    {
        public int m_DroneID;
        public int m_Pos;
    }

    private const int AttackPositions = 3;

    private ArenaBattleSide m_My;
    private ArenaBattleSide m_Enemy;
    private Button m_BattleBtn;
    public readonly List<DronePosInfo> m_DronePosInfo = [];
    public List<int> m_DroneIDList = [];
    public List<int> m_DroneEnemyIDList = [];
    public PvpInfoEnemy.Result? m_PvpEnemy;

    private static HttpNetwork Net => HttpNetwork.Instance;

    protected override void Bind(WindowBinder window)
    {
        m_My = new ArenaBattleSide(window, "User1");
        m_Enemy = new ArenaBattleSide(window, "User2");
        window.Button("Formation_Btn", OnClick_DronePosition);
        m_BattleBtn = window.Button("Battle_Btn", OnClick_PvpStart);
    }

    public void DoShow()
    {
        m_My.HideSlots();
        m_Enemy.HideSlots();
        // The battle button's own component is switched off, so that it neither glows nor sinks; its click, which
        // another component hears, still starts the battle.
        m_BattleBtn.Enabled = false;
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        zelGlobalData.ForgetArenaRivalDrones();
        m_DroneEnemyIDList = [];
        Net.Send_PvpInfoDrone(
            zelGlobalData.ms_DronePvpEnemyUserIdx,
            Reply
                .Locked<PvpInfoDrone>(reply =>
                {
                    zelGlobalData.StorePvpInfoDrone(reply);
                    SetDroneBattle();
                })
                .Explain(ArenaRefusals.Drones)
                // A refusal still counts her formation: with the list of an earlier showing, or none on the first,
                // the start would find no empty position and be sent without an attack drone.
                .WhenRefused(SetDroneInfo)
        );
    }

    private void SetDroneBattle()
    {
        LoadMyInfo();
        SetEnemyInfo();
        SetEnemyDrone();
        LoadEnemyDroneModel();
    }

    /// <summary>The player's side again: after the formation popup has saved it.</summary>
    public void LoadMyInfo()
    {
        SetDroneInfo();
        SetUserInfo();
        SetMyDroneSlot();
        zelLobbyMain.Instance.MakePC_PvpDrone(m_DroneIDList).Run();
    }

    private void SetDroneInfo()
    {
        m_DronePosInfo.Clear();
        for (int position = 1; position <= AttackPositions; position++)
        {
            int drone = zelGlobalData.GetDronePvpPositionInfoByPosition(position)?.drone_id ?? 0;
            m_DronePosInfo.Add(new DronePosInfo { m_DroneID = drone, m_Pos = position });
        }
        m_DroneIDList = [.. m_DronePosInfo.Select(place => place.m_DroneID)];
    }

    private void SetUserInfo()
    {
        m_My.m_Level.Text = $"Lv.{zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level}";
        m_My.m_Nickname.Text = zelGlobalData.ms_Nickname;
        bool ranked = zelGlobalData.HasPvpInfo;
        m_My.m_Ranking.Text = ranked ? Str(Text.RankNth, zelGlobalData.ms_PvpInfo.rank_all) : "-";
        m_My.m_ArenaPoint.Text = ranked ? Grouped(zelGlobalData.ms_PvpInfo.score) : "-";
        int score = 0;
        // An empty position's 0 names no drone of the table either, and is logged as such.
        foreach (var place in m_DronePosInfo)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(place.m_DroneID) is null)
                DebugLog.Write("DroneTable is Null! : " + place.m_DroneID);
            else if (zelGlobalData.GetDroneInfoInAllDroneByID(place.m_DroneID) is { } drone)
                score += zelGlobalData.GetDroneGearScore(drone.drone_id, drone.level, drone.rank_level);
            else
                DebugLog.Write("DroneList is Null! : " + place.m_DroneID);
        }
        m_My.m_DroneGearScore.Text = Grouped(score);
    }

    private void SetMyDroneSlot()
    {
        m_My.HideSlots();
        foreach (var place in m_DronePosInfo.Where(place => place.m_DroneID != 0))
        {
            var row = zelTableDrone.Instance.GetDroneDataByID(place.m_DroneID);
            var drone = zelGlobalData.GetDroneInfoInAllDroneByID(place.m_DroneID);
            if (row is null || drone is null)
            {
                DebugLog.Write((row is null ? "DroneTable is Null! : " : "DroneInfo is Null! : ") + place.m_DroneID);
                continue;
            }
            m_My.ShowDrone(place.m_Pos - 1, row, drone.level);
        }
    }

    private void SetEnemyInfo()
    {
        if (zelGlobalData.GetDronePVPUserInfoByIdx(zelGlobalData.ms_DronePvpEnemyUserIdx) is not { } rival)
        {
            DebugLog.Write("DronePvpEnemy is Null! : " + zelGlobalData.ms_DronePvpEnemyUserIdx);
            return;
        }
        zelGlobalData.StoreArenaRivalName(rival.m_Nickname);
        m_Enemy.m_Level.Text = $"Lv.{rival.m_Level}";
        m_Enemy.m_Nickname.Text = rival.m_Nickname;
        m_Enemy.m_Ranking.Text = Str(Text.RankNth, zelGlobalData.ms_PvpReadyInfo.rank);
        m_Enemy.m_ArenaPoint.Text = Grouped(rival.m_Score);
        int score = zelGlobalData.ms_DronePvpEnemyList.Sum(drone =>
            zelGlobalData.GetDroneGearScoreOtherUser(drone.m_Drone_id, drone.m_Level, drone.m_RankLevel, drone)
        );
        m_Enemy.m_DroneGearScore.Text = Grouped(score);
    }

    /// <summary>
    /// The opponent's defence in its slots; the builds fight on the positions that the defence names, for the drones
    /// that the table holds.
    /// </summary>
    private void SetEnemyDrone()
    {
        m_Enemy.HideSlots();
        m_PvpEnemy = zelGlobalData.GetDronePvpInfoEnemyByUserIdx(zelGlobalData.ms_DronePvpEnemyUserIdx);
        if (m_PvpEnemy is null)
        {
            DebugLog.Write("DronePvpEnemy is Null! : " + zelGlobalData.ms_DronePvpEnemyUserIdx);
            return;
        }
        foreach (var drone in m_PvpEnemy.drone_list.Where(drone => drone.drone_id != 0))
        {
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + drone.drone_id);
                continue;
            }
            m_DroneEnemyIDList.Add(drone.drone_id);
            m_Enemy.ShowDrone(drone.position - ArenaDroneSlots.FirstDefence, row, drone.level);
            zelGlobalData.PlaceArenaRivalDrone(drone);
        }
    }

    private void LoadEnemyDroneModel() => zelLobbyMain.Instance.MakePC_PvpOtherDrone(m_DroneEnemyIDList).Run();

    private void OnClick_DronePosition() => Flow.ShowFormationDronePopup(GameState.PVPDrone_Ready).Run();

    /// <summary>An empty position while a drone stays in the hangar is asked about first.</summary>
    private void OnClick_PvpStart()
    {
        int empty = m_DronePosInfo.Count(place => place.m_DroneID == 0);
        if (empty > 0 && zelGlobalData.ms_DroneList.Count > m_DronePosInfo.Count - empty)
        {
            Popups.Ask(Str(Text.FormationEmptyTitle), Str(Text.FormationEmptyQuestion), yes: Send_DronePvpStart);
            return;
        }
        Send_DronePvpStart();
    }

    private void Send_DronePvpStart()
    {
        if (m_DronePosInfo.Count(place => place.m_DroneID == 0) >= AttackPositions)
        {
            Popups.Alarm(Str(Text.ArenaNoAttackDrone));
            return;
        }
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        if (zelGlobalData.ms_IsRevenge)
        {
            Net.Send_PvpRevengeStart(
                pilot,
                zelGlobalData.ms_HistoryID,
                Reply
                    .Locked<PvpRevengeStart>(_ => OnStarted())
                    .Explain(ArenaRefusals.RevengeStart)
                    .On(ResultCodeType.CHANGE_SEASON_DRONEPVP, _ => OnSeasonChanged())
            );
            return;
        }
        Net.Send_PvpStart(
            pilot,
            zelGlobalData.ms_DronePvpEnemyUserIdx,
            zelGlobalData.ms_DronePvpEnemyType,
            Reply
                .Locked<PvpStart>(_ => OnStarted())
                .Explain(ArenaRefusals.Start)
                .On(ResultCodeType.CHANGE_SEASON_DRONEPVP, _ => OnSeasonChanged())
        );
    }

    /// <summary>The opponent was readied in the season before: one step back, to the page read afresh, and why.</summary>
    private void OnSeasonChanged()
    {
        // The back key's step, taken while only the input lock is open, which the key itself would stop at.
        Flow.GoBackState();
        RefusalCatalogue.Tell(ResultCodeType.CHANGE_SEASON_DRONEPVP);
    }

    private void OnStarted()
    {
        zelGlobalData.BookArenaStart();
        Flow.GameStart_PVPDroneInGame().Run();
    }
}

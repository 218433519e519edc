using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The preparation of a clan battle: the player's attack formation and clan against the target member's defence
/// and clan, with their drones in the lobby behind, the formation popup and the start.
/// </summary>
public sealed partial class zelGUILogic_ArenaClanBattle : WindowLogic
{
    private const int AttackPositions = 3;
    private const int MostAttacks = 5;

    private Label m_MyLevel;
    private Label m_MyNickname;
    private Label m_MyDroneGearScore;
    private Label m_MyClanName;
    private Label m_MyClanPvpPoint;
    private Label m_EnemyLevel;
    private Label m_EnemyNickname;
    private Label m_EnemyDroneGearScore;
    private Label m_EnemyClanName;
    private Label m_EnemyClanPvpPoint;
    private Label m_ClanPvplb;
    private ArenaDroneLine m_MySlots;
    private ArenaDroneLine m_EnemySlots;
    public List<int> m_DroneIDList = [];
    public List<int> m_DroneEnemyIDList = [];

    private static HttpNetwork Net => HttpNetwork.Instance;

    protected override void Bind(WindowBinder window)
    {
        m_MyLevel = window.Label("User1_UserLevel_Label");
        m_MyNickname = window.Label("User1_UserName_Label");
        m_MyDroneGearScore = window.Label("User1_GearScorel_Label");
        m_MyClanName = window.Label("User1_ClaneName_Label");
        m_MyClanPvpPoint = window.Label("User1_Point_Label");
        m_EnemyLevel = window.Label("User2_UserLevel_Label");
        m_EnemyNickname = window.Label("User2_UserName_Label");
        m_EnemyDroneGearScore = window.Label("User2_GearScorel_Label");
        m_EnemyClanName = window.Label("User2_ClaneName_Label");
        m_EnemyClanPvpPoint = window.Label("User2_Point_Label");
        m_ClanPvplb = window.Label("Energy_Label");
        m_MySlots = new ArenaDroneLine(window, "User1");
        m_EnemySlots = new ArenaDroneLine(window, "User2");
        window.Button("Formation_Btn", () => Flow.ShowFormationDronePopup(GameState.ClanPVPDrone_Ready).Run());
        m_BattleBtn = window.Button("Battle_Btn", OnClick_ClanPvpStart);
    }

    private Button m_BattleBtn;

    public void DoShow()
    {
        // The battle button's own look is switched off: it neither glows nor sinks, while its click still starts.
        m_BattleBtn.Enabled = false;
        m_MySlots.HideSlots();
        m_EnemySlots.HideSlots();
        m_ClanPvplb.Text = "";
        m_DroneEnemyIDList = [];
        Net.Send_ClanBattleAtkInfo(
            Reply
                .Locked<ClanBattleAtkInfo>(reply =>
                {
                    zelGlobalData.StoreClanBattleAtkInfo(reply);
                    LoadMyInfo();
                    LoadEnemyInfo();
                })
                .Explain(Refused.Character)
        );
        m_Window.DoShow();
    }

    /// <summary>The player's side again: after the formation popup has saved it.</summary>
    public void LoadMyInfo()
    {
        m_DroneIDList =
        [
            .. Enumerable
                .Range(1, AttackPositions)
                .Select(position => zelGlobalData.GetClanPvpAtkDroneByPosition(position)?.drone_id ?? 0),
        ];
        m_MyNickname.Text = zelGlobalData.ms_Nickname;
        m_MyLevel.Text = $"Lv.{zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level}";
        m_MyClanName.Text = zelGlobalData.ms_MyClanInfo.name;
        m_MyClanPvpPoint.Text = Str(Text.Points, Grouped(zelGlobalData.ms_MyClanPvpInfo.score));
        m_ClanPvplb.Text = $"[{zelGlobalData.ms_MyClanPvpInfo.battle_count}/{MostAttacks}]";
        m_MySlots.HideSlots();
        m_MyDroneGearScore.Text = Grouped(MyGearScore());
        EquipMyDroneSlot();
        zelLobbyMain.Instance.MakePC_ClanPvpDrone(m_DroneIDList).Run();
    }

    /// <summary>The attack drones' gear score; a drone that the tables or the player lack counts nothing.</summary>
    private int MyGearScore()
    {
        int score = 0;
        foreach (int id in m_DroneIDList.Where(id => id != 0))
        {
            if (zelTableDrone.Instance.GetDroneDataByID(id) is null)
                DebugLog.Write("DroneTable is Null! : " + id);
            else if (zelGlobalData.GetDroneInfoInAllDroneByID(id) is not { } drone)
                DebugLog.Write("DroneList is Null! : " + id);
            else
                score += zelGlobalData.GetDroneGearScore(id, drone.level, drone.rank_level);
        }
        return score;
    }

    /// <summary>The attack drones in their slots; each that the tables or the player lack is told once more.</summary>
    private void EquipMyDroneSlot()
    {
        for (int slot = 0; slot < m_DroneIDList.Count; slot++)
        {
            int id = m_DroneIDList[slot];
            if (id == 0)
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } row)
                DebugLog.Write("DroneTable is Null! : " + id);
            else if (zelGlobalData.GetDroneInfoInAllDroneByID(id) is not { } drone)
                DebugLog.Write("DroneInfo is Null! : " + id);
            else
                m_MySlots.ShowDrone(slot, row, drone.level);
        }
    }

    /// <summary>The target, her clan, and her defence drones in their slots, an empty one leaving its slot empty.</summary>
    private void LoadEnemyInfo()
    {
        var target = zelGlobalData.ms_ClanPvpMatchMember;
        zelGlobalData.StoreArenaRivalName(target.nickname);
        (m_EnemyNickname.Text, m_EnemyLevel.Text) = (target.nickname, $"Lv.{target.level}");
        m_EnemyClanName.Text = zelGlobalData.ms_ClanPvpMatchInfo.name;
        m_EnemyClanPvpPoint.Text = Str(Text.Points, Grouped(zelGlobalData.ms_ClanPvpMatchInfo.score));
        var drones = zelGlobalData.ms_ClanPvpMatchDrone.drone_list;
        // Every drone of her defence counts towards the score, an empty place or an unknown drone with nothing; only
        // as many as there are slots are shown.
        int score = drones
            .Where(drone => zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not null)
            .Sum(drone =>
                zelGlobalData.GetDroneGearScoreOtherUser(
                    drone.drone_id,
                    drone.level,
                    drone.rank_level,
                    ArenaDroneSlots.OtherUser(drone)
                )
            );
        for (int slot = 0; slot < Math.Min(drones.Count, ArenaDroneLine.Slots); slot++)
        {
            var drone = drones[slot];
            if (drone.drone_id == 0)
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + drone.drone_id);
                continue;
            }
            m_DroneEnemyIDList.Add(drone.drone_id);
            m_EnemySlots.ShowDrone(slot, row, drone.level);
        }
        m_EnemyDroneGearScore.Text = Grouped(score);
        zelLobbyMain.Instance.MakePC_ClanPvpOtherDrone(m_DroneEnemyIDList).Run();
    }

    private void OnClick_ClanPvpStart()
    {
        if (!ClanArenaClock.IsAttackTime(zelGlobalData.GetServerNowTime()))
            Popups.Alarm(Str(Text.ClanArenaAttackHours));
        else if (zelGlobalData.ms_MyClanPvpInfo.battle_count < 1)
            Popups.Alarm(Str(Text.ClanArenaNoAttacksLeft));
        else if (zelGlobalData.ms_ClanPvpAtkList.Count(drone => drone.drone_id == 0) >= AttackPositions)
            Popups.Alarm(Str(Text.ArenaNoAttackDrone));
        else
            Net.Send_ClanBattleStart(
                zelGlobalData.ms_Userinfo.clan_idx,
                zelGlobalData.ms_ClanPvpMatchMember.user_idx,
                zelGlobalData.ms_ClanPvpMatchInfo.clan_idx,
                Reply
                    .Locked<ClanBattleStart>(_ =>
                    {
                        zelGlobalData.BookClanBattleStart();
                        Flow.GameStart_ClanPvpInGame().Run();
                    })
                    .Explain(ArenaRefusals.ClanAttack)
                    .On(ResultCodeType.NONE_ENEMY_INFO, _ => ClanArenaTarget.AskToGoBack(OnTargetGone))
            );
    }

    /// <summary>Past the opponent list, which the target has left, to the main page that reads the matches again.</summary>
    private void OnTargetGone() => Flow.GoBackState_TwoBack(GameState.ClanPVPDrone_List);
}

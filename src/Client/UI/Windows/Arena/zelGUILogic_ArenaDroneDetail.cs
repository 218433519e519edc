using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Another player's drones in the arena: her name, level, score and clan, up to three drones with their models in the
/// lobby behind, and the sheet of a drone's abilities when its icon is tapped.
/// </summary>
public sealed partial class zelGUILogic_ArenaDroneDetail : WindowLogic
{
    /// <summary>Whose drones the detail shows: an opponent of the arena, a player of its ranking or of the total one.</summary>
    public enum DronePvpType
    {
        None = 0,
        Pvp = 1,
        Rank = 2,
        TotalRank = 3,
    }

    /// <summary>The player shown.</summary>
    public sealed class UserInfoData
    {
        public ulong m_User_idx;
        public string m_Clan_name = "";
        public string m_Nickname = "";
        public int m_Level;
        public int m_Score;
        public List<DroneList> m_Drone_list = [];
    }

    /// <summary>One of her drones, in its slot from 0, with its growth once the server has told it.</summary>
    public sealed class DroneList
    {
        public int m_Position;
        public zelGlobalData.DroneInfoOtherUser m_Build = new();
    }

    public const string m_DroneSlotListItem = "PF_DroneMain_List_Slot";
    private const int Slots = 3;
    private const int FirstDefence = 4;

    private Label m_NickNamelb;
    private Label m_Levellb;
    private Label m_ClanNamelb;
    private Label m_Scroelb;
    private readonly List<SlotHolder> m_DroneSlotPos = [];
    private readonly List<Node> m_DroneNotEquip = [];
    private Node m_DetailPopup;
    private TweenPosition m_DetailTween;
    private Node m_Collider;

    public DronePvpType m_DronePvpType;
    public UserInfoData m_UserInfo = new();

    protected override void Bind(WindowBinder window)
    {
        m_NickNamelb = window.Label("Name_label");
        m_Levellb = window.Label("Level_label");
        m_ClanNamelb = window.Label("ClanName_label");
        m_Scroelb = window.Label("ArenaPoint_Label");
        for (int slot = 1; slot <= Slots; slot++)
        {
            m_DroneSlotPos.Add(window.Holder($"Drone0{slot}_Postion"));
            m_DroneNotEquip.Add(window.Find($"Drone0{slot}_BackGround"));
        }
        m_DetailPopup = window.OnClick("Part 2", OnClick_AllClear_Collider);
        // The layout gives the way the sheet slides off; it slides in to where the layout put it.
        m_DetailTween = m_DetailPopup.Get<TweenPosition>()!;
        (m_DetailTween.From, m_DetailTween.To) = (
            m_DetailPopup.LocalPosition + m_DetailTween.To,
            m_DetailPopup.LocalPosition
        );
        m_DetailTween.Enabled = false;
        m_Collider = window.OnClick("Collider", OnClick_AllClear_Collider);
        BindAbilities(window);
    }

    /// <summary>Names whose drones the next showing is of; the openers call it before they change the state.</summary>
    public void ShowPlayer(DronePvpType aType) => m_DronePvpType = aType;

    public void DoShow()
    {
        InitUI();
        SetUserInfo();
        DoBuild();
        m_Window.DoShow();
        // The window is up: the input is free again while the drones are asked for, whose reply lifts the lock once
        // more.
        zelMainSystem.HideLock();
    }

    private void InitUI()
    {
        m_Collider.SetActive(false);
        // A sheet left open when the window closed told the abilities of the last player's drone: shown under the
        // next player, it would tell them as hers.
        m_DetailPopup.SetActive(false);
        m_DetailTween.Enabled = false;
        m_DetailTween.Progress = 0;
        m_DroneNotEquip.ForEach(marker => marker.SetActive(true));
        m_DroneSlotPos.ForEach(slot => slot.Clear());
    }

    private void SetUserInfo()
    {
        if (m_DronePvpType == DronePvpType.TotalRank)
            SetRankedUserInfo();
        else
            SetArenaUserInfo();
        m_Levellb.Text = $"Lv.{m_UserInfo.m_Level}";
        m_NickNamelb.Text = m_UserInfo.m_Nickname;
        m_Scroelb.Text = Str(Text.Points, Grouped(m_UserInfo.m_Score));
        m_ClanNamelb.Text = m_UserInfo.m_Clan_name == "" ? Str(Text.NoClan) : m_UserInfo.m_Clan_name;
    }

    /// <summary>
    /// A pilot of the total ranking, as her row holds her: a ranked drone stands in the middle slot, an arena
    /// defence in its own places.
    /// </summary>
    private void SetRankedUserInfo()
    {
        m_UserInfo = new UserInfoData();
        var entry = zelGlobalData.ms_SendUserDroneInfoData!;
        (m_UserInfo.m_User_idx, m_UserInfo.m_Level, m_UserInfo.m_Nickname) = (
            entry.m_UserIdx,
            entry.m_Level,
            entry.m_Nickname
        );
        (m_UserInfo.m_Score, m_UserInfo.m_Clan_name) = (entry.m_RankValue, entry.m_ClanValue);
        m_UserInfo.m_Drone_list =
        [
            .. entry.m_DroneList.Select(drone => new DroneList
            {
                m_Position = entry.m_MainTabType switch
                {
                    zelGUILogic_TotalRank.MainTabType.Personal => 1,
                    zelGUILogic_TotalRank.MainTabType.Battle => drone.m_Position,
                    _ => 0,
                },
                m_Build = new() { drone_id = drone.m_DroneID, level = drone.m_Level },
            }),
        ];
    }

    private void SetArenaUserInfo()
    {
        m_UserInfo = new UserInfoData { m_User_idx = zelGlobalData.ms_DronePvpEnemyUserIdx };
        // A history row opens its player as an opponent, but she is seldom among today's opponents: looked up there
        // alone, she would be shown without her name, level and score. Her history record gives them instead.
        var player =
            m_DronePvpType == DronePvpType.Rank
                ? zelGlobalData.GetDronePVPRankUserInfoByIdx(m_UserInfo.m_User_idx)
                : zelGlobalData.GetDronePVPUserInfoByIdx(m_UserInfo.m_User_idx)
                    ?? zelGlobalData.GetDronePVPHistoryUserInfoByIdx(m_UserInfo.m_User_idx);
        if (player is not null)
            (m_UserInfo.m_Level, m_UserInfo.m_Nickname, m_UserInfo.m_Score) = (
                player.m_Level,
                player.m_Nickname,
                player.m_Score
            );
        if (zelGlobalData.GetDronePvpInfoEnemyByUserIdx(m_UserInfo.m_User_idx) is { } defence)
        {
            m_UserInfo.m_Clan_name = defence.clan_name;
            m_UserInfo.m_Drone_list =
            [
                .. defence.drone_list.Select(drone => new DroneList
                {
                    m_Position = drone.position - FirstDefence,
                    m_Build = new() { drone_id = drone.drone_id, level = drone.level },
                }),
            ];
        }
        else
            DebugLog.Write("DronePvpEnemy Info is Null! : " + m_UserInfo.m_User_idx);
    }

    private void DoBuild()
    {
        if (m_DronePvpType is DronePvpType.Pvp or DronePvpType.Rank)
            SendDrones(m_UserInfo.m_User_idx);
        else if (m_DronePvpType == DronePvpType.TotalRank && zelGlobalData.ms_SendUserDroneInfoData is { } entry)
        {
            if (entry.m_MainTabType == zelGUILogic_TotalRank.MainTabType.Battle)
                SendDrones(entry.m_UserIdx);
            else if (entry.m_MainTabType == zelGUILogic_TotalRank.MainTabType.Personal && entry.m_DroneList.Count > 0)
                HttpNetwork.Instance.Send_TargetDroneInfo(
                    entry.m_UserIdx,
                    (int)entry.m_PCType,
                    entry.m_DroneList[0].m_DroneID,
                    Reply.Locked<TargetDroneInfo>(OnRankedDrone).Explain(ArenaRefusals.Drones)
                );
        }
    }

    private void SendDrones(ulong aUserIdx) =>
        HttpNetwork.Instance.Send_PvpInfoDrone(
            aUserIdx,
            Reply.Locked<PvpInfoDrone>(OnDrones).Explain(ArenaRefusals.Drones)
        );

    /// <summary>The growth of the one ranked drone, which stands first in the list and keeps its own id.</summary>
    private void OnRankedDrone(TargetDroneInfo aReply)
    {
        if (aReply.result is null)
        {
            DebugLog.Write("DroneInfo is Null");
            return;
        }
        if (m_UserInfo.m_Drone_list.FirstOrDefault() is { } drone)
        {
            int id = drone.m_Build.drone_id;
            drone.m_Build = ArenaDroneSlots.OtherUser(aReply.result);
            drone.m_Build.drone_id = id;
        }
        LoadDroneSlot();
        LoadDroneModel();
    }

    /// <summary>Each build goes to the drone of its id; the build's level is the one that counts.</summary>
    private void OnDrones(PvpInfoDrone aReply)
    {
        foreach (var build in aReply.result)
        {
            if (m_UserInfo.m_Drone_list.Find(drone => drone.m_Build.drone_id == build.drone_id) is { } shown)
                shown.m_Build = ArenaDroneSlots.OtherUser(build);
        }
        // A drone of the defence without its build is still shown, at the level that the defence gives it.
        LoadDroneSlot();
        LoadDroneModel();
    }

    private void LoadDroneSlot()
    {
        // A single ranked drone stands alone in the middle: the places beside it are no empty slots.
        bool single =
            m_DronePvpType == DronePvpType.TotalRank
            && zelGlobalData.ms_SendUserDroneInfoData?.m_MainTabType == zelGUILogic_TotalRank.MainTabType.Personal;
        m_DroneNotEquip[0].SetActive(!single);
        m_DroneNotEquip[Slots - 1].SetActive(!single);
        foreach (var drone in m_UserInfo.m_Drone_list.Where(drone => drone.m_Build.drone_id != 0))
        {
            // A position outside the three slots has no place: taken as one, it reached past the slots and the
            // exception ended the fill of the rest.
            if (drone.m_Position is < 0 or >= Slots)
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(drone.m_Build.drone_id) is null)
            {
                DebugLog.Write("DroneTable is Null! : " + drone.m_Build.drone_id);
                continue;
            }
            m_DroneNotEquip[drone.m_Position].SetActive(false);
            var slot = m_DroneSlotPos[drone.m_Position].Show<zelGUI_DroneSlot>(m_DroneSlotListItem);
            slot.SetDroneTarget_Info(drone.m_Build, zelGUI_DroneSlot.DroneIconState.DronePvp_Info);
        }
    }

    private void LoadDroneModel()
    {
        var lobby = zelLobbyMain.Instance;
        foreach (var drone in m_UserInfo.m_Drone_list.Where(drone => drone.m_Position is >= 0 and < Slots))
            lobby.MakePC_DronePvpInfo(drone.m_Build.drone_id, drone.m_Position).Run();
    }

    /// <summary>The sheet slides in from where its last closing left it.</summary>
    private void OnClick_Desc()
    {
        m_Collider.SetActive(true);
        if (!m_DetailPopup.ActiveInHierarchy)
            m_DetailPopup.SetActive(true);
        m_DetailTween.PlayForward();
    }

    /// <summary>The sheet slides back off the screen, and the tapped drone loses its mark.</summary>
    private void OnClick_AllClear_Collider()
    {
        m_Collider.SetActive(false);
        m_DetailTween.PlayReverse();
        foreach (var slot in m_DroneSlotPos.SelectMany(holder => holder.Node.GetAllInChildren<zelGUI_DroneSlot>()))
            slot.SetVisibleSelBG(false);
    }
}

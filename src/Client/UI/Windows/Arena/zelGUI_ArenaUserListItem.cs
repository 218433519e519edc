using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>An opponent of the drone arena: her level, name, score, clan and defence, her drones' detail and a battle.</summary>
[BindsIn("PF_Arena_User_ListItem")]
public sealed class zelGUI_ArenaUserListItem : ListRow
{
    private const int TutorialLevel = 50;
    private const int TutorialScore = 1000;

    // The sample shows the first grade of three drones of our table. Our drones are numbered from their roster line
    // (49900 + 100 per drone + the grade), so the ids 31101, 31201 and 31301 that the lesson was first drawn with name
    // no drone here and would leave the sample's slots empty.
    public static readonly int[] TutorialDrones = [50101, 50201, 50301];
    private const int EmptyDefenceLimit = 3;

    private ArenaDroneSlots m_DroneSlot;
    private Label m_Nickname_lb;
    private Label m_Level_lb;
    private Label m_PvpPoint;
    private Label m_ClanNamelb;
    private Button m_Battle;

    public int m_CharacterType;
    public int m_Level;
    public string m_Nickname = "";
    public int m_Point;
    public ulong m_UserIdx;
    public PvpInfoEnemy.Result? m_PvpInfoEnemy;

    protected override void Bind(WindowBinder row)
    {
        m_DroneSlot = new ArenaDroneSlots(row);
        m_Nickname_lb = row.Label("Name_label");
        m_Level_lb = row.Label("Level_label");
        m_PvpPoint = row.Label("ArenaPoint_Label");
        m_ClanNamelb = row.Label("ClanName_label");
        row.Button("Formation_Btn", OnClick_Information);
        m_Battle = row.Button("Battle_Btn", OnClick_Battle);
    }

    public void SetData(zelGlobalData.DronePVPUserInfoData aPvpList)
    {
        (m_CharacterType, m_Level, m_Nickname, m_Point, m_UserIdx) = (
            aPvpList.m_CharacterType,
            aPvpList.m_Level,
            aPvpList.m_Nickname,
            aPvpList.m_Score,
            aPvpList.m_UserIdx
        );
        ShowPlayer();
        m_Battle.Interactable = aPvpList.m_Win != 1;
        m_PvpInfoEnemy = m_DroneSlot.ShowDefenceOf(m_UserIdx, m_ClanNamelb);
    }

    /// <summary>The lesson's sample opponent, a pilot under her own name, whose buttons act as any row's.</summary>
    public void SetData_Tutorial()
    {
        m_DroneSlot.Hide();
        (m_CharacterType, m_Level, m_Nickname, m_Point, m_UserIdx) = (
            (int)PCType.Samurai,
            TutorialLevel,
            zelGlobalData.GetCharacterName((int)PCType.Samurai),
            TutorialScore,
            0
        );
        ShowPlayer();
        m_Battle.Interactable = true;
        m_ClanNamelb.Text = Str(Text.NoClan);
        for (int slot = 0; slot < TutorialDrones.Length; slot++)
            m_DroneSlot.Show(slot, TutorialDrones[slot]);
    }

    private void ShowPlayer()
    {
        m_Level_lb.Text = $"Lv.{m_Level}";
        m_Nickname_lb.Text = m_Nickname;
        m_PvpPoint.Text = Str(Text.Points, Grouped(m_Point));
    }

    private void OnClick_Information() =>
        ArenaDroneSlots.OpenDetail(m_UserIdx, zelGUILogic_ArenaDroneDetail.DronePvpType.Pvp);

    /// <summary>Needs a standing and a defence with a drone in it; the ticket is the start's to check.</summary>
    private void OnClick_Battle()
    {
        int empty = Enumerable
            .Range(ArenaDroneSlots.FirstDefence, EmptyDefenceLimit)
            .Count(position => zelGlobalData.GetDronePvpPositionInfoByPosition(position) is { drone_id: 0 });
        if (!zelGlobalData.HasPvpInfo || empty >= EmptyDefenceLimit)
        {
            Popups.Alarm(Str(Text.ArenaDefenceMissing));
            return;
        }
        zelGlobalData.ChooseArenaOpponent(m_UserIdx, m_CharacterType, aRevenge: false);
        HttpNetwork.Instance.Send_PvpReady(
            zelGlobalData.ms_LastSelect_CharacterID,
            m_UserIdx,
            m_CharacterType,
            Reply.Locked<PvpReady>(OnReadied).Explain(ArenaRefusals.Ready)
        );
    }

    private static void OnReadied(PvpReady aReply)
    {
        zelGlobalData.StorePvpReady(aReply);
        zelMainSystem.SetGameState(GameState.PVPDrone_Ready, aShowLoading: true);
    }
}

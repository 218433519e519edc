/*
 * Fills two kinds of arena list rows, one for an attack on the player's defence and one for a
 * place in a ranking. Bind looks up the widgets and hooks the buttons, so it has to run before
 * SetData writes to them. SetData also keeps the shown player's index in a field, because the
 * buttons read it only when tapped. A revenge goes from local checks to a server request, and its
 * reply leads through OnReadied to the ready state.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>An attack on the player's defence, held or lost; a lost one may be avenged once.</summary>
[BindsIn("PF_Arena_History_ListItem")]
public sealed class zelGUI_ArenaHistoryListItem : ListRow
{
    private ArenaDroneSlots m_DroneSlot;
    private Node m_Win;
    private Node m_Lose;
    private Label m_NickNameLabel;
    private Label m_LevelLabel;
    private Label m_PvpPoint;
    private Label m_ClanNamelb;
    private Button m_Revenge;
    private Node m_Clear;
    private Sprite m_HistoryBG;
    private Sprite m_HistorySideBG;

    /// <summary>
    /// Starts as a blank record and is replaced whole by SetData; a revenge takes the enemy's
    /// character type and the history id from it.
    /// </summary>
    public zelGlobalData.DronePVPUserInfoData m_EnemyInfo = new();
    public ulong m_UserIdx;
    public PvpInfoEnemy.Result? m_PvpInfoEnemy;

    protected override void Bind(WindowBinder row)
    {
        m_DroneSlot = new ArenaDroneSlots(row);
        m_Win = row.Find("WIN");
        m_Lose = row.Find("LOSE");
        m_NickNameLabel = row.Label("Name_label");
        m_LevelLabel = row.Label("Level_label");
        m_PvpPoint = row.Label("ArenaPoint_Label");
        m_ClanNamelb = row.Label("ClanName_label");
        row.Button("Formation_Btn", OnClick_Information);
        m_Revenge = row.Button("Battle_Btn", OnClick_Revenge);
        m_Clear = row.Find("Clear");
        m_HistoryBG = row.Sprite("History_BG");
        m_HistorySideBG = row.Sprite("History_Gradtion");
    }

    public void SetData(zelGlobalData.DronePVPUserInfoData aPvpHistoryInfo)
    {
        m_EnemyInfo = aPvpHistoryInfo;
        m_UserIdx = aPvpHistoryInfo.m_UserIdx;
        // Only 1 counts as held; any other value shows the attack as lost and leads on to the
        // revenge branch.
        bool held = aPvpHistoryInfo.m_Defence == 1;
        m_Win.SetActive(held);
        m_Lose.SetActive(!held);
        zelGlobalData.GetRankingBGColor(m_HistoryBG, m_HistorySideBG, null, held ? 0 : 1);
        if (held)
        {
            // Both are switched off, since the same row may have shown a lost attack before.
            m_Revenge.Node.SetActive(false);
            m_Clear.SetActive(false);
        }
        else if (aPvpHistoryInfo.m_Revenge is 0 or -1 or 1)
        {
            // Exactly one of the two shows here: 0 or -1 offers the button and hides the mark,
            // while 1 hides the button and shows the mark.
            m_Revenge.Node.SetActive(aPvpHistoryInfo.m_Revenge != 1);
            m_Clear.SetActive(aPvpHistoryInfo.m_Revenge == 1);
        }
        m_LevelLabel.Text = $"Lv.{aPvpHistoryInfo.m_Level}";
        m_NickNameLabel.Text = aPvpHistoryInfo.m_Nickname;
        m_PvpPoint.Text = Grouped(aPvpHistoryInfo.m_Score);
        // The clan label is handed over with the index instead of being written here, and the
        // result is kept for the player now shown.
        m_PvpInfoEnemy = m_DroneSlot.ShowDefenceOf(m_UserIdx, m_ClanNamelb);
    }

    private void OnClick_Information() =>
        ArenaDroneSlots.OpenDetail(m_UserIdx, zelGUILogic_ArenaDroneDetail.DronePvpType.Pvp);

    /// <summary>What a revenge pressed without a ticket is told, before anything is asked of the server.</summary>
    internal static int NoTicketAnswer => Text.ArenaRevengeNeedsTicket;

    /// <summary>A revenge needs a standing and a ticket held, though it spends none.</summary>
    private void OnClick_Revenge()
    {
        // The checks run on data already held by the client, standing first and ticket second, so
        // a tap that fails either sends no request.
        if (!zelGlobalData.HasPvpInfo)
        {
            Popups.Notice(Text.ArenaDefenceMissing);
            return;
        }
        // Without a ticket record the tap ends silently; a record with an amount of 0 or less gets
        // the notice below.
        if (zelGlobalData.GetTicketByType(TicketType.Pvp) is not { } tickets)
            return;
        if (tickets.amount <= 0)
        {
            Popups.Notice(NoTicketAnswer);
            return;
        }
        // Noted before the request goes out, because OnReadied is static and receives only the
        // reply, which leaves shared data to carry the chosen opponent across.
        zelGlobalData.ChooseArenaOpponent(
            m_UserIdx,
            m_EnemyInfo.m_CharacterType,
            aRevenge: true,
            m_EnemyInfo.m_History_id
        );
        HttpNetwork.Instance.Send_PvpRevengeReady(
            zelGlobalData.ms_LastSelect_CharacterID,
            m_EnemyInfo.m_History_id,
            Reply
                .Locked<PvpRevengeReady>(OnReadied)
                .Explain(ArenaRefusals.RevengeReady)
                .WhenRefused(StepBackUnlessKnown)
        );
    }

    /// <summary>
    /// A refusal that the revenge does not know sends the player a step back before the general popup tells it; the
    /// step is the back key's, taken while only the input lock is open, which the key itself would stop at.
    /// </summary>
    private static void StepBackUnlessKnown(ResultCodeType aCode)
    {
        // Looks in the same table that Explain was given, so a code listed there keeps the player
        // on the page and only an unlisted one steps back.
        if (ArenaRefusals.RevengeReady.Find(HttpRequest.CommandType.PvpRevengeReady, aCode) is null)
            zelMainSystem.Instance.GoBackState();
    }

    private static void OnReadied(PvpRevengeReady aReply)
    {
        // The reply is stored before the state changes, so that it is already in place when the
        // ready state starts.
        zelGlobalData.StorePvpReady(aReply);
        zelMainSystem.SetGameState(GameState.PVPDrone_Ready, aShowLoading: true);
    }
}

/// <summary>A place of an arena ranking: medal or rank, the player, her score, clan and defence.</summary>
[BindsIn("PF_Arena_Ranking_ListItem")]
public sealed class zelGUI_ArenaRankingListItem : ListRow
{
    private ArenaDroneSlots m_DroneSlot;
    private Label m_RankLabel;
    private List<Node> m_RankDeco;
    private Label m_NickNameLabel;
    private Label m_LevelLabel;
    private Label m_PvpPoint;
    private Label m_ClanNamelb;

    public ulong m_UserIdx;
    public PvpInfoEnemy.Result? m_PvpInfoEnemy;

    protected override void Bind(WindowBinder row)
    {
        m_DroneSlot = new ArenaDroneSlots(row);
        m_RankLabel = row.Label("Rank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        m_NickNameLabel = row.Label("Name_label");
        m_LevelLabel = row.Label("Level_label");
        m_PvpPoint = row.Label("ArenaPoint_Label");
        m_ClanNamelb = row.Label("ClanName_label");
        row.Button("Formation_Btn", OnClick_Information);
    }

    public void SetData(int aCharacterType, ulong aUserIdx, int aLevel, string aNickName, int aScore, int aRank)
    {
        // Clears the medal of whichever place the row showed before; at most one is lit again
        // below.
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_UserIdx = aUserIdx;
        m_RankLabel.Text = Str(Text.RankFormat, aRank);
        // Medals cover ranks 1 up to the number of decorations. With three of them, rank 3 lights
        // index 2 and rank 4 falls to the label, as does rank 0, which would otherwise ask for
        // index -1.
        bool medal = aRank >= 1 && m_RankDeco.Count >= aRank;
        if (medal)
            m_RankDeco[aRank - 1].SetActive(true);
        m_RankLabel.Node.SetActive(!medal);
        m_LevelLabel.Text = $"Lv.{aLevel}";
        m_NickNameLabel.Text = aNickName;
        m_PvpPoint.Text = Str(Text.Points, Grouped(aScore));
        m_PvpInfoEnemy = m_DroneSlot.ShowDefenceOf(aUserIdx, m_ClanNamelb);
    }

    private void OnClick_Information() =>
        ArenaDroneSlots.OpenDetail(m_UserIdx, zelGUILogic_ArenaDroneDetail.DronePvpType.Rank);
}

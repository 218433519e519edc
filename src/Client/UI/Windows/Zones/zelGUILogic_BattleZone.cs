using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The hub of the modes beside the story: nine tiles, open, locked behind a stage or coming soon. It asks the server
/// which modes take play now, refreshes what the tiles' marks read, and shows the chat lines that arrive.
/// </summary>
public sealed partial class zelGUILogic_BattleZone : WindowLogic
{
    /// <summary>A tile's state, by its stage-open row and the player's progress.</summary>
    public enum StageState
    {
        None = 0,
        Open = 1,
        StageLimit = 2,
        ComingSoon = 3,
    }

    /// <summary>
    /// One mode's tile: the stage-open row that decides it, the zone its stage opens, its touch, and whether the touch
    /// locks the input before it enters.
    /// </summary>
    private sealed record Zone(
        StageType Mode,
        int OpenZone,
        Action Enter,
        StageType? Fallback = null,
        bool LocksFirst = false
    );

    /// <summary>One tile's widgets.</summary>
    public sealed class BattleZone
    {
        public Button m_EnterBtn;
        public Sprite m_MainImg;
        public Node m_Alarm;
        public Node m_LockIcon;
        public Label m_Lock_CoomingSoon;
        public Label m_Lock_LevelLimit;
        public Node m_Fx;
        public bool m_IsOpen;
    }

    private const int Outpost = 0,
        Training = 1,
        Raid = 3,
        Supply = 5,
        Tiles = 9;

    /// <summary>The zone that stage rows list to open the PvP zone; it is no stage type.</summary>
    private const int PvpOpenZone = 101;

    public readonly List<BattleZone> m_BattleZone = [];
    private Zone[] m_Zones = [];
    private ChatStrip m_Chat;
    public DateTime m_DateTime;

    protected override void Bind(WindowBinder window)
    {
        m_Zones =
        [
            new(StageType.Dungeon_Outpost, (int)StageType.Dungeon_Outpost, EnterOutPost, LocksFirst: true),
            new(StageType.Dungeon_Training, (int)StageType.Dungeon_Training, EnterTraining, LocksFirst: true),
            new(StageType.PVP_Drone, PvpOpenZone, EnterPVPZone, StageType.PVP_Single_1VS, LocksFirst: true),
            new(StageType.Raid_Real, (int)StageType.Raid_Real, EnterRaid, LocksFirst: true),
            new(StageType.Scenario, (int)StageType.Scenario, EnterScenario, LocksFirst: true),
            new(StageType.Dungeon_Supply, (int)StageType.Dungeon_Supply, EnterSupply),
            new(StageType.AUnit_Real, (int)StageType.AUnit_Real, EnterAUnit),
            // MOTOP answers nothing.
            new(StageType.MOTOP, (int)StageType.MOTOP, () => { }),
            new(StageType.Navy, (int)StageType.Navy, EnterShip),
        ];
        m_BattleZone.Clear();
        for (int n = 1; n <= Tiles; n++)
        {
            int index = n - 1;
            var tile = window.Within($"BattleZone_0{n}");
            m_BattleZone.Add(
                new()
                {
                    m_EnterBtn = window.Button($"BattleZone_0{n}", () => OnClick_Enter(index)),
                    m_MainImg = tile.Sprite($"BattleZone0{n}_MainImg"),
                    m_Alarm = tile.Find($"BattleZone0{n}_Alarm"),
                    m_LockIcon = tile.Find("Disable_Lock"),
                    m_Lock_CoomingSoon = tile.Label($"BattleZone0{n}_COMMINGSOON"),
                    m_Lock_LevelLimit = tile.Label($"BattleZone0{n}_LevelLimit"),
                    m_Fx = tile.Find($"MainFx_BattleZone_0{n}"),
                }
            );
        }
        m_Chat = ChatStrip.Bind(window);
        Follow(
            ChatLineArrived,
            chat =>
            {
                if (chat.Bar == ChatBar.BattleZone)
                    SetChatBG(chat.Line);
            }
        );
    }

    public void DoShow()
    {
        m_DateTime = GetServerNowTime();
        m_Chat.Hide();
        SetLevelLimit();
        DoCheckState(CheckState.OpenCheck);
        m_Window.DoShow();
    }

    /// <summary>Each tile's state, from its stage-open row and the stage that opens its zone.</summary>
    public void SetLevelLimit()
    {
        for (int index = 0; index < m_BattleZone.Count; index++)
        {
            var tile = m_BattleZone[index];
            var (state, opener) = StateOf(m_Zones[index]);
            tile.m_Alarm.SetActive(false);
            tile.m_LockIcon.SetActive(state is StageState.None or StageState.StageLimit);
            tile.m_Lock_CoomingSoon.Node.SetActive(state is StageState.None or StageState.ComingSoon);
            tile.m_Lock_LevelLimit.Node.SetActive(state == StageState.StageLimit);
            tile.m_Fx.SetActive(state is StageState.Open or StageState.None);
            tile.m_IsOpen = state == StageState.Open;
            tile.m_EnterBtn.Node.Require<HitBox>().Enabled = tile.m_IsOpen;
            tile.m_MainImg.Greyscale = !tile.m_IsOpen;
            tile.m_MainImg.Color = tile.m_IsOpen ? Color.White : LockedTint;
            if (state == StageState.StageLimit)
                tile.m_Lock_LevelLimit.Text = opener!.GetUnlockText();
        }
    }

    private static readonly Color LockedTint = new(180 / 255f, 180 / 255f, 180 / 255f);

    private static (StageState State, zelTableStage.Stage? Opener) StateOf(Zone aZone)
    {
        var common = zelTableCommon.Instance;
        var row = common.GetStageOpenStateData(aZone.Mode);
        if (aZone.Fallback is { } fallback && row is not { m_StageOpen: true })
            row = common.GetStageOpenStateData(fallback);
        var opener = zelTableStage.Instance.GetStageLimitByDungeon(aZone.OpenZone);
        if (row is null)
            return (StageState.None, opener);
        if (!row.m_StageOpen)
            return (StageState.ComingSoon, opener);
        bool open = opener is null || opener.m_Index == 0 || GetEpisode(opener.m_Index) is not null;
        return (open ? StageState.Open : StageState.StageLimit, opener);
    }

    private void OnClick_Enter(int aIndex)
    {
        var zone = m_Zones[aIndex];
        if (zone.LocksFirst)
            zelMainSystem.ShowLock();
        zone.Enter();
    }

    public void SetChatBG(ChattingData aChattingData)
    {
        if (m_Init)
            m_Chat.Show(aChattingData);
    }

    protected override void OnUpdate()
    {
        if (m_Init)
            m_Chat.Tick(Time.DeltaTime);
    }
}

using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using Dungeon = Ironlark.Protocol.ServerDungeon;

namespace Ironlark.Client;

/// <summary>
/// The three ways to fight other players: duels and the drone arena, locked until their stage is played, and the clan
/// arena, for a clan of the level it needs.
/// </summary>
public sealed class zelGUILogic_PvpZone : WindowLogic
{
    /// <summary>One tile's widgets.</summary>
    public sealed class PvpZone
    {
        public Label m_Title;
        public Picture m_MainImg;
        public Button m_EnterBtn;
        public Node m_Lock;
        public Label m_Lock_LevelLimit;
    }

    /// <summary>The zones that stage rows list to open the duels and the drone arena.</summary>
    private const int DuelOpenZone = 6,
        ArenaOpenZone = 5;

    private const int Duel = 0,
        DroneArena = 1,
        ClanArena = 2;

    public readonly List<PvpZone> m_PvpZone = [];
    private Label m_ClanPvpLimitlb;
    private Label m_ClanPvpDeslb;

    protected override void Bind(WindowBinder window)
    {
        m_PvpZone.Clear();
        Action[] touches = [MovePVPVS, MovePVPDrone, EnterClanArena];
        for (int n = 1; n <= 3; n++)
        {
            var touch = touches[n - 1];
            m_PvpZone.Add(
                new()
                {
                    m_Title = window.Label($"PvpZone_0{n}_Title"),
                    m_MainImg = window.Find<Picture>($"PvpZone_0{n}_MainImg"),
                    m_EnterBtn = window.Button($"PvpZone_0{n}", touch),
                    m_Lock = window.Find($"PvpZone_0{n}_Disable"),
                    m_Lock_LevelLimit = window.Label($"PvpZone_0{n}_LevelLimit"),
                }
            );
        }
        m_ClanPvpLimitlb = window.Label("PvpZone_03_comimgsoon");
        m_ClanPvpDeslb = window.Label("PvpZone_03_TIP_Label");
    }

    public void DoShow()
    {
        SetLevelLimit();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    public void SetLevelLimit()
    {
        LockByStage(m_PvpZone[Duel], DuelOpenZone);
        LockByStage(m_PvpZone[DroneArena], ArenaOpenZone);
        var clan = m_PvpZone[ClanArena];
        clan.m_Lock_LevelLimit.Text = "";
        clan.m_Lock_LevelLimit.Node.SetActive(false);
        m_ClanPvpDeslb.Node.SetActive(false);
        if (ms_Userinfo.clan_idx == 0)
        {
            clan.m_Lock.SetActive(true);
            m_ClanPvpLimitlb.Text = Localized.Str(Text.ClanArenaNeedsClan);
        }
        else if (ms_MyClanInfo is not { } info) { }
        else if (info.level < zelGameDefines.CLANPVP_OPENLEVEL)
        {
            clan.m_Lock.SetActive(true);
            m_ClanPvpLimitlb.Text = Localized.Str(Text.ClanArenaNeedsLevel, zelGameDefines.CLANPVP_OPENLEVEL);
        }
        else
        {
            clan.m_Lock.SetActive(false);
            m_ClanPvpDeslb.Node.SetActive(true);
            m_ClanPvpLimitlb.Text = "";
        }
    }

    /// <summary>Shows the stage to play while it is not played; a zone that no stage opens is left as it is.</summary>
    private static void LockByStage(PvpZone aTile, int aOpenZone)
    {
        if (zelTableStage.Instance.GetStageLimitByDungeon(aOpenZone) is not { m_Index: > 0 } opener)
            return;
        bool played = GetEpisode(opener.m_Index) is not null;
        aTile.m_Lock.SetActive(!played);
        if (!played)
            aTile.m_Lock_LevelLimit.Text = opener.GetUnlockText();
    }

    // The server decides whether a touch leads on, so a locked tile still asks.
    public void MovePVPVS() =>
        HttpNetwork.Instance.Send_ServerDungeon(
            (int)Dungeon.SinglePvp,
            Reply
                .Locked<HttpResponse.ServerDungeon>(_ => EnterMode(GameState.PVPRealVS_Main))
                .Explain(ZoneRefusals.Duel)
        );

    public void MovePVPDrone() =>
        HttpNetwork.Instance.Send_ServerDungeon(
            (int)Dungeon.DronePvp,
            Reply
                .Locked<HttpResponse.ServerDungeon>(_ => EnterMode(GameState.PVPDrone_Main))
                .Explain(ZoneRefusals.DroneArena)
        );

    /// <summary>The server's yes locks the input again, so that it stays locked until the mode's page is up.</summary>
    private static void EnterMode(GameState aState)
    {
        zelMainSystem.ShowLock();
        zelMainSystem.SetGameState(aState, aShowLoading: true);
    }

    private static void EnterClanArena()
    {
        if (ms_Userinfo.clan_idx == 0)
            Popups.Alarm(Localized.Str(Text.JoinClanFirst));
        else if (ms_MyClanInfo is not { } clan)
            Log.Error("ClanInfo is Null!");
        else if (clan.level >= zelGameDefines.CLANPVP_OPENLEVEL)
            zelMainSystem.SetGameState(GameState.ClanPVPDrone_Main, aShowLoading: true);
        else
            Popups.Alarm(Localized.Str(Text.NeedsClanLevel, zelGameDefines.CLANPVP_OPENLEVEL));
    }
}

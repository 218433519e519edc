using static Ironlark.Client.GameState;
using static Ironlark.Client.zelGameDefines;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The ticket panel that the screen spends from (energy, arena or duel tickets), and the countdown to the next ticket.
public sealed partial class zelGUILogic_TopMenu
{
    private Node m_PVPRealVSBG;
    private Node m_PVPRealVSTimer;
    private Label m_lb_PVPRealVS;
    private Label m_lb_PVPRealVSTime;
    private Node m_PVPDroneBG;
    private Node m_PVPDroneTimer;
    private Label m_lb_PVPDrone;
    private Label m_lb_PVPDroneTime;

    [Unsaved]
    public int m_PVPVSTicketCount = -1;

    [Unsaved]
    public int m_PVPDroneTicketCount = -1;

    [Unsaved]
    public int m_BatteryTicketCount = -1;

    /// <summary>One kind of ticket that refills by itself over time.</summary>
    private sealed record TicketKind(TicketType Type, Func<DateTime> Next, int IntervalMinutes);

    private static readonly TicketKind s_arenaTickets = new(
        TicketType.Pvp,
        () => ms_PvpDroneNextChargeTime,
        PVPDroneTICKET_PER_CHARGETIME
    );

    private static readonly TicketKind s_duelTickets = new(
        TicketType.PvpVS,
        () => ms_PvpRealVSNextChargeTime,
        PVPREALVSTICKET_PER_CHARGETIME
    );

    private static readonly TicketKind s_energy = new(
        TicketType.Battery,
        () => ms_BatteryNextChargeTime,
        BATTERY_PER_CHARGETIME
    );

    private void BindTickets(WindowBinder window)
    {
        m_PVPRealVSBG = window.Find("PVPRealVSTicket");
        m_PVPRealVSTimer = window.Find("PVPRealVSTime_Popup");
        m_lb_PVPRealVS = window.Label("PVPRealVSNum_Label");
        m_lb_PVPRealVSTime = window.Label("PVPRealVSTime_Label");
        m_PVPDroneBG = window.Find("PVPDroneTicket");
        m_PVPDroneTimer = window.Find("PVPDroneTime_Popup");
        m_lb_PVPDrone = window.Label("PVPDroneNum_Label");
        m_lb_PVPDroneTime = window.Label("PVPDroneTime_Label");
    }

    private static GameState State => zelMainSystem.Instance.m_GameState;

    private static bool InArena(GameState aState) =>
        aState is PVPDrone_Main or PVPDrone_Ready or PVPDrone_Ingame or PVPDrone_IngameResult;

    private static bool InDuel(GameState aState) =>
        aState is PVPRealVS_Main or PVPRealVS_Match or PVPRealVS_Ingame or PVPRealVS_IngameResult;

    // The duel's countdown does not run while a match is being found.
    private static bool CountsDuel(GameState aState) =>
        aState is PVPRealVS_Main or PVPRealVS_Ingame or PVPRealVS_IngameResult;

    public void ResetTicketCount() => (m_PVPVSTicketCount, m_PVPDroneTicketCount, m_BatteryTicketCount) = (-1, -1, -1);

    /// <summary>Shows the tickets that the current screen spends, as the store holds them.</summary>
    public void SetTicket()
    {
        if (!m_Init)
            return;
        var state = State;
        bool arena = InArena(state);
        bool duel = InDuel(state);
        bool energy = !arena && !duel && state is not (Costume or Drone or DroneShop);
        m_PVPDroneBG.SetActive(arena);
        m_PVPRealVSBG.SetActive(duel);
        m_BatteryBG.SetActive(energy);
        // Without a record of the screen's tickets the count and its counter stay as they were.
        if (arena && !Load(TicketType.Pvp, ref m_PVPDroneTicketCount))
            return;
        if (duel && !Load(TicketType.PvpVS, ref m_PVPVSTicketCount))
            return;
        if (energy && !Load(TicketType.Battery, ref m_BatteryTicketCount))
            return;
        UpdateTicketCount();
    }

    private static bool Load(TicketType aType, ref int aCount)
    {
        if (GetTicketByType(aType) is not { } record)
            return false;
        aCount = record.amount;
        return true;
    }

    public void UpdateTicketCount()
    {
        var state = State;
        if (InArena(state))
        {
            m_lb_PVPDrone.Text = $"{m_PVPDroneTicketCount}/{PVP_TICKET_MAX_COUNT}";
            m_PVPDroneTimer.SetActive(m_PVPDroneTicketCount <= PVP_TICKET_MAX_COUNT - 1);
        }
        else if (CountsDuel(state))
        {
            m_lb_PVPRealVS.Text = $"{m_PVPVSTicketCount}/{PVP_TICKET_MAX_COUNT}";
            m_PVPRealVSTimer.SetActive(m_PVPVSTicketCount <= PVP_TICKET_MAX_COUNT - 1);
        }
        else
        {
            m_lb_Energy.Text = $"{m_BatteryTicketCount:n0}/{m_MaxBattery:n0}";
            m_BatteryTimer.SetActive(m_BatteryTicketCount < m_MaxBattery);
        }
    }

    /// <summary>Counts down to the next ticket of the kind shown, and adds it when its time comes.</summary>
    public void BatterryUpdate()
    {
        if (!m_Init)
            return;
        var state = State;
        if (InArena(state))
            Refill(s_arenaTickets, ref m_PVPDroneTicketCount, PVP_TICKET_MAX_COUNT, m_lb_PVPDroneTime);
        else if (CountsDuel(state))
            Refill(s_duelTickets, ref m_PVPVSTicketCount, PVP_TICKET_MAX_COUNT, m_lb_PVPRealVSTime);
        else
            Refill(s_energy, ref m_BatteryTicketCount, m_MaxBattery, m_lb_EnergyTime);
    }

    /// <summary>
    /// One frame of a countdown. A ticket that is due arrives alone, and the next interval starts from now, however
    /// long ago the last one was due.
    /// </summary>
    private void Refill(TicketKind aKind, ref int aCount, int aCap, Label aCountdown)
    {
        if (aCount < 0 || aCount >= aCap)
            return;
        var now = Time.Now;
        var interval = TimeSpan.FromMinutes(aKind.IntervalMinutes);
        if (aKind.Next() > now)
        {
            var left = aKind.Next() - now;
            aCountdown.Text = $"{left.Minutes:#0}:{left.Seconds:00}";
            ExpectTicketsFull(aKind.Type, now + interval * (aCap - aCount));
        }
        else if (ReceiveRefilledTicket(aKind.Type, aCap, now + interval) is { } count)
            aCount = count;
        UpdateTicketCount();
    }

    // The battles that take the whole screen stop the countdown; the others keep it going.
    private static bool StopsCountdown(GameState aState) =>
        aState
            is ClanPVPDrone_Ingame
                or Single_Ingame
                or Single_IngameResult
                or Outpost_Ingame
                or Outpost_IngameResult
                or Training_Ingame
                or Training_IngameResult
                or Scenario_Ingame
                or Scenario_IngameResult
                or Supply_Ingame
                or Supply_IngameResult
                or PVPDrone_Ingame
                or PVPRealVS_Ingame;
}

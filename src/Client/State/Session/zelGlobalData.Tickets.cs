namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<HttpResponse.TicketList.Result> ms_TicketList = [];
    public static int m_MaxBattery;
    public static int ms_UseBattery;
    public static DateTime ms_BatteryNextChargeTime = ClockAtFirstUse;
    public static DateTime ms_PvpRealVSNextChargeTime = ClockAtFirstUse;
    public static DateTime ms_PvpDroneNextChargeTime = ClockAtFirstUse;

    /// <summary>Raised when a stock of tickets or energy changes.</summary>
    public static readonly StateEvent TicketsChanged = new();

    public static HttpResponse.TicketList.Result? GetTicketByType(TicketType aTicketType) =>
        ms_TicketList.Find(ticket => ticket.type == (int)aTicketType);

    /// <summary>
    /// The tickets as the server holds them after the game was away. The arena's and the duel's clocks are taken anew
    /// with the energy's: the top menu counts a ticket in as each clock runs out, and a clock kept from before the
    /// game went away would count once more a ticket that the server has charged meanwhile.
    /// </summary>
    internal static void OnResponseEvent_TicketList(HttpResponse.TicketList aReply)
    {
        SetTicketList(aReply);
        TicketsChanged.Raise();
    }

    /// <summary>Takes the server's tickets, and when each of the three that recharge is full again.</summary>
    public static void SetTicketList(HttpResponse.TicketList aReply) =>
        SetTicketList(aReply, TicketType.Battery, TicketType.PvpVS, TicketType.Pvp);

    /// <summary>Takes the server's tickets, and when each of the kinds given, in turn, is full again.</summary>
    public static void SetTicketList(HttpResponse.TicketList aReply, params TicketType[] aCharged)
    {
        ms_TicketList = aReply.result;
        foreach (var type in aCharged)
        {
            if (GetTicketByType(type) is not { charge_time: > 0 } ticket)
                continue;
            var next = Time.Now.AddSeconds(ticket.charge_time);
            switch (type)
            {
                case TicketType.Battery:
                    ms_BatteryNextChargeTime = next;
                    break;
                case TicketType.PvpVS:
                    ms_PvpRealVSNextChargeTime = next;
                    break;
                case TicketType.Pvp:
                    ms_PvpDroneNextChargeTime = next;
                    break;
            }
        }
    }

    /// <summary>The most energy that the pilot holds at the level given, when the table has the level.</summary>
    public static void SetMaxBatteryByLevel(int aLevel)
    {
        if (zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(aLevel) is { } row)
            m_MaxBattery = row.m_Max_battery;
    }

    /// <summary>When every ticket of a kind that refills by itself will be back, for the notice that tells of it.</summary>
    public static void ExpectTicketsFull(TicketType aType, DateTime aFull)
    {
        switch (aType)
        {
            case TicketType.Battery:
                ms_BatteryFullChargeTime = aFull;
                break;
            case TicketType.PvpVS:
                ms_PvpVsFullChargeTime = aFull;
                break;
            case TicketType.Pvp:
                ms_PvpDroneFullChargeTime = aFull;
                break;
        }
    }

    /// <summary>
    /// A ticket that refilled by itself has come: it is counted, and while the kind is below its cap the next one is
    /// due at the time given. Returns the count now held, or null when the player holds no ticket of the kind.
    /// </summary>
    public static int? ReceiveRefilledTicket(TicketType aType, int aCap, DateTime aNextDue)
    {
        if (GetTicketByType(aType) is not { } tickets)
            return null;
        int count = ++tickets.amount;
        if (count < aCap)
        {
            switch (aType)
            {
                case TicketType.Battery:
                    ms_BatteryNextChargeTime = aNextDue;
                    break;
                case TicketType.PvpVS:
                    ms_PvpRealVSNextChargeTime = aNextDue;
                    break;
                case TicketType.Pvp:
                    ms_PvpDroneNextChargeTime = aNextDue;
                    break;
            }
        }
        return count;
    }

    /// <summary>Tickets recharge on the server while the game is in the background.</summary>
    private static void RefreshTickets()
    {
        var isPlaying =
            ms_LastSelect_CharacterID != 0
            && zelMainSystem.ms_StartType == zelMainSystem.StartType.CI
            && zelMainSystem.Instance.m_GameState > GameState.Title;
        if (isPlaying && IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission))
            HttpNetwork.Instance.Send_TicketList(
                ms_LastSelect_CharacterID,
                Reply.Unlocked<HttpResponse.TicketList>(OnResponseEvent_TicketList)
            );
    }

    private static void ClearTickets()
    {
        ms_TicketList.Clear();
        m_MaxBattery = 0;
        ms_UseBattery = 0;
        ms_BatteryNextChargeTime = Time.Now;
        ms_PvpRealVSNextChargeTime = Time.Now;
        ms_PvpDroneNextChargeTime = Time.Now;
    }

    private const int TicketsWhenUnlisted = 10;

    /// <summary>An account that the server lists no energy or arena tickets for starts with a few of each.</summary>
    public static void AddUnlistedTickets()
    {
        foreach (var type in new[] { TicketType.Battery, TicketType.Pvp })
        {
            if (GetTicketByType(type) == null)
                ms_TicketList.Add(new() { type = (int)type, amount = TicketsWhenUnlisted });
        }
    }
}

using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// A row of a reroll window that the player can tick in the single tab. The rows after a reroll show the new values
/// alone, with no tick or button.
/// </summary>
public abstract class TickRow
{
    public Node? m_Check;
    public Button? m_Select;
    public bool m_IsCheck;
}

/// <summary>
/// What the option and socket reroll windows share: the full and single tabs, the ticked rows, the tickets spent and
/// the choice between a ticket a row, a full ticket and Minerals.
/// </summary>
internal static class EquipReroll
{
    /// <summary>Lights the tapped tab. The single tab starts with nothing ticked; true when it is the one tapped.</summary>
    public static bool? SelectTab(Node aTapped, List<Node> aTabActive, IEnumerable<TickRow> aRows)
    {
        foreach (var tab in aTabActive)
            tab.SetActive(false);
        if (aTapped.Name == "Tab01_Btn")
        {
            aTabActive[0].SetActive(true);
            return false;
        }
        if (aTapped.Name != "Tab02_Btn")
            return null;
        foreach (var row in aRows)
        {
            row.m_Check!.SetActive(false);
            row.m_IsCheck = false;
            row.m_Select!.Interactable = true;
        }
        aTabActive[1].SetActive(true);
        return true;
    }

    /// <summary>Flips a row's tick; the change in the count of ticked rows.</summary>
    public static int Toggle(TickRow aRow)
    {
        aRow.m_IsCheck = !aRow.m_IsCheck;
        return aRow.m_IsCheck ? 1 : -1;
    }

    /// <summary>Shows a row's tick and keeps its position in the list of those to reroll.</summary>
    public static void NoteTick(TickRow aRow, int aPosition, List<int> aTicked)
    {
        aRow.m_Check!.SetActive(aRow.m_IsCheck);
        if (!aRow.m_IsCheck)
            aTicked.Remove(aPosition);
        else if (!aTicked.Contains(aPosition))
            aTicked.Add(aPosition);
    }

    /// <summary>
    /// Sends the reroll the player can pay for: the ticked rows at a ticket each in the single tab, else a full ticket
    /// when one is held, else Minerals. Says why when none can be paid.
    /// </summary>
    public static void Buy(
        bool aSingle,
        int aTicked,
        int aPickFirst,
        int aOneTicket,
        int aPrice,
        int aShortOfTickets,
        bool aHaveFullTicket,
        Action aSendOne,
        Action aSendFull,
        Action aSendMinerals
    )
    {
        if (aSingle)
        {
            if (aTicked == 0)
                Popups.Alarm(Localized.Str(aPickFirst));
            else if ((GetInventoryInfo(UserAssetType.Material, aOneTicket)?.amount ?? 0) < aPrice)
                Popups.Alarm(Localized.Str(aShortOfTickets));
            else
                aSendOne();
        }
        else if (aHaveFullTicket)
            aSendFull();
        else if (ms_Userinfo.cash < aPrice)
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.NotEnoughMinerals));
        else
            aSendMinerals();
    }

    /// <summary>Takes spent tickets out of the bag and shows how many are left.</summary>
    public static void SpendTicket(int aTicket, int aAmount, Label aCount)
    {
        if (GetInventoryInfo(UserAssetType.Material, aTicket) is not { } entry)
            return;
        if (TakeFromStack(entry, aAmount))
            aCount.Text = "0";
        else
            aCount.Text = $"{entry.amount}";
    }

    /// <summary>
    /// The total change's Minerals price takes the small Minerals sprite of price buttons, not the big one that the
    /// asset icons give for reward slots.
    /// </summary>
    public static void ShowMineralsIcon(Node aPriceIcon)
    {
        if (aPriceIcon.Get<Sprite>() is { } icon)
            icon.SpriteName = zelGameDefines.ICON_MONEY_CASH;
    }

    /// <summary>Locks or frees the tabs and buttons while a reroll is under way.</summary>
    public static void SetButtons(IEnumerable<Button> aTabs, bool aEnabled, params Button[] aButtons)
    {
        foreach (var tab in aTabs)
            tab.Interactable = aEnabled;
        foreach (var button in aButtons)
            button.Interactable = aEnabled;
    }
}

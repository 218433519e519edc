/*
 * Decides how a ship slot is marked for the window it sits in: a cover with text, a badge, the
 * lock icon or the colour of the level. SetState first hides cover and badge, then branches on the
 * slot's state and reads the ship through Activity and Placement, which supply a value when
 * details or position are missing. Bar also sets the touch lock that the click handler checks, so
 * the marks also decide which rows can be pressed. The ship must be stored by SetData before
 * SetState runs.
 */
namespace Ironlark.Client;

public sealed partial class zelGUI_Ship_List_Slot
{
    private static readonly Color BelowTopLevel = Color.FromBytes(193, 19, 19);
    private static readonly Color AtTopLevel = Color.FromBytes(76, 168, 113);

    private ShipState Activity => (ShipState)(m_ShipDetailInfo?.ship_state ?? 0);

    /// <summary>
    /// A ship without position data counts as UnEquip, so the checks below need no null test of
    /// their own.
    /// </summary>
    private ShipPositionType Placement =>
        (ShipPositionType?)m_ShipPositionInfo?.position_type ?? ShipPositionType.UnEquip;

    /// <summary>
    /// Every placement but Gather gives the attack text, UnEquip included, so callers rule UnEquip
    /// out first.
    /// </summary>
    private int PlacementText => Placement == ShipPositionType.Gather ? Text.ShipOnGathering : Text.ShipOnAttack;

    /// <summary>Works the cover and the badge out again.</summary>
    public void SetState()
    {
        Show(false, m_Black, m_ShipState);
        switch (m_SlotState)
        {
            case SlotState.ShipSetupList:
                MarkForSetup();
                break;
            case SlotState.ShipManagement:
                MarkForManagement();
                break;
            case SlotState.ShipRankUp:
                // Without details the comparison with null is false, and the level takes the
                // below-top colour.
                m_LevelLabel.Color =
                    m_ShipDetailInfo?.level >= zelGameDefines.SHIP_MAXLEVEL ? AtTopLevel : BelowTopLevel;
                break;
            // Placement is tested before refitting, so a ship that is both shows only where it is
            // placed.
            case SlotState.ShipRandomRankUpList when Placement != ShipPositionType.UnEquip:
                Write(m_BlackLabel, Str(PlacementText));
                Bar();
                break;
            case SlotState.ShipRandomRankUpList when Activity == ShipState.Rearrange:
                WriteRefit(Text.ShipRefitting);
                Bar();
                break;
        }
    }

    public void SetEquipState(bool aEquip)
    {
        if (Activity == ShipState.Rearrange)
            WriteRefit(Text.ShipRefitting);
        m_ShipStateLabel.Text = Str(Text.ShipChosen);
        m_ShipState.SetActive(aEquip);
    }

    private void MarkForSetup()
    {
        // A placed ship is judged against the popup's own position; without the popup it is left uncovered.
        var popup = m_ShipPositionInfo is null ? null : Windows.Bound<zelGUILogic_ShipSetupPopup>();
        if (m_ShipPositionInfo is not null && popup is null)
            return;
        if (popup is not null && IsPlacedElsewhere(popup))
        {
            Badge(PlacementText, italic: true);
            Bar();
        }
        else if (Activity == ShipState.Rearrange)
        {
            WriteRefit(m_ShipSetupEquip ? Text.ShipChosenRefitting : Text.ShipRefitting, italic: true);
            // The cover goes up without Bar here, so a refitting ship can still be pressed in the
            // setup list.
            m_Black.SetActive(true);
        }
        else if (m_ShipSetupEquip)
            Badge(Text.ShipChosen, italic: true);
    }

    /// <summary>
    /// With the popup on Attack1, slot 2, a ship on Attack1, slot 2 is not elsewhere, but one on
    /// Attack1, slot 1 or on Gather is. The position cannot be null here, because MarkForSetup
    /// looks for the popup only when there is one.
    /// </summary>
    private bool IsPlacedElsewhere(zelGUILogic_ShipSetupPopup popup) =>
        Placement != ShipPositionType.UnEquip
        && (Placement != popup.m_ShipPositionType || m_ShipPositionInfo!.position_slot != popup.m_ShipPositionSlot);

    private void MarkForManagement()
    {
        m_LockIcon.SetActive(m_ShipDetailInfo?.locked == 1);
        m_ShipStateLabel.Text = "";
        // A position that the game does not know gets no badge.
        switch (Placement)
        {
            case ShipPositionType.Gather when Activity is ShipState.GatherMoving or ShipState.Gathering:
                Badge(Text.ShipGatheringBadge);
                break;
            // Reached when the guard above fails: the ship is assigned to gathering but is neither
            // on its way nor at work.
            case ShipPositionType.Gather:
                Badge(Text.ShipOnGathering);
                break;
            case ShipPositionType.Attack1 or ShipPositionType.Attack2 or ShipPositionType.Attack3:
                Badge(Text.ShipOnAttack);
                break;
            case ShipPositionType.UnEquip when Activity == ShipState.Rearrange:
                Badge(Text.ShipRefittingBadge);
                break;
        }
    }

    private void Badge(int aText, bool italic = false)
    {
        m_ShipStateLabel.Text = Styled(Str(aText), italic);
        m_ShipState.SetActive(true);
    }

    private void WriteRefit(int aText, bool italic = false)
    {
        // TotalMinutes covers the whole span and the cast drops the fraction: 5430 seconds give
        // 90, and 59 give 0.
        int minutes = (int)TimeSpan.FromSeconds(m_ShipDetailInfo!.m_RemainTime).TotalMinutes;
        Write(m_BlackLabel, Styled(Str(aText), italic));
        Write(m_BlackSubLabel, Styled(Str(Text.MinutesLeft, minutes), italic));
    }

    private static string Styled(string aText, bool italic) => italic ? Markup.Italic(aText) : aText;

    private void Bar()
    {
        m_TouchLock = true;
        m_Black.SetActive(true);
    }
}

/*
 * Fills one ship slot and passes clicks on it to the window that uses it. For an owned ship,
 * SetData stores details and position, draws the ship and ends in SetState, which works out cover,
 * badge and touch lock. For a ship known only by its table id, the other SetData draws a fixed
 * level or none and does not call SetState. The slot state given to either also decides, in
 * OnClick_BG, which window hears the click.
 */
namespace Ironlark.Client;

/// <summary>Shows one ship: as a list row, on its position, or as a reward.</summary>
[BindsIn("PF_Ship_List_Slot")]
public sealed partial class zelGUI_Ship_List_Slot : ItemSlot
{
    /// <summary>
    /// Picks the branch in SetState, in OnClick_BG and in the preview's level; a state that one of
    /// them does not list does nothing there. ShipSetupSlot, for instance, can be clicked, but
    /// SetState gives it neither cover nor badge.
    /// </summary>
    public enum SlotState
    {
        None,
        ShipSetupList,
        ShipSetupSlot,
        ShipManagement,
        ShipRankUp,
        ShipRandomRankUpList,
        RewardAlarmPopup,
        RankUpSuccessPopupBefore,
        RankUpSuccessPopupAfter,
        ShipIngameResult,
    }

    /// <summary>Set by the setup popup on the row of the ship that it has chosen.</summary>
    [Unsaved]
    public bool m_ShipSetupEquip;

    private SlotState m_SlotState;
    private Picture m_ShipTex;
    private Label m_GearScore;
    private Sprite m_GradeIcon;
    private Picture m_BrithGrade;
    private Label m_LevelLabel;
    private Label m_NameLabel;
    private Node m_Black;
    private Label m_BlackLabel;
    private Label m_BlackSubLabel;
    private Node m_LockIcon;
    private Node m_ShipState;
    private Label m_ShipStateLabel;
    private Node m_Select;
    private HttpResponse.ShipListDetail.Result? m_ShipDetailInfo;
    private HttpResponse.ShipListPosition.Result? m_ShipPositionInfo;
    /// <summary>
    /// Set by Bar and cleared by SetData for an owned ship; while true, clicks are ignored in the
    /// setup and random rank-up states.
    /// </summary>
    private bool m_TouchLock;

    /// <summary>
    /// The key of an owned ship, handed to the window on a click; the SetData that takes a table id
    /// does not change it.
    /// </summary>
    public string m_ShipIndex { get; private set; } = "";

    protected override void Bind(WindowBinder row)
    {
        m_ShipTex = row.Find<Picture>("Ship_Img");
        m_GearScore = row.Label("GearScorel_Label");
        m_GradeIcon = row.Sprite("Grade_Icon");
        m_BrithGrade = row.Find<Picture>("BrithGrade_BG");
        m_LevelLabel = row.Label("Level_Label");
        m_NameLabel = row.Label("Name_Label");
        m_Black = row.Find("Lock");
        m_BlackLabel = row.Label("Lock_Label");
        m_BlackSubLabel = row.Label("LockSub_Label");
        m_LockIcon = row.Find("LockIcon");
        m_ShipState = row.Find("Ship_State");
        m_ShipStateLabel = row.Label("Ship_State_Label");
        m_Select = row.Find("Select");
        Attach(OnClick_BG);
    }

    /// <summary>A ship that the player owns.</summary>
    public void SetData(
        SlotState aSlotState,
        string aIndex,
        HttpResponse.ShipListDetail.Result? aShipListDetail,
        HttpResponse.ShipListPosition.Result? aShipListPosition
    )
    {
        (m_SlotState, m_ShipIndex) = (aSlotState, aIndex);
        (m_ShipDetailInfo, m_ShipPositionInfo) = (aShipListDetail, aShipListPosition);
        // Released before SetState, which may lock the slot again through Bar.
        m_TouchLock = false;
        // SetState itself hides just the cover and the badge, so what the last ship left on these
        // nodes is cleared here, before SetState may write to them.
        Show(false, m_BlackLabel.Node, m_BlackSubLabel.Node, m_LockIcon, m_Select);
        // With no details, or an id that the ship table lacks, picture, name and level stay as
        // they were; the gear score and the marks are still worked out.
        if (aShipListDetail is not null && ShowShip(aShipListDetail.ship_id))
            ShowLevel(aShipListDetail.level);
        m_GearScore.Text = $"{zelGlobalData.GetShipGearScore(aIndex):n0}";
        SetState();
    }

    /// <summary>A ship of the table, as a reward or a preview.</summary>
    public void SetData(SlotState aSlotState, int aID)
    {
        m_SlotState = aSlotState;
        // The ship before a rank-up stands at the top level and the one after it at level 1; a
        // state such as ShipIngameResult gives null, which ends the method after picture, grade
        // and name.
        int? level = aSlotState switch
        {
            SlotState.ShipRankUp or SlotState.RewardAlarmPopup or SlotState.RankUpSuccessPopupAfter => 1,
            SlotState.RankUpSuccessPopupBefore => zelGameDefines.SHIP_MAXLEVEL,
            _ => null,
        };
        if (!ShowShip(aID) || level is null)
            return;

        ShowLevel(level.Value);
        m_GearScore.Text = $"{zelGlobalData.GetShipGearScore(aID, level.Value):n0}";
    }

    public void SetActiveSelectBG(bool aActive) => m_Select.SetActive(aActive);

    public void SetActiveLockIcon(bool aActive) => m_LockIcon.SetActive(aActive);

    /// <summary>
    /// Returns false before touching any node when the table has no such id, so callers can skip
    /// the level.
    /// </summary>
    private bool ShowShip(int aID)
    {
        if (zelTableShip.Instance.GetShipDataByID(aID) is not { } ship)
            return false;

        m_ShipTex.Texture = ship.GetIconImage();
        m_GradeIcon.SpriteName = zelGlobalData.GetStringShipGradeIcon(ship.m_Grade);
        zelGlobalData.SetShipBirthGrade(m_BrithGrade, ship.m_Birth);
        m_NameLabel.Text = ship.GetShipName();
        return true;
    }

    private void ShowLevel(int aLevel) => Write(m_LevelLabel, "Lv." + zelGlobalData.GetStringShipLevel(aLevel));

    private void OnClick_BG()
    {
        // A locked slot fails its guard and matches no other case, so the click is dropped.
        // ShipManagement has no guard, since its marks never set the lock.
        switch (m_SlotState)
        {
            case SlotState.ShipManagement:
                Windows.Get<zelGUILogic_ShipManagement>()!.ClickShipSlotData(m_ShipIndex);
                break;
            case SlotState.ShipSetupList when !m_TouchLock:
                Windows.Get<zelGUILogic_ShipSetupPopup>()?.Click_ShipListItem(m_ShipIndex);
                break;
            case SlotState.ShipSetupSlot when !m_TouchLock:
                Windows.Get<zelGUILogic_ShipSetupPopup>()?.Click_ShipSlot(m_ShipIndex);
                break;
            case SlotState.ShipRandomRankUpList when !m_TouchLock:
                Windows.Get<zelGUILogic_ShipRandomRankUpPopup>()!.SetMaterialShip(m_ShipIndex);
                break;
        }
    }
}

/*
 * Runs the costume window for the character type in ms_LastSelect_CharacterID. DoShow clears the
 * last choice, runs the tutorial check, then builds the rows from the costume table and selects
 * the worn costume or a fallback. SelectCostume is the hub that later row clicks also come
 * through: it stores the id, dresses the lobby model, takes the offer from the matching row and
 * derives the state that decides the buttons. The rows must therefore exist before a costume is
 * selected. The stat sheet depends on what is owned, not on the choice, so it is filled
 * separately.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The pilot's costumes: the list of her type's costumes, her model dressed in the chosen one, its gestures, the stat
/// sheet that all owned costumes make together, the chosen costume's missions, and wearing and buying.
/// </summary>
public sealed partial class zelGUILogic_Costume : WindowLogic, IRewardInfoHost
{
    /// <summary>
    /// StateOf gives None to a costume that is not owned but has an offer, and EndSale to one that
    /// has neither. On the rows, None covers every costume that is not owned, because SetRowStates
    /// does not look at the offer.
    /// </summary>
    public enum CostumeItemState
    {
        None = 0,
        Have = 1,
        Equip = 2,
        EndSale = 3,
    }

    /// <summary>A gesture button of the chosen costume.</summary>
    public sealed class MotionIconData
    {
        public Button m_MotionBtn;
        public Picture m_MotionIcon;
        public Node m_SelectBG;
        public Node m_VoiceBG;
        public Label m_VoiceNumber_Label;
        public CostumeMotionType m_CostumeMotionType;
        /// <summary>
        /// Key of the gesture, handed to the lobby model on a click. It is empty while the button
        /// has no gesture of the chosen costume.
        /// </summary>
        public string m_MotionIdle = "";
    }

    /// <summary>One line of the stat sheet while it is summed.</summary>
    public sealed class OptionType
    {
        public Protocol.OptionType m_OptionType;
        public int m_Value;
        /// <summary>
        /// Taken from the first costume that brings the option; later costumes with the same option
        /// add only their value.
        /// </summary>
        public int m_SignType;
    }

    private const string m_CostumeListItem = "PF_Costume_ListItem";

    private RowGrid m_Grid_Costume;
    private List<MotionIconData> m_MotionIconDataList = [];
    private Node m_StatInfoLabelList;
    private List<Label> m_StatLabelList = [];
    private Node m_StatEmptyLabel;
    private Button m_ResetBtn;
    private Button m_EquipBtn;
    private Button m_UnEquipBtn;
    private Button m_GoPackage;
    private Button m_BuyBtn;
    private Button m_EndSaleBtn;
    private Label m_BuyBtnLabel;
    private Sprite m_BuyIcon;
    private Node m_BuyCashLabel;
    private Label m_VRTestModeChange_Label;

    /// <summary>
    /// Rows compare their own id with this to ignore a click on the costume already chosen. DoInit
    /// sets it to 0 at each show, before DoBuild selects a costume.
    /// </summary>
    public int m_SelectCostumeID = -1;
    public int m_PackageCostumeID;
    public CostumeItemState m_SelectCostumeItemState;
    public bool m_IsBuyEquip;
    /// <summary>
    /// Offer of the chosen costume, copied from its row by SelectCostume. Null means that no row
    /// has that id or that the row found no offer.
    /// </summary>
    public zelTableShopPaid.ShopPaid? m_ShopPaid;
    private bool m_SendBelong;

    private static PCType CharacterType => (PCType)ms_LastSelect_CharacterID;
    /// <summary>
    /// Searches the grid again at each use, inactive rows included, so no separate list of rows has
    /// to be kept in step with it.
    /// </summary>
    private IEnumerable<zelGUI_CostumeListItem> Rows =>
        m_Grid_Costume.Node.GetAllInChildren<zelGUI_CostumeListItem>(includeInactive: true);

    protected override void Bind(WindowBinder window)
    {
        m_Grid_Costume = window.Grid("Costume_Grid", scroll: "Costume_Panel");
        Listener.Of(window.Find("DragArea")).Drag = OnDrag_DradArea;
        // The index starts at 0 and the node names at 1, so the first button found is paired with
        // Motion01_Icon, Motion01_Select and so on.
        m_MotionIconDataList = window
            .Series("Motion0{0}_Btn")
            .Select((node, i) => BindMotion(window, node, i + 1))
            .ToList();
        BindMissions(window);
        m_StatInfoLabelList = window.Find("Stat_Info_LabelList");
        m_StatEmptyLabel = window.Find("Stat_Empty_Label");
        m_StatLabelList = window.Series<Label>("Info_Label{0}");
        m_ResetBtn = window.Button("Reset_Btn", OnClick_Reset);
        m_EquipBtn = window.Button("Equip_Btn", () => Wear(1));
        m_UnEquipBtn = window.Button("UnEquip_Btn", () => Wear(0));
        m_GoPackage = window.Button("GoPackage_Btn", OnClick_GoPackage);
        m_BuyBtn = window.Button("Buy_Btn", OnClick_Buy);
        m_BuyBtnLabel = window.Label("Buy_Number");
        m_BuyIcon = window.Sprite("Buy_Icon");
        m_BuyCashLabel = window.Find("Cash_Icon");
        window.Button("VRTestModeChange", () => { });
        m_VRTestModeChange_Label = window.Label("VRTestModeChange_Label");
        m_EndSaleBtn = window.Button("EndSale_Btn", OnClick_EndSale);
    }

    private MotionIconData BindMotion(WindowBinder window, Node aButton, int aNumber)
    {
        Listener.Of(aButton).Click = OnClick_Motion;
        return new MotionIconData
        {
            m_MotionBtn = aButton.Get<Button>()!,
            m_MotionIcon = window.Find<Picture>($"Motion0{aNumber}_Icon"),
            m_SelectBG = window.Find($"Motion0{aNumber}_Select"),
            m_VoiceBG = window.Find($"Motion0{aNumber}_Voice"),
            m_VoiceNumber_Label = window.Label($"Motion0{aNumber}_VoiceNumber_Label"),
        };
    }

    /// <summary>
    /// DoInit has to run before DoBuild, because it zeroes the chosen id that DoBuild then sets.
    /// </summary>
    public void DoShow()
    {
        m_Window.DoShow();
        zelMainSystem.HideLock();
        DoInit();
        TutorialCheck();
        DoBuild();
    }

    private void DoInit()
    {
        m_VRTestModeChange_Label.Text = ms_VRModeType.ToString();
        m_IsBuyEquip = false;
        (m_SelectCostumeID, m_PackageCostumeID) = (0, 0);
        m_RewardInfo.Hide();
    }

    /// <summary>
    /// With the lesson done the package offers open straight away; otherwise they wait until the
    /// lesson is completed and its rewards have been shown. DoShow builds the list in both cases.
    /// </summary>
    private void TutorialCheck()
    {
        if (IsDoneTutorial(TutorialGroupState.TU_Costume))
        {
            ShowPackageViewByViewType(PackageViewType.In_Costume);
            return;
        }
        Flow.TutorialCheck(TutorialGroupState.TU_Costume, _ => OnTutorialComplete(), 0);
    }

    /// <summary>
    /// The lesson is marked complete before its rewards appear, and the package view is passed on
    /// as the step that follows the reward popup.
    /// </summary>
    private void OnTutorialComplete()
    {
        CompleteLesson(TutorialGroupState.TU_Costume);
        Popups.LessonRewards(() => ShowPackageViewByViewType(PackageViewType.In_Costume));
    }

    private void DoBuild()
    {
        // Zero means that no costume is worn. The fallback is the first costume in the table's own
        // order, not in the m_Sort_id order of the rows, and it needs the table to hold at least
        // one costume for this type.
        int selected = GetEquipCostumeID();
        if (selected == 0)
            selected = zelTableCostume.Instance.GetCostumeListByPCType(CharacterType)[0].m_Id;
        // The rows come first because SelectCostume reads the offer from them. Without rows the
        // offer would be null, and a costume that is not owned would count as EndSale.
        BuildList();
        SelectCostume(selected, selected);
        SetStatInfo();
    }

    private void BuildList()
    {
        // A costume whose row template is missing is logged and left out, the rest of the list still shows.
        m_Grid_Costume.Show(
            zelTableCostume.Instance.GetCostumeListByPCType(CharacterType).OrderBy(c => c.m_Sort_id),
            (grid, costume) =>
            {
                if (grid.TryAdd<zelGUI_CostumeListItem>(m_CostumeListItem, Log.Error) is not { } row)
                    return;
                row.DoShow();
                row.SetData(costume.m_Id);
            }
        );
        // Has to follow the filling of the rows, since SetData turns the worn and lock marks off.
        SetRowStates();
    }

    /// <summary>
    /// Looks at ownership alone: not owned gives None and so the lock, is_equip 1 gives Equip, and
    /// any other owned costume gives Have. The end of sale mark is not touched here; each row sets
    /// it in SetData.
    /// </summary>
    private void SetRowStates()
    {
        foreach (var row in Rows)
        {
            row.SetCostumeItemState(
                GetCostumeInfo(row.m_CostumeID) switch
                {
                    null => CostumeItemState.None,
                    { is_equip: 1 } => CostumeItemState.Equip,
                    _ => CostumeItemState.Have,
                }
            );
        }
    }

    /// <summary>Chooses a costume and dresses the model in another, or in none with 0.</summary>
    public void SelectCostume(int aCostumeID, int aShowCostumeID)
    {
        // Stored first, because the row marks and SetMotions below read the field and not the
        // parameter.
        m_SelectCostumeID = aCostumeID;
        // The model changes in a routine of the lobby while the rest of this method goes on.
        // Without a lobby only the window is updated.
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.Update_CostumeActor(aShowCostumeID));
        foreach (var row in Rows)
            row.SetSelectState(row.m_CostumeID == m_SelectCostumeID);
        // Must come before the state, which depends on whether there is an offer, and before
        // SetButtons, which reads the offer itself.
        m_ShopPaid = Rows.FirstOrDefault(row => row.m_CostumeID == aCostumeID)?.m_ShopData;
        m_SelectCostumeItemState = StateOf(GetCostumeInfo(aCostumeID), m_ShopPaid is not null);
        SetMotions();
        SetMissionDataPopup();
        SetButtons();
    }

    /// <summary>
    /// Ownership goes before the shop, so an owned costume that is no longer sold stays Have or
    /// Equip. Only for a costume that is not owned does aIsSold decide: true gives None, false
    /// gives EndSale.
    /// </summary>
    public static CostumeItemState StateOf(HttpResponse.CostumeList.Result? aOwned, bool aIsSold) =>
        aOwned switch
        {
            { is_equip: not 0 } => CostumeItemState.Equip,
            not null => CostumeItemState.Have,
            null when aIsSold => CostumeItemState.None,
            _ => CostumeItemState.EndSale,
        };

    /// <summary>
    /// Which of reset, wear, take off, buy, package and sold out each state offers. A costume sold in a package priced in
    /// real money is offered by the package; nothing here takes real money, so our packages are priced in Minerals, and
    /// a costume sold only in a package is offered by it as well: buying the package from here would skip its window.
    /// </summary>
    public static (bool Reset, bool Equip, bool UnEquip, bool Buy, bool Package, bool EndSale) ButtonsOf(
        CostumeItemState aState,
        zelTableShopPaid.ShopPaid? aOffer
    )
    {
        // Either condition is enough, and a null offer meets neither. For state None, a costume
        // sold alone for Minerals gives Reset and Buy, the same costume inside a Mineral priced
        // package gives Reset and Package, and a null offer gives Reset alone.
        bool package = aOffer is { m_Price_type: UserAssetType.Cash } or { m_Item_type: UserAssetType.CostumePackage };
        return aState switch
        {
            CostumeItemState.None => (true, false, false, aOffer is not null && !package, package, false),
            CostumeItemState.Have => (true, true, false, false, false, false),
            CostumeItemState.Equip => (false, false, true, false, false, false),
            _ => (false, false, false, false, false, true),
        };
    }

    private void SetButtons()
    {
        var shown = ButtonsOf(m_SelectCostumeItemState, m_ShopPaid);
        // Reset stays in place and only stops reacting, while the other buttons are shown or
        // hidden.
        m_ResetBtn.Interactable = shown.Reset;
        m_EquipBtn.Node.SetActive(shown.Equip);
        m_UnEquipBtn.Node.SetActive(shown.UnEquip);
        m_BuyBtn.Node.SetActive(shown.Buy);
        m_GoPackage.Node.SetActive(shown.Package);
        m_EndSaleBtn.Node.SetActive(shown.EndSale);
        // The price is filled in only when the costume can be bought from this window, which also
        // means that there is an offer to read.
        if (!shown.Buy || m_ShopPaid is not { } offer)
            return;
        m_BuyCashLabel.SetActive(false);
        // The n0 format adds group separators and drops decimals, so 12000 reads 12,000 in an
        // English culture.
        m_BuyBtnLabel.Text = $"{offer.m_Price_kor:n0}";
        m_BuyIcon.SpriteName = PriceSprite(offer.m_Price_type);
        m_BuyIcon.Node.SetActive(true);
    }

    private static string PriceSprite(UserAssetType aType) =>
        aType switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece",
            _ => "",
        };

    /// <summary>A costume's option with the steps of its first rewarded missions, at most five.</summary>
    public static int OptionValue(zelTableCostume.Costume aCostume, int aRewardedMissions)
    {
        // The steps are increments, not totals. With m_Value1 at 10 and steps 1, 2, 3, 4, 5, two
        // rewarded missions give 10 + 1 + 2 = 13. A count of 7 is clamped to 5 and gives 25, and a
        // negative count gives the plain 10.
        int[] steps =
        [
            aCostume.m_Value_lv1,
            aCostume.m_Value_lv2,
            aCostume.m_Value_lv3,
            aCostume.m_Value_lv4,
            aCostume.m_Value_lv5,
        ];
        return aCostume.m_Value1 + steps.Take(Math.Clamp(aRewardedMissions, 0, steps.Length)).Sum();
    }

    /// <summary>
    /// A costume without a mission record counts as having no rewarded missions, so OptionValue
    /// returns its base value.
    /// </summary>
    public static int RewardedMissionsOf(int aCostumeID) =>
        GetCostumeMissionInfo(aCostumeID)?.m_RewardedMissionCount ?? 0;

    /// <summary>Sums the option of every owned costume, worn or not, one line for each option.</summary>
    public void SetStatInfo()
    {
        if (ms_CostumeList.Count == 0)
        {
            m_StatInfoLabelList.SetActive(false);
            m_StatEmptyLabel.SetActive(true);
            return;
        }
        // All labels are hidden first, or a line from an earlier call would stay visible when
        // there are now fewer options.
        m_StatLabelList.ForEach(label => label.Node.SetActive(false));
        List<OptionType> lines = [];
        foreach (var owned in ms_CostumeList)
        {
            // An owned id that the table does not know is skipped and adds nothing to the sums.
            if (zelTableCostume.Instance.GetCostumeByID(owned.costume_id) is not { } costume)
                continue;
            int value = OptionValue(costume, RewardedMissionsOf(costume.m_Id));
            // Costumes with the same option share a line: values of 10 and 13 make one line of 23.
            // The lines keep the order in which their options first turn up in ms_CostumeList.
            if (lines.Find(line => line.m_OptionType == costume.m_Option_type1) is { } line)
                line.m_Value += value;
            else
                lines.Add(
                    new OptionType
                    {
                        m_OptionType = costume.m_Option_type1,
                        m_Value = value,
                        m_SignType = costume.m_Sign_type1,
                    }
                );
        }
        // Stops at the shorter of the two lists, so options beyond the number of labels are not
        // shown.
        for (int i = 0; i < lines.Count && i < m_StatLabelList.Count; i++)
        {
            var line = lines[i];
            m_StatLabelList[i].Text = GetOptionText(line.m_OptionType, line.m_Value, line.m_SignType);
            m_StatLabelList[i].Node.SetActive(true);
        }
        m_StatInfoLabelList.SetActive(true);
        m_StatEmptyLabel.SetActive(false);
    }

    private void SetMotions()
    {
        // Clears every button before the lookup below, so an unknown costume leaves no gestures
        // behind and one with fewer gestures shows none of the previous costume's.
        foreach (var motion in m_MotionIconDataList)
        {
            motion.m_VoiceBG.SetActive(false);
            motion.m_MotionBtn.Node.SetActive(false);
            motion.m_SelectBG.SetActive(false);
            (motion.m_CostumeMotionType, motion.m_MotionIdle) = (CostumeMotionType.None, "");
        }
        if (zelTableCostume.Instance.GetCostumeByID(m_SelectCostumeID) is not { } costume)
            return;
        (CostumeMotionType Type, string Key, string Icon, int Voices)[] motions =
        [
            (CostumeMotionType.Head, costume.m_Motion_head, costume.m_Motion_head_icon, costume.m_Motion_head_voice),
            (CostumeMotionType.Body, costume.m_Motion_body, costume.m_Motion_body_icon, costume.m_Motion_body_voice),
            (CostumeMotionType.Hip, costume.m_Motion_hip, costume.m_Motion_hip_icon, costume.m_Motion_hip_voice),
        ];
        // Counts the buttons used, not the motions, so the shown buttons have no gaps. If the head
        // key is "0" and the other two are set, body takes the first button and hip the second.
        int k = 0;
        foreach (var (type, key, icon, voices) in motions.Where(motion => motion.Key != "0"))
        {
            if (k >= m_MotionIconDataList.Count)
                break;
            var button = m_MotionIconDataList[k++];
            (button.m_CostumeMotionType, button.m_MotionIdle) = (type, key);
            button.m_MotionIcon.Texture = costume.GetMotionIconImage(icon);
            // The badge appears only when there are voices: 3 shows as +3, and 0 leaves it hidden
            // by the clearing above.
            if (voices > 0)
            {
                button.m_VoiceNumber_Label.Text = "+" + voices;
                button.m_VoiceBG.SetActive(true);
            }
            button.m_MotionBtn.Node.SetActive(true);
        }
        m_CurMissionOptionIcon.Texture = costume.GetOptionIconImage();
    }

    private void OnClick_Motion(Node aButton)
    {
        // Buttons are matched by node name, so the names must differ from one another. A node that
        // is not in the list is ignored.
        if (m_MotionIconDataList.Find(motion => motion.m_MotionBtn.Node.Name == aButton.Name) is not { } clicked)
            return;
        m_MotionIconDataList.ForEach(motion => motion.m_SelectBG.SetActive(false));
        clicked.m_SelectBG.SetActive(true);
        Scenes.Find<zelLobbyMain>()?.CostumeTouchMotion(clicked.m_MotionIdle);
    }

    /// <summary>
    /// Puts the worn costume back on the model, or none if the id is 0. The chosen row, the offer
    /// and the buttons stay as they are.
    /// </summary>
    private static void OnClick_Reset()
    {
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.Update_CostumeActor(GetEquipCostumeID()));
    }

    /// <summary>
    /// Only the horizontal part of the drag turns the model; vertical movement has no effect.
    /// </summary>
    public void OnDrag_DradArea(Node aArea, Vector2 aDelta) =>
        zelLobbyMain.InstanceOrNull?.Rotatem_CostumeActor(aDelta.X);
}

/*
 * Lists the costumes of one character type and shows the picked one on the character select's
 * model. DoShow copies the type from the character select, and DoBuild fills the list and picks
 * its first costume. Row clicks come back through SetCostumeID, which makes or redresses the
 * model, refreshes the rows and rebuilds the gesture buttons. m_SelCostumeID links these steps:
 * rows compare themselves with it, and 0 tells SetCostumeID to make the model instead of changing
 * it.
 */
namespace Ironlark.Client;

/// <summary>Tries the costumes of the pilot type chosen in character select on her model, without owning them.</summary>
public sealed class zelGUILogic_PreviewCostume : WindowLogic
{
    /// <summary>A gesture button.</summary>
    public sealed class MotionIconData
    {
        public Node m_MotionBtn;
        public Picture m_MotionIcon;
        /// <summary>
        /// Shown in place of the button when the costume has no gesture for this position.
        /// </summary>
        public Node m_MotionEmpty;
        public Label m_VoiceLabel;
        public CostumeMotionType m_CostumeMotionType;
        public string m_MotionIdle = "";
    }

    private const string m_PreviewCostume_ListItem = "PF_PreviewCostume_ListItem";

    /// <summary>The rows overlap by this much: each row's template keeps a margin above and below its card.</summary>
    private static readonly Vector2 ItemPadding = new(0, -15);

    private ListView<zelTableCostume.Costume> m_CostumeRows;
    private List<MotionIconData> m_MotionIconDataList = [];
    private zelGUILogic_CharacterSelect? m_CharacterSelect;
    private zelLobbyEvent? m_LobbyEvent;
    public PCType m_PCType;
    /// <summary>
    /// Zero from DoBuild until the first costume is set.
    /// </summary>
    public int m_SelCostumeID;
    /// <summary>
    /// Kept after DoBuild because SetCostumeID hands the same list to Refresh.
    /// </summary>
    private List<zelTableCostume.Costume> m_CostumeList = [];

    protected override void Bind(WindowBinder window)
    {
        window.Button("Back_Btn", OnClick_BackBtn);
        m_CostumeRows = window.List<zelGUI_PreviewCostume_ListItem, zelTableCostume.Costume>(
            "Costume_Panel",
            m_PreviewCostume_ListItem,
            (row, costume) =>
            {
                row.DoBuild(costume);
                // Has to follow the row's DoBuild, which turns the mark off.
                row.SetActiveSelBG(costume.m_Id == m_SelCostumeID);
            }
        );
        m_CharacterSelect = Windows.Get<zelGUILogic_CharacterSelect>();
        Listener.Of(window.Find("CharacterDragArea")).Drag = OnDrag_CharacterDragArea;
        // The index starts at 0 and the node names at 1, so the first button goes with
        // Motion01_Icon, BG1_Empty and Motion01_VoiceNumber_Label.
        m_MotionIconDataList = window
            .Series("Motion0{0}_Btn")
            .Select(
                (node, i) =>
                    new MotionIconData
                    {
                        m_MotionBtn = node,
                        m_MotionIcon = window.Find<Picture>($"Motion0{i + 1}_Icon"),
                        m_MotionEmpty = window.Find($"BG{i + 1}_Empty"),
                        m_VoiceLabel = window.Label($"Motion0{i + 1}_VoiceNumber_Label"),
                    }
            )
            .ToList();
        // The motion buttons play their gestures on the character select's model.
        m_MotionIconDataList.ForEach(motion => Listener.Of(motion.m_MotionBtn).Click = OnClick_MotionIconDataList);
    }

    public void DoShow()
    {
        // Read at every show, since another type may have been picked in between. It needs the
        // character select window that Bind looked up.
        m_PCType = m_CharacterSelect!.m_SelectCharacterIndex;
        m_Window.DoShow();
        DoBuild();
    }

    private void DoBuild()
    {
        // Makes the next SetCostumeID build a new model, which the type just read may call for. It
        // also means that no row matches the choice when the list is first shown.
        m_SelCostumeID = 0;
        // If the type has no costumes, the choice stays 0 and no model is requested.
        m_CostumeList = zelTableCostume.Instance.GetCostumeListByPCType(m_PCType);
        m_CostumeRows.Show(m_CostumeList, ItemPadding);
        if (m_CostumeList.Count > 0)
            SetCostumeID(m_CostumeList[0].m_Id);
    }

    public void SetCostumeID(int aCostumeID)
    {
        // Read before it is overwritten, because the old value picks the routine. Going from 0 to
        // costume 11 makes the model; going on from 11 to 12 only updates it.
        int before = m_SelCostumeID;
        m_SelCostumeID = aCostumeID;
        if (zelLobbyMain.InstanceOrNull is { } lobby && m_CharacterSelect is { } select)
        {
            // Hair and face come from the character select, so the model keeps the look chosen
            // there whichever costume it tries on.
            int hair = select.m_SelectHairIndex;
            int face = select.m_SelectFaceIndex;
            lobby.StartRoutine(
                before == 0
                    ? lobby.MakePC_PreviewCostume(
                        zelTableCharacter.Instance.GetDataByCharType(m_PCType, 1),
                        aCostumeID,
                        hair,
                        face
                    )
                    : lobby.Update_PreviewCostumeActor(m_PCType, aCostumeID, hair, face)
            );
        }
        // Comes after the new id is stored, because the row callback compares each costume with
        // m_SelCostumeID to place the mark.
        m_CostumeRows.Refresh(m_CostumeList);
        AchievementMotionIcon();
    }

    /// <summary>
    /// Gives each gesture a fixed place: head first, body second, hip third. A key of "0" shows
    /// that place as empty, so with no body gesture hip still sits third. The costume window
    /// instead moves later gestures up to fill the gap.
    /// </summary>
    private void AchievementMotionIcon()
    {
        foreach (var motion in m_MotionIconDataList)
        {
            // Button and empty picture both start hidden, so a place that gets no motion below
            // shows neither, and nothing of the previous costume remains.
            motion.m_MotionBtn.SetActive(false);
            motion.m_MotionEmpty.SetActive(false);
            (motion.m_CostumeMotionType, motion.m_MotionIdle) = (CostumeMotionType.None, "");
        }
        if (zelTableCostume.Instance.GetCostumeByID(m_SelCostumeID) is not { } costume)
            return;
        (CostumeMotionType Type, string Key, string Icon, int Voices)[] motions =
        [
            (CostumeMotionType.Head, costume.m_Motion_head, costume.m_Motion_head_icon, costume.m_Motion_head_voice),
            (CostumeMotionType.Body, costume.m_Motion_body, costume.m_Motion_body_icon, costume.m_Motion_body_voice),
            (CostumeMotionType.Hip, costume.m_Motion_hip, costume.m_Motion_hip_icon, costume.m_Motion_hip_voice),
        ];
        // Stops at the shorter of the two lists, so a layout with fewer than three buttons drops
        // the last gestures.
        for (int i = 0; i < motions.Length && i < m_MotionIconDataList.Count; i++)
        {
            var (button, (type, key, icon, voices)) = (m_MotionIconDataList[i], motions[i]);
            if (key == "0")
            {
                button.m_MotionEmpty.SetActive(true);
                continue;
            }
            (button.m_CostumeMotionType, button.m_MotionIdle) = (type, key);
            button.m_MotionIcon.Texture = costume.GetMotionIconImage(icon);
            button.m_MotionBtn.SetActive(true);
            button.m_VoiceLabel.Text = "+" + voices;
        }
    }

    private void OnClick_MotionIconDataList(Node aButton)
    {
        // Finds the gesture by the node's name, so the button names must differ from one another.
        if (m_MotionIconDataList.Find(motion => motion.m_MotionBtn.Name == aButton.Name) is not { } motion)
            return;
        if (motion.m_CostumeMotionType != CostumeMotionType.Special)
            Scenes.Find<zelLobbyMain>()?.PreviewCostumeTouchMotion(motion.m_MotionIdle);
    }

    private void OnDrag_CharacterDragArea(Node aArea, Vector2 aDelta)
    {
        // Looked up at the first drag and kept. If the scene has none, the drag does nothing and
        // the next one looks again.
        m_LobbyEvent ??= Scenes.Find<zelLobbyEvent>();
        m_LobbyEvent?.OnDrag(aDelta);
    }

    /// <summary>Goes back to character select, from the back button or, on a desktop, Escape.</summary>
    public static void OnClick_BackBtn() => zelMainSystem.SetGameState(GameState.CharacterSelect, aShowLoading: true);

    /// <summary>
    /// Stops the model's animations before the window hides, so that a gesture started here does
    /// not play on afterwards. Any link of the chain may be missing, and then only the hiding is
    /// done.
    /// </summary>
    public override void DoHide()
    {
        zelLobbyMain.InstanceOrNull?.m_CharacterSelectActor.OrNull()?.m_MotionContorller?.m_Animation?.StopAll();
        base.DoHide();
    }
}

/// <summary>A costume of the preview's list.</summary>
[BindsIn("PF_PreviewCostume_ListItem")]
public sealed class zelGUI_PreviewCostume_ListItem : ListRow
{
    private Label m_CostumeName;
    private Node m_SelectBG;
    private Picture m_CostumeTex;
    /// <summary>
    /// Null until DoBuild fills the row; a click before that is ignored.
    /// </summary>
    public zelTableCostume.Costume? m_CostumeData;

    protected override void Bind(WindowBinder row)
    {
        m_CostumeName = row.Label("Main_Label");
        m_SelectBG = row.Find("Select_Line");
        m_CostumeTex = row.Find<Picture>("Costume_Img");
        // The rows lie 15 into each other: a click on the row itself would give the overlap to whichever row is on
        // top and so pick the neighbour's costume; the card inside each row takes the click instead.
        Listener.Of(row.Find("Costume_Btn")).Click = _ => OnClick();
    }

    public void DoBuild(zelTableCostume.Costume aCostumeData)
    {
        m_CostumeData = aCostumeData;
        m_CostumeName.Text = aCostumeData.GetName();
        m_SelectBG.SetActive(false);
        m_CostumeTex.Texture = aCostumeData.GetResourceIconImage();
        // A grade outside 1 to 7 gives null, and the label keeps the colour it has.
        if (zelGUI_CostumeListItem.GradeColor(aCostumeData.m_Grade) is { } color)
            m_CostumeName.Color = color;
        Node.SetActive(true);
    }

    public void SetActiveSelBG(bool aActive) => m_SelectBG.SetActive(aActive);

    private void OnClick()
    {
        if (m_CostumeData is { } costume)
            Windows.Get<zelGUILogic_PreviewCostume>()!.SetCostumeID(costume.m_Id);
    }
}

/*
 * Draws the actor viewer's control panel in immediate mode: OnStart hangs a GUI node on the
 * canvas, and its callback OnGUI lays out the top bar, two windows and a popup, with each button
 * acting in the pass that draws it. The left window pages through m_DrawBoneEquipList and hands a
 * clicked row's id to zelToolActorViewMain. The right window shows m_ViewSkillActionList, which
 * SetSkillActionType filters out of m_SkillActionList, itself filled by SetupSkillActionList from
 * the centre actor. OnCreate has to run before any drawing, because it fetches the viewer
 * component and restores the stored choices.
 */
using System.Globalization;
using static Ironlark.Client.Localized;
using CreateActorType = Ironlark.Client.zelToolActorViewMain.CreateActorType;
using PCListType = Ironlark.Client.zelToolActorViewMain.PCListType;

namespace Ironlark.Client;

/// <summary>
/// The actor viewer's control panel: the kind of actor, a searchable list of its table's rows, a pilot page, and the
/// centre's motions, test actions and skills, with the camera, the time scale and the movie recording.
/// </summary>
public sealed partial class zelToolActorViewMainGUI : Component
{
    /// <summary>
    /// Rows on one page of the left list. The clamp, the scroll bar's range and PageHeight in
    /// DrawPagedList all derive from it, so they stay in step when it changes.
    /// </summary>
    private const int PageRows = 10;
    private const float RowHeight = 46.4f;
    private const float SearchWidth = 50;
    private const float AllWidth = 40;
    /// <summary>
    /// Rows that one wheel event moves the left list by, whatever the size of the scroll delta;
    /// DrawPagedList reads just its sign.
    /// </summary>
    private const int WheelRows = 3;

    // Shown as its name after a red "Action", in English where the key is not; the viewer reads the key.
    private static readonly (string Key, object Name)[] s_actions =
    [
        ("Hit", "Hit"),
        ("DeadExplosion", "DeadExplosion"),
        ("DeadNormal", "DeadNormal"),
        ("DeadCritical", "DeadCritical"),
        ("DeadSkill", "DeadSkill"),
        ("Rebirth", "Rebirth"),
        ("스패셜 스킬 사용", Text.ToolViewUseSpecialSkill),
        ("스턴버프", Text.ToolViewStunBuff),
        ("액션키표시", Text.ToolViewShowActionKey),
        ("각성 화염 무기 효과 90001", Text.ToolViewFireWeapon),
        ("각성 빙결 무기 효과 91001", Text.ToolViewFrostWeapon),
        ("각성 잔갹 무기 효과 92001", Text.ToolViewShardWeapon),
        ("다이버프 9000019 패시브등록", Text.ToolViewDeathBuff19),
        ("다이버프 9000024 패시브등록", Text.ToolViewDeathBuff24),
        ("패시브흡혈 9000023 패시브등록", Text.ToolViewLifeDrain),
    ];

    /// <summary>
    /// The pilots offered on the character page, one button each, in this order from top to bottom.
    /// </summary>
    private static readonly PCType[] s_pilots = [PCType.Ghost, PCType.Rory, PCType.Marine, PCType.Samurai];

    /// <summary>
    /// State of a list entry. DrawPagedList shows the rows that are Idle, so a row in either of the
    /// other states drops out of the page and of its row count.
    /// </summary>
    public enum DrawListItemState
    {
        Idle,
        Select,
        Hide,
    }

    public enum SkillActionType
    {
        Skill,
        Action,
        Motion,
    }

    /// <summary>
    /// One row of the left list: m_Memo is the button's text and m_ID is what a click passes on and
    /// what IsRemembered compares.
    /// </summary>
    public sealed class DrawListItem
    {
        public int m_ID;
        public string m_Memo = "";
        public List<string> m_SortKeyList = [];
        public DrawListItemState m_ItemState = DrawListItemState.Idle;
    }

    /// <summary>
    /// One entry of the right window. m_Key holds a motion name, an action key, a flesh part's name
    /// or a skill's motion key, depending on how it was added; m_SkillID is 0 except for skills.
    /// </summary>
    public sealed class SkillActionListItem
    {
        public SkillActionType m_SkillActionType = SkillActionType.Motion;
        public string m_Key = "";
        public int m_SkillID;
        public string m_Memo = "";
        public DrawListItemState m_ItemState;
    }

    public Color m_NormalColor = Color.White;
    public Color m_SelectColor = Color.Red;

    /// <summary>
    /// Search texts are held per actor kind, so switching to another kind and back brings the
    /// earlier text back into the field.
    /// </summary>
    [Unsaved]
    public string m_SingleDroneFindText = "",
        m_MonsterFindText = "",
        m_PVPDroneFindText = "",
        m_ShipFindText = "";

    /// <summary>
    /// The ids behind the yellow row in the left list; OnRowClick updates the monster and arena
    /// drone ones and writes them to the preferences.
    /// </summary>
    [Unsaved]
    public int m_SingleDroneLastSelectID,
        m_MonsterLastSelectID,
        m_PVPDroneLastSelectID,
        m_ShipLastSelectID;

    [Unsaved]
    public zelToolActorViewMain? m_ToolActorViewMain;

    /// <summary>The design size that the top bar is laid out against; the panel is drawn on the tool canvas.</summary>
    public Vector2 m_DesignRect = new(1280, 800);

    public bool m_VisibleGUI = true;

    [Unsaved]
    public int m_Drone_RID,
        m_Drone_LID,
        m_Summons_Drone_RID,
        m_Summons_Drone_LID;

    [Unsaved]
    public List<DrawListItem> m_DrawBoneEquipList = [];

    /// <summary>
    /// Layout of the right window's list. Its m_TotalCount is not set here: Window_SkillView fills
    /// it in before each draw, as the number of entries changes with the chosen type.
    /// </summary>
    public zelUtils.GUILayoutUtil.ListInfo m_SkillActionListInfo = new()
    {
        m_ViewCount = 4,
        m_ListHeight = 100,
        m_ItemHeight = 25,
    };

    [Unsaved]
    public float m_SkillActionListCurrentIndex;

    [Unsaved]
    public SkillActionType m_SkillActionType = SkillActionType.Skill;

    /// <summary>
    /// The full set of entries and the subset of the chosen type. Both hold the same entry objects,
    /// so a state set through one is seen through the other.
    /// </summary>
    [Unsaved]
    public List<SkillActionListItem> m_SkillActionList = [],
        m_ViewSkillActionList = [];

    public Rect Rect_PCBoneAndEquip = new(10, 43, 170, 422);
    public Rect Rect_PCSkillAndAction = new(600, 43, 170, 422);

    /// <summary>Where the record toggle stands in the skill window.</summary>
    public Rect Rect_Record = new(20, 580, 150, 100);

    public bool m_ShowPopup;
    public Rect Rect_Popup = new(200, 100, 170, 422);

    [Unsaved]
    public bool m_IsRecord;

    /// <summary>
    /// Index of the first visible row of the left list, as a float because the scroll bar moves it
    /// smoothly. All actor kinds share it, so DrawPagedList clamps it again whenever a shorter list
    /// appears.
    /// </summary>
    [Unsaved]
    public float m_SbarValue;

    public int m_PCLevel = 1;

    /// <summary>The canvas that the panel is drawn on.</summary>
    public Canvas? m_Canvas;

    /// <summary>
    /// Looked up afresh on each use, and null while there is no game system or no centre actor, so
    /// callers have to test it before using it.
    /// </summary>
    private static zelActor? Center => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();
    /// <summary>
    /// Valid from OnCreate on, and relies on the viewer component sitting on the same node as this
    /// one.
    /// </summary>
    private zelToolActorViewMain Main => m_ToolActorViewMain!;

    /// <summary>
    /// Stores the choice in the preferences and rebuilds the view list from the full one. With 30
    /// motions, 15 actions and 6 skills, choosing Skill leaves 6 entries Idle and in view and marks
    /// the other 45 as Hide.
    /// </summary>
    public void SetSkillActionType(SkillActionType aSkillActionType)
    {
        m_SkillActionType = aSkillActionType;
        Preferences.SetInt(SkillActionTypeKey, (int)aSkillActionType);
        m_ViewSkillActionList.Clear();
        foreach (var entry in m_SkillActionList)
        {
            bool shown = entry.m_SkillActionType == aSkillActionType;
            entry.m_ItemState = shown ? DrawListItemState.Idle : DrawListItemState.Hide;
            if (shown)
                m_ViewSkillActionList.Add(entry);
        }
    }

    /// <summary>
    /// Applies the current type again, for use after the full list has changed, since the view list
    /// does not follow it by itself.
    /// </summary>
    public void UpdateSkillActionType() => SetSkillActionType(m_SkillActionType);

    public Color GetSkillActionTypeColor(SkillActionType aCheckSkillActionType) =>
        aCheckSkillActionType == m_SkillActionType ? m_SelectColor : m_NormalColor;

    /// <summary>Every motion, fixed action, flesh part and skill of the centre, as entries of the second window.</summary>
    public void SetupSkillActionList()
    {
        // The old entries go first, so without a centre or its motion table the full list ends up
        // empty instead of describing an earlier actor.
        m_SkillActionList.Clear();
        if (Center is not { } center || center.GetMotionDB() is not { } motions)
            return;
        // Motions without a clip name are left out, since there is no clip to name or measure.
        foreach (var motion in motions.m_MotionList.Where(motion => motion.m_AnimationClipName.Length > 0))
        {
            // The length is looked up by motion name, not by clip name. In the label, 0.## keeps
            // at most two decimals: 1.256 shows as 1.26 and 2 as 2, with a point as the decimal
            // sign in every locale.
            float length = center.m_MotionContorller!.GetAnimationLengthByMotionKey(motion.m_MotionName);
            Add(
                SkillActionType.Motion,
                motion.m_MotionName,
                0,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "<color=#FFFF00>{2}   {0:0.##}{3}</color>\n {1}",
                    length,
                    motion.m_AnimationClipName,
                    motion.m_MotionName,
                    Str(Text.ToolViewSeconds)
                )
            );
        }
        // An int name is a text id and goes through Str; a string name is shown as it stands. The
        // key is stored unchanged, whatever the label's language.
        foreach (var (key, name) in s_actions)
            Add(
                SkillActionType.Action,
                key,
                0,
                "<color=#FF0000>Action</color>   " + (name is int text ? Str(text) : name)
            );
        // An actor may have no flesh component; its parts are then skipped. Where there are parts,
        // they are filed as actions, so they appear under the same tab as the fixed ones.
        if (center.m_ActorFlesh.OrNull() is { } flesh)
        {
            foreach (var part in flesh.m_DataList)
                Add(SkillActionType.Action, part.m_Name, 0, "<color=#73FE94>ActorFlesh</color>   " + part.m_Name);
        }
        AddSkills(center.m_ActorAI.m_ActionSkillList, normal: false);
        AddSkills(center.m_ActorAI.m_NormalComboSkillList, normal: true);
        // Needed last: it refills the view list, which would otherwise still hold the entries of
        // the previous set.
        SetSkillActionType(m_SkillActionType);
    }

    protected override void OnCreate()
    {
        // Each stored key comes with the setter for its field. A key that was never saved is
        // skipped, so the field keeps its initial value instead of being overwritten with a
        // default from the preferences.
        foreach (var (key, set) in Stored())
        {
            if (Preferences.Has(key))
                set(Preferences.GetInt(key));
        }
        m_ToolActorViewMain = Node.Get<zelToolActorViewMain>();
    }

    /// <summary>
    /// Needs m_Canvas to be assigned beforehand. The panel's node is moved half the canvas width
    /// left and half its height up, which puts its origin at the top left corner of a canvas
    /// centred on its node.
    /// </summary>
    protected override void OnStart()
    {
        Node panel = m_Canvas!.Node.AddChild("ActorViewPanel");
        panel.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
        panel.Add<ImmediateGui>(gui => gui.Draw = OnGUI);
    }

    private void OnGUI()
    {
        // Hides the whole panel, popup included, as nothing is drawn or clickable after this
        // return.
        if (!m_VisibleGUI)
            return;
        if (Main.m_ToolState == zelToolActorViewMain.ToolState.actor_create)
            DrawActorView();
        else if (Main.m_ToolState == zelToolActorViewMain.ToolState.patch)
            Main.DrawPatchGUI();
        // Comes last so that the modal popup is laid over whatever the current tool state has
        // drawn.
        UpdatePopup();
    }

    private void DrawActorView()
    {
        DrawTopBar();
        // Recomputed on each pass to keep the window 10 units from the right edge: on a canvas
        // 1280 wide, with a window of 170, X becomes 1100. The field's initial X therefore has no
        // lasting effect.
        Rect_PCSkillAndAction.X = Canvas.Width - Rect_PCSkillAndAction.Width - 10;
        // Relies on the order of the enum: a kind outside the range from PC to Ship gets the top
        // bar but neither window. A new kind placed inside the range would get both, and needs its
        // own case in Window_PCBoneAndEquipList.
        if (Main.m_CreateActorType is < CreateActorType.PC or > CreateActorType.Ship)
            return;
        Gui.Window(1, Rect_PCBoneAndEquip, Window_PCBoneAndEquipList, "");
        Gui.Window(2, Rect_PCSkillAndAction, Window_SkillView, "");
    }

    private void DrawTopBar()
    {
        float w = m_DesignRect.X;
        // The pilot button differs from the other kinds: it empties the left list without filling
        // it, as the pilot page has its own buttons for choosing a list.
        if (Bar(10, 90, Str(Text.ToolViewPilots)))
        {
            Main.SetCreateActorType(CreateActorType.PC);
            m_DrawBoneEquipList.Clear();
            m_SkillActionList.Clear();
        }
        KindButton(100, Str(Text.ToolViewMonsters), CreateActorType.Monster, SetupMonsterList);
        KindButton(190, Str(Text.ToolViewDrones), CreateActorType.DroneSingle, SetupSingleDroneList);
        KindButton(280, Str(Text.ToolViewArenaDrones), CreateActorType.DronePVP, SetupPVPDroneList);
        KindButton(370, "Ship", CreateActorType.Ship, SetupShipList);
        if (Center is { } center)
        {
            var ai = center.m_ActorAI;
            if (Bar(470, 90, ai.m_AutoPlayMode != AutoPlayMode.Off ? "CenterAI On" : "CenterAI Off"))
            {
                // Toggles between Off and NormalAndSkill. Any other mode is kept as it is,
                // although the label shows it as On.
                ai.m_AutoPlayMode = ai.m_AutoPlayMode switch
                {
                    AutoPlayMode.Off => AutoPlayMode.NormalAndSkill,
                    AutoPlayMode.NormalAndSkill => AutoPlayMode.Off,
                    var other => other,
                };
            }
        }
        // The scene's bots have no control of their own in the design; this one calls them up.
        if (Bar(570, 70, "Bots"))
            Main.StartRoutine(Main.DoCreateExtraMonster());
        // Read once per pass, so the label, which names the current camera, and the mode that a
        // click switches to always agree.
        bool action = zelGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action;
        if (Bar(w - 150, 70, action ? Str(Text.ToolViewActionCamera) : Str(Text.ToolViewNormalCamera)))
        {
            var next = action ? SingleInGameCameraType.Normal : SingleInGameCameraType.Action;
            zelGameSystem.Instance.ChangeSingleInGameCamera(next);
        }
        // The button is drawn even without a centre; a click then does nothing.
        if (Bar(w - 220, 70, Str(Text.ToolViewToOrigin)) && Center is { } moved)
            moved.Node.Position = Vector3.Zero;
        // The time scale is global and stays as set, so a pause lasts until one of the other two
        // speed buttons, or other code, changes it.
        if (Bar(w - 380, 70, "Pause"))
            Time.Scale = 0;
        if (Bar(w - 450, 70, "x1.0"))
            Time.Scale = 1;
        if (Bar(w - 520, 70, "x0.3"))
            Time.Scale = 0.3f;
    }

    /// <summary>A button of the top bar, in the panel's own units, which are the tool canvas's.</summary>
    private bool Bar(float x, float width, string text) => Gui.Button(new Rect(x, 2, width, 30), text);

    /// <summary>
    /// Sets the kind before running its setup, then drops the skill entries, which were built for
    /// the centre actor at the time.
    /// </summary>
    private void KindButton(float x, string text, CreateActorType type, Action setup)
    {
        if (!Bar(x, 90, text))
            return;
        Main.SetCreateActorType(type);
        setup();
        m_SkillActionList.Clear();
    }

    /// <summary>
    /// Draws the left window for the current kind. Each search row returns the edited text, which
    /// has to be stored back or the typing would be lost on the next pass.
    /// </summary>
    public void Window_PCBoneAndEquipList(int aID)
    {
        switch (Main.m_CreateActorType)
        {
            case CreateActorType.PC:
                Gui.BeginHorizontal();
                if (Gui.Button(Str(Text.ToolViewBones)))
                    SetupBoneList();
                if (Gui.Button(Str(Text.ToolViewFaces)))
                    SetupFaceList();
                if (Gui.Button(Str(Text.ToolViewItems)))
                    SetupItemList();
                if (Gui.Button(Str(Text.ToolViewCostumes)))
                    SetupCostumeList();
                Gui.EndHorizontal();
                // The bone tab shows the pilot page instead of rows; the other pilot tabs use the
                // same paged list as the remaining kinds, but without a search row.
                if (Main.m_PCListType == PCListType.Bone)
                    DrawCharacterPage();
                else
                    DrawPagedList();
                break;
            case CreateActorType.Monster:
                m_MonsterFindText = SearchRow(m_MonsterFindText);
                DrawPagedList();
                break;
            case CreateActorType.DroneSingle:
                m_SingleDroneFindText = SearchRow(m_SingleDroneFindText);
                DrawPagedList();
                break;
            case CreateActorType.DronePVP:
                m_PVPDroneFindText = SearchRow(m_PVPDroneFindText);
                DrawPagedList();
                break;
            case CreateActorType.Ship:
                m_ShipFindText = SearchRow(m_ShipFindText);
                DrawPagedList();
                break;
        }
    }

    public void Window_SkillView(int aID)
    {
        Gui.BeginHorizontal();
        if (zelUtils.GUILayoutUtil.Button(Str(Text.ToolViewSkills), GetSkillActionTypeColor(SkillActionType.Skill)))
            SetSkillActionType(SkillActionType.Skill);
        if (zelUtils.GUILayoutUtil.Button(Str(Text.ToolViewActions), GetSkillActionTypeColor(SkillActionType.Action)))
            SetSkillActionType(SkillActionType.Action);
        if (zelUtils.GUILayoutUtil.Button(Str(Text.ToolViewMotions), GetSkillActionTypeColor(SkillActionType.Motion)))
            SetSkillActionType(SkillActionType.Motion);
        Gui.EndHorizontal();

        if (m_ViewSkillActionList.Count == 0)
        {
            Gui.Label(Str(Text.ToolViewNone));
        }
        else
        {
            m_SkillActionListInfo.m_TotalCount = m_ViewSkillActionList.Count;
            zelUtils.GUILayoutUtil.List(
                m_SkillActionListInfo,
                ref m_SkillActionListCurrentIndex,
                OnDrawItemEvent_SkillAction
            );
        }
        DrawRecording();
    }

    public void Window_Popup(int aID)
    {
        Rect box = zelUtils.ContractRect(new Rect(0, 0, Rect_Popup.Width, Rect_Popup.Height), 5);
        Gui.Box(box);
        Gui.Button(new Rect(box.X + 30, box.Y + box.Height - 36, 70, 30), Str(Text.ToolViewCancel));
        Gui.Button(new Rect(box.X + box.Width - 100, box.Y + box.Height - 36, 70, 30), Str(Text.ToolViewConfirm));
    }

    /// <summary>
    /// Draws one entry, with the index counted in the view list, not in the full one. A click
    /// passes on type, key and id together, since motions and actions have an id of 0 and are told
    /// apart by their key.
    /// </summary>
    private void OnDrawItemEvent_SkillAction(int iIndex)
    {
        if (iIndex >= m_SkillActionList.Count)
            return;
        var entry = m_ViewSkillActionList[iIndex];
        if (Gui.Button(entry.m_Memo, Gui.Width(ListWidth(Rect_PCSkillAndAction)), Gui.Height(RowHeight)))
            Main.DoSkillActionClick(entry.m_SkillActionType, entry.m_Key, entry.m_SkillID);
    }

    /// <summary>
    /// Sets the recorder's scale and handles the record toggle. No capture is started here;
    /// m_IsRecord holds the user's wish, and a running capture is stopped when the toggle is
    /// switched off.
    /// </summary>
    private void DrawRecording()
    {
        Color before = Gui.Color;
        var recorder = zelRecordController.InstanceOrNull;
        Gui.BeginHorizontal();
        if (Gui.Button(Str(Text.ToolViewFullSize)) && recorder is not null)
            recorder.m_DownScale = 1;
        if (Gui.Button(Str(Text.ToolViewHalfSize)) && recorder is not null)
            recorder.m_DownScale = 2;
        Gui.EndHorizontal();
        // Without a recorder the comparison with true gives false, so the toggle can still be used
        // and is not tinted red.
        bool capturing = recorder?.IsCapturing() == true;
        if (capturing)
            Gui.Color = Color.Red;
        bool toggled = Gui.Toggle(Rect_Record, m_IsRecord, " " + Str(Text.ToolViewRecord));
        // Example: during a capture with m_IsRecord true, a click gives toggled false, so the
        // capture stops, capturing becomes false and the next step stores false. If the flag were
        // not cleared here, m_IsRecord would stay true for this pass.
        if (!toggled && m_IsRecord && capturing)
        {
            recorder!.StopCapture(false);
            capturing = false;
        }
        if (!capturing)
            m_IsRecord = toggled;
        // The colour is shared GUI state, so it is put back to keep the red from spreading to
        // controls drawn later.
        Gui.Color = before;
    }

    private void DrawCharacterPage()
    {
        Gui.Space(24);
        m_PCLevel = zelUtils.GUILayoutIntField("Level: ", m_PCLevel);
        Gui.BeginVertical();
        foreach (var type in s_pilots)
        {
            if (Gui.Button(PilotName(type), Gui.Width(ListWidth(Rect_PCBoneAndEquip) + 20)))
                Main.ToolCreatePCByGUI(type, m_PCLevel);
        }
        Gui.EndVertical();
        // Checked after the pilot buttons, since the drone rows need a centre: CreateSummonsDrone
        // reads its position without a test of its own.
        if (Center is null)
            return;
        Gui.Space(20);
        m_Drone_RID = DroneRow("Drone R", m_Drone_RID, DroneRKey, summons: false);
        Gui.Space(4);
        m_Drone_LID = DroneRow("Drone L", m_Drone_LID, DroneLKey, summons: false);
        Gui.Space(4);
        m_Summons_Drone_RID = DroneRow("Summons Drone R", m_Summons_Drone_RID, SummonsRKey, summons: true);
        Gui.Space(4);
        m_Summons_Drone_LID = DroneRow("Summons Drone L", m_Summons_Drone_LID, SummonsLKey, summons: true);
    }

    /// <summary>
    /// Returns the edited id on every pass, for the caller to store, but writes it to the
    /// preferences only when Create is clicked.
    /// </summary>
    private int DroneRow(string caption, int id, string key, bool summons)
    {
        Gui.BeginHorizontal();
        id = zelUtils.GUILayoutUtil.IntFieldByOption(caption, id, Gui.Width(215));
        if (Gui.Button("Create"))
        {
            Preferences.SetInt(key, id);
            if (summons)
                CreateSummonsDrone(id);
            // The rows of the pilot's own two drone slots only keep their id: nothing would take a drone made from them.
        }
        Gui.EndHorizontal();
        return id;
    }

    private void CreateSummonsDrone(int aDroneID)
    {
        var drone = new ClinetProtocal.DroneInfo
        {
            m_Drone_id = aDroneID,
            m_RankLevel = Main.m_PVPDrone_Summons_RankLevel,
        };
        // Called once the drone's id and rank are in place; the client ids and the position are
        // set afterwards, so they are what the drone finally carries.
        drone.SetupDefault();
        drone.m_ClientID = zelLocalRealGameServer.CreateClientID();
        drone.m_OwnerClientID = zelGameSystem.GetCenterClientID();
        // The world origin is the fallback for when no position can be found around the centre.
        var spawn = Vector3.Zero;
        if (zelNavUtils.RandomPosition(Center!.Node.Position, 1, 1.3f, out var near))
            spawn = near;
        drone.m_SpwanPosition = new ClinetProtocal.V3(spawn);
        var battle = zelGameSystem.Instance;
        battle.StartRoutine(battle.CreatePVPDrone(drone, false, battle.CallBack_CreateSummonsDroneEvent));
    }

    private string SearchRow(string find)
    {
        Gui.BeginHorizontal();
        Gui.Label(Str(Text.ToolViewFind), Gui.Width(SearchWidth));
        find = Gui.TextField(find, Gui.Width(SearchFieldWidth));
        if (Gui.Button(Str(Text.ToolViewFind), Gui.Width(SearchWidth)))
        {
            // An empty text shows the whole list. The All button does the same but leaves the text
            // in the field, so Find can apply it again.
            if (find.Length == 0)
                PCBoneAndEquipList_ViewAll();
            else
                PCBoneAndEquipList_ViewOnlyFind(find);
        }
        if (Gui.Button("All", Gui.Width(AllWidth)))
            PCBoneAndEquipList_ViewAll();
        Gui.EndHorizontal();
        return find;
    }

    private void DrawPagedList()
    {
        Gui.Space(12);
        var shown = m_DrawBoneEquipList.Where(row => row.m_ItemState == DrawListItemState.Idle).ToList();
        int n = shown.Count;
        Gui.BeginVertical(PageHeight);
        Gui.BeginHorizontal();
        Gui.BeginVertical();
        // The order of the two clamps matters for short lists: with 4 rows the first gives -6 and
        // the second lifts it to 0. With 25 rows the highest start is 15, which shows rows 15 to
        // 24.
        if (m_SbarValue > n - PageRows)
            m_SbarValue = n - PageRows;
        if (m_SbarValue < 0)
            m_SbarValue = 0;
        for (int k = 0; k < PageRows; k++)
        {
            // Rounded down, so a bar value of 3.7 starts at row 3. Indexes past the end are
            // skipped, which leaves a short list's page partly empty.
            int index = (int)MathF.Floor(m_SbarValue) + k;
            if (index >= n)
                continue;
            var row = shown[index];
            Color before = Gui.TextColor;
            Gui.TextColor = IsRemembered(row.m_ID) ? Color.Yellow : Color.White;
            bool clicked = Gui.Button(row.m_Memo, Gui.Width(ListWidth(Rect_PCBoneAndEquip)), Gui.Height(RowHeight));
            // Restored before the click is handled, so the row's colour does not reach anything
            // drawn after it.
            Gui.TextColor = before;
            if (clicked)
                OnRowClick(row.m_ID);
        }
        Gui.EndVertical();
        // The range's end is one more than the highest start row, to make room for the thumb's
        // size of 1: with 25 rows it is 16, and the value can reach 15.
        m_SbarValue = Gui.VerticalScrollbar(m_SbarValue, 1, 0, n - (PageRows - 1), PageHeight);
        Gui.EndHorizontal();
        Gui.EndVertical();
        // Read straight after the page's group is closed, so that LastRect is the page's area; a
        // control added in between would change it. The new value may leave the range and is
        // clamped on the next pass.
        if (Gui.IsScrollWheel && zelUtils.InArea(Gui.LastRect, Gui.Pointer))
            m_SbarValue += Gui.ScrollDelta > 0 ? WheelRows : -WheelRows;
    }

    private bool IsRemembered(int aID) =>
        Main.m_CreateActorType switch
        {
            CreateActorType.DronePVP => aID == m_PVPDroneLastSelectID,
            CreateActorType.Monster => aID == m_MonsterLastSelectID,
            _ => false,
        };

    /// <summary>
    /// Passes the click to the viewer first, then remembers the id for the two kinds that
    /// IsRemembered highlights, in the field for this session and in the preferences for the next.
    /// </summary>
    private void OnRowClick(int aID)
    {
        Main.DoPCBoneAndEquipClick(aID);
        if (Main.m_CreateActorType == CreateActorType.DronePVP)
        {
            m_PVPDroneLastSelectID = aID;
            Preferences.SetInt(PVPDroneKey, aID);
        }
        else if (Main.m_CreateActorType == CreateActorType.Monster)
        {
            m_MonsterLastSelectID = aID;
            Preferences.SetInt(MonsterKey, aID);
        }
    }

    private void UpdatePopup()
    {
        if (!m_ShowPopup)
            return;
        // Centred in the design size on each pass: with 1280 by 800 and a popup of 170 by 422, it
        // stands at 555, 189, whatever position the field held before.
        Rect_Popup.X = (m_DesignRect.X - Rect_Popup.Width) / 2;
        Rect_Popup.Y = (m_DesignRect.Y - Rect_Popup.Height) / 2;
        Gui.ModalWindow(100, Rect_Popup, Window_Popup, "");
    }

    /// <summary>The width of a list's row buttons in a window, beside its scroll bar.</summary>
    /// <summary>The search row's field takes what the window's row leaves beside its label and two buttons.</summary>
    private float SearchFieldWidth =>
        Rect_PCBoneAndEquip.Width - 2 * ImmediateGui.Spacing - 2 * SearchWidth - AllWidth - 3 * ImmediateGui.Spacing;

    /// <summary>
    /// Takes the window's two side gaps and 28 units for the scroll bar off its width; the pilot
    /// buttons, which have no bar beside them, add 20 back.
    /// </summary>
    private static float ListWidth(Rect window) => window.Width - 2 * ImmediateGui.Spacing - 28;

    /// <summary>Ten rows of the page and the gaps between them.</summary>
    private static float PageHeight => PageRows * (RowHeight + ImmediateGui.Spacing) - ImmediateGui.Spacing;

    private void Add(SkillActionType type, string key, int skillID, string memo) =>
        m_SkillActionList.Add(
            new SkillActionListItem
            {
                m_SkillActionType = type,
                m_Key = key,
                m_SkillID = skillID,
                m_Memo = memo,
            }
        );

    /// <summary>
    /// Adds one entry per skill slot, looked up by id and level together. A slot without a matching
    /// table row is logged and skipped, so one bad slot does not cost the rest of the list.
    /// </summary>
    private void AddSkills(List<zelActorAI.SkillData> slots, bool normal)
    {
        foreach (var slot in slots)
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(slot.m_SkillID, slot.m_SkillLevel) is not { } skill)
            {
                Log.Error("not find skill id: " + slot.m_SkillID + " level: " + slot.m_SkillLevel);
                continue;
            }
            // The normal flag is tested first, so a combo skill is labelled Normal whatever its
            // category; the category decides just for the action slots.
            string prefix =
                normal ? "<color=#73FE94>Normal Skill</color>  ["
                : skill.m_Category == SkillCategory.SpecialSkill ? "<color=#FEA84C>Special Skill</color>  ["
                : "<color=#00FFFF>Action Skill</color>  [";
            string memo = prefix + skill.m_MotionKey + "]  " + skill.m_ID.ToString(CultureInfo.InvariantCulture);
            Add(SkillActionType.Skill, skill.m_MotionKey, slot.m_SkillID, memo + "\n" + skill.m_Memo);
        }
    }

    /// <summary>
    /// A pilot button's label: the name that the character table gives the pilot of that type, which stands in for a
    /// fixed name of the tool's own, as our pilots are named by our content.
    /// </summary>
    private static string PilotName(PCType type) =>
        zelTableCharacter.Instance.GetDataByCharType(type, 1) is { } row
            ? zelGlobalData.Str(row.m_Name_string)
            : type.ToString();
}

/*
 * Opens the laboratory window and moves it between two pages, the research groups and the list of
 * materials. Bind looks up the parts of the layout and works out where the pages slide from and
 * to, so it has to run before the rest. DoShow then checks the lesson, resets the window, requests
 * the groups and shows it; the reply stores the groups and calls LoadLaboratory. DoTween starts a
 * slide and EndSlide finishes it, and both share m_Slide with ResetPages, which stops a slide
 * still pending.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

/// <summary>
/// The laboratory: the research groups, the chosen group's level as a tank of liquid, and spare equipment of the
/// group's kind fed to it as research material. Levels earn research points, which the research skills spend.
/// </summary>
public sealed partial class zelGUILogic_Laboratory : WindowLogic, IMaterialPicker, ILaboratoryMaterials
{
    public const string m_Laboratory_ListItem = "PF_Laboratory_ListItem";
    public const string m_ListEquipItem = "PF_Equip_Item_Slot_Pack";
    public const int MostPicks = 10;
    private const string LightPower = "_LightPower";

    // The tank's liquid by research level, inside and outside.
    private static readonly Color[] m_ExpChangeColor =
    [
        .. Enumerable.Range(0, 11).Select(level => Lerp(FromBytes(79, 216, 255), FromBytes(255, 182, 56), level / 10f)),
    ];
    /// <summary>
    /// The array index is the level, 0 to 10, and the blend moves a tenth per level: level 5 lies
    /// halfway, at about (123, 106, 124). An index above 10 is out of range, so a higher top level
    /// would need more entries in both arrays.
    /// </summary>
    private static readonly Color[] m_ExpChangeOutColor =
    [
        .. Enumerable.Range(0, 11).Select(level => Lerp(FromBytes(38, 116, 208), FromBytes(208, 96, 40), level / 10f)),
    ];
    private const float m_ChangeTime = 0.6f;

    /// <summary>How brightly the tank's liquid shines.</summary>
    private const float m_LightPower = 1.3f;

    public enum LabState
    {
        None,
        LabList,
        ItemList,
    }

    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    public sealed class ScrollViewItem
    {
        public string m_EquipIdx = "";
    }

    private Node m_Page;
    private TweenPosition m_PageTween;
    private TweenPosition m_ItemListTween;
    private Node m_InfoObj;
    private TweenPosition m_InfoTween;
    private RowGrid m_Grid;
    private Label m_Titlelb;
    private ProgressBar m_TankSlider;
    private Label m_TankExplb;
    private Node m_Tank_ExpIngFx;
    private Node m_Tank_ExpFullFx;
    private Node m_TankAddFx;
    private Node m_TankGetFx;
    private Node m_TankExpFx;
    private Label m_LabPointlb;
    private Label m_Effectlb;
    private Button m_ArrowBtn;
    private Button m_GetBtn;
    private Sprite m_GetBG;
    private Button m_SelectBtn;
    private Node m_SelectFx;
    private Button m_SkillBtn;
    private Node m_ItemListObj;
    private Node m_ItemListFx;
    private Label m_TabNamelb;
    private ListView<ScrollViewItem> m_ItemPanel;
    private Node m_PanelColl;
    private Button m_AutoBtn;
    private Picture m_Water_In;
    private Picture m_Water_Out;

    public List<ScrollViewItem> m_ScrollViewItemList = [];
    public LabState m_LabState;
    public zelTableLapDes.LapDes? m_Laboratory;
    public EquipGroupType m_EquipGroupType;
    public int m_ResultTotalExp;
    public int m_TotalExp;
    public int m_ResultLevel;
    public int m_LabLevel;
    public int m_LabExp;
    public int m_UpdateLablLevel;
    public int m_UpdateLabExp;
    public bool m_IsExpBarUpdate;
    public LimitState m_LimitState;
    private float m_ExpProgressPer;
    private RoutineHandle m_TintChange;
    /// <summary>
    /// Kept so that a new slide or a reset can stop the pending EndSlide before it hides a page
    /// that should now show.
    /// </summary>
    private RoutineHandle m_Slide;

    /// <summary>
    /// Needs a chosen group: while m_Laboratory is null, reading this throws.
    /// </summary>
    private LabGroupType Group => m_Laboratory!.m_Group;

    private static int Max => zelTableLapPoint.Instance.m_MaxLabLevel;

    protected override void Bind(WindowBinder window)
    {
        m_Page = window.Find("MainPage");
        m_Grid = window.Grid("Main_Grid", scroll: "Main_Panel");
        m_Titlelb = window.Label("Title_Label");
        m_TankSlider = window.Find<ProgressBar>("Tank");
        m_TankExplb = window.Label("Tank_Exp");
        m_Tank_ExpIngFx = window.Find("TankFx_Ing");
        m_Tank_ExpFullFx = window.Find("TankFx_Max");
        m_TankAddFx = window.Find("Fx_Tank_Levle_Up");
        m_TankGetFx = window.Find("Fx_Tank_Dead");
        m_TankExpFx = window.Find("Fx_Tank_ExpLevelUp");
        m_LabPointlb = window.Label("ResearchPoint_Label");
        m_Effectlb = window.Label("Effect_Label");
        m_ArrowBtn = window.Button("Arrow_Btn", OnClick_Arrow);
        m_GetBtn = window.Button("Get_Btn", OnClick_GetLabPoint);
        m_GetBG = window.Sprite("Get_Background");
        m_SelectBtn = window.Button("Select_Btn", OnClick_Select);
        m_SelectFx = window.Find("Fx_Btn_Select");
        m_SkillBtn = window.Button("Skill_Btn", OnClick_Skill);
        m_ItemListObj = window.Find("ItemList");
        m_InfoObj = window.Find("Item_InfoPop");
        // Both pages are laid out in one place; the material page waits above it, as far as the groups go below.
        var drop = m_Page.Get<TweenPosition>()!.To;
        // The drop is read before this call because Slide overwrites the tween's To. From here on
        // From and To are positions, no longer offsets: with a drop of (0, -900, 0) and both pages
        // resting at 0, the group page goes from 0 to -900 and the material page from 900 to 0.
        m_PageTween = Slide(m_Page, m_Page.LocalPosition, m_Page.LocalPosition + drop);
        m_ItemListTween = Slide(m_ItemListObj, m_ItemListObj.LocalPosition - drop, m_ItemListObj.LocalPosition);
        // The tank shows the research on both pages, so it moves only as far as its own tween says.
        var shift = m_InfoObj.Get<TweenPosition>()!.To;
        // Here too the shift has to be read first, as the tween's To becomes a position in this
        // call.
        m_InfoTween = Slide(m_InfoObj, m_InfoObj.LocalPosition, m_InfoObj.LocalPosition + shift);
        m_ItemListFx = window.Find("ItemList_Fx");
        m_TabNamelb = window.Label("Tab_Label");
        m_ItemPanel = window.List<zelGUI_EquipItem, ScrollViewItem>(
            "Item_Panel",
            m_ListEquipItem,
            OnUpdateItem_Candidate,
            CandidatePadding
        );
        m_PanelColl = window.Find("PanelBG_Collider");
        m_AutoBtn = window.Button("AutoEnchant_Btn", OnClick_Auto);
        m_Water_In = window.Find<Picture>("SubImg");
        m_Water_Out = window.Find<Picture>("MainImg");
        // Each layer of liquid has a material of its own, which its light power is set on.
        m_Water_In.Material = new Material(Shaders.Interface);
        m_Water_Out.Material = new Material(Shaders.Interface);
    }

    /// <summary>
    /// Reuses the TweenPosition already on the node, which the layout must provide, and leaves it
    /// disabled so that nothing moves before DoTween plays it.
    /// </summary>
    private static TweenPosition Slide(Node aPage, Vector3 aFrom, Vector3 aTo)
    {
        var tween = aPage.Get<TweenPosition>()!;
        (tween.From, tween.To, tween.Enabled) = (aFrom, aTo, false);
        return tween;
    }

    public void DoShow()
    {
        TutorialCheck();
        // The reset inside comes before the window shows, so a page left halfway through a slide
        // is not seen. The groups follow when their reply is handled.
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        DoInitUI();
        // Picks left from an earlier opening must not count towards this one.
        ms_LaboratoryMatIdxList.Clear();
        // The answer takes the lock away as it arrives, whatever it says; the group page, once built, lifts it again.
        zelMainSystem.ShowLock();
        HttpNetwork.Instance.Send_ResearchGroupList(
            ms_LastSelect_CharacterID,
            Reply
                .Unlocked<HttpResponse.ResearchGroupList>(reply =>
                {
                    zelMainSystem.HideLock();
                    // Stored before loading, so that whatever the page reads of the groups is what
                    // the reply brought.
                    StoreResearchGroups(reply);
                    LoadLaboratory();
                })
                .WhenRefused(zelMainSystem.HideLock)
                .Explain(Refused.Character)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void DoInitUI()
    {
        m_LabState = LabState.LabList;
        m_ArrowBtn.Node.SetActive(false);
        foreach (
            var fx in new[]
            {
                m_Tank_ExpIngFx,
                m_Tank_ExpFullFx,
                m_TankAddFx,
                m_TankGetFx,
                m_TankExpFx,
                m_SelectFx,
                m_ItemListFx,
                m_PanelColl,
            }
        )
            fx.SetActive(false);
        // Also stops a slide cut short by closing the window, which is why the skill button has to
        // be switched on again further down: the stopped EndSlide will not do it.
        ResetPages();
        m_Titlelb.Text = m_LabPointlb.Text = m_TabNamelb.Text = m_Effectlb.Text = "";
        m_TankSlider.Value = 0;
        m_TankExplb.Text = "0";
        m_Water_In.Color = m_Water_Out.Color = White;
        // The materials exist because Bind assigns one to each layer; before Bind this would fail
        // on null.
        m_Water_In.Material!.SetFloat(LightPower, m_LightPower);
        m_Water_Out.Material!.SetFloat(LightPower, m_LightPower);
        m_GetBtn.Interactable = m_SelectBtn.Interactable = m_SkillBtn.Interactable = true;
        m_IsExpBarUpdate = false;
    }

    /// <summary>The group page where it stands, the material page waiting where it comes in from.</summary>
    private void ResetPages()
    {
        // Has to come first: an EndSlide still waiting from a slide to the materials would hide
        // the group page after this reset had shown it.
        m_Slide.Stop();
        foreach (var tween in new[] { m_PageTween, m_InfoTween, m_ItemListTween })
        {
            (tween.Enabled, tween.Progress) = (false, 0);
            // The node is placed directly, so its position does not depend on a tween that has
            // just been switched off.
            tween.Node.LocalPosition = tween.From;
        }
        m_Page.SetActive(true);
        m_ItemListObj.SetActive(false);
    }

    /// <summary>Slides to the material page or back; the research skills wait until the pages stand still.</summary>
    private void DoTween(bool aForward)
    {
        m_SkillBtn.Interactable = false;
        // A page off the screen would take taps: the one coming in shows as it starts, the one leaving hides once gone.
        (aForward ? m_ItemListObj : m_Page).SetActive(true);
        m_PageTween.Play(aForward);
        m_InfoTween.Play(aForward);
        m_ItemListTween.Play(aForward);
        // Turning back in mid-slide would otherwise leave the earlier ending alive: the EndSlide
        // of the way forward would hide the group page while it is coming in.
        m_Slide.Stop();
        m_Slide = StartRoutine(EndSlide(aForward));
    }

    /// <summary>
    /// Waits for the group page's tween alone, so the other two should last no longer than that
    /// one, or the leaving page vanishes while still moving.
    /// </summary>
    private Routine EndSlide(bool aForward)
    {
        yield return Wait.Seconds(m_PageTween.Duration);
        m_SkillBtn.Interactable = true;
        (aForward ? m_Page : m_ItemListObj).SetActive(false);
    }

    /// <summary>
    /// Sets the five buttons to one value, whatever state they were in before, so a caller that
    /// needs one of them to differ must set it afterwards.
    /// </summary>
    public void SetButtonEnable(bool aIsEnable) =>
        m_ArrowBtn.Interactable =
            m_GetBtn.Interactable =
            m_SelectBtn.Interactable =
            m_SkillBtn.Interactable =
            m_AutoBtn.Interactable =
                aIsEnable;

    private void OnClick_Arrow()
    {
        // The state changes before the calls below, so that whatever they read already sees the
        // group page as the current one.
        m_LabState = LabState.LabList;
        InitLabMatList();
        UpdateLaboratoryExp();
        m_ArrowBtn.Node.SetActive(false);
        m_SelectBtn.Interactable = true;
        DoTween(false);
    }

    private void OnClick_Auto()
    {
        // Equality counts as the top: with a Max of 10, a result level of 10 ends here with the
        // alarm, while 9 goes on to the popup.
        if (m_ResultLevel >= Max)
        {
            Popups.Alarm(Localized.Str(Text.ResearchReachesTop));
            return;
        }
        InitLabMatList();
        Flow.ShowEquipAutoEnchantPopup("", zelGUILogic_EquipAutoEnchantPopup.EnterType.Laboratory).Run();
    }

    /// <summary>
    /// Starts the lesson just when it is not yet done; its end comes back through
    /// OnTutoCompleteEvent_TU_Lab, which records it so that the next opening skips it.
    /// </summary>
    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Lab))
            Flow.TutorialCheck(TutorialGroupState.TU_Lab, OnTutoCompleteEvent_TU_Lab);
    }

    private void OnTutoCompleteEvent_TU_Lab(zelGUILogic_Tutorial aSender)
    {
        // Recorded first, then the rewards are shown for a lesson that already counts as done.
        FinishConditionalLesson(TutorialGroupState.TU_Lab);
        Popups.LessonRewards();
    }
}

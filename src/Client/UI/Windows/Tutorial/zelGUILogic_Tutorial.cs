/*
 * Runs a tutorial group from showing to completion. DoShow waits, takes the group's frames and
 * starts SetData, which clears the window, presents the step at ms_TutorialMainIdx and
 * ms_TutorialSubIdx, and then lets touches through. GoNextTutorial and the skip button move the
 * step index and restart SetData, or end the item through DoComplete, which reports to the caller.
 * The position lives in static state outside the window, so it must be changed before SetData
 * reads it.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Leads the player through one tutorial group over the screen beneath: the guide speaks, or a control is framed and
/// must be touched, or a page of tabs is explained.
/// </summary>
public sealed partial class zelGUILogic_Tutorial : WindowLogic
{
    public delegate void CallBackEvent_Tutorial(zelGUILogic_Tutorial aSender);

    public delegate void PageEvent_Tutorial();

    private const string ClickFrameRoot = "TU_BGList";
    private const string Blocker = "Tuto_ColliderBG";
    /// <summary>
    /// Seconds after a step is presented during which GoNextTutorial ignores touches, so a quick
    /// second tap does not pass over the new step.
    /// </summary>
    private const float TouchDelay = 0.5f;

    private Node m_GuideBG;
    private Node m_GuideBGTween;
    private Label m_GuideName;
    private Label m_GuideDesc;
    private zelUITypeWriterEffect m_GuideDescWriter;
    private Node m_SkipBtn;
    private Node m_IntervalCol;
    private Node m_Tuto_Parent;
    private Node m_ModelRoot;
    private readonly List<Node> m_TutorialBGList = [];
    /// <summary>
    /// Runs parallel to m_PageTabList: the event at an index belongs to the tab at that index.
    /// </summary>
    private List<PageEvent_Tutorial> m_PageEvent_TutorialList = [];
    private readonly List<Node> m_PageTabList = [];

    /// <summary>
    /// Called by DoComplete only; the paths here that just call DoHide do not invoke it.
    /// </summary>
    [Unsaved]
    public CallBackEvent_Tutorial? CallBack_TutorialComplete;

    [Unsaved]
    public TutorialGroupState m_MainGroup;

    [Unsaved]
    public bool m_IsEnableTouch;

    protected override void Bind(WindowBinder window)
    {
        m_GuideBG = window.Find("GuideBG");
        m_GuideBGTween = window.Find("GuideBGTween");
        m_GuideName = window.Label("CharacterName_Label");
        m_GuideDesc = window.Label("Dialogue_Label");
        m_GuideDescWriter = m_GuideDesc.Node.Require<zelUITypeWriterEffect>();
        m_SkipBtn = window.Button("Skip_Btn", OnClick_SkipBtn).Node;
        m_IntervalCol = window.Find("Tuto_IntervalColliderBG");
        m_Tuto_Parent = window.Find(ClickFrameRoot);
        m_ModelRoot = window.Find("TutorialModelRoot");
        window.OnClick("BG_Black", GoNextTutorial);
        // The blocker gets an empty handler, so touching it does not advance the tutorial.
        window.OnClick(Blocker, () => { });
        // Frames sit two levels down, under a node for each group. All start hidden, because
        // FrameTheControl later shows just the one its step names.
        foreach (var group in m_Tuto_Parent.Children.ToArray().Where(child => child.Name != Blocker))
        {
            foreach (var frame in group.Children.ToArray())
                frame.SetActive(false);
        }
    }

    public Routine DoShow(
        TutorialGroupState aMainGroup,
        CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime
    )
    {
        DebugLog.Write("TutorialGroup : " + aMainGroup);
        DoInit();
        m_Window.DoShow();
        m_IntervalCol.SetActive(true);
        // With no interval given it still waits one frame before the step is set up.
        yield return aIntervalTime > 0 ? Wait.Seconds(aIntervalTime) : Wait.Frame;
        m_IntervalCol.SetActive(false);
        CallBack_TutorialComplete = aCallBack_TutorialComplete;
        // The group must be set before ConnectClickBGList, which finds the frames by its name, and
        // before SetData, which looks up the step with it.
        m_MainGroup = aMainGroup;
        ConnectClickBGList();
        // SetData ends after the touch delay, so the lock is lifted only when the step can already
        // be touched.
        yield return Wait.For(SetData());
        zelMainSystem.HideLock();
    }

    public void DoInit()
    {
        m_GuideBG.SetActive(false);
        m_Tuto_Parent.SetActive(false);
    }

    /// <summary>Takes the click frames of the group being shown.</summary>
    public void ConnectClickBGList()
    {
        m_TutorialBGList.ForEach(frame => frame.SetActive(false));
        m_TutorialBGList.Clear();
        // The container's name must equal the enum member's name. If none does, the list stays
        // empty and a framed step hides the window.
        var container = m_Tuto_Parent
            .Children.ToArray()
            .FirstOrDefault(child => child.Name != Blocker && child.Name == m_MainGroup.ToString());
        if (container is not null)
            m_TutorialBGList.AddRange(container.Children.ToArray());
    }

    public Routine SetData()
    {
        // Touch stays off from here until the delay after presenting has passed. Each restart for
        // a new step closes it again.
        m_IsEnableTouch = false;
        foreach (var part in (Node[])[m_GuideBG, m_Tuto_Parent, m_ModelRoot, m_SkipBtn])
            part.SetActive(false);
        m_TutorialBGList.ForEach(frame => frame.SetActive(false));
        // The writer is rewound before the text is emptied, since rewinding brings back the words
        // it was typing.
        m_GuideDescWriter.ResetToBeginning();
        m_GuideDesc.Text = "";

        if (CurrentStep() is { } step)
            Present(step);
        else
            DoHide();
        yield return Wait.Seconds(TouchDelay);
        m_IsEnableTouch = true;
    }

    /// <summary>
    /// Needs a current item. With four steps, index 3 completes the item, 4 or more only hides the
    /// window, and 0 to 2 turn the page and present again.
    /// </summary>
    public void GoNextTutorial()
    {
        if (!m_IsEnableTouch)
            return;
        int steps = CurrentItem()!.m_TutorialTalkList.Count;
        if (ms_TutorialSubIdx == steps - 1)
            DoComplete();
        else if (ms_TutorialSubIdx >= steps)
            DoHide();
        else
        {
            TurnTutorialPage();
            Restart(SetData());
        }
    }

    /// <summary>Ends the shown item: the next showing of the group presents the next one.</summary>
    public void DoComplete()
    {
        int items = zelTableTutorial.Instance.GetOut_TutorialGroupByIndex(m_MainGroup)!.m_TutorialItemList.Count;
        FinishTutorialItem(items);
        DoHide();
        // The field is emptied before the call, so a callback that sets a new one keeps it, and
        // completing again cannot call the old one twice.
        var callback = CallBack_TutorialComplete;
        CallBack_TutorialComplete = null;
        callback?.Invoke(this);
    }

    private zelTableTutorial.TutorialItem? CurrentItem() =>
        zelTableTutorial.Instance.GetOut_TutorialGroupByGroupIndexAndMainIndex(m_MainGroup, ms_TutorialMainIdx);

    /// <summary>
    /// Gives null, after logging, when either the item or the step index has no data; SetData then
    /// hides the window.
    /// </summary>
    private zelTableTutorial.TutorialTalkItem? CurrentStep()
    {
        if (CurrentItem() is not { } item)
        {
            Log.Error($"메인 튜토리얼 데이터가 없음 MainIndex : {m_MainGroup}\t MainIdx{ms_TutorialMainIdx}");
            return null;
        }
        var step = item.m_TutorialTalkList.ElementAtOrDefault(ms_TutorialSubIdx);
        if (step is null)
            Log.Error($"튜토리얼 데이터가 없음 MainIndex : {m_MainGroup}\t SubIndex : {ms_TutorialSubIdx}");
        return step;
    }

    private void OnClick_SkipBtn()
    {
        var steps = CurrentItem()?.m_TutorialTalkList ?? [];
        // Looks from the current step for the first that may not be skipped. With skip flags 1, 1,
        // 0, 1 and index 0, next is 2. When none is left it is -1 and the whole item completes.
        // The bounds check keeps FindIndex from throwing on an index past the end.
        int next = ms_TutorialSubIdx < steps.Count ? steps.FindIndex(ms_TutorialSubIdx, step => step.m_Skip == 0) : -1;
        if (next <= 0)
        {
            DoComplete();
            return;
        }
        SkipTutorialTo(next);
        Restart(SetData());
    }

    /// <summary>
    /// Replaces every "#NICKNAME" in the text, matching case exactly; text without it comes back
    /// unchanged.
    /// </summary>
    private static string WithNickname(string aText) => aText.Replace("#NICKNAME", ms_Nickname);
}

/*
 * Steps through the lines of one group at a time, with m_TutorialIngameGroup and m_TutorialEleIdx
 * as the shared state. DoShow has DoBuild look the group up, set out the window for its type and
 * call NextTutorial, which shows a line or ends the group. Taps and, for a story, a timer come
 * back to NextTutorial until the lines run out. EndTutorial reports to zelGameSystem, clears the
 * group and hides the window; the skip button goes straight there.
 */
namespace Ironlark.Client;

/// <summary>
/// One in-battle tutorial group: a story told line by line by the battle's talk, a run of short messages, or a
/// dialog in a box. When the group ends it tells the battle, which goes on with its script or its play.
/// </summary>
public sealed partial class zelGUILogic_TutorialIngame : WindowLogic
{
    private const float StoryPageSeconds = 5;
    private const float SkipShowSeconds = 1;

    /// <summary>
    /// Read only when a story ends: false leaves the battle HUD, which DoBuild hid, out of sight.
    /// </summary>
    public bool m_EndStoryShowInGameGUI = true;
    public float m_WaitDelayTime = 0.3f;

    private Node m_DialogBG;
    private Label m_DialogTitle;
    private Label m_DialogText;
    private Node m_MsgBG;
    private Tween m_MsgTween;
    private Label m_MsgText;
    private Node m_TouchCol;
    private Node m_Skip;
    private zelTableTutorial.TutorialIngameGroup? m_TutorialIngameGroup;
    /// <summary>
    /// Index of the next line to show, not of the one on screen: it is raised as each line is
    /// shown.
    /// </summary>
    private int m_TutorialEleIdx;
    private bool m_TouchArmed;

    protected override void Bind(WindowBinder window)
    {
        m_DialogBG = window.Find("DialogBG");
        m_DialogTitle = window.Label("Dialog_Label_Title");
        m_DialogText = window.Label("Dialog_Label");
        m_MsgBG = window.Find("MsgBG");
        m_MsgTween = window.Find<Tween>("MsgLabelBG");
        m_MsgText = window.Label("MsgLabel");
        m_TouchCol = window.OnClick("Tuto_IntervalColliderBG", OnClick_TouchCol);
        m_Skip = window.Button("Skip_Btn", OnClick_Skip).Node;
        BindSpeakers(window);
    }

    public void DoShow(int aGroupID)
    {
        DoBuild(aGroupID);
        m_Window.DoShow();
    }

    /// <summary>
    /// Stopping the wait can leave m_TouchArmed false, so DoBuild sets it again for the next group.
    /// </summary>
    public override void DoHide()
    {
        StopRoutines(nameof(DoActiveTouch));
        base.DoHide();
    }

    public void DoBuild(int aGroupID)
    {
        m_TouchArmed = true;
        m_TutorialEleIdx = 0;
        m_TouchCol.SetActive(false);
        m_TutorialIngameGroup = zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(
            aGroupID,
            (PCType)zelGlobalData.ms_LastSelect_CharacterID
        );
        m_Skip.SetActive(false);
        // With no such group the battle still gets its end call, with null in place of the group,
        // and no line is shown.
        if (m_TutorialIngameGroup is not { } group)
        {
            DebugLog.Write("TutorialIngameGroup is null GroupID : " + aGroupID);
            zelGameSystem.Instance.CallBack_InGame_EndStoryTutorial(null);
            return;
        }
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"IngameTutorial Type: {group.m_TutoType}\tGroupID :{aGroupID}");
        switch (group.m_TutoType)
        {
            case TutorialIngame_ViewType.Dialog:
                m_MsgBG.SetActive(false);
                m_DialogBG.SetActive(true);
                break;
            case TutorialIngame_ViewType.Msg:
                m_DialogBG.SetActive(false);
                // The box fades in for every group of messages, not only for the first one.
                m_MsgTween.Restart();
                m_MsgBG.SetActive(true);
                break;
            case TutorialIngame_ViewType.Story:
                // Only a story outside a tutorial stage gets the skip button, and that after a
                // second; DoBuild has hidden it for all other cases.
                if (!zelGameSystem.IsTutorialStage())
                    StartRoutine(ShowSkipBtn());
                m_MsgBG.SetActive(false);
                m_DialogBG.SetActive(false);
                ShowBattleHud(false);
                break;
        }
        // A group with an empty list ends here at once, through EndTutorial.
        NextTutorial();
    }

    /// <summary>
    /// Needs a group to be set. With three lines, indexes 0 to 2 give true and 3 gives false.
    /// </summary>
    public bool CheckNextTutorial() => m_TutorialEleIdx < m_TutorialIngameGroup!.m_TutorialTalkList.Count;

    public void NextTutorial()
    {
        if (CheckNextTutorial())
            ViewTutorial();
        else
            EndTutorial();
    }

    public void ViewTutorial()
    {
        var group = m_TutorialIngameGroup!;
        var talk = group.m_TutorialTalkList[m_TutorialEleIdx];
        switch (group.m_TutoType)
        {
            case TutorialIngame_ViewType.Dialog:
                CallBack_InGame_ViewDialogTutorial(talk);
                var speaker = talk.m_ActivePosition switch
                {
                    TutorialIngame_Position.Left => talk.m_Left,
                    TutorialIngame_Position.Right => talk.m_Right,
                    _ => null,
                };
                // The row's title also serves when the line names neither side, as speaker is then
                // null.
                m_DialogTitle.Text =
                    speaker?.m_ActorType == TutorialIngame_ActorType.Self ? zelGlobalData.ms_Nickname : talk.m_Title;
                m_DialogText.Text = talk.m_Text;
                ArmTouch();
                break;
            case TutorialIngame_ViewType.Msg:
                m_MsgText.Text = talk.m_Text;
                m_TutorialEleIdx++;
                if (CheckNextTutorial())
                {
                    m_TouchCol.SetActive(true);
                    return;
                }
                // The last message ends the group in the same call that sets its text, so a group
                // of one reports its end from within DoBuild, before DoShow shows the window.
                m_TouchCol.SetActive(false);
                EndTutorial();
                return;
            case TutorialIngame_ViewType.Story:
                zelGameSystem.Instance.CallBack_InGame_ViewStoryTutorial(talk);
                ArmTouch();
                // The timer of the line before must go first: after a tap at three seconds it
                // would otherwise turn the new line two seconds in. When the timer itself led
                // here, NextTutorial was its last step, so nothing is lost.
                StopRoutines(nameof(AutoNextTutorial));
                StartRoutine(AutoNextTutorial());
                return;
            default:
                return;
        }
    }

    // Touches are heard again only after a moment, so that one tap does not also skip the line it brought.
    private void ArmTouch()
    {
        m_TouchArmed = false;
        m_TouchCol.SetActive(true);
        StartRoutine(DoActiveTouch());
        m_TutorialEleIdx++;
    }

    /// <summary>
    /// The battle is told while the group is still at hand; clearing it afterwards makes later taps
    /// and skips do nothing. Without a group this only hides the window.
    /// </summary>
    public void EndTutorial()
    {
        var group = m_TutorialIngameGroup;
        switch (group?.m_TutoType)
        {
            case TutorialIngame_ViewType.Dialog:
                zelGameSystem.Instance.CallBack_InGame_EndDialogTutorial(group);
                DestroyModel();
                break;
            case TutorialIngame_ViewType.Msg:
                zelGameSystem.Instance.CallBack_InGame_EndStoryTutorial(group);
                break;
            case TutorialIngame_ViewType.Story:
                StopRoutines(nameof(AutoNextTutorial));
                zelGameSystem.Instance.CallBack_InGame_EndStoryTutorial(group);
                if (m_EndStoryShowInGameGUI)
                    ShowBattleHud(true);
                break;
        }
        m_TutorialIngameGroup = null;
        DoHide();
    }

    private static void ShowBattleHud(bool aShow)
    {
        if (Windows.Bound<zelGUILogic_Ingame>() is not { } hud)
            return;
        if (aShow)
            hud.DoShow();
        else
            hud.DoHide();
    }

    /// <summary>
    /// Runs on unscaled time, so a slowed or paused game clock does not lengthen the wait. As the
    /// comparison includes equality, a delay of 0 still waits at least one frame.
    /// </summary>
    private Routine DoActiveTouch()
    {
        float start = Time.Unscaled;
        while (Time.Unscaled - start <= m_WaitDelayTime)
            yield return Wait.Frame;
        m_TouchArmed = true;
    }

    private Routine AutoNextTutorial()
    {
        yield return Wait.Seconds(StoryPageSeconds);
        NextTutorial();
    }

    private Routine ShowSkipBtn()
    {
        yield return Wait.Seconds(SkipShowSeconds);
        m_Skip.SetActive(true);
    }

    private void OnClick_TouchCol()
    {
        if (!m_TouchArmed || m_TutorialIngameGroup is null)
            return;
        NextTutorial();
        // Looked at again because NextTutorial may have ended the group and set it to null.
        if (m_TutorialIngameGroup is not null)
            StartRoutine(DoActiveTouch());
    }

    /// <summary>
    /// Drops all remaining lines but ends by the same path as the last one, so the battle gets the
    /// same report.
    /// </summary>
    private void OnClick_Skip()
    {
        if (m_TutorialIngameGroup is not null)
            EndTutorial();
    }
}

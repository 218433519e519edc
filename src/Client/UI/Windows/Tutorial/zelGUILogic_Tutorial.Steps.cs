/*
 * Puts one tutorial step on screen and handles the touches inside a page of tabs. SetData hides
 * the window's parts and then calls Present, so each branch switches on only what its own kind of
 * step needs. Dialogue goes to the guide and the typed text; ClickObject and Page share the framed
 * control, with Page adding tabs. Moving on goes through GoNextTutorial, which decides between the
 * next step and the end.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// How each kind of step is put on screen.
public sealed partial class zelGUILogic_Tutorial
{
    private void Present(zelTableTutorial.TutorialTalkItem aStep)
    {
        m_SkipBtn.SetActive(aStep.m_Skip == 1);
        switch (aStep.m_TutorialType)
        {
            case TutorialOut_ViewType.ClickObject or TutorialOut_ViewType.Page:
                FrameTheControl(aStep);
                break;
            case TutorialOut_ViewType.Dialogue:
                Speak(aStep);
                break;
        }
    }

    private void Speak(zelTableTutorial.TutorialTalkItem aStep)
    {
        m_GuideBG.SetActive(true);
        m_ModelRoot.SetActive(true);
        ShowGuide();
        m_GuideName.Text = aStep.GetGuideName();
        // The writer is rewound before the new words go in: rewinding shows the words it was still typing.
        m_GuideDescWriter.ResetToBeginning();
        m_GuideDesc.Text = WithNickname(aStep.GetGuideDesc());
        m_GuideDescWriter.DoStart();
        // Only the item's first step plays the box's opening tweens; later lines change the words
        // in a box that is already open.
        if (ms_TutorialSubIdx != 0)
            return;
        foreach (var tween in m_GuideBGTween.GetAllInChildren<Tween>(includeInactive: true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private void FrameTheControl(zelTableTutorial.TutorialTalkItem aStep)
    {
        m_Tuto_Parent.SetActive(true);
        // Searches only the frames ConnectClickBGList took for the current group, so
        // m_ClickFrmName must match one of them exactly. Without a match the window hides and the
        // item is not completed.
        if (m_TutorialBGList.Find(frame => frame.Name == aStep.m_ClickFrmName) is not { } frame)
        {
            DebugLog.Write("튜토리얼 클릭 창이 없음. FrmName : " + aStep.m_ClickFrmName);
            DoHide();
            return;
        }

        var binder = new WindowBinder(frame);
        // The handler is assigned, not added, so showing the same frame again does not advance two
        // steps per touch.
        if (binder.TryFind("ClickObj") is { } target)
            Listener.Of(target).Click = _ => GoNextTutorial();
        if (binder.TryFind("Msg_Label")?.Get<Label>() is { } hint)
        {
            hint.Text = WithNickname(aStep.GetClickDesc());
            if (hint.Text.Length == 0)
                DebugLog.Write("string NULL ClickFrmName: " + frame.Name);
        }

        // Cleared for every framed step, so a ClickObject step keeps no tabs from an earlier page.
        m_PageTabList.Clear();
        if (aStep.m_TutorialType == TutorialOut_ViewType.Page && binder.TryFind("Page_Tab") is { } tabs)
        {
            // Tabs and page events are paired by position, so the name order decides which event a
            // tab runs. The order is ordinal: "Tab02" comes before "Tab10", but "Tab2" would come
            // after it.
            m_PageTabList.AddRange(tabs.Children.ToArray().OrderBy(tab => tab.Name, StringComparer.Ordinal));
            foreach (var tab in m_PageTabList)
                Listener.Of(tab).Click = OnClick_PageTab;
            if (CurrentItem() is { } item)
                Flow.ConnectTutorialPageEvent(m_MainGroup, item, out m_PageEvent_TutorialList);
            // The first page's event runs here directly, before the frame is shown.
            m_PageEvent_TutorialList.FirstOrDefault()?.Invoke();
            if (binder.TryFind("PageBlackBG") is { } background)
                Listener.Of(background).Click = _ => OnClick_PageBlackBG();
        }
        frame.SetActive(true);
        frame.GetInChildren<zelTutorialHotSpot>(includeInactive: true)?.Cover();
        // Switching the first tab on gives OnClick_PageBlackBG a page to count from.
        if (m_PageTabList.Find(tab => tab.Name == "Tab01")?.Get<Toggle>() is { } first)
            first.Value = true;
    }

    private void OnClick_PageTab(Node aTab)
    {
        int index = m_PageTabList.FindIndex(tab => tab.Name == aTab.Name);
        if (index >= 0 && index < m_PageEvent_TutorialList.Count)
            m_PageEvent_TutorialList[index]();
    }

    private void OnClick_PageBlackBG()
    {
        // A touch on the background walks through the pages. With three tabs and the second on, on
        // is 1, so event 2 runs and the third tab is switched on; with the third on, on equals
        // Count - 1 and the tutorial moves to its next step.
        int on = m_PageTabList.FindIndex(tab => tab.Get<Toggle>()?.Value == true);
        if (on < 0)
            return;
        if (on == m_PageTabList.Count - 1)
        {
            GoNextTutorial();
            return;
        }
        if (on + 1 < m_PageEvent_TutorialList.Count)
            m_PageEvent_TutorialList[on + 1]();
        m_PageTabList[on + 1].Get<Toggle>()?.Value = true;
    }
}

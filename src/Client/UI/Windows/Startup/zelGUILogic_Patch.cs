/*
 * Shows the story in one of two modes and reports the download over it. DoShow stores the mode,
 * moves the window under the matching root and starts ShowPatchTexture from the first page. After
 * that, OnDownloadingEvent updates the bar and its label, but only in Patch mode.
 */
namespace Ironlark.Client;

/// <summary>The story pages: behind the download's progress, or as a popup of the options.</summary>
public sealed partial class zelGUILogic_Patch : WindowLogic
{
    public enum UIState
    {
        None,
        Patch,
        WorldView,
    }

    private UIState m_UIState;
    private Node m_SliderBG;
    private ProgressBar m_DownLoadSlider;
    private Label m_DownLoadLabel;
    private Button m_CloseBtn;

    protected override string WindowName => zelMainSystem.PatchWindow;

    protected override void Bind(WindowBinder window)
    {
        m_SliderBG = window.Find("ProGressBG");
        m_DownLoadSlider = window.Find<ProgressBar>("Patch_ProgressBar");
        m_DownLoadLabel = window.Label("Info_Label");
        m_CloseBtn = window.Button("CloseBtn", DoHide);
        BindStory(window);
    }

    public void DoShow(UIState aUIState)
    {
        m_UIState = aUIState;
        m_SliderBG.SetActive(aUIState == UIState.Patch);
        m_CloseBtn.Node.SetActive(aUIState == UIState.WorldView);
        if (aUIState == UIState.Patch)
            MoveUnder(zelGUIResManager.Instance.m_GUIRoot, zelGUIWindow.WindowType.Default);
        else if (aUIState == UIState.WorldView)
            MoveUnder(zelGUIResManager.Instance.m_GUIPopupRoot, zelGUIWindow.WindowType.Popup);

        // Set before the restart, because the routine picks its page by this index.
        m_CurTexureDataIndex = 0;
        m_Window.DoShow();
        Restart(ShowPatchTexture());
    }

    public void OnDownloadingEvent(int aMaxCount, int aCurIndex, int aCurProgress, string aCurFileInfo)
    {
        if (m_UIState != UIState.Patch)
            return;

        // The bar follows the current progress, not the count: with a maximum of 5, index 1 and
        // progress 40 it stands at 0.4 and the label ends in "40% ( 2 / 5 )". A maximum of 0
        // empties the bar and shows the checking text.
        m_DownLoadSlider.Value = aMaxCount == 0 ? 0 : aCurProgress / 100f;
        m_DownLoadLabel.Text =
            aMaxCount == 0
                ? Str(Text.CheckingContent)
                : $"{Markup.Escape(aCurFileInfo)} {aCurProgress}% ( {aCurIndex + 1} / {aMaxCount} )";
    }

    private void MoveUnder(Node aRoot, zelGUIWindow.WindowType aType)
    {
        m_Window.m_WindowType = aType;
        m_Window.Node.SetLayerDeep(aRoot.Layer);
        m_Window.Node.SetParent(aRoot);
    }
}

/*
 * Draws the panel from an ImmediateGui callback that picks the window by the tool's mode: the
 * start button in Ready, the story list in InGame, nothing in the other modes. The tool calls
 * SetupStoryList whenever it enters InGame, and by then the battle must have a centre pilot. A
 * click on a row goes back to the tool, whose switch to Talk takes the list away until the story
 * ends. The ID of the clicked row is kept in the preferences, so a later run still marks it.
 */
using System.Globalization;
using Mode = Ironlark.Client.zelToolEpisodeTalk.Mode;

namespace Ironlark.Client;

/// <summary>The episode-talk editor's panel: "start", then the list of stories that the pilot can be shown.</summary>
public sealed class zelToolEpisodeTalkGUI : Component
{
    private const string LastSelectKey = "Edit_Quarn_LastSelectID_EpisodeStory";
    private const int PageRows = 7;
    private const float RowHeight = 46.4f;
    private const float ListHeight = 380;
    private const int WheelRows = 3;

    public enum DrawListItemState
    {
        Idle,
        Select,
        Hide,
    }

    public sealed class DrawListItem
    {
        public int m_ID;
        public string m_Memo = "";
        public DrawListItemState m_ItemState = DrawListItemState.Idle;
    }

    public bool m_VisibleGUI = true;

    [Unsaved]
    public zelToolEpisodeTalk? m_ToolEpisodeTalk;

    [Unsaved]
    public List<DrawListItem> m_DrawEpisodeStoryList = [];

    [Unsaved]
    public float m_BarValue_EpisodeStory;

    [Unsaved]
    public int m_LastSelectID_EpisodeStory;

    public Rect Rect_Draw_Ready = new(10, 43, 170, 422);
    public Rect Rect_Draw_StoryList = new(10, 43, 170, 422);

    /// <summary>The canvas that the panel is drawn on.</summary>
    public Canvas? m_Canvas;

    /// <summary>The stories that the centre pilot's type has a talk for, in the table's order.</summary>
    public void SetupStoryList()
    {
        // The tool comes here again after each story, so without this the rows would be listed
        // twice.
        m_DrawEpisodeStoryList.Clear();
        var type = zelGameSystem.Instance.m_CenterPC!.m_PCType;
        foreach (var story in zelTableStageStory.Instance.m_StageStory)
        {
            if (zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(story.m_Tutorial_Group_Id, type) is null)
                continue;
            string memo = string.Format(
                CultureInfo.InvariantCulture,
                "ID: {0}   Stage: {1}\n<color=#22E3FF>GroupID: {2}</color>",
                story.m_ID,
                story.m_Stage_id,
                story.m_Tutorial_Group_Id
            );
            m_DrawEpisodeStoryList.Add(new DrawListItem { m_ID = story.m_ID, m_Memo = memo });
        }
    }

    public void Draw_Ready() => Gui.Window(1, Rect_Draw_Ready, Window_Draw_Ready, "");

    public void Window_Draw_Ready(int aID)
    {
        if (Gui.Button("start", Gui.Width(Rect_Draw_Ready.Width - 2 * ImmediateGui.Spacing)))
            m_ToolEpisodeTalk!.SetInGameMode();
    }

    public void Draw_InGame() => Gui.Window(1, Rect_Draw_StoryList, Window_Draw_StoryList, "");

    public void Window_Draw_StoryList(int aID)
    {
        Gui.Space(12);
        // Rows in another state drop out before paging, so the count, the scroll limit and the
        // indexes below refer to Idle rows alone.
        var shown = m_DrawEpisodeStoryList.Where(row => row.m_ItemState == DrawListItemState.Idle).ToList();
        int n = shown.Count;
        Gui.BeginVertical(ListHeight);
        Gui.BeginHorizontal();
        Gui.BeginVertical();
        // The order of the two checks matters: with 10 rows the bar stops at 3, but with 4 rows
        // this one gives -3 and the next lifts it to 0. They also catch a wheel step past either
        // end, which is added unchecked after the rows are drawn.
        if (m_BarValue_EpisodeStory > n - PageRows)
            m_BarValue_EpisodeStory = n - PageRows;
        if (m_BarValue_EpisodeStory < 0)
            m_BarValue_EpisodeStory = 0;
        float width = Rect_Draw_StoryList.Width - 3 * ImmediateGui.Spacing - ImmediateGui.RowHeight / 2;
        for (int k = 1; k <= PageRows; k++)
        {
            // The bar holds fractions, so it is rounded down to a whole row: at 2.6 the page shows
            // indexes 2 to 8. A list shorter than a page runs past its end here, and those places
            // are skipped.
            int index = (int)MathF.Floor(m_BarValue_EpisodeStory) + k - 1;
            if (index < 0 || index >= n)
                continue;
            var row = shown[index];
            Color before = Gui.TextColor;
            Gui.TextColor = row.m_ID == m_LastSelectID_EpisodeStory ? Color.Yellow : Color.White;
            bool clicked = Gui.Button(row.m_Memo, Gui.Width(width), Gui.Height(RowHeight));
            // Put back before the click is looked at, so that the row's colour does not carry over
            // to what is drawn next.
            Gui.TextColor = before;
            if (!clicked)
                continue;
            m_ToolEpisodeTalk!.CallBack_OnClickEpisodeStory(row.m_ID);
            m_LastSelectID_EpisodeStory = row.m_ID;
            Preferences.SetInt(LastSelectKey, row.m_ID);
        }
        Gui.EndVertical();
        // The end less the size of 1 is n - 7, the same limit as the clamp above; the 6 is
        // PageRows - 1 and must change with it.
        m_BarValue_EpisodeStory = Gui.VerticalScrollbar(m_BarValue_EpisodeStory, 1, 0, n - 6, ListHeight);
        Gui.EndHorizontal();
        Gui.EndVertical();
        // Three rows a notch, down the list for a turn down the page, and up for any other use of the wheel.
        if (Gui.IsScrollWheel && zelUtils.InArea(Gui.LastRect, Gui.Pointer))
            m_BarValue_EpisodeStory += Gui.ScrollDelta > 0 ? WheelRows : -WheelRows;
    }

    protected override void OnCreate()
    {
        if (Preferences.Has(LastSelectKey))
            m_LastSelectID_EpisodeStory = Preferences.GetInt(LastSelectKey);
        m_ToolEpisodeTalk = Node.Get<zelToolEpisodeTalk>();
    }

    protected override void OnStart()
    {
        Node panel = m_Canvas!.Node.AddChild("EpisodeTalkPanel");
        // Moves the panel's origin from the canvas centre to its top left corner, from which the
        // window rectangles are measured.
        panel.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
        panel.Add<ImmediateGui>(gui => gui.Draw = OnGUI);
    }

    private void OnGUI()
    {
        if (!m_VisibleGUI)
            return;
        if (m_ToolEpisodeTalk!.m_Mode == Mode.InGame)
            Draw_InGame();
        else if (m_ToolEpisodeTalk.m_Mode == Mode.Ready)
            Draw_Ready();
    }
}

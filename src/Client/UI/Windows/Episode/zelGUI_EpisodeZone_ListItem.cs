/*
 * Fills one chapter row of the list and leads from it to the episode map. Bind looks up the row's
 * controls, and SetEpisodeZone must run after it, since it writes straight to them. The chapter
 * ends in one of three states: coming soon, open or locked. The stage range kept while filling is
 * what a tap later copies into zelGlobalData, just before the game state changes.
 */
namespace Ironlark.Client;

/// <summary>One chapter in the chapter list.</summary>
[BindsIn("PF_EpisodeZone_ListItem")]
public sealed class zelGUI_EpisodeZone_ListItem : ListRow
{
    private Label m_TitleNumberlb;
    private Label m_Titlelb;
    private Label m_Deslb;
    private Label m_Starlb;
    private Picture m_MainTex;
    private Node m_Lock;
    private Label m_LockLimitlb;
    private Node m_Clear;
    private Button m_Obj;

    public int m_StartID,
        m_EndID,
        m_ID;

    protected override void Bind(WindowBinder row)
    {
        m_TitleNumberlb = row.Label("Title_Label_Number");
        m_Titlelb = row.Label("Title_Label_sub_Title");
        m_Deslb = row.Label("Tex_Map_blah_blah");
        m_Starlb = row.Label("Tex_Star");
        m_MainTex = row.Find<Picture>("MainImg");
        m_Lock = row.Find("Lock");
        m_LockLimitlb = row.Label("Tex_Open");
        m_Clear = row.Find("Clear");
        m_Obj = row.Button("Zone_Btn", OnClick_Episode);
        Node.SetActive(true);
    }

    public void SetEpisodeZone(zelTableStageChapter.StageChapter aChapter)
    {
        // The zero is literal text and not padding, so index 3 gives "03" between the tags.
        m_TitleNumberlb.Text = string.Format("[i]0{0}[-]", aChapter.m_Index);
        m_Titlelb.Text = aChapter.GetTitle();
        m_MainTex.Texture = zelGUIResManager.Instance.GetEpisodeWorldMapTex(aChapter.m_Image);
        int earned = zelGlobalData.GetEpisodeStarTotal(aChapter.m_Start_id, aChapter.m_End_stage);
        // Three stars a stage with both ends counted: stages 11 to 20 give (20 - 11) * 3 + 3 = 30.
        m_Starlb.Text = $"{earned}/{(aChapter.m_End_stage - aChapter.m_Start_id) * 3 + 3}";
        (m_StartID, m_EndID, m_ID) = (aChapter.m_Start_id, aChapter.m_End_stage, aChapter.m_Index);
        // Only m_Open decides this state, and it alone sets whether the button can be tapped. The
        // checks of the needed stage further down change the marks and the limit text.
        bool comingSoon = aChapter.m_Open == 0;
        m_Starlb.Node.SetActive(!comingSoon);
        m_Obj.Interactable = !comingSoon;
        m_MainTex.Greyscale = comingSoon;
        m_Deslb.Text = comingSoon ? Str(Text.ChapterComingSoon) : Str(aChapter.m_Sub_title_string);
        if (comingSoon)
        {
            m_Clear.SetActive(false);
            m_Lock.SetActive(false);
            return;
        }
        // A needed stage of 0 means no condition. Otherwise a stored episode record of that stage
        // is enough to open the chapter, and its stars are not looked at.
        if (aChapter.m_Need_stage_id == 0 || zelGlobalData.GetEpisode(aChapter.m_Need_stage_id) is not null)
        {
            m_Lock.SetActive(false);
            // The clear mark depends on a record of the last stage alone.
            m_Clear.SetActive(zelGlobalData.GetEpisode(aChapter.m_End_stage) is not null);
            return;
        }
        m_Clear.SetActive(false);
        m_Lock.SetActive(true);
        if (zelTableStage.Instance.GetStageByIndex(aChapter.m_Need_stage_id) is { } needed)
        {
            // The act as its difficulty's tab names it: by the division, Hard's first stage read "act 5".
            m_LockLimitlb.Text = Str(Text.ChapterLocked, needed.GetShownActName(), needed.m_Stage_id);
        }
        else
        {
            // Empties the label, so that a limit text from an earlier fill does not stay on a
            // reused row.
            m_LockLimitlb.Text = "";
            DebugLog.Write("StageTable is Null!     >>  " + aChapter.m_Need_stage_id);
        }
    }

    /// <summary>Makes the chapter the one that the episode map shows, and opens it.</summary>
    public void OnClick_Episode()
    {
        // Both ends are written before the state change, so the map screen finds the new range
        // when it opens.
        zelGlobalData.ms_EpisodeStartID = m_StartID;
        zelGlobalData.ms_EpisodeEndID = m_EndID;
        Flow.SetGameState(GameState.EpisodeMain, "", aShowLoading: true).Run();
    }
}

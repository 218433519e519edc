/*
 * Maps a stage to the chapter whose range of stage ids holds it, and hands out that range or the
 * chapter's index. The lookups scan the chapters in table order, and moving on to the next chapter
 * relies on that order too. A stage outside all ranges gives 0 for both ends or for the index.
 */
namespace Ironlark.Client;

/// <summary>The chapters of the episode map.</summary>
[Table("Table_Stage_Chapter")]
public sealed class zelTableStageChapter : zelTableObject<zelTableStageChapter>
{
    public List<StageChapter> m_StageChapter = [];

    public List<StageChapter> GetStageChapterList() => m_StageChapter;

    public StageChapter? GetStageChapterByIndex(int aIndex) => m_StageChapter.Find(row => row.m_Index == aIndex);

    public void GetStageStartEndIDByStageIndex(int aStageID, out int aStartID, out int aEndID) =>
        (aStartID, aEndID) = Range(Holding(aStageID));

    /// <summary>The chapter to show after a stage: the next one, if the stage ended its own.</summary>
    public void GetEpisodeSeasonIDByStageIndex(int aStageID, out int aStartID, out int aEndID)
    {
        StageChapter? shown = null;
        for (int i = 0; i < m_StageChapter.Count && shown is null; i++)
        {
            var row = m_StageChapter[i];
            // With chapters 1 to 10 and 11 to 20, stage 10 gives 11 to 20 and stage 9 gives 1 to
            // 10. The ended chapter itself is kept when no row follows or the next one's start id
            // is below 1.
            if (row.m_End_stage == aStageID)
                shown = m_StageChapter.ElementAtOrDefault(i + 1) is { m_Start_id: >= 1 } next ? next : row;
            else if (row.m_Start_id <= aStageID && aStageID < row.m_End_stage)
                shown = row;
        }
        (aStartID, aEndID) = Range(shown);
    }

    public const int StagesPerAct = 5;

    /// <summary>
    /// Looks up the act by its last stage: act 3 asks for stage 15. This holds only while episode
    /// stages are numbered from 1 with five to an act.
    /// </summary>
    public int GetStageEpisodeSeasonByActID(int aActID) => Holding(StagesPerAct * aActID)?.m_Index ?? 0;

    /// <summary>
    /// Both ends of the range are inclusive.
    /// </summary>
    private StageChapter? Holding(int aStageID) =>
        m_StageChapter.Find(row => row.m_Start_id <= aStageID && aStageID <= row.m_End_stage);

    private static (int, int) Range(StageChapter? aChapter) => (aChapter?.m_Start_id ?? 0, aChapter?.m_End_stage ?? 0);

    /// <summary>A range of episode stages.</summary>
    public sealed class StageChapter
    {
        public int m_Index;
        public string m_Title = "";
        public int m_Title_string;
        public string m_Sub_title = "";
        public int m_Sub_title_string;
        public string m_Image = "";

        /// <summary>Anything but 0 when the chapter can be played; 0 while it is only announced.</summary>
        public int m_Open;

        public int m_Start_id;
        public int m_End_stage;
        public int m_Need_stage_id;

        public string GetTitle() => Str(m_Title_string);

        public string GetSubTitle() => Str(m_Sub_title_string);
    }
}

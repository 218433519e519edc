namespace Ironlark.Client;

/// <summary>Which story plays as a stage starts or ends.</summary>
[Table("Table_Stage_Story")]
public sealed class zelTableStageStory : zelTableObject<zelTableStageStory>
{
    public List<StageStory> m_StageStory = [];

    public StageStory? GetStageStoryByID(int aID) => m_StageStory.Find(row => row.m_ID == aID);

    public StageStory? GetStageStoryByStageID(int aStageID) => m_StageStory.Find(row => row.m_Stage_id == aStageID);

    public StageStory? GetStartPointStageStoryByStageID(int aStageID) =>
        m_StageStory.Find(row => row.m_Stage_id == aStageID && row.m_Stage_Level_Type == LevelDataType.StartPoint);

    public StageStory? GetGameOverStageStoryByStageID(int aStageID) =>
        m_StageStory.Find(row => row.m_Stage_id == aStageID && row.m_Stage_Level_Type == LevelDataType.GameOver);

    /// <summary>Appends the rows with a story id, in spite of the name.</summary>
    public void GetStageStoryListByStageID(int aStageID, List<StageStory> aOutList) =>
        aOutList.AddRange(m_StageStory.Where(row => row.m_ID == aStageID));

    /// <summary>One story. Its pages are a group of the tutorial table.</summary>
    public sealed class StageStory
    {
        public int m_ID;
        public int m_Stage_id;
        public LevelDataType m_Stage_Level_Type;
        public int m_Tutorial_Group_Id;
    }
}

/*
 * Finds the steps of lobby tours and the pages of battle lessons, and supplies the texts they
 * show. A tour is reached by its group state and a step by its main index, while a battle group is
 * matched by group id and pilot type. Searches that find no row return null. Texts are held as
 * string indexes, which the getters pass to Str on each call.
 */
namespace Ironlark.Client;

/// <summary>The guided tours of the lobby, and the lessons and stories told in battle.</summary>
[Table("Table_Tutorial")]
public sealed partial class zelTableTutorial : zelTableObject<zelTableTutorial>
{
    /// <summary>The drone that acts as the guide.</summary>
    public int m_TutoOutModelID = 50003;

    public int m_TutorialEndStageIndex = 4;
    public List<Texture> m_TextureList = [];
    public List<TutorialGroup> m_TutorialOutList = [];
    public List<TutorialIngameGroup> m_TutorialInList = [];

    public TutorialGroup? GetOut_TutorialGroupByIndex(TutorialGroupState aGroupIndex) =>
        m_TutorialOutList.Find(row => row.m_GroupIndex == aGroupIndex);

    /// <summary>
    /// An unknown group and an unknown step both give null, so the caller cannot tell which of the
    /// two was missing.
    /// </summary>
    public TutorialItem? GetOut_TutorialGroupByGroupIndexAndMainIndex(TutorialGroupState aGroupIndex, int aMainIndex) =>
        GetOut_TutorialGroupByIndex(aGroupIndex)?.GetItemByMainIndex(aMainIndex);

    /// <summary>
    /// The number behind the state decides the type. The arms are tested from the top, so the
    /// bounds must stay in falling order: 450 gives Initial_Entry, 250 gives Condition, 100 gives
    /// Force and 99 gives None.
    /// </summary>
    public TutorialOut_SelectType GetTutorialSelectTypeByGroupIndex(TutorialGroupState aTutorialGroupState) =>
        (int)aTutorialGroupState switch
        {
            >= 300 => TutorialOut_SelectType.Initial_Entry,
            >= 200 => TutorialOut_SelectType.Condition,
            >= 100 => TutorialOut_SelectType.Force,
            _ => TutorialOut_SelectType.None,
        };

    /// <summary>
    /// A group written for the pilot wins wherever it stands in the list, and one marked None
    /// serves only when there is none. With 7/None listed before 7/Ghost, Ghost still gets his own
    /// row and Rory gets the None row.
    /// </summary>
    public TutorialIngameGroup? GetIn_TutorialGroupByIndexAndPCType(int aGroupID, PCType aPCType) =>
        m_TutorialInList.Find(row => row.m_GroupID == aGroupID && row.m_ActorType == aPCType)
        ?? m_TutorialInList.Find(row => row.m_GroupID == aGroupID && row.m_ActorType == PCType.None);

    /// <summary>One guided tour.</summary>
    public sealed class TutorialGroup
    {
        public string m_Group_memo = "";
        public TutorialGroupState m_GroupIndex;
        public List<TutorialItem> m_TutorialItemList = [];

        /// <summary>
        /// Compares the step's own number, not its place in the list; of two steps with the same
        /// number, the first is returned.
        /// </summary>
        public TutorialItem? GetItemByMainIndex(int aMainIndex) =>
            m_TutorialItemList.Find(step => step.m_MainIndex == aMainIndex);
    }

    /// <summary>One step of a tour, numbered from 1.</summary>
    public sealed class TutorialItem
    {
        public string m_Memo = "";
        public int m_MainIndex;
        public List<TutorialTalkItem> m_TutorialTalkList = [];
    }

    /// <summary>One page of a step: the guide speaks, or points at a control.</summary>
    public sealed class TutorialTalkItem
    {
        public string m_Memo = "";
        public TutorialOut_ViewType m_TutorialType;
        public int m_Skip;
        public string m_GuideTextureName = "";
        public string m_GuideName = "";
        public int m_GuideName_String;
        public string m_GuideDesc = "";
        public int m_GuideDesc_String;
        public string m_ClickFrmName = "";
        public string m_ClickDesc = "";
        public int m_ClickDesc_String;

        public string GetGuideName() => Str(m_GuideName_String);

        public string GetGuideDesc() => Str(m_GuideDesc_String);

        public string GetClickDesc() => Str(m_ClickDesc_String);
    }

    /// <summary>A lesson or story, written for one pilot or for all.</summary>
    public sealed class TutorialIngameGroup
    {
        public string m_GroupMemo = "";
        public int m_GroupID;
        public PCType m_ActorType;
        public TutorialIngame_ViewType m_TutoType;
        public List<TutorialIngameTalk> m_TutorialTalkList = [];
    }

    /// <summary>One page, with the two actors on screen.</summary>
    public sealed class TutorialIngameTalk
    {
        public string m_Title = "";
        public int m_Title_StringIdx;
        public string m_Text = "";
        public int m_Text_StringIdx;
        public TutorialIngame_Position m_ActivePosition;
        /// <summary>
        /// Both sides exist from the start, and a side left at actor id 0 loads no model, so a page
        /// with one speaker needs no null.
        /// </summary>
        public TutorialIngameActor m_Left = new();
        public TutorialIngameActor m_Right = new();

        public string GetTitle() => Str(m_Title_StringIdx);

        public string GetText() => Str(m_Text_StringIdx);
    }
}

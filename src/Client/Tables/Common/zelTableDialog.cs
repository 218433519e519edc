/*
 * Collects the lines of one conversation by group id, and resolves each line's speaker and text
 * through string ids.
 */
namespace Ironlark.Client;

/// <summary>The short exchanges spoken during an episode.</summary>
[Table("Table_Dialog")]
public sealed class zelTableDialog : zelTableObject<zelTableDialog>
{
    public List<Dialog> m_Dialog = [];

    public enum TalkPos
    {
        None,
        Left,
        Right,
    }

    /// <summary>
    /// Returns a new list in table order, not sorted by m_Order_id, and an empty one for an unknown
    /// group.
    /// </summary>
    public List<Dialog> GetDialogByGroup_id(int aGroupID) => m_Dialog.FindAll(row => row.m_Group_id == aGroupID);

    /// <summary>One line; lines with the same order show together.</summary>
    public sealed class Dialog
    {
        public int m_Group_id;
        public int m_Order_id;
        public TalkPos m_Slot_type;
        public ActorPlayerType m_Player_type;
        public int m_Player_id;
        public string m_Camera = "";
        public string m_Motionkey = "";
        public float m_Time;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Dialog = "";
        public int m_Dialog_string;

        /// <summary>
        /// Reads the string id; the m_Name text beside it isn't used, so editing that text alone
        /// changes nothing here.
        /// </summary>
        public string GetName() => Str(m_Name_string);

        public string GetDialog() => Str(m_Dialog_string);
    }
}

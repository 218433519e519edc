namespace Ironlark.Client;

/// <summary>Finishing moves, offered once a monster is weak enough.</summary>
[Table("Table_Action_Key")]
public sealed class zelTableActionKey : zelTableObject<zelTableActionKey>
{
    public List<ActionKey> m_ActionKey = [];

    public enum Damage_type
    {
        Dead,
        Damage,
    }

    public ActionKey? GetActionKeyByID(int aID) => m_ActionKey.Find(row => row.m_Id == aID);

    /// <summary>When one finishing move is offered, and where it starts.</summary>
    public sealed class ActionKey
    {
        public string m_Memo = "";
        public int m_Id;
        public int m_Action_type;
        public float m_Time_out;

        /// <summary>The monster's remaining HP, in percent.</summary>
        public int m_Play_hp;

        public int m_Play_rate;
        public string m_Motion_key = "";
        public float m_Action_range;
        public Damage_type m_Damage_type;
        public int m_Percent_damage;
        public string m_Actor_start_point = "";
        public List<PCType> m_Actor_IgnoreList = [];
    }
}

/*
 * Selects duel season awards by id or by the class type, scanning m_PvpVs1Award in table order.
 */
namespace Ironlark.Client;

/// <summary>The season awards of the duels.</summary>
[Table("Table_Pvp_Vs1_Award")]
public sealed class zelTablePvpVs1Award : zelTableObject<zelTablePvpVs1Award>
{
    public List<PvpVs1Award> m_PvpVs1Award = [];

    public PvpVs1Award? GetPvpVs1AwardByAwardID(int aAwardID) => m_PvpVs1Award.Find(row => row.m_Award_id == aAwardID);

    /// <summary>
    /// Collects every row with this id, where GetPvpVs1AwardByAwardID stops at the first; no match
    /// gives an empty list.
    /// </summary>
    public List<PvpVs1Award> GetPvpVs1AwardListByID(int aID) => m_PvpVs1Award.FindAll(row => row.m_Award_id == aID);

    public List<PvpVs1Award> GetClassPvpVs1AwardList() =>
        m_PvpVs1Award.FindAll(row => row.m_Award_type == AwardType.Class);

    /// <summary>One duel award.</summary>
    public sealed class PvpVs1Award : NamedAward;
}

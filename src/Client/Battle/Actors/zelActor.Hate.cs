/*
 * Keeps the list of actors that this one holds a grudge against; deleting a grudge blanks its
 * target but leaves the entry, so readers must expect null targets until ClearHate.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>A grudge against another actor.</summary>
    public sealed class HateData
    {
        public zelActor? m_Self;
        public zelActor? m_Target;
    }

    public List<HateData> m_HateList = [];

    public HateData? IsHate(zelActor aAct) => m_HateList.Find(hate => hate.m_Target == aAct);

    /// <summary>
    /// Does not look for an existing entry; IsHate and DeleteHate act on the first match.
    /// </summary>
    public HateData AddHate(zelActor aAct)
    {
        m_HateList.Add(new HateData { m_Self = this, m_Target = aAct });
        return m_HateList[^1];
    }

    public void DeleteHate(zelActor aAct) => IsHate(aAct)?.m_Target = null;

    public void ClearHate() => m_HateList.Clear();
}

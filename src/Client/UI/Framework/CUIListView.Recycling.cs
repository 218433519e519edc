namespace Ironlark.Client;

public partial class CUIListView
{
    /// <summary>Called whenever the view scrolls: moves the lines that have left it to the other end.</summary>
    private void OnMove()
    {
        if (m_listItem.Count == 0)
            return;
        if (m_bHorizontal)
            Recycle(m_rowCount, x => x.X, m_ExtentX, new Vector3(m_ExtentX2, 0, 0));
        else
            Recycle(m_columnCount, y => -y.Y, m_ExtentY, new Vector3(0, -m_ExtentY2, 0));
        if (m_Scrollbar.IsAlive)
            UpdateScrollBars();
    }

    /// <summary>
    /// Moves whole lines from the start of the pool to its end while the first lies more than half the pool behind
    /// the view's centre, then from the end to the start while the last lies as far ahead.
    /// </summary>
    /// <param name="aOnward">How far a point lies along the list.</param>
    /// <param name="aJump">How far a line moves when it goes from the start of the pool to its end.</param>
    private void Recycle(int aPerLine, Func<Vector3, float> aOnward, float aExtent, Vector3 aJump)
    {
        int count = Count;
        float centre = aOnward(new Vector3(ViewCenter + m_Panel.ClipCenter, 0));
        while (aOnward(m_listItem.First!.Value.m_GameObject.LocalPosition) - centre < -aExtent)
        {
            if (m_listItem.First.Value.m_Index + m_MaxItemCount >= count)
                break;
            for (int i = 0; i < aPerLine; i++)
                MoveLine(m_listItem.First!, m_MaxItemCount, aJump, count, toEnd: true);
        }

        while (aOnward(m_listItem.Last!.Value.m_GameObject.LocalPosition) - centre > aExtent)
        {
            // Lines past the end of the data are moved back hidden, so that a list that has shrunk while the view
            // stood far down fills again as the view comes back.
            if (m_listItem.Last.Value.m_Index - m_MaxItemCount < 0)
                return;
            for (int i = 0; i < aPerLine; i++)
                MoveLine(m_listItem.Last!, -m_MaxItemCount, -aJump, count, toEnd: false);
        }
    }

    private void MoveLine(LinkedListNode<CListViewItem> aNode, int aShift, Vector3 aJump, int aCount, bool toEnd)
    {
        var item = aNode.Value;
        item.m_Index += aShift;
        item.m_GameObject.LocalPosition += aJump;
        Bind(item, aCount);
        m_listItem.Remove(aNode);
        if (toEnd)
            m_listItem.AddLast(aNode);
        else
            m_listItem.AddFirst(aNode);
    }
}

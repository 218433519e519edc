namespace Ironlark.Client;

public partial class CUIListView
{
    private const float BarMinimumShare = 0.001f;

    /// <summary>Shows on the bar where the view stands in the list.</summary>
    public void UpdateScrollBars()
    {
        var bounds = ContentBounds();
        if (Along(bounds.Max) <= Along(bounds.Min))
            return;
        int length = (int)MathF.Round(Along(ViewSize));
        float half = (length - length % 2) / 2f - Along(m_Panel.ClipSoftness);
        float content = GetContentsSize();
        var centre = ViewCenter;
        if (m_bHorizontal)
        {
            float before = centre.X - half - m_InitBound;
            UpdateScrollBars(m_Scrollbar, before, m_InitBound + content - (centre.X + half), content, 2 * half, false);
        }
        else
        {
            float below = centre.Y - half - (m_InitBound - content);
            UpdateScrollBars(m_Scrollbar, below, m_InitBound - (centre.Y + half), content, 2 * half, true);
        }
    }

    /// <summary>
    /// Sets a bar from how much content lies before and after the view; an inverted bar counts from the end.
    /// </summary>
    public static void UpdateScrollBars(
        Slider? slider,
        float contentMin,
        float contentMax,
        float contentSize,
        float viewSize,
        bool inverted
    )
    {
        if (slider is null)
            return;
        bool scrolls = viewSize < contentSize;
        float sign = scrolls ? 1 : -1;
        float a = Clamp01(sign * contentMin / contentSize);
        float b = Clamp01(sign * contentMax / contentSize);
        float share = a + b;
        if (inverted)
            slider.Value = share > BarMinimumShare ? 1 - a / share : 0;
        else
            slider.Value = share > BarMinimumShare ? a / share : 1;

        if (!scrolls && contentSize > 0)
        {
            (a, b) = (Clamp01(a / contentSize), Clamp01(b / contentSize));
            share = a + b;
        }
        if (slider is ScrollBar bar)
            bar.BarSize = 1 - share;
    }

    private static float Clamp01(float aValue) => float.IsNaN(aValue) ? 0 : Math.Clamp(aValue, 0, 1);

    /// <summary>
    /// The list drives the bar it was given itself, and dragging that bar does not scroll the list; a bar of the scroll
    /// view's own that the list was not given stays the scroll view's.
    /// </summary>
    private void TakeScrollBar()
    {
        if (m_Scrollbar is not null && m_ScrollView.Bar == m_Scrollbar)
            m_ScrollView.Bar = null;
    }
}

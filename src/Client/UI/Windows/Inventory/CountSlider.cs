namespace Ironlark.Client;

/// <summary>
/// A count from 1 up to a largest count, chosen with a slider and a plus and a minus button. A button step moves the
/// slider without the slider's notice recomputing the count it came from.
/// </summary>
public sealed class CountSlider
{
    private readonly Slider m_Slider;
    private readonly Node m_Thumb;
    private readonly Action m_Changed;
    private bool IsClickUse;

    // With a largest count of 1, whether plus and minus still move the slider to its end and back to its start, the
    // count staying 1; the item use popup's buttons do, those of the combine and sell popups do not.
    private readonly bool m_SingleMoves;

    // A count that neither button nor slider goes past, below the largest; 0 for none.
    private int m_Cap;

    public Button m_PlusBtn { get; }
    public Button m_MinusBtn { get; }
    public int m_Count { get; private set; } = 1;
    public int m_Largest { get; private set; }

    /// <param name="aChanged">Runs after every change of the count, to show it and its price.</param>
    /// <param name="aSingleMoves">Plus and minus move the slider of a largest count of 1 (see the field).</param>
    public CountSlider(WindowBinder window, Action aChanged, bool aSingleMoves = false)
    {
        (m_Changed, m_SingleMoves) = (aChanged, aSingleMoves);
        m_Slider = window.Find<Slider>("Slider");
        m_Thumb = window.Find("Thumb");
        m_PlusBtn = window.Button("Plus_Btn", () => OnClick_ChangeCount(+1));
        m_MinusBtn = window.Button("Minus_Btn", () => OnClick_ChangeCount(-1));
        m_Slider.Changed = () => Slider_OnChange(m_Slider.Value);
    }

    /// <summary>
    /// Starts at a count of 1, or at the count given. A cap keeps the count below the largest while the slider still
    /// spans all of it.
    /// </summary>
    public void Reset(int aLargest, int aStart = 1, int aCap = 0)
    {
        (m_Largest, m_Count, m_Cap, IsClickUse) = (aLargest, aStart, aCap, false);
        SetSliderInfo();
    }

    /// <summary>Lets the controls take touches, or not.</summary>
    public void SetTouchable(bool aTouchable)
    {
        (m_PlusBtn.Interactable, m_MinusBtn.Interactable) = (aTouchable, aTouchable);
        m_Slider.Node.Require<HitBox>().Enabled = aTouchable;
        m_Thumb.Require<HitBox>().Enabled = aTouchable;
        if (!aTouchable)
            m_Slider.Value = 0;
    }

    /// <summary>
    /// Where the slider stands for a count: steps of one between 1 and the largest count. With a largest count of 1
    /// the slider has two steps and stands where a count of one more or one less puts it, while the count stays 1.
    /// </summary>
    public static (float Value, int Steps, int Count)? Placement(int aCount, int aLargest) =>
        aLargest switch
        {
            >= 2 => ((aCount - 1) / (float)(aLargest - 1), aLargest, aCount),
            1 => (Math.Clamp(aCount - 1, 0, 1), 2, 1),
            _ => null,
        };

    /// <summary>
    /// The count that a slider position stands for. The slider stands on one of its steps, but the step's fraction
    /// taken back up in floating point can fall a hair short of the whole step (14 of 23 reads 13.999999), so the
    /// step is rounded, not cut.
    /// </summary>
    public static int CountAt(float aValue, int aSteps) => (int)MathF.Round(aValue * (aSteps - 1)) + 1;

    private void SetSliderInfo()
    {
        if (Placement(m_Count, m_Largest) is var (value, steps, count))
        {
            m_Count = count;
            m_Slider.Steps = steps;
            m_Slider.Value = value;
        }
        m_Changed();
    }

    private void OnClick_ChangeCount(int aStep)
    {
        IsClickUse = true;
        if (m_SingleMoves && m_Largest < 2)
        {
            // One past the count for plus, one short of it for minus: the placement moves the slider, and keeps 1.
            if (aStep > 0 && m_Count <= m_Largest)
                m_Count++;
            else if (aStep < 0 && m_Count > 0)
                m_Count--;
        }
        else if (aStep > 0 && m_Count < m_Largest)
        {
            // At the cap the slider does not move, so no notice of it would clear the mark.
            if (m_Cap != 0 && m_Count >= m_Cap)
                (m_Count, IsClickUse) = (m_Cap, false);
            else
                m_Count++;
        }
        else if (aStep < 0 && m_Count > 1)
            m_Count--;
        else
            IsClickUse = false;
        SetSliderInfo();
        // The slider's notice comes while it is placed, if it moves at all; a slider already there sends none.
        IsClickUse = false;
    }

    private void Slider_OnChange(float aValue)
    {
        if (!IsClickUse)
        {
            m_Count = CountAt(aValue, m_Slider.Steps);
            if (m_Cap != 0 && m_Cap < m_Count)
                m_Count = m_Cap;
            SetSliderInfo();
        }
        IsClickUse = false;
    }
}

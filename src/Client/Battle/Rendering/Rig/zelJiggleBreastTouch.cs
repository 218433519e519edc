namespace Ironlark.Client;

/// <summary>
/// Makes the springy parts of a model under this node swing harder the more often the player taps, anywhere on the
/// screen, and lets them calm down once the taps stop.
/// </summary>
public sealed class zelJiggleBreastTouch : Component
{
    /// <summary>A second without a tap ends the run of taps.</summary>
    private const float Calm = 1;

    [Unsaved]
    public zelJiggleBone[] m_JiggleBone = [];

    [Unsaved]
    public float m_Time;

    [Unsaved]
    public int m_TouchCount;

    protected override void OnCreate()
    {
        m_JiggleBone = [.. Node.GetAllInChildren<zelJiggleBone>()];
        (m_Time, m_TouchCount) = (0, 0);
        SetPower(0);
    }

    protected override void OnUpdate()
    {
        m_Time += Time.DeltaTime;
        if (m_Time > Calm)
        {
            m_TouchCount = 0;
            SetPower(0);
        }

        // The mouse is the first finger, so a press of it is a tap that has just begun.
        if (!Input.PointerPressed)
            return;
        m_Time = 0;
        m_TouchCount++;
        SetPower(PowerAfter(m_TouchCount));
    }

    /// <summary>Every ten taps in a run push a step harder.</summary>
    internal static float PowerAfter(int aTouchCount) =>
        aTouchCount switch
        {
            < 10 => 50,
            < 20 => 100,
            < 30 => 150,
            _ => 200,
        };

    private void SetPower(float aPower)
    {
        foreach (var bone in m_JiggleBone)
            bone.m_Power = aPower;
    }
}

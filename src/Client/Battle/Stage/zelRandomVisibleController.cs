namespace Ironlark.Client;

/// <summary>Shows a random choice of some nodes, once or for several turns.</summary>
public sealed class zelRandomVisibleController : Component
{
    public float m_DelayTime = 3;

    /// <summary>Turns still to play.</summary>
    public int m_Count = 1;
    public List<RandomData?> m_RandomData = [];
    public List<Node?> m_RandomList = [];

    private float m_DelayTimeStartTime;
    private bool m_Play;

    public void DoPlay()
    {
        foreach (var _ in m_RandomList.Where(candidate => !candidate.IsAlive))
            Log.Error($"null {Node.Name}");
        HideAll();

        int roll = Rng.Range(0, 100);
        int count = m_RandomData.Find(row => row?.m_Value > roll)?.m_Count ?? 0;
        foreach (var chosen in m_RandomList.Where(candidate => candidate.IsAlive).DrawAtRandom(count))
            chosen?.SetActive(true);
        m_Play = true;
    }

    protected override void OnCreate() => HideAll();

    protected override void OnUpdate()
    {
        if (m_Play)
        {
            m_Play = Time.Elapsed <= m_DelayTimeStartTime + m_DelayTime;
        }
        else if (m_Count > 0)
        {
            m_DelayTimeStartTime = Time.Elapsed;
            m_Count--;
            DoPlay();
        }
    }

    private void HideAll() => m_RandomList.ForEach(candidate => candidate.OrNull()?.SetActive(false));

    /// <summary>How many nodes to show for a roll of 0 to 99 that is below the value and fits no earlier row.</summary>
    public sealed class RandomData
    {
        public int m_Count = 1;
        public int m_Value;
    }
}

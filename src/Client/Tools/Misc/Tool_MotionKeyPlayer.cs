namespace Ironlark.Client;

/// <summary>F3 plays each listed motion on its controller, all in one frame and from their start.</summary>
public sealed class Tool_MotionKeyPlayer : Component
{
    private const float Delay = 0.1f;

    public List<MCData> m_MCList = [];

    public sealed class MCData
    {
        public zelMotionContorller? m_MC;
        public string m_MotionKey = "";
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F3))
            StartRoutine(DoPlay());
    }

    public Routine DoPlay()
    {
        yield return Wait.Seconds(Delay);
        foreach (MCData entry in m_MCList)
            entry.m_MC!.Motion(entry.m_MotionKey, bForceStart: true, bForceOnce: true);
    }
}

namespace Ironlark.Client;

public partial class zelGUILogic_RaidIngame
{
    /// <summary>A skill's motion asks for this banner in the middle of the fight, so it is only logged.</summary>
    public Routine SetRaidAlarmMsg(string aText)
    {
        NotBuilt.ReachQuietly("RaidIngame");
        yield break;
    }
}

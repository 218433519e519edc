namespace Ironlark.Client;

public partial class zelGUILogic_RaidIngame
{
    public Routine SetRaidAlarmMsg(string aText) => NotBuilt.ReachWhenRun("RaidIngame");
}

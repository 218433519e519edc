namespace Ironlark.Client;

public partial class zelGUILogic_RaidIngame
{
    public void SetHP(int aClientID, float aCurHP, float aMaxHP) => NotBuilt.Reach("RaidIngame");

    public void SetUserDie(int aClientID) => NotBuilt.Reach("RaidIngame");

    public void SetSummonsDroneDie(int aClientID) => NotBuilt.Reach("RaidIngame");
}

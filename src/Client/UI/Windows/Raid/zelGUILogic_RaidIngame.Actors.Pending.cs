/*
 * Passes three of the HUD's battle reports to NotBuilt.ReachQuietly, leaving their arguments
 * unused and the cards untouched.
 */
namespace Ironlark.Client;

public partial class zelGUILogic_RaidIngame
{
    public void SetHP(int aClientID, float aCurHP, float aMaxHP) => NotBuilt.ReachQuietly("RaidIngame");

    public void SetUserDie(int aClientID) => NotBuilt.ReachQuietly("RaidIngame");

    public void SetSummonsDroneDie(int aClientID) => NotBuilt.ReachQuietly("RaidIngame");
}

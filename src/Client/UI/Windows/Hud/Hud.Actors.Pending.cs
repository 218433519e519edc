/*
 * Holds the training-buff and PVP health calls of zelGUILogic_Ingame, which only forward to
 * NotBuilt with the name Ingame.
 */
namespace Ironlark.Client;

public partial class zelGUILogic_Ingame
{
    public Routine SetTrainingBuff(string aBuffDes) => NotBuilt.ReachWhenRun("Ingame");

    public void PVPSetHP(ActorPlayerType aActorPlayerType, GameTeamType aGameTeamType, float aHP, int aClientID) =>
        NotBuilt.Reach("Ingame");

    public void PVPVSSetHP(GameTeamType aGameTeamType, float aHP) => NotBuilt.Reach("Ingame");
}

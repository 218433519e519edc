/*
 * Passes a projector switch on to NotBuilt.Reach, whatever aOn holds.
 */
namespace Ironlark.Client;

public sealed partial class zelProjectorManager : SceneSingleton<zelProjectorManager>
{
    public void TurnProjector(bool aOn) => NotBuilt.Reach("Projectors");
}

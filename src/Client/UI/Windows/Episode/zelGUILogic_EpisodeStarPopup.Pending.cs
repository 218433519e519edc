/*
 * Numbers the four states of a star reward from 0 to 3.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_EpisodeStarPopup
{
    public enum StarRewardState
    {
        NONE = 0,
        NORMAL = 1,
        ACTIVE = 2,
        CLEAR = 3,
    }
}

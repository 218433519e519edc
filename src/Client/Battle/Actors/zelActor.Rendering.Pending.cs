/*
 * Holds the actor's current HP, which ship set-up and repairs write.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public float m_CurHP;
}

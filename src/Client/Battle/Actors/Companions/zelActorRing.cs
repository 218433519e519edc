/*
 * Finds three ring nodes below the actor on creation and switches them on by colour, or all off
 * together.
 */
namespace Ironlark.Client;

/// <summary>The coloured ring at an actor's feet.</summary>
public sealed class zelActorRing : Component
{
    public enum ActorRingType
    {
        Red,
        Blue,
        Green,
        Off = 100,
    }

    public ActorRingType m_ActorRingType = ActorRingType.Green;

    private Node?[] m_RingList = [];

    /// <summary>
    /// Showing a colour does not hide one shown before it; only Off clears the rings.
    /// </summary>
    public void DoShow(ActorRingType aActorRingType)
    {
        m_ActorRingType = aActorRingType;
        if (aActorRingType == ActorRingType.Off)
            HideAll();
        else
            m_RingList.ElementAtOrDefault((int)aActorRingType)?.SetActive(true);
    }

    public void HideAll()
    {
        foreach (var ring in m_RingList)
            ring?.SetActive(false);
    }

    protected override void OnCreate()
    {
        // The order has to follow the enum's numbers, as DoShow uses them as indexes: Blue is 1,
        // so AreaRing_B comes second.
        m_RingList = [Node.FindDeep("AreaRing_R"), Node.FindDeep("AreaRing_B"), Node.FindDeep("AreaRing_G")];
        HideAll();
    }
}

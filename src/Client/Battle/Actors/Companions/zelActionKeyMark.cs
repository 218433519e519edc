/*
 * Runs one offer of an action key. DoInit places the two markers and sets the time and range; each
 * update then renews or withdraws the offer by the player's distance, until the time falls below 0
 * and the node is destroyed.
 */
namespace Ironlark.Client;

/// <summary>Shows that a monster's action key can be used, and tells the battle whether the player is close enough.</summary>
public sealed class zelActionKeyMark : Component
{
    public Node? m_ActionKeyTopModel;
    public Node? m_ActionKeyGroundModel;

    private float m_ActiveDistance;
    private float m_DuringTime;
    private bool m_Start;
    private Node? m_ActionKeyTop;

    public void DoInit(float aDuringTime, float aRange, Node? aTopRoot)
    {
        m_ActionKeyGroundModel.ShowUnder(Node)?.LocalScale = Vector3.One;
        m_ActionKeyTop = m_ActionKeyTopModel.ShowUnder(aTopRoot);
        m_ActionKeyTop?.LocalPosition = Vector3.Zero;
        m_ActionKeyTop?.LocalRotation = Quaternion.Identity;
        (m_DuringTime, m_ActiveDistance, m_Start) = (aDuringTime, aRange, true);
    }

    protected override void OnUpdate()
    {
        if (!m_Start)
            return;
        m_DuringTime -= Time.DeltaTime;
        // Without a centre player the distance is null, so the comparison is false and the offer
        // is withdrawn.
        Offer(zelGameSystem.Instance.m_CenterPC?.DistanceTo(Node.Position) <= m_ActiveDistance);
        if (m_DuringTime < 0)
            Node.Destroy();
    }

    /// <summary>
    /// The top marker hangs under aTopRoot and not under this node, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroy() => m_ActionKeyTop.OrNull()?.Destroy();

    private static void Offer(bool aOffered)
    {
        zelGameSystem.Instance.m_ActionKeyActive = aOffered;
        zelGameSystem.ms_GUIIngame?.SetActive_ActionKey(aOffered);
    }
}

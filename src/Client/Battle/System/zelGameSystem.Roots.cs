/*
 * Supplies the parent nodes under which battle objects are grouped, one for each kind. Each getter
 * passes its own cached field and name to Root, which tries the cache, then the scene, and creates
 * the node only when both fail.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    public const string PCROOTNAME = "PCROOT";
    public const string MOBROOTNAME = "MOBROOT";
    public const string EFFECTROOTNAME = "EFFECTROOT";
    public const string BULLETROOTNAME = "BULLETROOT";
    public const string DAMAGEVIEWROOTNAME = "DAMAGEVIEWROOT";

    private Node? m_PCListRootNode;
    private Node? m_MonsterListRootNode;
    private Node? m_EffectListRootNode;
    private Node? m_BulletListRootNode;
    private Node? m_DamageViewRootNode;

    public Node GetPCRoot() => Root(ref m_PCListRootNode, PCROOTNAME);

    public Node GetMonsterRoot() => Root(ref m_MonsterListRootNode, MOBROOTNAME);

    public Node GetEffectRoot() => Root(ref m_EffectListRootNode, EFFECTROOTNAME);

    public Node GetBulletRoot() => Root(ref m_BulletListRootNode, BULLETROOTNAME);

    public Node GetDamageViewRoot() => Root(ref m_DamageViewRootNode, DAMAGEVIEWROOTNAME);

    // Roots stand at the origin, so that local and world values agree below them.
    private Node Root(ref Node? aRoot, string aName)
    {
        // A cached node that has since been destroyed fails this test too, and the field is filled
        // again.
        if (aRoot.IsAlive)
            return aRoot;
        // A node already in the scene under this name is adopted with its parent unchanged; only a
        // new one is put under this system's node.
        aRoot = Scenes.FindNode(aName);
        if (aRoot is null)
        {
            aRoot = new Node(aName);
            aRoot.SetParent(Node);
        }
        return aRoot;
    }
}

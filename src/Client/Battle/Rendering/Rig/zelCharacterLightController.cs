/*
 * Looks up three nodes by fixed names when created and keeps them beside their configured ranges;
 * it moves no light and applies no range itself.
 */
namespace Ironlark.Client;

/// <summary>Finds the three lights that a character model carries, with the ranges that content gives them.</summary>
public sealed class zelCharacterLightController : Component
{
    public Vector3 m_CurDir;

    [Unsaved]
    public Vector3 m_PreDir;

    [Unsaved]
    public Node? m_BaseLight;
    public Vector3 m_BaseLightRange_Min;
    public Vector3 m_BaseLightRange_Max;

    [Unsaved]
    public Node? m_RimLight;
    public Vector3 m_RimLightRange_Min;
    public Vector3 m_RimLightRange_Max;

    [Unsaved]
    public Node? m_PointLight;
    public Vector3 m_PointLightRange_Min;
    public Vector3 m_PointLightRange_Max;

    public int iSpeed = 10;

    protected override void OnCreate()
    {
        // The names are a contract with the character models: a light renamed there no longer
        // matches its field.
        m_BaseLight = zelUtils.GetTransformByName(Node, "BaseLight");
        m_RimLight = zelUtils.GetTransformByName(Node, "RimLight");
        m_PointLight = zelUtils.GetTransformByName(Node, "Point light");
        m_PreDir = m_CurDir;
    }
}

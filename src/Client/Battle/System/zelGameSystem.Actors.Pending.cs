/*
 * Holds battle state without logic, including the auto-play mode and look-at node that the camera
 * and centre-player code use.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    public delegate void OnShipSkillEffectEvent(int aClientID, zelTableShipPassive.ShipPassive aPassive);

    public sealed class ParamDamageViewData
    {
        public zelActor m_Self;
        public int m_Damage,
            m_DirIndex;
        public Vector3 m_Pos;
        public bool m_Critical;
        public zelDamageObject.DamageStateType m_DamageStateType;
        public SkillRow m_Skill;
    }

    /// <summary>
    /// Passed as LoadAutoPlayValue's default for a missing preference; SetCenter ignores it in
    /// raids and tutorials.
    /// </summary>
    public static AutoPlayMode ms_AutoPlayMode = AutoPlayMode.NormalAndSkill;

    public List<ParamDamageViewData> m_ParamDamageViewList = [];

    /// <summary>
    /// SteerGuide places it at the pilot's m_ActionLookAt, but not while she is in ContorlMove.
    /// </summary>
    public Node? m_GhostActionControlLookAt;

    public zelActor? m_ActionKeyTarget;

    public Color m_ReflectionActorColor = Color.Red;

    public int m_ActionKeyID;

    public bool m_ActionKeyActive;
}

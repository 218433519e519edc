/*
 * Decides whether a skill may affect an actor, by monster kind, then by team or identity.
 */
namespace Ironlark.Client;

public static partial class zelGameDefines
{
    /// <summary>Whether a skill with this target parameter may affect the target.</summary>
    public static bool TargetSelectionSkillParam(zelActor aSelf, zelActor aTarget, int aParam)
    {
        const int Allies = 1;
        const int Enemies = 2;
        const int Caster = 4;

        // Checked before the parameter, so these kinds are refused even as their own caster.
        if (
            aTarget.m_MonsterType
            is MonsterType.GimmickMonster
                or MonsterType.Indestructible_Gimmick
                or MonsterType.InvincibleMonster
        )
            return false;

        // Matched as whole numbers, not bit flags: 3 takes the default arm, as 0 does.
        return aParam switch
        {
            Allies => aTarget.m_GameTeamType == aSelf.m_GameTeamType,
            Enemies => aTarget.m_GameTeamType != aSelf.m_GameTeamType,
            Caster => aTarget == aSelf,
            _ => true,
        };
    }
}

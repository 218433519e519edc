/*
 * Puts an actor at once where its active skill sends it. TeleportMove applies the point that
 * TeleportGoal works out from the skill's parameters, and SkillPoint, which looks up map points,
 * also serves the facing of PosLock_Attack skills.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The group of the map points that skills refer to.</summary>
    private const int SkillPointGroup = 999;

    /// <summary>Where a teleport goes; its first parameter.</summary>
    private enum TeleportKind
    {
        /// <summary>
        /// The numbers are matched against m_Param1 in the skill data: 1, then 2 and 3 by position,
        /// so the order must stay.
        /// </summary>
        ToMapPoint = 1,
        ToNearestEnemy,
        ToFarthestEnemy,
    }

    public void TeleportMove()
    {
        // Without a goal the actor is set to its own position.
        if (ActiveSkill is { } skill)
            SetPosition(TeleportGoal(skill) ?? Position, false);
    }

    private static Vector3? SkillPoint(int aIndex)
    {
        var point = Battle.GetGetMapPoint(SkillPointGroup, aIndex);
        if (point is null)
            DebugLog.Write($"not find MapPoint: {SkillPointGroup}-{aIndex}");
        return point?.Node.Position;
    }

    private Vector3? TeleportGoal(SkillRow aSkill)
    {
        var kind = (TeleportKind)aSkill.m_Param1;
        switch (kind)
        {
            case TeleportKind.ToMapPoint:
                return SkillPoint(aSkill.m_Param2);
            case TeleportKind.ToNearestEnemy or TeleportKind.ToFarthestEnemy:
                var enemy = Battle.FindEnemyNearAndFar(
                    aSkill,
                    this,
                    m_GameTeamType,
                    kind == TeleportKind.ToFarthestEnemy
                );
                // Radii of 0.5 and 1.5 make a gap of 2 between the centres.
                return enemy is null ? null : PointShortOf(enemy.Position, m_Radius + enemy.m_Radius);
            default:
                DebugLog.Write($"{Node.Name}\t\t Teleport Param1 not type: {aSkill.m_Param1}");
                return null;
        }
    }
}

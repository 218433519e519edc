/*
 * Answers targeting questions by walking the actor lists, filtering, and returning one actor or a
 * list. The single-target searches feed the actors that pass into a Pick, which keeps the best
 * distance seen so far; only the random bullet choice draws an index instead. The list searches
 * leave the choice to the skill row or to a class number. The filters differ on purpose-relevant
 * points such as gimmicks, drones, HP and sight range, so a change to one search does not carry
 * over to the others. No match gives null or an empty list.
 */
namespace Ironlark.Client;

// Who an actor, a bullet or a skill acts on. Ties go to the actor met first: monsters, players, drones, A-units,
// ships, each in list order.
public partial class zelGameSystem
{
    /// <summary>
    /// Height of the swept capsule's upper point above the actor's position, and the length of the
    /// sweep.
    /// </summary>
    private const float SweepHeight = 2;
    private const float SweepReach = 100;

    /// <summary>
    /// Limits the sweep to the player and monster layers, so colliders on other layers yield no
    /// hits.
    /// </summary>
    private static readonly int s_SweepLayers = Layers.Mask(zelGameDefines.LAYER_PLAYER, zelGameDefines.LAYER_MONSTER);

    /// <summary>The nearest living enemy of a team, however far.</summary>
    public zelActor? GetFindEnemy(zelActor aSelfActor, GameTeamType aSelfTeam)
    {
        // In a real raid an actor still in its Create state is passed over; in other stages that
        // state does not matter.
        bool raid = GetCurrentStageType() == StageType.Raid_Real;
        var pick = new Pick(aSelfActor, aFar: false);
        foreach (var actor in EachActor(true))
            if (
                actor != aSelfActor
                && IsStanding(actor)
                && !IsUntargetable(actor.m_MonsterType)
                && !(raid && actor.m_ActorState == zelActor.ActorState.Create)
                && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && actor.m_GameTeamType != aSelfTeam
            )
                pick.Consider(actor);
        return pick.Chosen;
    }

    /// <summary>The nearest findable enemy within sight; an enemy at exactly the look distance counts.</summary>
    public zelActor? GetNearestTargetByTeam(float aLookDistance, zelActor? aSelfActor)
    {
        if (!aSelfActor.IsAlive)
            return null;
        // Only a monster seeker passes over single drones and indestructible gimmicks. Any other
        // seeker can be given them, provided IsFind holds.
        bool seekerIsMonster = aSelfActor.m_ActorPlayerType == ActorPlayerType.Monster;
        var pick = new Pick(aSelfActor, aFar: false);
        foreach (var actor in EachActor(true))
            if (
                actor != aSelfActor
                && IsStanding(actor)
                && actor.m_GameTeamType != aSelfActor.m_GameTeamType
                && !(
                    seekerIsMonster
                    && (
                        actor.m_ActorPlayerType == ActorPlayerType.SingleDrone
                        || actor.m_MonsterType == MonsterType.Indestructible_Gimmick
                    )
                )
                && actor.IsFind()
                && aSelfActor.DistanceTo(actor.Position) <= aLookDistance
            )
                pick.Consider(actor);
        return pick.Chosen;
    }

    /// <summary>
    /// Without a skill row the look distance becomes float.MaxValue, so sight sets no limit.
    /// FindEnemyNearAndFar treats a missing row the other way and finds nobody.
    /// </summary>
    public zelActor? GetFindAttackTarget(SkillRow? aSkillData, zelActor aSelfActor) =>
        GetNearestTargetByTeam(aSkillData?.m_Look_Distance ?? float.MaxValue, aSelfActor);

    /// <summary>The nearest or farthest enemy strictly within the skill's look distance.</summary>
    public zelActor? FindEnemyNearAndFar(SkillRow? aSkill, zelActor aSelfActor, GameTeamType aSelfTeam, bool aFar)
    {
        if (aSkill is null)
            return null;
        // The enemy side is judged against aSelfTeam, not the seeker's own team field. The
        // distance test is strict, so a look distance of zero finds nobody.
        var pick = new Pick(aSelfActor, aFar);
        foreach (var actor in EachActor(true))
            if (
                actor != aSelfActor
                && IsStanding(actor)
                && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && !(actor.m_ActorPlayerType == ActorPlayerType.Monster && IsUntargetable(actor.m_MonsterType))
                && actor.m_GameTeamType != aSelfTeam
                && aSelfActor.DistanceTo(actor.Position) < aSkill.m_Look_Distance
            )
                pick.Consider(actor);
        return pick.Chosen;
    }

    /// <summary>What a guided bullet flies at, by its team rule and its choice of distance.</summary>
    public zelActor? GetFindEnemyByBullet(zelActor aSelf, zelBulletObject aBullet)
    {
        // The random choice takes two passes over the same test: the first counts the matches, the
        // second walks to the drawn one. Both passes must use the same filter, or the index would
        // point at the wrong actor.
        if (aBullet.m_FindEnemyDistanceType == zelBulletObject.FindEnemyDistanceType.Random)
        {
            int count = 0;
            foreach (var actor in EachActor(true))
                if (IsBulletTarget(aSelf, aBullet, actor))
                    count++;
            // Leaves before the draw, since an empty range has no index to give.
            if (count == 0)
                return null;
            // The index falls only on matching actors, because the decrement sits behind the
            // filter. With three matches and a draw of 1, the first match compares 1 and lowers it
            // to 0, and the second compares 0 and is returned.
            int chosen = Rng.Range(0, count);
            foreach (var actor in EachActor(true))
                if (IsBulletTarget(aSelf, aBullet, actor) && chosen-- == 0)
                    return actor;
            return null;
        }

        // Every distance type other than Near and Random ends up choosing the farthest match.
        var pick = new Pick(aSelf, aFar: aBullet.m_FindEnemyDistanceType != zelBulletObject.FindEnemyDistanceType.Near);
        foreach (var actor in EachActor(true))
            if (IsBulletTarget(aSelf, aBullet, actor))
                pick.Consider(actor);
        return pick.Chosen;
    }

    /// <summary>
    /// Tells sides apart by the shooter's own team. A find type other than OtherTeam and MyTeam
    /// matches nobody, so the bullet gets no target.
    /// </summary>
    private static bool IsBulletTarget(zelActor aSelf, zelBulletObject aBullet, zelActor aActor) =>
        aActor != aSelf
        && aActor.m_ActorPlayerType != ActorPlayerType.SingleDrone
        && aBullet.m_FindActorType switch
        {
            FindActorType.OtherTeam => aActor.m_GameTeamType != aSelf.m_GameTeamType,
            FindActorType.MyTeam => aActor.m_GameTeamType == aSelf.m_GameTeamType,
            _ => false,
        };

    /// <summary>The enemy nearest to the actor among those that a capsule swept along the direction meets.</summary>
    public zelActor? GetFindEnemyByDirection(zelActor? aSelfActor, GameTeamType aSelfTeam, Vector3 aDir)
    {
        if (!aSelfActor.IsAlive)
            return null;
        var foot = aSelfActor.Position;
        // The capsule is twice as wide as the actor's controller. Without a controller the radius
        // is zero and the sweep shrinks to a line segment moved along the direction.
        var radius = (aSelfActor.m_CharacterController?.Radius ?? 0) * 2;
        var swept = new List<zelActor>();
        foreach (
            var hit in Physics.CapsuleCastAll(
                foot,
                foot + Vector3.Up * SweepHeight,
                radius,
                aDir,
                SweepReach,
                s_SweepLayers
            )
        )
        {
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write(hit.Collider.Node.Name);
            // A hit whose node yields no zelActor is dropped. An actor hit through several
            // colliders may be listed twice, which does not alter the result, as an equal distance
            // never replaces the first.
            if (
                hit.Collider.Node.Get<zelActor>() is { } actor
                && actor != aSelfActor
                && actor.Node.ActiveInHierarchy
                && !actor.IsDie()
                && actor.m_MonsterType != MonsterType.Indestructible_Gimmick
                && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && actor.m_GameTeamType != aSelfTeam
            )
                swept.Add(actor);
        }
        // Chooses by distance from the actor's position, so the order in which the sweep reports
        // its hits matters only for ties.
        return Nearest(aSelfActor, swept);
    }

    /// <summary>The actors that a target skill selects, in the order that the skill asks for.</summary>
    public List<zelActor> GetEnemyBySkill(zelActor aSelf, SkillRow? aSkill)
    {
        if (aSkill is null)
            return [];
        // Shared test for the skill types below: single drones are out, and the given parameter
        // decides which other actors qualify.
        bool Selects(zelActor aTarget, int aParam) =>
            aTarget.m_ActorPlayerType != ActorPlayerType.SingleDrone
            && zelGameDefines.TargetSelectionSkillParam(aSelf, aTarget, aParam);
        // The column that holds the selection rule depends on the type: m_Param1 for Target_Buff
        // and Target_EffectAttack, m_Param2 for Die_Buff. Target_Buff reads m_Param2 as its sort
        // rule instead.
        switch (aSkill.m_Type)
        {
            case SkillType.Target_Buff:
                // Of the three types, only this one demands an active node here and sorts its
                // result.
                var buffed = GetAllActorList(true)
                    .Where(actor => actor.Node.ActiveInHierarchy && Selects(actor, aSkill.m_Param1))
                    .ToList();
                return SortByRule(aSelf, buffed, aSkill.m_Param2);
            case SkillType.Die_Buff:
                return [.. GetAllActorList(false).Where(actor => Selects(actor, aSkill.m_Param2))];
            case SkillType.Target_EffectAttack:
                return [.. GetAllActorList(true).Where(actor => Selects(actor, aSkill.m_Param1))];
            default:
                DebugLog.Error("대상 검출 실패 스킬타입오류.");
                return [];
        }
    }

    /// <summary>Up to a number of living players, or of monsters of one class.</summary>
    public List<zelActor> GetActorListBySkillType2(zelActor aSelfActor, int aTargetType, int aTargetCount)
    {
        // Type 1 searches the players and 2 to 4 the monsters by class. Any other number leaves
        // the filter null, which is logged and answered with an empty list.
        Func<zelActor, bool>? ofClass = aTargetType switch
        {
            1 => _ => true,
            2 => actor => actor.m_MonsterType == MonsterType.NormalMonster,
            3 => actor => actor.m_MonsterType == MonsterType.EliteMonster,
            4 => actor => actor.m_MonsterType == MonsterType.BossMonster,
            _ => null,
        };
        if (ofClass is null)
        {
            DebugLog.Error($"스킬타입 2의 경우 Value1값이 1~4 사이값으로 세팅되어야함. Value1: {aTargetType}");
            return [];
        }
        // Takes the first matches in list order, not the nearest. A count of zero or less gives an
        // empty list.
        return
        [
            .. (aTargetType == 1 ? m_PCList : m_MonsterList)
                .Where(actor =>
                    actor != aSelfActor && actor.IsAlive && !actor.IsDie() && actor.m_CurHP > 0 && ofClass(actor)
                )
                .Take(aTargetCount),
        ];
    }

    /// <summary>
    /// HP is tested besides IsDie, so an actor at zero HP is already no target even if IsDie does
    /// not yet hold.
    /// </summary>
    private static bool IsStanding(zelActor aActor) =>
        aActor.Node.ActiveInHierarchy && !aActor.IsDie() && aActor.m_CurHP > 0;

    private static bool IsUntargetable(MonsterType aType) =>
        aType is MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick or MonsterType.InvincibleMonster;

    /// <summary>
    /// Rules 1 and 2 sort by HP, lowest or highest first; 3 and 4 by distance, nearest or farthest
    /// first. The sort is stable: HP of 50, 20, 50 under rule 1 gives the 20, then the two 50s in
    /// their old order. Any other rule returns the list as it came.
    /// </summary>
    private static List<zelActor> SortByRule(zelActor aSelf, List<zelActor> aList, int aRule) =>
        aRule switch
        {
            1 => [.. aList.OrderBy(actor => actor.m_CurHP)],
            2 => [.. aList.OrderByDescending(actor => actor.m_CurHP)],
            3 => [.. aList.OrderBy(actor => aSelf.DistanceTo(actor.Position))],
            4 => [.. aList.OrderByDescending(actor => aSelf.DistanceTo(actor.Position))],
            _ => aList,
        };

    /// <summary>
    /// An empty list gives null.
    /// </summary>
    private static zelActor? Nearest(zelActor aFrom, List<zelActor> aActors)
    {
        var pick = new Pick(aFrom, aFar: false);
        foreach (var actor in aActors)
            pick.Consider(actor);
        return pick.Chosen;
    }

    /// <summary>The nearest or farthest of the actors offered. A later actor wins only when strictly nearer (or
    /// farther), so ties keep list order.</summary>
    private struct Pick(zelActor aFrom, bool aFar)
    {
        /// <summary>
        /// Starts at the worst possible value, so the first actor at an ordinary distance is taken.
        /// Offered distances 5, 3, 3, a near pick ends with the first 3 and a far pick with the 5.
        /// </summary>
        private float m_Best = aFar ? -float.MaxValue : float.MaxValue;

        public zelActor? Chosen { get; private set; }

        /// <summary>
        /// Changes the struct in place, so a Pick must stay in one mutable local; calls on a copy
        /// would lose the choice.
        /// </summary>
        public void Consider(zelActor aActor)
        {
            var distance = aFrom.DistanceTo(aActor.Position);
            if (aFar ? distance > m_Best : distance < m_Best)
                (Chosen, m_Best) = (aActor, distance);
        }
    }
}

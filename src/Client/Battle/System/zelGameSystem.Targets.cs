namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float FindDirectionReach = 100;
    private const float FindDirectionHeight = 2;

    /// <summary>Candidates in the order that breaks ties: monsters, pilots, drones, A-units, ships.</summary>
    private IEnumerable<zelActor> Candidates(bool aIncludeDead) =>
        m_MonsterList
            .Concat(m_PCList)
            .Concat(m_DroneList)
            .Concat(m_AUnitList)
            .Concat(m_ShipList)
            .Where(actor => actor.IsAlive && (aIncludeDead || !actor.IsDie()));

    private static bool IsExcluded(zelActor aActor) =>
        aActor.m_MonsterType
            is MonsterType.GimmickMonster
                or MonsterType.Indestructible_Gimmick
                or MonsterType.InvincibleMonster;

    private static bool Standing(zelActor aActor) =>
        aActor.Node.ActiveInHierarchy && !aActor.IsDie() && aActor.m_CurHP > 0;

    /// <summary>The first of the nearest (or farthest); a tie keeps the earlier candidate.</summary>
    private static zelActor? Best(zelActor aFrom, IEnumerable<zelActor> aCandidates, bool aFar = false)
    {
        zelActor? best = null;
        float bestDistance = aFar ? -float.MaxValue : float.MaxValue;
        foreach (var candidate in aCandidates)
        {
            float distance = Vector3.Distance(aFrom.Node.Position, candidate.Node.Position);
            if (aFar ? distance > bestDistance : distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    /// <summary>The nearest living enemy, however far.</summary>
    public zelActor? GetFindEnemy(zelActor aSelf, GameTeamType aTeam) =>
        Best(
            aSelf,
            Candidates(aIncludeDead: false)
                .Where(actor =>
                    actor != aSelf
                    && Standing(actor)
                    && !IsExcluded(actor)
                    && !(
                        actor.m_ActorState == zelActor.ActorState.Create && GetCurrentStageType() == StageType.Raid_Real
                    )
                    && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                    && actor.m_GameTeamType != aTeam
                )
        );

    /// <summary>The nearest enemy within a distance, as an attack takes aim.</summary>
    public zelActor? GetNearestTargetByTeam(float aLookDistance, zelActor? aActor)
    {
        if (aActor is null || !aActor.IsAlive)
            return null;
        bool seekerIsMonster = aActor.m_ActorPlayerType == ActorPlayerType.Monster;
        var within = Candidates(aIncludeDead: false)
            .Where(actor =>
                actor != aActor
                && actor.Node.ActiveInHierarchy
                && actor.m_GameTeamType != aActor.m_GameTeamType
                && !actor.IsDie()
                && actor.m_CurHP > 0
                && !(
                    seekerIsMonster
                    && (
                        actor.m_ActorPlayerType == ActorPlayerType.SingleDrone
                        || actor.m_MonsterType == MonsterType.Indestructible_Gimmick
                    )
                )
                && actor.IsFind()
                && Vector3.Distance(actor.Node.Position, aActor.Node.Position) <= aLookDistance
            );
        return Best(aActor, within);
    }

    public zelActor? GetFindAttackTarget(SkillRow? aSkillData, zelActor aSelfActor) =>
        GetNearestTargetByTeam(aSkillData is null ? float.MaxValue : aSkillData.m_Look_Distance, aSelfActor);

    /// <summary>The nearest or farthest enemy strictly inside the skill's look distance.</summary>
    public zelActor? FindEnemyNearAndFar(SkillRow? aSkill, zelActor aSelf, GameTeamType aTeam, bool aFar)
    {
        if (aSkill is null)
            return null;
        var inRange = Candidates(aIncludeDead: false)
            .Where(actor =>
                actor != aSelf
                && Standing(actor)
                && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && !(actor.m_ActorPlayerType == ActorPlayerType.Monster && IsExcluded(actor))
                && actor.m_GameTeamType != aTeam
                && Vector3.Distance(actor.Node.Position, aSelf.Node.Position) < aSkill.m_Look_Distance
            );
        return Best(aSelf, inRange, aFar);
    }

    /// <summary>The target a bullet seeks, by its team rule and distance rule.</summary>
    public zelActor? GetFindEnemyByBullet(zelActor aSelf, zelBulletObject aBullet)
    {
        var kept = Candidates(aIncludeDead: false)
            .Where(actor => actor != aSelf && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone)
            .Where(actor =>
                aBullet.m_FindActorType switch
                {
                    FindActorType.OtherTeam => actor.m_GameTeamType != aSelf.m_GameTeamType,
                    FindActorType.MyTeam => actor.m_GameTeamType == aSelf.m_GameTeamType,
                    _ => false,
                }
            )
            .ToList();
        return aBullet.m_FindEnemyDistanceType switch
        {
            zelBulletObject.FindEnemyDistanceType.Random => kept.Count > 0 ? kept[Rng.Range(0, kept.Count)] : null,
            zelBulletObject.FindEnemyDistanceType.Near => Best(aSelf, kept),
            _ => Best(aSelf, kept, aFar: true),
        };
    }

    /// <summary>The nearest enemy in a broad sweep along a direction.</summary>
    public zelActor? GetFindEnemyByDirection(zelActor? aSelf, GameTeamType aTeam, Vector3 aDir)
    {
        if (aSelf is null || !aSelf.IsAlive)
            return null;
        var start = aSelf.Node.Position;
        var hits = Physics.CapsuleCastAll(
            start,
            start + new Vector3(0, FindDirectionHeight, 0),
            2 * (aSelf.m_CharacterController?.Radius ?? aSelf.m_Radius),
            aDir,
            FindDirectionReach,
            Layers.Mask("TARN_PLAYER", "TARN_MOB")
        );
        var found = hits.Select(hit => hit.Node.Get<zelActor>())
            .OfType<zelActor>()
            .Where(actor =>
                actor != aSelf
                && actor.Node.ActiveInHierarchy
                && !actor.IsDie()
                && actor.m_MonsterType != MonsterType.Indestructible_Gimmick
                && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && actor.m_GameTeamType != aTeam
            )
            .Distinct();
        return Best(aSelf, found);
    }

    /// <summary>The targets of a skill that picks them itself: by its selection value, sorted for a target buff.</summary>
    public List<zelActor> GetEnemyBySkill(zelActor aSelf, SkillRow? aSkill)
    {
        if (aSkill is null)
            return [];
        switch (aSkill.m_Type)
        {
            case SkillType.Target_Buff:
                var chosen = Candidates(aIncludeDead: false)
                    .Where(actor =>
                        actor.Node.ActiveInHierarchy
                        && actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                        && zelGameDefines.TargetSelectionSkillParam(aSelf, actor, aSkill.m_Param1)
                    )
                    .ToList();
                return SortTargets(aSelf, chosen, aSkill.m_Param2);
            case SkillType.Die_Buff:
                return
                [
                    .. Candidates(aIncludeDead: true)
                        .Where(actor =>
                            actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                            && zelGameDefines.TargetSelectionSkillParam(aSelf, actor, aSkill.m_Param2)
                        ),
                ];
            case SkillType.Target_EffectAttack:
                return
                [
                    .. Candidates(aIncludeDead: false)
                        .Where(actor =>
                            actor.m_ActorPlayerType != ActorPlayerType.SingleDrone
                            && zelGameDefines.TargetSelectionSkillParam(aSelf, actor, aSkill.m_Param1)
                        ),
                ];
            default:
                Log.Warning("대상 검출 실패 스킬타입오류.");
                return [];
        }
    }

    // Stable sorts, so that equal keys keep the candidate order.
    private static List<zelActor> SortTargets(zelActor aSelf, List<zelActor> aTargets, int aRule)
    {
        float Away(zelActor actor) => Vector3.Distance(aSelf.Node.Position, actor.Node.Position);
        return aRule switch
        {
            1 => [.. aTargets.OrderBy(actor => actor.m_CurHP)],
            2 => [.. aTargets.OrderByDescending(actor => actor.m_CurHP)],
            3 => [.. aTargets.OrderBy(Away)],
            4 => [.. aTargets.OrderByDescending(Away)],
            _ => aTargets,
        };
    }
}

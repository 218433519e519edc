namespace Ironlark.Client;

/// <summary>All that an actor is told about a blow, apart from its strength.</summary>
/// <param name="Source">The point that the blow comes from, or pulls towards.</param>
public readonly record struct SkillHit(
    zelTableSkillBase.Skill Skill,
    zelActor? Attacker,
    Dictionary<OptionType, float>? AttackerStats,
    Vector3 Direction,
    Vector3 Source,
    DamageType Type
)
{
    public zelActor.HitType Side { get; init; } = zelActor.HitType.hitC;
    public zelMotionDB.MoveControlData? Push { get; init; }
    public string DeathMotion { get; init; } = "";

    public void Deal(zelActor target, int damage)
    {
        // An actor that is switched off takes no blow: the routine that deals it would not start on her, and would only
        // leave a warning that it did not.
        if (!target.Node.ActiveInHierarchy)
            return;
        var blow = target.DoDamage(
            damage,
            Skill,
            Attacker.OrNull()?.Node,
            AttackerStats,
            Direction,
            Source,
            Side,
            Push,
            DeathMotion,
            Type
        );
        target.StartRoutine(blow);
    }
}

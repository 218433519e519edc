namespace Ironlark.Client;

/// <summary>Lays damage areas on the ground, and can remove itself once they are all gone.</summary>
public abstract class SkillActivation : Component
{
    public bool m_AutoDestroy;

    private readonly List<Node> m_RunBulletList = [];
    private bool _hasFired;

    protected Routine Fire(zelTableSkillBase.Skill? aSkillData, zelActor? aAttacker)
    {
        if (aSkillData is null)
        {
            Log.Error("skill null");
        }
        else
        {
            yield return Wait.Frame;
            yield return Wait.For(LayAreas(aSkillData, aAttacker));
        }
        _hasFired = true;
    }

    protected abstract Routine LayAreas(zelTableSkillBase.Skill aSkillData, zelActor? aAttacker);

    protected void Keep(Node aArea) => m_RunBulletList.Add(aArea);

    // Until every area has been laid, none alive means none yet rather than none left: leaving then would cut the
    // laying short, or lay nothing at all.
    protected override void OnUpdate()
    {
        if (m_AutoDestroy && _hasFired && !m_RunBulletList.Exists(static area => area.IsAlive))
            Node.Destroy();
    }
}

/// <summary>Leaves one mine where it stands.</summary>
public sealed class zelSkillActivationTimeAttackMine : SkillActivation
{
    public Node m_MineEffectModel;

    public Routine DoFire(zelTableSkillBase.Skill? aSkillData, zelActor? aAttacker) => Fire(aSkillData, aAttacker);

    // The mine lies where it was dropped: laid at the map's origin, its charge would go off far from where the attack
    // aimed it, and hit nobody it was meant for.
    protected override Routine LayAreas(zelTableSkillBase.Skill aSkillData, zelActor? aAttacker)
    {
        var charge = m_MineEffectModel.Instantiate(Node.Position, Quaternion.Identity, Node);
        zelSkillDamage.Arm(charge, aAttacker, aSkillData);
        charge.SetActive(true);
        Keep(charge);
        yield break;
    }
}

/// <summary>Drops bombs, one after another, on random cells of a grid around itself.</summary>
public sealed class zelSkillActivationBombing : SkillActivation
{
    public Node m_BulletModel;

    public Routine DoFire(zelTableSkillBase.Skill? aSkillData, zelActor? aAttacker) => Fire(aSkillData, aAttacker);

    protected override Routine LayAreas(zelTableSkillBase.Skill aSkillData, zelActor? aAttacker)
    {
        var cells = Cells(aSize: aSkillData.m_Param1, aColumns: aSkillData.m_Param3, aRows: aSkillData.m_Param4);
        foreach (var cell in cells.DrawAtRandom(aSkillData.m_Param2))
        {
            yield return Wait.Seconds(Rng.Range(0, aSkillData.m_Param4));
            var bomb = m_BulletModel.Instantiate(
                cell,
                m_BulletModel.LocalRotation,
                zelGameSystem.Instance.GetEffectRoot()
            );
            Keep(bomb);
            zelSkillDamage.ArmByOrder(bomb, aAttacker);
        }
    }

    private IEnumerable<Vector3> Cells(int aSize, int aColumns, int aRows) =>
        from column in Enumerable.Range(0, Math.Max(aColumns, 0))
        from row in Enumerable.Range(0, Math.Max(aRows, 0))
        select Node.Position + new Vector3(column - (aColumns - 1) / 2f, 0, row - (aRows - 1) / 2f) * aSize;
}

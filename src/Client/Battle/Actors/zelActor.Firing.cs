namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Fires the bullets of a skill object from a bone, at the enemy that the first of them picks.</summary>
    public void DoCallBackFireSkill(Node? aModel, string aTargetBone)
    {
        if (aModel is null)
        {
            DebugLog.Write("CallBackFireSkill>> Model NULL check Motiondb");
            return;
        }
        // A borrowed list: some volley is fired at almost every frame of a battle.
        using var bullets = new Rented<zelBulletObject>();
        aModel.GetAllInChildren(bullets.List, includeInactive: true);
        var enemy = bullets.List is [var first, ..] ? Battle.GetFindEnemyByBullet(this, first) : null;
        Fire(aModel, bullets.List, aTargetBone, enemy, aNoteMissingBone: true);
    }

    /// <summary>Fires the bullets of a skill object once at each of the running skill's targets.</summary>
    public void DoCallBack_TargetBuffBullet(Node? aModel, string aTargetBone)
    {
        if (aModel is null)
        {
            DebugLog.Write("DocallBack_TargetBuffBullet>> Model NULL check Motiondb");
            return;
        }
        using var bullets = new Rented<zelBulletObject>();
        aModel.GetAllInChildren(bullets.List, includeInactive: true);
        if (ActiveSkill is null)
            return;
        foreach (var target in TargetsOf(ActiveSkill))
            Fire(aModel, bullets.List, aTargetBone, target, aNoteMissingBone: false);
    }

    /// <summary>Each bullet starts where it would lie if the whole model hung on the bone.</summary>
    private void Fire(
        Node aModel,
        List<zelBulletObject> aBullets,
        string aBone,
        zelActor? aTarget,
        bool aNoteMissingBone
    )
    {
        if (aBullets.Count > 0)
            Face(aTarget?.Node);
        var root = Battle.GetBulletRoot();
        var bone = m_ModelRoot?.FindDeep(aBone);
        if (bone is null && aNoteMissingBone)
            DebugLog.Write($"{Node.Name} CallBackFireSkill  not find target bone {aBone}");
        bone ??= root;
        foreach (var bullet in aBullets)
        {
            var offset = bullet.Node.Position;
            var shot = bullet.Node.Spawn(bone.TransformPoint(offset), bone.Rotation * bullet.Node.Rotation, root);
            if (bullet.Node == aModel)
                shot.SetActive(true);
            StartRoutine(shot.Require<zelBulletObject>().DoFire(ActiveSkill, aTarget, this));
        }
    }
}

namespace Ironlark.Client;

// What fighters leave behind: a monster that a dying one turns into, and the pick-ups that a buff scatters.
public partial class zelGameSystem
{
    private const float GimmickNear = 3;
    private const float GimmickFar = 15;

    /// <summary>One spawn fewer to wait for; the count never goes below none.</summary>
    private void ReleasePendingSpawn()
    {
        if (m_CreateMonsterSwpanCount >= 1)
            m_CreateMonsterSwpanCount--;
    }

    /// <summary>A monster that appears where another fell, a little later, facing the player.</summary>
    public Routine DoCreateMonster(float aWait, int aMonsterID, Vector3 aPos)
    {
        yield return Wait.Seconds(aWait);
        var info = new ClinetProtocal.MonsterInfo
        {
            aPos = new ClinetProtocal.V3(aPos),
            aMonsterID = aMonsterID,
            aLookAtCenter = true,
            aClinetID = zelLocalRealGameServer.CreateClientID(),
        };
        StartRoutine(DoCreateMonster(info, null));
    }

    /// <summary>Scatters pick-ups of a buff's skill around an actor; touching one gives the player that buff.</summary>
    public Routine DoCreateRandomGimmick(zelActor aSelf, SkillRow? aSkill)
    {
        if (aSkill is null)
            yield break;
        // The actor may go while the model loads; the pick-ups then fall where it stood.
        var origin = aSelf.IsAlive ? aSelf.Position : Vector3.Zero;
        yield return Wait.For(aSkill.LoadSkillModel());
        if (aSkill.GetSkillModel() is not { } template)
        {
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write(
                    $"{Node.Name}       not find skill model id: {aSkill.m_ID} memo: {aSkill.m_Memo} "
                        + $"prefeb: {aSkill.m_ActionPrefeb}"
                );
            yield break;
        }
        var root = GetMonsterRoot();
        int count = Rng.Range(aSkill.m_Param2, aSkill.m_Param3);
        for (int i = 0; i < count; i++)
        {
            if (aSelf.IsAlive)
                origin = aSelf.Position;
            if (!zelNavUtils.RandomPosition(origin, GimmickNear, GimmickFar, out var place))
                place = origin;
            var copy = template.Instantiate(root);
            copy.LocalPosition = place;
            copy.LocalRotation = Quaternion.Identity;
            copy.SetActive(false);
            if (copy.Get<zelRandomGimmick>() is not { } gimmick)
                continue;
            gimmick.m_SkillID = aSkill.m_Param1;
            gimmick.m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(aSkill.m_Param1, 1);
            copy.SetActive(true);
        }
        yield return Wait.Frame;
    }
}

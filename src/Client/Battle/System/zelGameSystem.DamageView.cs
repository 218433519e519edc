/*
 * Draws one floating damage number per call, by spawning the common number template under the
 * damage view root and handing the hit to the copy's zelDamageObject. UpdateDamageView takes hits
 * off its queue and waits for each call to end, so a slow template load also holds back the
 * numbers behind it.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const int DamageNumberResource = 12;
    private const int FirstDamagePanelDepth = 10000;
    private const int LastDamagePanelDepth = 20000;

    public int m_DamagePanelDepth = FirstDamagePanelDepth;

    /// <summary>Shows one floating number; real-time raids show none.</summary>
    public Routine DrawDamageView(
        zelActor aSelf,
        int aDamage,
        Vector3 aPos,
        bool aCritical,
        zelDamageObject.DamageStateType aState,
        SkillRow? aSkill,
        int aDirIndex
    )
    {
        if (GetCurrentStageType() == StageType.Raid_Real)
            yield break;
        var root = GetDamageViewRoot();
        if (zelTableCommonRes.Instance.GetCommonResDataByID(DamageNumberResource) is not { } row)
        {
            DebugLog.Error($"CommonRes not find : {DamageNumberResource}");
            yield break;
        }
        yield return Wait.For(row.Load());
        if (row.GetCommonResModel() is not { } template)
            yield break;
        var number = template.Spawn(root);
        number.LocalScale = template.LocalScale;
        number.SetActive(true);
        if (number.Get<zelDamageObject>() is not { } view)
        {
            DebugLog.Error("not find DamageView Component");
            yield break;
        }
        // The depth rises before use, so the first number gets 10001. After 20000 it wraps to
        // 10000, which puts that number's depth below those of the numbers just before it.
        if (++m_DamagePanelDepth > LastDamagePanelDepth)
            m_DamagePanelDepth = FirstDamagePanelDepth;
        view.DamageViewPlay(aSelf, aDamage, aPos, aCritical, aState, m_DamagePanelDepth);
    }
}

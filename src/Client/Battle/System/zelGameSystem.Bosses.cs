namespace Ironlark.Client;

// Several bosses share one pool of HP and one bar.
public partial class zelGameSystem
{
    /// <summary>The HP left to all bosses together, dead ones included.</summary>
    public float GetBossHP() => m_BossList.Where(boss => boss.IsAlive).Sum(boss => boss.m_CurHP);

    public int GetBossCount() => m_BossList.Count(boss => boss.IsAlive);

    public void SetBossHP() => ms_GUIIngame?.m_BossHP.DecUserHP(GetBossHP());

    /// <summary>Shows the bar of a monster that has just come: the raid's, the bosses' together, or an elite's own.</summary>
    public void ShowBossHP(MonsterType aMonsterType, zelTableMonster.Monster? aMonterTable, zelActor aBoss)
    {
        switch (aMonsterType)
        {
            case MonsterType.RaidMonster when RaidHudShown():
                NotBuilt.Reach("RaidIngame");
                break;
            case MonsterType.BossMonster when ms_GUIIngame is { } hud:
                var bosses = m_BossList.Where(boss => boss.IsAlive).ToList();
                ShowBar(hud, bosses.Sum(boss => boss.m_CurHP), bosses.Sum(boss => boss.GetMaxHP()));
                break;
            case MonsterType.EliteMonster when ms_GUIIngame is { } hud:
                ShowBar(hud, aBoss.m_CurHP, aBoss.GetMaxHP());
                break;
        }
    }

    private static void ShowBar(zelGUILogic_Ingame aHud, float aCur, float aMax)
    {
        // Which panel carries the bar, and the name on it, belong to the HUD's own layout.
        NotBuilt.Reach("Ingame");
        aHud.m_BossHP.ResetHP(aCur, aMax);
    }
}

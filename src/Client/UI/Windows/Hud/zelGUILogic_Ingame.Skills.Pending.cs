/*
 * Sends the HUD's buff calls to NotBuilt.Reach and gives zelMainSystem the boss title banner as
 * routines to open and close.
 */
namespace Ironlark.Client;

public partial class zelGUILogic_Ingame
{
    public void AddBuff(int aSkillID, int aLevel, float aTime, int aClientID) => NotBuilt.Reach("Ingame");

    public void RemoveBuff(int aSkillID, int aLevel, int aClientID) => NotBuilt.Reach("Ingame");

    public void AddBossBuff(int aSkillID, int aLevel, float aTime) => NotBuilt.Reach("Ingame");

    public void RemoveBossBuff(int aSkillID, int aLevel) => NotBuilt.Reach("Ingame");
}

public partial class zelMainSystem
{
    public Routine ShowBossTitle(int aMonsterID) => Open<zelGUILogic_BossTitle>(title => title.DoShow(aMonsterID));

    /// <summary>Takes the boss's title banner away, if one is up.</summary>
    public Routine HideBossTitle()
    {
        // In an iterator this runs only once the returned routine is stepped, not at the call.
        Windows.Bound<zelGUILogic_BossTitle>()?.DoHide();
        yield break;
    }
}

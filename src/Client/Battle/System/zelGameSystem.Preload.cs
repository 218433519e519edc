using System.Globalization;

namespace Ironlark.Client;

public sealed partial class zelGameSystem
{
    /// <summary>
    /// While the pilot enters, loads what the stage will spawn later: its machines, the two drones she brought and
    /// the boss's entrance scene, so that nothing waits for content in the middle of the fight.
    /// </summary>
    public Routine LoadMonsterAndDrone()
    {
        foreach (var row in StageScript().Where(row => row.m_Type == LevelDataType.MonsterSpwan))
        {
            var members = zelTableStageLevel.Instance.GetStageSpwanGroupBySpwanID(row.m_Spawn_id);
            if (members.Count == 0)
                DebugLog.Error("not find SpwanGroup id: " + row.m_Spawn_id);
            foreach (var member in members)
            {
                if (zelTableMonster.Instance.GetMonsterByID(member.m_Monster_id) is { } monster)
                    yield return Wait.For(monster.LoadMonsterModel());
            }
        }
        foreach (var slot in zelGlobalData.ms_EquipmentListSlots_Episode)
        {
            if (
                (EquipKindType)slot.slot_id is EquipKindType.Panel_L or EquipKindType.Panel_R
                && int.TryParse(slot.equip_idx, CultureInfo.InvariantCulture, out int id)
                && id != 0
                && zelTableDrone.Instance.GetDroneDataByID(id) is { } drone
            )
                yield return Wait.For(drone.LoadPVPDrone());
        }
        if (
            m_BossStart_SpawnSceneEffect == 0
            || zelTableSceneEffect.Instance.GetStageEffectByID(m_BossStart_SpawnSceneEffect) is not { } scene
        )
            yield break;
        yield return Wait.For(scene.Load());
        if (scene.GetStageEffectModel()?.Get<zelSceneEffectController>() is { } controller)
            yield return Wait.For(controller.Load());
    }
}

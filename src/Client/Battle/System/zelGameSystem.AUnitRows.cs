/*
 * Two steps of the level script for the A-unit stage: one spawns the monsters and pilots with
 * their boarding motions, the other hands the stage's settings to the A-unit and the monster
 * spawner. The start step clears its own row, while the boarding step returns with its row still
 * open.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const int AUnitGimmickGroup = 7;

    /// <summary>Everyone goes on board; the row ends with the pilot's spawn.</summary>
    private void DoLevel_AUnitSpawn()
    {
        if (m_CenterPC.OrNull() is { } center)
        {
            // Set before any actor enters the Create state below, so both callbacks are in place
            // when the spawn begins.
            center.m_OnSpawnBegin = OnSpawnBeginEvent_Center;
            center.m_OnSpawnEnd = OnSpawnEndEvent_Center;
        }
        foreach (var monster in m_MonsterList.Where(monster => monster.IsAlive))
            Board(monster, "OnBoard");
        foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
            Board(pilot, "Aunit_OnBoard");

        static void Board(zelActor aActor, string aMotion)
        {
            aActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
            aActor.Node.SetActive(true);
            aActor.m_SpawnMotionKey = aMotion;
            aActor.SetActorState(zelActor.ActorState.Create);
        }
    }

    /// <summary>Arms the shooting: the stage's bullets, drops and targets, and the A-unit's own view.</summary>
    private void DoLevel_AUnitStart()
    {
        foreach (int index in (int[])[1, 2])
            m_Map?.GetMapGimmick(AUnitGimmickGroup, index)?.Node.SetActive(true);
        var stage = m_MapStageEvent!;
        if (Scenes.Find<zelAUnitPlayer>() is { } aunit)
            aunit.m_MaxBulletCount = stage.m_SuperNovaPlayerMaxBulletCount;
        if (Scenes.Find<zelMapAUnitMonsterSpwan>() is { } spawner)
        {
            // Copied into a new list, so that entries the spawner adds or removes leave the
            // stage's own list unchanged.
            spawner.m_ItemDrop = [.. stage.m_SuperNovaPlayerItemDrop];
            spawner.m_Count = stage.m_SuperNovaPlayerMonsterSpwanCount;
        }
        InGameCameraOff();
        PlayBGSound();
        ClearCurrentLevel();
    }
}

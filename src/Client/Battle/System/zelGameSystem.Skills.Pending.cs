/*
 * Declares the battle's actor callbacks and its shared HUD, camera and map references, which may
 * be null.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    public delegate void OnCreateActorEvent(zelActor aActor, bool aCenter);

    public delegate void OnDeadMonsterEvent(zelActor aActor, int aMonsterID);

    public static zelGUILogic_Ingame? ms_GUIIngame;

    public OnDeadMonsterEvent? m_OnDeadMonster;

    public zelLookAtCamera? m_PlayCamera_Normal,
        m_PlayCamera_Action;

    public zelMapRender? m_MapRender;

    /// <summary>
    /// Must be set before a cut-scene with its own reflection cube ends, because OnSceneEffectEnd
    /// reads the map setting index from it.
    /// </summary>
    public zelMapEvent? m_MapStageEvent;

    public zelMapCullingEffect? m_MapCullingEffect;

    public int m_DropCoinTotalCount;

    public float m_MapWallOnOffDistance = 30;
}

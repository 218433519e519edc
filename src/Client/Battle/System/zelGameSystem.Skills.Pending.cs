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

    public zelMapEvent? m_MapStageEvent;

    public zelMapCullingEffect? m_MapCullingEffect;

    public int m_DropCoinTotalCount;

    public float m_MapWallOnOffDistance = 30;

    public bool GetMaxDistanceDronePVP(out float aOutDis, Vector3 aCenter)
    {
        NotBuilt.Reach("Battle");
        aOutDis = 0;
        return default;
    }

    public Routine SM_DoGameResult(int aStageID) => NotBuilt.ReachWhenRun("Battle");

    public Routine SM_DoGameFinish(int aStageID) => NotBuilt.ReachWhenRun("Battle");

    public Routine SM_DoStoryDialog(int aStoryID) => NotBuilt.ReachWhenRun("Battle");

    public Routine SM_DoWarp(Vector3 aPos) => NotBuilt.ReachWhenRun("Battle");

    public Routine SM_DoWarp_StartPoint(int aStageID) => NotBuilt.ReachWhenRun("Battle");

    public void StartDarkness() => NotBuilt.Reach("Battle");

    public void EndDarkness() => NotBuilt.Reach("Battle");

    public void AllIdleStart(zelActor? aActor) => NotBuilt.Reach("Battle");

    public void AllIdleEnd(zelActor? aActor) => NotBuilt.Reach("Battle");

    public void CenterPlayerLockStart(zelActor aActor) => NotBuilt.Reach("Battle");

    public void CenterPlayerLockEnd() => NotBuilt.Reach("Battle");

    public void OnSceneEffectBegin(zelSceneEffectController aSender) => NotBuilt.Reach("Battle");

    public void OnSceneEffectEnd(zelSceneEffectController? aSender) => NotBuilt.Reach("Battle");
}

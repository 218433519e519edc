namespace Ironlark.Client;

public partial class zelGameSystem
{
    public enum GameState
    {
        None = 0,
        GameStart = 1,
        LoadStart = 2,
        Loading = 3,
        LoadFinish = 4,
        PlayInit = 5,
        PlayLoadPC = 6,
        PlayLoadPCFinish = 7,
        PlayStart = 8,
        CenterSpwan = 9,
        PlayStartStory = 10,
        PlayIng = 11,
        PlayFinish = 12,
        PlayEndStory = 13,
        PlayResultWait = 14,
        PlayResult = 15,
    }

    public delegate void OnCreateActorEvent(zelActor aActor, bool aCenter);

    public delegate void OnDeadMonsterEvent(zelActor aActor, int aMonsterID);

    public static zelGUILogic_Ingame? ms_GUIIngame;

    public OnDeadMonsterEvent? m_OnDeadMonster;

    public GameState m_GameState;

    public zelLookAtCamera? m_PlayCamera_Normal,
        m_PlayCamera_Action;

    public zelMapRender? m_MapRender;

    public zelMapEvent? m_MapStageEvent;

    public zelMapCullingEffect? m_MapCullingEffect;

    public List<zelActor> m_BossList = [];

    public int m_DropCoinTotalCount;

    public float m_MapWallOnOffDistance = 30;

    public Routine DoCreateMonster(ClinetProtocal.MonsterInfo aInfo, OnCreateActorEvent? aOnCreate) =>
        NotBuilt.ReachWhenRun("Battle");

    public Routine CreatePC(
        ClinetProtocal.PlayerInfo aInfo,
        bool aCenter,
        bool aNaviCheck,
        OnCreateActorEvent? aOnCreate
    ) => NotBuilt.ReachWhenRun("Battle");

    public void InGameCameraOn() => NotBuilt.Reach("Battle");

    public void InGameCameraOff() => NotBuilt.Reach("Battle");

    public void BlendInGameCamera_Normal(float aSpeed, float aBlendTime) => NotBuilt.Reach("Battle");

    public void CheckBeginStory(zelActor aActor, string aCamera, string aTarget) => NotBuilt.Reach("Battle");

    public void DoBeginStory(zelActor aActor, string aCamera, string aTarget) => NotBuilt.Reach("Battle");

    public void OnSceneEffectBegin(zelSceneEffectController aSender) => NotBuilt.Reach("Battle");

    public void OnSceneEffectEnd(zelSceneEffectController? aSender) => NotBuilt.Reach("Battle");
}

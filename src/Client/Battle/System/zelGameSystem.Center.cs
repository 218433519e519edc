namespace Ironlark.Client;

// The centre player: the one actor that the local user controls, and whom the cameras and the HUD follow.
public partial class zelGameSystem
{
    /// <summary>Makes an actor the local player's; a previous centre goes, though its skill and action hooks stay.</summary>
    public void SetCenter(zelActor aActor)
    {
        // Making the centre the centre again must not send it away.
        if (m_CenterPC.OrNull() is { } previous && previous != aActor)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        m_CenterPC = aActor;
        switch (GetCurrentStageType())
        {
            case StageType.AUnit_Real:
                break;
            case StageType.Raid_Real:
                aActor.OnMoving = OnMoveEvnet;
                aActor.OnSkill = OnSkillEvnet;
                aActor.OnAction = OnActionEvnet;
                aActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
                break;
            default:
                aActor.m_ActorAI.m_AutoPlayMode = IsTutorialStage() ? AutoPlayMode.Off : ms_AutoPlayMode;
                break;
        }
        SetInGameCamera_Normal_Target(aActor.m_LobbyLookAt);
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.ToolActorView && ms_GUIIngame is { } hud)
            hud.m_UserHPSlider.ResetHP(aActor.m_CurHP, aActor.GetMaxHP());
    }

    public void ResetCenter()
    {
        if (m_CenterPC.OrNull() is { } center)
            center.OnMoving = null;
        m_CenterPC = null;
    }

    public static int GetCenterClientID() => InstanceOrNull?.m_CenterPC.OrNull()?.m_ClientID ?? 0;

    public static bool IsCenterByClientID(int aClientID) =>
        InstanceOrNull?.m_CenterPC.OrNull() is { } center && center.m_ClientID == aClientID;

    public bool IsCenterClinetID(int aClientID) => m_CenterPC.OrNull() is { } center && center.m_ClientID == aClientID;

    public static bool IsCenter(zelActor? aActor) =>
        aActor is not null && InstanceOrNull?.m_CenterPC.OrNull() is { } center && center == aActor;
}

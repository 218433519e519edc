namespace Ironlark.Client;

// The light that follows the pilot, and an idle pilot who faces the fight behind the action camera.
public partial class zelGameSystem
{
    /// <summary>
    /// With the normal camera the pilot's light keeps the map's own angle; with the action camera it turns with the
    /// camera, and a pilot standing idle in play turns toward the next move point or, playing by hand, the nearest foe.
    /// </summary>
    internal void UpdatePlayerLight()
    {
        if (m_MapRender.OrNull() is not { } render || render.m_PCLight.OrNull() is not { } light)
            return;
        switch (ms_SingleInGameCameraType)
        {
            case SingleInGameCameraType.Normal:
                light.LocalRotation = render.m_PCLightRot;
                break;
            case SingleInGameCameraType.Action:
                float yaw = m_PlayCamera_Action!.Node.LocalEulerAngles.Y;
                light.LocalRotation = Rotations.Euler(0, yaw, 0);
                FaceTheFight();
                break;
        }
    }

    private void FaceTheFight()
    {
        if (m_GameState != GameState.PlayIng || m_CurrentLevelData is not { } current)
            return;
        if (m_CenterPC.OrNull() is not { m_InputMoveControl: false, m_ActorState: zelActor.ActorState.Idle } center)
            return;
        Vector3? goal = null;
        if (current.m_Type == LevelDataType.WaveMovePoint)
            goal = m_Map!.GetMovePoint(current.m_Level.m_Pos_group_id, current.m_Level.m_Pos_id)?.Node.Position;
        else if (center.m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off)
            goal = GetFindEnemy(center, center.m_GameTeamType)?.Node.Position;
        if (goal is { } point)
            center.LookAtDirction((point - center.Node.Position).Normalized, false);
    }
}

namespace Ironlark.Client;

// The last picture of a play: the fighters on the result stand, away from the stage, beside the result window.
public partial class zelGameSystem
{
    private static readonly Vector3 ResultStand = new(40, 40, 40);
    private const float ResultCameraDepth = 10;
    private const float OutpostResultLightYaw = -152.1f;
    private const float SupplyResultLightYaw = 148;

    /// <summary>Poses the winners for the result; what shows them is the stand's camera or the pilot's own.</summary>
    private Routine DoPlayResult()
    {
        Time.Scale = 1;
        if (Atmosphere.Current is { } sky)
            (m_OldSkyMat, sky.Sky) = (sky.Sky, null);
        zelMainSystem.Instance.HideBossTitle().Run();
        m_MapRender.OrNull()?.HideMapLight();
        ClearPortraits();
        float length = GetCurrentStageType() switch
        {
            StageType.Super_Nova or StageType.AUnit_Real => PoseAUnits(),
            StageType.PVP_Drone or StageType.ClanDronePvp => PoseDrones(),
            StageType.Raid_Real => NotPosed(),
            _ => PosePilot(),
        };
        yield return Wait.Seconds(length);
    }

    private float PoseAUnits()
    {
        m_MapRender.OrNull()?.StartResult();
        m_PlayCamera_Normal?.m_Camera.Depth = ResultCameraDepth;
        float length = 0;
        foreach (var actor in (zelActor?[])[m_CenterPC, m_SuperNovaAUnit])
        {
            if (actor.OrNull() is not { } shown)
                continue;
            shown.Node.SetActive(true);
            StandForResult(shown);
            if (shown == m_CenterPC)
                StripForResult(shown);
            float played = PlayResultMotion(shown, "Aunit_InGameResult");
            if (shown == m_CenterPC)
                length = played;
        }
        InGameCameraOff();
        return length;
    }

    // The arena's own stand: the red line-up cheers or reels, the other side leaves, and the stand's camera shows it.
    private float PoseDrones()
    {
        if (Scenes.FindAll<zelDroneResult>(includeInactive: true) is not [var stand, ..])
        {
            InGameCameraOff();
            return 0;
        }
        stand.Node.SetActive(true);
        float length = 0;
        List<zelActor> posed = [];
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive))
        {
            if (drone.m_GameTeamType != GameTeamType.Red)
            {
                drone.Node.SetActive(false);
                continue;
            }
            drone.Motion("Idle", true);
            length = MathF.Max(length, drone.Motion(m_InGameWin == InGameWinType.Win ? "Victory" : "Stun", true));
            posed.Add(drone);
        }
        foreach (var (slot, drone) in posed.Index())
        {
            // A line-up longer than the stand's points would have no place to stand on and break the pose.
            if (slot >= stand.m_PosList.Count)
                break;
            var place = stand.m_PosList[slot];
            drone.m_CharacterController?.Enabled = false;
            drone.m_NavMeshAgent?.Enabled = false;
            drone.Node.LocalRotation = place.LocalRotation;
            drone.Node.LocalPosition = place.Position;
            if (
                zelTableDrone.Instance.GetDroneDataByID(drone.m_TableID) is { } row
                && stand
                    .m_DroneOffSet.OrNull()
                    ?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.PVPDrone, row.m_Pvp_prefab_name)
                    is { } offset
            )
                drone.Node.LocalScale = offset.m_OffsetSize;
            drone.SetVisibleAreaRing(false);
        }
        stand.m_ResultCamera.OrNull()?.Node.SetActive(true);
        InGameCameraOff();
        return length;
    }

    private static float NotPosed()
    {
        Log.Error("처리안됨.");
        return 0;
    }

    private float PosePilot()
    {
        m_MonsterList.Where(monster => monster.IsAlive).ToList().ForEach(monster => monster.m_AutoDestroy = true);
        if (m_MapRender.OrNull()?.m_MapResultLight.OrNull() is { } light)
        {
            if (GetCurrentStageType() == StageType.Dungeon_Outpost)
                light.Rotation = Rotations.Euler(0, OutpostResultLightYaw, 0);
            else if (GetCurrentStageType() == StageType.Dungeon_Supply)
                light.Rotation = Rotations.Euler(0, SupplyResultLightYaw, 0);
        }
        m_MapRender.OrNull()?.StartResult();
        float length = 0;
        if (m_CenterPC.OrNull() is { } center)
        {
            StandForResult(center);
            StripForResult(center);
            m_PlayCamera_Normal?.m_Camera.Depth = ResultCameraDepth;
            if (ResultMotion() is { } motion)
                length = PlayResultMotion(center, motion);
        }
        InGameCameraOff();
        return length;
    }

    private string? ResultMotion() =>
        GetCurrentStageType() switch
        {
            StageType.PVP_Single_1VS => m_InGameWin == InGameWinType.Win ? "InGameResult" : "InGameResult_Fail",
            var type when type.IsDungeon || type == StageType.Scenario => "InGameResult",
            _ => null,
        };

    private static void StandForResult(zelActor aActor)
    {
        aActor.SetLock(true);
        aActor.m_CharacterController?.Enabled = false;
        aActor.m_NavMeshAgent?.Enabled = false;
        aActor.Node.Position = ResultStand;
        aActor.LookAtDirction(Vector3.UnitZ, true);
    }

    /// <summary>
    /// Plays a result motion and takes up its first keys at once, her own result camera among them. Taken up by the
    /// next frame's animation only, they came after that frame's work: a motion played on her there, before it, put
    /// the result motion aside before its camera had come on, and the whole result then showed an empty stand.
    /// </summary>
    private static float PlayResultMotion(zelActor aActor, string aMotion)
    {
        float length = aActor.Motion(aMotion, true);
        aActor.m_MotionContorller?.m_Animation?.Sample();
        return length;
    }

    private static void StripForResult(zelActor aActor)
    {
        aActor.ClearBuff();
        aActor.ClearOrder();
    }
}

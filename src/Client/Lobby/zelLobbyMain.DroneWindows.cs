using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// One drone on show behind the drone window, the drone shop and the detail of another player's drone.
public sealed partial class zelLobbyMain
{
    /// <summary>The window's shadow lies this far below its drone.</summary>
    private const float DroneShadowDrop = 0.5f;

    [Unsaved]
    public zelActorLobby? m_Drone;

    [Unsaved]
    public float m_DroneY;

    [Unsaved]
    public zelActorLobby? m_DroneShop;

    [Unsaved]
    public float m_DroneShopY;

    [Unsaved]
    public zelActorLobby? m_SingleDroneDetail;

    [Unsaved]
    public float m_SingleDroneDetailY;

    public Routine MakePC_Drone(int aDroneID) =>
        MakeWindowDrone(
            aDroneID,
            m_CommonresRoot,
            m_DroneOffSet,
            m_DroneShadow,
            "Drone-",
            turn => m_DroneY = turn,
            drone => m_Drone = Replaced(m_Drone, drone),
            DroneTouchMotion
        );

    public Routine MakePC_DroneShop(int aDroneID) =>
        MakeWindowDrone(
            aDroneID,
            m_DroneShopRoot,
            m_DroneShopOffSet,
            m_DroneShopShadow,
            "DroneShop-",
            turn => m_DroneShopY = turn,
            drone => m_DroneShop = Replaced(m_DroneShop, drone),
            DroneShopTouchMotion
        );

    public Routine MakePC_SingleDroneDetail(int aDroneID) =>
        MakeWindowDrone(
            aDroneID,
            m_SingleDroneDetailRoot,
            m_SingleDroneDetailOffSet,
            m_SingleDroneDetailShadow,
            "SingleDroneDetail-",
            turn => m_SingleDroneDetailY = turn,
            drone => m_SingleDroneDetail = Replaced(m_SingleDroneDetail, drone),
            SingleDroneDetailTouchMotion
        );

    public void DroneTouchMotion() => TouchAgain(m_Drone, nameof(DroneMotionEnd), DroneMotionEnd);

    public void DroneShopTouchMotion() => TouchAgain(m_DroneShop, nameof(DroneShopMotionEnd), DroneShopMotionEnd);

    public void SingleDroneDetailTouchMotion() =>
        TouchAgain(m_SingleDroneDetail, nameof(SingleDroneDetailMotionEnd), SingleDroneDetailMotionEnd);

    public Routine DroneMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        m_Drone.OrNull()?.Motion(LobbyIdle, false);
    }

    public Routine DroneShopMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        m_DroneShop.OrNull()?.Motion(LobbyIdle, false);
    }

    public Routine SingleDroneDetailMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        m_SingleDroneDetail.OrNull()?.Motion(LobbyIdle, false);
    }

    public void RotateDrone(float aDeltaY) => m_DroneY = TurnModel(m_Drone, m_DroneY, aDeltaY);

    public void RotateDroneShop(float aDeltaY) => m_DroneShopY = TurnModel(m_DroneShop, m_DroneShopY, aDeltaY);

    public void RotateSingleDroneDetail(float aDeltaY) =>
        m_SingleDroneDetailY = TurnModel(m_SingleDroneDetail, m_SingleDroneDetailY, aDeltaY);

    private Routine MakeWindowDrone(
        int aDroneID,
        Node? aParent,
        zelActorOffsetDB? aOffsets,
        Node? aShadow,
        string aPrefix,
        Action<float> aSetTurn,
        Action<zelActorLobby> aStore,
        Action aTouch
    )
    {
        var loaded = new LoadedDrone();
        yield return Wait.For(LoadWindowDrone(aDroneID, aOffsets, loaded));
        if (loaded.Template is not { } template || !aParent.IsAlive)
            yield break;
        var offset = loaded.Offset;

        var model = PlaceUnder(template, aParent, offset, aSetTurn);
        var drone = model.GetOrAdd<zelActorLobby>();
        model.Name = aPrefix + template.Name + "-";
        drone.DoInit(ActorPlayerType.PVPDrone, aDroneID);
        model.SetActive(true);
        if (ms_Quality_Shadow == Quality_Shadow.On)
            drone.ShowShadow();
        drone.m_NavMeshAgent.OrNull()?.Enabled = false;
        aStore(drone);
        if (offset is not null)
            aShadow.OrNull()?.LocalPosition = offset.m_OffsetPos - new Vector3(0, DroneShadowDrop, 0);
        aTouch();
    }

    /// <summary>What <see cref="LoadWindowDrone"/> found: the arena model, and the offset entry placing it.</summary>
    private sealed class LoadedDrone
    {
        public Node? Template;
        public zelActorOffsetDB.OffsetData? Offset;
    }

    /// <summary>
    /// Reads a drone's row, the offset entry of its arena model under the light root, and loads that model; a drone
    /// that the table or the content lacks is logged, and leaves the template empty.
    /// </summary>
    private Routine LoadWindowDrone(int aDroneID, zelActorOffsetDB? aOffsets, LoadedDrone aLoaded)
    {
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            Log.Error("not find Drone table id: " + aDroneID);
            yield break;
        }
        aLoaded.Offset = aOffsets
            .OrNull()
            ?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.PVPDrone, row.m_Pvp_prefab_name, LightRoot);
        yield return Wait.For(row.LoadPVPDrone());
        aLoaded.Template = row.GetPVPDroneModel();
        if (aLoaded.Template is null)
            Log.Error("not find monster res id: " + aDroneID);
    }

    /// <summary>A new, inactive instance under a parent, placed and turned as its offset entry says.</summary>
    private static Node PlaceUnder(
        Node aTemplate,
        Node aParent,
        zelActorOffsetDB.OffsetData? aOffset,
        Action<float>? aSetTurn,
        bool aScaled = false
    )
    {
        var model = aTemplate.Instantiate(aParent);
        model.SetActive(false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        if (aOffset is null)
            return model;
        model.LocalPosition = aOffset.m_OffsetPos;
        model.LocalRotation = Rotations.Euler(aOffset.m_OffsetRotate);
        if (aScaled)
            model.LocalScale = aOffset.m_OffsetSize;
        aSetTurn?.Invoke(aOffset.m_OffsetRotate.Y);
        return model;
    }

    /// <summary>The new model of a field; the one it held removes itself at its next frame.</summary>
    private static zelActorLobby Replaced(zelActorLobby? aOld, zelActorLobby aNew)
    {
        if (aOld.IsAlive && aOld != aNew)
            aOld.m_AutoDestroy = true;
        return aNew;
    }

    /// <summary>Plays the touch gesture again, and the idle a gesture's length after the last touch.</summary>
    private void TouchAgain(zelActorLobby? aModel, string aEndName, Func<float, Routine> aEnd)
    {
        if (aModel.OrNull() is not { } model)
            return;
        float length = model.Motion(TouchMotion, true);
        StopRoutines(aEndName);
        if (Node.ActiveInHierarchy)
            StartRoutine(aEnd(length));
    }

    /// <summary>A drag's turn about the vertical axis; the offset's tilt goes at the first drag.</summary>
    private float TurnModel(zelActorLobby? aModel, float aTurn, float aDeltaY)
    {
        aTurn = TurnBy(aTurn, aDeltaY, m_RotateSpeed);
        aModel.OrNull()?.Node.LocalEulerAngles = new Vector3(0, aTurn, 0);
        return aTurn;
    }
}

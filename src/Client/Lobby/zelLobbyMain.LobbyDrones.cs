/*
 * Builds, turns and animates the lobby models of the drones in the two panel slots of the episode
 * set. Index 0 (Panel_L) and index 1 (Panel_R) pick the slot, model, anchor and turn angle of one
 * side, so these arrays must keep the same order. MakePC_LobbyEquipDrone compares each slot with
 * the model standing there and hands a changed one to MakeLobbyDrone, which loads, places and
 * stores it. A touch locks its side and starts that side's end routine, which waits out the
 * gesture, unlocks and returns the drone to idle.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The two drones that the pilot has equipped for episodes hover to her left and right.
public sealed partial class zelLobbyMain
{
    /// <summary>
    /// TouchAgain plays this same key for the drones of the separate windows, so a change here
    /// reaches them too.
    /// </summary>
    private const string TouchMotion = "Emotion_1";

    /// <summary>Screens narrower than this height to width keep the drones where their anchors say.</summary>
    private const float WideScreenRatio = 0.5625f;

    /// <summary>How far apart each drone moves per unit of ratio below <see cref="WideScreenRatio"/>.</summary>
    private const float WideScreenSpread = 5.92f;

    private static readonly EquipKindType[] s_droneSlots = [EquipKindType.Panel_L, EquipKindType.Panel_R];

    [Unsaved]
    public float[] m_Lobby_EquipDronRotateY = new float[2];

    [Unsaved]
    public bool m_LobbyEquipDrone_TouchLock_Left;

    [Unsaved]
    public bool m_LobbyEquipDrone_TouchLock_Right;

    /// <summary>Builds the equipped drones beside the pilot; a drone that has not changed stays and idles again.</summary>
    public Routine MakePC_LobbyEquipDrone()
    {
        // Both sides return to idle below, so a lock left by an interrupted gesture must not go on
        // refusing touches.
        m_LobbyEquipDrone_TouchLock_Left = m_LobbyEquipDrone_TouchLock_Right = false;
        for (int place = 0; place < s_droneSlots.Length; place++)
        {
            int wanted = EquippedDrone(s_droneSlots[place]);
            // A model whose table id is 0 is not kept, so an empty slot, which also yields 0,
            // cannot match it.
            if (m_LobbyEquipDrone[place].OrNull() is { m_TableID: not 0 } kept && kept.m_TableID == wanted)
            {
                kept.Node.SetActive(true);
                kept.Motion(LobbyIdle, true);
                continue;
            }

            m_LobbyEquipDrone[place].OrNull()?.Node.Destroy();
            // Cleared before loading, so a build that ends early leaves the side empty instead of
            // holding the destroyed model.
            m_LobbyEquipDrone[place] = null;
            if (wanted == 0)
                continue;
            yield return Wait.For(MakeLobbyDrone(place, wanted));
        }
    }

    public void LobbyEquipDroneLeftTouchMotion() => LobbyDroneTouch(0);

    public void LobbyEquipDroneRightTouchMotion() => LobbyDroneTouch(1);

    public Routine LobbyEquipDroneLeftMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        // Unlocks even when the drone has gone during the wait; the idle goes to whichever model
        // the side holds by then.
        m_LobbyEquipDrone_TouchLock_Left = false;
        m_LobbyEquipDrone[0].OrNull()?.Motion(LobbyIdle, false);
    }

    public Routine LobbyEquipDroneRightMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        m_LobbyEquipDrone_TouchLock_Right = false;
        m_LobbyEquipDrone[1].OrNull()?.Motion(LobbyIdle, false);
    }

    /// <summary>Turns the drone of one side (0 left, 1 right) about its vertical axis; a pinch turns nothing.</summary>
    public void RotateLobbyEquipDroneLeftActor(int aPosIndex, float aDeltaY)
    {
        if (Input.TouchCount > 1)
            return;
        // TurnBy subtracts: from 180, a delta of 10 at speed 0.5 gives 175. Writing the angle with
        // zero X and Z drops any tilt from the offset entry.
        m_Lobby_EquipDronRotateY[aPosIndex] = TurnBy(m_Lobby_EquipDronRotateY[aPosIndex], aDeltaY, m_RotateSpeed);
        m_LobbyEquipDrone[aPosIndex]
            .OrNull()
            ?.Node.LocalEulerAngles = new Vector3(0, m_Lobby_EquipDronRotateY[aPosIndex], 0);
    }

    /// <summary>The drone worn in a drone slot of the episode set; its slot holds the drone's id as text.</summary>
    private static int EquippedDrone(EquipKindType aSlot) =>
        GetEquipmentListSlotBySlotID((int)aSlot, EquipmentPlayType.Episode) is { } slot
        && int.TryParse(slot.equip_idx, out int id)
            ? id
            : 0;

    private Routine MakeLobbyDrone(int aPlace, int aDroneID)
    {
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            Log.Error("not find Drone table id: " + aDroneID);
            yield break;
        }
        // The table row alone is not enough: without drone info for this id the side stays empty.
        if (GetDroneInfo(aDroneID) is null)
        {
            Log.Error("not find droneinfo id: " + aDroneID);
            yield break;
        }
        yield return Wait.For(row.LoadPVPDrone());
        if (row.GetPVPDroneModel() is not { } template)
        {
            Log.Error("not find Drone res id: " + aDroneID);
            yield break;
        }

        // Entries are looked up by drone group; without one the model stays unturned at the
        // parent's origin and gets no widening.
        var offset = m_LobbyPos_EquipDrone[aPlace].OrNull()?.OffsetDataGetOffsetDataByDroneGroupID(row.m_Group);
        var model = template.Instantiate(Node);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        if (offset is not null)
        {
            // Left moves towards negative X, right towards positive X.
            float side = aPlace == 0 ? -1 : 1;
            model.LocalEulerAngles = offset.m_OffsetRotate;
            model.LocalPosition = offset.m_OffsetPos + new Vector3(WideScreenWidening() * side, 0, 0);
        }
        m_Lobby_EquipDronRotateY[aPlace] = WrapDegrees(model.EulerAngles.Y);

        var drone = model.GetOrAdd<zelActorLobby>();
        model.Name = "LobbyEquipDrone-" + template.Name;
        drone.DoInit(ActorPlayerType.PVPDrone, aDroneID);
        if (ms_Quality_Shadow == Quality_Shadow.On)
            drone.ShowShadow();
        drone.m_NavMeshAgent.OrNull()?.Enabled = false;
        m_LobbyEquipDrone[aPlace] = drone;
        model.SetActive(true);
        drone.Motion(LobbyIdle, true);
    }

    /// <summary>On screens wider than 16:9 the two drones move apart, each away from the centre.</summary>
    public static float WideScreenWidening()
    {
        // At 2400 by 1080 the ratio is 0.45, so each drone moves (0.5625 - 0.45) * 5.92 = 0.666;
        // at 1920 by 1080 the result is 0.
        float ratio = (float)Screen.Height / Screen.Width;
        return ratio < WideScreenRatio ? (WideScreenRatio - ratio) * WideScreenSpread : 0;
    }

    private void LobbyDroneTouch(int aPlace)
    {
        // A ref to the side's own field, so setting it below locks that side only.
        ref bool locked = ref aPlace == 0
            ? ref m_LobbyEquipDrone_TouchLock_Left
            : ref m_LobbyEquipDrone_TouchLock_Right;
        if (locked || m_LobbyEquipDrone[aPlace].OrNull() is not { } drone)
            return;
        float length = drone.Motion(TouchMotion, true);
        locked = true;
        if (aPlace == 0)
        {
            // Stops a wait still pending from an earlier gesture, which would otherwise unlock and
            // idle the drone in the middle of this one.
            StopRoutines(nameof(LobbyEquipDroneLeftMotionEnd));
            StartRoutine(LobbyEquipDroneLeftMotionEnd(length));
        }
        else
        {
            StopRoutines(nameof(LobbyEquipDroneRightMotionEnd));
            StartRoutine(LobbyEquipDroneRightMotionEnd(length));
        }
    }

    /// <summary>
    /// The remainder keeps the sign of the angle, hence the added turn: -90 becomes 270, and 450
    /// becomes 90.
    /// </summary>
    private static float WrapDegrees(float aAngle) => ((aAngle % 360) + 360) % 360;
}

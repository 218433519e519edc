using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// A tap on the lobby pilot: she answers with a gesture that suits where she was touched.
public sealed partial class zelLobbyMain
{
    private const float TapSlop = 30;

    public List<TouchMotionData> m_TouchMotionList = [];

    [Unsaved]
    public bool m_Picking;

    [Unsaved]
    public bool m_IsPress;

    [Unsaved]
    public Vector2 m_ButtonDownPos;

    /// <summary>The gestures of one kind of pilot.</summary>
    public sealed class TouchMotionData
    {
        public PCType m_PCType;
        public List<TouchAniData> m_Touch = [];
    }

    /// <summary>The gestures for one touch site, of which one is drawn at random.</summary>
    public sealed class TouchAniData
    {
        public zelActorTouchsite.TouchSiteType m_TouchSiteType;
        public List<string> m_MotionNameList = [];
    }

    protected override void OnLateUpdate()
    {
        if (zelMainSystem.Instance.m_GameState != GameState.Lobby || zelMainSystem.Instance.IsShowPopup())
            return;
        if (Input.PointerPressed)
            (m_IsPress, m_ButtonDownPos) = (true, Input.PointerPosition);
        else if (m_IsPress && Input.PointerReleased)
        {
            m_IsPress = false;
            if (Vector2.DistanceSquared(m_ButtonDownPos, Input.PointerPosition) <= TapSlop && !m_Picking)
                DoPicking_CenterPlayer();
        }
    }

    public void DoPicking_CenterPlayer()
    {
        if (m_Lobby_CenterPlayer.OrNull() is not { } pilot || m_LookAtCam.OrNull()?.m_Camera is not { } camera)
            return;
        var hits = Physics.RaycastAll(camera.ScreenToRay(Input.PointerPosition));
        if (hits.Count == 0)
            return;
        var site = hits.Where(hit => hit.Node.Get<zelActorTouchsite>() is not null)
            .OrderBy(hit => hit.Distance)
            .Select(hit => hit.Node.Get<zelActorTouchsite>()!.m_TouchSiteType)
            .FirstOrDefault();

        float length = pilot.m_MotionContorller!.Motion(GetLobbyMotion(pilot.m_PCType, site), false);
        if (length <= 0)
            return;
        m_Picking = true;
        Save_MissionUpdateData(MissionType.LobbyCharacter_Touch, 0, 1);
        Send_MissionUpdateData();
        // The gesture turns her head itself.
        m_HeadLookController.OrNull()?.enable = false;
    }

    /// <summary>A gesture for the site; a worn costume brings gestures of its own for head, chest and hip.</summary>
    public string GetLobbyMotion(PCType aPCType, zelActorTouchsite.TouchSiteType aTouchSiteType)
    {
        if (m_TouchMotionList.Find(data => data.m_PCType == aPCType) is not { } gestures)
            return "";
        string key = "";
        foreach (var touch in gestures.m_Touch.Where(touch => touch.m_TouchSiteType == aTouchSiteType))
        {
            if (touch.m_MotionNameList.Count > 0)
                key = touch.m_MotionNameList[Rng.Range(0, touch.m_MotionNameList.Count)];
        }

        if (zelTableCostume.Instance.GetCostumeByID(GetEquipCostumeID()) is { } costume)
        {
            string own = aTouchSiteType switch
            {
                zelActorTouchsite.TouchSiteType.Hip => costume.m_Motion_hip,
                zelActorTouchsite.TouchSiteType.Chest => costume.m_Motion_body,
                zelActorTouchsite.TouchSiteType.Head => costume.m_Motion_head,
                _ => "",
            };
            if (own is not ("" or "0"))
                key = own;
        }
        return key;
    }

    /// <summary>Whichever of her motions ended, she goes back to idle.</summary>
    internal void CallbackMotion_Lobby_CenterPlayerMotionEndEvent(string aMotionKey)
    {
        if (Node.ActiveInHierarchy)
            StartRoutine(DoLobbyIdle());
    }
}

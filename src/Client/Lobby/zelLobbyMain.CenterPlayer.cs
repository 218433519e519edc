using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The pilot who stands in the middle of the lobby.
public sealed partial class zelLobbyMain
{
    private const string LobbyIdle = "LobbyIdle";

    [Unsaved]
    public zelActorLobby? m_Lobby_CenterPlayer;

    [Unsaved]
    public float m_Lobby_CenterPlayerRotateY;

    /// <summary>Seconds for a fresh pose to settle before the head look takes its rest directions from it.</summary>
    private const float HeadLookSettle = 0.2f;

    [Unsaved]
    public zelHeadLookController? m_HeadLookController;

    [Unsaved]
    public zelHeadLookController? m_IntroHeadLookController;

    [Unsaved]
    public zelActorLookAtCameraDB? m_Lobby_LookAtCameraDB;

    [Unsaved]
    public zelActorLookAtCameraDB? m_CharacterSelect_LookAtCameraDB;

    /// <summary>Builds the selected pilot, dressed as she is, on the lobby's centre anchor.</summary>
    public Routine MakePC_Lobby_CenterPlayer()
    {
        var type = (PCType)ms_LastSelect_CharacterID;
        if (m_Lobby_CenterPlayer.IsAlive && m_Lobby_CenterPlayer.m_PCType == type)
        {
            // The same pilot only changes clothes.
            yield return Wait.For(Update_LobbyCharacter());
            yield break;
        }
        // The pilot who stood here leaves while the new one loads, even when the new one cannot be built.
        ClearCenterPlayer();
        var character = GetCharacterByType(ms_LastSelect_CharacterID)!;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, character.level)!;

        yield return Wait.For(row.Load());
        if (row.GetModel() is null)
        {
            Log.Error("not find monster res Character " + type);
            yield break;
        }
        if (MakeModel(row, Node, out var actor, NoPilotModel(row)) is not { } model || actor is null)
            yield break;
        yield return Wait.For(
            SetupEquip(
                actor,
                model,
                WornItems(type),
                GetEquipCostumeID(),
                CustomOf(CustomizingType.Hair),
                CustomOf(CustomizingType.Face),
                false,
                false
            )
        );

        var position = Vector3.Zero;
        var turn = Vector3.Zero;
        if (m_Lobby_CenterPos.IsAlive)
        {
            m_Lobby_CenterPos.GetPos(type, out position, m_LobbyRoot.OrNull()?.FindDeep("LightRoot"));
            turn = m_Lobby_CenterPos.Node.EulerAngles;
        }
        model.Position = position;
        model.EulerAngles = turn;
        m_Lobby_CenterPlayerRotateY = model.EulerAngles.Y;
        model.Name = "Center-" + model.Name;

        actor.DoInit(ActorPlayerType.PC, row.m_Index);
        if (ms_Quality_Shadow == Quality_Shadow.On)
            actor.ShowShadow();
        m_HeadLookController = model.GetInChildren<zelHeadLookController>(includeInactive: true);
        m_HeadLookController.OrNull()?.SetTarget(m_LookAtCam.OrNull()?.Node);
        AimLobbyCameraAt(actor);
        m_Lobby_CenterPlayer = actor;
        actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = CallbackMotion_Lobby_CenterPlayerMotionEndEvent;
        model.SetActive(zelMainSystem.Instance.m_GameState == GameState.Lobby);
        SetLobbyActorMotion();
        yield return Wait.Frame;
    }

    /// <summary>Dresses again the pilot behind the current screen, after a change of what she wears.</summary>
    public Routine UpdateCharacter()
    {
        switch (zelMainSystem.Instance.m_GameState)
        {
            case GameState.Lobby:
                yield return StartRoutine(CommonRes_RootLoad(LobbyCommonRes.Lobby));
                yield return StartRoutine(MakePC_Lobby_CenterPlayer());
                break;
            case GameState.EquipMain:
                yield return StartRoutine(CommonRes_RootLoad(LobbyCommonRes.Equip));
                var playType = Windows.Get<zelGUILogic_EquipMain>()!.m_EquipmentPlayType;
                yield return StartRoutine(MakePC_EquipMainActor(playType));
                break;
            case GameState.OtherUserMain:
                yield return StartRoutine(CommonRes_RootLoad(LobbyCommonRes.OthreUser));
                yield return StartRoutine(MakePC_OtherUserMainActor());
                break;
        }
    }

    /// <summary>Puts the pilot's current items, costume, hair and face on the model in view.</summary>
    public Routine Update_LobbyCharacter()
    {
        if (m_Lobby_CenterPlayer.OrNull() is not { } pilot || pilot.GetModelRoot() is not { } model)
            yield break;
        yield return Wait.For(
            SetupEquip(
                pilot,
                model,
                WornItems(pilot.m_PCType),
                GetEquipCostumeID(),
                CustomOf(CustomizingType.Hair),
                CustomOf(CustomizingType.Face),
                false,
                false
            )
        );
        SetLobbyActorMotion();
    }

    public void ClearCenterPlayer()
    {
        if (m_Lobby_CenterPlayer.IsAlive)
            m_Lobby_CenterPlayer.m_AutoDestroy = true;
        m_Lobby_CenterPlayer = null;
    }

    /// <summary>The pilot stands idle, and her head follows the camera once the pose has settled.</summary>
    public void SetLobbyActorMotion()
    {
        if (m_Lobby_CenterPlayer.OrNull() is not { } pilot)
            return;
        m_Picking = false;
        pilot.Node.SetActive(true);
        pilot.Motion(LobbyIdle, true);
        if (Node.ActiveInHierarchy)
        {
            StopRoutines(nameof(SetupHeadLookController));
            StartRoutine(SetupHeadLookController());
        }
    }

    public Routine SetupHeadLookController()
    {
        yield return Wait.Seconds(HeadLookSettle);
        m_HeadLookController.OrNull()?.DoSetup();
    }

    /// <summary>Back to idle after a gesture; the head look binds again to the idle pose, a frame later.</summary>
    public Routine DoLobbyIdle()
    {
        if (m_HeadLookController.OrNull() is { } look)
        {
            look.m_Init = false;
            look.DoSetup();
        }
        // A pilot who has just been replaced removes herself only at her next frame, and a motion of hers that ends
        // before then still calls here, with no pilot standing.
        m_Lobby_CenterPlayer.OrNull()?.Motion(LobbyIdle, false);
        yield return Wait.Seconds(0);
        m_HeadLookController.OrNull()?.enable = true;
        m_Picking = false;
    }

    /// <summary>Aims the lobby camera for a kind of pilot; the height comes from the set's table of pilots.</summary>
    public Routine SetLobbyLookAtCamera(PCType aPCType)
    {
        if (
            m_Lobby_LookAtCameraDB.OrNull()?.GetLookAtCameraDBByActorByActor(aPCType) is { } entry
            && m_LookAtCam.IsAlive
        )
            m_LookAtCam.m_LookAtOffset = entry.m_LookAtOffset;
        yield return Wait.Frame;
    }

    /// <summary>Raises the camera's aim to the pilot's look-at anchor and points the camera from its eye.</summary>
    private void AimLobbyCameraAt(zelActorLobby aPilot)
    {
        if (!m_LookAtCam.IsAlive || !m_CenterCamLookAtModel.IsAlive || !m_CenterCamEyeModel.IsAlive)
            return;
        if (aPilot.m_LobbyLookAt.IsAlive)
        {
            var aim = m_CenterCamLookAtModel.Position;
            m_CenterCamLookAtModel.Position = aim with { Y = aPilot.m_LobbyLookAt.Position.Y };
        }
        m_LookAtCam.InitLookatAndEye(m_CenterCamLookAtModel, m_CenterCamEyeModel, 0);
    }

    /// <summary>Turns the lobby pilot about her vertical axis; a pinch turns nothing.</summary>
    public void RotateLobbyActor(float aDeltaY)
    {
        if (Input.TouchCount > 1)
            return;
        m_Lobby_CenterPlayerRotateY = TurnBy(m_Lobby_CenterPlayerRotateY, aDeltaY, m_RotateSpeed);
        m_Lobby_CenterPlayer.OrNull()?.Node.LocalEulerAngles = new Vector3(0, m_Lobby_CenterPlayerRotateY, 0);
    }
}

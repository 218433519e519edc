using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The pilot on show in the character select and the costume preview.
public sealed partial class zelLobbyMain
{
    private const float FacingTheCamera = 180;

    [Unsaved]
    public zelActorLobby? m_CharacterSelectActor;

    [Unsaved]
    public float m_CharacterSelectRotateY;

    [Unsaved]
    public bool m_IsEnableDrag_CharacterSel;

    [Unsaved]
    public Node? m_CharacterSelectLight;

    [Unsaved]
    public zelLookAtCamera? m_CharacterSelectLookAtCam;

    [Unsaved]
    public Node? m_CharacterSelectCamLookAtModel;

    [Unsaved]
    public Node? m_CharacterSelectCamEyeModel;

    [Unsaved]
    public zelLobbyPos? m_CharacterSelect_Slot1;

    /// <summary>Switches the character select's camera on and points it from its eye at its aim.</summary>
    public void InitCharacterSelectCameraData()
    {
        m_CharacterSelectLookAtCam.OrNull()?.Node.SetActive(true);
        if (
            m_CharacterSelectLookAtCam.IsAlive
            && m_CharacterSelectCamLookAtModel.IsAlive
            && m_CharacterSelectCamEyeModel.IsAlive
        )
            m_CharacterSelectLookAtCam.InitLookatAndEye(
                m_CharacterSelectCamLookAtModel,
                m_CharacterSelectCamEyeModel,
                0
            );
    }

    /// <summary>Ends the entrance at once, so that the pilot stands ready for the next screen.</summary>
    public void StopCharacterSelectIntro()
    {
        if (m_CharacterSelectActor.OrNull() is not { } actor)
            return;
        actor.Motion("Intro_Idle", true);
        m_CharacterSelectRotateY = FacingTheCamera;
        m_IsEnableDrag_CharacterSel = true;
        if (Node.ActiveInHierarchy)
            StartRoutine(LookUpAfterTheIntro());
    }

    /// <summary>After her entrance the pilot idles, may be turned, and looks at the camera again.</summary>
    public Routine DoIntroIdle()
    {
        m_CharacterSelectRotateY = FacingTheCamera;
        m_CharacterSelectActor!.Motion("Intro_Idle", false);
        m_IsEnableDrag_CharacterSel = true;
        yield return Wait.For(LookUpAfterTheIntro());
    }

    /// <summary>Aims the character select's camera for a kind of pilot.</summary>
    public void SetCharacterSelectLookAtCamera(PCType aPCType)
    {
        if (
            m_CharacterSelect_LookAtCameraDB.OrNull()?.GetLookAtCameraDBByActorByActor(aPCType) is { } entry
            && m_CharacterSelectLookAtCam.IsAlive
        )
            m_CharacterSelectLookAtCam.m_LookAtOffset = entry.m_LookAtOffset;
    }

    private Routine LookUpAfterTheIntro()
    {
        if (m_IntroHeadLookController.OrNull() is { } look)
        {
            look.m_Init = false;
            look.DoSetup();
        }
        yield return Wait.Seconds(0);
        m_IntroHeadLookController.OrNull()?.enable = true;
    }

    /// <summary>Builds the pilot of a row, in her own items when she is recruited, else in a preview set.</summary>
    public Routine MakePC_CharacterSelect(
        zelTableCharacter.CharacterData aCharacterData,
        bool aIsHaveChar,
        int aCustomizingIndex,
        int aHair,
        int aFace,
        bool aPlayAni
    )
    {
        try
        {
            m_CharacterSelectActor.OrNull()?.m_AutoDestroy = true;
            yield return Wait.For(aCharacterData.Load());
            var parent = m_CommonresRoot.OrNull() ?? Node;
            if (
                MakeModel(aCharacterData, parent, out var actor, NoTemplateOf(aCharacterData)) is not { } model
                || actor is null
            )
                yield break;

            var type = aCharacterData.m_Type;
            yield return Wait.For(
                SetupEquip(
                    actor,
                    model,
                    aIsHaveChar ? OwnItems(type) : PreviewItems(type, aCustomizingIndex),
                    aIsHaveChar ? OwnCostume(type) : 0,
                    aHair,
                    aFace,
                    false,
                    false
                )
            );

            var position = Vector3.Zero;
            m_CharacterSelect_Slot1.OrNull()?.GetPos(type, out position);
            model.LocalPosition = position;
            model.LocalEulerAngles = new Vector3(0, FacingTheCamera, 0);
            m_CharacterSelectRotateY = FacingTheCamera;
            actor.DoInit(ActorPlayerType.PC, aCharacterData.m_Index);
            model.SetActive(true);
            model.Name = "CharacterSelect-" + model.Name;
            m_IsEnableDrag_CharacterSel = false;
            if (m_CharacterSelectActor.IsAlive && m_CharacterSelectActor != actor)
                m_CharacterSelectActor.Node.Destroy();
            m_CharacterSelectActor = actor;
            SetCharacterSelectLookAtCamera(type);
            m_IntroHeadLookController = model.GetInChildren<zelHeadLookController>(includeInactive: true);
            m_IntroHeadLookController.OrNull()?.SetTarget(m_CharacterSelectLookAtCam.OrNull()?.Node);
            m_IntroHeadLookController.OrNull()?.enable = false;
            // The entrance is filmed by the stage's own camera, in its light: it brings no view of its own, and without
            // those two the screen would stand black until she is in place.
            // A model without an entrance clip never ends one, so nothing would ever allow drags or turn her head again:
            // she goes straight to her idle instead.
            if (aPlayAni && actor.Motion("Intro", true) > 0)
                actor.m_MotionContorller!.m_CallbackMotion_MotionEnd = CallbackMotion_CharacterSelectMotionEndEvent;
            else
                StopCharacterSelectIntro();
        }
        finally
        {
            // A model that could not be built leaves the screen usable.
            zelMainSystem.HideLock();
        }
    }

    /// <summary>Puts another preview set on the pilot on show; she keeps her pose.</summary>
    public Routine UpdateCharacterSelectCloth(
        zelTableCharacter.CharacterData aCharacterData,
        int aHair,
        int aFace,
        int aCustomizingIndex
    )
    {
        if (m_CharacterSelectActor.OrNull() is not { } actor || actor.GetModelRoot() is not { } root)
            yield break;
        var items = PreviewItems(aCharacterData.m_Type, aCustomizingIndex);
        yield return Wait.For(SetupEquip(actor, root, items, 0, aHair, aFace, false, false));
    }

    public void RotateCharacterSelect(float aDeltaY)
    {
        if (!m_IsEnableDrag_CharacterSel || Input.TouchCount > 1)
            return;
        m_CharacterSelectRotateY = TurnBy(m_CharacterSelectRotateY, aDeltaY, m_RotateSpeed);
        m_CharacterSelectActor.OrNull()?.Node.LocalEulerAngles = new Vector3(0, m_CharacterSelectRotateY, 0);
    }

    private void CallbackMotion_CharacterSelectMotionEndEvent(string aMotionKey)
    {
        if (aMotionKey != "Intro" || !m_CharacterSelectActor.IsAlive)
            return;
        StartRoutine(DoIntroIdle());
    }

    private void BindCharacterSelect(Node aRoot)
    {
        m_CharacterSelectLight = aRoot.FindDeep("Light");
        m_CharacterSelectLookAtCam = aRoot.FindDeep("CharacterSelect_Camera")?.Get<zelLookAtCamera>();
        m_CharacterSelectCamLookAtModel = aRoot.FindDeep("PlayerCamera_LookAt");
        m_CharacterSelectCamEyeModel = aRoot.FindDeep("PlayerCamera_Eye");
        m_CharacterSelect_Slot1 = aRoot.FindDeep("Character_Select_Pos")?.Get<zelLobbyPos>();
        m_CharacterSelect_LookAtCameraDB = aRoot
            .FindDeep("CharacterSelect_LookAtCameraDB")
            ?.Get<zelActorLookAtCameraDB>();
    }

    /// <summary>
    /// A recruited pilot's own item of each kind, from her episode set when she is the current pilot, else from her
    /// copy; the default of the kind where the slot, its item or the copy is missing.
    /// </summary>
    internal static List<int> OwnItems(PCType aType)
    {
        bool current = aType == (PCType)ms_LastSelect_CharacterID;
        var copy = current ? null : GetSubCharacter((int)aType);
        return
        [
            .. s_wornKinds.Select(kind => OwnItem(kind) ?? zelTableItem.Instance.GetDefaultEquipLList(aType, kind)),
        ];

        int? OwnItem(EquipKindType kind)
        {
            var item = current
                ? GetEquipmentListSlotBySlotID((int)kind, EquipmentPlayType.Episode) is { } slot
                    ? GetEquipInfoByIdx(slot.equip_idx)
                    : null
                : copy?.GetEquipmentListSlotBySlotID((int)kind) is { } copySlot
                    ? copy.GetEquipInfoByIdx(copySlot.equip_idx)
                    : null;
            return item is { equip_id: not 0 } ? item.equip_id : null;
        }
    }

    private static List<int> PreviewItems(PCType aType, int aCustomizingIndex) =>
        [.. s_wornKinds.Select(kind => zelTableItem.Instance.GetCustomizingEquip(aType, kind, aCustomizingIndex))];

    private static int OwnCostume(PCType aType) =>
        aType == (PCType)ms_LastSelect_CharacterID
            ? GetEquipCostumeID()
            : GetSubCharacter((int)aType)?.GetEquipCostumeID() ?? 0;

    /// <summary>Puts the model's template in the first pose of its first motion, which the pilot made from it takes.</summary>
    public static void PoseTemplate(Node aModel)
    {
        if (
            aModel.FindDeep("Ani") is not { } ani
            || ani.Get<zelMotionContorller>() is not { m_MotionDB.m_MotionList: [var first, ..] }
            || ani.Get<AnimationPlayer>() is not { } player
        )
            return;
        player.Play(first.m_AnimationClipName);
        player.Sample();
        player.Stop(first.m_AnimationClipName);
    }
}

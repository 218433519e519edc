using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The pilot in the costume window, and the costume preview on the character select's stage.
public sealed partial class zelLobbyMain
{
    private const string MannerVariant = "_IOS";

    [Unsaved]
    public zelActorLobby? m_CostumeActor;

    [Unsaved]
    public float m_CostumeRotateY;

    [Unsaved]
    public bool m_CostumeActor_TouchLock;

    /// <summary>The current pilot in her episode set, wearing the costume chosen in the window.</summary>
    public Routine Make_CostumePC(int aCostumeID)
    {
        m_CostumeActor.OrNull()?.Node.Destroy();
        m_CostumeActor = null;
        m_CostumeActor_TouchLock = false;
        var type = (PCType)ms_LastSelect_CharacterID;
        var character = GetCharacterByType(ms_LastSelect_CharacterID)!;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, character.level)!;
        var position = Vector3.Zero;
        m_Costume_Slot.OrNull()?.GetPos(type, out position);
        yield return Wait.For(row.Load());
        if (
            MakeModel(row, m_CommonresRoot.OrNull() ?? Node, out var actor, aMissing: null) is not { } model
            || actor is null
        )
            yield break;
        var items = SetItems(type, ms_EquipmentListSlots_Episode);
        int hair = CustomOf(CustomizingType.Hair);
        int face = CustomOf(CustomizingType.Face);
        yield return Wait.For(SetupEquip(actor, model, items, aCostumeID, hair, face, true, true));

        var turn = m_Costume_Slot.OrNull()?.Node.Rotation ?? Quaternion.Identity;
        ShowPilot(actor, row, model, position, turn, "Costume_", LobbyIdle);
        m_CostumeActor = actor;
    }

    /// <summary>Another costume on the same pilot; her pose and place stay.</summary>
    public Routine Update_CostumeActor(int aCostumeID)
    {
        if (Wears(m_CostumeActor, aCostumeID))
            yield break;
        m_CostumeActor_TouchLock = false;
        if (m_CostumeActor.OrNull() is not { } actor || actor.GetModelRoot() is not { } root)
            yield break;
        var type = (PCType)ms_LastSelect_CharacterID;
        // A costume takes the outfit's place and is shown without the weapon, so the weapon slot is left out. With no
        // costume the list is her plain outfit, and leaving the weapon out would take it from her hands: a pilot
        // re-dressed for none (reset with nothing worn, a costume taken off) would stand empty-handed, which is plainly
        // wrong. Her weapon stays in the list then (journey ChoosingNoCostumeForAPilotInNoneLeavesHerModelAsItIs).
        int firstSlot = aCostumeID == 0 ? 1 : 2;
        var items = SetItems(
            type,
            [.. ms_EquipmentListSlots_Episode.Where(slot => slot.slot_id >= firstSlot && slot.slot_id <= 5)]
        );
        int hair = CustomOf(CustomizingType.Hair);
        int face = CustomOf(CustomizingType.Face);
        yield return Wait.For(SetupEquip(actor, root, items, aCostumeID, hair, face, true, true));
        m_CostumeActor.OrNull()?.Motion(LobbyIdle, true);
    }

    /// <summary>A costume on a pilot of any kind, over her default items, on the character select's stage.</summary>
    public Routine MakePC_PreviewCostume(
        zelTableCharacter.CharacterData? aCharacterData,
        int aCostumeID,
        int aHair,
        int aFace
    )
    {
        try
        {
            if (aCharacterData is null)
                yield break;
            m_CharacterSelectActor.OrNull()?.m_AutoDestroy = true;
            m_CharacterSelectLight.OrNull()?.SetActive(true);
            yield return Wait.For(aCharacterData.Load());
            var parent = m_CommonresRoot.OrNull() ?? Node;
            if (
                MakeModel(aCharacterData, parent, out var actor, NoTemplateOf(aCharacterData)) is not { } model
                || actor is null
            )
                yield break;
            var type = aCharacterData.m_Type;
            List<int> items = [.. s_wornKinds.Select(kind => zelTableItem.Instance.GetDefaultEquipLList(type, kind))];
            yield return Wait.For(SetupEquip(actor, model, items, aCostumeID, aHair, aFace, true, true));

            var position = Vector3.Zero;
            m_CharacterSelect_Slot1.OrNull()?.GetPos(type, out position);
            var facing = Rotations.Euler(0, FacingTheCamera, 0);
            ShowPilot(actor, aCharacterData, model, position, facing, "CharacterSelect-", LobbyIdle);
            m_CharacterSelectActor = Replaced(m_CharacterSelectActor, actor);
            SetCharacterSelectLookAtCamera(type);
            m_CharacterSelectLookAtCam.OrNull()?.Node.SetActive(true);
            m_CharacterSelectRotateY = FacingTheCamera;
            m_IsEnableDrag_CharacterSel = true;
        }
        finally
        {
            // A preview that could not be built leaves the screen usable.
            zelMainSystem.HideLock();
        }
    }

    /// <summary>Another costume on the preview pilot, unless she wears it already.</summary>
    public Routine Update_PreviewCostumeActor(PCType aPCType, int aCostumeID, int aHair, int aFace)
    {
        if (Wears(m_CharacterSelectActor, aCostumeID) || m_CharacterSelectActor.OrNull() is not { } actor)
            yield break;
        if (actor.GetModelRoot() is not { } root)
            yield break;
        List<int> items =
        [
            .. s_wornKinds.Skip(1).Select(kind => zelTableItem.Instance.GetDefaultEquipLList(aPCType, kind)),
        ];
        yield return Wait.For(SetupEquip(actor, root, items, aCostumeID, aHair, aFace, true, true));
        m_CharacterSelectActor.OrNull()?.Motion(LobbyIdle, true);
    }

    /// <summary>Whether the model has a costume slot that holds this costume; a model without one wears none yet.</summary>
    private static bool Wears(zelActorLobby? aModel, int aCostumeID) =>
        aModel.OrNull()?.m_EquipModelMap.GetValueOrDefault(EquipKindType.Costume) is { } costume
        && costume.m_ItemID == aCostumeID;

    public void CostumeTouchMotion(string aMotion)
    {
        if (m_CostumeActor_TouchLock || m_CostumeActor.OrNull() is not { } actor)
            return;
        m_CostumeActor_TouchLock = true;
        float length = actor.Motion(MannerKey(actor, aMotion), true);
        StopRoutines(nameof(CostumeMotionEnd));
        StartRoutine(CostumeMotionEnd(length));
    }

    public void PreviewCostumeTouchMotion(string aMotion)
    {
        if (m_CharacterSelectActor.OrNull() is not { } actor)
            return;
        float length = actor.Motion(MannerKey(actor, aMotion), true);
        StopRoutines(nameof(PreviewCostumeMotionEnd));
        StartRoutine(PreviewCostumeMotionEnd(length));
    }

    public Routine CostumeMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        m_CostumeActor_TouchLock = false;
        m_CostumeActor.OrNull()?.Motion(LobbyIdle, false);
    }

    public Routine PreviewCostumeMotionEnd(float aAniTime)
    {
        yield return Wait.Seconds(aAniTime);
        if (zelMainSystem.Instance.m_GameState == GameState.PreviewCostume)
            m_CharacterSelectActor.OrNull()?.Motion(LobbyIdle, false);
    }

    public void Rotatem_CostumeActor(float aDeltaY) =>
        m_CostumeRotateY = TurnModel(m_CostumeActor, m_CostumeRotateY, aDeltaY);

    /// <summary>With costumes shown plainly, a motion's plainer variant plays where the model has one.</summary>
    private static string MannerKey(zelActorLobby aActor, string aMotion) =>
        !GetMannerMode(MannerModeOption.CostumeON)
        && aActor.m_MotionContorller.OrNull()?.IsMotionKey(aMotion + MannerVariant) == true
            ? aMotion + MannerVariant
            : aMotion;
}

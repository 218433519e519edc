/*
 * Builds the pilots shown behind several lobby windows and lets them be turned. A MakePC routine
 * finds a table row, waits for its load, makes the model and waits for SetupEquip to dress it;
 * then ShowPilot places and starts it, and the actor goes into the window's field. The former
 * pilot therefore stays in the field while the new one loads. BuildOwnPilot does the shared steps
 * for the player's own pilot, and the other routines take the data of the book, a profile, an
 * opponent or a raid member. The Rotate methods pass the stored actor and angle to TurnModel and
 * keep the angle it returns.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Pilots behind the equipment window, the equipment book, another player's profile, a duel and the raid room.
public sealed partial class zelLobbyMain
{
    /// <summary>The longest pause before a duelist shows off, in seconds; each side draws her own.</summary>
    private const float DuelPoseDelay = 2;

    private const string DuelIdle = "VSMatching_Idle";
    private const string DuelPose = "VSMatching";

    [Unsaved]
    public zelActorLobby? m_EquipMainActor;

    /// <summary>
    /// The angle TurnModel last returned for this window's pilot, handed back to it on the next
    /// turn so that turns add up.
    /// </summary>
    [Unsaved]
    public float m_EquipMainRotateY;

    [Unsaved]
    public zelActorLobby? m_BookEquipActor;

    [Unsaved]
    public float m_BookEquipRotateY;

    [Unsaved]
    public zelActorLobby? m_OtherUserMainActor;

    [Unsaved]
    public float m_OtherUserMainRotateY;

    [Unsaved]
    public zelActorLobby? m_PVPVS_L;

    [Unsaved]
    public zelActorLobby? m_PVPVS_R;

    [Unsaved]
    public float m_PVPVSY_L;

    [Unsaved]
    public float m_PVPVSY_R;

    /// <summary>One model per member place of the raid room, the player's first; the scene gives the length.</summary>
    public List<zelActorLobby?> m_RaidPlayerActor = [];

    /// <summary>
    /// Runs parallel to m_RaidPlayerActor: the same index means the same place.
    /// RotateRaidPlayerMain checks its index against the actor list alone, so this list must be at
    /// least as long.
    /// </summary>
    public List<float> m_RaidPlayerRotateY = [];

    /// <summary>The current pilot in one of her three sets: episode, battle or raid.</summary>
    public Routine MakePC_EquipMainActor(EquipmentPlayType aEquipmentPlayType)
    {
        // A play type outside these three gives an empty set, from which SetItems makes an empty
        // item list.
        var set = aEquipmentPlayType is EquipmentPlayType.Episode or EquipmentPlayType.Battle or EquipmentPlayType.Raid
            ? GetEquipmentSlots(aEquipmentPlayType)
            : [];
        // A routine with yields cannot have out parameters or return a result, so BuildOwnPilot
        // fills this holder instead.
        var built = new BuiltPilot();
        yield return Wait.For(BuildOwnPilot(built, m_CommonresRoot, m_EquipMain_Slot, set, false, false));
        // An unfilled holder means the build stopped early; leaving here keeps the pilot already
        // in the field.
        if (built.Model is not { } model || built.Actor is not { } actor)
            yield break;
        ShowPilot(actor, built.Row!, model, built.Position, Quaternion.Identity, "EquipMainPlayer-", LobbyIdle);
        m_EquipMainActor = Replaced(m_EquipMainActor, actor);
    }

    /// <summary>A pilot of the book's tab in the five items it shows, with the default hair and face.</summary>
    public Routine MakePC_BookEquipActor(PCType aPCType, int[] aEquipIDList)
    {
        // The ! checks nothing at run time, so the table must hold a level 1 row for the type.
        var row = zelTableCharacter.Instance.GetDataByCharType(aPCType, 1)!;
        yield return Wait.For(row.Load());
        // The call below is skipped when there is no live slot, and its out argument is then never
        // written. Zero is the position used in that case.
        var position = Vector3.Zero;
        m_BookEquip_Slot.OrNull()?.GetPos(aPCType, out position, LightRoot);
        if (
            MakeModel(row, m_BookEquipRoot.OrNull() ?? Node, out var actor, NoPilotModel(row)) is not { } model
            || actor is null
        )
            yield break;
        // The array is read at the kind's number minus one, so kind 3 takes entry 2, and it must
        // reach as far as the highest kind in s_wornKinds. An ID of 0 means no item and is
        // replaced by the default of that kind for this pilot type.
        List<int> items =
        [
            .. s_wornKinds.Select(kind =>
                aEquipIDList[(int)kind - 1] is not 0 and var id
                    ? id
                    : zelTableItem.Instance.GetDefaultEquipLList(aPCType, kind)
            ),
        ];
        var defaults = zelTableItem.Instance;
        int hair = defaults.GetDefaultFaceAndHair(aPCType, CustomizingType.Hair);
        int face = defaults.GetDefaultFaceAndHair(aPCType, CustomizingType.Face);
        // The 0 stands where the other builds pass a costume ID, so the book's items are shown
        // without a costume.
        yield return Wait.For(SetupEquip(actor, model, items, 0, hair, face, false, false));
        ShowPilot(actor, row, model, position, Quaternion.Identity, "BookEquip-", LobbyIdle, shadow: true);
        m_BookEquipActor = Replaced(m_BookEquipActor, actor);
    }

    /// <summary>Another player's pilot, as the profile window received her; a costume may greet with its motion.</summary>
    public Routine MakePC_OtherUserMainActor()
    {
        var type = (PCType)ms_OtherUserCharType;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, ms_OtherUserLevel)!;
        yield return Wait.For(row.Load());
        var position = Vector3.Zero;
        m_OtherUserMain_Slot.OrNull()?.GetPos(type, out position);
        if (
            MakeModel(row, m_CommonresRoot.OrNull() ?? Node, out var actor, NoPilotModel(row)) is not { } model
            || actor is null
        )
            yield break;
        // The pattern fails both for a missing slot and for one whose equip_id is 0, so either way
        // the default of that kind is worn.
        List<int> items =
        [
            .. s_wornKinds.Select(kind =>
                GetTargetEquipSlotBySlotID((int)kind) is { equip_id: not 0 } slot
                    ? slot.equip_id
                    : zelTableItem.Instance.GetDefaultEquipLList(type, kind)
            ),
        ];
        var (hair, face) = HairAndFace(m_OtherCustomForInformation.Select(c => (c.custom_type, c.custom_idx)));
        yield return Wait.For(SetupEquip(actor, model, items, ms_TargetCostumeID, hair, face, false, false));
        ShowPilot(actor, row, model, position, Quaternion.Identity, "OtherUserMain-", LobbyIdle);
        m_OtherUserMainActor = Replaced(m_OtherUserMainActor, actor);

        // Costume 0 is not looked up at all. An unknown costume, or one with no motion to give,
        // falls back to the same value, which the check below keeps from being played.
        string greeting =
            ms_TargetCostumeID == 0
                ? ""
                : zelTableCostume.Instance.GetCostumeByID(ms_TargetCostumeID)?.GetRandomMotion() ?? "";
        if (greeting != "")
        {
            // A greeting left over from an earlier build would put the new pilot into her idle in
            // the middle of this one. Routines are stopped by name, so the name must be that of
            // the routine started below.
            StopRoutines(nameof(CostumeMotion_OtherUserMain));
            StartRoutine(CostumeMotion_OtherUserMain(greeting));
        }
    }

    public Routine CostumeMotion_OtherUserMain(string szMotion) =>
        PlayThenRest(() => m_OtherUserMainActor, szMotion, LobbyIdle, false);

    /// <summary>The player on the left of a duel, in her battle set.</summary>
    public Routine MakePC_PVPVSPlayer()
    {
        var built = new BuiltPilot();
        // With no parent and no slot given, BuildOwnPilot makes her under the lobby's own node and
        // leaves the position at zero.
        yield return Wait.For(BuildOwnPilot(built, null, null, ms_EquipmentListSlots_Battle, false, false));
        if (built.Model is not { } model || built.Actor is not { } actor)
            yield break;
        // The move to the left root comes before ShowPilot, because the position and rotation set
        // there are local to the parent.
        if (m_PVPVSRoot_L.IsAlive)
            model.SetParent(m_PVPVSRoot_L);
        // Read before the pause below, so a costume changed during that pause does not alter the
        // pose.
        int costume = GetEquipCostumeID();
        ShowPilot(actor, built.Row!, model, Vector3.Zero, Quaternion.Identity, "PVPVSPlayer-", "", shadow: true);
        // The former left pilot goes only now, when her successor is dressed and placed, so the
        // side does not stand empty during the load.
        m_PVPVS_L.OrNull()?.Node.Destroy();
        m_PVPVS_L = actor;
        actor.Motion(DuelIdle, false);

        // Idle plays through this pause. A draw of 0.4 here and 1.7 in MakePC_PVPVSOther would put
        // the two poses about 1.3 seconds apart if both pauses began together.
        yield return Wait.Seconds(Rng.Range(0f, DuelPoseDelay));
        string pose = costume == 0 ? "" : GetMisionCompleteMotion(costume);
        // The two branches return to idle in different ways: a costume's motion is timed by
        // PlayThenRest, while the common pose relies on the motion-end callback.
        if (pose != "")
        {
            StopRoutines(nameof(CostumeMotion_PVPVS_L));
            StartRoutine(CostumeMotion_PVPVS_L(pose));
        }
        else
        {
            actor.Motion(DuelPose, true);
            actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = CallbackMotion_VSMatching_m_PVPVS_LEndEvent;
        }
    }

    /// <summary>The opponent on the right of a duel, as the match start described her.</summary>
    public Routine MakePC_PVPVSOther()
    {
        // Without match data, or without a table row for the opponent's type and level, nothing is
        // made and the right side stays as it was.
        if (
            ms_PVPVS1OtherInfo is not { } other
            || zelTableCharacter.Instance.GetDataByCharType((PCType)other.vs1_character, other.level) is not { } row
        )
            yield break;
        yield return Wait.For(row.Load());
        if (MakeModel(row, Node, out var actor, NoPilotModel(row)) is not { } model || actor is null)
            yield break;

        // Starting from the defaults keeps her fully dressed when the match data leaves slots out.
        // If it lists only slot 2 with item 7001, kind 2 becomes 7001 and the other worn kinds
        // keep their defaults.
        var items = s_wornKinds.ToDictionary(
            kind => kind,
            kind => zelTableItem.Instance.GetDefaultEquipLList(row.m_Type, kind)
        );
        foreach (var item in other.equip_list)
        {
            // Slots outside 1 to 5 are not worn items, and an ID of 0 leaves the default standing.
            // When a slot is listed twice, the later item wins.
            if (item.slot_id is >= 1 and <= 5 && item.equip_id != 0)
                items[(EquipKindType)item.slot_id] = item.equip_id;
        }
        var (hair, face) = HairAndFace(other.custom.Select(c => (c.custom_type, c.custom_idx)));
        yield return Wait.For(SetupEquip(actor, model, [.. items.Values], other.costume_id, hair, face, false, false));
        // As on the left, the parent is settled before ShowPilot sets local values.
        if (m_PVPVSRoot_R.IsAlive)
            model.SetParent(m_PVPVSRoot_R);
        ShowPilot(actor, row, model, Vector3.Zero, Quaternion.Identity, "", DuelIdle, shadow: true, force: false);
        m_PVPVS_R = Replaced(m_PVPVS_R, actor);

        yield return Wait.Seconds(Rng.Range(0f, DuelPoseDelay));
        model.Name = "PVPVSPlayerOther-" + model.Name;
        string pose =
            other.costume_id == 0
                ? ""
                : zelTableCostume.Instance.GetCostumeByID(other.costume_id)?.GetRandomMotion() ?? "";
        if (pose != "")
        {
            // Ends an earlier pose routine, which would otherwise send the new opponent back to
            // idle at the end of its own wait.
            StopRoutines(nameof(CostumeMotion_PVPVS_R));
            StartRoutine(CostumeMotion_PVPVS_R(pose));
        }
        else
        {
            actor.Motion(DuelPose, true);
            actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = CallbackMotion_VSMatching_m_PVPVS_REndEvent;
        }
    }

    public Routine CostumeMotion_PVPVS_L(string szMotion) => PlayThenRest(() => m_PVPVS_L, szMotion, DuelIdle, true);

    public Routine CostumeMotion_PVPVS_R(string szMotion) => PlayThenRest(() => m_PVPVS_R, szMotion, DuelIdle, true);

    /// <summary>
    /// Looks the pilot up when the pose ends rather than when it began, so a pilot replaced in
    /// between is not touched. The motion key is not used.
    /// </summary>
    public void CallbackMotion_VSMatching_m_PVPVS_LEndEvent(string aMotionKey) =>
        m_PVPVS_L.OrNull()?.Motion(DuelIdle, false);

    public void CallbackMotion_VSMatching_m_PVPVS_REndEvent(string aMotionKey) =>
        m_PVPVS_R.OrNull()?.Motion(DuelIdle, false);

    /// <summary>The player in the first place of the raid room, in her raid set.</summary>
    public Routine MakePC_RaidPlayer()
    {
        // Place 0 is the player's own, so the scene must supply at least one slot.
        var slot = m_Raid_Player_Slot[0];
        var built = new BuiltPilot();
        yield return Wait.For(BuildOwnPilot(built, m_CommonresRoot, slot, ms_EquipmentListSlots_Raid, false, false));
        if (built.Model is not { } model || built.Actor is not { } actor)
            yield break;
        // With no live slot the angles are zero and she stands unturned.
        var turn = Rotations.Euler(slot.OrNull()?.GetRotate(built.Row!.m_Type) ?? Vector3.Zero);
        ShowPilot(actor, built.Row!, model, built.Position, turn, "RaidPlayer0-", LobbyIdle);
        // The scene may give an empty list; adding the first place keeps the assignment below
        // within range.
        if (m_RaidPlayerActor.Count == 0)
            m_RaidPlayerActor.Add(null);
        m_RaidPlayerActor[0] = Replaced(m_RaidPlayerActor[0], actor);
    }

    /// <summary>Another member of the raid room, in place <paramref name="aIndex"/> (1 to 3), in her own items.</summary>
    public Routine MakePC_RaidOther(int aIndex)
    {
        // Places count from 1 because 0 is the player, while ms_RaidUserInfoList holds the other
        // members from index 0: place 2 reads entry 1. With two members listed, places 1 and 2 are
        // built and place 3 stops here.
        if (aIndex < 1 || ms_RaidUserInfoList.Count < aIndex)
            yield break;
        var member = ms_RaidUserInfoList[aIndex - 1];
        var (hair, face) = HairAndFace(
            member.character_custom.Where(c => c is not null).Select(c => (c.custom_type, c.custom_idx))
        );
        var type = (PCType)member.character_type;
        if (zelTableCharacter.Instance.GetDataByCharType(type, member.level) is not { } row)
            yield break;
        yield return Wait.For(row.Load());
        // The slot list includes the player's place, so aIndex is used here without the minus one.
        // A place that has no slot gets a null, and the position stays zero.
        var slot = aIndex < m_Raid_Player_Slot.Count ? m_Raid_Player_Slot[aIndex] : null;
        var position = Vector3.Zero;
        slot.OrNull()?.GetPos(type, out position);
        if (
            MakeModel(row, m_CommonresRoot.OrNull() ?? Node, out var actor, NoPilotModel(row)) is not { } model
            || actor is null
        )
            yield break;
        // Only slots present in the member's list add an item, unlike the builds that walk
        // s_wornKinds. A list of slot 1 with item 50, slot 3 with 0 and slot 7 with item 9 gives
        // 50 and the default of kind 3; slot 7 is dropped.
        List<int> items =
        [
            .. member
                .equipment_list.Where(item => item.slot_id is >= 1 and <= 5)
                .Select(item =>
                    item.equip_id != 0
                        ? item.equip_id
                        : zelTableItem.Instance.GetDefaultEquipLList(type, (EquipKindType)item.slot_id)
                ),
        ];
        yield return Wait.For(SetupEquip(actor, model, items, member.costume_id, hair, face, false, false));
        // Without a live slot the model keeps the rotation it was made with.
        var turn = slot.IsAlive ? Rotations.Euler(slot.GetRotate(type)) : model.LocalRotation;
        ShowPilot(actor, row, model, position, turn, $"RaidSlot{aIndex}-", LobbyIdle);
        if (aIndex < m_RaidPlayerActor.Count)
            m_RaidPlayerActor[aIndex] = Replaced(m_RaidPlayerActor[aIndex], actor);
    }

    public void RotateEquipMain(float aDeltaY) =>
        m_EquipMainRotateY = TurnModel(m_EquipMainActor, m_EquipMainRotateY, aDeltaY);

    public void RotateBookEquip(float aDeltaY) =>
        m_BookEquipRotateY = TurnModel(m_BookEquipActor, m_BookEquipRotateY, aDeltaY);

    public void RotateOtherUserMain(float aDeltaY) =>
        m_OtherUserMainRotateY = TurnModel(m_OtherUserMainActor, m_OtherUserMainRotateY, aDeltaY);

    public void RotatePVPVS_L(float aDeltaY) => m_PVPVSY_L = TurnModel(m_PVPVS_L, m_PVPVSY_L, aDeltaY);

    public void RotatePVPVS_R(float aDeltaY) => m_PVPVSY_R = TurnModel(m_PVPVS_R, m_PVPVSY_R, aDeltaY);

    public void RotateRaidPlayerMain(float aDeltaY, int aIndex)
    {
        // A place beyond the actor list is ignored, so a window may ask for one the scene does not
        // have.
        if (aIndex >= m_RaidPlayerActor.Count)
            return;
        m_RaidPlayerRotateY[aIndex] = TurnModel(m_RaidPlayerActor[aIndex], m_RaidPlayerRotateY[aIndex], aDeltaY);
    }

    /// <summary>What a pilot build has made so far.</summary>
    private sealed class BuiltPilot
    {
        public zelTableCharacter.CharacterData? Row;
        public Node? Model;
        public zelActorLobby? Actor;
        /// <summary>
        /// Filled before the model is made, so it may be set even when the build stops; the other
        /// three are set together at the very end, on success.
        /// </summary>
        public Vector3 Position;
    }

    /// <summary>The current pilot, dressed from one of her sets in its order, with her costume, hair and face.</summary>
    private Routine BuildOwnPilot(
        BuiltPilot aBuilt,
        Node? aParent,
        zelLobbyPos? aSlot,
        List<HttpResponse.EquipmentListSlots.Result> aSet,
        bool aForceCostume,
        bool aHideWeapon
    )
    {
        // The selected character's ID serves both as the pilot type and as the key to the player's
        // own character. Both lookups below are taken to succeed, so a character must be selected
        // and the table must know her level.
        var type = (PCType)ms_LastSelect_CharacterID;
        var character = GetCharacterByType(ms_LastSelect_CharacterID)!;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, character.level)!;
        yield return Wait.For(row.Load());
        // Writes straight into the holder, whose position is zero until then and remains so
        // without a live slot.
        aSlot.OrNull()?.GetPos(type, out aBuilt.Position);
        var parent = aParent.OrNull() ?? Node;
        // Leaving here keeps Model and Actor null in the holder, which is how the callers learn
        // that there is nothing to show.
        if (MakeModel(row, parent, out var actor, NoPilotModel(row)) is not { } model || actor is null)
            yield break;
        yield return Wait.For(
            SetupEquip(
                actor,
                model,
                SetItems(type, aSet),
                GetEquipCostumeID(),
                CustomOf(CustomizingType.Hair),
                CustomOf(CustomizingType.Face),
                aForceCostume,
                aHideWeapon
            )
        );
        (aBuilt.Row, aBuilt.Model, aBuilt.Actor) = (row, model, actor);
    }

    /// <summary>A set in its own order: each of the five armour slots adds its item, or the default of its kind.</summary>
    private static List<int> SetItems(PCType aType, List<HttpResponse.EquipmentListSlots.Result> aSet) =>
        [
            .. aSet.Where(slot => slot.slot_id is >= 1 and <= 5)
                .Select(slot =>
                    GetEquipInfoByIdx(slot.equip_idx) is { equip_id: not 0 } item
                        ? item.equip_id
                        : zelTableItem.Instance.GetDefaultEquipLList(aType, (EquipKindType)slot.slot_id)
                ),
        ];

    /// <summary>Places, starts and names a dressed pilot; the last entry of each customising type counts.</summary>
    private static void ShowPilot(
        zelActorLobby aActor,
        zelTableCharacter.CharacterData aRow,
        Node aModel,
        Vector3 aLocalPosition,
        Quaternion aLocalRotation,
        string aPrefix,
        string aMotion,
        bool shadow = false,
        bool force = true
    )
    {
        // Both values are local, so the model must already be under its final parent when this
        // method is called.
        aModel.LocalPosition = aLocalPosition;
        aModel.LocalRotation = aLocalRotation;
        aActor.DoInit(ActorPlayerType.PC, aRow.m_Index);
        aModel.SetActive(true);
        // A shadow needs both the caller's wish and the player's quality setting.
        if (shadow && ms_Quality_Shadow == Quality_Shadow.On)
            aActor.ShowShadow();
        // A caller may leave the motion out and start one itself, as MakePC_PVPVSPlayer does with
        // her idle.
        if (aMotion != "")
            aActor.Motion(aMotion, force);
        aModel.Name = aPrefix + aModel.Name;
    }

    /// <summary>
    /// A type that does not occur gives 0, and other types are passed over. The entries (Hair, 3),
    /// (Face, 5), (Hair, 8) give hair 8 and face 5.
    /// </summary>
    private static (int Hair, int Face) HairAndFace(IEnumerable<(int Type, int Index)> aCustoms)
    {
        int hair = 0,
            face = 0;
        foreach (var (type, index) in aCustoms)
        {
            if (type == (int)CustomizingType.Hair)
                hair = index;
            else if (type == (int)CustomizingType.Face)
                face = index;
        }
        return (hair, face);
    }

    /// <summary>Plays a motion on whichever model a field holds, then the rest motion when its clip is over.</summary>
    private static Routine PlayThenRest(Func<zelActorLobby?> aModel, string aMotion, string aRest, bool aForceRest)
    {
        if (aModel().OrNull() is not { } model)
            yield break;
        // Motion returns the time to wait, in seconds, before the rest motion is due.
        yield return Wait.Seconds(model.Motion(aMotion, true));
        // The field is read again after the wait, because the pilot may have been replaced or
        // destroyed meanwhile; the rest motion then goes to the present one, or to none.
        aModel().OrNull()?.Motion(aRest, aForceRest);
    }
}

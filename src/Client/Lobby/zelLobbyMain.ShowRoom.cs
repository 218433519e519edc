/*
 * Puts one pilot into the show room in the costume named by ms_ShowRoomCostumeID. Mode 1 uses the
 * player's own character of the costume's kind; mode 2 uses a chosen pilot type, hair and face,
 * and adds a prop and the motion's cameras. Both finish the new pilot before they destroy the one
 * in m_ShowRoomActor and store theirs. StartShowRoomActorMotion then works on that actor, and
 * ResetRotate_ShowRoomCamera on the cameras mode 2 gathered.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The show room: one pilot in a costume, performing its special motion.
public sealed partial class zelLobbyMain
{
    /// <summary>The player's own pilot of the costume's kind, in her hair and face.</summary>
    public Routine MakePC_ShowRoom_Mode1()
    {
        var costume = zelTableCostume.Instance.GetCostumeByID(ms_ShowRoomCostumeID);
        // An unknown costume falls back to the character last selected. Otherwise the costume's
        // job, cast to a number, is used as the character type.
        int type = costume is null ? ms_LastSelect_CharacterID : (int)costume.m_Limit_job;
        // The player may have no character of this kind; nothing is built then, and the pilot on
        // show stays.
        if (
            GetCharacterByType(type) is not { } character
            || zelTableCharacter.Instance.GetDataByCharType((PCType)character.character_type, character.level)
                is not { } row
        )
            yield break;
        yield return Wait.For(row.Load());
        if (MakeModel(row, m_CommonresRoot.OrNull() ?? Node, out var actor, null) is not { } model || actor is null)
            yield break;
        int hair = CustomOf(CustomizingType.Hair);
        int face = CustomOf(CustomizingType.Face);
        // No items are passed, because the costume is what is shown; the two flags force it on and
        // hide the weapon.
        yield return Wait.For(SetupEquip(actor, model, [], ms_ShowRoomCostumeID, hair, face, true, true));

        ShowPilot(actor, row, model, Vector3.Zero, Quaternion.Identity, "ShowRoomPlayer-", "");
        actor.Motion(costume is null ? LobbyIdle : costume.m_Motion_special1, true);
        m_ShowRoomActor.OrNull()?.Node.Destroy();
        m_ShowRoomActor = actor;
        m_ShowRommActorCamera = model.FindDeep("Camera");
        yield return Wait.Frame;
    }

    /// <summary>A pilot of the show room's kind in the costume, with its accessory and the cameras of its motion.</summary>
    public Routine MakePC_ShowRoom_Mode2()
    {
        // Done before any wait or early exit. The listed cameras belong to the former pilot's
        // model, which is destroyed further down.
        m_ShowRoomAccessary.OrNull()?.Destroy();
        m_ShowRoomAccessary = null;
        m_ShowRoomMode2CameraList.Clear();
        var costume = zelTableCostume.Instance.GetCostumeByID(ms_ShowRoomCostumeID);
        if (zelTableCharacter.Instance.GetDataByCharType(ms_ShowRoomPCType, ShowRoomLevel) is not { } row)
            yield break;
        yield return Wait.For(row.Load());
        var parent = m_CommonresRoot.OrNull() ?? Node;
        if (MakeModel(row, parent, out var actor, null) is not { } model || actor is null)
            yield break;

        // An entry of "0" means no prop, and an unknown costume fails the pattern too, so neither
        // loads anything.
        if (costume is { m_Motion_special1_prefab: not ("" or "0") })
        {
            yield return Wait.For(costume.LoadSpecialAccessary());
            // The parent is checked again because it may have been destroyed during the load.
            if (costume.GetSpecialAccessary() is { } prop && parent.IsAlive)
            {
                m_ShowRoomAccessary = prop.Instantiate(parent);
                (m_ShowRoomAccessary.LocalPosition, m_ShowRoomAccessary.LocalRotation, m_ShowRoomAccessary.LocalScale) =
                    (prop.LocalPosition, prop.LocalRotation, prop.LocalScale);
                m_ShowRoomAccessary.SetActive(true);
            }
        }
        yield return Wait.For(
            SetupEquip(actor, model, [], ms_ShowRoomCostumeID, ms_ShowRoomHairID, ms_ShowRoomFaceID, true, true)
        );

        string motion = costume?.m_Motion_special1 ?? "";
        if (motion != "" && model.FindDeep(motion) is { } cameras)
        {
            // The camera is a view's first child. Views are switched on but their cameras off, and
            // then the first camera alone goes on again. Of three views with the second childless,
            // two cameras are listed and the first one is active.
            foreach (var view in cameras.Children.ToArray())
            {
                view.SetActive(true);
                if (view.ChildCount == 0)
                    continue;
                view.GetChild(0).SetActive(false);
                m_ShowRoomMode2CameraList.Add(view.GetChild(0));
            }
            if (m_ShowRoomMode2CameraList.Count > 0)
                m_ShowRoomMode2CameraList[0].SetActive(true);
        }
        ShowPilot(actor, row, model, Vector3.Zero, Quaternion.Identity, "ShowRoom2Player-", motion);
        // Started straight after ShowPilot has started the pilot's motion, so that prop and pilot
        // move together.
        if (m_ShowRoomAccessary.OrNull()?.GetInChildren<AnimationPlayer>() is { AutoPlay: not "" } propMotion)
            propMotion.Play(propMotion.AutoPlay);
        m_ShowRoomActor.OrNull()?.Node.Destroy();
        m_ShowRoomActor = actor;
        yield return Wait.Frame;
    }

    /// <summary>Starts the costume's special motion on the show-room pilot, or her idle for an unknown costume.</summary>
    public void StartShowRoomActorMotion(int aCostumeID)
    {
        if (m_ShowRoomActor.OrNull() is not { } actor)
            return;
        var costume = zelTableCostume.Instance.GetCostumeByID(aCostumeID);
        actor.Motion(costume is null ? LobbyIdle : costume.m_Motion_special1, true);
    }

    /// <summary>Levels every camera of the costume's motion.</summary>
    public void ResetRotate_ShowRoomCamera()
    {
        // A listed camera may have gone with its model, so dead ones are skipped.
        foreach (var camera in m_ShowRoomMode2CameraList)
            camera.OrNull()?.LocalRotation = Quaternion.Identity;
    }
}

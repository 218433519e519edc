using Speaker = Ironlark.Client.zelTableTutorial.TutorialIngameActor;

namespace Ironlark.Client;

// The speakers of a dialog, one on each side of the box. Each is built when it first speaks and kept for as long as it
// goes on speaking; the side that does not speak is hidden.
public sealed partial class zelGUILogic_TutorialIngame
{
    public delegate void OnTutorialDialog_CreateActorEvent(
        zelActor aActor,
        TutorialIngame_Position aPos,
        Speaker aTutorialIngameActor
    );

    private const string SpeakerMotion = "Tuto_1";
    private const string ShadowPart = "Character_Shadow";
    private const float SpeakerScale = 540;

    private Node m_ModelRootL;
    private Node m_ModelRootR;
    private zelActor? m_DialogLeftActor;
    private zelActor? m_DialogRightActor;
    private Speaker? m_PreActorLeft;
    private Speaker? m_PreActorRight;

    private static zelActor? LocalPilot => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();

    private void BindSpeakers(WindowBinder window)
    {
        m_ModelRootL = window.Find("Model_LeftRoot");
        m_ModelRootR = window.Find("Model_RightRoot");
    }

    /// <summary>Shows the side that speaks this line, with its speaker built anew only when the speaker changed.</summary>
    public void CallBack_InGame_ViewDialogTutorial(zelTableTutorial.TutorialIngameTalk aTalk)
    {
        if (aTalk.m_ActivePosition is not (TutorialIngame_Position.Left or TutorialIngame_Position.Right))
            return;

        bool right = aTalk.m_ActivePosition == TutorialIngame_Position.Right;
        var (speaker, before, actor) = right
            ? (aTalk.m_Right, m_PreActorRight, m_DialogRightActor)
            : (aTalk.m_Left, m_PreActorLeft, m_DialogLeftActor);
        m_ModelRootL.SetActive(!right);
        m_ModelRootR.SetActive(right);
        if (before is not null && before.m_ActorID == speaker.m_ActorID && before.m_ActorType == speaker.m_ActorType)
        {
            actor.OrNull()?.Motion(SpeakerMotion, true);
            return;
        }

        actor.OrNull()?.Node.Destroy();
        ViewTutorialDialogActor(aTalk.m_ActivePosition, speaker);
    }

    /// <summary>Builds a speaker that has a model: the player, or a pilot, monster or drone that the row names.</summary>
    public void ViewTutorialDialogActor(TutorialIngame_Position aPos, Speaker aSpeaker)
    {
        bool hasModel = aSpeaker.m_ActorType switch
        {
            TutorialIngame_ActorType.Self => true,
            TutorialIngame_ActorType.PC or TutorialIngame_ActorType.Monster or TutorialIngame_ActorType.Drone =>
                aSpeaker.m_ActorID != 0,
            _ => false,
        };
        if (hasModel)
            StartRoutine(CreateTuturialActor(aPos, aSpeaker, Callback_OnTutorialDialog_CreateActorEvent_ViewTutorial));
    }

    public Routine CreateTuturialActor(
        TutorialIngame_Position aPos,
        Speaker aSpeaker,
        OnTutorialDialog_CreateActorEvent aEvent
    )
    {
        int id = aSpeaker.m_ActorID;
        var parts =
            aSpeaker.m_ActorType == TutorialIngame_ActorType.PC
                ? zelTableCharacter.Instance.GetEpisodeStoryPCByID(id)
                : null;
        var (template, name) = ((Node?)null, "");
        switch (aSpeaker.m_ActorType)
        {
            case TutorialIngame_ActorType.PC or TutorialIngame_ActorType.Self:
                if (aSpeaker.m_ActorType == TutorialIngame_ActorType.PC && parts is null)
                    yield break;
                // The lines name the pilot type that was looked up: the story pilot's own, not the player's, which
                // would send whoever reads them after the wrong row.
                var type = parts is not null ? parts.m_PCType : (PCType)zelGlobalData.ms_LastSelect_CharacterID;
                if (zelTableCharacter.Instance.GetDataByCharType(type, 1) is not { } pilot)
                {
                    DebugLog.Write("not find character table type: " + type);
                    yield break;
                }
                yield return Wait.For(pilot.Load());
                template = pilot.GetModel().OrNote("not find character res type: " + type);
                name = parts is null ? " TutorialDialog centercopy" : " TutorialDialog pc";
                break;
            case TutorialIngame_ActorType.Monster:
                if (
                    zelTableMonster.Instance.GetMonsterByID(id).OrNote("not find Monster table id: " + id)
                    is not { } foe
                )
                    yield break;
                yield return Wait.For(foe.LoadMonsterModel());
                template = foe.GetMonsterModel().OrNote("not find monster res id: " + id);
                name = " TutorialDialog Monster - " + foe.m_PrefabName;
                break;
            case TutorialIngame_ActorType.Drone:
                if (
                    zelTableDrone.Instance.GetDroneDataByID(id).OrNote("not find Drone table id: " + id)
                    is not { } drone
                )
                    yield break;
                yield return Wait.For(drone.LoadPVPDrone());
                template = drone.GetPVPDroneModel().OrNote("not find Drone res id: " + id);
                name = " TutorialDialog Drone - " + drone.m_Pvp_prefab_name;
                break;
        }
        if (template is null || !m_DialogBG.IsAlive)
            yield break;

        var model = template.Instantiate(m_DialogBG);
        model.SetActive(false);
        (model.LocalEulerAngles, model.LocalScale) = (Vector3.Zero, new Vector3(SpeakerScale));
        var actor = model.GetOrAdd<zelActor>();
        if (aSpeaker.m_ActorType == TutorialIngame_ActorType.Self && LocalPilot is { } self)
        {
            zelUtils.RemoveActorBoneMeshRenderer(model);
            yield return Wait.For(self.CopyEquip(actor));
        }
        else if (parts is not null)
        {
            yield return Wait.For(zelGameSystem.DressStoryPilot(actor, model, parts, aWearsCostume: true));
        }
        if (!actor.IsAlive)
            yield break;

        model.Name = aPos + name;
        model.SetActive(true);
        // A speaker only talks: it takes no part in the fight, whatever it is.
        actor.DoInit(ActorPlayerType.TalkDrone, GameTeamType.Red, id, 1, null);
        actor.SetVisibleRenderer(true);
        model.SetActive(false);
        actor.m_NavMeshAgent?.Enabled = false;
        aEvent(actor, aPos, aSpeaker);
    }

    /// <summary>A finished speaker takes its side, over the box, and greets.</summary>
    public void Callback_OnTutorialDialog_CreateActorEvent_ViewTutorial(
        zelActor aActor,
        TutorialIngame_Position aPos,
        Speaker aTutorialIngameActor
    )
    {
        var root = aPos == TutorialIngame_Position.Right ? m_ModelRootR : m_ModelRootL;
        if (aPos == TutorialIngame_Position.Right)
            (m_PreActorRight, m_DialogRightActor) = (aTutorialIngameActor, aActor);
        else
            (m_PreActorLeft, m_DialogLeftActor) = (aTutorialIngameActor, aActor);

        var model = aActor.Node;
        model.SetParent(root);
        model.LocalEulerAngles = Vector3.Zero;
        model.LocalPosition =
            aPos == TutorialIngame_Position.Left
            && aTutorialIngameActor.m_ActorType == TutorialIngame_ActorType.Self
            && LocalPilot is { } self
                ? root.Get<zelActorOffsetDB>()!.GetOffsetDataPCByPlayerType(self.m_PCType)!.m_OffsetPos
                : Vector3.Zero;
        model.SetActive(true);
        aActor.Motion(SpeakerMotion, true);
        // Drawn in the interface, where a window shows its models; a shadow would fall on nothing there.
        // Our interface draws the models of its windows on its own layer, over the panel of their root; the shadow,
        // left off the speakers' layer, is not drawn.
        InterfaceModel.DrawOver(model, root);
        foreach (var shadow in model.SelfAndDescendants().Where(part => part.Name == ShadowPart))
            shadow.SetActive(false);
    }

    public void DestroyModel()
    {
        m_DialogLeftActor.OrNull()?.Node.Destroy();
        m_DialogRightActor.OrNull()?.Node.Destroy();
        (m_DialogLeftActor, m_DialogRightActor, m_PreActorLeft, m_PreActorRight) = (null, null, null, null);
    }
}

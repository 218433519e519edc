using Dialog = Ironlark.Client.zelTableDialog.Dialog;

namespace Ironlark.Client;

// The speakers' models. Each side's routine of each kind runs at most once; a row of that side restarts it. A
// speaker who goes on talking keeps the model and only takes up the new motion.
public sealed partial class zelEpisodeTalkSystem
{
    private const string TalkCamera = "Episode_Cam1";
    private const string NewRightPilotMotion = "LobbyIdle";

    private static readonly EquipKindType[] s_dressedKinds =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    public Routine DoPlayCharacterLeft()
    {
        yield return Wait.For(PlayCharacter(right: false));
    }

    public Routine DoPlayCharacterRight()
    {
        yield return Wait.For(PlayCharacter(right: true));
    }

    public Routine DoPlayMonsterLeft()
    {
        yield return Wait.For(PlayMonster(right: false));
    }

    public Routine DoPlayMonsterRight()
    {
        yield return Wait.For(PlayMonster(right: true));
    }

    public Routine DoPlayDroneLeft()
    {
        yield return Wait.For(PlayDrone(right: false));
    }

    public Routine DoPlayDroneRight()
    {
        yield return Wait.For(PlayDrone(right: true));
    }

    private Routine PlayCharacter(bool right)
    {
        if (KeepsItsSpeaker(right) || CurrentOf(right) is not { } row)
            yield break;
        RemoveModel(right);
        var type = (PCType)row.m_Player_id;
        if (zelTableCharacter.Instance.GetDataByCharType(type, 1) is not { } pilot)
            yield break;
        yield return Wait.For(pilot.Load());
        if (pilot.GetModel() is not { } template)
            yield break;

        var model = template.Instantiate(right ? null : Node);
        foreach (var skin in model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            if (skin.Node != model)
                skin.Node.Destroy();
        }
        if (right)
            (model.LocalScale, model.Position) = (Vector3.One, m_RightPosition);
        else
            model.Position = m_LeftPosition;
        model.SetActive(false);
        var actor = model.GetOrAdd<zelActor>();
        foreach (var kind in s_dressedKinds)
        {
            int item = zelTableItem.Instance.GetCharacterSelectEquipLList(type, kind);
            yield return Wait.For(actor.UpdateEquipCT(model, item));
        }

        string side = right ? "- Right" : "- Left";
        model.Name = "Episode character-" + pilot.m_Prefab_name + side;
        Start(actor, ActorPlayerType.PC, pilot.m_Index);
        actor.Motion(right ? NewRightPilotMotion : row.m_Motionkey, true);
        TakeSide(right, actor);
        yield return Wait.Frame;
    }

    private Routine PlayMonster(bool right)
    {
        if (KeepsItsSpeaker(right))
            yield break;
        RemoveModel(right);
        if (CurrentOf(right) is not { } row)
            yield break;
        ScreenOf(right)?.SetActive(false);
        int id = row.m_Player_id;
        if (zelTableMonster.Instance.GetMonsterByID(id).OrNote("not find Monster table id: " + id) is not { } monster)
            yield break;
        yield return Wait.For(monster.LoadMonsterModel());
        if (monster.GetMonsterModel().OrNote("not find monster res id: " + id) is not { } template)
            yield break;

        var model = template.Instantiate(Node);
        model.SetActive(false);
        model.Position = right ? m_RightPosition : m_LeftPosition;
        var actor = model.GetOrAdd<zelActor>();
        model.Name = "Episode mon-" + monster.m_PrefabName + (right ? "- Right" : "- Left");
        Start(actor, ActorPlayerType.Monster, id);
        actor.Motion(row.m_Motionkey, true);
        TakeSide(right, actor);
        yield return Wait.Frame;
    }

    private Routine PlayDrone(bool right)
    {
        if (KeepsItsSpeaker(right) || CurrentOf(right) is not { } row)
            yield break;
        RemoveModel(right);
        int id = row.m_Player_id;
        if (zelTableDrone.Instance.GetDroneDataByID(id).OrNote("not find Drone table id: " + id) is not { } drone)
            yield break;
        yield return Wait.For(drone.LoadPVPDrone());
        if (drone.GetPVPDroneModel().OrNote("not find Drone res id: " + id) is not { } template)
            yield break;

        var model = template.Instantiate(Node);
        model.LocalPosition = right ? m_RightPosition : m_LeftPosition;
        var actor = model.GetOrAdd<zelActor>();
        model.Name = "Episode drone-" + drone.m_Prefab_name + (right ? "- Right" : "- Left");
        // An arena drone speaks as a story drone does.
        Start(actor, ActorPlayerType.SingleDrone, id);
        actor.Motion(row.m_Motionkey, true);
        TakeSide(right, actor);
        yield return Wait.Frame;
    }

    // The same speaker as before on a side that still has a model: only the new row's motion plays.
    private bool KeepsItsSpeaker(bool right)
    {
        var (current, before, model) = right
            ? (m_CurRightDialog, m_PreRightDialog, m_ModelR)
            : (m_CurLeftDialog, m_PreLeftDialog, m_ModelL);
        if (current is null || before is null || !model.IsAlive || before.GetName() != current.GetName())
            return false;
        model!.Motion(current.m_Motionkey, true);
        return true;
    }

    // A speaker is shown at once and never spawns into the battle: the spawn would put up its gauges, turn it to
    // its idle motion in the middle of its line, and kill one that has no hit points, as a talking drone has none.
    private static void Start(zelActor aActor, ActorPlayerType aKind, int aTableID)
    {
        aActor.DoInit(aKind, GameTeamType.None, aTableID, 1, null);
        aActor.SetVisibleRenderer(true);
        aActor.Node.SetActive(true);
    }

    // The new model takes its side, and its camera films it onto the side's screen.
    private void TakeSide(bool right, zelActor aActor)
    {
        if (right)
            m_ModelR = aActor;
        else
            m_ModelL = aActor;
        ScreenOf(right)?.SetActive(true);
        if (aActor.Node.FindDeep(TalkCamera) is not { } holder)
            return;
        holder.SetActive(true);
        if (holder.Get<Camera>() is not { } camera)
            return;
        camera.Target = (right ? m_RenderR : m_RenderL) as RenderTexture;
        camera.Node.SetActive(true);
    }

    private Dialog? CurrentOf(bool right) => right ? m_CurRightDialog : m_CurLeftDialog;

    private Node? ScreenOf(bool right) => right ? m_RenderScreenR : m_RenderScreenL;

    private void RemoveModel(bool right)
    {
        if (right)
            InitModelR();
        else
            InitModelL();
    }
}

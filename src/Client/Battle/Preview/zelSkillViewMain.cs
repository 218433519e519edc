namespace Ironlark.Client;

/// <summary>The scene in which a pilot shows her skills, in the outfit chosen for the preview.</summary>
public sealed class zelSkillViewMain : SceneSingleton<zelSkillViewMain>
{
    private static readonly EquipKindType[] s_outfit =
    [
        EquipKindType.Weapon,
        EquipKindType.Helmet,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Gloves,
    ];

    public Node m_CreatePos;
    public Node m_Camera;

    [Unsaved]
    public zelActor? m_MainActor;

    /// <summary>Whether the pilot is still being built and dressed, from models that leaving the scene would free.</summary>
    public bool IsDressing { get; private set; }

    public void ViewSkill(int aSkillID)
    {
        var description = zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID);
        if (
            description is not null
            && zelTableSkillBase.GetSkillDataByIDAndLevel(description.m_Skill_id, 1) is { } skill
        )
            m_MainActor.OrNull()?.PressSkillButton(skill);
        else
            DebugLog.Error($"not find Skill id: {aSkillID} level: 1");
    }

    public Routine CreatePC_SkillView()
    {
        IsDressing = true;
        try
        {
            yield return Wait.For(BuildPilot());
        }
        finally
        {
            IsDressing = false;
        }
    }

    private Routine BuildPilot()
    {
        // The camera would be destroyed with the pilot that carries it.
        m_Camera.SetParent(null);
        m_MainActor.OrNull()?.m_AutoDestroy = true;

        var type = zelGlobalData.ms_Preview_PCType;
        var row = zelTableCharacter.Instance.GetDataByCharType(type, 1);
        if (row is not null)
            yield return Wait.For(row.Load());
        if (row?.GetModel() is not { } template)
        {
            DebugLog.Error($"not find monster res id: {type}");
            yield break;
        }

        var model = template.Instantiate();
        zelUtils.RemoveActorBoneMeshRenderer(model);
        model.SetActive(false);
        var actor = model.GetOrAdd<zelActor>();
        yield return Wait.For(Dress(actor, type));

        model.Name = $"SkillView-{template.Name}";
        model.LocalPosition = m_CreatePos.LocalPosition;
        m_Camera.SetParent(model);
        // Built inactive so that she is not seen half dressed; left so, she would never be seen, nor play a motion.
        model.SetActive(true);
        actor.DoInit(ActorPlayerType.PC, GameTeamType.Red, row.m_Index, 1, null);
        actor.SetVisibleRenderer(true);
        actor.Motion("Idle", true);
        // No battle brings her on stage here; an actor not yet created takes no orders, so a pressed skill went unseen.
        actor.SetActorState(zelActor.ActorState.Idle);
        m_MainActor = actor;
        yield return Wait.Frame;
    }

    protected override void OnStart()
    {
        zelGlobalData.UseModelQuality(QaulityModel.Ingame);
        StartRoutine(CreatePC_SkillView());
        zelMainSystem.SetGameState(GameState.PreviewSkill, aShowLoading: true);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F7))
            StartRoutine(CreatePC_SkillView());
        if (Input.WasPressed(Key.F11))
            ViewSkill(1);
    }

    private static Routine Dress(zelActor aActor, PCType aType)
    {
        int set = zelGlobalData.ms_Preview_CustomizingIndex;
        int[] faceAndHair = [zelGlobalData.ms_Preview_Hair, zelGlobalData.ms_Preview_Face];
        foreach (var kind in s_outfit)
            yield return Wait.For(
                aActor.UpdateEquipCT(aActor.Node, zelTableItem.Instance.GetCustomizingEquip(aType, kind, set))
            );
        foreach (int item in faceAndHair)
            yield return Wait.For(aActor.UpdateFaceOrHair(aActor.Node, item));
    }
}

namespace Ironlark.Client.Tests;

/// <summary>The actor viewer's pilots, built by the battle from the viewer's player record over several frames.</summary>
public sealed class ActorViewCreationTests : LoggedWorld
{
    private const string Bundle = "rescharacter";

    private readonly zelGameSystem _battle;
    private readonly zelToolActorViewMain _viewer;

    public ActorViewCreationTests()
    {
        new Node("Loader").Add<zelAssetbundleLoader>();
        new Node("Resources").Add<zelTableCommonRes>(table =>
            table.m_CommonResList = [new() { m_ID = 8 }, new() { m_ID = 9 }]
        );
        new Node("Common").Add<zelTableCommon>();
        new Node("Stages").Add<zelTableStage>();
        new Node("Items").Add<zelTableItem>();
        new Node("Looks").Add<zelTableCharacterCustomizing>();
        new Node("Costumes").Add<zelTableCostume>();
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        new Node("Pilots").Add<zelTableCharacter>(table =>
        {
            table.m_AssetbundleResourceName = Bundle;
            table.m_CharacterList = [Pilot(PCType.Ghost, 1, 201), Pilot(PCType.Rory, 2, 302)];
        });
        // Each model comes from a bundle, as downloaded content does: unpacking it takes a frame.
        TestBundles.Offer($"{Bundle}_{zelTableCharacter.FirstVersion}", Model("Ghost"), Model("Rory"));
        // The scene's own start would fetch content; the viewer is driven here by its operations alone.
        _viewer = new Node("ActorView").Add<zelToolActorViewMain>(viewer =>
            (viewer.Enabled, viewer.m_CenterPos) = (false, new Node("CenterPos"))
        );
    }

    public override void Dispose()
    {
        zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
        base.Dispose();
    }

    [Fact]
    public void A_pilot_still_being_built_keeps_her_own_level_when_the_next_is_asked_for()
    {
        StillFlow();
        _viewer.ToolCreatePCByGUI(PCType.Ghost, 1);
        _viewer.ToolCreatePCByGUI(PCType.Rory, 2);
        Step(10);

        Assert.Equal(
            [(PCType.Ghost, 1), (PCType.Rory, 2)],
            _battle.m_PCList.Select(pilot => (pilot.m_PCType, pilot.m_Level)).OrderBy(pilot => pilot.m_PCType)
        );
    }

    /// <summary>The scene names each skill of a created pilot's AI by its id and level, and she uses it at that level.</summary>
    [Fact]
    public void A_created_pilots_AI_uses_each_skill_at_the_level_the_scene_names()
    {
        new Node("Flow").Add<zelMainSystem>(flow => flow.Enabled = false);
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = 20001,
                    m_SkillLevel = 1,
                    m_Category = SkillCategory.NormalSkill,
                },
                new()
                {
                    m_ID = 20001,
                    m_SkillLevel = 2,
                    m_Category = SkillCategory.NormalSkill,
                },
                new()
                {
                    m_ID = 20305,
                    m_SkillLevel = 1,
                    m_Category = SkillCategory.ActionSkill,
                },
                new()
                {
                    m_ID = 20305,
                    m_SkillLevel = 3,
                    m_Category = SkillCategory.ActionSkill,
                },
            ]
        );
        _viewer.m_PCSkillList =
        [
            new()
            {
                m_PCType = PCType.Ghost,
                m_NormalComboSkillList = [new() { m_SkillID = 20001, m_SkillLevel = 2 }],
                m_ActionSkillList = [new() { m_SkillID = 20305, m_SkillLevel = 3 }],
            },
        ];

        _viewer.ToolCreatePCByGUI(PCType.Ghost, 1);
        Step(10);

        var ai = _battle.m_CenterPC!.m_ActorAI;
        Assert.Equal([(20001, 2)], ai.m_NormalComboSkillList.Select(slot => (slot.m_SkillID, slot.m_SkillLevel)));
        Assert.Equal([(20305, 3)], ai.m_ActionSkillList.Select(slot => (slot.m_SkillID, slot.m_SkillLevel)));
    }

    /// <summary>
    /// A pilot placed off the navigation mesh is moved near it; that is a developer line, written only while the log
    /// switch is on, as every battle line but the errors.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pilot_placed_off_the_navigation_mesh_is_noted_while_the_log_switch_is_on(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        _viewer.ToolCreatePCByGUI(PCType.Ghost, 1);
        Step(10);

        Assert.Equal(
            writeLog,
            InfoLines.Any(line => line.StartsWith("현재 위치에 생성할수 없어 근처에 생성 ", StringComparison.Ordinal))
        );
    }

    /// <summary>The action camera's anchors are copied onto the centre's model where they stand, turned as they are.</summary>
    [Fact]
    public void A_centres_camera_anchors_keep_the_templates_place_and_turn_in_the_world()
    {
        var template = new Node("ActionCameraAnchors")
        {
            Position = new(1, 2, 3),
            Rotation = Rotations.Euler(0, 40, 0),
        };
        template.AddChild("ActionLookAt");
        template.AddChild("ActionEye");
        _viewer.m_ActionLookAt = template;
        var monster = new Node("Monster").Add<zelActor>();
        monster.m_ModelRoot = monster.Node.AddChild("Model");
        monster.m_ModelRoot.Rotation = Rotations.Euler(0, -70, 0);

        _viewer.OnCreateMonster(monster, true);

        var copy = monster.m_ModelRoot.FindDeep("ActionCameraAnchors")!;
        Assert.True(Vector3.Distance(template.Position, copy.Position) < 1e-4f, $"{copy.Position}");
        Assert.True(Quaternion.Dot(template.Rotation, copy.Rotation) > 0.9999f, $"{copy.Rotation.EulerAngles}");
        Assert.Equal(copy.FindDeep("ActionEye"), monster.m_ActionEye);
    }

    private static zelTableCharacter.CharacterData Pilot(PCType aType, int aLevel, int aIndex) =>
        new()
        {
            m_Type = aType,
            m_Level = aLevel,
            m_Index = aIndex,
            m_Prefab_name = aType.ToString(),
            m_HP = 100,
        };

    private static Node Model(string aName)
    {
        var model = Node.CreateTemplate(ModelNames.Skeleton(aName));
        model.Add<zelMotionContorller>();
        return model;
    }
}

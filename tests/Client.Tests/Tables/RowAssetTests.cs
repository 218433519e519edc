namespace Ironlark.Client.Tests;

/// <summary>How a row's model load reports a bundle that it cannot open, and how long it takes.</summary>
public sealed class RowAssetTests : LoggedWorld
{
    /// <summary>
    /// A stage's bundle that is missing from the list, or listed and not loaded, is a note for the developers: written
    /// while their switch is on, as information, and not at all while it is off.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "not find Assetbundle name: stages_1.2.3")]
    [InlineData(true, true, "load failed assetbundle name: stages_1.2.3")]
    public void AStageTellsAnUnlistedBundleFromOneNotLoaded(bool listed, bool writeLog, string line)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        if (listed)
            zelAssetbundleLoader.Instance!.m_DataList.Add(new() { m_AssetbundleName = "stages_1.2.3" });
        tables.Add<zelTableStage>().m_AssetbundleResourceName = "stages";
        var stage = new zelTableStage.Stage { m_Version = "1.2.3", m_Stage_Model = "Stage_01" };
        zelGlobalData.ms_WriteLog = writeLog;

        Run(stage.Load());
        Run(new zelTableStage.Stage { m_Version = "1.2.3" }.Load());

        Assert.Empty(Lines);
        Assert.Equal(writeLog ? [line, line] : [], InfoLines);
    }

    /// <summary>A stage's model and pictures, asked for at once, note a bundle not loaded for the developers alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStagesModelAndPicturesNoteABundleNotLoadedForTheDevelopers(bool writeLog)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableStage>().m_AssetbundleResourceName = "stages";
        var stage = new zelTableStage.Stage
        {
            m_Stage_Model = "Stage_01",
            m_Boss_Image = "Boss",
            m_BG_Image = "Sky",
        };
        zelGlobalData.ms_WriteLog = writeLog;

        Assert.Equal((null, null, null), (stage.GetStageModel(), stage.GetBossImage(), stage.GetBGImage()));

        Assert.Empty(Lines);
        Assert.Equal(writeLog ? Enumerable.Repeat("load failed assetbundle name: stages_1.1.1", 3) : [], InfoLines);
    }

    /// <summary>An A-unit and a cut-scene ask for their bundles even when their rows name no model.</summary>
    [Fact]
    public void AFrameAndACutSceneReportTheirBundlesWhateverTheyName()
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableAUnit>().m_AssetbundleResourceName = "units";
        tables.Add<zelTableSceneEffect>().m_AssetbundleResourceName = "cuts";

        Run(new zelTableAUnit.AUnit().LoadAUnitModel());
        Run(new zelTableSceneEffect.SceneEffectData().Load());

        Assert.Equal(["load failed assetbundle name: units_1.1.1", "not find Assetbundle name: cuts_1.1.1"], Lines);
    }

    /// <summary>
    /// A background asks for its bundle before its map, so a row that names no map still reports it; the line is a
    /// developer's note.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Map_01", false)]
    [InlineData("", true)]
    [InlineData("Map_01", true)]
    public void ABackgroundReportsABundleNotLoadedWhateverItNames(string map, bool writeLog)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableStageBackGround>().m_AssetbundleResourceName = "maps";
        var background = new zelTableStageBackGround.BG { m_map_prefab_name = map };
        zelGlobalData.ms_WriteLog = writeLog;

        Run(background.Load());
        Assert.Null(background.GetMapModel());

        Assert.Empty(Lines);
        Assert.Equal(writeLog ? Enumerable.Repeat("load failed assetbundle name: maps_1.1.1", 2) : [], InfoLines);
    }

    /// <summary>
    /// An icon asks for its bundle whatever it names, on every call until it has loaded. A costume's option icon and a
    /// monster's icon note it for the developers alone, so with their switch off they write nothing.
    /// </summary>
    [Fact]
    public void AnIconReportsABundleNotLoadedOnEveryCall()
    {
        new Node("Tables").Add<zelAssetbundleLoader>();
        new Node("Interface").Add<zelGUIResManager>().m_AssetbundleResourceName = "ui";
        var row = new zelTablePvpClass.PvpClass { m_Class_icon = "", m_League_icon = "League_Gold" };

        Assert.Equal((null, null), (row.GetClassIconImage(), row.GetClassIconImage()));
        Assert.Null(row.GetLeagueIconImage());
        Assert.Null(new zelTableRaidSkillLevel.RaidSkillLevel().GetIconImage());
        new Node("Laboratory").Add<zelTableLapDes>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableLapDes.LapDes().GetSkillIconImage());
        Assert.Null(new zelTableLapSkill.LapSkill().GetEffectRes());
        new Node("Shop").Add<zelTableShopPaid>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableGachaRate.GachaRate { m_Gacha_icon = "" }.GetIconImage());
        new Node("Items").Add<zelTableItem>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableItem.CostomizingEquip { m_IconName = "" }.GetIconImage());
        new Node("Costumes").Add<zelTableCostume>().m_AssetbundleResourceName = "ui";
        var costume = new zelTableCostume.Costume { m_Version = "1.2.0" };
        Assert.Null(costume.GetOptionIconImage());
        Run(costume.LoadSpecialAccessary());
        new Node("Monsters").Add<zelTableMonster>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableMonster.Monster().GetIconImage());
        new Node("Skills").Add<zelTableSkillDes>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableSkillDes.SkillDes().GetIconImage());
        Assert.Null(new zelTableSkillDes.AUnitSkillDes().GetIconImage());
        Assert.Null(new zelTableSkillDes.SkillDefaultAttackIcon().GetAttackIconImage());
        new Node("Technology").Add<zelTableDroneTechnology>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableDroneTechnology.DroneTechnology().GetIconImage());
        new Node("Drones").Add<zelTableDrone>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableDrone.Drone().GetIconImage());
        new Node("Ships").Add<zelTableShip>().m_AssetbundleResourceName = "ui";
        new Node("Passives").Add<zelTableShipPassive>().m_AssetbundleResourceName = "ui";
        Assert.Null(new zelTableShip.Ship().GetIconImage());
        Assert.Null(new zelTableShipPassive.ShipPassive().GetIconImage());

        Assert.Equal(
            [
                .. Enumerable.Repeat("load failed assetbundle name: ui_1.1.1", 8),
                "load failed assetbundle name: ui_1.2.0",
                .. Enumerable.Repeat("load failed assetbundle name: ui_1.1.1", 7),
            ],
            Lines
        );
    }

    /// <summary>
    /// Each row's load writes the line of a bundle not loaded with its own kind: an error always, or a developer's
    /// note while the switch is on.
    /// </summary>
    [Theory]
    [InlineData("drone icon", "drones", true)]
    [InlineData("drone model", "drones", false)]
    [InlineData("drone fighter", "drones", false)]
    [InlineData("ship icon", "ships", true)]
    [InlineData("ship model", "ships", false)]
    [InlineData("skill model at once", "resskill", true)]
    [InlineData("skill effect at once", "resskill", true)]
    [InlineData("skill model", "resskill", false)]
    [InlineData("skill effect", "resskill", false)]
    [InlineData("monster model", "monsters", true)]
    [InlineData("monster icon", "monsters", false)]
    [InlineData("costume model", "costumes", true)]
    [InlineData("costume accessory", "costumes", true)]
    [InlineData("costume icon", "costumes", false)]
    [InlineData("costume option icon", "costumes", false)]
    public void ARowsLoadWritesABundleNotLoadedWithItsOwnKind(string load, string bundle, bool error)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableDrone>().m_AssetbundleResourceName = "drones";
        tables.Add<zelTableShip>().m_AssetbundleResourceName = "ships";
        tables.Add<zelTableMonster>().m_AssetbundleResourceName = "monsters";
        tables.Add<zelTableCostume>().m_AssetbundleResourceName = "costumes";
        var drone = new zelTableDrone.Drone
        {
            m_Icon = "Icon",
            m_Prefab_name = "Wasp",
            m_Pvp_prefab_name = "Wasp",
        };
        var ship = new zelTableShip.Ship { m_Icon_name = "Icon", m_Prefab_name = "Carrier" };
        var skill = new zelTableSkillBase.Skill { m_ActionPrefeb = "Slash", m_Buff_eff_image = "Glow" };
        var monster = new zelTableMonster.Monster { m_Icon = "Icon", m_PrefabName = "Crab" };
        var costume = new zelTableCostume.Costume { m_Resources = "Coat", m_Option_type_icon = "Option" };
        Action run = load switch
        {
            "drone icon" => () => drone.GetIconImage(),
            "drone model" => () => Run(drone.LoadSingleDrone()),
            "drone fighter" => () => Run(drone.LoadPVPDrone()),
            "ship icon" => () => ship.GetIconImage(),
            "ship model" => () => Run(ship.LoadShipModel()),
            "skill model at once" => () => skill.GetSkillModel(),
            "skill effect at once" => () => skill.GetSkillBuffEffectRes(),
            "skill model" => () => Run(skill.LoadSkillModel()),
            "skill effect" => () => Run(skill.LoadSkillBuffEffectRes()),
            "monster model" => () => Run(monster.LoadMonsterModel()),
            "monster icon" => () => monster.GetIconImage(),
            "costume model" => () => Run(costume.LoadModel()),
            "costume accessory" => () => Run(costume.LoadSpecialAccessary()),
            "costume icon" => () => costume.GetResourceIconImage(),
            _ => () => costume.GetOptionIconImage(),
        };
        string line = $"load failed assetbundle name: {bundle}_1.1.1";

        run();
        zelGlobalData.ms_WriteLog = true;
        run();

        Assert.Equal(error ? [line, line] : [], ErrorLines);
        Assert.Equal(error ? [] : [line], InfoLines);
    }

    // The load comes back at once here, so the routine ends in the step that starts it: a template asked for in a
    // frame can be used in that frame.
    [Theory]
    [InlineData("shared template")]
    [InlineData("stage")]
    [InlineData("background")]
    public void ATemplateThatLoadsAtOnceTakesNoFrame(string kind)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableCommonRes>().m_AssetbundleResourceName = "res";
        tables.Add<zelTableStage>().m_AssetbundleResourceName = "res";
        tables.Add<zelTableStageBackGround>().m_AssetbundleResourceName = "res";
        TestBundles.Offer("res_1.1.1", Node.CreateTemplate("HP_Bar"));
        var shared = new zelTableCommonRes.CommonRes { m_CommonResPrefebName = "HP_Bar" };
        var stage = new zelTableStage.Stage { m_Stage_Model = "HP_Bar" };
        var background = new zelTableStageBackGround.BG { m_map_prefab_name = "HP_Bar" };
        (Routine Load, Func<Node?> Loaded) row = kind switch
        {
            "stage" => (stage.Load(), stage.GetStageModel),
            "background" => (background.Load(), background.GetMapModel),
            _ => (shared.Load(), shared.GetCommonResModel),
        };

        Assert.False(row.Load.MoveNext());
        Assert.Equal("HP_Bar", row.Loaded()?.Name);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// A skill's model load yields its request, which takes a frame; the action model then waits one more. A bundle
    /// not loaded costs the action model one frame and the buff effect none.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 0)]
    public void ASkillsModelLoadsTakeTheirFrames(bool offered, int actionFrames, int buffFrames)
    {
        new Node("Tables").Add<zelAssetbundleLoader>();
        if (offered)
            TestBundles.Offer("resskill_1.1.1", Node.CreateTemplate("Slash"), Node.CreateTemplate("Glow"));
        var skill = new zelTableSkillBase.Skill { m_ActionPrefeb = "Slash", m_Buff_eff_image = "Glow" };

        Assert.Equal(
            (actionFrames, buffFrames),
            (Frames(skill.LoadSkillModel()), Frames(skill.LoadSkillBuffEffectRes()))
        );
        Assert.Equal((offered, offered), (skill.m_CacheSkillModel is not null, skill.m_CacheSkillBufEff is not null));
    }

    /// <summary>A ship's model, effect and material each take the frame of their load.</summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Wake", 2)]
    public void AShipsLoadsEachTakeAFrame(string effect, int frames)
    {
        var tables = new Node("Tables");
        tables.Add<zelAssetbundleLoader>();
        tables.Add<zelTableShip>().m_AssetbundleResourceName = "ships";
        TestBundles.Offer("ships_1.1.1", Node.CreateTemplate("Carrier_Lobby"), Node.CreateTemplate("Wake"));
        zelGlobalData.ms_QaulityModel = QaulityModel.Lobby;
        var ship = new zelTableShip.Ship { m_Prefab_name = "Carrier", m_Effect_name = effect };

        var load = ship.LoadShipModel();
        int steps = 0;
        while (load.MoveNext())
            steps++;

        Assert.Equal(frames, steps);
        Assert.NotNull(ship.GetShipModel());
    }

    private static void Run(Routine routine)
    {
        while (routine.MoveNext()) { }
    }

    private static int Frames(Routine routine)
    {
        int frames = 0;
        while (routine.MoveNext())
            frames++;
        return frames;
    }
}

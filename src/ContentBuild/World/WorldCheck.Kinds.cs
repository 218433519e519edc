/*
 * Goes through the tables by kind of object and checks that the models, motions, nodes and
 * pictures they need exist. Run fills the shared tables, models and picture sets before it calls
 * these methods. Each row is first passed to At, which sets the place that Must gives to an error,
 * so At has to come before the checks it covers. Must records a failure and goes on, so one run
 * can report many. Model checks the names of all qualities but returns the facts of the "_HD"
 * model, so nodes, layers and motions are checked on that one.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class WorldCheck
{
    /// <summary>
    /// Whole-number division of a skill's id by this gives its pilot's type: 30012 / 10000 is 3, so
    /// the skill belongs to the pilot whose type has the value 3.
    /// </summary>
    private const int SkillsPerPilot = 10000;

    /// <summary>
    /// Pilots, enemies and drones must all have these nodes, so a name added here is asked of all
    /// three.
    /// </summary>
    private static readonly string[] ActorPoints =
    [
        "Model",
        "Ani",
        "Character_Shadow",
        "LobbyLookAt",
        "HitTargetPoint",
        "DamageViewPoint",
        "HPPoint",
    ];

    /// <summary>
    /// Pilots, enemies and drones must all have these motions. The list itself asks only that they
    /// exist; CheckPilots asks more of the three hits.
    /// </summary>
    private static readonly string[] Reactions =
    [
        "Idle",
        "Run",
        "Spawn",
        "Spawn_D",
        "Hit_C",
        "Hit_L",
        "Hit_R",
        "KnockBack",
        "KnockDown",
        "Stun",
        "DeadNormal",
        "DeadBoss",
        "LobbyIdle",
    ];

    private static readonly string[] PilotMotions =
    [
        "Spawn_1",
        "Evade_Front",
        "Evade_Back",
        "Rebirth",
        "InGameResult",
        "InGameResult_Fail",
        "Intro",
        "Intro_Idle",
        "Talk_1",
        "VSMatching",
        "VSMatching_Idle",
    ];

    /// <summary>
    /// Asked of drones on top of Reactions.
    /// </summary>
    private static readonly string[] DroneMotions = ["Dead", "Escape", "Victory", "Emotion_1", "Talk_1"];

    private void CheckPilots()
    {
        var skills = _tables.Get<zelTableSkillCharacter>().m_SkillList;
        var costumes = _tables.Get<zelTableCostume>().m_CostumeList;
        // The first row of a type stands for the others, so only its prefab name is checked.
        foreach (var pilot in _tables.Get<zelTableCharacter>().m_CharacterList.DistinctBy(row => row.m_Type))
        {
            At(pilot);
            // Null means that the "_HD" model is missing, and the row's other checks are skipped.
            // If another quality is missing, the error is recorded but the checks go on.
            if (Model(pilot.m_Prefab_name, light: true) is not { } model)
                continue;
            string stem = pilot.m_Prefab_name;
            Layer(model, stem, zelGameDefines.LAYER_PLAYER);
            Nodes(model, stem, ActorPoints);
            Nodes(model, stem, "Bip001", "Bip001 Prop1", "Bip001 Prop2", "Bip001 Prop3", "ActionLookAt", "ActionEye");
            Nodes(model, stem, "Talk_Camera_VMRT");
            // Only the character-select set counts here; a picture published elsewhere does not
            // satisfy this check, unlike those made through Picture.
            Must(
                _characterPictures.Contains(zelGlobalData.CharIconName(pilot.m_Type) ?? ""),
                $"{stem} has no picture among the character-select pictures"
            );
            Motions(model, stem, Reactions.Concat(PilotMotions), mustEnd: false);
            // If a hit motion is missing, this call repeats the message of the call before it, and
            // Run keeps one of the two.
            Motions(model, stem, ["Hit_C", "Hit_L", "Hit_R"], mustEnd: true);
            Must(model.Sends("Spawn_1", "CallBack_CheckStory"), $"Spawn_1 of {stem} never sends CallBack_CheckStory");

            var own = skills.Where(skill =>
                skill.m_ID / SkillsPerPilot == (int)pilot.m_Type && skill.m_MotionKey != ""
            );
            // Skills that share a motion are checked once, and an error points at the first of
            // them.
            foreach (var skill in own.DistinctBy(skill => skill.m_MotionKey))
            {
                At(skill);
                Motions(model, stem, [skill.m_MotionKey], mustEnd: true);
                // Either event is enough. A motion that the model lacks fails here as well as in
                // Motions.
                Must(
                    model.Sends(skill.m_MotionKey, "CallBack_PlayEffect", "CallBack_FireSkillObject"),
                    $"the motion '{skill.m_MotionKey}' of {stem} hits nothing"
                );
            }
            foreach (var costume in costumes.Where(row => row.m_Limit_job == pilot.m_Type))
            {
                At(costume);
                // Costume columns may be empty, as Motions passes over empty keys.
                Motions(
                    model,
                    stem,
                    [costume.m_Motion_head, costume.m_Motion_body, costume.m_Motion_hip, costume.m_Motion_special1],
                    mustEnd: false
                );
                // This name is looked up as it stands, with no quality suffix, and may be empty.
                Must(
                    costume.m_Motion_special1_prefab == "" || _models.ContainsKey(costume.m_Motion_special1_prefab),
                    $"there is no model {costume.m_Motion_special1_prefab}"
                );
            }
        }
    }

    private void CheckParts()
    {
        foreach (var part in _tables.Get<zelTableCharacterCustomizing>().m_CharacterCustomizing)
        {
            At(part);
            // Without the light models three names are needed: for a part P they are P_Lobby, P_HD
            // and P_Low.
            Model(part.m_Prefab_name, light: false);
            Picture($"Icon_{part.m_Prefab_name}");
        }
        foreach (var item in _tables.Get<zelTableItem>().m_Item)
        {
            At(item);
            // The range follows the order of the enum's values, so a kind placed between these two
            // would need models too. Items of other kinds need only a picture.
            if (item.m_Kind is >= EquipKindType.Weapon and <= EquipKindType.Gloves)
                Model(item.m_Item_resources, light: false);
            Picture($"Icon_{item.m_Item_resources}");
        }
        foreach (var costume in _tables.Get<zelTableCostume>().m_CostumeList)
        {
            At(costume);
            Model(costume.m_Resources, light: false);
            Picture($"Icon_{costume.m_Resources}");
        }
        foreach (var item in _tables.Get<zelTableItem>().m_Item.Where(row => row.m_Kind == EquipKindType.Weapon))
        {
            At(item);
            // A weapon without its "_HD" model is passed over, because the loop over all items has
            // already reported it.
            if (_models.GetValueOrDefault(item.m_Item_resources + Qualities[1]) is { } weapon)
                Nodes(weapon, item.m_Item_resources, "Weapon_1");
        }
    }

    private void CheckEnemies()
    {
        var skills = _tables.Get<zelTableSkillMonster>().m_SkillList;
        // Rows that share a prefab are checked once, with the type and skill list of the first.
        foreach (var monster in _tables.Get<zelTableMonster>().m_Monster.DistinctBy(row => row.m_PrefabName))
        {
            At(monster);
            if (Model(monster.m_PrefabName, light: true) is not { } model)
                continue;
            Layer(model, monster.m_PrefabName, zelGameDefines.LAYER_MONSTER);
            Nodes(model, monster.m_PrefabName, ActorPoints);
            Motions(model, monster.m_PrefabName, Reactions, mustEnd: false);
            if (monster.m_Type == MonsterType.EliteMonster)
                Nodes(model, monster.m_PrefabName, "ActionKeyPoint");
            foreach (var skill in skills.Where(skill => monster.m_SkillList.Contains(skill.m_ID)))
            {
                At(skill);
                Motions(model, monster.m_PrefabName, [skill.m_MotionKey], mustEnd: true);
            }
        }
        foreach (var unit in _tables.Get<zelTableAUnit>().m_AUnitList)
        {
            At(unit);
            // The table may give the name with "_HD" already on it, and Model adds the suffixes
            // itself. Unit_HD is therefore cut to Unit; a name without that ending is used whole.
            string stem = unit.m_Prefab_body.EndsWith(Qualities[1])
                ? unit.m_Prefab_body[..^Qualities[1].Length]
                : unit.m_Prefab_body;
            if (Model(stem, light: true) is { } model)
                Motions(model, stem, ["OnBoard", "Aunit_InGameResult"], mustEnd: false);
        }
    }

    private void CheckDrones()
    {
        var skills = _tables.Get<zelTableSkillDrone>().m_SkillList;
        var dialogs = _tables.Get<zelTableDialog>().m_Dialog;
        foreach (var drone in _tables.Get<zelTableDrone>().m_Drone.DistinctBy(row => row.m_Prefab_name))
        {
            At(drone);
            if (Model(drone.m_Prefab_name, light: true) is not { } model)
                continue;
            // A story talk films its drone speaker through the arena model's own talk camera.
            if (Model(drone.m_Pvp_prefab_name, light: true) is { } arena)
                Nodes(arena, drone.m_Pvp_prefab_name, "Talk_Camera_VMRT");
            Picture($"Icon_{drone.m_Prefab_name}");
            // A drone fights as an enemy does in the arena; the battle moves a called one to the drones' layer.
            Layer(model, drone.m_Prefab_name, zelGameDefines.LAYER_MONSTER);
            Nodes(model, drone.m_Prefab_name, ActorPoints);
            // A node of that name is not enough: it must carry a renderer.
            foreach (string body in drone.m_BodyObjectList)
                Must(model.Renderers.Contains(body), $"{drone.m_Prefab_name} has no renderer '{body}'");
            Motions(model, drone.m_Prefab_name, Reactions.Concat(DroneMotions), mustEnd: false);
            // The skills are not matched to a drone, so each drone checked here needs the motion
            // of every drone skill. A new motion key in that table has to be added to all of these
            // models.
            foreach (var skill in skills.Where(skill => skill.m_MotionKey != "").DistinctBy(skill => skill.m_MotionKey))
            {
                At(skill);
                Motions(model, drone.m_Prefab_name, [skill.m_MotionKey], mustEnd: true);
            }
            foreach (var line in dialogs.Where(line => line.m_Player_id == drone.m_Index))
            {
                At(line);
                Motions(model, drone.m_Prefab_name, [line.m_Motionkey], mustEnd: false);
            }
        }
    }

    private void CheckShips()
    {
        foreach (var ship in _tables.Get<zelTableShip>().m_Ship.DistinctBy(row => row.m_Prefab_name))
        {
            At(ship);
            if (Model(ship.m_Prefab_name, light: false) is not { } model)
                continue;
            Picture($"Icon_{ship.m_Prefab_name}");
            Nodes(model, ship.m_Prefab_name, "Ani", "BattleShip");
            // Unlike the fighters' common motions, both of these must send their end with their
            // own key.
            Motions(model, ship.m_Prefab_name, ["Attack_1", "Skill_1"], mustEnd: true);
        }
    }

    /// <summary>The objects that skills and buffs put into the battle.</summary>
    private void CheckSkillObjects()
    {
        // The three lists are joined before duplicates are dropped, so an object that a pilot's
        // and an enemy's skill share is reported at the pilot's skill.
        IEnumerable<zelTableSkillBase.Skill> skills =
        [
            .. _tables.Get<zelTableSkillCharacter>().m_SkillList,
            .. _tables.Get<zelTableSkillMonster>().m_SkillList,
            .. _tables.Get<zelTableSkillDrone>().m_SkillList,
        ];
        foreach (
            var skill in skills.Where(skill => skill.m_ActionPrefeb != "").DistinctBy(skill => skill.m_ActionPrefeb)
        )
        {
            At(skill);
            Must(_models.ContainsKey(skill.m_ActionPrefeb), $"there is no skill object {skill.m_ActionPrefeb}");
        }
    }

    /// <summary>The pictures of skills, in their windows and in battle.</summary>
    private void CheckSkillPictures()
    {
        foreach (var skill in _tables.Get<zelTableSkillDes>().m_SkillDes.DistinctBy(row => row.m_Skill_icon))
        {
            At(skill);
            Picture(skill.m_Skill_icon);
            // An icon needs two pictures: for Icon_A, both Icon_A and Icon_A_Ingame. The passives
            // below need only the first.
            Picture($"{skill.m_Skill_icon}_Ingame");
        }
        foreach (var passive in _tables.Get<zelTableShipPassive>().m_ShipPassive.DistinctBy(row => row.m_Icon))
        {
            At(passive);
            Picture(passive.m_Icon);
        }
    }

    private void CheckPlaces()
    {
        foreach (var scene in _tables.Get<zelTableSceneEffect>().m_SceneEffectList)
        {
            At(scene);
            // A cut-scene needs its plain name and its "_Low" one, not the set of suffixes that
            // Model asks for.
            foreach (string name in (string[])[scene.m_ModelName, scene.m_ModelName + "_Low"])
                Must(_models.ContainsKey(name), $"there is no cut-scene {name}");
        }
        foreach (var place in _tables.Get<zelTableStageBackGround>().m_BGList)
        {
            At(place);
            // Scenes are found among the models because TemplateStep publishes the facts of a
            // scene's root in the same list.
            Must(_models.ContainsKey(place.m_map_prefab_name), $"there is no scene {place.m_map_prefab_name}");
        }
    }
}

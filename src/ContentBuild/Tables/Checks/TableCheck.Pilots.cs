/*
 * Checks the tables behind the pilots: their levels, tutorial records, looks, skills and skill
 * trees. Run enters at CheckPilots, which ends in CheckLooks, and then at CheckSkills, which tests
 * the skill rows before CheckSkillTrees. Nothing is returned: Must adds an error at the current
 * place, which Open sets to a table's and Each to a row's. A table is therefore opened just before
 * the checks to be reported against it, while tables.Get leaves the place alone.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private const int SkillTabs = 4;
    private const int PassiveTab = 5;

    private void CheckPilots()
    {
        Curve(
            "a pilot",
            Open<zelTableCharacterExp>().m_CharacterExp,
            row => (row.m_Level, row.m_Need_exp),
            zelTableCharacterExp.MaxLevel
        );

        var characters = Open<zelTableCharacter>();
        Unique(characters.m_CharacterList, row => row.m_Index);
        foreach (var pilot in Pilots)
        {
            // Counts compares in table order, so a pilot's rows must stand by rising level without
            // a gap. Levels beyond MaxLevel pass as long as they count on.
            Counts(
                $"the levels of {pilot}",
                characters.m_CharacterList.Where(row => row.m_Type == pilot).Select(row => row.m_Level),
                1,
                zelTableCharacterExp.MaxLevel
            );
            // A missing tutorial record makes the count null, which is not 5, so it is reported
            // here and does not throw.
            Must(
                characters.GetTutorialPC(pilot)?.m_EquipList.Count == 5,
                $"{pilot} needs a tutorial record with five pieces of equipment"
            );
        }
        Each(
            characters.m_TutorialPCList,
            row =>
            {
                May(Items, row.m_EquipList.Select(piece => piece.m_EquipID));
                Need(Skills, row.m_SkillList.Select(skill => skill.m_SkillID));
            }
        );
        Each(
            characters.m_EpisodeStoryPCList,
            row =>
            {
                Need(Looks, row.m_Hair, row.m_Face);
                May(Items, row.m_Weapon, row.m_Helmet, row.m_Suit, row.m_Pants, row.m_Gloves);
                May(Costumes, row.m_Costume);
            }
        );

        Unique(Open<zelTableCostume>().m_CostumeList, row => row.m_Id);
        CheckLooks();
    }

    private void CheckLooks()
    {
        var looks = Open<zelTableCharacterCustomizing>();
        var dyes = Keys.Of("dye", looks.m_DyeColorList, row => row.m_Index);
        Unique(looks.m_CharacterCustomizing, row => row.m_Index);
        Each(looks.m_CharacterCustomizing, row => Must(row.m_Version != "", "hair and faces have no default version"));
        Each(
            looks.m_CharacterCustomizing.Where(row => row.m_Customizing_type == CustomizingType.Hair),
            row => Need(dyes, row.m_Color_index)
        );
        foreach (var pilot in Pilots)
        {
            looks.GetDefault(out int hair, out int face, pilot);
            Must(hair != 0 && face != 0, $"{pilot} needs hair and a face");
            // The key is worded to read on in the message of Unique: style 3, whose colours must
            // stand together, is defined twice. Being text, it compares by value, so a group that
            // the list brings twice is caught.
            Unique(
                looks.GetHairCustomizingListByGroup(pilot),
                row => $"style {row.m_Group}, whose colours must stand together,"
            );
        }
    }

    private void CheckSkills()
    {
        // The ranges share their borders and leave out their end, so an id fits one table only:
        // FirstMonsterSkill itself belongs to the monsters, the id before it to the characters.
        CheckSkillRange(Open<zelTableSkillCharacter>().m_SkillList, 1, zelTableSkillBase.FirstMonsterSkill);
        CheckSkillRange(
            Open<zelTableSkillMonster>().m_SkillList,
            zelTableSkillBase.FirstMonsterSkill,
            zelTableSkillBase.FirstDroneSkill
        );
        CheckSkillRange(Open<zelTableSkillDrone>().m_SkillList, zelTableSkillBase.FirstDroneSkill, int.MaxValue);
        // A skill has a row for each level, so the id may repeat and only the pair of id and level
        // must not.
        Unique(SkillRows, row => (row.m_ID, row.m_SkillLevel));
        Each(SkillRows, CheckSkill);
        CheckSkillTrees();

        var monsters = Open<zelTableMonster>().m_Monster;
        var finishers = Keys.Of("action key", tables.Get<zelTableActionKey>().m_ActionKey, row => row.m_Id);
        Unique(monsters, row => row.m_ID);
        Each(
            monsters,
            row =>
            {
                Need(Skills, row.m_SkillList);
                May(finishers, row.m_Action_01);
                Must(row.m_SkillList.Count == 0 || row.m_HitRate > 0, "a monster without a hit rate always misses");
            }
        );
    }

    private void CheckSkillRange(List<zelTableSkillBase.Skill> rows, int first, int end) =>
        Each(rows, row => Must(row.m_ID >= first && row.m_ID < end, $"skill {row.m_ID} is sought in another table"));

    /// <summary>
    /// What a parameter holds depends on the row's category and type: m_Param1 is a skill's id for
    /// Die_Buff but a monster's for buff_Summons. The tests are independent, so one row can fail
    /// several. Only the four follow-up ids may be 0.
    /// </summary>
    private void CheckSkill(zelTableSkillBase.Skill row)
    {
        May(Skills, row.m_Next_Buff, row.m_Next_self_buff, row.m_Link_buff, row.m_Next_Active);
        if (row.m_Category is SkillCategory.NormalSkill or SkillCategory.ActionSkill or SkillCategory.SpecialSkill)
            Must(row.m_MotionKey != "" && row.m_Look_Distance > 0, "an attack needs a motion and a look distance");
        if (row.m_Category is SkillCategory.Buff)
            Must(row.m_ActionPrefeb != "", "a buff needs a template");
        if (row.m_Category is SkillCategory.PCSupportSkill || row.m_Type is SkillType.Target_Buff)
            Need(Skills, row.m_Param4);
        if (row.m_Type is SkillType.Strike_Buff or SkillType.Hit_Buff)
            Need(Skills, row.m_Param2);
        if (row.m_Type is SkillType.Die_Buff or SkillType.Buff_RandomGimmick)
            Need(Skills, row.m_Param1);
        if (row.m_Type is SkillType.buff_Summons or SkillType.Passive_DeadChange)
            Need(Monsters, row.m_Param1);
    }

    private void CheckSkillTrees()
    {
        // An id without rows gives an empty group, not an exception, and Counts then reports it if
        // m_Max_level is 1 or more. Each group keeps the order of SkillRows, which Counts relies
        // on.
        var levels = SkillRows.ToLookup(row => row.m_ID, row => row.m_SkillLevel);
        var prices = tables.Get<zelTableSkillLevel>();
        var trees = Open<zelTableSkillDes>();
        Each(
            trees.m_SkillDes,
            row =>
            {
                // The skill window also shows what a tree's passives give before they are learnt.
                int first = row is { m_Skill_type: SkillDesType.Passive, m_Bot_type: not 0 } ? 0 : 1;
                Counts($"the levels of skill {row.m_Skill_id}", levels[row.m_Skill_id], first, row.m_Max_level);
                Need(Skills, row.m_Link_skill);
                Must(
                    row.m_Level_type == 0 || prices.GetSkillLevelData(row.m_Level_type, row.m_Max_level) is not null,
                    $"curve {row.m_Level_type} does not reach level {row.m_Max_level}"
                );
            }
        );

        foreach (var pilot in Pilots)
        {
            Must(trees.GetSkillDefaultAttackIconByPCType(pilot) is not null, $"{pilot} has no attack icon");
            // Tabs 1 to 4 need slots 0 to 8, nine at least, and tab 5 needs slots 1 to 8. A tab
            // without rows fails too.
            for (int tab = 1; tab <= PassiveTab; tab++)
                Counts(
                    $"the slots of {pilot}'s tab {tab}",
                    trees.GetSkillDesListByJobType((int)pilot, tab).Select(row => row.m_Slot_id),
                    tab <= SkillTabs ? 0 : 1,
                    8
                );

            var steps = tables.Get<zelTableSkillCharacter>().GetSpecialSkillData(pilot)?.m_ComboData ?? [];
            // OrderBy is stable, so steps with equal m_MaxCount pass: 10, 20, 20 is in order, 20,
            // 10 is not.
            Must(
                steps.Count >= 2 && steps.SequenceEqual(steps.OrderBy(step => step.m_MaxCount)),
                $"{pilot} needs at least two special steps, in ascending order"
            );
            Each(steps, step => Need(Skills, step.m_SkillID));
        }
    }
}

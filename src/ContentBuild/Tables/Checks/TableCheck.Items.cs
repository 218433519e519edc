/*
 * Checks equipment and what changes it: items, starting outfits, levels, options, awakening,
 * laboratory research, materials and item groups. CheckItems leads: it passes each item to
 * CheckItem, then calls CheckOutfits, CheckGrowth and CheckMaterials, none of which needs a result
 * from another. Flat tests a single stat column for options here and for drone parts in
 * CheckDrones. References are looked up in the id sets shared by the whole class.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    /// <summary>The levels that five limit breaks add.</summary>
    private const int LimitBreakLevels = 10;

    private void CheckItems()
    {
        var items = Open<zelTableItem>();
        var baseOptions = Keys.Of(
            "base option",
            tables.Get<zelTableItemBaseOption>().m_ItemBaseOption,
            row => row.m_Index
        );
        // An item names a group of options and not a single one, so the set is keyed by m_Group.
        // It is built before the loop because each item row is looked up in it.
        var optionGroups = Keys.Of("option group", tables.Get<zelTableItemOption>().m_ItemOption, row => row.m_Group);
        Must(items.m_UIIconTexGroup.Count == 7, "there must be seven icon groups");
        Unique(items.m_Item, row => row.m_Id);
        Each(
            items.m_Item,
            row =>
            {
                Need(baseOptions, row.BaseOptionIndices);
                May(optionGroups, row.m_Add_option_1, row.m_Add_option_2, row.m_Add_option_3);
                CheckItem(row);
            }
        );

        CheckOutfits(items);
        CheckGrowth();
        CheckMaterials();
    }

    private void CheckItem(zelTableItem.Item row)
    {
        May(Items, row.m_Next_id);
        May(Sets, row.m_Item_set);
        May(Materials, row.m_Beyond_book_1, row.m_Beyond_book_2, row.m_Beyond_book_3);
        Need(Skills, row.m_Shoot_SkillList);
        Must(row.m_Kind != EquipKindType.Weapon || row.m_Shoot_SkillList.Count > 0, "a weapon needs an attack chain");
        Must(
            row.m_Kind is not (EquipKindType.EarringR or EquipKindType.RingR),
            "earrings and rings are written as the left kind"
        );
        // Item groups may name items, costumes or drones by bare number, so a number held by both
        // an item and a drone could not be told apart there.
        Must(!Drones.Ids.Contains(row.m_Id), $"item {row.m_Id} would be taken for the drone of that id");
        // Basic items need no price row; any other grade must have one for its own pair of group
        // and grade.
        Must(
            row.m_Grade == EquipGrade.Basic
                || tables.Get<zelTableItemOffer>().GetItemOfferByGroupAndGrade(row.m_Group, row.m_Grade) is not null,
            $"{row.m_Group} has no prices at grade {row.m_Grade}"
        );
        // The test for an awakening id of 0 sits in the filter, so an item without awakening runs
        // through no elements. Otherwise each element but None must have its level 1 row.
        foreach (
            var element in Enum.GetValues<AwakenType>().Where(type => type != AwakenType.None && row.m_Awaken_id != 0)
        )
            Must(
                tables.Get<zelTableItemAwaken>().GetItemAwakenDataByID(row.m_Awaken_id, element, 1) is not null,
                $"awakening {row.m_Awaken_id} lacks level 1 of {element}"
            );
    }

    private void CheckOutfits(zelTableItem items)
    {
        Each(
            items.m_DefaultEquip.Concat(items.m_CharacterSelectDefaultEquip),
            row =>
            {
                Need(Items, row.DefaultEquipList);
                Need(Looks, row.m_Hair, row.m_Face);
            }
        );
        Each(
            items.m_CostomizingPreviewEquip.SelectMany(set => set.EquipList),
            row => Need(Items, row.DefaultEquipList)
        );
        foreach (var pilot in Pilots)
        {
            // The loop steps through the enum's numbers from Weapon to Gloves, so a kind is
            // covered only if its value lies in that range. All three outfits must fill it, as 0
            // means that nothing was found; of the previews only index 0 is asked for.
            for (var kind = EquipKindType.Weapon; kind <= EquipKindType.Gloves; kind++)
                Must(
                    items.GetDefaultEquipLList(pilot, kind) != 0
                        && items.GetCharacterSelectEquipLList(pilot, kind) != 0
                        && items.GetCustomizingEquip(pilot, kind, 0) != 0,
                    $"an outfit of {pilot} has no {kind}"
                );
        }
    }

    private void CheckGrowth()
    {
        // The experience curve must cover the highest level any offer allows plus the limit
        // breaks: a top m_Max_level of 50 gives 60. Append(0) keeps Max from throwing when the
        // table is empty; the cap is then 10.
        int cap =
            Open<zelTableItemOffer>().m_ItemOffer.Select(row => row.m_Max_level).Append(0).Max() + LimitBreakLevels;
        // Each level row holds one step per equipment grade; their sum is the single number that
        // the curve is tested on.
        Curve(
            "equipment",
            Open<zelTableItemLevel>().m_ItemLevel,
            row => (row.m_Item_level, Enum.GetValues<EquipGrade>().Sum(row.Step)),
            cap
        );
        Each(Open<zelTableItemBaseOption>().m_ItemBaseOption, row => Flat(row.m_Sign_type, row.m_Option_type));
        Each(
            Open<zelTableItemOption>().m_ItemOption,
            row =>
            {
                Flat(row.m_Sign_type, row.m_Option_type);
                Must(row.m_Min_value <= row.m_Max_value, "the range is upside down");
            }
        );
        Each(
            Open<zelTableItemAwaken>().m_ItemAwaken,
            row =>
            {
                May(Sets, row.m_Set_id);
                May(Skills, row.m_Action_skill);
                May(Described, row.m_Action_skill);
                May(Materials, row.m_Need_book, row.m_Need_stone, row.m_Need_rune1, row.m_Need_rune2, row.m_Need_rune3);
            }
        );

        // A lookup answers an unknown key with an empty sequence where a dictionary would throw,
        // so research without any level rows still reaches Counts and is judged there.
        var research = tables
            .Get<zelTableLapSkill>()
            .m_LapSkill.ToLookup(row => row.m_Skill_id, row => row.m_Skill_level);
        var points = Open<zelTableLapPoint>();
        Each(
            Open<zelTableLapDes>().m_LapDes,
            row =>
            {
                // Research starts at level 0, unlike the other counted tables, which start at 1.
                // With m_Max_level 5 the range handed over is 0 to 5.
                Counts($"the levels of research {row.m_Skill_id}", research[row.m_Skill_id], 0, row.m_Max_level);
                // Only the points of this row's laboratory group form the curve. Research rows of
                // the same group test the same curve again.
                Curve(
                    $"the {row.m_Group} laboratory",
                    points.m_LapPoint.Where(level => level.m_Group == row.m_Group),
                    level => (level.m_Level, level.m_Exp),
                    points.m_MaxLabLevel
                );
            }
        );
    }

    /// <summary>The stat sheet and the battle only agree on flat values, and only weighted stats score.</summary>
    private void Flat(int sign, OptionType stat)
    {
        Must(sign == SignType.Flat, "a stat must be a flat value");
        // None is accepted before the weight is looked up, so a column without a stat needs no
        // gear-score entry.
        Must(
            stat == OptionType.None || tables.Get<zelTableCommon>().GetGearScoreValue(stat) > 0,
            $"{stat} has no gear-score weight"
        );
    }

    private void CheckMaterials()
    {
        var materials = Open<zelTableItemMaterial>().m_ItemMaterial;
        // The values of these enum members are themselves material ids, so renumbering either the
        // enum or the material rows breaks the link.
        Need(
            Materials,
            (int)EquipOptionMat.OptionChange_One,
            (int)EquipOptionMat.OptionChange_Total,
            (int)EquipSocketMat_PartType.SocketChange_OneMat,
            (int)EquipSocketMat_PartType.SocketChange_TotalMat
        );
        May(Materials, Enum.GetValues<BoosterType>().Cast<int>());
        Unique(materials, row => row.m_Id);
        Each(
            materials,
            row =>
            {
                May(Materials, row.m_Mix_result);
                Need(QuickLinks, row.m_Quick_link);
            }
        );

        var groups = Open<zelTableItemGroup>().m_ItemGroup;
        // A group row may name an item, a costume or a drone, so the ids of all three tables are
        // merged. This only proves that the id exists somewhere; whether it is of the right kind
        // is tested by Grouped, where a reward states its type.
        var grouped = new Keys("item, costume or drone", [.. Items.Ids, .. Costumes.Ids, .. Drones.Ids]);
        Unique(groups, row => row.m_Index);
        Each(groups, row => Need(grouped, Pilots.Select(pilot => row.ItemOf((int)pilot))));

        var lessons = Open<zelTableSkillMaterial>().m_SkillMaterial;
        // Skill materials mix into one another, so the result is looked up in this same table and
        // not among the ordinary Materials.
        Each(lessons, row => May(Keys.Of("skill material", lessons, lesson => lesson.m_Id), row.m_Mix_result));
    }
}

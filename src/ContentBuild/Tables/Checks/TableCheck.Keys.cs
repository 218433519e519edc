/*
 * Holds the sets of known ids that the checks look references up in, and the tests for things that
 * are granted. Each Keys property is built from table rows when first read and then kept in its
 * backing field, so repeated lookups cost no new pass over the table. Reward chooses a set by
 * asset type, PlainReward bars equipment first, and Grouped resolves an id through the item groups
 * for each pilot.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private Keys Items => field ??= Keys.Of("item", tables.Get<zelTableItem>().m_Item, row => row.m_Id);

    private Keys ItemGroups =>
        field ??= Keys.Of("item group", tables.Get<zelTableItemGroup>().m_ItemGroup, row => row.m_Index);

    private Keys Materials =>
        field ??= Keys.Of("material", tables.Get<zelTableItemMaterial>().m_ItemMaterial, row => row.m_Id);

    private Keys Sets =>
        field ??= Keys.Of("equipment set", tables.Get<zelTableItemSetOption>().m_ItemSetOption, row => row.m_Set_id);

    private Keys Costumes => field ??= Keys.Of("costume", tables.Get<zelTableCostume>().m_CostumeList, row => row.m_Id);

    private Keys Looks =>
        field ??= Keys.Of(
            "hair or face",
            tables.Get<zelTableCharacterCustomizing>().m_CharacterCustomizing,
            row => row.m_Index
        );

    private Keys Monsters => field ??= Keys.Of("monster", tables.Get<zelTableMonster>().m_Monster, row => row.m_ID);

    private Keys Drones => field ??= Keys.Of("drone", tables.Get<zelTableDrone>().m_Drone, row => row.m_Index);

    private Keys Ships => field ??= Keys.Of("ship", tables.Get<zelTableShip>().m_Ship, row => row.m_Id);

    private Keys Stages => field ??= Keys.Of("stage", tables.Get<zelTableStage>().m_Stage, row => row.m_Index);

    private Keys StageRewards =>
        field ??= Keys.Of("stage reward", tables.Get<zelTableStageReward>().m_StageReward, row => row.id);

    private Keys Missions => field ??= Keys.Of("mission", tables.Get<zelTableMission>().m_Mission, row => row.m_Id);

    /// <summary>
    /// The key is the event's group id, so an event is known only if at least one mission row
    /// belongs to it.
    /// </summary>
    private Keys Events =>
        field ??= Keys.Of("event", tables.Get<zelTableMissionEvent>().m_MissionEvent, row => row.m_Group_id);

    private Keys Offers =>
        field ??= Keys.Of("shop offer", tables.Get<zelTableShopPaid>().m_ShopPaid, row => row.m_Shop_id);

    private Keys Gachas =>
        field ??= Keys.Of("gacha", tables.Get<zelTableGachaRate>().m_GachaRate, row => row.m_Gacha_id);

    private Keys QuickLinks =>
        field ??= Keys.Of("quick link", tables.Get<zelTableQuickLink>().m_QuickLink, row => row.m_Index);

    private Keys Talks =>
        field ??= Keys.Of("in-battle talk", tables.Get<zelTableTutorial>().m_TutorialInList, row => row.m_GroupID);

    /// <summary>
    /// A skill has a row per level under the same id, and only level 1 counts here: a skill that
    /// starts at level 2 is unknown. Player, monster and drone skills share this one set.
    /// </summary>
    private Keys Skills =>
        field ??= Keys.Of("level 1 of skill", SkillRows.Where(row => row.m_SkillLevel == 1), row => row.m_ID);

    /// <summary>
    /// One description can serve several skills: a row for skill 100 that links 101 and 102 makes
    /// all three known. The rows are already flattened to ids, so the key function returns its
    /// argument.
    /// </summary>
    private Keys Described =>
        field ??= Keys.Of(
            "description of skill",
            tables.Get<zelTableSkillDes>().m_SkillDes.SelectMany(row => row.m_Link_skill.Append(row.m_Skill_id)),
            id => id
        );

    /// <summary>
    /// The three lists are copied into a new collection on each read; Skills reads it once and
    /// keeps the resulting set.
    /// </summary>
    private IEnumerable<zelTableSkillBase.Skill> SkillRows =>
        [
            .. tables.Get<zelTableSkillCharacter>().m_SkillList,
            .. tables.Get<zelTableSkillMonster>().m_SkillList,
            .. tables.Get<zelTableSkillDrone>().m_SkillList,
        ];

    /// <summary>Something that is granted. What differs between pilots is named by its item group.</summary>
    private void Reward(UserAssetType type, int id)
    {
        // Equipment, costumes and drones can differ between pilots, so their id is taken as an
        // item group; materials, ships and tickets are looked up directly.
        switch (type)
        {
            case UserAssetType.Equipment:
                Grouped(Items, id);
                break;
            case UserAssetType.Costume:
                Grouped(Costumes, id);
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                Grouped(Drones, id);
                break;
            case UserAssetType.Material:
                Need(Materials, id);
                break;
            case UserAssetType.Ship:
                Need(Ships, id);
                break;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                // Some windows read a ticket's id as an offer and others as a gacha.
                Need(Offers, id);
                Need(Gachas, id);
                break;
            default:
                // Types without a case of their own end here with the id unread. A caller that
                // grants such a type must look the id up itself, as CheckShops does for packages.
                Must(Enum.IsDefined(type), $"{type} is no kind of reward");
                break;
        }
    }

    /// <summary>A reward whose reply has no room for an item's options and sockets.</summary>
    private void PlainReward(UserAssetType type, int id)
    {
        Must(type != UserAssetType.Equipment, "equipment cannot be paid from here");
        Reward(type, id);
    }

    /// <summary>
    /// The number must be an item group, and what that group names for each pilot must exist in the
    /// given set. One pilot without a valid entry is enough to be reported.
    /// </summary>
    private void Grouped(Keys kind, int index)
    {
        Need(ItemGroups, index);
        // An unknown group has already been reported by the line above, so the pilots are asked
        // only when there is a row to read.
        if (ItemGroups.Ids.Contains(index))
            Need(kind, Pilots.Select(pilot => tables.Get<zelTableItemGroup>().GetItemByIndex((int)pilot, index)));
    }
}

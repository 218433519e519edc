using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The selected pilot's equipment, costumes, skills and other holdings.
public sealed partial class HttpObject
{
    private const int DetailsPerRequest = 5;
    private const int BeyondPerRequest = 10;

    private static readonly SkillPlayType[] SkillPlayTypes =
    [
        SkillPlayType.Episode,
        SkillPlayType.Pvp,
        SkillPlayType.Raid,
    ];

    private static readonly UserAssetType[] InventoryTabs =
    [
        UserAssetType.Material,
        UserAssetType.GachaTicket,
        UserAssetType.GachaTicket_10,
        UserAssetType.SelectGachaTicket,
        UserAssetType.DronePiece,
    ];

    private static IEnumerable<ChainStep> LoadResearchSkills()
    {
        ms_ResearchSkill.Clear();
        foreach (var group in new[] { LabGroupType.Weapon, LabGroupType.Armor, LabGroupType.Accessory })
            yield return Ask<ResearchSkillList>(
                then => Net.Send_ResearchSkillList(Pilot, (int)group, then),
                reply => reply.result.ForEach(skill => SetResearchSkill(group, skill))
            );
    }

    private static IEnumerable<ChainStep> LoadEquipment()
    {
        var gear = new SubCharList { m_CharacterType = Pilot };
        foreach (
            var step in LoadAllItems(gear)
                .Concat(Awakenings(gear))
                .Concat(Options(gear))
                .Concat(Sockets(gear))
                .Concat(BeyondSlots(gear))
        )
            yield return step;
        ms_EquipmentList = gear.m_EquipmentList;
        ms_EquipmentListAwaken = gear.m_EquipmentListAwaken;
        ms_EquipmentListOptions = gear.m_EquipmentListOptions;
        ms_EquipmentListSockets = gear.m_EquipmentListSockets;
        ms_EquipmentBeyondList = gear.m_EquipmentBeyondList;
        UpdateAllEquipGearScore();
        DropMarksOfLostItems();

        yield return Slots(Pilot, EquipmentPlayType.Episode, slots => ms_EquipmentListSlots_Episode = slots);
        yield return Slots(Pilot, EquipmentPlayType.Battle, slots => ms_EquipmentListSlots_Battle = slots);
        yield return Slots(Pilot, EquipmentPlayType.Raid, slots => ms_EquipmentListSlots_Raid = slots);
    }

    private static IEnumerable<ChainStep> LoadAllItems(SubCharList gear)
    {
        var page = new EquipmentListEquipindex { cont = Paging.More };
        for (var next = Paging.First; page.cont == Paging.More; next = Paging.Next)
        {
            yield return Ask<EquipmentListEquipindex>(
                then => Net.Send_EquipmentListEquipindex(Pilot, next, then),
                reply => page = reply
            );
            if (page.result.Count == 0)
                yield break;
            yield return Items(gear, page.result);
        }
    }

    private static ChainStep Slots(
        int pilot,
        EquipmentPlayType playType,
        Action<List<EquipmentListSlots.Result>> store
    ) =>
        Ask<EquipmentListSlots>(
            then => Net.Send_EquipmentListSlots(pilot, (int)playType, then),
            reply => store(reply.result)
        );

    private static ChainStep Items(SubCharList gear, List<string> indexes) =>
        Ask<EquipmentListEquipments>(
            then => Net.Send_EquipmentListEquipments(gear.m_CharacterType, indexes, then),
            reply =>
                gear.m_EquipmentList = [
                    .. gear
                        .m_EquipmentList.Concat(reply.result)
                        .OrderBy(item => item.equipment_idx, StringComparer.Ordinal),
                ]
        );

    private static IEnumerable<ChainStep> Awakenings(SubCharList gear) =>
        InBatches<EquipmentListAwaken>(
            gear,
            Net.Send_EquipmentListAwaken,
            reply => gear.m_EquipmentListAwaken.AddRange(reply.result)
        );

    private static IEnumerable<ChainStep> Options(SubCharList gear) =>
        InBatches<EquipmentListOptions>(
            gear,
            Net.Send_EquipmentListOptions,
            reply => gear.m_EquipmentListOptions.AddRange(reply.result)
        );

    private static IEnumerable<ChainStep> Sockets(SubCharList gear) =>
        InBatches<EquipmentListSockets>(
            gear,
            Net.Send_EquipmentListSockets,
            reply => gear.m_EquipmentListSockets.AddRange(reply.result)
        );

    private static IEnumerable<ChainStep> BeyondSlots(SubCharList gear) =>
        InBatches<EquipmentBeyondList>(
            gear,
            Net.Send_EquipmentBeyondList,
            reply => gear.m_EquipmentBeyondList.AddRange(reply.result),
            BeyondPerRequest,
            item => zelTableItem.Instance.GetEquipItemByID(item.equip_id)?.m_Grade == EquipGrade.SS
        );

    private static IEnumerable<ChainStep> InBatches<T>(
        SubCharList gear,
        Action<int, List<string>, HttpNetwork.OnResponseEvent> send,
        Action<T> store,
        int size = DetailsPerRequest,
        Predicate<EquipmentListEquipments.Result>? only = null
    )
        where T : Response
    {
        var indexes = gear.m_EquipmentList.FindAll(only ?? (_ => true)).Select(item => item.equipment_idx);
        foreach (var batch in indexes.Chunk(size))
            yield return Ask(then => send(gear.m_CharacterType, [.. batch], then), store);
    }

    private static void DropMarksOfLostItems()
    {
        List<string> marked = [];
        Equip_GetNewAssetList(marked);
        if (marked.FindAll(index => GetEquipInfoByIdx(index) == null) is { Count: > 0 } lost)
            Equip_DeleteNewAsset(lost);
    }

    private static IEnumerable<ChainStep> LoadCostumes()
    {
        yield return Ask<CostumeList>(
            then => Net.Send_CostumeList(Pilot, then),
            reply => ms_CostumeList = reply.result
        );
        LoadEquipCostume();
    }

    private static IEnumerable<ChainStep> LoadSkills()
    {
        yield return Skills(SkillPlayType.Episode, reply => (ms_SkillList_Episode, ms_SkillPoint_Episode) = reply);
        yield return Skills(SkillPlayType.Pvp, reply => (ms_SkillList_Pvp, ms_SkillPoint_Pvp) = reply);
        yield return Skills(SkillPlayType.Raid, reply => (ms_SkillList_Raid, ms_SkillPoint_Raid) = reply);
        foreach (var playType in SkillPlayTypes)
            yield return Ask<SkillSlotList>(
                then => Net.Send_SkillSlotList(Pilot, (int)playType, then),
                reply => FillSkillSlots(GetSkillSlotList(playType), reply.result)
            );
        yield return Tabs(SkillPlayType.Episode, reply => ms_SkillTabList_Episode = reply.result);
        yield return Tabs(SkillPlayType.Pvp, reply => ms_SkillTabList_Pvp = reply.result);
        yield return Tabs(SkillPlayType.Raid, reply => ms_SkillTabList_Raid = reply.result);

        static ChainStep Skills(SkillPlayType playType, Action<(List<SkillList.Result>, int)> store) =>
            Ask<SkillList>(
                then => Net.Send_SkillList(Pilot, (int)playType, then),
                reply => store((WithinMaxLevels(reply.result), reply.skill_point))
            );

        static ChainStep Tabs(SkillPlayType playType, Action<SkillTabList> store) =>
            Ask(then => Net.Send_SkillTabList(Pilot, (int)playType, then), store);
    }

    private static List<SkillList.Result> WithinMaxLevels(List<SkillList.Result> skills)
    {
        foreach (var skill in skills)
        {
            if (
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is not { } row
                || skill.level <= row.m_Max_level
            )
                continue;
            if (ms_WriteLog)
                Log.Error($"skill레벨이 Max Level을 넘음 SkillID : {skill.id}\t SkillLevel : {skill.level}");
            skill.level = row.m_Max_level;
        }
        return skills;
    }

    private static void FillSkillSlots(SkillSlotList.Result[] slots, List<SkillSlotList.Result> filled)
    {
        for (var i = 0; i < slots.Length; i++)
            slots[i] = filled.FindLast(slot => slot.slot == i + 1) ?? new() { slot = i + 1 };
    }

    private static IEnumerable<ChainStep> LoadHoldings()
    {
        ms_InventoryList.Clear();
        foreach (var tab in InventoryTabs)
            yield return Ask<InventoryList>(
                then => Net.Send_InventoryList(Pilot, (int)tab, then),
                reply => StoreStacks(tab, reply.result)
            );
        yield return Ask<DroneList>(then => Net.Send_DroneList(Pilot, then), reply => ms_DroneList = reply.result);
        yield return Ask<DroneMissionList>(then => Net.Send_DroneMissionList(Pilot, then), StoreDroneMissions);
        yield return Ask<ResearchGroupList>(then => Net.Send_ResearchGroupList(Pilot, then), StoreResearchGroups);
    }

    private static void StoreStacks(UserAssetType tab, List<InventoryList.Result> stacks)
    {
        stacks.ForEach(stack => stack.m_UserAssetType = tab);
        ms_InventoryList.AddRange(stacks.Where(stack => stack.amount > 0));
    }
}

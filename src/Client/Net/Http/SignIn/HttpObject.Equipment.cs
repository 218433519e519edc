/*
 * Downloads what the selected pilot owns as lazy sequences of steps, each sending one request and
 * storing its reply. The code after a yield relies on that step having been answered, so a
 * sequence must be run one step at a time and not listed ahead. Gear is gathered in a local
 * SubCharList, page by page and then in batches of details, and is stored only when complete; the
 * other holdings are stored reply by reply. The gear helpers that take the record to fill also
 * serve the download of the other pilots.
 */
using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The selected pilot's equipment, costumes, skills and other holdings.
public sealed partial class HttpObject
{
    /// <summary>
    /// The batch size InBatches falls back on: 12 pieces go out as requests of 5, 5 and 2.
    /// </summary>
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
        // Emptied once before the loop, as the replies come group by group and set their skills
        // one at a time.
        ClearResearchSkills();
        foreach (var group in new[] { LabGroupType.Weapon, LabGroupType.Armor, LabGroupType.Accessory })
            yield return Ask<ResearchSkillList>(
                then => Net.Send_ResearchSkillList(Pilot, (int)group, then),
                reply => reply.result.ForEach(skill => SetResearchSkill(group, skill))
            );
    }

    internal static IEnumerable<ChainStep> LoadEquipment()
    {
        var gear = new SubCharList { m_CharacterType = Pilot };
        List<string> listed = [];
        foreach (var step in LoadAllItems(gear, listed))
            yield return step;
        // An index that names no piece leads straight to the slots: the details, the gear scores and the new marks
        // follow only one that named some.
        if (listed.Count > 0)
        {
            // Waits for all pages, since the marks are compared with the pieces of every page
            // together; after the first page alone, the marks of pieces on later pages would be
            // deleted.
            DropMarksOfLostItems(gear.m_EquipmentList);
            foreach (var step in Awakenings(gear).Concat(Options(gear)).Concat(Sockets(gear)).Concat(BeyondSlots(gear)))
                yield return step;
        }
        // Runs for an empty index too, with an empty record. The gear scores are updated only
        // after it, so that they are worked out with the new pieces in place.
        StoreEquipment(gear);
        if (listed.Count > 0)
            UpdateAllEquipGearScore();

        yield return Slots(Pilot, EquipmentPlayType.Episode);
        yield return Slots(Pilot, EquipmentPlayType.Battle);
        yield return Slots(Pilot, EquipmentPlayType.Raid);
    }

    /// <summary>The pages of the index and their pieces; <paramref name="listed"/> takes every index it names.</summary>
    private static IEnumerable<ChainStep> LoadAllItems(SubCharList gear, List<string> listed)
    {
        // Seeded with More only to get into the loop; each reply then replaces the page, and its
        // cont decides whether another is asked for. The request reads next when it is sent, which
        // has to happen before the loop moves on to Paging.Next.
        var page = new EquipmentListEquipindex { cont = Paging.More };
        for (var next = Paging.First; page.cont == Paging.More; next = Paging.Next)
        {
            yield return Ask<EquipmentListEquipindex>(
                then => Net.Send_EquipmentListEquipindex(Pilot, next, then),
                reply => page = reply
            );
            // An empty page ends the list, but the pieces of the pages before it still get their details: leaving
            // them out would show those pieces bare, without options, sockets, awakening or gear score.
            if (page.result.Count == 0)
                yield break;
            listed.AddRange(page.result);
            yield return Items(gear, page.result);
        }
    }

    private static ChainStep Slots(int pilot, EquipmentPlayType playType) =>
        Ask<EquipmentListSlots>(
            then => Net.Send_EquipmentListSlots(pilot, (int)playType, then),
            reply => StoreEquipmentListSlots(playType, reply)
        );

    /// <summary>
    /// Merges the new pieces with those of earlier pages and sorts the whole again by character
    /// code, not by number: "10" comes before "9". Duplicates are kept.
    /// </summary>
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

    /// <param name="aEvenForNone">Asked with no pieces named when the pieces came back empty, as the other pilots'
    /// download asks it; the selected pilot's goes on to the options without it.</param>
    private static IEnumerable<ChainStep> Awakenings(SubCharList gear, bool aEvenForNone = false) =>
        InBatches<EquipmentListAwaken>(
            gear,
            Net.Send_EquipmentListAwaken,
            reply => gear.m_EquipmentListAwaken.AddRange(reply.result),
            evenForNone: aEvenForNone
        );

    /// <summary>Asked, with no pieces named, even when the pieces of the index came back empty.</summary>
    private static IEnumerable<ChainStep> Options(SubCharList gear) =>
        InBatches<EquipmentListOptions>(
            gear,
            Net.Send_EquipmentListOptions,
            reply => gear.m_EquipmentListOptions.AddRange(reply.result),
            evenForNone: true
        );

    /// <summary>Asked, with no pieces named, even when the pieces of the index came back empty.</summary>
    private static IEnumerable<ChainStep> Sockets(SubCharList gear) =>
        InBatches<EquipmentListSockets>(
            gear,
            Net.Send_EquipmentListSockets,
            reply => gear.m_EquipmentListSockets.AddRange(reply.result),
            evenForNone: true
        );

    /// <summary>
    /// Asks only for pieces whose table row has grade SS; a piece without a row compares as null
    /// and is left out. With no such piece nothing is sent.
    /// </summary>
    private static IEnumerable<ChainStep> BeyondSlots(SubCharList gear) =>
        InBatches<EquipmentBeyondList>(
            gear,
            Net.Send_EquipmentBeyondList,
            reply => gear.m_EquipmentBeyondList.AddRange(reply.result),
            BeyondPerRequest,
            item => zelTableItem.Instance.GetEquipItemByID(item.equip_id)?.m_Grade == EquipGrade.SS
        );

    /// <summary>
    /// As an iterator it reads m_EquipmentList only when its first step is asked for, so the pieces
    /// must be in gear by then. The store runs once for each batch and therefore has to append, not
    /// replace.
    /// </summary>
    private static IEnumerable<ChainStep> InBatches<T>(
        SubCharList gear,
        Action<int, List<string>, HttpNetwork.OnResponseEvent> send,
        Action<T> store,
        int size = DetailsPerRequest,
        Predicate<EquipmentListEquipments.Result>? only = null,
        bool evenForNone = false
    )
        where T : Response
    {
        var indexes = gear.m_EquipmentList.FindAll(only ?? (_ => true)).Select(item => item.equipment_idx).ToList();
        // No matching piece normally gives no batch and no request; with evenForNone a single
        // empty batch takes its place, so one request goes out with an empty list.
        var batches =
            indexes.Count == 0 && evenForNone
                ?
                [
                    [],
                ]
                : indexes.Chunk(size);
        foreach (var batch in batches)
            yield return Ask(then => send(gear.m_CharacterType, [.. batch], then), store);
    }

    /// <summary>The new marks of pieces that the last page of the index no longer names are dropped.</summary>
    private static void DropMarksOfLostItems(List<EquipmentListEquipments.Result> aItems)
    {
        List<string> marked = [];
        Equip_GetNewAssetList(marked);
        // With marks on a, b and c and only a and c among the pieces, lost holds b. When nothing
        // is lost, no deletion is asked for.
        if (marked.FindAll(index => !aItems.Exists(item => item.equipment_idx == index)) is { Count: > 0 } lost)
            Equip_DeleteNewAsset(lost);
    }

    private static IEnumerable<ChainStep> LoadCostumes()
    {
        yield return Ask<CostumeList>(then => Net.Send_CostumeList(Pilot, then), StoreCostumeList);
        // Placed after the yield so that it runs with the new costume list already stored.
        LoadEquipCostume();
    }

    private static IEnumerable<ChainStep> LoadSkills()
    {
        foreach (var playType in SkillPlayTypes)
            yield return Ask<SkillList>(
                then => Net.Send_SkillList(Pilot, (int)playType, then),
                reply =>
                {
                    // Changes the entries of the reply in place, so the returned list can be
                    // ignored; it comes first so that the store receives the capped levels.
                    WithinMaxLevels(reply.result);
                    StoreSkillList(playType, reply);
                }
            );
        foreach (var playType in SkillPlayTypes)
            yield return Ask<SkillSlotList>(
                then => Net.Send_SkillSlotList(Pilot, (int)playType, then),
                reply => StoreSkillSlotList(playType, reply)
            );
        foreach (var playType in SkillPlayTypes)
            yield return Ask<SkillTabList>(
                then => Net.Send_SkillTabList(Pilot, (int)playType, then),
                reply => StoreSkillTabList(playType, reply)
            );
    }

    /// <summary>
    /// Caps each level at the table's maximum: level 12 with a maximum of 10 becomes 10. A skill
    /// without a table row keeps its level, as there is no maximum to compare it with.
    /// </summary>
    private static List<SkillList.Result> WithinMaxLevels(List<SkillList.Result> skills)
    {
        foreach (var skill in skills)
        {
            if (
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is not { } row
                || skill.level <= row.m_Max_level
            )
                continue;
            // The flag governs only the log; the level is capped either way.
            if (ms_WriteLog)
                Log.Error($"skill레벨이 Max Level을 넘음 SkillID : {skill.id}\t SkillLevel : {skill.level}");
            skill.level = row.m_Max_level;
        }
        return skills;
    }

    private static IEnumerable<ChainStep> LoadHoldings()
    {
        // Cleared before the first tab and not inside the loop, where it would wipe the tabs
        // already stored.
        ClearInventory();
        foreach (var tab in InventoryTabs)
            yield return Ask<InventoryList>(
                then => Net.Send_InventoryList(Pilot, (int)tab, then),
                reply => StoreInventoryList(tab, reply)
            );
        yield return Ask<DroneList>(then => Net.Send_DroneList(Pilot, then), StoreDroneList);
        yield return Ask<DroneMissionList>(then => Net.Send_DroneMissionList(Pilot, then), StoreDroneMissions);
        yield return Ask<ResearchGroupList>(then => Net.Send_ResearchGroupList(Pilot, then), StoreResearchGroups);
    }
}

/*
 * Takes stock of what a player owns from two sides and renders either as keyed text, so that the
 * two can be compared line by line. Booked gathers the client's global state without copying most
 * of its lists, while Kept puts the same questions to the server through the Api. Both fill the
 * same properties and share the progress and describing helpers, so a line differs only where the
 * data does. Lines then turns a snapshot into text, leaving out many rows that hold nothing. Where
 * the client's own ticket clock may rightly lag, LessRechargesSinceTheClientsWait evens out the
 * server's snapshot, which has to happen before Lines is called on it.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Journeys;

/// <summary>What the account and its current pilot own. A feature that adds a kind of holding adds it here.</summary>
internal sealed partial record Holdings(UserInfo.Result Account, List<CharacterList.Result> Pilots)
{
    /// <summary>
    /// LessRechargesSinceTheClientsWait changes the amounts in these rows in place, so the list
    /// should belong to the snapshot of the server's side.
    /// </summary>
    public List<TicketList.Result> Tickets { get; init; } = [];
    public List<InventoryList.Result> Stacks { get; init; } = [];
    public List<EquipmentListEquipments.Result> Equipment { get; init; } = [];
    public List<DroneList.Result> Drones { get; init; } = [];
    public List<CostumeList.Result> Costumes { get; init; } = [];
    public List<PlayEpisodeList.Result> Stages { get; init; } = [];
    /// <summary>
    /// The fitted equipment by play type and slot. Both sides build it from PlayTypes, so the same
    /// keys stand in each, and Lines leaves out the empty slots.
    /// </summary>
    public Dictionary<EquipmentPlayType, List<EquipmentListSlots.Result>> Sets { get; init; } = [];
    public List<EquipmentListOptions.Result> Options { get; init; } = [];
    public List<EquipmentListSockets.Result> Sockets { get; init; } = [];
    public List<EquipmentListAwaken.Result> Awakenings { get; init; } = [];
    public List<EquipmentBeyondList.Result> Beyond { get; init; } = [];
    public List<ResearchGroupList.Result> Research { get; init; } = [];
    /// <summary>
    /// The group travels with each skill because the server is asked group by group, and Lines
    /// needs it beside the skill's id to name the row.
    /// </summary>
    public List<(LabGroupType Group, ResearchSkillList.Result Skill)> ResearchSkills { get; init; } = [];

    /// <summary>Friends and the requests sent and received, as the user indexes of their first pages.</summary>
    public (List<ulong> Friends, List<ulong> Sent, List<ulong> Received) Friends { get; init; } = ([], [], []);

    /// <summary>The lotto tickets not yet filled in.</summary>
    public int LottoTickets { get; init; }

    /// <summary>A member's donations today and the reward steps she has claimed today.</summary>
    public (int Donations, List<int> Claimed) ClanDay { get; init; } = (0, []);

    /// <summary>The shops' limited purchases and free draws taken.</summary>
    public List<ShopNormalPurchased.Result> Purchases { get; init; } = [];
    public List<ShopFreeList.Result> FreeDraws { get; init; } = [];

    /// <summary>How many purchases each showcase is from its rare piece, as its card counts them.</summary>
    public List<(int Shop, int Remain)> Showcases { get; init; } = [];

    /// <summary>The packages owned, and how often each was bought.</summary>
    public List<ShopPackagePurchased.Result> Packages { get; init; } = [];

    /// <summary>The monthly packages bought, with the end of each month.</summary>
    public List<ShopPackageMonthly.Result> Months { get; init; } = [];
    /// <summary>
    /// Holds empty slots too, as rows whose drone_id is 0; Lines drops those.
    /// </summary>
    public List<PlaySupplyList.Drone> SupplyDrones { get; init; } = [];
    /// <summary>
    /// Kept as finished text from SupplyProgress, OutpostProgress and TrainingProgress, so that "no
    /// progress" is the same empty string on both sides however the underlying record spells it.
    /// </summary>
    public string SupplyBase { get; init; } = "";
    public string Outpost { get; init; } = "";
    public string Training { get; init; } = "";

    /// <summary>The fleet: each ship by its index, and the pieces that ships are made of.</summary>
    public List<ShipListDetail.Result> Ships { get; init; } = [];
    public int ShipPieces { get; init; }

    /// <summary>Which ship stands on which slot, and the drones aboard or ashore by position.</summary>
    public List<ShipListPosition.Result> Places { get; init; } = [];
    /// <summary>
    /// The position comes from the crew's group on the client and from the request on the server,
    /// and so stands beside the drone's row here.
    /// </summary>
    public List<(ShipPositionType Position, ShipPropertyDroneList.Result Drone)> Crews { get; init; } = [];

    /// <summary>The supply stage cleared, the day's digging-buff buys and the steps of each buff.</summary>
    private static string SupplyProgress(PlaySupplyList.Result supply) =>
        supply is { stage_idx: 0, buy_count: 0, buff: null or [] }
            ? ""
            : $"stage {supply.stage_idx}, {supply.buy_count} bought: "
                + string.Join(
                    " ",
                    (supply.buff ?? [])
                        .Where(b => b.count != 0)
                        .OrderBy(b => b.index)
                        .Select(b => $"{b.index}x{b.count}")
                );

    /// <summary>The scenario stages cleared, and the drone explorations not yet collected.</summary>
    public List<int> ScenarioClears { get; init; } = [];
    public List<PlayChapterList.Result> Explorations { get; init; } = [];

    /// <summary>The floor reached and the all-clears used; nothing for an outpost never climbed.</summary>
    private static string OutpostProgress(PlayOutpostList.Result outpost) =>
        outpost is { stage_idx: 0, sweep: 0 } ? "" : $"floor {outpost.stage_idx}, {outpost.sweep} all-clears";

    /// <summary>
    /// The plays and grades of each division that has any; the client holds those of the divisions it listed. A first
    /// clear of a stage files a record of its own beside the division's listed one, and the client's readers add the
    /// records of a division up, so the watch does the same.
    /// </summary>
    private static string TrainingProgress(IEnumerable<PlayTrainingList.Result> records) =>
        string.Join(
            "; ",
            records
                .GroupBy(record => record.division)
                .Select(division => new PlayTrainingList.Result
                {
                    division = division.Key,
                    count = division.Sum(record => record.count),
                    list = [.. division.SelectMany(record => record.list ?? [])],
                })
                .Where(record => record.count != 0 || record.list is { Count: > 0 })
                .OrderBy(record => record.division)
                .Select(record =>
                    $"division {record.division}: {record.count} plays, "
                    + string.Join(
                        " ",
                        (record.list ?? [])
                            .OrderBy(stage => stage.stage_idx)
                            .Select(stage => $"{stage.stage_idx}:{stage.rating}")
                    )
                )
        );

    /// <summary>The records of the daily divisions and of the events' divisions, which the client lists alike.</summary>
    private static List<PlayTrainingList.Result> KeptTraining(Api api) =>
        [
            .. api.Ask<PlayTrainingDivision>(new HttpRequest.PlayTrainingDivision())
                .result!.Select(open => open.division)
                .Concat(
                    api.Ask<PlayTrainingEvent>(new HttpRequest.PlayTrainingEvent()).result.Select(open => open.division)
                )
                .Distinct()
                .Select(division =>
                {
                    // The server is asked for one division at a time. Distinct above keeps a
                    // division that is both daily and an event's from being asked twice, which
                    // would double its plays when TrainingProgress adds the records up.
                    var record = api.Ask<PlayTrainingList>(
                        new HttpRequest.PlayTrainingList { division = division }
                    ).result;
                    // Stamps the division that was asked for on the reply, since TrainingProgress
                    // groups, orders and names the records by it.
                    record.division = division;
                    return record;
                }),
        ];

    /// <summary>The duel record of the running season, once the client has read it.</summary>
    public string Duel { get; init; } = "";

    /// <summary>
    /// Read by both Booked and Kept, so a play type added here is compared on both sides at once.
    /// One added to a single side would show its filled slots as differences.
    /// </summary>
    private static readonly EquipmentPlayType[] PlayTypes =
    [
        EquipmentPlayType.Episode,
        EquipmentPlayType.Battle,
        EquipmentPlayType.Raid,
    ];

    /// <summary>The skill set-up of each play type: points, levels, main-skill slots and fitted modules.</summary>
    public List<string> Skills { get; init; } = [];

    /// <param name="pages">
    /// The skill points that the client rightly books later, with the level-up window; none when left out.
    /// </param>
    public static Holdings Booked(LevelPages? pages = null) =>
        new(ms_Userinfo, ms_CharacterList)
        {
            Tickets = ms_TicketList,
            Stacks = ms_InventoryList,
            Equipment = ms_EquipmentList,
            Drones = ms_DroneList,
            Costumes = ms_CostumeList,
            Stages = ms_PlayEpisodeList,
            Sets = PlayTypes.ToDictionary(type => type, GetEquipmentSlots),
            Options = ms_EquipmentListOptions,
            Sockets = ms_EquipmentListSockets,
            Awakenings = ms_EquipmentListAwaken,
            Beyond = ms_EquipmentBeyondList,
            Research = ms_ResearchGroupList,
            ResearchSkills =
            [
                .. ms_ResearchSkill.SelectMany(group =>
                    group.m_ResearchSkillList.Select(skill => (group.m_LabGroupType, skill))
                ),
            ],
            Friends = (
                ms_FriendNormalList.ConvertAll(friend => friend.user_idx),
                ms_FriendRequestList.ConvertAll(sent => sent.user_idx),
                ms_FriendResponseList.ConvertAll(received => received.user_idx)
            ),
            LottoTickets = ms_LottoTicket,
            ClanDay = ms_Userinfo.clan_idx == 0 ? (0, []) : (ms_ClanDonateCount, [.. ms_ClanDonateRewardList]),
            Purchases = ms_ShopNormalPurchased,
            FreeDraws = ms_ShopFreeList,
            Showcases = ms_CharacterList.Exists(owned => owned.character_type == ms_LastSelect_CharacterID)
                ? [.. BookedShowcases()]
                : [],
            Packages = ms_PackagePurchasedList,
            Months = ms_ShopPackageMonthly,
            SupplyDrones = ms_SupplyInfo.drone ?? [],
            SupplyBase = SupplyProgress(ms_SupplyInfo),
            Outpost = OutpostProgress(ms_OutpostInfo),
            Training = TrainingProgress(ms_PlayTrainingList),
            Ships = ms_ShipListDetail,
            ShipPieces = ms_ShipListIndex.ship_piece,
            Places = ms_ShipListPosition,
            Crews = [.. BookedCrews()],
            Arena = BookedArena(),
            ScenarioClears = ms_ScenarioClearList,
            Explorations = ms_ChapterSearchList,
            Duel = DuelHoldings.Booked(),
            // As on the server, skills belong to a pilot: an account without one has none.
            Skills = ms_CharacterList.Exists(owned => owned.character_type == ms_LastSelect_CharacterID)
                ? [.. SkillPlayTypes.Select(type => BookedSkills(type, pages))]
                : [],
        };

    /// <summary>
    /// Asks the server for everything that Booked reads from the client. What belongs to the
    /// account comes first; the rest is asked only when the pilot is among the account's pilots,
    /// and is otherwise left at the properties' defaults. The initialisers run from top to bottom,
    /// so the requests go out in the order written.
    /// </summary>
    public static Holdings Kept(Api api, int pilot)
    {
        var holdings = new Holdings(
            api.Ask<UserInfo>(new HttpRequest.UserInfo()).result,
            api.Ask<CharacterList>(new HttpRequest.CharacterList()).result
        )
        {
            // Only the user indexes are kept, as being listed is all that Lines tells of a player.
            Friends = (
                api.Ask<FriendListNormal>(new HttpRequest.FriendListNormal { cont = 1 })
                    .result.ConvertAll(f => f.user_idx),
                api.Ask<FriendListRequest>(new HttpRequest.FriendListRequest { cont = 1 })
                    .result.ConvertAll(f => f.user_idx),
                api.Ask<FriendListResponse>(new HttpRequest.FriendListResponse { cont = 1 })
                    .result.ConvertAll(f => f.user_idx)
            ),
        };
        // An account outside a clan is not asked and keeps the default of no donations and no
        // claimed steps, which is also what Booked gives for a clan_idx of 0.
        if (holdings.Account.clan_idx != 0)
            holdings = holdings with
            {
                ClanDay = (
                    api.Ask<ClanMemberDonateCount>(new HttpRequest.ClanMemberDonateCount()).result,
                    api.Ask<ClanMemberRewardList>(new HttpRequest.ClanMemberRewardList()).result
                ),
            };
        // Without this pilot there is nobody to ask the remaining questions for. An empty Skills
        // list fits Booked, which gives none either when the selected pilot is not on the list.
        if (!holdings.Pilots.Exists(owned => owned.character_type == pilot))
            return holdings;

        // Has to come before the requests below, which are asked on this pilot's behalf. It is not
        // put back afterwards, so the Api leaves this method with the pilot still set.
        api.Pilot = pilot;
        // EquipmentOf sends its requests while it is being enumerated. The list makes that happen
        // once, though the items are used twice: for their indexes and as the Equipment rows.
        var equipment = EquipmentOf(api).ToList();
        // The options, sockets, awakenings and beyond levels are asked for by equipment index, so
        // the whole equipment must have been read before them.
        List<string> owned = [.. equipment.Select(item => item.equipment_idx)];
        // One reply serves two properties: its result lists the ships to ask about one by one, and
        // ship_piece is the count of pieces.
        var fleet = api.Ask<ShipListIndex>(new HttpRequest.ShipListIndex());
        // The copy keeps the account, pilots, friends and clan day read above. In Stacks, Distinct
        // matters if two names of the enum share a value: the same tab would be asked twice, and a
        // stack of 5 would read "5 and 5".
        return holdings with
        {
            Tickets = api.Ask<TicketList>(new HttpRequest.TicketList()).result,
            Stacks = [.. Enum.GetValues<UserAssetType>().Distinct().SelectMany(type => StacksOf(api, type))],
            Equipment = equipment,
            Sets = PlayTypes.ToDictionary(
                type => type,
                type => api.Ask<EquipmentListSlots>(new HttpRequest.EquipmentListSlots { play_type = (int)type }).result
            ),
            Options = api.Ask<EquipmentListOptions>(
                new HttpRequest.EquipmentListOptions { equip_idx_list = owned }
            ).result,
            Sockets = api.Ask<EquipmentListSockets>(
                new HttpRequest.EquipmentListSockets { equip_idx_list = owned }
            ).result,
            Awakenings = api.Ask<EquipmentListAwaken>(
                new HttpRequest.EquipmentListAwaken { equip_idx_list = owned }
            ).result,
            Beyond = api.Ask<EquipmentBeyondList>(
                new HttpRequest.EquipmentBeyondList { equip_idx_list = owned }
            ).result,
            Research = api.Ask<ResearchGroupList>(new HttpRequest.ResearchGroupList()).result,
            ResearchSkills =
            [
                .. LabGroups.SelectMany(group =>
                    api.Ask<ResearchSkillList>(new HttpRequest.ResearchSkillList { group = (int)group })
                        .result.Select(skill => (group, skill))
                ),
            ],
            Drones = api.Ask<DroneList>(new HttpRequest.DroneList()).result,
            Costumes = api.Ask<CostumeList>(new HttpRequest.CostumeList()).result,
            Stages = api.Ask<PlayEpisodeList>(new HttpRequest.PlayEpisodeList()).result,
            Skills = [.. SkillPlayTypes.Select(type => KeptSkills(api, type))],
            LottoTickets = api.Ask<LottoTicketList>(new HttpRequest.LottoTicketList()).current_ticket,
            Purchases = api.Ask<ShopNormalPurchased>(new HttpRequest.ShopNormalPurchased()).result,
            FreeDraws = api.Ask<ShopFreeList>(new HttpRequest.ShopFreeList()).result,
            Showcases = api.Ask<TarnShow>(new HttpRequest.TarnShow())
                .result.ConvertAll(showcase => (showcase.shop_idx, showcase.remain_count)),
            Packages = api.Ask<ShopPackagePurchased>(new HttpRequest.ShopPackagePurchased()).result,
            Months = api.Ask<ShopPackageMonthly>(new HttpRequest.ShopPackageMonthly()).result,
            SupplyDrones = api.Ask<PlaySupplyList>(new HttpRequest.PlaySupplyList()).result.drone ?? [],
            SupplyBase = SupplyProgress(api.Ask<PlaySupplyList>(new HttpRequest.PlaySupplyList()).result),
            Outpost = OutpostProgress(api.Ask<PlayOutpostList>(new HttpRequest.PlayOutpostList()).result),
            Training = TrainingProgress(KeptTraining(api)),
            Ships = [.. fleet.result.Select(index => ShipOf(api, index))],
            ShipPieces = fleet.ship_piece,
            Places = api.Ask<ShipListPosition>(new HttpRequest.ShipListPosition()).result,
            Crews = [.. KeptCrews(api)],
            Arena = KeptArena(api),
            ScenarioClears = api.Ask<PlayScenarioList>(new HttpRequest.PlayScenarioList()).result,
            Explorations = api.Ask<PlayChapterList>(new HttpRequest.PlayChapterList()).result,
            Duel = DuelHoldings.Kept(api),
        };
    }

    /// <summary>A showcase that the client holds no count of is shown a whole round from its rare piece.</summary>
    private static IEnumerable<(int, int)> BookedShowcases() =>
        zelTableShopPaid
            .Instance.m_ShopPaidActionList.Where(action =>
                action is { m_Group: zelTableShopPaid.ShopPaidAction.Group.TarnEquipment, m_TotalBuyCount: > 0 }
            )
            .Select(action => (action.m_ID, GetTarnShowByShopID(action.m_ID)?.remain_count ?? action.m_TotalBuyCount));

    /// <summary>
    /// Flattens the client's crews, one group per position, into the same pairs that KeptCrews
    /// makes from the server's replies.
    /// </summary>
    private static IEnumerable<(ShipPositionType, ShipPropertyDroneList.Result)> BookedCrews() =>
        ms_ShipPropertyDroneListDataList.SelectMany(crew =>
            crew.m_ShipPropertyDroneList.Select(drone => (crew.m_PositionType, drone))
        );

    /// <summary>
    /// Sends one request per position, UnEquip among them, so drones ashore are listed too; Lines
    /// decides which of those are worth a line.
    /// </summary>
    private static IEnumerable<(ShipPositionType, ShipPropertyDroneList.Result)> KeptCrews(Api api) =>
        Enum.GetValues<ShipPositionType>()
            .SelectMany(position =>
                api.Ask<ShipPropertyDroneList>(new HttpRequest.ShipPropertyDroneList { position_type = (int)position })
                    .result.Select(drone => (position, drone))
            );

    /// <summary>
    /// Completes one entry of the fleet's index with its details, at the cost of one request per
    /// ship.
    /// </summary>
    private static ShipListDetail.Result ShipOf(Api api, string index)
    {
        var ship = api.Ask<ShipListDetail>(new HttpRequest.ShipListDetail { ship_idx = index }).result;
        // Lines names each ship by m_Index, so the index that was asked for is written on the
        // reply; ships left without their own would fall together under one key.
        ship.m_Index = index;
        return ship;
    }

    /// <summary>
    /// Gives each holding a key that names it and a text that tells its state, so two snapshots can
    /// be compared key by key. A row that stands for nothing, such as a stack of 0, is mostly left
    /// out, because one side may hold an empty row where the other holds no row at all.
    /// </summary>
    public Dictionary<string, string> Lines()
    {
        // These lines are present even at zero. The claimed steps are sorted, since the two sides
        // may list the same steps in a different order.
        Dictionary<string, string> lines = new()
        {
            ["minerals"] = $"{Account.cash}",
            ["social points"] = $"{Account.sns_point}",
            ["arena points"] = $"{Account.pvp_point}",
            ["duel points"] = $"{Account.vs1_point}",
            ["clan points"] = $"{Account.clan_point}",
            ["lotto tickets"] = $"{LottoTickets}",
            ["clan donations today"] = $"{ClanDay.Donations}",
            ["clan steps claimed today"] = string.Join(" ", ClanDay.Claimed.Order()),
        };
        Add(
            Pilots,
            p => $"pilot {p.character_type}",
            p => $"level {p.level}, {p.exp} exp, {p.gold} gold, {p.slot} slots"
        );
        // The filter looks at the client's clock and tickets at the moment of this call, not at
        // those of the snapshot. Two snapshots should therefore be rendered close together, or a
        // ticket type may be left out of one and not of the other.
        Add(
            Tickets.Where(t => !MayHaveRecharged((TicketType)t.type)),
            t => $"{(TicketType)t.type} tickets",
            t => $"{t.amount}"
        );
        // The asset type is part of the key, so equal ids in two inventory tabs stay two lines.
        Add(Stacks.Where(s => s.amount != 0), s => $"{s.m_UserAssetType} {s.id}", s => $"{s.amount}");
        Add(Equipment, e => $"equipment {e.equipment_idx}", Describe);
        Add(Drones, d => $"drone {d.drone_id}", Describe);
        Add(Costumes, c => $"costume {c.costume_id}", c => c.is_equip == 0 ? "owned" : "worn");
        Add(Stages, s => $"stage {s.episode_idx}", s => $"{s.star} stars");
        // An empty slot may be spelled "0", "null" or as an empty string. All three are left out,
        // so the spelling makes no difference between the sides.
        foreach (var (type, set) in Sets)
            Add(
                set.Where(s => s.equip_idx is not ("0" or "null" or "")),
                s => $"{type} slot {s.slot_id}",
                s => s.equip_idx
            );
        // The options of one item are joined in the order they came, unlike skills, which are
        // sorted. The same options in another order would thus read as a difference; sockets and
        // beyond levels below work alike.
        Add(
            Options.Where(o => o.option.Count > 0),
            o => $"options {o.equip_idx}",
            o => Join(o.option, p => $"{p.position}:{p.index}:{p.value}")
        );
        Add(
            Sockets.Where(s => s.socket.Count > 0),
            s => $"sockets {s.equip_idx}",
            s => Join(s.socket, p => $"{p.socket_idx}:{p.socket_type}:{p.chip_id}")
        );
        // An item with neither a type nor a level of awakening counts as having no record.
        Add(
            Awakenings.Where(a => a.awaken_type != 0 || a.awaken_level != 0),
            a => $"awakening {a.equipment_idx}",
            a => $"{(AwakenType)a.awaken_type} {a.awaken_level}"
        );
        Add(Beyond, b => $"beyond {b.equip_idx}", b => Join(b.beyond, p => $"{p.slot}:{p.level}:{p.exp}"));
        // A group that no feed, claim or lesson has touched has no record; level 1 with nothing counts as none.
        Add(
            Research.Where(r => r.level > 1 || r.exp != 0 || r.point != 0),
            r => $"research group {r.group_id}",
            r => $"level {r.level}, {r.exp} exp, {r.point} points"
        );
        // A skill at level 0 is not learned yet, so it makes no difference whether a side lists
        // it.
        Add(
            ResearchSkills.Where(s => s.Skill.level != 0),
            s => $"research skill {s.Group} {s.Skill.skill_id}",
            s => $"level {s.Skill.level}"
        );
        // Skills holds bare texts, and a text's place in the list tells its play type. Both sides
        // must therefore build the list in the order of SkillPlayTypes, or leave it empty.
        Add(Skills.Index(), s => $"{SkillPlayTypes[s.Index]} skills", s => s.Item);
        // The three lists share one form of line, and the kind in the key keeps a player who
        // stands in two of them apart.
        foreach (
            var (kind, players) in new[]
            {
                ("friend", Friends.Friends),
                ("sent", Friends.Sent),
                ("received", Friends.Received),
            }
        )
            Add(players, player => $"{kind} {player}", _ => "listed");
        Add(Purchases.Where(p => p.count != 0), p => $"purchases {p.shop_idx}", p => $"{p.count}");
        Add(FreeDraws, f => $"free draws {f.shop_idx}", f => $"{f.shop_count}");
        Add(Showcases, s => $"showcase {s.Shop}", s => $"{s.Remain} to its rare piece");
        Add(Packages.Where(p => p.count != 0), p => $"package {p.package_id}", p => $"{p.count}");
        Add(Months, m => $"month of package {m.shop_idx}", m => $"{m.start_time} to {m.end_time}");
        // A supply slot without a drone has a drone_id of 0 and is no holding.
        Add(SupplyDrones.Where(d => d.drone_id != 0), d => $"supply slot {d.slot}", d => $"{d.drone_id}");
        // These three are written even when empty, so a side without progress shows an empty text
        // under the key, not a missing key.
        lines["supply base"] = SupplyBase;
        lines["outpost"] = Outpost;
        lines["training"] = Training;
        // No pieces means no line, on either side.
        if (ShipPieces != 0)
            lines["ship pieces"] = $"{ShipPieces}";
        Add(Ships, s => $"ship {s.m_Index}", Describe);
        Add(Places, p => $"ship position {p.position_type}:{p.position_slot}", p => p.ship_idx);
        // Ashore, only what was once aboard is told apart from a drone that never was.
        Add(
            Crews.Where(c => c.Position != ShipPositionType.UnEquip || c.Drone.drone_state != (int)ShipState.StandBy),
            c => $"crew drone {c.Drone.drone_id}",
            c => $"{c.Position}:{c.Drone.position_slot} state {c.Drone.drone_state}"
        );
        // Adds its line only when Arena is set. Booked and Kept both leave it null until the
        // client has read the arena's record, so the key is then missing on both sides alike.
        AddArena(lines);
        Add(ScenarioClears, s => $"scenario stage {s}", _ => "cleared");
        Add(
            Explorations,
            e => $"exploration of chapter {e.division}",
            e => $"drone {e.drone_id}, type {e.search_type}, ends {e.end_time}"
        );
        // The text is empty on both sides while the client holds no season, and then no line is
        // written.
        if (Duel != "")
            lines["duel record"] = Duel;
        return lines;

        static string Join<T>(IEnumerable<T> parts, Func<T, string> part) => string.Join(" ", parts.Select(part));

        // A row that was booked twice shows twice.
        void Add<T>(IEnumerable<T> rows, Func<T, string> key, Func<T, string> value)
        {
            // Rows with the same key are gathered into one line, in the order they came: two rows
            // of 3 and 4 purchases for one shop give "3 and 4". Without the grouping the second
            // would silently replace the first. That still happens between two calls that use the
            // same key, so each kind of holding needs a wording of its own.
            foreach (var group in rows.GroupBy(key, value))
                lines[group.Key] = string.Join(" and ", group);
        }
    }

    /// <summary>
    /// The groups that Kept asks the server for, one request each. Booked goes by whatever groups
    /// the client holds, so a learned skill of a group not listed here would show on the client's
    /// side only.
    /// </summary>
    private static readonly LabGroupType[] LabGroups =
    [
        LabGroupType.Weapon,
        LabGroupType.Armor,
        LabGroupType.Accessory,
    ];

    /// <summary>
    /// The order matters: Lines finds the name of each text in Skills by its index in this array.
    /// </summary>
    private static readonly SkillPlayType[] SkillPlayTypes =
    [
        SkillPlayType.Episode,
        SkillPlayType.Pvp,
        SkillPlayType.Raid,
    ];

    /// <summary>
    /// Adds the points still owed to those the client has booked, to match the server, which books
    /// a level's points at once. With 10 booked and 3 owed the text says 13; without pages nothing
    /// is added. The points and the debt are both those of the last selected pilot.
    /// </summary>
    private static string BookedSkills(SkillPlayType type, LevelPages? pages) =>
        DescribeSkills(
            BookedPoints(type) + (pages?.Owed(ms_LastSelect_CharacterID, type) ?? 0),
            GetSkillList(type),
            GetSkillSlotList(type),
            GetSkillTabList(type)
        );

    /// <summary>
    /// The client holds one count for each play type; Raid is read by the last arm.
    /// </summary>
    private static int BookedPoints(SkillPlayType type) =>
        type switch
        {
            SkillPlayType.Episode => ms_SkillPoint_Episode,
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            _ => ms_SkillPoint_Raid,
        };

    /// <summary>
    /// Needs the pilot set on the Api beforehand, as Kept does. The points come in the same reply
    /// as the learned skills, which is why that reply is kept whole while the others are reduced to
    /// their result.
    /// </summary>
    private static string KeptSkills(Api api, SkillPlayType type)
    {
        var learned = api.Ask<SkillList>(new HttpRequest.SkillList { play_type = (int)type });
        var slots = api.Ask<SkillSlotList>(new HttpRequest.SkillSlotList { play_type = (int)type }).result;
        var tabs = api.Ask<SkillTabList>(new HttpRequest.SkillTabList { play_type = (int)type }).result;
        return DescribeSkills(learned.skill_point, learned.result, slots, tabs);
    }

    /// <summary>
    /// Sorts the skills by id, the slots by number and the tabs by tab, so the order in which a
    /// side lists them does not count. Slots may be null, and OfType drops those. Skill 7 at level
    /// 2, fitted in slot 1, with 5 points left and no tabs, gives "5 points; levels 7:2; slots 1:7;
    /// tabs ".
    /// </summary>
    private static string DescribeSkills(
        int points,
        IEnumerable<SkillList.Result> learned,
        IEnumerable<SkillSlotList.Result?> slots,
        IEnumerable<SkillTabList.Result> tabs
    ) =>
        $"{points} points; levels "
        + string.Join(" ", learned.OrderBy(s => s.id).Select(s => $"{s.id}:{s.level}"))
        + "; slots "
        + string.Join(
            " ",
            slots.OfType<SkillSlotList.Result>().OrderBy(s => s.slot).Select(s => $"{s.slot}:{s.skill_id}")
        )
        + "; tabs "
        + string.Join(" ", tabs.OrderBy(t => t.skill_tab).Select(t => $"{t.skill_tab}:{t.slot_id}"));

    /// <summary>
    /// Leaves out equipment_idx, which already stands in the line's key.
    /// </summary>
    private static string Describe(EquipmentListEquipments.Result item) =>
        $"item {item.equip_id}, level {item.level}, {item.exp} exp, lock {item.locked}, limit {item.limit_level}";

    /// <summary>
    /// The skills are sorted by slot, so only a change of what a slot holds shows, not the order of
    /// the reply.
    /// </summary>
    private static string Describe(ShipListDetail.Result s) =>
        $"ship {s.ship_id}, level {s.level}, {s.exp} exp, lock {s.locked}, state {s.ship_state}, skills "
        + string.Join(" ", s.skill.OrderBy(skill => skill.slot).Select(skill => $"{skill.slot}:{skill.id}"));

    /// <summary>
    /// Parts and skills are written field by field in a fixed order, so a skill that moves from one
    /// field to another counts as a change.
    /// </summary>
    private static string Describe(DroneList.Result d) =>
        $"level {d.level}, {d.exp} exp, rank {d.rank_level}, parts {d.part1} {d.part2} {d.part3}, "
        + $"skills {d.skill1} {d.skill2} {d.skill3} {d.skill4} {d.skill5} {d.skill6}";

    /// <summary>The client learns of a recharge only on screens that show it, so it may rightly lag behind.</summary>
    private static bool MayHaveRecharged(TicketType type)
    {
        // The answer is yes only when the client's next ticket is due and its stock is below the
        // most it may hold. With 3 of 5 tickets and a charge due a minute ago, the type is left
        // out of Lines; with 5 of 5 it is compared. When the client has no row of the type, the
        // comparison with null is false, and the type is compared as well.
        var (next, most, _) = ClientRecharge(type);
        return next <= Time.Now && GetTicketByType(type)?.amount < most;
    }

    /// <summary>
    /// The tickets of the server's that the client rightly has not yet. The client counts its recharge itself: it
    /// starts each wait from the frame in which the last ticket came, and waits not at all during a battle, so its
    /// wait may begin later than the server's when no ticket list has come since to set it right (one lost, say). A
    /// ticket that the server charged after the client's wait began is then still to come on the client.
    /// </summary>
    public Holdings LessRechargesSinceTheClientsWait()
    {
        // Lowers amounts in this snapshot's own rows, so it is meant for the one that Kept made.
        // The client's side is read from its live state, not from a second snapshot.
        foreach (var ticket in Tickets)
        {
            var (next, most, period) = ClientRecharge((TicketType)ticket.type);
            int? booked = GetTicketByType((TicketType)ticket.type)?.amount;
            // Leaves the row alone when the client has no such ticket, is already full or is not
            // behind the server, and when the server has no wait running to reckon back from.
            if (booked is not { } amount || amount >= most || amount >= ticket.amount || ticket.charge_time <= 0)
                continue;
            // The server's wait comes in whole seconds, rounded up.
            var serversLast = Time.Now + TimeSpan.FromSeconds(ticket.charge_time - 1) - period;
            // The client stores when its next ticket is due, so one period earlier is when the
            // present wait began.
            var clientsWaitBegan = next - period;
            // Counts the server's charges after that moment: the last one, and one more for each
            // whole period that fits between. With a period of 10 minutes, a client's wait begun
            // at 12:00 and a last server charge at 12:25, the charges fell at 12:05, 12:15 and
            // 12:25: 1 + 2 = 3. A last charge at or before 12:00 gives 0.
            int sinceThen = serversLast > clientsWaitBegan ? 1 + (int)((serversLast - clientsWaitBegan) / period) : 0;
            // Only a gap that the late wait explains in full is evened out. With 3 such charges, a
            // client 2 behind is matched, while one 4 behind keeps the whole gap of 4 for the
            // comparison to show.
            if (ticket.amount - amount <= sinceThen)
                ticket.amount = amount;
        }
        // The same object comes back, not a copy, so that the call can be chained.
        return this;
    }

    /// <summary>
    /// Gives the client's own timer for a ticket type: when the next ticket is due, up to what
    /// amount it charges, and how long one charge takes. The defined periods are in minutes.
    /// Battery and Pvp have arms of their own, and any other type is read from the last one.
    /// </summary>
    private static (DateTime Next, int Most, TimeSpan Period) ClientRecharge(TicketType type) =>
        type switch
        {
            TicketType.Battery => (
                ms_BatteryNextChargeTime,
                m_MaxBattery,
                TimeSpan.FromMinutes(zelGameDefines.BATTERY_PER_CHARGETIME)
            ),
            TicketType.Pvp => (
                ms_PvpDroneNextChargeTime,
                zelGameDefines.PVP_TICKET_MAX_COUNT,
                TimeSpan.FromMinutes(zelGameDefines.PVPDroneTICKET_PER_CHARGETIME)
            ),
            _ => (
                ms_PvpRealVSNextChargeTime,
                zelGameDefines.PVP_TICKET_MAX_COUNT,
                TimeSpan.FromMinutes(zelGameDefines.PVPREALVSTICKET_PER_CHARGETIME)
            ),
        };

    /// <summary>
    /// Uses Send and not Ask because the result code has to be looked at here: ERROR_INVENTORYTAB
    /// is an expected answer for some asset types, and stands for a tab with no stacks.
    /// </summary>
    private static List<InventoryList.Result> StacksOf(Api api, UserAssetType type)
    {
        var reply = api.Send<InventoryList>(new HttpRequest.InventoryList { item_tab = (int)type });
        var stacks = reply.GetResultCode() == ResultCodeType.ERROR_INVENTORYTAB ? [] : reply.result;
        // Writes the type that was asked for on each stack, since Lines builds its key from the
        // type and the id.
        stacks.ForEach(stack => stack.m_UserAssetType = type);
        return stacks;
    }

    /// <summary>
    /// Reads the equipment page by page, first the indexes of a page and then the items behind
    /// them. Being an iterator, it sends nothing until it is enumerated, and would send everything
    /// again if enumerated twice.
    /// </summary>
    private static IEnumerable<EquipmentListEquipments.Result> EquipmentOf(Api api)
    {
        // The loop has no condition of its own; it ends only through the check of cont at the
        // bottom.
        for (int page = Paging.First; ; page = Paging.Next)
        {
            var indexes = api.Ask<EquipmentListEquipindex>(new HttpRequest.EquipmentListEquipindex { cont = page });
            var request = new HttpRequest.EquipmentListEquipments { equip_idx_list = indexes.result };
            foreach (var item in api.Ask<EquipmentListEquipments>(request).result)
                yield return item;
            // Checked after the page's items have been handed out, so those of the last page are
            // not lost.
            if (indexes.cont != Paging.More)
                yield break;
        }
    }
}

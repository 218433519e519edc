using System.Collections;

namespace Ironlark.Client;

/// <summary>The developer log of the API's traffic. Tokens and keys never reach it.</summary>
public static class HttpLog
{
    public const string HTTPSendLog = "\t <color=#fdd540>Send HTTP {0}</color> {1}";
    public const string HTTPRecvLog = "\t <color=#EF00A3>Recv HTTP {0}</color> {1}";

    // A dump ends with the reply's session token, whose value would let anyone who reads the log act as the player:
    // a secret written in the clear. The line keeps its place and its name, and only the value is masked.
    private const string MaskedToken = "\t token : ***";

    /// <summary>Replies without fields of their own whose dump stays empty, instead of giving the token line.</summary>
    private static readonly HashSet<Type> s_silentReplies =
    [
        typeof(HttpResponse.PvpStart),
        typeof(HttpResponse.PvpRevengeStart),
        typeof(HttpResponse.PvpPositionSet),
        typeof(HttpResponse.PvpRewardRecv),
        typeof(HttpResponse.Vs1RewardRecv),
        typeof(HttpResponse.SkillSlotEquip),
        typeof(HttpResponse.HonorLikeOther),
        typeof(HttpResponse.HonorRefreshCharacter),
        typeof(HttpResponse.HonorRefreshDrone),
        typeof(HttpResponse.PlayEpisodePointReward),
        typeof(HttpResponse.CostumeBuy),
        typeof(HttpResponse.CostumeEquip),
        typeof(HttpResponse.DroneRankup),
        typeof(HttpResponse.DroneSkillInc),
        typeof(HttpResponse.DronePartInc),
    ];

    /// <summary>How a got item was made beyond its kind, id, amount and index, which some dumps leave out.</summary>
    private static readonly string[] s_itemMake = ["awaken_type", "awaken_level", "option", "socket"];

    /// <summary>A drone's part and skill levels, which some dumps leave out.</summary>
    private static readonly string[] s_droneParts =
    [
        "part1",
        "part2",
        "part3",
        "skill1",
        "skill2",
        "skill3",
        "skill4",
        "skill5",
        "skill6",
    ];

    /// <summary>Members that a reply's dump leaves out, at any depth: lists of its rows, and a row's date.</summary>
    private static readonly Dictionary<Type, string[]> s_leftOut = new()
    {
        [typeof(HttpResponse.ShipAttackList)] = ["item_type_list"],
        [typeof(HttpResponse.ShipAttackRefresh)] = ["item_type_list"],
        [typeof(HttpResponse.ShipDefenceList)] = ["item_type_list"],
        [typeof(HttpResponse.ShipAttackReady)] = ["skill_list", "drone_list"],
        [typeof(HttpResponse.ShipDefenceReady)] = ["skill_list", "drone_list"],
        [typeof(HttpResponse.ShipEnemyDrone)] = ["rank_level"],
        [typeof(HttpResponse.PvpHistory)] = ["reg_date"],
        [typeof(HttpResponse.ShopNormalBuy)] = [.. s_itemMake, "skill_list"],
        [typeof(HttpResponse.ShopFreeBuy)] = s_itemMake,
        [typeof(HttpResponse.MailRecvOne)] = ["option"],
        [typeof(HttpResponse.TutorialDone)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayNovaEnd)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlaySupplyEnd)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayOutpostEnd)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayOutpostSweep)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayScenarioEnd)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayTrainingEnd)] = [.. s_itemMake, "item_idx"],
        [typeof(HttpResponse.PlayTrainingList)] = ["division"],
        [typeof(HttpResponse.InventoryGacha)] = s_itemMake,
        [typeof(HttpResponse.ClanRaidEnd)] = s_itemMake,
        [typeof(HttpResponse.ClanMemberReward)] = s_itemMake,
        [typeof(HttpResponse.ClanBattleReady)] = s_droneParts,
        [typeof(HttpResponse.ShopBlackList)] = ["refresh_count"],
        [typeof(HttpResponse.ShopBlackRefresh)] = ["refresh_count"],
        [typeof(HttpResponse.ShopBlackBuy)] = ["awaken_type", "awaken_level", "socket"],
        [typeof(HttpResponse.ShopPackageList)] = ["package_group"],
        [typeof(HttpResponse.DroneList)] = ["before_level", "before_exp"],
        [typeof(HttpResponse.EquipmentListEquipments)] = ["limit_level"],
        [typeof(HttpResponse.EquipmentEvolution)] = ["add_option", "add_socket"],
        [typeof(HttpResponse.TargetEquipmentList)] = ["option", "socket", "beyond"],
        [typeof(HttpResponse.HonorFirstCharacter)] = ["equip_list", "custom"],
        [typeof(HttpResponse.HonorFirstClan)] = ["equip_list", "custom"],
        [typeof(HttpResponse.ClanSearchList)] = ["clan_offset"],
        [typeof(HttpResponse.TargetEquipmentInfo)] = [.. s_itemMake, "beyond"],
        [typeof(HttpResponse.EquipmentEvolutionRandom)] = ["option", "socket"],
    };

    /// <summary>Rows within a reply that its dump labels under a name of their own, with what parts it from the key.</summary>
    private static readonly Dictionary<(Type Reply, string Key), string> s_nestedLabels = new()
    {
        [(typeof(HttpResponse.PvpInfoEnemy), "drone_list")] = "drone.",
        [(typeof(HttpResponse.ShopNormalBuy), "bonus")] = "bonus ",
        [(typeof(HttpResponse.InventoryGacha), "bonus")] = "",
    };

    /// <summary>Replies whose lines end without the token.</summary>
    private static readonly HashSet<Type> s_untokened = [typeof(HttpResponse.ShopFreeList)];

    /// <summary>Replies whose rows are told before their own values.</summary>
    private static readonly HashSet<Type> s_rowsFirst =
    [
        typeof(HttpResponse.ShipAttackList),
        typeof(HttpResponse.ShipAttackRefresh),
        typeof(HttpResponse.ShipAttackReady),
        typeof(HttpResponse.ShipDefenceReady),
        typeof(HttpResponse.LottoShopBuy),
        typeof(HttpResponse.SkillList),
    ];

    /// <summary>Replies whose result rows are told first, then their own values, then their other rows.</summary>
    private static readonly HashSet<Type> s_resultFirst = [typeof(HttpResponse.PlaySupplyStart)];

    /// <summary>Replies whose dump stays empty without the member named, their own values too.</summary>
    private static readonly Dictionary<Type, string> s_nothingWithout = new()
    {
        [typeof(HttpResponse.ShipAttackList)] = "result",
        [typeof(HttpResponse.ShipAttackRefresh)] = "result",
        [typeof(HttpResponse.ShopNormalBuy)] = "result",
        [typeof(HttpResponse.ShopBlackList)] = "slot_list",
        [typeof(HttpResponse.LottoShopBuy)] = "result",
    };

    /// <summary>Rows within rows that are told on bare lines of their own, as the caption and the pairs in brackets.</summary>
    private static readonly Dictionary<(Type Reply, string Key), string> s_bracketed = new()
    {
        [(typeof(HttpResponse.ShopBlackBuy), "option")] = "Option",
        [(typeof(HttpResponse.ShopPackageList), "detail_list")] = "DetailList",
    };

    public static void Sent(HttpRequest.CommandType command, string detail) =>
        DebugLog.Write(string.Format(HTTPSendLog, command, detail));

    public static void Received(HttpRequest.CommandType command, HttpResponse.Response reply)
    {
        DebugLog.Write(string.Format(HTTPRecvLog, command, $"\t result_code: {reply.result_code}"));
        reply.Print();
    }

    /// <summary>Writes one line for each record of a reply, and one for its plain values.</summary>
    public static void Print(this HttpResponse.Response reply)
    {
        if (reply is HttpResponse.MissionComplete { result: null })
            Log.Error("MissionComplete Result is Null!");
        if (reply is HttpResponse.PvpRevengeReady { result: null })
            Log.Error("Result is Null!");
        if (!zelGlobalData.ms_WriteLog || s_silentReplies.Contains(reply.GetType()))
            return;
        // A shared item is told by its id and level alone.
        if (reply is HttpResponse.ChatInfoEquipment shared)
        {
            if (shared.result is { } item)
                Log.Info($"\t\t result.equip_id : {item.equip_id}\t result.level : {item.level}{MaskedToken}");
            return;
        }

        // The ship list is told as its indexes, and its pieces with their count run on.
        if (reply is HttpResponse.ShipListIndex ships)
        {
            if (ships.result is { } indexes)
                Log.Info($"\t{ListText(indexes)}\t ship_piece{ships.ship_piece}{MaskedToken}");
            return;
        }

        // A won play tells each item it brought, then its nova progress, gold and experience on one line.
        if (reply is HttpResponse.EpisodeEndReply end)
        {
            if (end.result is not { } won)
                return;
            var members = Told(won)
                .SelectMany(member =>
                    member is { Key: "clear", Value: { } clear }
                        ? Told(clear).Select(part => ($"clear.{part.Key}", part.Value))
                        : [member]
                );
            var endType = reply.GetType();
            foreach (var line in Lines(members, "", endType, s_leftOut.GetValueOrDefault(endType, []), rowsFirst: true))
                Log.Info(line);
            return;
        }

        // A page of friends tells whether more pages follow on a line of its own, then one line for each row.
        if (FriendPage(reply) is var (more, rows))
        {
            if (rows is null)
                return;
            Log.Info($"\t cont : {more}");
            foreach (var row in rows)
                Log.Info(OwnLine(Told(row), prefix: "", token: true));
            return;
        }

        // The finished tutorials and the missions rewarded or awaiting their reward are told as bare lists of ids.
        if (IsBareList(reply, out var ids))
        {
            if (ids is not null)
                Log.Info($"\t{ListText(ids)}{MaskedToken}");
            return;
        }

        if (reply is HttpResponse.SkillList { result: null })
        {
            Log.Info("\t\t result : null ");
            return;
        }

        // Another player's drones are told one to a line, and the rest of their make in one line of lists.
        if (reply is HttpResponse.TargetDroneList drones)
        {
            foreach (var id in drones.result ?? [])
                Log.Info($"\t\t drone_id : {id}{MaskedToken}");
            return;
        }
        if (reply is HttpResponse.TargetEvery { result: { } every })
        {
            Log.Info(EveryText(every));
            return;
        }

        if (reply is HttpResponse.Vs1Start duel)
        {
            foreach (var line in duel.result is { } rival ? RivalLines(rival) : [])
                Log.Info(line);
            return;
        }

        // A clan battle pairing tells the opponent clan on a line break within its own line.
        if (reply is HttpResponse.ClanBattleMatchList pairings)
        {
            foreach (var pairing in pairings.result ?? [])
            {
                var opponent = pairing.vs_clan is { } vs
                    ? "\n" + string.Join("\t", Pairs(Told(vs), "vs_clan.").Select(pair => " " + pair))
                    : "";
                Log.Info(OwnLine(Told(pairing), prefix: "", token: false) + opponent + MaskedToken);
            }
            return;
        }
        // An opponent's member is told with its level before its character.
        if (reply is HttpResponse.ClanBattleMatchMembers opponents)
        {
            foreach (var m in opponents.result ?? [])
                Log.Info(
                    $"\t\t user_idx : {m.user_idx}\t nickname : {m.nickname}\t level : {m.level}"
                        + $"\t character_type : {m.character_type}\t position : {m.position}\t flag_base : {m.flag_base}"
                        + $"\t flag_now : {m.flag_now}\t win : {m.win}{MaskedToken}"
                );
            return;
        }

        // A chosen item's options and sockets are told before it, each on a line of its own.
        if (reply is HttpResponse.InventorySelect chosen)
        {
            foreach (var item in chosen.result ?? [])
            {
                foreach (var part in (item.option ?? []).Cast<object>().Concat(item.socket ?? []))
                    Log.Info(OwnLine(Told(part), prefix: "", token: false));
                Log.Info(OwnLine(Told(item), prefix: "", token: true));
            }
            return;
        }

        // A lotto season's tickets, winners, prize money and drawn numbers are told in sections of their own.
        if (reply is HttpResponse.LottoHistoryPrev season)
        {
            Section(null, season.result);
            Section("Money    >>", season.money);
            if (season.value_list is { } drawn)
            {
                Log.Info("Value_List    >>");
                Log.Info(ListText(drawn));
            }
            return;
        }
        // The running season is told in one line, its details first.
        if (reply is HttpResponse.LottoInfo lotto)
        {
            if (lotto.result is { } details)
                Log.Info(
                    OwnLine(Told(details), prefix: "", token: false)
                        + $"\t season_idx : {lotto.season_idx}{MaskedToken}"
                );
            return;
        }
        if (reply is HttpResponse.LottoHistoryHonor honour)
        {
            Section(null, honour.result);
            Section("Money    >>", honour.money);
            return;
        }

        var type = reply.GetType();
        if (
            s_nothingWithout.TryGetValue(type, out var needed)
            && HttpJson.Members(reply).Any(m => m.Key == needed && m.Value == null)
        )
            return;
        var leftOut = s_leftOut.GetValueOrDefault(type, []);
        var own = Told(reply)
            .Where(member => member.Key is not (nameof(reply.result_code) or nameof(reply.token)))
            .ToList();
        if (own.Count == 0)
            Log.Info("\t" + MaskedToken);
        if (s_resultFirst.Contains(type))
        {
            var result = own.Where(member => member.Key == "result").ToList();
            foreach (
                var line in Lines(result, prefix: "", type, leftOut)
                    .Concat(Lines(own.Except(result), "", type, leftOut))
            )
                Log.Info(line);
            return;
        }
        foreach (var line in Lines(own, prefix: "", type, leftOut, s_rowsFirst.Contains(type)))
            Log.Info(line);
    }

    /// <summary>A duel's opponent: who it is, then its items, costumes, looks and skills, but not its drones.</summary>
    private static IEnumerable<string> RivalLines(HttpResponse.Vs1Start.Result rival)
    {
        yield return $"\t\t user_idx : {rival.user_idx}\t nickname : {rival.nickname}\t vs1_character : {rival.vs1_character}"
            + $"\t level : {rival.level}\t score : {rival.score}\t costume_id : {rival.costume_id}{MaskedToken}";
        foreach (var item in rival.equip_list ?? [])
            yield return $"\t\t slot_id : {item.slot_id}\t equip_idx : {item.equip_idx}\t equip_id : {item.equip_id}"
                + $"\t level : {item.level}\t limit_level : {item.limit_level}\t awaken_type : {item.awaken_type}"
                + $"\t awaken_level : {item.awaken_level}{MaskedToken}";
        foreach (var mission in rival.costume_mission_list ?? [])
            yield return $"\t\t costume_mission_list : {mission}{MaskedToken}";
        foreach (var costume in rival.every_costume_list ?? [])
            yield return $"\t\t every_costume_list : {costume}{MaskedToken}";
        foreach (var look in rival.custom ?? [])
            yield return $"\t\t custom_type : {look.custom_type}\t custom_idx : {look.custom_idx}{MaskedToken}";
        var skills = (rival.skill_list ?? [])
            .Concat(rival.every_skill_list ?? [])
            .Concat(rival.research_skill_list ?? []);
        foreach (var skill in skills)
            yield return $"\t\t level : {skill.level}\t skill_id : {skill.skill_id}\t slot : {skill.slot}{MaskedToken}";
    }

    private static string EveryText(HttpResponse.TargetEvery.Result every)
    {
        static string Rows<T>(IEnumerable<T>? rows, Func<T, string> text) =>
            $"[{string.Concat((rows ?? []).Select(row => text(row) + "\t/\t"))}]";
        var drones = Rows(
            every.every_drone_list,
            d => $" drone_id : {d.drone_id}, part1 : {d.part1}, part2 : {d.part2}, part3 : {d.part3}"
        );
        var skills = Rows(every.every_skill_list, k => $" skill_id : {k.skill_id}, level : {k.level}");
        var research = Rows(every.research_skill_list, k => $" researchskill_id : {k.skill_id}, level : {k.level}");
        return $"\t\t Costume : {ListText(every.every_costume_list ?? [])}"
            + $"\t CostumeMission : {ListText(every.costume_mission_list ?? [])}"
            + $"\n DroneList : {drones}\n DroneMission : {ListText(every.every_drone_mission_list ?? [])}"
            + $"\n SkillList : {skills}\n ResearchList : {research}\n token : ***";
    }

    /// <summary>A record's members as its dump tells them: a text that is not set reads as empty, as it is written.</summary>
    private static IEnumerable<(string Key, object? Value)> Told(object record) =>
        HttpJson
            .Members(record)
            .Select(member =>
                member.Value is null && record.GetType().GetProperty(member.Key)?.PropertyType == typeof(string)
                    ? (member.Key, "")
                    : member
            );

    /// <summary>A line for each row of a list, under its heading; nothing when the list is absent.</summary>
    private static void Section(string? heading, IEnumerable? rows)
    {
        if (rows is null)
            return;
        if (heading is not null)
            Log.Info(heading);
        foreach (var row in rows)
            Log.Info(OwnLine(Told(row), prefix: "", token: true));
    }

    /// <summary>Members told under names of their own, at any depth of a reply.</summary>
    private static readonly Dictionary<(Type Reply, string Key), string> s_labels = new()
    {
        [(typeof(HttpResponse.ServerCdn), "result")] = "CDN URL",
        [(typeof(HttpResponse.ServerTime), "result")] = "servertime",
        [(typeof(HttpResponse.EquipmentListEquipments), "equipment_idx")] = "equip_idx",
        [(typeof(HttpResponse.EquipmentListAwaken), "equipment_idx")] = "equip_idx",
        [(typeof(HttpResponse.ShipEvolutionRandom), "skill_id")] = "id",
        [(typeof(HttpResponse.ShipEvolutionSpecific), "skill_id")] = "id",
    };

    /// <summary>Lists told within their row's line, under a name, as the texts of their elements run together.</summary>
    private static readonly Dictionary<(Type Reply, string Key), (string Label, Func<object, string> Text)> s_inline =
        new()
        {
            [(typeof(HttpResponse.EquipmentListOptions), "option")] = (
                "option",
                element =>
                    element is HttpResponse.EquipmentListOptions.Option o
                        ? $"[position : {o.position}\t index : {o.index}\t value : {o.value}]"
                        : ""
            ),
            [(typeof(HttpResponse.EquipmentBeyondList), "beyond")] = (
                "Beyond",
                element =>
                    element is HttpResponse.EquipmentBeyondList.Beyond b
                        ? $"[slot : {b.slot}, level : {b.level}, exp : {b.exp}], "
                        : ""
            ),
            [(typeof(HttpResponse.EquipmentListSockets), "socket")] = (
                "chip_id",
                element =>
                    element is HttpResponse.EquipmentListSockets.Socket s
                        ? $"[socket_idx : {s.socket_idx}socket_type : {s.socket_type}\t chip_id : {s.chip_id}]"
                        : ""
            ),
        };

    private static (string Key, object? Value) Shown(Type reply, (string Key, object? Value) member) =>
        s_inline.TryGetValue((reply, member.Key), out var inline) && member.Value is IList list
            ? (inline.Label, string.Concat(list.Cast<object>().Select(inline.Text)))
            : (s_labels.GetValueOrDefault((reply, member.Key), member.Key), member.Value);

    private static (int More, IEnumerable? Rows)? FriendPage(HttpResponse.Response reply) =>
        reply switch
        {
            HttpResponse.FriendListNormal page => (page.cont, page.result),
            HttpResponse.FriendPageReply page => (page.cont, page.result),
            _ => null,
        };

    private static bool IsBareList(HttpResponse.Response reply, out List<int>? ids)
    {
        (var bare, ids) = reply switch
        {
            HttpResponse.TutorialList tutorials => (true, tutorials.result),
            HttpResponse.MissionListCompleteRewarded rewarded => (true, rewarded.result),
            HttpResponse.MissionListCompleteUnrewared unrewarded => (true, unrewarded.result),
            _ => (false, null),
        };
        return bare;
    }

    public static string ListText(IEnumerable values) =>
        $"[{string.Concat(values.Cast<object>().Select(value => $"{value}, "))}]";

    private static IEnumerable<string> Lines(
        IEnumerable<(string Key, object? Value)> members,
        string prefix,
        Type reply,
        string[] leftOut,
        bool rowsFirst = false
    )
    {
        var byKind = members
            .Where(member => member.Value != null && !leftOut.Contains(member.Key))
            .Select(member => Shown(reply, member))
            .ToLookup(member => IsPlain(member.Value!));
        var own = byKind[true].Any() ? OwnLine(byKind[true], prefix, !s_untokened.Contains(reply)) : null;
        if (own is not null && !rowsFirst)
            yield return own;

        foreach (var (key, value) in byKind[false])
        {
            var rows = value is IList list ? list.Cast<object>() : [value!];
            if (s_bracketed.TryGetValue((reply, key), out var caption))
            {
                foreach (var row in rows)
                    yield return $"{caption} [{string.Join("\t ", Pairs(Told(row), ""))}]";
                continue;
            }
            foreach (
                var line in rows.SelectMany(row =>
                    Lines(
                        Told(row),
                        key == "result" ? prefix : prefix + s_nestedLabels.GetValueOrDefault((reply, key), $"{key}."),
                        reply,
                        leftOut
                    )
                )
            )
                yield return line;
        }
        if (own is not null && rowsFirst)
            yield return own;
    }

    private static string OwnLine(IEnumerable<(string Key, object? Value)> plain, string prefix, bool token) =>
        "\t" + string.Concat(Pairs(plain, prefix).Select(pair => "\t " + pair)) + (token ? MaskedToken : "");

    private static IEnumerable<string> Pairs(IEnumerable<(string Key, object? Value)> plain, string prefix) =>
        plain
            .Where(member => member.Value != null && IsPlain(member.Value))
            .Select(m => $"{prefix}{m.Key} : {(m.Value is IList list ? ListText(list) : m.Value)}");

    private static bool IsPlain(object value) => value is ValueType or string or List<int> or List<string>;
}

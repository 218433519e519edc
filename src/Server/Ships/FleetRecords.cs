namespace Ironlark.Server;

// The fleet's own records. Their members carry the names that the fleet has always been stored under, so an existing
// database reads as it did; what goes over the wire is made from them at the reply.

/// <summary>One owned ship.</summary>
internal sealed class FleetShip
{
    public int ship_id { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
    public int locked { get; set; }
    public int ship_state { get; set; }
    public string action_time { get; set; } = "";
    public List<FleetShipSkill> skill { get; set; } = [];

    public HttpResponse.ShipListDetail.Result ToWire() =>
        new()
        {
            ship_id = ship_id,
            level = level,
            exp = exp,
            locked = locked,
            ship_state = ship_state,
            action_time = action_time,
            skill = skill.ConvertAll(one => new HttpResponse.ShipListDetail.Skill { slot = one.slot, id = one.id }),
        };
}

/// <summary>One passive of a ship, by its slot.</summary>
internal sealed class FleetShipSkill
{
    public int slot { get; set; }
    public int id { get; set; }
}

/// <summary>A drone on a position's list, with its state and since when it holds.</summary>
internal sealed class FleetDrone
{
    public int drone_id { get; set; }
    public int position_slot { get; set; }
    public int drone_state { get; set; }
    public string action_time { get; set; } = "";

    public HttpResponse.ShipPropertyDroneList.Result ToWire() =>
        new()
        {
            drone_id = drone_id,
            position_slot = position_slot,
            drone_state = drone_state,
            action_time = action_time,
        };
}

/// <summary>Which ship stands on a slot of a position.</summary>
internal sealed class FleetPlace
{
    public int position_type { get; set; }
    public int position_slot { get; set; }
    public string ship_idx { get; set; } = "";

    public HttpResponse.ShipListPosition.Result ToWire() =>
        new()
        {
            position_type = position_type,
            position_slot = position_slot,
            ship_idx = ship_idx,
        };
}

/// <summary>One item that a ship gathered, kept or lost to a raider.</summary>
internal sealed class FleetLoad
{
    public int order { get; set; }
    public int item_type { get; set; }
    public int item_id { get; set; }
    public int item_amount { get; set; }
    public int item_state { get; set; }
    public int multiple { get; set; }

    public T ToWire<T>()
        where T : GatheredItem, new() =>
        new()
        {
            order = order,
            item_type = item_type,
            item_id = item_id,
            item_amount = item_amount,
            item_state = item_state,
            multiple = multiple,
        };
}

/// <summary>A player whom the pilot may raid.</summary>
internal sealed class FleetTarget
{
    public ulong user_idx { get; set; }
    public int character_type { get; set; }
    public string nickname { get; set; } = "";
    public int level { get; set; }
    public int item_state { get; set; }
    public List<int> item_type_list { get; set; } = [];

    public HttpResponse.ShipTargetsReply.Result ToWire() =>
        new()
        {
            user_idx = user_idx,
            character_type = character_type,
            nickname = nickname,
            level = level,
            item_state = item_state,
            item_type_list = [.. item_type_list],
        };
}

/// <summary>A player who raided the pilot's gathering, open for revenge while its state is 0.</summary>
internal sealed class FleetRaider
{
    public ulong user_idx { get; set; }
    public int character_type { get; set; }
    public string nickname { get; set; } = "";
    public int level { get; set; }
    public List<int> item_type_list { get; set; } = [];
    public int state { get; set; }

    public HttpResponse.ShipDefenceList.Result ToWire() =>
        new()
        {
            user_idx = user_idx,
            character_type = character_type,
            nickname = nickname,
            level = level,
            item_type_list = [.. item_type_list],
            state = state,
        };
}

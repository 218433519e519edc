namespace Ironlark.Server;

/// <summary>The details of an item that another player wears, for their profile.</summary>
[Commands]
internal static class TargetEquipmentCommands
{
    /// <summary>Answers only for an item that the player wears in one of their sets, never for one in their bag.</summary>
    public static HttpResponse.TargetEquipmentInfo Info(
        Transaction transaction,
        HttpRequest.TargetEquipmentInfo request
    )
    {
        var account = transaction.Accounts.Find(request.target_idx) ?? throw new Refusal(Code.NONE_EQUIPMENT);
        string index = request.equip_idx ?? "";
        var item =
            account
                .Pilots.Select(pilot => pilot.Get<Armoury>())
                .Where(armoury => armoury.Sets.Values.Any(set => set.ContainsValue(index)))
                .Select(armoury => armoury.Items.Find(owned => owned.Index == index))
                .FirstOrDefault(owned => owned is not null)
            ?? throw new Refusal(Code.NONE_EQUIPMENT);
        return new()
        {
            result = new()
            {
                equip_id = item.Id,
                level = item.Level,
                limit_level = item.LimitLevel,
                awaken_type = (int)item.AwakenType,
                awaken_level = item.AwakenLevel,
                option = item.Options.ConvertAll(one => one.ToWire()),
                socket = item.Sockets.ConvertAll(one => one.ToWire()),
                beyond = item.Beyond?.ConvertAll(slot => new BeyondLevel { slot = slot.slot, level = slot.level }),
            },
        };
    }
}

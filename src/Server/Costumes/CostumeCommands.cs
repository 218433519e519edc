namespace Ironlark.Server;

/// <summary>An outfit that one type of pilot may wear.</summary>
[Table("Table_Costume", "m_CostumeList")]
internal sealed record CostumeRow(int Id, PCType LimitJob, int Price);

/// <summary>A pilot's costumes.</summary>
[Stored("costumes")]
internal sealed class Wardrobe
{
    public SortedSet<int> Owned { get; set; } = [];

    /// <summary>The costume that is worn, or 0.</summary>
    public int Worn { get; set; }

    /// <summary>False when the costume is owned already.</summary>
    public bool Add(int costumeId) => Owned.Add(costumeId);
}

/// <summary>Owning and wearing costumes.</summary>
[Commands]
internal static class CostumeCommands
{
    public static HttpResponse.CostumeList List(Pilot pilot, HttpRequest.CostumeList _)
    {
        var wardrobe = pilot.Get<Wardrobe>();
        var costumes = wardrobe.Owned.Select(id => new HttpResponse.CostumeList.Result
        {
            costume_id = id,
            is_equip = id == wardrobe.Worn ? 1 : 0,
        });
        return new() { result = [.. costumes] };
    }

    /// <summary>Buys a costume for Minerals at its own price. It is not worn yet: the client asks for that next.</summary>
    public static HttpResponse.CostumeBuy Buy(Pilot pilot, HttpRequest.CostumeBuy request)
    {
        var costume = RowFor(pilot, request.costume_id);
        Require(pilot.Get<Wardrobe>().Add(costume.Id), Code.OVERLAP_PURCHASE);
        pilot.Spend(UserAssetType.Mineral, costume.Price);
        return new();
    }

    /// <summary>Puts on a costume that is not worn, or takes off the one that is.</summary>
    public static HttpResponse.CostumeEquip Wear(Pilot pilot, HttpRequest.CostumeEquip request)
    {
        var costume = RowFor(pilot, request.costume_id);
        var wardrobe = pilot.Get<Wardrobe>();
        Require(wardrobe.Owned.Contains(costume.Id), Code.NONE_GET_COSTUME);
        // The client turns its own mark over on success, whatever it asked, so only a real change may succeed.
        bool isWorn = wardrobe.Worn == costume.Id;
        Require(
            request.is_equip switch
            {
                1 => !isWorn,
                0 => isWorn,
                _ => false,
            },
            Code.ERROR_PARAMETER
        );
        wardrobe.Worn = isWorn ? 0 : costume.Id;
        return new();
    }

    /// <summary>A costume row that this pilot may wear.</summary>
    private static CostumeRow RowFor(Pilot pilot, int costumeId)
    {
        var costume = pilot.Tables.Find<CostumeRow>(row => row.Id == costumeId) ?? throw new Refusal(Code.NONE_COSTUME);
        Require(costume.LimitJob == pilot.Type, Code.COSTUME_NOT_CHARACTERTYPE);
        return costume;
    }
}

namespace Ironlark.Server;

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
}

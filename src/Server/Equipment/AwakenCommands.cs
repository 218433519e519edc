/*
 * Raises a worn or stored piece's awakening by one level at a time. Awaken finds the price row for
 * the piece's element and next level, pays its gold and materials, and then rolls the row's rate.
 */
namespace Ironlark.Server;

/// <summary>The price and chance of one awakening level of one element.</summary>
[Table("Table_Item_Awaken", "m_ItemAwaken")]
internal sealed record AwakenPriceRow(
    int Id,
    AwakenType AwakenType,
    int Grade,
    int NeedBook,
    int NeedBookValue,
    int NeedStone,
    int NeedStoneValue,
    int NeedRune1,
    int NeedRune1Value,
    int NeedRune2,
    int NeedRune2Value,
    int NeedRune3,
    int NeedRune3Value,
    int NeedGold,
    int Rate
)
{
    /// <summary>
    /// The row's five id and amount pairs as one sequence, so that paying them needs a single loop.
    /// </summary>
    public IEnumerable<(int Id, int Amount)> Materials =>
        [
            (NeedBook, NeedBookValue),
            (NeedStone, NeedStoneValue),
            (NeedRune1, NeedRune1Value),
            (NeedRune2, NeedRune2Value),
            (NeedRune3, NeedRune3Value),
        ];
}

/// <summary>Awakening a piece one level further in the element it was born with.</summary>
[Commands]
internal static class AwakenCommands
{
    public const int Succeeded = 1;
    public const int Failed = 2;

    /// <summary>The gold and every material are paid whether or not the roll succeeds.</summary>
    public static HttpResponse.EquipmentAwaken Awaken(Pilot pilot, HttpRequest.EquipmentAwaken request)
    {
        var item = pilot.Get<Armoury>().Item(request.equip_idx ?? "");
        var row = pilot.Tables.Item(item.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Require(row.AwakenId != 0 && item.AwakenType != AwakenType.None, Code.NONE_EQUIP_AWAKEN_INFO);
        // Rows are keyed by the level to be reached, so a piece at level 2 looks for grade 3.
        // Finding none means that it stands at the top.
        var next =
            pilot.Tables.Find<AwakenPriceRow>(grade =>
                grade.Id == row.AwakenId && grade.AwakenType == item.AwakenType && grade.Grade == item.AwakenLevel + 1
            ) ?? throw new Refusal(Code.MAXIMUM_EQUIP_AWAKENLEVEL);

        pilot.Spend(UserAssetType.Gold, next.NeedGold);
        // A pair with no id or no amount is an unused column and costs nothing.
        foreach (var (id, amount) in next.Materials.Where(material => material.Id != 0 && material.Amount > 0))
            pilot.Spend(UserAssetType.Material, amount, id);
        bool success = pilot.Dice.Chance(next.Rate);
        // A failed roll leaves the level as it was; it is not lowered.
        if (success)
            item.AwakenLevel++;
        return new() { result = success ? Succeeded : Failed };
    }
}

/*
 * Draws the added options of a piece again in exchange for payment. The commands differ in scope
 * and price: all options for minerals by grade, all for one material, or chosen positions for one
 * material each. Each gets the piece from Piece, which refuses kits and pieces without added
 * options, then spends, then calls Reroll. Reroll writes into the stored options and returns
 * copies for the reply.
 */
namespace Ironlark.Server;

/// <summary>Rolling a piece's added options anew, each from the group that its position rolled from.</summary>
[Commands]
internal static class OptionChangeCommands
{
    /// <summary>
    /// Must agree with the constant of the same name in Forge, which numbers the added options when
    /// they are rolled.
    /// </summary>
    private const int FirstAddedPosition = 4;

    public static HttpResponse.EquipmentOptionChange ChangeAll(Pilot pilot, HttpRequest.EquipmentOptionChange request)
    {
        var (item, row) = Piece(pilot, request.equip_idx);
        var price = pilot.Tables.Common.EquipOptionChangePrice.Find(price => price.Grade == (int)row.Grade);
        // A grade without a price row costs 0 and is not refused.
        pilot.Spend(UserAssetType.Mineral, price?.Price ?? 0);
        return new() { result = Reroll(pilot, row, Added(item)).ConvertAll(one => one.ToWire()) };
    }

    public static HttpResponse.EquipmentOptionChangeMaterial ChangeForTicket(
        Pilot pilot,
        HttpRequest.EquipmentOptionChangeMaterial request
    )
    {
        var (item, row) = Piece(pilot, request.equip_idx);
        pilot.Spend(UserAssetType.Material, 1, (int)EquipOptionMat.OptionChange_Total);
        return new() { result = Reroll(pilot, row, Added(item)).ConvertAll(one => one.ToWire()) };
    }

    public static HttpResponse.EquipmentOptionChangeOne ChangeOne(
        Pilot pilot,
        HttpRequest.EquipmentOptionChangeOne request
    )
    {
        var (item, row) = Piece(pilot, request.equip_idx);
        var chosen = request.position_list ?? [];
        // A position named twice would be charged and drawn twice, so it is refused like an empty
        // list.
        Require(chosen.Count > 0 && chosen.Distinct().Count() == chosen.Count, Code.NONE_EQUIPMENT_CHANGEOPTION);
        // Looked up before the payment, so that an unknown position is refused with nothing spent.
        var options = chosen.ConvertAll(position =>
            Added(item).Find(option => option.position == position)
            ?? throw new Refusal(Code.NONE_EQUIPMENT_CHANGEOPTION)
        );
        pilot.Spend(UserAssetType.Material, options.Count, (int)EquipOptionMat.OptionChange_One);
        return new() { result = Reroll(pilot, row, options).ConvertAll(one => one.ToWire()) };
    }

    private static (OwnedItem Item, ItemRow Row) Piece(Pilot pilot, string? index)
    {
        var item = pilot.Get<Armoury>().Item(index ?? "");
        var row = pilot.Tables.Item(item.Id);
        Require(row.Kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        Require(Added(item).Count > 0, Code.NONE_EQUIPMENT_CHANGEOPTION);
        return (item, row);
    }

    /// <summary>
    /// The list is new but holds the piece's own option objects, so a change made through it
    /// changes the piece.
    /// </summary>
    private static List<ItemOption> Added(OwnedItem item) =>
        item.Options.FindAll(option => option.position >= FirstAddedPosition);

    /// <summary>Draws each option again from the group that the item row names for its position.</summary>
    private static List<ItemOption> Reroll(Pilot pilot, ItemRow row, List<ItemOption> options)
    {
        // Position 5 gives place 1 and so AddOption2. The row belongs to the piece's present id,
        // so an option kept through an Evolution is drawn from the new item's group.
        int[] groups = [row.AddOption1, row.AddOption2, row.AddOption3];
        List<ItemOption> changed = [];
        foreach (var option in options)
        {
            int place = option.position - FirstAddedPosition;
            int group = place < groups.Length ? groups[place] : 0;
            var choices = pilot.Tables.Where<ItemOptionRow>(choice => choice.Group == group);
            Require(choices.Count > 0, Code.NONE_EQUIPMENT_CHANGEOPTION);
            // The option held now is not excluded and can be drawn again.
            var drawn = pilot.Dice.Pick(choices);
            option.index = drawn.Index;
            // Next leaves out its upper bound, so a range of 3 to 5 needs Next(3, 6).
            option.value = pilot.Dice.Next(drawn.MinValue, drawn.MaxValue + 1);
            changed.Add(
                new()
                {
                    position = option.position,
                    index = option.index,
                    value = option.value,
                }
            );
        }
        return changed;
    }
}

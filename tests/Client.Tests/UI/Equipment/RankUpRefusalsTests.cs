/*
 * Compares the refusal sets of EquipmentRefusals with a table written out by hand. Requests gives,
 * for each set, the field's name and its codes with the caption expected over each; the test
 * fetches the set by that name and checks first which codes it holds, then their captions. A code
 * added to or taken from a set must therefore be changed here too.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// Each of the three rank-up requests words its own codes, some as an error and some as a notice, and leaves every
/// other code to the general popup that names it.
/// </summary>
public sealed class RankUpRefusalsTests
{
    /// <summary>
    /// The captions are held as text numbers, which are compared with the Title of each refusal.
    /// </summary>
    private const int E = Text.Error;
    private const int N = Text.Notice;

    /// <summary>
    /// The same code may stand in several sets, and similar names differ: LOCKED_MATEQUIPMENT is a
    /// notice for LimitBreak, while LOCK_MATEQUIPMENT is an error for RandomRankUp.
    /// </summary>
    public static TheoryData<string, (Code Code, int Title)[]> Requests =>
        new()
        {
            {
                nameof(EquipmentRefusals.LimitBreak),
                [
                    (Code.ERROR_CHARACTERTYPE, E),
                    (Code.NONE_EQUIPMENT, E),
                    (Code.NOT_EQUIP_EXPEQUIPMENT, N),
                    (Code.ERROR_MAINEQUIP_GRADE, N),
                    (Code.ERROR_MATEQUIP_GRADE, N),
                    (Code.ALREADY_EQUIPMAXLIMIT, N),
                    (Code.EQUIP_MATEQUIPMENT_LIMIT, N),
                    (Code.LOCKED_MATEQUIPMENT, N),
                    (Code.EQUAL_MAIN_MAT_INDEX, N),
                    (Code.NOT_MAINEQUIP_MAXLEVEL, N),
                    (Code.NOT_MAINEQUIP_LIMIMAXLEVEL, N),
                    (Code.DIFFERENT_MAINID_MATID, N),
                    (Code.LACK_GOLD, N),
                ]
            },
            {
                nameof(EquipmentRefusals.MaterialRankUp),
                [
                    (Code.ERROR_CHARACTERTYPE, E),
                    (Code.NONE_EQUIPMENT, E),
                    (Code.NOTFULL_LEVELUP_EQUIPMENT, N),
                    (Code.NONE_EVOLUTION_EQUIPMENT, N),
                    (Code.NOT_EQUIP_EXPEQUIPMENT, N),
                    (Code.LACK_GOLD, N),
                    (Code.LACK_MATERIAL, N),
                    (Code.MAXIMUM_EQUIPMENT, N),
                ]
            },
            {
                nameof(EquipmentRefusals.RandomRankUp),
                [
                    (Code.ERROR_CHARACTERTYPE, E),
                    (Code.NONE_EQUIPMENT, E),
                    (Code.EQUIP_MATEQUIPMENT, N),
                    (Code.LOCK_MATEQUIPMENT, E),
                    (Code.DIFFERENT_EQUIPMENT_GROUP, N),
                    (Code.DIFFERENT_EQUIPMENT_GRADE, N),
                    (Code.NOTFULL_LEVELUP_EQUIPMENT, N),
                    (Code.NONE_EVOLUTION_EQUIPMENT, N),
                    (Code.NOT_EQUIP_EXPEQUIPMENT, N),
                    (Code.LACK_GOLD, N),
                    (Code.MAXIMUM_EQUIPMENT, N),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachRankUpWordsItsOwnCodesUnderItsOwnCaptions(string request, (Code Code, int Title)[] expected)
    {
        // The sets are public static fields, hence the null instance; turned into a property, a
        // set would no longer be found by GetField.
        var set = (Refusals)typeof(EquipmentRefusals).GetField(request)!.GetValue(null)!;
        // Both sides are sorted, so the order of the table is free, but a missing, extra or
        // repeated code fails.
        Assert.Equal(expected.Select(e => e.Code).Order(), set.Codes.Order());
        // Only the caption is compared, not the wording below it. The lookup names no particular
        // command.
        Assert.All(expected, e => Assert.Equal(e.Title, set.Find(Command.None, e.Code)!.Value.Title));
    }
}

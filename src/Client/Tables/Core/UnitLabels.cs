/*
 * Turns the maker and birth-grade numbers that rows store into display text by casting them to
 * enums and picking a string; a number outside the listed cases gives an empty string, not an
 * error.
 */
namespace Ironlark.Client;

/// <summary>The names that drones and ships share.</summary>
internal static class UnitLabels
{
    public static string Maker(int aCompany) =>
        (DroneCompany)aCompany switch
        {
            DroneCompany.QuantumTech => Str(Text.MakerQuantumTech),
            DroneCompany.Wargear => Str(Text.MakerWargear),
            DroneCompany.Pantheon => Str(Text.MakerPantheon),
            _ => "",
        };

    public static string Rarity(int aBirth) =>
        (DroneGrade)aBirth switch
        {
            DroneGrade.D => Str(Text.RarityCommon),
            DroneGrade.C => Str(Text.RarityRare),
            DroneGrade.B => Str(Text.RarityEpic),
            _ => "",
        };
}

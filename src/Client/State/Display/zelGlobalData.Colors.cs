/*
 * Maps game values such as grades, leagues, clan positions and stage levels to fixed colours, and
 * tints ranking rows and option labels. The lookup methods hold no changing state and return a
 * colour for the caller to apply, while GetRankingBGColor and GetOptionMinMaxColor write straight
 * into the widgets they are given. Most lookups answer Color.Clear for a value they don't list;
 * clan positions fall back to Parchment instead. The static import of Color lets FromBytes and
 * White stand unqualified.
 */
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The share of an option's range above which a roll is shown as good.</summary>
    private const float GoodRoll = 0.7f;

    /// <summary>
    /// Shared by several lookups: the Active and Gold label colours, unlisted clan positions, grade
    /// D and the third ranking place. A change here shows in all of them.
    /// </summary>
    private static readonly Color Parchment = FromBytes(229, 214, 189);

    public static Color GetLabelColorByColorType(ColorType aColorType) =>
        aColorType switch
        {
            ColorType.Gray => FromBytes(131, 131, 131),
            ColorType.Green => FromBytes(110, 173, 126),
            ColorType.Red => FromBytes(131, 46, 46),
            ColorType.Yellow => FromBytes(218, 173, 66),
            ColorType.Blue => FromBytes(79, 151, 171),
            ColorType.Default => FromBytes(132, 117, 80),
            ColorType.Active or ColorType.Gold => Parchment,
            ColorType.UserName => FromBytes(198, 226, 226),
            _ => Color.Clear,
        };

    public static Color GetLabelColorByPvpLeagueType(PvpLeagueType aPvpLeagueType) =>
        aPvpLeagueType switch
        {
            PvpLeagueType.Bronze => FromBytes(150, 133, 107),
            PvpLeagueType.Silver => FromBytes(173, 173, 173),
            PvpLeagueType.Gold => FromBytes(184, 164, 85),
            PvpLeagueType.Platinum => FromBytes(99, 139, 108),
            PvpLeagueType.Dia => FromBytes(79, 151, 171),
            _ => Color.Clear,
        };

    /// <summary>
    /// Unlisted positions get a visible colour, matching ShowClanPosition, which titles the same
    /// values as plain members.
    /// </summary>
    public static Color GetLabelColorByClanPositionType(ClanPositionType aClanPositionType) =>
        aClanPositionType switch
        {
            ClanPositionType.Boss => FromBytes(254, 149, 60),
            ClanPositionType.Manager => FromBytes(255, 204, 0),
            ClanPositionType.Elite => FromBytes(255, 231, 136),
            _ => Parchment,
        };

    public static Color GetLabelColorByStageLevelType(StageLevelType aStageLevelType) =>
        aStageLevelType switch
        {
            StageLevelType.Easy => FromBytes(5, 183, 231),
            StageLevelType.Normal => FromBytes(255, 255, 30),
            StageLevelType.Hard => FromBytes(255, 0, 0),
            _ => Color.Clear,
        };

    /// <summary>
    /// The cast from int does no range check, so a number outside the listed grades reaches the
    /// last arm and gives Color.Clear.
    /// </summary>
    public static Color GetColorByGrade(int aGrade) =>
        (EquipGrade)aGrade switch
        {
            EquipGrade.E => FromBytes(191, 191, 191),
            EquipGrade.D => Parchment,
            EquipGrade.C => FromBytes(110, 172, 126),
            EquipGrade.B => FromBytes(115, 186, 210),
            EquipGrade.A => FromBytes(236, 230, 137),
            EquipGrade.S => FromBytes(160, 85, 161),
            EquipGrade.SS => FromBytes(217, 173, 65),
            EquipGrade.SR => FromBytes(183, 10, 10),
            _ => Color.Clear,
        };

    public static Color GetColorByAwakenType(AwakenType aAwakenType) =>
        aAwakenType switch
        {
            AwakenType.Fire => FromBytes(131, 46, 46),
            AwakenType.Ice => FromBytes(46, 82, 131),
            AwakenType.Lightning => FromBytes(212, 215, 164),
            _ => Color.Clear,
        };

    /// <summary>Tints a ranking row; the first three places have colours of their own.</summary>
    public static void GetRankingBGColor(Sprite aBG, Sprite aSideBG, Label? aRankLabel, int aRank)
    {
        (aBG.Color, aSideBG.Color, var rankColor) = aRank switch
        {
            1 => (FromBytes(31, 16, 16), FromBytes(37, 30, 30), FromBytes(255, 204, 0)),
            2 => (FromBytes(29, 24, 1), FromBytes(39, 34, 26), FromBytes(238, 205, 126)),
            3 => (FromBytes(25, 28, 21), FromBytes(31, 33, 30), Parchment),
            _ => (FromBytes(26, 26, 26), FromBytes(33, 33, 33), FromBytes(191, 191, 191)),
        };
        // A row without a rank label may pass null; both backgrounds have already been tinted by
        // then, and they are required.
        aRankLabel?.Color = rankColor;
    }

    /// <summary>Colours a rolled option by where it lies in its range: perfect, good or plain.</summary>
    public static void GetOptionMinMaxColor(Label aOptionLabel, int aValue, int aMaxValue, int aMinValue)
    {
        // Set on both paths, so a label reused after a perfect roll loses its gradient when it
        // next shows a lesser one.
        aOptionLabel.Gradient = aValue == aMaxValue;
        if (aValue == aMaxValue)
        {
            (aOptionLabel.GradientTop, aOptionLabel.GradientBottom) = (White, FromBytes(197, 118, 41));
            // Returning here keeps the threshold colour below from replacing this one. An option
            // whose minimum equals its maximum also ends here when rolled at that value.
            aOptionLabel.Color = FromBytes(249, 186, 89);
            return;
        }

        // The cast drops the fraction, and the comparison is strict. For a range of 10 to 25, 15 *
        // 0.7 = 10.5 becomes 10, so the threshold is 20: a roll of 21 is good, 20 is plain, and 25
        // has already returned as perfect.
        var threshold = aMinValue + (int)((aMaxValue - aMinValue) * GoodRoll);
        aOptionLabel.Color = aValue > threshold ? FromBytes(29, 125, 172) : FromBytes(131, 131, 131);
    }
}

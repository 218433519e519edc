using System.Globalization;

namespace Ironlark.Journeys;

/// <summary>Holds the figures of a result window to what the play booked, which the holdings watch holds to the server.</summary>
public static class ResultFigures
{
    public static int Gold => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

    /// <summary>The gold that the window reads, as gain and as dropped cards, is what the pilot's purse grew by.</summary>
    public static void ReadsTheBookedGains(this Game game, int aGoldBefore)
    {
        var booked = zelGlobalData.ms_StageResult;
        Assert.NotNull(booked);
        int dropped = zelGlobalData
            .ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == UserAssetType.Gold)
            .Sum(drop => drop.m_Amount);
        Assert.Equal(
            (Gold - aGoldBefore, booked.m_Exp.ToString("n0", CultureInfo.InvariantCulture)),
            (Number(game.TextOf("FrmIngameResult/Gold_Label")) + dropped, game.TextOf("FrmIngameResult/Exp_Label"))
        );
    }

    /// <summary>
    /// While the supernova lesson is still to come, the window reads nothing gained and shows no cards, though what the
    /// play earned is booked, as the holdings watch holds.
    /// </summary>
    public static void ReadsNoGainBeforeTheLesson(this Game game)
    {
        Assert.Null(zelGlobalData.ms_StageResult);
        Assert.Empty(zelGlobalData.ms_IngameResultDrop);
        Assert.Equal(
            ("0", "0", 0),
            (
                game.TextOf("FrmIngameResult/Gold_Label"),
                game.TextOf("FrmIngameResult/Exp_Label"),
                game.Find("FrmIngameResult/Grid").Children.Length
            )
        );
    }

    /// <summary>
    /// Once the cards are turned, each reads its amount, and the gold that the window reads, as gain and on the cards,
    /// is what the pilot's purse grew by.
    /// </summary>
    public static void ReadsTheTurnedCards(this Game game, int aGoldBefore)
    {
        game.WaitUntil(() => !game.IsShown("FrmIngameResult/Collider"));
        Assert.Empty(game.FindAll("FrmIngameResult/Grid/Betting_ItemLine_Gold_F"));
        Assert.Empty(game.FindAll("FrmIngameResult/Grid/Betting_ItemLine_Silver_F"));
        var tiles = game.Find("FrmIngameResult/Grid")
            .GetAllInChildren<zelGUI_MaterialItem>()
            .ConvertAll(tile => (tile.m_UserAssetType, Amount: tile.Node.FindDeep("Num_Label")!.Get<Label>()!.Text));
        Assert.All(tiles, tile => Assert.NotEqual("", tile.Amount));
        int onCards = tiles.Where(tile => tile.m_UserAssetType == UserAssetType.Gold).Sum(tile => Number(tile.Amount));
        Assert.Equal(Gold - aGoldBefore, Number(game.TextOf("FrmIngameResult/Gold_Label")) + onCards);
    }

    /// <summary>The pilot's level and experience in it, from her record.</summary>
    public static (int Level, int Exp) Standing =>
        zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is { } pilot
            ? (pilot.level, pilot.exp)
            : throw new JourneyFailure("The pilot has no record.");

    /// <summary>The result's level line for a pilot so far into a level: the level, and the share of the next.</summary>
    public static (string Level, string Share) LevelLine((int Level, int Exp) aStanding)
    {
        int need = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(aStanding.Level + 1)!.m_Need_exp;
        return ($"Lv. {aStanding.Level}", $"{(float)aStanding.Exp / need * 100:F2}%");
    }

    /// <summary>
    /// The result's level line as it opens: the level that the play left the pilot at, beside the share of experience
    /// that she had before it, from which the bar rises.
    /// </summary>
    public static (string Level, string Share) OpeningLevelLine((int Level, int Exp) aBefore) =>
        (LevelLine(Standing).Level, LevelLine(aBefore).Share);

    public static (string Level, string Share) ReadLevelLine(this Game game) =>
        (game.TextOf("FrmIngameResult/Level_Label"), game.TextOf("FrmIngameResult/EXP_Percent_Label"));

    /// <summary>
    /// Waits until the button that leads on from a result can be tapped, paging through the level-up window that a
    /// play's experience may bring over it.
    /// </summary>
    public static void PagesThroughLevelUps(this Game game, string aNext)
    {
        game.WaitUntil(() => game.CanTap(aNext) || game.IsShown("FrmLevelup/BGSprite"), 60);
        while (game.IsShown("FrmLevelup/BGSprite"))
        {
            game.Tap("FrmLevelup/BGSprite");
            game.WaitUntil(() => game.CanTap(aNext) || game.IsShown("FrmLevelup/BGSprite"), 60);
        }
    }

    private static int Number(string aText) =>
        int.Parse(aText, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}

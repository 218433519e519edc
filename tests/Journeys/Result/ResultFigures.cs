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

namespace Ironlark.Journeys;

/// <summary>
/// The words of error lines that the game writes by its own rules at moments that some journeys meet in the ordinary
/// way. A journey that meets one announces it with <see cref="Game.AllowError"/>, its reason beside it.
/// </summary>
internal static class ExpectedErrors
{
    /// <summary>
    /// The lobby asks about the lotto once its greeting is over; an answer that comes after a lesson or a tap has
    /// taken the player out of the lobby is logged as an error.
    /// </summary>
    public const string LottoAnsweredAway = "GameState is Not Lobby! : ";

    /// <summary>
    /// A drone battle's formation holds all six positions; the attacking side's set-up logs the defence's 4 to 6 as
    /// out of its range, and leaves them out.
    /// </summary>
    public const string DefencePositionOutOfRange = "잘못된 포지션 position: ";

    /// <summary>
    /// A drone's row names no skill for the grades it has not reached (0); a drone battle's set-up looks every slot up
    /// as it gathers the team buffs, and names the empty ones as skills without a row.
    /// </summary>
    public const string DroneSkillSlotEmpty = "not find skill id: 0";

    /// <summary>
    /// A single mode's result lays the top menu out for its state, and the menu, which has no title for a result,
    /// says so.
    /// </summary>
    public const string ResultHasNoMenuTitle = "Not Setting! : Single_IngameResult";

    /// <summary>
    /// A duel's match lays the top menu out for its state before it hides it, and the menu has no title for it.
    /// </summary>
    public const string MatchHasNoMenuTitle = "Not Setting! : PVPRealVS_Match";
}

namespace Ironlark.Journeys;

/// <summary>
/// Error lines that the game writes by its own rules at moments that journeys meet in the ordinary way. Every journey
/// passes over these; each needs its reason beside it.
/// </summary>
internal static class ExpectedErrors
{
    public static readonly IReadOnlyList<string> Known =
    [
        // The lobby's lotto check answers after a lesson or a tap has already taken the player out of the lobby.
        "GameState is Not Lobby! : ",
        // A drone battle's formation holds all six positions; the attacking side's set-up logs the defence's 4 to 6
        // as out of its range, and leaves them out, in every drone battle.
        "잘못된 포지션 position: ",
    ];

    /// <summary>
    /// The error lines that entering a game state writes by the game's rules, passed over from the frame that the
    /// state is entered: the top menu lays itself out for each state that prepares it, and names one that its title
    /// table lacks (the single-play results, the duel's match) as an error.
    /// </summary>
    public static IEnumerable<string> OnEntering(GameState aState) =>
        aState is not (GameState.Lobby or GameState.LaboratoryEquipment) && zelGUILogic_TopMenu.TitleOf(aState) is null
            ? [$"Not Setting! : {aState}"]
            : [];
}

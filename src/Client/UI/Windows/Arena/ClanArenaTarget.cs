namespace Ironlark.Client;

/// <summary>What the clan arena does when the member chosen to attack is no longer paired with the player's clan.</summary>
internal static class ClanArenaTarget
{
    /// <summary>Asks, and goes back whichever button is pressed: the lists behind were read before she left.</summary>
    public static void AskToGoBack(Action back) =>
        Popups.Ask(Str(Text.Notice), Str(Text.ClanArenaTargetGoneBack), _ => back());
}

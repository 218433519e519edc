namespace Ironlark.Client;

/// <summary>What the clan arena does when the member chosen to attack is no longer paired with the player's clan.</summary>
internal static class ClanArenaTarget
{
    /// <summary>
    /// Asks, and goes back whichever button is pressed: the lists behind were read before she left. The question is
    /// gone before the step back, which would otherwise only close it.
    /// </summary>
    public static void AskToGoBack(Action back) =>
        zelMainSystem
            .Instance.ShowYesNoPopup(
                (question, ref visible, _) =>
                {
                    visible = false;
                    question.DoHide();
                    back();
                },
                Str(Text.Notice),
                Str(Text.ClanArenaTargetGoneBack)
            )
            .Run();
}

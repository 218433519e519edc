/*
 * One journey opens the raid's loading screen without a room or a battle behind it and feeds it by
 * hand. The static fields of zelGlobalData are filled first, since the cards are drawn from them;
 * then progress and chat lines go straight to the bound screen object, and the labels are read
 * back.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The raid's loading screen by itself: the cards of a room of two, their progress and their bubbles.</summary>
public class RaidLoadingTests
{
    /// <summary>
    /// Ada is the player and Bea the other member; Nobody is an index that no member of the room
    /// has.
    /// </summary>
    private const ulong Ada = 1,
        Bea = 2,
        Nobody = 9;
    private const int GoodLuck = 1;
    private const int NoSuchLine = 99;

    [Fact]
    public void ARoomOfTwoFillsTwoCardsWhoseBarsAndBubblesFollowTheirOwnMembers() =>
        Journey.Play(
            new JourneyOptions { FirstScene = null },
            game =>
            {
                // With no first scene, the journey installs the content itself before it opens a
                // window.
                game.InstallContent();
                (ms_UserIdx, ms_Nickname, ms_LastSelect_CharacterID) = (Ada, "Ada", (int)PCType.Ghost);
                // The player's own card comes from these fields; the list below names just the
                // other member.
                ms_RaidUserInfoList =
                [
                    new pn.RaidUserInfo
                    {
                        user_idx = Bea,
                        nickname = "Bea",
                        level = 7,
                        character_type = (int)PCType.Ghost,
                    },
                ];
                zelMainSystem.Instance.Open<zelGUILogic_RaidIngameLoading>(screen => screen.DoShow()).Run();
                game.WaitFor("FrmRaidIngameLoading");
                var screen = Ironlark.Client.Windows.Bound<zelGUILogic_RaidIngameLoading>()!;
                Assert.Equal(
                    ("Ada", "Bea", "Lv.7"),
                    (Text(game, "User1_Name"), Text(game, "User2_Name"), Text(game, "User2_Level"))
                );
                Assert.Equal("0%", Text(game, "User2/Progress_Number"));
                Assert.True(game.IsShown("User3_None") && game.IsShown("User4_None"));

                screen.UpdateUserProgress(Bea, 0.55f);
                screen.UpdateUserProgress(Nobody, 1);
                // Bea's 0.55 reads "55 %", with a space that the opening "0%" lacks. The full
                // progress sent for Nobody changes neither card.
                Assert.Equal(
                    ("0%", "55 %"),
                    (Text(game, "User1/Progress_Number"), Text(game, "User2/Progress_Number"))
                );

                // The unknown line goes first, while no bubble has been shown yet, so a bubble
                // here could come from nothing else.
                screen.ShowChatBG(Line(Bea, NoSuchLine));
                game.Settle();
                Assert.False(game.IsShown("User2/ChatBG"));
                screen.ShowChatBG(Line(Bea, GoodLuck));
                game.WaitFor("User2/ChatBG");
                Assert.Equal("Good luck!", Text(game, "User2/FixedText_Label"));
                game.Screenshot("Raid/LoadingChat");
                // Outlasts the bubble, which goes away without a further call.
                game.Wait(3.2f);
                Assert.False(game.IsShown("User2/ChatBG"));
            }
        );

    private static string Text(Game game, string path) => game.TextOf("FrmRaidIngameLoading/" + path);

    /// <summary>
    /// A fixed text is sent as an index, and the screen looks up the words.
    /// </summary>
    private static RaidChattingData Line(ulong from, int index) =>
        new()
        {
            m_RaidChattingType = RaidChattingType.Normal,
            m_RaidChattingTextType = RaidChaatingTextType.FixedText,
            m_UserIdx = from,
            m_RaidChattingTextTypeIdx = index,
        };
}

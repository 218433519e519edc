using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class DailyCheckTests
{
    private const int FirstDay = 5001;

    [Fact]
    public void TheFirstVisitClaimsTheDayAndTheCalendarClosesOnlyOnceTheRewardIsSeen() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            Assert.Contains(FirstDay, ms_MissionListCompleteUnrewarded);
            var lobby = Client.Windows.Bound<zelGUILogic_Lobby>()!;
            int gold = Gold();

            zelMainSystem.Instance.ShowDailyCheckPopup(true).Run();
            game.WaitFor("FrmDailyCheckItem");
            Assert.Equal("Day 1 reward received", game.TextOf("FrmDailyCheckItem/Main_Label"));
            Assert.True(game.IsShown("FrmDailyCheck"));
            Assert.True(game.IsShown("Active1") && !game.IsShown("Complete1"));
            Assert.Equal([FirstDay], ms_MissionListCompleteRewarded.Where(id => id == FirstDay));
            Assert.Contains(ms_MissionListDoing, mission => mission.id == FirstDay + 1);
            Assert.Equal(gold + 5000, Gold());
            game.Screenshot("Missions/DailyCheckItem");

            // Closed too soon, it stays; the calendar's own close button waits for it.
            game.Tap("Background_Black");
            Assert.True(game.IsShown("FrmDailyCheckItem"));
            game.Wait(0.8f);
            game.Tap("Background_Black");
            game.WaitForGone("FrmDailyCheckItem");
            Assert.True(game.IsShown("Complete1"));
            game.Screenshot("Missions/DailyCheck");

            lobby.m_LobbyShowPopupState = zelGUILogic_Lobby.LobbyShowPopupState.None;
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitForGone("FrmDailyCheck");
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);

            // Seen again later, the claimed day is done and the next is only under way.
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.True(game.IsShown("Complete1"));
            Assert.False(game.IsShown("Active1") || game.IsShown("Active2") || game.IsShown("Complete2"));
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitForGone("FrmDailyCheck");
        });

    [Fact]
    public void ADayClaimedTwiceShowsNothingAndTheGreetingGoesOn() =>
        Journey.Play(game =>
        {
            ReachQuietLobby(game);
            zelMainSystem.Instance.ShowDailyCheckPopup(true).Run();
            game.WaitFor("FrmDailyCheckItem");
            game.Wait(0.8f);
            game.Tap("Background_Black");
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitForGone("FrmDailyCheck");

            game.AllowError("MissionComplete recv Error: 113");
            // The reply log reads a refusal's missing rewards as an error too.
            game.AllowError("MissionComplete Result is Null!");
            ms_MissionListCompleteUnrewarded.Insert(0, FirstDay);
            var lobby = Client.Windows.Bound<zelGUILogic_Lobby>()!;
            lobby.m_LobbyShowPopupState = zelGUILogic_Lobby.LobbyShowPopupState.None;
            zelMainSystem.Instance.ShowDailyCheckPopup(true).Run();
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
            game.Settle();
            Assert.False(
                game.IsShown("FrmDailyCheck") || game.IsShown("FrmDailyCheckItem") || game.IsShown("FrmPopup")
            );
            ms_MissionListCompleteUnrewarded.Remove(FirstDay);
        });

    [Fact]
    public void LaterVisitsMarkTheDaysBeforeTheOneUnderWay() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            ms_MissionListDoing.Add(new() { id = FirstDay + 4, value = 0 });
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.Equal([true, true, true, true, false, false], Done(game, 6));
            Assert.Empty(game.FindAll("Active5"));

            ms_MissionListDoing.Clear();
            game.Tap("FrmDailyCheck/Close_Btn");
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.DoesNotContain(true, Done(game, 28));

            // The first day has none before it.
            ms_MissionListDoing.Add(new() { id = FirstDay, value = 0 });
            game.Tap("FrmDailyCheck/Close_Btn");
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.DoesNotContain(true, Done(game, 28));
        });

    private static int Gold() => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    private static bool[] Done(Game game, int days) =>
        [.. Enumerable.Range(1, days).Select(day => game.IsShown($"Complete{day}"))];

    private static void ReachQuietLobby(Game game)
    {
        game.ReachLobby();
        game.WaitForGone("FrmItemGetAlarm");
    }
}

using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class DailyCheckTests
{
    private const int FirstDay = 5001;

    [Fact]
    public void TheFirstVisitOfTheDayOpensTheCalendarWhichClaimsTheDayAndClosesOnlyOnceTheRewardIsSeen() =>
        Journey.Play(game =>
        {
            game.ReachLobby(attended: false);
            var lobby = Client.Windows.Bound<zelGUILogic_Lobby>()!;

            game.WaitFor("FrmDailyCheckItem");
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.DailyCheck, lobby.m_LobbyShowPopupState);
            Assert.Equal("Day 1 reward received", game.TextOf("FrmDailyCheckItem/Main_Label"));
            Assert.True(game.IsShown("FrmDailyCheck"));
            Assert.True(game.IsShown("Active1") && !game.IsShown("Complete1"));
            Assert.Equal([FirstDay], ms_MissionListCompleteRewarded.Where(id => id == FirstDay));
            Assert.DoesNotContain(FirstDay, ms_MissionListCompleteUnrewarded);
            Assert.Contains(ms_MissionListDoing, mission => mission.id == FirstDay + 1);
            game.Screenshot("Missions/DailyCheckItem");

            // Closed too soon, it stays; the calendar's own close button waits for it. The lobby may have kept the
            // journey past that wait, so the popup is shown once more, which starts its wait again.
            Client.Windows.Bound<zelGUILogic_DailyCheckItem>()!.DoShow(FirstDay);
            game.Tap("Background_Black");
            Assert.True(game.IsShown("FrmDailyCheckItem"));
            game.Wait(0.8f);
            game.Tap("Background_Black");
            game.WaitForGone("FrmDailyCheckItem");
            Assert.True(game.IsShown("Complete1"));
            game.Screenshot("Missions/DailyCheck");
            game.Screenshot("Missions/DailyCheck-1080", 1920, 1080);

            // Escape leaves the calendar as it is; closing it lets the greeting go on to its end, and the lobby answers.
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmDailyCheck"));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitForGone("FrmDailyCheck");
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            game.Tap("FrmGameSetup/Close_Btn");
            game.WaitForGone("FrmGameSetup");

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
            // The rig has already claimed today.
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            Assert.False(game.IsShown("FrmDailyCheck"));
            Assert.Contains(FirstDay, ms_MissionListCompleteRewarded);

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

            // With no day under way there is no row to mark by: the calendar says so for each of its cells.
            const string NoRow = "MissionTable is Null! : 0";
            game.AllowError(NoRow);
            ms_MissionListDoing.Clear();
            game.Tap("FrmDailyCheck/Close_Btn");
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.DoesNotContain(true, Done(game, 28));
            Assert.Equal(28, game.ErrorLines.Count(line => line == NoRow));

            // The first day has none before it.
            ms_MissionListDoing.Add(new() { id = FirstDay, value = 0 });
            game.Tap("FrmDailyCheck/Close_Btn");
            zelMainSystem.Instance.ShowDailyCheckPopup(false).Run();
            game.WaitFor("FrmDailyCheck");
            Assert.DoesNotContain(true, Done(game, 28));
        });

    private static bool[] Done(Game game, int days) =>
        [.. Enumerable.Range(1, days).Select(day => game.IsShown($"Complete{day}"))];
}

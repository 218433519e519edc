namespace Ironlark.Journeys;

/// <summary>The bar over the lobby and the feature screens.</summary>
public class TopMenuTests
{
    [Fact]
    public void TheBarShowsTheTicketsThatEachScreenSpendsAndRefillsThemOneAtATime() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            Assert.True(game.IsShown("Back_Btn"));
            Assert.True(game.IsShown("Energy"));
            Assert.False(game.IsShown("PVPDroneTicket") || game.IsShown("PVPRealVSTicket"));
            Assert.Equal(
                $"{Ticket(TicketType.Battery).amount}/{zelGlobalData.m_MaxBattery}",
                game.TextOf("Energy_Label")
            );

            // The arena's screens show its tickets instead; the one that is overdue arrives alone, and the next
            // interval starts from that frame.
            var menu = Ironlark.Client.Windows.Bound<zelGUILogic_TopMenu>()!;
            // Rewards carry energy past the cap: the counter reads past it, and no countdown runs.
            int energy = Ticket(TicketType.Battery).amount;
            Ticket(TicketType.Battery).amount = zelGlobalData.m_MaxBattery + 90;
            menu.SetTicket();
            game.Wait(0.2f);
            Assert.Equal(
                $"{zelGlobalData.m_MaxBattery + 90}/{zelGlobalData.m_MaxBattery}",
                game.TextOf("Energy_Label")
            );
            Assert.False(game.IsShown("EnergyTime_Popup"));
            Assert.Empty(game.FindAll("EnergyOver_Popup"));
            game.Screenshot("Lobby/TopMenu-EnergyOverCap");
            // Without a record of the energy the counter stays as it read, even where the cap has moved.
            var battery = Ticket(TicketType.Battery);
            zelGlobalData.ms_TicketList.Remove(battery);
            zelGlobalData.m_MaxBattery -= 10;
            menu.SetTicket();
            game.Wait(0.2f);
            Assert.Equal(
                $"{zelGlobalData.m_MaxBattery + 100}/{zelGlobalData.m_MaxBattery + 10}",
                game.TextOf("Energy_Label")
            );
            zelGlobalData.m_MaxBattery += 10;
            zelGlobalData.ms_TicketList.Add(battery);
            Ticket(TicketType.Battery).amount = energy;
            var arena = Ticket(TicketType.Pvp);
            arena.amount = 8;
            zelGlobalData.ms_PvpDroneNextChargeTime = Time.Now.AddHours(-5);
            zelMainSystem.Instance.m_GameState = GameState.PVPDrone_Main;
            menu.ShowState(GameState.PVPDrone_Main);
            Assert.False(game.IsShown("Energy"), "the screen's own tickets, from the layout on");
            menu.SetTicket();
            game.Wait(0.2f);
            Assert.True(game.IsShown("PVPDroneTicket"));
            Assert.False(game.IsShown("Energy"));
            Assert.Equal("9/10", game.TextOf("PVPDroneNum_Label"));
            // The next ticket is a whole hour on from the last, less the frames waited since: minutes and seconds.
            Assert.Equal("59:59", game.TextOf("PVPDroneTime_Label"));
            game.SkipTime(TimeSpan.FromSeconds(55));
            Assert.Equal("59:04", game.TextOf("PVPDroneTime_Label"));
            game.Screenshot("Lobby/TopMenu-Arena");

            zelGlobalData.ms_PvpDroneNextChargeTime = Time.Now;
            game.Wait(0.2f);
            Assert.Equal("10/10", game.TextOf("PVPDroneNum_Label"));
            Assert.False(game.IsShown("PVPDroneTime_Popup"));
            zelMainSystem.Instance.m_GameState = GameState.EpisodeMain;
            menu.ShowState(GameState.EpisodeMain);
            game.Screenshot("Lobby/TopMenu-Episodes");
            // Below the cap the countdown comes back in its place.
            Ticket(TicketType.Battery).amount = zelGlobalData.m_MaxBattery - 1;
            zelGlobalData.ms_BatteryNextChargeTime = Time.Now.AddMinutes(5);
            menu.SetTicket();
            game.Wait(0.2f);
            Assert.True(game.IsShown("EnergyTime_Popup"));
            Ticket(TicketType.Battery).amount = energy;

            // Back in the lobby, the way back slides out to the left, and waits there, out of reach.
            var back = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmTopMenu")!.Node.FindDeep("Back")!;
            float shown = back.Position.X;
            menu.ShowUserInfo();
            game.Wait(0.1f);
            Assert.True(back.Position.X < shown, "it slides left");
            game.Wait(0.5f);
            Assert.True(back.ActiveSelf, "it stays beyond the edge");
            Assert.False(game.CanTap("Back_Btn"));
        });

    /// <summary>
    /// Energy keeps arriving while a screen without the bar is up, as in a raid; and the research window of a group
    /// without a title of its own keeps the title it had, with its help, and no complaint.
    /// </summary>
    [Fact]
    public void TheEnergyRefillsWhileTheBarIsAwayAndAnUntitledResearchKeepsItsTitle() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var menu = Ironlark.Client.Windows.Bound<zelGUILogic_TopMenu>()!;
            var energy = Ticket(TicketType.Battery);
            var (next, amount) = (zelGlobalData.ms_BatteryNextChargeTime, energy.amount);
            energy.amount = zelGlobalData.m_MaxBattery - 2;
            zelGlobalData.ms_BatteryNextChargeTime = Time.Now.AddSeconds(-1);
            menu.SetTicket();
            menu.DoHide();
            game.Wait(0.2f);
            Assert.Equal(zelGlobalData.m_MaxBattery - 1, energy.amount);
            (zelGlobalData.ms_BatteryNextChargeTime, energy.amount) = (next, amount);
            menu.DoShow();

            var bar = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmTopMenu")!.Node;
            var label = bar.FindDeep("BackTitle_Label")!.Get<Label>()!;
            string title = label.Text;
            zelGlobalData.ms_MoveLabGroupType = LabGroupType.None;
            menu.ShowState(GameState.LaboratoryEquipment);
            Assert.Equal(title, label.Text);
            Assert.True(bar.FindDeep("Help")!.ActiveSelf);
            menu.ShowState(GameState.Lobby);
            menu.ShowUserInfo();
        });

    private static HttpResponse.TicketList.Result Ticket(TicketType aType) => zelGlobalData.GetTicketByType(aType)!;
}

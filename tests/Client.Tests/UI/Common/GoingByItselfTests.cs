namespace Ironlark.Client.Tests;

/// <summary>The windows that go by themselves while they take presses, on their real layouts, over a screen.</summary>
public sealed class GoingByItselfTests() : StateStage("missions", "raid", "equipment", "shop")
{
    /// <summary>
    /// A click that comes as the window goes by itself (at the end of its count, its notices or its effect, of the
    /// intro that it offers to skip, or as the lobby's schedule takes the offers away) was meant for the window: it
    /// reaches nothing that the window lay over, and the screen beneath answers a moment later.
    /// </summary>
    [Theory]
    [InlineData("VRMode")]
    [InlineData("EventMissionClearAlarmPopup")]
    [InlineData("RaidReadyAlarm")]
    [InlineData("EquipEnchantPopup_FX")]
    [InlineData("Skip")]
    [InlineData("Package")]
    public void AClickAsTheWindowGoesByItselfReachesNothingBeneath(string aScreen)
    {
        int heard = 0;
        var beneath = zelGUIResManager.Instance.m_GUIRoot.AddChild("Beneath");
        beneath.Add<Panel>(panel => panel.Depth = -1000);
        beneath.Add<Widget>(widget => widget.Size = new Vector2(Canvas.Width, Canvas.Height));
        beneath.Add<HitBox>();
        Listener.Of(beneath).Click = _ => heard++;

        var goes = Open(aScreen);
        string window = "Frm" + aScreen;
        Vector2? taken = null;
        for (int frame = 0; taken is null || Shown.Contains(window); frame++)
        {
            Assert.True(frame < 1000, $"{window} does not go");
            if (Shown.Contains(window) && WhereItTakesPresses(window) is { } point)
            {
                taken = point;
                goes?.Invoke();
                goes = null;
            }
            Run(0.02f);
        }

        ClickAtOnce(taken.Value);
        Assert.Equal(0, heard);
        PressAt(taken.Value);
        Assert.Equal(1, heard);
    }

    /// <summary>Opens the window, and gives what makes it go, where that is not the window's own time.</summary>
    private Action? Open(string aScreen)
    {
        switch (aScreen)
        {
            case "VRMode":
                Flow.ShowVRMode().Run();
                return null;
            case "EventMissionClearAlarmPopup":
                Flow.ShowEventMissionClearAlarmPopup(
                        zelGUILogic_EventMissionClearAlarmPopup.PopupType.DroneMissionAlarm,
                        [1, 2]
                    )
                    .Run();
                return null;
            case "RaidReadyAlarm":
                // Another member leads the room, so the count's end reports nothing.
                zelGlobalData.SetRaid_LeaderIdx(zelGlobalData.ms_UserIdx + 1);
                Flow.ShowRaidReadyAlarm().Run();
                return null;
            case "EquipEnchantPopup_FX":
                Flow.ShowEquipEnchantPopup_FX(zelGUILogic_EquipEnchantPopup_FX.EnterType.EquipEnhance, "1", [], 3, 3)
                    .Run();
                return null;
            case "Package":
                Flow.m_GameState = GameState.Lobby;
                Flow.ShowPackage(4242, PackageType.WebView).Run();
                foreach (string list in (string[])["list", "purchased", "view"])
                    Answer($"/shop/package/{list}", members: "\"result\":[],");
                var schedule = new zelLobbyAlramSchedule();
                schedule.Init();
                return () =>
                    schedule
                        .GetLobbyAlramScheduleByType(zelLobbyAlramSchedule.LobbyAlramScheduleID.ShopPackage)!
                        .OnAlramScheduleWork();
            default:
                var battle = new Node("Battle").Add<zelGameSystem>(system =>
                    (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Navy })
                );
                Flow.ShowSkip().Run();
                return battle.DoNavyIntroEnd;
        }
    }

    /// <summary>The middle of a hit box of the window that a press there would reach.</summary>
    private static Vector2? WhereItTakesPresses(string aWindow)
    {
        var window = zelGUIResManager.Instance.ShownWindows.First(shown => shown.Node.Name == aWindow).Node;
        var map = HitMap.Survey();
        foreach (var area in map.Areas)
        {
            if (
                area.Owner is HitBox box
                && box.Node.IsUnder(window)
                && map.BoxAt(area.Visible.Center) is { } top
                && top.Node.IsUnder(window)
            )
                return area.Visible.Center;
        }
        return null;
    }
}

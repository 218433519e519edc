namespace Ironlark.Journeys;

public class LobbyTests
{
    /// <summary>Plays a new pilot into the lobby.</summary>
    private static void EnterLobby(Game game, string nickname = "Skylark")
    {
        game.ReachFirstPilot(nickname);
        game.Tap("Select_Btn");
        // A first pilot flies the training sortie before she sees the lobby.
        game.FlyTrainingSortie();
        game.WaitForState(GameState.Lobby);
        game.WaitFor("FrmLobby");
    }

    [Fact]
    public void ANewPilotReachesTheLobbyAndItsMenus() =>
        Journey.Play(game =>
        {
            EnterLobby(game);

            // The first lesson: the guide speaks, then frames the episode button, which a touch goes through to.
            game.WaitForText("Welcome aboard the Ironlark, Skylark!");
            game.Screenshot("Tutorial/Dialogue");
            var button = game.Find("FrmLobby/Episode_Btn");
            game.Tap("BG_Black");
            game.WaitFor("Lobby_Episode/ClickObj");
            game.Screenshot("Tutorial/ClickFrame");
            TutorialBattleTests.HintLiesClear(game, "Lobby_Episode", "FrmLobby/Episode_Btn");
            var frame = game.Find("Lobby_Episode/ClickObj");
            Assert.Equal(button.Position, frame.Position);
            Assert.Equal(button.Get<HitBox>()!.Size, frame.Get<HitBox>()!.Size);
            // The frame goes wherever its button slides.
            foreach (bool visible in (bool[])[false, true])
            {
                Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.SetVisibleUI(visible);
                game.Settle();
                Assert.Equal(button.Position, frame.Position);
            }
            // Touches in a step's first half second are not taken, so that none meant for the step before lands on it.
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            // The button's own key goes through the frame as a touch on it would.
            game.Key(Key.Enter);

            game.WaitForState(GameState.EpisodeMain);
        });

    [Fact]
    public void TheShopOpensOnItsPackagesWithoutTheLoadingScreen() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            Ironlark.Client.Windows.Get<zelGUILogic_Shop>()!.m_TabType = ShopTabType.Gold;
            game.Tap("FrmLobby/Shop_Btn");
            bool covered = false;
            for (int frame = 0; frame < 90; frame++)
            {
                covered |= zelGUIResManager.Instance.ShownWindows.Any(window =>
                    window.Node.Name == zelMainSystem.LoadingWindow
                );
                game.Step();
            }
            game.WaitForState(GameState.Shop);
            Assert.False(covered, "the loading screen covered the way to the shop");
            Assert.Equal(ShopTabType.Package, Ironlark.Client.Windows.Bound<zelGUILogic_Shop>()!.m_TabType);
        });

    [Fact]
    public void TheWornCostumesMissionsAreCountedEachTimeTheLobbyShows() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            zelGlobalData.ms_CostumeMissionLevel = 7;
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            // She wears no costume yet, so no mission of one has been rewarded.
            Assert.Equal((0, 0), (zelGlobalData.GetEquipCostumeID(), zelGlobalData.ms_CostumeMissionLevel));
        });

    [Fact]
    public void TheLobbyStartsAfreshOnEachReturn() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            int unearned = zelTableMission.Instance.m_Mission[^1].m_Id;
            zelGlobalData.ms_MissionListCompleteUnrewarded = [unearned];
            zelGlobalData.ms_QaulityModel = QaulityModel.Ingame;
            Time.Scale = 0.5f;
            game.Key(Key.Escape);
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            Assert.Equal(1, Time.Scale);
            Assert.Equal(QaulityModel.Lobby, zelGlobalData.ms_QaulityModel);
            // The unclaimed missions are asked for again.
            Assert.DoesNotContain(unearned, zelGlobalData.ms_MissionListCompleteUnrewarded);
            Assert.Equal(zelGlobalData.NewCheckState.None, zelGlobalData.m_NewCheckState_Mission);
        });

    [Fact]
    public void TheEpisodeMapReadsTheTopMenusHintsAfresh() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var stale = new zelGlobalData.Alarm();
            zelGlobalData.ms_AlarmList.Add(stale);
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            Assert.DoesNotContain(stale, zelGlobalData.ms_AlarmList);
        });

    /// <summary>
    /// While the first greeting runs no button answers; once it is over the drone shop and the two package short cuts
    /// keep their clicks through later greetings, and the other buttons lose theirs until each greeting ends.
    /// </summary>
    [Fact]
    public void TheGreetingHoldsTheButtonsAndLaterOnesSpareTheDroneShopAndThePackages() =>
        Journey.Play(game =>
        {
            game.ReachLobby(attended: false);
            game.WaitFor("FrmDailyCheckItem");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            string[] kept = ["DroneShop_Btn", "PackageMonthly_Btn", "PackageLevelUp_Btn"];
            string[] held = ["Skill_Btn", "Episode_Btn", "Shop_Btn"];
            bool Answers(string name) => Listener.Of(game.Find("FrmLobby/" + name)).Click is not null;
            Assert.All(kept.Concat(held), name => Assert.False(Answers(name), name));

            game.Wait(0.8f);
            game.Tap("Background_Black");
            game.WaitForGone("FrmDailyCheckItem");
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitUntil(() => lobby.m_LobbyShowPopupState == zelGUILogic_Lobby.LobbyShowPopupState.Finish);
            Assert.All(kept.Concat(held), name => Assert.True(Answers(name), name));

            lobby.DisconnectOnClickEvent();
            Assert.All(kept, name => Assert.True(Answers(name), name));
            Assert.All(held, name => Assert.False(Answers(name), name));
            lobby.ConnectOnClickEvent();
        });

    [Fact]
    public void TheLobbysMenusOpenAndClose() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            // A notice of what the first visit of the day would show has its few seconds first.
            game.WaitForGone("FrmItemGetAlarm");
            game.Screenshot("Lobby/Lobby");
            game.Screenshot("Lobby/Lobby-1080", 1920, 1080);
            Assert.Equal("Ada", game.TextOf("Nickname_Label"));

            game.Tap("Alarm");
            game.WaitFor("Alarm_List");
            Assert.Equal(zelGlobalData.ms_AlarmList.Count, game.FindAll("Alarm_Grid/PF_AlarmList_ListItem").Count);
            game.Screenshot("Lobby/Alarms");
            game.Tap("AlarmCol");
            game.WaitForGone("Alarm_List");
            // Over the list Escape asks to quit, as everywhere in the lobby, and leaves the list open beneath.
            game.Tap("Alarm");
            game.WaitFor("Alarm_List");
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("Alarm_List"));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Tap("AlarmCol");
            game.WaitForGone("Alarm_List");

            game.Tap("Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
            game.Screenshot("Lobby/Menu");
            game.Tap("FrmLobbyMenuPopup/Close_Btn");
            game.WaitForGone("FrmLobbyMenuPopup");

            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            // A desktop's rate is not the choice's to set: the choices are covered.
            Assert.All(Enumerable.Range(1, 3), k => Assert.True(game.IsShown($"Speed0{k}_Not")));
            game.Screenshot("Lobby/Options-Graphics");
            game.Screenshot("Lobby/Options-Graphics-1080", 1920, 1080);
            foreach (var (tab, page) in ((string[])["Sound", "Alerts", "Content", "Play", "Account"]).Index())
            {
                game.Tap($"Tab_Btn0{tab + 2}");
                game.Screenshot("Lobby/Options-" + page);
            }
            // The store that the account comes from is a mark of its own, not the glyph of a play button.
            Assert.Equal("Icon_Platform_Store", game.Find<Sprite>("GooglePlay_Icon").SpriteName);
        });

    /// <summary>
    /// Under the developer sign-in the menu keeps the platform's feats and leaders as the layout has them; they ask
    /// the platform for nothing, and the menu stays.
    /// </summary>
    [Fact]
    public void UnderTheDeveloperSignInTheMenuKeepsThePlatformButtonsAndTheyDoNothing() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Develop;
            game.Tap("Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
            Assert.True(game.IsShown("Achievements_Btn") && game.IsShown("Leaderboards_Btn"));
            int lines = game.LogLines.Count;
            game.Tap("Achievements_Btn");
            game.Tap("Leaderboards_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmLobbyMenuPopup"));
            Assert.DoesNotContain(game.LogLines.Skip(lines), line => line.Contains("BrevoltSDK"));
        });

    /// <summary>The story button of the account page opens the story pages above the options, which stay beneath.</summary>
    [Fact]
    public void TheStoryButtonOpensTheStoryPagesAboveTheOptions() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            game.Tap("Tab_Btn06");
            game.Tap("Weltanschauung_Btn");
            game.WaitFor("FrmPatchProgressBar");
            Assert.True(game.IsShown("FrmPatchProgressBar/Story_Label"));
            game.Screenshot("Lobby/Options-Story");
            game.Tap("FrmPatchProgressBar/CloseBtn");
            game.WaitForGone("FrmPatchProgressBar");
            Assert.True(game.IsShown("Page06_Account"));
        });

    [Fact]
    public void WhereTheConfigurationLeavesTheMannerTabOutTheLaterTabsCloseUp() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Option");
            float[] Places() => [.. ((string[])["Tab_Btn04", "Tab_Btn05", "Tab_Btn06"]).Select(X)];
            float X(string tab) => game.Find(tab).LocalPosition.X;
            Assert.Equal([112.5f, 337, 562], Places(), (a, b) => MathF.Abs(a - b) < 1);
            game.Tap("FrmGameSetup/Close_Btn");
            game.WaitForGone("FrmGameSetup");

            zelGlobalData.ms_MannerMode_IOS = true;
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            Assert.False(game.IsShown("Tab_Btn04"));
            Assert.Equal((112, 337), (X("Tab_Btn05"), X("Tab_Btn06")));
            game.Tap("Tab_Btn05");
            Assert.True(game.IsShown("Page05_E.T.C"));
            game.Screenshot("Lobby/Options-NoMannerTab");
        });

    /// <summary>
    /// At the title nobody has signed in yet, so the account page has no call sign and user number 0 for the account
    /// that the device will sign in with; once signed in, the same page names her and her number.
    /// </summary>
    [Fact]
    public void TheAccountPageNamesThePlayerOnlyOnceSheHasSignedIn()
    {
        ulong account = 0;
        Journey.Play(
            game =>
            {
                game.ReachLobby();
                account = zelGlobalData.ms_UserIdx;
            },
            game =>
            {
                game.ReachTitle();
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Tap("Tab_Btn06");
                Assert.Equal(("", "0"), (game.TextOf("ID_Label"), game.TextOf("ID_Info_Label")));
                game.Screenshot("Startup/Options-Account");
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");

                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Tap("Tab_Btn06");
                Assert.Equal(("Ada", $"{account}"), (game.TextOf("ID_Label"), game.TextOf("ID_Info_Label")));
            }
        );
        Assert.NotEqual(0ul, account);
    }

    [Fact]
    public void OptionsAreKeptForTheNextStart() =>
        Journey.Play(
            game =>
            {
                game.ReachLobby();
                game.Tap("Option");
                game.Tap("Tab_Btn02");
                game.Tap("BGM_Off_Btn");
                game.Tap("Tab_Btn01");
                game.Tap("Graphic02_Btn");
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");
            },
            game =>
            {
                game.ReachTitle();
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                Assert.True(game.IsShown("Graphic02_Active"));
                game.Tap("Tab_Btn02");
                game.Settle();
                Assert.True(game.IsShown("BGM_Off_Btn/Active"));
                Assert.False(game.IsShown("BGM_On_Btn/Active"));
            }
        );

    /// <summary>
    /// The render size that the options window sets is kept by the platform, as a screen resolution is, and is there
    /// again before the next start draws anything; a preset pressed after it records its own and resizes nothing, and
    /// the best resolution, which has no limit, leaves none to the next start.
    /// </summary>
    [Fact]
    public void TheRenderSizeChosenInTheOptionsIsDrawnAgainAfterARestart() =>
        Journey.Play(
            game =>
            {
                game.ReachLobby();
                // The first start on this machine records a resolution and leaves the screen at its full size.
                Assert.Null(Screen.RenderSizeLimit);
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Tap("Quality02_Btn");
                Assert.Equal((852, 480), Screen.RenderSizeLimit);
                game.Tap("Graphic04_Btn");
                game.Settle();
                Assert.Equal(Quality_Resolution.Best, zelGlobalData.ms_Quality_Resolution);
                Assert.Equal((852, 480), Screen.RenderSizeLimit);
                game.Tap("Quality02_Btn");
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");
            },
            game =>
            {
                Assert.Equal((852, 480), Screen.RenderSizeLimit);
                game.ReachTitle();
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Settle();
                Assert.Equal((852, 480), Screen.RenderSizeLimit);
                Assert.True(game.IsShown("Quality02_Active"));
                game.Screenshot("Lobby/Options-KeptResolution");
                // The best resolution has no limit, and keeps none.
                game.Tap("Quality04_Btn");
                Assert.Null(Screen.RenderSizeLimit);
            },
            game =>
            {
                Assert.Null(Screen.RenderSizeLimit);
                game.ReachTitle();
            }
        );

    /// <summary>
    /// A desktop runs at its display's rate: the presets leave it, and the frame-rate choices are covered, so that a
    /// click says that the choice is not to be had here rather than marking a rate that is not set.
    /// </summary>
    [Fact]
    public void On_the_desktop_the_frame_rate_choices_are_covered_and_a_click_says_they_are_not_available() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            int rate = Screen.TargetFrameRate;
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            game.Tap("Graphic01_Btn");
            Assert.Equal((QualityLevel.Low, rate), (zelGlobalData.ms_QualityLevel, Screen.TargetFrameRate));
            game.Settle();
            var speed = zelGlobalData.ms_Quality_ScreenPlaybackSpeed;
            Assert.False(game.CanTap("Speed01_Btn"), "the slowest rate can be chosen on a desktop");
            game.Tap("Speed01_Not");
            game.WaitFor("FrmPopup");
            Assert.Equal("This setting is not available on this device.", game.TextOf("FrmPopup/Main_Label"));
            game.Screenshot("Lobby/Options-FrameRateCovered");
            game.Tap("FrmPopup/Okay_Btn");
            game.WaitForGone("FrmPopup");
            Assert.Equal((rate, speed), (Screen.TargetFrameRate, zelGlobalData.ms_Quality_ScreenPlaybackSpeed));
        });

    /// <summary>On an Android phone each frame-rate choice keeps the layout's name and sets its rate.</summary>
    [Fact]
    public void On_an_Android_phone_each_frame_rate_choice_keeps_its_name_and_sets_its_rate() =>
        Journey.Play(game =>
        {
            game.Platform.RunsOn = RuntimePlatform.Android;
            game.ReachLobby();
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            foreach (var (k, (name, rate)) in (((string, int)[])[("Low", 20), ("Medium", 30), ("High", 40)]).Index())
            {
                Assert.Equal(name, game.Find($"Speed0{k + 1}_Btn").GetAllInChildren<Label>()[0].Text);
                game.Tap($"Speed0{k + 1}_Btn");
                game.Settle();
                Assert.Equal((rate, true), (Screen.TargetFrameRate, game.IsShown($"Speed0{k + 1}_Active")));
            }
            game.Screenshot("Lobby/Options-FrameRatePhone");
        });

    [Fact]
    public void EachNoticeButtonSetsItsOwnValue() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Option");
            game.Tap("Tab_Btn03");
            game.WaitUntil(() => zelGlobalData.ms_EventAlram == "true");

            // The publisher can only flip the consent; a button that shows the value already flips nothing.
            foreach (
                var (button, expected) in (ReadOnlySpan<(string, string)>)
                    [
                        ("Push_On_Btn", "true"),
                        ("Push_Off_Btn", "false"),
                        ("Push_Off_Btn", "false"),
                        ("Push_On_Btn", "true"),
                    ]
            )
            {
                game.Tap(button);
                game.Settle();
                Assert.Equal(expected, zelGlobalData.ms_EventAlram);
                Assert.True(game.IsShown(expected == "true" ? "Event_On_Active" : "Event_Off_Active"));
            }
        });

    /// <summary>Before the publisher has told the consent, the options show it off, and say so only in the debug log.</summary>
    [Fact]
    public void AnUntoldPushConsentShowsOffAndIsLoggedOnlyInTheDebugLog() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            zelGlobalData.ms_EventAlram = "";
            foreach (bool debugLog in (bool[])[false, true])
            {
                zelGlobalData.ms_WriteLog = debugLog;
                int before = game.LogLines.Count(line => line.Contains("PushAlramData is null"));
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Tap("Tab_Btn03");
                Assert.True(game.IsShown("Event_Off_Active") && !game.IsShown("Event_On_Active"));
                int after = game.LogLines.Count(line => line.Contains("PushAlramData is null"));
                Assert.Equal(debugLog ? 1 : 0, after - before);
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");
            }
        });

    [Fact]
    public void TheMannerChoicesAreStoredAtOnceAndAllTurnsEveryOneOver() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.Tap("Option");
            game.Tap("Tab_Btn04");
            int changes = 0;
            var listener = new Node("MannerListener");
            zelGlobalData.MannerModeChanged.Follow(listener, () => true, () => changes++);

            game.Tap("All_2_Btn");
            game.Settle();
            Assert.Equal(5, changes);
            foreach (var option in Enum.GetValues<MannerModeOption>())
            {
                Assert.Equal(0, Preferences.GetInt($"MannerMode_{option}", -1));
                Assert.False(zelGlobalData.GetMannerMode(option));
            }
            foreach (var name in (string[])["All", "Costume", "Gacha", "Loading", "Blood"])
                Assert.True(game.IsShown($"{name}_2_Btn/Active") && !game.IsShown($"{name}_1_Btn/Active"));

            game.Tap("Costume_1_Btn");
            game.Settle();
            Assert.Equal(6, changes);
            Assert.Equal(1, Preferences.GetInt("MannerMode_CostumeON", -1));
            Assert.True(game.IsShown("Costume_1_Btn/Active") && game.IsShown("All_2_Btn/Active"));
            game.Screenshot("Lobby/Options-MannersChosen");
        });

    /// <summary>
    /// The costume choice dresses the pilot in view again, and so does the whole group, which turns costumes over too:
    /// otherwise she would keep what the option has just put away until the lobby is next built. The other choices
    /// leave her be.
    /// </summary>
    [Fact]
    public void TheCostumeChoiceAndTheWholeGroupDressThePilotAgain() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.Tap("Option");
            game.Tap("Tab_Btn04");
            var setup = Ironlark.Client.Windows.Bound<zelGUILogic_GameSetup>()!;
            foreach (
                var (button, dresses) in (ReadOnlySpan<(string, bool)>)
                    [("Gacha_2_Btn", false), ("Costume_2_Btn", true), ("All_1_Btn", true)]
            )
            {
                game.Settle();
                var node = game.Find(button);
                Listener.Of(node).Click!(node);
                Assert.Equal(dresses, setup.IsRoutineRunning("UpdateLobbyCharacter"));
            }
        });

    /// <summary>
    /// The costume choice starts the pilot's dressing again and nothing else of the options: the story pages asked
    /// for a moment before still open.
    /// </summary>
    [Fact]
    public void TheCostumeChoiceLeavesTheStoryPagesOnTheirWay() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.Tap("Option");
            game.Tap("Tab_Btn04");
            var costume = game.Find("Costume_2_Btn");
            game.Tap("Tab_Btn06");
            var setup = Ironlark.Client.Windows.Bound<zelGUILogic_GameSetup>()!;
            game.Tap("Weltanschauung_Btn");
            Listener.Of(costume).Click!(costume);
            Assert.True(setup.IsRoutineRunning("UpdateLobbyCharacter"));
            Assert.True(setup.IsRoutineRunning("Open"), "The story pages on their way were stopped.");
            game.WaitFor("FrmPatchProgressBar");
            Assert.True(game.IsShown("FrmPatchProgressBar/Story_Label"));
        });

    [Fact]
    public void ATapOnThePilotPlaysAGestureAndADragTurnsHer() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_Lobby_CenterPlayer.IsAlive);
            var pilot = lobby.m_Lobby_CenterPlayer!;

            var chest = pilot.Node.Position + new Vector3(0, 1.1f, 0);
            var camera = lobby.m_LookAtCam!.m_Camera;
            var screen = camera.WorldToScreen(chest).AsVector2();
            game.TapAt(Canvas.FromScreen(screen));
            game.WaitUntil(() => lobby.m_Picking);
            game.WaitUntil(() => !lobby.m_Picking, 20);

            float before = pilot.Node.EulerAngles.Y;
            game.Drag("CharacterDragArea", 200, 0);
            Assert.NotEqual(before, pilot.Node.EulerAngles.Y, 1);
        });
}

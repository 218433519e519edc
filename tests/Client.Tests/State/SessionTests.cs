/*
 * Checks what a session sets up and keeps in zelGlobalData: version file, configuration, quality
 * and resolution, local notices, ship timing, lobby checks and chat lines. The download tests go
 * through one helper, which serves a text as /file.xml, runs the download and hands back its
 * single outcome. The state lives in static fields, so tests seed what their calls depend on, and
 * a test that turns ms_WriteLog on turns it off in a finally block, so that a failure does not
 * leave it on. Server replies are laid down with Answer before the call, and Run then lets the
 * requests play out.
 */
using System.Text;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelGlobalData.DownloadVersionFileResult;

namespace Ironlark.Client.Tests;

public sealed class SessionTests : StateStage
{
    [Theory]
    [InlineData("2.3.0.0", Accpet, "live")]
    [InlineData("2.3.5.0", ChoicePatch, "live")]
    [InlineData("3.0.0.0", Accpet, "review")]
    [InlineData("2.4.0.0", Accpet, "live")]
    [InlineData("2.2.0.0", Accpet, "review")]
    [InlineData("2.2.9.0", ChoicePatch, "review")]
    [InlineData("2.3.-1.0", Accpet, "review")]
    [InlineData("2.3", ForceUpdate, "live")]
    [InlineData("2.x.0.0", ErrorVersionFile, "live")]
    [InlineData("", ErrorVersionFile, "live")]
    public void TheVersionFileDecidesOutcomeAndServer(string version, DownloadVersionFileResult outcome, string server)
    {
        var file =
            $"""<info><version>{version}</version><server-url>live</server-url><serverurl><serverurldata version="2.3.0.0">review</serverurldata></serverurl></info>""";

        Assert.Equal(
            outcome,
            Download<DownloadVersionFileResult>(
                file,
                (url, done) => zelGlobalData.Instance.DownloadVersionFile(url, done.Invoke)
            )
        );
        Assert.Equal(server, ms_server_URL);
    }

    /// <summary>
    /// Contains on a list wants an equal element, so the whole log line must match. With an empty
    /// version the line names both versions, the file's as nothing and the current one as 1.2.3.
    /// </summary>
    [Theory]
    [InlineData("2.3.5.0", "02 선택 패치")]
    [InlineData("2.3.0.0", "05 버전 문제 없음.")]
    [InlineData("", "서버 패치 버전:  현재 패치 버전: 1.2.3")]
    public void TheDeveloperLogTellsWhatTheVersionFileDecided(string version, string line)
    {
        zelGlobalData.ms_WriteLog = true;
        try
        {
            Download<DownloadVersionFileResult>(
                $"<info><version>{version}</version></info>",
                (url, done) => zelGlobalData.Instance.DownloadVersionFile(url, done.Invoke)
            );
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Contains(line, Notes);
    }

    /// <summary>
    /// Three failures end the same way: no file to fetch, XML that is not closed, and well-formed
    /// XML whose id is no number. The last two share one error word.
    /// </summary>
    [Theory]
    [InlineData(null, "error config file")]
    [InlineData("<config>", "malformed")]
    [InlineData("<config><Package><p id='x'/></Package></config>", "malformed")]
    public void AMissingOrMalformedConfigurationIsAFailure(string? file, string error)
    {
        Assert.False(DownloadConfiguration(file));
        ExpectError(error);
    }

    [Fact]
    public void TheConfigurationReplacesListsAndKeepsSwitchesItDoesNotName()
    {
        (ms_MannerMode_IOS, ms_ShopGrilApply_Google, ms_CostumeDisableIDList) = (true, true, [1]);

        Assert.True(
            DownloadConfiguration(
                """
                <config>
                  <Package><p id="4" show="False"/></Package>
                  <ShopGirl_Google><ShopGirlShow_Google show="true"/></ShopGirl_Google>
                  <LobbyBanner><Other orderid="1" movetype="101"/><Event orderid="2" movetype="101"/></LobbyBanner>
                </config>
                """
            )
        );

        // Package 4 is hidden by its entry; 5 has none and counts as shown.
        Assert.Equal((false, true), (GetPackageDateShowByID(4), GetPackageDateShowByID(5)));
        // ms_MannerMode_IOS is not named by the file and keeps its seeded true.
        // ms_ShopGrilApply_Google ends false: the ShopGirl_Google section is present but has no
        // entry for it.
        Assert.Equal((true, false, true), (ms_MannerMode_IOS, ms_ShopGrilApply_Google, ms_ShopGrilShow_Google));
        // Both banners carry move type 101; the answer 2 is the order of the Event entry, not the
        // 1 of Other.
        Assert.Equal(2, GetLobbyBannerOrderIdByMoveType(LobbyBannerMoveType.Event_Popup));
        // The list is emptied even though the file has no Costume section, so the seeded costume 1
        // is gone.
        Assert.Empty(ms_CostumeDisableIDList);
    }

    /// <summary>Under the packages, events and shop links, a comment or a text among the entries is a row of nothing.</summary>
    [Fact]
    public void ACommentAmongTheEntriesIsARowOfNothing()
    {
        Assert.True(
            DownloadConfiguration(
                """
                <config>
                  <Package><!-- spring --><p id="4" show="true"/></Package>
                  <EventDate>soon<e id="7" show="true"/></EventDate>
                  <ShopPackage><!-- none yet --></ShopPackage>
                  <Costume><!-- none --><CostumeData id="3"/></Costume>
                </config>
                """
            )
        );

        Assert.Equal([(0, false), (4, true)], ms_PackageDateList.Select(entry => (entry.m_PackageID, entry.m_Show)));
        Assert.Equal([(0, false), (7, true)], ms_EventDateList.Select(entry => (entry.m_EventID, entry.m_Show)));
        var link = Assert.Single(ms_ShopPackageLinkList);
        Assert.Equal((0, false, 0), (link.m_Order, link.m_Show, link.m_StringId));
        Assert.Empty(link.m_PackageIDList);
        // The costume list differs from the three above: a comment in it leaves no row, so 3
        // stands alone.
        Assert.Equal([3], ms_CostumeDisableIDList);
    }

    /// <summary>
    /// None is no choice of its own: with Best in force on a 2560 by 1440 screen it logs 1920 by
    /// 1080, while Low and High log their own sizes.
    /// </summary>
    [Theory]
    [InlineData(Quality_Resolution.Low, "960\t ResolutionH : 540")]
    [InlineData(Quality_Resolution.High, "1440\t ResolutionH : 810")]
    [InlineData(Quality_Resolution.None, "1920\t ResolutionH : 1080")]
    public void TheDeveloperLogTellsTheSizeThatAResolutionChoiceGives(Quality_Resolution choice, string size)
    {
        Screen.Resize(2560, 1440);
        InitResolution();
        ms_Quality_Resolution = Quality_Resolution.Best;
        zelGlobalData.ms_WriteLog = true;
        try
        {
            InitQualityLevel(ms_Quality_Special_Effects, ms_Quality_Shadow, choice, default);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Contains("Setting ResolutionW : " + size, Notes);
    }

    /// <summary>
    /// A preset and the start write ms_Quality_Resolution without touching the screen;
    /// InitQualityLevel limits it, and then only if the choice differs from the recorded one. The
    /// order of the steps matters, as each begins from what the one before left: Medium is
    /// recorded, Medium again changes nothing, Low sets 960 by 540, and None leaves that limit
    /// alone.
    /// </summary>
    [Fact]
    public void APresetAndTheStartRecordTheResolutionWhileOnlyAChangedChoiceResizesTheScreen()
    {
        Managers.Add<zelLanguage>().m_QualityDefaultOptionList =
        [
            new() { m_KeyQualityLevel = QualityLevel.Low, m_Quality_Resolution = Quality_Resolution.Medium },
        ];
        Screen.Resize(2560, 1440);
        InitResolution();
        Screen.RenderSizeLimit = null;

        SetQualityLevel(QualityLevel.Low, aIsDefalt: true);
        Assert.Equal((Quality_Resolution.Medium, null), (ms_Quality_Resolution, Screen.RenderSizeLimit));
        InitQualityLevel(ms_Quality_Special_Effects, ms_Quality_Shadow, Quality_Resolution.Medium, default);
        Assert.Null(Screen.RenderSizeLimit);

        InitQualityLevel(ms_Quality_Special_Effects, ms_Quality_Shadow, Quality_Resolution.Low, default);
        Assert.Equal((960, 540), Screen.RenderSizeLimit);
        InitQualityLevel(ms_Quality_Special_Effects, ms_Quality_Shadow, Quality_Resolution.None, default);
        Assert.Equal((960, 540), Screen.RenderSizeLimit);

        // The next start finds the saved choice and records it; the screen stays as it is.
        Screen.RenderSizeLimit = null;
        Preferences.SetInt("Quality_Resolution", (int)Quality_Resolution.Medium);
        LoadQualityLevel();
        SetQualityLevel(ms_QualityLevel, false);
        Assert.Equal((Quality_Resolution.Medium, null), (ms_Quality_Resolution, Screen.RenderSizeLimit));
    }

    // The engine takes the level first, with or without the text table of presets; no level leaves it as it was.
    [Fact]
    public void The_engine_takes_a_quality_level_before_the_presets_are_read()
    {
        SetQualityLevel(QualityLevel.Low, aIsDefalt: true);
        Assert.Equal((0, Antialiasing.None), (RenderSystem.Current.QualityLevel, RenderSystem.Current.Antialiasing));

        SetQualityLevel(QualityLevel.None, aIsDefalt: true);
        Assert.Equal(0, RenderSystem.Current.QualityLevel);
        SetQualityLevel(QualityLevel.High, aIsDefalt: true);
        Assert.Equal(
            (2, Antialiasing.EdgePass),
            (RenderSystem.Current.QualityLevel, RenderSystem.Current.Antialiasing)
        );
    }

    /// <summary>
    /// The Linux rows name renderers that the device table grades at 4, yet Linux starts at Low,
    /// which shows that the table is not asked there. On Android, Mali-G78 matches the entry Mali,
    /// whose grade 2 is Medium.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Windows, "llvmpipe (LLVM 15.0.6, 256 bits)", QualityLevel.Best)]
    [InlineData(RuntimePlatform.Mac, "Apple M2", QualityLevel.Best)]
    [InlineData(RuntimePlatform.Linux, "NVIDIA GeForce RTX 3060/PCIe/SSE2", QualityLevel.Low)]
    [InlineData(RuntimePlatform.Linux, "llvmpipe (LLVM 15.0.6, 256 bits)", QualityLevel.Low)]
    [InlineData(RuntimePlatform.Other, "renderer", QualityLevel.Low)]
    [InlineData(RuntimePlatform.Android, "Mali-G78", QualityLevel.Medium)]
    public void The_first_start_takes_its_preset_from_the_platform_and_a_phone_from_its_device(
        RuntimePlatform platform,
        string renderer,
        QualityLevel level
    )
    {
        var presets = Managers.Add<zelLanguage>();
        presets.m_QualityDefaultOptionList =
        [
            new() { m_KeyQualityLevel = QualityLevel.Low, m_Quality_Shadow = Quality_Shadow.Off },
            new() { m_KeyQualityLevel = QualityLevel.Medium, m_Quality_Shadow = Quality_Shadow.On },
            new() { m_KeyQualityLevel = QualityLevel.Best, m_Quality_Shadow = Quality_Shadow.On },
        ];
        // Grades count from 1; the device table is a phone's, and only a phone is rated by it.
        zelTableDeviceInfo.Instance.m_DeviceInfo =
        [
            new() { m_Level = (QualityLevel)2, m_GraphicsDevice = "Mali" },
            new() { m_Level = (QualityLevel)4, m_GraphicsDevice = "NVIDIA" },
            new() { m_Level = (QualityLevel)4, m_GraphicsDevice = "llvmpipe" },
        ];
        var machine = (HeadlessPlatform)Device.Platform;
        (machine.RunsOn, machine.Graphics) = (platform, new(renderer, "", "", 0, 4096));

        // The level that the machine is rated at is the one that it starts at; once one is stored, a phone is rated
        // low, and a desktop as before.
        Assert.Equal(level, GetMyQualityLevel());
        FirstQualityLevel();

        // The default of -1 tells a missing key from a stored Low, whose value is 0.
        Assert.Equal((level, level), (ms_QualityLevel, (QualityLevel)Preferences.GetInt(QualityLevelKey, -1)));
        Assert.Equal((int)level, RenderSystem.Current.QualityLevel);
        Assert.Equal(level == QualityLevel.Low ? Quality_Shadow.Off : Quality_Shadow.On, ms_Quality_Shadow);
        Assert.Equal(platform == RuntimePlatform.Android ? QualityLevel.Low : level, GetMyQualityLevel());
    }

    /// <summary>
    /// A null means that the choice sets no frame rate. Android follows the choice with 20, 30 or
    /// 40, while IPhone is given 30 for each.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 20, 30, 40)]
    [InlineData(RuntimePlatform.IPhone, 30, 30, 30)]
    [InlineData(RuntimePlatform.Linux, null, null, null)]
    [InlineData(RuntimePlatform.Windows, null, null, null)]
    public void Only_a_phone_has_its_frame_rate_set_by_the_choice(
        RuntimePlatform platform,
        int? low,
        int? medium,
        int? high
    )
    {
        ((HeadlessPlatform)Device.Platform).RunsOn = platform;
        // GetValues returns the members in ascending order of value, so the three expected numbers
        // stand in that order, and a new member would make the lists differ in length.
        Assert.Equal([low, medium, high], Enum.GetValues<Quality_ScreenPlaybackSpeed>().Select(FrameRateFor));
    }

    [Theory]
    [InlineData(false, Antialiasing.Multisampling)]
    [InlineData(true, Antialiasing.EdgePass)]
    public void TheBestMultisamplesOnlyWhereTheDeviceDrawsOnAGraphicsCard(bool onProcessor, Antialiasing edges)
    {
        var presets = Managers.Add<zelLanguage>();
        presets.m_QualityDefaultOptionList =
        [
            new() { m_KeyQualityLevel = QualityLevel.Medium, m_Quality_Shadow = Quality_Shadow.On },
            new() { m_KeyQualityLevel = QualityLevel.Best, m_Quality_Shadow = Quality_Shadow.On },
        ];
        ((HeadlessPlatform)Device.Platform).Graphics = new("renderer", "", "", 0, 4096, onProcessor);

        SetQualityLevel(QualityLevel.Best, aIsDefalt: true);
        Assert.Equal(edges, RenderSystem.Current.Antialiasing);
        // The levels below keep to their own way, whatever draws.
        SetQualityLevel(QualityLevel.Medium, aIsDefalt: true);
        Assert.Equal(Antialiasing.EdgePass, RenderSystem.Current.Antialiasing);
    }

    [Fact]
    public void ANoticeIsScheduledOnlyWhileItsDrawIsStillToCome()
    {
        // With no battery charge time to wait for, the shop's free draw is the one source of a
        // notice, which Assert.Single below relies on.
        ms_BatteryFullChargeTime = default;
        ms_ShopFreeList =
        [
            new()
            {
                shop_idx = 203,
                shop_count = 1,
                last_time = FormatServerTime(Time.Now.AddMinutes(-1)),
            },
        ];

        zelGlobalData.Instance.SaveLocalPush();
        // The draw was taken one minute ago and the notice is due in four, so the wait for shop
        // row 203 is five minutes. The six minutes set next put its end in the past.
        Assert.Equal(Time.Now.AddMinutes(4), Assert.Single(World.Current.System<LocalNotices>().Pending).Value.Due);

        ms_ShopFreeList[0].m_LastTime = Time.Now.AddMinutes(-6);
        zelGlobalData.Instance.SaveLocalPush();
        // The default of -1 would show a key that was never written; 0 shows that the save wrote
        // it with no notice to announce.
        Assert.Equal(0, Preferences.GetInt("_PUSHID", -1));

        // The day's last free draw was taken: none is announced, though the wait from the first save had not run out.
        (ms_ShopFreeList[0].m_LastTime, ms_ShopFreeList[0].shop_count) = (Time.Now.AddMinutes(-1), 5);
        zelGlobalData.Instance.SaveLocalPush();
        Assert.Equal(0, Preferences.GetInt("_PUSHID", -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void AShipThatHasArrivedGathersFromThenOnWhateverTheServersTimeZone(int hoursAhead)
    {
        // The server clock is set 0 or 9 hours ahead, and action_time is written in that clock
        // too, so the difference cancels out.
        SetServerTime(FormatServerTime(Time.Now.AddHours(hoursAhead)));
        zelTableCommon.Instance.m_ShipGatherMovingTime = 600;
        HttpResponse.ShipListDetail.Result ship = new()
        {
            ship_state = (int)ShipState.GatherMoving,
            m_GatherCount = 9,
            action_time = FormatServerTime(GetServerNowTime().AddSeconds(-599)),
        };
        // Of the 600 seconds of travel 599 have passed, so one remains.
        Assert.Equal(1, ship.m_RemainTime);

        ship.action_time = FormatServerTime(GetServerNowTime().AddSeconds(-850));
        // 850 seconds are 250 past arrival, and the remaining time stops at 0 instead of going to
        // -250. At 100 seconds a piece, those 250 make 2 gathered and leave 50 seconds to the
        // third.
        Assert.Equal(0, ship.m_RemainTime);
        int next = 0,
            gathered = 0;
        ship.GetGatherInfo(100, ref next, ref gathered);

        Assert.Equal((50, 2), (next, gathered));
    }

    /// <summary>
    /// Drones 5 and 7 share slot 2 with the ship and are taken off by one request each, in list
    /// order; 6 in slot 1 is left alone. The place request comes last and carries no drone_id,
    /// hence the empty text.
    /// </summary>
    [Fact]
    public void ReleasingAShipTakesItsDronesOffFirst()
    {
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "s",
                position_type = 1,
                position_slot = 2,
            },
        ];
        ms_ShipPropertyDroneListDataList =
        [
            new()
            {
                m_PositionType = ShipPositionType.Attack1,
                m_ShipPropertyDroneList =
                [
                    new() { drone_id = 5, position_slot = 2 },
                    new() { drone_id = 6, position_slot = 1 },
                    new() { drone_id = 7, position_slot = 2 },
                ],
            },
        ];
        Answer("/ship/property/drone/release");
        Answer("/ship/place/release");
        var callbacks = 0;

        ReleaseShip("s", () => callbacks++);
        Run(1);

        Assert.Equal(["5", "7", ""], Posted("drone_id"));
        // No UnEquip group was seeded, so the release has made one to hold the drones it took off.
        Assert.Equal(
            [5, 7],
            GetShipPropertyDroneList(ShipPositionType.UnEquip)!.m_ShipPropertyDroneList.Select(drone => drone.drone_id)
        );
        Assert.Equal((1, 0, false), (callbacks, ms_ShipListPosition.Count, IsLocked));
    }

    [Fact]
    public void TheLobbyChecksAddTheFriendRequestsAndAskEveryEmptyMailbox()
    {
        Flow.m_GameState = GameState.Lobby;
        Answer("/friend/list/response", members: "\"result\":[{\"user_idx\":3}],");
        Answer("/mail/list", members: "\"result\":[],");
        // User 3 is already in the list and also in the reply. The check appends without looking
        // for duplicates, so 3 is expected twice.
        ms_FriendResponseList = [new() { user_idx = 3 }];

        CheckNew_Friend();
        CheckNew_Mail();
        Run(1);

        Assert.Equal([3ul, 3ul], ms_FriendResponseList.Select(request => request.user_idx));
        // The first post is the friend request and is cut off; the other five ask one mailbox
        // each.
        Assert.Equal(["0", "1", "2", "3", "4"], Posted("character_type")[1..]);
        Assert.Equal((NewCheckState.None, NewCheckState.None), (m_NewCheckState_Friend, m_NewCheckState_Mail));
    }

    [Fact]
    public void TheLottoCheckGoesOnPastASeasonNotRunningAndReportsAReplyOutsideTheLobby()
    {
        Flow.m_GameState = GameState.Lobby;
        Answer("/server/dungeon");
        // Code 705 does not end the check: it stores season 4, goes on to ask for the rewards and
        // answers True for the button.
        Answer("/lotto/info", code: 705, members: "\"season_idx\":4,");
        Answer("/lotto/reward/list", members: "\"result\":[3],");
        List<bool> opened = [];
        LottoChecked.Follow(Managers, () => true, opened.Add);
        // A season that is not running is no refusal: the lock that the player waits under stays up.
        zelMainSystem.ShowLock();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            CheckNew_Lotto();
            Run(1);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Contains("로또 이번(4)회차는 진행중이지 않음.   >>  ", Notes);
        Assert.Equal(
            (4, "3", "True"),
            (ms_LottoSeasonID, string.Join(",", ms_LottoRewardList), string.Join(",", opened))
        );
        Assert.True(IsLocked);

        // A reply that finds the player gone from the lobby is an error line, and lifts the lock.
        Flow.m_GameState = GameState.Mail;
        CheckNew_Lotto();
        Run(1);
        ExpectError("GameState is Not Lobby! : Mail");
        Assert.False(IsLocked);

        // A lotto closed by the operators shuts its button without a popup or a line of its own.
        Flow.m_GameState = GameState.Lobby;
        Answer("/server/dungeon", code: 701);
        opened.Clear();
        Notes.Clear();
        zelGlobalData.ms_WriteLog = true;
        try
        {
            CheckNew_Lotto();
            Run(1);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Equal("False", string.Join(",", opened));
        Assert.DoesNotContain(Notes, line => line.Contains("closed", StringComparison.Ordinal));
        Assert.Empty(Shown);
    }

    /// <summary>
    /// Decoding and encoding again must give the same text to the letter, so the names, their order
    /// and the empty message are part of the wire form. Decode answers null, and does not throw,
    /// for text that is not JSON, for JSON of another shape, and for an object with a negative user
    /// or a null message.
    /// </summary>
    [Fact]
    public void RaidChatKeepsItsWireFormAndGarbageIsDropped()
    {
        const string Wire =
            """{"m_RaidChattingType":2,"m_RaidChattingTextType":2,"m_UserIdx":7,"m_CharacterType":0,"m_UserNickname":"abc","m_Message":"","m_RaidChattingTextTypeIdx":3}""";

        Assert.Equal(Wire, RaidChattingData.Decode(Wire)?.Encode());
        Assert.All(
            ["", "hello", "null", "[1]", """{"m_UserIdx":-1}""", """{"m_Message":null}"""],
            text => Assert.Null(RaidChattingData.Decode(text))
        );
    }

    /// <summary>
    /// Passing done.Invoke instead of done lets the Action fit whatever delegate type the method
    /// declares, as two delegate types do not convert into each other.
    /// </summary>
    private bool DownloadConfiguration(string? file) =>
        Download<bool>(file, (url, done) => zelGlobalData.Instance.DownloadConfig(url, done.Invoke));

    /// <summary>
    /// Serves the text as /file.xml, or nothing when file is null, so that a missing file can be
    /// tested too. The outcome has to arrive within the half second that is run, and Assert.Single
    /// fails both when the callback never came and when it came twice.
    /// </summary>
    private T Download<T>(string? file, Func<string, Action<T>, Routine> download)
    {
        if (file is not null)
            Files["/file.xml"] = Encoding.UTF8.GetBytes(file);
        List<T> outcomes = [];
        download($"{Server}/file.xml", outcomes.Add).Run();
        Run(0.5f);
        return Assert.Single(outcomes);
    }

    [Fact]
    public void AClanLineTakesTheLastMatchingMembersNicknameAndAStrangerSpeaksUnnamed()
    {
        // Member 7 appears twice, and the later row wins: New, not Old. For 9, who is no member,
        // the nickname is empty but the separator stays in front of the message.
        zelGlobalData.ms_ClanMemberList =
        [
            new() { user_idx = 7, nickname = "Old" },
            new() { user_idx = 8, nickname = "Other" },
            new() { user_idx = 7, nickname = "New" },
        ];
        Assert.Equal("New : hi", zelGlobalData.AddClanChatData(7, "hi").m_Message);
        var stranger = zelGlobalData.AddClanChatData(9, "hi");
        Assert.Equal(("", " : hi"), (stranger.m_UserNickname, stranger.m_Message));
    }
}

namespace Ironlark.Client.Tests;

public sealed class QuickLinkRowTests() : FlowStage("lobby")
{
    private const int Link = 3;

    [Theory]
    // Stage 7 lies beyond the next one to play after five cleared stages, but is the next one after six.
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void AnEpisodeLinkFurtherOnThanTheNextStageIsRefused(int cleared, bool refused)
    {
        Managers.Add<zelTableQuickLink>(table =>
            table.m_QuickLink = [
                new()
                {
                    m_Index = Link,
                    m_Type = QuickLinkType.Episode,
                    m_Stage_index = 7,
                },
            ]
        );
        zelGlobalData.ms_PlayEpisodeList =
        [
            .. Enumerable.Range(1, cleared).Select(n => new HttpResponse.PlayEpisodeList.Result { episode_idx = n }),
        ];
        var row = new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link);
        Managers.Add<zelTableStage>();

        row.OnClick_QuickLink();
        Run();

        Assert.Equal(refused, Shown.Contains("FrmPopup"));
        // Without a row for the stage, the link that is let through goes nowhere and says so.
        if (!refused)
        {
            Assert.Equal(["StageTable is Null! : 7"], Errors);
            Errors.Clear();
        }
        Assert.Equal(GameState.Title, Flow.m_GameState);
    }

    [Fact]
    public void ARaidLinkBeforeItsOpeningStageIsClearedNamesThatStage()
    {
        Managers.Add<zelTableQuickLink>(table =>
            table.m_QuickLink = [new() { m_Index = Link, m_Type = QuickLinkType.Raid_Real }]
        );
        var language = OpenedByStageTwoFive((int)OpenContentsType.Raid_Real);
        var row = new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link);

        row.OnClick_QuickLink();
        Run();

        Assert.Contains("FrmItemGetAlarm", Shown);
        Assert.Equal("Stage 2-5 first.", TextOf("FrmItemGetAlarm", "Alarm_Label"));
        Assert.False(IsLocked);
        zelGlobalData.ms_Languagetype = language;
    }

    /// <summary>
    /// A lock, whether the row or another window's link meets it, names its stage as the map's tabs do: the third
    /// division is the first act of the second difficulty, which the map shows as Normal 1, never as an act 3. A
    /// kind that no stage opens has no stage to name, and is only not open yet.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Stage Normal 1-5 first.")]
    [InlineData(false, true, "Stage Normal 1-5 first.")]
    [InlineData(true, false, "Not yet.")]
    [InlineData(false, false, "Not yet.")]
    public void ALockNamesItsStageByTheActThatTheMapShows(bool aFromTheRow, bool aOpenerKnown, string aTold)
    {
        var link = new zelTableQuickLink.QuickLink { m_Index = Link, m_Type = QuickLinkType.Raid_Real };
        Managers.Add<zelTableQuickLink>(table => table.m_QuickLink = [link]);
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.OpensAtStage, m_English = "Stage {0}-{1} first." },
                new() { m_Index = Text.DifficultyAct, m_English = "{0} {1}" },
                new() { m_Index = Text.DifficultyNormal, m_English = "Normal" },
                new() { m_Index = Text.NotAvailableYet, m_English = "Not yet." },
            ]
        );
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 11,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 2,
                    m_Division = 3,
                    m_Stage_id = 1,
                },
                new()
                {
                    m_Index = 15,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 2,
                    m_Division = 3,
                    m_Stage_id = 5,
                    m_Open_zone = aOpenerKnown ? [(int)OpenContentsType.Raid_Real] : [],
                },
            ]
        );

        if (aFromTheRow)
            new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link).OnClick_QuickLink();
        else
            Flow.ShortCutByQuickLink(link);
        Run();

        Assert.Equal(aTold, TextOf("FrmItemGetAlarm", "Alarm_Label"));
        Assert.Equal(GameState.Title, Flow.m_GameState);
        Assert.False(IsLocked);
        zelGlobalData.ms_Languagetype = language;
    }

    /// <summary>
    /// Every place that the row shows locked, the modes of the battle zone and the arenas too, names the stage that
    /// opens it, asks nothing and changes no screen.
    /// </summary>
    [Theory]
    [InlineData(QuickLinkType.Training)]
    [InlineData(QuickLinkType.Supply)]
    [InlineData(QuickLinkType.OutPost)]
    [InlineData(QuickLinkType.Arena_Drone)]
    [InlineData(QuickLinkType.Arena_Pvp)]
    [InlineData(QuickLinkType.Scenario_Mode)]
    public void ALockedPlaceNamesTheStageThatOpensIt(QuickLinkType aPlace)
    {
        Managers.Add<zelTableQuickLink>(table => table.m_QuickLink = [new() { m_Index = Link, m_Type = aPlace }]);
        var language = OpenedByStageTwoFive((int)aPlace);
        var row = new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link);

        row.OnClick_QuickLink();
        Run();

        Assert.Equal("Stage 2-5 first.", TextOf("FrmItemGetAlarm", "Alarm_Label"));
        Assert.Empty(Asked);
        Assert.Equal(GameState.Title, Flow.m_GameState);
        Assert.False(IsLocked);
        zelGlobalData.ms_Languagetype = language;
    }

    [Theory]
    [InlineData(0, 3, "Join a clan.")]
    [InlineData(8, 2, "Clan level 3 first.")]
    public void AClanArenaLinkAsksForAClanOfTheLevelThatOpensIt(int clan, int level, string told)
    {
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.JoinClanFirst, m_English = "Join a clan." },
                new() { m_Index = Text.NeedsClanLevel, m_English = "Clan level {0} first." },
            ]
        );
        Managers.Add<zelTableQuickLink>(table =>
            table.m_QuickLink = [new() { m_Index = Link, m_Type = QuickLinkType.ClanPvp }]
        );
        // No stage opens the clan arena: its clan decides.
        Managers.Add<zelTableStage>();
        zelGlobalData.ms_Userinfo = new() { clan_idx = clan };
        zelGlobalData.ms_MyClanInfo = new() { level = level };
        var row = new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link);

        row.OnClick_QuickLink();
        Run();

        Assert.Equal(told, TextOf("FrmItemGetAlarm", "Alarm_Label"));
        Assert.Equal(GameState.Title, Flow.m_GameState);
        Assert.False(IsLocked);
        zelGlobalData.ms_Languagetype = language;
    }

    [Fact]
    public void AnEpisodeLinkOpensTheMapOnTheChapterThatHoldsItsStage()
    {
        Managers.Add<zelTableQuickLink>(table =>
            table.m_QuickLink = [
                new()
                {
                    m_Index = Link,
                    m_Type = QuickLinkType.Episode,
                    m_Stage_index = 7,
                },
            ]
        );
        // The stage's act and its chapter are told apart: the map opens on the chapter of the stage itself.
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 7,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 2,
                    m_Division = 1,
                    m_Stage_id = 2,
                },
            ]
        );
        Managers.Add<zelTableStageChapter>(table =>
            table.m_StageChapter = [
                new()
                {
                    m_Index = 1,
                    m_Start_id = 1,
                    m_End_stage = 5,
                },
                new()
                {
                    m_Index = 2,
                    m_Start_id = 6,
                    m_End_stage = 10,
                },
            ]
        );
        zelGlobalData.ms_PlayEpisodeList =
        [
            .. Enumerable.Range(1, 6).Select(n => new HttpResponse.PlayEpisodeList.Result { episode_idx = n }),
        ];
        var row = new Node("Row").Add<zelGUI_QuickLinkItem>(row => row.m_QuickLinkIndex = Link);

        row.OnClick_QuickLink();
        // This stage holds no episode map to change to.
        Errors.RemoveAll(line => line.Contains("EpisodeMain needs the window", StringComparison.Ordinal));

        Assert.Equal(
            (2, 1, 6, 10),
            (
                zelGlobalData.ms_ShowEpisodeGrade,
                zelGlobalData.ms_ShowEpisodeAct,
                zelGlobalData.ms_EpisodeStartID,
                zelGlobalData.ms_EpisodeEndID
            )
        );
    }

    /// <summary>
    /// Two stage rows, the second of which, 2-5, opens the place, and the English words of a lock; returns the
    /// language to put back.
    /// </summary>
    private LanguageType OpenedByStageTwoFive(int aOpened)
    {
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 1,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 1,
                    m_Division = 1,
                    m_Stage_id = 1,
                },
                new()
                {
                    m_Index = 12,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 1,
                    m_Division = 2,
                    m_Stage_id = 5,
                    m_Open_zone = [aOpened],
                },
            ]
        );
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [new() { m_Index = Text.OpensAtStage, m_English = "Stage {0}-{1} first." }]
        );
        return language;
    }
}

/// <summary>The quick-link popup with its real layout and slots.</summary>
public sealed class QuickLinkPopupTests() : FlowStage("lobby", "slots")
{
    private const int Place = 3;

    /// <summary>
    /// The popup names a material and the amount held as a plain count, and lists only the places that its row names.
    /// </summary>
    [Fact]
    public void TheQuickLinkPopupShowsTheAmountHeldAndTheMaterialsPlaces()
    {
        const int Alloy = 9001;
        Managers.Add<zelTableQuickLink>();
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableItemMaterial>(table =>
            table.m_ItemMaterial = [new() { m_Id = Alloy, m_Quick_link = [0, Place, 0] }]
        );
        zelGlobalData.ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = Alloy,
                amount = 12345,
            },
        ];

        Flow.Open<zelGUILogic_QuickLinkPopup>(popup => popup.DoShow(UserAssetType.Material, Alloy)).Run();
        Run();

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmQuickLink_Popup")!.Node);
        Assert.Equal("12345", popup.Label("Item_Num_Label").Text);
        var rows = popup.Find("QuickLink_Grid").GetAllInChildren<zelGUI_QuickLinkItem>();
        Assert.Equal([Place], rows.Select(row => row.m_QuickLinkIndex));
        Errors.RemoveAll(line => line == $"not find TableQuickLink index: {Place}");
    }
}

using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>What a won episode play books from the server's reply, single or repeated.</summary>
public sealed class EpisodeEndTests : StateStage
{
    private const int Known = 7;
    private const int Unknown = 999;

    public EpisodeEndTests()
    {
        zelTableStage.Instance.m_Stage = [new() { m_Index = Known, m_Stage_grade = 1 }];
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            new() { m_Level = 10, m_Need_exp = 0 },
            new() { m_Level = 11, m_Need_exp = 100 },
        ];
    }

    private static int Gold => GetCharacterByType(Pilot)!.gold;

    private static EpisodeEndReply.Result Won(int gold, int exp, params GrantedItem[] drop) =>
        new()
        {
            clear = new() { gold = gold, exp = exp },
            drop = [.. drop],
        };

    [Theory]
    // A repeated play pays its gold before it looks at the stage; a single play needs the stage first.
    [InlineData(true, 50, true)]
    [InlineData(false, 0, false)]
    public void AStageWithoutARowStopsTheBookingWhereThePlayDoes(bool repeat, int gold, bool complains)
    {
        ms_PlayStageIndex = Unknown;

        EpisodeEnd.Book(Won(50, 0), repeat);

        Assert.Equal((gold, complains ? 50 : (int?)null), (Gold, ms_StageResult?.m_Gold));
        Assert.Equal(complains, Errors.RemoveAll(line => line.Contains($"StageTable is Null!: {Unknown}")) > 0);
    }

    /// <summary>The landing drill is played as an episode stage but counts for no mission of cleared stages.</summary>
    [Theory]
    [InlineData(Known, 1)]
    [InlineData(9999, 0)]
    public void OnlyAStageOfTheStoryCountsAsAClearedEpisodeStage(int aStage, int aCounted)
    {
        const int Clears = 2001;
        zelTableStage.Instance.m_Stage = [new() { m_Index = aStage, m_Type = StageType.Dungeon_Episode }];
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = Clears,
                m_Mission_type = MissionType.Stage_Clear,
                m_Mission_sub_type = (int)StageType.Dungeon_Episode,
                m_Mission_value = 25,
            },
        ];
        ms_MissionListDoing = [new() { id = Clears, value = 0 }];
        ms_PlayStageIndex = aStage;

        EpisodeEnd.Book(Won(0, 0), false);

        Assert.Equal(aCounted, GetMissionInfo(Clears)!.value);
    }

    /// <summary>
    /// Dropped materials of one id are listed once with their sum, and never added to a line of another kind that
    /// happens to share the id: the drone pieces keep their own count.
    /// </summary>
    [Fact]
    public void DroppedMaterialsMergeOnlyWithTheSameMaterial()
    {
        const int Id = 5;
        ms_PlayStageIndex = Known;

        EpisodeEnd.Book(
            Won(
                0,
                0,
                new()
                {
                    item_type = (int)UserAssetType.DronePiece,
                    item_id = Id,
                    amount = 1,
                },
                new()
                {
                    item_type = (int)UserAssetType.Material,
                    item_id = Id,
                    amount = 3,
                },
                new()
                {
                    item_type = (int)UserAssetType.Material,
                    item_id = Id,
                    amount = 2,
                }
            ),
            false
        );

        Assert.Equal(
            [(UserAssetType.DronePiece, 1), (UserAssetType.Material, 5)],
            ms_IngameResultDrop.Select(line => (line.m_UserAssetType, line.m_Amount))
        );
    }

    /// <summary>
    /// A supernova's dropped material joins only a line of the same material: joined to the drone pieces that share
    /// its id, it would vanish from the result and swell their count.
    /// </summary>
    [Fact]
    public void ASupernovasDroppedMaterialMergesOnlyWithTheSameMaterial()
    {
        const int Id = 5;
        ms_SelectStageIndex = Known;
        GrantedItem Line(UserAssetType type, int amount) =>
            new()
            {
                item_type = (int)type,
                item_id = Id,
                amount = amount,
            };

        SuperNovaEnd.Book(
            new PlayNovaEnd.Result
            {
                clear = new(),
                drop =
                [
                    Line(UserAssetType.DronePiece, 1),
                    Line(UserAssetType.Material, 3),
                    Line(UserAssetType.Material, 2),
                ],
            }
        );

        Assert.Equal(
            [(UserAssetType.DronePiece, 1), (UserAssetType.Material, 5)],
            ms_IngameResultDrop.Select(line => (line.m_UserAssetType, line.m_Amount))
        );
    }

    /// <summary>A supernova's end spends the key of every episode of its act; a missing record is a developer line.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASupernovaEndSpendsTheKeysOfItsWholeAct(bool logOn)
    {
        const int Act = 3;
        ms_WriteLog = logOn;
        ms_SelectStageIndex = Known;
        ms_SuperNovaAct = Act;
        zelTableStage.Instance.m_Stage =
        [
            new() { m_Index = Known, m_Stage_grade = 1 },
            new()
            {
                m_Index = 31,
                m_Type = StageType.Dungeon_Episode,
                m_Division = Act,
            },
            new()
            {
                m_Index = 32,
                m_Type = StageType.Dungeon_Episode,
                m_Division = Act,
            },
        ];
        ms_PlayEpisodeNovaList = [new() { episode_idx = 31, ticket = 1 }];

        SuperNovaEnd.Book(new PlayNovaEnd.Result { clear = new() });

        Assert.Equal(0, GetNovaByStageIdx(31)!.ticket);
        Assert.Equal(logOn, Notes.Contains("NovaList is None! : 32"));
        Assert.Empty(Warnings);
    }

    /// <summary>The supernova lesson is flown without the act's keys, and the server leaves them in place.</summary>
    [Fact]
    public void TheSupernovaLessonLeavesTheKeysOfItsAct()
    {
        const int Act = 3;
        ms_SelectStageIndex = Known;
        ms_SuperNovaAct = Act;
        zelTableStage.Instance.m_Stage =
        [
            new() { m_Index = Known, m_Stage_grade = 1 },
            new()
            {
                m_Index = 31,
                m_Type = StageType.Dungeon_Episode,
                m_Division = Act,
            },
        ];
        ms_PlayEpisodeNovaList = [new() { episode_idx = 31, ticket = 1 }];
        ms_PlayEpisodeList =
        [
            .. Enumerable.Range(1, 5).Select(index => new PlayEpisodeList.Result { episode_idx = index }),
        ];
        ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_SuperNova);

        SuperNovaEnd.Book(new PlayNovaEnd.Result { clear = new() });

        Assert.Equal(1, GetNovaByStageIdx(31)!.ticket);
    }

    /// <summary>The same holds for the drops of a supernova play.</summary>
    [Fact]
    public void ASupernovasDroppedMaterialsMergeOnlyWithTheSameMaterial()
    {
        const int Id = 5;
        ms_SelectStageIndex = Known;

        SuperNovaEnd.Book(
            new PlayNovaEnd.Result
            {
                clear = new(),
                drop =
                [
                    new()
                    {
                        item_type = (int)UserAssetType.DronePiece,
                        item_id = Id,
                        amount = 1,
                    },
                    new()
                    {
                        item_type = (int)UserAssetType.Material,
                        item_id = Id,
                        amount = 3,
                    },
                    new()
                    {
                        item_type = (int)UserAssetType.Material,
                        item_id = Id,
                        amount = 2,
                    },
                ],
            }
        );

        Assert.Equal(
            [(UserAssetType.DronePiece, 1), (UserAssetType.Material, 5)],
            ms_IngameResultDrop.Select(line => (line.m_UserAssetType, line.m_Amount))
        );
    }

    [Fact]
    public void AnUnknownRewardIsAnErrorAndTheOtherLinesAreBooked()
    {
        ms_PlayStageIndex = Known;

        EpisodeEnd.Book(
            Won(0, 0, new() { item_type = 4, amount = 3 }, new() { item_type = (int)UserAssetType.Gold, amount = 20 }),
            false
        );

        ExpectError("Not Setting! : ");
        Assert.Equal(20, Gold);
        Assert.Equal([UserAssetType.Gold], ms_IngameResultDrop.Select(line => line.m_UserAssetType));
    }

    /// <summary>
    /// A level reached by the clear raises the pilot and her energy cap, but her energy comes with the ticket list
    /// that the end's chain asks for next, not with the level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelReachedByTheClearLeavesTheEnergyToTheTicketList(bool repeat)
    {
        ms_PlayStageIndex = Known;
        zelGlobalData.Instance.m_LoginType = LoginType.Develop;
        zelTableCharacterExp.Instance.m_CharacterExp[1].m_Reward_battery = 5;
        zelTableCharacterExp.Instance.m_CharacterExp[1].m_Max_battery = 61;
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = 7 }];

        EpisodeEnd.Book(Won(0, 130), repeat);

        Assert.Equal(11, GetCharacterByType(Pilot)!.level);
        Assert.Equal((7, 61), (GetTicketByType(TicketType.Battery)!.amount, m_MaxBattery));
    }

    /// <summary>
    /// The level-up page that follows a won play compares the gear score with the one before the play, whichever end
    /// booked it; an end that kept none would show the score of some earlier play.
    /// </summary>
    [Theory]
    [InlineData("episode")]
    [InlineData("supernova")]
    [InlineData("scenario")]
    public void AWonPlayKeepsTheGearScoreFromBeforeItsExperience(string aEnd)
    {
        (ms_PlayStageIndex, ms_SelectStageIndex) = (Known, Known);
        zelGlobalData.Instance.m_LoginType = LoginType.Develop;
        ms_LevelupBeforeGearScore = -1;
        int before = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

        switch (aEnd)
        {
            case "episode":
                EpisodeEnd.Book(Won(0, 130), false);
                break;
            case "supernova":
                SuperNovaEnd.Book(new PlayNovaEnd.Result { clear = new() { exp = 130 } });
                break;
            default:
                ModeEnd.BookClear(new() { exp = 130 }, aReportsLevels: false);
                break;
        }

        Assert.Equal((11, before), (GetCharacterByType(Pilot)!.level, ms_LevelupBeforeGearScore));
    }

    [Fact]
    public void ARepeatedPlayTellsTheDeveloperHowThePilotGrew()
    {
        ms_PlayStageIndex = Known;
        zelGlobalData.Instance.m_LoginType = LoginType.Develop;
        ms_WriteLog = true;
        try
        {
            EpisodeEnd.Book(Won(0, 130), true);
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Equal(
            ["1. Level : 10, Exp : 0", "2. Level : 10, Exp : 130", "3. Level : 11, Exp : 30"],
            Notes.Where(line => line.Contains(". Level : "))
        );
    }

    /// <summary>A refused end of a single play is told and the overlay lifted; the player stays where the play ended.</summary>
    [Fact]
    public void ARefusedSingleEndIsToldAndGoesNoFurther()
    {
        Flow.m_GameState = GameState.Single_Ingame;
        Answer("/play/episode/end", (int)ResultCodeType.NONE_START_EPISODE);

        Flow.ShowInGameResult().Run();
        Run();

        ExpectError("PlayEpisodeEnd recv Error: 61");
        Assert.Equal(Str(Text.EpisodeNotStarted), TextOf("FrmPopup", "Main_Label"));
        Assert.False(IsLocked);
        Tap("Okay_Btn");
        Assert.Equal(GameState.Single_Ingame, Flow.m_GameState);
        Assert.DoesNotContain(zelMainSystem.LoadingGameWindow, Shown);
        Assert.False(ms_IsSendEpisodeEnd);
    }

    /// <summary>A refused end of a repeated play quits the game, with no word and the overlay still up.</summary>
    [Fact]
    public void ARefusedRepeatEndQuitsTheGame()
    {
        ms_AutoReplay = EpisodePlayRepeatType.Repeat;
        Answer("/play/episode/repeat/end", (int)ResultCodeType.NONE_START_EPISODE);

        Flow.ShowInGameResult().Run();
        Run();

        Assert.True(World.Current.QuitRequested);
        Assert.DoesNotContain("FrmPopup", Shown);
        Assert.True(IsLocked);
        ms_AutoReplay = EpisodePlayRepeatType.None;
    }

    /// <summary>The mission reports, and the result after them, follow only a booking that ran to its end.</summary>
    [Theory]
    [InlineData(Known, 1)]
    [InlineData(Unknown, 0)]
    public void AnEndWhoseStageHasNoRowReportsNoFurther(int stage, int reports)
    {
        ms_PlayStageIndex = stage;
        Answer("/play/episode/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0}},");
        Answer("/ticket/list", members: "\"result\":[],");

        Flow.ShowInGameResult().Run();
        Run();

        Assert.Equal(reports, Posts.Count(post => post.Path.EndsWith("/ticket/list", StringComparison.Ordinal)));
        Errors.RemoveAll(line => line.Contains("Table_", StringComparison.Ordinal));
    }

    /// <summary>
    /// After the tickets, a lesson not yet reported is reported before the result; a refused report ends the chain
    /// with its popup, and the result does not open.
    /// </summary>
    [Fact]
    public void ARefusedLessonReportAfterTheTicketsOpensNoResult()
    {
        Flow.m_GameState = GameState.Single_Ingame;
        ms_TutorialGroupID = [(int)TutorialGroupState.TU_Ingame];
        ms_PlayStageIndex = Known;
        Answer("/play/episode/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0}},");
        Answer("/ticket/list", members: "\"result\":[],");
        Answer("/tutorial/done", 1);

        Flow.ShowInGameResult().Run();
        Run(0.5f);

        Assert.Equal(1, Posts.Count(post => post.Path.EndsWith("/tutorial/done", StringComparison.Ordinal)));
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(GameState.Single_Ingame, Flow.m_GameState);
        Assert.False(IsLocked);
        Errors.Clear();
    }

    /// <summary>
    /// The training sortie has no result and no way out of its own: a refused report of it still leaves the finished
    /// battle for the lobby, where the sortie is offered again.
    /// </summary>
    [Fact]
    public void ARefusedReportOfTheTrainingSortieStillLeavesForTheLobby()
    {
        AddScene(zelMainSystem.LobbyScene);
        Flow.m_GameState = GameState.Single_Ingame;
        ms_TutorialGroupID = [];
        ms_PlayStageIndex = Known;
        Answer("/play/episode/end", members: "\"result\":{\"clear\":{\"gold\":0,\"exp\":0}},");
        Answer("/ticket/list", members: "\"result\":[],");
        Answer("/tutorial/done", 1);

        Flow.ShowInGameResult().Run();
        Run(0.5f);

        Assert.Equal(1, Posts.Count(post => post.Path.EndsWith("/tutorial/done", StringComparison.Ordinal)));
        Assert.Equal(zelMainSystem.LobbyScene, Scenes.CurrentName);
        Errors.Clear();
    }

    [Fact]
    public void AMissingPilotIsAnError()
    {
        ms_PlayStageIndex = Known;
        ms_LastSelect_CharacterID = (int)PCType.None;

        EpisodeEnd.Book(Won(5, 5), false);

        ExpectError("CharInfo is Null! : ");
    }
}

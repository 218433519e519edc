/*
 * Exercises the builders of zelLobbyMain that put pilots, costumes, drones, ships and bosses on
 * show, and the DoInit of the actors they use. Tables are made as nodes and filled by hand, the
 * account's lists are set in the static zelGlobalData, and a builder's routine is started and
 * stepped until it has ended. The results are read from the lobby's fields and from the log, where
 * ErrorLines, InfoLines and Lines tell apart who gets to see a message. A model has to be cached
 * in its table row for a build to succeed; without one the builder takes its failure path.
 */
namespace Ironlark.Client.Tests;

public sealed class LobbyPilotTests : LoggedWorld
{
    private readonly zelLobbyMain _lobby;

    /// <summary>
    /// The account owns one pilot, a Samurai, who is also the last one selected. Her table row has
    /// no model: a test that wants her built has to set m_CacheBone, and the tests of a missing
    /// model rely on its absence. The lobby component is switched off, so that a test starts the
    /// routines it needs itself.
    /// </summary>
    public LobbyPilotTests()
    {
        StillFlow();
        new Node("Characters").Add<zelTableCharacter>(table =>
            table.m_CharacterList = [
                new()
                {
                    m_Index = 4001,
                    m_Type = PCType.Samurai,
                    m_Level = 1,
                },
            ]
        );
        zelGlobalData.ms_CharacterList = [new() { character_type = (int)PCType.Samurai, level = 1 }];
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Samurai;
        _lobby = new Node("Lobby").Add<zelLobbyMain>(lobby => lobby.Enabled = false);
    }

    /// <summary>
    /// The account's data is static and outlives this instance, so it is emptied before the base
    /// class takes the world down; otherwise the next test would start with this pilot.
    /// </summary>
    public override void Dispose()
    {
        zelGlobalData.ms_CharacterList = [];
        zelGlobalData.ms_LastSelect_CharacterID = 0;
        base.Dispose();
    }

    [Fact]
    public void TheCharacterSelectsCameraIsSwitchedOnWhenItIsAimed()
    {
        var set = new Node("CharacterSelect");
        var camera = set.AddChild("CharacterSelect_Camera");
        camera.Add<Camera>();
        _lobby.m_CharacterSelectLookAtCam = camera.Add<zelLookAtCamera>();
        _lobby.m_CharacterSelectCamLookAtModel = set.AddChild("PlayerCamera_LookAt");
        _lobby.m_CharacterSelectCamEyeModel = set.AddChild("PlayerCamera_Eye");
        // Switched off beforehand, so that an active camera below can only come from the call
        // under test.
        camera.SetActive(false);

        _lobby.InitCharacterSelectCameraData();

        Assert.True(camera.ActiveSelf);
    }

    /// <summary>
    /// A pilot whose model has no entrance stands idle at once and may be turned: no entrance ends to allow it. Neither
    /// builder aims the stage camera; the pilot screen does that when it opens.
    /// </summary>
    [Theory]
    [InlineData("CharacterSelect")]
    [InlineData("PreviewCostume")]
    public void APilotWithoutAnEntranceMayBeTurnedAtOnceAndTheCameraKeepsItsAim(string aBuild)
    {
        var row = zelTableCharacter.Instance.GetDataByCharType(PCType.Samurai, 1)!;
        // The template has motions but no entrance clip, which is the case under test: nothing
        // will ever end and so allow the turning. The three empty tables below are there for the
        // builders' lookups of items, costumes and looks.
        row.m_CacheBone = Template("Samurai");
        new Node("Items").Add<zelTableItem>();
        new Node("Costumes").Add<zelTableCostume>();
        new Node("Customizing").Add<zelTableCharacterCustomizing>();
        var camera = new Node("CharacterSelect_Camera");
        camera.Add<Camera>();
        _lobby.m_CharacterSelectLookAtCam = camera.Add<zelLookAtCamera>();
        _lobby.m_CharacterSelectCamLookAtModel = new Node("PlayerCamera_LookAt");
        _lobby.m_CharacterSelectCamEyeModel = new Node("PlayerCamera_Eye");

        _lobby.StartRoutine(
            aBuild == "CharacterSelect"
                ? _lobby.MakePC_CharacterSelect(row, false, 0, 0, 0, true)
                : _lobby.MakePC_PreviewCostume(row, 0, 0, 0)
        );
        Step(12);

        Assert.True(_lobby.m_CharacterSelectActor.IsAlive);
        Assert.True(_lobby.m_IsEnableDrag_CharacterSel);
        // The camera and both of its markers are in place, so an empty m_Lookat means that the
        // builder left the aim alone, not that it had nothing to aim at.
        Assert.Null(_lobby.m_CharacterSelectLookAtCam.m_Lookat);
    }

    [Fact]
    public void ANewPilotWithoutAModelLeavesTheLobbyEmptyAndTellsWhichKindIsMissing()
    {
        // A pilot of another kind already stands in the centre, while the selected Samurai has no
        // model. The old one must go even though no new one can take her place.
        var ghost = new Node("Center-Ghost").Add<zelActorLobby>(actor => actor.m_PCType = PCType.Ghost);
        _lobby.m_Lobby_CenterPlayer = ghost;

        _lobby.StartRoutine(_lobby.MakePC_Lobby_CenterPlayer());
        Step(3);

        // Either outcome will do: the actor may still be marked for removal or already be gone
        // after three frames.
        Assert.True(ghost.m_AutoDestroy || !ghost.IsAlive, "the pilot who stood there leaves");
        Assert.Null(_lobby.m_Lobby_CenterPlayer);
        Assert.Contains("not find monster res Character Samurai", ErrorLines);
    }

    /// <summary>
    /// Any motion of hers that ends takes her back to idle, with her head following the camera again; also when she has
    /// just been replaced and no pilot stands.
    /// </summary>
    [Fact]
    public void TheEndOfAnyMotionOfThePilotTakesHerBackToIdle()
    {
        var look = new Node("Head").Add<zelHeadLookController>(head => head.enable = false);
        _lobby.m_HeadLookController = look;
        _lobby.m_Picking = false;

        // No centre pilot was ever set in this test, so the routine behind this callback has to do
        // without an actor and still switch the head's look back on.
        _lobby.CallbackMotion_Lobby_CenterPlayerMotionEndEvent("LobbyIdle");
        Step(2);

        Assert.True(look.enable);
    }

    /// <summary>
    /// A dressing that the lobby started goes on to its end when the lobby stops its own routines; an item that the
    /// table lacks is a developer's note, and is passed over.
    /// </summary>
    [Fact]
    public void ADressingGoesOnWhenTheLobbyStopsItsRoutines()
    {
        zelGlobalData.ms_WriteLog = true;
        new Node("Items").Add<zelTableItem>();
        new Node("Costumes").Add<zelTableCostume>();
        new Node("Looks").Add<zelTableCharacterCustomizing>();
        var pilot = new Node("Pilot").Add<zelActorLobby>();

        _lobby.StartRoutine(_lobby.SetupEquip(pilot, pilot.Node, [424242], 0, 0, 0, false, false));
        // Stopped before a single frame has passed. The dressing still has to finish, so it must
        // not run only as one of the lobby's own routines; otherwise a pilot would be left half
        // dressed.
        _lobby.StopAllRoutines();
        Step(5);

        // Hair and face are both present only if the dressing got past the unknown item and on to
        // the looks.
        Assert.Equal([CustomizingType.Hair, CustomizingType.Face], pilot.m_FaceOrHairModelMap.Keys);
        Assert.Contains("not find Equip Item id: 424242", InfoLines);
        Assert.DoesNotContain("not find Equip Item id: 424242", Lines);
    }

    [Theory]
    [InlineData(LobbyCommonRes.EpisodeReady)]
    [InlineData(LobbyCommonRes.RaidReady)]
    public void ABossSetsCameraDrawsIntoTheFrameThatThePopupKeepsForIt(LobbyCommonRes aSet)
    {
        var set = new Node("Set");
        var camera = set.AddChild("Showcase Camera").Add<Camera>();
        set.AddChild("MonsterRoot");

        // Binding finds the set's camera and its MonsterRoot node among the children, gives the
        // camera the lobby's one m_ReadyView as its target, and stores the root in the field of
        // that kind of set. A set whose boss root had another name would leave the field without
        // it.
        _lobby.BindWindowSet(aSet, set);

        Assert.NotNull(camera.Target);
        Assert.Same(_lobby.m_ReadyView, camera.Target);
        Assert.Equal(
            "MonsterRoot",
            (aSet == LobbyCommonRes.EpisodeReady ? _lobby.m_EpisodeReadyRoot : _lobby.m_RaidReadyRoot)?.Name
        );
    }

    [Fact]
    public void ALobbyPlayerIsShownAndHiddenAndNoActorIsNothingToDo()
    {
        var actor = new Node("Actor").Add<zelActor>(actor => actor.Enabled = false);

        _lobby.ShowLobbyPlayer(actor, false);
        Assert.False(actor.Node.ActiveSelf);
        _lobby.ShowLobbyPlayer(actor, true);
        Assert.True(actor.Node.ActiveSelf);
        // Nothing to assert: the call passes if it returns without throwing.
        _lobby.ShowLobbyPlayer(null, false);
    }

    /// <summary>The worn items follow the slot records in their order; accessories and missing slots add nothing.</summary>
    [Fact]
    public void APilotWearsHerSlotsItemsInTheirOrderWithHerDefaultWhereASlotIsEmpty()
    {
        new Node("Items").Add<zelTableItem>();
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = (int)EquipKindType.Suit, equip_idx = "0" },
            new() { slot_id = 7, equip_idx = "ring" },
            new() { slot_id = (int)EquipKindType.Weapon, equip_idx = "sword" },
        ];
        zelGlobalData.ms_EquipmentList = [new() { equipment_idx = "sword", equip_id = 500 }];
        try
        {
            // The suit's record says "0", an empty slot, and its default is 0 as the item table
            // has no rows; the ring in slot 7 is skipped; "sword" leads through the equipment list
            // to item 500. The suit comes first because its record does, not because of its kind.
            Assert.Equal([0, 500], zelLobbyMain.WornItems(PCType.Samurai));
        }
        finally
        {
            (zelGlobalData.ms_EquipmentListSlots_Episode, zelGlobalData.ms_EquipmentList) = ([], []);
        }
    }

    /// <summary>
    /// The character select dresses a recruited pilot kind by kind: her item where her slot holds one, else the
    /// default of the kind, a missing slot included.
    /// </summary>
    [Fact]
    public void TheCharacterSelectDressesEachKindWithItsDefaultWhereTheSlotIsMissing()
    {
        new Node("Items").Add<zelTableItem>(table =>
        {
            table.m_Item =
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(kind => new zelTableItem.Item { m_Id = 100 + kind, m_Kind = (EquipKindType)kind }),
            ];
            table.m_DefaultEquip =
            [
                new() { m_CharacterType = PCType.Samurai, DefaultEquipList = [101, 102, 103, 104, 105] },
            ];
        });
        zelGlobalData.ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = (int)EquipKindType.Suit, equip_idx = "coat" },
            new() { slot_id = (int)EquipKindType.Weapon, equip_idx = "sword" },
        ];
        zelGlobalData.ms_EquipmentList =
        [
            new() { equipment_idx = "sword", equip_id = 500 },
            new() { equipment_idx = "coat", equip_id = 300 },
        ];
        try
        {
            // Here the place in the result is the kind, whatever the order of the records: the
            // suit is recorded first but stands third. Weapon and suit resolve through the
            // equipment list to 500 and 300; the other three kinds have no record and take their
            // defaults 102, 104 and 105.
            Assert.Equal([500, 102, 300, 104, 105], zelLobbyMain.OwnItems(PCType.Samurai));
        }
        finally
        {
            (zelGlobalData.ms_EquipmentListSlots_Episode, zelGlobalData.ms_EquipmentList) = ([], []);
        }
    }

    /// <summary>
    /// A costume counts as worn only when the model has a costume slot that holds it: a pilot who never wore one is
    /// dressed again for "no costume", which frees the touch lock and stands her idle.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ACostumeIsWornOnlyWhereTheModelHasItsSlot(bool aHadCostume, bool aStillLocked)
    {
        // The request is for costume 0, meaning none. With an empty model map the pilot does not
        // count as wearing it, so she is dressed and the lock is released. With a fresh EquipModel
        // in the costume slot she counts as wearing it already, so nothing is done and the lock
        // set here stays.
        var pilot = new Node("Costume-Samurai").Add<zelActorLobby>();
        if (aHadCostume)
            pilot.m_EquipModelMap[EquipKindType.Costume] = new zelActor.EquipModel();
        (_lobby.m_CostumeActor, _lobby.m_CostumeActor_TouchLock) = (pilot, true);

        _lobby.StartRoutine(_lobby.Update_CostumeActor(0));
        Step(2);

        Assert.Equal(aStillLocked, _lobby.m_CostumeActor_TouchLock);
    }

    /// <summary>A build whose parent went with the window's set during the load makes nothing: a child of a destroyed
    /// node cannot be made, and the routine would stop on it.</summary>
    [Theory]
    [InlineData("RankPilot")]
    [InlineData("RankDrone")]
    [InlineData("Ship")]
    [InlineData("EpisodeBoss")]
    [InlineData("RaidBoss")]
    public void AShowcaseWhoseParentIsGoneAfterTheLoadMakesNoModel(string aBuild)
    {
        // Each kind of showcase gets a model that loads, so that the missing parent is the only
        // thing that can stop the build.
        zelTableCharacter.Instance.GetDataByCharType(PCType.Samurai, 1)!.m_CacheBone = Template("Samurai");
        new Node("Items").Add<zelTableItem>();
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [new() { m_Index = 31, m_CachePVPDroneModel = Template("Drone") }]
        );
        new Node("Ships").Add<zelTableShip>(table =>
            table.m_Ship = [new() { m_Id = 7, m_CacheShipModel = Template("Ship") }]
        );
        new Node("Monsters").Add<zelTableMonster>(table =>
            table.m_Monster = [new() { m_ID = 9, m_CacheMonsterModel = Template("Boss") }]
        );
        // The lobby's fields still refer to this node after it is destroyed, so a builder has to
        // ask whether its parent is alive; a plain test for null would let it through.
        var gone = new Node("Gone");
        gone.DestroyNow();
        (_lobby.m_TotalRankRoot_Model_Slot, _lobby.m_TotalRankRoot_Model_Pos) = ([gone], [null]);
        (_lobby.m_ShipManagementRoot, _lobby.m_EpisodeReadyRoot, _lobby.m_RaidReadyRoot) = (gone, gone, gone);

        _lobby.StartRoutine(
            aBuild switch
            {
                "RankPilot" => _lobby.MakePC_TotalRank_PC([
                    new() { m_PCType = PCType.Samurai, m_EquipIDList = [0, 0, 0, 0, 0] },
                ]),
                "RankDrone" => _lobby.MakePC_TotalRank_Drone([new() { m_Position = 0, m_DroneID = 31 }]),
                "Ship" => _lobby.MakePC_ShipManagement(7),
                "EpisodeBoss" => _lobby.MakeMonster_SingleReadyBoss(9),
                _ => _lobby.MakeMonster_RaidReadyBoss(9),
            }
        );
        Step(4);

        // An exception inside a routine would show up here as an error line, so an empty log means
        // that the builder left by its own check.
        Assert.Empty(ErrorLines);
        // The four fields are checked together for each case. Those that the case does not build
        // are null from the start, so only the field of the chosen builder is really at stake.
        Assert.Equal(
            (null, null, null, null),
            (
                _lobby.m_TotalRankActorList[0],
                _lobby.m_ShipManagement,
                _lobby.m_EpisodeReadyMonster,
                _lobby.m_RaidReadyMonster
            )
        );
    }

    /// <summary>
    /// A ready popup whose stage the tables lack builds no boss, and tells only the developers of it, as the raid's
    /// and the supernova's popups do.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AReadyBossOfAStageTheTablesLackIsADeveloperLine(bool raid, bool logOn)
    {
        zelGlobalData.ms_WriteLog = logOn;
        // The stage table is empty, so index 404 is missing for both popups, whichever of the two
        // the case opens.
        new Node("Stages").Add<zelTableStage>();
        (zelGlobalData.ms_SelectStageIndex, zelGlobalData.ms_RaidDungeonType) = (404, 404);
        var frame = new Node("Frame").Add<Picture>();

        _lobby.StartRoutine(
            raid ? zelLobbyMain.ShowRaidReadyBoss(frame) : zelLobbyMain.ShowSingleReadyBoss(frame, LogKind.Developer)
        );
        Step(12);

        // Lines stays empty with the switch on or off; only InfoLines changes with it. A message
        // sent the ordinary way would therefore fail even when the developers' log is on.
        Assert.Empty(Lines);
        Assert.Equal(logOn, InfoLines.Contains("not find stage id: 404"));
        Assert.Null(raid ? _lobby.m_RaidReadyMonster : _lobby.m_EpisodeReadyMonster);
    }

    /// <summary>
    /// The least that the builders accept as a model: a template with a child named "Ani" that
    /// carries the motion controller. It has no clips, no shadow and no touch sites.
    /// </summary>
    private static Node Template(string aName)
    {
        var model = Node.CreateTemplate(aName);
        model.AddChild("Ani").Add<zelMotionContorller>();
        return model;
    }

    /// <summary>
    /// Each screen's builder names a pilot without a model as an error in its own words, whatever the log switch says,
    /// or not at all.
    /// </summary>
    [Theory]
    [InlineData("EquipMain", "not find monster res Character Samurai", true)]
    [InlineData("EquipMain", "not find monster res Character Samurai", false)]
    [InlineData("CharacterSelect", "not find monster res id: Samurai", true)]
    [InlineData("CharacterSelect", "not find monster res id: Samurai", false)]
    [InlineData("Costume", null, true)]
    [InlineData("TotalRank", null, true)]
    [InlineData("ShowRoom", null, true)]
    public void APilotWithoutAModelIsLoggedByEachBuilderInItsOwnWords(string aScreen, string? aLine, bool aLogOn)
    {
        var writeLog = zelGlobalData.ms_WriteLog;
        zelGlobalData.ms_WriteLog = aLogOn;
        // The row is left without a cached model, which makes each builder below take its failure
        // path.
        var row = zelTableCharacter.Instance.GetDataByCharType(PCType.Samurai, 1)!;
        // One place, as the scene gives the ranking's lists their length.
        (_lobby.m_TotalRankRoot_Model_Slot, _lobby.m_TotalRankRoot_Model_Pos) = ([new Node("ModelPos_0")], [null]);
        new Node("Costumes").Add<zelTableCostume>();
        // The character select covers its build with the input lock, which the game's controller shows.
        new Node("Flow").Add<zelMainSystem>(flow => flow.Enabled = false);
        _lobby.StartRoutine(
            aScreen switch
            {
                "EquipMain" => _lobby.MakePC_EquipMainActor(EquipmentPlayType.Episode),
                "CharacterSelect" => _lobby.MakePC_CharacterSelect(row, true, 0, 0, 0, false),
                "ShowRoom" => _lobby.MakePC_ShowRoom_Mode1(),
                "TotalRank" => _lobby.MakePC_TotalRank_PC([
                    new() { m_PCType = PCType.Samurai, m_EquipIDList = [0, 0, 0, 0, 0] },
                ]),
                _ => _lobby.Make_CostumePC(0),
            }
        );
        Step(3);
        // Put back before the checks, so that a failed one cannot leave the static switch changed
        // for other tests.
        zelGlobalData.ms_WriteLog = writeLog;

        // The load's own failure line comes first; the builder's follows it.
        Assert.Equal(
            aLine is null ? [] : [aLine],
            ErrorLines.Where(line => line.StartsWith("not find", StringComparison.Ordinal))
        );
        // A missing model has to end the routine in order. A builder that went on with a null
        // model would throw, and its line would begin with "Exception".
        Assert.DoesNotContain(ErrorLines, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }
}

/// <summary>
/// Checks what DoInit sets up on a ready-made model: its touch sites, by the state of the game, and
/// the message about a missing shadow, by the kind of actor. Only the character table has a row;
/// the drone and ship tables just exist.
/// </summary>
public sealed class LobbyModelTests : LoggedWorld
{
    private const int PilotRow = 4001;

    public LobbyModelTests()
    {
        new Node("Characters").Add<zelTableCharacter>(table =>
            table.m_CharacterList = [new() { m_Index = PilotRow, m_Type = PCType.Samurai }]
        );
        new Node("Drones").Add<zelTableDrone>();
        new Node("Ships").Add<zelTableShip>();
    }

    /// <summary>
    /// The off list is narrow: loading, the single game and the drone dungeon, and the loading of a
    /// real raid. Being in a fight is not enough, as the raid, clan raid and navy fights keep their
    /// sites on, so a new state has to be put on that list to switch them off.
    /// </summary>
    [Theory]
    [InlineData(GameState.Lobby, true)]
    [InlineData(GameState.LoadingGame, false)]
    [InlineData(GameState.Single_Ingame, false)]
    [InlineData(GameState.Dungeon_Drone_Ingame, false)]
    [InlineData(GameState.RaidReal_LoadingGame, false)]
    [InlineData(GameState.RaidReal_Ingame, true)]
    [InlineData(GameState.ClanRaid_Ingame, true)]
    [InlineData(GameState.Navy_Ingame, true)]
    public void ALobbyModelsTouchSitesAreOffOnlyInTheLoadingAndFightingStatesOfItsOwnList(
        GameState aState,
        bool aAnswers
    )
    {
        // The state has to be set before DoInit, which is called once and decides by it.
        new Node("Flow").Add<zelMainSystem>(flow => (flow.Enabled, flow.m_GameState) = (false, aState));
        var model = new Node("Model-1");
        model.AddChild("Ani").Add<zelMotionContorller>();
        var head = model.AddChild("Head");
        var collider = head.Add<SphereCollider>();
        var site = head.Add<zelActorTouchsite>();

        model.Add<zelActorLobby>().DoInit(ActorPlayerType.PVPDrone, 0);

        // The collider becomes a trigger in every case; only whether it and its site are enabled
        // depends on the state.
        Assert.Equal((true, aAnswers, aAnswers), (collider.IsTrigger, collider.Enabled, site.Enabled));
    }

    /// <summary>
    /// A pilot and a PVP drone are expected to have a shadow, and only its absence is told. A
    /// single drone and a ship have none by kind, so for them the same absence is silent.
    /// </summary>
    [Theory]
    [InlineData(ActorPlayerType.PC, false, true)]
    [InlineData(ActorPlayerType.PVPDrone, false, true)]
    [InlineData(ActorPlayerType.PVPDrone, true, false)]
    [InlineData(ActorPlayerType.SingleDrone, false, false)]
    [InlineData(ActorPlayerType.Ship, false, false)]
    public void AModelWithoutItsShadowIsToldToTheDevelopersUnlessItsKindHasNone(
        ActorPlayerType aKind,
        bool aHasShadow,
        bool aTold
    )
    {
        StillFlow();
        var model = new Node("Model-1");
        model.AddChild("Ani").Add<zelMotionContorller>();
        // The shadow is recognised by this child's name, so a renamed node would count as missing.
        if (aHasShadow)
            model.AddChild("Character_Shadow");
        var actor = model.Add<zelActorLobby>();

        zelGlobalData.ms_WriteLog = true;
        try
        {
            // A pilot is initialised with the index of her table row; the other kinds pass 0, for
            // which their empty tables hold nothing.
            actor.DoInit(aKind, aKind == ActorPlayerType.PC ? PilotRow : 0);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aTold, InfoLines.Contains("not find Shadow name: Model-1"));
    }
}

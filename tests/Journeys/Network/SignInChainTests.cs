/*
 * Drives the client's sign-in, a chain of requests in which each reply sends the next, against a
 * test server, and checks what the client's static lists hold afterwards and how often each path
 * was asked. A test usually makes the account with Enlist, queues canned replies for the paths it
 * wants to bend, starts the chain with SignIn and lets RunToTheEnd carry it to its last reply.
 * Canned replies must be queued before the request they are meant for goes out; each serves one
 * request, in the order queued, and later requests reach the real server. Errors that a test
 * provokes are named with AllowError beforehand.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Journeys;

/// <summary>The chain on its own. It is stopped at its last reply, before the scene that would follow.</summary>
public class SignInChainTests
{
    /// <summary>
    /// RunToTheEnd takes the reply on this path as the end of the chain. If a step is added after
    /// it, this must name the new last step, or the tests will stop short of it.
    /// </summary>
    private const string LastPath = FriendListNormal.command;

    [Fact]
    public void AReturningPlayerGetsBackAllThatTheServerKeeps() =>
        Bench.Play(game =>
        {
            using var api = Enlist(game);
            // Wins episode 1 over and over until the first page of the index names at least six
            // pieces, enough for the chain to need a second request for their options.
            while (
                api.Ask<HttpResponse.EquipmentListEquipindex>(
                    new EquipmentListEquipindex { cont = Paging.First }
                ).result.Count < 6
            )
            {
                api.Ask<HttpResponse.Response>(
                    new PlayEpisodeStart
                    {
                        character_type = api.Pilot,
                        episode_idx = 1,
                        booster_list = [],
                    }
                );
                api.Ask<HttpResponse.Response>(new PlayEpisodeEnd { star = 3, is_win = 1 });
            }
            SignIn(game);
            RunToTheEnd(game);

            Assert.Equal("Ada", ms_Nickname);
            // Two requests show that the options were fetched in more than one batch; the checks
            // below then show that no piece was lost or doubled between batches.
            Assert.Equal(2, game.Network.CountOf(EquipmentListOptions.command));
            Assert.Equal(ms_EquipmentList.Count, ms_EquipmentListSockets.Count);
            // Single fails on no match as well as on two, so each piece must have exactly one
            // record of options.
            Assert.All(
                ms_EquipmentList,
                item => Assert.Single(ms_EquipmentListOptions, options => options.equip_idx == item.equipment_idx)
            );
            Assert.All(ms_SkillSlotList_Raid, slot => Assert.NotEqual(0, slot.skill_id));
            // A mission listed twice would make the counts differ: ids 1, 2, 2 are three entries
            // but two distinct ones.
            Assert.Equal(ms_MissionListDoing.Count, ms_MissionListDoing.DistinctBy(mission => mission.id).Count());
            Assert.NotEmpty(ms_EventMissionList);
            Assert.All(ms_ShopNormalIndexMap.Values.SelectMany(tab => tab), entry => Assert.NotNull(entry.m_Data));
        });

    [Fact]
    public void AnAccountWithNothingYetIsAnsweredAllTheWay() =>
        Bench.Play(game =>
        {
            string marks;
            // The key holds the user index that the server gave, so the account has to exist
            // before the mark can be written. The client reads the same key for this account and
            // pilot after signing in.
            using (var api = Enlist(game))
                marks = $"{api.UserIndex}_{api.Pilot}_Equip_List_NewAssetID_";
            // A piece marked new on this device before.
            zelUtils.PlayerPrefs_List_String_Add(marks, "9001");
            SignIn(game);
            RunToTheEnd(game);

            // Each step is sent from the previous one's reply, and only when that reply's code was 0.
            Assert.True(game.Network.Paths.Count >= 70, $"The chain took only {game.Network.Paths.Count} requests.");
            Assert.Empty(ms_EquipmentList);
            // An index that names no piece leads straight to the slots: no piece's details are asked.
            Assert.Equal((0, 0, 0, 3), DetailsAndSlotsAsked(game));
            // Nor are the marks of new pieces weighed against it.
            Assert.True(Equip_IsNewAsset("9001"));
        });

    [Fact]
    public void AnIndexWhosePiecesComeBackEmptyStillAsksForOptionsAndSocketsOfNone() =>
        Bench.Play(game =>
        {
            Enlist(game).Dispose();
            // In a raw string with two dollar signs only doubled braces are filled in, so the
            // single ones stay as JSON. The reply names two pieces and says that no page follows.
            game.Network.Answer(
                EquipmentListEquipindex.command,
                $$"""{"result_code":0,"cont":{{Paging.Last}},"result":["9001","9002"]}"""
            );
            // The details of the two named pieces come back as an empty list, which is not the
            // same case as an index that names none.
            game.Network.Answer(EquipmentListEquipments.command, """{"result_code":0,"result":[]}""");
            SignIn(game);
            RunToTheEnd(game);

            Assert.Empty(ms_EquipmentList);
            // The pieces named are gone: options and sockets are asked once each, for none; awakenings are not.
            Assert.Equal((1, 1, 0, 3), DetailsAndSlotsAsked(game));
        });

    /// <summary>
    /// The counts are running totals for the whole game, so they are read once the chain has ended.
    /// The order is options, sockets, awakenings, slots: (1, 1, 0, 3) means one request each for
    /// options and sockets, none for awakenings and three for slots.
    /// </summary>
    private static (int Options, int Sockets, int Awakenings, int Slots) DetailsAndSlotsAsked(Game game) =>
        (
            game.Network.CountOf(EquipmentListOptions.command),
            game.Network.CountOf(EquipmentListSockets.command),
            game.Network.CountOf(EquipmentListAwaken.command),
            game.Network.CountOf(EquipmentListSlots.command)
        );

    /// <summary>
    /// Each step of a pilot's loading answers the codes it names, under their own caption; any other code is a failure
    /// that the player may try again, worded as the general error popup words it.
    /// </summary>
    [Theory]
    [InlineData(ResearchSkillList.command, 241, "Error", "field of research does not exist")]
    [InlineData(ResearchSkillList.command, 31, "Error", "That pilot is not available.")]
    [InlineData(EquipmentListEquipindex.command, 31, "Error", "could not complete your request")]
    [InlineData(EquipmentListSlots.command, 31, "Error", "That pilot is not available.")]
    [InlineData(TutorialList.command, 31, "Error", "could not complete your request")]
    [InlineData(CostumeList.command, 241, "Error", "could not complete your request")]
    [InlineData(ServerTime.command, 31, "Error", "could not complete your request")]
    [InlineData(TicketList.command, 13, "Error", "could not complete your request")]
    [InlineData(PlayEpisodeList.command, 31, "Error", "could not complete your request")]
    [InlineData(SkillSlotList.command, 31, "Error", "That pilot is not available.")]
    public void EachStepOfAPilotsLoadingAnswersItsOwnCodes(string path, int code, string caption, string words) =>
        Bench.Play(game =>
        {
            // The same code can fall on either side: 241 is explained by the research step but
            // gets the general words from the costume step. Both forms of the log line are
            // therefore allowed, whichever the case brings.
            Enlist(game).Dispose();
            // An explained code is logged by its number, any other by its name.
            game.AllowError($"recv Error: {code}");
            game.AllowError($"recv Error: {(HttpResponse.ResultCodeType)code}");
            game.AllowError("Token is 0!");
            game.Network.Answer(path, $$"""{"result_code":{{code}},"token":0}""");
            SignIn(game);
            game.WaitForText(words);
            Assert.Equal(caption, game.TextOf("FrmPopupOKCancel/Title_Label"));
            // The canned reply is used up by now, so the repeated request gets the server's own
            // answer and the chain can go on to its end.
            game.TapText("Retry");
            RunToTheEnd(game);
        });

    [Fact]
    public void AnEmptyLaterPageStillLeavesThePiecesBeforeItWithTheirDetails() =>
        Bench.Play(game =>
        {
            using var api = Enlist(game);
            List<string> pieces;
            // The assignment sits inside the condition, so after the loop the variable holds the
            // index of the last request, with at least one real piece in it.
            while (
                (
                    pieces = api.Ask<HttpResponse.EquipmentListEquipindex>(
                        new EquipmentListEquipindex { cont = Paging.First }
                    ).result
                ).Count == 0
            )
            {
                api.Ask<HttpResponse.Response>(
                    new PlayEpisodeStart
                    {
                        character_type = api.Pilot,
                        episode_idx = 1,
                        booster_list = [],
                    }
                );
                api.Ask<HttpResponse.Response>(new PlayEpisodeEnd { star = 3, is_win = 1 });
            }
            game.AllowError("Token is 0!");
            var firstPage = System.Text.Json.JsonSerializer.Serialize(pieces);
            // The first canned page names pieces that the server really holds, so their details
            // can come from the server itself. The second page, taken by the next request on the
            // path, is the empty one under test.
            game.Network.Answer(EquipmentListEquipindex.command, $$"""{"result":{{firstPage}},"cont":2}""");
            game.Network.Answer(EquipmentListEquipindex.command, """{"result":[],"cont":1}""");
            SignIn(game);
            RunToTheEnd(game);

            // The client's list is expected in ordinal order of the index strings, in which "10"
            // comes before "9", whatever order the page had.
            Assert.Equal(pieces.Order(StringComparer.Ordinal), ms_EquipmentList.Select(item => item.equipment_idx));
            Assert.All(pieces, piece => Assert.NotNull(GetEquipOptionsByIdx(piece)));
            Assert.All(pieces, piece => Assert.NotNull(GetEquipmentSockets(piece)));
        });

    [Fact]
    public void APilotsLoadingAddsToTheAwakeningsAndSocketsThatAnEarlierOneLeft() =>
        Bench.Play(game =>
        {
            Enlist(game).Dispose();
            // These stand for what an earlier pilot's loading left behind. Awakenings and sockets
            // are added to, so "kept" must still be found; options are replaced, so "gone" must
            // not be.
            ms_EquipmentListAwaken = [new() { equipment_idx = "kept" }];
            ms_EquipmentListSockets = [new() { equip_idx = "kept", socket = [] }];
            ms_EquipmentListOptions = [new() { equip_idx = "gone", option = [] }];
            SignIn(game);
            RunToTheEnd(game);
            Assert.Equal(
                ("kept", "kept", null),
                (
                    GetEquipmentAwakenByIdx("kept")?.equipment_idx,
                    GetEquipmentSockets("kept")?.equip_idx,
                    GetEquipOptionsByIdx("gone")?.equip_idx
                )
            );
        });

    /// <summary>
    /// The cases are a refusal with a code, a success code with no result in the reply, and a
    /// negative code. The second shows that code 0 alone does not let the chain go on.
    /// </summary>
    [Theory]
    [InlineData(UserInfo.command, """{"result_code":23}""", "could not be found")]
    [InlineData(CharacterList.command, """{"result_code":0}""", "Retry")]
    [InlineData(CostumeList.command, """{"result_code":-1}""", "Retry")]
    public void AStepThatFailsCanBeTriedAgain(string path, string reply, string words) =>
        Bench.Play(game =>
        {
            Enlist(game).Dispose();
            game.AllowError("recv Error");
            game.Network.Answer(path, reply);
            SignIn(game);
            game.WaitForText(words);
            game.TapText("Retry");
            RunToTheEnd(game);
            // One request took the canned failure and one was the retry, so nothing else in the
            // chain asked for this path again.
            Assert.Equal(2, game.Network.CountOf(path));
        });

    [Fact]
    public void AClanRecordThatCannotBeReadIsLoggedAndItsMembersAreNotAsked() =>
        Bench.Play(game =>
        {
            Enlist(game).Dispose();
            game.AllowError("ClanBasic recv Error: 2011");
            // Enlist puts the account in no clan, so the canned user record gives it clan 7 and
            // the chain goes on to ask for that clan. What the client holds then differs from the
            // server's account, and the comparison of the two is turned off below.
            game.Network.Answer(UserInfo.command, """{"result":{"selected_character":2,"clan_idx":7}}""");
            game.Network.Answer(ClanBasic.command, """{"result_code":2011}""");
            game.ComparesAccount = false;
            SignIn(game);
            RunToTheEnd(game);
            // The user record's clan stands; only the members of a clan whose record came are asked for.
            Assert.Equal((7, 0), (ms_Userinfo.clan_idx, game.Network.CountOf(ClanMembers.command)));
        });

    [Fact]
    public void ASignInThatIsAlwaysADuplicateGivesUp() =>
        Bench.Play(game =>
        {
            // The sign-in is answered only by canned replies, so no account is made and the
            // content alone is installed.
            game.InstallContent();
            game.AllowError("AuthLogin recv Error");
            // Ten replies are more than the client should use. It stops after four requests, the
            // first and three repeats, with six still queued, so it gives up by its own limit and
            // not for want of duplicates.
            for (int i = 0; i < 10; i++)
                game.Network.Answer(AuthLogin.command, """{"result_code":3,"token":1}""");
            SignIn(game);
            game.WaitFor("FrmPopup");
            Assert.Equal(4, game.Network.CountOf(AuthLogin.command));
        });

    [Fact]
    public void OtherPilotsAreLoadedAndARefusedChoiceIsUndone() =>
        Bench.Play(game =>
        {
            using var api = Enlist(game);
            // LooksOf reads the client's item table, so it can be called only after Enlist has
            // installed the content.
            var (hair, face) = LooksOf(PCType.Rory);
            api.Ask<HttpResponse.Response>(
                new CharacterCreate
                {
                    character_type = (int)PCType.Rory,
                    hair_idx = hair,
                    face_idx = face,
                }
            );
            SignIn(game);
            RunToTheEnd(game);

            var loaded = false;
            HttpObject.Instance.LoadOtherPilots(() => loaded = true);
            game.WaitUntil(() => loaded);
            zelMainSystem.HideLock();
            // Single also checks that the pilot in play is not listed among the others: the
            // account has two, and just the one created above may appear here.
            Assert.Equal(hair, Assert.Single(ms_SubCharList).GetCostomizingByType(CustomizingType.Hair)?.custom_idx);

            // Samurai was never created for this account, so the server itself refuses the choice
            // with code 34. The tuple reads both right-hand values before it assigns, so
            // ms_PrevCharacterID gets Ghost and not the new choice.
            game.AllowError("CharacterChoice recv Error: 34");
            (ms_PrevCharacterID, ms_LastSelect_CharacterID) = (ms_LastSelect_CharacterID, (int)PCType.Samurai);
            HttpNetwork.Instance.Send_CharacterChoice(
                ms_LastSelect_CharacterID,
                HttpObject.Instance.OnResponseEvent_AuthLogin
            );
            game.WaitForText("not recruited");
            // The refusal must put back the pilot held in ms_PrevCharacterID, or the client would
            // go on with one that the account does not have.
            Assert.Equal((int)PCType.Ghost, ms_LastSelect_CharacterID);
        });

    [Fact]
    public void AnotherPilotWhoWearsNothingIsNotAskedForDetailsOfPieces() =>
        Bench.Play(game =>
        {
            using var api = Enlist(game);
            var (hair, face) = LooksOf(PCType.Rory);
            api.Ask<HttpResponse.Response>(
                new CharacterCreate
                {
                    character_type = (int)PCType.Rory,
                    hair_idx = hair,
                    face_idx = face,
                }
            );
            SignIn(game);
            RunToTheEnd(game);
            // The sign-in may have asked for details of its own pilot's pieces, so the totals are
            // noted here and compared after the second loading.
            var asked = (
                game.Network.CountOf(EquipmentListOptions.command),
                game.Network.CountOf(EquipmentListSockets.command)
            );

            // Queued only after the sign-in has ended, since the chain asks for slots as well and
            // would use it up. An equip_idx of "0" marks a slot with nothing in it.
            game.Network.Answer(
                EquipmentListSlots.command,
                """{"result":[{"slot_id":1,"equip_idx":"0"},{"slot_id":2,"equip_idx":"0"}],"token":0}"""
            );
            game.AllowError("Token is 0!");
            var loaded = false;
            HttpObject.Instance.LoadOtherPilots(() => loaded = true);
            game.WaitUntil(() => loaded);
            zelMainSystem.HideLock();

            Assert.Empty(Assert.Single(ms_SubCharList).m_EquipmentList);
            Assert.Equal(
                asked,
                (game.Network.CountOf(EquipmentListOptions.command), game.Network.CountOf(EquipmentListSockets.command))
            );
        });

    /// <summary>Makes the account, with a pilot, behind the client's back.</summary>
    private static Api Enlist(Game game)
    {
        // The content must come first, because LooksOf takes the pilot's default hair and face
        // from its tables. The Api is returned open, and the caller disposes it.
        game.InstallContent();
        var api = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
        var (hair, face) = LooksOf(PCType.Ghost);
        api.SignIn("ada", "key");
        api.Ask<HttpResponse.Response>(new UserNickname { nickname = "Ada" });
        api.Ask<HttpResponse.Response>(new CharacterInit { hair_idx = hair, face_idx = face });
        return api;
    }

    private static (int Hair, int Face) LooksOf(PCType type) =>
        (
            zelTableItem.Instance.GetDefaultFaceAndHair(type, CustomizingType.Hair),
            zelTableItem.Instance.GetDefaultFaceAndHair(type, CustomizingType.Face)
        );

    private static void SignIn(Game game)
    {
        // The client must use the same name and key as Enlist, or it would not get the account
        // made there. The address is set before the send, and the method returns without waiting:
        // the reply handler passed here carries the chain on.
        zelMainSystem.Instance.m_GameState = GameState.Patch;
        zelGlobalData.Instance.m_LoginType = LoginType.Develop;
        (ms_AuthID, ms_PrivateKey) = ("ada", "key");
        HttpNetwork.Instance.SetURL(game.ServerAddress);
        HttpNetwork.Instance.Send_AuthLogin(ms_AuthID, ms_PrivateKey, HttpObject.Instance.OnResponseEvent_AuthLogin);
    }

    internal static void RunToTheEnd(Game game)
    {
        // A listener takes the path's next reply in place of the chain, which never hears of its last one.
        var arrived = false;
        // The condition sets the listener anew at each check until it has fired, so it is in place
        // whenever the last request goes out, even when a test comes here after a retry.
        game.WaitUntil(() =>
        {
            HttpNetwork.Instance.AddOnResponseEvent(LastPath, (_, _, _) => arrived = true);
            return arrived;
        });
        // The chain never sees its last reply and so cannot finish its loading screen; the tip and
        // the lock are taken down here so that the test can go on.
        zelMainSystem.HideLoadingGameTip();
        zelMainSystem.HideLock();
    }
}

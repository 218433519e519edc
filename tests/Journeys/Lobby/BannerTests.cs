namespace Ironlark.Journeys;

/// <summary>The lobby's banners and package short cuts, as the configuration and the shop set them.</summary>
public class BannerTests
{
    [Fact]
    public void BannersTurnThroughTheirPicturesAndLeadToTheirModes() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            foreach (var slot in (string[])["Banner01", "Banner02", "Banner03"])
                Assert.True(game.IsShown($"{slot}_Btn/{slot}_Texture"), slot + " shows its picture");

            // The second slot holds two pictures and shows them in turn, ten seconds each.
            Assert.Equal((int)LobbyBannerMoveType.Episode, lobby.m_BannerList[1].m_MoveType);
            game.Wait(10.2f);
            Assert.Equal((int)LobbyBannerMoveType.Supply, lobby.m_BannerList[1].m_MoveType);
            Assert.Equal((int)LobbyBannerMoveType.Event_Popup, lobby.m_BannerList[0].m_MoveType);

            // The buttons have slid away after ten idle seconds; a touch brings them back. The supply base is not
            // open to a new pilot, so its banner says where it opens.
            ShowButtons(game);
            game.Tap("Banner02_Btn");
            game.WaitForText("to unlock this");
            game.WaitForGone("FrmAlarmPopup", 10);
            game.Wait(10);
            Assert.Equal((int)LobbyBannerMoveType.Episode, lobby.m_BannerList[1].m_MoveType);

            // The realm's step package comes first, then the shop's featured packages; the rest stay hidden.
            Assert.Equal("Pilot's Ladder", game.TextOf("Package01_Label"));
            Assert.Equal("Sortie Package", game.TextOf("Package02_Label"));
            Assert.Equal("Workshop Package", game.TextOf("Package03_Label"));
            Assert.False(game.IsShown("Package04_Btn"));
            Assert.NotNull(game.Find<Picture>("Package01_Icon").Texture);

            // A banner with an address opens it in the browser, but only a web address: it comes from the server.
            var notes = lobby.m_BannerList[2];
            foreach (
                var (address, opens) in (ReadOnlySpan<(string, bool)>)
                    [("file:///etc/passwd", false), ("https://ironlark.example/notes", true)]
            )
            {
                notes.m_Url = address;
                game.Tap("Banner03_Btn");
                Assert.Equal(opens, game.Platform.OpenedPages.Any(page => page.AbsoluteUri == address));
                // A page refused is told.
                if (!opens)
                {
                    game.WaitForText("This page cannot be opened");
                    game.Tap("FrmPopup/Okay_Btn");
                }
            }

            ShowButtons(game);
            game.Tap("Banner02_Btn");
            game.WaitForState(GameState.EpisodeMain);
        });

    /// <summary>A banner of a kind that no stage opens names no stage "0-0": its click says nothing.</summary>
    [Fact]
    public void ABannerOfAKindThatNoStageOpensNamesNoStage() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var unopened = Enum.GetValues<LobbyBannerMoveType>()
                .Where(type => type is not (LobbyBannerMoveType.None or LobbyBannerMoveType.Episode))
                .Where(type => type is not (LobbyBannerMoveType.Event_Popup or LobbyBannerMoveType.ClienNote))
                .First(type =>
                {
                    zelTableStage.Instance.GetStageLimitByDungeon((int)type, out int stage);
                    return stage == 0;
                });
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            (lobby.m_BannerList[1].m_MoveType, lobby.m_BannerList[1].m_Url) = ((int)unopened, "");
            lobby.OnClick_Banner(lobby.m_BannerList[1].m_Btn.Node);
            game.Settle();
            Assert.False(game.IsShown("FrmItemGetAlarm"), unopened + " names no stage");
        });

    [Fact]
    public void PackagesAreOfferedWhileSomethingIsLeftToBuyAndConditionOffersOpenOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;

            HttpResponse.ShopPackageList.Result Package(int id, PackageType type, int buyCount = 1, int group = 1) =>
                new()
                {
                    package_id = id,
                    package_name = $"Offer {id}",
                    m_PackageType = type,
                    buy_count = buyCount,
                    package_group = group,
                    detail_list = [],
                };
            var steps = Package(1002, PackageType.Step);
            steps.detail_list = [new() { package_id = 21 }, new() { package_id = 22 }];
            var listed = zelGlobalData.ms_PackageList;
            zelGlobalData.ms_PackageList =
            [
                Package(1004, PackageType.One, buyCount: 2),
                steps,
                Package(1003, PackageType.Month, group: (int)PackageGroupType.Month),
                Package(16001, PackageType.One),
            ];
            // The first is bought once of twice, every step of the second is bought, the fourth is sold out. These
            // purchases are the lobby's alone; the books get their own back at the end.
            var booked = zelGlobalData.ms_PackagePurchasedList;
            zelGlobalData.ms_PackagePurchasedList =
            [
                new() { package_id = 1004, count = 1 },
                new() { package_id = 21, count = 1 },
                new() { package_id = 22, count = 1 },
                new() { package_id = 16001, count = 1 },
            ];
            lobby.SetPackageIconList();
            game.Settle();
            Assert.Equal("Offer 1004", game.TextOf("Package01_Label"));
            Assert.Equal("Sortie Package", game.TextOf("Package02_Label"));
            Assert.Equal(PackageType.Shop, lobby.m_Package[1].m_PackageType);

            // The realm's condition package: five won episodes today meet one of its entries, and once the offer has
            // been shown it is not offered again.
            zelGlobalData.ms_PackageList = listed;
            zelGlobalData.ms_EpisodeSuccessCount = 4;
            lobby.CheckConditionPackage();
            Assert.Empty(zelGlobalData.ms_ConditionPackageList);
            zelGlobalData.ms_EpisodeSuccessCount = 5;
            lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ConditionPackage);
            Assert.Equal(1001, Assert.Single(zelGlobalData.ms_ConditionPackageList).package_id);
            // The greeting goes on past the offer at once, to its end.
            Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);
            zelGlobalData.ms_IsEpiSuccessOpen = 1;
            lobby.CheckConditionPackage();
            Assert.Empty(zelGlobalData.ms_ConditionPackageList);
            zelGlobalData.ms_PackagePurchasedList = booked;
        });

    [Fact]
    public void TheEventBannerIsMarkedOnlyForEventsThatStillRun() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            var mission = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Event)[0];
            int group = zelTableMissionEvent.Instance.GetMissionEventByMissionID(mission.m_Id)!.m_Group_id;

            // A reward left from an event that has ended marks nothing; the same reward of a running event does.
            zelGlobalData.ms_MissionListCompleteUnrewarded = [mission.m_Id];
            zelGlobalData.ms_EventMissionList = [];
            lobby.SetEvnetMissionNewMark();
            game.Step();
            Assert.False(game.IsShown("Banner01_NewIcon"));
            zelGlobalData.ms_EventMissionList = [new() { group_id = group }];
            lobby.SetEvnetMissionNewMark();
            game.Step();
            Assert.True(game.IsShown("Banner01_NewIcon"));
            game.Screenshot("Lobby/EventBannerMarked");
        });

    private static void ShowButtons(Game game)
    {
        game.Tap("CharacterDragArea");
        game.Settle();
    }
}

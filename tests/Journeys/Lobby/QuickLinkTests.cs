namespace Ironlark.Journeys;

/// <summary>The popup that tells where a drone or a material can be had.</summary>
public class QuickLinkTests
{
    private const int FirstDrone = 50001;
    private const int AlloyWithTwoPlaces = 10032;

    // Had in training and in the outposts.
    private const int FireStone = 41001;

    [Fact]
    public void TheQuickLinksListThePlacesAndLeadThere() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var flow = zelMainSystem.Instance;

            flow.ShowQuickLinkPopup(UserAssetType.Drone, FirstDrone).Run();
            game.WaitFor("FrmQuickLink_Popup");
            game.Screenshot("Lobby/QuickLink-Drone");
            var drone = zelTableDrone.Instance.GetDroneDataByID(FirstDrone)!;
            Assert.Equal(drone.GetName(), game.TextOf("Item_Name_Label"));
            Assert.Equal(drone.m_Quick_link.Count, game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem").Count);

            // A second showing replaces the icon and the places.
            flow.ShowQuickLinkPopup(UserAssetType.Material, AlloyWithTwoPlaces).Run();
            game.Settle();
            Assert.Single(game.Find("Item_Slot_Big_Position").Children.ToArray());
            Assert.Equal(2, game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem").Count);
            int held = zelGlobalData.GetInventoryInfo(UserAssetType.Material, AlloyWithTwoPlaces)?.amount ?? 0;
            Assert.Equal(held.ToString(), game.TextOf("Item_Num_Label"));
            game.Screenshot("Lobby/QuickLink-Material");

            var episodes = game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem")
                .Select(row => row.Get<zelGUI_QuickLinkItem>()!)
                .Single(row =>
                    zelTableQuickLink.Instance.GetQuickLinkByIndex(row.m_QuickLinkIndex)!.m_Type
                    == QuickLinkType.Episode
                );
            int linked = zelTableQuickLink.Instance.GetQuickLinkByIndex(episodes.m_QuickLinkIndex)!.m_Stage_index;
            game.Tap(episodes.Node.FindDeep("QuickLink_Btn")!);
            game.WaitForState(GameState.EpisodeMain);
            // The map opens on the chapter that holds the linked stage.
            if (linked != 0)
                Assert.InRange(linked, zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID);
        });

    /// <summary>
    /// Every place that a drone's popup lists leads somewhere: a player's press on each Go is answered, and none is a
    /// button that looks ready and only writes an error line.
    /// </summary>
    [Fact]
    public void EveryGoOfADronesPlacesAnswersAPlayersPress() =>
        Journey.Play(game =>
        {
            // Past the stages that open every place listed, so that no Go answers with the stage to clear first.
            static int Opener(int aLink) =>
                zelTableStage
                    .Instance.GetStageLimitByDungeon((int)zelTableQuickLink.Instance.GetQuickLinkByIndex(aLink)!.m_Type)
                    ?.m_Index
                ?? 0;
            List<int> Links() => zelTableDrone.Instance.GetDroneDataByID(FirstDrone)!.m_Quick_link;
            game.ReachLobby(prepare: api => api.ClearStages(Links().Max(Opener)));
            game.WaitForGone("FrmItemGetAlarm");
            var links = Links();
            for (int n = 0; n < links.Count; n++)
            {
                zelMainSystem.Instance.ShowQuickLinkPopup(UserAssetType.Drone, FirstDrone).Run();
                game.WaitFor("FrmQuickLink_Popup");
                var go = game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem")[n].FindDeep("QuickLink_Btn")!;
                var press = game.PressAsPlayer(go);
                Assert.True(press.Answered, $"the Go of quick link {links[n]}: {press}");
                // The popup may stay up over where it led, as the row does not close it.
                if (game.IsShown("FrmQuickLink_Popup"))
                    game.Tap("FrmQuickLink_Popup/Close_Btn");
                zelMainSystem.SetGameState(GameState.Lobby);
                game.WaitForState(GameState.Lobby);
                game.Settle();
            }
        });

    /// <summary>
    /// Before the stage that opens a place, its row shows the lock, and its Go names that stage and leaves the player
    /// where she is: nothing is asked of the server and no screen of the mode opens.
    /// </summary>
    [Theory]
    [InlineData(QuickLinkType.Training)]
    [InlineData(QuickLinkType.OutPost)]
    public void ALockedPlacesGoNamesTheStageThatOpensIt(QuickLinkType aPlace) =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            zelMainSystem.Instance.ShowQuickLinkPopup(UserAssetType.Material, FireStone).Run();
            game.WaitFor("FrmQuickLink_Popup");
            game.Settle();
            var row = game.FindAll("QuickLink_Grid/PF_QuickLink_ListItem")
                .Single(row =>
                    zelTableQuickLink
                        .Instance.GetQuickLinkByIndex(row.Get<zelGUI_QuickLinkItem>()!.m_QuickLinkIndex)!
                        .m_Type == aPlace
                );
            var opener = zelTableStage.Instance.GetStageLimitByDungeon((int)aPlace)!;
            Assert.Null(zelGlobalData.GetEpisode(opener.m_Index));
            Assert.True(row.FindDeep("QuickLink_Lock")!.ActiveInHierarchy, "the place is shown locked");
            int asked = game.Network.CountOf("/server/dungeon");

            game.Tap(row.FindDeep("QuickLink_Btn")!);
            game.WaitForText(Localized.Str(Text.OpensAtStage, opener.GetShownActName(), opener.m_Stage_id));
            game.Screenshot($"Lobby/QuickLink-Locked{aPlace}");
            game.Settle();
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
            Assert.Equal(asked, game.Network.CountOf("/server/dungeon"));
            Assert.True(game.IsShown("FrmQuickLink_Popup"), "the places stay on show");
            Assert.False(LockWatch.IsLocked, "the input is free");
        });
}

using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// A clan's raids, entered by their game state, since no screen leads there yet: creating a raid, its stages and
/// ranking, the set-up popup and a clear reward.
/// </summary>
public class ClanRaidTests
{
    private const int OwnClan = 1;
    private const int DesertFirst = 61111;
    private const int Wasp = 50003;

    /// <summary>How many frames late the ranking of a raid's stage list arrives, in the journey about its lock.</summary>
    private const int RankingLate = 300;

    [Fact]
    public void ABossCreatesADesertRaidForClanPointsAndSeesItsFirstStageWholeAndHerTeam() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => InClan(game, api.UserIndex, ClanPositionType.Boss, points: 300));
            OpenMain(game);
            game.Screenshot("ClanRaid/Main");

            game.Tap("Dungeon01_StageCreat");
            game.WaitFor("FrmRaidClanCreat");
            game.Settle();
            game.Screenshot("ClanRaid/Create");
            // The stage list takes touches as soon as it shows, while its ranking is still asked for.
            game.Network.Delay("/clan/raid/members", RankingLate);
            game.Tap("FrmRaidClanCreat/PF_RaidClan_Dungeon_ExploreReward_ListItem(Clone)/Creat_Btn");
            game.WaitForState(GameState.ClanRaid_List);
            game.WaitFor("FrmRaidClanList");
            game.WaitUntil(() => !LockWatch.IsLocked, 2, "the stage list is open to touches");
            // The ranking comes some frames after the list took its first touches; the stages wait for it.
            game.WaitUntil(
                () => game.Reads("100%"),
                2 * RankingLate * Game.FrameTime,
                "the stages show once the ranking has come"
            );
            game.Settle();
            Assert.Equal(200, zelGlobalData.ms_MyClanInfo.point_total);
            Assert.True(game.Reads("100%"), "the first stage stands whole");
            // The stages run from the last to the first, and the list opens on the first, at its end.
            var stages = game.Find<Panel>("FrmRaidClanList/Panel01");
            var first = game.FindAll("FrmRaidClanList/StageReward_Title")
                .Single(title => title.Get<Label>()?.Text == "Stage 1");
            var place = first.WidgetBounds(stages.Node);
            Assert.True(
                stages.View.Contains(place.Min) && stages.View.Contains(place.Max),
                $"{place} in {stages.View}"
            );
            game.Screenshot("ClanRaid/List");

            game.Tap("Ready_Btn");
            game.WaitForState(GameState.ClanRaid_InfoPopup);
            game.WaitFor("FrmRaidClanPopup/TeamSlot2");
            Assert.Equal(3, zelGlobalData.ms_ClanRaidDroneList.Count);
            game.Tap("Skill2_Tab");
            game.WaitFor("Skill2_On_Btn_Active");
            game.Settle();
            // The second tab shows the raid skill whose id is 2, the second drone job's.
            var raidSkill = zelTableRaidSkillLevel.Instance.GetRaidSkillLevel(2)!;
            Assert.Equal(2, raidSkill.m_Raid_skill_job_type);
            var skill = zelTableSkillBase.GetSkillDataByIDAndLevel(raidSkill.m_Skill_id, raidSkill.m_Raid_skill_level)!;
            Assert.Equal($"Lv.{skill.m_SkillLevel} {skill.m_Memo}", game.TextOf("FrmRaidClanPopup/Skill_Name"));
            // The stage's drops come in the raid's own drop slots: its gear first, then its materials.
            var stage = zelTableStage.Instance.GetStageIndexByTypeDivisionStageID(
                zelGlobalData.ms_ClanRaidType,
                zelGlobalData.ms_ClanRaidDivision,
                zelGlobalData.ms_ClanRaidStageID
            )!;
            var drops = game.FindAll("FrmRaidClanPopup/GetReward_Grid/PF_Raid_Rewarddrop_List_Slot(Clone)");
            Assert.Equal(
                stage.m_Item_reward.Count(group => group != 0) + stage.m_Material_reward.Count(id => id != 0),
                drops.Count
            );
            Assert.NotEmpty(drops);
            Assert.Empty(game.FindAll("FrmRaidClanPopup/GetReward_Grid/PF_Material_Slot(Clone)"));
            // Every drop stands whole inside the list, the last one too, with no scroll to reach it.
            var view = game.Find<Panel>("FrmRaidClanPopup/GetReward_Panel");
            Assert.All(
                drops,
                drop =>
                {
                    var box = drop.WidgetBounds(view.Node);
                    Assert.True(view.View.Contains(box.Min) && view.View.Contains(box.Max), $"{box} in {view.View}");
                }
            );
            Assert.Equal("5 min", game.TextOf("FrmRaidClanPopup/Time_Label"));
            game.Screenshot("ClanRaid/SetUp");

            // No clan raid battle is played yet, so its result stands as its layout does.
            zelMainSystem.SetGameState(GameState.ClanRaid_IngameResult, aShowLoading: true);
            game.WaitFor("FrmRaidClanResult");
            game.Screenshot("ClanRaid/Result");
            // Its way back leads to the raid's stages, and the other to the lobby.
            game.Tap("FrmRaidClanResult/EXIT_Btn");
            game.WaitForState(GameState.ClanRaid_List);
            game.WaitFor("FrmRaidClanList");
            game.Settle();
            Assert.False(zelGlobalData.m_IsShowLoadingGameTip, "the loading screen of the way back is taken away");
            zelMainSystem.SetGameState(GameState.ClanRaid_IngameResult, aShowLoading: true);
            game.WaitFor("FrmRaidClanResult");
            game.Tap("FrmRaidClanResult/Lobby_Btn");
            game.WaitForState(GameState.Lobby);
        });

    [Fact]
    public void AnEliteIsToldThatOnlyLeadersStartAClanRaid() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => InClan(game, api.UserIndex, ClanPositionType.Elite, points: 300));
            OpenMain(game);
            game.Tap("Dungeon01_StageCreat");
            game.WaitFor("FrmRaidClanCreat");
            game.Tap("FrmRaidClanCreat/PF_RaidClan_Dungeon_ExploreReward_ListItem(Clone)/Creat_Btn");
            game.WaitForText("Only the clan's boss and managers can start a clan raid.");
            Assert.Equal(0, game.Network.CountOf("/clan/raid/stage/create"));
        });

    [Fact]
    public void AClearedStagesRewardAddsItsClanPointsOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                InClan(game, api.UserIndex, ClanPositionType.Normal, points: 0);
                game.Server.Realm.Transact(work =>
                {
                    var book = work.Documents.Get<ClanRaidBook>(OwnClan);
                    book.Running.Add(
                        new ClanRaidRun
                        {
                            Kind = StageType.ClanRaid_Desert,
                            StageIdx = DesertFirst + 1,
                            RemainHp = 1000,
                        }
                    );
                    book.Clears.Add(new ClanRaidClear { Kind = StageType.ClanRaid_Desert, StageIdx = DesertFirst });
                });
            });
            OpenMain(game);
            Assert.Equal("1-2", game.TextOf("Dungeon01_Chapter_Stage_Label"));
            int before = zelGlobalData.ms_Userinfo.clan_point;
            game.Tap("Dungeon01_Btn");
            game.WaitForState(GameState.ClanRaid_List);
            game.WaitFor("FrmRaidClanList");
            game.Settle();
            game.Screenshot("ClanRaid/Clears");
            game.Tap("StageRewardBtm");
            game.WaitUntil(() => zelGlobalData.ms_Userinfo.clan_point == before + 50, 10, "the reward is booked");
            // The list of rewards due stays as the server sent it until the list is asked for again.
            Assert.Equal([DesertFirst], zelGlobalData.ms_ClanRaidClearList);
            game.WaitForText("Collected");
            // The received reward's button keeps its look and takes no more touches.
            Assert.False(game.CanTap("StageRewardBtm"));
            Assert.Contains(
                game.FindAll("StageRewardBtm"),
                button => button.Get<Button>()!.Interactable && button.Get<HitBox>() is { Enabled: false }
            );
        });

    /// <summary>A plain member of a clan whose desert raid runs, on its second stage.</summary>
    internal static void InClanWithARunningRaid(Game game, ulong userIdx)
    {
        InClan(game, userIdx, ClanPositionType.Normal, points: 0);
        game.Server.Realm.Transact(work =>
            work.Documents.Get<ClanRaidBook>(OwnClan)
                .Running.Add(
                    new ClanRaidRun
                    {
                        Kind = StageType.ClanRaid_Desert,
                        StageIdx = DesertFirst + 1,
                        RemainHp = 1000,
                    }
                )
        );
    }

    /// <summary>Puts the player into a generated clan with its position and points, and a team for the desert raid.</summary>
    internal static void InClan(Game game, ulong userIdx, ClanPositionType position, int points)
    {
        game.JoinClan(userIdx, OwnClan);
        game.Server.Realm.Transact(work =>
        {
            var clan = Clans.Find(work, OwnClan)!;
            clan.Member(userIdx)!.Position = position;
            clan.PointTotal = points;
        });
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                pilot.AddDrone(Wasp);
                pilot.Get<ClanRaidSetup>().Drones[StageType.ClanRaid_Desert] = new() { [2] = Wasp };
            }
        );
    }

    /// <summary>
    /// The clan raid's page by way of the clan's page, which reads the members and so the player's position there: the
    /// sign-in keeps the members alone.
    /// </summary>
    internal static void OpenMain(Game game)
    {
        zelMainSystem.SetGameState(GameState.ClanMain, aShowLoading: true);
        game.WaitForState(GameState.ClanMain);
        game.WaitFor("FrmClanMain");
        game.Settle();
        zelMainSystem.SetGameState(GameState.ClanRaid_Main, aShowLoading: true);
        game.WaitForState(GameState.ClanRaid_Main);
        game.WaitFor("FrmRaidClanMain");
        game.Settle();
    }
}

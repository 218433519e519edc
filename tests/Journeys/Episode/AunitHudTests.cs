namespace Ironlark.Journeys;

public class AunitHudTests
{
    /// <summary>A supernova after an episode battle plays on its own HUD alone, not the pilots' of the battle before.</summary>
    [Fact]
    public void ASupernovaAfterAnEpisodeBattleShowsNoPilotHud() =>
        Journey.Play(game =>
        {
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            // The pilots' HUD that an episode battle before this one left behind.
            zelGameSystem.ms_GUIIngame = Client.Windows.Get<zelGUILogic_Ingame>();
            game.Tap("Backward_Act_Btn");
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitForState(GameState.Single_Ingame, 60);
            game.WaitFor("Aunit");
            Assert.False(game.IsShown("FrmIngame"), "the pilots' HUD of the battle before is not shown");
        });

    [Fact]
    public void TheLastTenSecondsPopABigMarkAtEachSecond() =>
        Journey.Play(game =>
        {
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            game.Tap("Backward_Act_Btn");
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitForState(GameState.Single_Ingame, 60);
            game.WaitFor("Aunit");
            game.WaitForGone("GameStart");

            float left = zelGlobalData.ms_StagePlayTimeSec;
            zelGlobalData.ms_StagePlayTimeSec = 9.5f;
            var mark = game.Find("Kill_Fallbacktime");
            var pop = mark.GetAll<TweenScale>().Single();
            game.WaitUntil(() => !pop.Enabled, 5, "the first pop has played");
            game.WaitUntil(() => mark.LocalScale.X > 1, 5, "the mark pops again at the next second");
            zelGlobalData.ms_StagePlayTimeSec = left;
            game.WaitForGone("Kill_Fallbacktime");
        });

    [Fact]
    public void ASupernovaStageIsAimedAndFiredByKeysUntilTheRoundsRunOut() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            game.Tap("Backward_Act_Btn");
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            int goldBefore = ResultFigures.Gold;
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitForState(GameState.Single_Ingame, 60);
            game.WaitFor("StageInfoBG");
            game.Screenshot("Episode/AunitStageInfo");
            game.WaitFor("Aunit");
            var hud = Client.Windows.Get<zelGUILogic_AunitIngame>()!;
            var aunit = Scenes.Find<zelAUnitPlayer>()!;
            Assert.Equal("30", game.TextOf("Bullet_Count"));
            // The attack button wears the pilot's attack icon, the rounds their own mark, and the stage's banner has
            // faded on its own.
            var icon = zelGameSystem.Instance.m_CenterPC!.GetAttackIconImage();
            Assert.NotNull(icon);
            Assert.Same(icon, game.Find<Picture>("Attack_Icon").Texture);
            Assert.Equal(
                "Icon_Rounds",
                game.Find("Bullet_Count")
                    .Parent!.GetAllInChildren<Sprite>()
                    .First(sprite => sprite.SpriteName.Length > 0 && sprite.SpriteName.StartsWith("Icon_"))
                    .SpriteName
            );
            game.WaitForGone("StageInfoBG");

            // Held keys aim the gun: A and W together lean it left and up.
            var aim = aunit.m_Control.LocalRotation;
            game.HoldKeys(0.5f, Key.A, Key.W);
            Assert.NotEqual(aim, aunit.m_Control.LocalRotation);

            // P pauses the shooting too.
            game.Key(Key.P);
            game.WaitFor("FrmIngamePauseMenu");
            Assert.Equal(0, Time.Scale);
            Assert.False(game.IsShown("StageTimeInfo_Label"), "a supernova has no star times to tell");
            game.Tap("Continue_Btn");
            game.WaitForGone("FrmIngamePauseMenu");
            Assert.Equal(1, Time.Scale);

            // A machine shot down counts on the HUD, which hands the grade's rewards back; the thirteenth reaches A.
            game.WaitForGone("GameStart");
            var grade = game.Find<Sprite>("AunitGrade");
            Assert.Equal("Img_Grade_B", grade.SpriteName);
            List<AunitRewardType> rewards = [];
            for (int kill = 0; kill < 13; kill++)
                rewards = hud.IncKillMonster();
            Assert.Equal([AunitRewardType.Gold, AunitRewardType.Ettel, AunitRewardType.Cube], rewards);
            Assert.Equal(
                ("13", "Img_Grade_A", 13),
                (game.TextOf("Aunit_Count_Label"), grade.SpriteName, zelGlobalData.ms_SuperNovaKillCount)
            );
            game.WaitFor("Kill_RankAttain");
            game.Snapshot("Episode/AunitGradeUp");
            game.WaitFor("Kill_reward");
            game.Wait(1.5f);
            Assert.Equal("10", game.TextOf("Number01_Label"));
            // Eight more reach S, whose minerals the counter adds to A's.
            for (int kill = 0; kill < 8; kill++)
                hud.IncKillMonster();
            Assert.Equal("Img_Grade_S", grade.SpriteName);

            // Each press of the fire key spends a round (the count shows what the shot found), and the last one
            // ends the stage.
            game.Key(Key.J);
            game.Wait(0.35f);
            game.Key(Key.J);
            game.WaitUntil(() => game.TextOf("Bullet_Count") == "29");
            game.Screenshot("Episode/AunitHud");
            for (int shot = 0; shot < 40 && !game.IsShown("GameEnd"); shot++)
            {
                game.Key(Key.J);
                game.Wait(0.35f);
            }
            game.WaitFor("GameEnd");
            Assert.Equal(SuperNovaResultType.EmptyBullet, hud.m_EndState);
            game.Snapshot("Episode/AunitEnd");
            // The grade reached is what the play reports.
            game.WaitFor("FrmIngameResult", 60);
            Assert.True(hud.m_AunitKillCount >= 13);
            Assert.Equal(hud.m_AunitKillCount, zelGlobalData.ms_SuperNovaKillCount);
            // The grades pay the minerals and gold that the HUD counted as they came, beside the sure rewards.
            Assert.Equal(
                (hud.m_listAunitReward[0].m_TotalReward, hud.m_listAunitReward[1].m_TotalReward),
                (GradesPaid(UserAssetType.Mineral), GradesPaid(UserAssetType.Gold))
            );
            // Its gains row reads the clear's own gold and experience, booked beside the grade's rewards.
            game.WaitUntil(() => game.CanTap("SuperNovaEpisode_Btn") || game.IsShown("FrmLevelup/BGSprite"), 60);
            var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!;
            Assert.True(
                stage.m_Reward_gold > 0 && stage.m_Reward_exp > 0,
                "a supernova clear pays gold and experience"
            );
            Assert.Equal(
                (stage.m_Reward_gold, stage.m_Reward_exp),
                (zelGlobalData.ms_StageResult!.m_Gold, zelGlobalData.ms_StageResult.m_Exp)
            );
            game.ReadsTheBookedGains(goldBefore);
            game.PagesThroughLevelUps("SuperNovaEpisode_Btn");
            // The supernova tag over each drop's tile stands whole within the drops' panel, which clips it.
            var drops = game.Find("FrmIngameResult/Panel");
            var shown = drops.Get<Panel>()!.View;
            var tags = game.FindAll("Betting_ItemLine_Gold_B").Where(tile => tile.ActiveInHierarchy).ToList();
            Assert.NotEmpty(tags);
            Assert.All(
                tags,
                tile =>
                    Assert.True(
                        tile.Children[0].WidgetBounds(drops).Max.Y <= shown.Max.Y + 0.5f,
                        $"{tile.Children[0].WidgetBounds(drops)} in {shown}"
                    )
            );
            game.Screenshot("Episode/SupernovaResult");
        });

    /// <summary>What the result lists of a kind beyond the sure rewards that the start granted.</summary>
    private static int GradesPaid(UserAssetType aType) =>
        zelGlobalData.ms_IngameResultDrop.Where(drop => drop.m_UserAssetType == aType).Sum(drop => drop.m_Amount)
        - zelGlobalData.ms_IngameStartNovaDrop.Where(drop => drop.m_UserAssetType == aType).Sum(drop => drop.m_Amount);
}

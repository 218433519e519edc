namespace Ironlark.Journeys;

public class AunitHudTests
{
    [Fact]
    public void ASupernovaStageIsAimedAndFiredByKeysUntilTheRoundsRunOut() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            // The supernova's own start screen is reached elsewhere; this starts its play as that screen does.
            zelGlobalData.ms_PlayStageIndex = 100001;
            zelGlobalData.ms_NovaStageType = NovaStageType.SuperNova;
            game.Run(zelMainSystem.Instance.GameStart_EpisodeInGame());
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("StageInfoBG");
            game.Screenshot("Episode/AunitStageInfo");
            game.WaitFor("Aunit");
            var hud = Client.Windows.Get<zelGUILogic_AunitIngame>()!;
            var aunit = Scenes.Find<zelAUnitPlayer>()!;
            Assert.Equal("30", game.TextOf("Bullet_Count"));

            // Held keys aim the gun: A and W together lean it left and up.
            var aim = aunit.m_Control.LocalRotation;
            game.HoldKeys(0.5f, Key.A, Key.W);
            Assert.NotEqual(aim, aunit.m_Control.LocalRotation);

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
        });
}

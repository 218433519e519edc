using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// A sortie that takes the pilot a level up shows its page whatever the player does as the result comes up: a tap on
/// the result, or a key, before its OK answers, for the first pilot and for a second.
/// </summary>
public class ScenarioLevelUpTests
{
    public enum Way
    {
        Tap,
        Enter,
        Escape,
    }

    private const int LevelBefore = 21;

    [Theory]
    [InlineData(Way.Tap, 0.5f, false)]
    [InlineData(Way.Tap, 1.2f, true)]
    [InlineData(Way.Enter, 0.8f, false)]
    [InlineData(Way.Escape, 1.2f, true)]
    public void ThePageOfTheLevelGainedComesWhateverThePlayerPressesAsTheResultComesUp(
        Way aWay,
        float aAfter,
        bool aSecondPilot
    ) =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(15);
                if (aSecondPilot)
                    PlayASecondPilot(api);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        // A point short of her next level, so that the sortie takes her up one.
                        pilot.Record.Level = LevelBefore;
                        pilot.Record.Exp = pilot.Tables.PilotLevel(LevelBefore + 1)!.NeedExp - 1;
                    }
                );
                game.GiveAdmission(api.UserIndex, ScenarioTests.FirstSortie);
            });
            if (game.IsShown("FrmRewardAlarmPopup/Background_Black"))
            {
                // The second pilot's lessons are passed for her, which a notice tells.
                game.Wait(0.8f);
                game.Tap("FrmRewardAlarmPopup/Background_Black");
                game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
                game.Settle();
            }
            ScenarioTests.OpenScenarios(game);
            game.Tap("Start_Btn");

            var pages = new List<string>();
            float resultAt = 0;
            game.Stepped += () =>
            {
                if (resultAt == 0 && game.IsShown("FrmScenarioResult"))
                    resultAt = Time.Unscaled;
                if (game.IsShown("FrmLevelup/Lavel_Data") && game.TextOf("FrmLevelup/Lavel_Data") is var page)
                    if (pages.LastOrDefault() != page)
                        pages.Add(page);
            };
            game.WaitForState(GameState.Scenario_Ingame);
            // The result leaves the game in the fight's state, so the fight is watched frame by frame for it.
            for (int round = 0; round < 120 && resultAt == 0; round++)
            {
                game.DefeatTheEnemies();
                for (int frame = 0; frame < 30 && resultAt == 0; frame++)
                    game.Wait(Game.FrameTime);
            }
            Assert.NotEqual(0, resultAt);

            game.Wait(resultAt + aAfter - Time.Unscaled);
            if (aWay == Way.Tap)
            {
                game.Send(input => input.MovePointer(Canvas.ToScreen(new(300, 0))));
                game.Send(input => input.PressPointer());
                game.Release();
            }
            else
            {
                var key = aWay == Way.Enter ? Key.Enter : Key.Escape;
                game.Send(input => input.PressKey(key));
                game.Send(input => input.ReleaseKey(key));
            }
            // The page stands until she touches it.
            game.Wait(2);
            Assert.True(game.IsShown("FrmLevelup/BGSprite"), "the level-up page is up");
            game.Tap("FrmLevelup/BGSprite");
            game.WaitForGone("FrmLevelup/BGSprite");
            Assert.Equal([$"{LevelBefore + 1}"], pages);
            Assert.Equal(
                LevelBefore + 1,
                zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level
            );
            Assert.True(game.IsShown("FrmScenarioResult/Okey_Btn"), "the result stands behind it");
        });

    /// <summary>Recruits a second pilot, makes her the one who plays, and takes her through the same stages.</summary>
    private static void PlayASecondPilot(Api api)
    {
        api.Ask<HttpResponse.Response>(
            new HttpRequest.CharacterCreate
            {
                character_type = (int)PCType.Rory,
                hair_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Hair),
                face_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Face),
            }
        );
        api.Pilot = (int)PCType.Rory;
        api.Ask<HttpResponse.Response>(new HttpRequest.CharacterChoice { character_type = api.Pilot });
        api.ClearStages(15);
    }
}

namespace Ironlark.Journeys;

/// <summary>The look a player chose for her pilot is the one the story and the battle show of her.</summary>
public class ChosenLookTests
{
    // Kestrel's sleek bob in its third dye, chestnut, with her scarred face: none of it her first look.
    private const int Bob = 213;
    private const int Scarred = 207;

    [Fact]
    public void AStoryTalkAndTheHudPortraitWearTheChosenHairAndFace() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(prepare: api =>
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.CharacterCustomChange { hair_idx = Bob, face_idx = Scarred }
                )
            );
            zelGlobalData.ms_SelectStageIndex = 1;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("StoryTalk");
            game.Wait(2.5f);
            var self = zelGameSystem.Instance.m_EpisodeStory_LeftActor!;
            AssertWears(self);
            game.Screenshot("Stages/StoryChosenLook");
            game.Screenshot("Stages/StoryChosenLook-1080", 1920, 1080);

            game.Tap("Tuto_IntervalColliderBG");
            game.Wait(1);
            game.Tap("Tuto_IntervalColliderBG");
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng);
            game.WaitFor("Attack_Btn");
            // The HUD's portrait is filmed from a copy of her in the same look, not the picture of her first look.
            game.WaitUntil(() => zelGameSystem.Instance.m_PortraitActor is not null);
            var portrait = zelGameSystem.Instance.m_PortraitActor!;
            AssertWears(portrait);
            var camera = portrait.Node.FindDeep("Talk_Camera_VMRT")!.Get<Camera>()!;
            Assert.True(camera.Node.ActiveInHierarchy);
            var icon = game.Find<Picture>("Character_Icon");
            Assert.Same(camera.Target, icon.Texture);
            // She is shown in the hex of her frame, at rest after a hit's swell as before it.
            Assert.True(icon.Hexagonal);
            Ironlark.Client.Windows.Shown<zelGUILogic_Ingame>()!.ShowTweenUserIcon();
            game.Wait(1);
            Assert.Equal((Vector3.One, Color.White), (icon.Node.LocalScale, icon.Color));
            game.Screenshot("Episode/HudChosenLook");
            game.Screenshot("Episode/HudChosenLook-1080", 1920, 1080);
        });

    private static void AssertWears(zelActor actor)
    {
        Assert.True(actor.m_FaceOrHairModelMap[CustomizingType.Hair].Shows(Bob), "her chosen hair");
        Assert.True(actor.m_FaceOrHairModelMap[CustomizingType.Face].Shows(Scarred), "her chosen face");
    }
}

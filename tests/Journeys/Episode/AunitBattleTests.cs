namespace Ironlark.Journeys;

public class AunitBattleTests
{
    /// <summary>Degrees a second that a held aim key turns the gun.</summary>
    private const float AimSpeed = 40;

    [Fact]
    public void TheFlyersOfASupernovaStageAreShotDownByKeysAndCountOnTheHud() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            game.ReachEpisodes(prepare: api => api.FindSupernovaKeys());
            game.Tap("Backward_Act_Btn");
            game.Tap("Stage5_MainEngin");
            game.WaitFor("FrmEpisodeSupernovaPopup");
            game.Tap("FrmEpisodeSupernovaPopup/Ready_Btn");
            game.WaitForState(GameState.Single_Ingame, 60);
            game.WaitFor("Aunit");
            game.WaitForGone("GameStart");
            var aunit = Scenes.Find<zelAUnitPlayer>()!;

            // The turret plays alone: the pilots leave the field and no stage clock runs.
            var battle = zelGameSystem.Instance;
            Assert.All(battle.m_PCList, pilot => Assert.False(pilot.Node.ActiveSelf));
            Assert.False(zelGlobalData.ms_StagePlayTimeAccept);

            // The script switches the spawners on, and the darts come in from the far end.
            game.WaitUntil(() => Flyers().Any(), 20);
            game.Wait(2.5f);
            game.Screenshot("Episode/AunitFlyers");

            // The sight stands over a flyer that the guns point at.
            var sight = game.Find("Aim_Mark");
            int sighted = 0;

            // Aim at the nearest flyer with the keys and fire when it is in the sights.
            int rounds = aunit.m_CurBulletCount;
            for (int turn = 0; turn < 150 && zelGlobalData.ms_SuperNovaKillCount < 2; turn++)
            {
                if (Nearest(aunit) is not { } target)
                {
                    game.Wait(0.2f);
                    continue;
                }
                var (yaw, pitch) = Error(aunit, target);
                if (MathF.Abs(yaw) < 2.5f && MathF.Abs(pitch) < 2.5f)
                {
                    var seen = zelGUILogic_AunitIngame.Viewer()!.WorldToScreen(target.Position).AsVector2();
                    float apart = Vector2.Distance(
                        seen,
                        WidgetSystem.Current.Canvases[0].WorldToScreen(sight.Position)
                    );
                    Assert.True(
                        apart < Screen.Size.Y * 0.08f,
                        $"the sight stands {apart:0} pixels off the flyer aimed at"
                    );
                    sighted++;
                    game.Key(Key.J);
                    game.Wait(0.35f);
                    continue;
                }
                List<Key> keys = [];
                if (MathF.Abs(yaw) >= 2.5f)
                    keys.Add(yaw > 0 ? Key.D : Key.A);
                if (MathF.Abs(pitch) >= 2.5f)
                    keys.Add(pitch > 0 ? Key.S : Key.W);
                game.HoldKeys(
                    Math.Clamp(MathF.Max(MathF.Abs(yaw), MathF.Abs(pitch)) / AimSpeed, 0.03f, 0.25f),
                    [.. keys]
                );
            }
            Assert.True(zelGlobalData.ms_SuperNovaKillCount >= 1 && sighted > 0, "no flyer was shot down");
            Assert.Equal($"{zelGlobalData.ms_SuperNovaKillCount}", game.TextOf("Aunit_Count_Label"));
            Assert.True(aunit.m_CurBulletCount < rounds);
            game.Snapshot("Episode/AunitShotDown");

            // The rest of the rounds (or the clock) end the play, and the result follows.
            for (int shot = 0; shot < 40 && game.IsShown("FrmAunitIngame"); shot++)
            {
                game.Key(Key.J);
                game.Wait(0.35f);
            }
            game.WaitFor("FrmIngameResult", 60);
            Assert.True(zelGlobalData.ms_SuperNovaKillCount >= 1);
        });

    private static IEnumerable<zelAUnitMonster> Flyers() =>
        Scenes.FindAll<zelAUnitMonster>().Where(flyer => flyer.m_State == zelAUnitMonster.State.Fly);

    private static Node? Nearest(zelAUnitPlayer aunit) =>
        Flyers()
            .Select(flyer => flyer.Node.FindDeep("B_Sperm_Head"))
            .OfType<Node>()
            .Where(zone => zone.Position.Z > aunit.Node.Position.Z + 12)
            .MinBy(zone => Vector3.Distance(zone.Position, aunit.m_Control.Position));

    /// <summary>How far the gun must still turn right and down to point at the target, in degrees.</summary>
    private static (float Yaw, float Pitch) Error(zelAUnitPlayer aunit, Node target)
    {
        var to = target.Position - aunit.m_Control.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * 180 / MathF.PI;
        float pitch = -MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * 180 / MathF.PI;
        var now = aunit.m_Control.LocalEulerAngles;
        return (Maths.DeltaAngle(Maths.DeltaAngle(0, now.Y), yaw), Maths.DeltaAngle(Maths.DeltaAngle(0, now.X), pitch));
    }
}

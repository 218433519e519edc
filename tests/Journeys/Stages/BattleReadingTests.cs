namespace Ironlark.Journeys;

/// <summary>The numbers and bars of a fight stay with whom they belong to, under the interface, and leave with them.</summary>
public class BattleReadingTests
{
    private const int SecondStage = 2;
    private const int HudDepth = 50;

    /// <summary>A number lives a second of game time; a little more covers the frame that removes it.</summary>
    private const float NumberLife = 1.2f;

    [Fact]
    public void NumbersAndBarsStayWithTheirFightersAndGoWithThem() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes(api => api.ClearStages(SecondStage - 1));
            Dictionary<Node, (float Born, float Risen)> born = [];
            int numbersSeen = 0;
            int barsSeen = 0;
            bool markPictured = false;
            game.PlayStage(
                SecondStage,
                aRecommendedPower: true,
                (battle, _) =>
                {
                    for (int look = 0; look < 300 && battle.m_GameState == zelGameSystem.GameState.PlayIng; look++)
                    {
                        game.Wait(0.1f);
                        numbersSeen += LookAtNumbers(battle, born);
                        barsSeen += LookAtBars(battle);
                        if (!markPictured && LookAtMarks(battle))
                        {
                            game.Snapshot("Episode/FightMark", 1920, 1080);
                            markPictured = true;
                        }
                        if (look == 40)
                            game.Snapshot("Episode/FightNumbers");
                        if (look == 41)
                            game.Snapshot("Episode/FightNumbersLarge", 1920, 1080);
                    }
                }
            );
            Assert.True(numbersSeen > 20 && barsSeen > 20, $"{numbersSeen} numbers and {barsSeen} bars seen");
        });

    private static Camera PlayCamera() => zelBillboardController.ChooseCamera()!;

    private static Vector2 OnScreen(Vector3 aWorld) => PlayCamera().WorldToScreen(aWorld).AsVector2();

    private static Vector2 OnScreen(Node aWidget) => WidgetSystem.Current.Canvases[0].WorldToScreen(aWidget.Position);

    /// <summary>Every number shown rises near the place that was hit, under the HUD, and is gone after its second.</summary>
    private static int LookAtNumbers(zelGameSystem aBattle, Dictionary<Node, (float Born, float Risen)> aSeen)
    {
        int shown = 0;
        foreach (var number in aBattle.GetDamageViewRoot().GetAllInChildren<zelDamageObject>())
        {
            var label = number.m_DamageText;
            var panel = label.Node.Get<Panel>()!;
            if (!label.Node.ActiveInHierarchy || label.Node.WorldScale.X == 0 || label.m_UITextLabel.Alpha < 0.01f)
                continue;
            // A number's object is used again for a later one, which starts its clip anew.
            float risen =
                label.Node.Get<AnimationPlayer>()!.States.FirstOrDefault(state => state.IsPlaying)?.NormalizedTime ?? 1;
            if (!aSeen.TryGetValue(number.Node, out var seen) || risen < seen.Risen)
                seen.Born = Time.Elapsed;
            aSeen[number.Node] = (seen.Born, risen);
            Assert.True(
                Time.Elapsed - seen.Born < NumberLife,
                $"a number has shown for {Time.Elapsed - seen.Born:0.0} s"
            );
            shown++;
            Assert.True(panel.Depth < HudDepth, "a number draws over the HUD");
            float apart = Vector2.Distance(OnScreen(number.Node.Position), OnScreen(label.m_UITextLabel.Node));
            Assert.True(apart < Screen.Size.Y * 0.2f, $"a number stands {apart:0} pixels from where the hit landed");
        }
        return shown;
    }

    /// <summary>Whether the word of a critical hit, a dodge, a miss or a break shows over a number.</summary>
    private static bool LookAtMarks(zelGameSystem aBattle) =>
        aBattle
            .GetDamageViewRoot()
            .GetAllInChildren<zelDamageObject>()
            .Any(number =>
                number.m_SkillBuf.ActiveInHierarchy
                && number.m_SkillBuf.GetInChildren<Label>() is not null
                && number.m_DamageText.m_UITextLabel.Alpha > 0.01f
            );

    /// <summary>Every bar shown stands over its living fighter's head, on the screen; a fallen fighter's is hidden.</summary>
    private static int LookAtBars(zelGameSystem aBattle)
    {
        int shown = 0;
        foreach (var monster in aBattle.m_MonsterList)
        {
            if (!monster.IsAlive || monster.m_HPBar.OrNull() is not { } bar)
                continue;
            var fill = bar.m_HP.Node;
            bool drawn = fill.ActiveInHierarchy && bar.Node.WorldScale.X > 0;
            if (!drawn)
                continue;
            Assert.False(monster.IsDie(), $"{monster.Node.Name} fell, and its bar still shows");
            var feet = OnScreen(monster.Position);
            var head = OnScreen(monster.m_HPPoint?.Position ?? monster.Position);
            var at = OnScreen(fill);
            var size = Screen.Size;
            Assert.True(at.X >= 0 && at.X <= size.X && at.Y >= 0 && at.Y <= size.Y, "a bar shows off the screen");
            // Above the feet, and no further from the head than half the fighter's height on the screen.
            float reach = MathF.Max(size.Y * 0.06f, (head.Y - feet.Y) * 0.5f);
            Assert.True(
                Vector2.Distance(at, head) < reach && at.Y >= feet.Y,
                $"{monster.Node.Name}'s bar stands at {at}, its head at {head} and its feet at {feet}"
            );
            Assert.True(bar.Node.Get<Panel>()!.Depth < HudDepth, "a bar draws over the HUD");
            shown++;
        }
        return shown;
    }
}

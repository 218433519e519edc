using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>A newcomer's first duels, fought to their end as the duel plays itself.</summary>
public class DuelFightTests
{
    /// <summary>The least time for which both sides of a newcomer's first duel stand, of its 120 seconds.</summary>
    private const float Lasts = 10;

    /// <summary>
    /// A pilot whom the first ten stages have brought to level 10, with what they dropped, meets one of the three
    /// lowest pilots in her first duel. Worn or not, and with the attack held or not (the duel has no attack button:
    /// it plays itself), she outlasts a rival of her level or below, and neither of them falls within ten seconds.
    /// </summary>
    [Theory]
    [InlineData("Yara", true, false)]
    [InlineData("Yara", false, true)]
    [InlineData("Ursa", false, false)]
    [InlineData("Vanya", true, true)]
    public void ANewcomerOutlastsALowerRivalInHerFirstDuel(string nickname, bool wearsGear, bool holdsAttack) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            game.AllowError("Vs1Info recv Error: 271");
            DuelTests.ReachDuelMain(
                game,
                begun: false,
                stages: 10,
                // The draw picks among the nearest three; here it can find her alone.
                prepare: api =>
                {
                    foreach (var other in game.GeneratedPlayers().Where(other => other.Nickname != nickname))
                        game.ChangePilot(other.UserIdx, pilot => pilot.Account.Get<DuelRecord>().Season = 0);
                }
            );
            Assert.Equal(10, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level);

            game.Tap("PvpReady_Btn");
            game.WaitForText(Localized.Str(Text.EmptyGearSlotQuestion));
            game.Settle();
            if (wearsGear)
            {
                DuelTests.WearTheBestForDuels(game);
                game.Tap("PvpReady_Btn");
            }
            else
                game.TapText(Localized.Str(Text.ContentOpenedLater));
            game.WaitForState(GameState.PVPRealVS_Ingame, 60);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            var rival = battle.m_PCList.Single(pilot => pilot.m_GameTeamType == GameTeamType.Blue);
            var her = battle.m_CenterPC!;
            Assert.Equal(
                (nickname, game.GeneratedPlayer(nickname).Level),
                (rival.m_NickName, zelGlobalData.ms_PVPVS1OtherInfo!.level)
            );
            Assert.False(game.IsShown("Attack_Active"), "the duel plays itself");

            if (holdsAttack)
                game.Send(input => input.PressKey(Key.J));
            float start = Time.Elapsed;
            if (nickname == "Yara" && wearsGear)
            {
                game.Wait(6);
                game.Snapshot("Arena/DuelFirstFight");
            }
            game.WaitUntil(() => her.m_CurHP <= 0 || rival.m_CurHP <= 0, 120);
            float lasted = Time.Elapsed - start;
            if (holdsAttack)
                game.Send(input => input.ReleaseKey(Key.J));
            string end =
                $"after {lasted:F1} s, she at {her.m_CurHP} of {her.GetMaxHP()}, "
                + $"{nickname} at {rival.m_CurHP} of {rival.GetMaxHP()}";
            Assert.True(rival.m_CurHP <= 0, $"she lost {end}");
            Assert.True(lasted >= Lasts, $"the duel was over {end}");

            game.WaitFor("FrmArenaVSResult", 60);
            game.Settle();
            Assert.True(game.IsShown("Victory_Title"));
        });
}

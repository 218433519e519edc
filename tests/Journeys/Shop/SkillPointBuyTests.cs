using Ironlark.Server;

namespace Ironlark.Journeys;

public class SkillPointBuyTests
{
    // The first pilot's first active skill, a passive and an ability.
    private const int Active = 20100,
        Passive = 20101,
        Ability = 20105;

    /// <summary>
    /// A pilot of level 5 with 3 points free, a passive at 2, an ability at 2 and her active skill (which counts nothing) has bought 2
    /// points, so 198 are left of 200; three more cost 150 Minerals and come to each of the three set-ups.
    /// </summary>
    [Fact]
    public void SkillPointsAreBoughtForMineralsUpToTheCap() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = 5;
                        pilot.Get<BoughtSkillPoints>().Count = 2;
                        foreach (var set in pilot.Get<SkillBook>().Sets.Values)
                        {
                            set.Points = 3;
                            (set.Levels[Passive], set.Levels[Ability], set.Levels[Active]) = (2, 2, 1);
                        }
                    }
                )
            );
            game.Tap("Skill_Btn");
            game.WaitForState(GameState.Skill);
            game.WaitFor("FrmSkill/SkillPointBuy_Btn");
            game.Settle();
            game.Tap("SkillPointBuy_Btn");
            game.WaitFor("FrmSkillPointBuy/Okay_Btn");
            game.Settle();
            Assert.Equal(("2", "198"), (game.TextOf("HaveSkill_Label"), game.TextOf("WaitSkill_Label")));
            Assert.Equal(("×0", "50"), (game.TextOf("ItemNum_Label"), game.TextOf("MineralPrice_Label")));

            game.Tap("FrmSkillPointBuy/Okay_Btn");
            game.WaitForText("Choose how many skill points to buy.");
            game.Tap("FrmPopup/Okay_Btn");
            for (int i = 0; i < 3; i++)
                game.Tap("FrmSkillPointBuy/Plus_Btn");
            Assert.Equal(("×3", "150"), (game.TextOf("ItemNum_Label"), game.TextOf("MineralPrice_Label")));
            game.Screenshot("Shop/SkillPointBuy");

            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("FrmSkillPointBuy/Okay_Btn");
            game.WaitForGone("FrmSkillPointBuy");
            game.Settle();
            Assert.Equal(minerals - 150, zelGlobalData.ms_Userinfo.cash);
            Assert.Equal(
                (6, 6, 6),
                (zelGlobalData.ms_SkillPoint_Episode, zelGlobalData.ms_SkillPoint_Pvp, zelGlobalData.ms_SkillPoint_Raid)
            );

            // A server that finds the points already at their most says so in its own words, and nothing is booked.
            game.Network.Answer("/skill/point/buy", """{"result_code":90107}""");
            game.Tap("SkillPointBuy_Btn");
            game.WaitFor("FrmSkillPointBuy/Okay_Btn");
            game.Settle();
            game.Tap("FrmSkillPointBuy/Plus_Btn");
            game.Tap("FrmSkillPointBuy/Okay_Btn");
            game.WaitForText(Localized.Str(Text.SkillPointsHeldToTheMost));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmSkillPointBuy/Okay_Btn"), "the popup stays open");
            Assert.Equal(minerals - 150, zelGlobalData.ms_Userinfo.cash);
            game.Tap("FrmSkillPointBuy/Close_Btn");
            game.WaitForGone("FrmSkillPointBuy");
        });
}

/*
 * Rolls a damage formula on fighters and skills described in short strings, and compares the
 * amount, the outcome and the critical flag with worked figures. Fighter turns words such as
 * "Defense=2500" into stats and "Boss" or "Elite" into a rank, while Skill turns a kind into skill
 * data. The word "Duel" also sets up a battle on a duel stage, which has to exist before the roll.
 * Rates are in 1/10000, so 500 is 5%. A last test rolls many times without an attacker, where
 * chance does play a part.
 */
using System.Globalization;
using Outcome = Ironlark.Client.zelDamageObject.DamageStateType;

namespace Ironlark.Client.Tests;

/// <summary>
/// One hit of 1000 at a time. Chances sit at -1 or 10000, so that no roll of the dice can change the outcome;
/// "Sure" stands for an attacker who always hits and never strikes critically.
/// </summary>
public sealed class DamageTests : LoggedWorld
{
    private const string Sure = "Hit_Rate=10000";
    /// <summary>
    /// Goes on the defender. The attacker in those rows has no critical chance, and 0 less 1 is -1,
    /// which even the lowest roll does not get under.
    /// </summary>
    private const string NoCritical = "Decrease_Critical_Rate=1";

    /// <summary>
    /// In the first row 1000 is halved to 500, the bonuses 10% + 5% - 3% make it 560, the critical
    /// 840, and 20% of the raw 1000 comes off: 640. The defence rows fit Defense / (Defense +
    /// 2500): 2500 stops 50%, 7500 stops 75%. Bonuses are summed before they are applied, not
    /// multiplied one after another. The floor of 1 holds for the ordinary hits here, but a
    /// critical can end below zero.
    /// </summary>
    [Theory]
    // The worked example: 1000 halved by defence, +12%, then critical +50% less a fifth of the raw hit.
    [InlineData(
        "Hit_Rate=10000 Damage_Increase_Rate=1000 Increase_Normal_Damage=500 Critical_Rate=10000 Critical_Damage=5000",
        "Defense=2500 Damage_Decrease_Rate=300 Decrease_Critical_Damage=2000",
        "Normal",
        640f,
        Outcome.None,
        true
    )]
    // The same hit missing: 500 halved to 250, then +12%.
    [InlineData(
        "Hit_Rate=-1 Damage_Increase_Rate=1000 Increase_Normal_Damage=500",
        "Defense=2500 Damage_Decrease_Rate=300 " + NoCritical,
        "Normal",
        280f,
        Outcome.Miss,
        false
    )]
    [InlineData(Sure, "Defense=7500 " + NoCritical, "Normal", 250f, Outcome.None, false)]
    // Piercing 3000 takes defence from 75 to 45 percent.
    [InlineData(
        Sure + " Penetration_Rate=10000 Penetration_Damage=3000",
        "Defense=7500 " + NoCritical,
        "Normal",
        550f,
        Outcome.None,
        false
    )]
    [InlineData(Sure, "Evasion_Rate=10000", "Normal", 0f, Outcome.Dodge, false)]
    // Defence that turns all of it away, and a bonus sum below minus one, each leave 1.
    [InlineData(Sure, "Defense_Rate=10000 " + NoCritical, "Normal", 1f, Outcome.None, false)]
    [InlineData(Sure, "Damage_Decrease_Rate=20000 " + NoCritical, "Normal", 1f, Outcome.None, false)]
    // A critical hit whose reduction outweighs its bonus: 1000 + 0 - 1500.
    [InlineData(
        "Hit_Rate=10000 Critical_Rate=10000",
        "Decrease_Critical_Damage=15000",
        "Normal",
        -500f,
        Outcome.None,
        true
    )]
    [InlineData(Sure + " Increase_Boss_Damage=2000", "Boss " + NoCritical, "Normal", 1200f, Outcome.None, false)]
    [InlineData(Sure + " Increase_Raid_Damage=2000", "Boss " + NoCritical, "Normal", 1000f, Outcome.None, false)]
    [InlineData(Sure + " Elite", "Decrease_Boss_Damage=1000 " + NoCritical, "Normal", 900f, Outcome.None, false)]
    [InlineData(
        Sure + " Increase_Skill_Damage=1000",
        "Decrease_Skill_Damage=400 " + NoCritical,
        "Action",
        1060f,
        Outcome.None,
        false
    )]
    [InlineData(
        Sure + " Increase_Skill_Damage=1000",
        "Decrease_Normal_Damage=400 " + NoCritical,
        "Normal",
        960f,
        Outcome.None,
        false
    )]
    // Duel stats count in a duel alone: +10% +5% -5%.
    [InlineData(
        Sure + " Increase_PVP_Damage=1000 PVP_Increase_Normal_Damage=500",
        "Decrease_PVP_Damage=500 " + NoCritical,
        "Normal Duel",
        1100f,
        Outcome.None,
        false
    )]
    [InlineData(
        Sure + " Increase_PVP_Damage=1000 PVP_Increase_Normal_Damage=500",
        "Decrease_PVP_Damage=500 " + NoCritical,
        "Normal",
        1000f,
        Outcome.None,
        false
    )]
    // A tick of 5% of 20000 HP, whatever the raw hit; evasion and defence do not touch it, fire resistance does.
    [InlineData(Sure, "HP=20000 Evasion_Rate=10000 Defense=2500", "Dot", 1000f, Outcome.None, false)]
    [InlineData(Sure, "HP=20000 Decrease_Fire_Time=2000", "Dot", 800f, Outcome.None, false)]
    [InlineData(Sure, "Defense=2500 Evasion_Rate=10000", "Gimmick", 1000f, Outcome.None, false)]
    public void A_hit_of_1000_comes_to(
        string attacker,
        string defender,
        string skill,
        float amount,
        Outcome outcome,
        bool critical
    )
    {
        // Built for duel rows only. The same stats without this battle leave the hit at 1000,
        // which is how the table shows that duel stats depend on the stage.
        if (skill.Contains("Duel", StringComparison.Ordinal))
            new Node("Battle").Add<zelGameSystem>(battle =>
                (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.PVP_Single_1VS })
            );

        var rolled = new DamageFormula(Skill(skill), Fighter(attacker), Fighter(defender)).Roll(1000);

        Assert.Equal(amount, rolled.Amount, 3);
        Assert.Equal((outcome, critical), (rolled.Outcome, rolled.IsCritical));
    }

    /// <summary>
    /// An evasion of -1 rules out a dodge, which leaves a hit or a miss. A missed hit is worth
    /// half, 500, and one that lands the full 1000.
    /// </summary>
    [Fact]
    public void Without_an_attacker_a_hit_misses_but_on_the_lowest_roll()
    {
        var defender = Fighter("Evasion_Rate=-1");
        var outcomes = Enumerable
            .Range(0, 2000)
            .Select(_ => new DamageFormula(Skill("Normal"), null, defender).Roll(1000))
            .ToList();

        Assert.All(outcomes, hit => Assert.Equal(hit.Outcome == Outcome.Miss ? 500 : 1000, hit.Amount));
        // One roll in 10000 lands, so 2000 rolls give 0.2 hits on average. Allowing up to ten
        // keeps the test steady without a fixed seed.
        Assert.InRange(outcomes.Count(hit => hit.Outcome == Outcome.Miss), 1990, 2000);
    }

    /// <summary>
    /// The category looks at how the kind begins, the type at the whole string. "Normal Duel"
    /// therefore becomes a normal skill with the default type, and "Dot" and "Gimmick" count as
    /// normal skills too. The 500 in m_Param4 is the tick's share of health: 5% of 20000 is 1000.
    /// </summary>
    private static zelTableSkillBase.Skill Skill(string kind) =>
        new()
        {
            m_Category = kind.StartsWith("Action", StringComparison.Ordinal)
                ? SkillCategory.ActionSkill
                : SkillCategory.NormalSkill,
            m_Type = kind switch
            {
                "Dot" => SkillType.Debuff_Dot,
                "Gimmick" => SkillType.Gimmick_EffectAttack,
                _ => SkillType.EffectAttack,
            },
            m_Param3 = 2,
            m_Param4 = 500,
        };

    private static zelActor Fighter(string stats) =>
        new Node("Fighter").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            foreach (var word in stats.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // A rank is a bare word, a stat is name=value. An unknown stat name makes
                // Enum.Parse throw, but any other word without an equals sign is passed over, so a
                // new bare word needs its own branch here.
                if (word == "Boss")
                    actor.m_MonsterType = MonsterType.BossMonster;
                else if (word == "Elite")
                    actor.m_MonsterType = MonsterType.EliteMonster;
                else if (word.Split('=') is [var name, var value])
                    actor.m_Attribute.AddValue(
                        Enum.Parse<OptionType>(name),
                        float.Parse(value, CultureInfo.InvariantCulture)
                    );
            }
        });
}

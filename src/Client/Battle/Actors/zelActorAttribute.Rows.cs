/*
 * Fills a stat set from the table row of a pilot, monster, drone or A-unit. Each setup method
 * passes its columns through AddBody, AddChances or AddValue, which add to what is stored, so
 * running one twice on the same set doubles its stats. Only monsters are scaled, by gear
 * difficulty and by the player's bet.
 */
using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

public sealed partial class zelActorAttribute
{
    public void SetupOptionsPC(zelTableCharacter.CharacterData aCharacterData)
    {
        var row = aCharacterData;
        AddBody(row.m_AttackPower, row.m_DefensivePower, row.m_HP);
        AddChances(row.m_HitRate, row.m_EvadeRate, row.m_CriticalRate, row.m_CriticalDamage);
        AddValue(Penetration_Rate, row.m_Penetration_Rate);
        AddValue(Penetration_Damage, row.m_Penetration_Damage);
    }

    /// <summary>Adds a monster's row, scaled by how hard the stage is for the player and by their bet.</summary>
    public void SetUpOptionsMonster(zelTableMonster.Monster aMonsterData)
    {
        var row = aMonsterData;
        var stage = zelGameSystem.GetCurrentStageType();
        // A real raid ignores the gear level, but the bet below still counts.
        var factor = stage == StageType.Raid_Real ? 1 : DifficultyFactor();
        var bet = zelGlobalData.EpisodeBet(stage, "StageBettingTable Data is null. Betting :", aForDevelopers: true);
        AddBody(
            Scaled(row.m_AttackPower, bet?.m_Mon_att_per),
            Scaled(row.m_DefensivePower, bet?.m_Mon_def_per),
            Scaled(row.m_HP, bet?.m_Mon_hp_per)
        );
        // Chances and penetration go in unscaled: difficulty and bet change only attack, defence
        // and HP.
        AddChances(row.m_HitRate, row.m_EvadeRate, row.m_CriticalRate, row.m_CriticalDamage);
        AddValue(Penetration_Damage, row.m_Penetration_Damage);
        AddValue(Penetration_Rate, row.m_Penetration_Rate);

        // The bet is added to the factor, not multiplied with it: 200 at factor 1.2 with a bet
        // rate equal to Rates.Whole gives 200 * (1.2 + 1) = 440, not 480. Without a bet row the
        // rate is 0.
        float Scaled(float value, int? betRate) => value * (factor + (betRate ?? 0) / Rates.Whole);
    }

    /// <summary>A drone's attack, defence and HP depend on its level, and are added by the actor.</summary>
    public void SetUpOptionsDrone(zelTableDrone.Drone aDroneData) =>
        AddChances(aDroneData.m_Hit_rate, aDroneData.m_Evade_rate, aDroneData.m_Cri_rate, aDroneData.m_Cri_damage);

    /// <summary>
    /// No penetration is stored here, and GetAttValue applies no passive to a stat without an
    /// entry, so even a flat penetration passive adds nothing unless another source supplies the
    /// stat.
    /// </summary>
    public void SetUpOptionsAUnit(zelTableAUnit.AUnit aAUnit)
    {
        AddBody(aAUnit.m_AttackPower, aAUnit.m_DefensivePower, aAUnit.m_HP);
        AddChances(aAUnit.m_HitRate, aAUnit.m_EvadeRate, aAUnit.m_CriticalRate, aAUnit.m_CriticalDamage);
    }

    private static float DifficultyFactor()
    {
        var levels = zelTableCommon.Instance.m_GearLevel;
        // A level outside these three gives 0 percent, hence a factor of 1.
        var percent = zelGlobalData.ms_StageGearLevel switch
        {
            GearScoreLevel.Easy => levels.m_EasyNum,
            GearScoreLevel.Normal => levels.m_NormalNum,
            GearScoreLevel.Hard => levels.m_HardNum,
            _ => 0,
        };
        // The table holds the change from normal strength: 20 gives 1.2, -30 gives 0.7.
        return (percent + 100) / 100f;
    }

    /// <summary>
    /// A column of 0 still creates its entry, which lets flat passives raise that stat later.
    /// </summary>
    private void AddBody(float aAttack, float aDefense, float aHP) =>
        AddValues(new(Attack, aAttack), new(Defense, aDefense), new(HP, aHP));

    private void AddChances(float aHit, float aEvade, float aCritical, float aCriticalDamage) =>
        AddValues(
            new(Hit_Rate, aHit),
            new(Evasion_Rate, aEvade),
            new(Critical_Rate, aCritical),
            new(Critical_Damage, aCriticalDamage)
        );
}

/*
 * Turns a locale code into a language, and several enums into text for the player. The methods are
 * switch expressions with a default arm, so an undefined enum number gets that arm's answer
 * instead of throwing. Translated wording comes through Str, while the fallbacks are plain
 * literals.
 */
namespace Ironlark.Client;

public static partial class zelGameDefines
{
    /// <summary>
    /// Matches exact, case-sensitive codes: "zh_TW" gives Taiwan, bare "zh" gives China, and
    /// "zh_HK", "ja-JP" or null gives English.
    /// </summary>
    public static LanguageType GoogleLocaleToNation(string szValue) =>
        szValue switch
        {
            "zh_CN" or "zh" => LanguageType.China,
            "ja" or "ja_JP" => LanguageType.Japanese,
            "ko_KR" or "ko" => LanguageType.Korea,
            "zh_TW" => LanguageType.Taiwan,
            "de" or "de_DE" => LanguageType.Germany,
            _ => LanguageType.English,
        };

    /// <summary>
    /// Raid monsters share the boss label; None, the gimmick kinds and InvincibleMonster give the
    /// untranslated "NONE".
    /// </summary>
    public static string MonsterTypeToString(MonsterType aMonsterType) =>
        aMonsterType switch
        {
            MonsterType.NormalMonster => Str(Text.MonsterKindNormal),
            MonsterType.EliteMonster => Str(Text.MonsterKindElite),
            MonsterType.BossMonster or MonsterType.RaidMonster => Str(Text.MonsterKindBoss),
            _ => "NONE",
        };

    public static string ArmorTypeToString(ArmorType aArmorType) =>
        aArmorType switch
        {
            ArmorType.LightArmor => Str(Text.ArmorLight),
            ArmorType.NormalArmor => Str(Text.ArmorMedium),
            ArmorType.HeavyArmor => Str(Text.ArmorHeavy),
            _ => "NONE",
        };

    public static string MoveTypeToString(MoveType aMoveType) =>
        aMoveType switch
        {
            MoveType.Nav => Str(Text.UnitKindGround),
            MoveType.Fly => Str(Text.UnitKindFlying),
            _ => "",
        };

    /// <summary>
    /// Reads other texts than MoveTypeToString for the same two values; None gives an empty string
    /// in both.
    /// </summary>
    public static string GetMoveTypeString(MoveType aMoveType) =>
        aMoveType switch
        {
            MoveType.Nav => Str(Text.MovesOnGround),
            MoveType.Fly => Str(Text.MovesInAir),
            _ => "",
        };

    public static string GetJobTypeString(JobType aJobType) =>
        aJobType switch
        {
            JobType.Defender => Str(Text.DroneJobDefender),
            JobType.Attacker => Str(Text.DroneJobAttacker),
            JobType.Buffer => Str(Text.DroneJobBuffer),
            _ => "",
        };
}

/*
 * Supplies names and pictures for pilots, clan positions, skill categories and unlockable
 * contents. The text methods choose a text id in a switch and pass it to Str, with 0 as the id for
 * a value they don't list. The picture methods choose a texture name instead and hand it to
 * SetCharacterPicture, where null clears the picture. Character ids are cast directly to PCType,
 * so the ids and that enum's numbers must stay in step.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The name of a character's class.</summary>
    public static string GetCharName(PCType aPCType) =>
        Str(
            aPCType switch
            {
                PCType.None => Text.ClassAny,
                PCType.Marine => Text.ClassMarine,
                PCType.Ghost => Text.ClassGhost,
                PCType.Rory => Text.ClassRory,
                PCType.Samurai => Text.ClassSamurai,
                _ => 0,
            }
        );

    /// <summary>The pilot's own name.</summary>
    public static string GetCharacterName(int aCharacterID) =>
        Str(
            (PCType)aCharacterID switch
            {
                PCType.Marine => Text.PilotMarine,
                PCType.Ghost => Text.PilotGhost,
                PCType.Rory => Text.PilotRory,
                PCType.Samurai => Text.PilotSamurai,
                _ => 0,
            }
        );

    /// <summary>
    /// An id that matches no pilot gets a null name from CharIconName, so the picture is emptied
    /// instead of keeping an earlier pilot's face.
    /// </summary>
    public static void SetCharIcon(Picture aCharIcon, int aCharacterID) =>
        SetCharacterPicture(aCharIcon, CharIconName((PCType)aCharacterID));

    /// <summary>The name of a pilot kind's own picture among the character-select textures.</summary>
    public static string? CharIconName(PCType aType) =>
        aType switch
        {
            PCType.Marine => "Chr_MA",
            PCType.Ghost => "Chr_FO",
            PCType.Rory => "Chr_LO",
            PCType.Samurai => "Chr_SA",
            _ => null,
        };

    /// <summary>
    /// Marine and Ghost share one passive-skill picture, though CharIconName gives them separate
    /// portraits; a new pilot needs an arm in both switches.
    /// </summary>
    public static void SetPassiveSkillByCharID(Picture aCharIcon, int aCharacterID) =>
        SetCharacterPicture(
            aCharIcon,
            (PCType)aCharacterID switch
            {
                PCType.Marine or PCType.Ghost => "SkillIcon_FO_Passiveskill",
                PCType.Rory => "SkillIcon_LO_Passiveskill",
                PCType.Samurai => "SkillIcon_SA_Passiveskill",
                _ => null,
            }
        );

    /// <summary>
    /// ShowClanPosition fills in the icon and title, and this adds the colour. Callers that want to
    /// keep the label's own colour call ShowClanPosition directly.
    /// </summary>
    public static void SetIconByClanPositionType(ClanPositionType aClanPositionType, Sprite aIcon, Label aLabel)
    {
        ShowClanPosition(aClanPositionType, aIcon, aLabel);
        aLabel.Color = GetLabelColorByClanPositionType(aClanPositionType);
    }

    /// <summary>A clan position's icon and name; the label keeps its colour.</summary>
    public static void ShowClanPosition(ClanPositionType aClanPositionType, Sprite aIcon, Label aLabel)
    {
        (var title, aIcon.SpriteName) = aClanPositionType switch
        {
            ClanPositionType.Boss => (Text.ClanLeader, "Icon_Clan_1"),
            ClanPositionType.Manager => (Text.ClanOfficer, "Icon_Clan_2"),
            ClanPositionType.Elite => (Text.MonsterKindElite, "Icon_Clan_3"),
            _ => (Text.ClanMember, "Icon_Clan_4"),
        };
        // The deconstruction above has already set the sprite, leaving only the text id to be
        // resolved here. The Elite title borrows the MonsterKindElite text, so rewording that text
        // also renames the clan position.
        aLabel.Text = Str(title);
    }

    /// <summary>
    /// Normal and action skills are both labelled as active. PCSupportSkill reuses the
    /// DroneJobBuffer text, so an edit to that text shows up here too.
    /// </summary>
    public static string GetSkillCategoryType(SkillCategory aSkillCategory) =>
        Str(
            aSkillCategory switch
            {
                SkillCategory.NormalSkill or SkillCategory.ActionSkill => Text.SkillActive,
                SkillCategory.PassiveSkill => Text.SkillPassive,
                SkillCategory.Buff => Text.SkillBuff,
                SkillCategory.SpecialSkill => Text.SkillSpecial,
                SkillCategory.PCSupportSkill => Text.DroneJobBuffer,
                _ => 0,
            }
        );

    /// <summary>
    /// PVP_Single_1VS and PvpZone share the duel's text, so the result can't be mapped back to one
    /// content type. A newly added type passes 0 to Str until it gets an arm here.
    /// </summary>
    public static string GetStringByOpenContentsType(OpenContentsType aOpenContentsType) =>
        Str(
            aOpenContentsType switch
            {
                OpenContentsType.Dungeon_Training => Text.Training,
                OpenContentsType.Dungeon_Supply => Text.OpenedSupplyBase,
                OpenContentsType.Dungeon_Outpost => Text.OpenedOutpost,
                OpenContentsType.PVP_Drone => Text.OpenedDroneArena,
                OpenContentsType.PVP_Single_1VS or OpenContentsType.PvpZone => Text.OpenedDuel,
                OpenContentsType.Raid_Real => Text.OpenedRaid,
                OpenContentsType.ClanRaid_Desert => Text.OpenedDesertRaid,
                OpenContentsType.ClanRaid_Lava => Text.OpenedLavaRaid,
                OpenContentsType.ClanRaid_City => Text.OpenedCityRaid,
                OpenContentsType.Scenario => Text.OpenedScenario,
                OpenContentsType.Navy => Text.Fleet,
                OpenContentsType.MOTOP => Text.TutorialNameMotop,
                OpenContentsType.SuperNova => Text.Supernova,
                OpenContentsType.Shop => Text.Shop,
                OpenContentsType.Clan => Text.Clan,
                OpenContentsType.Laboratory => Text.Laboratory,
                _ => 0,
            }
        );

    /// <summary>
    /// The null check comes before the resource lookup, so the resource manager is never asked for
    /// a picture without a name.
    /// </summary>
    private static void SetCharacterPicture(Picture aPicture, string? aName) =>
        aPicture.Texture = aName is null ? null : zelGUIResManager.Instance.GetUICharacterSelTex(aName);
}

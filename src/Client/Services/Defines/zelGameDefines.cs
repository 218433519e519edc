/*
 * Holds the fixed numbers and strings that game code refers to by name: layers, tags, sprites,
 * refill values, caps, free-slot needs and clan battle figures. The class is static and partial,
 * so the direction tables, text lookups and skill target check belong to the same type. The
 * members here are compile-time constants, with no state and no order of calls. A constant is
 * copied into the code that uses it, so an assembly built against an old value keeps it until
 * rebuilt.
 */
namespace Ironlark.Client;

/// <summary>The names, caps and small mappings that the whole game shares.</summary>
public static partial class zelGameDefines
{
    // Layers and tags, as scenes and templates carry them
    public const string LAYER_GLOW = "PN_GLOW";
    /// <summary>
    /// Prefix and letter case vary from name to name (PN_GLOW, PN_Distortion), so copy a string
    /// exactly; a scene or template that carries another spelling would not match.
    /// </summary>
    public const string LAYER_DISTORTION = "PN_Distortion";
    public const string LAYER_PROJECTOR = "PN_PROJECTOR";
    public const string LAYER_PLAYER = "TARN_PLAYER";
    public const string LAYER_MONSTER = "TARN_MOB";
    public const string LAYER_DRONE = "TARN_Drone";
    public const string LAYER_SINGLEDRONE = "TARN_SINGLEDRONE";
    public const string LAYER_EPISODESTORY = "TARN_EPISODESTORY";
    public const string LAYER_EPISODEDIALOG = "TARN_EPISODEDIALOG";
    public const string LAYER_EPISODE_UI = "TARN_EPISODE_UI";
    public const string LAYER_TUTOACTOR = "TARN_TUTOACTOR";
    public const string LAYER_UI = "UI";
    public const string LAYER_UIPOPUP = "PN_UIPopup";
    public const string LAYER_MAP_COLLISION = "TARN_Map_Collision";
    public const string LAYER_Wall = "TARN_Wall";
    public const string LAYER_MONSTER_DEAD = "TARN_DEAD_MONSTER";
    public const string LAYER_CAMERAACTION = "TARN_CameraAction";
    public const string GUILogic_Tag = "PN_GUILogic";
    public const string TARN_UnUsed_Tag = "TARN_UnUsed";

    /// <summary>The national folder in the address of a package picture.</summary>
    public const string IMAGE_NATIONAL = "/kr/";

    // Refills and daily counts
    public const int BATTERY_PER_CHARGETIME = 10;
    public const int PVPREALVSTICKET_PER_CHARGETIME = 60;
    public const int PVPDroneTICKET_PER_CHARGETIME = 60;
    public const int PVP_TICKET_PER_CHARGETIME = 30;
    /// <summary>
    /// A separate number from the 999 of USERINFO_DRONEPVPTICKET_MAX and
    /// USERINFO_SINGLEPVPTICKET_MAX; changing one does not move the others.
    /// </summary>
    public const int PVP_TICKET_MAX_COUNT = 10;
    public const int RAID_MAXTICKET_PER_DAY = 10;
    public const int PLAY_OUTPOST_SWEEP_MAXCOUNT = 4;

    // Caps
    public const int EQUIP_MAX_SLOT_COUNT = 200;
    public const int MATERIAL_MAX_SLOT_COUNT = 100;
    public const int MAXIMUM_EQUIPMENT_LEVEL = 55;
    public const int MAXIMUM_EQUIPMENT_LIMITBREAK = 5;
    /// <summary>
    /// Two amounts at this cap add up to 1,999,999,998, which still fits an int, whose limit is
    /// 2,147,483,647; a third would overflow, so larger sums need a long.
    /// </summary>
    public const int USERINFO_MINERAL_MAX = 999999999;
    public const int USERINFO_GOLD_MAX = 999999999;
    public const int USERINFO_BATTERY_MAX = 9999;
    public const int USERINFO_DRONEPVPTICKET_MAX = 999;
    public const int USERINFO_SINGLEPVPTICKET_MAX = 999;
    public const int JOB_MAXLEVEL = 100;
    public const int SHIP_GATHERITEM_MAX = 99;
    public const int SHIP_MAXLEVEL = 10;
    public const int CLANMAXLEVEL = 10;

    // The free equipment slots that an action needs
    public const int EPISODE_INGAME_EQUIPLIMIT = 5;
    public const int EPISODE_BOOSTER_EQUIPLIMIT = 8;
    public const int PASS1_EQUIPLIMIT = 3;
    public const int PASS1_BOOSTER_EQUIPLIMIT = 6;
    /// <summary>
    /// Five times the PASS1 numbers: 5 x 3 = 15, and with the booster 5 x 6 = 30. The factor is not
    /// computed, so a change to PASS1 has to be carried over by hand.
    /// </summary>
    public const int PASS5_EQUIPLIMIT = 15;
    /// <summary>
    /// Under the cap of EQUIP_MAX_SLOT_COUNT, 200, this allows at most 170 taken slots.
    /// </summary>
    public const int PASS5_BOOSTER_EQUIPLIMIT = 30;
    public const int SUPERNOVA_INGAME_EQUIPLIMIT = 3;
    public const int RAID_INGAME_EQUIPLIMIT = 3;
    public const int SHOP_GACHA1_EQUIPLIMIT = 1;
    /// <summary>
    /// Eleven free slots, one more than the 10 in the name.
    /// </summary>
    public const int SHOP_GACHA10_EQUIPLIMIT = 11;
    public const int EQUIPMENT_RANKUP_EQUIPLIMIT = 1;

    /// <summary>A mail with this text id is titled with its sender's nickname.</summary>
    public const int MAIL_PLATFORM_REWARDID = 30110;

    // Sprites
    public const string ICON_MONEY_GOLD = "Icon_Money_Gold";
    public const string ICON_MONEY_CASH = "Icon_Money_Cash";
    /// <summary>
    /// The constant says EMERGY but the sprite is Icon_Money_Energy; the string has to match the
    /// art, while the identifier matters only to code.
    /// </summary>
    public const string ICON_MONEY_EMERGY = "Icon_Money_Energy";
    public const string ICON_MONEY_SKILL_POINT = "Icon_Money_Skill_Point";
    public const string ICON_MONEY_SOCIAL_POINT = "Icon_Money_Social_Point";
    public const string ICON_MONEY_SINGLEBATTLE_TICKET = "Icon_Money_SingleBattle_Ticket";
    public const string ICON_MONEY_SINGLEBATTLE_POINT = "Icon_Money_SingleBattle_Point";
    public const string ICON_MONEY_SCORE = "Icon_Money_Score";
    public const string ICON_MONEY_CLAN_POINT = "Icon_Money_Clan_Point";
    public const string ICON_MONEY_DRONELAB_POINT = "Icon_Money_DroneLab_Point";
    public const string ICON_MONEY_CLEAR_POINT = "Icon_Money_Clear_Point";
    public const string ICON_MONEY_DRONEBATTLE_TICKET = "Icon_Money_DroneBattle_Ticket";
    public const string ICON_MONEY_DRONEBATTLE_POINT = "Icon_Money_DroneBattle_Point";
    public const string ICON_MONEY_CLEAR_PIECE = "Icon_Money_Clear_Piece";
    public const string ICON_MONEY_SHIPPIECE = "Icon_Money_ShipPiece";
    public const string ICON_MONEY_SHIPSUMMONTICKET = "Icon_Money_ShipPiece";
    public const string ICON_GRADE_D = "Img_Grade_D";
    public const string ICON_GRADE_C = "Img_Grade_C";
    public const string ICON_GRADE_B = "Img_Grade_B";
    public const string ICON_GRADE_A = "Img_Grade_A";
    public const string ICON_GRADE_S = "Img_Grade_S";
    public const string ICON_GRADE_SS = "Img_Grade_SS";
    public const string ICON_ALARM_EQUIP = "Img_Alarm_Equip";
    public const string ICON_ALARM_MISSION = "Img_Alarm_Mission";
    public const string ICON_ALARM_COSTUME = "Img_Alarm_Costume";
    public const string ICON_ALARM_COMMON = "Img_Alarm_Common";

    // Clan battle; times are hours of the day
    public const int CLANPVP_OPENLEVEL = 3;
    public const int CLANPVP_DRONEDEF_STARTTIME = 0;
    public const int CLANPVP_DRONEDEF_ENDTIME = 12;
    /// <summary>
    /// Hour 12 ends the drone defence window and starts this one, so the two meet without a gap;
    /// move CLANPVP_DRONEDEF_ENDTIME along with it. The battle window lasts 22 - 12 = 10 hours.
    /// </summary>
    public const int CLANPVP_STARTTIME = 12;
    public const int CLANPVP_ENDTIME = 22;
    public const int CLANPVP_BATTLECOUNT = 5;
    public const int CLANPVP_WINFLAG = 1;
    public const int CLANPVP_WINPOINT = 50;
    public const int CLANPVP_WINPOINT_USER = 50;
    public const int CLANPVP_LOSEPOINT = 10;
    public const int CLANPVP_LOSEPOINTUSER = 10;
}

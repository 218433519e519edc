/*
 * Names the integers that callers cast and pass to the plug-in, as Home does for menus, push,
 * language and word types. Members without a number follow the one above, so inserting or
 * reordering them changes what is sent.
 */
namespace Ironlark.Client;

/// <summary>The numbers that the publisher's plug-in takes.</summary>
public static class BrevoltCommon
{
    public const string SDKVersion = "1.1.0";

    /// <summary>
    /// Counts from 0, so MENU_ID_COUPON is sent as 3.
    /// </summary>
    public enum OpenDeepMenuID
    {
        MENU_ID_INDEX,
        MENU_ID_ATTEND,
        MENU_ID_ACHIEVE,
        MENU_ID_COUPON,
        MENU_ID_COUPON_MONTH,
        MENU_ID_CHAT,
        MENU_ID_FACEBOOK_LIKE,
        MENU_ID_LUCKY,
        MENU_ID_INVITE,
        MENU_ID_REALTIME,
    }

    public enum OpenHelpMenuID
    {
        FAQ,
        TICKET,
        CONTACT,
        RULES,
        PRIVACY,
    }

    public enum PushType
    {
        PUSH_NONE = -1,
        /// <summary>
        /// Follows -1, so this is 0.
        /// </summary>
        PUSH_DEFAULT,
    }

    public enum GameOrientation
    {
        portrait = 1,
        landscape,
    }

    public enum GameLanguage
    {
        ENGLISH = 1,
        SIMPLIFIED_CHINESE = 4,
        TRADITIONAL_CHINESE = 5,
        KOREAN = 20,
        THAI = 30,
    }

    public enum BannedWordType
    {
        CHARACTER,
        CHATTING,
    }
}

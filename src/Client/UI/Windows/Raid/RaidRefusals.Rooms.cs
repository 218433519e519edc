/*
 * Turns the result codes of the raid server's room replies into popups. The reply's enum type
 * picks the overload of Tell, which maps the code to a localized text or to the code's own name
 * and hands it to Notice, which opens the popup. The two join replies go through TellJoin, which
 * works on bare numbers. A code with no case shows nothing, so a new refusal stays silent until a
 * case is added. Nothing is kept between calls, so they can come in any order.
 */
using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The raid server's refusals of rooms: each is told in a notice, and one that the game's tools set is told by name.
internal static partial class RaidRefusals
{
    public static void Tell(RRoomMakeRes.R_ROOM_MAKE_RES_RESULT aResult)
    {
        switch (aResult)
        {
            case RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_STAGE:
                Notice(Localized.Str(Text.RaidStageLocked));
                break;
            case RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_TOOL:
                // ToString gives the constant's name, here R_ROOM_MAKE_FAILED_TOOL, so this text
                // is not localized and changes if the constant is renamed.
                Notice(aResult.ToString());
                break;
            case RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_RANK:
                Notice(Localized.Str(Text.RaidNeedsRank));
                break;
            case RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_TIME:
                Notice(Localized.Str(Text.RaidClosedNow));
                break;
            case RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_TICKET:
                Notice(Localized.Str(Text.RaidNoTicket));
                break;
        }
    }

    /// <summary>
    /// The name is taken here, while the enum type is still known; the cast leaves TellJoin only a
    /// number.
    /// </summary>
    public static void Tell(RJoinRes.R_JOIN_RES_RESULT aResult) => TellJoin((int)aResult, aResult.ToString());

    public static void Tell(RJoinQuickRes.R_JOIN_QUICK_RES_RESULT aResult) =>
        TellJoin((int)aResult, aResult.ToString());

    /// <summary>A join and a quick join number their refusals alike.</summary>
    private static void TellJoin(int aResult, string aName)
    {
        // These cases hold only while both join enums keep the same numbers: a 3 from either reply
        // brings up the rank text. Values outside 2 to 6 show nothing, and renumbering one enum
        // would bring up the wrong text without a compile error.
        switch (aResult)
        {
            case 2:
                Notice(aName);
                break;
            case 3:
                Notice(Localized.Str(Text.RaidNeedsRank));
                break;
            case 4:
                Notice(Localized.Str(Text.RaidClosedNow));
                break;
            case 5:
                Notice(Localized.Str(Text.RaidNoTicket));
                break;
            case 6:
                Notice(Localized.Str(Text.RaidNoRoomFound));
                break;
        }
    }

    public static void Tell(RRoomReadyRes.R_ROOM_READY_RES_RESULT aResult)
    {
        switch (aResult)
        {
            case RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_TOOL:
                Notice(aResult.ToString());
                break;
            case RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_RANK:
                Notice(Localized.Str(Text.RaidNeedsRank));
                break;
            case RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_TIME:
                Notice(Localized.Str(Text.RaidClosedNow));
                break;
            case RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_FAILED_TICKET:
                Notice(Localized.Str(Text.RaidNoTicket));
                break;
        }
    }

    /// <summary>A refused start that no start request of this run waits for.</summary>
    public static void Tell(RRoomStartResFailed.R_ROOM_START_RES_RESULT aResult)
    {
        switch (aResult)
        {
            case RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TOOL:
                Notice(aResult.ToString());
                break;
            case RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_RANK:
                Notice(Localized.Str(Text.RaidNeedsRank));
                break;
            case RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TIME:
                Notice(Localized.Str(Text.RaidClosedNow));
                break;
            case RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_TICKET:
                Notice(Localized.Str(Text.RaidNoTicket));
                break;
            // Of the replies handled here, only a start has a case for members who are not ready.
            case RRoomStartResFailed.R_ROOM_START_RES_RESULT.R_ROOM_START_FAILED_READY:
                Notice(Localized.Str(Text.RaidSomeoneNotReady));
                break;
        }
    }

    public static void Tell(RRoomInviteRes.R_ROOM_INVITE_RES_RESULT aResult)
    {
        // Null marks a result with nothing to tell, which keeps it apart from any text number, 0
        // included. Unlike the other replies, no result here is told by its name.
        int? text = aResult switch
        {
            RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_NONE => Text.RaidInviteNobody,
            RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_TICKET => Text.RaidInviteNoTicket,
            RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_FULL => Text.RaidInviteFull,
            RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_MASTER => Text.RaidInviteNotLeader,
            _ => null,
        };
        if (text is { } shown)
            Notice(Localized.Str(shown));
    }

    private static void Notice(string aMessage) => Popups.Ok(Localized.Str(Text.Notice), aMessage);
}

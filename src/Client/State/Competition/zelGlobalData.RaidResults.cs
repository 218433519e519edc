namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A friend request sent from a raid's result: she waits among the sent requests, once.</summary>
    public static void BookRaidFriendRequest(ulong aUserIdx, string aNickname, int aLevel, int aCharacterType)
    {
        if (GetFriendRequestByUserIdx(aUserIdx) is not null)
            return;
        ms_FriendRequestList.Add(
            new()
            {
                user_idx = aUserIdx,
                nickname = aNickname,
                level = aLevel,
                character_type = aCharacterType,
            }
        );
        ms_FriendRequestCount++;
    }

    /// <summary>
    /// A raid companion whom the server already counts a friend: she joins the friend list, once, as the count that
    /// the server gave already holds her.
    /// </summary>
    public static void BookRaidCompanionIsFriend(ulong aUserIdx)
    {
        if (GetFriendNormalByUserIdx(aUserIdx) is null)
            ms_FriendNormalList.Add(new() { user_idx = aUserIdx });
    }

    /// <summary>The members of a raid's end, sorted where the notice keeps them by their damage, the highest first.</summary>
    public static List<pn.RaidPlayEndNoti> RaidEndByDamage()
    {
        var members = ms_Raid_EndNoti?.end_info ?? [];
        members.Sort((a, b) => b.damage.CompareTo(a.damage));
        return members;
    }
}

/*
 * Lets a player look up clans, create one, and apply to one or withdraw, with each action sent as
 * its own request through Send. Clans can be searched by offset, by name or by a range of ranks.
 * The int clan index then links the steps, and the caller has to carry it from one call to the
 * next because none is kept here.
 */
namespace Ironlark.Client;

// Commands for finding, founding and joining a clan.
public sealed partial class HttpNetwork
{
    public void Send_ClanLeavetime(OnResponseEvent? aOnResponse) => Send(new HttpRequest.ClanLeavetime(), aOnResponse);

    /// <summary>
    /// Sends the whole set-up in one request. Join level comes before join type and skin before
    /// symbol, so a swap within either pair compiles unnoticed.
    /// </summary>
    public void Send_ClanCreate(
        int aCharacter_type,
        string aName,
        string aNotice,
        int aJoin_level,
        int aJoin_type,
        int aSkin,
        int aSymbol,
        OnResponseEvent? aOnResponse
    ) =>
        Send(
            new HttpRequest.ClanCreate
            {
                character_type = aCharacter_type,
                name = aName,
                notice = aNotice,
                join_level = aJoin_level,
                join_type = aJoin_type,
                skin = aSkin,
                symbol = aSymbol,
            },
            aOnResponse
        );

    public void Send_ClanBasic(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanBasic { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanMembers(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanMembers { clan_idx = aClan_idx }, aOnResponse);

    /// <summary>
    /// The offset is passed as given; nothing here advances it, so a caller that pages through
    /// results works out the next one.
    /// </summary>
    public void Send_ClanSearchList(int aCharacter_type, int aClan_offset, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanSearchList { character_type = aCharacter_type, clan_offset = aClan_offset },
            aOnResponse
        );

    public void Send_ClanSearchName(string aName, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanSearchName { name = aName }, aOnResponse);

    public void Send_ClanRank(int aBegin, int aEnd, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRank { begin = aBegin, end = aEnd }, aOnResponse);

    public void Send_ClanRegisterRequest(int aCharacter_type, int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ClanRegisterRequest { character_type = aCharacter_type, clan_idx = aClan_idx },
            aOnResponse
        );

    /// <summary>
    /// Needs only the clan index, not the character type that Send_ClanRegisterRequest also sends.
    /// </summary>
    public void Send_ClanRegisterCancel(int aClan_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRegisterCancel { clan_idx = aClan_idx }, aOnResponse);

    public void Send_ClanRegisterList(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ClanRegisterList(), aOnResponse);
}

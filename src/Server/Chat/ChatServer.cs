/*
 * Keeps a presence for each logged-in connection and relays chat by filtering those presences. A
 * connection must send a login request before its other messages count; that creates the presence,
 * which holds its channel and the moment up to which its online time is booked. Refresh requests
 * and disconnection book the time since that moment through the accounts.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using pn;
using static pn.CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON;

namespace Ironlark.Server;

/// <summary>Relays channel and clan chat, and counts the time that players spend online.</summary>
public sealed class ChatServer(IChatAccounts accounts, TimeProvider clock, ILogger log, TokenGuard? guard = null)
    : SocketServer(clock, log, guard)
{
    /// <summary>Clients never draw the last channel, so with two they all meet in the first.</summary>
    public const int ChannelCount = 2;
    /// <summary>
    /// Counted in UTF-16 units: 300 pass, 301 are dropped.
    /// </summary>
    public const int MaxLineLength = 300;

    /// <summary>
    /// Lies below the valid channels, which start at 1, so a new presence hears no channel chat
    /// until it chooses.
    /// </summary>
    private const int NoChannel = 0;

    private readonly ConcurrentDictionary<SocketPeer, Presence> _present = new();

    /// <summary>Tells everyone who is logged in: a notice, or that a player obtained a rare item.</summary>
    public void Announce(SocketMessage notice) => Relay(notice, (_, _) => true);

    /// <summary>Passes a message, such as a raid invitation, to one player if she is logged in.</summary>
    public void SendTo(ulong userIndex, SocketMessage message) => Relay(message, (user, _) => user == userIndex);

    protected override bool MayConnect(ulong userIndex, int token) => accounts.HoldsSession(userIndex, token);

    protected override void Handle(SocketPeer peer, TMessage envelope)
    {
        // A login goes on to the switch below, which has no case for it.
        if (envelope.msgID == MID.C_LOGIN_REQ)
            LogIn(peer);
        if (!_present.TryGetValue(peer, out Presence? presence))
            return;

        switch (envelope.msgID)
        {
            case MID.C_CHANNEL_CHOICE_REQ:
                ChooseChannel(peer, presence, envelope.Open<CChannelChoiceReq>().channel);
                break;
            case MID.C_CHAT_NORMAL_REQ:
                SayInChannel(peer.UserIndex, presence.Channel, envelope.Open<CChatNormalReq>().msg);
                break;
            case MID.C_CHAT_CLAN_REQ:
                SayInClan(peer.UserIndex, envelope.Open<CChatClanReq>().msg);
                break;
            case MID.C_MISSION_CONNECTION_REFRESH:
                BookOnlineTime(peer.UserIndex, presence);
                peer.Send(new CMissionConnectionRefreshRes());
                break;
        }
    }

    protected override void OnLeft(SocketPeer peer)
    {
        // Only a successful removal books the last stretch, so it is counted once, and a peer that
        // never logged in adds nothing.
        if (_present.TryRemove(peer, out Presence? presence))
            BookOnlineTime(peer.UserIndex, presence);
    }

    private void LogIn(SocketPeer peer)
    {
        // A repeated login keeps the existing presence, and with it the channel and the time not
        // yet booked.
        _present.TryAdd(peer, new Presence { BookedUntil = Clock.GetUtcNow() });
        peer.Send(
            new CLoginRes { result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, channel_limit = ChannelCount }
        );
    }

    private static void ChooseChannel(SocketPeer peer, Presence presence, int channel)
    {
        // With two channels, 1 and 2 pass; 0 or 3 is answered with a failure and leaves the former
        // channel in place.
        bool exists = channel is >= 1 and <= ChannelCount;
        if (exists)
            presence.Channel = channel;
        peer.Send(
            new CChannelChoiceRes { result = exists ? CHAT_CAHNNEL_CHOICE_SUCCESS : CHAT_CAHNNEL_CHOICE_FAILED_NONE }
        );
    }

    private void SayInChannel(ulong speaker, int channel, string? text)
    {
        if (channel == NoChannel || !IsLine(text))
            return;
        var line = new CChatNormalMsg
        {
            user_idx = speaker,
            nickname = accounts.NicknameOf(speaker),
            msg = text,
        };
        // The speaker is in the channel too, so she gets her own line back.
        Relay(line, (_, listener) => listener.Channel == channel);
    }

    private void SayInClan(ulong speaker, string? text)
    {
        if (!IsLine(text))
            return;
        // Fetched once per line, before the relay tests each listener against it.
        IReadOnlyCollection<ulong> clan = accounts.ClanOf(speaker);
        Relay(new CChatClanMsg { user_idx = speaker, msg = text }, (user, _) => clan.Contains(user));
    }

    /// <summary>
    /// Moving the mark after each booking keeps stretches from overlapping: a refresh after five
    /// minutes adds five, and leaving two minutes later adds two. If the clock has stepped back,
    /// nothing is added.
    /// </summary>
    private void BookOnlineTime(ulong userIndex, Presence presence)
    {
        DateTimeOffset now = Clock.GetUtcNow();
        if (now > presence.BookedUntil)
            accounts.AddOnlineTime(userIndex, now - presence.BookedUntil);
        presence.BookedUntil = now;
    }

    private void Relay(SocketMessage message, Func<ulong, Presence, bool> hears)
    {
        // Enumerating a concurrent dictionary tolerates peers joining or leaving meanwhile; such a
        // peer may or may not get the message.
        foreach ((SocketPeer peer, Presence presence) in _present)
            if (hears(peer.UserIndex, presence))
                peer.Send(message);
    }

    private static bool IsLine(string? text) => text is { Length: > 0 and <= MaxLineLength };

    private sealed class Presence
    {
        /// <summary>
        /// Volatile because relays for other peers read it while its own peer may be changing it.
        /// </summary>
        public volatile int Channel = NoChannel;
        public DateTimeOffset BookedUntil;
    }
}

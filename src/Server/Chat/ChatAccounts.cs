using System.Text.Json;

namespace Ironlark.Server;

/// <summary>Answers the chat server's questions from the realm's accounts.</summary>
internal sealed class ChatAccounts(Realm realm) : IChatAccounts
{
    public bool HoldsSession(ulong userIndex, int token)
    {
        lock (realm.Gate)
            return realm.Sessions.Admits(userIndex, token);
    }

    public string NicknameOf(ulong userIndex) => realm.Transact(work => work.Accounts.Find(userIndex)?.Nickname ?? "");

    /// <summary>
    /// The members as her clan's record lists them, so that a line reads one clan, not every account; and only its
    /// members, kept until the record is written, so that a line costs the same however long the clan's histories.
    /// </summary>
    public IReadOnlyCollection<ulong> ClanOf(ulong userIndex) =>
        realm.Transact<List<ulong>>(work =>
        {
            var index = work.Accounts.Find(userIndex)?.Record.ClanIdx ?? 0;
            if (
                index <= 0
                || work.Documents.MembersOf<Clan>(index, 0, nameof(Clan.Closed), nameof(Clan.Members))
                    is not [var closed, string listed]
                || Convert.ToInt64(closed ?? 0) != 0
            )
                return [];
            var members = JsonSerializer.Deserialize<List<ClanMember>>(listed) ?? [];
            return members.Exists(member => member.UserIdx == userIndex)
                ? members.ConvertAll(member => member.UserIdx)
                : [];
        });

    public void AddOnlineTime(ulong userIndex, TimeSpan time) =>
        realm.Transact(work =>
        {
            // Time missions begin anew each day, so only what was spent since midnight counts.
            var today = Math.Clamp(time.TotalMilliseconds, 0, work.Now.TimeOfDay.TotalMilliseconds);
            if (work.Accounts.Find(userIndex) is { Record.Characters.Count: > 0 } account)
                account.SelectedPilot.AdvanceMissions(MissionType.Accumulate, (int)today);
        });
}

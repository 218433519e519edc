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

    public IReadOnlyCollection<ulong> ClanOf(ulong userIndex) =>
        realm.Transact<List<ulong>>(work =>
        {
            var clan = work.Accounts.Find(userIndex)?.Record.ClanIdx ?? 0;
            if (clan == 0)
                return [];
            var members = work.Documents.All<AccountRecord>().Where(account => account.Value.ClanIdx == clan);
            return [.. members.Select(account => (ulong)account.Owner)];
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

using Microsoft.Data.Sqlite;

namespace Ironlark.Server;

/// <summary>Who the accounts are: their sign-in keys and their nicknames.</summary>
internal sealed class AccountRegister(Transaction transaction, Database database)
{
    public Account? Find(ulong userIdx) =>
        One("SELECT user_idx, nickname FROM accounts WHERE user_idx = $0", (long)userIdx);

    public Account? FindByNickname(string nickname) =>
        One("SELECT user_idx, nickname FROM accounts WHERE nickname = $0", nickname);

    /// <summary>The key stored for an id, or null for an id not used yet.</summary>
    public StoredKey? KeyOf(string authId) =>
        database
            .Query(
                "SELECT user_idx, key_salt, key_hash FROM accounts WHERE auth_id = $0",
                row => new StoredKey((ulong)row.GetInt64(0), (byte[])row[1], (byte[])row[2]),
                authId
            )
            .SingleOrDefault();

    /// <summary>
    /// The account of an id, which is made on its first use. Null when the key is not that account's. The key was
    /// hashed for the id's stored key as it stands now, which the caller has made sure of.
    /// </summary>
    public Account? SignIn(SignInKey key)
    {
        if (key.Stored is { } stored)
            return key.Matches ? Find(stored.UserIdx) : null;
        return One(
            "INSERT INTO accounts (auth_id, key_salt, key_hash) VALUES ($0, $1, $2) RETURNING user_idx, nickname",
            key.AuthId,
            key.Salt,
            key.Hash
        );
    }

    /// <summary>An account that has a nickname and no sign-in id or key, so that nobody can ever sign in to it.</summary>
    public Account Enlist(string nickname) =>
        One("INSERT INTO accounts (nickname) VALUES ($0) RETURNING user_idx, nickname", nickname)!;

    public void Rename(Account account, string nickname) =>
        database.Execute("UPDATE accounts SET nickname = $0 WHERE user_idx = $1", nickname, (long)account.UserIdx);

    private Account? One(string sql, params ReadOnlySpan<object> values) =>
        database.Query(sql, Read, values).SingleOrDefault();

    private Account Read(SqliteDataReader row) =>
        new(transaction, (ulong)row.GetInt64(0), row.IsDBNull(1) ? "" : row.GetString(1));
}

namespace Ironlark.Server;

/// <summary>The database's layout, as the steps that lead to it. The file's version counts the steps taken.</summary>
internal static class Schema
{
    // Append only. A new kind of document, or a new member of one, needs no step.
    internal static readonly string[] Steps =
    [
        """
            CREATE TABLE accounts (
                user_idx INTEGER PRIMARY KEY AUTOINCREMENT,
                auth_id  TEXT UNIQUE,
                key_salt BLOB,
                key_hash BLOB,
                nickname TEXT UNIQUE COLLATE NOCASE
            ) STRICT;

            CREATE TABLE documents (
                kind  TEXT    NOT NULL,
                owner INTEGER NOT NULL,
                part  INTEGER NOT NULL,
                json  TEXT    NOT NULL,
                PRIMARY KEY (kind, owner, part)
            ) STRICT, WITHOUT ROWID;
            """,
        // The reads that draw other players walk these indexes and name them, so that a draw costs what it returns
        // however many players the realm holds. A fleet keeps whether a ship of it is out in its stored text, for the
        // index; the fleets stored before it are told here.
        """
            CREATE INDEX documents_seen ON documents (json_extract(json, '$.LastSignIn') DESC, owner)
                WHERE kind = 'account' AND json_array_length(json, '$.Characters') > 0;

            CREATE INDEX documents_duels
                ON documents (json_extract(json, '$.Season'), json_extract(json, '$.Score'), owner)
                WHERE kind = 'duels';

            UPDATE documents
                SET json = json_set(json, '$.Sailing', json(
                    CASE WHEN EXISTS (
                        SELECT 1 FROM json_each(documents.json, '$.Ships') AS ship
                        WHERE json_extract(ship.value, '$.ship_state') IN (1, 2)
                    ) THEN 'true' ELSE 'false' END
                ))
                WHERE kind = 'fleet';

            CREATE INDEX documents_sailing ON documents (owner)
                WHERE kind = 'fleet' AND json_extract(json, '$.Sailing') = 1;
            """,
    ];

    /// <summary>Takes the missing steps, all or none.</summary>
    public static void Migrate(Database database) => Migrate(database, Steps);

    internal static void Migrate(Database database, IReadOnlyList<string> steps)
    {
        var version = database.Query("PRAGMA user_version", row => row.GetInt32(0))[0];
        if (version < 0 || version > steps.Count)
            throw new InvalidDataException("It was written by a newer version of the game.");
        if (version == steps.Count)
            return;

        using var transaction = database.Begin();
        foreach (var step in steps.Skip(version))
            database.Execute(step);

        // A pragma takes no parameters.
        database.Execute($"PRAGMA user_version = {steps.Count}");
        transaction.Commit();
    }
}

/*
 * Writes a database at schema version 1 by hand, with three fleets in it, then opens it through
 * Database.Open and asks the documents_sailing index which owners have a ship out. The older
 * connection is closed before the server's own opening begins, and the folder goes last, whatever
 * the outcome.
 */
using Microsoft.Data.Sqlite;

namespace Ironlark.Server.Tests;

/// <summary>A database from before the raid list's index: its fleets are told whether a ship of theirs is out.</summary>
public class SailingStepTests
{
    [Fact]
    public void AnOlderDatabasesFleetsWithAShipOutAreFoundByTheIndex()
    {
        var folder = Directory.CreateTempSubdirectory("ironlark-steps-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            // Without pooling, disposing the connection really closes the file, so no handle is
            // left on it when the folder is deleted.
            using (var older = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                older.Open();
                using var step = older.CreateCommand();
                // Only the first step runs, and the version says so, which leaves the later steps
                // to the opening.
                step.CommandText = $"{Schema.Steps[0]}; PRAGMA user_version = 1;";
                step.ExecuteNonQuery();
                foreach (
                    var (owner, state) in new[]
                    {
                        (1, ShipState.Gathering),
                        (2, ShipState.StandBy),
                        (3, ShipState.GatherMoving),
                    }
                )
                {
                    using var insert = older.CreateCommand();
                    insert.CommandText = "INSERT INTO documents VALUES ('fleet', $owner, 2, $json)";
                    insert.Parameters.AddWithValue("$owner", owner);
                    // The text has no Sailing member, so the 1 that the query looks for can only
                    // come from the opening.
                    insert.Parameters.AddWithValue(
                        "$json",
                        "{\"Ships\":{\"7\":{\"ship_id\":70011,\"ship_state\":" + (int)state + "}}}"
                    );
                    insert.ExecuteNonQuery();
                }
            }

            using var database = Database.Open(path);
            // INDEXED BY makes SQLite refuse the query when it cannot use that index, where a
            // plain query would quietly scan the table.
            Assert.Equal(
                [1L, 3L],
                database.Query(
                    "SELECT owner FROM documents INDEXED BY documents_sailing "
                        + "WHERE kind = 'fleet' AND json_extract(json, '$.Sailing') = 1 ORDER BY owner",
                    row => row.GetInt64(0)
                )
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

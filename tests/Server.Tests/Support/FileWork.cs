namespace Ironlark.Server.Tests;

/// <summary>
/// What a request asks of the database file, counted and not timed, so that a loaded machine reads the same figures
/// as an idle one. The request is run once before it is counted, so that what it keeps between requests is kept.
/// </summary>
internal static class FileWork
{
    public static DatabaseWork Of(Realm realm, Action request)
    {
        request();
        var before = realm.DatabaseWork;
        request();
        return realm.DatabaseWork - before;
    }

    /// <summary>
    /// Asserts that a request asks no more of the file among many records than among few: no more statements, no more
    /// rows, and no more text than the longer names and numbers of later records make: half as much again.
    /// </summary>
    public static void AssertDoesNotGrow(string name, DatabaseWork early, DatabaseWork after)
    {
        Assert.True(after.Statements <= early.Statements, $"{name}: {early} among few, {after} among many");
        Assert.True(after.Rows <= early.Rows, $"{name}: {early} among few, {after} among many");
        Assert.True(after.Text <= early.Text * 3 / 2, $"{name}: {early} among few, {after} among many");
    }
}

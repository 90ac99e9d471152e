using LunarCouturier.LocalServer;

namespace LunarCouturier.Tests;

public sealed class DatabaseTests : IDisposable
{
    readonly TempFolder data = new();
    readonly Database database;

    public DatabaseTests() => database = new(data["server.db"]);

    public void Dispose()
    {
        database.Dispose();
        data.Dispose();
    }

    [Fact] // One statement, compiled once, takes each time the values it is given, of whatever type.
    public async Task A_statement_run_again_takes_its_new_values()
    {
        object?[] values = [7L, "seven", null, 7.5, 8L];

        var read = await database.Transact(() =>
            values.Select(value => database.Row($"SELECT {value} AS value")!["value"]?.ToJsonString()).ToList()
        );

        Assert.Equal(["7", "\"seven\"", null, "7.5", "8"], read);
    }

    [Fact] // A statement still being read is not the one that runs the same text meanwhile.
    public async Task A_statement_runs_again_while_it_is_read()
    {
        IEnumerable<long> UpTo(long last) =>
            database
                .Read(
                    $"WITH RECURSIVE n(value) AS (SELECT 1 UNION ALL SELECT value + 1 FROM n WHERE value < {last}) SELECT value FROM n"
                )
                .Select(row => row.Number("value"));

        var pairs = await database.Transact(() => UpTo(3).Select(outer => (outer, UpTo(2).Sum())).ToList());

        Assert.Equal([(1, 3), (2, 3), (3, 3)], pairs);
    }

    [Fact] // Work that fails leaves no trace, and the turns after it are taken as ever.
    public async Task A_failed_transaction_is_undone_and_the_next_goes_on()
    {
        await database.Transact(() => database.Run($"CREATE TABLE notes (text TEXT NOT NULL)"));

        var failed = database.Transact<int>(() =>
        {
            database.Run($"INSERT INTO notes VALUES ({"lost"})");
            throw new MalformedException("text");
        });

        await Assert.ThrowsAsync<MalformedException>(() => failed);
        await database.Transact(() => database.Run($"INSERT INTO notes VALUES ({"kept"})"));
        Assert.Equal(
            ["kept"],
            await database.Transact(() =>
                database.Read($"SELECT text FROM notes").Select(row => row.Text("text")).ToList()
            )
        );
    }

    [Fact] // Used outside its turn, the connection would be shared by two threads at once.
    public void The_database_is_used_only_in_a_transaction() =>
        Assert.Throws<InvalidOperationException>(() => database.Number($"SELECT 1"));
}

using LunarCouturier.Workshop;
using Microsoft.Data.Sqlite;

namespace LunarCouturier.Tests;

public class CrashTests
{
    [Fact] // Each line is one start of the same data folder, in order.
    public void A_doubled_delivery_is_owed_once_for_each_activity()
    {
        var ledger = new DiamondLedger();
        (long Held, long Garments, string[] DoubledIn, int Paid, long Owed)[] starts =
        [
            (90, 8, [], 0, 90),
            // Two packs, the first doubled, and one garment: 90 + 2000 + 1000 - 1000.
            (2090, 9, ["701"], 2, 2090),
            // The ended activity has left the record; its doubling stays with the diamonds.
            (3090, 9, [], 3, 3090),
            // The same activity again: a pack more than the orders paid would be a pack granted twice.
            (4090, 9, ["701"], 3, 3090),
            (5090, 9, ["701", "702"], 4, 5090),
        ];

        Assert.All(
            starts,
            start =>
                Assert.Equal(start.Owed, ledger.Owed(start.Held, start.Garments, start.DoubledIn, start.Paid).Diamonds)
        );
    }

    [Fact]
    public void A_doubling_taken_before_the_first_start_is_in_its_diamonds_already()
    {
        var ledger = new DiamondLedger();
        ledger.Owed(1090, 8, ["700"], 0);

        Assert.Equal(2090, ledger.Owed(2090, 8, ["700"], 1).Diamonds);
    }

    [Fact] // Killed as it starts, the game may leave no database, or one that lacks the later tables.
    public void A_server_killed_before_it_had_its_tables_has_no_orders_paid()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, CrashRun.PaidOrdersIn(folder.Path));

        Directory.CreateDirectory(folder["server"]);
        using (var database = new SqliteConnection($"Data Source={folder["server/server.db"]};Pooling=False"))
        {
            database.Open();
            using var schema = new SqliteCommand("CREATE TABLE accounts (id INTEGER)", database);
            schema.ExecuteNonQuery();
        }
        Assert.Equal(0, CrashRun.PaidOrdersIn(folder.Path));
    }
}

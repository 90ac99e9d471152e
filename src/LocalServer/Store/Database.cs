using Microsoft.Data.Sqlite;

namespace LunarCouturier.LocalServer;

/// <summary>
/// SQLite, one transaction at a time. Every hole of a statement becomes a parameter, never SQL, and a row comes back
/// as JSON under its column names.
/// </summary>
sealed class Database : IDisposable
{
    readonly Lock turn = new();
    readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            connection.Open();
            using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
            using var command = new SqliteCommand(schema.ReadToEnd(), connection);
            command.ExecuteNonQuery();
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new ServerException($"{path}: {fault.Message}", fault);
        }
    }

    /// <summary>Work that throws leaves no trace.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Returns how many rows were changed.</summary>
    public int Run(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public long? Number(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar() as long?;
    }

    public JsonObject? Row(FormattableString sql) => Read(sql).FirstOrDefault();

    public JsonArray Rows(FormattableString sql) => [.. Read(sql)];

    public IEnumerable<JsonObject> Read(FormattableString sql)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var row = new JsonObject();
            for (var column = 0; column < reader.FieldCount; column++)
            {
                row[reader.GetName(column)] = reader.GetValue(column) switch
                {
                    long whole => whole,
                    double real => real,
                    string text => text,
                    _ => null,
                };
            }
            yield return row;
        }
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments()
            .Select(
                (value, index) => command.Parameters.AddWithValue($"@p{index}", value ?? DBNull.Value).ParameterName
            );
        command.CommandText = string.Format(sql.Format, [.. names]);
        return command;
    }
}

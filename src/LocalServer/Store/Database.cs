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

    /// <summary>
    /// The compiled statements not in use, by their text. Parsing and planning a save's few small statements took a
    /// third of its turn, and every other request waits for its turn meanwhile.
    /// </summary>
    readonly Dictionary<string, Stack<SqliteCommand>> compiled = [];

    SqliteTransaction? transaction;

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
            using var transaction = this.transaction = connection.BeginTransaction();
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                this.transaction = null;
            }
        }
    }

    /// <summary>Returns how many rows were changed.</summary>
    public int Run(FormattableString sql)
    {
        using var statement = Prepare(sql);
        return statement.Command.ExecuteNonQuery();
    }

    public long? Number(FormattableString sql)
    {
        using var statement = Prepare(sql);
        return statement.Command.ExecuteScalar() as long?;
    }

    public JsonObject? Row(FormattableString sql) => Read(sql).FirstOrDefault();

    public JsonArray Rows(FormattableString sql) => [.. Read(sql)];

    public IEnumerable<JsonObject> Read(FormattableString sql)
    {
        using var statement = Prepare(sql);
        using var reader = statement.Command.ExecuteReader();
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
        {
            foreach (var command in compiled.Values.SelectMany(idle => idle))
                command.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>A statement compiled before if one is free, since one still being read cannot run again meanwhile.</summary>
    Statement Prepare(FormattableString sql)
    {
        var arguments = sql.GetArguments();
        if (!compiled.TryGetValue(sql.Format, out var idle))
            compiled[sql.Format] = idle = [];
        if (!idle.TryPop(out var command))
        {
            command = connection.CreateCommand();
            var holes = arguments.Select((_, index) => $"@p{index}").ToArray();
            foreach (var hole in holes)
                command.Parameters.Add(new SqliteParameter { ParameterName = hole });
            command.CommandText = string.Format(sql.Format, holes);
        }
        command.Transaction = transaction;
        for (var index = 0; index < arguments.Length; index++)
            command.Parameters[index].Value = arguments[index] ?? DBNull.Value;
        return new(command, idle);
    }

    /// <summary>Goes back among the free ones when done with.</summary>
    readonly record struct Statement(SqliteCommand Command, Stack<SqliteCommand> Idle) : IDisposable
    {
        public void Dispose() => Idle.Push(Command);
    }
}

using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace LunarCouturier.LocalServer;

/// <summary>
/// SQLite on a thread of its own, one transaction at a time, in the order asked for. Every hole of a statement becomes
/// a parameter, never SQL, and a row comes back as JSON under its column names.
/// </summary>
/// <remarks>
/// Requests that wait for their turn hold no thread meanwhile. Were each to wait on a lock, fifty players saving at
/// once would tie up the threads that read and answer requests, and every turn would pass through a thread woken to
/// take it.
/// </remarks>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    readonly BlockingCollection<Turn> turns = [];
    readonly Thread worker;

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
        worker = new(TakeTurns) { IsBackground = true, Name = "Database" };
        worker.Start();
    }

    /// <summary>Work that throws leaves no trace. It may use the database only while it runs here.</summary>
    public Task<T> Transact<T>(Func<T> work)
    {
        var turn = new Turn<T>(this, work);
        turns.Add(turn);
        return turn.Answer;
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

    /// <summary>Takes the turns already asked for, and stops.</summary>
    public void Dispose()
    {
        turns.CompleteAdding();
        worker.Join();
        foreach (var command in compiled.Values.SelectMany(idle => idle))
            command.Dispose();
        connection.Dispose();
        turns.Dispose();
    }

    void TakeTurns()
    {
        foreach (var turn in turns.GetConsumingEnumerable())
            turn.Take();
    }

    T InTransaction<T>(Func<T> work)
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

    /// <summary>A statement compiled before if one is free, since one still being read cannot run again meanwhile.</summary>
    Statement Prepare(FormattableString sql)
    {
        if (Thread.CurrentThread != worker)
            throw new InvalidOperationException("The database is used only in a transaction of its own.");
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

    abstract class Turn
    {
        public abstract void Take();
    }

    /// <summary>Its answer is awaited on another thread, so that the next turn is taken at once.</summary>
    sealed class Turn<T>(Database database, Func<T> work) : Turn
    {
        readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<T> Answer => answer.Task;

        public override void Take()
        {
            try
            {
                answer.SetResult(database.InTransaction(work));
            }
            catch (Exception fault)
            {
                answer.SetException(fault);
            }
        }
    }
}

using Microsoft.Data.Sqlite;

namespace Ferrok.Leaderboard.Storage.Sqlite;

/// <summary>Opens connections to the standings file in write-ahead-log mode. A commit is in the log file
/// before it returns, so it outlives a killed process; with <paramref name="syncEveryCommit"/> each commit
/// also waits for the disk, so it outlives a power cut too.</summary>
internal sealed class SqliteDatabase(string path, bool syncEveryCommit)
{
    private readonly string _connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    public string Path { get; } = path;

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        var synchronous = syncEveryCommit ? "FULL" : "NORMAL";
        Execute(connection, $"PRAGMA journal_mode=WAL; PRAGMA synchronous={synchronous}; PRAGMA busy_timeout=5000;");
        return connection;
    }

    public void CreateSchema()
    {
        using var connection = Open();
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS standings (
                season TEXT NOT NULL,
                user_id TEXT NOT NULL,
                name TEXT NOT NULL,
                points INTEGER NOT NULL,
                PRIMARY KEY (season, user_id)
            ) WITHOUT ROWID;
            """);
    }

    public MemoryStandings Load(string seasonId, int maxPoints)
    {
        var standings = new MemoryStandings(seasonId, maxPoints);
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT user_id, name, points FROM standings WHERE season = $season";
        command.Parameters.AddWithValue("$season", seasonId);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            standings.Apply(reader.GetString(0), reader.GetString(1), Math.Max(0, reader.GetInt32(2)));
        return standings;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

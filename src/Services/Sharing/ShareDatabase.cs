using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Chimetown.Services.Sharing;

/// <summary>
/// The one database of the sharing servers: accounts, layouts, models, textures, bug data and every file they hold, so that
/// no text from a player ever names a file. It is an SQLite file in write-ahead mode unless a PostgreSQL connection string is
/// given; both take the same schema and the same statements, whose values always travel as parameters.
/// </summary>
sealed class ShareDatabase
{
    /// <summary>Raised whenever a table or column changes, with a step in <see cref="Upgrade"/> that brings older data along.</summary>
    public const int SchemaVersion = 1;

    public const string FileName = "sharing.db";

    readonly string connection;

    ShareDatabase(string connection, bool postgres) => (this.connection, IsPostgres) = (connection, postgres);

    public bool IsPostgres { get; }

    /// <param name="folder">Where the SQLite file lives, when no PostgreSQL server is named.</param>
    /// <param name="postgres">A PostgreSQL connection string, or nothing for the embedded file.</param>
    public static ShareDatabase Open(string folder, string? postgres)
    {
        ShareDatabase database;
        if (!string.IsNullOrWhiteSpace(postgres))
        {
            database = new(postgres, postgres: true);
        }
        else
        {
            Directory.CreateDirectory(folder);
            var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = true, DefaultTimeout = 10 };
            database = new(file.ToString(), postgres: false);
        }

        database.Upgrade();
        return database;
    }

    public DbConnection Connect()
    {
        DbConnection opened = IsPostgres ? new NpgsqlConnection(connection) : new SqliteConnection(connection);
        opened.Open();
        if (!IsPostgres)
        {
            // In write-ahead mode a normal sync still keeps the file whole through any crash, and a crash of the process loses no
            // commit; a full sync at every commit made each writer wait on the disk, and many players at once waited half a second.
            using var pragma = opened.CreateCommand();
            pragma.CommandText = "PRAGMA busy_timeout = 10000; PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL;";
            pragma.ExecuteNonQuery();
        }

        return opened;
    }

    /// <summary>Runs a statement whose values are named @a, @b … in the order given.</summary>
    public int Run(string sql, params object?[] values)
    {
        using var opened = Connect();
        return Command(opened, sql, values).ExecuteNonQuery();
    }

    public T? Value<T>(string sql, params object?[] values)
    {
        using var opened = Connect();
        var found = Command(opened, sql, values).ExecuteScalar();
        return found is null or DBNull ? default : (T)Convert.ChangeType(found, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    public List<object?[]> Rows(string sql, params object?[] values)
    {
        using var opened = Connect();
        using var reader = Command(opened, sql, values).ExecuteReader();
        List<object?[]> rows = [];
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++) row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Runs several statements as one: all of them happen, or none.</summary>
    public void Together(Action<Func<string, object?[], int>> statements)
    {
        using var opened = Connect();
        using var transaction = opened.BeginTransaction();
        statements((sql, values) =>
        {
            var command = Command(opened, sql, values);
            command.Transaction = transaction;
            return command.ExecuteNonQuery();
        });
        transaction.Commit();
    }

    /// <summary>Whether a statement failed because a row with the same key is there already.</summary>
    public static bool IsDuplicate(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == 19,
        PostgresException postgres => postgres.SqlState == PostgresErrorCodes.UniqueViolation,
        _ => false,
    };

    DbCommand Command(DbConnection opened, string sql, object?[] values)
    {
        var command = opened.CreateCommand();
        command.CommandText = IsPostgres ? sql.Replace("{blob}", "BYTEA") : sql.Replace("{blob}", "BLOB");
        for (var i = 0; i < values.Length; i++)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"@{(char)('a' + i)}";
            parameter.Value = values[i] switch
            {
                null => DBNull.Value,
                bool flag => flag ? 1L : 0L,
                int number => (long)number,
                var value => value,
            };
            command.Parameters.Add(parameter);
        }

        return command;
    }

    void Upgrade()
    {
        if (!IsPostgres) Run("PRAGMA journal_mode = WAL");
        Run("CREATE TABLE IF NOT EXISTS schema_info (name TEXT PRIMARY KEY, number BIGINT NOT NULL)");
        var version = Value<long?>("SELECT number FROM schema_info WHERE name = 'version'");
        if (version > SchemaVersion) throw new InvalidOperationException($"The sharing database is of a later version ({version}) than these servers ({SchemaVersion}).");
        if (version == SchemaVersion) return;
        Together(run =>
        {
            foreach (var table in tables) run(table, []);
            run("INSERT INTO schema_info (name, number) VALUES ('version', @a) ON CONFLICT (name) DO UPDATE SET number = @a", [SchemaVersion]);
        });
    }

    // Flags are 0 or 1; times are seconds since 1970; files are rows of their own, named by a random key.
    static readonly string[] tables =
    [
        """
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, open_id TEXT NOT NULL UNIQUE, handle TEXT NOT NULL,
            language TEXT NOT NULL, salt {blob} NOT NULL, hash {blob} NOT NULL, created BIGINT NOT NULL)
        """,
        "CREATE TABLE IF NOT EXISTS tokens (digest TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts (id), created BIGINT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS files (file_key TEXT PRIMARY KEY, media TEXT NOT NULL, data {blob} NOT NULL)",
        """
        CREATE TABLE IF NOT EXISTS layouts (pid BIGINT PRIMARY KEY, owner TEXT NOT NULL REFERENCES accounts (id), title TEXT NOT NULL,
            ver BIGINT NOT NULL, canedit BIGINT NOT NULL, ptype TEXT NOT NULL, language TEXT NOT NULL, props_cnt BIGINT NOT NULL,
            openlist BIGINT NOT NULL, visible BIGINT NOT NULL, sample BIGINT NOT NULL, filename TEXT NOT NULL, data {blob} NOT NULL,
            likes BIGINT NOT NULL, downloads BIGINT NOT NULL, created BIGINT NOT NULL)
        """,
        "CREATE INDEX IF NOT EXISTS layouts_by_owner ON layouts (owner, created)",
        "CREATE INDEX IF NOT EXISTS layouts_by_time ON layouts (openlist, created)",
        "CREATE TABLE IF NOT EXISTS layout_likes (pid BIGINT NOT NULL, account TEXT NOT NULL, PRIMARY KEY (pid, account))",
        """
        CREATE TABLE IF NOT EXISTS bug_data (report_key TEXT PRIMARY KEY, ver BIGINT NOT NULL, comment TEXT NOT NULL, dtype BIGINT NOT NULL,
            filename TEXT NOT NULL, data {blob} NOT NULL, created BIGINT NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS models (prefab_id BIGINT PRIMARY KEY, owner TEXT NOT NULL REFERENCES accounts (id), name TEXT NOT NULL,
            json_key TEXT NOT NULL, image_key TEXT NOT NULL, created BIGINT NOT NULL, updated BIGINT NOT NULL)
        """,
        "CREATE INDEX IF NOT EXISTS models_by_owner ON models (owner)",
        """
        CREATE TABLE IF NOT EXISTS textures (texture_id BIGINT PRIMARY KEY, owner TEXT NOT NULL REFERENCES accounts (id), name TEXT NOT NULL,
            large_key TEXT NOT NULL, normal_key TEXT NOT NULL, created BIGINT NOT NULL, updated BIGINT NOT NULL)
        """,
        "CREATE INDEX IF NOT EXISTS textures_by_owner ON textures (owner)",
        // One table for both kinds of published work, told apart by kind: 'prefab' or 'texture'.
        """
        CREATE TABLE IF NOT EXISTS publishes (publish_id BIGINT PRIMARY KEY, kind TEXT NOT NULL, item_id BIGINT NOT NULL,
            owner TEXT NOT NULL REFERENCES accounts (id), title TEXT NOT NULL, likes BIGINT NOT NULL, collects BIGINT NOT NULL,
            created BIGINT NOT NULL, updated BIGINT NOT NULL, UNIQUE (kind, item_id))
        """,
        "CREATE INDEX IF NOT EXISTS publishes_by_time ON publishes (kind, updated)",
        "CREATE TABLE IF NOT EXISTS marks (publish_id BIGINT NOT NULL, account TEXT NOT NULL, mark TEXT NOT NULL, PRIMARY KEY (publish_id, account, mark))",
        "CREATE INDEX IF NOT EXISTS marks_by_account ON marks (account, mark)",
        "CREATE TABLE IF NOT EXISTS problem_reports (report_id BIGINT PRIMARY KEY, text TEXT NOT NULL, bytes BIGINT NOT NULL, created BIGINT NOT NULL)",
    ];
}

using System.Text;
using Curbside.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Curbside.Platform.Store;

/// <summary>
/// The SQLite side of the progress store: reads the whole table at open and writes a batch of
/// changes in one transaction. Connections live only for the call, so no file handle stays open.
/// </summary>
internal static class ProgressFile
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
        "int_value INTEGER, text_value TEXT)";

    // Delete then insert rather than an upsert: it needs no unique key, so it also works on a
    // table some other tool made with the same columns.
    // A text goes in as its bytes, cast to text: bound as a string, SQLite would cut it at a NUL.
    private const string Insert =
        "INSERT INTO entries (key, kind, int_value, text_value) VALUES ($key, $kind, $int, CAST($text AS TEXT))";

    private const string Delete = "DELETE FROM entries WHERE key = $key";

    /// <summary>
    /// Reads every entry of the regular file at <paramref name="path"/>, which must exist. Rows whose values are
    /// neither a 32-bit int nor a text are left out and counted in <paramref name="skipped"/>.
    /// </summary>
    /// <exception cref="DamagedFileException">The integrity check found damage.</exception>
    /// <exception cref="SqliteException">SQLite could not open or read the file.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not read the file.</exception>
    /// <exception cref="IOException">The system could not read it this time.</exception>
    public static Dictionary<string, StoreValue> Read(string path, out int skipped)
    {
        // SQLite says only "unable to open" for any of these; opening it ourselves first names the cause.
        File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete).Dispose();

        // ReadWrite rather than ReadOnly so SQLite can roll back a journal left by a crash mid-save.
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
        connection.Open();
        CheckIntegrity(connection);

        var entries = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
        skipped = 0;
        if (!HasEntriesTable(connection))
        {
            // A new, empty database holds nothing; another program's holds its own tables, not ours.
            return HasAnyTable(connection)
                ? throw new DamagedFileException("another program's database: it has tables but no entries table")
                : entries;
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, int_value, text_value FROM entries";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (TryReadRow(reader) is { } row)
            {
                entries[row.Key] = row.Value;
            }
            else
            {
                skipped++;
            }
        }

        return entries;
    }

    /// <summary>
    /// Writes the changes in one transaction, creating the file (not its folder) when missing.
    /// A null value deletes the key. Throws on any failure; the transaction leaves the file as it was.
    /// </summary>
    public static void Write(string path, IReadOnlyList<KeyValuePair<string, StoreValue?>> changes)
    {
        WriteGuard.Check(path);
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        using var transaction = connection.BeginTransaction();

        using (var create = connection.CreateCommand())
        {
            create.CommandText = CreateTable;
            create.ExecuteNonQuery();
        }

        using var delete = connection.CreateCommand();
        delete.CommandText = Delete;
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        using var insert = connection.CreateCommand();
        insert.CommandText = Insert;
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
        var intValue = insert.Parameters.Add("$int", SqliteType.Integer);
        var textValue = insert.Parameters.Add("$text", SqliteType.Blob);
        var textEncoding = TextEncoding(connection);

        foreach (var (name, value) in changes)
        {
            deleteKey.Value = name;
            delete.ExecuteNonQuery();
            if (value is not { } entry)
            {
                continue;
            }

            key.Value = name;
            kind.Value = (int)entry.Kind;
            intValue.Value = entry.Kind == StoreValueKind.Int ? entry.Int : DBNull.Value;
            textValue.Value = entry.Kind == StoreValueKind.Text ? textEncoding.GetBytes(entry.Text) : DBNull.Value;
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>
    /// True for the failures that mean the file itself is bad (damaged, not a database, wrong table
    /// shape, a folder in its place). A file that is busy, locked, not readable for lack of
    /// permission or hit by an I/O error is not: it may be fine and must not be moved.
    /// </summary>
    public static bool IsDamage(Exception exception) => exception switch
    {
        DamagedFileException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode is
            SQLitePCL.raw.SQLITE_ERROR or
            SQLitePCL.raw.SQLITE_CORRUPT or
            SQLitePCL.raw.SQLITE_FORMAT or
            SQLitePCL.raw.SQLITE_NOTADB,
        _ => false,
    };

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            // Another copy of the game holding the file should not freeze this one for long.
            DefaultTimeout = 2,
        }.ToString();

    /// <summary>The encoding the file keeps its texts in, which the cast of the bytes takes them to be.</summary>
    private static Encoding TextEncoding(SqliteConnection connection)
    {
        using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA encoding";
        return (pragma.ExecuteScalar() as string) switch
        {
            "UTF-16le" => new UnicodeEncoding(bigEndian: false, byteOrderMark: false),
            "UTF-16be" => new UnicodeEncoding(bigEndian: true, byteOrderMark: false),
            _ => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var result = check.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new DamagedFileException($"integrity check failed: {result ?? "no result"}");
        }
    }

    private static bool HasEntriesTable(SqliteConnection connection) =>
        Count(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'") > 0;

    private static bool HasAnyTable(SqliteConnection connection) =>
        Count(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table'") > 0;

    private static long Count(SqliteConnection connection, string query)
    {
        using var find = connection.CreateCommand();
        find.CommandText = query;
        return Convert.ToInt64(find.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static KeyValuePair<string, StoreValue>? TryReadRow(SqliteDataReader reader)
    {
        // A file written by something else may hold any SQLite value in any column; only the
        // exact shapes this store writes are taken.
        if (reader.GetValue(0) is not string key || reader.GetValue(1) is not long kind)
        {
            return null;
        }

        return kind switch
        {
            (long)StoreValueKind.Int when reader.GetValue(2) is long value && value is >= int.MinValue and <= int.MaxValue =>
                new(key, StoreValue.FromInt((int)value)),
            (long)StoreValueKind.Text when reader.GetValue(3) is string text => new(key, StoreValue.FromText(text)),
            (long)StoreValueKind.Text when reader.IsDBNull(3) => new(key, StoreValue.FromText("")),
            _ => null,
        };
    }
}

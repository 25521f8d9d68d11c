using Microsoft.Data.Sqlite;

namespace Haymaker.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>
    /// The values of a file that this run may only read: opened read-only, or failing that as an unchanging file
    /// (a folder that cannot take the lock and log files). Throws as <see cref="Open"/> does.
    /// </summary>
    internal static MemoryKeyValueStore ReadOnly(string path, int busyTimeoutMs)
    {
        SqliteException? first = null;
        foreach (string source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly, busyTimeoutMs));
            try
            {
                connection.Open();
                CheckIntegrity(connection);
                CheckLayout(connection);
                return ReadValues(connection, path);
            }
            catch (SqliteException e) when (!IsDamage(e, configured: true))
            {
                first ??= e;
            }
            catch (SqliteException e)
            {
                throw new DamagedStoreException(e.Message, e);
            }
        }
        throw first!;
    }
}

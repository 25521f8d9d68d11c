using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Haymaker.Platform.Storage;

/// <summary>
/// A random number kept in the header's user_version field (the kv table stays as it is) and rewritten by every
/// save. A write-ahead log therefore carries the mark of the file it was written for: a log whose mark differs from
/// the file's own belongs to another profile and must not be replayed into this one.
/// </summary>
internal static class FileMark
{
    private const int HeaderSize = 100;
    private const int UserVersionOffset = 60;

    /// <summary>The mark in the file itself, without its log; 0 when there is none or the file is no database.</summary>
    public static int Read(string path)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize
                || !header[..16].SequenceEqual("SQLite format 3\0"u8))
            {
                return 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        return BinaryPrimitives.ReadInt32BigEndian(header[UserVersionOffset..]);
    }

    /// <summary>False for a file that is there and starts as no write-ahead log does (garbage, another file's bytes).</summary>
    public static bool IsLogOrNone(string walPath)
    {
        Span<byte> magic = stackalloc byte[4];
        try
        {
            using var file = new FileStream(walPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Shorter than its magic number, a log holds nothing yet: a first write cut short.
            if (file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) < magic.Length)
            {
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        uint value = BinaryPrimitives.ReadUInt32BigEndian(magic);
        return value is 0x377f0682 or 0x377f0683;
    }

    /// <summary>The mark as the connection sees the file, its log included.</summary>
    public static int Current(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>The file's mark, chosen now for a file that has none.</summary>
    public static int Ensure(SqliteConnection connection)
    {
        int mark = Current(connection);
        if (mark != 0)
        {
            return mark;
        }
        mark = Random.Shared.Next(1, int.MaxValue);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = $"PRAGMA user_version = {mark}";
        command.ExecuteNonQuery();
        return mark;
    }
}

namespace Haymaker.Platform.Logging;

/// <summary>
/// A text file the game appends lines to and that must never stop the game: a full disk, a read-only folder or a
/// file linked to /dev/full costs one line on stderr, after which the file's lines are dropped.
/// </summary>
public sealed class LineFile : IDisposable
{
    private StreamWriter? _writer;

    private LineFile(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>False once a write has failed: every later line is dropped.</summary>
    public bool IsWorking => _writer is not null;

    /// <summary>The file opened for appending, or null (reported on stderr) when it cannot be opened.</summary>
    public static LineFile? Open(string folder, string fileName, FileShare share)
    {
        string path = System.IO.Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, share);
            return new LineFile(path, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Report($"cannot open {path} ({e.Message}); its lines are dropped");
            return null;
        }
    }

    public void WriteLine(string line)
    {
        if (_writer is null)
        {
            return;
        }
        try
        {
            _writer.WriteLine(line);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Report($"writing to {Path} failed ({e.Message}); its lines are dropped from now on");
            Drop();
        }
    }

    public void Dispose() => Drop();

    private void Drop()
    {
        StreamWriter? writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // The lines still buffered cannot be written either; the failure that caused it was reported.
        }
    }

    private static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>Straight to stderr: the log itself may be the file that fails.</summary>
    private static void Report(string problem)
    {
        try
        {
            Console.Error.WriteLine($"[error] {problem}");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }
}

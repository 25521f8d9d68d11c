using System.Globalization;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Services;

/// <summary>
/// One outside service's desktop back-end: its records, as JSON lines, appended to a file of its own in the data
/// folder. Records are serialised by the caller and written by a thread of the journal's own, so a slow disk never
/// holds up a frame; a file that cannot be written costs one line on stderr, as the log does, and its lines are dropped.
/// </summary>
public sealed class ServiceJournal
{
    private readonly object _gate = new();
    private readonly Queue<string> _pending = new();
    private LineFile? _file;
    private Thread? _writer;
    private bool _closing;
    private long _queued;
    private long _written;

    public ServiceJournal(string fileName)
    {
        FileName = fileName;
    }

    public string FileName { get; }

    /// <summary>Records that found no file to go to (none opened, or one that stopped working).</summary>
    public int Dropped { get; private set; }

    public bool IsOpen
    {
        get
        {
            lock (_gate)
            {
                return _file is { IsWorking: true };
            }
        }
    }

    public void Open(string folder)
    {
        Close();
        // Opened here, on the caller's thread, so a file that cannot be opened is said before the game starts.
        LineFile? file = LineFile.Open(folder, FileName, FileShare.Read);
        if (file is null)
        {
            return;
        }
        lock (_gate)
        {
            _file = file;
            _closing = false;
            _writer = new Thread(WriteLoop) { IsBackground = true, Name = "journal " + FileName };
            _writer.Start();
        }
    }

    public void Close()
    {
        Thread? writer;
        lock (_gate)
        {
            writer = _writer;
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        writer?.Join();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _writer = null;
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            long target = _queued;
            while (_writer is not null && _written < target)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Appends one record; its "time" comes first. Values are strings, numbers, booleans or records of them.</summary>
    public void Write(IReadOnlyDictionary<string, object?> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (!IsOpen)
        {
            // Runs without a data folder (tools, benchmarks) do not pay for records nobody keeps.
            Drop();
            return;
        }
        var record = new Dictionary<string, object?>(fields.Count + 1)
        {
            ["time"] = DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture),
        };
        foreach ((string key, object? value) in fields)
        {
            record[key] = value;
        }
        Append(JournalRecord.Serialize(record));
    }

    private void Drop()
    {
        lock (_gate)
        {
            Dropped++;
        }
    }

    private void Append(string line)
    {
        lock (_gate)
        {
            if (_writer is null || _closing || _file is not { IsWorking: true })
            {
                Dropped++;
                return;
            }
            _pending.Enqueue(line);
            _queued++;
            Monitor.PulseAll(_gate);
        }
    }

    private void WriteLoop()
    {
        var batch = new List<string>();
        while (true)
        {
            LineFile? file;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_closing)
                {
                    Monitor.Wait(_gate);
                }
                if (_pending.Count == 0)
                {
                    return;
                }
                while (_pending.Count > 0)
                {
                    batch.Add(_pending.Dequeue());
                }
                file = _file;
            }
            foreach (string line in batch)
            {
                // LineFile never throws: a failing disk is reported once and the rest is dropped.
                file?.WriteLine(line);
            }
            lock (_gate)
            {
                _written += batch.Count;
                Monitor.PulseAll(_gate);
            }
            batch.Clear();
        }
    }
}

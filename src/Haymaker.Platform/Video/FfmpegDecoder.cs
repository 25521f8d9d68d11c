using System.Diagnostics;

namespace Haymaker.Platform.Video;

/// <summary>
/// Decodes one file with the system's ffmpeg into raw RGBA frames on a thread of its own. Frames go through a
/// fixed set of buffers: the thread fills a free one and queues it, the main thread swaps a queued one into its
/// texture and hands the texture's old buffer back. When every buffer is taken the thread waits, and ffmpeg with it,
/// so a video nobody looks at costs nothing. At the end of the file a looping decoder starts ffmpeg again. The
/// process is started from an argument list, never through a shell, and is killed and reaped when the decoder stops
/// or the program exits.
/// </summary>
internal sealed class FfmpegDecoder
{
    private const int Buffers = 3;

    private static readonly Lock LiveGate = new();
    private static readonly HashSet<FfmpegDecoder> Live = [];
    private static bool _exitHooked;

    private readonly string _ffmpeg;
    private readonly string _file;
    private readonly int _width;
    private readonly int _height;
    private readonly float _frameRate;
    private readonly bool _loop;
    private readonly object _gate = new();
    private readonly byte[][] _free = new byte[Buffers][];
    private readonly byte[]?[] _ready = new byte[Buffers + 1][];
    private readonly int[] _readyIndex = new int[Buffers + 1];
    private int _freeCount;
    private int _readyStart;
    private int _readyCount;
    private Process? _process;
    private volatile bool _stopping;
    private volatile bool _ended;
    private volatile string? _failure;
    private int _loops;

    public FfmpegDecoder(string ffmpeg, string file, int width, int height, float frameRate, bool loop)
    {
        _ffmpeg = ffmpeg;
        _file = file;
        _width = width;
        _height = height;
        _frameRate = frameRate;
        _loop = loop;
        for (int i = 0; i < Buffers; i++)
        {
            _free[_freeCount++] = new byte[width * height * 4];
        }
    }

    /// <summary>Why decoding stopped short: the file could not be read, or ffmpeg could not be started.</summary>
    public string? Failure => _failure;

    /// <summary>True once the thread has finished: stopped, failed, or at the end of a clip that does not loop.</summary>
    public bool Ended => _ended;

    /// <summary>How many times the clip has started again from its beginning.</summary>
    public int Loops => Volatile.Read(ref _loops);

    public void Start()
    {
        HookExit();
        lock (LiveGate)
        {
            Live.Add(this);
        }
        new Thread(Run) { IsBackground = true, Name = "video decode" }.Start();
    }

    /// <summary>Swaps the oldest decoded frame into <paramref name="texture"/>; false when none is ready yet.</summary>
    public bool TryShow(VideoTexture texture)
    {
        lock (_gate)
        {
            if (_readyCount == 0)
            {
                return false;
            }
            byte[] frame = _ready[_readyStart]!;
            int index = _readyIndex[_readyStart];
            _ready[_readyStart] = null;
            _readyStart = (_readyStart + 1) % _ready.Length;
            _readyCount--;
            byte[] old = texture.Swap(frame, index);
            // The texture's first buffer is its own and may not match the decoded size: only ours go back.
            if (old.Length == frame.Length && _freeCount < _free.Length)
            {
                _free[_freeCount++] = old;
            }
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>Blocks until a frame is queued or the thread has ended; false when none came within the time.</summary>
    public bool WaitForFrame(TimeSpan timeout)
    {
        long until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_readyCount == 0 && !_ended)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
            return _readyCount > 0;
        }
    }

    /// <summary>Blocks until the thread has ended; false when it was still going after the time.</summary>
    public bool WaitForEnd(TimeSpan timeout)
    {
        long until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (!_ended)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    /// <summary>Stops the thread and kills ffmpeg; the thread reaps the process as it leaves.</summary>
    public void Stop()
    {
        Process? process;
        lock (_gate)
        {
            _stopping = true;
            process = _process;
            Monitor.PulseAll(_gate);
        }
        Kill(process);
    }

    private void Run()
    {
        try
        {
            while (!_stopping)
            {
                if (!DecodeOnce(out bool finished) || finished || !_loop)
                {
                    return;
                }
                Interlocked.Increment(ref _loops);
            }
        }
        catch (Exception e)
        {
            _failure ??= e.Message;
        }
        finally
        {
            lock (LiveGate)
            {
                Live.Remove(this);
            }
            lock (_gate)
            {
                _ended = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>One pass over the file; false when it failed or was stopped, <paramref name="finished"/> when it was empty.</summary>
    private bool DecodeOnce(out bool finished)
    {
        finished = false;
        var start = new ProcessStartInfo(_ffmpeg)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (string argument in Arguments())
        {
            start.ArgumentList.Add(argument);
        }
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _failure = $"ffmpeg could not be started: {e.Message}";
            return false;
        }
        string? lastError = null;
        using (process)
        {
            lock (_gate)
            {
                _process = process;
            }
            if (_stopping)
            {
                Kill(process);
            }
            process.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrWhiteSpace(e.Data))
                {
                    lastError = e.Data.Trim();
                }
            };
            process.BeginErrorReadLine();
            process.StandardInput.Close();
            int frames = ReadFrames(process.StandardOutput.BaseStream);
            if (_stopping)
            {
                Kill(process);
            }
            process.WaitForExit();
            lock (_gate)
            {
                _process = null;
            }
            if (_stopping)
            {
                return false;
            }
            if (process.ExitCode != 0 || frames == 0)
            {
                _failure = lastError ?? (frames == 0 ? "no frames in the file" : $"ffmpeg exited with code {process.ExitCode}");
                return false;
            }
        }
        return true;
    }

    private string[] Arguments() =>
    [
        "-nostdin", "-hide_banner", "-loglevel", "error",
        // Local files only: a name that looks like another protocol is never fetched or opened as one.
        "-protocol_whitelist", "file",
        "-i", _file,
        "-an", "-f", "rawvideo", "-pix_fmt", "rgba",
        "-s", $"{_width}x{_height}",
        "-r", _frameRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "-",
    ];

    private int ReadFrames(Stream output)
    {
        int frames = 0;
        while (TakeFree() is { } buffer)
        {
            if (!ReadFull(output, buffer))
            {
                GiveBack(buffer);
                break;
            }
            lock (_gate)
            {
                int at = (_readyStart + _readyCount) % _ready.Length;
                _ready[at] = buffer;
                _readyIndex[at] = frames;
                _readyCount++;
                Monitor.PulseAll(_gate);
            }
            frames++;
        }
        return frames;
    }

    private byte[]? TakeFree()
    {
        lock (_gate)
        {
            while (_freeCount == 0 && !_stopping)
            {
                Monitor.Wait(_gate);
            }
            return _stopping ? null : _free[--_freeCount];
        }
    }

    private void GiveBack(byte[] buffer)
    {
        lock (_gate)
        {
            _free[_freeCount++] = buffer;
        }
    }

    private static bool ReadFull(Stream output, byte[] buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = output.Read(buffer, read, buffer.Length - read);
            if (n <= 0)
            {
                return false;
            }
            read += n;
        }
        return true;
    }

    private static void Kill(Process? process)
    {
        try
        {
            if (process is { HasExited: false })
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // Gone already.
        }
    }

    /// <summary>No ffmpeg outlives the game: on exit every live decoder is stopped.</summary>
    private static void HookExit()
    {
        lock (LiveGate)
        {
            if (_exitHooked)
            {
                return;
            }
            _exitHooked = true;
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            FfmpegDecoder[] live;
            lock (LiveGate)
            {
                live = [.. Live];
            }
            foreach (FfmpegDecoder decoder in live)
            {
                decoder.Stop();
            }
        };
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Haymaker.Tests.App;

namespace Haymaker.Tests.Platform.Hosts;

/// <summary>
/// Runs a window test in a child process: the test assembly started again as a program, told the test's class, method
/// and arguments. raylib keeps its window in process-wide native state and crashes the process where the window
/// library fails, so a window that goes wrong fails its own test, with the child's exit code and output, instead of
/// taking the whole test run down.
/// </summary>
internal static class WindowProcess
{
    public const string ChildFlag = "--window-test";

    /// <summary>A safeguard for a child that hangs, far beyond what a window test takes.</summary>
    private const int TimeoutMs = 300_000;

    public static bool InChild { get; private set; }

    /// <summary>
    /// In the test run: skips or fails like <see cref="WindowDisplay.Require"/> when there is no display, otherwise
    /// runs the calling test in a child and returns true once it has passed there, so the caller returns. In the child
    /// it returns false and the caller goes on with its body.
    /// </summary>
    public static bool RanInChild(object test, object?[] arguments, [CallerMemberName] string method = "")
    {
        if (InChild)
        {
            return false;
        }
        WindowDisplay.Require();
        string[] args = [ChildFlag, test.GetType().FullName!, method, .. arguments.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture) ?? string.Empty)];
        ProcessStartInfo info = GameProcess.StartInfoOf(Path.Combine(AppContext.BaseDirectory, "Haymaker.Tests.dll"), args);
        var (exitCode, output, error) = GameProcess.Run(info, TimeoutMs);
        Assert.True(exitCode == 0, $"{method} failed in its window process (exit code {exitCode}):\n{error}\n{output}");
        return true;
    }

    /// <summary>The child's side: runs one test method on a fresh instance; 0 when it passed.</summary>
    public static int RunChild(string[] args)
    {
        if (args.Length < 3 || args[0] != ChildFlag)
        {
            Console.Error.WriteLine($"usage: Haymaker.Tests {ChildFlag} CLASS METHOD [ARGUMENT...]");
            return 2;
        }
        InChild = true;
        Type type = typeof(WindowProcess).Assembly.GetType(args[1], throwOnError: true)!;
        MethodInfo method = type.GetMethod(args[2]) ?? throw new MissingMethodException(type.FullName, args[2]);
        ParameterInfo[] parameters = method.GetParameters();
        object?[] values = [.. parameters.Select((p, i) => Convert.ChangeType(args[3 + i], p.ParameterType, CultureInfo.InvariantCulture))];
        object test = Activator.CreateInstance(type)!;
        try
        {
            method.Invoke(test, values);
            return 0;
        }
        catch (TargetInvocationException e)
        {
            Console.Error.WriteLine(e.InnerException);
            return 1;
        }
        finally
        {
            (test as IDisposable)?.Dispose();
        }
    }
}

using Haymaker.Tests.Platform.Hosts;

namespace Haymaker.Tests;

/// <summary>The test assembly started as a program: the child process of a window test.</summary>
public static class Program
{
    public static int Main(string[] args) => WindowProcess.RunChild(args);
}

using System.Diagnostics;

namespace Grocer.Desktop.Tests;

/// <summary>The program as the tests' build holds it, started as a process of its own.</summary>
internal static class BuiltProgram
{
    /// <summary>What starts the built program with <paramref name="args"/>, both of its outputs taken.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Grocer.dll"));
        foreach (string a in args) info.ArgumentList.Add(a);
        return info;
    }
}

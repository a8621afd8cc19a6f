namespace Grocer.Desktop;

/// <summary>
/// The result of reading the command line: either options to run with, or an exit code
/// (0 after --help, 2 after a usage error) for a program that should stop at once.
/// </summary>
public sealed record CommandLineOutcome(ProgramOptions? Options, int ExitCode)
{
    /// <summary>Exit code of a command line the program cannot run with.</summary>
    public const int UsageError = 2;

    /// <summary>True when the program should run.</summary>
    public bool ShouldRun => Options != null;
}

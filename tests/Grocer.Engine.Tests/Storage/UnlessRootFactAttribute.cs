namespace Grocer.Engine.Tests.Storage;

/// <summary>A test that skips itself for root, whom file permissions do not stop.</summary>
public sealed class UnlessRootFactAttribute : FactAttribute
{
    public UnlessRootFactAttribute()
    {
        if (!OperatingSystem.IsWindows() && Environment.IsPrivilegedProcess) Skip = "runs as root, where file permissions do not stop reads";
    }
}

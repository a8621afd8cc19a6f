/*
 * Checks that World.Boot resets the process-wide log: it drops earlier sinks and takes sinks and
 * level from its options.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class BootLogTests
{
    [Fact]
    public void A_boot_leaves_the_log_with_only_the_sinks_and_the_level_its_options_name()
    {
        var leftOver = new MemoryLogSink();
        var named = new MemoryLogSink();
        Log.AddSink(leftOver);
        Log.MinimumLevel = LogLevel.Error;

        World.Boot(new WorldOptions { LogSinks = new[] { named }, LogLevel = LogLevel.Warning });
        Log.Info("below the level");
        Log.Warning("after the boot");
        // A boot without options also drops the named sink and puts the level back to Info.
        World.Boot();
        Log.Error("after the next boot");

        Assert.Empty(leftOver.Lines);
        Assert.Equal(new[] { "after the boot" }, named.Lines.Select(l => l.Message));
        Assert.Empty(Log.Sinks);
        Assert.Equal(LogLevel.Info, Log.MinimumLevel);
    }
}

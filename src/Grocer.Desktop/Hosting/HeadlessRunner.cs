using System.Diagnostics;

namespace Grocer.Desktop;

/// <summary>
/// The frame loop without a window: the same world steps, nothing is drawn and no input
/// arrives. With --fast every frame is exactly 1/60 s and follows the last at once; otherwise
/// frames keep pace with the wall clock at about 60 a second.
/// </summary>
internal static class HeadlessRunner
{
    /// <summary>Runs until the session says stop; returns the exit code.</summary>
    public static int Run(RunSession session)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool first = true;
        while (!session.ShouldStop)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            float delta = session.Options.Fast || first ? RunSession.NominalFrameSeconds : RunSession.ClampFrame(frameStart - last);
            first = false;
            session.StepFrame(delta);
            double busy = clock.Elapsed.TotalSeconds - frameStart;
            session.Stats.Add(frameStart - last, busy);
            last = frameStart;

            if (!session.Options.Fast)
            {
                double wait = RunSession.NominalFrameSeconds - busy;
                if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }

        session.Quit();
        return 0;
    }
}

using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The pending pair of callbacks of one kind of host request (a rewarded video, a payment): set
/// by a request, cleared by either of the host's answers, which runs the matching one once. In
/// test mode the host's answers are ignored. A callback runs guarded: its fault is logged and
/// never reaches the host's message.
/// </summary>
/// <typeparam name="T">The callback type, taking the id the host sends back.</typeparam>
public sealed class PendingAnswer<T>
    where T : Delegate
{
    private readonly string what;
    private readonly Func<bool> testMode;
    private readonly Action<T, string> invoke;

    /// <summary>A pair for requests of <paramref name="what"/> kind, whose callbacks <paramref name="invoke"/> calls with the id.</summary>
    public PendingAnswer(string what, Func<bool> testMode, Action<T, string> invoke)
    {
        this.what = what;
        this.testMode = testMode;
        this.invoke = invoke;
    }

    /// <summary>Runs once when the host reports the request done; cleared by either answer.</summary>
    public T? Success { get; set; }

    /// <summary>Runs once when the host reports the request failed; cleared by either answer.</summary>
    public T? Failure { get; set; }

    /// <summary>A new request's pair replaces any pending one, so only the latest requester hears the host.</summary>
    public void Wait(T? success, T? failure)
    {
        Success = success;
        Failure = failure;
    }

    /// <summary>The host's answer: runs the matching callback with <paramref name="id"/>, after both are cleared.</summary>
    public void Answer(bool succeeded, string id)
    {
        if (testMode()) return;
        T? callback = succeeded ? Success : Failure;
        // Both are cleared before the callback runs, so a callback that makes the next request
        // keeps its own new pair pending.
        Success = null;
        Failure = null;
        Run(callback, id, succeeded);
    }

    /// <summary>Runs <paramref name="callback"/> guarded, as the answer would (a request granted without the host).</summary>
    public void Run(T? callback, string id, bool succeeded)
    {
        if (callback == null) return;
        try
        {
            invoke(callback, id);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SDKManager: {what} {(succeeded ? "success" : "failure")} callback");
        }
    }
}

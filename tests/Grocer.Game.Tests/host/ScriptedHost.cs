namespace Grocer.Game.Tests.Host;

/// <summary>A host activity that records every call by name and answers from a table; a method it does not know is missing.</summary>
internal sealed class ScriptedHost : IGameHost
{
    public List<(string Method, object?[] Args)> Calls { get; } = new();

    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new()
    {
        ["isShowAdButton"] = _ => true,
        ["showRewardVideoAd"] = _ => null,
        ["onEventAnalytics"] = _ => null,
        ["quit"] = _ => null,
    };

    public static ScriptedHost Install()
    {
        var host = new ScriptedHost();
        GameHost.Current = host;
        return host;
    }

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    public object? Call(string method, params object?[] args)
    {
        Calls.Add((method, args));
        if (!Answers.TryGetValue(method, out Func<object?[], object?>? answer)) throw new MissingMethodException(method);
        return answer(args);
    }

    public void Vibrate()
    {
    }
}

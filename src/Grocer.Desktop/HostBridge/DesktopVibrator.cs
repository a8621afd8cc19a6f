using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>The desktop host's "vibrator" service: "cancel" stops a camera shake.</summary>
internal sealed class DesktopVibrator : IHostObject
{
    /// <inheritdoc />
    public object? Call(string method, params object?[] args)
    {
        if (method != "cancel") throw new MissingMethodException("vibrator", method);
        CameraShake.Stop();
        return null;
    }
}

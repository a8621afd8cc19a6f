namespace Grocer.Engine;

/// <summary>
/// The parameter values of one animator, indexed like the controller's parameters (a bool is
/// 0 or 1). Looks names up and warns once per unknown or mistyped name, so a caller that
/// repeats a bad call every frame fills no log. A value held in the animator's own fields.
/// </summary>
internal struct AnimatorParameterValues
{
    private int[] values;
    private HashSet<string>? warnedNames;

    public AnimatorParameterValues() => values = Array.Empty<int>();

    /// <summary>The values, for condition checks.</summary>
    public readonly int[] Raw => values;

    /// <summary>Sets every value to the controller's default.</summary>
    public void Reset(AnimatorController? controller)
    {
        int count = controller?.Parameters.Count ?? 0;
        if (values.Length != count) values = count == 0 ? Array.Empty<int>() : new int[count];
        for (int i = 0; i < count; i++) values[i] = controller!.Parameters[i].DefaultValue;
    }

    /// <summary>Lets every name warn again (a new controller deserves fresh warnings).</summary>
    public readonly void ForgetWarnings() => warnedNames?.Clear();

    /// <summary>Gives parameters added to the controller since the last reset their defaults (a controller only grows).</summary>
    public void Sync(AnimatorController controller)
    {
        int old = values.Length;
        int count = controller.Parameters.Count;
        if (count <= old) return;
        Array.Resize(ref values, count);
        for (int i = old; i < count; i++) values[i] = controller.Parameters[i].DefaultValue;
    }

    /// <summary>The index of a parameter of that name and kind, or -1 (with one warning per name).</summary>
    public int Slot(AnimatorController? controller, string? parameterName, AnimatorParameterKind kind, string ownerName)
    {
        parameterName ??= string.Empty;
        if (controller == null)
        {
            if (FirstWarning(parameterName)) Log.Warning($"Animator on '{ownerName}' has no controller; assign one before using parameter '{parameterName}'.");
            return -1;
        }

        AnimatorParameter? p = controller.FindParameter(parameterName);
        if (p == null)
        {
            if (FirstWarning(parameterName)) Log.Warning($"Animator on '{ownerName}': controller '{controller.Name}' has no parameter '{parameterName}'; the call is ignored.");
            return -1;
        }

        if (p.Kind != kind)
        {
            if (FirstWarning(parameterName)) Log.Warning($"Animator on '{ownerName}': parameter '{parameterName}' is {p.Kind}, not {kind}; use the matching Set/Get call.");
            return -1;
        }

        Sync(controller);
        return p.Index;
    }

    private bool FirstWarning(string parameterName) => (warnedNames ??= new HashSet<string>(StringComparer.Ordinal)).Add(parameterName);
}

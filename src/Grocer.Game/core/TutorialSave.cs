using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The stored tutorial step, "Tutorial_ID": the step to resume at, from 1 to the step count + 1 (done).</summary>
public static class TutorialSave
{
    /// <summary>Stores the step clamped to 1 .. <paramref name="stepCount"/> + 1 and commits.</summary>
    public static void Save(int curId, int stepCount)
    {
        Preferences.SetInt(SaveKeys.TutorialId, Math.Clamp(curId, 1, Math.Max(1, stepCount + 1)));
        Preferences.Save();
    }

    /// <summary>The stored step, or null when none is stored (the tutorial keeps its initial step).</summary>
    public static int? Load() => StoredNumber.Read(SaveKeys.TutorialId, 1, int.MaxValue, "tutorial step");
}

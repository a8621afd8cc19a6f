namespace Grocer.Engine;

/// <summary>
/// Advances every animator of one world, once per frame, after navigation and before LateUpdate
/// (see <see cref="Animator"/> for what one step does). Animators join when attached and leave
/// when destroyed; one made during the step waits for the next frame, one destroyed during it
/// is skipped at once. Disabled or inactive animators are not advanced.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly List<Animator?> animators = new();
    private int holes;

    internal AnimationSystem(World world) => this.world = world;

    internal World World => world;

    /// <summary>Number of animators in the world (enabled or not).</summary>
    public int Count => animators.Count - holes;

    internal void Register(Animator animator)
    {
        if (animator.SystemIndex >= 0) return;
        animator.SystemIndex = animators.Count;
        animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        int index = animator.SystemIndex;
        if (index < 0 || index >= animators.Count || animators[index] != animator) return;
        animators[index] = null;
        animator.SystemIndex = -1;
        holes++;
    }

    internal void Step(float deltaSeconds)
    {
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator? a = animators[i];
            if (a == null || !a.CanStep) continue;
            try
            {
                a.Step(deltaSeconds);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Animator on '{a.Owner?.name}'");
            }
        }

        if (holes > 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < animators.Count; read++)
        {
            Animator? a = animators[read];
            if (a == null) continue;
            a.SystemIndex = write;
            animators[write++] = a;
        }

        animators.RemoveRange(write, animators.Count - write);
        holes = 0;
    }
}

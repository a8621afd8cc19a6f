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
    private readonly ComponentRegistry<Animator> animators = new(static a => ref a.animationSlot);

    internal AnimationSystem(World world) => this.world = world;

    internal World World => world;

    /// <summary>Number of animators in the world (enabled or not).</summary>
    public int Count => animators.Count;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator) => animators.Remove(animator);

    internal void Step(float deltaSeconds)
    {
        int count = animators.SlotCount;
        bool announce = CachePrefetch.Worth(count);
        for (int i = 0; i < count; i++)
        {
            if (announce) AnnounceAhead(i, count);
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

        animators.Compact();
    }

    // The animator some visits ahead, then (once it is at hand) its object and its values.
    private void AnnounceAhead(int i, int count)
    {
        const int ahead = CachePrefetch.Ahead;
        if (i + ahead < count) CachePrefetch.Lines3(animators[i + ahead]);
        if (i + ahead / 2 < count) animators[i + ahead / 2]?.AnnounceParts();
    }
}

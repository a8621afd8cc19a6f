using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Operations passed on to every registered facility or worker of a kind: filling and clearing
/// shelves, the thief pause of shelves, the output and worker boosts.
/// </summary>
public sealed class FacilityFanOut
{
    private readonly Component owner;
    private readonly FacilityRegistry registry;

    // The message's argument boxed once, so a pause sent to the whole market allocates nothing.
    private readonly object boxedTrue = true, boxedFalse = false;

    /// <summary>A fan-out over <paramref name="registry"/>; messages go to <paramref name="owner"/>'s object and below.</summary>
    public FacilityFanOut(Component owner, FacilityRegistry registry)
    {
        this.owner = owner;
        this.registry = registry;
    }

    /// <summary>Fills every unlocked shelf.</summary>
    public void FillAllShelves()
    {
        foreach (IShelf shelf in registry.Shelves)
        {
            if (shelf.IsUnlock()) shelf.Fill();
        }
    }

    /// <summary>Clears every unlocked shelf.</summary>
    public void ClearAllShelves()
    {
        foreach (IShelf shelf in registry.Shelves)
        {
            if (shelf.IsUnlock()) shelf.Clear();
        }
    }

    /// <summary>Sends "ServePlayer" with <paramref name="b"/> to every active object at or below the controller.</summary>
    public void ServePause(bool b) => owner.gameObject.BroadcastMessage("ServePlayer", b ? boxedTrue : boxedFalse);

    /// <summary>Switches the output boost of every registered producer.</summary>
    public void OutputBuff(bool b)
    {
        foreach (IProducer producer in registry.Producers) producer.SetOutputBuff(b);
    }

    /// <summary>Switches the worker boost of every chef, then clerk, then farmer; cashiers are left alone.</summary>
    public void WorkerEfficiencyBuff(bool b)
    {
        foreach (Actor chef in registry.Chefs) chef.WorkerEfficiencyBuff(b);
        foreach (Actor clerk in registry.Clerks) clerk.WorkerEfficiencyBuff(b);
        foreach (Actor farmer in registry.Farmers) farmer.WorkerEfficiencyBuff(b);
    }
}

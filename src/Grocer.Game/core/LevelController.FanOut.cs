using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Operations the controller passes on to every facility or worker of a kind: filling and
/// clearing shelves, the thief pause of shelves, the output and worker boosts.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Fills every unlocked shelf (a debugging aid; the game does not call it).</summary>
    public void FillAllShelf()
    {
        foreach (IShelf shelf in shelfList)
        {
            if (shelf.IsUnlock()) shelf.Fill();
        }
    }

    /// <summary>Clears every unlocked shelf (a debugging aid; the game does not call it).</summary>
    public void ClearAllShelf()
    {
        foreach (IShelf shelf in shelfList)
        {
            if (shelf.IsUnlock()) shelf.Clear();
        }
    }

    /// <summary>Listener of FILL_SHELVES_FINISH: any payload (the reward sends [true]) fills every unlocked shelf; an empty one does nothing.</summary>
    public void OnFillShelves(object[] args)
    {
        if (args == null || args.Length == 0) return;
        FillAllShelf();
    }

    /// <summary>Sends "ServePlayer" with <paramref name="b"/> to every active object at or below the controller (false while a thief is about).</summary>
    public void ServePause(bool b) => gameObject.BroadcastMessage("ServePlayer", b);

    /// <summary>Switches the output boost of every registered producer.</summary>
    public void OutputBuff(bool b)
    {
        foreach (IProducer producer in producerList) producer.SetOutputBuff(b);
    }

    /// <summary>Switches the worker boost of every chef, then clerk, then farmer; cashiers are left alone.</summary>
    public void WorkerEfficiencyBuff(bool b)
    {
        foreach (Actor chef in chefList) chef.WorkerEfficiencyBuff(b);
        foreach (Actor clerk in clerkList) clerk.WorkerEfficiencyBuff(b);
        foreach (Actor farmer in farmerList) farmer.WorkerEfficiencyBuff(b);
    }
}

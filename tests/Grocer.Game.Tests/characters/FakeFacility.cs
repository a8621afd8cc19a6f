using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

/// <summary>A facility that records who answered its unloading request and, when told to, takes their goods at once (it leaves the actor's busy flag alone).</summary>
internal sealed class FakeFacility : Behaviour
{
    public List<Actor> Puts { get; } = new();

    public bool TakesGoods { get; set; }

    public void PutProduct(Actor actor)
    {
        Puts.Add(actor);
        if (TakesGoods)
        {
            foreach (GameObject p in actor.GetProducts()) GameObject.DestroyImmediate(p);
        }
    }
}

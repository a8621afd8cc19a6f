using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A trash bin whose worker point is its own object.</summary>
public sealed class FakeTrashbin : Behaviour, ITrashbin
{
    public Transform? workerSlot => transform;
}

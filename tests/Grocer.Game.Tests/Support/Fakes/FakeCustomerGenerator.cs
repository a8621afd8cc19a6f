using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A customer spawner that counts how often it was started.</summary>
public sealed class FakeCustomerGenerator : Behaviour, ICustomerGenerator
{
    public int Starts { get; private set; }

    public void StartGenerate() => Starts++;
}

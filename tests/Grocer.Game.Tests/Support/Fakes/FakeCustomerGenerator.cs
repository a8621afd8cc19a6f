using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A customer spawner that counts how often it was started and keeps the extra count the clerks raise.</summary>
public sealed class FakeCustomerGenerator : Behaviour, ICustomerGenerator
{
    public int Starts { get; private set; }

    public int ExtraCount { get; private set; }

    public void StartGenerate() => Starts++;

    public void SetExtraCustomerCount(int num) => ExtraCount += num;
}

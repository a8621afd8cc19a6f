/*
 * Checks that lookups by type stay right while an object's components change. Each named case
 * starts on a fresh world with a Plain added before an Other, and asks for Plain once before
 * changing or asking anything else, so an outdated answer kept from that first lookup would fail
 * the case.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>GetComponent answers the first live component of the asked type as components come and go.</summary>
public sealed class GetComponentLookupTests
{
    public static TheoryData<string> Steps => new() { "destroy", "destroy-then-add", "ask-derived-first", "ask-other-type-between" };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Answers_follow_added_and_removed_components(string steps)
    {
        World world = World.Boot();
        var o = new GameObject("o");
        var first = o.AddComponent<Plain>();
        o.AddComponent<Other>();
        Assert.Same(first, o.GetComponent<Plain>());

        switch (steps)
        {
            case "destroy":
                world.Destroy(first);
                // The step runs before the lookup, so the check does not depend on the removal
                // taking effect within the Destroy call.
                world.Step(0.1f);
                Assert.Null(o.GetComponent<Plain>());
                break;
            case "destroy-then-add":
                world.Destroy(first);
                world.Step(0.1f);
                var second = o.AddComponent<Plain>();
                Assert.Same(second, o.GetComponent<Plain>());
                break;
            case "ask-derived-first":
                var derived = o.AddComponent<Derived>();
                Assert.Same(derived, o.GetComponent<Derived>());
                // Derived is a Plain too, but not the first one.
                Assert.Same(first, o.GetComponent<Plain>());
                // Asking for Plain in between must not disturb the answer for Derived.
                Assert.Same(derived, o.GetComponent<Derived>());
                break;
            case "ask-other-type-between":
                Assert.IsType<Other>(o.GetComponent<Other>());
                Assert.Same(first, o.GetComponent<Plain>());
                // All the components here are Behaviours, so the one added first wins.
                Assert.Same(first, o.GetComponent<Behaviour>());
                break;
        }
    }

    private class Plain : Behaviour { }

    private sealed class Derived : Plain { }

    private sealed class Other : Behaviour { }
}

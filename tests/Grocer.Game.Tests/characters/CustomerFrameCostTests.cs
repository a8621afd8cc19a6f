/*
 * Reflection lists which frame hooks the behaviours of a spawned shopper override, and a second
 * test checks that a pooled shopper gets its sign back unturned. Both have the spawner of a
 * one-shelf CheckoutRig generate the shopper, and the first filters its behaviours through
 * Overrides.
 */
using System.Numerics;
using System.Reflection;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

/// <summary>What one shopper costs the frame: a crowd multiplies every per-frame hook of its parts.</summary>
public sealed class CustomerFrameCostTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void A_shopper_has_two_per_frame_hooks_its_update_and_the_model_posing_and_none_on_its_sign()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Customers.GenerateCustomer();
        CustomerAgent c = Assert.Single(rig.Customers.currCustomerList);

        // Passing true takes in inactive children too, so a hook on a hidden sign would still show
        // up in the list.
        var hooks = c.gameObject.GetComponentsInChildren<Behaviour>(true)
            .SelectMany(b => new[] { "FixedUpdate", "Update", "LateUpdate" }.Where(h => Overrides(b.GetType(), h)).Select(h => $"{b.GetType().Name}.{h}"))
            .Order(StringComparer.Ordinal);

        Assert.Equal(new[] { "CharacterModel.LateUpdate", "CustomerAgent.Update" }, hooks);
    }

    [Fact]
    public void A_sign_turned_while_its_shopper_was_in_the_pool_comes_back_square()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Customers.GenerateCustomer();
        CustomerAgent c = Assert.Single(rig.Customers.currCustomerList);
        // The release comes before the turn, so only the next hand-out can square the sign;
        // Assert.Same below proves it is the same shopper.
        c.OnRelease();
        Transform sign = c.customerUI!.transform;
        sign.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        rig.Customers.GenerateCustomer();

        Assert.Same(c, Assert.Single(rig.Customers.currCustomerList));
        Assert.Equal(Quaternion.Identity, sign.localRotation);
    }

    // The frame loop's rule: an override of Behaviour's hook anywhere below Behaviour.
    private static bool Overrides(Type type, string hook)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(hook, Declared, Type.EmptyTypes);
            // GetBaseDefinition leads back to the type that first declared the virtual method, so
            // a method that merely shares the hook's name doesn't count.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }

        return false;
    }
}

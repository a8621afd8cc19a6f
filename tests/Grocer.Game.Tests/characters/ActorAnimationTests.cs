/*
 * Checks how Actor drives its Animator. A switch method looks at the state now playing, sets the
 * one bool that leads from there to the wanted state, and clears the others in Actor.stateNameAry;
 * for a pair without such a bool it clears them all. The state queries read the animator back.
 * Tests either put the animator into a state with Play or step the rig until a fade has ended.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class ActorAnimationTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Actor actor;
    private readonly Animator animator;

    public ActorAnimationTests()
    {
        actor = rig.Worker(Vector3.Zero);
        animator = actor.animator!;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Attribute data can hold only constants, so the method is picked by name. These names lack
    /// the underscore of the animator's states ("RunCarry" against "Run_Carry"), and an unknown one
    /// throws, so that a typing error cannot pass as a switch that sets nothing.
    /// </summary>
    private static void Switch(Actor a, string name)
    {
        switch (name)
        {
            case "Idle": a.SwitchToIdleState(); break;
            case "Run": a.SwitchToRunState(); break;
            case "IdleCarry": a.SwitchToIdleCarryState(); break;
            case "RunCarry": a.SwitchToRunCarryState(); break;
            case "RunNet": a.SwitchToRunNetState(); break;
            default: throw new ArgumentException(name);
        }
    }

    // Current state x switch -> the one bool set (empty: all fifteen cleared).
    [Theory]
    [InlineData("Idle", "Idle", "Any_Idle")]
    [InlineData("Run", "Idle", "Any_Idle")]
    [InlineData("Idle_Carry", "Idle", "Any_Idle")]
    [InlineData("Run_Carry", "Idle", "Any_Idle")]
    [InlineData("Catch_Net", "Idle", "Any_Idle")]
    [InlineData("Run_Net", "Idle", "Any_Idle")]
    [InlineData("Idle", "Run", "Idle_Run")]
    [InlineData("Run", "Run", "")]
    [InlineData("Idle_Carry", "Run", "IdleCarry_Run")]
    [InlineData("Run_Carry", "Run", "RunCarry_Run")]
    [InlineData("Catch_Net", "Run", "")]
    [InlineData("Run_Net", "Run", "")]
    [InlineData("Idle", "IdleCarry", "Idle_IdleCarry")]
    [InlineData("Run", "IdleCarry", "Run_IdleCarry")]
    [InlineData("Idle_Carry", "IdleCarry", "")]
    [InlineData("Run_Carry", "IdleCarry", "RunCarry_IdleCarry")]
    [InlineData("Catch_Net", "IdleCarry", "")]
    [InlineData("Run_Net", "IdleCarry", "RunNet_IdleCarry")]
    [InlineData("Idle", "RunCarry", "Idle_RunCarry")]
    [InlineData("Run", "RunCarry", "Run_RunCarry")]
    [InlineData("Idle_Carry", "RunCarry", "IdleCarry_RunCarry")]
    [InlineData("Run_Carry", "RunCarry", "")]
    [InlineData("Catch_Net", "RunCarry", "")]
    [InlineData("Run_Net", "RunCarry", "")]
    [InlineData("Idle", "RunNet", "Idle_RunNet")]
    [InlineData("Run", "RunNet", "")]
    [InlineData("Idle_Carry", "RunNet", "IdleCarry_RunNet")]
    [InlineData("Run_Carry", "RunNet", "")]
    [InlineData("Catch_Net", "RunNet", "")]
    [InlineData("Run_Net", "RunNet", "")]
    public void A_switch_sets_at_most_one_bool_from_the_current_state_and_clears_the_rest(string state, string switchTo, string expected)
    {
        // No step follows Play, so the switch must already see this state as the current one. From
        // "Run_Net", for example, the IdleCarry switch leaves only "RunNet_IdleCarry" set, while
        // from "Catch_Net" the Idle switch alone sets anything.
        animator.Play(state);
        // With every bool true beforehand, a switch that set its own but forgot to clear another
        // would be caught.
        foreach (string p in Actor.stateNameAry) animator.SetBool(p, true);

        Switch(actor, switchTo);

        string[] set = Actor.stateNameAry.Where(animator.GetBool).ToArray();
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, set);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    [InlineData("Idle_Carry")]
    [InlineData("Run_Carry")]
    [InlineData("Catch_Net")]
    [InlineData("Run_Net")]
    public void Exactly_one_state_query_holds_for_each_state(string state)
    {
        animator.Play(state);

        var answers = new Dictionary<string, bool>
        {
            ["Idle"] = actor.IsIdleState(), ["Run"] = actor.IsRunState(), ["Idle_Carry"] = actor.IsIdleCarryState(),
            ["Run_Carry"] = actor.IsRunCarryState(), ["Catch_Net"] = actor.IsCatchNetState(), ["Run_Net"] = actor.IsRunNetState(),
        };
        // Comparing the list of queries that hold with a single name catches both faults: no query
        // answering, and two answering at once.
        Assert.Equal(new[] { state }, answers.Where(a => a.Value).Select(a => a.Key));
    }

    [Fact]
    public void A_switch_reissued_each_frame_lands_once_the_fade_is_over()
    {
        // The switch comes before the step, so the last call must fall after the fade has ended. A
        // call made during the fade would leave "Idle_RunCarry" set and fail the final check.
        for (int i = 0; i < 4; i++)
        {
            actor.SwitchToRunCarryState();
            rig.Step();
        }

        Assert.True(actor.IsRunCarryState());
        Assert.False(animator.GetBool("Idle_RunCarry")); // no row from Run_Carry: everything cleared
    }

    [Fact]
    public void An_actor_without_an_animator_answers_no_state_and_ignores_switches()
    {
        // A missing animator is a legal condition: the switch does nothing, the query answers
        // false, and neither logs a warning. False from a query therefore does not prove that the
        // actor is in another state.
        actor.animator = null;
        actor.SwitchToRunState();

        Assert.False(actor.IsIdleState());
        Assert.Empty(rig.Game.Warnings);
    }
}

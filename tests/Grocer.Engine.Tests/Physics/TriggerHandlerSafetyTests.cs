/*
 * Checks how trigger calls are delivered when handlers interfere, and in which order. Handlers run
 * in the middle of a step through TriggerRecorder.OnEnter, where Act destroys or switches off one
 * of the two objects, or where an exception is thrown. The recorders' call lists then show who
 * still heard what, and a shared journal shows the order across objects.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

public sealed class TriggerHandlerSafetyTests : TriggerFixture
{
    /// <summary>
    /// Columns are the action, the box's calls and the ball's calls. A destroyed object hears
    /// nothing more, while one that was only switched off still gets its exit in step 2. With
    /// "destroy other now" the ball is gone before its own enter, so its list stays empty.
    /// </summary>
    public static TheoryData<string, string[], string[]> HandlerActions => new()
    {
        // The box is registered first, so it hears the enter before the ball does.
        { "destroy self now", ["enter ball 1"], ["enter box 1", "exit box 2"] },
        { "destroy other now", ["enter ball 1", "exit ball 2"], [] },
        { "destroy self at frame end", ["enter ball 1"], ["enter box 1", "exit box 2"] },
        { "deactivate self", ["enter ball 1", "exit ball 2"], ["enter box 1", "exit box 2"] },
        { "deactivate other", ["enter ball 1", "exit ball 2"], ["enter box 1", "exit box 2"] },
        { "disable own collider", ["enter ball 1", "exit ball 2"], ["enter box 1", "exit box 2"] },
    };

    [Theory]
    [MemberData(nameof(HandlerActions))]
    public void A_handler_may_destroy_or_switch_off_objects_while_the_enter_goes_out(string action, string[] boxCalls, string[] ballCalls)
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        // A second receiver behind the acting one: it must not be reached on a destroyed object.
        var behind = box.AddComponent<TriggerRecorder>();
        // Fetched before stepping, because some actions destroy the ball and its recorder with it.
        List<string> ballLog = CallsOf(ball);
        TriggerRecorder acting = box.GetComponent<TriggerRecorder>()!;
        // The recorder writes its entry before it invokes OnEnter, so the acting one has logged
        // the enter whatever the action does.
        acting.OnEnter = (self, other) => Act(action, self.gameObject, other.gameObject);

        // The enter falls in step 1 and the exit in step 2; the third step shows that nothing
        // follows.
        Steps(3);

        Assert.Equal(boxCalls, acting.Calls);
        Assert.Equal(action == "destroy self now" ? [] : boxCalls, behind.Calls);
        Assert.Equal(ballCalls, ballLog);
        Assert.Empty(Logs.At(LogLevel.Error));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_receivers_still_hear_every_call()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        box.GetComponent<TriggerRecorder>()!.OnEnter = (_, _) => throw new InvalidOperationException("boom");
        var after = box.AddComponent<TriggerRecorder>();
        GameObject ball = Sphere("ball", Vector3.Zero);

        Steps(2);

        Assert.Equal(Overlap("ball", 1, 2, null), after.Calls);
        Assert.Equal(Overlap("box", 1, 2, null), CallsOf(ball));
        // Only the enter throws, as stay calls do not invoke OnEnter, so two steps leave a single
        // error.
        string error = Assert.Single(Logs.At(LogLevel.Error));
        Assert.Contains("OnTriggerEnter on 'box'", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void Calls_go_out_exits_first_then_by_registration_order_earlier_collider_first()
    {
        var journal = new List<string>();
        GameObject early = Sphere("early", new Vector3(10, 0, 0));
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        // Placed against their registration order, so the grid's own order cannot pass for it.
        GameObject c = Sphere("c", new Vector3(0.6f, 0, 0));
        GameObject d = Sphere("d", new Vector3(-0.6f, 0, 0));
        foreach (GameObject o in new[] { early, box, c, d }) o.GetComponent<TriggerRecorder>()!.Journal = journal;

        StepOnce();
        // The box was registered before c and d, so it hears each pair first, and c's pair
        // precedes d's.
        Assert.Equal(["box enter c", "c enter box", "box enter d", "d enter box"], journal);

        journal.Clear();
        c.transform.position = new Vector3(10, 0, 5);
        early.transform.position = Vector3.Zero;
        StepOnce();
        // The new pair leads with "early", the first object registered, although it arrived last.
        // It makes no pair with d, since both are solid.
        Assert.Equal(["box exit c", "c exit box", "early enter box", "box enter early", "box stay d", "d stay box"], journal);
    }

    /// <summary>
    /// The names must match those in HandlerActions. An unknown one throws inside the handler, so
    /// it shows up as a logged error and not as an exception from the step.
    /// </summary>
    private static void Act(string action, GameObject self, GameObject other)
    {
        switch (action)
        {
            case "destroy self now": GameObject.DestroyImmediate(self); break;
            case "destroy other now": GameObject.DestroyImmediate(other); break;
            case "destroy self at frame end": GameObject.Destroy(self); break;
            case "deactivate self": self.SetActive(false); break;
            case "deactivate other": other.SetActive(false); break;
            case "disable own collider": self.GetComponent<Collider>()!.enabled = false; break;
            default: throw new ArgumentException(action);
        }
    }
}

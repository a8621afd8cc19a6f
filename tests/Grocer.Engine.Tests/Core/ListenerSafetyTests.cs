/*
 * Runs one scenario against five engine events. The switch subscribes a throwing listener and then
 * a recording one, and stores in raise the action that fires the event. After raise has run, the
 * recording listener must have been called and the exception text must be in the captured error
 * log. The throwing listener has to be subscribed first, or the test would prove nothing about the
 * ones after it.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>A failing listener of an engine event is logged and costs neither the frame nor the listeners after it.</summary>
public sealed class ListenerSafetyTests
{
    [Theory]
    [InlineData("scene loaded")]
    [InlineData("load operation completed")]
    [InlineData("application paused")]
    [InlineData("application quitting")]
    [InlineData("world resetting")]
    public void A_throwing_listener_is_logged_and_the_next_listener_still_hears(string engineEvent)
    {
        World world = World.Boot();
        using var log = new LogCapture();
        world.Scenes.Register("Level1", _ => { });
        Action fail = () => throw new InvalidOperationException("listener boom");
        bool heard = false;
        Action hear = () => heard = true;
        Action raise;
        Action unsubscribe = () => { };
        switch (engineEvent)
        {
            case "scene loaded":
                world.Scenes.SceneLoaded += _ => fail();
                world.Scenes.SceneLoaded += _ => hear();
                raise = () => world.Scenes.Load("Level1");
                break;
            case "load operation completed":
                // The request only waits here, so there is still time to subscribe to completed;
                // the step in raise carries out the load and fires the event.
                SceneLoadOperation op = world.Scenes.LoadAsync("Level1");
                op.completed += _ => fail();
                op.completed += _ => hear();
                raise = () => world.Step(0.1f);
                break;
            case "application paused":
                world.ApplicationPaused += _ => fail();
                world.ApplicationPaused += _ => hear();
                raise = () => world.SetPaused(true);
                break;
            case "application quitting":
                world.ApplicationQuitting += fail;
                world.ApplicationQuitting += hear;
                raise = world.NotifyQuit;
                break;
            default:
                World.Resetting += fail;
                World.Resetting += hear;
                // Resetting is a static event and outlives the world. Left subscribed, the
                // throwing listener would fire again when another test boots a world.
                unsubscribe = () =>
                {
                    World.Resetting -= fail;
                    World.Resetting -= hear;
                };
                // Booting a second world is what raises the reset event.
                raise = () => World.Boot();
                break;
        }

        try
        {
            raise();
        }
        finally
        {
            // Runs even if raise lets the exception through, so a failing case does not spill into
            // other tests.
            unsubscribe();
        }

        Assert.True(heard);
        Assert.Contains(log.Errors, e => e.Contains("listener boom"));
    }
}

using Grocer.Engine;

Log.AddSink(new ConsoleLogSink());
World world = World.Boot();
world.Scenes.Register("Boot", _ => { });
world.Scenes.Load("Boot");
world.RunSeconds(3f);
Log.Info($"Ran {world.Time.FrameCount} frames headless.");
return 0;

using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// A tutorial on an open floor: a Tutorial table of the given rows, their targets under
/// "PROGRESS MANAGER/PROGRESS MANAGER/", the owner at the origin and the tutorial as the market
/// builds it. Frames are 0.1 s.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public const float Frame = 0.1f;

    private readonly Transform holder;

    public TutorialRig(GameTestWorld game, params (string Target, int Kind, string Value, float Distance)[] steps)
    {
        Game = game;
        IEnumerable<string> rows = steps.Select((s, i) =>
            $"<property id=\"{i + 1}\" target_name=\"{s.Target}\" condi_type=\"{s.Kind}\" condi_value=\"{s.Value}\" check_dis=\"{s.Distance.ToString(System.Globalization.CultureInfo.InvariantCulture)}\" />");
        XMLManager.LoadTables(new[]
        {
            new TextAsset("Settings", Tables.Settings(CharacterRig.SettingRows)),
            new TextAsset("Buff", Tables.Doc("Buff", "<property name=\"PlayerBuffCapacity\" value=\"5\" />", "<property name=\"BuffDuration\" value=\"10\" />")),
            new TextAsset("Tutorial", Tables.Doc("Tutorial", rows.ToArray())),
        });
        World.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
        LevelController.isInited = true;
        var root = new GameObject(MarketOneTutorial.RootName, World);
        holder = new GameObject(MarketOneTutorial.RootName, root.transform).transform;
        Owner = CharacterRig.Build<Player>(World, null, "Player", Vector3.Zero);
        Controller = TutorialGuideModel.Build(World);
    }

    public GameTestWorld Game { get; }

    public World World => Game.World;

    public Player Owner { get; }

    public TutorialController Controller { get; private set; }

    public TutorialLine Line => Controller.gameObject.GetComponentInChildren<TutorialLine>(true)!;

    /// <summary>True while the guide shows.</summary>
    public bool Shown => Line.gameObject.activeInHierarchy;

    /// <summary>A target named <paramref name="name"/> at <paramref name="at"/>.</summary>
    public Transform Target(string name, Vector3 at, bool active = true)
    {
        var o = new GameObject(name, holder);
        o.transform.position = at;
        o.SetActive(active);
        return o.transform;
    }

    /// <summary>Puts the owner at <paramref name="at"/> and lets two frames run.</summary>
    public void StandAt(Vector3 at)
    {
        Owner.transform.position = at;
        Step(2);
    }

    /// <summary>The tutorial of a new run of the program: the static step back at 1, a fresh controller.</summary>
    public void Restart()
    {
        Game.Restart();
        GameObject.DestroyImmediate(Controller.gameObject);
        TutorialController.curId = 1;
        Controller = TutorialGuideModel.Build(World);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Dispose() => Game.Dispose();
}

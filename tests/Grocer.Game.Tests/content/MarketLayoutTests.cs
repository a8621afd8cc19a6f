using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// Where a market's unlock spots and their price tags land, against each other and against the
/// facilities, on the window's portrait screen. Two spots can be shown together unless one comes
/// before the other in the chain (an upgrade's levels follow each other); a spot and a facility
/// can be, unless the spot comes before (or is) the facility's own spot.
/// </summary>
public sealed class MarketLayoutTests : IDisposable
{
    private static readonly Vector2 Screen = new(540f, 960f);

    private const string Arrival = "arrival";

    // How far from the owner the tags and what they cover are judged: the floor round the owner
    // that the screen shows at about its true size. Farther up the screen the floor shrinks and a
    // tag, which keeps its size, covers ever more of it.
    private const float Near = 7f;

    // A mat at the top of its pulse.
    private const float MatSide = UnlockSpotObject.Size * 1.1f;

    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Spots_shown_together_lie_clear_of_each_other_and_of_the_facilities_on_the_floor(int market)
    {
        Layout layout = Layout.Of(game.World, market);
        var faults = new List<string>();
        foreach (Spot s in layout.Spots)
        {
            foreach (Spot o in layout.Spots)
            {
                if (string.CompareOrdinal(s.Name, o.Name) < 0 && layout.Together(s, o) && Overlap(s.Floor, o.Floor)) faults.Add($"{s.Name} overlaps {o.Name}");
            }

            foreach (Facility f in layout.Facilities)
            {
                if (layout.Together(s, f) && Overlap(s.Floor, f.Floor)) faults.Add($"{s.Name} lies on {f.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Seen from the arrival point and from every spot (the camera follows the owner), the tag of
    // a spot near the owner is whole on the screen whenever its whole mat is (from the arrival
    // point: whenever its mat's centre is), and covers no other spot or tag and no facility near
    // the owner that is shown with it.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Tags_stay_on_screen_and_clear_of_the_spots_and_facilities_shown_with_them(int market)
    {
        Layout layout = Layout.Of(game.World, market);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var views = new List<(string Name, Vector3 At)> { (Arrival, MarketScenes.Layout(market)!.BornPoint) };
        views.AddRange(layout.Spots.Select(s => ("on " + s.Name, s.At)));
        foreach ((string view, Vector3 at) in views)
        {
            Dictionary<Spot, (Rect Mat, Rect Tag)> seen = layout.Look(at);
            foreach ((Spot s, (Rect mat, Rect tag)) in seen)
            {
                if (Ground(s.At - at) > Near) continue;
                if ((view == Arrival ? Inside(mat.center) : Inside(mat)) && !Inside(tag)) faults.Add($"{view}: the tag of {s.Name} {R(tag)} leaves the screen");
                foreach ((Spot o, (Rect otherMat, Rect otherTag)) in seen)
                {
                    if (o == s || !layout.Together(s, o) || Ground(o.At - at) > Near) continue;
                    if (OverlapOnScreen(tag, otherMat)) faults.Add($"{view}: the tag of {s.Name} covers the spot {o.Name} {R(tag)} {R(otherMat)}");
                    if (string.CompareOrdinal(s.Name, o.Name) < 0 && OverlapOnScreen(tag, otherTag)) faults.Add($"{view}: the tags of {s.Name} and {o.Name} overlap");
                }

                foreach (Facility f in layout.Facilities)
                {
                    if (layout.Together(s, f) && f.Distance(at) <= Near && OverlapOnScreen(tag, layout.OnScreen(f))) faults.Add($"{view}: the tag of {s.Name} covers {f.Name} {R(tag)} {R(layout.OnScreen(f))}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string R(Rect r) => $"[{r.xMin:0},{r.yMin:0}..{r.xMax:0},{r.yMax:0}]";

    private static float Ground(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static bool Inside(Rect r) => r.xMin >= 0f && r.yMin >= 0f && r.xMax <= Screen.X && r.yMax <= Screen.Y;

    private static bool Inside(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X <= Screen.X && p.Y <= Screen.Y;

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // Only what lies on the screen is drawn over anything.
    private static bool OverlapOnScreen(Rect a, Rect b)
    {
        var screen = new Rect(0f, 0f, Screen.X, Screen.Y);
        return Overlap(a, screen) && Overlap(b, screen) && Overlap(a.Intersect(screen), b.Intersect(screen));
    }

    private sealed record Spot(string Name, Vector3 At, SceneObjectUnlock Unlock)
    {
        public Rect Floor => new(At.X - MatSide / 2f, At.Z - MatSide / 2f, MatSide, MatSide);
    }

    // A facility's box at full size (targets wait shrunk), its floor the box's ground plan.
    private sealed record Facility(string Name, Vector3 Min, Vector3 Max, SceneObjectUnlock Unlock)
    {
        public Rect Floor => new(Min.X, Min.Z, Max.X - Min.X, Max.Z - Min.Z);

        public float Distance(Vector3 p) => Ground(Vector3.Clamp(p, Min, Max) - p);
    }

    private sealed class Layout
    {
        private readonly World world;
        private readonly Dictionary<SceneObjectUnlock, HashSet<SceneObjectUnlock>> before = new();

        private Layout(World world) => this.world = world;

        public List<Spot> Spots { get; } = new();

        public List<Facility> Facilities { get; } = new();

        public static Layout Of(World world, int market)
        {
            MarketOneChain.Enter(world);
            if (market != 1) MarketChain.MoveTo(world, market);
            var wings = MarketScenes.Layout(market)!.Wings.Select(w => w.TileName).ToHashSet();
            world.Input.ScreenSize = Screen;
            world.UI.WorldToScreen = p => Camera.ProjectWithMain(world, p);
            var layout = new Layout(world);
            LevelController controller = LevelController.inst!;
            foreach (IUnlockSpot u in controller.allSouAry)
            {
                var spot = (SceneObjectUnlock)u;
                layout.Spots.Add(new Spot(spot.name, spot.transform.position, spot));
                layout.before[spot] = new HashSet<SceneObjectUnlock>();
            }

            // Every spot a spot's predecessors (and theirs) come from.
            var open = new Stack<(SceneObjectUnlock Spot, SceneObjectUnlock[] Path)>();
            open.Push(((SceneObjectUnlock)controller.firstUnlockObj!.GetComponent<IUnlockSpot>()!, Array.Empty<SceneObjectUnlock>()));
            while (open.Count > 0)
            {
                (SceneObjectUnlock s, SceneObjectUnlock[] path) = open.Pop();
                layout.before[s].UnionWith(path);
                SceneObjectUnlock[] next = path.Append(s).ToArray();
                foreach (GameObject n in s.nextUnlockList) open.Push((n.GetComponent<SceneObjectUnlock>()!, next));
            }

            foreach (Spot s in layout.Spots)
            {
                GameObject? target = s.Unlock.target;
                if (target == null || s.Unlock.isUpgrade || SceneObjectUnlock.IsWorker(target) || wings.Contains(target.name)) continue;
                (Vector3 min, Vector3 max) = FullSizeBox(target);
                layout.Facilities.Add(new Facility(target.name, min, max, s.Unlock));
            }

            // Every spot shown, so every tag lays itself out.
            foreach (Spot s in layout.Spots) s.Unlock.gameObject.SetActive(true);
            world.Step(MarketOneChain.Frame);
            return layout;
        }

        public bool Together(Spot a, Spot b) => !before[a.Unlock].Contains(b.Unlock) && !before[b.Unlock].Contains(a.Unlock);

        public bool Together(Spot s, Facility f) => s.Unlock != f.Unlock && !before[f.Unlock].Contains(s.Unlock);

        // The camera over a point: each spot whose mat lies at least partly on the screen, with its mat's and its tag's screen boxes.
        public Dictionary<Spot, (Rect Mat, Rect Tag)> Look(Vector3 at)
        {
            var point = new GameObject("view");
            point.transform.position = at;
            MainCameraController camera = MainCameraController.inst!;
            Transform? followed = camera.target;
            camera.target = point.transform;
            world.Step(MarketOneChain.Frame);
            var seen = new Dictionary<Spot, (Rect, Rect)>();
            foreach (Spot s in Spots)
            {
                float h = MatSide / 2f;
                Rect mat = Project(new[] { s.At + new Vector3(-h, 0f, -h), s.At + new Vector3(h, 0f, -h), s.At + new Vector3(-h, 0f, h), s.At + new Vector3(h, 0f, h) });
                if (!Overlap(mat, new Rect(0f, 0f, Screen.X, Screen.Y))) continue;
                seen[s] = (mat, TagBox(s.Unlock));
            }

            camera.target = followed;
            GameObject.DestroyImmediate(point);
            return seen;
        }

        public Rect OnScreen(Facility f)
        {
            var corners = new List<Vector3>();
            for (int i = 0; i < 8; i++) corners.Add(new Vector3((i & 1) == 0 ? f.Min.X : f.Max.X, (i & 2) == 0 ? f.Min.Y : f.Max.Y, (i & 4) == 0 ? f.Min.Z : f.Max.Z));
            return Project(corners);
        }

        private Rect Project(IEnumerable<Vector3> points)
        {
            Camera camera = Camera.MainOf(world)!;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (Vector3 p in points)
            {
                Vector3 s = camera.WorldToScreenPoint(p, Screen);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }

            return Rect.FromMinMax(min, max);
        }

        // Every shown part of the tag: the pill and what sticks out of it.
        private static Rect TagBox(SceneObjectUnlock spot)
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (UIRect r in spot.unclockui!.gameObject.GetComponentsInChildren<UIRect>())
            {
                Rect b = r.ScreenRect;
                min = Vector2.Min(min, b.min);
                max = Vector2.Max(max, b.max);
            }

            return Rect.FromMinMax(min, max);
        }

        private static (Vector3 Min, Vector3 Max) FullSizeBox(GameObject target)
        {
            Vector3 scale = target.transform.localScale;
            target.transform.localScale = Vector3.One;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (MeshPart part in target.GetComponentsInChildren<MeshPart>(true))
            {
                // The floor mark in front of a facility is flat on the floor, not its body.
                if (part.gameObject.GetComponent<ServeMark>() != null) continue;
                for (int i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                    Vector3 w = Vector3.Transform(corner, part.WorldMatrix);
                    min = Vector3.Min(min, w);
                    max = Vector3.Max(max, w);
                }
            }

            target.transform.localScale = scale;
            return (min, max);
        }
    }
}

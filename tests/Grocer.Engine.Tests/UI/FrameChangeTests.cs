using System.Numerics;

namespace Grocer.Engine.Tests.UI;

/// <summary>
/// The frame list is kept between frames (layers replayed while nothing in them changed, the
/// drawn list reused by the input phase), so every kind of change must reach both the picture
/// and the hit test. Each case is applied to a fixture that has drawn and pressed already, and
/// what follows is compared with the same change made on a fixture that never built a frame.
/// </summary>
public sealed class FrameChangeTests
{
    public static TheoryData<string> Changes => new()
    {
        "position", "size", "anchors", "pivot", "scale", "turn", "parent", "active", "enabled",
        "text", "colour", "touch target", "sibling order", "group fade", "group blocks", "group added", "destroyed",
        "added graphic", "screen size", "scaler", "target moves", "camera moves", "sign size",
        "sign scale", "sign child moves", "sign child hidden", "sign offset",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_drawn_frame_reaches_the_draw_list_and_the_hit_test(string change)
    {
        var kept = new Fixture();
        kept.Draw();
        kept.Scene.Tap(new Vector2(5f, 5f));
        kept.Draw();
        kept.Apply(change);
        var fresh = new Fixture();
        fresh.Apply(change);

        Assert.Equal(fresh.Draw(), kept.Draw());
        for (int i = 0; i < 2; i++)
        {
            fresh.Scene.World.Step(UIScene.FrameSeconds);
            kept.Scene.World.Step(UIScene.FrameSeconds);
            Assert.Equal(fresh.Draw(), kept.Draw());
        }

        foreach (Vector2 probe in Fixture.Probes) Assert.Equal(fresh.Scene.World.UI.Raycast(probe)?.name, kept.Scene.World.UI.Raycast(probe)?.name);
    }

    [Theory]
    [InlineData("appears", false)]
    [InlineData("appears", true)]
    [InlineData("moves", false)]
    [InlineData("moves", true)]
    [InlineData("sign target moves", false)]
    [InlineData("sign target moves", true)]
    public void A_press_on_a_button_that_just_appeared_or_moved_hits_it_that_frame(string how, bool drawnBefore)
    {
        var f = new Fixture();
        var clicks = new List<string>();
        f.Scene.World.Step(UIScene.FrameSeconds);
        if (drawnBefore) f.Draw();
        Vector2 at;
        switch (how)
        {
            case "appears":
                f.Scene.ButtonElement("New", null, new Vector2(-300f, -600f), new Vector2(100f, 100f), clicks);
                at = new Vector2(240f, 1560f);
                break;
            case "moves":
                f.Button.onClick.AddListener(() => clicks.Add("Button"));
                f.Button.GetComponent<UIRect>()!.anchoredPosition = new Vector2(300f, -700f);
                at = new Vector2(840f, 1660f);
                break;
            default:
                f.SignButton.onClick.AddListener(() => clicks.Add("SignButton"));
                f.Shelf.transform.position = new Vector3(40f, 10f, 3f);
                at = new Vector2(670f, 400f);
                break;
        }

        f.Scene.Tap(at);

        Assert.Single(clicks);
    }

    // Without a draw in between, the list the input phase built is a frame old: a projection
    // that moved (nothing in the scene told the UI) must still be followed.
    [Fact]
    public void The_input_phase_does_not_trust_its_own_list_of_the_frame_before()
    {
        var f = new Fixture();
        var clicks = new List<string>();
        f.SignButton.onClick.AddListener(() => clicks.Add("SignButton"));
        f.Scene.World.Input.SetPointer(new Vector2(1f, 1f), true);
        f.Scene.World.Step(UIScene.FrameSeconds);
        f.Scene.Release(new Vector2(1f, 1f));
        f.CameraShift = new Vector2(200f, 0f);

        f.Scene.Tap(new Vector2(320f + 200f, 470f));

        Assert.Single(clicks);
    }

    [Fact]
    public void Input_builds_no_frame_while_the_pointer_rests_and_reuses_the_drawn_one()
    {
        var f = new Fixture();
        f.Scene.World.Input.SetPointer(new Vector2(5f, 5f), false);
        f.Scene.World.Step(UIScene.FrameSeconds);
        f.Projections = 0;

        f.Scene.World.Step(UIScene.FrameSeconds);
        Assert.Equal(0, f.Projections);

        f.Draw();
        f.Projections = 0;
        f.Scene.Press(new Vector2(50f, 50f));
        f.Scene.Release(new Vector2(50f, 50f));
        Assert.Equal(1, f.Projections);
    }

    /// <summary>
    /// A canvas with a panel (a button and a caption inside), a second panel, and a world-anchored
    /// sign over a shelf with a button, a fill bar and a count; a camera made of a transform.
    /// </summary>
    private sealed class Fixture
    {
        public static readonly Vector2[] Probes =
        {
            new(540f, 960f), new(600f, 960f), new(540f, 1010f), new(700f, 760f), new(350f, 470f),
            new(380f, 470f), new(550f, 470f), new(400f, 400f), new(500f, 400f), new(840f, 1660f),
        };

        private readonly Transform camera;
        private readonly UIRect panel;
        private readonly UIRect other;
        private readonly UIRect sign;
        private readonly Image bar;
        private readonly Text caption;

        public Fixture()
        {
            Scene = UIScene.Create();
            World world = Scene.World;
            camera = new GameObject("Camera", world).transform;
            world.UI.WorldToScreen = p =>
            {
                Projections++;
                Vector3 c = camera.position;
                return new ScreenProjection(new Vector2(300f + 10f * (p.X - c.X) + CameraShift.X, 500f - 10f * (p.Y - c.Y)), p.Z - c.Z, p.Z > c.Z);
            };

            panel = Scene.Element("Panel", null, Vector2.Zero, new Vector2(400f, 300f));
            panel.gameObject.AddComponent<Image>().raycastTarget = false;
            panel.gameObject.AddComponent<CanvasGroup>();
            Button = Scene.ButtonElement("Button", panel, new Vector2(50f, 0f), new Vector2(100f, 100f), new List<string>());
            UIRect captionRect = Scene.Element("Caption", panel, Vector2.Zero, new Vector2(-20f, 40f), new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
            caption = captionRect.gameObject.AddComponent<Text>();
            caption.text = "Caption";
            other = Scene.Element("Other", null, new Vector2(160f, -200f), new Vector2(200f, 200f));
            other.gameObject.AddComponent<Image>();

            Shelf = new GameObject("Shelf", world);
            Shelf.transform.position = new Vector3(5f, 3f, 3f);
            var signObject = new GameObject("Sign", Shelf.transform);
            signObject.AddComponent<WorldAnchor>();
            sign = signObject.GetComponent<UIRect>()!;
            sign.sizeDelta = new Vector2(120f, 60f);
            signObject.AddComponent<Image>().raycastTarget = false;
            signObject.AddComponent<CanvasGroup>();
            UIRect buttonRect = UIRect.Create("SignButton", sign.transform);
            buttonRect.anchorMin = new Vector2(0f, 0f);
            buttonRect.anchorMax = new Vector2(0.5f, 1f);
            buttonRect.sizeDelta = Vector2.Zero;
            buttonRect.gameObject.AddComponent<Image>();
            SignButton = buttonRect.gameObject.AddComponent<Button>();
            UIRect barRect = UIRect.Create("Bar", sign.transform);
            barRect.anchorMin = new Vector2(0.5f, 0f);
            barRect.anchorMax = Vector2.One;
            barRect.sizeDelta = Vector2.Zero;
            bar = barRect.gameObject.AddComponent<Image>();
            bar.raycastTarget = false;
        }

        public UIScene Scene { get; }

        public Button Button { get; }

        public Button SignButton { get; }

        public GameObject Shelf { get; }

        public int Projections { get; set; }

        public Vector2 CameraShift { get; set; }

        public void Apply(string change)
        {
            UIRect button = Button.GetComponent<UIRect>()!;
            switch (change)
            {
                case "position": button.anchoredPosition = new Vector2(-120f, 40f); break;
                case "size": panel.sizeDelta = new Vector2(600f, 500f); break;
                case "anchors": button.anchorMin = button.anchorMax = new Vector2(1f, 1f); break;
                case "pivot": panel.pivot = new Vector2(0f, 0f); break;
                case "scale": panel.transform.localScale = new Vector3(1.5f, 0.5f, 1f); break;
                case "turn": panel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f); break;
                case "parent": button.transform.SetParent(other.transform, false); break;
                case "active": Button.gameObject.SetActive(false); break;
                case "enabled": Button.GetComponent<Image>()!.enabled = false; break;
                case "text": caption.text = "Changed"; break;
                case "colour": bar.color = new Color(1f, 0f, 0f, 0.5f); break;
                case "touch target": Button.GetComponent<Image>()!.raycastTarget = false; break;
                case "sibling order": other.transform.SetAsFirstSibling(); panel.transform.SetAsLastSibling(); break;
                case "group fade": sign.GetComponent<CanvasGroup>()!.alpha = 0.25f; break;
                case "group blocks": panel.GetComponent<CanvasGroup>()!.blocksRaycasts = false; break;
                case "group added": other.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f; break;
                case "destroyed": GameObject.DestroyImmediate(Button.gameObject); break;
                case "added graphic": Scene.Element("Late", panel, new Vector2(-100f, -50f), new Vector2(80f, 80f)).gameObject.AddComponent<Image>(); break;
                case "screen size": Scene.World.Input.ScreenSize = new Vector2(1200f, 1800f); break;
                case "scaler": Scene.Scaler.referenceResolution = new Vector2(540f, 960f); break;
                case "target moves": Shelf.transform.position = new Vector3(20f, 8f, 3f); break;
                case "camera moves": camera.position = new Vector3(-3f, 2f, 0f); break;
                case "sign size": sign.sizeDelta = new Vector2(200f, 90f); break;
                case "sign scale": sign.GetComponent<WorldAnchor>()!.scale = 2f; break;
                case "sign child moves": bar.transform.localPosition = new Vector3(10f, 10f, 0f); break;
                case "sign child hidden": SignButton.gameObject.SetActive(false); break;
                case "sign offset": sign.GetComponent<WorldAnchor>()!.screenOffset = new Vector2(30f, -10f); break;
                default: throw new ArgumentException(change);
            }
        }

        /// <summary>The draw list as text: what, where, which colour, whether touched.</summary>
        public List<string> Draw()
            => Scene.World.UI.CollectDrawItems()
                .Select(i => $"{i.Rect.name} {i.Text?.text} {Round(i.TopLeft)} {Round(i.TopRight)} {Round(i.BottomRight)} {Round(i.BottomLeft)} {i.Color} {i.RaycastTarget}")
                .ToList();

        private static string Round(Vector2 v) => $"({MathF.Round(v.X, 2)}, {MathF.Round(v.Y, 2)})";
    }
}

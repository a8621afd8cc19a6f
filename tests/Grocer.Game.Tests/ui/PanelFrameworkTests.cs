/*
 * Tests what the panels share: how UIManager finds a template by panel kind or row class, keeps
 * one instance of each panel, fades it in and out, and scales the canvas to the screen. The
 * constructor argument of HudWorld registers extra templates before the manager looks for them, so
 * small classes made for the test take the place of real ones. Most tests run without starting the
 * HUD, since the manager answers the panel and market events by itself. Templates are searched in
 * path order, so the names given to them decide which one is used.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

public sealed class PanelFrameworkTests : IDisposable
{
    // A counting settings panel that sorts before the game's own (the first of a kind wins), and
    // three list rows: a plain one, then two of one class told apart by name.
    private readonly HudWorld hud = new(world =>
    {
        world.Resources.RegisterTemplate(UIManager.panelPath + "/0_CountingSettings", root =>
        {
            PanelLayout.Build(root, "设置", UIIcons.Kind.Gear, UIPalette.Blue);
            // The kind is set on the component by hand, because that value ties this template to
            // Panel_Settings.
            root.AddComponent<CountingPanel>().myType = PanelType.Panel_Settings;
        });
        world.Resources.RegisterTemplate(UIManager.listItemPath + "/a_plain", root => root.AddComponent<ListItem_Base>());
        world.Resources.RegisterTemplate(UIManager.listItemPath + "/b_row", root => root.AddComponent<TestRow>());
        world.Resources.RegisterTemplate(UIManager.listItemPath + "/c_row", root => root.AddComponent<TestRow>());
    });

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Carried by two templates, so a search by this class has to choose between them.
    /// </summary>
    private sealed class TestRow : ListItem_Base
    {
    }

    /// <summary>
    /// Carried by no template, for the case where a row cannot be made.
    /// </summary>
    private sealed class OtherRow : ListItem_Base
    {
    }

    private sealed class CountingPanel : Panel_Popup
    {
        public int inits, opens;
        /// <summary>
        /// Lives only in the instance: a panel built anew would have an empty marker again, which
        /// is how the test tells reuse from replacement.
        /// </summary>
        public string marker = "";

        /// <summary>
        /// Only counts; the base method is not called. OnOpen below does call its base, so the
        /// panel still opens and fades like a real one.
        /// </summary>
        public override void Init(object[] param) => inits++;

        public override void OnOpen()
        {
            opens++;
            base.OnOpen();
        }
    }

    [Fact]
    public void Opening_one_panel_kind_twice_reuses_its_instance_and_runs_init_and_open_each_time_and_a_reopen_keeps_its_state()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Settings);
        var first = Assert.IsType<CountingPanel>(HudWorld.Panel(PanelType.Panel_Settings));
        // Sent while the panel is still open, so opening again must not add a second instance, but
        // must run Init and OnOpen once more.
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Settings);

        Assert.Same(first, HudWorld.Panel(PanelType.Panel_Settings));
        Assert.Equal((2, 2), (first.inits, first.opens));
        // The search includes inactive objects and then filters for active ones, so exactly one
        // counting panel may be live, whatever else is kept hidden.
        Assert.Single(hud.World.FindObjectsOfType<CountingPanel>(includeInactive: true), p => p.gameObject.activeInHierarchy);

        first.marker = "kept";
        first.OnClose();
        // Closing takes time: the panel is switched off only after its fade, so the check has to
        // wait.
        hud.Run(0.5f);
        Assert.False(first.gameObject.activeSelf);
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Settings);
        Assert.Same(first, HudWorld.Panel(PanelType.Panel_Settings));
        Assert.Equal("kept", first.marker);
        Assert.True(first.gameObject.activeSelf);
    }

    // Every kind has a template: each opens with its title, fades in, and closes through its
    // close button. The HUD runs, as in play: the offer panels' close buttons tell it the offer ended.
    [Theory]
    [InlineData(PanelType.Panel_Market, "超市")]
    [InlineData(PanelType.Panel_Upgrade, "升级")]
    [InlineData(PanelType.Panel_Fashion, "时装")]
    [InlineData(PanelType.Panel_DailyBouns, "每日奖励")]
    [InlineData(PanelType.Panel_SignIn, "签到")]
    [InlineData(PanelType.Panel_Activity, "活动")]
    [InlineData(PanelType.Panel_Fund, "基金")]
    [InlineData(PanelType.Panel_AddCountBonus, "容量加成")]
    [InlineData(PanelType.Panel_Reward, "奖励")]
    [InlineData(PanelType.Panel_FillShelves, "补满货架")]
    public void A_panel_kind_opens_with_its_title_fades_in_and_closes_through_its_close_button(PanelType type, string title)
    {
        hud.StartHud();
        // Two numbers are sent along for each kind, so panels that read an argument find one; for
        // the others they must do no harm.
        EventManager.Dispatch(EventsName.OPEN_PANEL, type, 1, 2);
        Panel_Base panel = HudWorld.Panel(type)!;
        Assert.Equal(type, panel.myType);
        Assert.Equal(title, panel.transform.Find(PanelLayout.TitlePath)!.GetComponent<Text>()!.text);
        // Read before any frame has run: the panel must start fully transparent, or it would flash
        // up before its fade.
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.alpha);

        hud.Run(0.3f);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.alpha);
        panel.transform.Find(PanelLayout.CardName + "/Button_Close")!.GetComponent<Button>()!.onClick.Invoke();
        hud.Run(0.3f);

        Assert.False(panel.gameObject.activeSelf);
        // Anything logged while opening or closing fails the test, even when the panel itself
        // looks right.
        Assert.Empty(hud.Game.Errors);
        Assert.Empty(hud.Game.Warnings);
    }

    [Fact]
    public void Every_panel_kind_has_a_template_and_a_kind_without_one_opens_nothing()
    {
        // Goes through the enum itself, so a new panel kind without a template fails here, with
        // its name as the message.
        foreach (PanelType type in Enum.GetValues<PanelType>())
        {
            Assert.True(hud.World.Resources.HasTemplate(PanelTemplates.PathOf(type)), type.ToString());
        }

        int objects = hud.World.ObjectCount;
        // C# allows a cast to a value the enum does not define, which gives a kind that has no
        // template.
        EventManager.Dispatch(EventsName.OPEN_PANEL, (PanelType)99);

        Assert.Null(HudWorld.Panel((PanelType)99));
        // An unchanged object count shows that the failed opening left no half-built panel behind.
        Assert.Equal(objects, hud.World.ObjectCount);
    }

    [Fact]
    public void A_move_to_the_current_market_opens_no_loading_panel_and_a_move_elsewhere_does()
    {
        EventManager.Dispatch(EventsName.MOVETO_MARKET, ScenesManager.CurMarketId);
        // Null means that no loading panel has been made at all. This has to be checked before the
        // second move, since a panel stays known to the manager once it is made.
        Assert.Null(HudWorld.Panel(PanelType.Panel_Loading));

        EventManager.Dispatch(EventsName.MOVETO_MARKET, ScenesManager.CurMarketId + 1);
        Assert.True(HudWorld.Panel(PanelType.Panel_Loading)!.gameObject.activeSelf);
    }

    /// <summary>
    /// The result depends on width divided by height. 1080 by 1920 and 540 by 960 both give 0.5625
    /// and match 0; 1200 by 1920 gives 0.625 and match 1. 1140 by 1920 gives 0.59375, halfway
    /// between, so 0.5. The last row is far wider and must stay at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(540, 960, 0f)]
    [InlineData(1200, 1920, 1f)]
    [InlineData(1140, 1920, 0.5f)]
    [InlineData(1920, 1080, 1f)]
    public void The_scaling_matches_width_on_tall_screens_height_on_wide_ones_and_blends_between(int width, int height, float match)
    {
        hud.World.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        // The new screen size is picked up while a frame runs, so the scaler is read only after
        // this step.
        hud.World.Step(HudWorld.Frame);

        Assert.Equal(match, UIManager.inst!.canvasScaler!.matchWidthOrHeight, 3);
    }

    [Fact]
    public void A_list_row_is_made_from_the_first_template_carrying_its_class_as_the_last_child_and_none_without_one()
    {
        var list = new GameObject("List", hud.Root.transform);
        // Takes child index 0, so the rows land at 1 and 2 and the test can tell adding at the end
        // from inserting at the front.
        new GameObject("Header", list.transform);

        TestRow first = UIManager.inst!.GetListItem<TestRow>(list.transform)!;
        TestRow second = UIManager.inst.GetListItem<TestRow>(list.transform)!;

        // Both calls use b_row, the first of the two templates with this class; asking again makes
        // a new row but does not move on to c_row.
        Assert.Equal(("b_row", "b_row"), (first.name, second.name));
        Assert.NotSame(first, second);
        Assert.Same(second.transform, list.transform.GetChild(2));
        // Every row is a ListItem_Base: the first row template in path order answers.
        string firstRow = UIManager.inst.gameObject.World.Resources.TemplatesUnder(UIManager.listItemPath)[0];
        // The expected name is the part of the path after the last slash. It is looked up instead
        // of written out, because the game's own row templates are in the same folder and may sort
        // first. A null parent is accepted.
        Assert.Equal(firstRow[(firstRow.LastIndexOf('/') + 1)..], UIManager.inst.GetListItem<ListItem_Base>(null)!.name);
        Assert.Null(UIManager.inst.GetListItem<OtherRow>(list.transform));
    }

    /// <summary>
    /// A missing picture must come back as null and not as an exception, so callers have to allow
    /// for having no icon.
    /// </summary>
    [Fact]
    public void An_icon_path_without_a_picture_file_gives_no_picture()
        => Assert.Null(UIManager.GetIcon(PATH.UI_ICON + "no_such_icon"));
}

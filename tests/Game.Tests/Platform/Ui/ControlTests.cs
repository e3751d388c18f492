/*
 * Drives UI controls through simulated pointer and keyboard input in a UiScene and checks their
 * state, their announcements and the widgets they control. A test builds its nodes, attaches
 * handlers, and calls Step once so that the controls start before any input arrives. Drag and
 * Click then act at design coordinates with the origin at the centre, while typed keys and pastes
 * are queued on the host and take effect at the next Step. Handlers find the control that is
 * announcing through its static current member. Each test disposes its own scene.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.PlatformUi;

public class ControlTests
{
    sealed class Card : UIDragDropItem
    {
        /// <summary>
        /// The surface handed to the release, noted before the base class acts on it; null when the
        /// card is let go over nothing.
        /// </summary>
        public Node? ReleasedOn;
        public bool ColliderOnDuringDrag;
        protected override void OnDragDropRelease(Node? surface)
        {
            ReleasedOn = surface;
            base.OnDragDropRelease(surface);
        }
        protected override void OnDragDropMove(Vector2 delta)
        {
            // Accumulates with |= so that a single move with the collider on is enough to fail the
            // test. An enabled collider would keep the card itself under the pointer and hide the
            // cell below.
            ColliderOnDuringDrag |= Node.GetComponent<UIBoxCollider>()!.Enabled;
            base.OnDragDropMove(delta);
        }
    }

    /// <summary>
    /// Builds two drop cells 400 units apart with the card as a child of the left one, and runs one
    /// frame. The caller owns the returned scene and must dispose it.
    /// </summary>
    static (UiScene Ui, Node Home, Node Target, Card Card) Board()
    {
        var ui = new UiScene();
        Node Cell(string name, float x)
        {
            var cell = ui.Add(name, x: x);
            var s = cell.AddComponent<UISprite>();
            s.SpriteName = "cell";
            cell.AddComponent<UIBoxCollider>();
            cell.AddComponent<UIDragDropContainer>();
            return cell;
        }
        var home = Cell("home", -200);
        var target = Cell("target", 200);
        var cardNode = ui.Add("card", home);
        var sprite = cardNode.AddComponent<UISprite>();
        sprite.SpriteName = "hero_half_3";
        sprite.SetDimensions(80, 80);
        sprite.Depth = 5;
        cardNode.AddComponent<UIBoxCollider>();
        var card = cardNode.AddComponent<Card>();
        ui.Step();
        return (ui, home, target, card);
    }

    [Fact]
    public void ADroppedItemReportsWhatLiesUnderItAndMovesThere()
    {
        var (ui, _, target, card) = Board();
        // A deconstructed tuple cannot be declared with using, so a second variable takes on the
        // disposal, which also happens when an assertion fails.
        using var scene = ui;
        // The drop point is 10 units off the cell's centre, yet the card must end at local zero:
        // it settles in the cell and does not stay where it was released.
        ui.Drag(new Vector2(-200, 0), new Vector2(200, 10));
        Assert.Same(target, card.ReleasedOn);
        Assert.Same(target, card.Node.Parent);
        Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
        Assert.False(card.ColliderOnDuringDrag);
        Assert.True(card.Node.GetComponent<UIBoxCollider>()!.Enabled);
    }

    [Fact]
    public void ADropOnNothingGoesBackHome()
    {
        var (ui, home, _, card) = Board();
        using var scene = ui;
        // The release point is 300 units above the row of cells, so no container lies under it and
        // the card returns to its old parent and place.
        ui.Drag(new Vector2(-200, 0), new Vector2(0, 300));
        Assert.Null(card.ReleasedOn);
        Assert.Same(home, card.Node.Parent);
        Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
    }

    [Fact]
    public void GroupedTogglesAreExclusiveAndAnnounceEveryChange()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        UIToggle Tab(string name, float x, bool on)
        {
            var n = ui.Add(name, x: x);
            n.AddComponent<UISprite>().SpriteName = "tab";
            n.AddComponent<UIBoxCollider>();
            var t = n.AddComponent<UIToggle>();
            t.group = 1;
            t.startsActive = on;
            // The handler is attached before the first Step, so the log also catches the starting
            // state of each tab. UIToggle.current is the tab that is announcing, not the one last
            // clicked.
            t.onChange.Add(() => log.Add($"{name}={UIToggle.current!.value}"));
            return t;
        }
        var world = Tab("world", -200, true);
        var guild = Tab("guild", 0, false);
        var mine = Tab("private", 200, false);
        ui.Step();
        Assert.Equal(["world=True", "guild=False", "private=False"], log); // the initial state, once each
        log.Clear();

        ui.Click(0, 0);
        // The tab that loses its place reports first and the clicked one second, so a handler for
        // the new tab runs when the old one is already off. The third tab did not change and stays
        // silent.
        Assert.Equal(["world=False", "guild=True"], log);
        Assert.Same(guild, UIToggle.GetActiveToggle(1));
        ui.Click(0, 0); // clicking the one that is on leaves it on
        Assert.True(guild.value);

        log.Clear();
        mine.value = true; // code changes are announced too
        Assert.Equal(["guild=False", "private=True"], log);
        var once = 0;
        world.onChange.Add(() => once++, oneShot: true);
        world.value = true;
        // Switching world on and off again makes two changes, but the one-shot handler leaves
        // after the first, so the count stays at 1.
        world.value = false;
        Assert.Equal(1, once);

        // A quiet change says nothing and leaves the other tabs to the caller; the next tap is announced again.
        log.Clear();
        // World was just switched off, which leaves the group with no tab on. The quiet call must
        // still update what GetActiveToggle returns, or the next click could not find guild and
        // switch it off.
        guild.SetQuietly(true);
        mine.SetQuietly(false);
        Assert.Empty(log);
        Assert.Equal((true, false), (guild.value, mine.value));
        Assert.Same(guild, UIToggle.GetActiveToggle(1));
        ui.Click(200, 0);
        Assert.Equal(["guild=False", "private=True"], log);
    }

    /// <summary>A switch whose mark is a bar with its caption on it ("开"): off hides both, not the bar alone.</summary>
    [Fact]
    public void ASwitchShowsItsWholeMarkOnlyWhileOn()
    {
        using var ui = new UiScene();
        var n = ui.Add("music");
        n.AddComponent<UISprite>().SpriteName = "toggle_bg";
        n.AddComponent<UIBoxCollider>();
        var off = ui.Add("Off", n, x: 20).AddComponent<UILabel>();
        off.Text = "关";
        var mark = ui.Add("On", n).AddComponent<UISprite>();
        mark.SpriteName = "toggle_on_bar";
        // The caption is a child of the mark, so hiding the mark takes the caption with it. The
        // "Off" label hangs on the switch's own node and keeps its alpha of 1.
        var caption = ui.Add("Label", mark.Node, x: -20).AddComponent<UILabel>();
        caption.Text = "开";
        var toggle = n.AddComponent<UIToggle>();
        toggle.activeSprite = mark;
        toggle.startsActive = true;
        ui.Step();
        Assert.Equal((1f, 1f), (mark.Alpha, caption.Alpha));

        ui.Click(0, 0);
        Assert.False(toggle.value);
        Assert.Equal((0f, 0f, 1f), (mark.Alpha, caption.Alpha, off.Alpha));
        toggle.value = true;
        Assert.Equal((1f, 1f), (mark.Alpha, caption.Alpha));
    }

    /// <summary>A text field's box, 300 x 60 units at the centre, that takes taps.</summary>
    static Node FieldBox(UiScene ui)
    {
        var n = ui.Add("name");
        var box = n.AddComponent<UISprite>();
        box.SpriteName = "input_bg";
        box.SetDimensions(300, 60);
        n.AddComponent<UIBoxCollider>();
        return n;
    }

    [Fact]
    public void TextInputTypesPastesDeletesLimitsAndSubmits()
    {
        using var ui = new UiScene();
        var n = FieldBox(ui);
        var label = ui.Add("label", n).AddComponent<UILabel>();
        var input = n.AddComponent<UIInput>();
        input.characterLimit = 6;
        input.defaultText = "输入名字";
        var changes = 0;
        string? submitted = null;
        input.onChange.Add(() => changes++);
        input.onSubmit.Add(() => submitted = UIInput.current!.value);
        ui.Step();
        Assert.Equal("输入名字", label.Text);

        ui.Click(0, 0);
        Assert.True(input.isSelected);
        Assert.True(ui.Ui.Router.IsTextInputFocused);
        ui.Host.Type("张三[ff0000]");
        ui.Step();
        // The value keeps the first six characters, 张 三 [ f f 0, and the rest of the typed text is
        // dropped.
        Assert.Equal("张三[ff0", input.value); // the limit cuts at 6 units
        Assert.Contains("张三[ff0", Platform.UI.Text.Markup.Strip(label.Text)); // shown literally
        ui.Host.PressBackspace();
        ui.Step();
        ui.Host.PressBackspace();
        ui.Step();
        // Two backspaces left the four characters 张三[f, so two more fit. The line break is removed
        // before the limit is applied, which lets 李 and 四 in and cuts the other three.
        ui.Host.Paste("李\n四五六七");
        ui.Step();
        Assert.Equal("张三[f李四", input.value);
        ui.Host.PressEnter();
        ui.Step();
        Assert.Equal("张三[f李四", submitted);
        // Typing, two backspaces and the paste are one change each, however many characters they
        // carry. Enter submits without announcing a change.
        Assert.Equal(4, changes);

        // The default text stands in only for an empty value, so the value is cleared before the
        // focus goes.
        input.value = "";
        input.RemoveFocus();
        Assert.False(input.isSelected);
        Assert.Equal("输入名字", label.Text);
    }

    /// <summary>A field of 300 units with its label in the middle, or at its left edge, or of a fixed width that would shrink its text.</summary>
    [Theory]
    [InlineData(UIPivot.Center, 0f, UILabelOverflow.ResizeFreely, 0)]
    [InlineData(UIPivot.Left, -140f, UILabelOverflow.ResizeFreely, 0)]
    [InlineData(UIPivot.Center, 0f, UILabelOverflow.ShrinkContent, 280)]
    public void ALongValueShowsItsEndInsideTheFieldAtFullSizeAndStaysWhole(UIPivot pivot, float x, UILabelOverflow overflow, int width)
    {
        using var ui = new UiScene();
        var n = FieldBox(ui);
        var label = ui.Add("label", n, x: x).AddComponent<UILabel>();
        (label.Pivot, label.Overflow, label.FontSize) = (pivot, overflow, 24);
        if (width > 0) label.SetDimensions(width, 26);
        var input = n.AddComponent<UIInput>();
        ui.Step();
        ui.Click(0, 0);
        // 200 letters and two closing characters are far too wide for the field at size 24. The
        // distinct ending shows which end of the value stays visible.
        var typed = string.Concat(Enumerable.Range(0, 200).Select(i => (char)('a' + i % 26))) + "末尾";
        ui.Host.Type(typed);
        ui.Step();

        Assert.Equal(typed, input.value);
        // The label may hold markup and a trailing bar that are not part of the value, so both are
        // removed before comparing.
        var shown = Platform.UI.Text.Markup.Strip(label.Text).TrimEnd('|');
        Assert.EndsWith("末尾", shown);
        Assert.True(shown.Length is > 5 and < 60, "shown: " + shown);
        Assert.Equal(24, label.FinalFontSize);
        var corners = label.WorldCorners;
        // The field is 300 units wide and centred on the origin, so its edges are at -150 and 150.
        // Checking the label's corners catches text that runs out on either side, whatever the
        // pivot.
        Assert.True(corners.Min(c => c.X) >= -150 && corners.Max(c => c.X) <= 150, $"the text spans {corners.Min(c => c.X)}..{corners.Max(c => c.X)}");

        // Backspaces bring back what was cut off at the front.
        for (int i = 0; i < 2; i++)
        {
            ui.Host.PressBackspace();
            ui.Step();
        }
        // If 20 characters were shown, the two backspaces leave 18 of them, and the expected slice
        // is 20 + 1 - 2 = 19 long. The label therefore passes only if at least one earlier letter
        // has come back at the front.
        Assert.EndsWith(typed[^(shown.Length + 1)..^2], Platform.UI.Text.Markup.Strip(label.Text).TrimEnd('|'));
    }

    [Fact]
    public void AnInputWhoseChangeHandlerClampsItsOwnValueKeepsWorking()
    {
        // A quantity box: its change handler writes the clamped count back, which announces a
        // change again from inside the first announcement.
        using var ui = new UiScene();
        var n = ui.Add("count");
        n.AddComponent<UISprite>().SpriteName = "input_bg";
        n.AddComponent<UIBoxCollider>();
        ui.Add("label", n).AddComponent<UILabel>();
        var input = n.AddComponent<UIInput>();
        input.validation = UIInputValidation.Integer;
        var seen = new List<string>();
        input.onChange.Add(() =>
        {
            var v = UIInput.current!.value;
            // An empty field is skipped because int.Parse would throw on it. Writing "99" starts a
            // nested announcement, in which 99 is no longer above the limit, so the recursion ends
            // there.
            if (v.Length > 0 && int.Parse(v, System.Globalization.CultureInfo.InvariantCulture) > 99) UIInput.current.value = "99";
        });
        // In the outer announcement this runs after the nested one has ended, so UIInput.current
        // must still name the field by then.
        input.onChange.Add(() => seen.Add(UIInput.current!.value));
        ui.Step();
        ui.Click(0, 0);
        ui.Host.Type("150");
        ui.Step();
        Assert.Equal("99", input.value);
        // Both announcements ran the whole list: the nested one for "99", then the rest of the first.
        Assert.Equal(["99", "99"], seen);
    }

    [Fact]
    public void ButtonsClickInOrderAndNotWhenDisabled()
    {
        using var ui = new UiScene();
        var n = ui.Add("ok");
        var sprite = n.AddComponent<UISprite>();
        sprite.SpriteName = "btn_ok";
        n.AddComponent<UIBoxCollider>();
        var button = n.AddComponent<UIButton>();
        button.DisabledSprite = "btn_grey";
        var order = new List<string>();
        button.onClick.Add(() => order.Add("own"));
        button.onClick.Add(() => order.Add("guide"), oneShot: true);
        ui.Step();
        ui.Click(0, 0);
        ui.Click(0, 0);
        // The one-shot handler runs in its place after "own" on the first click and is gone by the
        // second, which adds only the third entry.
        Assert.Equal(["own", "guide", "own"], order);

        button.isEnabled = false;
        // Picture and tint change as soon as isEnabled is set, with no Step between. Enabling the
        // button again must restore both.
        Assert.Equal("btn_grey", sprite.SpriteName);
        Assert.True(sprite.Color.R < 1);
        ui.Click(0, 0);
        Assert.Equal(3, order.Count);
        button.isEnabled = true;
        Assert.Equal("btn_ok", sprite.SpriteName);
        Assert.Equal(1f, sprite.Color.R);
    }

    [Fact]
    public void ListenersSeePressPositionsHoverAndDrags()
    {
        using var ui = new UiScene();
        var n = ui.Add("area");
        n.AddComponent<UISprite>().SetDimensions(300, 300);
        n.GetComponent<UISprite>()!.SpriteName = "drag_area";
        n.AddComponent<UIBoxCollider>();
        var l = UIEventListener.Get(n);
        var log = new List<string>();
        l.onHover += (_, over) => log.Add("hover " + over);
        l.onPress += (_, down) => log.Add($"press {down} at {ui.Ui.Router.PointerPixels.X:0}");
        l.onDragStart += _ => log.Add("drag start");
        l.onDragEnd += _ => log.Add("drag end");
        l.onClick += _ => log.Add("click");
        ui.Step();
        ui.Drag(new Vector2(0, 0), new Vector2(40, 0), steps: 4);
        // Design x 0 is pixel 320 here and a unit is one pixel, so the drag ends at 360. The drag
        // end is reported before the release, and a press that became a drag gives no click.
        Assert.Equal(["hover True", "press True at 320", "drag start", "drag end", "press False at 360"], log);
        // The last touch is given from the centre of the screen, so it reads 40 where the
        // pointer's pixel position reads 360.
        Assert.Equal(new Vector3(40, 0, 0), ui.Ui.Router.LastTouchPosition);
    }
}

public class SliderAndMomentumTests
{
    [Fact]
    public void ASliderFollowsThePointerAndAnnouncesItsValue()
    {
        using var ui = new UiScene();
        var n = ui.Add("slider");
        n.AddComponent<UISprite>().SetDimensions(200, 20);
        n.GetComponent<UISprite>()!.SpriteName = "progress_bg";
        n.AddComponent<UIBoxCollider>();
        var fill = ui.Add("fill", n).AddComponent<UISprite>();
        fill.SpriteName = "progress_fill";
        fill.SetDimensions(200, 20);
        var slider = n.AddComponent<UISlider>();
        slider.foregroundWidget = fill;
        var seen = new List<float>();
        slider.onChange.Add(() => seen.Add(UIProgressBar.current!.value));
        ui.Step();
        // The fill grows from the left edge of where the template drew it, centred on the bar.
        Assert.Equal(-100f, fill.Node.LocalPosition.X);
        Assert.Equal(UIPivot.Left, fill.Pivot);
        ui.Drag(new System.Numerics.Vector2(-50, 0), new System.Numerics.Vector2(50, 0), steps: 2);
        // The bar spans -100 to 100, so releasing at 50 gives (50 + 100) / 200 = 0.75, and the
        // fill takes 0.75 of its 200 units, which is 150.
        Assert.Equal(0.75f, slider.value, 2);
        Assert.Equal(150, fill.Width);
        // The press at -50 already moves the slider, to (-50 + 100) / 200 = 0.25, before any drag
        // step.
        Assert.Equal(0.25f, seen[0], 2);
        slider.value = 7f; // clamped
        Assert.Equal(1f, slider.value);
    }

    [Fact]
    public void AFlickCarriesOnAfterTheRelease()
    {
        using var ui = new UiScene();
        var view = ui.Add("view");
        ui.Panel(view, 1, new UIRect(-100, -100, 100, 100));
        view.AddComponent<UIScrollView>().movement = UIScrollMovement.Vertical;
        // With the content's top level with the view's, 1800 units remain below, so the flick has
        // room to run without meeting the end of the list.
        var content = ui.Add("content", view, y: -900);
        var s = content.AddComponent<UISprite>();
        s.SpriteName = "list_bg";
        s.SetDimensions(200, 2000); // top at 100, bottom at -1900
        content.AddComponent<UIBoxCollider>();
        content.AddComponent<UIDragScrollView>();
        ui.Step();
        ui.Drag(new System.Numerics.Vector2(0, -50), new System.Numerics.Vector2(0, 50), steps: 4);
        float atRelease = view.LocalPosition.Y;
        ui.Step(60);
        // View.LocalPosition moves with the scroll, so a rise of more than 20 units over 60 frames
        // without input can come only from momentum.
        Assert.True(view.LocalPosition.Y > atRelease + 20, $"{atRelease} -> {view.LocalPosition.Y}");
        float settled = view.LocalPosition.Y;
        ui.Step(60);
        Assert.Equal(settled, view.LocalPosition.Y, 1); // and comes to rest
    }
}

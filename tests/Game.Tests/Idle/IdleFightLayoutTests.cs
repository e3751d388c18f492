using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>Where an idle fight's own widgets fall among the idle panel's controls and the city's user bar, in the
/// city against the loopback server, measured on the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdleFightLayoutTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    Node Panel => mWorld.City.anchorHangUp!;

    /// <summary>Opens the idle panel and plays its next encounter until the fight's cards stand.</summary>
    HandUpBattleController Fight()
    {
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
        mWorld.Scene.Tap(mWorld.Navigation("HangUp"));
        mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        ModelManager.GetModel<HandUpModel>().DoHandUpBattleAuto();
        var panel = Panel.GetComponent<HandUpController>()!;
        mWorld.Until(() => panel.BattleView != null, "the encounter");
        var view = panel.BattleView!;
        mWorld.Until(() => Cards(view).Any(), "the fight's cards");
        return view;
    }

    static List<UIBattleHalfBodyRender> Cards(HandUpBattleController view)
    {
        var cards = new List<UIBattleHalfBodyRender>();
        view.Node.Find("Battleground")!.GetComponentsInChildren(cards);
        return cards;
    }

    /// <summary>Every control of the panel's front (buttons, bars, counters), each shown as it would be when its
    /// event, offer or invitation is on, with the box around it and its captions.</summary>
    List<(string Name, UIRect Box)> PanelControls()
    {
        var controls = new List<(string, UIRect)>();
        foreach (var group in new[] { "Top", "Center", "Bottom" })
            foreach (var control in Panel.Find("Foreground/" + group)!.Children)
            {
                // The yield block slides off the screen and the next-encounter line hides while a fight plays.
                if (control.Name is "Resource" or "NextTime" || control.Name.EndsWith("(Clone)")) continue;
                control.SetActive(true);
                controls.Add((control.Name, Box(control)));
            }
        return controls;
    }

    UIRect Box(Node node) => UIBounds.Calculate(mWorld.Scene.Root, node);

    /// <summary>What a panel lets through, in the same space as <see cref="Box"/>.</summary>
    UIRect Clip(UIPanel panel)
    {
        var world = panel.WorldClip;
        if (float.IsInfinity(world.XMin)) return world;
        var root = mWorld.Scene.Root;
        var min = root.InverseTransformPoint(new System.Numerics.Vector3(world.XMin, world.YMin, 0));
        var max = root.InverseTransformPoint(new System.Numerics.Vector3(world.XMax, world.YMax, 0));
        return new UIRect(min.X, min.Y, max.X, max.Y);
    }

    static bool Clear(UIRect a, UIRect b) => a.Intersect(b).IsEmpty;

    [Fact]
    public void The_user_bars_plate_holds_its_rows_and_meets_the_panels_clip()
    {
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
        mWorld.Scene.Tap(mWorld.Navigation("HangUp"));
        mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        var bar = mWorld.City.anchorTop!.Find("Userinfo")!;
        float plateBottom = bar.GetComponent<UIWidget>()!.WorldCorners.Min(c => c.Y);
        // No strip of the city's ground between the bar and the panel's map.
        Assert.Equal(Panel.GetComponent<UIPanel>()!.WorldClip.YMax, plateBottom, 1f);
        var rows = new List<UIWidget>();
        bar.GetComponentsInChildren(rows);
        foreach (var widget in rows.Where(w => w.Node != bar && w.Node.ActiveInHierarchy))
            Assert.True(widget.WorldCorners.Min(c => c.Y) >= plateBottom - 1, $"{widget.Node.Path} hangs below the bar's plate");
    }

    [Fact]
    public void A_plate_shortcuts_status_line_stands_under_its_plate_not_on_its_rim()
    {
        mWorld.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the entering replies");
        mWorld.Scene.Tap(mWorld.Navigation("HangUp"));
        mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        // These pictures are plates that carry their caption; the line under them says when or where.
        foreach (var name in new[] { "Boss", "VipLimit", "Factory" })
        {
            var shortcut = Panel.Find("Foreground/Top/" + name)!;
            shortcut.SetActive(true);
            var label = shortcut.Find("Label")!.GetComponent<UILabel>()!;
            label.Text = "03:00:00";
            var (plate, line) = (shortcut.GetComponent<UIWidget>()!.WorldCorners, label.WorldCorners);
            Assert.True(line.Max(c => c.Y) <= plate.Min(c => c.Y), $"{name}'s line reaches {line.Max(c => c.Y)}, above its plate's bottom {plate.Min(c => c.Y)}");
            Assert.True(line.Max(c => c.X) <= Config.RealWidth / 2f, $"{name}'s line leaves the screen");
        }
    }

    [Fact]
    public void The_fights_speed_and_skip_buttons_stand_clear_of_every_panel_control_inside_the_screen()
    {
        var view = Fight();
        var skip = view.Node.Find("Foreground/Bottom/Skip")!;
        skip.SetActive(true);
        var controls = PanelControls();
        var clip = Clip(Panel.GetComponent<UIPanel>()!);
        foreach (var button in new[] { view.Node.Find("Foreground/Bottom/Speed")!, skip })
        {
            var box = Box(button);
            foreach (var (name, control) in controls)
                Assert.True(Clear(box, control), $"{button.Name} at {box} lies over {name} at {control}");
            Assert.Equal(box, box.Intersect(clip));
            Assert.InRange(box.XMin, -Config.RealWidth / 2f, box.XMax);
            Assert.InRange(box.XMax, box.XMin, Config.RealWidth / 2f);
        }
    }

    [Fact]
    public void The_result_banner_and_the_standing_cards_names_keep_off_the_side_columns()
    {
        var view = Fight();
        mWorld.Until(() => view.Node.GetComponentInChildren<HandUpBattleFinish>() != null, "the result banner");
        var banner = view.Node.GetComponentInChildren<HandUpBattleFinish>()!;
        // The side columns hold the event and recharge shortcuts, the boss event, the offers and the orchard.
        var columns = PanelControls().Where(c => c.Box.XMax < -200 || c.Box.XMin > 200).ToList();
        Assert.NotEmpty(columns);
        var band = Box(banner.Node.Find("Title/Band")!);
        var names = Cards(view).Where(c => !c.Dead).Select(c => (c.Node.Name, Box: Box(c.root!.Find("Name")!))).ToList();
        Assert.NotEmpty(names);
        foreach (var (name, column) in columns)
        {
            Assert.True(Clear(band, column), $"the banner at {band} lies over {name} at {column}");
            foreach (var card in names)
                Assert.True(Clear(card.Box, column), $"the name of {card.Name} at {card.Box} touches {name} at {column}");
        }
    }

    [Fact]
    public void The_user_bar_stays_in_front_of_the_fights_back_row_that_stands_under_it()
    {
        var view = Fight();
        var bar = mWorld.City.anchorTop!.Find("Userinfo")!;
        var barBox = Box(bar);
        var barPanel = bar.GetComponent<UIPanel>()!;
        // The panel's map and front stay under the bar.
        Assert.All(new[] { Panel.Find("Background")!, Panel.Find("Foreground")! },
            n => Assert.True(n.GetComponentInParent<UIPanel>()!.Depth < barPanel.Depth, n.Name + " draws over the user bar"));
        // The cards draw above the bar by depth, so only the panel's clip keeps them off its lines.
        var backRow = Cards(view).Where(c => c.Node.Parent!.Name == "Enemy" && !Clear(Box(c.root!.Find("Body")!), barBox)).ToList();
        Assert.NotEmpty(backRow);
        Assert.All(backRow, c => Assert.True(c.Node.GetComponentInParent<UIPanel>()!.Depth > barPanel.Depth));
        mWorld.Until(() => Numbers().Any(), "a damage number");
        foreach (var node in backRow.Select(c => c.root!.Find("Body")!).Concat(Numbers().Select(n => n.Node)))
            Assert.True(Clear(Clip(node.GetComponentInParent<UIPanel>()!), barBox), $"{node.Name} at {Box(node)} may draw over the user bar at {barBox}");
    }

    [Theory]
    [InlineData("SubNavigations/Chat")]
    [InlineData("SubNavigations/Mail")]
    [InlineData("SubNavigations/More/Other")]
    public void The_navigations_under_the_panel_draw_whole_over_its_map(string path)
    {
        Fight();
        var button = mWorld.City.anchorBottom!.Find(path)!;
        var map = Panel.Find("Background")!.GetComponentInParent<UIPanel>()!;
        // The button's own picture: the chat's preview beside it has a row of its own.
        var corners = button.GetComponent<UIWidget>()!.WorldCorners.Select(c => mWorld.Scene.Root.InverseTransformPoint(c)).ToList();
        var box = new UIRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        // Only the top of the row reaches into the panel's clip.
        Assert.False(Clear(box, Clip(map)), path + " lies clear of the panel: the case shows nothing");
        Assert.True(button.GetComponentInParent<UIPanel>()!.Depth > map.Depth, path + " draws under the panel's map");
        foreach (var (name, control) in PanelControls())
            Assert.True(Clear(box, control), $"{path} at {box} lies over the panel's {name} at {control}");
    }

    [Fact]
    public void The_more_menu_opened_over_a_fight_draws_above_the_fight()
    {
        Fight();
        var menu = mWorld.City.anchorBottom!.Find("SubNavigations/More/OtherNavigations")!;
        var other = mWorld.City.anchorBottom!.Find("SubNavigations/More/Other")!;
        // The fight keeps asking the server, and a tap while its waiting overlay blocks is the overlay's: tap again
        // until one reaches the button, which opens the menu at once (so no tap ever closes it again).
        mWorld.Until(() =>
        {
            if (!menu.ActiveInHierarchy && ConnectAlert.Instance is not { IsBlocking: true }) mWorld.Scene.Tap(other);
            return menu.ActiveInHierarchy;
        }, "the more menu");
        var panels = new List<UIPanel>();
        Panel.GetComponentsInChildren(panels);
        int fight = panels.Where(p => p.Node.ActiveInHierarchy).Max(p => p.Depth);
        foreach (var part in new[] { "Overlay", "Buttons" })
            Assert.True(menu.Find(part)!.GetComponentInParent<UIPanel>()!.Depth > fight, $"the menu's {part} draws under the fight (depth {fight})");
    }

    IEnumerable<UIHandUpBattleNumberRenderer> Numbers() =>
        mWorld.Scene.Live<UIHandUpBattleNumberRenderer>().Where(n => n.Node.ActiveInHierarchy);
}

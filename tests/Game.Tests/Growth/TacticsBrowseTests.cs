/*
 * Drives the browse tab through a TacticsWorld, which a test builds for itself, sometimes with an
 * arrange callback that alters the player's tactics or with a screen height. Input goes in by
 * tapping nodes, by raising a model event through Show, or by calling a strip callback directly.
 * Scene time is then stepped so that tweens and centring settle before positions are read. Tests
 * that talk to the server take the sent request first, then wait for Replied, and after that look
 * at the model, the toasts and the nodes. Strip offsets follow from a cell width of 318, so the
 * tactic at index n sits at -n * 318.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The browse tab on loopback over the sample player: the endless strip, the first centring, the lines a
/// locked tactic shows, composing, activating, the catalog and the handbook, the short-screen layout and closing.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsBrowseTests
{
    /// <summary>
    /// Brings a tactic to the centre by raising the model's MOVE_TO_BODY event instead of dragging
    /// the strip. The 1.5 seconds let the move finish; labels and positions read earlier could
    /// still belong to the previous tactic.
    /// </summary>
    static void Show(TacticsWorld world, int fid)
    {
        world.Model.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, world.Tactic(fid));
        world.Scene.StepFor(1.5f);
    }

    /// <summary>
    /// Gives access to the strip's onInitializeItem and onCenter callbacks, which some tests invoke
    /// by hand to reach a state without scrolling there.
    /// </summary>
    static UIWrapContent Strip(TacticsWorld world) => world.Node("Check/Center/ScrollView/Content").GetComponent<UIWrapContent>()!;

    [Fact]
    public void The_first_centring_jumps_to_the_active_tactic_and_shows_it()
    {
        // The active flag is moved from tactic 1 to tactic 3 because tactic 1 already stands at
        // offset 0, where a jump could not be told from no jump.
        using var world = new TacticsWorld(arrange: g =>
        {
            g.GetTacticsByID(1)!.is_on = 0;
            g.GetTacticsByID(3)!.is_on = 1;
        });
        var view = world.Check;

        Assert.Same(world.Tactic(3), view.Data);
        Assert.False(view.IsFirst);
        // Tactic 3 has index 2, so the scroll view rests at -2 * 318 = -636, compared to one
        // decimal.
        Assert.Equal(-2 * 318, world.Node("Check/Center/ScrollView").LocalPosition.X, 1);
        Assert.Equal("鹤翼阵", world.Text("Check/Bottom/Name/Label"));
        Assert.True(world.Shown("Check/Bottom/ActiveIcon"));
        Assert.False(world.Shown("Check/Bottom/Active"));
        Assert.Equal(TacticsCheckController.UnlockedTips, world.Text("Check/Bottom/Tips"));
    }

    [Fact]
    public void With_five_tactics_the_strip_wraps_both_ways()
    {
        // Five tactics remain, so a place maps to an index modulo 5.
        using var world = new TacticsWorld(arrange: g => g.Tactics.RemoveAll(t => t.fid > 5));
        var cell = world.Check.Renders[0];
        var all = world.Model.GetAllTactics();
        Assert.Equal(5, all.Count);

        // Places left of the start must wrap to the end: -1 gives 4, and -6 gives 4 too, since a
        // plain C# remainder of -6 % 5 is -1 and needs 5 added. To the right, 5 gives 0 and 7
        // gives 2.
        foreach (var (place, index) in new[] { (-1, 4), (5, 0), (-6, 4), (7, 2), (0, 0) })
        {
            // The same cell is bound again for each place, so its Data shows the latest mapping
            // and nothing has to scroll.
            Strip(world).onInitializeItem!(cell.Node, 0, place);
            Assert.Same(all[index], cell.Data);
        }
    }

    [Fact]
    public void Without_an_active_tactic_the_first_centring_waits_and_a_later_one_jumps_once_one_is_active()
    {
        using var world = new TacticsWorld(arrange: g => g.Tactics.ForEach(t => t.is_on = 0));
        var view = world.Check;
        // With no active tactic there is nowhere to jump, so the flag stays set and tactic 1, the
        // first in the list, is shown.
        Assert.True(view.IsFirst);
        Assert.Same(world.Tactic(1), view.Data);

        world.Tactic(4).is_on = 1;
        // The centring is reported for the first cell, yet the view must end on tactic 4: the flag
        // that is still set turns this report into the jump, to -3 * 318 = -954.
        Strip(world).onCenter!(view.Renders[0].Node);
        world.Scene.StepFor(2f);

        Assert.False(view.IsFirst);
        Assert.Same(world.Tactic(4), view.Data);
        Assert.Equal(-3 * 318, world.Node("Check/Center/ScrollView").LocalPosition.X, 1);
    }

    [Fact]
    public void A_locked_tactic_shows_what_it_needs_the_next_one_its_compose_block_and_an_unlocked_one_neither()
    {
        using var world = new TacticsWorld();
        var fragmentLine = OndraHelper.GetLabel(world.Module, "Check/Top/FragmentTips")!;
        var prerequisite = OndraHelper.GetLabel(world.Module, "Check/Top/ComposeTips")!;

        Show(world, 6);
        // Tactic 6 is the short case, 50 fragments held of 80 needed, so the line is red and
        // carries the imgFalse mark.
        Assert.Equal(TacticsCheckController.FragmentText + "50/80", fragmentLine.Text);
        Assert.Equal((1f, 0f), (fragmentLine.Color.R, fragmentLine.Color.G));
        Assert.Equal("imgFalse", OndraHelper.GetSprite(world.Module, "Check/Top/FragmentTips/Sprite")!.SpriteName);
        Assert.Equal("tactics_阵", OndraHelper.GetSprite(world.Module, "Check/Top/FragmentTips/Icon")!.SpriteName);
        // Its prerequisite, formation 5, is owned below its top level 60.
        Assert.True(prerequisite.Node.ActiveInHierarchy);
        Assert.Equal("八卦阵" + TacticsCheckController.PrerequisiteText, prerequisite.Text);
        Assert.Equal("imgFalse", OndraHelper.GetSprite(world.Module, "Check/Top/ComposeTips/Sprite")!.SpriteName);
        // The label is centred on its position, so its left edge lies half the printed width to
        // the left, and the mark has to follow that edge when the text changes length.
        Assert.Equal(prerequisite.Node.LocalPosition.X - prerequisite.PrintedSize.X / 2, world.Node("Check/Top/ComposeTips/Sprite").LocalPosition.X, 1);
        Assert.False(world.Shown("Check/Bottom/Compose"));
        Assert.False(world.Shown("Check/Bottom/Active"));
        Assert.Equal("[ffff00]激活后阵法等级上限提升至70级", world.Text("Check/Bottom/Tips"));
        Assert.Equal(100, world.Node("Check/Bottom/Tips").LocalPosition.Y);

        // Tactic 5 is the opposite case: 79 fragments cover the 60 needed and no prerequisite line
        // shows, so the compose block appears and its button is enabled.
        Show(world, 5);
        Assert.True(world.Shown("Check/Bottom/Compose"));
        Assert.False(prerequisite.Node.ActiveInHierarchy);
        Assert.Equal(TacticsCheckController.FragmentText + "79/60", fragmentLine.Text);
        Assert.Equal("imgTrue", OndraHelper.GetSprite(world.Module, "Check/Top/FragmentTips/Sprite")!.SpriteName);
        Assert.Equal("[00ff00]79/60", world.Text("Check/Bottom/Compose/FragmentNumber"));
        Assert.True(OndraHelper.GetButton(world.Module, "Check/Bottom/Compose/Confirm")!.isEnabled);
        // The two tip lines move up to 278 and 318 while the compose block is shown; without it,
        // as for tactic 2 below, they stand at 100 and 60.
        Assert.Equal((278f, 318f), (world.Node("Check/Bottom/Tips").LocalPosition.Y, world.Node("Check/Bottom/Tips2").LocalPosition.Y));
        var piece = (TacticsFragmentValue)world.Node("Check/Bottom/Compose/FragIconRender").GetComponent<UITacticsFragIconRender>()!.Data!;
        // The icon carries the fragment's item id 4005, the formation 5 it composes and the held
        // count 79, the same count the popup prints after a tap.
        Assert.Equal((4005, 5, 79), (piece.item_id, piece.compose_id, piece.num));
        world.Tap("Check/Bottom/Compose/FragIconRender");
        world.Scene.Step();
        var labels = new List<UILabel>();
        DirectPopup.Instance!.Node.GetComponentsInChildren(labels);
        Assert.Contains("数量: 79", labels.Select(l => l.Text));
        // The popup is removed by hand so that it does not stay open during the steps that follow.
        DirectPopup.Instance.Node.Destroy();

        // An unlocked tactic has no fragment line: the locked one's count would otherwise stay under it.
        Show(world, 2);
        Assert.False(fragmentLine.Node.ActiveInHierarchy);
        Assert.False(world.Shown("Check/Bottom/Compose"));
        Assert.True(world.Shown("Check/Bottom/Active"));
        Assert.Equal((100f, 60f), (world.Node("Check/Bottom/Tips").LocalPosition.Y, world.Node("Check/Bottom/Tips2").LocalPosition.Y));
    }

    [Fact]
    public void The_compose_button_stays_off_while_fragments_are_short()
    {
        // 59 is one below the 60 tactic 5 needs, the nearest count at which composing must still
        // be refused.
        using var world = new TacticsWorld(arrange: g => g.GetTacticsFragmentByID(4005)!.num = 59);
        Show(world, 5);

        Assert.Equal("[ff0000]59/60", world.Text("Check/Bottom/Compose/FragmentNumber"));
        Assert.False(OndraHelper.GetButton(world.Module, "Check/Bottom/Compose/Confirm")!.isEnabled);
    }

    [Fact]
    public void Composing_sends_the_fragment_and_formation_toasts_the_servers_text_and_plays_the_unlock_on_the_figure()
    {
        using var world = new TacticsWorld();
        Show(world, 5);
        world.Tap("Check/Bottom/Compose/Confirm");
        // The request is taken before waiting for the reply, and the model and view are read only
        // after Replied, when the merge has happened.
        var sent = world.Sent(31, 2);
        world.Replied();

        // The request spells its key "fargment_id", so the lookup has to use the same spelling.
        Assert.Equal((4005, 5), (Convert.ToInt32(sent.Args!["fargment_id"]), Convert.ToInt32(sent.Args!["form_id"])));
        Assert.Contains("阵法合成成功", world.Toasted);
        var tactic = world.Tactic(5);
        Assert.Equal(1, tactic.combine);
        // The reply is merged into the tactic object the view already holds, so the view's Data is
        // compared by reference.
        Assert.Same(tactic, world.Check.Data);
        Assert.True(world.Shown("Check/Bottom/Active"));
        Assert.False(world.Shown("Check/Bottom/Compose"));
        // The figure was drawn grey while locked; only the unlock lights it.
        var figure = world.Check.Renders.Single(r => r.Data == tactic);
        Assert.Equal(1f, OndraHelper.GetSprite(figure.Node, "Part2")!.Color.R, 3);
        // The fragment count comes by a push behind the reply, which a loaded machine may deliver frames later.
        world.Player.Until(() => world.Global.GetTacticsFragmentByID(4005)!.num != 79, "the fragment push");
        // Composing used up the 60 fragments tactic 5 needs: 79 - 60 = 19.
        Assert.Equal(19, world.Global.GetTacticsFragmentByID(4005)!.num);
    }

    [Fact]
    public void Activating_leaves_one_tactic_active_toasts_and_asks_for_fresh_power()
    {
        using var world = new TacticsWorld();
        Show(world, 2);
        world.Tap("Check/Bottom/Active");
        var sent = world.Sent(31, 3);
        world.Replied();

        // Activation names the tactic by its tid, 31002, whereas Show and the list check below go
        // by its fid, 2.
        Assert.Equal(31002, Convert.ToInt32(sent.Args!["tid"]));
        // Comparing the whole list of active fids proves two things at once: tactic 2 was switched
        // on and tactic 1 was switched off.
        Assert.Equal([2], world.Global.Tactics.Where(t => t.is_on == 1).Select(t => t.fid));
        Assert.Contains(TacticsModel.ActiveText, world.Toasted);
        // The returned request is not used; the call is there for the request (2, 12) itself,
        // which has to follow a successful activation.
        world.Sent(2, 12);
        Assert.True(world.Shown("Check/Bottom/ActiveIcon"));
        Assert.False(world.Shown("Check/Bottom/Active"));
    }

    [Fact]
    public void The_catalog_opens_over_every_tactic_and_a_pick_moves_the_strip_to_it()
    {
        using var world = new TacticsWorld();
        world.Tap("Check/Top/BtnCatalog/Button");
        world.Scene.StepFor(0.5f);
        var catalog = world.Scene.Live<UITacticsCatalog>().Single();
        var cells = catalog.Node.Find("Content/ScrollView/Layout")!.GetComponent<UIListLayout>()!.Children
            .Where(c => c.ActiveSelf).Select(c => c.GetComponent<UITacticsCatalogIconRender>()!).ToList();

        Assert.Equal(8, cells.Count);
        // The first four tactics are unlocked in the sample player, so a locker shows on the last
        // four cells.
        Assert.Equal([false, false, false, false, true, true, true, true], cells.Select(c => c.Node.Find("Locker")!.ActiveSelf));
        // Cell index 6 is tactic 7, which puts the strip at -6 * 318 = -1908. The pick must also
        // hide the catalog.
        world.Scene.Tap(cells[6].Node);
        world.Scene.StepFor(2f);

        Assert.False(catalog.Node.ActiveSelf);
        Assert.Same(world.Tactic(7), world.Check.Data);
        Assert.Equal(-6 * 318, world.Node("Check/Center/ScrollView").LocalPosition.X, 1);

        world.Tap("Check/Top/BtnCatalog/Button");
        world.Scene.StepFor(0.5f);
        // The catalog is hidden on closing and shown again on the next tap, so the same instance
        // must come back.
        Assert.Same(catalog, world.Scene.Live<UITacticsCatalog>().Single());
        Assert.True(catalog.Node.ActiveSelf);

        // Taps beside it quicker than the shrinking do not start it over.
        var modal = catalog.Node.Find("Modal")!.GetComponent<UIEventListener>()!;
        // Up to twelve taps, 0.05 seconds apart, cover 0.6 seconds. If each tap restarted the
        // shrinking it would never finish, and the catalog would still be active when the loop
        // runs out.
        for (int i = 0; i < 12 && catalog.Node.ActiveSelf; i++)
        {
            modal.onClick!(modal.Node);
            world.Scene.Step(0.05f);
        }
        Assert.False(catalog.Node.ActiveSelf);
    }

    [Fact]
    public void Each_handbook_tap_makes_a_new_handbook_whose_cells_open_the_details()
    {
        using var world = new TacticsWorld();
        world.Tap("Check/Top/BtnDescription");
        world.Scene.StepFor(0.5f);
        var handbook = world.Scene.Live<UITacticsDescription>().Single();
        var cells = handbook.Node.Find("Handbook/ScrollView/Layout")!.GetComponent<UIListLayout>()!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(8, cells.Count);

        world.Scene.Tap(cells[2]);
        world.Scene.StepFor(0.5f);
        // Cell index 2 opens tactic 3, and the popup holds the model's own object, not a copy.
        Assert.Same(world.Tactic(3), TacticsPopup.Instance!.Data);
        world.Scene.Tap(TacticsPopup.Instance.Node.Find("Close")!);
        world.Scene.Tap(handbook.Node.Find("Close")!);
        world.Scene.StepFor(0.2f);
        // Unlike the catalog, a closed handbook leaves the scene, which is why the next tap has to
        // yield a different instance.
        Assert.Empty(world.Scene.Live<UITacticsDescription>());

        world.Tap("Check/Top/BtnDescription");
        world.Scene.StepFor(0.5f);
        Assert.NotSame(handbook, world.Scene.Live<UITacticsDescription>().Single());
    }

    /// <summary>
    /// The two heights sit on either side of the limit: 910 still gets the compact layout and 911
    /// the roomy one.
    /// </summary>
    [Theory]
    [InlineData(910, true)]
    [InlineData(911, false)]
    public void A_screen_of_910_or_less_packs_the_compose_block_and_the_strengthen_bottom(int height, bool compact)
    {
        using var world = new TacticsWorld(height);
        Assert.Equal(compact ? 250 : 220, OndraHelper.GetSprite(world.Module, "Check/Bottom/Compose/Background")!.Height);
        Assert.Equal(compact ? 105 : 124, world.Node("Check/Bottom/Compose").LocalPosition.Y);
        Assert.Equal(compact ? 248 : 110, world.Node("Check/Bottom/Compose/Background/Sprite").LocalPosition.Y);

        // The strengthen pane is measured only after its tab has been opened and given a second to
        // settle.
        world.Tap("Menu/Tab/TabStrengthen");
        world.Scene.StepFor(1f);
        Assert.Equal(compact ? 250 : 300, OndraHelper.GetSprite(world.Module, "Strengthen/Bottom/Background")!.Height);
        Assert.Equal(compact ? 125 : 140, world.Node("Strengthen/Bottom/Fragment").LocalPosition.Y);
        Assert.Equal(compact ? 210 : 250, world.Node("Strengthen/Bottom/Experience").LocalPosition.Y);
        Assert.Equal(!compact, world.Shown("Strengthen/Bottom/Fragment/Label"));
        // The two layouts differ here by half a unit, so the comparison keeps two decimals.
        Assert.Equal(compact ? -150 : -150.5f, world.Node("Strengthen/Top").LocalPosition.Y, 2);
    }

    [Fact]
    public void Closing_the_screen_clears_the_citys_dot_and_the_models_lists()
    {
        using var world = new TacticsWorld();
        // The dot is switched on and the list fetched before closing, because clearing could not
        // be observed if neither existed.
        RulesHooks.Marks.UpdateFlag(ModuleName.Tactics, true, 1);
        var listed = world.Model.GetAllTactics();

        world.Tap("Menu/ReturnBtn");
        world.Scene.StepFor(0.5f);

        Assert.Empty(world.Scene.Live<TacticsController>());
        Assert.False(NavigationHelper.HasFlag(ModuleName.Tactics));
        // The model hands out a kept list, so getting a different instance shows that closing
        // dropped the old one.
        Assert.NotSame(listed, world.Model.GetAllTactics());
    }
}

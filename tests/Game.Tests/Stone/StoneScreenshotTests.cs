/*
 * Draws a set of pictures of the stone screen, each from an entry in Shots that pairs a file name
 * with the steps leading to that view. The test hands the names to ViewShots.Draw, which gets the
 * entry for a round by index and runs its steps on the shared scene. Most entries start with Open,
 * Frame or Bag, which show the module afresh, and then drive controls directly instead of through
 * the mouse. Scene time moves only when stepped, so a view must be given steps before its children
 * are read.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>The rune-stone screen over the sample player drawn in a real window (under a virtual X display): the
/// inlay tab, the stone picker, the stone details, the bag with a filter open, refining, strengthening with two stones picked, decomposition with two picked, the wash tab, the wash popup alone and under a pending result, the warehouse, selling with two ticked, property transfer and conversion,
/// smelting with its slots filled and its result card, another player's stones, and the level-rise card, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class StoneScreenshotTests
{
    /// <summary>
    /// Names and steps are both looked up by position in this array, so an entry can be added or
    /// moved freely as long as its two halves stay together.
    /// </summary>
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("stone-inlay.png", scene => Head(scene, Open(scene), 2)),
        ("stone-select.png", scene =>
        {
            var insert = Open(scene);
            // Position 5 wears three stones, which leaves free slots, so clicking the fourth part
            // brings up the picker. The hero must be chosen first, as the parts show the stones of
            // the chosen hero.
            Head(scene, insert, 5);
            Click(scene, insert.Parts[3]!.Node);
        }),
        ("stone-popup.png", scene =>
        {
            var insert = Open(scene);
            // Position 2 wears six stones, so its first part holds one and the click shows that
            // stone's details.
            Head(scene, insert, 2);
            Click(scene, insert.Parts[0]!.Node);
        }),
        ("stone-bag.png", scene =>
        {
            var bag = Bag(scene);
            bag.OnClickFilter2();
            scene.StepFor(0.2f);
        }),
        ("stone-refine.png", scene =>
        {
            var bag = Bag(scene);
            var cell = bag.Layout!.Children[1].GetComponent<UIStonePackageRender>()!;
            cell.OnClickRefine();
            scene.StepFor(0.2f);
        }),
        ("stone-upgrade.png", scene =>
        {
            var frame = Open(scene).Node.Parent!.GetComponent<StoneController>()!;
            var global = ModelManager.GetModel<GlobalModel>();
            // Raises the event on the frame by hand, with the first stone of position 5, in place
            // of a click in the details popup.
            frame.EventHandler(StoneEventType.SHOW_HERO_UPGRADE, global.GetStoneByHPos(5)[0]);
            scene.StepFor(0.2f);
            var view = frame.UpgradeView!;
            // Materials are picked by etid and not by place, so the picture does not depend on the
            // order of the list. First throws if the sample no longer offers one of them.
            foreach (var etid in new[] { 50059, 50115 })
                view.MaterialList!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemMutiSelectRender>()!).First(c => c.Stone?.etid == etid).OnClick();
            scene.StepFor(0.3f);
        }),
        ("stone-decompose.png", scene =>
        {
            var frame = Open(scene).Node.Parent!.GetComponent<StoneController>()!;
            frame.OnClickDecom();
            scene.StepFor(0.2f);
            // The cells are copied into a list before clicking, so the indexes below keep pointing
            // at the same cells even if the layout changes.
            var cells = frame.DecomView!.ListView!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemMutiSelectRender>()!).ToList();
            cells[2].OnClick();
            cells[0].OnClick();
            scene.StepFor(0.3f);
        }),
        ("stone-warehouse.png", scene =>
        {
            var frame = Frame(scene);
            frame.OnClickWareHouse();
            scene.StepFor(0.3f);
        }),
        ("stone-sell.png", scene =>
        {
            var frame = Bag(scene).Node.Parent!.GetComponent<StoneController>()!;
            frame.OnClickSell();
            scene.StepFor(0.2f);
            var cells = frame.SellerView!.Layout!.Children.Select(c => c.GetComponent<UIStoneSellRender>()!).ToList();
            // Setting the toggle's value ticks the box without a click on the cell.
            cells[0].CheckBox!.value = true;
            cells[2].CheckBox!.value = true;
            scene.StepFor(0.3f);
        }),
        ("stone-transfer.png", scene =>
        {
            var frame = Frame(scene);
            var global = ModelManager.GetModel<GlobalModel>();
            // The transfer panel belongs to the upgrade view, so the wash view is opened first,
            // and the second event then goes to that view and not to the frame.
            frame.EventHandler(StoneEventType.SHOW_WASH, global.GetStoneByTID(50039));
            scene.StepFor(0.2f);
            frame.UpgradeView!.EventHandler(StoneEventType.ON_OPEN_CHANGE, null);
            scene.StepFor(0.2f);
            var panel = frame.UpgradeView.ChangePanel!;
            // Cells without a stone are passed over, as the list may hold empty ones.
            panel.List!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemRender>()!).First(c => c.Stone != null).OnClick();
            scene.StepFor(0.3f);
        }),
        ("stone-wash-tab.png", scene =>
        {
            var frame = Frame(scene);
            frame.EventHandler(StoneEventType.SHOW_WASH, ModelManager.GetModel<GlobalModel>().GetStoneByTID(50008));
            scene.StepFor(0.2f);
            frame.UpgradeView!.WashDesc!.OnSelectLine("Attr1");
            scene.StepFor(0.3f);
        }),
        ("stone-wash-popup.png", scene =>
        {
            var frame = Frame(scene);
            frame.EventHandler(StoneEventType.SHOW_WASH, ModelManager.GetModel<GlobalModel>().GetStoneByTID(50035));
            scene.StepFor(0.2f);
            var tab = frame.UpgradeView!.WashDesc!;
            tab.Node.Find("WashBackground/Grid/Attr3/Wash")!.GetComponent<UIButton>()!.OnClick();
            // The counters are null until the server has answered. Choosing an option before that
            // would draw the popup without them.
            Until(scene, () => ModelManager.GetModel<StoneModel>().StoneWashBD != null);
            tab.WashPopup!.OnClickOption("Wash2");
            scene.StepFor(0.3f);
        }),
        ("stone-wash.png", scene =>
        {
            var frame = Frame(scene);
            frame.EventHandler(StoneEventType.SHOW_WASH, ModelManager.GetModel<GlobalModel>().GetStoneByTID(50041));
            scene.StepFor(0.2f);
            var tab = frame.UpgradeView!.WashDesc!;
            tab.Node.Find("WashBackground/Grid/Attr1/Wash")!.GetComponent<UIButton>()!.OnClick();
            Until(scene, () => ModelManager.GetModel<StoneModel>().StoneWashBD != null);
            tab.WashPopup!.OnClickOption("Wash2");
            scene.StepFor(0.1f);
            // The pending result is filled in by hand from the tab's data, not from a wash reply.
            // The wash type is set before Data so that it is already in place when the popup
            // receives its stone.
            tab.WashPopup.KeepPopup!.mWashType = 2;
            tab.WashPopup.KeepPopup.Data = tab.Data;
            scene.StepFor(0.3f);
        }),
        ("stone-convert.png", scene =>
        {
            var frame = Frame(scene);
            frame.EventHandler(StoneEventType.SHOW_CHANGE, ModelManager.GetModel<GlobalModel>().GetStoneByTID(50039));
            scene.StepFor(0.2f);
            // Both options are turned on, the case in which a conversion is sent with 1 and 1.
            foreach (var path in new[] { "Content/Change1", "Content/Change2" })
                frame.ChangeView!.Node.Find(path)!.GetComponent<UIToggle>()!.value = true;
            scene.StepFor(0.3f);
        }),
        ("stone-smelt.png", scene =>
        {
            var frame = Frame(scene);
            frame.Node.Find("Menu/TabForge")!.GetComponent<UIToggle>()!.value = true;
            scene.StepFor(0.2f);
            // The forge view is used only after its tab was switched on and given time to show.
            frame.ForgeView!.OnClickAutoPut();
            scene.StepFor(0.3f);
        }),
        ("stone-smelt-result.png", scene =>
        {
            // The result comes up over the smelting tab, where the smelt was started.
            Frame(scene).Node.Find("Menu/TabForge")!.GetComponent<UIToggle>()!.value = true;
            scene.StepFor(0.2f);
            var stone = ModelManager.GetModel<GlobalModel>().GetStoneByTID(50039)!;
            StoneRewardPopup.Show(stone);
            scene.StepFor(0.3f);
        }),
        ("stone-others.png", scene =>
        {
            Open(scene);
            GlobalModel.GetUser().level = 70;
            var lineup = CheckFormationPopup.Show(880002, "", "0")!;
            // The lineup arrives from the server, so the stone head looked up next does not exist
            // until the bodies are filled.
            Until(scene, () => lineup.Bodys.Count > 0);
            var stoneHead = CheckFormationModel.GetInstance().mLineupHeroCollection.Cast<FormationItemValue>().First(e => e.isStone);
            // Calls the list's handler directly with the stone entry, as a click on that head
            // would.
            lineup.headView!.GetComponentInChildren<UIListContent>()!.eventHandler!("ClickHead", stoneHead);
            // The popup's page is static and its heads also come with a reply, so both are waited
            // for.
            Until(scene, () => StoneCheckOthersPopup.Page is { Heads.Count: > 0 });
            scene.StepFor(0.5f);
        }),
        ("stone-upgrade-card.png", scene =>
        {
            Open(scene);
            var global = ModelManager.GetModel<GlobalModel>();
            var old = global.GetStoneByHPos(1)[0];
            // The risen stone as a strengthen reply brings it: the main line per level, which the player state scales
            // by the new level.
            var now = new StoneValue();
            now.Copy(old);
            // Undoes the scaling by level. With made-up numbers, a main line of 120 at level 12
            // becomes 10, and at level 13 the format call below brings it to 130. The old level
            // must not be zero.
            now.property_add!.value /= old.level;
            now.level++;
            // Has to follow the level increase, because it scales by the level the stone has at
            // that moment.
            global.FormatStoneWashAddBuyOne(now);
            StoneUpgradeSuccPopup.Show(old, now);
            scene.StepFor(0.3f);
        }),
    ];

    /// <summary>
    /// Adds a module layer, shows the stone module on it and returns its insert view. The two steps
    /// let the module load and lay itself out before the view is read.
    /// </summary>
    static StoneInsertController Open(ViewScene scene)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Stone);
        scene.Step();
        scene.Step();
        return ModuleManager.Current!.GetComponent<StoneController>()!.InsertView!;
    }

    /// <summary>
    /// Steps with zero time, so replies are handled while animations stand still. The text appears
    /// if the wait fails, also for the wash counters, which use this helper too.
    /// </summary>
    static void Until(ViewScene scene, Func<bool> condition) => Wait.Until(condition, () => scene.Step(0), "the lineup view's replies");

    /// <summary>
    /// The insert view sits directly under the frame's node, so the parent carries the controller.
    /// </summary>
    static StoneController Frame(ViewScene scene) => Open(scene).Node.Parent!.GetComponent<StoneController>()!;

    /// <summary>
    /// Finds the head by the hero's position and not by its index in the row; First throws if no
    /// hero stands there.
    /// </summary>
    static void Head(ViewScene scene, StoneInsertController insert, int hpos)
    {
        var head = insert.Heads.First(h => (h.Data as HeroCheckValue)!.hero!.hpos == hpos);
        UIEventListener.Get(head.Node).onClick?.Invoke(head.Node);
        scene.StepFor(0.3f);
    }

    static void Click(ViewScene scene, Platform.Engine.Node node)
    {
        UIEventListener.Get(node).onClick?.Invoke(node);
        scene.StepFor(0.3f);
    }

    /// <summary>
    /// Turns on the bag tab and steps twice, since the package view is read from the frame only
    /// after the tab has switched.
    /// </summary>
    static StonePackageController Bag(ViewScene scene)
    {
        Open(scene);
        var frame = ModuleManager.Current!.GetComponent<StoneController>()!;
        frame.Node.Find("Menu/TabPackage")!.GetComponent<UIToggle>()!.value = true;
        scene.Step();
        scene.Step();
        return frame.PackageView!;
    }

    [SkippableFact]
    public void The_stone_screen_draws_under_X()
    {
        // Without a display there is no window to draw in, so the test is reported as skipped and
        // not as failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        StateHooks.Alerts = new SharedAlerts();
        // Declared after the scene, so it is disposed before it.
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "rune stones", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}

/*
 * Opens the templates of three modules one by one, fills them with sample data, takes them down
 * and then judges the captured log. The three screen templates go through ModuleManager, as their
 * controllers expect a shown module; the others are instantiated alone under its parent node.
 * Teardown has to match the way of opening, and the log and observer checks come after it so that
 * faults during closing are caught as well.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.HellBattle;

/// <summary>Every prison, prison exchange and prison merchant template opened over the sample player with each of its panels shown,
/// then closed: each view finds every child it looks up, logs no error and the screen leaves no observer on the
/// prison model.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellBattleSweepTests : IDisposable
{
    readonly HellWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The cases are read from the template folders in the output directory, so a new template is
    /// swept without a change here. If its view needs data, it also needs an entry in Sample.
    /// </summary>
    public static TheoryData<string, string> Templates()
    {
        var data = new TheoryData<string, string>();
        foreach (var module in new[] { ModuleName.HellBattle, ModuleName.HellStoreNew, ModuleName.HellStore })
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", module), "*.tpl.xml"))
                data.Add(module, Path.GetFileName(file)[..^".tpl.xml".Length]);
        return data;
    }

    /// <summary>
    /// Makes a new row on every call, so a view that changes its row cannot affect another. The vo
    /// carries the same id as the row, 101.
    /// </summary>
    static XmlHellExchange ExchangeRow() => new()
    {
        id = 101, exchage_things = "8,1001,10", exchange_cost = "6,12093,10", times = 3, times_day = 1, need_stat = 50, shop_type = 1,
        num = 1, vo = new HellExchangeVO { exid = 101, times = 2 },
    };

    /// <summary>
    /// A view type that is not listed gets null as its Data, so such a view must bear that.
    /// </summary>
    static object? Sample(UIScriptBehaviour view) => view switch
    {
        HellBattleCopyItemRenderer => new HellBattleCopyVO { hell_id = 252501, type_level = 2, name = "狱卒", star = 2, hell_head = "h10001" },
        HellBattleLabel => new HellBattleProperty { type = 12, value = "5" },
        HellBattleBuffItemRenderer => new HellBattleProperty { type = 1, value = "5" },
        HellBattleWinBuffItemRenderer => new HellBattleWinBuffVO { star = 9, type = 16, value = "9" },
        HellBattleAtuoItemRenderer => new HellBattleAutoValue { hell_id = 252503, win = 1 },
        UIHellStoreExchangeItemRenderer => ExchangeRow(),
        UIHellStoreItemRenderer => new HellStoreItemValue { bid = 6, id = 12001, sid = 1, num = 5 },
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string module, string template)
    {
        // Opened before the view is made, so that messages logged while it loads and looks up its
        // children are captured too.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        Platform.Engine.Node node;
        if (template == "HellStoreModule")
        {
            ModuleManager.Show(ModuleName.HellStore);
            node = ModuleManager.Current!;
            w.Settle();
            w.Scene.StepFor(1.5f);
        }
        else if (template == "HellStoreNewModule")
        {
            ModuleManager.Show(ModuleName.HellStoreNew);
            node = ModuleManager.Current!;
            w.Settle();
            var shop = node.GetComponent<HellStoreNewController>()!;
            // Raises the exchange event by hand, so the controller's answer to it is swept without
            // finding and tapping a row.
            shop.OnTriggerEvent(UIHellStoreExchangeItemRenderer.ExchangeItem, ExchangeRow());
        }
        else if (template == "HellBattleModule")
        {
            ModuleManager.Show(ModuleName.HellBattle);
            node = ModuleManager.Current!;
            w.Settle();
            // The state would keep most panels hidden. Switching all of them on makes their views
            // run their lookups during the next step.
            foreach (var panel in node.Children) panel.SetActive(true);
            w.Scene.Step();
            node.GetComponent<HellBattleController>()!.OnClickMysteryShop();
        }
        else
        {
            node = AssetManager.LoadAtModule(template, module)!.Instantiate(ModuleManager.Parent)!;
            // Sample knows neither of the two window types handled next, so their data is set
            // after this line and is not replaced by its null.
            if (node.GetComponent<UIScriptBehaviour>() is { } view) view.Data = Sample(view);
            if (node.GetComponent<HellStoreChangeWindowController>() is { } count) count.Data = ExchangeRow();
            if (node.GetComponent<HellBattleMysteryGiftPopup>() is { } gift)
                gift.Data = new HellRecordItemVO { tstar = 3, cost = new() { r = 2, n = 1 }, gift = new() { bid = 6, id = 12093, num = 1 } };
        }
        w.Scene.Step();
        w.Scene.StepFor(0.3f);
        // The screens are closed through the manager that showed them; a template instantiated
        // alone has to be destroyed directly.
        if (template is "HellBattleModule" or "HellStoreNewModule" or "HellStoreModule") ModuleManager.Hide();
        else node.Destroy();
        w.Scene.Step();

        // The button sounds and the background pictures are no assets here (a picture draws its stand-in): their load
        // warnings are the only ones let through.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found")
            || m.Contains("Load Failed") && !m.Contains("Load Failed Audio/") && !m.Contains("Load Failed Sprite/Background/"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // HasObserver is run over the list of event names, and one name that still has an observer
        // after teardown fails the case.
        Assert.DoesNotContain(HellWorld.EventNames, w.Model.HasObserver);
    }
}

/*
 * Opens one shared view per theory case and checks that it builds and closes cleanly. A name from
 * Views goes to Open, which either calls that view's own Show entry or falls through to Cell,
 * which instantiates the template under the scene root and gives its renderer a sample record. The
 * test then steps the scene, destroys the node, steps once more, and reads the captured log and
 * the observers on the shared models. Those models and the configuration are global state, so the
 * class runs in the global-state collection.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Views;

/// <summary>
/// Each alert, popup, cell and card of the shared views opened through its entry from its shipped
/// template, two frames, closed, one frame: no child path it looks up is missing, nothing logs an
/// error, and no observer stays on the models it watched.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SharedViewSweepTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so the rows are in place before a view opens.
    /// Cell depends on this directly when it reads hero 1001 through XmlModel.
    /// </summary>
    public SharedViewSweepTests() => SampleRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// A name here must be either an arm of the switch in Open or the exact name of a template that
    /// Cell can load. Anything else gives a null node and fails the not-null assertion.
    /// </summary>
    public static TheoryData<string> Views => new()
    {
        "Alert", "LabelAlert", "ConnectAlert", "WaitAlert", "ImagePopup", "BuyConfirmPopup", "ItemAlert", "MoneyAlert",
        "DropForwardPopup", "DirectPopup", "GoodsAlert", "CommonListPopup", "ChangeNamePopup", "GoodsItemRenderer",
        "TreasureStoneSmallRenderer", "HeroBodyRender", "EquipBodyRender", "DressBodyRender", "TreasureBodyRender",
        "HeroHalfBodyRender", "BossHalfBodyRender", "RewardPopup", "LevelupPopup", "ExplainPopup", "LabelPopup", "ToggleTab",
        "PopupBtnItemRenderer", "PatternItemRenderer", "PresentsRewardItemRenderer",
    };

    /// <summary>
    /// Gives the root node of the opened view, or null when nothing was shown. The null-conditional
    /// operators turn a refused Show into a failed assertion in the test, not an exception here.
    /// </summary>
    Node? Open(string view)
    {
        var rows = new ListCollection { new DirectValue { item_id = 12020, num = 1 } };
        // A static switch, set before the view is built so that the result does not depend on what
        // an earlier test left in it.
        Config.IsHideNewModules = false;
        return view switch
        {
            "Alert" => Alert.Show("提示内容", "提示", Alert.YES | Alert.NO, null, null)?.Node,
            "LabelAlert" => LabelAlert.Show("提示", null)?.Node,
            "ConnectAlert" => Show(() => ConnectAlert.Show(true), () => ConnectAlert.Instance?.Node),
            "WaitAlert" => Show(() => WaitAlert.Show(30), () => WaitAlert.Instance?.Node),
            "ImagePopup" => Show(() => ImagePopup.Show("notice", null), () => ImagePopup.Instance?.Node),
            "BuyConfirmPopup" => BuyConfirmPopup.Show("goods", "花费{gold}100", null)?.Node,
            "ItemAlert" => Show(() => ItemAlert.Show(ItemAlert.ORDERS, 0), () => ItemAlert.Instance?.Node),
            "MoneyAlert" => Show(MoneyAlert.Show, () => MoneyAlert.Instance?.Node),
            "DropForwardPopup" => DropForwardPopup.Show(DropForwardPopup.SLIVER)?.Node,
            "DirectPopup" => Show(() => DirectPopup.Show(new DirectValue { item_id = 12100, num = 1 }), () => DirectPopup.Instance?.Node),
            "GoodsAlert" => GoodsAlert.Show(new HeroDebrisValue { id = 1501, num = 2 })?.Node,
            "CommonListPopup" => CommonListPopup.Show(rows, null, null, UIGoodsItemRenderer.TemplateName, "Controls", "选择")?.Node,
            "ChangeNamePopup" => ChangeNamePopup.Show()?.Node,
            "RewardPopup" => Show(() => RewardPopup.Show(new List<ResourceValue> { new() { bid = 6, id = 12020, num = 1 } }), () => RewardPopup.Instance?.Node),
            "LevelupPopup" => LevelupPopup.Show(null)?.Node,
            "ExplainPopup" => ExplainPopup.Show("规则")?.Node,
            "LabelPopup" => Show(() => LabelPopup.Show("攻击+1", null, false), () => LabelPopup.Instance?.Node),
            "ToggleTab" => ToggleTabController.Show(mScene.Root, "页", 1, 156, 66, true)?.Node,
            _ => Cell(view),
        };
    }

    /// <summary>
    /// Serves the entries whose node is read from a static Instance. The lookup is passed as a
    /// delegate because Instance must be read after the show action has run; a plain argument would
    /// be evaluated before it.
    /// </summary>
    static Node? Show(Action show, Func<Node?> find)
    {
        show();
        return find();
    }

    /// <summary>
    /// Handles the names without a Show entry of their own, such as GoodsItemRenderer. A renderer
    /// type with no matching case keeps its node but gets no data, so a newly listed template needs
    /// a case here for its drawing code to be exercised.
    /// </summary>
    Node? Cell(string template)
    {
        var node = AssetManager.LoadAtControls(template)?.Instantiate(mScene.Root);
        // Selects on the first component of the node, so a renderer that sits behind another
        // component is not matched by this switch.
        switch (node?.GetComponent<Component>())
        {
            case UIHeroBodyRender card: card.Data = new HeroValue { hero_id = 1001, awaken_lv = 1 }; break;
            case UIEquipBodyRender card: card.Data = new EquipValue { item_id = 3001 }; break;
            case UIDressBodyRender card: card.Data = new EquipDressValue { item_id = 801 }; break;
            case UITreasureBodyRender card: card.Data = new TreasureValue { item_id = 5001 }; break;
            // A pattern joined with "or" cannot declare a variable, so the component is fetched
            // again and cast to the base type that carries Data.
            case UIHeroHalfBodyRender or UIBossHalfBodyRender: ((UIItemRenderer)node!.GetComponent<Component>()!).Data = XmlModel.Get<XmlHero>(1001); break;
            case UITreasureStoneSmallRenderer mark: mark.Data = new TreasureStoneValue { item_id = 7001 }; break;
            case UIGoodsItemRenderer cell: cell.Data = new StoneValue { item_id = 9001, level = 12 }; break;
            case PopupBtnItemRendererController button: button.Data = new ASObject { ["type"] = "Replace", ["change"] = true }; break;
            case UIPresentsRewardItemRenderer gift: gift.Data = new ResourceValue { bid = 6, id = 12020, num = 1 }; break;
        }
        // The emblem's panel comes first on its node.
        var emblem = node?.GetComponent<UIPatternItemRenderer>();
        if (emblem != null) emblem.Data = "1,5,9,13";
        return node;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_finds_every_child_it_looks_up_and_leaves_no_observer(string view)
    {
        // The capture starts before the view opens, so messages from construction are included.
        // The two locals are disposed in reverse order, logging first and the capture after it.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = Open(view);
        Assert.NotNull(node);
        mScene.Step();
        mScene.Step();
        // Destroying and then stepping once lets the teardown run before the log and the observers
        // are examined.
        node!.Destroy();
        mScene.Step();
        // Missing children are found by message text, apart from the error-level check that
        // follows.
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // These models outlive the view, so a handler it failed to remove would still be
        // registered here. The failure message names both view and event, because one case walks
        // through four pairs.
        foreach (var (name, model) in new (string, Model)[] { ("Get_item_list_succ", ModelManager.GetModel<ShopModel>()),
                     ("BuyItemCallbackResult", ModelManager.GetModel<ShopModel>()), ("UseItemSucceed", ModelManager.GetModel<BagModel>()),
                     ("ChangeNameSucceed", LoginModel.GetInstance()) })
            Assert.False(model.HasObserver(name), view + " left an observer of " + name);
    }
}

/*
 * Creates views one by one with just enough data to run their binding code, destroys them, and
 * then looks for traces in the log and on the shared models. Open decides how a view is created
 * and fed, and the theory does the checking. A leftover countdown shows only as a request sent
 * after closing, so a separate test looks for one on the wire. The models outlive the views, which
 * is why an observer left behind can be seen at all.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Views.Sources;

/// <summary>
/// Each view of the item sources, the store and the detail panels opened from its shipped template,
/// two frames, closed, one frame: no child path it looks up is missing, nothing logs an error, and no
/// observer or countdown stays behind.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SourceViewSweepTests
{
    /// <summary>
    /// A name with a slash is a full asset path; one without is looked up under Modules/Controls/.
    /// A view added here that needs data also needs a case in Open, or it is opened empty.
    /// </summary>
    public static TheoryData<string> Views => new()
    {
        "Modules/SecretStore/SecretStoreModule", "Modules/SecretStore/SecretStoreItemRenderer", "Modules/Chart/DropSearchCanvas",
        "Modules/LockDemonTower/GoldBuyWin", "Modules/Hero/HeroSellItemRenderer", "Modules/Bag/BagTreasureSellRenderer",
        "HeroAttribute", "HeroSkill", "HeroAwakeSkill", "HeroUnion", "HeroDescription", "HeroAwakeSkillTextRenderer", "HeroUnionTextRenderer",
        "HeroReliveAttribute", "HeroReliveMaterial", "HeroReliveSuccAttribute", "HeroReliveMaterialRender", "HeroStrengthenAttribute",
        "HeroStrengthenMaterial", "HeroStrengthenSoulInfo", "HeroMaterialItemRenderer", "TreasureAttribute", "TreasureRefineAttribute",
        "TreasureRefineMaterial", "TreasureStrengthenAttribute", "TreasureStrengthenMaterial", "TreasureUnion", "TreasureUnionRenderer",
        "TreasureMaterialItemRenderer",
    };

    static Node? Open(SourcesWorld world, string view)
    {
        var hero = world.Player.Heroes[0];
        switch (view)
        {
            // These three are created by their own show calls, which do the loading; the remaining
            // views are instantiated directly below.
            case "Modules/SecretStore/SecretStoreModule":
                ModuleManager.Show(ModuleName.SecretStore);
                return ModuleManager.Current;
            case "Modules/Chart/DropSearchCanvas":
                return ChartDropSearchController.Show(10001, null)?.Node;
            case "Modules/LockDemonTower/GoldBuyWin":
                return GoldBuyWin.Show(new VipPreBuyData { type = 1 }, 3, null, null)?.Node;
        }
        var path = view.Contains('/') ? view : "Modules/Controls/" + view;
        var node = AssetManager.Load(path)?.Instantiate(world.Scene.Root);
        // The view is recognised by the component that a lookup of the base type returns, so its
        // script has to be that component on the template's root. A type not listed, or a missing
        // node, gives null and no data is set.
        var data = node?.GetComponent<Component>() switch
        {
            UISecretStoreItemRenderer => new SecretStoreItemValue { bid = 6, id = 12001, num = 2, sid = 101 },
            UIHeroSellItemRenderer or PartHeroPopup.UIHeroMaterialItemRenderer => new HeroCheckValue { hero = hero },
            UIBagTreasureSellRenderer or PartTreasurePopup.UITreasureMaterialItemRenderer => new TreasureCheckValue { treasure = world.Player.Treasures[0] },
            PartHeroPopup.UIHeroReliveMaterialRender => new ASObject { ["level"] = 1, ["cost"] = "6,12001,3", ["self"] = "1,1", ["own"] = XmlModel.Get<XmlHero>(1018) },
            PartHeroPopup.UIHeroAwakeSkillTextRenderer => new AwakeSkillValue { id = 3001 },
            PartHeroPopup.UIHeroUnionTextRenderer => new UnionValue { id = 2001 },
            _ => (object?)null,
        };
        if (data != null) ((UIScriptBehaviour)node!.GetComponent<Component>()!).Data = data;
        // These panels take their content through typed members instead of the general Data
        // property. A null node matches no case and is returned, to fail the caller's NotNull
        // check.
        switch (node?.GetComponent<Component>())
        {
            case PartHeroPopup.HeroAttribute panel: panel.Data = hero; break;
            case PartHeroPopup.HeroUnion panel: panel.DataProvider = HeroHelper.GetHeroUnions(hero, true); break;
            case PartHeroPopup.HeroAwakeSkill panel: panel.DataProvider = [new AwakeSkillValue { id = 3001 }]; break;
            case PartTreasurePopup.TreasureUnion panel: panel.SetUnions("803,2101"); break;
        }
        return node;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_finds_every_child_it_looks_up_and_leaves_nothing_behind(string view)
    {
        using var world = new SourcesWorld();
        world.Connect();
        // Capturing starts after the connection, so messages logged while connecting do not count
        // against the view.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = Open(world, view);
        Assert.NotNull(node);
        world.Scene.StepFor(0.5f);
        node!.Destroy();
        // Gives the destroyed view a frame to tear down before the log and the observers are read.
        world.Scene.Step();
        // Looks for the missing-node text at any level, while the next check takes errors whatever
        // their text.
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
        var store = ModelManager.GetModel<SecretStoreModel>();
        // The whole list is checked for every view, whichever model it uses, so a new event that a
        // view observes has to be added here.
        foreach (var (name, model) in new (string, Model)[] { (SecretStoreEventType.OPEN_SECRET_STORE_SUCCEED, store),
                     (SecretStoreEventType.REFRESH_SECRET_STORE_ITEM_SUCCEED, store), (SecretStoreEventType.BUY_SECRET_STORE_ITEM_SUCCEED, store),
                     (ChartModel.GET_FUBEN_MAX_RESULT, ModelManager.GetModel<ChartModel>()),
                     (ActivityModel.ACTIVITY_DIAMOND_TO_CHART, ModelManager.GetModel<ActivityModel>()) })
            Assert.False(model.HasObserver(name), view + " left an observer of " + name);
    }

    [Fact]
    public void A_closed_store_leaves_no_countdown_asking_for_the_store()
    {
        using var world = new SourcesWorld("countdown");
        world.Connect();
        ModuleManager.Show(ModuleName.SecretStore);
        Assert.Equal("22-5", world.NextRequest().Key);
        // Without the reply there would be no countdown to leave behind, and the test would prove
        // nothing.
        world.Until(() => ModelManager.GetModel<SecretStoreModel>().secretStoreValue != null, "the open reply");
        world.Scene.StepFor(0.5f);
        ModuleManager.Hide();
        // The countdown of this variant asks for the store at its fourth tick, about 4 seconds
        // after the reply; 5 more seconds go well past that.
        world.Scene.StepFor(5f, 0.25f);
        // The next request out is this probe, not a countdown's store request.
        ModelManager.GetModel<ChartModel>().DoGetFubenMax();
        // A surviving countdown would have sent its 22-5 before the probe, and that key would be
        // read here instead.
        Assert.Equal("4-27", world.NextRequest().Key);
    }
}

/*
 * Opens the stone templates and two explore templates one at a time over the sample player, lets
 * them run briefly, destroys them and then looks at the log and the observers. Templates lists the
 * names from the asset folder, and the theory chooses data of the type each view expects. The
 * scene and the player are built in the constructor for each case, so a case does not inherit
 * nodes from the one before.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Stone;

/// <summary>Every stone view, cell and popup opened over a sample stone and closed again: each finds every child it
/// looks up, logs no error and leaves no observer behind.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneViewSweepTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public StoneViewSweepTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mScene.AddModuleLayer();
    }

    /// <summary>
    /// The player was built over the scene, so it goes first.
    /// </summary>
    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// The names come from the files in the output folder, so a new template is swept without an
    /// entry here. A file named X.tpl.xml gives X. The two explore templates lie in another module
    /// and are added by hand.
    /// </summary>
    public static TheoryData<string, string> Templates()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", "Stone"), "*.tpl.xml"))
            data.Add(ModuleName.Stone, Path.GetFileName(file)[..^".tpl.xml".Length]);
        data.Add(ModuleName.Explore, UIExploreShop.TemplateName);
        data.Add(ModuleName.Explore, UIExploreExchange.TemplateName);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_view_finds_every_child_it_looks_up_and_leaves_no_observer(string module, string template)
    {
        var stone = mPlayer.Global.GetStoneByTID(50041)!;
        // Capture starts before the template is loaded, so messages from loading and from the
        // lookups at start are caught too.
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = AssetManager.LoadAtModule(template, module)!.Instantiate(ModuleManager.Parent)!;
        // A template whose root has no script is only instantiated. Views that take something
        // other than a stone need an arm in the switch; the rest fall through to the stone.
        if (node.GetComponent<UIScriptBehaviour>() is { } view)
            view.Data = view switch
            {
                UIStoneFilterPopup => 1,
                StoneSelectController or StoneListRender => 3,
                UIStoneHeroHeadRender => new HeroCheckValue { hero = mPlayer.Global.GetHeroByHPos(1), isSelected = true },
                UIStoneSuitDescItemRender => XmlModel.GetAll<XmlFushiSet>()[0],
                UIStoneListPopup => new ListCollection(new[] { stone }),
                UIExploreShop => 3,
                UIExploreExchange => new ExploreShopValue { xml = new XmlExploreShop { id = 1, purchase_type = 1 }, stone = stone },
                _ => stone,
            };
        mScene.Step();
        mScene.Step();
        // Lets scene time pass while the view is alive, so that work it has put off a little runs
        // before it is destroyed.
        mScene.StepFor(0.3f);
        node.Destroy();
        mScene.Step();
        Assert.DoesNotContain(log.Messages(LogLevel.Warning).Concat(log.Messages()), m => m.Contains("node not found") || m.Contains("Load Failed Modules/"));
        Assert.Empty(log.Messages(LogLevel.Error));
        var model = ModelManager.GetModel<StoneModel>();
        // The model is shared and outlives the view, so an observer found here after the node is
        // destroyed was left behind by the view.
        Assert.DoesNotContain(new[] { StoneEventType.INSERT_SUCCEED, StoneEventType.REFINE_SUCCEED, StoneEventType.DROP_SUCCEED, StoneEventType.WASH_STONE_SUCCESS,
            StoneEventType.REPLACE_STONE_WASH_SUCCESS, StoneEventType.RETSET_STONE_PROPERY_SUCCESS, StoneEventType.GET_STONE_DB_SUCCESS }, model.HasObserver);
        Assert.False(mPlayer.Global.HasObserver(GlobalEventType.UPDATE_USER_HERO_POWER));
    }
}

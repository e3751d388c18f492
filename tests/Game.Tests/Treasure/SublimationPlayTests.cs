/*
 * Takes sample treasures through one sublimation step, from choosing a spare to the state the
 * server sends back. Two tests build the upgrade view with Host and call its handlers directly;
 * the third reaches the same view from the bag by way of the treasure popup. In each,
 * ConfirmHandler receives the spare, confirming sends request (3, 54), and the result is read from
 * GlobalModel or the view. The answer arrives some frames later, so the tests wait for a visible
 * effect before they check values.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Treasure;

/// <summary>
/// Sublimation as it plays by hand: the sample player's treasures, the archive's cost rows and the shipped (3,54)
/// answers, each step confirmed with one of the sample's untouched spares.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SublimationPlayTests : IDisposable
{
    /// <summary>
    /// The spare offered in each test, the first of the three (40261 to 40263) that the model lists
    /// as material.
    /// </summary>
    const int Spare = 40261;

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public SublimationPlayTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mScene.AddModuleLayer();
        mPlayer.Drain();
        GlobalModel.GetUser().silver = 100000;
    }

    public void Dispose()
    {
        // DefaultOpen is static and the bag test sets it to 1, so it is put back here for the
        // tests that run afterwards.
        BagModel.DefaultOpen = 0;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Two frames let the new view start before it is given data. The material is cleared before
    /// Data is set, so no earlier choice carries over, and the last frame lets the view take up the
    /// treasure.
    /// </summary>
    TreasureUpgradeController Host(int etid)
    {
        var view = AssetManager.LoadAtModule(TreasureUpgradeController.TemplateName, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<TreasureUpgradeController>()!;
        mScene.Step();
        mScene.Step();
        view.CleanMaterial();
        view.Data = mPlayer.Global.GetTreasureByTID(etid);
        mScene.Step();
        return view;
    }

    /// <summary>
    /// Each row gives the treasure, then the item, grade and segment expected after the step, and
    /// whether the effect card appears. 40258 only moves to segment 4 and gets a toast; 40259
    /// reaches grade 1 with segment 0; 40260 becomes item 5056 at grade 0. The last two show the
    /// card.
    /// </summary>
    [Theory]
    [InlineData(40258, 5055, 0, 4, false)]
    [InlineData(40259, 5055, 1, 0, true)]
    [InlineData(40260, 5056, 0, 0, true)]
    public void Each_sample_treasure_takes_its_step_and_spends_the_spare(int etid, int item, int grade, int segment, bool card)
    {
        var view = Host(etid);
        Assert.Equal([40261, 40262, 40263], mPlayer.Global.GetNoExpMaterialTreasures(XmlModel.Get<XmlItemTreasure>(5055)!.minor_type, etid).Select(t => t.etid));
        // Checks the sample itself, so a shortage of material shows up here and not as a missing
        // request later.
        Assert.True(view.Material!.MaterialNeed is { } need && need.num >= need.info!.num, "the sample holds the step's material");

        view.Material.ConfirmHandler(new List<object> { mPlayer.Global.GetTreasureByTID(Spare)! });
        view.OnClickConfirm();
        var sent = mPlayer.Next(3, 54).Args!;
        Assert.Equal((etid, Spare), (Convert.ToInt32(sent["etid"]), Convert.ToInt32(sent["etid1"])));
        // The spare leaves the model only when the server's push arrives, which makes its absence
        // the sign that the step is done.
        mPlayer.Until(() => mPlayer.Global.GetTreasureByTID(Spare) == null, "the spent spare's push");
        var now = mPlayer.Global.GetTreasureByTID(etid)!;
        Assert.Equal((item, grade, segment), (now.item_id, now.evolve_lv, now.evolve_exp));
        Assert.Equal(card, TreasureUpgradeEffectPopup.Instance != null);
        if (!card) Assert.Equal(TreasureUpgradeController.StepDone, mScene.Live<LabelAlert>().Single().label!.Text);
    }

    [Fact]
    public void A_treasure_the_server_does_not_know_is_refused_and_keeps_its_state()
    {
        var view = Host(40258);
        view.CleanMaterial();
        // This treasure is given to the view alone and never added to the model, so the server has
        // no such etid to work on.
        view.Data = new TreasureValue { etid = 49998, item_id = 5055, num = 1, level = 5, evolve_exp = 3 };
        mScene.Step();
        view.Material!.ConfirmHandler(new List<object> { mPlayer.Global.GetTreasureByTID(Spare)! });
        view.OnClickConfirm();
        mPlayer.Next(3, 54);
        mPlayer.Until(() => mScene.Live<Alert>().Count > 0, "the refusal");
        // Leaves time for a late push, which would show up as a lost spare in the next check.
        mScene.StepFor(0.3f);
        Assert.NotNull(mPlayer.Global.GetTreasureByTID(Spare));
        Assert.Equal((0, 3), (view.Data!.evolve_lv, view.Data.evolve_exp));
    }

    [Fact]
    public void From_the_bag_the_treasure_popup_opens_the_sublimation_tab_on_the_sample_treasure_and_steps_it()
    {
        GlobalModel.GetUser().level = 75;
        // Must be set before the bag is shown, as the bag opens on the tab it names.
        BagModel.DefaultOpen = 1;
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Bag);
        mScene.StepFor(0.1f);
        var cell = ModuleManager.Current!.GetComponent<BagController>()!.List!.Children.First(c => c.ActiveSelf).GetComponent<UIBagTreasureRenderer>()!;
        // The cell only lends its handler. The treasure is passed explicitly, so it doesn't matter
        // which one the first active cell shows.
        cell.eventHandler!(BagEventType.CLICK_TREASURE, mPlayer.Global.GetTreasureByTID(40259));
        mScene.Step();
        mScene.Tap(TreasureUnionPopup.Instance!.Node.Find("Content/UnionInfo/TreasureUpgrade")!);
        mScene.StepFor(0.1f);

        var view = EquipPromotePopup.Instance!.Node.Find(TreasureUpgradeController.TemplateName)!.GetComponent<TreasureUpgradeController>()!;
        Assert.True(view.Node.ActiveInHierarchy);
        // DataNext is the preview of the step: grade 1, segment 0, the same result the table above
        // expects for 40259.
        Assert.Equal((40259, 1, 0), (view.Data!.etid, view.DataNext.evolve_lv, view.DataNext.evolve_exp));
        view.Material!.ConfirmHandler(new List<object> { mPlayer.Global.GetTreasureByTID(Spare)! });
        mScene.Tap(view.Node.Find("Bottom/Confirm")!);
        Assert.Equal(40259, Convert.ToInt32(mPlayer.Next(3, 54).Args!["etid"]));
        mPlayer.Until(() => TreasureUpgradeEffectPopup.Instance != null, "the grade-change card");
        Assert.Equal(1, mPlayer.Global.GetTreasureByTID(40259)!.evolve_lv);
    }
}

/*
 * Opens another player's tactic popup through the lineup view and checks what it shows, how it
 * closes and how a repeated Show behaves. The constructor edits the server's stored (31, 11) reply
 * before anything asks for it. Open then walks the whole path, from lineup to head click, request
 * and popup, and returns both views. The popup is a single shared instance, so a test that wants a
 * fresh one must close the old one first.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>Another player's tactic, reached as a player reaches it: their lineup view (server id "0") asks (31,11)
/// for their tactics and opens the popup on the one in use; the test server's 880002 uses formation 2, here at level 12.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsOthersTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public TacticsOthersTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        StateHooks.Alerts = new SharedAlerts();
        GlobalModel.GetUser().level = 70;
        // Level 12 sets the shown tactic apart from the viewer's own, which are at level 5, so a
        // popup reading the wrong player's data would fail.
        var reply = Path.Combine(mPlayer.Folder, "31-11.json");
        File.WriteAllText(reply, File.ReadAllText(reply).Replace("\"level\": 5", "\"level\": 12"));
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    (CheckFormationPopup Lineup, TacticsCheckOthersPopup Tactics) Open()
    {
        var lineup = CheckFormationPopup.Show(880002, "", "0")!;
        // The lineup fills after its own reply arrives, and the head click below needs its
        // content, so this wait cannot be skipped.
        mPlayer.Until(() => lineup.Bodys.Count > 0, "the lineup's bodies");
        var heads = lineup.headView!.GetComponentInChildren<UIListContent>()!;
        // The click is raised through the list's event handler with the lineup entry under key 6,
        // the one that leads to the tactics request.
        heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[6]);
        Assert.Equal(880002, Convert.ToInt32(mPlayer.Next(31, 11).Args!["cuserid"]));
        mPlayer.Until(() => TacticsCheckOthersPopup.Instance != null, "the tactics popup");
        mScene.StepFor(0.5f);
        return (lineup, TacticsCheckOthersPopup.Instance!);
    }

    static string Text(TacticsCheckOthersPopup popup, string path) => OndraHelper.GetLabel(popup.Node, path)!.Text;

    [Fact]
    public void The_popup_shows_the_tactic_in_use_opens_its_details_and_close_brings_the_lineup_back()
    {
        var (lineup, popup) = Open();

        // The lineup is only hidden while the popup is open, so closing can bring the same view
        // back.
        Assert.False(lineup.Node.ActiveSelf);
        Assert.Equal("鱼鳞阵", Text(popup, "Check/Bottom/Name/Label"));
        Assert.Equal("[00ff00]lv.12[-]", Text(popup, "Check/Bottom/Name/Level"));
        // The name and the level after it stand as one line centred under the figure.
        var (pair, name, lv) = (popup.Node.Find("Check/Bottom/Name")!, OndraHelper.GetLabel(popup.Node, "Check/Bottom/Name/Label")!, OndraHelper.GetLabel(popup.Node, "Check/Bottom/Name/Level")!);
        // The name is centred on the pair node, so its left edge is half its width away, while the
        // level starts at its own offset from that node. With the pair at -20, a name 80 wide and
        // a level at 45 that is 35 wide, the edges are -60 and 60, and their sum is 0.
        float left = pair.LocalPosition.X - name.PrintedSize.X / 2, right = pair.LocalPosition.X + lv.Node.LocalPosition.X + lv.PrintedSize.X;
        Assert.Equal(0, left + right, 0.5);
        Assert.Equal(TacticsCheckController.UnlockedTips, Text(popup, "Check/Bottom/Tips"));
        Assert.Equal(15 - Config.RealHeight, popup.Node.Find("Bottom")!.LocalPosition.Y);
        Assert.Equal((int)Config.RealHeight, OndraHelper.Get<UITexture>(popup.Node, "Check/Center/Background")!.Height);

        var figure = popup.Node.Find("Check/Center/ScrollView/Content")!.GetComponentInChildren<UITacticsBodyRender>()!;
        mScene.Tap(figure.Node);
        mScene.Step();
        // If the popup's data is no TacticsValue the expression falls back to (0, 0), so the
        // assertion fails instead of throwing on a cast.
        Assert.Equal((2, 12), TacticsPopup.Instance!.Data is TacticsValue { fid: var fid, level: var level } ? (fid, level) : default);
        mScene.Tap(TacticsPopup.Instance.Node.Find("Close")!);

        // The dot is set and the list fetched first, so that their clearing by the close button
        // can be seen.
        RulesHooks.Marks.UpdateFlag(ModuleName.Tactics, true, 1);
        var listed = ModelManager.GetModel<TacticsModel>().GetAllTactics();
        mScene.Tap(popup.Node.Find("Bottom/Close")!);
        mScene.Step();
        Assert.Null(TacticsCheckOthersPopup.Instance);
        Assert.True(lineup.Node.ActiveSelf);
        Assert.False(NavigationHelper.HasFlag(ModuleName.Tactics));
        Assert.NotSame(listed, ModelManager.GetModel<TacticsModel>().GetAllTactics());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_strengthen_tab_opens_only_for_a_viewer_with_an_unlocked_tactic(bool unlocked)
    {
        // The viewer's own tactics are locked here, before the popup opens; the other player's
        // tactic is unaffected and still shown.
        if (!unlocked) mPlayer.Global.Tactics.ForEach(t => t.combine = 0);
        var (_, popup) = Open();
        mScene.Tap(popup.Node.Find("Menu/TabStrengthen")!);
        mScene.Step();

        Assert.Equal(unlocked, popup.Node.Find("Strengthen")!.ActiveSelf);
        Assert.Equal(!unlocked, popup.Node.Find("Check")!.ActiveSelf);
        // A refused tap must also put the toggle back on the check tab, otherwise the menu would
        // disagree with the visible pane.
        Assert.Equal(!unlocked, popup.Node.Find("Menu/TabCheck")!.GetComponent<UIToggle>()!.value);
        Assert.Equal(unlocked ? 0 : 1, mScene.Live<LabelAlert>().Count(t => t.label?.Text == TacticsController.NoTactics));
    }

    [Fact]
    public void A_second_show_replaces_the_data_and_handler_but_the_open_view_keeps_its_first_tactic()
    {
        var (_, popup) = Open();
        var closed = new List<string>();
        var other = new TacticsValue { tid = 1, fid = 3, level = 2, combine = 1, is_on = 1 };

        // While a popup is open, Show returns that instance with new Data. The name label is not
        // redrawn, so it still reads 鱼鳞阵 for formation 2.
        Assert.Same(popup, TacticsCheckOthersPopup.Show(other, 880003, (type, _) => closed.Add(type)));
        mScene.Step();
        Assert.Same(other, popup.Data);
        Assert.Equal("鱼鳞阵", Text(popup, "Check/Bottom/Name/Label"));

        mScene.Tap(popup.Node.Find("Bottom/Close")!);
        // One entry shows that the handler given to the second Show is the one called, and that it
        // is called once.
        Assert.Equal([""], closed);
        // After the close, Show builds a new popup, which draws the tactic it was given, formation
        // 3. A null handler is accepted here.
        var next = TacticsCheckOthersPopup.Show(other, 880003, null)!;
        mScene.StepFor(0.2f);
        Assert.NotSame(popup, next);
        Assert.Equal("鹤翼阵", Text(next, "Check/Bottom/Name/Label"));
    }
}

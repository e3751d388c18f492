using System.Text.Json.Nodes;
using Game.Tests.Campaign;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

/// <summary>
/// Replies of the core loop whose list holds a null at its head and at its tail, answered on loopback from the play
/// fixtures, through the screen that shows them: the nulls are left out where the reply is mapped, so the screen
/// starts whole (no error line, its start ran to the end) and shows the entries that were sent.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NullListEntryScreenTests : IDisposable
{
    readonly CampaignWorld w = new();

    public NullListEntryScreenTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        GlobalModel.GetUser().level = 75;
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        w.Dispose();
    }

    /// <summary>Answers (dest, cmd) with its play fixture, a null put at both ends of the list at <paramref name="path"/>;
    /// returns how many entries the list holds besides.</summary>
    int WithNulls(int dest, int cmd, string path)
    {
        var file = Path.Combine(w.Player.Folder, $"{dest}-{cmd}.json");
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var list = root["body"]!;
        foreach (var step in path.Split('/')) list = int.TryParse(step, out var i) ? list[i]! : list[step]!;
        var entries = list.AsArray();
        var sent = entries.Count;
        entries.Insert(0, null);
        entries.Add(null);
        File.WriteAllText(file, root.ToJsonString());
        return sent;
    }

    T Open<T>(string module) where T : Platform.Engine.Component
    {
        ModuleManager.Show(module);
        var screen = ModuleManager.Current!.GetComponent<T>()!;
        w.Settle();
        return screen;
    }

    [Fact]
    public void The_stone_inlay_starts_over_a_power_list_with_nulls_and_shows_the_first_heros_power()
    {
        var sent = WithNulls(2, 12, "listvo");
        w.Player.Global.DoUpdatePower();
        w.Replied();

        var insert = Open<StoneController>(ModuleName.Stone).InsertView!;

        Assert.Equal(sent, w.Player.Global.User.heroPower!.Count);
        Assert.True(insert.IsStarted);
        Assert.NotNull(insert.SelectedHero);
        Assert.Equal("", w.Log.Errors());
    }

    [Fact]
    public void The_expedition_draws_a_stage_whose_defenders_hold_nulls()
    {
        var sent = WithNulls(4, 22, "floorinfo/2/maginfo");

        var screen = Open<ExpeditionController>(ModuleName.Expedition);

        var stage = ((ExpeditionModel)ModelManager.GetModel(nameof(ExpeditionModel))).Data!.floorinfo![2];
        Assert.Equal(sent, stage.maginfo!.Length);
        Assert.True(screen.IsStarted);
        Assert.NotEqual(0, UIExpeditionNode.FigureOf(stage));
        Assert.Equal("", w.Log.Errors());
    }

    [Fact]
    public void The_campaign_lists_a_chapter_whose_nodes_hold_nulls()
    {
        var sent = WithNulls(4, 1, "listvo/1/npc_info");

        var screen = Open<DungeonController>(ModuleName.Dungeon);

        Assert.Equal(sent, w.Model.GetDungeonData(66002)!.npc_info!.Length);
        Assert.True(screen.IsStarted);
        Assert.Contains(screen.mListContent!.Children, c => c.ActiveSelf);
        Assert.Equal("", w.Log.Errors());
    }

    [Fact]
    public void A_used_item_whose_gains_hold_nulls_shows_the_gain_sent()
    {
        Assert.Equal(1, WithNulls(3, 13, "list"));

        ModelManager.GetModel<BagModel>().DoUseDirect(1, 1, 0);
        w.Replied();
        w.Scene.Step();

        Assert.Null(RewardPopup.Instance);
        Assert.StartsWith("您获得了 ", Assert.Single(w.Scene.Live<LabelAlert>()).label!.Text);
        Assert.Equal("", w.Log.Errors());
    }

    [Fact]
    public void A_tactics_strengthen_whose_list_holds_nulls_updates_the_tactics_sent()
    {
        var owned = w.Player.Global.GetTacticsByActive()!;
        w.AnswerBody(31, 10, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"formList\": [null, "
            + $"{{\"tid\": {owned.tid}, \"fid\": {owned.fid}, \"level\": {owned.level + 1}, \"exp\": 0, \"is_on\": 1}}, null]}}");
        var tactics = ModelManager.GetModel<TacticsModel>();
        object? gains = null;
        tactics.AddOnceObserver(TacticsEventType.STRENGTHEN_SUCCEED, data => gains = data);
        var level = owned.level;

        tactics.DoStrengthenOnce(owned.tid, 0, 0);
        w.Replied();

        Assert.Equal(1, Convert.ToInt32(Assert.IsType<ASObject>(gains)["level"]));
        Assert.Equal(level + 1, w.Player.Global.GetTacticsByTID(owned.tid)!.level);
        Assert.Equal("", w.Log.Errors());
    }
}

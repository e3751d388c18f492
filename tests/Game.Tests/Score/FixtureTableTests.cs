using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>Every reward and possession a shipped game fixture names is a row of the table its kind reads, so no cell
/// the client draws from a reply is a blank plate. An id of 0 names nothing and is left alone.</summary>
public sealed partial class FixtureTableTests
{
    /// <summary>The table each kind (<c>bid</c>, or a record's <c>major_type</c>) is drawn from.</summary>
    static readonly Dictionary<long, string> TableOfKind = new()
    {
        [1] = "XmlItemArm", [2] = "XmlItemFragment", [3] = "XmlItemTreasure", [4] = "XmlItemTreasureFragment", [5] = "XmlDress",
        [6] = "XmlItemDirect", [7] = "XmlHero", [8] = "XmlHerosDebris", [9] = "XmlResourceBaseCell", [12] = "XmlZhenqi",
        [13] = "XmlFormationFragment", [14] = "XmlFushi", [15] = "XmlHeroAwakenDirect", [16] = "XmlItemTreasureGem",
    };

    [GeneratedRegex(@"^\d+[,:]\d+[,:]\d+(\|\d+[,:]\d+[,:]\d+)*\|?$")]
    private static partial Regex RewardText();

    static readonly Tables Rows = new(Tables.DefaultFolder);

    /// <summary>What a node names that no table row holds, with where it stands.</summary>
    static IEnumerable<string> Missing(JsonNode? node, string where)
    {
        switch (node)
        {
            case JsonObject record:
                if (Id(record["bid"]) is { } bid and not 0 && Id(record["id"]) is { } id and not 0 && Absent(bid, id))
                    yield return $"{where}: {bid},{id}";
                if (Id(record["major_type"]) is { } kind && Id(record["item_id"]) is { } item and not 0 && Absent(kind, item))
                    yield return $"{where}: record {item} of kind {kind}";
                if (record.ContainsKey("hero_level") && Id(record["hero_id"]) is { } hero and not 0 && Absent(7, hero))
                    yield return $"{where}: hero {hero}";
                foreach (var (key, child) in record)
                    foreach (var missing in Missing(child, where + "." + key)) yield return missing;
                break;
            case JsonArray list:
                foreach (var (child, i) in list.Select((c, i) => (c, i)))
                    foreach (var missing in Missing(child, where + "[" + i + "]")) yield return missing;
                break;
            case JsonValue value when value.TryGetValue(out string? text) && RewardText().IsMatch(text):
                foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
                {
                    var parts = entry.Split(',', ':').Select(long.Parse).ToArray();
                    if (parts[1] != 0 && Absent(parts[0], parts[1])) yield return $"{where}: \"{entry}\"";
                }
                break;
        }
    }

    static long? Id(JsonNode? node) => node is JsonValue value && value.TryGetValue(out long id) ? id : null;

    static bool Absent(long kind, long id) => TableOfKind.TryGetValue(kind, out var table) && Rows.Row(table, (int)id) == null;

    /// <summary>The enter record shows the experience the held level needs; the server climbs the next levels by its
    /// curve, so a seeded account whose shown need differed would level at a need the client never showed.</summary>
    [Fact]
    public void Every_seeded_account_enters_with_the_need_of_the_level_curve()
    {
        var seed = JsonNode.Parse(File.ReadAllText(Path.Combine(FixtureStore.DefaultFolder, AccountBook.SeedFile)))!["accounts"]!.AsArray();
        var book = new AccountBook(FixtureStore.DefaultFolder);
        foreach (var name in seed.Select(a => (string)a!["name"]!))
        {
            var (level, need) = book.Play(name, (state, profile) => Tuple.Create(state.Get(profile, "level", 0), state.Get(profile, "max_exp", 0)))!;
            Assert.True(PlayerLevels.MaxExp(level) == need, $"{name}: level {level} shows a need of {need}, the curve {PlayerLevels.MaxExp(level)}");
        }
        // The player file's away report, counted in on the first enter, climbed from its old level by the curve to the
        // level and experience the file holds: what it held before lies inside its old level.
        var player = JsonNode.Parse(File.ReadAllText(Path.Combine(FixtureStore.DefaultFolder, AccountBook.PlayerFile)))!;
        var report = player["gj"]!;
        long before = (long)player["exp"]! - (long)report["uexp"]!;
        for (long l = (long)report["oldlv"]!; l < (long)report["newlv"]!; l++) before += PlayerLevels.MaxExp(l);
        Assert.Equal((long)player["level"]!, (long)report["newlv"]!);
        Assert.InRange(before, 0, PlayerLevels.MaxExp((long)report["oldlv"]!) - 1);
    }

    [Fact]
    public void Every_reward_and_possession_of_every_game_fixture_names_a_table_row()
    {
        var folder = FixtureStore.DefaultFolder;
        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Assert.True(files.Length > 300, "the shipped fixtures are where they should be");
        var missing = files.SelectMany(f => Missing(JsonNode.Parse(File.ReadAllText(f)), Path.GetRelativePath(folder, f))).ToList();
        Assert.True(missing.Count == 0, "ids without a table row:\n" + string.Join("\n", missing));
    }

    /// <summary>A reply that answers a record the sample holds (an equipment piece or a treasure by its etid) names the
    /// item the initial list gives that record: a stale copy turns the piece into another. A sublimation (3, 54) is
    /// the one reply meant to: it turns its treasure into the next one.</summary>
    [Fact]
    public void Every_fixture_record_of_a_held_piece_names_the_item_the_initial_list_holds()
    {
        var folder = FixtureStore.DefaultFolder;
        Dictionary<long, long> Held(string file, string field) => ((JsonArray)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, file)))!["body"]![field]!)
            .OfType<JsonObject>().ToDictionary(r => Id(r["etid"])!.Value, r => Id(r["item_id"])!.Value);
        var held = new Dictionary<long, (Dictionary<long, long> Items, long Kind)>
        {
            [1] = (Held("3-1.json", "itemVO"), 1), [3] = (Held("3-14.json", "listvo"), 3),
        };
        var wrong = new List<string>();
        void Walk(JsonNode? node, string where)
        {
            if (node is JsonObject record)
            {
                if (Id(record["etid"]) is { } etid && Id(record["item_id"]) is { } item && Id(record["major_type"]) is { } kind
                    && held.TryGetValue(kind, out var list) && list.Items.TryGetValue(etid, out var own) && own != item)
                    wrong.Add($"{where}: {etid} is {own}, not {item}");
                foreach (var (key, child) in record) Walk(child, where + "." + key);
            }
            else if (node is JsonArray array)
                foreach (var child in array) Walk(child, where);
        }
        foreach (var file in Directory.GetFiles(folder, "*.json").Concat(Directory.GetFiles(Path.Combine(folder, FixtureStore.PushFolder), "*.json")))
            if (Path.GetFileName(file) is not ("3-1.json" or "3-14.json" or "3-54.json")) Walk(JsonNode.Parse(File.ReadAllText(file)), Path.GetRelativePath(folder, file));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("""{"body": {"rewardinfo": [{"bid": 3, "id": 12202, "num": 5}]}}""", "x.body.rewardinfo[0]: 3,12202")]
    [InlineData("""{"body": {"rewardinfo": "6,12001,1|1,10,5"}}""", "x.body.rewardinfo: \"1,10,5\"")]
    [InlineData("""{"body": {"energy": [{"item_id": 8001, "major_type": 9}]}}""", "x.body.energy[0]: record 8001 of kind 9")]
    [InlineData("""{"body": {"listvo": [{"bid": 1, "id": 0, "num": 1}, {"bid": 6, "id": 12001}, {"bid": 10, "id": 5}]}}""", "")]
    public void The_check_finds_a_kind_and_id_no_row_holds_in_records_lists_and_texts(string json, string expected) =>
        Assert.Equal(expected, string.Join("\n", Missing(JsonNode.Parse(json), "x")));
}

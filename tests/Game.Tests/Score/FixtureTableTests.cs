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

    [Fact]
    public void Every_reward_and_possession_of_every_game_fixture_names_a_table_row()
    {
        var folder = FixtureStore.DefaultFolder;
        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Assert.True(files.Length > 300, "the shipped fixtures are where they should be");
        var missing = files.SelectMany(f => Missing(JsonNode.Parse(File.ReadAllText(f)), Path.GetRelativePath(folder, f))).ToList();
        Assert.True(missing.Count == 0, "ids without a table row:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData("""{"body": {"rewardinfo": [{"bid": 3, "id": 12202, "num": 5}]}}""", "x.body.rewardinfo[0]: 3,12202")]
    [InlineData("""{"body": {"rewardinfo": "6,12001,1|1,10,5"}}""", "x.body.rewardinfo: \"1,10,5\"")]
    [InlineData("""{"body": {"energy": [{"item_id": 8001, "major_type": 9}]}}""", "x.body.energy[0]: record 8001 of kind 9")]
    [InlineData("""{"body": {"listvo": [{"bid": 1, "id": 0, "num": 1}, {"bid": 6, "id": 12001}, {"bid": 10, "id": 5}]}}""", "")]
    public void The_check_finds_a_kind_and_id_no_row_holds_in_records_lists_and_texts(string json, string expected) =>
        Assert.Equal(expected, string.Join("\n", Missing(JsonNode.Parse(json), "x")));
}

using System.Globalization;

namespace Game.Tests.Guide;

/// <summary>The levels at which the test server's function-open table starts the feature guides, read from the table
/// the server ships, so that a walk meets a guide at the level a player meets it.</summary>
static class GuideGates
{
    static readonly Lazy<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>> Rows =
        new(() => new TestServer.Rules.Tables(TestServer.Rules.Tables.DefaultFolder).Rows("XmlOpenConditions"));

    /// <summary>The gate level of the row <paramref name="id"/>.</summary>
    public static int Level(string id) => int.Parse(Rows.Value[id]["open_point"], CultureInfo.InvariantCulture);

    /// <summary>Every row that starts a guide, in the order a rising player meets them (level, then table order).</summary>
    public static IReadOnlyList<(string Id, int Level, int Step)> Guides() => [.. Rows.Value.Values
        .Where(r => r.GetValueOrDefault("guide_step") is { } s && s != "0")
        .Select(r => (r["id"], Level(r["id"]), int.Parse(r["guide_step"], CultureInfo.InvariantCulture)))
        .OrderBy(r => r.Item2)];
}

/*
 * Checks the prepared battle bodies from several sides: their encoding, their playability, the
 * skill ids they use and the files stored on disk. In the encoding test Body supplies a message,
 * its text form goes through protoc, the bytes are compared with the writer's own, and the decoded
 * client object is walked by AssertSame along the schema. The other tests take their bodies from
 * BattleFixtures or build one with ReportBuilder and pass the reports to ReportCheck, which
 * answers with a list of complaints. The encoding test runs the external protoc program.
 */
using System.Collections;
using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The test server's battle bodies against a real encoder (protoc over a .proto written from the same
/// schema tables) and against the client's decoder, and the committed fixture files against the builder.</summary>
public class BattleWireTests
{
    /// <summary>
    /// Points into the source tree, so that the write mode below changes the committed files
    /// themselves.
    /// </summary>
    static readonly string Fixtures = Path.Combine(RepositoryPaths.RepositoryRoot(), "src", "TestServer", "fixtures", "game");

    public static TheoryData<string> Bodies() => new(BattleFixtures.All().Keys);

    /// <summary>A wave won, a defended stored report, a team battle, a refusal, and a body with negative numbers.</summary>
    public static TheoryData<string> Samples() => new(["4-2-101001-w1", "20-1-defended", "20-3", "failure-99901", "negative"]);

    /// <summary>
    /// "negative" is built here and every other name is looked up in the catalogue. It nests
    /// messages several levels deep, mixes int and long values below zero, and holds Chinese text,
    /// quotes and a backslash, which ToText must escape for protoc to read them back unchanged.
    /// </summary>
    static ProtoMessage Body(string name) => name == "negative"
        ? new ProtoMessage("BattleFightValue").Set("silver", -5).Set("kill_hp", -7L)
            .Set("battleInfo", new ProtoMessage("BattleInfoValue").Add("result", new ProtoMessage("BattleCourseValue")
                .Set("operId", "中文 \"quoted\" \\").Add("be_killer_update", new ProtoMessage("BattleActionValue").Set("rageCur", -25).Set("killNum", -600L))))
        : BattleFixtures.All()[name];

    [Theory, MemberData(nameof(Samples))]
    public void The_writer_gives_the_bytes_protoc_gives_and_the_client_reads_them_to_the_same_records(string name)
    {
        var body = Body(name);
        // protoc reads its schema from disk. Each case gets a directory of its own, so cases
        // cannot overwrite each other's battle.proto.
        var dir = Directory.CreateTempSubdirectory("battle-proto").FullName;
        File.WriteAllText(Path.Combine(dir, "battle.proto"), BattleSchema.ToProto());
        // With --encode, protoc reads a message in text format from standard input and writes the
        // binary form to standard output. The type name must therefore be a message declared in
        // the generated schema.
        var encoded = ExternalTools.Run("protoc", ["--proto_path=" + dir, "--encode=" + body.Type, Path.Combine(dir, "battle.proto")],
            System.Text.Encoding.UTF8.GetBytes(body.ToText()));

        // Equal bytes also demand the same field order and the same choice of which fields to
        // leave out. Hex strings make a mismatch readable in the test output.
        Assert.Equal(Convert.ToHexString(encoded), Convert.ToHexString(body.ToBytes()));
        // The client's class is found by name: message BattleFightValue must be the type
        // Game.BattleFightValue.
        var type = typeof(ASObject).Assembly.GetType("Game." + body.Type)!;
        AssertSame(body, Network.ProtobufCoder.Decode(encoded, type), body.Type);
    }

    [Theory, MemberData(nameof(Bodies))]
    public void Every_prepared_report_is_one_the_client_can_play(string name)
    {
        var body = BattleFixtures.All()[name];
        // A team body may hold reports of any team member, while the others must have the one test
        // player on a side.
        var players = body.Type == "BattleTeamFightValue" ? BattleFixtures.Team : new HashSet<string> { BattleFixtures.PlayerId };
        // A body listed in Faulty must give exactly the complaints recorded for it, and the rest
        // must give none. The same list is expected from each report inside a body.
        var expected = BattleFixtures.Faulty.GetValueOrDefault(name) ?? [];
        foreach (var report in BattleFixtures.Reports(body))
            Assert.Equal(expected, ReportCheck.Check(report, players, BattleFixtures.SkillCells));
    }

    [Fact]
    public void The_skill_cells_the_reports_use_are_rows_of_the_content_hosts_skill_table()
    {
        var table = XmlTableReader.ReadXml(File.ReadAllText(Path.Combine(TestArchives.TableFolder, "XmlSkillCell.xml")), "XmlSkillCell");
        // Assert.Subset takes the allowed superset first: the table may hold more cells than the
        // reports use, but not fewer.
        Assert.Subset(table.Keys.Select(int.Parse).ToHashSet(), BattleFixtures.SkillCells.ToHashSet());
    }

    [Fact]
    public void The_check_names_a_card_that_is_not_in_the_report_and_a_remain_hp_the_courses_do_not_leave()
    {
        // The strike takes 40 of the defender's 100 hit points, so the report should leave it 60.
        // Cell 9999 is one that ReportCheck must reject.
        var report = new ReportBuilder("1", "a", "2", "b").Card(ReportBuilder.Side.Attacker, 10001, 1, 100)
            .Card(ReportBuilder.Side.Defender, 20001, 1, 100).Strike(ReportBuilder.Side.Attacker, 10001, 9999, (20001, 40)).BuildInfo();
        // The two edits come after BuildInfo so that they contradict a finished report: remain_hp
        // says 100 where the strike leaves 60, and the acting hero 10002 has no card.
        report.List("dfArmy")[0].Set("remain_hp", 100L);
        report.List("result")[0].Set("hero_id_att", 10002);

        // The order of the complaints is part of the assertion. The first one appears because the
        // player set holds only 880000, while the sides are 1 and 2.
        Assert.Equal(["neither side (1, 2) is the player's", "course 0 is acted by unknown card 1-1-10002",
            "course 0 names unknown skill cell 9999", "card 1-2-20001 ends with 60 hit points but says remain_hp 100"],
            ReportCheck.Check(report, new HashSet<string> { "880000" }, BattleFixtures.SkillCells));
    }

    /// <summary>Set WRITE_BATTLE_FIXTURES=1 to rewrite the committed files after changing the catalogue.</summary>
    [Fact]
    public void The_committed_body_files_are_what_the_builder_writes()
    {
        // Writing happens before the comparison, so a write run goes through the same checks as a
        // normal one.
        if (Environment.GetEnvironmentVariable("WRITE_BATTLE_FIXTURES") == "1") BattleFixtures.WriteAll(Fixtures);
        foreach (var (name, body) in BattleFixtures.All())
        {
            var path = Path.Combine(Fixtures, BattleFixtures.FileOf(name));
            Assert.True(File.Exists(path), path + " is missing");
            Assert.True(body.ToBytes().AsSpan().SequenceEqual(File.ReadAllBytes(path)), path + " differs from the builder");
        }
        // The loop finds missing or changed files, and this finds the reverse: a .bin file whose
        // catalogue entry is gone. Both lists are sorted because the directory's order is not
        // guaranteed.
        var committed = Directory.GetFiles(Path.Combine(Fixtures, BattleFixtures.Folder), "*.bin").Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(BattleFixtures.All().Keys.Order(), committed.Order());
    }

    /// <summary>
    /// Walks the schema's fields rather than the client's, so a field that only the client class
    /// has goes unchecked. The where text grows with each level, for example
    /// "BattleFightValue.battleInfo.result[0].operId", and so names the exact spot of a failure.
    /// </summary>
    static void AssertSame(ProtoMessage expected, object? actual, string where)
    {
        Assert.NotNull(actual);
        foreach (var field in BattleSchema.Messages[expected.Type])
        {
            var member = actual!.GetType().GetField(field.Name) ?? throw new Xunit.Sdk.XunitException($"{where}: the client has no field {field.Name}");
            var value = member.GetValue(actual);
            string at = where + "." + field.Name;
            switch (expected.Get(field.Name))
            {
                // Must stand before the message case: an unset repeated message field fits both,
                // and the client is expected to hold an empty list for it, not null.
                case null when field.Repeated:
                    Assert.Empty((IEnumerable)value!);
                    break;
                case null when field.Kind == WireKind.Message:
                    Assert.Null(value);
                    break;
                case null:
                    // The constants match by type as well as value, so an unset scalar may be
                    // null, an int or long zero, or an empty string.
                    Assert.True(value is null or 0 or 0L or "", $"{at} is {value}, not its default");
                    break;
                case List<ProtoMessage> list:
                    var items = ((IEnumerable)value!).Cast<object>().ToList();
                    // The count is compared first so that the loop cannot index past the end and a
                    // wrong length is reported as such.
                    Assert.True(list.Count == items.Count, $"{at} has {items.Count} elements, not {list.Count}");
                    for (int i = 0; i < list.Count; i++) AssertSame(list[i], items[i], $"{at}[{i}]");
                    break;
                case ProtoMessage message:
                    AssertSame(message, value, at);
                    break;
                case string text:
                    // A null on the client's side counts as an empty string.
                    Assert.True(text == (value as string ?? ""), $"{at} is \"{value}\", not \"{text}\"");
                    break;
                // Catches whatever is left, which has to be convertible to a number. Going through
                // Int64 lets an int -5 equal a long -5.
                case var number:
                    Assert.True(Convert.ToInt64(number) == Convert.ToInt64(value), $"{at} is {value}, not {number}");
                    break;
            }
        }
    }
}

/*
 * Makes one test case of each JSON file in the server's default folder and its push folder, loads
 * it, fills its body from an empty request and encodes that; a second test fills placeholders from
 * real arguments.
 */
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>Every fixture the test server ships reads and encodes, so a broken file fails here and not mid-game.</summary>
public class ShippedFixtureTests
{
    public static TheoryData<string> Files()
    {
        var folder = FixtureStore.DefaultFolder;
        // The push folder is optional. Paths are kept relative to the default folder, so the test
        // can join them to it again.
        var files = Directory.GetFiles(folder, "*.json")
            .Concat(Directory.Exists(Path.Combine(folder, FixtureStore.PushFolder))
                ? Directory.GetFiles(Path.Combine(folder, FixtureStore.PushFolder), "*.json") : [])
            .Select(f => Path.GetRelativePath(folder, f)).Order();
        return new TheoryData<string>(files);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_fixture_reads_and_encodes_in_its_format(string file)
    {
        var fixture = FixtureStore.Load(Path.Combine(FixtureStore.DefaultFolder, file))!;
        var body = FixtureStore.BodyFor(fixture, new ASObject());
        Assert.NotEmpty(ReplyFrame.EncodeBody(body, fixture.Format));
    }

    [Fact]
    public void The_placeholders_of_a_fixture_take_the_request_arguments_with_their_types()
    {
        var fixture = FixtureStore.Load(Path.Combine(RouterFixture.FixtureFolder, "99-1.json"))!;
        var body = (ASObject)FixtureStore.BodyFor(fixture, new ASObject { ["userName"] = "li", ["domin_name"] = 7 })!;
        // The text stays quoted and the 7 stays an int, not the text "7".
        Assert.Equal("{userName: \"li\", domin_name: int 7}", Amf3Text.Describe(body["info"]));
    }
}

using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>Tests rewrite reply files while the server runs: a file read between its truncation and its last write
/// must not end the player's connection, while one that stays broken still fails loudly, naming itself.</summary>
public sealed class FixtureRewriteTests : IDisposable
{
    readonly string mFolder = Directory.CreateTempSubdirectory("fixture-rewrite").FullName;

    public void Dispose() => Directory.Delete(mFolder, true);

    [Fact]
    public async Task A_file_caught_half_written_is_read_again_once_whole()
    {
        var path = Path.Combine(mFolder, "28-1.json");
        const string whole = """{ "body": { "actionResult": { "result": 0, "status": 0, "msg": "公告暂不可用" } } }""";
        File.WriteAllText(path, whole[..20]);
        var finish = Task.Run(async () => { await Task.Delay(60); File.WriteAllText(path, whole); });
        var fixture = FixtureStore.Load(path);
        await finish;
        var body = Assert.IsType<ASObject>(FixtureStore.BodyFor(fixture!, new ASObject()));
        Assert.Equal("公告暂不可用", Assert.IsType<ASObject>(body["actionResult"])["msg"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"body\": ")]
    public void A_file_that_stays_broken_names_itself(string text)
    {
        var path = Path.Combine(mFolder, "28-2.json");
        File.WriteAllText(path, text);
        var error = Assert.Throws<InvalidDataException>(() => FixtureStore.Load(path));
        Assert.StartsWith(path + ": ", error.Message);
    }
}

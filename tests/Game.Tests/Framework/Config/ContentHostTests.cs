/*
 * Starts a real content host over the fixture folder for each test and talks to it over loopback,
 * checking served archives, plain files and refused paths. Ordinary requests go through
 * HttpClient. Paths that try to leave the site go through RawGet, which sends the target as
 * written, and ContentPath.Resolve is also checked directly, without a host.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using TestServer.Content;

namespace Game.Tests.Framework.Configuration;

public class ContentHostTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so hosts of different tests do not collide; the
    /// requests take the real one from host.Address.
    /// </summary>
    readonly ContentHost host = ContentHost.Start(0, TestArchives.FixtureDir);
    readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        host.Stop();
    }

    [Fact]
    public async Task A_table_folder_is_served_as_an_archive_the_client_decodes()
    {
        // test.rbin is a folder of tables, and asking for it by name returns it packed as an
        // archive. A path that goes on below it, as in the next test, returns the single file.
        var bytes = await http.GetByteArrayAsync(new Uri(host.Address, "/qz2/Xml/test.rbin?version=3"));

        var list = TestArchives.Decoder().ParseConfigData(bytes);

        // Every table the folder's index names, in its order; the fixtures grow as features add tables.
        var named = File.ReadAllLines(Path.Combine(TestArchives.TableFolder, "Config.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('?')).Select(line => line.Split('=')[1].Trim());
        Assert.Equal(named, TestArchives.Names(list));
        Assert.Contains("XmlHero", named);
    }

    [Fact]
    public async Task Files_are_served_whole_and_missing_ones_are_not_found()
    {
        var text = await http.GetStringAsync(new Uri(host.Address, "/qz2/Xml/test.rbin/Config.txt"));
        Assert.Equal(File.ReadAllText(Path.Combine(TestArchives.TableFolder, "Config.txt")), text);

        var missing = await http.GetAsync(new Uri(host.Address, "/qz2/Xml/none.xml"));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    /// <summary>
    /// Covers plain and percent-encoded dots, encoded slashes and backslashes, doubled slashes, a
    /// drive letter and an absolute URL as the target.
    /// </summary>
    [Theory]
    [InlineData("/../archive.txt")]
    [InlineData("/Xml/../../archive.txt")]
    [InlineData("/%2e%2e/archive.txt")]
    [InlineData("/Xml/%2E%2E%2F..%2Farchive.txt")]
    [InlineData("/..%5carchive.txt")]
    [InlineData("//etc/passwd")]
    [InlineData("/qz2//Xml/test.rbin")]
    [InlineData("//Xml/test.rbin")]
    [InlineData("/%2fetc/passwd")]
    [InlineData("/C:/Windows/win.ini")]
    [InlineData("http://127.0.0.1/archive.txt")]
    public async Task Paths_that_leave_the_site_are_refused(string target)
    {
        var (status, body) = await RawGet(target);
        // A refusal is 400, distinct from the 404 for a file that is missing inside the site. The
        // body check makes sure the settings file next to the site was not sent along.
        Assert.Equal(400, status);
        Assert.DoesNotContain("password", body);
    }

    /// <summary>
    /// A dot segment or a bare / resolves to null. The query is cut off first, so the dots in
    /// ?x=/../.. do no harm, and %E6%B5%8B is decoded as UTF-8 into 测.
    /// </summary>
    [Theory]
    [InlineData("/../archive.txt", null)]
    [InlineData("/a/./b", null)]
    [InlineData("/", null)]
    [InlineData("/Xml/test.rbin/Config.txt?x=/../..", "Xml/test.rbin/Config.txt")]
    [InlineData("/Xml/%E6%B5%8B.xml", "Xml/测.xml")]
    public void Targets_resolve_inside_the_root_or_not_at_all(string target, string? expected)
    {
        // The folder is not created here; the expected result is only a path.
        var root = Path.Combine(Path.GetTempPath(), "site-root");
        Assert.Equal(expected == null ? null : Path.Combine(root, expected), ContentPath.Resolve(root, target));
    }

    /// <summary>A request written by hand, so that the client library cannot normalise the target first.</summary>
    async Task<(int Status, string Body)> RawGet(string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, host.Address.Port);
        var stream = client.GetStream();
        // The host is the one to close the connection: ReadToEndAsync returns only once the stream
        // has ended.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {target} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"));
        var response = await new StreamReader(stream, Encoding.UTF8).ReadToEndAsync();
        // The status line reads like "HTTP/1.1 400 ...", so the second piece between spaces is the
        // code. Body is the whole response, headers included.
        return (int.Parse(response.Split(' ')[1]), response);
    }
}

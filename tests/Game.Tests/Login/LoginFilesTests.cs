/*
 * Feeds short XML strings, and mutated copies of fixture files, to the login model's three
 * parsers, then checks what they leave in the static Config and in the model's server lists. Order
 * matters: the channel file supplies the package row from which each entry of the server list
 * takes its host, number and port, so ParseChannelPackageXml runs before ParseChannelXml. Warnings
 * and errors are read back from a log capture, and model events from a list of strings filled by
 * two observers. The constructor changes process-wide state that Dispose puts back, which is why
 * the class belongs to the global-state collection.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Login;

/// <summary>The three login files parsed by the login model, and the server lists it keeps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoginFilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the define found on entry,
    /// not the one the constructor sets.
    /// </summary>
    readonly string mDefine = EnvUtil.ChannelDefine;
    /// <summary>
    /// The order of this tuple must match the assignment in Dispose element by element; several
    /// neighbours share a type, so a swap would compile and restore the wrong values.
    /// </summary>
    readonly (bool, int, int, float, string, bool, string, PlatformTarget) mConfig =
        (Config.IsShowVip, Config.XmlVersion, Config.Timeout, Config.GroupWarRequestTime, Config.PreHost, Config.IsForceShowAllServer, Config.Host, Config.Target);
    readonly LoginModel mModel = new();
    readonly LogCapture mLog = new();
    readonly List<string> mEvents = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every InlineData row starts with its own
    /// model, log capture and event list.
    /// </summary>
    public LoginFilesTests()
    {
        UpdateManager.DisposeInstance();
        // Equals the define attribute of the Package constant, which makes that row the one the
        // model picks.
        EnvUtil.ChannelDefine = "PACKAGE_QZ2_REL";
        mModel.AddObserver(LoginEventType.LOAD_COMPLETE, _ => mEvents.Add("LoadComplete"));
        // Writing the server's name into the entry lets one list comparison check the order of
        // events and their payload together.
        mModel.AddObserver(LoginEventType.SET_CHANNEL, d => mEvents.Add("SetChannel " + ((ChannelValue)d!).name));
    }

    public void Dispose()
    {
        mLog.Dispose();
        EnvUtil.ChannelDefine = mDefine;
        (Config.IsShowVip, Config.XmlVersion, Config.Timeout, Config.GroupWarRequestTime, Config.PreHost, Config.IsForceShowAllServer, Config.Host, Config.Target) = mConfig;
        UpdateManager.DisposeInstance();
    }

    /// <summary>
    /// Supplies the two numbers a dataset cannot do without, so a test varies only the attributes
    /// it passes.
    /// </summary>
    static string Dataset(string attributes) => $"<root><dataset version=\"5\" texturetype=\"0\" {attributes}/></root>";

    /// <summary>
    /// A plain constant, so {0} reaches the parser literally. The server's number is serverid plus
    /// serverId, and its port is port plus serverId: entry 3 gives 103, hence host s103, and port
    /// 8003.
    /// </summary>
    const string Package =
        "<package define=\"PACKAGE_QZ2_REL\" cfgName=\"rel\" host=\"s{0}\" serverid=\"100\" port=\"8000\" flag=\"2\" bind=\"4\" " +
        "prehost=\"https://op.example\" release=\"1\" zipVersion=\"7\"/>";

    [Theory]
    [InlineData("", true)]
    [InlineData("vip=\"0\"", false)]
    [InlineData("vip=\"false\"", true)]
    [InlineData("vip=\"1\"", true)]
    public void A_switch_is_on_unless_it_is_exactly_zero(string attribute, bool shown)
    {
        // A missing attribute and the word "false" both leave the switch on; only the text 0 turns
        // it off.
        mModel.ParseChannelPackageXml(Dataset(attribute));
        Assert.Equal(shown, Config.IsShowVip);
    }

    [Theory]
    [InlineData("<root><dataset texturetype=\"0\"/></root>")]
    [InlineData("<root><dataset version=\"5\"/></root>")]
    [InlineData("<root><dataset version=\"five\" texturetype=\"0\"/></root>")]
    [InlineData("<root><dataset version=\"5\" texturetype=\"0\">")]
    [InlineData("<root><data name=\"no id\" port=\"1\" flag=\"1\"/></root>")]
    public void A_channel_file_without_a_required_number_or_well_formed_text_fails(string text)
    {
        // The rows fail for different reasons (absent number, unreadable number, unclosed element,
        // data without an id), so any exception type is accepted.
        Assert.ThrowsAny<Exception>(() => mModel.ParseChannelPackageXml(text));
    }

    [Fact]
    public void Optional_dataset_numbers_change_only_when_given()
    {
        // A known start value, so the next assertion shows that a file without a timeout leaves it
        // alone.
        Config.Timeout = 15;
        mModel.ParseChannelPackageXml(Dataset("groupwar=\"2.5\""));
        Assert.Equal((15, 2.5f), (Config.Timeout, Config.GroupWarRequestTime));
        mModel.ParseChannelPackageXml(Dataset("timeout=\"20\""));
        Assert.Equal((20, 2.5f), (Config.Timeout, Config.GroupWarRequestTime));
        // A time-out of 0 would drop the connection a second after any waiting overlay shows.
        foreach (var refused in new[] { "0", "-3", "100000" })
        {
            // A refused value neither throws nor resets: the 20 from the earlier parse has to
            // survive all three rounds.
            mModel.ParseChannelPackageXml(Dataset($"timeout=\"{refused}\""));
            Assert.Equal(20, Config.Timeout);
            Assert.True(mLog.Mentions(LogLevel.Warning, $"timeout {refused} refused"), refused);
        }
    }

    [Fact]
    public void A_failed_server_list_attempt_lists_nothing_so_its_retry_lists_each_server_once()
    {
        mModel.ParseChannelPackageXml($"<root>{Package}</root>");
        // The second server lacks its timestamp: the attempt fails after reading the first.
        Assert.Throws<FormatException>(() => mModel.ParseChannelXml(
            "<root><data serverId=\"1\" serverName=\"一服\" timestamp=\"0\"/><data serverId=\"2\" serverName=\"二服\"/></root>"));
        Assert.Empty(mModel.AllChannelCollection);
        // Had the failed attempt kept its first server, this retry would list 1, 1, 2 instead of
        // 1, 2.
        mModel.ParseChannelXml("<root><data serverId=\"1\" serverName=\"一服\" timestamp=\"0\"/><data serverId=\"2\" serverName=\"二服\" timestamp=\"0\"/></root>");
        Assert.Equal([1, 2], mModel.AllChannelCollection.Cast<ChannelValue>().Select(c => c.id));
    }

    /// <summary>
    /// Mixes values around the limits of a port (65536 is one too many) and of an int with text
    /// that only resembles a number: padded, hexadecimal, exponent, a non-ASCII digit, and a format
    /// string with a second placeholder.
    /// </summary>
    static readonly string[] HostileValues =
        ["-5", "0", "99999", "65536", "2147483647", "-2147483648", "4294967296", "", "abc", "1e9", " 7 ", "٣", "{0}{1}", "0x10"];

    /// <summary>Seeded edits of a login file: a value swapped for a hostile one, an element repeated, a character dropped.</summary>
    static string MutateFile(string text, Random random)
    {
        // The upper bound is exclusive, so a file gets one to three edits, each applied to the
        // result of the last.
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            // Matched afresh on each pass, because the previous edit may have shifted every
            // position.
            var values = System.Text.RegularExpressions.Regex.Matches(text, "=\"([^\"]*)\"");
            switch (random.Next(5))
            {
                // Draws 0 to 2 swap a value, so that is the commonest edit; when no attribute is
                // left to swap, they fall through to the default and drop a character.
                case < 3 when values.Count > 0:
                    var value = values[random.Next(values.Count)].Groups[1];
                    // Group 1 lies between the quotes, so the attribute stays quoted and only its
                    // content changes.
                    text = text[..value.Index] + HostileValues[random.Next(HostileValues.Length)] + text[(value.Index + value.Length)..];
                    break;
                case 3:
                    // The search begins at a random offset, so any data element may be picked; if
                    // none follows, start and end are both -1 and this edit does nothing.
                    int start = text.IndexOf("<data ", random.Next(text.Length), StringComparison.Ordinal);
                    int end = start < 0 ? -1 : text.IndexOf("/>", start, StringComparison.Ordinal);
                    // The + 2 takes in the closing "/>", so the copy is a whole element placed
                    // directly behind its twin.
                    if (end > 0) text = text.Insert(end + 2, text[start..(end + 2)]);
                    break;
                default:
                    text = text.Remove(random.Next(text.Length), 1);
                    break;
            }
        }
        return text;
    }

    [Fact]
    public void Mutated_login_files_parse_or_fail_cleanly_and_list_each_usable_server_once()
    {
        var site = Path.Combine(Framework.Net.RepositoryPaths.RepositoryRoot(), "src", "TestServer", "fixtures", "content", "site", "qz2");
        var channel = File.ReadAllText(Path.Combine(site, "Channel", "test_white.xml"));
        var servers = File.ReadAllText(Path.Combine(site, "Servers", "test.xml"));
        var config = File.ReadAllText(Path.Combine(site, "Channel", "ConfigSelf.xml"));
        EnvUtil.ChannelDefine = LocalDefines.NW_TEST_WHITE;
        // The fixed seed makes a failing round repeatable. All rounds draw from this one
        // generator, so adding or reordering a draw changes every later round.
        var random = new Random(20261228);
        for (int round = 0; round < 1500; round++)
        {
            // The lists start empty each round, but Config is static and carries its values from
            // one round into the next.
            var model = new LoginModel();
            // The login screen counts any of these as a failed attempt and retries or shows its dialog.
            bool Parsed(Action parse)
            {
                // Only these two exception types count as a failed attempt; anything else, such as
                // an overflow or a null reference, escapes and fails the test.
                try { parse(); return true; }
                catch (Exception e) when (e is FormatException or System.Xml.XmlException) { return false; }
            }
            Parsed(() => model.ParseConfigXml(MutateFile(config, random)));
            // Odd rounds keep the channel file intact, so the server list is also tried against a
            // good package row. A channel file that fails ends the round, as there is nothing to
            // check the list with.
            if (!Parsed(() => model.ParseChannelPackageXml(round % 2 == 0 ? MutateFile(channel, random) : channel))) continue;
            // Holds even when the mutated timeout was refused, since the value in force before
            // then stays.
            Assert.InRange(Config.Timeout, 5, 600);
            // Servers that the channel file itself lists; they are present before the server list
            // is read.
            int own = model.AllChannelCollection.Count;
            // A failed attempt lists nothing; the retry reads the list once more.
            if (!Parsed(() => model.ParseChannelXml(MutateFile(servers, random)))) Assert.Equal(own, model.AllChannelCollection.Count);
            else continue;
            // Reached only when the mutated list failed. The result is ignored because a mutated
            // package row can make even the intact list fail.
            Parsed(() => model.ParseChannelXml(servers));
            var listed = model.AllChannelCollection.Cast<ChannelValue>().ToList();
            Assert.All(listed, c => Assert.True(c.port is >= 1 and <= 65535 && c.id >= 0, $"round {round}: server {c.id} port {c.port}"));
            // The intact list holds five servers, so a larger total would mean that the failed
            // attempt left some behind.
            Assert.True(listed.Count <= own + 5, $"round {round}: {listed.Count} servers listed");
        }
    }

    [Theory]
    [InlineData("8000", "100", "2147483647", "0")]  // the server id overflows into a negative one, and the port with it
    [InlineData("8000", "2147483600", "100", "0")]  // the package's base pushes the server id past the largest
    [InlineData("-100", "100", "3", "200")]         // port -97
    [InlineData("60000", "100", "9999", "0")]       // port 69999
    [InlineData("8000", "100", "-200", "0")]        // a negative server number
    public void A_server_whose_port_or_id_is_out_of_range_is_skipped_with_a_log_line(string port, string baseId, string serverId, string goodId)
    {
        // The doubled braces come out as a literal {0} in this interpolated string. The third row
        // needs 200 as its good id because its base port is -100: -100 + 200 gives port 100,
        // whereas id 0 would be out of range too.
        mModel.ParseChannelPackageXml($"<root><package define=\"PACKAGE_QZ2_REL\" cfgName=\"rel\" host=\"127.0.0.{{0}}\" serverid=\"{baseId}\" port=\"{port}\" flag=\"2\"/></root>");
        mModel.ParseChannelXml($"<root><data serverId=\"{serverId}\" serverName=\"坏服\" timestamp=\"0\"/><data serverId=\"{goodId}\" serverName=\"好服\" timestamp=\"0\"/></root>");
        var servers = mModel.AllChannelCollection.Cast<ChannelValue>().ToList();
        // The good server stands after the bad one, so its presence shows that skipping an entry
        // does not end the reading.
        Assert.Equal(["好服"], servers.Select(c => c.name));
        Assert.True(mLog.Mentions(LogLevel.Warning, $"server {serverId} skipped"), string.Join("\n", mLog.Messages()));
    }

    [Theory]
    [InlineData(Package, 7, true)]
    [InlineData("", 5, false)]
    public void The_package_row_of_this_define_sets_the_archive_version(string package, int version, bool found)
    {
        // The dataset says 5 and the package row's zipVersion says 7; the row wins when its define
        // matches, otherwise 5 stays. The packageType element must not be taken for a package row.
        mModel.ParseChannelPackageXml($"<root><dataset version=\"5\" texturetype=\"0\"/>{package}<packageType/></root>");
        Assert.Equal(version, Config.XmlVersion);
        Assert.Equal(found, mModel.GetChannelPackageCfg() != null);
    }

    [Fact]
    public void A_server_takes_its_host_number_and_port_from_the_package_row()
    {
        mModel.ParseChannelPackageXml($"<root>{Package}</root>");
        // The start time is deliberately no date: such text must not make the entry fail.
        mModel.ParseChannelXml("<root><data serverId=\"3\" serverName=\"三服\" timestamp=\"0\" starttime_str=\"x\"/></root>");

        var server = (ChannelValue)mModel.AllChannelCollection[0]!;
        Assert.Equal((3, "s103", "103", 8003), (server.id, server.host, server.serverid, server.port));
        // These come from the package row, except cfgName, which stays empty on the server
        // although the row says "rel".
        Assert.Equal((2, 4, "https://op.example", 1, ""), (server.flag, server.bind, server.prehost, server.release, server.cfgName));
        Assert.Same(server, mModel.ChannelValue);
        Assert.Equal("s103", Config.Host);
        // The server is chosen before loading is reported complete, so a LoadComplete observer
        // already finds it set.
        Assert.Equal(["SetChannel 三服", "LoadComplete"], mEvents);
    }

    [Fact]
    public void Without_a_package_row_the_server_list_is_not_read()
    {
        mModel.ParseChannelPackageXml("<root/>");
        mModel.ParseChannelXml("<root><data serverId=\"3\" serverName=\"三服\" timestamp=\"0\"/></root>");
        Assert.Empty(mModel.AllChannelCollection);
        // The missing row is reported as an error in the log, not thrown, and no event follows.
        Assert.Contains("没有渠道服务器配置表", mLog.Messages(LogLevel.Error));
        Assert.Empty(mEvents);
    }

    [Fact]
    public void An_empty_server_list_chooses_nothing_and_keeps_the_remembered_server()
    {
        var remembered = new ChannelValue { name = "旧服" };
        // With false as second argument the choice raises no SetChannel event; the empty event
        // list asserted below depends on that.
        mModel.SetChannel(remembered, false);
        mModel.ParseChannelPackageXml($"<root>{Package}</root>");
        mModel.ParseChannelXml("<root></root>");
        Assert.Same(remembered, mModel.ChannelValue);
        Assert.Empty(mEvents);
        Assert.Contains("没有配置服务器", mLog.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_remembered_name_finds_the_first_loaded_server_of_that_name()
    {
        mModel.SetChannel(new ChannelValue { name = "同名" }, false);
        mModel.ParseChannelPackageXml($"<root>{Package}</root>");
        mModel.ParseChannelXml("<root><data serverId=\"1\" serverName=\"一服\" timestamp=\"0\"/>" +
            "<data serverId=\"2\" serverName=\"同名\" timestamp=\"0\"/><data serverId=\"3\" serverName=\"同名\" timestamp=\"0\"/></root>");
        // Ids 2 and 3 share the remembered name, and the earlier one in the file wins.
        Assert.Equal(2, mModel.ChannelValue.id);
        // The remembered object had only a name, so a filled prehost proves that the loaded server
        // replaced it.
        Assert.Equal("https://op.example", mModel.ChannelValue.prehost);
    }

    [Theory]
    [InlineData("PACKAGE_QZ2_REL", 0, new[] { 1, 3 })]
    [InlineData("PACKAGE_QZ2_REL", 1, new[] { 1, 2, 3 })]
    [InlineData("NW_TEST_WHITE", 0, new[] { 9, 1, 2, 3 })]
    public void The_visible_list_holds_the_first_server_and_those_already_open(string define, int allServerFlag, int[] visible)
    {
        EnvUtil.ChannelDefine = define;
        // The clock the timestamps are compared with: 1000 counts as open, 1001 does not, and
        // server 1 shows despite its 2000 because it is first in the list.
        TimeHelper.ServerTime = 1_000;
        // Slips allServerFlag in ahead of zipVersion. Flag 1 shows unopened servers too; under
        // NW_TEST_WHITE they show even with flag 0, along with the channel file's own server 9.
        var package = Package.Replace("PACKAGE_QZ2_REL", define).Replace("zipVersion", $"allServerFlag=\"{allServerFlag}\" zipVersion");
        mModel.ParseChannelPackageXml($"<root><data id=\"9\" name=\"自带\" port=\"1\" flag=\"1\"/>{package}</root>");
        mModel.ParseChannelXml("<root><data serverId=\"1\" serverName=\"未来首服\" timestamp=\"2000\"/>" +
            "<data serverId=\"2\" serverName=\"未开\" timestamp=\"1001\"/><data serverId=\"3\" serverName=\"已开\" timestamp=\"1000\"/></root>");

        mModel.RefreshChannelList();

        Assert.Equal(visible, mModel.ChannelCollection.Cast<ChannelValue>().Select(s => s.id));
        Assert.All(mModel.ChannelCollection.Cast<ChannelValue>(), s => Assert.Equal(s == mModel.ChannelValue, s.isSelected));
    }

    [Fact]
    public void Choosing_marks_the_visible_servers_and_reports_each_changed_one()
    {
        mModel.ParseChannelPackageXml($"<root>{Package}</root>");
        mModel.ParseChannelXml("<root><data serverId=\"1\" serverName=\"一服\" timestamp=\"0\"/><data serverId=\"2\" serverName=\"二服\" timestamp=\"0\"/>" +
            "<data serverId=\"3\" serverName=\"三服\" timestamp=\"0\"/></root>");
        // The visible list is filled only here, and selection marks and update reports concern its
        // rows, so it must precede the choices below.
        mModel.RefreshChannelList();
        mModel.SetChannel(mModel.GetChannelByName("一服")!, false);
        var updated = new List<string>();
        // Subscribed after the first choice, so only the changes made by the second are recorded.
        mModel.ChannelCollection.OnUpdateItem += row => updated.Add(((ChannelValue)row!).name);

        mModel.SetChannel(mModel.GetChannelByName("三服")!, false);

        // One row loses its mark and the other gains it; 二服 was unselected before and after, so it
        // is not reported.
        Assert.Equal(["一服", "三服"], updated);
        Assert.Equal(["三服"], mModel.ChannelCollection.Cast<ChannelValue>().Where(s => s.isSelected).Select(s => s.name));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://op.example")]
    [InlineData("op.example")]
    public void A_prehost_that_is_no_web_address_is_dropped_with_a_warning(string prehost)
    {
        // The rows are a script scheme, a scheme other than the web's, and a bare host name
        // without any scheme.
        mModel.ParseChannelPackageXml(Dataset($"prehost=\"{prehost}\""));
        Assert.Equal("", Config.PreHost);
        Assert.Contains(mLog.Messages(LogLevel.Warning), m => m.StartsWith("prehost ignored"));
    }

    [Theory]
    [InlineData(PlatformTarget.QuickAndroid, "com.pkg")]
    [InlineData(PlatformTarget.Test, "")]
    public void The_server_configuration_reads_the_first_data_element(PlatformTarget target, string package)
    {
        Config.Target = target;
        // Cleared first, so the empty result expected for the Test target cannot be confused with
        // a value left by an earlier row.
        Config.Package = "";
        // The second element's 9s would show up in the version and charge type if the parser read
        // past the first.
        mModel.ParseConfigXml("<root><data appid=\"1\" version=\"1.2\" platform=\"p\" packagename=\"n\" chargetype=\"3\" package=\"com.pkg\"/>" +
            "<data version=\"9\" chargetype=\"9\"/></root>");
        Assert.Equal(("1", "1.2", "p", "n", 3, package), (Config.AppID, Config.Version, Config.Platform, Config.PackageName, Config.ChargeType, Config.Package));
        Assert.ThrowsAny<Exception>(() => mModel.ParseConfigXml("<root><data version=\"1\"/></root>"));
    }
}

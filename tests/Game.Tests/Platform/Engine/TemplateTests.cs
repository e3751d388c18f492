/*
 * Tests templates, the XML files from which node trees are built. Loading goes through the asset
 * store, which gives null and logs the reason when a file is bad; Instantiate or AddChildTo then
 * makes a copy in the scene. Two sweeps check the templates under the real asset root, several
 * tests inspect the Dialog and Cell samples in detail, and the rest write small broken or extreme
 * files to a temporary root and open a second host on it.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game.Tests.PlatformEngine;

public class TemplateTests : IDisposable
{
    readonly HeadlessHost mHost;
    readonly TempFolder mTemp = new("tpl-tests");

    public TemplateTests()
    {
        // Templates refer to component kinds by name, so the test kinds are registered before any
        // template is loaded.
        TestDialog.RegisterKinds();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
    }

    public void Dispose()
    {
        mHost.Dispose();
        mTemp.Dispose();
    }

    [Fact]
    public void Every_template_under_the_asset_root_loads()
    {
        // Every kind a host registers, so a template of any area loads as it does in the window.
        Game.ViewBehaviourKinds.Register();
        using var log = new LogCapture();
        var assets = mHost.Runtime.Assets;
        var paths = assets.List(typeof(Template));
        // Lists the files independently of the asset store and shapes them like its paths:
        // relative, with forward slashes and no suffix, so "Test/Engine/Dialog.tpl.xml" becomes
        // "Test/Engine/Dialog". The ordinal sort matters because the comparison below is by
        // position.
        var files = Directory.GetFiles(assets.Root, "*.tpl.xml", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(assets.Root, f).Replace('\\', '/')[..^".tpl.xml".Length])
            .Order(StringComparer.Ordinal).ToList();
        Assert.Equal(files, paths);
        // Two known names keep the test from passing on an empty or wrong root, where both lists
        // would agree.
        Assert.Contains("Test/Engine/Dialog", paths);
        Assert.Contains("Modules/Controls/FloatText", paths);
        // Collects all failures before asserting, so one run names every broken template together
        // with the logged reasons.
        var failed = paths.FindAll(p => assets.Load<Template>(p) == null);
        Assert.True(failed.Count == 0, "templates that do not load: " + string.Join(", ", failed) + "\n" + log.Errors());
    }

    [Fact]
    public void Every_atlas_a_template_names_by_path_exists()
    {
        // A sprite whose AtlasName names nothing only logs and draws stand-in art; only this sweep notices.
        var root = mHost.Runtime.Assets.Root;
        // Searches the raw text, so it needs no template to load. Atlas names are relative to the
        // asset root and lack the ".atlas" suffix; only values in double quotes are matched.
        var missing = (from file in Directory.GetFiles(root, "*.tpl.xml", SearchOption.AllDirectories)
                       from match in System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "AtlasName=\"([^\"]+)\"")
                       let atlas = match.Groups[1].Value
                       where !File.Exists(Path.Combine(root, atlas + ".atlas"))
                       select Path.GetRelativePath(root, file) + " names " + atlas).ToList();
        Assert.True(missing.Count == 0, "atlases that do not exist: " + string.Join(", ", missing));
    }

    [Fact]
    public void A_template_carries_nodes_settings_references_bindings_and_includes()
    {
        var template = mHost.Runtime.Assets.Load<Template>("Test/Engine/Dialog")!;
        var node = template.Instantiate(mHost.Scene.UIRoot);
        var dialog = node.GetComponent<TestDialog>()!;

        Assert.Equal("Dialog(Clone)", node.Name);
        Assert.Equal(5, node.Layer);
        // The child reports the same layer as the root.
        Assert.Equal(5, node.Find("Panel/Yes")!.Layer);
        Assert.Equal(new Vector3(0, 100, 0), node.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale);
        Assert.Equal(90, node.Find("Panel/Yes")!.LocalRotation);
        Assert.Equal("Navigation", node.Find("Panel/Yes")!.Tag);
        Assert.False(node.Find("Panel/No")!.ActiveSelf);

        Assert.Equal("确定要离开吗？", dialog.Title);
        Assert.Equal(3, dialog.Count);
        Assert.Equal(0.25f, dialog.Ratio);
        Assert.Equal(DialogMode.Modal, dialog.Mode);
        // Colour channels are stored as fractions, so a byte of 128 arrives as 128 / 255.
        Assert.Equal(new Color(1, 128 / 255f, 0), dialog.Tint);
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), dialog.Tint2);
        Assert.Equal(new Vector2(10, -20), dialog.Offset);
        // References must lead to nodes of this copy; pointing into the template would make all
        // copies share one button.
        Assert.Same(node.Find("Panel/Yes"), dialog.Yes);
        Assert.Same(node.Find("Panel"), dialog.Panel);
        Assert.Same(node.Find("Panel")!.GetComponent<TestDialog>(), dialog.Peer);
        Assert.False(dialog.Peer!.Enabled);
        // A reference to another template gives the very object the asset store returns, not a
        // second load of it.
        Assert.Same(mHost.Runtime.Assets.Load<Template>("Test/Engine/Cell"), dialog.Cell);

        // The bound action must call the copy's own component, so the template's count stays at
        // zero.
        dialog.OnYes!();
        Assert.Equal(1, dialog.YesClicks);
        Assert.Equal(0, template.Root.GetComponent<TestDialog>()!.YesClicks);

        // An included template appears as an ordinary child with the name and position given where
        // it is included, while references inside it still resolve within the included part.
        var included = node.Find("FirstCell")!;
        Assert.Equal(new Vector3(0, -50, 0), included.LocalPosition);
        Assert.Same(included.Find("Icon"), included.GetComponent<TestDialog>()!.Yes);

        var audio = node.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f, audio.Volume);
        Assert.True(audio.Loop);
    }

    [Fact]
    public void A_cell_template_referenced_by_a_setting_instantiates_with_the_clone_suffix()
    {
        var dialog = mHost.Runtime.Assets.Load<Template>("Test/Engine/Dialog")!.Instantiate(mHost.Scene.UIRoot).GetComponent<TestDialog>()!;
        var cell = dialog.Cell!.Instantiate(dialog.Node);
        // Looking the cell up by path shows both that it hangs under the dialog and that each copy
        // has the suffix in its name.
        Assert.Same(cell, mHost.Scene.UIRoot.Find("Dialog(Clone)/Cell(Clone)"));
    }

    string mRoot => mTemp.Path;

    [Fact]
    public void Adding_a_template_as_a_child_resets_the_transform_and_takes_the_parents_layer()
    {
        var parent = new Node("List", mHost.Scene.UIRoot) { Layer = 9 };
        var copy = mHost.Runtime.Assets.Load<Template>("Test/Engine/Dialog")!.AddChildTo(parent);
        Assert.Same(parent, copy.Parent);
        Assert.Equal("Dialog(Clone)", copy.Name);
        // The sample's own position (0, 100, 0) and scale of 2 are dropped here, whereas
        // Instantiate keeps them.
        Assert.Equal(System.Numerics.Vector3.Zero, copy.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.One, copy.LocalScale);
        Assert.Equal(9, copy.Layer);
        // Only the copy's root takes the parent's layer; nodes below keep the one from the
        // template.
        Assert.Equal(5, copy.Find("Panel")!.Layer);
    }

    /// <summary>
    /// Puts the body on the same line as the opening tag, so line numbers in the body are line
    /// numbers of the file. Missing folders are created on the way.
    /// </summary>
    void Write(string path, string body) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(mRoot, Path.GetDirectoryName(path)!)).FullName, Path.GetFileName(path) + ".tpl.xml"),
            "<template>" + body + "</template>");

    /// <summary>
    /// Each case pairs a body, saved as Bad/Self, with a part of the message it must cause. '1e39'
    /// is refused because it exceeds the largest float, about 3.4e38, and would become infinity. In
    /// the last case the outer node plus the 256 levels of the included file make 257, and the
    /// error names the including file, not the included one.
    /// </summary>
    [Theory]
    [InlineData("<node><component kind='NoSuchKind'/></node>", "no component kind named 'NoSuchKind'")]
    [InlineData("<node><component kind='TestDialog' nothing='1'/></node>", "has no public settable member 'nothing'")]
    [InlineData("<node><component kind='TestDialog' Count='1,5'/></node>", "is not a Int32")]
    [InlineData("<node><component kind='TestDialog' Mode='Loud'/></node>", "is not a DialogMode")]
    [InlineData("<node><component kind='TestDialog' Yes='#missing'/></node>", "no id 'missing'")]
    [InlineData("<node><component kind='TestDialog' OnYes='#d.NoSuchMethod' id='d'/></node>", "has no public method NoSuchMethod")]
    [InlineData("<node><component kind='TestDialog' Tint='red'/></node>", "is not a colour")]
    [InlineData("<node><node/></node>", "<node> needs a name")]
    [InlineData("<node><widget/></node>", "<widget> is not part of the template format")]
    [InlineData("<node><include template='Bad/Self'/></node>", "includes itself")]
    [InlineData("<node><include template='Bad/Nowhere'/></node>", "included template 'Bad/Nowhere' cannot be loaded")]
    [InlineData("<node name='Other'/>", "takes the file's name 'Self'")]
    [InlineData("<node/><node/>", "exactly one <node>")]
    [InlineData("<node><node name='a' id='x'/><node name='b' id='x'/></node>", "id 'x' is used twice")]
    [InlineData("<node", "not well-formed XML")]
    [InlineData("<node><component kind='TestDialog' Limit='-1'/></node>", "the setter failed: a limit is never negative")]
    [InlineData("<node><component kind='TestDialog' Ratio='NaN'/></node>", "'NaN' is not a finite Single")]
    [InlineData("<node><component kind='TestDialog' Ratio='-Infinity'/></node>", "is not a finite Single")]
    [InlineData("<node><component kind='TestDialog' Ratio='1e39'/></node>", "'1e39' is not a finite Single")]
    [InlineData("<node position='0,NaN'/>", "'NaN' is not a finite Single")]
    [InlineData("<node><component kind='TestDialog' id='d' OnYes='#d.GetComponent'/></node>", "has no public method GetComponent that fits Action")]
    [InlineData("<node><include template='Bad/Deep256'/></node>", "Self.tpl.xml:1: including 'Bad/Deep256' here nests nodes deeper than 256 levels")]
    public void A_broken_template_is_a_miss_with_the_reason_logged_at_its_file_and_line(string body, string reason)
    {
        Write("Bad/Self", body);
        // Written for every case although only the last one includes it.
        Write("Bad/Deep256", Nested(256));
        // A separate host, because the shared one reads from the real asset root.
        using var host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot });
        using var log = new LogCapture();
        Assert.Null(host.Runtime.Assets.Load<Template>("Bad/Self"));
        Assert.True(log.Mentions(LogLevel.Error, reason), "expected the reason: " + reason + "\n" + log.Errors());
        var located = reason == "not well-formed XML" ? "Self.tpl.xml: not well-formed XML: " : "Self.tpl.xml:1: ";
        Assert.True(log.Mentions(LogLevel.Error, located), "expected the file and line: " + log.Errors());
        // Besides the detailed error, the asset store reports the failed load as a warning under
        // the path asked for.
        Assert.True(log.Mentions(LogLevel.Warning, "Warning: Load Failed Bad/Self"));
    }

    /// <summary>Nodes nested <paramref name="depth"/> levels, one per line.</summary>
    static string Nested(int depth) =>
        "<node>\n" + string.Concat(Enumerable.Repeat("<node name='n'>\n", depth - 1)) + string.Concat(Enumerable.Repeat("</node>", depth));

    [Fact]
    public void Templates_nest_up_to_256_levels_and_one_more_is_refused_at_its_line()
    {
        Write("Deep/Ok", Nested(256));
        Write("Deep/Over", Nested(257));
        using var host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot });
        using var log = new LogCapture();
        var ok = host.Runtime.Assets.Load<Template>("Deep/Ok")!;
        // The root is level 1 and the path names 255 nodes below it, so reaching its end proves
        // that all 256 levels were built.
        Assert.NotNull(ok.Instantiate(host.Scene.UIRoot).Find(string.Join("/", Enumerable.Repeat("n", 255))));
        Assert.Null(host.Runtime.Assets.Load<Template>("Deep/Over"));
        // The 257th node stands on line 257 of the file.
        Assert.True(log.Mentions(LogLevel.Error, "Over.tpl.xml:257: nodes nest deeper than 256 levels"), log.Errors());
    }

    [Fact]
    public void A_huge_bad_value_is_quoted_by_its_first_200_characters()
    {
        // The trailing x makes the value an invalid number of 1,000,001 characters, which is the
        // length the message must quote.
        Write("Bad/Huge", "<node><component kind='TestDialog' Count='" + new string('7', 1_000_000) + "x'/></node>");
        using var host = new HeadlessHost(new RuntimeOptions { AssetRoot = mRoot });
        using var log = new LogCapture();
        Assert.Null(host.Runtime.Assets.Load<Template>("Bad/Huge"));
        var error = log.Errors();
        Assert.Contains("TestDialog.Count = \"" + new string('7', 200) + "... (1000001 characters)\"", error);
        // Bounds the whole error text, so the full value cannot slip in at some other point of the
        // message.
        Assert.InRange(error.Length, 1, 2_000);
    }
}

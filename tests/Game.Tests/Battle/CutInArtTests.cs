/*
 * Loads effect and scene templates on a headless host and checks loop flags, frame counts and
 * starting states without playing them. One test takes the effect ids from the XML tables, so a
 * new row is covered without a change here; the other walks a fixed list of scenes. Effect and
 * Under rebuild the sprite lists before handing animations out, because the checks read
 * SpriteNames.
 */
using System.Xml.Linq;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The stand-in art of the big skills, combos and cut-in scenes, checked against what the views wait for:
/// an effect whose end carries a step on must play once, and the frame events and cuts need their frames.</summary>
public class CutInArtTests : IDisposable
{
    /// <summary>
    /// Despite its extension, the last part is a folder: the table files are read from beneath it.
    /// </summary>
    static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin");

    readonly HeadlessHost mHost;

    /// <summary>
    /// Component kinds are registered before the scene is loaded and before any template is
    /// instantiated, so that order must stay.
    /// </summary>
    public CutInArtTests()
    {
        TestDialog.RegisterKinds();
        ViewBehaviourKinds.Register();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The ! marks check nothing at run time, so a template that loads as null or lacks the
    /// component throws here and fails the test that named the id.
    /// </summary>
    UIAnimation Effect(string id)
    {
        var animation = mHost.Runtime.Assets.Load<Template>(AssetURI.GetEffectPath(id)!)!.Instantiate(mHost.Scene.UIRoot).GetComponent<UIAnimation>()!;
        animation.RebuildSpriteList();
        return animation;
    }

    Node Scene(string module, string name) => mHost.Runtime.Assets.Load<Template>(AssetURI.GetModulePath(module, name)!)!.Instantiate(mHost.Scene.UIRoot);

    /// <summary>
    /// A null node gives an empty list, so callers can pass the result of a Find that matched
    /// nothing.
    /// </summary>
    static List<UIAnimation> Under(Node? node)
    {
        var found = new List<UIAnimation>();
        node?.GetComponentsInChildren(found, true);
        found.ForEach(a => a.RebuildSpriteList());
        return found;
    }

    [Fact]
    public void The_ink_and_every_linkage_and_big_skill_effect_the_tables_name_exist_and_the_linkage_ones_play_once_through_more_than_three_frames()
    {
        Assert.True(Effect(UIBattleSplashInk.InkEffect).SpriteNames.Count > 1);
        var linkage = XDocument.Load(Path.Combine(Tables, "XmlLinkage.xml")).Root!.Elements("data").Select(d => (string)d.Attribute("link_effect")!).ToList();
        // Assert.All passes on an empty list, so a table that yields no rows has to fail here.
        Assert.NotEmpty(linkage);
        // The pattern needs at least four frames and no looping, since a looping animation never
        // reaches an end.
        Assert.All(linkage, id => Assert.True(Effect(id) is { loop: false, SpriteNames.Count: > 3 }, "linkage effect " + id));
        // The attribute may list several ids, of which the first is taken: "130001,130002" gives
        // "130001". Rows without an id are dropped.
        var skills = XDocument.Load(Path.Combine(Tables, "XmlBaseSkill.xml")).Root!.Elements("data")
            .Select(d => ((string?)d.Attribute("skill_effect_id") ?? "").Split(',')[0]).Where(id => id.Length > 0).ToList();
        Assert.NotEmpty(skills);
        Assert.All(skills, id => Assert.True(Effect(id) is { loop: false, SpriteNames.Count: > 1 }, "skill effect " + id));
    }

    public static TheoryData<string, string> Scenes() => new()
    {
        { UIGuideAction.Module, "GuideAction1" }, { UIGuideAction.Module, "GuideAction2" }, { UIGuideAction.Module, "GuideAction3" },
        { UIGuideAction.Module, "GuideAction4" }, { UIGuideAction.Module, "GuideAction5" }, { UIGuideAction.Module, "GuideAction6" },
        { BattleView.Module, UIBattleSpecialLinkage.TemplateName },
    };

    [Theory, MemberData(nameof(Scenes))]
    public void A_scenes_parts_start_as_its_acts_expect_and_its_animations_fit_what_waits_for_them(string module, string name)
    {
        var root = Scene(module, name);
        // Not every scene has all these parts, so a missing one is skipped. ActiveSelf is the
        // node's own flag, so a child must be off itself even when its parent already is.
        foreach (var hidden in new[] { "Image2", "Tracker", "Monster", "Exploder", "Monster/Injurer", "Image3", "Image2/130054", "Image2/130006", "130048", "130033" })
            if (root.Find(hidden) is { } part) Assert.False(part.ActiveSelf, name + ": " + hidden + " starts shown");
        Assert.True(root.Find("Container")!.ActiveSelf);
        Assert.NotEmpty(root.Find("Container/Names")!.Children);
        // Each picture directly under Monster needs its own shaker; children without a texture are
        // passed over.
        Assert.All(root.Find("Monster")!.Children.Where(c => c.GetComponent<UITexture>() != null), t => Assert.NotNull(t.GetComponent<GuideShaker>()));
        // Compares two booleans, so GuideAction5 fails if it gains a shaker just as the others
        // fail if they lose theirs.
        Assert.Equal(name != "GuideAction5", root.GetComponent<BattleSceneShaker>() != null);
        Assert.All(Under(root.Find("Monster/Exploder")), p => Assert.True(p is UIMovableSpriteAnimation { loop: false, SpriteNames.Count: >= 2 }, name + " explosion part " + p.Node.Name));
        // The act of scene 6 goes on when this blast ends, so a loop would leave it to the
        // watchdog. Single also demands exactly one animation under the node.
        if (root.Find("Exploder/130021") is { } blast) Assert.True(Under(blast).Single() is { loop: false }, name + ": 130021 loops");
        if (root.Find("130033") is { } glow) Assert.True(Under(glow).Single() is { loop: false }, name + ": 130033 loops");
        // Here the frame count matters and looping is left open.
        if (root.Find("130048") is { } tremble) Assert.True(Under(tremble).Single().SpriteNames.Count >= 3);
        if (name == "GuideAction3")
        {
            // This scene waits for a frame of the track, so the animation must be long enough to
            // reach it as well as play once.
            Assert.True(Under(root.Find("Tracker")).First() is { loop: false, SpriteNames.Count: >= 13 }, "the breaking track");
            Assert.All(Under(root.Find("Monster/Injurer")), p => Assert.True(p is UIMovableSpriteAnimation { SpriteNames.Count: >= 10 }, "impact " + p.Node.Name));
        }
    }
}

/*
 * Loads battle art by name through a headless host and checks the frame counts, names, sizes and
 * shapes the views depend on. The names come from the asset list StandIns.txt, read through Lines,
 * from the fixture XML tables, and from the tests themselves. Effects hands the listed effects to
 * a theory one at a time; the table sweeps gather distinct names first and then load them.
 * Templates are instantiated under the UI root of the scene that the constructor loads, and
 * Dispose ends that host.
 */
using System.Xml.Linq;
using Game.Tests.PlatformEngine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The stand-in effects, effect atlases and backgrounds the battle views load by name, checked against the rules those views rely on.</summary>
public class StandInArtSweepTests : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin");

    /// <summary>The fixed scenes of the battle kinds; the others come from configuration rows.</summary>
    static readonly string[] KindScenes = ["chengshifeixu", "lingxiaobaodian", "starspace", "liushahe"];

    readonly HeadlessHost mHost;

    public StandInArtSweepTests()
    {
        // The kinds are registered before a template is instantiated, since its nodes carry
        // components such as UISprite and UIAnimation. The scene is empty and serves for its
        // UIRoot, the parent of those nodes.
        TestDialog.RegisterKinds();
        ViewBehaviourKinds.Register();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Splits each line on spaces and keeps those whose first word is the kind. Lines of fewer than
    /// two words are dropped, so callers can read w[1] unchecked. The file is read anew at each
    /// enumeration.
    /// </summary>
    static IEnumerable<string[]> Lines(string kind) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "assets", "Animations", "StandIns.txt"))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(w => w.Length > 1 && w[0] == kind);

    public static TheoryData<string> Effects() => new(Lines("effect").Select(w => w[1]));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_listed_effect_is_a_template_of_a_sprite_and_its_flip_book_as_listed(string id)
    {
        // Words of an effect line by index: 1 is the id, 2 the frame count, 3 loop or not, 6 a
        // shape, or text= and the text. Exactly nine words call for a UIMovableSpriteAnimation.
        // Single also fails an id that is listed twice.
        var line = Lines("effect").Single(w => w[1] == id);
        var node = mHost.Runtime.Assets.Load<Template>(AssetURI.GetEffectPath(id)!)!.Instantiate(mHost.Scene.UIRoot);
        var sprite = node.GetComponent<UISprite>()!;
        var animation = node.GetComponent<UIAnimation>()!;
        Assert.Equal(line[3] == "loop", animation.loop);
        Assert.Equal(line.Length == 9, animation is UIMovableSpriteAnimation);
        mHost.Step();
        Assert.Equal(int.Parse(line[2]), animation.SpriteNames.Count);
        Assert.All(animation.SpriteNames, n => Assert.StartsWith(id + "_", n));
        var frame = sprite.Atlas!.GetSprite(sprite.SpriteName);
        if (line[6].StartsWith("text=", StringComparison.Ordinal)) Assert.Equal(line[6][5..], frame?.StandInText);
        else Assert.Equal(line[6], frame?.StandInShape);
    }

    [Fact]
    public void The_rebirth_effect_plays_once_through_at_least_eight_frames_and_the_death_mark_exists()
    {
        var rebirth = Frames(AssetURI.GetEffectPath("130136")!, out var loop);
        Assert.True(rebirth >= 8, "frame callbacks up to frame 7 need eight frames");
        Assert.False(loop);
        // A missing template throws inside Frames, so the mark's existence is tested along with
        // its having a frame.
        Assert.True(Frames(AssetURI.GetEffectPath("130122")!, out _) > 0);
    }

    /// <summary>A word takes its sprite's own size over its card, and cards stand 180 units apart: a wider word runs
    /// into its neighbour's when two cards get one at once (the tactics banner gives every card "power_up").</summary>
    [Fact]
    public void Every_floating_word_is_narrower_than_a_cards_place()
    {
        var atlas = mHost.Runtime.Assets.Load<UIAtlas>("Modules/Battle/BattleWord")!;
        Assert.NotEmpty(atlas.SpriteNames);
        // A width of exactly 180 is already too wide, because neighbouring words would touch.
        var wide = atlas.SpriteNames.Select(n => atlas.GetSprite(n)!).Where(s => s.Width >= 180).Select(s => s.Name + " " + s.Width).ToList();
        Assert.True(wide.Count == 0, "words as wide as a card's place: " + string.Join(", ", wide));
    }

    [Fact]
    public void Every_buff_effect_the_buff_table_names_exists()
    {
        var file = Path.Combine(Fixtures, "XmlBuf.xml");
        // The first of at least three comma-separated fields is the effect id: "7,1,2" gives 7,
        // while "7,1", an empty first field and a missing attribute are passed over.
        var effects = XDocument.Load(file).Root!.Elements("data")
            .Select(d => ((string?)d.Attribute("buf_icon_id") ?? "").Split(','))
            .Where(f => f.Length >= 3 && f[0].Length > 0)
            .Select(f => f[0]).Distinct().ToList();
        // Without this check a table that yields no ids would pass the sweep below.
        Assert.NotEmpty(effects);
        var missing = effects.Where(e => mHost.Runtime.Assets.Load<Template>(AssetURI.GetEffectPath(e)!) == null).ToList();
        Assert.True(missing.Count == 0, "buff effects without a template: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_linkage_release_has_more_than_ten_release_frames_and_a_track_loop()
    {
        var atlas = mHost.Runtime.Assets.Load<UIAtlas>(AssetURI.GetUIEffectsPath("LinkageEffect")!)!;
        Assert.True(atlas.SpriteNames.Count(n => n.StartsWith("release_", StringComparison.Ordinal)) > 10);
        Assert.Contains(atlas.SpriteNames, n => n.StartsWith("track_", StringComparison.Ordinal));
        Assert.Contains("release_0000000", atlas.SpriteNames);
    }

    [Fact]
    public void Every_awaken_aura_the_hero_table_names_exists()
    {
        // An awaken_eff of "3,fire|4" gives "fire": entries split at the bar, the second field
        // names the aura, and an entry without one is dropped. Auras from the asset list lose
        // their prefix, so both sources hold bare names that Distinct can merge.
        var named = XDocument.Load(Path.Combine(Fixtures, "XmlHero.xml")).Root!.Elements("data")
            .SelectMany(d => ((string?)d.Attribute("awaken_eff") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            .Select(e => e.Split(',')).Where(e => e.Length >= 2).Select(e => e[1])
            .Concat(Lines("atlas").Where(w => w[1].StartsWith("UI/AwakeSkill_", StringComparison.Ordinal)).Select(w => w[1]["UI/AwakeSkill_".Length..]))
            .Distinct().ToList();
        Assert.NotEmpty(named);
        foreach (var effect in named)
        {
            var atlas = mHost.Runtime.Assets.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + effect)!);
            // The pattern is false for a null atlas too, so a missing aura fails with its name in
            // the message.
            Assert.True(atlas is { SpriteNames.Count: > 1 }, "aura AwakeSkill_" + effect);
        }
    }

    [Fact]
    public void Every_battle_scene_has_both_halves_of_its_background()
    {
        // Searches the rows of each fixture table for either attribute; absent and empty values
        // add nothing. The fixed scenes are joined in front, so the loop below has work even if no
        // row names a scene.
        var fromRows = Directory.GetFiles(Fixtures, "*.xml")
            .SelectMany(f => XDocument.Load(f).Descendants("data"))
            .SelectMany(d => new[] { (string?)d.Attribute("fire_scene"), (string?)d.Attribute("sence_set") })
            .Where(s => !string.IsNullOrEmpty(s)).Cast<string>();
        foreach (var scene in KindScenes.Concat(fromRows).Distinct())
        {
            var atlas = mHost.Runtime.Assets.Load<UIAtlas>(AssetURI.GetBattleScenePath(scene)!);
            Assert.True(atlas != null, "no background atlas for " + scene);
            Assert.NotNull(atlas.GetSprite(scene + "_1"));
            Assert.NotNull(atlas.GetSprite(scene + "_2"));
        }
    }

    /// <summary>A scene's halves stack into one scrolling picture: they must meet without a seam (the plates they drew
    /// laid a gold line across the field as the scene scrolled), and a scene's name is no word to draw from (the star
    /// field "starspace" drew two golden capsules filling the screen).</summary>
    [Fact]
    public void Every_battle_scene_draws_one_seamless_backdrop_the_star_field_too()
    {
        List<Platform.UI.Art.ArtShape> Drawn(string scene, int half)
        {
            var shapes = new List<Platform.UI.Art.ArtShape>();
            // The halves are drawn from the loaded atlas, which bears the scene's name.
            Platform.UI.Art.StandInPainter.Paint(scene, scene + "_" + half, 640, 1200, shapes);
            return shapes;
        }
        // Single fails a half that is drawn with no shape or with more than one.
        var lower = Assert.Single(Drawn("chengshifeixu", 1));
        var upper = Assert.Single(Drawn("chengshifeixu", 2));
        Assert.Equal(Platform.UI.Art.ArtShapeKind.Fill, lower.Kind);
        // Half 1 is the lower one, so its Top has to equal the Bottom of half 2 for the two to
        // join.
        Assert.Equal(upper.Bottom, lower.Top);
        // The other scenes must give this same pair, which shows that a scene's name does not
        // alter the drawing.
        Assert.All(KindScenes, scene => Assert.Equal((lower, upper), (Assert.Single(Drawn(scene, 1)), Assert.Single(Drawn(scene, 2)))));
    }

    /// <summary>
    /// Counts an effect's frames without stepping the host, by rebuilding the sprite list directly.
    /// A missing template or one without a UIAnimation throws here and fails the calling test.
    /// </summary>
    int Frames(string path, out bool loop)
    {
        var node = mHost.Runtime.Assets.Load<Template>(path)!.Instantiate(mHost.Scene.UIRoot);
        var animation = node.GetComponent<UIAnimation>()!;
        animation.RebuildSpriteList();
        loop = animation.loop;
        return animation.SpriteNames.Count;
    }
}

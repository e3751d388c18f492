using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;
using Platform.UI.Art;

namespace Game.Tests.PlatformUi;

/// <summary>The open art behind the stand-ins: the mapping, the generated sheets beside it, and what the painter makes
/// of sprite names with them. Every picture had been a plate with a caption, hero heads the raw name "h10001".</summary>
public class OpenArtTests
{
    static readonly string Art = Path.Combine(AppContext.BaseDirectory, "assets", "Art");

    static UIAtlas Sheet(string name) =>
        UIAtlas.Parse(name, File.ReadAllText(Path.Combine(Art, name + ".atlas")), _ => new Platform.Resources.Texture(name, 1, 1, [], ".png"));

    static readonly Lazy<ArtLibrary> Library = new(() =>
        ArtLibrary.Of(IconMap.Parse(File.ReadAllText(Path.Combine(Art, "IconMap.txt"))), Sheet("Icons64"), Sheet("Icons128"), Sheet("Portraits")));

    [Fact]
    public void Every_icon_the_mapping_names_is_in_both_sheets_and_every_listed_hero_has_a_portrait()
    {
        var icons = Library.Value.Map.Rules.Select(r => r.Icon).OfType<string>().Distinct().ToList();
        Assert.NotEmpty(icons);
        foreach (var sheet in new[] { Sheet("Icons64"), Sheet("Icons128") })
            Assert.DoesNotContain(icons, i => sheet.GetSprite(i) == null);
        var portraits = Sheet("Portraits");
        var names = File.ReadLines(Path.Combine(Art, "Heroes.txt")).Where(l => l.Length > 0 && l[0] != '#').SelectMany(l => l.Split(' ').Skip(2)).ToList();
        Assert.Contains("h10001", names);
        Assert.DoesNotContain(names, n => portraits.GetSprite(n) == null);
    }

    /// <summary>The cheap half of the rebuild check (scripts/test runs the rebuild itself): a mapping or hero list edited
    /// without running scripts/art, or a sheet changed by hand, no longer matches the checksums the script wrote.</summary>
    [Fact]
    public void The_committed_sheets_are_the_ones_the_script_made_from_the_committed_lists()
    {
        var lines = File.ReadAllLines(Path.Combine(Art, "Art.sha256"));
        Assert.Contains(lines, l => l.EndsWith("  IconMap.txt", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("  Icons128.png", StringComparison.Ordinal));
        foreach (var line in lines)
        {
            var (hash, file) = (line[..64], line[66..]);
            Assert.True(hash == Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(Art, file)))), file + " differs from what scripts/art made; run scripts/art");
        }
    }

    [Theory]
    [InlineData("equip_剑", "broadsword")]           // a kind word in the name
    [InlineData("equip_frag", "puzzle")]             // the fragment before the generic kind
    [InlineData("item_碧散", "powder-bag")]
    [InlineData("item_20001", "knapsack")]           // only a kind: its generic icon, never the id
    [InlineData("item_12202", "pill")]               // ... unless a line names that very picture (the sample's 体力丹)
    [InlineData("daoju_lingjian", "gears")]          // the parts price tag: the parts of the store's header (item_零件)
    [InlineData("res_碎片", "crystal-cluster")]       // the crystal shards of the top bar, not a plate saying 碎片
    [InlineData("item_碎片", "crystal-cluster")]      // ... and of the gamble's wheel, where 碎片 beat the generic item
    [InlineData("res_silver", "two-coins")]
    [InlineData("ghost", "emerald")]
    [InlineData("endurace", "sands-of-time")]
    [InlineData("BTN_Bag", "knapsack")]              // letter case ignored
    [InlineData("btn_building_dungeon", "castle")]
    [InlineData("askill_诀", "spell-book")]
    [InlineData("fragment_flag", null)]              // a badge that writes its own word
    [InlineData("btn_online", null)]                 // its title sits in the middle
    [InlineData("progress_bg", null)]
    [InlineData("equiptype_2", "broadsword")]        // a row's slot mark: the slot, by its number
    [InlineData("equiptype_5", "mirror-mirror")]
    [InlineData("silver_normal1", "open-treasure-chest")] // a silver chest is a chest, not silver coins
    [InlineData("item_礼包", "present")]
    [InlineData("Buy_Hero_Orange", "warlord-helmet")]  // the recruit card: its own line, not the word "hero"
    [InlineData("link_art_1", "lightning-storm")]   // the linkage page's picture: its own line, not the skills' "link"
    public void A_sprite_name_finds_the_first_mapping_line_that_fits(string sprite, string? icon) =>
        Assert.Equal(icon, Library.Value.Map.Find(sprite)?.Icon);

    [Theory]
    [InlineData("sword", "a line is")]
    [InlineData("sword broadsword teal", "no tone")]
    [InlineData("= broadsword", "a line is")]
    public void A_malformed_mapping_line_is_refused_with_its_number(string line, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => IconMap.Parse("# fine\n" + line));
        Assert.Contains("line 2", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_hero_picture_shows_its_own_portrait_and_an_unlisted_hero_one_spare_face_everywhere()
    {
        var art = Library.Value;
        Assert.Equal("h10001", art.Portrait("h10001")!.Name);
        Assert.Equal("h10001", art.Portrait("h10001_1")!.Name);   // the texture variant
        var sheet = Sheet("Portraits");
        Assert.Equal(Rect(art.Portrait("b10001")!.Name), Rect("h10001")); // head and body: one face
        (int, int) Rect(string n) => (sheet.GetSprite(n)!.X, sheet.GetSprite(n)!.Y);
        var stranger = art.Portrait("hero_99999")!.Name;
        Assert.StartsWith("pool_", stranger);
        Assert.Equal(stranger, art.Portrait("hero_99999_2")!.Name);
        Assert.StartsWith("pool_", art.Portrait("guanyu", heroFolder: true)!.Name);
        Assert.Null(art.Portrait("testselect", heroFolder: true)); // the empty slot's picture
        Assert.Null(art.Portrait("head_highlight"));
        Assert.Null(art.Portrait("hero_frame_5"));
    }

    [Fact]
    public void An_item_icon_lies_over_the_cells_quality_plate_in_its_tone_clear_of_the_count()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "equip_剑", 96, 96, shapes, Library.Value);
        Assert.All(shapes, s => Assert.Equal(ArtShapeKind.Picture, s.Kind)); // nothing opaque hides the quality plate
        var icon = shapes[^1];
        Assert.Equal(("broadsword", StandInPainter.ToneColor(IconTone.Light)), (icon.Picture!.Name, icon.Top));
        Assert.True(icon.Y + icon.H <= 96 * 0.76f, "the icon reaches into the count's corner");

        StandInPainter.Paint(null, "silver", 28, 28, shapes, Library.Value);
        Assert.Equal(StandInPainter.ToneColor(IconTone.Silver), shapes[^1].Top);
    }

    /// <summary>A mark beside a text (a price's coin, a row's kind, a guild emblem) holds no count: drawn at an item
    /// cell's share and raised for a count it read as a speck of 16 pixels. A cell keeps its share, clear of the count.</summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(34, true)]
    [InlineData(47, true)]
    [InlineData(48, false)]
    [InlineData(96, false)]
    public void A_mark_fills_its_rectangle_where_a_cell_icon_keeps_clear_of_the_count(int size, bool mark)
    {
        var shapes = new List<ArtShape>();
        foreach (var sprite in new[] { "equiptype_2", "gold" }) // a whole-name line and a word line
        {
            StandInPainter.Paint(null, sprite, size, size, shapes, Library.Value);
            var icon = shapes[^1];
            Assert.Equal(mark ? size * 0.92f : size * 0.62f, icon.W, 3);
            if (mark) Assert.Equal(size / 2f, icon.Y + icon.H / 2, 3);
            else Assert.True(icon.Y + icon.H <= size * 0.76f, sprite + " reaches into the count's corner");
        }
    }

    /// <summary>A standing card's portrait is cut to the corners of the rim over it; square, they stuck out past the
    /// rounded frame. A head lies in a frame of its own and keeps its square.</summary>
    [Fact]
    public void A_card_portrait_takes_its_rims_corners()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint("Sprite/Hero", "hero_1018", 330, 500, shapes, Library.Value);
        var (picture, rim) = (shapes.Single(s => s.Kind == ArtShapeKind.Picture), shapes.Single(s => s.Kind == ArtShapeKind.Frame));
        Assert.True(rim.Radius > 0);
        Assert.Equal(rim.Radius, picture.Radius);
        StandInPainter.Paint("Sprite/Hero", "hero_1018", 96, 96, shapes, Library.Value);
        Assert.Equal(0, Assert.Single(shapes).Radius);
    }

    /// <summary>The sample's table gives some heroes the head picture of another (two 周逊, 1010 and 1018). Each such
    /// hero's body is drawn from the face its head shows, or the hero chosen in a strip of heads had a stranger's
    /// face on the card beside it.</summary>
    [Fact]
    public void A_heros_head_and_body_show_one_face()
    {
        var seed = File.ReadLines(Path.Combine(Art, "Heroes.txt")).Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split(' ')).SelectMany(w => w.Skip(2).Select(name => (name, seed: w[0]))).ToDictionary(p => p.name, p => p.seed);
        var table = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin", "XmlHero.xml"));
        string Attr(Match row, string name) => Regex.Match(row.Value, $@"\s{name}=""([^""]*)""").Groups[1].Value;
        var heroes = Regex.Matches(table, @"<data\s[^>]*>").Where(r => Attr(r, "head_icon").Length > 0).ToList();
        Assert.Contains(heroes, h => Attr(h, "id") == "1018" && Attr(h, "head_icon") == "head_周逊");
        foreach (var hero in heroes)
            Assert.True(seed[Attr(hero, "head_icon")] == seed[Attr(hero, "body_img")], $"hero {Attr(hero, "id")}: its head and body are different faces");
    }

    /// <summary>The function-open popup shows the feature's icon by the row's id in the Guide atlas, which holds no
    /// pictures: every id drew a bare plate in the popup's ring, but for the few a city button's word happened to fit.
    /// Every row of the table now draws an icon there.</summary>
    [Fact]
    public void Every_feature_a_function_open_popup_announces_draws_an_icon()
    {
        var table = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin", "XmlOpenConditions.xml"));
        var ids = Regex.Matches(table, @"<data\s+id=""([^""]+)""").Select(m => m.Groups[1].Value).ToList();
        Assert.Contains("GuideOpen52", ids);
        var shapes = new List<ArtShape>();
        var bare = new List<string>();
        foreach (var id in ids)
        {
            StandInPainter.Paint(Game.GuidePopup.Atlas, id, 110, 110, shapes, Library.Value);
            if (!shapes.Any(s => s.Kind == ArtShapeKind.Picture)) bare.Add(id);
        }
        Assert.Empty(bare);
    }

    /// <summary>Every resource the server can send as a reward (experience among them) draws a picture in its cell, not a
    /// bare plate: "res_exp" had no line, and an identifier never becomes a caption.</summary>
    [Fact]
    public void Every_resource_of_the_table_draws_a_picture()
    {
        var table = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "content", "site", "qz2", "Xml", "test.rbin", "XmlResourceBaseCell.xml"));
        var icons = Regex.Matches(table, @"head_icon=""([^""]+)""").Select(m => m.Groups[1].Value).Distinct().ToList();
        Assert.Contains("res_exp", icons);
        var shapes = new List<ArtShape>();
        var bare = new List<string>();
        foreach (var icon in icons)
        {
            StandInPainter.Paint("DirectIcon", icon, 80, 80, shapes, Library.Value);
            if (!shapes.Any(s => s.Kind == ArtShapeKind.Picture)) bare.Add(icon);
        }
        Assert.Empty(bare);
    }

    /// <summary>A hero's race corner is the race's emblem, large in a disc, one emblem per race, on a card ("body_race_",
    /// square) as beside a list cell's head ("race_", a wide 44x30 corner): the captioned plate's "族2" read at about 10
    /// pixels on a card drawn at half size, and as a text tag in the pickers. A race the mapping has no emblem for keeps
    /// the plate; a "race_type" tab is no corner.</summary>
    [Theory]
    [InlineData("body_race_", 48, 48)]
    [InlineData("race_", 44, 30)]
    public void A_race_corner_is_its_races_emblem_filling_the_badge(string prefix, int w, int h)
    {
        var shapes = new List<ArtShape>();
        var emblems = new List<string>();
        float small = Math.Min(w, h);
        foreach (var race in new[] { 1, 2, 3, 4 })
        {
            StandInPainter.Paint(null, prefix + race, w, h, shapes, Library.Value);
            var disc = shapes.First(s => s.Kind == ArtShapeKind.Fill);
            var emblem = shapes.Last(s => s.Kind == ArtShapeKind.Picture);
            Assert.Equal((small, small / 2), (disc.W, disc.Radius));
            Assert.True(emblem.W >= small * 0.75f, $"race {race}'s emblem is {emblem.W} in a {small} badge");
            Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Caption);
            emblems.Add(emblem.Picture!.Name);
        }
        Assert.Equal(4, emblems.Distinct().Count());
        StandInPainter.Paint(null, prefix + "0", w, h, shapes, Library.Value);
        Assert.Contains(shapes, s => s.Kind == ArtShapeKind.Caption && s.Caption == "族0");
        StandInPainter.Paint(null, "race_type1", 60, 40, shapes, Library.Value);
        Assert.DoesNotContain(shapes, s => s.Picture != null && emblems.Contains(s.Picture.Name));
    }

    /// <summary>An item card's name strip lies inside the plate's inner line: square and edge to edge it ran out past the
    /// rounded corners of the card (the crystal inlay's treasure, the forge's cards).</summary>
    [Fact]
    public void A_cards_name_strip_stays_inside_its_rounded_plate()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.PaintCaptioned("苍凤符", 260, 260, shapes, "Sprite/Treasure", "treasure_符", Library.Value);
        var plate = shapes.First(s => s.Kind == ArtShapeKind.Frame);
        var strip = shapes.Single(s => s.Kind == ArtShapeKind.Fill && s.Top == StandInPalette.Shade);
        float r = plate.Radius, q = strip.Radius;
        Assert.True(r > 0);
        // Points along the strip's bottom corners (its own arcs), each inside the plate's rounded outline.
        foreach (var (cx, sign) in new[] { (strip.X + q, -1f), (strip.X + strip.W - q, 1f) })
            foreach (var angle in new[] { 0, Math.PI / 4, Math.PI / 2 })
            {
                float x = cx + sign * q * (float)Math.Cos(angle), y = strip.Y + strip.H - q + q * (float)Math.Sin(angle);
                float ax = Math.Clamp(x, r, 260 - r), ay = Math.Clamp(y, r, 260 - r);
                Assert.True((x - ax) * (x - ax) + (y - ay) * (y - ay) <= r * r, $"the strip's corner point ({x}, {y}) lies outside the plate");
            }
        Assert.Contains(shapes, s => s.Kind == ArtShapeKind.Caption && s.Caption == "苍凤符" && s.X >= strip.X && s.X + s.W <= strip.X + strip.W);
    }

    [Fact]
    public void A_navigation_button_keeps_its_plate_and_carries_a_dark_icon_above_its_label()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "btn_bag", 110, 90, shapes, Library.Value);
        Assert.Equal(ArtShapeKind.Fill, shapes[0].Kind);
        var icon = Assert.Single(shapes, s => s.Kind == ArtShapeKind.Picture);
        Assert.Equal("knapsack", icon.Picture!.Name);
        Assert.Equal(StandInPalette.ButtonEdge, icon.Top);
        Assert.True(icon.Y + icon.H <= 90 * 0.62f, "the icon runs into the label along the bottom");
        StandInPainter.Paint(null, "btn_red", 110, 50, shapes, Library.Value);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Picture);
    }

    /// <summary>A line naming the whole sprite beats the shape its words suggest: the idle panel's offline reward
    /// ("line" in its name) was a gold bar and the connecting spinner ("star") a plain gold disc.</summary>
    [Theory]
    [InlineData("icon_offlineaward", "hourglass")]
    [InlineData("loading_star", "clockwise-rotation")]
    public void A_whole_name_line_wins_over_the_shape_its_words_suggest(string sprite, string icon)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, 72, 72, shapes, Library.Value);
        Assert.All(shapes, s => Assert.Equal(ArtShapeKind.Picture, s.Kind));
        Assert.Equal(icon, shapes[^1].Picture!.Name);
    }

    /// <summary>An empty slot reads as a slot to fill (an outline and a plus), not as a picture that failed to load;
    /// a wide button writes its label across its middle and keeps no icon under it, a square one keeps its icon.</summary>
    [Fact]
    public void An_empty_slot_shows_a_faint_plus_and_a_wide_button_no_icon()
    {
        var shapes = new List<ArtShape>();
        foreach (var name in new[] { "add", "add_c" })
        {
            StandInPainter.Paint(null, name, 48, 48, shapes, Library.Value);
            Assert.Equal([ArtShapeKind.Frame, ArtShapeKind.Caption], shapes.Select(s => s.Kind));
            Assert.Equal("＋", shapes[1].Caption);
            Assert.True(StandInCaption.Reads(shapes[1].Caption!));
        }
        StandInPainter.Paint(null, "btn_dragon", 150, 56, shapes, Library.Value);
        Assert.DoesNotContain(shapes, s => s.Kind == ArtShapeKind.Picture);
        StandInPainter.Paint(null, "btn_dragon", 64, 64, shapes, Library.Value);
        Assert.Equal("dragon-head", Assert.Single(shapes, s => s.Kind == ArtShapeKind.Picture).Picture!.Name);
    }

    /// <summary>Large pictures named whole had read as nothing: a chapter cover and a creation figure were bare plates,
    /// the qi hostess and the city's monsters glyphs or discs, and 鬼 wandering across 魔王 read as one garbled word. A
    /// card keeps its plate under its icon (a wide cover faint, right of its name plate; a standing figure clear of the
    /// caption below it); a figure is its icon alone, filling its rectangle, whatever its size.</summary>
    [Theory]
    [InlineData("cover_1", 600, 200, false, "pitchfork")]
    [InlineData("role_girl", 300, 540, false, "swordwoman")]
    [InlineData("girl00003", 300, 380, true, "meditation")]
    [InlineData("monster4", 80, 80, true, "spectre")]
    [InlineData("cityboss1", 180, 180, true, "crowned-skull")]
    public void A_large_whole_name_picture_is_a_card_on_its_plate_and_a_figure_its_icon_alone(string sprite, float w, float h, bool figure, string icon)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, sprite, w, h, shapes, Library.Value, figure);
        var picture = shapes[^1];
        Assert.Equal(icon, picture.Picture?.Name);
        if (figure)
        {
            Assert.All(shapes, s => Assert.Equal(ArtShapeKind.Picture, s.Kind));
            Assert.True(picture.W >= Math.Min(w, h) * 0.9f, "a figure shrinks into a cell's icon");
            return;
        }
        Assert.Equal([ArtShapeKind.Fill, ArtShapeKind.Frame], shapes.Take(2).Select(s => s.Kind));
        if (w > h)
        {
            Assert.True(picture.Top.A < 0.5f, "a cover's scene covers the texts over it");
            Assert.True(picture.X > w * 0.4f, "the scene lies under the name plate");
        }
        else Assert.True(picture.Y + picture.H <= h * 0.72f, "the figure runs into its caption");
    }

    /// <summary>A chapter map was a bare dark plate the size of the scrolled map: as large as the screen, a picture is
    /// ground, its icon scattered faint across it, so no single figure sits under the nodes.</summary>
    [Fact]
    public void A_screen_sized_picture_is_ground_with_its_icon_scattered_faint()
    {
        var shapes = new List<ArtShape>();
        StandInPainter.Paint(null, "map_1", 640, 1440, shapes, Library.Value);
        Assert.Equal(ArtShapeKind.Fill, shapes[0].Kind);
        var icons = shapes.Skip(1).ToList();
        Assert.True(icons.Count >= 12, "the ground shows its icon " + icons.Count + " times");
        Assert.All(icons, s => Assert.True(s.Picture?.Name == "hills" && s.Top.A < 0.5f && s.X + s.W <= 640 && s.Y + s.H <= 1440));
    }

    /// <summary>Every figure the effect list writes is one the mapping draws by its whole name: a figure without its
    /// line would fall back to a bare plate wandering over the city.</summary>
    [Fact]
    public void Every_listed_figure_has_its_whole_name_line()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var atlases = File.ReadLines(Path.Combine(assets, "Animations", "StandIns.txt"))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(w => w.Length > 2 && w[0] == "pictures")
            .Select(w => UIAtlas.Parse(w[1], File.ReadAllText(Path.Combine(assets, "Animations", w[1] + ".atlas")), _ => null)).ToList();
        Assert.Contains(atlases, a => a.Name == "Monster/monster4");
        var shapes = new List<ArtShape>();
        foreach (var sprite in atlases.SelectMany(a => a.SpriteNames.Select(a.GetSprite)).OfType<UISpriteData>())
        {
            Assert.Equal(StandInPainter.FigureShape, sprite.StandInShape);
            Assert.Equal("=" + sprite.Name, Library.Value.Map.Find(sprite.Name)?.Key);
            StandInPainter.Paint(null, sprite.Name, sprite.Width, sprite.Height, shapes, Library.Value, figure: true);
            Assert.Contains(shapes, s => s.Kind == ArtShapeKind.Picture);
        }
    }

    /// <summary>A missing body picture of an item keeps its name (the player reads which sword), now beneath its icon;
    /// a hero's shows the portrait alone, since the card's own labels run along its bottom.</summary>
    [Theory]
    [InlineData("Sprite/Equip", "chixiao_jian", "赤霄剑", "broadsword", true)]   // the item's name tells the kind
    [InlineData("Sprite/Treasure", "treasure_5001", "玄武印", "wax-seal", true)]
    [InlineData("Sprite/Hero", "hero_1018", "赵云", "hero_1018", false)]
    public void A_named_missing_body_draws_its_art(string folder, string file, string caption, string picture, bool captioned)
    {
        var shapes = new List<ArtShape>();
        StandInPainter.PaintCaptioned(caption, 300, 420, shapes, folder, file, Library.Value);
        Assert.Equal(picture, shapes.Last(s => s.Kind == ArtShapeKind.Picture).Picture!.Name);
        Assert.Equal(captioned ? [caption] : [], shapes.Where(s => s.Kind == ArtShapeKind.Caption).Select(s => s.Caption));
    }

    /// <summary>Every sprite a shipped template draws without an atlas picture resolves to a portrait, an icon or a plate,
    /// without a warning, and writes no identifier on screen.</summary>
    [Fact]
    public void Every_template_sprite_resolves_without_a_warning_or_a_raw_name()
    {
        using var log = new LogCapture();
        var shapes = new List<ArtShape>();
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        var sprites = (from file in Directory.GetFiles(root, "*.tpl.xml", SearchOption.AllDirectories)
                       from Match m in Regex.Matches(File.ReadAllText(file), "<component kind=\"UISprite\"([^>]*)/>")
                       let a = m.Groups[1].Value
                       where !a.Contains("Atlas")
                       let name = Regex.Match(a, "SpriteName=\"([^\"]*)\"").Groups[1].Value
                       where name.Length > 0
                       select (name, Size(a, "Width"), Size(a, "Height"))).Distinct().ToList();
        Assert.True(sprites.Count > 100);
        var raw = new List<string>();
        int drawn = 0;
        foreach (var (name, w, h) in sprites)
        {
            StandInPainter.Paint(null, name, w, h, shapes, Library.Value);
            drawn += shapes.Count(s => s.Kind == ArtShapeKind.Picture);
            raw.AddRange(shapes.Where(s => s.Kind == ArtShapeKind.Caption && !StandInCaption.Reads(s.Caption!) && s.Caption != name).Select(s => name + ": " + s.Caption));
        }
        Assert.Empty(raw);
        Assert.True(drawn > 20, "hardly any template sprite draws open art");
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("stand-in art", StringComparison.Ordinal));
    }

    static float Size(string attributes, string name) =>
        Regex.Match(attributes, name + "=\"([0-9.]+)\"") is { Success: true } m ? float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 100;

    [Fact]
    public void An_effect_stand_in_is_a_shape_that_grows_over_its_frames_and_never_a_word()
    {
        var first = new List<ArtShape>();
        var last = new List<ArtShape>();
        foreach (var shape in StandInPainter.EffectShapes)
        {
            StandInPainter.PaintEffect(shape, StandInPalette.Alert, "130101_0000000", 120, 120, first);
            StandInPainter.PaintEffect(shape, StandInPalette.Alert, "130101_0000007", 120, 120, last);
            Assert.NotEmpty(first);
            Assert.DoesNotContain(first.Concat(last), s => s.Kind == ArtShapeKind.Caption);
        }
        StandInPainter.PaintEffect("ring", StandInPalette.Alert, "x_0000000", 120, 120, first);
        StandInPainter.PaintEffect("ring", StandInPalette.Alert, "x_0000007", 120, 120, last);
        Assert.True(last[0].W > first[0].W, "the ring does not grow");
    }

    [Theory]
    [InlineData("""{ "name": "a", "w": 4, "h": 4, "shape": "spiral", "color": "ffffff" }""", "must be one of")]
    [InlineData("""{ "name": "a", "w": 4, "h": 4, "shape": "ring", "text": "爆" }""", "without a")]
    public void An_atlas_refuses_an_unknown_effect_shape_or_a_shape_with_a_word(string sprite, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => UIAtlas.Parse("fx", "{ \"image\": \"\", \"sprites\": [" + sprite + "] }", _ => null));
        Assert.Contains(fault, error.Message);
    }
}

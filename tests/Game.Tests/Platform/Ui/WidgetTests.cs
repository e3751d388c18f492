/*
 * Covers the size, position, opacity and drawing of labels and sprites, along with atlas parsing
 * and the click lists of copied buttons. Most tests build widgets in a UiScene and read the
 * results straight from their properties, without stepping a frame, so layout has to be up to date
 * when it is read. Label is the shared helper for text of size 20, which makes an ideograph 20
 * units wide and keeps the expected sizes easy to work out.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Draw;

namespace Game.Tests.PlatformUi;

public class WidgetTests
{
    static UILabel Label(UiScene ui, string text, int width = 200, UILabelOverflow overflow = UILabelOverflow.ResizeHeight, UIPivot pivot = UIPivot.Center)
    {
        var l = ui.Add("label").AddComponent<UILabel>();
        l.Pivot = pivot;
        l.Overflow = overflow;
        l.SetDimensions(width, 20);
        l.FontSize = 20;
        l.Text = text;
        return l;
    }

    [Fact]
    public void LabelsSizeToTheirText()
    {
        using var ui = new UiScene();
        var wrapped = Label(ui, "一二三四五六七八九十一二三四五", width: 200);
        Assert.Equal((200, 40), (wrapped.Width, wrapped.Height)); // ten ideographs of 20 to a line
        var free = Label(ui, "中文\n中", overflow: UILabelOverflow.ResizeFreely);
        Assert.Equal((40, 40), (free.Width, free.Height));
        var fixedBox = Label(ui, "一二三四五六七八九十一二三四五", width: 100, overflow: UILabelOverflow.ClampContent);
        // The box is 100 by 20: five ideographs to a line and room for one line, so the rest is
        // cut.
        Assert.Equal(1, fixedBox.Layout.LineCount);
        var shrunk = Label(ui, "一二三四五六七八九十", width: 100, overflow: UILabelOverflow.ShrinkContent);
        // At size 10 the ten ideographs fill one line of 100. At 11 only nine fit, and the two
        // lines would be 22 high in a box of 20.
        Assert.Equal(10, shrunk.FinalFontSize);
        fixedBox.Overflow = UILabelOverflow.ClampContent;
        fixedBox.ResizeToText();
        // Fifteen ideographs at five to a line take three lines of 20.
        Assert.Equal(60, fixedBox.Height);
    }

    [Fact]
    public void CharacterPositionsAndLinksFollowThePivot()
    {
        using var ui = new UiScene();
        var label = Label(ui, "[url=p|7]张三[/url] 说:你好", overflow: UILabelOverflow.ResizeFreely, pivot: UIPivot.TopLeft);
        Assert.Equal(new Vector2(0, 0), label.GetCharacterPosition(0));
        Assert.Equal(new Vector2(20, 0), label.GetCharacterPosition(1));
        label.Node.LocalPosition = new Vector3(100, 50, 0);
        // Relative to the label this is (10, -10): y points up and the pivot is the top left
        // corner, so the point lies in the middle of the first character.
        Assert.Equal("p|7", label.GetUrlAtPosition(new Vector3(110, 40, 0)));
        Assert.Null(label.GetUrlAtPosition(new Vector3(100 + label.Width - 2, 40, 0)));

        label.Pivot = UIPivot.Center;
        var p = label.GetCharacterPosition(0);
        Assert.Equal(-label.Width / 2f, p.X, 0);
        // With the pivot in the centre, the top of a label 20 high is 10 above it.
        Assert.Equal(10f, p.Y);
    }

    [Fact]
    public void LiteralLabelsShowTheirBrackets()
    {
        using var ui = new UiScene();
        var label = Label(ui, "[ff0000]x[-]", overflow: UILabelOverflow.ResizeFreely);
        Assert.Single(label.Layout.Glyphs);
        label.SupportEncoding = false;
        // Shown literally, the tags count too: 8 characters for the opening one, 1 for the x and 3
        // for the closing one.
        Assert.Equal(12, label.Layout.Glyphs.Count);
    }

    [Fact]
    public void ContentBoundsCoverEveryWidgetBelow()
    {
        using var ui = new UiScene();
        var root = ui.Add("root", x: 10);
        var a = ui.Add("a", root, x: -50).AddComponent<UISprite>();
        a.SetDimensions(20, 20);
        var b = ui.Add("b", root, y: 100).AddComponent<UISprite>();
        b.SetDimensions(40, 10);
        b.Pivot = UIPivot.BottomLeft;
        var hidden = ui.Add("hidden", root, x: 500).AddComponent<UISprite>();
        hidden.Node.SetActive(false);
        // The bounds are relative to root, so its own x of 10 does not appear. The first sprite
        // spans -60 to -40 across and -10 to 10 up; the second grows from its bottom left corner
        // to (40, 110).
        Assert.Equal(new UIRect(-60, -10, 40, 110), UIBounds.Calculate(root));
        // The inactive sprite has the default size of 100 by 100 around x = 500, which pushes the
        // right edge to 550 and the bottom to -50.
        Assert.Equal(new UIRect(-60, -50, 500 + 50, 110), UIBounds.Calculate(root, root, includeInactive: true));
    }

    [Fact]
    public void PanelAlphaFadesItsWidgets()
    {
        using var ui = new UiScene();
        var outer = ui.Add("outer");
        ui.Panel(outer, 1).Alpha = 0.5f;
        var inner = ui.Add("inner", outer);
        ui.Panel(inner, 2).Alpha = 0.5f;
        var s = ui.Add("s", inner).AddComponent<UISprite>();
        s.SpriteName = "x";
        s.Alpha = 0.8f;
        // Opacity multiplies down the tree: 0.5 * 0.5 * 0.8 = 0.2. The same value has to reach the
        // tint in the draw list.
        Assert.Equal(0.2f, s.FinalAlpha, 4);
        var item = Assert.Single(ui.Ui.BuildDrawList().Items);
        Assert.Equal(0.2f, item.Tint.A, 4);
        Assert.Equal(UIDrawKind.StandIn, item.Kind);
    }

    [Fact]
    public void AtlasSpritesAreFoundAndSizedAndMissingOnesAreStandIns()
    {
        using var ui = new UiScene();
        var s = ui.Add("plate").AddComponent<UISprite>();
        s.AtlasName = "Test/Ui/TestAtlas";
        s.SpriteName = "plate";
        s.MakePixelPerfect();
        // The size comes from the sprite's entry in the atlas and replaces the default one.
        Assert.Equal((48, 48), (s.Width, s.Height));
        Assert.False(s.IsStandIn);
        Assert.Equal(["plate"], s.Atlas!.SpriteNames);
        s.SpriteName = "item_frame_5";
        Assert.True(s.IsStandIn);
    }

    /// <summary>
    /// In turn: no image, a sprite of zero width, a border of two numbers, text that is not JSON
    /// and a null entry. All must surface as InvalidDataException, so a JSON parser's own exception
    /// may not escape.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": [] }""")]
    [InlineData("""{ "image": "x", "sprites": [ { "name": "a", "x": 0, "y": 0, "w": 0, "h": 4 } ] }""")]
    [InlineData("""{ "image": "x", "sprites": [ { "name": "a", "x": 0, "y": 0, "w": 4, "h": 4, "border": [1, 2] } ] }""")]
    [InlineData("""not json""")]
    [InlineData("""{ "image": "x", "sprites": [ null ] }""")]
    public void MalformedAtlasesAreRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => UIAtlas.Parse("bad", json, _ => null));

    [Fact]
    public void ATemplateCopyHasItsOwnClickList()
    {
        using var ui = new UiScene();
        var proto = new Node("proto");
        var button = proto.AddComponent<UIButton>();
        int protoClicks = 0;
        button.onClick.Add(() => protoClicks++);
        var copy = proto.Instantiate(ui.Root).GetComponent<UIButton>()!;
        int copyClicks = 0;
        copy.onClick.Add(() => copyClicks++);
        copy.OnClick();
        // The prototype's handler did not come along with the copy, or its counter would have
        // moved. The count below shows that adding to the copy left the prototype's list alone.
        Assert.Equal((0, 1), (protoClicks, copyClicks));
        Assert.Equal(1, button.onClick.Count);
    }
}

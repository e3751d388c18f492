/*
 * Checks the component that replaces tokens such as {gold} in a label with three spaces and puts a
 * sprite of that name on the gap. Make builds the label and steps one frame, in which the first
 * replacement happens; later changes of the text need a call to Refresh. Icon positions are
 * compared with GetCharacterPosition, whose index counts visible characters and leaves markup out.
 */
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class LabelIconTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    UIAddSpriteAtLabel Make(string text, out UILabel label)
    {
        var node = new Node("Price", mFrames.Root);
        label = node.AddComponent<UILabel>();
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.FontSize = 20;
        label.Depth = 6;
        label.Text = text;
        // Added after the label has its text, so that the frame below finds the tokens to replace.
        var icons = node.AddComponent<UIAddSpriteAtLabel>();
        mFrames.Step();
        return icons;
    }

    [Fact]
    public void A_token_becomes_three_spaces_and_an_icon_of_that_sprite_on_them()
    {
        var icons = Make("[ffd800]花费{gold}500[-]", out var label);

        Assert.Equal("[ffd800]花费   500[-]", label.Text);
        var icon = Assert.Single(icons.Icons);
        var sprite = icon.GetComponent<UISprite>()!;
        Assert.Equal("gold", sprite.SpriteName);
        Assert.Equal((28, 28, 6), (sprite.Width, sprite.Height, sprite.Depth)); // floor(1.4 x 20)
        Assert.Same(label.Node, icon.Parent);
        // The visible text is 花费, three spaces and 500, so the blank begins at index 2 and the
        // digits at 5. The icon has to lie between characters 1 and 5.
        var blank = label.GetCharacterPosition(2);
        Assert.Equal(blank.X + 7, icon.LocalPosition.X, 3);
        Assert.True(icon.LocalPosition.X > label.GetCharacterPosition(1).X);
        Assert.True(icon.LocalPosition.X < label.GetCharacterPosition(5).X);
    }

    [Theory]
    [InlineData("[ffd800ff]花费[-]{gold}500")]           // an 8-digit colour tag
    [InlineData("[url=shop]花费[/url]{gold}500")]        // a link
    [InlineData("[[]花费]{gold}500")]                    // an escaped bracket (a player's name)
    public void An_icon_sits_on_its_blank_whatever_markup_comes_before_it(string text)
    {
        var icons = Make(text, out var label);

        var icon = Assert.Single(icons.Icons);
        // Stripping the markup gives indices that match the label's own. For the escaped bracket
        // the plain text is [花费] and then the blank, which starts at 4, as the shown bracket
        // counts as a character.
        var plain = Platform.UI.Text.Markup.Strip(label.Text);
        var blank = plain.IndexOf("   ", StringComparison.Ordinal);
        Assert.Equal(label.GetCharacterPosition(blank).X + 7, icon.LocalPosition.X, 3);
    }

    [Fact]
    public void A_text_without_tokens_is_left_alone_and_a_refresh_replaces_the_icons()
    {
        var icons = Make("[ff0000]没有图标[-]", out var label);
        Assert.Equal("[ff0000]没有图标[-]", label.Text);
        Assert.Empty(icons.Icons);

        label.Text = "{a} 和 {b}";
        icons.Refresh();
        // One icon is made for each token, in the order of the text.
        Assert.Equal(["a", "b"], icons.Icons.Select(i => i.GetComponent<UISprite>()!.SpriteName));
        var first = icons.Icons[0];
        label.Text = "{c}";
        icons.Refresh();
        // No frame passes between the refresh and this check, so the old icon is asked whether its
        // destruction has begun, not whether it is complete.
        Assert.True(first.IsDestroying);
        Assert.Equal("c", Assert.Single(icons.Icons).GetComponent<UISprite>()!.SpriteName);
    }
}

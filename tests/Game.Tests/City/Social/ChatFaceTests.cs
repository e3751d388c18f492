/*
 * Checks how face codes such as {f01} in a label's text are replaced by blanks and drawn as
 * sprites over them. Each test places its nodes under the root of one GameFrames object, disposed
 * after the test. The first two build label and component through Make, which steps a frame so
 * that the rewritten text and the icons can be read at once; the last leaves the label out.
 */
using Game.Tests.Framework.Lists;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City.Social;

/// <summary>The chat label's faces: the chat's own face template at 1.5 font sizes, found on a label below the component.</summary>
public class ChatFaceTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    UIChatAddSpriteAtLabel Make(string text, UIPivot pivot, out UILabel label)
    {
        var cell = new Node("Message", mFrames.Root);
        var node = new Node("Label", cell);
        label = node.AddComponent<UILabel>();
        label.Overflow = UILabelOverflow.ResizeFreely;
        label.FontSize = 22;
        label.Depth = 9;
        label.Pivot = pivot;
        label.Text = text;
        // The component sits on the cell, one level above the label, so it has to find the label
        // among its children.
        var faces = cell.AddComponent<UIChatAddSpriteAtLabel>();
        mFrames.Step();
        return faces;
    }

    [Fact]
    public void A_face_code_becomes_a_face_of_the_chat_atlas_sized_to_one_and_a_half_fonts()
    {
        var faces = Make("[ffff00]张三:[-]你好{f01}", UIPivot.Left, out var label);

        Assert.Equal("[ffff00]张三:[-]你好   ", label.Text);
        var face = Assert.Single(faces.Icons).GetComponent<UISprite>()!;
        Assert.Equal("f01", face.SpriteName);
        Assert.Equal("ChatFace", face.Atlas?.Name);
        Assert.Equal((33, 33, 9), (face.Width, face.Height, face.Depth)); // floor(1.5 x 22)
    }

    [Theory]
    [InlineData(UIPivot.Left)]
    [InlineData(UIPivot.Center)]
    [InlineData(UIPivot.Right)]
    [InlineData(UIPivot.TopLeft)]
    [InlineData(UIPivot.BottomRight)]
    public void Every_face_stands_on_its_own_blanks_whatever_the_labels_pivot(UIPivot pivot)
    {
        var faces = Make("{f02}开头，中间{f03}和结尾{f04}", pivot, out var label);

        var plain = label.Text;
        var blanks = new List<int>();
        // The search resumes three characters on, so one run of blanks is not counted twice. The
        // text has no other spaces, which makes the runs and the faces pair up by index.
        for (var at = plain.IndexOf("   ", StringComparison.Ordinal); at >= 0; at = plain.IndexOf("   ", at + 3, StringComparison.Ordinal)) blanks.Add(at);
        Assert.Equal(3, blanks.Count);
        Assert.Equal(["f02", "f03", "f04"], faces.Icons.Select(i => i.GetComponent<UISprite>()!.SpriteName));
        for (var i = 0; i < 3; i++)
        {
            var x = faces.Icons[i].LocalPosition.X;
            Assert.InRange(x, label.GetCharacterPosition(blanks[i]).X, label.GetCharacterPosition(blanks[i] + 2).X + 1);
            var line = label.GetCharacterPosition(blanks[i]).Y;
            // With the font size of 22 set in Make, the face may lie from 22 below the line's
            // position to 2 above it.
            Assert.InRange(faces.Icons[i].LocalPosition.Y, line - label.FontSize, line + 2);
        }
    }

    [Fact]
    public void A_message_view_without_a_label_draws_no_faces()
    {
        var cell = new Node("Empty", mFrames.Root);
        var faces = cell.AddComponent<UIChatAddSpriteAtLabel>();
        mFrames.Step();
        // Called by hand after the frame, so that both the normal start and a later refresh have
        // to cope with the missing label.
        faces.Refresh();
        Assert.Empty(faces.Icons);
    }
}

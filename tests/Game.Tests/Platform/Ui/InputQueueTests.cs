using System.Numerics;
using Platform.Raylib.Input;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>
/// Window events as they come from one poll, handed to the frames by the queue and played
/// through the real router: nothing within a frame is lost and nothing changes order.
/// </summary>
public class InputQueueTests
{
    sealed class Board : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly InputQueue Queue = new();
        public readonly List<string> Clicks = new();
        public readonly UIInput Field, Other;
        public readonly List<string> Submitted = new();
        public Vector2 Pointer;
        public string Clipboard = "";

        public Board()
        {
            // The button at the design centre, a field above it and another below.
            Ui.Button("ok", Ui.Root, Clicks);
            Field = AddField("field", 300);
            Other = AddField("other", -300);
            Field.onSubmit.Add(() => Submitted.Add(UIInput.current!.value));
            Ui.Step();
        }

        UIInput AddField(string name, float y)
        {
            var field = Ui.Add(name, y: y);
            field.AddComponent<UISprite>().SpriteName = "input_bg";
            field.AddComponent<UIBoxCollider>();
            Ui.Add("label", field).AddComponent<UILabel>();
            return field.AddComponent<UIInput>();
        }

        /// <summary>The pixel of a design point on this 640 x 1136 screen.</summary>
        public Vector2 Pixel(float x, float y) => Ui.Host.Runtime.Screen.DesignToPixel(new Vector2(x, y));

        public void Add(RawKind kind, Vector2 pixel = default, int codepoint = 0) => Queue.Add(new RawInput(kind, pixel, codepoint));

        /// <summary>A press and its release within one poll.</summary>
        public void Tap(Vector2 pixel)
        {
            Add(RawKind.PointerDown, pixel);
            Add(RawKind.PointerUp, pixel);
        }

        public void Type(string text)
        {
            foreach (var c in text) Add(RawKind.Char, codepoint: c);
        }

        public void Frame()
        {
            var runtime = Ui.Host.Runtime;
            Queue.Deliver(runtime.Input, runtime.Screen, Pointer, () => Clipboard);
            runtime.Step(1f / 60);
        }

        /// <summary>Frames until the queue is empty; returns how many it took.</summary>
        public int Drain()
        {
            int frames = 0;
            for (; Queue.Pending > 0; frames++) Frame();
            return frames;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Presses_and_releases_of_one_poll_click_in_order_and_holding_still_drags()
    {
        using var b = new Board();
        var ok = b.Pixel(0, 0);
        b.Pointer = ok;

        b.Tap(ok);
        Assert.Equal(1, b.Drain());
        Assert.Equal(["ok"], b.Clicks);

        // A double click inside one poll is two clicks on two frames.
        b.Tap(ok);
        b.Tap(ok);
        Assert.Equal(2, b.Drain());
        Assert.Equal(3, b.Clicks.Count);

        // A held press, then a release and the next press in one poll: the release clicks first.
        b.Add(RawKind.PointerDown, ok);
        b.Frame();
        Assert.True(b.Ui.Host.Runtime.Input.PointerDown);
        b.Add(RawKind.PointerUp, ok);
        b.Add(RawKind.PointerDown, ok);
        b.Frame();
        Assert.Equal(4, b.Clicks.Count);
        b.Frame();
        Assert.NotNull(b.Ui.Ui.Router.Pressed);

        // Moving while held drags: the release after it is no click.
        for (int i = 1; i <= 10; i++)
        {
            b.Pointer = ok + new Vector2(i * 8, 0);
            b.Frame();
        }
        Assert.True(b.Ui.Ui.Router.IsDragging);
        b.Add(RawKind.PointerUp, b.Pointer);
        b.Frame();
        Assert.Equal(4, b.Clicks.Count);
        Assert.False(b.Ui.Host.Runtime.Input.PointerDown);
    }

    [Fact]
    public void Keys_and_characters_of_one_poll_edit_the_field_as_typed_one_by_one()
    {
        using var b = new Board();
        var field = b.Pixel(0, 300);
        b.Pointer = field;
        b.Tap(field);
        b.Drain();
        Assert.True(b.Field.isSelected);

        b.Field.value = "abcdefghij";
        for (int i = 0; i < 8; i++) b.Add(RawKind.Backspace);
        b.Drain();
        Assert.Equal("ab", b.Field.value);

        // As typed one by one: "ab" then c, backspace, paste, backspace, backspace, "xy", Enter, "z", Enter.
        b.Clipboard = "PQ";
        b.Type("c");
        b.Add(RawKind.Backspace);
        b.Add(RawKind.Paste);
        b.Add(RawKind.Backspace);
        b.Add(RawKind.Backspace);
        b.Type("xy");
        b.Add(RawKind.Enter);
        b.Type("z");
        b.Add(RawKind.Enter);
        b.Drain();
        Assert.Equal("abxyz", b.Field.value);
        Assert.Equal(["abxy", "abxyz"], b.Submitted);
    }

    [Fact]
    public void Characters_typed_just_before_a_click_on_another_field_stay_where_they_were_typed()
    {
        using var b = new Board();
        Vector2 field = b.Pixel(0, 300), other = b.Pixel(0, -300);
        b.Pointer = field;
        b.Tap(field);
        b.Drain();

        // One poll: the end of a word, a click on the other field, the first letter typed there.
        b.Type("ab");
        b.Tap(other);
        b.Type("c");
        b.Drain();
        Assert.Equal(("ab", "c"), (b.Field.value, b.Other.value));
        Assert.True(b.Other.isSelected);
    }

    /// <summary>A screen over a button of the screen beneath it (a result's confirm over the chapter map's chest): the
    /// confirm's click closes the screen. A press and its release reach only what lay under the pointer at the press.</summary>
    [Theory]
    // closed: 0 by the confirm's own click, 1 by itself while the confirm is held, 2 by itself before the press
    [InlineData(0, 0, "confirm")]
    [InlineData(0, 5, "confirm")]
    [InlineData(1, 5, "")]
    [InlineData(2, 0, "chest")]
    public void A_press_and_release_around_a_screens_teardown_click_only_what_was_pressed(int closed, int heldFrames, string clicked)
    {
        using var b = new Board();
        var clicks = new List<string>();
        b.Ui.Button("chest", b.Ui.Root, clicks, y: -450);
        var screen = b.Ui.Add("screen");
        b.Ui.Panel(screen, 10);
        var confirm = b.Ui.Button("confirm", screen, clicks, y: -450, w: 200);
        UIEventListener.Get(confirm).onClick += _ => screen.Destroy();
        b.Ui.Step();
        var at = b.Pixel(0, -450);
        b.Pointer = at;

        if (closed == 2)
        {
            screen.Destroy();
            b.Frame();
        }
        b.Add(RawKind.PointerDown, at);
        for (int i = 0; i < heldFrames; i++) b.Frame();
        if (closed == 1)
        {
            screen.Destroy();
            b.Frame();
        }
        b.Add(RawKind.PointerUp, at);
        b.Drain();
        b.Ui.Step(3);
        Assert.Equal(clicked, string.Join(",", clicks));
    }
}

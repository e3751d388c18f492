using System.Numerics;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;

namespace Platform.Raylib.Input;

/// <summary>What the window library reported, one event each, in the order it came.</summary>
internal enum RawKind : byte { PointerDown, PointerUp, Char, Backspace, Enter, Escape, Paste }

/// <param name="Pixel">Where the pointer was (pointer events), in window pixels.</param>
/// <param name="Codepoint">The character typed (character events).</param>
internal readonly record struct RawInput(RawKind Kind, Vector2 Pixel = default, int Codepoint = 0);

/// <summary>
/// Keeps every press, release, key and character the window reports and hands them to the frames
/// in the order they came. A frame applies what it holds in a fixed order: Escape (the back key,
/// before anything else runs), then its press and release, then typed text, paste, backspace and
/// Enter (the router's order); an event joins the frame only where that order keeps it after the
/// events before it, and what cannot waits for the next frame. So a press and a release within one
/// frame make one click on that frame, a release and a new press take two frames, eight quick
/// backspaces take eight frames and remove eight characters, and characters typed just before a
/// click on another field stay in the field they were typed into.
/// </summary>
internal sealed class InputQueue
{
    /// <summary>More than a player makes in seconds; beyond it the oldest events go (a stalled window).</summary>
    public const int Capacity = 512;

    readonly Queue<RawInput> mEvents = new();
    bool mDown;

    public int Pending => mEvents.Count;

    public void Add(in RawInput e)
    {
        if (mEvents.Count >= Capacity)
        {
            mEvents.Dequeue();
            Log.Warning("Input queue full: the oldest event was dropped");
        }
        mEvents.Enqueue(e);
    }

    /// <summary>
    /// Starts the frame's snapshot and fills it with what it can hold of the queue. The pointer is
    /// at the last delivered press or release, else at <paramref name="pointerPixel"/>;
    /// <paramref name="clipboard"/> is read for a paste.
    /// </summary>
    public void Deliver(InputState input, DesignSpace space, Vector2 pointerPixel, Func<string?> clipboard)
    {
        input.BeginFrame();
        var at = pointerPixel;
        int last = 0;
        while (mEvents.TryPeek(out var e) && Rank(e.Kind) >= last && Free(input, e.Kind))
        {
            switch (e.Kind)
            {
                case RawKind.PointerDown or RawKind.PointerUp:
                    bool down = e.Kind == RawKind.PointerDown;
                    if (down) input.PointerPressed = true;
                    else input.PointerReleased = true;
                    mDown = down;
                    at = e.Pixel;
                    break;
                case RawKind.Char: input.AddTyped(e.Codepoint); break;
                case RawKind.Paste: input.PastedText = clipboard() ?? ""; break;
                case RawKind.Backspace: input.BackspacePressed = true; break;
                case RawKind.Enter: input.EnterPressed = true; break;
                case RawKind.Escape: input.EscapePressed = true; break;
            }
            last = Rank(e.Kind);
            mEvents.Dequeue();
        }
        input.PointerDown = mDown;
        input.PointerPosition = space.PixelToDesign(at);
    }

    /// <summary>Where a kind of event is applied within a frame.</summary>
    static int Rank(RawKind kind) => kind switch
    {
        RawKind.Escape => 0,
        RawKind.PointerDown or RawKind.PointerUp => 1,
        RawKind.Char => 2,
        RawKind.Paste => 3,
        RawKind.Backspace => 4,
        _ => 5,
    };

    /// <summary>Whether the frame still has room for the event: one press and then one release, one of each key.</summary>
    static bool Free(InputState input, RawKind kind) => kind switch
    {
        RawKind.PointerDown => !input.PointerPressed && !input.PointerReleased,
        RawKind.PointerUp => !input.PointerReleased,
        RawKind.Char => true,
        RawKind.Paste => input.PastedText == null,
        RawKind.Backspace => !input.BackspacePressed,
        RawKind.Enter => !input.EnterPressed,
        _ => !input.EscapePressed,
    };
}

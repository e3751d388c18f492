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
/// in order. A frame's snapshot holds one press and one release, one backspace and one Enter, and
/// its router applies typed text, then paste, then backspace, then Enter: what a frame cannot hold
/// in that order waits for the next one. So a press and a release within one frame make one
/// click on that frame, a release and a new press take two frames, and eight quick backspaces
/// take eight frames and remove eight characters.
/// </summary>
internal sealed class InputQueue
{
    /// <summary>More than a player makes in seconds; beyond it the oldest events go (a stalled window).</summary>
    public const int Capacity = 512;

    readonly Queue<RawInput> mPointer = new();
    readonly Queue<RawInput> mKeys = new();
    bool mDown;

    public int Pending => mPointer.Count + mKeys.Count;

    public void Add(in RawInput e)
    {
        var queue = e.Kind is RawKind.PointerDown or RawKind.PointerUp ? mPointer : mKeys;
        if (queue.Count >= Capacity)
        {
            queue.Dequeue();
            Log.Warning("Input queue full: the oldest event was dropped");
        }
        queue.Enqueue(e);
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
        while (mPointer.TryPeek(out var e))
        {
            bool down = e.Kind == RawKind.PointerDown;
            if (input.PointerReleased || (down && input.PointerPressed)) break;
            if (down) input.PointerPressed = true;
            else input.PointerReleased = true;
            mDown = down;
            at = e.Pixel;
            mPointer.Dequeue();
        }
        input.PointerDown = mDown;
        input.PointerPosition = space.PixelToDesign(at);

        while (mKeys.TryPeek(out var e) && Fits(input, e.Kind))
        {
            switch (e.Kind)
            {
                case RawKind.Char: input.AddTyped(e.Codepoint); break;
                case RawKind.Paste: input.PastedText = clipboard() ?? ""; break;
                case RawKind.Backspace: input.BackspacePressed = true; break;
                case RawKind.Enter: input.EnterPressed = true; break;
                case RawKind.Escape: input.EscapePressed = true; break;
            }
            mKeys.Dequeue();
        }
    }

    /// <summary>Whether the event can join this frame without changing the order the router applies it in.</summary>
    static bool Fits(InputState input, RawKind kind) => kind switch
    {
        RawKind.Char => input.PastedText == null && !input.BackspacePressed && !input.EnterPressed,
        RawKind.Paste => input.PastedText == null && !input.BackspacePressed && !input.EnterPressed,
        RawKind.Backspace => !input.BackspacePressed && !input.EnterPressed,
        RawKind.Enter => !input.EnterPressed,
        _ => !input.EscapePressed,
    };
}

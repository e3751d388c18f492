/*
 * Gathers injected input in fields until ApplyTo copies it into the frame's InputState and resets
 * them, so each injection reaches one frame only.
 */
using System.Numerics;
using System.Text;
using Platform.Input;

namespace Platform.Hosting;

/// <summary>Input a test has injected, handed over as one frame's snapshot.</summary>
internal sealed class PendingInput
{
    /// <summary>
    /// Null means no move was injected, and ApplyTo then doesn't assign PointerPosition.
    /// </summary>
    public Vector2? Position;
    public bool Press, Release, Escape, Backspace, Enter;
    public float Wheel;
    public string? Pasted;
    public readonly StringBuilder Typed = new();

    public void ApplyTo(InputState input)
    {
        input.BeginFrame();
        if (Position is { } p) input.PointerPosition = p;
        if (Press)
        {
            input.PointerPressed = true;
            input.PointerDown = true;
        }
        // Comes after the press, so a click injected within one frame sets both flags yet leaves
        // PointerDown false.
        if (Release)
        {
            input.PointerReleased = true;
            input.PointerDown = false;
        }
        input.WheelDelta = Wheel;
        var text = Typed.ToString();
        // Steps by code point: a letter plus a surrogate pair has length 3 but gives two AddTyped
        // calls, at 0 and 1.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1) input.AddTyped(char.ConvertToUtf32(text, i));
        input.EscapePressed = Escape;
        input.BackspacePressed = Backspace;
        input.EnterPressed = Enter;
        input.PastedText = Pasted;
        Position = null;
        Press = Release = Escape = Backspace = Enter = false;
        Wheel = 0;
        Pasted = null;
        Typed.Clear();
    }
}

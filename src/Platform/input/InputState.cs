using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the user did this frame, filled by the host before the frame runs: the Raylib host from
/// mouse and keyboard, the headless host from what a test injects. Platform-neutral; the widget
/// toolkit routes hits, clicks, drags and focus on top of it. Positions are design units (see
/// <see cref="Hosting.DesignSpace"/>).
/// </summary>
public sealed class InputState
{
    readonly List<int> mTyped = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>The left button (the touch) is held.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The left button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The left button went up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float WheelDelta { get; set; }

    /// <summary>Committed characters typed this frame, as Unicode code points in order.</summary>
    public IReadOnlyList<int> TypedCodepoints => mTyped;

    public bool EscapePressed { get; set; }

    public bool BackspacePressed { get; set; }

    public bool EnterPressed { get; set; }

    /// <summary>Text pasted this frame (Ctrl+V), or null.</summary>
    public string? PastedText { get; set; }

    public void AddTyped(int codepoint) => mTyped.Add(codepoint);

    /// <summary>Clears what happens once per frame; the pointer position and the held state stay.</summary>
    public void BeginFrame()
    {
        PointerPressed = PointerReleased = false;
        WheelDelta = 0;
        mTyped.Clear();
        EscapePressed = BackspacePressed = EnterPressed = false;
        PastedText = null;
    }
}

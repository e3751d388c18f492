using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Diagnostics;
using Platform.Hosting;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib.Input;

/// <summary>
/// Fills each frame's input snapshot from mouse and keyboard, and raises focus and pause notices
/// on change. Raylib keeps only the button and key states of the latest poll, so a click whose
/// press and release come in one poll (a quick click, a touchpad tap, a remote desktop) and keys
/// pressed twice in one poll would be lost: the window library's own callbacks for buttons, keys
/// and characters are chained in front of Raylib's and every event goes through an
/// <see cref="InputQueue"/>. Where those functions cannot be found (no symbol table, another
/// system) the states are sampled once a frame, as Raylib offers them. One window at a time.
/// </summary>
internal sealed unsafe class RaylibInput : IDisposable
{
    const int Release = 0, Press = 1, ControlMod = 0x2;
    const string MouseSetter = "glfwSetMouseButtonCallback", KeySetter = "glfwSetKeyCallback", CharSetter = "glfwSetCharCallback";

    // The callbacks are plain native functions, so what they reach is static: the open window's queue and Raylib's own callbacks.
    static InputQueue? sQueue;
    static delegate* unmanaged[Cdecl]<void*, int, int, int, void> sMouse;
    static delegate* unmanaged[Cdecl]<void*, int, int, int, int, void> sKey;
    static delegate* unmanaged[Cdecl]<void*, uint, void> sChar;

    readonly InputQueue mQueue = new();

    /// <summary>Takes the input of the window just opened.</summary>
    public RaylibInput()
    {
        Hooked = Hook();
        if (Hooked) sQueue = mQueue;
        else Log.Warning("Input is sampled once a frame: a click or key shorter than a frame may be lost");
    }

    /// <summary>Every event comes through the callbacks (else the states are sampled).</summary>
    public bool Hooked { get; }

    public void Dispose()
    {
        if (sQueue == mQueue) sQueue = null;
    }

    public void Poll(Runtime runtime)
    {
        if (!Hooked) Sample();
        mQueue.Deliver(runtime.Input, runtime.Screen, R.GetMousePosition(), R.GetClipboardText_);
        runtime.Input.WheelDelta = R.GetMouseWheelMove();
        runtime.App.RaiseFocus(R.IsWindowFocused());
        runtime.App.RaisePause(R.IsWindowMinimized());
    }

    static bool Hook()
    {
        if (HiddenFunctions.Find("libraylib.so", nameof(R.InitWindow), [MouseSetter, KeySetter, CharSetter]) is not { } at) return false;
        var window = R.GetWindowHandle();
        var mouse = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, int, int, int, void>, delegate* unmanaged[Cdecl]<void*, int, int, int, void>>)at[MouseSetter];
        var key = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, int, int, int, int, void>, delegate* unmanaged[Cdecl]<void*, int, int, int, int, void>>)at[KeySetter];
        var character = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, uint, void>, delegate* unmanaged[Cdecl]<void*, uint, void>>)at[CharSetter];
        sMouse = mouse(window, &OnMouseButton);
        sKey = key(window, &OnKey);
        sChar = character(window, &OnChar);
        return true;
    }

    /// <summary>Raylib's states turned into events: whatever came and went within one poll is not seen.</summary>
    void Sample()
    {
        if (R.IsMouseButtonPressed(MouseButton.Left)) mQueue.Add(new RawInput(RawKind.PointerDown, R.GetMousePosition()));
        if (R.IsMouseButtonReleased(MouseButton.Left)) mQueue.Add(new RawInput(RawKind.PointerUp, R.GetMousePosition()));
        int mods = R.IsKeyDown(KeyboardKey.LeftControl) || R.IsKeyDown(KeyboardKey.RightControl) ? ControlMod : 0;
        for (var k = R.GetKeyPressed(); k != 0; k = R.GetKeyPressed())
            if (KeyKind(k, Press, mods) is { } kind) mQueue.Add(new RawInput(kind));
        if (R.IsKeyPressedRepeat(KeyboardKey.Backspace)) mQueue.Add(new RawInput(RawKind.Backspace));
        for (var c = R.GetCharPressed(); c != 0; c = R.GetCharPressed()) mQueue.Add(new RawInput(RawKind.Char, Codepoint: c));
    }

    /// <summary>Backspace acts on press and on repeat; Enter, Escape and Ctrl+V on press only.</summary>
    static RawKind? KeyKind(int key, int action, int mods) => (KeyboardKey)key switch
    {
        KeyboardKey.Backspace => RawKind.Backspace,
        KeyboardKey.Enter or KeyboardKey.KpEnter when action == Press => RawKind.Enter,
        KeyboardKey.Escape when action == Press => RawKind.Escape,
        KeyboardKey.V when action == Press && (mods & ControlMod) != 0 => RawKind.Paste,
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(void* window, int button, int action, int mods)
    {
        // Raylib has seen every earlier movement of this poll, so its pointer is where this event happened.
        if (button == (int)MouseButton.Left && action is Press or Release)
            Keep(new RawInput(action == Press ? RawKind.PointerDown : RawKind.PointerUp, R.GetMousePosition()));
        if (sMouse != null) sMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(void* window, int key, int scancode, int action, int mods)
    {
        if (action != Release && KeyKind(key, action, mods) is { } kind) Keep(new RawInput(kind));
        if (sKey != null) sKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnChar(void* window, uint codepoint)
    {
        Keep(new RawInput(RawKind.Char, Codepoint: (int)codepoint));
        if (sChar != null) sChar(window, codepoint);
    }

    /// <summary>An exception must not leave a native callback: it would end the process.</summary>
    static void Keep(in RawInput e)
    {
        try { sQueue?.Add(e); }
        catch (Exception ex) { Log.Error("Input event lost: " + ex.Message); }
    }
}

/*
 * Copies Raylib's current mouse and keyboard state into the runtime's input, then hands the
 * window's focus and minimized state to its app.
 */
using System.Numerics;
using Platform.Hosting;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>Fills the frame's input snapshot from mouse and keyboard, and raises focus and pause notices on change.</summary>
internal static class RaylibInput
{
    public static void Poll(Runtime runtime)
    {
        var input = runtime.Input;
        input.BeginFrame();
        var mouse = R.GetMousePosition();
        input.PointerPosition = runtime.Screen.PixelToDesign(new Vector2(mouse.X, mouse.Y));
        input.PointerDown = R.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = R.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = R.IsMouseButtonReleased(MouseButton.Left);
        input.WheelDelta = R.GetMouseWheelMove();
        // Raylib queues typed characters and returns 0 once the queue is empty, so two typed
        // within one frame are both added, in order.
        for (var c = R.GetCharPressed(); c != 0; c = R.GetCharPressed()) input.AddTyped(c);
        input.EscapePressed = R.IsKeyPressed(KeyboardKey.Escape);
        // IsKeyPressed is true only for the initial press; the repeat check reports Backspace
        // again while it is held.
        input.BackspacePressed = R.IsKeyPressed(KeyboardKey.Backspace) || R.IsKeyPressedRepeat(KeyboardKey.Backspace);
        input.EnterPressed = R.IsKeyPressed(KeyboardKey.Enter) || R.IsKeyPressed(KeyboardKey.KpEnter);
        var control = R.IsKeyDown(KeyboardKey.LeftControl) || R.IsKeyDown(KeyboardKey.RightControl);
        if (control && R.IsKeyPressed(KeyboardKey.V)) input.PastedText = R.GetClipboardText_() ?? "";

        // Both states are passed on every poll, changed or not; no earlier state is kept here to
        // compare with.
        runtime.App.RaiseFocus(R.IsWindowFocused());
        runtime.App.RaisePause(R.IsWindowMinimized());
    }
}

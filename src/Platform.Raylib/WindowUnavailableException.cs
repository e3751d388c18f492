using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The window cannot open (no display, or the display refused it). Thrown before the runtime
/// exists, so nothing has been read from or written to the data folder.
/// </summary>
public sealed class WindowUnavailableException(string message) : Exception(message)
{
    /// <summary>What a user can do about it, for the line printed beside the message.</summary>
    public const string Hint = "run it from a desktop session, or under xvfb-run -a";

    /// <summary>
    /// Why no window can open here, or null when one may. Raylib's window library speaks X11 on
    /// Linux and ends the process in native code when it finds no display or no OpenGL on it, so
    /// the display and its GLX extension are tried here first, through the same X11 library it loads.
    /// </summary>
    public static WindowUnavailableException? Probe()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X11 display found (DISPLAY is not set; the window needs X11 or Xwayland)");
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return new("the window could not be created: display " + display + " cannot be opened");
            // A display without GLX (or a machine without the GL library) lets the window library fail after it
            // connected, and the graphics set-up that follows ends the process in native code.
            bool glx = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(connection);
            if (!glx) return new("the window could not be created: display " + display + " has no OpenGL (GLX) support");
            if (!HasLibrary("libGLX.so.0") && !HasLibrary("libGL.so.1"))
                return new("the window could not be created: the OpenGL library libGL.so.1 is missing");
            return null;
        }
        catch (DllNotFoundException)
        {
            return new("the window could not be created: the X11 library libX11.so.6 is missing");
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int majorOpcode, out int firstEvent, out int firstError);

    static bool HasLibrary(string name)
    {
        if (!NativeLibrary.TryLoad(name, out var handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }
}

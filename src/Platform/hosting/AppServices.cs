using Platform.Diagnostics;

namespace Platform.Hosting;

/// <summary>
/// Application-level services and notices: focus and pause changes (raised by the host when the
/// window gains or loses focus or is minimised or restored), the back key (Escape), quit, the
/// clipboard and opening a web address in the system browser.
/// </summary>
public sealed class AppServices
{
    readonly ISystemBackend mSystem;

    public AppServices(ISystemBackend system) => mSystem = system;

    /// <summary>Raised with true when the application gains focus and false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the application is paused (minimised) and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when the back key (Escape) goes down.</summary>
    public event Action? BackKeyPressed;

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Keeping the screen awake means nothing on the desktop; the switch is kept for callers.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Ends the application after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    public string GetClipboardText() => mSystem.GetClipboardText();

    public void SetClipboardText(string text) => mSystem.SetClipboardText(text ?? "");

    /// <summary>
    /// Opens an absolute http or https address in the system browser. Anything else (a file, a
    /// custom scheme, a relative or malformed address) is refused with a warning: a text from a
    /// server or a table must never launch a program. Returns whether the address was opened.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning("OpenUrl refused, not an http or https address: " + url);
            return false;
        }
        try
        {
            mSystem.OpenUrl(url);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("OpenUrl failed for " + url + ": " + e.Message);
            return false;
        }
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && url!.IndexOfAny(['\r', '\n', '\0', '"', ' ']) < 0;

    public void RaiseFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Notify(FocusChanged, focused, "FocusChanged");
    }

    public void RaisePause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Notify(PauseChanged, paused, "PauseChanged");
    }

    public void RaiseBackKey()
    {
        var handlers = BackKeyPressed;
        if (handlers == null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception e) { Log.Error("BackKeyPressed handler failed: " + e); }
        }
    }

    static void Notify(Action<bool>? handlers, bool value, string name)
    {
        if (handlers == null) return;
        foreach (Action<bool> handler in handlers.GetInvocationList())
        {
            try { handler(value); }
            catch (Exception e) { Log.Error(name + " handler failed: " + e); }
        }
    }
}

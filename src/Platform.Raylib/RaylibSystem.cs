using System.Diagnostics;
using Platform.Hosting;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Clipboard through the window; web addresses through the desktop's opener, without a shell.</summary>
internal sealed class RaylibSystem : ISystemBackend
{
    public string GetClipboardText() => Raylib_cs.Raylib.GetClipboardText_() ?? "";

    public void SetClipboardText(string text) => Raylib_cs.Raylib.SetClipboardText(text);

    public void OpenUrl(string url)
    {
        // The address goes as one argument, never through a shell, so no character of it can become a command.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
        using var _ = Process.Start(start);
    }
}

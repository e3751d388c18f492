namespace Platform.Hosting;

/// <summary>What the operating system offers the application, bound by the host.</summary>
public interface ISystemBackend
{
    string GetClipboardText();
    void SetClipboardText(string text);

    /// <summary>Opens an address that <see cref="AppServices.OpenUrl"/> has already checked.</summary>
    void OpenUrl(string url);
}

/// <summary>The headless stand-in: an in-memory clipboard and a record of the addresses opened.</summary>
public sealed class HeadlessSystem : ISystemBackend
{
    string mClipboard = "";

    public List<string> OpenedUrls { get; } = new();

    public string GetClipboardText() => mClipboard;

    public void SetClipboardText(string text) => mClipboard = text;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}

using Platform.Audio;
using Platform.Resources;

namespace Platform.Hosting;

/// <summary>What a host gives the runtime it builds; unset parts take their defaults.</summary>
public sealed class RuntimeOptions
{
    public int PixelWidth { get; init; } = 450;

    public int PixelHeight { get; init; } = 800;

    /// <summary>The asset root; default "assets" beside the executable.</summary>
    public string AssetRoot { get; init; } = AssetStore.DefaultRoot;

    /// <summary>The writable data folder; default the user's local data folder (see <see cref="Storage.DataFolder"/>).</summary>
    public string DataPath { get; init; } = Storage.DataFolder.DefaultPath;

    public ISystemBackend? System { get; init; }

    public IAudioBackend? Audio { get; init; }

    /// <summary>The transport of <see cref="Runtime.Web"/>; unset, real HTTP.</summary>
    public Web.IWebTransport? Web { get; init; }

    /// <summary>The seed of <see cref="Runtime.Random"/>; unset, the clock seeds it (tests fix it).</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Protected storage for secrets; null binds one that keeps nothing.</summary>
    public Storage.ICredentialStore? Credentials { get; init; }
}

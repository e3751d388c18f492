namespace Platform.Storage;

/// <summary>
/// The platform's protected storage for secrets (a remembered password), by key. A build without
/// one binds <see cref="NoCredentialStore"/>, which keeps nothing, so no secret lands in a plain file.
/// </summary>
public interface ICredentialStore
{
    /// <summary>The secret under the key, or null when none is kept.</summary>
    string? Read(string key);

    /// <summary>Keeps the secret; a store that cannot protect it keeps nothing.</summary>
    void Write(string key, string secret);

    void Delete(string key);
}

/// <summary>Stores nothing: every read finds nothing.</summary>
public sealed class NoCredentialStore : ICredentialStore
{
    public string? Read(string key) => null;

    public void Write(string key, string secret) { }

    public void Delete(string key) { }
}

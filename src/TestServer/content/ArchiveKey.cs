using System.Text;

namespace TestServer.Content;

/// <summary>
/// Password and IV with which the test server enciphers its configuration archives. Read from a
/// file of key "=" value lines ("password", "iv"; "#" starts a comment); an empty password means
/// archives without the encryption layer.
/// </summary>
public sealed record ArchiveKey(string Password, string IV)
{
    public static readonly ArchiveKey None = new("", "");

    public static ArchiveKey Load(string path)
    {
        string password = "", iv = "";
        foreach (var raw in File.ReadAllLines(path, Encoding.UTF8))
        {
            var line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.StartsWith('#') || eq <= 0) continue;
            var value = line[(eq + 1)..].Trim();
            switch (line[..eq].Trim())
            {
                case "password": password = value; break;
                case "iv": iv = value; break;
            }
        }
        return new ArchiveKey(password, iv);
    }

    /// <summary>The cipher key: the password's UTF-8 bytes cut to or zero-padded to 32 bytes.</summary>
    public byte[] KeyBytes()
    {
        var key = new byte[32];
        var bytes = Encoding.UTF8.GetBytes(Password);
        bytes.AsSpan(0, Math.Min(32, bytes.Length)).CopyTo(key);
        return key;
    }

    public byte[] IVBytes() => Encoding.UTF8.GetBytes(IV);
}

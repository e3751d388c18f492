namespace Game;

public static partial class Config
{
    /// <summary>
    /// Password of the configuration archive's cipher (12 ASCII characters, letters then digits).
    /// Empty means the archive carries no encryption layer. Filled from the shipped settings file
    /// (<see cref="ArchiveSettings"/>); it must match the archives the content host serves.
    /// </summary>
    public static string ArchivePassword = "";

    /// <summary>Initialisation vector of the archive cipher: 16 ASCII characters.</summary>
    public static string ArchiveIV = "";

    /// <summary>
    /// Largest decompressed archive accepted. A header that declares more, or a stream of unknown
    /// size that runs past it, is refused rather than allowed to exhaust memory.
    /// </summary>
    public static long ArchiveMaxUnpackedBytes = 256L * 1024 * 1024;
}

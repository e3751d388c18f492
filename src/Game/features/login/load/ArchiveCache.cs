using Platform.Diagnostics;
using Platform.Storage;

namespace Game;

/// <summary>
/// The device cache of the configuration archive: the folder "cfg" of the data folder, holding at
/// most one file named after the archive and its table version, its bytes still enciphered. The
/// archive's name comes from downloaded text, so only a plain file name is let near the disk.
/// </summary>
public static class ArchiveCache
{
    public const string Folder = "cfg";
    public const int MaxNameLength = 64;

    /// <summary>Letters, digits, "_", "-" and "." only, not starting with ".", 1 to 64 characters.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name[0] == '.') return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.')) return false;
        return true;
    }

    /// <summary>The cache file of the archive <paramref name="name"/> at table <paramref name="version"/>; the name must be safe.</summary>
    public static string GetPath(DataFolder data, string name, int version) =>
        data.GetPath(Folder + "/" + name + "_" + version.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The cached bytes, or null when the file is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("读取本地配置失败: " + e.Message);
            return null;
        }
    }

    public static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("删除本地配置失败: " + e.Message);
        }
    }

    /// <summary>Empties the cache folder and stores <paramref name="bytes"/> as its only file; failures are warnings.</summary>
    public static void Replace(DataFolder data, string path, byte[] bytes)
    {
        var folder = data.GetPath(Folder);
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("删除cfg文件夹失败: " + e.Message);
        }
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("保存配置文件失败: " + e.Message);
        }
    }
}

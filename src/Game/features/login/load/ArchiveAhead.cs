using System.Runtime.ExceptionServices;
using Platform.Hosting;

namespace Game;

/// <summary>
/// The cached archive decoded and parsed ahead, on a worker, while the login screen waits for the player and the login
/// round trips are in flight: otherwise the loading screen spends most of the wait from the login tap to the city on
/// it. The loading screen takes the work only for the file it would read itself, unchanged since the work read it and
/// under the same password; else it reads the file as before. The work touches no table store: the loading screen
/// stores the rows as ever, and a failure is told when it takes the work, as if it had decoded the file itself.
/// Main thread only.
/// </summary>
public static class ArchiveAhead
{
    sealed record Work(string Path, long Length, DateTime Written, string Password, Task<Func<List<ParsedTable>>?> Done);

    static Work? sWork;

    /// <summary>
    /// Starts the work for the archive of the chosen package at the current table version, unless the same work is
    /// under way. Earlier work for another file is dropped, and so is any when the chosen package's archive name is
    /// refused or has no cached file: the loading screen would never take it, and its tables are not kept for nothing.
    /// </summary>
    public static void Start()
    {
        var name = AssetURI.GetZipFileName();
        if (!ArchiveCache.IsSafeName(name))
        {
            sWork = null;
            return;
        }
        var path = ArchiveCache.GetPath(Runtime.Current.Data, name, Config.XmlVersion);
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            sWork = null;
            return;
        }
        var password = CfgMgr.Ins.zipPassword;
        if (sWork is { } known && Matches(known, path, file, password)) return;
        var cfg = CfgMgr.Ins;
        var done = Task.Factory.StartNew(() => Decode(cfg, path, password), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        sWork = new Work(path, file.Length, file.LastWriteTimeUtc, password, done);
    }

    /// <summary>
    /// The work for <paramref name="path"/> when it is still the file it read, or null; either way no work is kept. The
    /// work ends with null when the file could not be read, else with the decoder's tables, or its failure raised again.
    /// </summary>
    public static Task<Func<List<ParsedTable>>?>? Take(string path)
    {
        var work = sWork;
        sWork = null;
        if (work == null) return null;
        var file = new FileInfo(path);
        return file.Exists && Matches(work, path, file, CfgMgr.Ins.zipPassword) ? work.Done : null;
    }

    static bool Matches(Work work, string path, FileInfo file, string password) =>
        work.Path == path && work.Length == file.Length && work.Written == file.LastWriteTimeUtc && work.Password == password;

    static Func<List<ParsedTable>>? Decode(CfgMgr cfg, string path, string password)
    {
        if (ArchiveCache.Read(path) is not { } bytes) return null;
        try
        {
            var tables = cfg.ParseConfigTables(bytes, password);
            return () => tables;
        }
        catch (Exception e)
        {
            // The loading screen meets it as the decoder's own failure, caught or not as there.
            var failure = ExceptionDispatchInfo.Capture(e);
            return () =>
            {
                failure.Throw();
                return [];
            };
        }
    }
}

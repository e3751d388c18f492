namespace Game.Tests.Login;

/// <summary>Asset roots and sites of a test's own, copied from the shipped ones.</summary>
static class TestAssets
{
    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>Empty module templates, for screens that come later ("City", "Guide") and are only looked for by name.</summary>
    public static void WritePlainModules(string assets, params string[] modules)
    {
        foreach (var module in modules)
        {
            Directory.CreateDirectory(Path.Combine(assets, "Modules", module));
            File.WriteAllText(Path.Combine(assets, "Modules", module, module + "Module.tpl.xml"),
                "<?xml version=\"1.0\" encoding=\"utf-8\"?><template version=\"1\"><node/></template>");
        }
    }
}

namespace Game;

/// <summary>The data of a player's figure in the magic match: "id" (the figure's hero), "name" (colour tags allowed),
/// "win", "userid" (0 none) and "by" (the match's report key, empty while not fought).</summary>
public static class MatchFigures
{
    public static ASObject Figure(int heroId, string name, bool win, int userid, string by) =>
        new() { ["id"] = heroId, ["name"] = name, ["win"] = win, ["userid"] = userid, ["by"] = by };

    public static int HeroId(ASObject figure) => ReplyValues.TryReadInt(figure.GetValueOrDefault("id"), out int n) ? n : 0;

    public static int UserId(ASObject figure) => ReplyValues.TryReadInt(figure.GetValueOrDefault("userid"), out int n) ? n : 0;

    public static string Name(ASObject figure) => figure.GetValueOrDefault("name") as string ?? "";

    public static bool Win(ASObject figure) => figure.GetValueOrDefault("win") is true;

    public static bool Fought(ASObject figure) => !string.IsNullOrEmpty(figure.GetValueOrDefault("by") as string);

    /// <summary>A hero as the item cell draws it (a head in its quality frame).</summary>
    public static object? Hero(int heroId, int num) => new ResourceValue { ctype = "hero", id = heroId, num = num }.ToValue();
}

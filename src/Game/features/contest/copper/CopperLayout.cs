using System.Globalization;

namespace Game;

/// <summary>
/// What the orchard screens read of the region table and the tree types: the pages and slot types of a region, the
/// costs of an occupation, the income estimate and the time-left text.
/// </summary>
public static class CopperLayout
{
    public const int SlotsPerPage = 5;
    public const int EnduranceId = 99905, GoldId = 99902;
    public const int GoldRegion = 3;
    public const string EmptyName = "空位";
    public const string PageSuffix = "号资源区";

    /// <summary>The tree types of each page's slots, page 1 first, from a region's <c>page_position</c>: "|" between
    /// pages, each a label, "_" and the types by position, "," apart. A type that is not a number reads 0; at most
    /// <see cref="SlotsPerPage"/> slots a page.</summary>
    public static List<int[]> Pages(string? pagePosition)
    {
        var pages = new List<int[]>();
        if (string.IsNullOrEmpty(pagePosition)) return pages;
        foreach (var item in pagePosition.Split('|'))
        {
            int bar = item.IndexOf('_');
            var list = bar < 0 ? "" : item[(bar + 1)..];
            var types = list.Length == 0 ? [] : list.Split(',');
            var page = new int[Math.Min(types.Length, SlotsPerPage)];
            for (int p = 0; p < page.Length; p++) page[p] = int.TryParse(types[p], NumberStyles.Integer, CultureInfo.InvariantCulture, out int t) ? t : 0;
            pages.Add(page);
        }
        return pages;
    }

    public static List<int[]> Pages(int region) => Pages(XmlModel.Get<XmlPeentoPage>(region)?.page_position);

    /// <summary>The tree type at (region, page, position), 0 when the layout has no such slot.</summary>
    public static int SlotType(int region, int page, int pos)
    {
        var pages = Pages(region);
        if (page < 1 || page > pages.Count) return 0;
        var slots = pages[page - 1];
        return pos >= 1 && pos <= slots.Length ? slots[pos - 1] : 0;
    }

    /// <summary>Fresh empty slots of one page: "空位", no guild, level 0.</summary>
    public static CopperPanelVO EmptyPage(int region, int page, int[] types)
    {
        var panel = new CopperPanelVO { id = page };
        for (int p = 0; p < types.Length; p++)
            panel.list.Add(new CopperPageInfoVO { type = types[p], region_id = region, page_id = page, page_pos = p + 1, nickname = EmptyName, family_name = "", level = 0 });
        return panel;
    }

    /// <summary>The amount of the last "kind,id,amount" entry naming <paramref name="id"/>; 0 when none does.</summary>
    public static int Cost(string? consume, int id)
    {
        int cost = 0;
        if (string.IsNullOrEmpty(consume)) return 0;
        foreach (var entry in consume.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 3 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int rid) || rid != id) continue;
            if (int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) cost = amount;
        }
        return cost;
    }

    /// <summary>The extensions that count for the estimate: the gold region's never do.</summary>
    static int Extensions(int region, int overtime) => region == GoldRegion ? 0 : overtime;

    /// <summary>Hours held: one period per extension bought plus the first.</summary>
    public static int Hours(XmlPeento tree, int region, int overtime) => (Extensions(region, overtime) + 1) * tree.base_time;

    /// <summary>The silver expected for those hours, in the shortest form that reads back the same double.</summary>
    public static string Income(XmlPeento tree, int region, int overtime)
    {
        double e = tree.base_output / 2.5 * tree.base_time * (Extensions(region, overtime) + 1) * 60;
        return e.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>h:mm:ss with the hours padded to two digits below ten hours (09:05:03, 10:00:00, 123:00:00).</summary>
    public static string TimeLeft(int t)
    {
        if (t < 0) t = 0;
        int h = t / 3600, m = t / 60 % 60, s = t % 60;
        string hours = t <= 35999 ? h.ToString("00", CultureInfo.InvariantCulture) : h.ToString(CultureInfo.InvariantCulture);
        return hours + ":" + m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }

    public static string RegionName(int region) => region switch
    {
        1 => "[00ff00]普通区域[-]",
        2 => "[ff00ff]高级区域[-]",
        3 => "[ff6600]元宝区域[-]",
        _ => "",
    };
}

using Platform.Diagnostics;

namespace Game;

// The handbook screens' lists, built from the last replies and the tables.
public partial class CollectActivityModel
{
    public const string NoStage = "0:0,0;0,0";

    /// <summary>The item kind a member kind shows as: heroes 7, equipment 1, treasures 3, anything else 0.</summary>
    public static int ItemKind(int memberKind) => memberKind switch { 1 => 7, 2 => 1, 3 => 3, _ => 0 };

    /// <summary>The cells of handbook <paramref name="id"/> in its order; cell ids without a row are left out and the
    /// next cell takes the place. Without a detail reply no cell is activated or ready.</summary>
    public ListCollection GetListHandbookCellByType(int id)
    {
        var cells = new ListCollection();
        if (XmlModel.Get<XmlHandbook>(id) is not { } handbook) return cells;
        foreach (var cellId in RuleText.Split(handbook.couple_group, ','))
        {
            if (!RuleText.TryInt(cellId, out int key) || XmlModel.Get<XmlHandbookCell>(key) is not { } row) continue;
            var cell = new HandbookListCellValue { index = cells.Count + 1, xmlHandbookCell = row };
            foreach (var member in RuleText.Split(row.couple_cell, '|'))
            {
                var parts = member.Split(',');
                if (parts.Length < 3 || !RuleText.TryInt(parts[0], out int kind) || !RuleText.TryInt(parts[1], out int memberId) || !RuleText.TryInt(parts[2], out int openLevel))
                {
                    Log.Warning($"Handbook cell {row.id}: member \"{member}\" is not kind,id,level; left out");
                    continue;
                }
                cell.listItemValue.Add(new HandbookCellListItemValue
                {
                    itemData = new ResourceValue { bid = ItemKind(kind), id = memberId, num = 0 }.ToValueByBID(),
                    id = memberId, openLevel = openLevel,
                });
            }
            if (mHandbookDataValue is { } detail) Reached(cell, detail);
            cells.Add(cell);
        }
        return cells;
    }

    static void Reached(HandbookListCellValue cell, HandbookDataValue detail)
    {
        cell.status = detail.content?.Contains(cell.xmlHandbookCell!.id) == true ? 1 : 0;
        int ready = 0;
        foreach (var member in cell.listItemValue)
        {
            if (detail.data?.Find(d => d != null && d.id == member.id) is not { } entry) continue;
            member.level = entry.level;
            if (entry.level >= member.openLevel) ready++;
        }
        cell.isCanActivate = ready == cell.listItemValue.Count && cell.status == 0;
    }

    /// <summary>Rebuilds, for every handbook, whether one of its cells can be activated now.</summary>
    public Dictionary<int, bool> CheckHasHandbookCanActivate()
    {
        foreach (var handbook in mHandbooks)
        {
            mTypeActivate[handbook.id] = false;
            if (GetListHandbookCellByType(handbook.id).Cast<HandbookListCellValue>().Any(c => c.isCanActivate)) mTypeActivate[handbook.id] = true;
        }
        return mTypeActivate;
    }

    /// <summary>Every handbook the last open information names, in table order; <paramref name="type"/> does not filter.
    /// The same list object each time; empty before the first reply.</summary>
    public List<CollectHandbookOpenItemValue> GetCollectHandbookOpenItemValueByType(int type)
    {
        mCollectHandbookOpenItemValues.Clear();
        foreach (var handbook in mHandbooks)
            foreach (var info in mHandbookOpenInfoValues ?? [])
                if (info.id == handbook.id)
                    mCollectHandbookOpenItemValues.Add(new CollectHandbookOpenItemValue
                    {
                        xmlHandbook = handbook, handbookOpenInfoValue = info,
                        isHasCanActivate = mTypeActivate.TryGetValue(handbook.id, out bool ready) && ready,
                    });
        return mCollectHandbookOpenItemValues;
    }

    /// <summary>The achievement stages of a handbook type, highest first: each track's stages above its base row, the
    /// tracks in reverse table order, every row carrying the type's completed count; empty before the first open
    /// information. <paramref name="id"/> is not used.</summary>
    public ListCollection GetListAchievementByType(int type, int id)
    {
        mListAchievement.Clear();
        if (mHandbookOpenInfoValues == null) return mListAchievement;
        int count = 0;
        foreach (var info in mHandbookOpenInfoValues)
            if (XmlModel.Get<XmlHandbook>(info.id)?.type == type) count += info.curNum;
        var rows = new List<CollectAchievementItemValue>();
        foreach (var target in mHandbookTargets.Where(t => t.type == type))
        {
            var stages = RuleText.Split(target.couple_group, '|').Where(s => IsStage(target, s)).ToArray();
            rows.Add(new CollectAchievementItemValue { couple_group = NoStage, nextCouple_group = stages.FirstOrDefault() ?? NoStage, activityNum = count });
            for (int k = 0; k < stages.Length; k++)
                rows.Add(new CollectAchievementItemValue
                {
                    couple_group = stages[k], nextCouple_group = k + 1 < stages.Length ? stages[k + 1] : NoStage,
                    activityNum = count, isLast = k == stages.Length - 1,
                });
        }
        rows.Reverse();
        foreach (var row in rows) mListAchievement.Add(row);
        return mListAchievement;
    }

    /// <summary>A stage reads "count:bonuses"; one without its count is left out with a log line.</summary>
    static bool IsStage(XmlHandbookTarget target, string stage)
    {
        if (string.IsNullOrEmpty(stage)) return false;
        if (stage.Contains(':') && RuleText.TryInt(stage.Split(':')[0], out _)) return true;
        Log.Warning($"Handbook target {target.id}: stage \"{stage}\" is not count:bonuses; left out");
        return false;
    }
}

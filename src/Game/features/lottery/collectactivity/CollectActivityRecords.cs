namespace Game;

/// <summary>One handbook of the open-information reply: open to the player (<c>openF</c> 1) or not, and its progress.</summary>
public class HandbookOpenInfoValue
{
    public int id;
    public int openF;
    public int curNum;
    public int maxNum;
}

/// <summary>The detail reply: the collection level of each member collected, and the cells already activated.</summary>
public class HandbookDataValue
{
    public List<HandbookCollectInfoValue>? data;
    public List<int>? content;
}

/// <summary>A member's configuration id and its collection level.</summary>
public class HandbookCollectInfoValue
{
    public int id;
    public int level;
}

/// <summary>One entry of the handbook list: the row, its open information and whether a cell of it can be activated.</summary>
public class CollectHandbookOpenItemValue
{
    public XmlHandbook? xmlHandbook;
    public HandbookOpenInfoValue? handbookOpenInfoValue;
    public bool isHasCanActivate;
}

/// <summary>One cell of a handbook: its 1-based place, row, members, whether it is activated (1) and can be now.</summary>
public class HandbookListCellValue
{
    public int index;
    public XmlHandbookCell? xmlHandbookCell;
    public List<HandbookCellListItemValue> listItemValue = [];
    public int status;
    public bool isCanActivate;
}

/// <summary>One member of a cell: the item to show, its id, the collection level needed and the one reached.</summary>
public class HandbookCellListItemValue
{
    public object? itemData;
    public int id;
    public int openLevel;
    public int level;
    public int status;
}

/// <summary>One achievement stage row: this stage, the one above it, the type's completed count, and whether it is a
/// track's top stage.</summary>
public class CollectAchievementItemValue
{
    public string? couple_group;
    public string? nextCouple_group;
    public int activityNum;
    public bool isLast;
}

/// <summary>A single-item collection entry handed to the summary; <c>type</c> "hero", "item" or "treasure".</summary>
public class CollectActivitySumValue
{
    public int id;
    public int level;
    public int activate;
    public int is_have;
    public string? type;
}

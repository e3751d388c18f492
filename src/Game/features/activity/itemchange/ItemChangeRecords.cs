namespace Game;

/// <summary>The exchanges of an item exchange activity (24,60).</summary>
public class OpenItemChangeListValue
{
    public ActionResult? actionResult;
    public List<ItemChangeListValue>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One exchange: the items given up (<c>list</c>) for the item received (<c>give</c>), <c>hnum</c> of
/// <c>pnum</c> times left.</summary>
public class ItemChangeListValue
{
    public int id;
    public int pnum;
    public int hnum;
    public List<ResourceValue>? list;
    public ResourceValue? give;
}

/// <summary>One given-up item of an exchange cell: its display record and whether it is the last (no plus sign after it).</summary>
public class ItemChangeGoodItemCellValue
{
    public object? data;
    public bool isLast;
}

/// <summary>Event names of the item exchange page.</summary>
public static class ItemChangeType
{
    public const string ON_OPEN_ITEM_CHANGE_LIST_SUCCEED = "OnOpenItemChangeListSucceed";
    public const string ON_GET_ITEM_CHANGE_LIST_SUCCEED = "OnGetItemChangeListSucceed";
    public const string ON_CLICK_CHANGE = "OnClickChange";
}

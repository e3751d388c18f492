using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One row of the item strip: a grid of item cells, one per slot of the row, an empty slot showing no cell.
/// Cells made once are kept for later rows.</summary>
public class UIItemListItemRenderers : UIItemRenderer
{
    public const string CellTemplate = "ItemDetailRenderer";

    public ItemValue?[]? itemValueArr;
    public Node?[]? go;
    UIGrid? mGrid;

    protected override void Start()
    {
        mGrid = Node.GetComponentInChildren<UIGrid>();
        base.Start();
        UIEventListener.Get(Node).onClick = OnClickItem;
    }

    public void OnClickItem(object? target) { }

    protected override void CommitData()
    {
        if (mData is not ItemValue?[] row)
        {
            itemValueArr = null;
            return;
        }
        itemValueArr = row;
        go ??= new Node?[row.Length];
        var parent = mGrid?.Node ?? Node;
        var template = go.Any(c => c == null) ? AssetManager.LoadAtModule(CellTemplate, ModuleName.Dungeon) : null;
        for (int i = 0; i < row.Length && i < go.Length; i++)
        {
            if (go[i] == null && template?.Instantiate(parent) is { } cell)
            {
                cell.LocalScale = Vector3.One;
                cell.LocalPosition = Vector3.Zero;
                go[i] = cell;
            }
            if (go[i]?.GetComponent<UIItemDetailRenderer>() is { } item) item.Data = row[i];
        }
        mGrid?.Reposition();
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The special reward of the floor the player looks at: the items in the dungeon's item strip, four a row, the popup
/// sized for one, two or three rows. A missing or empty list leaves it as it was. Close and confirm only hide it; the
/// tower screen shows it again.
/// </summary>
public class TowerSpecialReward : Component
{
    public const string TemplateName = "TowerSpecialReward";
    const int PerRow = 4;

    public UISprite? background;
    public UIButton? close, confirm;
    Node? itemListGO;
    ItemValue[]? mData;

    public ItemValue[]? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    /// <summary>The background height, confirm button y, popup y below half the screen and collider centre y for a count
    /// of items.</summary>
    public static (int Height, int ConfirmY, int PopupLift, int ColliderY) SizeFor(int items) => items switch
    {
        <= 4 => (400, -30, -150, 150),
        <= 8 => (550, -180, -75, 75),
        _ => (700, -320, 0, 0),
    };

    protected override void Start()
    {
        close?.onClick.Add(OnClose);
        confirm?.onClick.Add(OnClose);
    }

    public void OnClose() => Node.SetActive(false);

    void CommitData()
    {
        if (mData is not { Length: > 0 } items) return;
        if (itemListGO == null && AssetManager.LoadAtModule(ItemListSprite.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } strip)
        {
            strip.LocalScale = Vector3.One;
            strip.LocalPosition = new Vector3(0, 100, 0);
            itemListGO = strip;
        }
        if (itemListGO?.GetComponent<ItemListSprite>() is { } list)
        {
            list.isTitle = false;
            list.title = "胜利概率掉落";
            list.displayNum = PerRow;
            if (list.background != null) list.background.SpriteName = "cell8";
            list.Data = items;
        }
        var (height, confirmY, lift, colliderY) = SizeFor(items.Length);
        if (background != null)
        {
            background.Height = height;
            if (background.Node.GetComponent<UIBoxCollider>() is { } collider) collider.Center = new Vector2(0, colliderY);
        }
        if (confirm != null) confirm.Node.LocalPosition = confirm.Node.LocalPosition with { Y = confirmY };
        Node.LocalPosition = Node.LocalPosition with { Y = -Config.RealHeight / 2 + lift };
    }

    protected override void OnDestroy()
    {
        close?.onClick.Remove(OnClose);
        confirm?.onClick.Remove(OnClose);
    }
}

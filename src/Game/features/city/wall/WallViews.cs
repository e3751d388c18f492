using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Binds a shell view's children by path; a tap on a listed one plays the button sound.</summary>
static class WallBinding
{
    public static Dictionary<string, Node?> Bind(Component owner, params string[] paths)
    {
        var nodes = new Dictionary<string, Node?>();
        foreach (var path in paths) nodes[path] = OndraHelper.GetNode(owner, path);
        return nodes;
    }

    public static void Sound(Node? node)
    {
        if (node?.GetComponent<UIButton>() is { } button) button.onClick.Add(AudioManager.PlayButtonSound);
    }
}

/// <summary>The wall's state: durability, repair and its slider, moving tips; a one-second phase runs for its effects.</summary>
public class WallStateViewController : Controller
{
    public Dictionary<string, Node?> mNodes = [];
    public float phase;

    protected override void Start()
    {
        mNodes = WallBinding.Bind(this, "Desc", "Durability/DurabilityBar", "Durability/DurabilityBar/Label", "Durability/LevelLabel",
            "Durability/Desc", "WallDesc/IntactLabel", "WallDesc/Repair", "WallDesc/Repair/RepairTime", "WallDesc/Repair/Label",
            "WallDesc/Repair/FastConfirm", "WallDesc/Repair/FastConfirm/Label", "WallDesc/Repair/DamageLabel", "WallDesc/MoveTips",
            "WallDesc/MoveTips/Label", "ItemItemRender/Locker", "Use", "Quest");
        foreach (var path in new[] { "WallDesc/Repair/FastConfirm", "Durability/Desc", "Use", "Quest" }) WallBinding.Sound(mNodes[path]);
    }

    protected override void Update(float deltaTime)
    {
        phase += deltaTime;
        if (phase >= 1f) phase -= 1f;
    }
}

/// <summary>The friends defending the wall, in a tiled list whose events are not acted on yet.</summary>
public class WallFriendDefendController : Controller
{
    public Dictionary<string, Node?> mNodes = [];

    protected override void Start()
    {
        mNodes = WallBinding.Bind(this, "Desc", "NoFriendDesc", "FriendDefendView");
        if (OndraHelper.Get<UIListLayout>(this, "FriendDefendView/ScrollView/Layout") is { } layout) layout.EventHandler = OnListEvent;
        WallBinding.Sound(mNodes["Desc"]);
    }

    void OnListEvent(string type, object? data) { }
}

/// <summary>One friend's defence view: it starts hidden, with an empty soldier list of the training module's soldier cells.</summary>
public class WallFriendDefendView : Controller
{
    public UILabel? lbTitle;

    protected override void Start()
    {
        OndraHelper.GetNode(this, "FriendDefendView")?.SetActive(false);
        OndraHelper.GetNode(this, "NoFriendDesc")?.SetActive(false);
        lbTitle = OndraHelper.GetLabel(this, "SoldierList/lbTitle");
        if (OndraHelper.Get<UIListLayout>(this, "SoldierList") is { } soldiers)
        {
            soldiers.ItemRenderer = AssetManager.LoadAtModule("TreatSoldierInfoItemRenderer", "Training/item")?.Instantiate();
            soldiers.DataProvider = new ListCollection();
        }
    }
}

/// <summary>A defending friend's details: heroes and soldiers; its close button only hides it.</summary>
public class WallFriendDetailPopup : UIScriptBehaviour
{
    public Dictionary<string, Node?> mNodes = [];

    protected override void Start()
    {
        mNodes = WallBinding.Bind(this, "Canvas/Title/Label", "Canvas/Detail/Heroes/Grid", "Canvas/Detail/Soldiers/ScrollView/Grid",
            "Canvas/Detail/Heroes/NoHeroLabel", "Canvas/btnClose", "Canvas/Detail/Heroes/Sprite/Label", "Canvas/Detail/Soldiers/Sprite/Label",
            "Canvas/Detail/Soldiers/NoSoliderLabel", "Canvas/Detail/Soldiers/NoSoliderLabel/GoConscription",
            "Canvas/Detail/Soldiers/NoSoliderLabel/GoConscription/Label");
        mNodes["Canvas/btnClose"]?.GetComponent<UIButton>()?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }
}

using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One pool of the wish view: its portrait (the cell's own sprite), the frame of its quality ("Bg") and the
/// wish's light ("Light"). A click reports the pool.</summary>
public class UIGodWishingRewardItemRenderer : UIItemRenderer
{
    public const string ITEM_CLICK = "OnClickGodWishReward";

    UISprite? mSprHead;
    UISprite? mSprFrame;
    Node? mLight;

    public UISprite? Head => mSprHead;
    public UISprite? Frame => mSprFrame;
    public Node? Light => mLight;

    protected override void Start()
    {
        mSprHead = Node.GetComponent<UISprite>();
        mSprFrame = OndraHelper.GetSprite(this, "Bg");
        mLight = OndraHelper.GetNode(this, "Light");
        UIEventListener.Get(Node).onClick = _ => { if (Data is GodeWishingRewardItemValue pool) eventHandler?.Invoke(ITEM_CLICK, pool); };
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GodeWishingRewardItemValue pool) return;
        mSprHead?.SpriteName = pool.head ?? "";
        mSprFrame?.SpriteName = "item_frame_" + pool.quality;
        mLight?.SetActive(pool.isSelected);
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One face-down card of the arena and robbery draw. Its data goes to the goods cell on its face; a click tells
/// the screen first (which deals the rewards) and then turns this card face up with its light.
/// </summary>
public class UIBattleDrawItemRender : UIItemRenderer
{
    public const string CLICK = "Click";
    const float PulseScale = 1.2f;
    const float PulseHalf = 0.05f;

    Node? mBack;
    Node? mLight;
    Node? mName;
    UIGoodsItemRenderer? mGoods;

    protected override void Start()
    {
        mBack = OndraHelper.GetNode(this, "Back");
        mLight = OndraHelper.GetNode(this, "Light");
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "Face/GoodsItemRenderer");
        mName = OndraHelper.GetNode(this, "Face/GoodsItemRenderer/Name");
        // Face down the name would give the card away below its back.
        mName?.SetActive(mBack is not { ActiveSelf: true });
        // Through a listener: a data-bound view sleeps between redraws, and a sleeping component hears no clicks.
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mGoods != null) mGoods.Data = mData;
    }

    public void OnClick()
    {
        eventHandler?.Invoke(CLICK, this);
        ShowRotation(true);
    }

    /// <summary>Face up: the pulse stops, the back and its hidden name give way, the light only for the drawn card.</summary>
    public void ShowRotation(bool light)
    {
        if (Node.GetComponent<TweenScale>() is { } pulse) pulse.Enabled = false;
        Node.LocalScale = Vector3.One;
        mBack?.SetActive(false);
        mName?.SetActive(true);
        mLight?.SetActive(light);
    }

    /// <summary>The pulse that invites a draw: swell and settle, 0.05 s each way.</summary>
    public void ShowScale() =>
        TweenScale.Begin(Node, PulseHalf, new Vector3(PulseScale, PulseScale, 1)).Timed(0, EaseMethod.EaseIn).Then(() =>
            TweenScale.Begin(Node, PulseHalf, Vector3.One).Timed(0, EaseMethod.EaseOut));

    public bool ClickEnable
    {
        set
        {
            if (Node.GetComponent<UIBoxCollider>() is { } collider) collider.Enabled = value;
        }
    }
}

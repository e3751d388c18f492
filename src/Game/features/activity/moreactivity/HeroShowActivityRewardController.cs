using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The mystery box over the hero-show frame: the box drops in from the top edge, then comes alive and
/// asks to be tapped; a tap opens it on the server.</summary>
public class HeroShowActivityRewardController : UIScriptBehaviour
{
    public const string Hint = "点击打开神秘奖励";
    const float DropSeconds = 0.5f;
    static readonly Vector3 Rest = new(0, 30, 0);

    UIButton? mBox;
    UILabel? mLbl;
    UIAnimation? mAnimation;

    public UIButton? Box => mBox;
    public UILabel? HintLabel => mLbl;

    protected override void Start()
    {
        mLbl = OndraHelper.GetLabel(this, "Bg/Label");
        mBox = OndraHelper.GetButton(this, "Bg/Box");
        mAnimation = mBox?.Node.GetComponent<UIAnimation>();
        mLbl?.Text = Hint;
        mLbl?.Node.SetActive(false);
        if (mBox != null)
        {
            mAnimation?.Enabled = false;
            mBox.Node.LocalPosition = new Vector3(0, Config.RealHeight, 0);
            TweenPosition.Begin(mBox.Node, DropSeconds, Rest).onFinished.Add(OnDropped, true);
            mBox.onClick.Add(OnClickBox);
        }
        base.Start();
    }

    void OnDropped()
    {
        mAnimation?.Enabled = true;
        mLbl?.Node.SetActive(true);
    }

    public void OnClickBox() => ModelManager.GetModel<HeroShowActivityModel>().DoHeroShowAcitvityRewardRequest();

    protected override void OnDestroy() => mBox?.onClick.Remove(OnClickBox);
}

using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A star button: the quality on the button and a mark while it is chosen; a tap flips it and reports
/// "Select_star" with its <see cref="StarBtnValue"/>.</summary>
public class UIStarBtnItemRenderer : UIItemRenderer
{
    public const string TemplateName = "StarBtnItemRenderer";

    public UIButton? blueBtn;
    public Node? Select;
    UILabel? mLabel;

    protected override void Start()
    {
        blueBtn ??= OndraHelper.GetButton(this, "BlueBtn");
        Select ??= OndraHelper.GetNode(this, "Select");
        mLabel = blueBtn?.Node.GetComponentInChildren<UILabel>(true);
        blueBtn?.onClick.Add(OnClickStar);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not StarBtnValue star) return;
        mLabel?.Text = star.quality.ToString();
        Select?.SetActive(star.select);
    }

    public void OnClickStar()
    {
        if (mData is not StarBtnValue star) return;
        AudioManager.PlayButtonSound();
        star.select = !star.select;
        Select?.SetActive(star.select);
        eventHandler?.Invoke(EquipEventType.SELECT_STAR, star);
    }
}

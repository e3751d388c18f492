using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero of the awakening screen's hero choice: the hero bag's cell without its advance and strengthen buttons, and
/// an awaken button that chooses the hero. Data: a <see cref="HeroValue"/>.
/// </summary>
public class AwakeHeroItemRenderer : UIItemRenderer
{
    public const string HeroCell = "HeroItemRenderer";

    UIHeroItemRenderer? mHeroItem;
    UIButton? mBtnAwake;

    public UIHeroItemRenderer? HeroItem => mHeroItem;

    protected override void Start()
    {
        // Under its own holder, which the list moves with the other parts so that the cell's top is the row's.
        var holder = Node.FindChild("Hero") ?? Node;
        if (AssetManager.LoadAtModule(HeroCell, ModuleName.Hero)?.Instantiate(holder) is { } cell)
        {
            cell.ResetLocalTransform();
            // The embedded cell's own touch box would cover the awaken button; this cell's box takes its place.
            cell.GetComponent<UIBoxCollider>()?.Destroy();
            cell.FindChild("ButtonRelive")?.SetActive(false);
            cell.FindChild("ButtonOperate")?.SetActive(false);
            mHeroItem = cell.GetComponent<UIHeroItemRenderer>();
        }
        mBtnAwake = OndraHelper.GetButton(this, "BtnAwake");
        if (mBtnAwake?.Node.FindChild("Label")?.GetComponent<UILabel>() is { } label) label.Text = "突破";
        mBtnAwake?.onClick.Add(OnClickAwake);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mHeroItem != null) mHeroItem.Data = mData;
    }

    public void OnClickAwake()
    {
        AudioManager.PlayButtonSound();
        if (mData is HeroValue hero) eventHandler?.Invoke(AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE, hero);
    }
}

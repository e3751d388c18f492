using Platform.UI;

namespace Game;

/// <summary>One sub-category button of the handbook: a race of heroes or a kind of item, disabled while it is the one shown.</summary>
public class ChartMinorItemRendererController : UIItemRenderer
{
    const string ClickSound = "icon_button";

    UIButton? mButton;
    Platform.Engine.Node? mSelect;

    public UIButton? Button => mButton;

    protected override void Start()
    {
        mButton = OndraHelper.GetButton(this, "Button");
        mSelect = OndraHelper.GetNode(this, "Select");
        mButton?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ChartMinorValue value || mButton == null) return;
        mButton.NormalSprite = SpriteOf(value);
        mButton.isEnabled = value.is_on != value.minor;
        mButton.UpdateLook();
        mSelect?.SetActive(!mButton.isEnabled);
    }

    public static string SpriteOf(ChartMinorValue value) => (value.majorType == ChartMajorType.Hero ? "race_" : "minor_") + value.minor;

    public void OnClick()
    {
        AudioManager.GetInstance().PlaySound(ClickSound);
        eventHandler?.Invoke(ChartEventType.CLICK_MINOR, Data);
    }
}

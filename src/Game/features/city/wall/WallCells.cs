using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A friend's defending hero; "FriendDefend" prepares the defence arguments, which are not sent yet.</summary>
public class UIWallFriendDefendHeroRender : UIItemRenderer
{
    public Dictionary<string, Node?> mNodes = [];
    public ASObject? mDefendArgs;

    protected override void Start()
    {
        mNodes = WallBinding.Bind(this, "Head", "Head/Icon", "Name", "SoilderNum", "FriendDesc", "FriendDefend", "FriendDefend/Label",
            "FriendCancelDefend", "FriendCancelDefend/Label");
        WallBinding.Sound(mNodes["FriendDesc"]);
        mNodes["FriendDefend"]?.GetComponent<UIButton>()?.onClick.Add(OnClickDefend);
        base.Start();
    }

    public void OnClickDefend()
    {
        AudioManager.PlayButtonSound();
        if (Data != null) mDefendArgs = new ASObject { ["used"] = "1" };
    }
}

/// <summary>A head of the friend details; its public click reports the head and then where it stands.</summary>
public class UIWallFriendDetailHeadRender : UIItemRenderer
{
    protected override void Start()
    {
        WallBinding.Bind(this, "qualityBg", "HeroItemRender");
        base.Start();
    }

    public void OnClick()
    {
        eventHandler?.Invoke("clickHead", Data);
        eventHandler?.Invoke("clickHeadPos", Node.LocalPosition);
    }
}

/// <summary>A soldier row of the friend details; even rows show their band.</summary>
public class UIWallFriendDetailSoldierRender : UIItemRenderer
{
    /// <summary>The row's place in its list.</summary>
    public int index;
    Node? mSprite;

    protected override void Start()
    {
        var nodes = WallBinding.Bind(this, "Sprite", "Name", "Number");
        mSprite = nodes["Sprite"];
        base.Start();
    }

    protected override void CommitData() => mSprite?.SetActive(index % 2 == 0);
}

/// <summary>
/// An expedition row: a share of 0 to 100 shown on the slider (as value / 100) and as a percentage; the slider and
/// the step buttons change it, and every change is reported as "Change" with the cell.
/// </summary>
public class UIWallExpeditionRender : UIItemRenderer
{
    public const string CHANGE = "Change";

    UISlider? mSlider;
    UILabel? mCount;
    int mValue;
    bool mSetting;

    public int Value
    {
        get => mValue;
        set
        {
            mValue = Math.Clamp(value, 0, 100);
            mSetting = true;
            mSlider?.value = mValue / 100f;
            mSetting = false;
            mCount?.Text = (mValue / 100f).ToString("P0", CultureInfo.InvariantCulture);
            eventHandler?.Invoke(CHANGE, this);
        }
    }

    protected override void Start()
    {
        var nodes = WallBinding.Bind(this, "Head", "Head/Icon", "Slider", "Career", "Count/Label", "Slider/Reduce", "Slider/Increase");
        mSlider = nodes["Slider"]?.GetComponent<UISlider>();
        mCount = nodes["Count/Label"]?.GetComponent<UILabel>();
        mSlider?.onChange.Add(OnSliderChange);
        Step(nodes["Slider/Reduce"], -1);
        Step(nodes["Slider/Increase"], 1);
        base.Start();
    }

    void Step(Node? node, int by) => node?.GetComponent<UIButton>()?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        Value = mValue + by;
    });

    void OnSliderChange()
    {
        if (mSetting || Data == null || mSlider == null) return;
        Value = (int)MathF.Round(mSlider.value * 100);
    }
}

/// <summary>A refugee soldier row: the step buttons move its slider by 0.05; its value only stores.</summary>
public class UIWallRefugeSoilderRender : UIItemRenderer
{
    const float StepBy = 0.05f;

    public int Value;
    UISlider? mSlider;

    protected override void Start()
    {
        var nodes = WallBinding.Bind(this, "Head", "Head/Icon", "Slider", "Career", "Career/Icon", "Count/Label", "Slider/Reduce", "Slider/Increase");
        mSlider = nodes["Slider"]?.GetComponent<UISlider>();
        Step(nodes["Slider/Reduce"], -StepBy);
        Step(nodes["Slider/Increase"], StepBy);
        base.Start();
    }

    void Step(Node? node, float by) => node?.GetComponent<UIButton>()?.onClick.Add(() =>
    {
        AudioManager.PlayButtonSound();
        if (mSlider != null) mSlider.value = Math.Clamp(mSlider.value + by, 0, 1);
    });
}

/// <summary>A hero to send on an expedition: bound only.</summary>
public class UIWallExpeditionHeroRender : UIItemRenderer
{
    protected override void Start()
    {
        WallBinding.Bind(this, "Head", "Head/Icon", "Head/Level", "Career", "Career/Icon", "Attribute", "Head/Star/Label", "Head/Quality",
            "Selected", "GoOut", "Captive");
        base.Start();
    }
}

/// <summary>One hero bonus of the wall: bound only.</summary>
public class UIWallHeroAdditionRender : UIItemRenderer
{
    protected override void Start()
    {
        WallBinding.Bind(this, "Name", "Value");
        base.Start();
    }
}

/// <summary>A refugee soldier cell with nothing of its own yet.</summary>
public class UIWallRefugeSoldierItemRenderer : UIItemRenderer
{
}

using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One picture of the training path: its side, the slanted line to the next one, the red dot, or below the
/// unlock level the lock with that level and the grey ("_D") picture; a tap opens the module or says why not.</summary>
public class UITrainingItemRenderer : UIItemRenderer
{
    public const string Click = "Click";
    const float Side = 160;

    UISprite? mImage;
    Node? mFlag, mLocker, mLine;
    NumberSprite? mNumber;

    protected override void Start()
    {
        mImage = OndraHelper.GetSprite(this, "Image");
        mFlag = OndraHelper.GetNode(this, "Image/Flag");
        mLocker = OndraHelper.GetNode(this, "Image/Locker");
        mNumber = OndraHelper.Get<NumberSprite>(this, "Image/Locker/Number");
        mLine = OndraHelper.GetNode(this, "Line");
        if (mImage != null) UIEventListener.Get(mImage.Node).onClick = _ => OnClickImage();
        base.Start();
    }

    /// <summary>The open-condition row of the entry when the player is still below its level; null when it is open.</summary>
    static XmlOpenConditions? Lock(TrainningValue entry) =>
        XmlModel.Get<XmlOpenConditions>(entry.module) is { } row && GlobalModel.GetUser().level < row.open_point ? row : null;

    protected override void CommitData()
    {
        if (Data is not TrainningValue entry || mImage == null) return;
        mImage.Node.LocalPosition = mImage.Node.LocalPosition with { X = entry.dir * Side };
        mImage.SpriteName = entry.module;
        if (mLine != null)
        {
            mLine.LocalRotation = entry.dir * 20;
            mLine.SetActive(!entry.isLast);
        }
        mFlag?.SetActive(entry.flag);
        var locked = Lock(entry);
        mLocker?.SetActive(locked != null);
        if (locked != null)
        {
            mFlag?.SetActive(false);
            mImage.SpriteName = entry.module + "_D";
            mNumber?.Number = locked.open_point.ToString(CultureInfo.InvariantCulture);
        }
        mImage.MakePixelPerfect();
    }

    public void OnClickImage()
    {
        if (Data is not TrainningValue entry) return;
        if (Lock(entry) is { } row) StateHooks.Alerts.ShowToast(row.point_out ?? "");
        else eventHandler?.Invoke(Click, entry);
    }
}

/*
 * Draws one ActivityValue in the hall and decides whether a click may pass. CommitData starts from
 * the open look and then applies the level lock and the countdown, each of which hides the red dot
 * and switches to the "_D" image. OnClickImage repeats the same two tests, so the look and the
 * click must be changed together. Only an open entry reaches eventHandler, which the list's owner
 * supplies.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One hall image: its side of the path, the connector below, the red dot, the level lock or the countdown ("_D" image), and the description.</summary>
public class UIActivityItemRenderer : UIItemRenderer
{
    public const string Click = "Click";
    const float Side = 160;

    UISprite? mImage;
    Platform.Engine.Node? mFlag, mLocker, mTime, mLine;
    NumberSprite? mLockNumber, mTimeNumber;
    UILabel? mDesc;

    protected override void Start()
    {
        mImage = OndraHelper.GetSprite(this, "Image");
        mFlag = OndraHelper.GetNode(this, "Image/Flag");
        mLocker = OndraHelper.GetNode(this, "Image/Locker");
        mLockNumber = OndraHelper.Get<NumberSprite>(this, "Image/Locker/Number");
        mTime = OndraHelper.GetNode(this, "Image/Time");
        mTimeNumber = OndraHelper.Get<NumberSprite>(this, "Image/Time/Number");
        mLine = OndraHelper.GetNode(this, "Line");
        mDesc = OndraHelper.GetLabel(this, "Desc");
        if (mImage != null) UIEventListener.Get(mImage.Node).onClick = _ => OnClickImage();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ActivityValue entry || mImage == null) return;
        var at = mImage.Node.LocalPosition;
        // Only X moves: dir -1 gives -160 and dir 1 gives 160, while the template's height is
        // kept.
        mImage.Node.LocalPosition = at with { X = entry.dir * Side };
        mImage.SpriteName = entry.module;
        if (mLine != null)
        {
            mLine.LocalRotation = entry.dir * 20;
            mLine.SetActive(!entry.isLast);
        }
        mFlag?.SetActive(entry.flag);
        // Both overlays are switched off first, so a cell redrawn for another entry, or after a
        // countdown has ended, keeps no old lock or timer.
        mLocker?.SetActive(false);
        mTime?.SetActive(false);
        var row = XmlModel.Get<XmlOpenConditions>(entry.module);
        mDesc?.Node.SetActive(row != null);
        if (row != null)
        {
            // The level must reach open_point: with 30, level 29 is locked and level 30 is open.
            // An entry without a row has no level lock.
            if (GlobalModel.GetUser().level < row.open_point)
            {
                mFlag?.SetActive(false);
                mLocker?.SetActive(true);
                mLockNumber?.Number = row.open_point.ToString();
                mImage.SpriteName = entry.module + "_D";
            }
            if (mDesc != null)
            {
                // The table text holds a backslash followed by n, which is turned into a real line
                // break here.
                mDesc.Text = (row.output ?? "").Replace("\\n", "\n");
                mDesc.Node.LocalPosition = new Vector3(0, -185, 0);
            }
        }
        // Runs after the level test without undoing it, so an entry that is both locked and
        // counting down shows both overlays.
        if (entry.time > 0)
        {
            mFlag?.SetActive(false);
            mTime?.SetActive(true);
            mTimeNumber?.Number = entry.time.ToString();
            mImage.SpriteName = entry.module + "_D";
        }
        // Comes last because the size depends on the sprite name chosen above.
        mImage.MakePixelPerfect();
    }

    public void OnClickImage()
    {
        if (Data is not ActivityValue entry) return;
        var row = XmlModel.Get<XmlOpenConditions>(entry.module);
        // The level is tested first, so a player below it sees the level message even while a
        // countdown runs.
        if (row != null && GlobalModel.GetUser().level < row.open_point) StateHooks.Alerts.ShowToast(row.point_out ?? "");
        else if (entry.time > 0) StateHooks.Alerts.ShowToast(entry.time + "天后开放");
        else eventHandler?.Invoke(Click, entry);
    }
}

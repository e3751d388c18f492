using System.Collections;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One ball of the fate carousel: the level's icon, lit or unlit, at the size of its slot, and the level's name.
/// While the carousel turns, <see cref="FateBallTranform"/> resizes the shown icon to the next slot and
/// <see cref="OnFinish"/> moves the ball into it.
/// </summary>
public class UIFateBallItemRenderer : UIItemRenderer
{
    const float ResizeSeconds = 0.3f;

    // Bound in the template.
    public UILabel? fateName;
    public UISprite? fateDisable;
    public UISprite? fateNormal;

    int mFateBallPos;
    XmlFate? mXmlFate;

    public XmlFate? Xml => mXmlFate;
    public FateBallValue? Ball => Data as FateBallValue;

    protected override void CommitData()
    {
        if (Data is not FateBallValue ball) return;
        mFateBallPos = ball.ball_pos;
        // The slots beside the first and the last level hold no level: they stay empty.
        mXmlFate = XmlModel.Find<XmlFate>(ball.ball_id);
        int size = FateSlots.Size(ball.ball_pos);
        fateNormal?.SetDimensions(size, size);
        fateDisable?.SetDimensions(size, size);
        var first = XmlModel.GetAll<XmlFate>().FirstOrDefault();
        if (mXmlFate is { fate_level: not 0 } row && first != null && ball.ball_id >= first.fate_level)
        {
            if (fateNormal != null) fateNormal.SpriteName = row.fate_icon ?? "";
            if (fateDisable != null) fateDisable.SpriteName = (row.fate_icon ?? "") + "_disable";
            if (fateName != null) fateName.Text = UILabel.Escape(row.name ?? "");
            if (ball.ball_id < GlobalModel.GetUser().fate_lv) ball.ball_status = true;
            fateNormal?.Node.SetActive(ball.ball_status);
            fateDisable?.Node.SetActive(!ball.ball_status);
            return;
        }
        fateNormal?.Node.SetActive(false);
        fateDisable?.Node.SetActive(false);
        if (fateName != null) fateName.Text = "";
    }

    /// <summary>Shrinks or grows the shown icon to the size of the slot on the left (0 when leaving slot 0); the move
    /// completes when the resize does, at once when no icon shows. The completion is timed by the ball, not by an
    /// icon's tween: a lit ball redrawn during the turn swaps its icons, and a hidden icon's tween never ends.</summary>
    public void FateBallTranform()
    {
        int size = mFateBallPos == 0 ? 0 : FateSlots.Size(mFateBallPos - 1);
        bool resizing = false;
        foreach (var sprite in new[] { fateNormal, fateDisable })
        {
            if (sprite is not { Node.ActiveSelf: true }) continue;
            TweenWidth.Begin(sprite.Node, ResizeSeconds, size);
            TweenHeight.Begin(sprite.Node, ResizeSeconds, size);
            resizing = true;
        }
        if (resizing && Node is { Scene: not null, ActiveInHierarchy: true, IsDestroyed: false }) StartCoroutine(FinishAfterResize());
        else OnFinish();
    }

    IEnumerator FinishAfterResize()
    {
        yield return new WaitForSeconds(ResizeSeconds);
        OnFinish();
    }

    /// <summary>The ball takes its new slot: one to the left, or from slot 0 round to slot 6, unlit.</summary>
    public void OnFinish()
    {
        foreach (var sprite in new[] { fateNormal, fateDisable })
        {
            if (sprite == null) continue;
            sprite.Node.GetComponent<TweenWidth>()?.DestroyImmediate();
            sprite.Node.GetComponent<TweenHeight>()?.DestroyImmediate();
        }
        if (Data is not FateBallValue ball) return;
        if (ball.ball_pos == 0)
        {
            ball.ball_pos = FateSlots.Count - 1;
            ball.ball_status = false;
        }
        else ball.ball_pos--;
        Data = ball;
    }
}

/*
 * Draws a row from an ASObject holding "tittle", "desc" and "index". Ordinary rows show desc as
 * text, while the time row reads it as seconds and redraws on each SecondTimer tick. The timer is
 * stopped on new data, at zero and on destruction.
 */
using Platform.UI;

namespace Game;

/// <summary>One figure row of the orchard detail: its name and text; the time row (index 2) counts its seconds down.</summary>
public class CopperInfoItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperInfoItemRenderer";
    public const int TimeRow = 2;

    public UILabel? mTittle, mDesc;
    public int mSeconds;
    SecondTimer mCountdown;

    public CopperInfoItemRenderer() => mCountdown = new SecondTimer(OnTick);

    /// <summary>A copy counts down on its own.</summary>
    protected override void OnCloned(Platform.Engine.Component original, Platform.Engine.CloneMap map) => mCountdown = new SecondTimer(OnTick);

    public bool IsCounting => mCountdown.IsRunning;

    protected override void Start()
    {
        mTittle = OndraHelper.GetLabel(this, "Tittle/Label");
        mDesc = OndraHelper.GetLabel(this, "Canvas/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        // Stopped first, or the ticks of an earlier time row would overwrite the text of the new
        // data.
        mCountdown.Stop();
        if (Data is not ASObject row) return;
        mTittle?.Text = row.GetValueOrDefault("tittle") as string ?? "";
        var desc = row.GetValueOrDefault("desc");
        if (ReplyValues.TryReadInt(row.GetValueOrDefault("index"), out int index) && index == TimeRow)
        {
            ReplyValues.TryReadInt(desc, out mSeconds);
            DrawTime();
            if (mSeconds > 0) mCountdown.Restart();
            return;
        }
        mDesc?.Text = desc as string ?? "";
    }

    void DrawTime() => mDesc?.Text = "[00ff00]" + CopperLayout.TimeLeft(mSeconds);

    void OnTick()
    {
        // Lowered before drawing: with 1 second left, the tick draws 0 and then stops the timer.
        mSeconds--;
        DrawTime();
        if (mSeconds <= 0) mCountdown.Stop();
    }

    protected override void OnDestroy() => mCountdown.Stop();
}

using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

public enum UIFillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value from 0 to 1 shown by sizing the foreground widget along its direction (the foreground
/// keeps its full size as the 100% mark). Every change is announced.
/// </summary>
public class UIProgressBar : Component
{
    float mValue = 1f;
    Vector2 mFull;
    bool mCaptured;
    bool mReady;

    /// <summary>The bar whose change is being announced.</summary>
    [ThreadStatic] static UIProgressBar? sCurrent;

    public static UIProgressBar? current { get => sCurrent; private set => sCurrent = value; }

    public UIWidget? foregroundWidget { get; set; }
    public UIFillDirection fillDirection { get; set; }
    public UICallbackList onChange { get; private set; } = new();

    protected override void OnCloned(Component original, CloneMap map) => onChange = ((UIProgressBar)original).onChange.CloneFor(map);

    public float value
    {
        get => mValue;
        set
        {
            value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (value == mValue) return;
            mValue = value;
            Show();
            onChange.InvokeAs(ref sCurrent, this);
        }
    }

    protected override void Start()
    {
        mReady = true;
        Show();
    }

    /// <summary>The foreground's full size is taken when the bar starts, once the template has set everything.</summary>
    void Show()
    {
        if (foregroundWidget == null || !mReady) return;
        if (!mCaptured)
        {
            mCaptured = true;
            mFull = new Vector2(foregroundWidget.Width, foregroundWidget.Height);
            AnchorAtFillStart(foregroundWidget, fillDirection switch
            {
                UIFillDirection.RightToLeft => UIPivot.Right,
                UIFillDirection.BottomToTop => UIPivot.Bottom,
                UIFillDirection.TopToBottom => UIPivot.Top,
                _ => UIPivot.Left,
            });
        }
        if (fillDirection is UIFillDirection.LeftToRight or UIFillDirection.RightToLeft)
        {
            foregroundWidget.Width = (int)MathF.Round(mFull.X * mValue);
        }
        else foregroundWidget.Height = (int)MathF.Round(mFull.Y * mValue);
    }

    /// <summary>Moves the pivot to the side the fill grows from, shifting the node so that the full
    /// foreground stays exactly where the template drew it.</summary>
    static void AnchorAtFillStart(UIWidget widget, UIPivot pivot)
    {
        var shift = (pivot.Offset() - widget.Pivot.Offset()) * new Vector2(widget.Width, widget.Height);
        var scale = widget.Node.LocalScale;
        widget.Node.LocalPosition += new Vector3(shift.X * scale.X, shift.Y * scale.Y, 0);
        widget.Pivot = pivot;
    }
}

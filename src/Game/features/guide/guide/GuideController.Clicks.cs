using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The runner's hole, arrow and clicks: a hole on an object, the click anywhere, the forwarded click of a
/// target and the wait.</summary>
public partial class GuideController
{
    readonly Action<Node> mClickRender;

    /// <summary>The hole of <paramref name="t"/>: centre at its pivot in the runner's space (not the centre of its
    /// bounds), size twice the extents of its and its children's widgets in its own space.</summary>
    public UIRect CalculateBounds(Node t)
    {
        var bounds = UIBounds.Calculate(t);
        var centre = GetLocalPosition(t.WorldPosition);
        float w = bounds.IsEmpty ? 0 : bounds.Width;
        float h = bounds.IsEmpty ? 0 : bounds.Height;
        return UIRect.FromCenter(centre.X, centre.Y, w, h);
    }

    public Vector3 GetLocalPosition(Vector3 world) => Node.InverseTransformPoint(world);

    /// <summary>Dims all but <paramref name="go"/>'s rectangle (offsets added) and lets clicks through; the caller arms what goes on.</summary>
    public void ShowGuideObject(Node go, Vector3 direction, float distance, float xOffset, float yOffset, float wOffset, float hOffset)
    {
        var r = CalculateBounds(go);
        var hole = UIRect.FromCenter(r.Center.X + xOffset, r.Center.Y + yOffset, r.Width + wOffset, r.Height + hOffset);
        mOverlay?.Show(hole);
        mArrow?.Show(hole, direction, distance);
        Blocking = false;
    }

    /// <summary>Arms <paramref name="handler"/> for a click anywhere; armed twice before a click it serves two.</summary>
    public void AddClick(VoidEventHandler handler)
    {
        Blocking = true;
        mOnClick = handler;
        mEventCount++;
    }

    /// <summary>A click on the runner's blocker. The count is read after the handler ran, so a handler that arms
    /// itself again stays armed for the next click.</summary>
    public void OnClick()
    {
        if (mOnClick == null || IsEnded) return;
        mOnClick();
        if (--mEventCount > 0) return;
        mEventCount = 0;
        mOnClick = null;
    }

    /// <summary>A forwarded target's listener and the handlers it held when last looked at.</summary>
    sealed class Forward(UIEventListener listener)
    {
        public readonly UIEventListener Listener = listener;
        public Action<Node>? Seen = listener.onClick;
    }

    readonly List<Forward> mForwards = [];

    /// <summary>Forwards the next click of <paramref name="target"/> (after its own handlers) to the guide.</summary>
    public void AddClickRender(Node target)
    {
        var listener = UIEventListener.Get(target);
        listener.onClick += mClickRender;
        var forward = new Forward(listener);
        mForwards.Add(forward);
        Arm(() =>
        {
            listener.onClick -= mClickRender;
            mForwards.Remove(forward);
        });
    }

    /// <summary>
    /// A cell that draws its first data after the locator found it sets its listener's click anew (the screens assign
    /// their handler when they bind), which drops the forwarder: it goes back on after the cell's own handler. Looked
    /// at once a frame, at no cost while the handlers stay as they were.
    /// </summary>
    void KeepForwards()
    {
        for (int i = mForwards.Count - 1; i >= 0; i--)
        {
            var forward = mForwards[i];
            var now = forward.Listener.onClick;
            if (ReferenceEquals(now, forward.Seen)) continue;
            if (forward.Listener.Node.IsDestroyed)
            {
                mForwards.RemoveAt(i);
                continue;
            }
            if (now == null || Array.IndexOf(now.GetInvocationList(), mClickRender) < 0) forward.Listener.onClick += mClickRender;
            forward.Seen = forward.Listener.onClick;
        }
    }

    /// <summary>The click forwarder: gives the target its drag-scroll back, unhooks itself and goes on.</summary>
    public void ClickRender(Node go)
    {
        if (go.IsDestroyed || go.IsDestroying) return;
        if (go.GetComponent<UIDragScrollView>() is { } drag) drag.Enabled = true;
        if (go.GetComponent<UIEventListener>() is { } listener)
        {
            listener.onClick -= mClickRender;
            mForwards.RemoveAll(f => f.Listener == listener);
        }
        NextAction();
    }

    /// <summary>Goes on after <paramref name="button"/>'s next click, once, after its own handlers.</summary>
    public void AddNextOnClick(UIButton button)
    {
        button.onClick.Add(mNextAction, true);
        Arm(() => button.onClick.Remove(mNextAction));
    }

    /// <summary>Waits <paramref name="seconds"/> of game time with every click swallowed; a new wait replaces a pending one.</summary>
    public void DelayCallNext(float seconds)
    {
        mOverlay?.Hide();
        mArrow?.Hide();
        Blocking = true;
        UIDelayCall.Begin(Node, seconds, NextAction);
    }
}

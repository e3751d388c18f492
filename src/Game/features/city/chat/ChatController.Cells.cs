using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The chat screen's message cells: rebuilt from a channel's list, appended one at a time, newest at the bottom.</summary>
public partial class ChatController
{
    bool mLayoutPending, mPendingRebuild;

    /// <summary>Every kept message of the channel, cells reused by position and the surplus destroyed from the last one down.</summary>
    void Rebuild()
    {
        var messages = mModel.GetMessages(mChannel) ?? [];
        for (var i = 0; i < messages.Count; i++)
        {
            var cell = i < mCells.Count ? mCells[i] : MakeCell();
            if (cell == null) break;
            cell.Data = messages[i];
        }
        for (var i = mCells.Count - 1; i >= messages.Count; i--)
        {
            mCells[i].Node.DestroyImmediate();
            mCells.RemoveAt(i);
        }
        Relayout(rebuild: true);
    }

    void OnRecvSucceed(object? data)
    {
        if (data is not ChatMessageValue message || message.channelId != mChannel) return;
        UIChatMessageRender? cell;
        if (mCells.Count >= ChatModel.MessageHistory)
        {
            // At the bound the oldest cell becomes the newest: the screen never holds more cells than the model messages.
            cell = mCells[0];
            mCells.RemoveAt(0);
            cell.Node.SetAsLastSibling();
            mCells.Add(cell);
        }
        else cell = MakeCell();
        if (cell == null) return;
        cell.Data = message;
        Relayout(rebuild: false);
    }

    UIChatMessageRender? MakeCell()
    {
        if (mLayout == null || mCellTemplate == null) return null;
        var node = mCellTemplate.Instantiate(mLayout.Node);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        var cell = node.GetComponent<UIChatMessageRender>();
        if (cell == null)
        {
            node.DestroyImmediate();
            return null;
        }
        cell.eventHandler = OnCellEvent;
        mCells.Add(cell);
        return cell;
    }

    /// <summary>Stacks the cells and shows the newest: content taller than the area is dragged to its bottom, a short
    /// one rests at the top after a rebuild.</summary>
    void Relayout(bool rebuild)
    {
        // New cells draw when they start: lay out again once every one has.
        mLayoutPending = true;
        mPendingRebuild |= rebuild;
        Place(rebuild);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (!mLayoutPending) return;
        // A cell made during this frame's input starts only on the next one: until then its height is unknown.
        if (mCells.Exists(cell => !cell.IsStarted)) return;
        mLayoutPending = false;
        var rebuild = mPendingRebuild;
        mPendingRebuild = false;
        Place(rebuild);
    }

    void Place(bool rebuild)
    {
        if (mLayout == null || mScrollView == null) return;
        mLayout.Layout();
        var height = 0f;
        foreach (var cell in mCells) height += cell.ActualHeight + mLayout.gap;
        if (height > ScrollThreshold)
        {
            mScrollView.InvalidateBounds();
            mScrollView.SetDragAmount(0, 1);
        }
        else if (rebuild)
        {
            mScrollView.panel.ClipOffset = Vector2.Zero;
            mScrollView.Node.LocalPosition = RestingPanel;
        }
    }
}

/*
 * Places the chapter's node markers on the map picture, moves the leader to the node still to be
 * fought and scrolls the map to it. DrawMarkers, run from CommitData, takes node ids and
 * coordinates from the XML and matches them by id with the player's node states. It calls
 * PlaceLeader, which asks ScrollFor where the panel goes. A marker with an appearance to play
 * calls OnLeaderAppear when done, and the leader then fades in.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The node markers, the leader and the map's scroll to it.
public partial class DungeonMapController
{
    public const float LeaderDelay = 0.2f, LeaderFade = 0.2f;

    void DrawMarkers()
    {
        if (xmlData == null || mData == null || backGround == null) return;
        // Both lengths bound the loop, so ids beyond the marker slots are not drawn.
        for (int i = 0; i < cpoint.Length && i < xmlData.cpoint.Length; i++)
        {
            int id = xmlData.cpoint[i];
            // A marker is made once per slot and reused on later draws, so its index stays the
            // same.
            cpoint[i] ??= AssetManager.LoadAtModule(MarkerTemplate, DungeonController.Module)?.Instantiate(backGround.Node);
            var marker = cpoint[i]?.GetComponent<CpointSprite>();
            if (marker == null) continue;
            // An id below 1 means an empty slot; its marker may still be visible from an earlier
            // draw, so it is hidden.
            if (id < 1)
            {
                marker.Node.SetActive(false);
                continue;
            }
            var place = Coordinate(XmlModel.Get<XmlStronghold>(id)?.coordinate);
            marker.Node.LocalPosition = new Vector3(place.X, place.Y, 0);
            var node = mData.npc_info.FirstOrDefault(n => n.npc_id == id);
            if (node == null) continue;
            if (node.show == 1)
            {
                marker.Node.SetActive(true);
                // Each shown node sets the leader's visibility again, so the last shown one
                // decides: degrees 3, 2, 0 without isPlay leave the leader visible.
                if (node.degree != 0) mLeader?.Node.SetActive(false);
                else
                {
                    if (node.isPlay)
                    {
                        // The leader is hidden but already moved, so it stands at the right node
                        // when OnLeaderAppear reveals it.
                        marker.isPlayCompleteHandler = OnLeaderAppear;
                        mLeader?.Node.SetActive(false);
                        PlaceLeader(place);
                    }
                    else mLeader?.Node.SetActive(true);
                    // PlaceLeader also scrolls the map, so without isPlay it runs on the first
                    // entry only; later redraws leave the player's scroll position alone.
                    if (mIsFirstEntry)
                    {
                        PlaceLeader(place);
                        mIsFirstEntry = false;
                    }
                }
                mLeaderBg?.Node.SetActive(false);
            }
            else marker.Node.SetActive(false);
            marker.Data = node;
            marker.eventHandler = data => { if (data is int npc) OnNodeClick(npc); };
        }
    }

    /// <summary>"x,y" as decimals; a text that is not two numbers places the node at the map's top middle, with a log line.</summary>
    static Vector2 Coordinate(string? text)
    {
        var parts = (text ?? "").Split(',');
        // The invariant culture keeps the dot as decimal point on any device: "120,-600" gives
        // (120, -600), while "120" has one part and falls through to the log.
        if (parts.Length >= 2 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)) return new Vector2(x, y);
        Logger.Log("DungeonMapController: coordinate \"" + text + "\" is not x,y", true);
        return Vector2.Zero;
    }

    /// <summary>The leader hovers over the node, its ground mark under it, and the map scrolls so that the node shows.</summary>
    public void PlaceLeader(Vector2 node)
    {
        var (x, y) = (node.X, node.Y);
        if (mLeader != null)
        {
            var tween = mLeader.Node.GetComponent<TweenPosition>() ?? mLeader.Node.AddComponent<TweenPosition>();
            tween.from = new Vector3(x - 10, y + 100, 0);
            tween.to = new Vector3(x - 10, y + 130, 0);
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        if (mLeaderBg != null) mLeaderBg.Node.LocalPosition = new Vector3(x, y - 90, 0);
        // Heights run from 0 at the top down to -1440. With a screen height of 960, y = -600 gives
        // 480 - 600 = -120: the panel rises by 120 and the clip offset of -120 keeps the window
        // still on screen.
        if (ScrollFor(y, RealHeight) is { } scroll && map != null)
        {
            map.Node.LocalPosition = scroll.panel;
            map.ClipOffset = scroll.offset;
        }
    }

    /// <summary>Where the map panel goes and its clip offset for a leader at height <paramref name="y"/>; null leaves
    /// the map where it is.</summary>
    public static (Vector3 panel, Vector2 offset)? ScrollFor(float y, float realHeight) => y switch
    {
        > -1440 and <= -920 => (new Vector3(0, 1440 - realHeight, 0), new Vector2(0, -(1440 - realHeight))),
        > -920 and < -480 => (new Vector3(0, Math.Abs(realHeight * 0.5f + y), 0), new Vector2(0, realHeight * 0.5f + y)),
        >= -480 and < 0 => (Vector3.Zero, Vector2.Zero),
        _ => null,
    };

    void OnLeaderAppear() => UIDelayCall.Begin(Node, LeaderDelay, () =>
    {
        if (mLeader == null) return;
        mLeader.Node.SetActive(true);
        // Alpha goes to 0 before the tween begins, so the fade starts from fully transparent.
        mLeader.Alpha = 0;
        TweenAlpha.Begin(mLeader.Node, LeaderFade, 1);
        mLeaderBg?.Node.SetActive(false);
    });
}

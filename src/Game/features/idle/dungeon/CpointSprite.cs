/*
 * Draws one node of the chapter map and reports taps on it. Setting Data stores the army info and
 * invalidates the sprite; CommitData then looks up the stronghold row of npc_id and writes the
 * frame, head, name and stars from it. The drop-in runs at the end of a commit and clears isPlay
 * on the data object itself, so the same object doesn't drop twice.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>A node marker of the chapter map: the node's frame by difficulty, head, name and up to three stars; a
/// node just opened drops in from above once. A tap sends the node id to <see cref="eventHandler"/>.</summary>
public class CpointSprite : UIAutoCommitBehaviour
{
    public const float DropHeight = 500, DropTime = 0.4f;

    public UIButton? headBorder;
    public UISprite? headIcon;
    public UILabel? nodeName;
    public UIGrid? starGrid;
    public UISprite?[] stars = new UISprite?[3];
    public DataChangeHandler? eventHandler;
    public VoidEventHandler? isPlayCompleteHandler;
    DungeonNpcArmyInfoVO? mData;

    public UISprite? star1, star2, star3;

    public DungeonNpcArmyInfoVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Awake() => stars = [star1, star2, star3];

    protected override void Start()
    {
        if (headBorder != null) UIEventListener.Get(headBorder.Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlStronghold>(mData.npc_id);
        if (nodeName != null) nodeName.Text = UILabel.Escape(row?.name ?? "");
        if (headBorder != null)
        {
            string frame = "difficulty" + (row?.difficulty ?? 0);
            (headBorder.NormalSprite, headBorder.HoverSprite, headBorder.PressedSprite, headBorder.DisabledSprite) = (frame, frame, frame, frame);
            if (headBorder.Node.GetComponent<UISprite>() is { } face) face.SpriteName = frame;
        }
        if (headIcon != null) headIcon.SpriteName = row?.head_icon ?? "";
        for (int i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } s) continue;
            // A degree of 2 lights the stars at 0 and 1 and leaves the third dim.
            bool earned = i < mData.degree;
            s.SpriteName = earned ? "star" : "star-disable";
            // The row's star_num limits the stars shown: 1 shows the first, 2 the first two, any
            // other value or a missing row all three.
            int shown = row?.star_num ?? 3;
            s.Node.SetActive(i == 0 || (shown != 1 && (i < 2 || shown != 2)));
        }
        starGrid?.Reposition();
        if (!mData.isPlay) return;
        // The node's present position is the end of the drop, so it must be placed before data
        // with isPlay set is committed.
        var place = Node.LocalPosition;
        var drop = TweenPosition.Begin(Node, DropTime, place);
        drop.from = place + new Vector3(0, DropHeight, 0);
        drop.ResetToBeginning();
        drop.PlayForward();
        drop.onFinished.Add(() => isPlayCompleteHandler?.Invoke(), oneShot: true);
        mData.isPlay = false;
    }

    public void OnClick()
    {
        // Without data, or with an id below 1, the tap does nothing.
        if (mData is { npc_id: >= 1 }) eventHandler?.Invoke(mData.npc_id);
    }
}

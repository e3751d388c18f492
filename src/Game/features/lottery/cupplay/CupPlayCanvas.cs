using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The cups game's board: ten prizes on their places and ten cups. Start covers the prizes not yet taken, gathers the
/// cups on a small ring, turns them on it and brings them back, after which they can be picked; the server decides the
/// prize. The sequence runs once per opening; with nine prizes taken the last cup waits on its place at once.
/// </summary>
public class CupPlayCanvas : UIScriptBehaviour
{
    public const int Cups = 10;
    public const float MoveTime = 0.5f;
    static readonly int[] Xpos = [-120, 120, -230, 0, 230, -120, 120, -230, 0, 203];
    static readonly int[] Ypos = [32, 32, -87, -87, -87, -196, -196, -322, -322, -322];

    readonly List<CupPlayItemRenderer> mListItem = [];
    readonly List<CupPlayGoodItemRenderer> mListGood = [];
    Node? mCupCanvas, mItemCanvas, mBox;
    UIButton? mBtnStart;
    int mFlag;
    int mGet;
    bool mRan;
    List<CupPlayValue> mReward = [];

    public IReadOnlyList<CupPlayItemRenderer> CupCells => mListItem;
    public IReadOnlyList<CupPlayGoodItemRenderer> Goods => mListGood;
    public Node? Box => mBox;
    public int Flag => mFlag;
    public int Taken => mGet;

    /// <summary>Prize place <paramref name="k"/>.</summary>
    public static Vector3 Place(int k) => new(Xpos[k], Ypos[k], 0);

    /// <summary>Cup <paramref name="k"/>'s place on the small ring, turned by <paramref name="turn"/>; the angles are
    /// radians, as the game has always drawn them.</summary>
    public static Vector3 Ring(int k, float turn) => new(30 * MathF.Cos(turn + 36 * k), 30 * MathF.Sin(turn + 36 * k) - 189, 0);

    protected override void Start()
    {
        if (GlobalModel.GetUser().GetExtIcon(23) != 1)
            AudioManager.GetInstance().PlayMusic(!Config.IsShowVip && Config.TextureType >= 1 ? "main_bg_" + Config.TextureType : "main_bg", false);
        mCupCanvas = OndraHelper.GetNode(this, "Cup");
        mItemCanvas = OndraHelper.GetNode(this, "Item");
        mBtnStart = OndraHelper.GetButton(this, "BtnStart");
        mBox = OndraHelper.GetNode(this, "Box");
        var cup = AssetManager.LoadAtModule("CupPlayItem", CupPlayController.Module);
        var good = AssetManager.LoadAtModule("CupPlayGood", CupPlayController.Module);
        for (int k = 0; k < Cups; k++)
        {
            if (mCupCanvas != null && cup?.Instantiate(mCupCanvas) is { } c && c.GetComponent<CupPlayItemRenderer>() is { } cell)
            {
                c.LocalPosition = new Vector3(234, 165 - 15 * k, 0);
                cell.eventHandler = OnClickCup;
                mListItem.Add(cell);
            }
            if (mItemCanvas != null && good?.Instantiate(mItemCanvas) is { } g && g.GetComponent<CupPlayGoodItemRenderer>() is { } prize)
            {
                g.LocalPosition = Place(k);
                mListGood.Add(prize);
            }
        }
        foreach (var c in mListItem) c.Node.SetActive(true);
        mBtnStart?.onClick.Add(OnClickStart);
        mBox?.SetActive(false);
        mFlag = 0;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not CupPlayInfoVO info) return;
        mGet = 0;
        // Taken prizes first, in the server's order among equals, so the last cup belongs to a prize still to win.
        mReward = (info.reward ?? []).Where(r => r != null).OrderByDescending(r => r.get).ToList();
        for (int k = 0; k < mListGood.Count; k++)
        {
            bool has = k < mReward.Count;
            mListGood[k].Node.SetActive(has);
            if (!has) continue;
            mListGood[k].Data = mReward[k];
            if (mReward[k].get != 1) continue;
            mGet++;
            if (k < mListItem.Count) mListItem[k].Node.SetActive(false);
        }
        if (mGet != Cups - 1) return;
        if (mListGood.Count == Cups) mListGood[Cups - 1].Node.SetActive(false);
        for (int k = 0; k < mListItem.Count; k++)
        {
            mListItem[k].Node.LocalPosition = Place(k);
            mListItem[k].Data = true;
        }
    }

    // The sequence runs once per opening: a second start would leave the cover up and no cup could be picked.
    public void OnClickStart()
    {
        AudioManager.PlayButtonSound();
        if (mGet >= Cups - 1 || mRan || mListItem.Count < Cups) return;
        mRan = true;
        mBox?.SetActive(true);
        MoveAll(Place, OnCovered);
    }

    void MoveAll(Func<int, Vector3> to, Action then)
    {
        for (int k = 0; k < mListItem.Count; k++)
        {
            var tween = TweenPosition.Begin(mListItem[k].Node, MoveTime, to(k));
            if (k == Cups - 1) tween.onFinished.Add(then, oneShot: true);
        }
    }

    void OnCovered()
    {
        if (mFlag != 0) return;
        mFlag = 1;
        for (int k = 0; k < mListGood.Count && k < mReward.Count; k++) mListGood[k].Node.SetActive(mReward[k].get == 1);
        UIDelayCall.Begin(Node, 0.2f, () => MoveAll(k => Ring(k, 0), OnGathered));
    }

    void OnGathered()
    {
        if (mFlag != 1) return;
        mFlag = 2;
        AudioManager.GetInstance().PlaySound("cupplay_play");
        MoveAll(k => Ring(k, 216), OnTurned);
    }

    void OnTurned()
    {
        if (mFlag != 2) return;
        mFlag = 3;
        UIDelayCall.Begin(Node, 0.2f, () => MoveAll(Place, OnBack));
    }

    void OnBack()
    {
        if (mFlag != 3) return;
        mFlag = 4;
        for (int k = 0; k < mListItem.Count && k < mReward.Count; k++) mListItem[k].Data = true;
        mBox?.SetActive(false);
    }

    public void OnClickCup(string type, object? data)
    {
        if (type != CupPlayEventType.ON_CLICK_ITEM) return;
        AudioManager.GetInstance().PlaySound("cupplay_open");
        onTrigger?.Invoke(CupPlayEventType.ON_CLICK_ITEM, data);
    }
}

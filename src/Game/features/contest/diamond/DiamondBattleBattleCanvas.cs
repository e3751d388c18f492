/*
 * Runs one mining round, from dealing the heaps to the hero's jump. Start builds hidden cells, and
 * CommitData places them, then either resumes the user's running dig or deals a new round. A deal
 * leads through OnReadyTick to OnChooseTick; a click or the end of that countdown meets in Choose,
 * and PlayDig, OnArrived and OnJumpStep play the rest. mMineVal holds the chosen heap and mArrived
 * lets its arrival count once. Cells are looked up by a heap's pos minus 1, so the records must
 * come in pos order.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The mining view: the ten heaps the server dealt on the field's places, a readiness countdown (3, 2, 1, 0) and the
/// time to choose, after which a heap is picked at random. The chosen heap (clicked or picked) is reported to the screen
/// ("on_click_battle") and the player's hero runs to it and jumps off beside it. A dig under way when the view is drawn
/// (the user record's dig) is rebuilt on its heap, counting the mining time left.
/// </summary>
public class DiamondBattleBattleCanvas : UIScriptBehaviour
{
    public const int Heaps = 10;
    /// <summary>
    /// One more than the first number shown, because OnReadyTick counts down before it draws.
    /// </summary>
    public const int ReadyTime = 4;
    const float JumpStep = 8, JumpLimit = 110;

    UITexture? mHero;
    readonly List<DiamondBattleBattleItemRenderer> mList = [];
    UILabel? mLblDesc;
    UISprite? mBg;
    Node? mCanvas;
    DiamondBattleMineVal? mMineVal;
    /// <summary>
    /// mTime counts jump steps, not seconds; mX and mY are the hero's place after the last step.
    /// </summary>
    float mTime, mX, mY;
    /// <summary>
    /// Must equal the default acc of JumpEnd, or the end computed there differs from the jump
    /// drawn.
    /// </summary>
    readonly float mAcc = 0.1f;
    int mReadyTime;
    bool mArrived;

    public IReadOnlyList<DiamondBattleBattleItemRenderer> Cells => mList;
    public DiamondBattleMineVal? Chosen => mMineVal;
    public string Prompt => mLblDesc?.Text ?? "";
    public UITexture? Hero => mHero;
    public UISprite? Background => mBg;

    protected override void Start()
    {
        mHero = OndraHelper.Get<UITexture>(this, "Background/Canvas/Hero");
        mLblDesc = OndraHelper.GetLabel(this, "Background/Canvas/Label");
        mBg = OndraHelper.GetSprite(this, "Background");
        mCanvas = OndraHelper.GetNode(this, "Background/Canvas");
        var template = AssetManager.LoadAtModule("DiamondbattleItemRenderer", DiamondBattleViews.CellFolder);
        for (int n = 0; n < Heaps && mCanvas != null; n++)
        {
            if (template?.Instantiate(mCanvas) is not { } go || go.GetComponent<DiamondBattleBattleItemRenderer>() is not { } cell) continue;
            go.LocalScale = Vector3.One;
            cell.eventHandler = OnClickItem;
            // The placeholder's pos lets Resume find a heap's cell even when no round has been
            // dealt to this view.
            cell.Data = new DiamondBattleMineVal { pos = n + 1 };
            go.SetActive(false);
            mList.Add(cell);
        }
        mLblDesc?.Text = DiamondBattleTexts.Choose(DiamondBattleSendVO.DefaultTime);
        if (mBg != null)
        {
            mBg.Height = Config.Aspect >= 0.6f ? 1136 : (int)Config.RealHeight;
            mBg.Alpha = 0;
        }
        float scale = Config.RealHeight < 961 ? 0.8f : 1;
        mCanvas?.LocalScale = new Vector3(scale, scale, 1);
        base.Start();
    }

    /// <summary>The heap places of the field row, "x,y" pairs joined by "|"; a pair that is no two whole numbers is
    /// skipped in place (its heap keeps the template's place).</summary>
    public static List<(int X, int Y)?> Places(string? location)
    {
        // "10,20||5,x" gives (10, 20), null, null: a bad pair still takes its index, so later
        // places stay with their own heaps. Null or empty text gives a single null.
        var places = new List<(int X, int Y)?>();
        foreach (var pair in (location ?? "").Split('|'))
        {
            var parts = pair.Split(',');
            (int X, int Y)? place = null;
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y)) place = (x, y);
            places.Add(place);
        }
        return places;
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleSendVO dig) return;
        mLblDesc?.Text = "";
        var heaps = dig.mine_info ?? [];
        var places = Places(XmlModel.Get<XmlRedBattle>(XmlRedBattle.FieldId)?.location);
        for (int n = 0; n < mList.Count && n < places.Count; n++)
        {
            if (places[n] is not var (x, y)) continue;
            mList[n].Node.LocalPosition = new Vector3(x, y, 0);
            // The place is copied into the heap record too, since the hero's run and jump aim at
            // xPos and yPos rather than at the cell.
            if (n < heaps.Count && heaps[n] != null) (heaps[n].xPos, heaps[n].yPos) = (x, y);
        }
        // A ctime above 0 means a dig is still running, so no new round is dealt over it.
        if (GlobalModel.GetUser().diamond is { ctime: > 0 } resumed) Resume(resumed);
        else Deal(dig);
        PlaceHero();
    }

    void Deal(DiamondBattleSendVO dig)
    {
        var heaps = dig.mine_info ?? [];
        // Clearing the choice also makes OnArrived ignore a run still under way from the round
        // before.
        mMineVal = null;
        mArrived = false;
        foreach (var cell in mList) cell.Node.SetActive(false);
        for (int n = 0; n < mList.Count && n < heaps.Count; n++)
        {
            // A null heap leaves its cell hidden, and the cells after it keep their index.
            if (heaps[n] == null) continue;
            mList[n].Data = heaps[n];
            mList[n].Node.SetActive(true);
        }
        if (mBg != null)
        {
            mBg.Alpha = 0;
            TweenAlpha.Begin(mBg.Node, 2, 1).from = 0;
        }
        mReadyTime = ReadyTime;
        var timers = UpdateManager.GetInstance();
        // Both countdowns are removed first, so a redraw in the middle of one doesn't leave it
        // running beside the new one. With a time of 0 or less no countdown starts.
        timers.RemoveTimerHandler(OnReadyTick);
        timers.RemoveTimerHandler(OnChooseTick);
        if (dig.time > 0) timers.AddTimerHandler(OnReadyTick, 1, -1);
    }

    void Resume(DiamondBattleUserVal resumed)
    {
        mBg?.Alpha = 1;
        mLblDesc?.Text = "";
        mMineVal = null;
        foreach (var cell in mList)
        {
            cell.Node.SetActive(true);
            if (cell.Data is not DiamondBattleMineVal heap || heap.pos != resumed.pos) continue;
            (heap.sw, heap.getDiamond, heap.outLine, heap.time) = (resumed.giveinfo, DiamondBattleMineVal.Mining, 1, resumed.ctime);
            mMineVal = heap;
            cell.Data = heap;
        }
        // Raises the same event as a choice, but without run or jump; if no cell has the saved
        // pos, nothing is raised.
        if (mMineVal != null) onTrigger?.Invoke(DiamondBattleEventType.ON_CLICK_BATTLE, mMineVal);
    }

    void PlaceHero()
    {
        if (mHero == null) return;
        mHero.Node.LocalPosition = Vector3.Zero;
        mHero.TexturePath = DiamondBattleViews.HeroBody(GlobalModel.GetUser().hero_id.ToString(CultureInfo.InvariantCulture));
    }

    public void OnReadyTick()
    {
        mReadyTime--;
        mLblDesc?.Text = DiamondBattleTexts.Ready(mReadyTime);
        // With ReadyTime 4, ticks one to four show 3, 2, 1 and 0; the fifth reaches -1 and hands
        // over to the choosing countdown.
        if (mReadyTime >= 0) return;
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnReadyTick);
        if (mData is DiamondBattleSendVO { time: > 0 } dig)
        {
            timers.AddTimerHandler(OnChooseTick, 1, -1);
            mLblDesc?.Text = DiamondBattleTexts.Choose(dig.time);
        }
    }

    public void OnChooseTick()
    {
        if (mData is not DiamondBattleSendVO dig) return;
        // Counts down in the dealt record itself. From time 1, the first tick shows 0 and the
        // second reaches -1 and picks a heap.
        dig.time--;
        if (dig.time >= 0)
        {
            mLblDesc?.Text = DiamondBattleTexts.Choose(dig.time);
            return;
        }
        UpdateManager.GetInstance().RemoveTimerHandler(OnChooseTick);
        mLblDesc?.Text = "";
        var heaps = dig.mine_info ?? [];
        if (heaps.Count == 0) return;
        var heap = heaps[Platform.Hosting.Runtime.Current.Random.Range(0, heaps.Count - 1)];
        if (heap == null) return;
        Choose(heap);
    }

    public void OnClickItem(string type, object? data)
    {
        if (type != DiamondBattleBattleItemRenderer.CLICK_BATTLE_ITEM || data is not DiamondBattleMineVal heap) return;
        // A choosing countdown already running is stopped before the choice, or it would run out
        // and pick a second heap.
        UpdateManager.GetInstance().RemoveTimerHandler(OnChooseTick);
        Choose(heap);
    }

    void Choose(DiamondBattleMineVal heap)
    {
        // Listeners are called before Chosen changes, so they must use the heap passed to them.
        onTrigger?.Invoke(DiamondBattleEventType.ON_CLICK_BATTLE, heap);
        mLblDesc?.Text = "";
        mMineVal = heap;
        mArrived = false;
        PlayDig(heap);
    }

    void PlayDig(DiamondBattleMineVal heap)
    {
        if (mHero == null) return;
        var hero = mHero.Node;
        // The hero bobs on the spot for half a second, then runs to the heap in a quarter; only
        // the end of that run starts the jump.
        var bob = TweenPosition.Begin(hero, 0.1f, hero.LocalPosition + new Vector3(0, 5, 0));
        bob.method = EaseMethod.EaseInOut;
        bob.style = TweenStyle.PingPong;
        UIDelayCall.Begin(hero, 0.5f, () =>
        {
            var run = TweenPosition.Begin(hero, 0.25f, new Vector3(heap.xPos, heap.yPos, 0));
            run.style = TweenStyle.Once;
            run.method = EaseMethod.Linear;
            run.onFinished.Add(() => OnArrived(heap), oneShot: true);
        });
    }

    void OnArrived(DiamondBattleMineVal heap)
    {
        // Drops a second arrival, and one for a heap that is no longer the chosen one.
        if (mArrived || !ReferenceEquals(heap, mMineVal)) return;
        mArrived = true;
        (mX, mY, mTime) = (heap.xPos, heap.yPos, 0);
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnJumpStep);
        timers.AddTimerHandler(OnJumpStep, 0.001f, -1);
        int at = heap.pos - 1;
        // A pos without a cell skips the shake and the marking of the heaps, while the hero still
        // jumps.
        if (at < 0 || at >= mList.Count) return;
        var cell = mList[at].Node;
        var shake = TweenPosition.Begin(cell, 0.1f, cell.LocalPosition + new Vector3(8, 0, 0));
        shake.style = TweenStyle.PingPong;
        var home = cell.LocalPosition;
        UIDelayCall.Begin(Node, 0.5f, () =>
        {
            if (cell.GetComponent<TweenPosition>() is { } t) t.DestroyImmediate();
            // The back-and-forth shake can be cut off at any offset, so the cell is put back by
            // hand.
            cell.LocalPosition = home;
            foreach (var c in mList)
                if (c.Data is DiamondBattleMineVal other)
                {
                    // Compared by reference: Deal puts the dealt records themselves into the
                    // cells, so the chosen heap is the same object.
                    other.getDiamond = ReferenceEquals(other, heap) ? DiamondBattleMineVal.Mining : DiamondBattleMineVal.NotChosen;
                    c.Data = other;
                }
        });
    }

    /// <summary>One step of the jump off the heap: sideways toward the middle, falling faster each step.</summary>
    public void OnJumpStep()
    {
        if (mMineVal == null || mHero == null)
        {
            UpdateManager.GetInstance().RemoveTimerHandler(OnJumpStep);
            return;
        }
        float previous = mTime;
        (mX, mY, mTime) = Jump(mMineVal.xPos, mX, mY, mTime, mAcc);
        mHero.Node.LocalPosition = new Vector3(mX, mY, 0);
        // Tests the count before this step: 8 * 13 = 104 goes on, 8 * 14 = 112 stops, so the jump
        // takes 15 steps.
        if (JumpStep * previous > JumpLimit) UpdateManager.GetInstance().RemoveTimerHandler(OnJumpStep);
    }

    /// <summary>The hero's place after one more jump step from (<paramref name="x"/>, <paramref name="y"/>) after
    /// <paramref name="steps"/> steps.</summary>
    public static (float X, float Y, float Steps) Jump(int heapX, float x, float y, float steps, float acc)
    {
        steps++;
        // A heap at x 0 or left of it sends the hero right, the others left.
        x += heapX < 1 ? JumpStep : -JumpStep;
        y -= 0.5f * acc * steps * steps;
        return (x, y, steps);
    }

    /// <summary>Where the jump ends from a heap at (<paramref name="heapX"/>, <paramref name="heapY"/>).</summary>
    public static (float X, float Y) JumpEnd(int heapX, int heapY, float acc = 0.1f)
    {
        // Repeats the stop test of OnJumpStep, so change both together. With acc 0.1 the 15 steps
        // move 120 sideways and 62 down: a heap at (-200, 50) ends at (-80, -12).
        float x = heapX, y = heapY, steps = 0, previous;
        do
        {
            previous = steps;
            (x, y, steps) = Jump(heapX, x, y, steps, acc);
        } while (JumpStep * previous <= JumpLimit);
        return (x, y);
    }

    public void OnSetAlpha()
    {
        mBg?.Alpha = 0;
        if (mMineVal == null) return;
        // The chosen heap is marked stopped and handed to its cell again; mMineVal stays set, so
        // Chosen still returns it.
        mMineVal.getDiamond = DiamondBattleMineVal.Stopped;
        int at = mMineVal.pos - 1;
        if (at >= 0 && at < mList.Count) mList[at].Data = mMineVal;
    }

    protected override void OnDestroy()
    {
        // The update manager is shared and outlives this view, so a handler left in it would keep
        // calling a destroyed canvas.
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnReadyTick);
        timers.RemoveTimerHandler(OnChooseTick);
        timers.RemoveTimerHandler(OnJumpStep);
    }
}

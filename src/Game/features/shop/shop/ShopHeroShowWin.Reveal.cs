/*
 * Plays the draw's reveal as a chain of callbacks, each step starting the next when it ends. A
 * single hero goes from the first flourish to AfterFirstOne, and to ShowStars once the picture has
 * shrunk to size. Ten heroes share the first flourish, then DealCards runs from a frame event of
 * the second. Both paths hide mInfomation at the start and show it again in a late step. The
 * animations are reused between reveals, so StartFlourish clears what the last one left on them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The two reveals: one hero large after the two flourishes, its stars appearing one by one, or ten small cards
// flying to their places at the second flourish's sixth frame.
public partial class ShopHeroShowWin
{
    public const float StarStep = 0.2f;
    public const int CardsARow = 5;

    /// <summary>The frame of the second flourish at which the ten cards set off.</summary>
    const int CardsFrame = 6;

    /// <summary>Where the ten reveal's card <paramref name="i"/> (counted from 0) comes to rest: five a row, rows 180 apart.</summary>
    public static Vector3 CardPlace(int i) => new(i % CardsARow * 120 - 240, 90 - 180 * (i / CardsARow), 0);

    void RevealOne(int heroId)
    {
        SingleLayout(true);
        mBody?.Node.SetActive(false);
        mInfomation?.SetActive(false);
        StartFlourish(mAnimation1, () => AfterFirstOne(heroId));
        AudioManager.GetInstance().PlaySound("zhaojiang_yun");
    }

    static void StartFlourish(UIAnimation? animation, VoidEventHandler? finished)
    {
        // A missing animation counts as finished at once, so the rest of the reveal still runs.
        if (animation == null)
        {
            finished?.Invoke();
            return;
        }
        // Drops frame events of an earlier reveal, which would otherwise deal that reveal's cards
        // again. Callers must therefore add their own events after this call.
        animation.ClearFrameEvent();
        animation.loop = false;
        animation.ResetToBeginning();
        // Assigned rather than added, so a reused animation calls only the latest callback.
        animation.onFinished = () =>
        {
            animation.Node.SetActive(false);
            finished?.Invoke();
        };
        animation.Node.SetActive(true);
        animation.Play();
    }

    void AfterFirstOne(int heroId)
    {
        if (mAnimation2 != null)
        {
            // Holds the second flourish at its beginning and plays it 0.3 s later, the time the
            // picture takes to reach its size.
            mAnimation2.ResetToBeginning();
            mAnimation2.Pause();
            UIDelayCall.Begin(Node, 0.3f, () => StartFlourish(mAnimation2, null));
        }
        var hero = XmlModel.Get<XmlHero>(heroId);
        if (hero == null)
        {
            // A hero the tables lack has no picture or stars, but the player must still be able to close the window.
            mName?.Node.SetActive(false);
            mQuality?.SetActive(false);
            UpdateText();
            mInfomation?.SetActive(true);
            return;
        }
        mName?.Node.SetActive(true);
        mQuality?.SetActive(true);
        if (mBody != null)
        {
            mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img);
            mBody.Node.SetActive(true);
            mBody.Alpha = 0.5f;
            mBody.Node.LocalScale = new Vector3(3, 3, 1);
            // Comes after the starting scale is set, because the copy takes its place and scale
            // from the picture.
            Echo(mBody.Node);
            var fade = TweenAlpha.Begin(mBody.Node, 0.3f, 1);
            fade.method = EaseMethod.EaseOut;
            var grow = TweenScale.Begin(mBody.Node, 0.3f, Vector3.One);
            grow.method = EaseMethod.EaseOut;
            grow.onFinished.Add(ShowStars);
        }
        if (mName != null)
        {
            mName.Text = UILabel.Escape(hero.name);
            mName.Color = ColorConfig.GetColor(hero.quality);
        }
        // The quality is the number of stars: quality 4 shows the first four and hides the rest,
        // and one above the number of sprites shows them all.
        for (var i = 0; i < mStarSprites.Count; i++) mStarSprites[i].Node.SetActive(i < hero.quality);
        UpdateText();
        // Without a picture there is no tween whose end would bring the stars, so they are started
        // directly.
        if (mBody == null) ShowStars();
    }

    /// <summary>A copy of the picture that brightens and shrinks onto it, then goes.</summary>
    static void Echo(Node body)
    {
        if (body.Parent == null) return;
        var copy = body.Instantiate(body.Parent);
        copy.LocalPosition = body.LocalPosition;
        copy.LocalScale = body.LocalScale;
        if (copy.GetComponent<UITexture>() is { } picture) picture.Alpha = 0.3f;
        var fade = TweenAlpha.Begin(copy, 0.3f, 0.8f);
        // The copy starts 0.1 s after the picture and takes the same 0.3 s, so it ends at 0.4 s,
        // where the sound plays and the copy is destroyed.
        fade.from = 0.3f;
        fade.delay = 0.1f;
        fade.method = EaseMethod.EaseOut;
        var shrink = TweenScale.Begin(copy, 0.3f, Vector3.One);
        shrink.delay = 0.1f;
        shrink.method = EaseMethod.EaseOut;
        shrink.onFinished.Add(() =>
        {
            AudioManager.GetInstance().PlaySound("wujiangchuxian");
            copy.Destroy();
        });
    }

    void ShowStars()
    {
        mInfomation?.SetActive(true);
        mStars?.Reposition();
        CentreStars();
        var shown = 0;
        foreach (var star in mStarSprites)
        {
            if (!star.Node.ActiveSelf) continue;
            // Counts only the stars that are shown: the first starts at 0 s, the third at 0.4 s
            // with its sound at 0.5 s.
            var delay = StarStep * shown++;
            star.Alpha = 0;
            star.Node.LocalScale = new Vector3(4, 4, 1);
            var grow = TweenScale.Begin(star.Node, 0.3f, Vector3.One);
            grow.delay = delay;
            grow.method = EaseMethod.EaseOut;
            var fade = TweenAlpha.Begin(star.Node, 0.2f, 1);
            fade.from = 0;
            fade.delay = delay;
            AudioManager.GetInstance().PlaySound("zhaojiang_xingxing", delay + 0.1f);
        }
    }

    /// <summary>The grid lays the shown stars out from its origin: the row is moved to sit under the name.</summary>
    void CentreStars()
    {
        if (mStars == null) return;
        var count = mStarSprites.Count(star => star.Node.ActiveSelf);
        var at = mStars.Node.LocalPosition;
        // Five stars with a cell width of 40 move the row to x = -80, and a single star stays at
        // 0.
        mStars.Node.LocalPosition = new Vector3(-(count - 1) * mStars.cellWidth / 2, at.Y, at.Z);
    }

    void RevealTen(List<int> ids)
    {
        SingleLayout(false);
        if (mMoreHero != null)
            for (var i = mMoreHero.ChildCount - 1; i >= 0; i--) mMoreHero.GetChild(i).Destroy();
        mInfomation?.SetActive(false);
        StartFlourish(mAnimation1, () =>
        {
            StartFlourish(mAnimation2, null);
            // Must follow StartFlourish, which clears the frame events.
            mAnimation2?.AddEvent(CardsFrame, () => DealCards(ids));
            UpdateText();
        });
        AudioManager.GetInstance().PlaySound("zhaojiang_yun");
    }

    void DealCards(List<int> ids)
    {
        var template = AssetManager.LoadAtModule(CardTemplate, ShopController.Module);
        if (mMoreHero == null || template == null) return;
        // Each card flies from the centre to its CardPlace: card 0 to (-240, 90), card 7 to (0,
        // -90) in the second row.
        for (var i = 0; i < ids.Count; i++)
        {
            var card = template.Instantiate(mMoreHero);
            card.LocalPosition = Vector3.Zero;
            card.LocalScale = Vector3.One;
            if (card.GetComponent<UIShopHeroItemRender>() is { } view) view.Data = XmlModel.Get<XmlHero>(ids[i]);
            TweenPosition.Begin(card, 0.3f, CardPlace(i)).method = EaseMethod.EaseOut;
        }
        // Waits the 0.3 s of the flight, so the panel appears as the cards land.
        UIDelayCall.Begin(Node, 0.3f, () => mInfomation?.SetActive(true));
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The region's pages: building them from the region table, scrolling the strip and the page buttons,
/// loading a page and drawing its reply.</summary>
public partial class CopperController
{
    public const string ArrowGold = "arrow_gold", ArrowSilver = "arrow_silver";
    const float PageSpring = 52, ButtonSpring = 8, ButtonStripX = -261;

    /// <summary>Shows <paramref name="page"/> of <paramref name="region"/>; the pages are rebuilt unless <paramref name="user"/>
    /// says the region is the one shown.</summary>
    public void OnCreateXmlPage(int region, int page, bool user)
    {
        if (!user)
        {
            var panels = new ListCollection();
            var buttons = new ListCollection();
            var layout = CopperLayout.Pages(region);
            for (int n = 1; n <= layout.Count; n++)
            {
                panels.Add(CopperLayout.EmptyPage(region, n, layout[n - 1]));
                buttons.Add(new ASObject { ["page"] = n, ["is_on"] = 1 });
            }
            mListCollection = panels;
            mPages?.DataProvider = panels;
            mCollectionPage = buttons;
            mPageButtons?.DataProvider = buttons;
        }
        OnCreateClickPage(page);
        OnCreatePage(region, page);
    }

    /// <summary>The strip offset that shows <paramref name="page"/> of <paramref name="count"/> pages <paramref name="size"/>
    /// apart in a clip <paramref name="width"/> wide: the page at the left, or the last pages filling the clip.</summary>
    public static float StripOffset(int page, int count, float size, float width)
    {
        float before = (page - 1) * size;
        return width < count * size - before ? before : count * size - (int)width;
    }

    /// <summary>Springs the strip to <paramref name="page"/>; when it arrives, the strip centres on the nearest page view,
    /// which loads it (<see cref="OnMoveFinish"/>).</summary>
    public void OnCreateClickPage(int page)
    {
        if (mList == null || mPages == null) return;
        float offset = StripOffset(page, mListCollection.Count, mPages.itemSize, mList.ClipSize.X);
        var at = mList.Node.LocalPosition;
        SpringPanel.Begin(mList.Node, new Vector3(-offset, at.Y, at.Z), PageSpring).onFinished = () => mCenter?.Recenter();
    }

    /// <summary>The page-button strip's offset for page <paramref name="n"/> of <paramref name="count"/> buttons: 0 while
    /// all fit, else as <see cref="StripOffset"/>.</summary>
    public static float ButtonOffset(int n, int count, float size, float width) =>
        width > count * size ? 0 : StripOffset(n, count, size, width);

    /// <summary>The arrows' pictures (right, left) at button offset <paramref name="b"/>.</summary>
    public static (string Right, string Left) Arrows(float b, int count, float size, float width) =>
        b == 0 ? (ArrowGold, ArrowSilver) : b == count * size - width ? (ArrowSilver, ArrowGold) : (ArrowGold, ArrowGold);

    /// <summary>The centre handler: a page view now centred that is not the page shown brings its page button into
    /// view and loads its page.</summary>
    public void OnMoveFinish(Node centred)
    {
        if (centred.GetComponent<CopperPanelController>()?.Value is not { } panel || panel.id == mPage) return;
        int n = panel.id;
        if (mPageList != null && mPageButtons != null)
        {
            float size = mPageButtons.itemSize, width = mPageList.ClipSize.X;
            int count = mCollectionPage.Count;
            float b = ButtonOffset(n, count, size, width);
            var at = mPageList.Node.LocalPosition;
            SpringPanel.Begin(mPageList.Node, new Vector3(-b + ButtonStripX, at.Y, at.Z), ButtonSpring);
            (string right, string left) = Arrows(b, count, size, width);
            mArrowRight?.SpriteName = right;
            mArrowLeft?.SpriteName = left;
        }
        OnCreatePage(panel.list.Count > 0 ? panel.list[0].region_id : mRegion, n);
    }

    /// <summary>Asks for a page and marks its button; asking again for the page shown is a reload, which names no page.</summary>
    public void OnCreatePage(int region, int page)
    {
        mCopperModel.DoGetCopperRequest(region, page);
        if (mCollectionPage.Count >= mPage)
            foreach (var row in mCollectionPage.OfType<ASObject>().ToList())
            {
                row["is_on"] = page;
                mCollectionPage.UpdateItem(row);
            }
        if (mLoaded && region == mRegion && page == mPage) mAfter = true;
        mLoaded = true;
        mRegion = region;
        mPage = page;
    }

    void OnGetCopperResult(object? data)
    {
        if (data is not ASObject reply) return;
        mData = reply;
        DrawBadges(reply.GetValueOrDefault(CopperEventType.USER_INFO) as List<CopperUserInfoVO> ?? []);
        DrawPage(reply.GetValueOrDefault(CopperEventType.PAGE_INFO) as List<CopperPageInfoVO> ?? []);
        if (mPage >= 1 && mPage <= mCollectionPage.Count && mCollectionPage[mPage - 1] is ASObject button)
        {
            button["page"] = mPage;
            button["is_on"] = mPage;
            mCollectionPage.UpdateItem(button);
        }
        if (!mAfter) StateHooks.Alerts.ShowToast(CopperLayout.RegionName(mRegion) + mPage + CopperLayout.PageSuffix);
        foreach (var region in mGameBtnRegion)
            if (region.Data is ASObject row)
            {
                row["is_on"] = mRegion;
                region.InvalidNow();
            }
        mAfter = false;
    }

    void DrawBadges(List<CopperUserInfoVO> held)
    {
        var badges = new[] { new CopperUserInfoVO { type = 1, end_time = 0 }, new CopperUserInfoVO { type = 1, end_time = 0 } };
        foreach (var orchard in held)
        {
            orchard.type = CopperLayout.SlotType(orchard.region_id, orchard.page_id, orchard.page_pos);
            badges[orchard.region_id == CopperLayout.GoldRegion ? 1 : 0] = orchard;
        }
        for (int i = 0; i < mCopperUseInfo.Count && i < badges.Length; i++) mCopperUseInfo[i].Data = badges[i];
    }

    /// <summary>The page shown starts again from its layout; each slot the reply names replaces the one at its position.</summary>
    void DrawPage(List<CopperPageInfoVO> slots)
    {
        if (mPage < 1 || mPage > mListCollection.Count || mListCollection[mPage - 1] is not CopperPanelVO panel) return;
        var layout = CopperLayout.Pages(mRegion);
        var fresh = CopperLayout.EmptyPage(mRegion, mPage, mPage <= layout.Count ? layout[mPage - 1] : []);
        foreach (var slot in slots)
        {
            int at = fresh.list.FindIndex(s => s.page_pos == slot.page_pos);
            if (at < 0) continue;
            slot.type = fresh.list[at].type;
            fresh.list[at] = slot;
        }
        panel.list = fresh.list;
        mListCollection.UpdateItem(panel);
    }
}

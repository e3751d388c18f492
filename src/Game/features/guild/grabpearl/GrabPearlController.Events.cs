using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The pearl snatch's pages and the clicks of its cells and windows: a type switch, a guild's detail, the
/// team window and the asked snatch.</summary>
public partial class GrabPearlController
{
    public const uint YesNo = Alert.YES | Alert.NO;

    int PageCount => mList?.DataProvider?.Count ?? 0;

    public void OnPrevious()
    {
        AudioManager.PlayButtonSound();
        if (mPage <= 1) return;
        mPage--;
        ScrollTo(mPage);
    }

    public void OnNext()
    {
        AudioManager.PlayButtonSound();
        if (mPage >= PageCount) return;
        mPage++;
        ScrollTo(mPage);
    }

    /// <summary>The panel's offset that shows page <paramref name="page"/> of <paramref name="pages"/> cells
    /// <paramref name="cell"/> wide in a view <paramref name="view"/> wide: the page at the left, or the last page
    /// against the right edge once the rest would not fill the view; never left of the first page (no page, or pages
    /// narrower than the view).</summary>
    public static float Offset(int page, int pages, float cell, float view)
    {
        float before = (page - 1) * cell;
        return Math.Max(0, view < pages * cell - before ? before : pages * cell - view);
    }

    public void ScrollTo(int page)
    {
        ShowPage();
        if (mPanel == null || mList == null) return;
        float b = Offset(page, PageCount, mList.itemSize, mPanel.ClipSize.X);
        var at = mPanel.Node.LocalPosition;
        SpringPanel.Begin(mPanel.Node, new Vector3(-b, at.Y, at.Z), SpringStrength);
    }

    void ShowPage() => mPageLabel?.Text = mPage + "/" + Math.Max(1, PageCount);

    /// <summary>A drag has ended and the list centres a page: that page becomes the current one.</summary>
    public void OnCenter(Node cell)
    {
        if (mList == null) return;
        int at = 0;
        foreach (var child in mList.Children)
        {
            if (!child.ActiveSelf) continue;
            at++;
            if (child == cell) break;
        }
        var data = cell.GetComponent<UIGrabPageItemRenderer>()?.Data;
        int index = data == null ? -1 : mList.DataProvider?.IndexOf(data) ?? -1;
        mPage = index >= 0 ? index + 1 : Math.Max(1, at);
        ShowPage();
    }

    void OnEvent(string type, object? data)
    {
        switch (type)
        {
            case GrabPearlEventType.CHANGE_GRAB_GRADON_INFO when data is int id:
                ChangeType(id);
                break;
            case GrabPearlEventType.OPEN_SNATCH_WIN when data is FamilyDragonInfValue guild && mSnatchWin != null:
                mSnatchWin.Data = guild;
                mSnatchWin.Node.SetActive(true);
                break;
            case GrabPearlEventType.OPEN_TEAM_WIN when data is FamilyDragonInfValue guild:
                mSelFamily = guild;
                if (mGrabTeamWin == null) break;
                mGrabTeamWin.Node.SetActive(true);
                mGrabTeamWin.Data = mData?.crew_list ?? [];
                break;
            case GrabPearlEventType.GO_PLAY when data is ASObject args:
                AskPlay(args);
                break;
        }
    }

    public void ChangeType(int id)
    {
        mModel.DoGetGrabGradonInfo(id);
        for (int i = 0; i < mGrabPearlList.Count; i++)
        {
            mGrabPearlList[i].selected = mGrabPearlList[i].id == id ? 1 : 0;
            if (i < mRenderList.Count) mRenderList[i].Data = mGrabPearlList[i];
        }
    }

    void AskPlay(ASObject args)
    {
        mGoObj = args;
        var guild = mSelFamily;
        Alert.Show("确定要带领队伍攻打" + UILabel.Escape(guild?.family_name ?? "") + "帮派了吗？", "", YesNo, null, detail =>
        {
            if (detail != Alert.YES || guild == null) return;
            args["enemy_family_id"] = guild.family_id;
            args["dragon_type"] = GrabPearlModel.dragon_type;
            ModelManager.GetModel<BattleTeamModel>().StartDragonBattle(args);
        });
    }
}

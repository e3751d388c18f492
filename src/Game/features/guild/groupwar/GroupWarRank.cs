using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's two cross-server rankings in one list: players by wins (shown first) and guilds by score. Each tab
/// asks the server again; the reply sets the list's row template and its rows, in the server's order. A refused
/// reply leaves the list as it was.
/// </summary>
public class GroupWarRank : UIScriptBehaviour
{
    public const string Template = "GroupWarRank";

    public UIListContent? mContent;
    public UIButton? mPlayer, mFamily, mClose;
    /// <summary>Told after the popup is gone.</summary>
    public VoidEventHandler? OnClose;
    Platform.Engine.Node? mPlayerRow, mFamilyRow;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    protected override void Start()
    {
        mContent = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        mPlayer = OndraHelper.GetButton(this, "Center/Player");
        mFamily = OndraHelper.GetButton(this, "Center/Family");
        mClose = OndraHelper.GetButton(this, "Center/Close");
        mPlayerRow = GroupWarViews.Row(UIGroupWarPlayerRankRender.Template);
        mFamilyRow = GroupWarViews.Row(UIGroupWarFamilyRankRender.Template);
        mPlayer?.onClick.Add(OnClickPlayer);
        mFamily?.onClick.Add(OnClickFamily);
        mClose?.onClick.Add(OnClickClose);
        mModel.AddObserver(GroupWarEventType.GET_PLAYER_RANK_SUCCEED, OnPlayerRank);
        mModel.AddObserver(GroupWarEventType.GET_FAMILY_RANK_SUCCEED, OnFamilyRank);
        mModel.DoGetPlayerRank();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GroupWarEventType.GET_PLAYER_RANK_SUCCEED, OnPlayerRank);
        mModel.RemoveObserver(GroupWarEventType.GET_FAMILY_RANK_SUCCEED, OnFamilyRank);
        mPlayerRow?.DestroyImmediate();
        mFamilyRow?.DestroyImmediate();
    }

    public void OnClickPlayer()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetPlayerRank();
    }

    public void OnClickFamily()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetFamilyRank();
    }

    void OnPlayerRank(object? data) => Show(mPlayerRow, data as System.Collections.ICollection);

    void OnFamilyRank(object? data) => Show(mFamilyRow, data as System.Collections.ICollection);

    void Show(Platform.Engine.Node? row, System.Collections.ICollection? rows)
    {
        if (mContent == null) return;
        mContent.ItemRenderer = row;
        mContent.DataProvider = rows == null ? [] : new ListCollection(rows);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.DestroyImmediate();
        OnClose?.Invoke();
    }
}

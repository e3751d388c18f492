using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The action menu of one friend: one button cell per <see cref="ManageButtonValue"/> in a grid framed to fit it,
/// over the line that names the friend. A choice other than "Returns" goes to <see cref="eventHandler"/> as its
/// event type; every choice closes the menu.
/// </summary>
public class InterfloCanvas : Component
{
    public List<ManageButtonValue> mData = [];
    public string mName = "";
    public bool mInvalidData;
    public bool mInvalidName;
    public TypeEventHandler? eventHandler;

    Node? mTitle, mClose;
    UISprite? mForm, mCanvas;
    UIGrid? mGrid;
    UILabel? mInfo;

    protected override void Awake()
    {
        mTitle = OndraHelper.GetNode(this, "Title");
        mForm = OndraHelper.GetSprite(this, "Form");
        mCanvas = OndraHelper.GetSprite(this, "Form/Canvas");
        mClose = OndraHelper.GetNode(this, "Form/Close");
        mGrid = OndraHelper.Get<UIGrid>(this, "Form/BtnList");
        mInfo = OndraHelper.GetLabel(this, "InfoLabel");
        if (mGrid != null) mGrid.onReposition = OnGridLaidOut;
        mClose?.GetComponent<UIButton>()?.onClick.Add(OnClickClose);
    }

    public List<ManageButtonValue> Data
    {
        set
        {
            mData = value;
            mInvalidData = true;
            Enabled = true;
        }
    }

    public string Name
    {
        set
        {
            mName = value;
            mInvalidName = true;
            Enabled = true;
        }
    }

    protected override void Update(float deltaTime)
    {
        if (mInvalidData)
        {
            mInvalidData = false;
            MakeButtons();
        }
        if (mInvalidName)
        {
            mInvalidName = false;
            mInfo?.Text = "想和你的好友[00ffff]" + UILabel.Escape(mName) + "[-]做些什么呢？";
        }
    }

    void MakeButtons()
    {
        if (mGrid == null) return;
        foreach (var old in mGrid.Node.Children.ToArray()) old.Destroy();
        var template = AssetManager.LoadAtModule(UIButtonItemRenderer.Template, UIButtonItemRenderer.Module);
        foreach (var value in mData)
        {
            var cell = template?.Instantiate(mGrid.Node);
            if (cell == null) continue;
            cell.LocalScale = Vector3.One;
            var renderer = cell.GetComponent<UIButtonItemRenderer>();
            if (renderer == null) continue;
            renderer.eventHandler = OnClickButton;
            renderer.Data = value;
        }
        mGrid.Reposition();
    }

    /// <summary>Frames the buttons: the inner canvas first, then the form; the title, close button and line follow the form's top.</summary>
    void OnGridLaidOut()
    {
        mCanvas?.Node.GetComponent<UIAutoSize>()?.Resize();
        mForm?.Node.GetComponent<UIAutoSize>()?.Resize();
        float top = (mForm?.Height ?? 0) / 2f;
        if (mTitle != null) mTitle.LocalPosition = mTitle.LocalPosition with { Y = top - 29 };
        if (mClose != null) mClose.LocalPosition = new Vector3(219, top - 58, 0);
        if (mInfo != null) mInfo.Node.LocalPosition = mInfo.Node.LocalPosition with { Y = top - 58 };
    }

    void OnClickButton(string type, object? data)
    {
        if (data is string ctype && ctype != FriendEventType.RETURNS) eventHandler?.Invoke(ctype, null);
        OnClickClose();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}

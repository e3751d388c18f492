using Platform.UI;

namespace Game;

/// <summary>The emblem sprite of a guild-war group, by its emblem key; an empty key hides it.</summary>
public class FamilyWarLogo : UIAutoCommitBehaviour
{
    UISprite? mFamilyWarLogo;
    string? mData;
    int mDepth;

    public string? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>The drawing depth the next commit gives the sprite.</summary>
    public int Depth { set => mDepth = value; }

    protected override void Start()
    {
        mFamilyWarLogo = Node.GetComponent<UISprite>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mFamilyWarLogo == null) return;
        if (string.IsNullOrEmpty(mData))
        {
            mFamilyWarLogo.Node.SetActive(false);
            return;
        }
        mFamilyWarLogo.Node.SetActive(true);
        var row = XmlModel.Get<XmlGVGZuHui>(mData);
        if (row == null) Logger.Log("FamilyWarLogo: no emblem " + mData, false);
        mFamilyWarLogo.SpriteName = row?.logo_pic;
        mFamilyWarLogo.Depth = mDepth;
    }
}

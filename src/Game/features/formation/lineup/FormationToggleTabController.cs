using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The look of one development tab of the lineup panel: its plates (greyed while the tab is not usable for the
/// selected slot) and its red dot. The panel sets <see cref="Active"/> and <see cref="RedDot"/> at any time; the look
/// follows once the tab has started.
/// </summary>
public class FormationToggleTabController : UIScriptBehaviour
{
    const string Grey = "Btn_tabB_s4";

    UISprite? mSprNormal, mSprSelect, mSprRedDot;
    bool mActive = true;
    bool mIsInit;
    bool mRedDot;

    public bool Active
    {
        get => mActive;
        set
        {
            mActive = value;
            if (mIsInit) SetSprites();
        }
    }

    public bool RedDot
    {
        get => mRedDot;
        set
        {
            mRedDot = value;
            if (mIsInit) mSprRedDot?.Node.SetActive(value);
        }
    }

    protected override void Start()
    {
        mSprNormal = Node.Find("SpriteNormal")?.GetComponent<UISprite>();
        mSprSelect = Node.Find("SpriteSelect")?.GetComponent<UISprite>();
        mSprRedDot = Node.Find("RedDot")?.GetComponent<UISprite>();
        mIsInit = true;
        SetSprites();
        mSprRedDot?.Node.SetActive(mRedDot);
        foreach (var sprite in new[] { mSprNormal, mSprSelect })
        {
            if (sprite == null) continue;
            sprite.Width = 156;
            sprite.Height = 56;
        }
        mSprRedDot?.Node.LocalPosition = new Vector3(60.6f, 10.8f, 0);
        base.Start();
    }

    void SetSprites()
    {
        mSprNormal?.SpriteName = mActive ? "Btn_tabB_s1" : Grey;
        mSprSelect?.SpriteName = mActive ? "Btn_tabA_s1" : Grey;
    }

}

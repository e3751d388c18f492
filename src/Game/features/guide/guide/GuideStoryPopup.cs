using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A piece of story over a full picture, its pages revealed letter by letter, one label a page: a click during the
/// reveal shows every page whole, the next closes (so does "Skip"). The tutorial, the idle boss fights and the
/// campaign's chapters open it; it stands over every screen.
/// </summary>
public class GuideStoryPopup : UIScriptBehaviour, IUIClickHandler
{
    public const string Module = "Guide";
    public const string TemplateName = "GuideStoryPopup";
    public const float FirstPageDelay = 1;
    public const float PageDelay = 0.5f;
    public const float Tick = 0.1f;
    public const float FadeTime = 0.3f;

    static GuideStoryPopup? mInstance;

    UITexture? mTexture;
    UIGrid? mGrid;
    readonly List<UILabel> mLabels = [];
    Node? mAnimation;
    int mIndex1, mIndex2;
    List<string> mDescription = [];
    bool mIsPlay, mIsHiding;
    UpdateManager? mUpdateManager;
    VoidEventHandler? mOnClose;
    readonly VoidEventHandler mReveal, mStart;

    public GuideStoryPopup()
    {
        mReveal = OnTick;
        mStart = StartReveal;
    }

    /// <summary>The popup shown last, while it stands in the running scene.</summary>
    public static GuideStoryPopup? Instance =>
        PopupInstance.Live(mInstance) is { } live && live.Node.Scene == Runtime.CurrentOrNull?.Scene ? live : null;

    public IReadOnlyList<UILabel> Labels => mLabels;
    public Node? Animation => mAnimation;
    public UITexture? Texture => mTexture;
    public bool IsPlay => mIsPlay;

    /// <summary>
    /// Shows the story <paramref name="id"/> over every screen; <paramref name="onClose"/> runs once it has faded
    /// out. A story without its row calls <paramref name="onClose"/> at once, so that no caller waits for ever.
    /// </summary>
    public static GuideStoryPopup? Show(int id, VoidEventHandler? onClose)
    {
        var row = XmlModel.Get<XmlStory>(id);
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        var template = row == null || root == null ? null : AssetManager.LoadAtModule(TemplateName, Module);
        if (template == null || root == null)
        {
            Logger.Log("GuideStoryPopup.Show(" + id + "): no story to show", false);
            onClose?.Invoke();
            return null;
        }
        Logger.Log("GuideStoryPopup.Show(" + id + ")", false);
        var popup = template.Instantiate(root).GetComponent<GuideStoryPopup>()!;
        if (popup.Node.GetComponent<UIBoxCollider>() is { } blocker) blocker.Size = new Vector2(Config.RealWidth, Config.RealHeight);
        mInstance = popup;
        popup.mOnClose = onClose;
        popup.Data = row;
        return popup;
    }

    /// <summary>Closes the popup shown last; nothing when none stands.</summary>
    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        mTexture = OndraHelper.Get<UITexture>(this, "Texture");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        if (mGrid != null)
            foreach (var child in mGrid.Node.Children)
                if (child.GetComponent<UILabel>() is { } label) mLabels.Add(label);
        mAnimation = OndraHelper.GetNode(this, "Animation");
        OndraHelper.GetButton(this, "Skip")?.onClick.Add(Close);
        mUpdateManager = UpdateManager.GetInstance();
        base.Start();
        // The commit base switches a view off at its start, and the input router passes clicks only to enabled
        // components: switched off, the story took no tap and a player could never close it.
        Enabled = true;
    }

    protected override void OnDestroy()
    {
        StopReveal();
        if (mInstance == this) mInstance = null;
        mOnClose = null;
    }

    protected override void CommitData()
    {
        if (mData is not XmlStory row) return;
        if (mTexture != null) mTexture.TexturePath = AssetURI.GetSpritePath(Module, row.image ?? "");
        mIndex1 = 0;
        mIndex2 = 0;
        mDescription = [.. (row.desc ?? "").Split('#')];
        foreach (var label in mLabels)
        {
            label.Text = "";
            label.Node.SetActive(false);
        }
        mAnimation?.SetActive(true);
        UIDelayCall.Begin(Node, FirstPageDelay, mStart);
    }

    /// <summary>Starts the reveal of the next page that has characters; an empty page is passed at once.</summary>
    void StartReveal()
    {
        while (mIndex1 < mDescription.Count && mDescription[mIndex1].Length == 0) mIndex1++;
        mAnimation?.SetActive(false);
        if (mIndex1 >= mDescription.Count)
        {
            mIsPlay = false;
            return;
        }
        mUpdateManager?.RemoveTimerHandler(mReveal);
        mUpdateManager?.AddTimerHandler(mReveal, Tick, -1);
        mIsPlay = true;
    }

    void OnTick()
    {
        if (mIndex1 >= mDescription.Count) return;
        var page = mDescription[mIndex1];
        if (mIndex2 < page.Length)
        {
            if (mIndex1 < mLabels.Count)
            {
                var label = mLabels[mIndex1];
                label.Text += UILabel.Escape(page[mIndex2].ToString());
                label.Node.SetActive(true);
            }
            mIndex2++;
        }
        if (mIndex2 < page.Length) return;
        mUpdateManager?.RemoveTimerHandler(mReveal);
        mIsPlay = false;
        mAnimation?.SetActive(false);
        mIndex1++;
        mIndex2 = 0;
        if (mIndex1 >= mDescription.Count) return;
        mIsPlay = true;
        UIDelayCall.Begin(Node, PageDelay, mStart);
    }

    /// <summary>During the reveal: every page with a label whole at once; afterwards: closes.</summary>
    public void OnClick()
    {
        if (!mIsPlay)
        {
            Close();
            return;
        }
        StopReveal();
        mIsPlay = false;
        mIndex1 = mDescription.Count;
        for (int i = 0; i < mDescription.Count && i < mLabels.Count; i++)
        {
            mLabels[i].Text = UILabel.Escape(mDescription[i]);
            mLabels[i].Node.SetActive(true);
        }
    }

    void StopReveal()
    {
        mUpdateManager?.RemoveTimerHandler(mReveal);
        if (Node.GetComponent<UIDelayCall>() is { } pending) pending.Enabled = false;
    }

    /// <summary>Fades out, then runs the close handler and goes.</summary>
    void Close()
    {
        if (mIsHiding) return;
        mIsHiding = true;
        StopReveal();
        TweenAlpha.Begin(Node, FadeTime, 0).onFinished.Add(Closed, true);
    }

    void Closed()
    {
        var onClose = mOnClose;
        mOnClose = null;
        Node.Destroy();
        onClose?.Invoke();
    }
}

/*
 * Shows whether a stamina meal is ready and lets the player eat it. Start finds the parts,
 * subscribes to the model and asks for the state; the model answers through OnOpenFruit. The eat
 * button only sends a request, and the page changes when the model reports the meal eaten through
 * OnEatFruit. Both paths end in Show, which keeps words, food, button and table in step.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The stamina meal page (hub row 1, "吃果果"): a shop where a free meal is served at fixed hours. The server says
/// whether one is ready; the page shows the host's words, the food and the eat button, or the empty table.
/// </summary>
public class EatFruitController : Controller
{
    public const string Info = "每日[ff0066]11-14点[-]、[ff0066]17-20点[-]、[ff0066]21-24点[-]\n都可以来店里吃寿司，体力补得飞起哦！";
    public const string Waiting = "[5E1F00]再等一会，\n寿司马上就\n捏好了！[-]";
    public const string ReadyText = "[5E1F00]寿司已经\n准备好了，\n快尝尝吧！[-]";
    public const string Eaten = "[5E1F00]记得按时\n再来哦！[-]";
    const int TalkSize = 26;

    Node? mFruit;
    UIButton? mEatBtn;
    UILabel? mInfoLabel;
    UILabel? mTalkLabel;
    Node? mMoveCanvas;
    Node? mTable;
    EatFruitModel? mModel;

    public UILabel? TalkLabel => mTalkLabel;
    public Node? Fruit => mFruit;
    public Node? Table => mTable;
    public UIButton? EatButton => mEatBtn;

    protected override void Start()
    {
        mFruit = OndraHelper.GetNode(this, "MoveCanvas/Fruit");
        mEatBtn = OndraHelper.GetButton(this, "MoveCanvas/EatBtn");
        mInfoLabel = OndraHelper.GetLabel(this, "InfoCanvas/InfoLabel");
        mTalkLabel = OndraHelper.GetLabel(this, "MoveCanvas/Human/TalkCanvas/Label");
        mMoveCanvas = OndraHelper.GetNode(this, "MoveCanvas");
        mTable = OndraHelper.GetNode(this, "MoveCanvas/Table");
        if (OndraHelper.GetNode(this, "Background") is { } background)
        {
            // Both positions follow the screen height: at 1136 the background sits at -568 and
            // MoveCanvas 218 below it, at -786. Without a Background node neither is moved.
            background.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            mMoveCanvas?.LocalPosition = new Vector3(0, background.LocalPosition.Y - 218, 0);
        }
        mInfoLabel?.Text = Info;
        mModel = ModelManager.GetModel<EatFruitModel>();
        mEatBtn?.onClick.Add(OnClickEat);
        // Both observers are in place before the request goes out, so its answer finds them.
        mModel.AddObserver(EatFruitEventType.OPEN_FRUIT, OnOpenFruit);
        mModel.AddObserver(EatFruitEventType.EAT_FRUIT, OnEatFruit);
        mModel.DoOpenFruit();
        base.Start();
    }

    /// <summary>
    /// Nothing is redrawn here: a refused meal leaves the button in place, so the player can press
    /// it again.
    /// </summary>
    void OnClickEat() => mModel?.DoEatFruit();

    void OnOpenFruit(object? data)
    {
        if (data is not int state) return;
        mTalkLabel?.FontSize = TalkSize;
        switch (state)
        {
            // States 0 and 2 look the same to the player. A state outside 0 to 2 keeps the words
            // and parts already shown.
            case 0 or 2: Show(Waiting, ready: false); break;
            case EatFruitModel.Ready: Show(ReadyText, ready: true); break;
        }
    }

    /// <summary>
    /// The page does not ask for the state again after a meal, so the button stays hidden until
    /// another OPEN_FRUIT reports Ready.
    /// </summary>
    void OnEatFruit(object? data) => Show(Eaten, ready: false);

    /// <summary>
    /// The food and the button appear together and the table is their opposite, so exactly one of
    /// the two scenes is switched on.
    /// </summary>
    void Show(string talk, bool ready)
    {
        mTalkLabel?.Text = talk;
        mEatBtn?.Node.SetActive(ready);
        mFruit?.SetActive(ready);
        mTable?.SetActive(!ready);
    }

    protected override void OnDestroy()
    {
        mEatBtn?.onClick.Remove(OnClickEat);
        if (mModel != null)
        {
            // The model is not destroyed with the page, so observers left on it would still be
            // called for a closed page.
            mModel.RemoveObserver(EatFruitEventType.OPEN_FRUIT, OnOpenFruit);
            mModel.RemoveObserver(EatFruitEventType.EAT_FRUIT, OnEatFruit);
        }
        base.OnDestroy();
    }
}

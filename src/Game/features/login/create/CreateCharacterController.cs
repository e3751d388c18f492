/*
 * Runs both creation steps on one prefab by switching nodes on and off in ShowStep. Start looks up
 * the parts, registers with LoginModel and on the controls, and opens the sex step. The toggles
 * drive the choice of sex: a tap or a drag changes them, and OnSexChange then updates the figures,
 * the tweens and mSex. OnCreate sends the name and mSex to the model, whose events come back to
 * OnEnterSucceed or OnFailed. The handlers use the looked-up fields without null checks, since
 * they are registered after Start has checked them all.
 */
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Role creation, the module "Create": the sex step (two figures, the sex toggles, a drag over the
/// figures switches the sex) and the name step (the chosen figure, a random or typed name). "Create"
/// sends the create request through the login model; its enter reply stores the servers and opens
/// the loading screen. The name is the server's to judge.
/// </summary>
public sealed class CreateCharacterController : Component
{
    /// <summary>
    /// A drag must be longer than this, in pointer pixels, to switch the sex.
    /// </summary>
    public const float CHANGE_SEX_DISATNCE = 30;
    public const int MaxNameLength = 6;
    public const string SexTitle = "user_select";
    public const string NameTitle = "create_name";

    static readonly Color Selected = new(1f, 1f, 1f, 1f);
    static readonly Color Unselected = new(0.5f, 0.5f, 0.5f, 1f);

    UIToggle? mToggleBoy;
    UIToggle? mToggleGirl;
    UIButton? mButtonNext;
    UIButton? mButtonCreate;
    UIButton? mButtonRandom;
    UIButton? mButtonReturn;
    UISprite? mSpriteTitle;
    UILabel? mTitleLabel;
    UITexture? mSpriteBoy;
    UITexture? mSpriteGirl;
    UIInput? mInputNickname;
    Node? mDragObject;
    /// <summary>
    /// This and mUnselectedSex hold the two figures between them, one each; OnSexChange swaps them
    /// together.
    /// </summary>
    UITexture? mSelectedSex;
    UITexture? mUnselectedSex;
    float mSavePosition;
    /// <summary>
    /// The X of the front place, taken from the boy's figure in Start before anything moves it, and
    /// used for either figure.
    /// </summary>
    float mFrontX;
    int mSex = 1;
    LoginModel? mModel;

    /// <summary>1 male, 2 female.</summary>
    public int Sex => mSex;

    protected override void Start()
    {
        mToggleBoy = OndraHelper.Get<UIToggle>(Node, "AnchorBottom/Boy");
        mToggleGirl = OndraHelper.Get<UIToggle>(Node, "AnchorBottom/Girl");
        mButtonNext = OndraHelper.GetButton(Node, "AnchorBottom/NextStep");
        mButtonCreate = OndraHelper.GetButton(Node, "AnchorBottom/Create");
        mButtonRandom = OndraHelper.GetButton(Node, "AnchorBottom/Nickname/Random");
        mButtonReturn = OndraHelper.GetButton(Node, "AnchorTop/Return");
        mSpriteTitle = OndraHelper.GetSprite(Node, "AnchorTop/Title");
        mTitleLabel = OndraHelper.GetLabel(Node, "AnchorTop/Title/Label");
        mSpriteBoy = OndraHelper.Get<UITexture>(Node, "RoleBoy");
        mSpriteGirl = OndraHelper.Get<UITexture>(Node, "RoleGirl");
        mInputNickname = OndraHelper.Get<UIInput>(Node, "AnchorBottom/Nickname");
        mDragObject = OndraHelper.GetNode(Node, "DragObject");
        // One missing part stops the set-up before anything is registered, which also leaves
        // mModel null for OnDestroy to see.
        if (mToggleBoy == null || mToggleGirl == null || mButtonNext == null || mButtonCreate == null || mButtonRandom == null
            || mButtonReturn == null || mSpriteTitle == null || mTitleLabel == null || mSpriteBoy == null || mSpriteGirl == null
            || mInputNickname == null || mDragObject == null)
        {
            Log.Error("CreateModule lacks a toggle, a button, the title, a figure, the name input or DragObject");
            return;
        }
        mSelectedSex = mSpriteBoy;
        mUnselectedSex = mSpriteGirl;
        mFrontX = mSpriteBoy.Node.LocalPosition.X;
        mModel = LoginModel.GetInstance();
        mModel.AddObserver(LoginEventType.ENTER_SUCCEED, OnEnterSucceed);
        mModel.AddObserver(LoginEventType.ENTER_FAILED, OnFailed);
        mModel.AddObserver(LoginEventType.CREATE_FAILED, OnFailed);
        mInputNickname.onSubmit.Add(OnSubmit);
        mToggleBoy.onChange.Add(OnSexChange);
        mToggleGirl.onChange.Add(OnSexChange);
        mButtonNext.onClick.Add(OnNextStep);
        mButtonReturn.onClick.Add(ShowSexStep);
        mButtonRandom.onClick.Add(FillRandomName);
        mButtonCreate.onClick.Add(OnCreate);
        UIEventListener.Get(mDragObject).onPress = OnDragPress;
        ShowSexStep();
    }

    protected override void OnDestroy()
    {
        // A null model means Start did not get as far as registering, so there is nothing to
        // remove.
        if (mModel == null) return;
        mModel.RemoveObserver(LoginEventType.ENTER_SUCCEED, OnEnterSucceed);
        mModel.RemoveObserver(LoginEventType.ENTER_FAILED, OnFailed);
        mModel.RemoveObserver(LoginEventType.CREATE_FAILED, OnFailed);
    }

    void ShowSexStep() => ShowStep(false);

    void ShowStep(bool name)
    {
        mSpriteTitle!.SpriteName = name ? NameTitle : SexTitle;
        mTitleLabel!.Text = name ? "[ffd800]输入名字[-]" : "[ffd800]选择角色[-]";
        mToggleBoy!.Node.SetActive(!name);
        mToggleGirl!.Node.SetActive(!name);
        mButtonNext!.Node.SetActive(!name);
        mDragObject!.SetActive(!name);
        // The name step hides the figure that was not chosen; the chosen one stays visible in both
        // steps.
        mUnselectedSex!.Node.SetActive(!name);
        mSelectedSex!.Node.SetActive(true);
        mButtonCreate!.Node.SetActive(name);
        mButtonReturn!.Node.SetActive(name);
        mInputNickname!.Node.SetActive(name);
        Place(mSelectedSex.Node, name);
    }

    // The front place sits left of the middle to leave room for the figure behind; alone in the name step, the figure
    // stands in the middle over the name field, and goes back to the front place for the sex step.
    void Place(Node figure, bool name)
    {
        // A position tween still running would overwrite the place set below. It is taken to the
        // end it was heading for, 1 when playing forward and 0 when playing back, and then
        // switched off, so that Y and Z are those of the finished move.
        if (figure.GetComponent<TweenPosition>() is { isRunning: true } move)
        {
            move.Sample(move.isPlayingForward ? 1f : 0f);
            move.Enabled = false;
        }
        var at = figure.LocalPosition;
        figure.LocalPosition = new System.Numerics.Vector3(name ? 0f : mFrontX, at.Y, at.Z);
    }

    void OnNextStep()
    {
        // Entering this step draws a new random name each time, replacing what the field held
        // before a return to the sex step.
        ShowStep(true);
        FillRandomName();
    }

    void FillRandomName() => mInputNickname!.value = mToggleBoy!.value ? RandomName.GetMaleName() : RandomName.GetFemaleName();

    void OnSexChange()
    {
        var toggle = UIToggle.current;
        // Both toggles report here when the choice moves from one to the other; the one that was
        // switched off is ignored.
        if (toggle == null || !toggle.value) return;
        var figure = toggle == mToggleBoy ? mSpriteBoy! : mSpriteGirl!;
        // Choosing the current figure again stops here, so the tweens do not restart and the two
        // figure fields stay distinct.
        if (figure == mSelectedSex) return;
        (mSelectedSex, mUnselectedSex) = (figure, mSelectedSex);
        // Depth 8 against 7 draws the chosen figure over the other, which is also dimmed to half
        // brightness.
        Paint(mSelectedSex, Selected, 8);
        Paint(mUnselectedSex!, Unselected, 7);
        bool male = mSelectedSex == mSpriteBoy;
        // Both figures play in the same direction: forward puts the girl in front, backward brings
        // the boy back.
        foreach (var role in new[] { mSpriteBoy!, mSpriteGirl! })
        {
            role.Node.GetComponent<TweenScale>()?.Play(!male);
            role.Node.GetComponent<TweenPosition>()?.Play(!male);
        }
        mSex = male ? 1 : 2;
    }

    // The figure's stand-in plate, until the figure pictures exist, shows the same state.
    static void Paint(UITexture figure, Color color, int depth)
    {
        figure.Color = color;
        figure.Depth = depth;
        if (figure.Node.Find("Plate")?.GetComponent<UISprite>() is not { } plate) return;
        plate.Color = color;
        plate.Depth = depth;
    }

    /// <summary>
    /// Called for the press and for the release: the press stores the pointer's X, the release
    /// compares with it.
    /// </summary>
    void OnDragPress(Node node, bool pressed)
    {
        float x = UIRoot.Find(Scene)?.Router.PointerPixels.X ?? 0;
        if (pressed)
        {
            mSavePosition = x;
            return;
        }
        // The distance counts in either direction. From 100 to 130 is exactly 30 and does nothing;
        // 131 or 69 switches.
        if (Math.Abs(x - mSavePosition) <= CHANGE_SEX_DISATNCE) return;
        bool male = mSelectedSex == mSpriteBoy;
        // Only the toggles are set here; the figures and mSex follow through OnSexChange. With the
        // boy chosen, his toggle goes off and the girl's goes on.
        mToggleBoy!.value = !male;
        mToggleGirl!.value = male;
    }

    void OnSubmit()
    {
        var text = mInputNickname!.value;
        // The length counts UTF-16 units. Five plain characters and a surrogate pair make 7, with
        // the pair's first half at index 5, so the cut falls at 5 and the pair goes. Four plain
        // characters, a pair and one more also make 7, but index 5 is then the second half, and
        // the cut at 6 keeps the pair.
        if (text.Length <= MaxNameLength) return;
        // A character outside the basic plane takes two units: it is kept whole or left out.
        int cut = char.IsHighSurrogate(text[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
        mInputNickname.value = text[..cut];
    }

    void OnCreate() => mModel!.DoCreate(mInputNickname!.value, mSex);

    void OnEnterSucceed(object? data)
    {
        // The servers are stored before the loading screen opens, so that they are in place when
        // it starts.
        LoginController.StoreServers(mModel!);
        ModuleManager.Show(ModuleName.Load);
    }

    /// <summary>
    /// Serves failed enters and failed creations alike; data that is not a string shows as an empty
    /// message.
    /// </summary>
    void OnFailed(object? data) => Alert.Show(UILabel.Escape(data as string ?? ""), "", Alert.YES, null, null);
}

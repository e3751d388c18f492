using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The endless map behind the idle panel: two tiles that scroll down a fixed step a frame while the panel idles,
/// the one that left the screen jumping above the other, and that switch to the current stage's map at the next step.
/// Together they cover the panel at every step: nothing of the city under it shows through.
/// </summary>
public sealed class HandUpBackgroundMove : Component
{
    public const string DefaultMap = "laochengqu";

    UISprite? mPart1;
    UISprite? mPart2;
    public float changeNum = 1136;
    public float bgHeight = 1198;
    /// <summary>The step of one frame, whatever the frame's length.</summary>
    public Vector3 speed = new(0, -1.68f, 0);
    public int partNum = 1;
    public bool isStart;
    string mNewMap = DefaultMap;
    string mOldMap = DefaultMap;
    Coroutine? mRoutine;

    public string NewMap
    {
        get => mNewMap;
        set => mNewMap = value ?? DefaultMap;
    }

    /// <summary>The map the tiles show now.</summary>
    public string ShownMap => mOldMap;

    protected override void Start()
    {
        mPart1 = OndraHelper.GetSprite(this, "Part1");
        mPart2 = OndraHelper.GetSprite(this, "Part2");
        ShowMap(mOldMap);
        mRoutine = StartCoroutine(Scroll());
    }

    public void StartMove()
    {
        isStart = true;
        if (mRoutine is { IsDone: false } || Node == null || !Node.ActiveInHierarchy || Node.IsDestroying) return;
        mRoutine = StartCoroutine(Scroll());
    }

    /// <summary>The routine stays and only stops stepping: it restarts at every encounter's end, and a new one would
    /// be a new routine and iterator each time.</summary>
    public void StopMove() => isStart = false;

    IEnumerator Scroll()
    {
        while (true)
        {
            if (isStart) Step();
            yield return null;
        }
    }

    void Step()
    {
        if (mNewMap != mOldMap)
        {
            ShowMap(mNewMap);
            mOldMap = mNewMap;
        }
        Node.LocalPosition += speed;
        // A tile jumps as soon as it has left the screen's foot, one tile earlier than (|y| - changeNum) / bgHeight
        // alone would say: at that count the tile above has already slid below the screen's top, and the city
        // showed through the top of the panel for most of every tile's passage.
        int a = (int)MathF.Floor((MathF.Abs(Node.LocalPosition.Y) - changeNum) / bgHeight) + 1;
        if (a <= 0) return;
        var tile = a % 2 == 1 ? mPart1 : mPart2;
        if (tile != null) tile.Node.LocalPosition = new Vector3(0, bgHeight * (a + 1), 0);
    }

    void ShowMap(string map)
    {
        // Shops that ship other textures carry them in their own atlas; the sprite names stay the same.
        string atlasName = !Config.IsShowVip && Config.TextureType > 0 ? map + "_" + Config.TextureType : map;
        var atlas = AssetManager.Load<UIAtlas>(AssetURI.GetBattleScenePath(atlasName));
        foreach (var (tile, sprite) in new[] { (mPart1, map + "_1"), (mPart2, map + "_2") })
        {
            if (tile == null) continue;
            tile.Atlas = atlas;
            tile.SpriteName = sprite;
        }
    }
}

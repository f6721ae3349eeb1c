using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// Holds the next fruit above the container, moves it under the pointer while the play area is held, drops it on a
/// release or a tap, and creates the following fruit 0.2 s later. The next fruit is picked by the FruitsBorn weights
/// of the drop count. Every fruit of the field is created under the spawner.
/// </summary>
public sealed class FruitSpawner : Component
{
    public const float DropGate = 0.06f;
    public const float RefillDelay = 0.2f;
    public const float DesignWidth = 720f;

    /// <summary>The live spawner, read by fruits to reach the templates and the effect.</summary>
    public static FruitSpawner? fruitSpawner;

    private readonly Action<object?> _onDropFruit;
    private readonly Action<object?> _onPress;
    private readonly Action<object?> _onRelease;
    private readonly Action<FruitEny> _soundPlay;

    public ObjectTemplate?[] fruitList = [];
    public FruitEny? newFruit;
    public bool isSpawning;
    public bool isClicked;
    public float spawnTimer;
    public float startTimer;
    public float screenX;
    public int clickCount = 1;
    public bool isPressed;
    public ObjectTemplate? effect;

    static FruitSpawner() => RunState.OnRunEnd(typeof(FruitSpawner), static () => fruitSpawner = null);

    public FruitSpawner()
    {
        _onDropFruit = OnDropFruit;
        _onPress = OnPressPlayArea;
        _onRelease = OnReleasePlayArea;
        _soundPlay = SoundPlay;
    }

    /// <summary>Content folder of the fruit templates "1" to "11".</summary>
    public string FruitFolder { get; set; } = "Prefab/Fruit";

    /// <summary>Content path of the merge effect template.</summary>
    public string EffectPath { get; set; } = "Prefab/MergeEffect";

    /// <summary>
    /// Pointer x in screen pixels and the screen width; the play screen sets them from its touch area. Without a
    /// screen the engine's pointer is read in design pixels.
    /// </summary>
    public float? PointerX { get; set; }

    public float ScreenWidth { get; set; } = DesignWidth;

    protected override void Awake()
    {
        fruitSpawner = this;
        fruitList = new ObjectTemplate?[FruitEny.TopLevel];
        var content = EngineRuntime.Current.Content;
        for (var i = 0; i < fruitList.Length; i++)
        {
            var path = FruitFolder + "/" + (i + 1).ToString(CultureInfo.InvariantCulture);
            fruitList[i] = content.TryLoad<ObjectTemplate>(path);
            if (fruitList[i] is null)
            {
                LogUtil.LogErrorFormat("[FruitSpawner]no fruit template at {0}", path);
            }
        }

        effect = content.TryLoad<ObjectTemplate>(EffectPath);
        FieldPlacement.LiftForTallScreens(Transform);
    }

    protected override void Start()
    {
        FruitEny.onHeCheng += _soundPlay;
        var ui = UICtrlDispatcher.Instance;
        ui.AddListener(UICtrlMsg.PlayTouchDown, _onDropFruit);
        ui.AddListener(UICtrlMsg.PlayTouchMove, _onPress);
        ui.AddListener(UICtrlMsg.PlayTouchUp, _onRelease);
        spawnTimer = 0.8f;
        screenX = 3.6f;
        newFruit = CreateNext();
        FieldPlacement.PlaceRoot(Transform);
    }

    protected override void OnDestroy()
    {
        FruitEny.onHeCheng -= _soundPlay;
        var ui = UICtrlDispatcher.Instance;
        ui.RemoveListener(UICtrlMsg.PlayTouchDown, _onDropFruit);
        ui.RemoveListener(UICtrlMsg.PlayTouchMove, _onPress);
        ui.RemoveListener(UICtrlMsg.PlayTouchUp, _onRelease);
        if (fruitSpawner == this)
        {
            fruitSpawner = null;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        startTimer += dt;
        spawnTimer += dt;
        var over = FruitLimit.IsGameOver;
        if (!over && newFruit is not null && (isPressed || newFruit.isClick))
        {
            newFruit.Transform.LocalPosition = new Vector3(GetFollowX(), 0f, 0f);
        }

        if (!isSpawning && newFruit is not null)
        {
            Freeze(newFruit);
        }

        if (isClicked && !over)
        {
            isClicked = false;
            if (spawnTimer > DropGate && newFruit is not null)
            {
                Drop();
            }
        }

        if (startTimer > RefillDelay && newFruit is null && !isSpawning && !over)
        {
            startTimer = 0f;
            var rows = FruitsBornVOModel.Instance.GetCount();
            if (rows < clickCount)
            {
                clickCount = rows;
            }

            newFruit = CreateNext();
            newFruit?.DoScaleAnim(0.6f, 0.25f);
        }
    }

    /// <summary>Pointer x in screen pixels minus half the screen width.</summary>
    public float GetMousePosX() => ReadPointerX() - ((int)ScreenWidth / 2);

    /// <summary>The held fruit's x under the pointer, kept inside the container.</summary>
    public float GetFollowX()
    {
        var x = GetMousePosX() / 100f / (ScreenWidth / DesignWidth);
        var r = newFruit?.radius ?? 0f;
        if (x > 0f && x + r > screenX)
        {
            return screenX - r;
        }

        if (x < 0f && x - r < -screenX)
        {
            return r - screenX;
        }

        return x;
    }

    /// <summary>Index of the next fruit's template for the drop count, from the FruitsBorn weights (0 for none).</summary>
    public static int PickLevelIndex(int clickCount)
    {
        var row = FruitsBornVOModel.Instance.GetVO(clickCount);
        var index = row is null ? -1 : RandomUtil.PickWeighted(row.ProbabilityFruits);
        return index < 0 ? 0 : index;
    }

    /// <summary>A fruit of <paramref name="level"/> made by a merge at <paramref name="localPosition"/>: dropped at once and colliding.</summary>
    public FruitEny? CreateMerged(int level, Vector3 localPosition)
    {
        var fruit = Create(level - 1);
        if (fruit is null)
        {
            return null;
        }

        fruit.Transform.LocalPosition = localPosition;
        if (fruit.enyRigidbody is not null)
        {
            fruit.enyRigidbody.GravityScale = 1f;
        }

        fruit.isClick = true;
        fruit.DoScaleAnim(0.83f, 0.2f);
        if (fruit.enyCollider is not null)
        {
            fruit.enyCollider.Enabled = true;
        }

        if (fruit.enySpriteRenderer is not null)
        {
            fruit.enySpriteRenderer.SortingLayerName = "Down";
        }

        return fruit;
    }

    /// <summary>A new, inactive merge effect with no parent, or none when the template is missing.</summary>
    public SceneObject? CreateEffect()
    {
        if (effect is null)
        {
            return null;
        }

        var made = SceneObject.Instantiate(effect);
        made.SetActive(false);
        return made;
    }

    private FruitEny? CreateNext() => Create(PickLevelIndex(clickCount));

    private FruitEny? Create(int index)
    {
        var template = (uint)index < (uint)fruitList.Length ? fruitList[index] : null;
        if (template is null)
        {
            LogUtil.LogErrorFormat("[FruitSpawner]no fruit template for level {0}", index + 1);
            return null;
        }

        var made = SceneObject.Instantiate(template, Transform);
        made.SetActive(true);
        var fruit = made.GetComponent<FruitEny>();
        if (fruit is not null)
        {
            fruit.Spawner = this;
        }

        return fruit;
    }

    private void Freeze(FruitEny fruit)
    {
        spawnTimer = 0f;
        isSpawning = true;
        if (fruit.enyRigidbody is not null)
        {
            fruit.enyRigidbody.GravityScale = 0f;
            fruit.enyRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionY;
        }

        fruit.isFrozen = true;
        if (fruit.enyCollider is not null)
        {
            fruit.enyCollider.Enabled = false;
        }

        startTimer = 0f;
    }

    private void Drop()
    {
        var fruit = newFruit!;
        var x = GetFollowX();
        isSpawning = false;
        newFruit = null;
        startTimer = 0f;
        clickCount++;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitDropped, FieldInts.Box(CommonVOStatic.DropArticleProfit));
        fruit.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        if (fruit.enyRigidbody is not null)
        {
            fruit.enyRigidbody.GravityScale = 1f;
            fruit.enyRigidbody.Constraints = RigidbodyConstraints2D.None;
            fruit.enyRigidbody.AddImpulse(new Vector2(0f, -1f));
        }

        fruit.isClick = true;
        fruit.isFrozen = false;
        if (fruit.enyCollider is not null)
        {
            fruit.enyCollider.Enabled = true;
        }

        fruit.ClearScaleAnim();
        if (fruit.enySpriteRenderer is not null)
        {
            fruit.enySpriteRenderer.SortingLayerName = "Down";
        }

        FieldHooks.AddAchievementCount?.Invoke(FieldHooks.ClickDrop, 1);
    }

    private float ReadPointerX() => PointerX ?? EngineRuntime.Current.Input.PointerPosition.X;

    private void OnDropFruit(object? payload) => isClicked = true;

    private void OnPressPlayArea(object? payload) => isPressed = true;

    private void OnReleasePlayArea(object? payload)
    {
        isPressed = false;
        isClicked = true;
    }

    private void SoundPlay(FruitEny fruit)
    {
    }
}

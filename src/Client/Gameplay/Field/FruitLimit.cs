/*
 * Watches the top of the container and ends the game when it stays full. Update casts along the
 * line on every fifth frame and keeps the result in isPreFull and isFull; the frames between add
 * to fullTime from that result. A separate chain of one-shot timers reads isPreFull to blink the
 * sprite. Both a full line and the PassLevel message go through GameOver, whose event starts the
 * sweep routine that posts the final message.
 */
using System.Collections;
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// The line near the top of the container. Settled fruits near it make it blink; a settled fruit on it for 2 s
/// without a break ends the game. Ending removes every fruit from the top down, one every 0.06 s, then posts the
/// game-ended message.
/// </summary>
public sealed class FruitLimit : Component
{
    public const float FullSeconds = 2f;
    public const float BlinkSeconds = 0.5f;
    public const float SweepStep = 0.06f;
    public const float CastDistance = 11f;
    public const float NarrowRadius = 0.1f;
    public const float WideRadius = 1f;

    /// <summary>Raised once when the game ends.</summary>
    public static event Action? onGameOver;

    /// <summary>The game is over; cleared only when a new line starts.</summary>
    public static bool IsGameOver;

    public static FruitLimit? fruitLimit;

    /// <summary>
    /// Scratch list for CollectFruits, emptied after use so it keeps no scene objects referenced.
    /// </summary>
    private static readonly List<SceneObject> Found = [];

    /// <summary>
    /// The delegates are kept so that removal passes the same instance as registration, and so each
    /// blink reuses one.
    /// </summary>
    private readonly Action<object?> _onStageCleared;
    private readonly Action _onGameOverSweep;
    private readonly Action<TimerTask> _blink;
    private readonly Action<TimerTask> _toggle;

    public RaycastHit2D[] castHits = new RaycastHit2D[6];
    public Vector2 castDirection = new(1f, 0f);
    public int fruitlayer;
    public SpriteRenderer? spriteRenderer;
    /// <summary>
    /// Also true whenever isFull is, so the blinking goes on while a fruit is on the line.
    /// </summary>
    public bool isPreFull;
    public bool isFull;
    /// <summary>
    /// The pending blink timer; null lets Update start a new chain.
    /// </summary>
    public TimerTask? blinkTask;
    public float fullTime;

    /// <summary>
    /// Static state outlives a scene, so it is cleared at the end of a run; otherwise the next one
    /// could begin with old listeners or a finished game.
    /// </summary>
    static FruitLimit() => RunState.OnRunEnd(typeof(FruitLimit), static () =>
    {
        IsGameOver = false;
        fruitLimit = null;
        onGameOver = null;
    });

    public FruitLimit()
    {
        _onStageCleared = OnStageCleared;
        _onGameOverSweep = OnGameOverSweep;
        _blink = _ => BlinkStep();
        _toggle = _ =>
        {
            // A toggle still pending when the game ends must not undo the visibility that GameOver
            // set.
            if (!IsGameOver && spriteRenderer is not null)
            {
                spriteRenderer.Enabled = !spriteRenderer.Enabled;
            }

            BlinkStep();
        };
    }

    /// <summary>Name of the fruits' physics layer; the casts see only that layer.</summary>
    public string FruitLayerName { get; set; } = "Fruit";

    protected override void Awake()
    {
        fruitLimit = this;
        fruitlayer = LayerMask.GetMask(FruitLayerName);
        FieldPlacement.LiftForTallScreens(Transform);
    }

    protected override void Start()
    {
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PassLevel, _onStageCleared);
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = false;
        }

        onGameOver += _onGameOverSweep;
        IsGameOver = false;
        isPreFull = false;
        isFull = false;
        blinkTask = null;
        fullTime = 0f;
    }

    protected override void OnDestroy()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.PassLevel, _onStageCleared);
        onGameOver -= _onGameOverSweep;
        // A timer left pending would call back into a destroyed line.
        if (blinkTask is not null)
        {
            TimerUtil.GetTimer().RemoveTimer(blinkTask);
            blinkTask = null;
        }

        // Another line may have registered itself in Awake by now; only this line's own entry is
        // cleared.
        if (fruitLimit == this)
        {
            fruitLimit = null;
        }
    }

    protected override void Update()
    {
        if (IsGameOver)
        {
            return;
        }

        // Between casts the flags hold their last values. A cast that finds nothing near resets
        // the time and returns before a blink can start.
        if (Time.FrameCount % 5 == 0)
        {
            if (IsFullCast())
            {
                isPreFull = true;
                isFull = true;
            }
            else
            {
                isFull = false;
                isPreFull = IsPreFullCast();
                if (!isPreFull)
                {
                    fullTime = 0f;
                    return;
                }
            }

            // Starts a chain only when none is pending. The first timer just checks: with a fruit
            // near at 0 s, the line first shows at about 1 s and hides at about 1.5 s.
            blinkTask ??= TimerUtil.GetTimer().AddTimer(BlinkSeconds, _blink);
        }

        if (isFull)
        {
            // Runs on every frame, not only on cast frames. If a cast at 1.9 s finds the line
            // free, the count restarts from 0.
            fullTime += Time.DeltaTime;
            if (fullTime >= FullSeconds)
            {
                GameOver(false);
            }
        }
        else
        {
            fullTime = 0f;
        }
    }

    /// <summary>Ends the game: shows the line when a fruit touched it, hides it when the stage was cleared.</summary>
    public void GameOver(bool hideLine)
    {
        // A full line and a cleared stage can both arrive here; the first one decides and the
        // event is raised once.
        if (IsGameOver)
        {
            return;
        }

        LogUtil.Log("GameOver");
        // Set before the event, so listeners already see the game as over.
        IsGameOver = true;
        TuPian(!hideLine);
        onGameOver?.Invoke();
    }

    /// <summary>Shows or hides the line.</summary>
    public void TuPian(bool on)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = on;
        }
    }

    /// <summary>A settled fruit is on the line.</summary>
    public bool IsFullCast() => Cast(NarrowRadius);

    /// <summary>A settled fruit is near the line.</summary>
    public bool IsPreFullCast() => Cast(WideRadius);

    /// <summary>
    /// Sweeps a circle from the line's position along castDirection. Only the first hit counts, and
    /// it must be a fruit whose isGrounded is set, so a fruit just falling past does not count.
    /// </summary>
    private bool Cast(float radius)
    {
        var p = Transform.Position;
        var count = Physics2D.CircleCast(new Vector2(p.X, p.Y), radius, castDirection, castHits, CastDistance, fruitlayer);
        if (count <= 0 || castHits[0].Collider is not { } collider)
        {
            return false;
        }

        var fruit = collider.GetComponent<FruitEny>();
        return fruit is not null && fruit.isGrounded;
    }

    private void BlinkStep()
    {
        if (IsGameOver)
        {
            return;
        }

        // Each step arms the next timer while a fruit is near; otherwise it hides the line and
        // frees blinkTask for a later chain.
        if (isPreFull)
        {
            blinkTask = TimerUtil.GetTimer().AddTimer(BlinkSeconds, _toggle);
        }
        else
        {
            TuPian(false);
            blinkTask = null;
        }
    }

    private void OnStageCleared(object? payload) => GameOver(true);

    /// <summary>
    /// Orders the fruits by height once, before the routine starts: heights 1, 3, 2 become 3, 1, 2
    /// and then 3, 2, 1.
    /// </summary>
    private void OnGameOverSweep()
    {
        var fruits = new List<FruitEny>();
        CollectFruits(fruits);
        for (var i = 0; i < fruits.Count; i++)
        {
            for (var j = i + 1; j < fruits.Count; j++)
            {
                if (!(fruits[i].Transform.Position.Y > fruits[j].Transform.Position.Y))
                {
                    (fruits[i], fruits[j]) = (fruits[j], fruits[i]);
                }
            }
        }

        StartRoutine(Sweep(fruits));
    }

    /// <summary>
    /// Appends to the given list without clearing it, so the caller empties a reused list first.
    /// </summary>
    private static void CollectFruits(List<FruitEny> into)
    {
        Found.Clear();
        SceneObject.FindAllWithTag(FruitEny.FruitTag, Found);
        foreach (var o in Found)
        {
            if (o.GetComponent<FruitEny>() is { } fruit)
            {
                into.Add(fruit);
            }
        }

        Found.Clear();
    }

    /// <summary>
    /// With 30 fruits the waits add up to 31 × 0.06 = 1.86 s before the message is posted.
    /// </summary>
    private static IEnumerator Sweep(List<FruitEny> fruits)
    {
        yield return new WaitForSeconds(SweepStep);
        foreach (var fruit in fruits)
        {
            // A fruit may have been destroyed since the list was made, for example after a merge;
            // its turn still takes one wait.
            if (fruit)
            {
                fruit.EndGame();
            }

            yield return new WaitForSeconds(SweepStep);
        }

        fruits.Clear();
        // Collects again to catch fruits missing from the first list, such as one created by a
        // merge during the sweep. These go without pauses, and EndGame ignores a fruit already
        // removed.
        CollectFruits(fruits);
        foreach (var fruit in fruits)
        {
            fruit.EndGame();
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GameOver, FieldInts.Box(0));
    }
}

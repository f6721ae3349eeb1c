using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// One fruit in the container: its level comes from its sprite's name, its mass and rewards from the MergeReward
/// row of that level. Two dropped fruits of one level that touch merge: the higher one glides into the lower one and
/// both make way for a fruit of the next level.
/// </summary>
public sealed class FruitEny : Component
{
    public const int TopLevel = 11;
    public const string FruitTag = "Entity";
    public const string ContainerTag = "Player";
    public const string LandSound = "gp_DiMian";
    public const string MergeSound = "gp_HeChen1";
    public const float GroundedSeconds = 1.65f;
    public const float GlideSpeed = 12f;

    /// <summary>Raised with the moving fruit at every merge.</summary>
    public static event Action<FruitEny>? onHeCheng;

    /// <summary>Fruits created in this process; never reset, so later fruits draw above earlier ones.</summary>
    public static int createrNum;

    public SpriteRenderer? enySpriteRenderer;
    public CircleCollider2D? enyCollider;
    public Rigidbody2D? enyRigidbody;
    public int id = -1;
    public int level = -1;
    public float radius = -1f;
    public MergeRewardVO? mergeRewardVO;
    public bool isClick;
    public bool isFrozen;
    public bool isGrounded;
    public bool isHeChenging;
    public float timer;
    public FruitEny? targetFruitEny;
    public Tweener? scaleTween;
    public bool isLandSoundPlayed;

    // the single-precision value one step above 0.01
    public float mergeSqrDistance = 0.010000001f;
    public bool isRemoved;

    // the creation counter goes on across runs like the ids it hands out; only the listeners go
    static FruitEny() => RunState.OnRunEnd(typeof(FruitEny), static () => onHeCheng = null);

    /// <summary>The spawner whose templates hold the next levels.</summary>
    public FruitSpawner? Spawner { get; set; }

    protected override void Awake()
    {
        enySpriteRenderer = GetComponent<SpriteRenderer>();
        enyCollider = GetComponent<CircleCollider2D>();
        enyRigidbody = GetComponent<Rigidbody2D>();
        level = ValueConverter.ParseInt(enySpriteRenderer?.Sprite?.Name);
        radius = enyCollider?.Radius ?? -1f;
        mergeRewardVO = MergeRewardVOModel.Instance.GetVO(level);
        if (id == -1)
        {
            createrNum++;
            id = createrNum;
        }

        if (enyRigidbody is not null && mergeRewardVO is not null && mergeRewardVO.FruitWeight > 0f)
        {
            enyRigidbody.Mass = mergeRewardVO.FruitWeight;
        }

        if (enyCollider is not null)
        {
            enyCollider.Enabled = false;
        }

        if (enySpriteRenderer is not null)
        {
            enySpriteRenderer.SortingLayerName = "Top";
            enySpriteRenderer.SortingOrder = id;
        }
    }

    protected override void Update()
    {
        if (isClick && !isGrounded)
        {
            if (timer < GroundedSeconds && !isFrozen)
            {
                timer += Time.DeltaTime;
            }

            if (timer >= GroundedSeconds)
            {
                isGrounded = true;
            }
        }

        if (targetFruitEny is not null)
        {
            var from = Transform.Position;
            var to = targetFruitEny.Transform.Position;
            var delta = new Vector2(to.X - from.X, to.Y - from.Y);
            var length = delta.Length();
            var max = GlideSpeed * Time.DeltaTime;
            var step = length <= max || length == 0f ? delta : delta * (max / length);
            Transform.Position = new Vector3(from.X + step.X, from.Y + step.Y, 0f);
            if (Vector3.DistanceSquared(Transform.Position, to) <= mergeSqrDistance)
            {
                CompleteMerge();
            }
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isClick || isHeChenging)
        {
            return;
        }

        var other = collision.SceneObject;
        if (!isLandSoundPlayed && other.CompareTag(ContainerTag))
        {
            isLandSoundPlayed = true;
            FieldAudio.Play(LandSound);
            return;
        }

        if (isFrozen || !other.CompareTag(FruitTag))
        {
            return;
        }

        var fruit = other.GetComponent<FruitEny>();
        if (fruit is null || !fruit.isClick || fruit.isFrozen || fruit.isHeChenging || fruit.level != level)
        {
            return;
        }

        // the higher fruit moves; at equal height the one whose contact comes first
        if (Transform.LocalPosition.Y < fruit.Transform.LocalPosition.Y)
        {
            return;
        }

        isHeChenging = true;
        fruit.isHeChenging = true;
        Destroy(enyCollider);
        Destroy(enyRigidbody);
        enyCollider = null;
        enyRigidbody = null;
        targetFruitEny = fruit;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, FieldInts.Box(level));
        FieldHooks.AddAchievementSubCount?.Invoke(FieldHooks.MergeFruit, level, 1);
    }

    /// <summary>Sets the scale to <paramref name="from"/> and grows it to 1 over <paramref name="duration"/> seconds.</summary>
    public void DoScaleAnim(float from, float duration)
    {
        ClearScaleAnim();
        Transform.LocalScale = new Vector3(from);
        scaleTween = Transform.TweenScale(1f, duration);
    }

    /// <summary>Jumps a running scale animation to its end and forgets it.</summary>
    public void ClearScaleAnim()
    {
        if (scaleTween is null)
        {
            return;
        }

        if (scaleTween.IsActive)
        {
            scaleTween.Complete();
        }

        // a completed tween is killed by itself
        if (scaleTween.IsActive)
        {
            scaleTween.Kill();
        }

        scaleTween = null;
    }

    /// <summary>Removes the fruit at the end of a game, with its effect and its merge reward paid once more.</summary>
    public void EndGame()
    {
        if (isRemoved)
        {
            return;
        }

        FieldAudio.Play(MergeSound);

        // without its effect the fruit still goes and pays, or the sweep would leave the box full
        SpawnEffect(Transform.Position);
        ClearScaleAnim();
        if (this && SceneObject)
        {
            isRemoved = true;
            SceneObject.SetActive(false);
            Destroy(SceneObject, 1f);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, FieldInts.Box(mergeRewardVO?.MergeReward ?? 0));
        }
    }

    private void CompleteMerge()
    {
        var target = targetFruitEny!;
        Exception? failure = null;
        try
        {
            if (level != TopLevel)
            {
                Spawner?.CreateMerged(level + 1, target.Transform.LocalPosition);
            }

            FieldAudio.Play(MergeSound);
            SpawnEffect(target.Transform.Position);
        }
        catch (Exception ex)
        {
            failure = ex;
        }

        onHeCheng?.Invoke(this);
        ClearScaleAnim();
        SceneObject.SetActive(false);
        target.SceneObject.SetActive(false);
        isRemoved = true;
        target.isRemoved = true;
        Destroy(SceneObject, 1f);
        Destroy(target.SceneObject, 1f);
        targetFruitEny = null;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitDropped, FieldInts.Box(CommonVOStatic.MergeArticleProfit));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, FieldInts.Box(mergeRewardVO?.MergeReward ?? 0));
        if (failure is not null)
        {
            throw new InvalidOperationException($"merge of level {level} failed", failure);
        }
    }

    private bool SpawnEffect(Vector3 at)
    {
        var effect = FruitSpawner.fruitSpawner?.CreateEffect();
        if (effect is null)
        {
            return false;
        }

        var skeleton = effect.GetComponent<SkeletonAnimation>();
        if (skeleton is null)
        {
            Destroy(effect);
            return false;
        }

        skeleton.InitialSkinName = Math.Min(level, 9).ToString(System.Globalization.CultureInfo.InvariantCulture);
        effect.SetActive(true);
        effect.Transform.Position = at;
        var scale = mergeRewardVO?.EffectScale ?? 1f;
        effect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        skeleton.TimeScale = mergeRewardVO?.EffectSpeed ?? 1f;
        Destroy(effect, 1.5f);
        return true;
    }
}
